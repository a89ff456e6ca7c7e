/*
 * Turns the progress fields into the save file's JSON and back. Saving takes the text from
 * PrepareGameData or ResetGameDataValues to SaveGameData; loading runs TryRead,
 * SavedProgress.Parse, BringIntoRange and Apply in that order, so no progress field changes until
 * the whole file is accepted. An unusable file goes to SetAside and LoadGameData returns null,
 * upon which Awake saves the current fields. If moving it aside fails too, keepFile turns
 * SaveGameData into a no-op. Booster values travel by index, so BoosterKeys, BoosterValues and
 * Apply must agree on their order.
 */
using System.Text;
using System.Text.Json;

namespace CookieCafe.Game.Progress;

public sealed partial class GameData
{
    static readonly string[] RecordKeyOrder = { SaveKeys.level_number, SaveKeys.level_score, SaveKeys.level_star, SaveKeys.level_parseStatus };

    string SavePath => Path.Combine(gameObject.World.DataFolder, SaveKeys.game_data);

    /// <summary>The JSON of the current state, members in the save file's order.</summary>
    public string PrepareGameData() => Json(w =>
    {
        // An opened level of 0 is written as 1, matching Apply, which reads anything below 2 as
        // level 1.
        WriteStock(w, playerCoin, openedLevel == 0 ? 1 : openedLevel);
        WriteRecords(w);
        w.WriteNumber(SaveKeys.total_level_score, totalLevelsScore);
    });

    /// <summary>The JSON of a fresh start; this one writes the total before the level records.</summary>
    public string ResetGameDataValues() => Json(w =>
    {
        // Fixed starting values go out here, not the fields, so coins and boosters in memory stay
        // as they were.
        w.WriteNumber(SaveKeys.player_coin, 50);
        w.WriteNumber(SaveKeys.opened_level, 1);
        foreach (var key in BoosterKeys) w.WriteNumber(key, 2);
        w.WriteNumber(SaveKeys.total_level_score, 0);
        // The records do come from memory, which is why ResetData zeroes them before asking for
        // this text.
        WriteRecords(w);
    });

    /// <summary>
    /// The position in this list ties a key to its value: index 4 is oven_breaker here, ovenBreaker
    /// in BoosterValues and b[4] in Apply. A new booster needs the same place in all three, and a
    /// larger array in SavedProgress.
    /// </summary>
    static readonly string[] BoosterKeys =
    {
        SaveKeys.single_breaker, SaveKeys.row_breaker, SaveKeys.column_breaker, SaveKeys.rainbow_breaker,
        SaveKeys.oven_breaker, SaveKeys.begin_five_moves, SaveKeys.begin_rainbow, SaveKeys.begin_bomb_breaker,
    };

    int[] BoosterValues() => new[] { singleBreaker, rowBreaker, columnBreaker, rainbowBreaker, ovenBreaker, beginFiveMoves, beginRainbow, beginBombBreaker };

    void WriteStock(Utf8JsonWriter w, int coins, int opened)
    {
        w.WriteNumber(SaveKeys.player_coin, coins);
        w.WriteNumber(SaveKeys.opened_level, opened);
        var values = BoosterValues();
        for (int i = 0; i < BoosterKeys.Length; i++) w.WriteNumber(BoosterKeys[i], values[i]);
    }

