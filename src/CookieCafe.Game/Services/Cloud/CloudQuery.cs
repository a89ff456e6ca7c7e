/*
 * Collects the parts of a find through chained calls and sends nothing until FindAsync passes the
 * whole object to the backend. The backend can read the parts back one by one or as a finished
 * query string. Each builder call changes and returns this same instance, so a half-built query
 * that is reused keeps its earlier conditions.
 */
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>A class query: equality, a regular-expression match, order, limit and included pointers.</summary>
public sealed class CloudQuery
{
    readonly ICloudBackend backend;
    readonly JsonObject where = new();
    readonly List<string> order = new();
    readonly List<string> include = new();

    public CloudQuery(ICloudBackend backend, string className)
    {
        this.backend = backend;
        ClassName = className;
    }

    public string ClassName { get; }
    public int? LimitCount { get; private set; }

    /// <summary>
    /// A key holds one condition: a second call for it, of whichever kind, replaces the first.
    /// </summary>
    public CloudQuery WhereEqualTo(string key, string value) { where[key] = value; return this; }
    public CloudQuery WhereEqualTo(string key, int value) { where[key] = value; return this; }

    /// <summary>
    /// The id is copied now, so a record saved for the first time afterwards leaves a null objectId
    /// here.
    /// </summary>
    public CloudQuery WhereEqualTo(string key, CloudObject pointer)
    {
        where[key] = new JsonObject { ["__type"] = "Pointer", ["className"] = pointer.ClassName, ["objectId"] = pointer.ObjectId };
        return this;
    }

    public CloudQuery WhereContainedIn(string key, IEnumerable<int> values)
    {
        var list = new JsonArray();
        foreach (var v in values) list.Add(v);
        where[key] = new JsonObject { ["$in"] = list };
        return this;
    }

    /// <summary>
    /// The pattern goes in unescaped, so literal text must be escaped by the caller.
    /// </summary>
    public CloudQuery WhereMatches(string key, string pattern) { where[key] = new JsonObject { ["$regex"] = pattern }; return this; }
    public CloudQuery OrderByAscending(string key) { order.Add(key); return this; }
    /// <summary>
    /// A leading minus marks descending order, and call order sets priority: descending score, then
    /// ascending level gives "-score,level".
    /// </summary>
    public CloudQuery OrderByDescending(string key) { order.Add("-" + key); return this; }
    public CloudQuery Limit(int count) { LimitCount = count; return this; }
    public CloudQuery Include(string key) { include.Add(key); return this; }

    public Task<IReadOnlyList<CloudObject>> FindAsync() => backend.Find(this);

    internal JsonObject Where => where;
    internal IReadOnlyList<string> Order => order;
    internal IReadOnlyList<string> Includes => include;

    /// <summary>The query string of Parse's REST find.</summary>
    internal string ToQueryString()
    {
        var parts = new List<string> { "where=" + Uri.EscapeDataString(where.ToJsonString()) };
        if (order.Count > 0) parts.Add("order=" + Uri.EscapeDataString(string.Join(',', order)));
        // Without a limit the parameter is left out and the server's default applies.
        if (LimitCount is int n) parts.Add("limit=" + n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (include.Count > 0) parts.Add("include=" + Uri.EscapeDataString(string.Join(',', include)));
        return string.Join('&', parts);
    }
}
