/*
 * Drives the social features of the map scene from outside and checks what the player would see
 * and what reached the network and cloud, both held in memory. Most tests seed friends and cloud
 * records through Restored and Player, load the map, then advance game time, because downloads,
 * popups and batched requests only progress with frames. The game objects are reached through
 * static instances and PlayerPrefs, so a harness has to be disposed before the next one starts,
 * and an instance read earlier may belong to a previous popup or run. One test needs no scene and
 * checks the friend id pattern directly.
 */
using CookieCafe.Game.Presentation;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Social;

/// <summary>Friends on the map, their pictures, the level popup's board, invites and sharing, against a network and cloud in memory.</summary>
public class FriendsTests
{
    /// <summary>
    /// Me is the account that is logged in. Stranger gets cloud records but is never added to the
    /// network's friends, so any trace of that id on the map or a board means the friend filter
    /// failed.
    /// </summary>
    const string Me = "1000000001", Bruno = "1000000002", Chloe = "1000000003", Dario = "1000000004", Stranger = "1000000009";

    /// <summary>
    /// A real image from the game's assets serves as the friend picture, since bytes that don't
    /// decode as a picture would leave the default one showing.
    /// </summary>
    static byte[] Png(SceneHarness g) => File.ReadAllBytes(Path.Combine(g.World.Resources.AssetRoot, "Sprites", "UI", "Avatar", "frame.png"));

    /// <summary>A device whose first login is done, with friends Bruno, Chloé and Dario, restored on the map.</summary>
    static SceneHarness Restored(Action<SceneHarness>? before = null, string? folder = null)
    {
        // The order matters: friends, prefs and the kept network login must all be there before
        // the map loads, because the restore reads them at that point. The before callback runs
        // ahead of the load too, so it can add cloud records or picture faults that the restore
        // will meet.
        var g = new SceneHarness(online: true, dataFolder: folder);
        var network = g.Network!;
        network.Friends.AddRange(new[] { (Bruno, "Bruno"), (Chloe, "Chloé"), (Dario, "Dario") });
        network.FriendPicture = Png(g);
        PlayerPrefs.SetInt(SocialFlow.OnfirstLogin, 1);
        PlayerPrefs.SetString(SocialFlow.FBUserID, Me);
        network.Keep(Me);
        before?.Invoke(g);
        // Has to come after the callback: Player signs in as each user it creates, so the cloud's
        // current user would otherwise be the last one seeded instead of Me.
        g.Cloud!.SignInNow(Me);
        g.Load("Map");
        g.Advance(1);
        return g;
    }

    /// <summary>Another player's records, as that player's own game made them.</summary>
    static void Player(MemoryBackend cloud, string socialId, string name, int opened, params (int level, int score)[] scores)
    {
        // Signing in creates the user that the record and scores point to, and it leaves that user
        // as the current one. The opened level is stored as text, the same form the game's own
        // record uses.
        var user = cloud.SignInNow(socialId);
        user.Set("displayname", name);
        cloud.Put(user);
        var row = cloud.NewObject("playerdata");
        row.Set("opened_level", opened.ToString());
        row.Set("fbid", socialId);
        row.SetPointer("userid", user);
        cloud.Put(row);
        foreach (var (level, score) in scores) cloud.Put(CloudRecords.NewScore(cloud, user, socialId, level, score, 1));
    }

    /// <summary>
    /// A hidden avatar stays in mapAvatars with its scale at zero, so visibility is judged by scale
    /// and not by presence in the list.
    /// </summary>
    static IEnumerable<FacebookMapAvatars> Shown => SocialController.Instance!.mapAvatars.Where(a => a.avatar.transform.localScale.X > 0);

    /// <summary>
    /// The player's own id is 7 and the friend is passed twice, so a duplicate must do no harm.
    /// With friend 100, both 1000 (same start) and 2100 (same end) must fail, which needs anchors
    /// around each id; a.b against axb fails only if the dot is escaped.
    /// </summary>
    [Theory]
    [InlineData("100", "1000", false)]
    [InlineData("100", "2100", false)]
    [InlineData("100", "100", true)]
    [InlineData("1000000002", "1000000002", true)]
    [InlineData("a.b", "axb", false)]
    [InlineData("a.b", "a.b", true)]
    public void The_friend_pattern_matches_whole_ids_only(string friend, string candidate, bool matches)
    {
        var pattern = FriendPattern.Build("7", new[] { new JsonObject { ["id"] = friend }, new JsonObject { ["id"] = friend } });
        Assert.Equal(matches, Regex.IsMatch(candidate, pattern));
        Assert.Matches(pattern, "7");
    }

