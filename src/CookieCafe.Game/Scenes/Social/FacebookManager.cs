using System.Text.Json;
using System.Text.Json.Nodes;
using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

/// <summary>
/// The player's friends who play, as the network lists them, and their pictures: one cache item per
/// friend, kept until a logout. Pictures that arrive later reach the avatars and rows that show them.
/// </summary>
public sealed class FacebookManager : Behaviour
{
    public const string FriendsRequest = "/me/friends?fields=id,picture.type(large)&limit=50";

    [ThreadStatic] public static FacebookManager? THIS;

    public List<FriendAvatar> listfrinds = new();
    /// <summary>The friends request of this login has answered (or failed).</summary>
    public bool friendsAnswered;

    protected override void Awake() => Singleton.Claim(ref THIS, this, persistent: true);

    protected override void OnDestroy()
    {
        if (THIS == this) THIS = null;
    }

    public void GetFriendsPicture()
    {
        var social = GameServices.CurrentOrNull?.Social;
        if (social == null) return;
        friendsAnswered = false;
        social.GraphRequest(FriendsRequest, OnFriends);
    }

    void OnFriends(GraphAnswer answer)
    {
        friendsAnswered = true;
        if (answer.Error != null) return;
        JsonArray? list;
        try
        {
            list = JsonNode.Parse(answer.Text)?["data"] as JsonArray;
        }
        catch (JsonException)
        {
            list = null;
        }
        if (list == null) return;
        var social = SocialController.Instance;
        foreach (var node in list)
        {
            if (node is not JsonObject entry || Text(entry["id"]) is not string id || id.Length == 0) continue;
            // a second load of the list adds only friends not yet known
            if (listfrinds.Any(f => f.fId == id)) continue;
            var item = new GameObject("FriendAvatar").AddComponent<FriendAvatar>();
            item.transform.SetParent(transform, false);
            item.fId = id;
            item.picUrl = Text(entry["picture"]?["data"]?["url"]) ?? "";
            listfrinds.Add(item);
            social?.Friends.Add((JsonObject)entry.DeepClone());
            item.LoadPicture();
        }
    }

    public Sprite? PictureOf(string id)
    {
        foreach (var f in listfrinds)
            if (f.fId == id) return f.image;
        return null;
    }

    /// <summary>A friend's picture has come: the map and the level popup's board show it at once.</summary>
    public void PictureArrived(string id, Sprite sprite)
    {
        SocialController.Instance?.ShowFriendPicture(id, sprite);
        LeadboardManager.Instance?.ShowFriendPicture(id, sprite);
    }

    public void ClearFriends()
    {
        foreach (var f in listfrinds) if (f != null && !f.IsDestroyed) GameObject.Destroy(f.gameObject);
        listfrinds.Clear();
        friendsAnswered = false;
    }

    static string? Text(JsonNode? node) => node is JsonValue v && v.TryGetValue(out string? s) ? s : null;
}
