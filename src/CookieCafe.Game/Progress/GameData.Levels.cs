namespace CookieCafe.Game.Progress;

public sealed partial class GameData
{
    /// <summary>The first record of the level, or empty.</summary>
    Dictionary<string, int>? FindRecord(int level)
    {
        foreach (var record in levelStatistics)
            if (record.TryGetValue(SaveKeys.level_number, out var n) && n == level) return record;
        return null;
    }

    static int Value(Dictionary<string, int>? record, string key) => record != null && record.TryGetValue(key, out var v) ? v : 0;

    public int GetLevelScore(int level) => Value(FindRecord(level), SaveKeys.level_score);
    public int GetLevelStar(int level) => Value(FindRecord(level), SaveKeys.level_star);
    /// <summary>0 also for a record written without a status (it was never confirmed as uploaded).</summary>
    public int GetLevelParseStatus(int level) => Value(FindRecord(level), SaveKeys.level_parseStatus);

    public void SaveParseLevelStatus(int level)
    {
        var record = FindRecord(level);
        if (record != null) record[SaveKeys.level_parseStatus] = 1;
    }

    /// <summary>Merges a result: the better score and stars stay, the upload status is always the new one.</summary>
    public void SaveLevelStatistics(int level, int score, int star, int parseValue)
    {
        var record = FindRecord(level);
        if (record == null)
        {
            levelStatistics.Add(NewRecord(level, score, star, parseValue));
            return;
        }
        if (Value(record, SaveKeys.level_score) < score) record[SaveKeys.level_score] = score;
        if (Value(record, SaveKeys.level_star) < star) record[SaveKeys.level_star] = star;
        record[SaveKeys.level_parseStatus] = parseValue;
    }

    /// <summary>Overwrites a result; a new record gets no upload status.</summary>
    public void SaveLevelStatisticsRemove(int level, int score, int star, int parseValue)
    {
        var record = FindRecord(level);
        if (record == null)
        {
            levelStatistics.Add(new Dictionary<string, int>
            {
                [SaveKeys.level_number] = level,
                [SaveKeys.level_score] = score,
                [SaveKeys.level_star] = star,
            });
            return;
        }
        record[SaveKeys.level_score] = score;
        record[SaveKeys.level_star] = star;
        record[SaveKeys.level_parseStatus] = parseValue;
    }

    static Dictionary<string, int> NewRecord(int level, int score, int star, int parseValue) => new()
    {
        [SaveKeys.level_number] = level,
        [SaveKeys.level_score] = score,
        [SaveKeys.level_star] = star,
        [SaveKeys.level_parseStatus] = parseValue,
    };

    /// <summary>
    /// A level's result, changed in memory and then written in one go: its statistics merged, the next
    /// level opened (below <paramref name="maxLevel"/>), the coins changed by <paramref name="coins"/> and a
    /// new best added to the total. A kill at any moment leaves the old progress or the new, never a mix.
    /// </summary>
    public void CommitLevelResult(int level, int score, int star, int coins, int maxLevel)
    {
        int bestBefore = GetLevelScore(level);
        SaveLevelStatistics(level, score, star, 0);
        if (openedLevel == level && level < maxLevel) openedLevel = level + 1;
        if (score >= bestBefore) totalLevelsScore += score - bestBefore;
        playerCoin += coins;
        SaveGameData(PrepareGameData());
        SendToCloud(SaveKeys.player_coin, playerCoin);
    }

    /// <summary>Raises the total to the sum of best scores of the opened levels; it never goes down.</summary>
    public void Update_All_Scores()
    {
        int sum = 0;
        for (int level = 1; level <= openedLevel; level++) sum += GetLevelScore(level);
        if (sum <= totalLevelsScore) return;
        totalLevelsScore = sum;
        SaveGameData(PrepareGameData());
    }

    /// <summary>Back to a fresh start on disk: zeroed results, 50 coins, 2 of each booster. Memory keeps its values.</summary>
    public void ResetData()
    {
        for (int level = 1; level <= openedLevel; level++) SaveLevelStatisticsRemove(level, 0, 0, 0);
        openedLevel = 1;
        SaveGameData(ResetGameDataValues());
    }
}