    [Fact]
    public void Friends_stand_above_the_levels_they_opened_the_player_never_and_strangers_not_at_all()
    {
        using var g = Restored(g =>
        {
            Player(g.Cloud!, Bruno, "Bruno", 7);
            Player(g.Cloud!, Chloe, "Chloé", 7);
            Player(g.Cloud!, Dario, "Dario", 3);
            Player(g.Cloud!, Stranger, "Ines", 9);
            Player(g.Cloud!, Me, "Amélie", 5);
        });
        var social = SocialController.Instance!;
        // The player has an avatar in the list but is missing from Shown on the next line, while
        // the stranger is in neither.
        Assert.Equal(new[] { Me, Bruno, Chloe, Dario }, social.mapAvatars.Select(a => a.fbid).Order());
        Assert.Equal(new[] { Bruno, Chloe, Dario }, Shown.Select(a => a.fbid).Order());
        var map = MapScene.Instance!;
        var bruno = social.mapAvatars.Single(a => a.fbid == Bruno).avatar.transform.position;
        var chloe = social.mapAvatars.Single(a => a.fbid == Chloe).avatar.transform.position;
        var dario = social.mapAvatars.Single(a => a.fbid == Dario).avatar.transform.position;
        Assert.Equal(map.GetLevelPosition(3).Y + 1, dario.Y, 3);
        Assert.Equal(map.GetLevelPosition(3).X, dario.X, 3);
        // two friends at one level stand side by side above it
        Assert.Equal(map.GetLevelPosition(7).Y + 1, bruno.Y, 3);
        // The pair is centred on the level: the mean of the two X values equals the level's X, and
        // the next check asks for more than half a unit between them so that they don't overlap.
        Assert.Equal(map.GetLevelPosition(7).X, (bruno.X + chloe.X) / 2, 3);
        Assert.True(Math.Abs(bruno.X - chloe.X) > 0.5f);
        Assert.True(social.mapFriends!.ActiveSelf);
        // each friend's picture came down and shows
        Assert.All(Shown, a => Assert.NotSame(FacebookLogin.Instance!.defaultPic, a.avatar.GetComponent<AvatarManager>()!.icon.sprite));

        // the layer lives on with the social controller, hidden away from the map
        g.Load("Splash");
        Assert.False(social.mapFriends.ActiveSelf);
        g.Load("Map");
        Assert.True(social.mapFriends.ActiveSelf);
        // Still three after leaving and coming back: the return neither drops avatars nor adds a
        // second set.
        Assert.Equal(3, Shown.Count());
    }

    [Fact]
    public void A_picture_is_tried_again_after_a_growing_pause_up_to_a_cap_and_kept_under_a_name_the_game_makes()
    {
        // Declared outside the first harness so that the folder outlives it and the second run
        // finds the kept picture.
        using var dir = new TempDir();
        var bruno = MemoryNetwork.PictureUrl(Bruno);
        var chloe = MemoryNetwork.PictureUrl(Chloe);
        var dario = MemoryNetwork.PictureUrl(Dario);
        using (var g = Restored(g =>
        {
            // The number is how many tries fail before the picture is served: Bruno's third
            // succeeds, while 100 for Chloé lies far above the cap on tries, so hers never
            // arrives.
            g.Network!.FailingPictures[bruno] = 2;
            g.Network.FailingPictures[chloe] = 100;
            g.Network.MissingPictures.Add(dario);
        }, dir.Path))
        {
            var network = g.Network!;
            var manager = FacebookManager.THIS!;
            // Bruno: a failure, a pause of 1 s, a failure, a pause of 2 s, the picture
            Assert.Equal(2, network.Downloads.Count(u => u == bruno));
            Assert.Null(manager.PictureOf(Bruno));
            // Restored has already advanced one second, which covers the first pause and the
            // second try. The third try is due two seconds after that, and the extra 0.1 keeps the
            // check off the exact boundary.
            g.Advance(2.1f);
            Assert.Equal(3, network.Downloads.Count(u => u == bruno));
            Assert.NotNull(manager.PictureOf(Bruno));
            // no picture at the address: asked once
            Assert.Equal(1, network.Downloads.Count(u => u == dario));
            // failing for good: a capped number of tries, then one line
            g.Advance(120);
            // The log text below spells out 6, so changing MaxAttempts means changing that text as
            // well.
            Assert.Equal(PictureDownload.MaxAttempts, network.Downloads.Count(u => u == chloe));
            Assert.Single(g.World.Log.Lines, l => l.StartsWith("Friend picture not loaded after 6 tries", StringComparison.Ordinal));
            // Only Bruno's picture leaves a file; neither the failing nor the missing one does.
            // The name is 32 lowercase hex digits, so no id or address shows up in it.
            var kept = Assert.Single(Directory.GetFiles(Path.Combine(g.DataFolder, "pictures")));
            Assert.Matches("^[0-9a-f]{32}\\.png$", Path.GetFileName(kept));
        }

        // the next run shows the kept picture without asking for it
        using var again = Restored(folder: dir.Path);
        // This harness shares the data folder but has a new network, so its download list holds
        // only what the second run asked for.
        Assert.DoesNotContain(bruno, again.Network!.Downloads);
        Assert.NotNull(FacebookManager.THIS!.PictureOf(Bruno));
    }

