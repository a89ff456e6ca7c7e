using CookieCafe.Game.Services;

namespace CookieCafe.Game.Scenes;

public sealed partial class SocialController
{
    public const string AvatarTemplate = "AvatarManagerMap";
    /// <summary>Where an avatar that must not show stands: far off the map.</summary>
    static readonly Vector3 OffMap = new(-1000, 0.8f, 0);
    /// <summary>How far apart friends at one level stand, in world units.</summary>
    const float Beside = 0.85f;
    /// <summary>Friends at the player's own level stand aside, clear of the player's marker.</summary>
    const float AsideOfMarker = 1.1f;
    /// <summary>How long the map waits for the friends list before placing nobody.</summary>
    const float FriendsWait = 10f;

    /// <summary>A canvas of its own under this long-lived object, at the map canvas's scale, hidden until the map shows it.</summary>
    static GameObject FriendsLayer(Transform owner)
    {
        var layer = new GameObject("MapFriends");
        layer.transform.SetParent(owner, false);
        layer.AddComponent<Canvas>().sortingOrder = 1;
        layer.transform.localScale = new Vector3(1 / MapSceneBuilder.ContentScale, 1 / MapSceneBuilder.ContentScale, 1);
        layer.SetActive(false);
        return layer;
    }

    /// <summary>The friends' places from their player records; the map shows them when it is up.</summary>
    IEnumerator<Wait> LoadFriendsOnMap()
    {
        MapScene.friendsLoaded = true;
        float waited = 0;
        // the friends list is asked for at the same moment; a restore must not place nobody for want of it
        while (FacebookManager.THIS is { friendsAnswered: false } && waited < FriendsWait)
        {
            waited += Time.deltaTime;
            yield return Wait.NextFrame;
        }
        if (Friends.Count == 0) yield break;
        var pattern = FriendPattern.Build(Social.UserId, Friends);
        ClearAvatars();
        var task = Backend.Query(CloudRecords.PlayerData).WhereMatches("fbid", pattern).Limit(CloudRecords.MaxRows).FindAsync();
        while (!task.IsCompleted) yield return Wait.NextFrame;
        if (!task.IsCompletedSuccessfully)
        {
            World.Current.Log.Write("Friends' places not read: " + Reason(task));
            yield break;
        }
        var places = new List<FriendsOnMap>();
        foreach (var row in task.Result)
            if (row.GetString("fbid") is string id) places.Add(new FriendsOnMap(id, row.GetInt("opened_level") ?? 0));
        foreach (var p in places) LoadFriedsMapData(p.level, p.fbID);
        PlaceAvatars();
    }

    /// <summary>One avatar at the level <paramref name="position"/>; the player's own stands off the map.</summary>
    public void LoadFriedsMapData(int position, string fbUserId)
    {
        if (mapFriends == null) return;
        var avatar = GameObject.Instantiate(AvatarTemplate, mapFriends.transform);
        var manager = avatar?.GetComponent<AvatarManager>();
        if (avatar == null || manager == null) return;
        friendsOnMapList.Add(manager);
        manager.playerLevel = position;
        bool own = fbUserId == Social.UserId;
        manager.icon.sprite = own ? FacebookLogin.Instance?.fb_image : FacebookManager.THIS?.PictureOf(fbUserId);
        if (manager.icon.sprite == null) manager.icon.sprite = FacebookLogin.Instance?.defaultPic;
        avatar.transform.position = own || position == 0 ? OffMap : LevelTop(position);
        mapAvatars.Add(new FacebookMapAvatars(avatar, position, fbUserId));
    }

    /// <summary>
    /// At each map start: the player's own avatar shrunk away, each friend's above its level, friends
    /// of one level side by side.
    /// </summary>
    public void PlaceAvatars()
    {
        var atLevel = new Dictionary<int, int>();
        foreach (var entry in mapAvatars)
            if (entry.fbid != Social.UserId && entry.positions > 0) atLevel[entry.positions] = atLevel.GetValueOrDefault(entry.positions) + 1;
        var placed = new Dictionary<int, int>();
        int current = Progress.GameData.instance?.openedLevel ?? 0;
        foreach (var entry in mapAvatars)
        {
            var t = entry.avatar.transform;
            if (entry.fbid == Social.UserId || entry.positions <= 0)
            {
                t.localScale = Vector3.Zero;
                t.position = OffMap;
                continue;
            }
            int k = placed.GetValueOrDefault(entry.positions);
            placed[entry.positions] = k + 1;
            int n = atLevel[entry.positions];
            float x = entry.positions == current ? AsideOfMarker + k * Beside : (k - (n - 1) / 2f) * Beside;
            t.localScale = Vector3.One;
            t.position = LevelTop(entry.positions) + new Vector3(x, 0, 0);
        }
    }

    /// <summary>A friend's picture that came after the avatars were placed.</summary>
    public void ShowFriendPicture(string id, Sprite sprite)
    {
        foreach (var m in friendsOnMapList)
            if (m != null && !m.IsDestroyed && mapAvatars.Any(a => a.avatar == m.gameObject && a.fbid == id)) m.icon.sprite = sprite;
    }

    void ClearAvatars()
    {
        foreach (var entry in mapAvatars) if (!entry.avatar.IsDestroyed) GameObject.Destroy(entry.avatar);
        mapAvatars.Clear();
        friendsOnMapList.Clear();
    }

    static Vector3 LevelTop(int level)
    {
        var at = MapScene.Instance?.GetLevelPosition(level) ?? Vector3.Zero;
        return new Vector3(at.X, at.Y + 1, 0);
    }
}
