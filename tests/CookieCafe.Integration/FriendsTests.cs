/*
 * Plays several accounts against a real server to check what friends see of each other and what
 * they cannot change. The friends' progress is uploaded once for the whole class, before Sofia's
 * game is first started, and each test then logs her in on a new device. The tests read her map,
 * level board, invites and share link from the running game, and use CloudView or a plain REST
 * client for the server's side. The expected places and scores all come from the numbers set in
 * FriendsHavePlayed and Sofia.
 */
using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

/// <summary>
/// Friends in the server's data file, their real records on the map and in the level board, invites that
/// reach the friend, the share page, and what a friend may not do: the real game against the real server.
/// </summary>
[Collection("server")]
public class FriendsTests
{
    readonly ServerFixture server;
    /// <summary>
    /// Static, like the flag below, because the test framework makes a new instance of the class
    /// for each test.
    /// </summary>
    static readonly object gate = new();
    /// <summary>
    /// Set only after every friend has synced, so a failed attempt is repeated by the next test.
    /// </summary>
    static bool friendsPlay;

    public FriendsTests(ServerFixture server) => this.server = server;

    static string NewFolder() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "cookiecafe-friends-" + Guid.NewGuid().ToString("N")[..8])).FullName;

    /// <summary>Sofia's friends Timo, Ugo and Vera, and the stranger Yara, have played on devices of their own.</summary>
    void FriendsHavePlayed()
    {
        lock (gate)
        {
            if (friendsPlay) return;
            // The numbers are chosen for the checks: Timo and Ugo share level 7 and lie on either
            // side of Sofia's 1000 points, Vera has no score on level 4, and the stranger Yara
            // would lead the board if she were let in.
            foreach (var (who, opened, level4) in new[] { (TestAccounts.Timo, 7, 1500), (TestAccounts.Ugo, 7, 800), (TestAccounts.Vera, 3, 0), (TestAccounts.Yara, 20, 9000) })
            {
                // Disposed at the end of each turn, so one friend's game is closed before the next
                // one sets the static GameData.instance.
                using var game = new GameHost(server, NewFolder(), server.Browser.SignIn(who.Login, "cookies"));
                game.Load("Map");
                var data = GameData.instance!;
                data.SaveOpendedLevel(opened);
                if (level4 > 0) data.SaveLevelStatistics(4, level4, 2, 0);
                Assert.True(game.LogIn(), game.LogTail);
                Assert.True(game.RunUntilSynced(), game.LogTail);
            }
            friendsPlay = true;
        }
    }

    /// <summary>
    /// Returns Sofia's game on the map, logged in and synced, with level 5 open and 1000 points on
    /// level 4. The friends must have played first, so that her login finds their records. The
    /// caller disposes the game.
    /// </summary>
    GameHost Sofia()
    {
        FriendsHavePlayed();
        var game = new GameHost(server, NewFolder(), server.Browser.SignIn(TestAccounts.Sofia.Login, "cookies"));
        game.Load("Map");
        var data = GameData.instance!;
        data.SaveOpendedLevel(5);
        data.SaveLevelStatistics(4, 1000, 2, 0);
        Assert.True(game.LogIn(), game.LogTail);
        Assert.True(game.RunUntilSynced(), game.LogTail);
        return game;
    }

    [Fact]
    public void Friends_stand_on_the_map_at_their_levels_with_their_pictures_and_their_scores_fill_the_level_board()
    {
        using var game = Sofia();
        var social = SocialController.Instance!;
        // Avatars and pictures arrive separately, so both are awaited before anything is compared.
        Assert.True(game.RunUntil(() => social.mapAvatars.Count >= 3 && FacebookManager.THIS!.listfrinds.All(f => f.image != null), 20), game.LogTail);
        // An avatar scaled to zero is present but hidden, so only those with a positive scale
        // count. Building the dictionary would fail if a friend were shown twice.
        var shown = social.mapAvatars.Where(a => a.avatar.transform.localScale.X > 0).ToDictionary(a => a.fbid, a => a.positions);
        Assert.Equal(new Dictionary<string, int> { [TestAccounts.Timo.Id] = 7, [TestAccounts.Ugo.Id] = 7, [TestAccounts.Vera.Id] = 3 }, shown);
        Assert.DoesNotContain(social.mapAvatars, a => a.fbid == TestAccounts.Yara.Id);
        var map = MapScene.Instance!;
        var vera = social.mapAvatars.Single(a => a.fbid == TestAccounts.Vera.Id).avatar;
        // An avatar stands one unit above its level's point; the comparison allows for rounding
        // after three decimals.
        Assert.Equal(map.GetLevelPosition(3).Y + 1, vera.transform.position.Y, 3);
        Assert.NotSame(FacebookLogin.Instance!.defaultPic, vera.GetComponent<AvatarManager>()!.icon.sprite);

        map.OpenLevelPopup(4);
        Assert.True(game.RunUntil(() => LeadboardManager.Instance is { playerIconsList.Count: > 0 }, 10), game.LogTail);
        game.Run(0.5);
        var board = LeadboardManager.Instance!;
        // Rows that are switched off stay in the list, so they are filtered out. Vera is missing
        // because she has no score here, and Yara because she is no friend.
        var rows = board.playerIconsList.Where(r => r.gameObject.ActiveSelf).Select(r => (r.place.text, r.playerName.text, r.score.text)).ToList();
        // scores are grouped the way the player's language writes numbers (English here)
        Assert.Equal(new[] { ("1", "Timo", "1,500"), ("2", "Sofia", "1,000"), ("3", "Ugo", "800") }, rows);
    }

    /// <summary>
    /// Sends an invite through the popup and reads it as its receiver, then uses another friend's
    /// session to try changing Sofia's records.
    /// </summary>
    [Fact]
    public void An_invite_reaches_the_friend_and_a_friend_cannot_change_the_players_records()
    {
        using (var game = Sofia())
        {
            MapScene.Instance!.InviteFriendClick();
            Assert.True(game.RunUntil(() => GameObject.Find(ScenePaths.OnCanvas(PopupNames.Invite))?.GetComponent<FBInvite>() is { listInvites.Count: > 0 }, 10), game.LogTail);
            var invite = GameObject.Find(ScenePaths.OnCanvas(PopupNames.Invite))!.GetComponent<FBInvite>()!;
            // Only friends who have not played are offered; Timo, Ugo and Vera are left out.
            Assert.Equal(new[] { "Wim", "Xena" }, invite.listInvites.Select(i => i.txtName.text));
            invite.listInvites.Single(i => i.txtName.text == "Wim").tglBtn.isOn = true;
            // One of two friends is ticked, so the select-all box is neither on nor off.
            Assert.Equal(ToggleState.Partial, invite.tglStateSlctAll);
            invite.SendInvites();
            // The popup closes after sending, and it may be seen either as destroyed or as no
            // longer found by name.
            Assert.True(game.RunUntil(() => invite.IsDestroyed || GameObject.Find(ScenePaths.OnCanvas(PopupNames.Invite)) == null, 10), game.LogTail);
        }
        using (var wim = new Player(server))
        {
            wim.SignIn(TestAccounts.Wim.Login);
            var received = Player.Wait(wim.Backend.CallFunction("appRequestsReceived", new JsonObject()))!["data"]!.AsArray();
            var request = Assert.Single(received);
            Assert.Equal((TestAccounts.Sofia.Id, "Lets play this awesome game !", "Cookie Café"),
                (request!["from"]!["id"]!.GetValue<string>(), request["message"]!.GetValue<string>(), request["title"]!.GetValue<string>()));
        }

        // Timo is Sofia's friend: he sees her place and scores, and changes none of them by any road
        using var view = new CloudView(server);
        var recordId = view.PlayerData(TestAccounts.Sofia.Id).Single()["objectId"]!.GetValue<string>();
        // Both snapshots are taken before the attempts, so that any change, even to a field not
        // tried here, shows in the comparison.
        var recordBefore = view.PlayerData(TestAccounts.Sofia.Id).Single().ToJsonString();
        var scoresBefore = view.Scores(TestAccounts.Sofia.Id);
        using var timo = new Player(server);
        var (_, timoUser) = timo.SignIn(TestAccounts.Timo.Login);
        // Timo finds the score's id through his own query, which also shows that a friend may read
        // it.
        var scoreId = Player.Wait(timo.Backend.Query("FBUserScore").WhereEqualTo("fbID", TestAccounts.Sofia.Id).WhereEqualTo("level", 4).FindAsync()).Single().ObjectId!;
        using var asTimo = new Rest(server.Server, timoUser.SessionToken);
        Assert.NotEqual(200, asTimo.Put($"parse/classes/playerdata/{recordId}", new JsonObject { ["player_coin"] = "0", ["opened_level"] = "1" }).status);
        Assert.NotEqual(200, asTimo.Put($"parse/classes/FBUserScore/{scoreId}", new JsonObject { ["score"] = 1 }).status);
        var (_, batch) = asTimo.Post("parse/batch", new JsonObject
        {
            ["requests"] = new JsonArray(new JsonObject { ["method"] = "PUT", ["path"] = $"/parse/classes/FBUserScore/{scoreId}", ["body"] = new JsonObject { ["score"] = 2 } }),
        });
        // A batch reports the outcome of each request in its own entry, so the refusal is looked
        // for there and not in the status of the whole call.
        Assert.NotNull(batch?[0]?["error"]);
        Assert.Equal(recordBefore, view.PlayerData(TestAccounts.Sofia.Id).Single().ToJsonString());
        Assert.Equal(scoresBefore, view.Scores(TestAccounts.Sofia.Id));
        // Makes sure the snapshot held Sofia's real score, since two empty lists would be equal as
        // well.
        Assert.Contains((4, 1000, 2), scoresBefore);
    }

    /// <summary>
    /// Takes the link from the game's log, as the player would share it, and opens it in the
    /// browser to read its preview tags.
    /// </summary>
    [Fact]
    public void A_shared_result_links_to_a_page_whose_tags_and_picture_a_link_preview_reads()
    {
        using var game = Sofia();
        FacebookLogin.Instance!.Share("900", 12);
        Assert.True(game.RunUntil(() => game.World.Log.Lines.Any(l => l.StartsWith("Shared level 12: http", StringComparison.Ordinal)), 10), game.LogTail);
        // The fixed text is cut off by its length, which leaves just the link.
        var link = game.World.Log.Lines.Last(l => l.StartsWith("Shared level 12: ", StringComparison.Ordinal))["Shared level 12: ".Length..];
        Assert.Equal($"{server.Server.Url}/brimlore2/sharing/share.php?level=12&score=900", link);

        var (meta, text) = server.Browser.OpenWithMeta(link, "share-page.png");
        Assert.Equal("Level Completed", meta["og:title"]);
        Assert.Equal("Completed Level 12 with score of 900!", meta["og:description"]);
        Assert.Equal(link, meta["og:url"]);
        Assert.Equal($"{server.Server.Url}/brimlore2/sharing/share.png", meta["og:image"]);
        Assert.Contains("Completed Level 12 with score of 900!", text);
        // The picture is loaded from the address in the tag, so this also proves that the address
        // works.
        Assert.Equal((1200L, 630L), server.Browser.PictureSize(meta["og:image"]));

        // a link without a result still previews as the game's page; markup in the address stays text
        var (plain, _) = server.Browser.OpenWithMeta($"{server.Server.Url}/brimlore2/sharing/share.php?level=%3Cb%3E&score=1");
        Assert.Equal("Level Completed", plain["og:title"]);
        Assert.DoesNotContain("<b>", plain["og:description"]);
    }
}
