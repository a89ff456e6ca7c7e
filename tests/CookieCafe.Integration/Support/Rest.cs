/*
 * Sends plain HTTP requests to one server process and hands back the status code with the parsed
 * JSON body, so a test can check a refusal as easily as a success. The constructor fixes the base
 * address and the headers that say who is calling. Get, Post and Put all go through Send, while
 * Form builds its own form-encoded request. The calls block until the answer is in.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace CookieCafe.Integration.Support;

/// <summary>Raw requests to the server, as any client could send them (no game code in between).</summary>
public sealed class Rest : IDisposable
{
    readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(15) };
    readonly string root;

    public Rest(ServerProcess server, string? session = null, string? masterKey = null)
    {
        root = server.Url + "/";
        // Default headers go out with each request of this instance, so one instance stands for
        // one caller: without a session, with one, or with the master key.
        http.DefaultRequestHeaders.Add("X-Parse-Application-Id", ServerSettings.DefaultAppId);
        if (session != null) http.DefaultRequestHeaders.Add("X-Parse-Session-Token", session);
        if (masterKey != null) http.DefaultRequestHeaders.Add("X-Parse-Master-Key", masterKey);
    }

    public void AddHeader(string name, string value) => http.DefaultRequestHeaders.Add(name, value);

    public (int status, JsonNode? body) Send(HttpMethod method, string path, JsonNode? body = null, string contentType = "application/json")
    {
        // The root already ends in a slash, so "/parse/users" and "parse/users" lead to the same
        // address.
        using var request = new HttpRequestMessage(method, root + path.TrimStart('/'));
        if (body != null) request.Content = new StringContent(body.ToJsonString(), Encoding.UTF8, contentType);
        using var response = http.Send(request);
        var text = response.Content.ReadAsStringAsync().Result;
        JsonNode? node = null;
        // An empty or non-JSON body becomes null instead of an exception, so the caller still gets
        // the status.
        try { node = text.Length > 0 ? JsonNode.Parse(text) : null; } catch (System.Text.Json.JsonException) { }
        return ((int)response.StatusCode, node);
    }

    public (int status, JsonNode? body) Get(string path) => Send(HttpMethod.Get, path);
    public (int status, JsonNode? body) Post(string path, JsonNode body) => Send(HttpMethod.Post, path, body);
    public (int status, JsonNode? body) Put(string path, JsonNode body) => Send(HttpMethod.Put, path, body);

    /// <summary>A form post, as the sign-in provider's endpoints take them.</summary>
    public (int status, JsonNode? body) Form(string path, IDictionary<string, string> fields)
    {
        using var response = http.PostAsync(root + path.TrimStart('/'), new FormUrlEncodedContent(fields)).Result;
        var text = response.Content.ReadAsStringAsync().Result;
        JsonNode? node = null;
        try { node = text.Length > 0 ? JsonNode.Parse(text) : null; } catch (System.Text.Json.JsonException) { }
        return ((int)response.StatusCode, node);
    }

    public static JsonObject Pointer(string objectId) => new() { ["__type"] = "Pointer", ["className"] = "_User", ["objectId"] = objectId };

    public void Dispose() => http.Dispose();
}
