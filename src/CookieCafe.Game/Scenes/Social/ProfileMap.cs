/*
 * Copies selected string fields of the answer into a flat map, with Text turning anything that is
 * not a JSON string into null and Put dropping null and empty values.
 */
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Scenes;

/// <summary>The cloud user's "profile" map made from the network's "me" answer; an entry that would be empty is left out.</summary>
public static class ProfileMap
{
    public static Dictionary<string, string> Build(JsonObject me, Uri? server)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        void Put(string key, string? value)
        {
            if (!string.IsNullOrEmpty(value)) map[key] = value;
        }
        var id = Text(me["id"]);
        Put("facebookId", id);
        Put("name", Text(me["first_name"]));
        if (me["location"] is JsonObject location) Put("location", Text(location["name"]));
        Put("gender", Text(me["gender"]));
        Put("birthday", Text(me["birthday"]));
        // Needs both an id and a server. Escaping keeps the id within one path segment: "a/b"
        // becomes "a%2Fb".
        if (!string.IsNullOrEmpty(id) && server != null)
            Put("pictureURL", new Uri(server, $"social/{Uri.EscapeDataString(id)}/picture?type=large&return_ssl_resources=1").AbsoluteUri);
        return map;
    }

    static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}
