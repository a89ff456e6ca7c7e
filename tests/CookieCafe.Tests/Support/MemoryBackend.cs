/*
 * Plays the cloud service in memory so that scene code can sign in, save and query without a
 * server. Rows are JSON objects in one list per class, and sign-in, Save and Find all work on
 * those lists. Values are cloned on their way into a row, and queries and sign-in hand out clones,
 * so changing a fetched object does not alter the store until it is saved. Tests steer failures
 * through the public switches and check the outcome through Rows and Calls. The tasks come back
 * already finished, which is why SignInNow and Put can block on them.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using CookieCafe.Game.Services;

namespace CookieCafe.Tests.Support;

/// <summary>
/// A cloud backend held in memory for scene tests that must stay server-free: records, equality and
/// pattern queries, order and limit; every task is already finished. The real server is exercised by
/// the integration tests.
/// </summary>
public sealed class MemoryBackend : ICloudBackend
{
    readonly Dictionary<string, List<JsonObject>> classes = new();
    /// <summary>
    /// Shared by users and other records, so a first user u1 may be followed by an object o2.
    /// </summary>
    int nextId;

    public bool IsConfigured => true;
    public CloudUser? CurrentUser { get; private set; }
    /// <summary>The next sign-in faults (a refused token).</summary>
    public bool RefuseSignIn { get; set; }
    /// <summary>
    /// Entries are in call order. A sign-in is logged even when refused, a save only once its row
    /// is stored, and SaveAll adds its batch entry ahead of the entries of its saves.
    /// </summary>
    public List<string> Calls { get; } = new();
    /// <summary>No answer at all: every request fails as a refused connection does.</summary>
    public bool Down { get; set; }
    /// <summary>The next this many saves are stored, but their answers are lost on the way back.</summary>
    public int LoseAnswers { get; set; }
    /// <summary>Saves are refused with this error code.</summary>
    public int? RefuseSaves { get; set; }

    /// <summary>
    /// Returns a faulted task instead of throwing, so the caller meets the failure when it awaits,
    /// as with a real request.
    /// </summary>
    static Task Unreachable() => Task.FromException(new HttpRequestException("Connection refused"));

    /// <summary>Signs in at once (every task here is already finished).</summary>
    public CloudUser SignInNow(string socialId) => SignInWithNetwork(socialId, "token", DateTime.Now).GetAwaiter().GetResult();

    /// <summary>Stores a record at once.</summary>
    public void Put(CloudObject obj) => Save(obj).GetAwaiter().GetResult();

    /// <summary>
    /// Gives the live list, so later saves show through it; an unknown class gives an empty result
    /// and is not created.
    /// </summary>
    public IReadOnlyList<JsonObject> Rows(string cls) => classes.TryGetValue(cls, out var l) ? l : Array.Empty<JsonObject>();

    public Task<CloudUser> SignInWithNetwork(string userId, string accessToken, DateTime expiry)
    {
        Calls.Add("signIn " + userId);
        // The flag is read but not reset here, so sign-ins keep failing until the test clears it.
        if (RefuseSignIn) return Task.FromException<CloudUser>(new CloudException(101, "refused"));
        var users = List("_User");
        // A returning socialId finds its earlier row and keeps the same objectId; only a new one
        // adds a user.
        var row = users.FirstOrDefault(u => u["socialId"]?.GetValue<string>() == userId);
        if (row == null)
        {
            row = new JsonObject { ["objectId"] = "u" + ++nextId, ["socialId"] = userId };
            users.Add(row);
        }
        var user = new CloudUser(this, row["objectId"]!.GetValue<string>(), "session-" + nextId);
        user.Absorb((JsonObject)row.DeepClone());
        CurrentUser = user;
        return Task.FromResult(user);
    }

    public Task<CloudUser> RefreshCurrentUser() => CurrentUser is { } u ? Task.FromResult(u) : Task.FromException<CloudUser>(new CloudException(209, "not signed in"));
    public void LogOut() => CurrentUser = null;
    public CloudObject NewObject(string className) => new(className, this);
    public CloudQuery Query(string className) => new(this, className);

    public Task Save(CloudObject obj)
    {
        if (Down) return Unreachable();
        // Both refusals come before TakeChanges, so a failed save leaves the rows and the object's
        // pending changes untouched.
        if (RefuseSaves is int code) return Task.FromException(new CloudException(code, "refused"));
        var changes = obj.TakeChanges();
        var list = List(obj.ClassName);
        // An object with no id, or with an id that no row has, is inserted and given a fresh id;
        // otherwise its row is updated.
        var row = obj.ObjectId == null ? null : list.FirstOrDefault(r => r["objectId"]?.GetValue<string>() == obj.ObjectId);
        if (row == null)
        {
            row = new JsonObject { ["objectId"] = "o" + ++nextId };
            list.Add(row);
            obj.ObjectId = row["objectId"]!.GetValue<string>();
        }
        // Only changed keys are written, and the row's other fields stay. The clone is needed
        // because a JsonNode can have just one parent.
        foreach (var (k, v) in changes) row[k] = v?.DeepClone();
        Calls.Add("save " + obj.ClassName);
        // The row is already stored and logged here, so the caller sees a failure for a save that
        // took effect. With LoseAnswers at 2, two saves fail this way and the third succeeds.
        if (LoseAnswers > 0)
        {
            LoseAnswers--;
            return Unreachable();
        }
        return Task.CompletedTask;
    }

    public async Task<IReadOnlyList<Exception?>> SaveAll(IReadOnlyList<CloudObject> objects)
    {
        if (Down) await Unreachable();
        Calls.Add("batch " + objects.Count);
        var results = new Exception?[objects.Count];
        for (int i = 0; i < objects.Count; i++)
        {
            // One failed save does not stop the rest: its exception goes into the slot with the
            // object's index, and null there means success. When Down is set, the whole call
            // faults instead.
            try { await Save(objects[i]); }
            catch (Exception e) { results[i] = e; }
        }
        return results;
    }

    public Task<IReadOnlyList<CloudObject>> Find(CloudQuery query)
    {
        if (Down) return Task.FromException<IReadOnlyList<CloudObject>>(new HttpRequestException("Connection refused"));
        IEnumerable<JsonObject> rows = List(query.ClassName).Where(r => Matches(r, query.Where));
        // LINQ sorting is stable, so sorting by the last key first lets the first key decide: for
        // "-score", "level" rows run by falling score, and ties by rising level.
        foreach (var key in query.Order.Reverse())
            rows = key.StartsWith('-') ? rows.OrderByDescending(r => Number(r[key[1..]])) : rows.OrderBy(r => Number(r[key]));
        if (query.LimitCount is int n) rows = rows.Take(n);
        var found = rows.Select(r =>
        {
            var o = new CloudObject(query.ClassName, this);
            var copy = (JsonObject)r.DeepClone();
            // Expands the copy only; the stored row keeps its plain pointer.
            foreach (var key in query.Includes) Include(copy, key);
            o.Absorb(copy);
            return o;
        }).ToList();
        Calls.Add("find " + query.ClassName);
        return Task.FromResult<IReadOnlyList<CloudObject>>(found);
    }

    public Task<JsonNode?> CallFunction(string name, JsonObject parameters) => Task.FromException<JsonNode?>(new CloudException(141, "no functions here"));
    public Task<JsonObject> GetConfig() => Task.FromResult(new JsonObject());

    /// <summary>A pointer field replaced by the whole record it points at, as an included pointer comes back.</summary>
    void Include(JsonObject row, string key)
    {
        // A field that is no pointer, or that points at a missing record, is left as it is.
        if (row[key] is not JsonObject ptr || ptr["className"]?.GetValue<string>() is not string cls) return;
        var id = ptr["objectId"]?.GetValue<string>();
        var target = List(cls).FirstOrDefault(t => t["objectId"]?.GetValue<string>() == id);
        if (target == null) return;
        var full = (JsonObject)target.DeepClone();
        full["__type"] = "Object";
        full["className"] = cls;
        row[key] = full;
    }

    /// <summary>
    /// Creates the class on first use and stores the new list, so a row added to the result is
    /// kept.
    /// </summary>
    List<JsonObject> List(string cls) => classes.TryGetValue(cls, out var l) ? l : classes[cls] = new List<JsonObject>();

    static bool Matches(JsonObject row, JsonObject where)
    {
        // Every condition must hold, so an empty filter matches each row.
        foreach (var (key, want) in where)
        {
            // A missing field and a JSON null both read as null, so a plain comparison with null
            // accepts either.
            var have = row[key];
            if (want is JsonObject w && w["$regex"] is JsonNode pattern)
            {
                if (have is not JsonValue || !Regex.IsMatch(have.GetValue<string>(), pattern.GetValue<string>())) return false;
            }
            else if (want is JsonObject set && set["$in"] is JsonArray values)
            {
                // Values are compared as JSON text, so the number 1 does not match the string "1".
                if (!values.Any(v => v?.ToJsonString() == have?.ToJsonString())) return false;
            }
            else if (want is JsonObject ptr && ptr["__type"]?.GetValue<string>() == "Pointer")
            {
                // Pointers match on objectId alone; the other fields of the pointer are not
                // compared.
                if (have?["objectId"]?.GetValue<string>() != ptr["objectId"]?.GetValue<string>()) return false;
            }
            else if (have?.ToJsonString() != want?.ToJsonString()) return false;
        }
        return true;
    }

    /// <summary>
    /// A missing field or a string sorts as 0: a string's JSON text carries quotes and does not
    /// parse as a number.
    /// </summary>
    static double Number(JsonNode? n) =>
        n is JsonValue v && double.TryParse(v.ToJsonString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out double d) ? d : 0;
}
