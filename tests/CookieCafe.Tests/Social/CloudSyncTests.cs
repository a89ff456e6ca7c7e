/*
 * Drives the cloud sync of coins, boosters and level scores against a cloud in memory and checks
 * both what arrives there and what stays queued. LoggedIn builds a signed-in device on the map;
 * game data changes and the Send methods then put writes in Sync.Pending, and Advance gives them
 * time to go out. Giving LoggedIn the same folder and cloud twice stands for a restart. A level's
 * parse status, 0 or 1, records whether the cloud holds its score, and the queue's file exists
 * only while writes wait.
 */
using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Social;

/// <summary>The write-through, the score upsert, the uploads and the durable queue, against a cloud in memory.</summary>
public class CloudSyncTests
{
    /// <summary>
    /// The same id is used for the network login, the cloud sign-in and the score rows, so that the
    /// sync takes them for one account.
    /// </summary>
    const string Me = "1000000001";

    /// <summary>A device whose first login is done, signed in to the cloud, on the map.</summary>
    static SceneHarness LoggedIn(string? folder = null, MemoryBackend? cloud = null)
    {
        var g = new SceneHarness(online: true, dataFolder: folder);
        // The cloud is swapped in before the sign-in and the map load, so that both act on the one
        // the caller passed.
        if (cloud != null) GameServices.Current.Backend = cloud;
        // With 0 here the sync holds its writes back, as the test on the first login shows.
        PlayerPrefs.SetInt(SocialFlow.OnfirstLogin, 1);
        PlayerPrefs.SetString(SocialFlow.FBUserID, Me);
        g.Network!.Keep(Me);
        Backend(g).SignInNow(Me);
        g.Load("Map");
        g.Advance(0.5f);
        return g;
    }

    static MemoryBackend Backend(SceneHarness g) => (MemoryBackend)GameServices.Current.Backend;
    /// <summary>
    /// Looked up on each use, so after a restart it gives the new game's object and not the old
    /// one.
    /// </summary>
    static UserUpdatedData Sync => UserUpdatedData.Instance!;

    /// <summary>
    /// Single also fails on a second row, so each use checks that the player's record was not
    /// doubled.
    /// </summary>
    static JsonObject Record(MemoryBackend cloud) => Assert.Single(cloud.Rows("playerdata"));

    /// <summary>
    /// Sorted by level, then score, then stars, so with one row per level from 1 on, index 39 is
    /// level 40.
    /// </summary>
    static List<(int level, int score, int stars)> Scores(MemoryBackend cloud) =>
        cloud.Rows("FBUserScore").Select(r => (r["level"]!.GetValue<int>(), r["score"]!.GetValue<int>(), r["stars"]!.GetValue<int>())).OrderBy(t => t).ToList();

    /// <summary>
    /// Puts a row in the cloud without going through the sync; someone must be signed in, since the
    /// row is made for the current user.
    /// </summary>
    static void PutScore(MemoryBackend cloud, int level, int score, int stars)
    {
        var row = CloudRecords.NewScore(cloud, cloud.CurrentUser!, Me, level, score, stars);
        cloud.Put(row);
    }

    [Fact]
    public void Logged_out_coin_and_booster_changes_send_nothing_and_queue_nothing()
    {
        using var g = new SceneHarness(online: true);
        g.Load("Map");
        // Loading the map may already have made calls, so the list is cleared to leave those of
        // the changes below.
        g.Cloud!.Calls.Clear();
        GameData.instance!.SavePlayerCoin(70);
        GameData.instance.SaveRowBreaker(4);
        g.Advance(1);
        Assert.Empty(g.Cloud.Calls);
        // Neither memory nor disk may hold a write, or it would go out at a later login.
        Assert.Equal(0, Sync.Pending.Count);
        Assert.False(File.Exists(Path.Combine(g.DataFolder, PendingWrites.FileName)));
    }

