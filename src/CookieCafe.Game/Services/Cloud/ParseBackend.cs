/*
 * Turns the game's cloud calls into HTTP requests and keeps one signed-in user, which the
 * constructor restores from disk and a sign-in replaces. Requests go through SendRaw, which parses
 * the answer and raises server errors as CloudException; Send adds the rule that the answer must
 * be a JSON object. Saves take an object's changes before the request and hand them back if it
 * fails. An answer that calls the session invalid clears the user and the stored record, after
 * which Save and Find fail with code 209 until the next sign-in.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// The game's server over Parse's REST API. The session token is stored in the data folder (owner-only)
/// and reused at the next start instead of signing in again; it never reaches the log.
/// </summary>
public sealed class ParseBackend : ICloudBackend, IDisposable
{
    public const string SessionFileName = "cloud-session.json";
    public const string NetworkProvider = "cafe";
    // the server takes at most 100 requests in one batch
    const int BatchSize = 100;

    readonly HttpClient http;
    readonly Uri root;
    readonly SecretFile sessionFile;
    readonly Log log;
    /// <summary>
    /// Read without a lock, and a sign-in or logout may replace it during an await, so a method
    /// that needs the same user afterwards keeps a local copy.
    /// </summary>
    volatile CloudUser? current;

    public ParseBackend(ServerSettings settings, string dataFolder, Log log, TimeSpan? timeout = null, HttpMessageHandler? handler = null)
    {
        this.log = log;
        root = settings.ParseUrl;
        http = handler == null ? new HttpClient() : new HttpClient(handler);
        http.Timeout = timeout ?? TimeSpan.FromSeconds(8);
        http.DefaultRequestHeaders.Add("X-Parse-Application-Id", settings.AppId);
        sessionFile = new SecretFile(Path.Combine(dataFolder, SessionFileName), log);
        // Comes last because it reads sessionFile. No request is made here: a token that has
        // expired shows up at the first call that uses it.
        current = RestoreSession();
    }

    public bool IsConfigured => true;
    public CloudUser? CurrentUser => current;

    public async Task<CloudUser> SignInWithNetwork(string userId, string accessToken, DateTime expiry)
    {
        var body = new JsonObject
        {
            ["authData"] = new JsonObject
            {
                [NetworkProvider] = new JsonObject
                {
                    ["id"] = userId,
                    ["access_token"] = accessToken,
                    ["expiration_date"] = expiry.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture),
                },
            },
        };
        var answer = await Send(HttpMethod.Post, "users", body, session: null);
        var token = answer["sessionToken"]?.GetValue<string>();
        var id = answer["objectId"]?.GetValue<string>();
        if (string.IsNullOrEmpty(token) || string.IsNullOrEmpty(id)) throw new CloudException(0, "sign-in answer without a session");
        var user = new CloudUser(this, id, token);
        user.Absorb(answer);
        // Must be set before the refresh below, which works on the current user. If that refresh
        // fails for want of a connection, this method faults but the user stays signed in and
        // stored; only an invalid session undoes both.
        current = user;
        StoreSession(user);
        return await RefreshCurrentUser();
    }

    public async Task<CloudUser> RefreshCurrentUser()
    {
        var user = current ?? throw new CloudException(209, "not signed in");
        try
        {
            var answer = await Send(HttpMethod.Get, "users/me", null, user.SessionToken);
            user.Absorb(answer);
            return user;
        }
        catch (CloudException e) when (e.InvalidSession)
        {
            Forget(user);
            throw;
        }
    }

    /// <summary>
    /// Clears the local state first, so the player is signed out even if the server can't be
    /// reached. The token is passed on from the local copy, as current is already null by then.
    /// </summary>
    public void LogOut()
    {
        var user = current;
        current = null;
        sessionFile.Delete();
        if (user == null) return;
        // Ending the session on the server is a courtesy: signed out here is signed out.
        _ = Send(HttpMethod.Post, "logout", new JsonObject(), user.SessionToken)
            .ContinueWith(t => log.Write($"Cloud logout not confirmed: {t.Exception?.InnerException?.Message}"), TaskContinuationOptions.OnlyOnFaulted);
    }

    public CloudObject NewObject(string className) => new(className, this);
    public CloudQuery Query(string className) => new(this, className);

    public async Task Save(CloudObject obj)
    {
        // Taken before the request, so an edit made while it is out is not part of this set; the
        // catch hands the set back on any failure, including the 209 of SessionOf when nobody is
        // signed in.
        var changes = obj.TakeChanges();
        try
        {
            var answer = await Send(obj.ObjectId == null ? HttpMethod.Post : HttpMethod.Put, ObjectPath(obj), changes, SessionOf());
            obj.Absorb(answer);
        }
        catch
        {
            obj.Unsaved(changes);
            throw;
        }
    }

    public async Task<IReadOnlyList<Exception?>> SaveAll(IReadOnlyList<CloudObject> objects)
    {
        // Lines up with the input by index; null means saved. 250 objects go out as batches of
        // 100, 100 and 50, and a failed batch does not stop the later ones.
        var results = new Exception?[objects.Count];
        for (int start = 0; start < objects.Count; start += BatchSize)
        {
            int count = Math.Min(BatchSize, objects.Count - start);
            var changes = new JsonObject[count];
            var requests = new JsonArray();
            for (int k = 0; k < count; k++)
            {
                var obj = objects[start + k];
                changes[k] = obj.TakeChanges();
                // Paths inside a batch count from the server's root, so they carry the root's
                // path: a new record of class Score under /parse/ gets /parse/classes/Score. The
                // body is a clone because a JSON node can have only one parent, and changes[k] is
                // still needed for a hand-back.
                requests.Add(new JsonObject
                {
                    ["method"] = obj.ObjectId == null ? "POST" : "PUT",
                    ["path"] = root.AbsolutePath + ObjectPath(obj),
                    ["body"] = changes[k].DeepClone(),
                });
            }
            JsonNode? answer;
            try
            {
                // SendRaw and not Send, because a batch is answered with an array, which Send
                // would reject.
                answer = await SendRaw(HttpMethod.Post, "batch", new JsonObject { ["requests"] = requests }, SessionOf());
            }
            catch (Exception e)
            {
                for (int k = 0; k < count; k++) { objects[start + k].Unsaved(changes[k]); results[start + k] = e; }
                continue;
            }
            var list = answer as JsonArray;
            for (int k = 0; k < count; k++)
            {
                // Answers are matched to requests by position. A short list, or an answer that is
                // no array, leaves item null, and that record counts as failed instead of being
                // taken as saved.
                var item = list != null && k < list.Count ? list[k] as JsonObject : null;
                if (item?["success"] is JsonObject ok) { objects[start + k].Absorb(ok); continue; }
                objects[start + k].Unsaved(changes[k]);
                results[start + k] = item?["error"] is JsonObject err ? ErrorOf(err) : new CloudException(0, "batch answer without this record");
            }
        }
        return results;
    }

    public async Task<IReadOnlyList<CloudObject>> Find(CloudQuery query)
    {
        var answer = await Send(HttpMethod.Get, $"classes/{Uri.EscapeDataString(query.ClassName)}?{query.ToQueryString()}", null, SessionOf());
        if (answer["results"] is not JsonArray rows) throw new CloudException(0, "query answer without results");
        var list = new List<CloudObject>(rows.Count);
        foreach (var row in rows)
        {
            if (row is not JsonObject o) continue;
            var obj = new CloudObject(query.ClassName, this);
            obj.Absorb(o);
            list.Add(obj);
        }
        return list;
    }

    public async Task<JsonNode?> CallFunction(string name, JsonObject parameters)
    {
        var answer = await Send(HttpMethod.Post, "functions/" + Uri.EscapeDataString(name), parameters, SessionOf());
        // The clone has no parent, so the caller can put it into another JSON tree; an answer
        // without a result gives null.
        return answer["result"]?.DeepClone();
    }

    public async Task<JsonObject> GetConfig()
    {
        // Works signed out too: the session is sent if there is one, where the other reads insist
        // on it through SessionOf.
        var answer = await Send(HttpMethod.Get, "config", null, current?.SessionToken);
        return answer["params"] as JsonObject ?? new JsonObject();
    }

    public void Dispose() => http.Dispose();

    static string ObjectPath(CloudObject obj)
    {
        // Users have their own path: _User with id a1 gives users/a1, while class Score gives
        // classes/Score/a1, or classes/Score before it has an id.
        var cls = obj.ClassName == "_User" ? "users" : "classes/" + Uri.EscapeDataString(obj.ClassName);
        return obj.ObjectId == null ? cls : $"{cls}/{Uri.EscapeDataString(obj.ObjectId)}";
    }

    string SessionOf() => current?.SessionToken ?? throw new CloudException(209, "not signed in");

    async Task<JsonObject> Send(HttpMethod method, string path, JsonObject? body, string? session)
    {
        var node = await SendRaw(method, path, body, session);
        return node as JsonObject ?? throw new CloudException(0, $"unexpected answer to {path}");
    }

    async Task<JsonNode?> SendRaw(HttpMethod method, string path, JsonObject? body, string? session)
    {
        // The path must not start with a slash, or it would replace the root's own path: users on
        // /parse/ gives /parse/users, but /users would lose the /parse/ part.
        using var request = new HttpRequestMessage(method, new Uri(root, path));
        if (session != null) request.Headers.Add("X-Parse-Session-Token", session);
        if (body != null) request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json");
        using var response = await http.SendAsync(request, HttpCompletionOption.ResponseContentRead);
        var text = await response.Content.ReadAsStringAsync();
        JsonNode? node;
        try
        {
            // Parsed before the status is checked, because error answers carry their code and
            // message as JSON too. An empty body becomes null, which Send turns into an error.
            node = text.Length == 0 ? null : JsonNode.Parse(text);
        }
        catch (JsonException)
        {
            throw new CloudException(0, $"{(int)response.StatusCode} answer to {path} is not JSON");
        }
        if (!response.IsSuccessStatusCode)
        {
            var error = node is JsonObject o ? ErrorOf(o) : new CloudException(0, $"{(int)response.StatusCode} answer to {path}");
            // Only the session this request was sent with is dropped, so a late answer to an old
            // token cannot sign out a user who has signed in since.
            if (error.InvalidSession && session != null && current?.SessionToken == session) Forget(current);
            throw error;
        }
        return node;
    }

    static CloudException ErrorOf(JsonObject o)
    {
        // A missing code, or one that is no whole number, becomes 0, the code also used here for
        // answers that make no sense.
        int code = o["code"] is JsonValue c && c.TryGetValue(out int n) ? n : 0;
        var message = o["error"] is JsonValue m && m.TryGetValue(out string? s) ? s : "error";
        return new CloudException(code, message);
    }

    void Forget(CloudUser user)
    {
        // Lets a second call for the same user do nothing: after a failed refresh SendRaw has
        // already forgotten the user when the catch there calls this, so the log gets one line.
        if (current != user) return;
        current = null;
        sessionFile.Delete();
        log.Write("Cloud session is no longer valid; signed out of the cloud");
    }

    CloudUser? RestoreSession()
    {
        var o = sessionFile.Read();
        var id = o?["objectId"]?.GetValue<string>();
        var token = o?["sessionToken"]?.GetValue<string>();
        if (string.IsNullOrEmpty(id) || string.IsNullOrEmpty(token)) return null;
        var user = new CloudUser(this, id, token);
        if (o!["fields"] is JsonObject fields) user.Absorb(fields);
        return user;
    }

    void StoreSession(CloudUser user) =>
        sessionFile.Write(new JsonObject { ["objectId"] = user.ObjectId, ["sessionToken"] = user.SessionToken });
}
