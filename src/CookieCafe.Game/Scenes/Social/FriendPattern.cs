using System.Text;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The social ids of the player and the friends as one regular expression for the server's queries,
/// anchored and with every character that is not a letter or digit escaped: "100" must not find "1000".
/// </summary>
public static class FriendPattern
{
    public static string Build(string ownId, IEnumerable<JsonObject> friends)
    {
        var ids = new List<string> { ownId };
        foreach (var f in friends)
            if (f["id"] is JsonValue v && v.TryGetValue(out string? id) && id.Length > 0 && !ids.Contains(id)) ids.Add(id);
        var sb = new StringBuilder("^(");
        for (int i = 0; i < ids.Count; i++)
        {
            if (i > 0) sb.Append('|');
            foreach (var c in ids[i])
            {
                if (!char.IsAsciiLetterOrDigit(c)) sb.Append('\\');
                sb.Append(c);
            }
        }
        return sb.Append(")$").ToString();
    }
}
