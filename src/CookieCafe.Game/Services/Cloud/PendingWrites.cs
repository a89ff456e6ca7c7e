using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// The cloud writes not yet answered by the server, kept in the data folder so that progress made
/// while the server is away reaches it later, also after a restart. A newer value of a key replaces
/// the waiting one, and a level keeps only its best waiting score. Changes reach the disk in one
/// atomic write when <see cref="Flush"/> is called (once a frame), not once per entry.
/// </summary>
public sealed class PendingWrites
{
    public const string FileName = "cloud-pending.json";

    readonly string path;
    readonly Log log;
    readonly Func<DateTime> now;
    readonly List<CloudWrite> writes = new();
    readonly HashSet<long> inFlight = new();
    long nextId = 1;
    bool dirty, writeFailed;

    public PendingWrites(string dataFolder, Log log, Func<DateTime> now)
    {
        path = Path.Combine(dataFolder, FileName);
        this.log = log;
        this.now = now;
        Load();
    }

    /// <summary>The account the waiting writes belong to; empty when none wait.</summary>
    public string Owner { get; private set; } = "";
    public IReadOnlyList<CloudWrite> Items => writes;
    public int Count => writes.Count;
    public string FilePath => path;

    public void SetValue(string owner, string key, JsonNode? value, bool create)
    {
        TakeOwner(owner);
        int at = writes.FindIndex(w => w.Kind == CloudWriteKind.Value && w.Key == key && !inFlight.Contains(w.Id));
        // a waiting write that made the record still makes it when a later value of its key replaces it
        if (at >= 0) create |= writes[at].Create;
        var entry = new CloudWrite { Id = nextId++, Kind = CloudWriteKind.Value, Key = key, Value = value?.DeepClone(), Create = create };
        if (at >= 0) writes[at] = entry;
        else writes.Add(entry);
        dirty = true;
    }

    /// <summary>Queues a level's score; a better one already waiting stays (and joins the run).</summary>
    public void SetScore(string owner, int level, int score, int stars, UploadRun? run)
    {
        TakeOwner(owner);
        int at = writes.FindIndex(w => w.Kind == CloudWriteKind.Score && w.Level == level && !inFlight.Contains(w.Id));
        if (at >= 0 && writes[at].Score >= score)
        {
            if (run != null) writes[at].Run = run;
            return;
        }
        var entry = new CloudWrite { Id = nextId++, Kind = CloudWriteKind.Score, Level = level, Score = score, Stars = stars, Run = run ?? (at >= 0 ? writes[at].Run : null) };
        if (at >= 0) writes[at] = entry;
        else writes.Add(entry);
        dirty = true;
    }

    /// <summary>
    /// The next writes to send together, oldest first: the run of value writes at the head, or up to
    /// <paramref name="maxScores"/> score writes. They stay queued (and on disk) until settled.
    /// </summary>
    public List<CloudWrite> TakeNext(int maxScores)
    {
        var taken = new List<CloudWrite>();
        var levels = new HashSet<int>();
        var kind = CloudWriteKind.Value;
        bool first = true;
        foreach (var w in writes)
        {
            if (inFlight.Contains(w.Id)) continue;
            if (first) { kind = w.Kind; first = false; }
            // one write per level at a time, or both would make a record
            if (w.Kind != kind || (kind == CloudWriteKind.Score && !levels.Add(w.Level))) continue;
            taken.Add(w);
            if (kind == CloudWriteKind.Score && taken.Count >= maxScores) break;
        }
        foreach (var w in taken) inFlight.Add(w.Id);
        return taken;
    }

    /// <summary>The server answered these: they leave the queue.</summary>
    public void Settle(IEnumerable<CloudWrite> done)
    {
        foreach (var w in done)
        {
            inFlight.Remove(w.Id);
            if (writes.Remove(w)) dirty = true;
        }
        if (writes.Count == 0) Owner = "";
    }

    /// <summary>No answer for these: they wait for the next try.</summary>
    public void Release(IEnumerable<CloudWrite> taken)
    {
        foreach (var w in taken) inFlight.Remove(w.Id);
    }

    public void Clear()
    {
        if (writes.Count == 0 && Owner.Length == 0) return;
        writes.Clear();
        inFlight.Clear();
        Owner = "";
        dirty = true;
    }

    /// <summary>Writes the queue whole if it changed; a failed write is logged once and tried again at the next change.</summary>
    public void Flush()
    {
        if (!dirty) return;
        dirty = false;
        try
        {
            if (writes.Count == 0) File.Delete(path);
            else AtomicFile.Write(path, Encoding.UTF8.GetBytes(ToJson().ToJsonString()));
            if (writeFailed) log.Write($"Cloud writes waiting are kept in {path} again");
            writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed) log.Write($"Cloud writes waiting cannot be kept on disk ({e.Message}); they are kept until the game ends");
            writeFailed = true;
        }
    }

    void TakeOwner(string owner)
    {
        if (Owner == owner) return;
        if (writes.Count > 0)
        {
            // another account's writes can never be sent under this one
            log.Write($"{writes.Count} cloud writes of another account dropped");
            writes.Clear();
            inFlight.Clear();
        }
        Owner = owner;
        dirty = true;
    }

    JsonObject ToJson()
    {
        var list = new JsonArray();
        foreach (var w in writes)
        {
            list.Add(w.Kind == CloudWriteKind.Value
                ? new JsonObject { ["key"] = w.Key, ["value"] = w.Value?.DeepClone(), ["create"] = w.Create }
                : new JsonObject { ["level"] = w.Level, ["score"] = w.Score, ["stars"] = w.Stars });
        }
        return new JsonObject { ["version"] = 1, ["owner"] = Owner, ["writes"] = list };
    }

    void Load()
    {
        if (!File.Exists(path)) return;
        string? problem;
        try
        {
            problem = Read(File.ReadAllText(path, Encoding.UTF8));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or FormatException)
        {
            problem = e.Message;
        }
        if (problem == null) return;
        writes.Clear();
        Owner = "";
        try
        {
            var moved = AtomicFile.MoveAside(path, now());
            log.Write($"Cloud writes file {path} cannot be read ({problem}); moved to {moved}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Cloud writes file {path} cannot be read ({problem}) nor moved aside: {e.Message}");
        }
    }

    /// <summary>Fills the queue from the file's text; the problem when it is not a queue file.</summary>
    string? Read(string text)
    {
        if (JsonNode.Parse(text) is not JsonObject doc) return "not an object";
        if (doc["version"]?.GetValue<int>() != 1) return "unknown version";
        var owner = doc["owner"]?.GetValue<string>() ?? "";
        if (doc["writes"] is not JsonArray list) return "no writes";
        foreach (var node in list)
        {
            if (node is not JsonObject o) return "a write is not an object";
            if (o["key"] is JsonValue key)
            {
                writes.Add(new CloudWrite { Id = nextId++, Kind = CloudWriteKind.Value, Key = key.GetValue<string>(), Value = o["value"]?.DeepClone(), Create = o["create"]?.GetValue<bool>() ?? false });
                continue;
            }
            int level = o["level"]?.GetValue<int>() ?? 0, score = o["score"]?.GetValue<int>() ?? -1, stars = o["stars"]?.GetValue<int>() ?? 0;
            if (level < 1 || score < 0 || stars is < 0 or > 3) return "a score write out of range";
            writes.Add(new CloudWrite { Id = nextId++, Kind = CloudWriteKind.Score, Level = level, Score = score, Stars = stars });
        }
        if (writes.Count > 0 && owner.Length == 0) return "writes without an owner";
        Owner = writes.Count > 0 ? owner : "";
        return null;
    }
}