    [Fact]
    public void Coins_boosters_and_the_opened_level_are_written_through_as_decimal_text()
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        var data = GameData.instance!;
        data.SavePlayerCoin(120);
        data.SaveOvenBreaker(7);
        Sync.SendUserBoostDataInGame(SaveKeys.opened_level, "9");
        g.Advance(0.5f);
        var record = Record(cloud);
        // GetValue<string> throws on a JSON number, so this checks the text form as well as the
        // values.
        Assert.Equal(("120", "7", "9"), (record["player_coin"]!.GetValue<string>(), record["oven_breaker"]!.GetValue<string>(), record["opened_level"]!.GetValue<string>()));
        Assert.Equal(Me, record["fbid"]!.GetValue<string>());
        Assert.Equal("Android", record["Platform"]!.GetValue<string>());
        Assert.Equal(0, Sync.Pending.Count);
    }

    /// <summary>
    /// The status is 1 if the level's own score is in the cloud afterwards. With 1500 against a won
    /// 900 nothing is written and it stays 0; with 1500 and 100 the 100 is raised to 900, and it
    /// becomes 1.
    /// </summary>
    public static TheoryData<string, int[], int, int[], int> Upserts => new()
    {
        // case, cloud scores of the level, won score, cloud scores after, parse status after
        { "no record: one is made", new int[0], 900, new[] { 900 }, 1 },
        { "every lower record is raised", new[] { 500, 50 }, 900, new[] { 900, 900 }, 1 },
        { "an equal record is already the result", new[] { 900 }, 900, new[] { 900 }, 1 },
        { "a better cloud score stays", new[] { 1500 }, 900, new[] { 1500 }, 0 },
        { "only the lower of two is raised", new[] { 1500, 100 }, 900, new[] { 900, 1500 }, 1 },
    };

    [Theory]
    [MemberData(nameof(Upserts))]
    public void A_won_level_upserts_its_score_record_and_marks_the_level_only_when_the_cloud_holds_it(string name, int[] before, int won, int[] after, int status)
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        foreach (var s in before) PutScore(cloud, 7, s, 1);
        var data = GameData.instance!;
        // The level is saved with status 0, so a 1 below must come from the sync.
        data.SaveLevelStatistics(7, won, 2, 0);
        Sync.SendUserLevelDatanWin(7, won, 2);
        g.Advance(0.5f);
        // The rows are sorted because their order in the cloud does not matter; the case's name is
        // shown on failure.
        Assert.True(after.SequenceEqual(Scores(cloud).Where(s => s.level == 7).Select(s => s.score).Order()), name);
        Assert.Equal(status, data.GetLevelParseStatus(7));
        // Even the case that leaves the cloud unchanged must clear its write from the queue.
        Assert.Equal(0, Sync.Pending.Count);
    }

    [Fact]
    public void A_level_already_marked_synced_is_not_sent_again()
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        // The last argument is the parse status, and 1 marks the level as already sent.
        GameData.instance!.SaveLevelStatistics(3, 400, 1, 1);
        cloud.Calls.Clear();
        Sync.SendUserLevelDatanWin(3, 400, 1);
        g.Advance(0.5f);
        Assert.Empty(cloud.Calls);
    }

    [Fact]
    public void The_full_upload_sends_each_hundred_after_the_last_was_answered_up_to_below_the_last_level()
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        var data = GameData.instance!;
        // The upload stops below this level, so the last one sent is 259.
        Configure.instance!.maxLevel = 260;
        // Score and stars differ by level, so a mix-up would show: level 250 gets 1250 and 1 + 250
        // % 3 = 2 stars.
        for (int level = 1; level <= 250; level++) data.SaveLevelStatistics(level, 1000 + level, 1 + level % 3, 0);
        data.openedLevel = 251;
        // a better score already in the cloud must not hold back the next hundred
        PutScore(cloud, 40, 99999, 3);
        cloud.Calls.Clear();

        Sync.UpdateDataOnFbLogin();
        // Checked before time moves: the first hundred alone is queued, and the next waits for its
        // answer.
        Assert.Equal(100, Sync.Pending.Items.Count(w => w.Kind == CloudWriteKind.Score));
        g.Advance(2);

        var scores = Scores(cloud);
        Assert.Equal(Enumerable.Range(1, 259), scores.Select(s => s.level));
        Assert.Equal((40, 99999, 3), scores[39]);
        Assert.Equal((250, 1250, 2), scores[249]);
        // the levels past the opened one go with nothing won
        Assert.Equal((259, 0, 0), scores[258]);
        // One search for each part: levels 1 to 100, 101 to 200 and 201 to 259.
        Assert.Equal(3, cloud.Calls.Count(c => c == "find FBUserScore"));
        // Level 40 needs no write because the cloud's 99999 beats its 1040, which makes the first
        // batch 99; the last is 259 - 200 = 59. Batches of one are left out of the comparison.
        Assert.Equal(new[] { "batch 99", "batch 100", "batch 59" }, cloud.Calls.Where(c => c.StartsWith("batch", StringComparison.Ordinal) && c != "batch 1"));
        Assert.All(Enumerable.Range(1, 250).Where(l => l != 40), l => Assert.Equal(1, data.GetLevelParseStatus(l)));
        // The cloud holds a score other than the player's own, so the level is not marked.
        Assert.Equal(0, data.GetLevelParseStatus(40));
    }

    [Fact]
    public void A_full_upload_below_level_100_sends_the_levels_before_the_opened_one()
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        var data = GameData.instance!;
        for (int level = 1; level <= 4; level++) data.SaveLevelStatistics(level, 100 * level, 1, 0);
        data.openedLevel = 5;
        Sync.UpdateDataOnFbLogin();
        g.Advance(0.5f);
        // Level 5 is open but not yet won, so it gets no score row; it reaches the cloud as
        // opened_level in the player's record.
        Assert.Equal(new[] { 1, 2, 3, 4 }, Scores(cloud).Select(s => s.level));
        Assert.Equal("5", Record(cloud)["opened_level"]!.GetValue<string>());
    }

    [Fact]
    public void The_paced_upload_waits_a_moment_after_every_fifty_levels()
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        var data = GameData.instance!;
        for (int level = 1; level <= 120; level++) data.SaveLevelStatistics(level, 10, 1, 0);
        data.openedLevel = 120;
        Sync.sendBulkData();
        g.Frame();
        // Some of the fifty may have reached the cloud within the frame, so queued and stored
        // scores are added together.
        Assert.Equal(50, Sync.Pending.Items.Count(w => w.Kind == CloudWriteKind.Score) + Scores(cloud).Count);
        g.Advance(1.6f);
        // The pause is shorter than 1.6 seconds, so one more group of fifty has been added, and no
        // further one.
        Assert.Equal(100, Sync.Pending.Items.Count(w => w.Kind == CloudWriteKind.Score) + Scores(cloud).Count);
        g.Advance(1.6f);
        // The last group has just 20 levels. The opened level, 120, is sent here too, unlike in
        // the full upload.
        Assert.Equal(Enumerable.Range(1, 120), Scores(cloud).Select(s => s.level));
    }

    [Fact]
    public void Writes_made_offline_wait_on_disk_across_a_restart_and_go_out_in_order_when_the_server_answers()
    {
        // Folder and cloud are created outside both games, so they outlive the first one.
        using var dir = new TempDir();
        var cloud = new MemoryBackend();
        using (var g = LoggedIn(dir.Path, cloud))
        {
            // Reachability is cut after the login, so the sign-in itself still works.
            g.Device.ReachableOverride = false;
            var data = GameData.instance!;
            data.SavePlayerCoin(10);
            data.SavePlayerCoin(25);
            // The level result adds 5 coins to the 25, which is why the cloud must show 30 at the
            // end.
            data.CommitLevelResult(1, 700, 2, 5, 100);
            Sync.SendUserLevelDatanWin(1, 700, 2);
            g.Advance(2);
            Assert.Empty(cloud.Rows("FBUserScore"));
            // the newer coins replaced the older ones in the queue
            Assert.Single(Sync.Pending.Items, w => w.Key == SaveKeys.player_coin);
        }
        // Read after the first game is disposed, so this is what a restart will find; the owner is
        // stored to keep the writes from going to another account.
        var file = JsonNode.Parse(File.ReadAllText(Path.Combine(dir.Path, PendingWrites.FileName)))!;
        Assert.Equal(Me, file["owner"]!.GetValue<string>());

        // a week later, the server down at first and then back
        cloud.Down = true;
        using (var g = LoggedIn(dir.Path, cloud))
        {
            g.Advance(3);
            Assert.Empty(cloud.Rows("FBUserScore"));
            Assert.Contains(g.World.Log.Lines, l => l.Contains("kept and tried again", StringComparison.Ordinal));
            cloud.Down = false;
            // Time for the next try to come round after the failed ones.
            g.Advance(5);
            Assert.Equal(new[] { (1, 700, 2) }, Scores(cloud));
            Assert.Equal("30", Record(cloud)["player_coin"]!.GetValue<string>());
            // The mark is set only now, in the second run, because the first never got an answer.
            Assert.Equal(1, GameData.instance!.GetLevelParseStatus(1));
            Assert.Equal(0, Sync.Pending.Count);
            Assert.False(File.Exists(Path.Combine(dir.Path, PendingWrites.FileName)));
        }
    }

    [Fact]
    public void A_write_whose_answer_was_lost_is_sent_again_without_doubling_the_record()
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        GameData.instance!.SaveLevelStatistics(5, 640, 2, 0);
        // One answer is lost after the save has reached the cloud, so the game must send the write
        // again. The second try finds an equal record and counts it as done, which leaves one row.
        cloud.LoseAnswers = 1;
        Sync.SendUserLevelDatanWin(5, 640, 2);
        g.Advance(3);
        Assert.Equal(new[] { (5, 640, 2) }, Scores(cloud));
        Assert.Equal(1, GameData.instance.GetLevelParseStatus(5));
    }

    [Fact]
    public void A_write_the_server_refuses_for_good_is_dropped_with_a_line_and_does_not_block_the_rest()
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        // Saves are refused for as long as this is set. Unlike a server that is down, such a
        // refusal must not be retried, or the write would stay in the queue for good.
        cloud.RefuseSaves = 119;
        GameData.instance!.SavePlayerCoin(5);
        g.Advance(0.5f);
        Assert.Equal(0, Sync.Pending.Count);
        Assert.Contains(g.World.Log.Lines, l => l.StartsWith("Cloud refused", StringComparison.Ordinal) && l.Contains("not sent again", StringComparison.Ordinal));
        cloud.RefuseSaves = null;
        // A later write must get through, which shows that the dropped one left nothing blocking
        // the queue.
        GameData.instance.SavePlayerCoin(6);
        g.Advance(0.5f);
        Assert.Equal("6", Record(cloud)["player_coin"]!.GetValue<string>());
    }

    [Fact]
    public void Nothing_is_sent_before_the_first_login_has_merged_and_never_for_another_account()
    {
        using var g = LoggedIn();
        var cloud = Backend(g);
        // Marks the first login as not yet merged; the write below is queued but must not be sent.
        PlayerPrefs.SetInt(SocialFlow.OnfirstLogin, 0);
        cloud.Calls.Clear();
        GameData.instance!.SavePlayerCoin(77);
        g.Advance(1);
        Assert.Empty(cloud.Calls);

        // the network now holds another account: its first write drops the old account's
        g.Network!.Keep("1000000002");
        // The coins of 77 were queued for the first account. This write belongs to the second, so
        // the queue drops the old one, takes the new owner and holds a single item.
        GameData.instance.SavePlayerCoin(78);
        Assert.Equal("1000000002", Sync.Pending.Owner);
        Assert.Single(Sync.Pending.Items);
        Assert.Contains(g.World.Log.Lines, l => l.Contains("of another account dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void The_queue_file_that_cannot_be_read_is_moved_aside_and_the_game_goes_on()
    {
        using var dir = new TempDir();
        // The file is valid JSON, but its entry is not a usable write, and the whole file is
        // treated as unreadable.
        File.WriteAllText(dir.File(PendingWrites.FileName), """{"version":1,"owner":"x","writes":[{"level":0,"score":5}]}""");
        using var log = new Log(null, false);
        var queue = new PendingWrites(dir.Path, log, () => new DateTime(2026, 1, 2));
        Assert.Equal(0, queue.Count);
        Assert.Single(Directory.GetFiles(dir.Path, PendingWrites.FileName + ".unreadable-*"));
        Assert.Contains(log.Lines, l => l.Contains("cannot be read", StringComparison.Ordinal));

        // Scores for the same level merge into one write. The higher one stays with its own stars,
        // so 300 with 1 star beats 200 with 3, and the two are not mixed.
        queue.SetScore(Me, 4, 300, 1, null);
        queue.SetScore(Me, 4, 200, 3, null);
        // The later value replaces the earlier one, but the create flag stays true, because the
        // first write has not gone out and the field may still have to be made.
        queue.SetValue(Me, "AdditionalData", new JsonObject { ["a"] = 1 }, create: true);
        queue.SetValue(Me, "AdditionalData", new JsonObject { ["a"] = 2 }, create: false);
        queue.Flush();
        // A new queue on the same folder reads the flushed file, so the merged writes are checked
        // as stored: four calls leave two items.
        var again = new PendingWrites(dir.Path, log, () => DateTime.Now);
        Assert.Equal(2, again.Count);
        Assert.Equal((300, 1), (again.Items[0].Score, again.Items[0].Stars));
        Assert.Equal(("2", true), (again.Items[1].Value!["a"]!.ToJsonString(), again.Items[1].Create));
    }
}
