/*
 * Carries a recorded level between memory and its JSON text. ToJson writes the fields and Read
 * rebuilds them, so a key or value changed in one must be changed in the other. Read reports bad
 * content by throwing inside its own try block, directly or through Int and Text, and turns the
 * exception into a null result with a message. Fingerprint gives the level hash that ReplayDriver
 * compares before playback.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using CookieCafe.Game.Play.Boosters;

namespace CookieCafe.Game.Play.Replay;

/// <summary>
/// A level played, as a small JSON file: the game's version and build, the level and its file's
/// fingerprint, the seed and the frame step, what the level started from, what the player did and
/// how it ended. Its seed, start and events played again frame by frame give the same game.
/// </summary>
public sealed class Replay
{
    /// <summary>
    /// Read accepts this number only, so raising it makes files written with the earlier one
    /// unreadable.
    /// </summary>
    public const int Format = 1;

    public required string Version { get; init; }
    /// <summary>The game code's own fingerprint: builds of the same code share it.</summary>
    public required string Build { get; init; }
    public required int Level { get; init; }
    /// <summary>
    /// A mismatch does not stop playback; ReplayDriver uses it to explain a result that differs.
    /// </summary>
    public required string LevelHash { get; init; }
    public required int Seed { get; init; }
    public required float Step { get; init; }
    public required ReplayStart Start { get; init; }
    /// <summary>
    /// Must stay in frame order, and within a frame in the order updates, routines, late: the
    /// driver walks the list with one index and stops at the first event not yet due.
    /// </summary>
    public List<ReplayEvent> Events { get; init; } = new();
    /// <summary>
    /// Null until an outcome is recorded; ReplayLog.LevelLeft uses that to tell whether the level
    /// still needs an end.
    /// </summary>
    public ReplayEnd? End { get; set; }

    public byte[] ToJson()
    {
        var stock = new JsonObject();
        // Boosters are keyed by enum name, so renaming a member makes Read drop its count from
        // older files.
        foreach (var (kind, n) in Start.Stock) stock[kind.ToString()] = n;
        var o = new JsonObject
        {
            ["replay"] = Format,
            ["version"] = Version,
            ["build"] = Build,
            ["level"] = Level,
            ["levelHash"] = LevelHash,
            ["seed"] = Seed,
            ["step"] = Step,
            ["start"] = new JsonObject
            {
                ["opened"] = Start.Opened,
                ["stock"] = stock,
                ["beginFiveMoves"] = Start.BeginFiveMoves,
                ["beginRainbow"] = Start.BeginRainbow,
                ["beginBombBreaker"] = Start.BeginBombBreaker,
                ["hints"] = Start.Hints,
                ["tutorials"] = Start.Tutorials,
                ["met"] = new JsonArray(Start.Met.Select(m => (JsonNode?)m).ToArray()),
            },
            ["events"] = new JsonArray(Events.Select(e => (JsonNode?)e.ToString()).ToArray()),
        };
        // A replay without an end leaves the key out, and Read then leaves End null.
        if (End is { } end)
            o["end"] = new JsonObject
            {
                ["frame"] = end.Frame,
                ["outcome"] = end.Outcome,
                ["score"] = end.Score,
                ["moves"] = end.Moves,
                ["board"] = end.Board,
            };
        return Encoding.UTF8.GetBytes(o.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>Reads a replay; a file that is not one gives the reason instead.</summary>
    public static Replay? Read(string text, out string? error)
    {
        error = null;
        try
        {
            var o = JsonNode.Parse(text) as JsonObject ?? throw new FormatException("it is not a JSON object");
            int format = Int(o, "replay");
            // Checked before the other fields, so a file of another format gets this message and
            // not one about a missing key.
            if (format != Format) throw new FormatException($"it is in replay format {format}; this game reads format {Format}");
            var s = o["start"] as JsonObject ?? throw new FormatException("it has no start");
            var stock = new Dictionary<BOOSTER_TYPE, int>();
            if (s["stock"] is JsonObject st)
                foreach (var (k, v) in st)
                    if (Enum.TryParse<BOOSTER_TYPE>(k, out var kind) && v is JsonValue jv && jv.TryGetValue(out int n)) stock[kind] = n;
            // A missing list counts as empty and blank names are dropped, but an entry that is not
            // a string throws and rejects the replay.
            var met = (s["met"] as JsonArray)?.Select(m => m?.GetValue<string>() ?? "").Where(m => m.Length > 0).ToList() ?? new List<string>();
            var replay = new Replay
            {
                Version = Text(o, "version"),
                Build = Text(o, "build"),
                Level = Int(o, "level"),
                LevelHash = Text(o, "levelHash"),
                Seed = Int(o, "seed"),
                Step = o["step"]?.GetValue<float>() ?? throw new FormatException("it has no step"),
                Start = new ReplayStart(Int(s, "opened"), stock, Bool(s, "beginFiveMoves"), Bool(s, "beginRainbow"), Bool(s, "beginBombBreaker"),
                    Bool(s, "hints"), Bool(s, "tutorials"), met),
            };
            // Accepts steps above 0 and up to 0.1: a step of 0.02 passes, while 0 and 0.2 are
            // refused. The negated test also refuses NaN, which a plain pair of opposite
            // comparisons would let through.
            if (!(replay.Step > 0 && replay.Step <= 0.1f)) throw new FormatException($"its frame step {replay.Step.ToString(CultureInfo.InvariantCulture)} s is not one a game runs at");
            foreach (var e in o["events"] as JsonArray ?? new JsonArray())
            {
                var line = e?.GetValue<string>() ?? "";
                // One malformed line rejects the whole replay, since skipping an action would
                // change the game that follows. Parse does not check the action's name;
                // ReplayDriver.Do logs the ones it does not know.
                replay.Events.Add(ReplayEvent.Parse(line) ?? throw new FormatException($"\"{line}\" is not an event"));
            }
            if (o["end"] is JsonObject end)
                replay.End = new ReplayEnd(Int(end, "frame"), Text(end, "outcome"), Int(end, "score"), Int(end, "moves"), Text(end, "board"));
            return replay;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// An absent key and a JSON null both count as missing. Int and Text then throw, whereas Bool
    /// falls back to false.
    /// </summary>
    static int Int(JsonObject o, string key) => o[key]?.GetValue<int>() ?? throw new FormatException($"it has no {key}");
    static bool Bool(JsonObject o, string key) => o[key]?.GetValue<bool>() ?? false;
    static string Text(JsonObject o, string key) => o[key]?.GetValue<string>() ?? throw new FormatException($"it has no {key}");

    /// <summary>A short fingerprint of a text (the level file), the same on every machine.</summary>
    public static string Fingerprint(string text)
    {
        // This is 64-bit FNV-1a, applied to UTF-16 units instead of bytes, with the multiplication
        // wrapping on overflow. Any change to it makes the hashes in existing replays differ.
        ulong h = 14695981039346656037UL;
        foreach (char c in text)
        {
            // A checkout with Windows line ends holds the same level.
            if (c == '\r') continue;
            h ^= c;
            h *= 1099511628211UL;
        }
        return h.ToString("x16", CultureInfo.InvariantCulture);
    }
}