    void WriteRecords(Utf8JsonWriter w)
    {
        w.WriteStartArray(SaveKeys.level_statistics);
        foreach (var record in levelStatistics)
        {
            w.WriteStartObject();
            // A member the record lacks is left out, not written as 0, so a record added without
            // an upload status stays that way.
            foreach (var key in RecordKeyOrder)
                if (record.TryGetValue(key, out var v)) w.WriteNumber(key, v);
            // Record accepts names outside the known four; writing them after the others keeps
            // them through a load and save.
            foreach (var (key, v) in record)
                if (Array.IndexOf(RecordKeyOrder, key) < 0) w.WriteNumber(key, v);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    static string Json(Action<Utf8JsonWriter> body)
    {
        using var ms = new MemoryStream();
        // The inner using must end before ToArray: disposing the writer flushes its buffered text
        // into the stream.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(ms.ToArray());
    }

    /// <summary>Writes the save file whole: a temporary file renamed over the old one.</summary>
    public void SaveGameData(string jsonString)
    {
        if (keepFile) return;
        var world = gameObject.World;
        try
        {
            AtomicFile.Write(SavePath, SaveFileFormat.Write(jsonString));
            // An empty set means no failure since the last good write, so the warning is cleared
            // and the recovery logged only on the first success after one.
            if (failedWrites.Count == 0) return;
            failedWrites.Clear();
            world.SavingOff.Clear(SavePath);
            world.Log.Write($"Save file {SavePath} is written again");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The player must not play on believing the progress is kept.
            world.SavingOff.Report(SavePath, "progress can't be saved");
            // Add returns false for a kind already in the set, so a disk that stays full logs one
            // line, not one for each save.
            if (failedWrites.Add(e.GetType().Name + e.HResult)) world.Log.Write($"Save file {SavePath} cannot be written: {e.Message}");
        }
    }

    /// <summary>Kinds of write failure logged since the last good write.</summary>
    readonly HashSet<string> failedWrites = new();

    /// <summary>
    /// Reads the save file into the fields and returns its JSON; empty when there is none. A file that
    /// cannot be read or lacks a member is moved aside (its bytes stay on disk) and counts as none.
    /// </summary>
    public string? LoadGameData()
    {
        var path = SavePath;
        string? json;
        string error;
        try
        {
            // File.Exists is false for a folder, so without this earlier check it would pass for a
            // new player's missing save.
            if (Directory.Exists(path)) { SetAside(path, "a folder stands in its place"); return null; }
            if (!File.Exists(path)) return null;
            json = SaveFileFormat.TryRead(File.ReadAllBytes(path), out error);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside(path, e.Message);
            return null;
        }
        // When TryRead gives no JSON, its own error is kept for the log; otherwise Parse sets the
        // error.
        var saved = json != null ? SavedProgress.Parse(json, out error) : null;
        if (saved == null)
        {
            SetAside(path, error);
            return null;
        }
        BringIntoRange(saved, path);
        Apply(saved);
        // This is the text as read, before any range changes; Awake only checks it for null.
        return json;
    }

    /// <summary>A save that could be neither read nor moved aside: it is never written over this session.</summary>
    bool keepFile;

    /// <summary>Keeps the bytes of a save that cannot be read: moved aside, or else left untouched with saving off.</summary>
    void SetAside(string path, string reason)
    {
        var log = gameObject.World.Log;
        try
        {
            var moved = AtomicFile.MoveAside(path, gameObject.World.Now());
            log.Write($"Save file {path} cannot be read ({reason}); kept as {moved} and starting fresh");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Set before Awake goes on to save, so that first save can't overwrite the bytes still
            // lying there.
            keepFile = true;
            gameObject.World.SavingOff.Report(path, "progress file can't be read or moved aside");
            log.Write($"Save file {path} cannot be read ({reason}) nor moved aside ({e.Message}); progress is not saved this session");
        }
    }

    void Apply(SavedProgress saved)
    {
        playerCoin = saved.Coins;
        openedLevel = saved.OpenedLevel < 2 ? 1 : saved.OpenedLevel;
        var b = saved.Boosters;
        (singleBreaker, rowBreaker, columnBreaker, rainbowBreaker) = (b[0], b[1], b[2], b[3]);
        (ovenBreaker, beginFiveMoves, beginRainbow, beginBombBreaker) = (b[4], b[5], b[6], b[7]);
        // Without a saved total the field keeps its value, and Update_All_Scores then raises it to
        // the sum of the best scores.
        if (saved.TotalScore is int total) totalLevelsScore = total;
        // Appends to the list, so it counts on the list being empty, as it is when Awake loads.
        levelStatistics.AddRange(saved.Records);
    }

    /// <summary>The save file's JSON, checked whole before any field changes.</summary>
    sealed class SavedProgress
    {
        public int Coins, OpenedLevel;
        public int[] Boosters = new int[8];
        /// <summary>
        /// Null means the file had no total, which differs from a saved 0.
        /// </summary>
        public int? TotalScore;
        public List<Dictionary<string, int>> Records = new();

        public static SavedProgress? Parse(string json, out string error)
        {
            error = "";
            try
            {
                using var doc = JsonDocument.Parse(json);
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) { error = "the data is not a JSON object"; return null; }
                var s = new SavedProgress();
                if (!Int(root, SaveKeys.player_coin, out s.Coins, ref error) || !Int(root, SaveKeys.opened_level, out s.OpenedLevel, ref error))
                    return null;
                for (int i = 0; i < BoosterKeys.Length; i++)
                    if (!Int(root, BoosterKeys[i], out s.Boosters[i], ref error)) return null;
                // The total may be absent, but one that is present and not a whole number rejects
                // the file.
                if (root.TryGetProperty(SaveKeys.total_level_score, out _))
                {
                    if (!Int(root, SaveKeys.total_level_score, out var t, ref error)) return null;
                    s.TotalScore = t;
                }
                if (!root.TryGetProperty(SaveKeys.level_statistics, out var list) || list.ValueKind != JsonValueKind.Array)
                {
                    error = $"\"{SaveKeys.level_statistics}\" is missing or not a list";
                    return null;
                }
                foreach (var item in list.EnumerateArray())
                {
                    var record = Record(item, ref error);
                    if (record == null) return null;
                    s.Records.Add(record);
                }
                return s;
            }
            catch (JsonException e)
            {
                error = e.Message;
                return null;
            }
        }

        static Dictionary<string, int>? Record(JsonElement item, ref string error)
        {
            if (item.ValueKind != JsonValueKind.Object) { error = "a level record is not an object"; return null; }
            var record = new Dictionary<string, int>();
            foreach (var p in item.EnumerateObject())
            {
                if (!Int(item, p.Name, out var v, ref error)) return null;
                record[p.Name] = v;
            }
            // BringIntoRange reads the level number by indexer, which would throw if the key were
            // absent.
            if (!record.ContainsKey(SaveKeys.level_number)) { error = "a level record has no level number"; return null; }
            return record;
        }

        static bool Int(JsonElement obj, string key, out int value, ref string error)
        {
            value = 0;
            // The kind is tested first because TryGetInt32 throws on a non-number. So "3" in
            // quotes fails on kind, while 1.5 and 3000000000 fail the conversion.
            if (obj.TryGetProperty(key, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value)) return true;
            error = $"\"{key}\" is missing or not a whole number";
            return false;
        }
    }
}
