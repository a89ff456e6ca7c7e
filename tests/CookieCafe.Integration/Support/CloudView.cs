using System.Text.Json.Nodes;

namespace CookieCafe.Integration.Support;

/// <summary>What the server holds for an account, read with the master key over loopback: no game code in between.</summary>
public sealed class CloudView : IDisposable
{
    readonly Rest rest;

    public CloudView(ServerFixture server, ServerProcess? process = null)
    {
        var secrets = JsonNode.Parse(File.ReadAllText(Path.Combine(server.DataDir, "secrets.json")))!;
        rest = new Rest(process ?? server.Server, masterKey: secrets["masterKey"]!.GetValue<string>());
    }

    JsonArray Find(string cls, JsonObject where)
    {
        var (status, body) = rest.Get($"parse/classes/{cls}?limit=5000&where={Uri.EscapeDataString(where.ToJsonString())}");
        Assert.True(status == 200, $"{cls}: {status} {body?.ToJsonString()}");
        return body!["results"]!.AsArray();
    }

    /// <summary>The account's player records.</summary>
    public List<JsonObject> PlayerData(string socialId) => Find("playerdata", new JsonObject { ["fbid"] = socialId }).Select(n => n!.AsObject()).ToList();

    /// <summary>The account's score records as (level, score, stars), by level.</summary>
    public List<(int level, int score, int stars)> Scores(string socialId) =>
        Find("FBUserScore", new JsonObject { ["fbID"] = socialId })
            .Select(n => (n!["level"]!.GetValue<int>(), n["score"]!.GetValue<int>(), n["stars"]!.GetValue<int>()))
            .OrderBy(t => t).ToList();

    public void Dispose() => rest.Dispose();
}