    static LeadboardManager OpenLevel(SceneHarness g, int level)
    {
        // The second of game time lets the popup open and fill its rows. Use the returned board
        // and not one from an earlier call, since reopening may replace the instance.
        MapScene.Instance!.OpenLevelPopup(level);
        g.Advance(1);
        return LeadboardManager.Instance!;
    }

    /// <summary>
    /// Reads only the active rows, as the player sees them; playerIconsList also holds the hidden
    /// ones, so its count can be higher.
    /// </summary>
    static List<(string place, string name, string score)> Rows(LeadboardManager board) =>
        board.playerIconsList.Where(r => r.gameObject.ActiveSelf).Select(r => (r.place.text, r.playerName.text, r.score.text)).ToList();

    [Fact]
    public void The_level_board_lists_the_best_five_of_the_player_and_friends_a_friend_without_a_score_keeping_a_place()
    {
        using var g = Restored(g =>
        {
            var cloud = g.Cloud!;
            // On level 4 the order is Bruno 1200, Chloé 0, Amélie 0. Level 6 has six records, 900
            // down to 400, and the best five push out Amélie's 400. Bruno and Dario appear twice
            // there, because the board ranks score records and not people.
            Player(cloud, Bruno, "Bruno", 9, (4, 1200), (6, 900), (6, 800));
            Player(cloud, Chloe, "Chloé", 9, (4, 0), (6, 700));
            Player(cloud, Dario, "Dario", 9, (6, 600), (6, 500));
            Player(cloud, Stranger, "Ines", 9, (4, 5000), (6, 5000));
            Player(cloud, Me, "Amélie", 9, (4, 0), (6, 400));
        });
        var board = OpenLevel(g, 4);
        // Chloé's place 2 is hidden; the player's own record shows even with nothing scored
        Assert.Equal(new[] { ("1", "Bruno", "1,200"), ("3", "Amélie", "0") }, Rows(board));
        Assert.Equal(3, board.playerIconsList.Count);
        Assert.False(board.fb_Button.ActiveSelf);
        Assert.False(board.infoText.gameObject.ActiveSelf);
        // the rows are laid out side by side, the hidden one leaving no gap
        var xs = board.playerIconsList.Where(r => r.gameObject.ActiveSelf).Select(r => r.transform.localPosition.X).ToList();
        Assert.Equal(xs.Order(), xs);
        // The X positions add up to zero when the visible rows are centred on their parent; a gap
        // left for the hidden row would shift the sum.
        Assert.Equal(0, xs.Sum(), 3);

        // The open popup is closed and given time to go before the next level is opened, so that
        // the board read afterwards is the new one.
        board.GetComponentInParent<Popup>()!.Close();
        g.Advance(1);
        board = OpenLevel(g, 6);
        Assert.Equal(new[] { "900", "800", "700", "600", "500" }, Rows(board).Select(r => r.score));

        // scores are grouped the language's way
        board.GetComponentInParent<Popup>()!.Close();
        g.Advance(1);
        // Language 2 is German, which groups thousands with a dot, so 1,200 becomes 1.200. The
        // board is opened again after the switch because the text is made when the rows are
        // filled.
        Lang.Switch(2);
        Assert.Equal("1.200", Rows(OpenLevel(g, 4))[0].score);
    }

    [Fact]
    public void Without_friends_the_board_shows_the_player_alone_and_logged_out_it_offers_the_login()
    {
        // Three states in turn: online but logged out gives the login button and no rows even
        // though a result is saved, logged in without friends gives the player's row alone, and
        // offline gives the info text without the button.
        using (var g = new SceneHarness(online: true))
        {
            g.Load("Map");
            GameData.instance!.SaveLevelStatistics(2, 640, 2, 0);
            var board = OpenLevel(g, 2);
            Assert.True(board.fb_Button.ActiveSelf);
            Assert.Empty(board.playerIconsList);
        }
        using (var g = Restored())
        {
            // Both lists are emptied: the network's, and the controller's copy that the restore
            // has already filled.
            g.Network!.Friends.Clear();
            SocialController.Instance!.Friends.Clear();
            GameData.instance!.SaveLevelStatistics(2, 640, 2, 0);
            var board = OpenLevel(g, 2);
            // No score was seeded in the cloud, so the 640 comes from the result saved on the
            // device, and the name is the generic You.
            Assert.Equal(new[] { ("1", "You", "640") }, Rows(board));
        }
        using (var g = new SceneHarness(online: false))
        {
            g.Load("Map");
            var board = OpenLevel(g, 2);
            Assert.True(board.infoText.gameObject.ActiveSelf);
            Assert.False(board.fb_Button.ActiveSelf);
        }
    }

