namespace CookieCafe.Game.Services;

/// <summary>
/// The requests behind the queued writes. Each reads the cloud's state first and writes only what
/// differs, so a write whose answer was lost can be sent again without doubling a record. These run
/// off the main loop after their first await: they are handed everything they need.
/// </summary>
public static class CloudWriter
{
    /// <summary>
    /// Sets the keys on every own player record; with none, makes <paramref name="newRecord"/> (when
    /// given) with the keys on top. Null when the cloud took them (or there was nothing to set them on).
    /// </summary>
    public static async Task<Exception?> WriteValues(ICloudBackend backend, CloudUser user, IReadOnlyList<CloudWrite> writes, CloudObject? newRecord)
    {
        var rows = await backend.Query(CloudRecords.PlayerData).WhereEqualTo("userid", user).FindAsync();
        if (rows.Count == 0)
        {
            if (newRecord == null) return null;
            foreach (var w in writes) newRecord.Set(w.Key, w.Value?.DeepClone());
            await newRecord.SaveAsync();
            return null;
        }
        foreach (var row in rows)
            foreach (var w in writes) row.Set(w.Key, w.Value?.DeepClone());
        var results = await backend.SaveAll(rows);
        return results.FirstOrDefault(r => r != null);
    }

    /// <summary>
    /// The score upsert for many levels in one query and batched saves: every own record of a level
    /// with a lower score is raised, a level without one gets one, a better cloud score stays.
    /// </summary>
    public static async Task<ScoreOutcome[]> WriteScores(ICloudBackend backend, CloudUser user, string socialId, IReadOnlyList<CloudWrite> writes)
    {
        var outcomes = new ScoreOutcome[writes.Count];
        var levels = writes.Select(w => w.Level).Distinct().ToList();
        var rows = await backend.Query(CloudRecords.Scores).WhereEqualTo("userid", user).WhereContainedIn("level", levels)
            .Limit(CloudRecords.MaxRows).FindAsync();
        var byLevel = rows.Where(r => r.GetInt("level") != null).GroupBy(r => r.GetInt("level")!.Value).ToDictionary(g => g.Key, g => g.ToList());
        var saves = new List<CloudObject>();
        var owners = new List<int>();
        for (int i = 0; i < writes.Count; i++)
        {
            var w = writes[i];
            if (!byLevel.TryGetValue(w.Level, out var records))
            {
                saves.Add(CloudRecords.NewScore(backend, user, socialId, w.Level, w.Score, w.Stars));
                owners.Add(i);
                outcomes[i] = new ScoreOutcome(ScoreResult.Stored);
                continue;
            }
            bool stored = false;
            foreach (var r in records)
            {
                int score = r.GetInt("score") ?? 0;
                if (score < w.Score)
                {
                    r.Set("score", w.Score);
                    r.Set("stars", w.Stars);
                    saves.Add(r);
                    owners.Add(i);
                    stored = true;
                }
                else if (score == w.Score) stored = true;
            }
            outcomes[i] = new ScoreOutcome(stored ? ScoreResult.Stored : ScoreResult.CloudBetter);
        }
        if (saves.Count == 0) return outcomes;
        var results = await backend.SaveAll(saves);
        for (int k = 0; k < saves.Count; k++)
            if (results[k] is { } error && outcomes[owners[k]].Result != ScoreResult.Failed) outcomes[owners[k]] = new ScoreOutcome(ScoreResult.Failed, error);
        return outcomes;
    }
}