    static FBInvite OpenInvites(SceneHarness g)
    {
        // The popup is looked up on the canvas by its path, which works only after the click has
        // been given time to create it.
        MapScene.Instance!.InviteFriendClick();
        g.Advance(1);
        return GameObject.Find(ScenePaths.OnCanvas(PopupNames.Invite))!.GetComponent<FBInvite>()!;
    }

    [Fact]
    public void The_select_all_box_shows_none_some_or_all_ticked()
    {
        using var g = Restored(g => g.Network!.Invitable.AddRange(new[] { ("2000000001", "Wim"), ("2000000002", "Xena"), ("2000000003", "Yara") }));
        Assert.True(MapScene.Instance!.fb_InviteButton.ActiveSelf);
        var invite = OpenInvites(g);
        Assert.Equal(new[] { "Wim", "Xena", "Yara" }, invite.listInvites.Select(i => i.txtName.text));
        Assert.True(invite.inviteScoller.ActiveSelf);
        Assert.False(invite.inviteLoading.ActiveSelf);
        var noPicture = g.World.Resources.LoadSprite("UI/Avatar/default");
        Assert.All(invite.listInvites, i => Assert.NotSame(noPicture, i.imgPic.sprite));

        // Each step builds on the state left by the one before. A click on the box unticks all
        // friends only when all are ticked; from Unchecked or Partial it ticks them all. Changing
        // a single friend's toggle must update the box as well.
        var steps = new (Action act, ToggleState state)[]
        {
            (() => invite.TglSelectAllClickHandler(), ToggleState.Checked),
            (() => invite.listInvites[1].tglBtn.isOn = false, ToggleState.Partial),
            (() => invite.listInvites[1].tglBtn.isOn = true, ToggleState.Checked),
            (() => invite.TglSelectAllClickHandler(), ToggleState.Unchecked),
            (() => invite.listInvites[2].tglBtn.isOn = true, ToggleState.Partial),
            (() => invite.TglSelectAllClickHandler(), ToggleState.Checked),
        };
        foreach (var (act, state) in steps)
        {
            act();
            Assert.Equal(state, invite.tglStateSlctAll);
            // The sprite is picked by the enum's number, so the order of stateSprites has to
            // follow ToggleState.
            Assert.Same(invite.stateSprites[(int)state], invite.btnSlctAll.sprite);
        }
        Assert.All(invite.listInvites, i => Assert.True(i.tglBtn.isOn));
    }

    [Fact]
    public void A_hundred_and_twenty_ticked_friends_get_three_requests_of_fifty_fifty_and_twenty_one_after_the_other()
    {
        // The index is padded to five digits, which gives 120 distinct ids of equal length, such
        // as 3000000001.
        using var g = Restored(g => g.Network!.Invitable.AddRange(Enumerable.Range(1, 120).Select(i => ($"30000{i:D5}", "Friend " + i))));
        var network = g.Network!;
        var invite = OpenInvites(g);
        invite.SendInvites();
        // Nothing is ticked yet, so sending makes no request at all, not even an empty one.
        Assert.Empty(network.Invites);

        invite.TglSelectAllClickHandler();
        invite.SendInvites();
        // Only the first batch leaves at once; the others follow over the next frames, which is
        // why the full count is checked after advancing.
        Assert.Single(network.Invites);
        g.Frame();
        g.Frame();
        g.Advance(0.2f);
        Assert.Equal(new[] { 50, 50, 20 }, network.Invites.Select(i => i.to.Count));
        // The batches joined together equal the list in its order, so no friend is lost, repeated
        // or moved at the borders after 50 and 100.
        Assert.Equal(invite.listInvites.Select(i => i.fId), network.Invites.SelectMany(i => i.to));
        Assert.All(network.Invites, i => Assert.Equal(("Lets play this awesome game !", "Cookie Café"), (i.message, i.title)));
    }

    [Fact]
    public void Share_while_logged_out_starts_a_login_and_shares_nothing()
    {
        using var g = new SceneHarness(online: true);
        g.Load("Map");
        FacebookLogin.Instance!.Share("900", 12);
        Assert.Contains("not logged, logging", g.World.Log.Lines);
        Assert.True(g.AdvanceUntil(() => SocialFlow.FirstLoginDone, 5));
        // The login has gone through by now, yet the share that started it is not carried out
        // afterwards.
        Assert.Empty(g.Network!.Shares);
        Assert.Equal("Completed Level 12 with score of 900!", FacebookLogin.ShareDescription("900", 12));
    }
}
