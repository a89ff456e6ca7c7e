/*
 * Checks how progress on a device and its copy in the cloud are merged, by running game hosts that
 * log in and upload to a real server. A test loads a scene, writes progress through
 * GameData.instance, logs in, waits for RunUntilSynced and then compares the local values with
 * what CloudView reads. GameData.instance is static and belongs to the running host, so it is
 * fetched after the scene has loaded. Each test uses an account of its own, because records stay
 * on the shared server.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Integration.Support;

namespace CookieCafe.Integration;

/// <summary>Progress mirrored in the cloud by the real game against the real server, database and sign-in.</summary>
[Collection("server")]
public class CloudSyncTests
{
    readonly ServerFixture server;

    public CloudSyncTests(ServerFixture server) => this.server = server;

    /// <summary>
    /// Eight hex digits of a new GUID keep the folders of different devices apart.
    /// </summary>
    static string NewFolder() => Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "cookiecafe-sync-" + Guid.NewGuid().ToString("N")[..8])).FullName;

    /// <summary>
    /// Each call makes a new folder, so a second device for the same account starts as a fresh
    /// install with only the cloud in common. A process is passed when the test has to stop and
    /// restart the server itself.
    /// </summary>
    GameHost Device(TestAccounts.Account account, ServerProcess? process = null) =>
        new(server, NewFolder(), server.Browser.SignIn(account.Login, "cookies"), process);

    /// <summary>
    /// The first device finds no cloud record and creates it; the second finds one and takes over
    /// its level and coins, yet still sends up a level it played better.
    /// </summary>
    [Fact]
    public void A_first_login_with_a_cloud_record_takes_its_level_and_coins_and_one_without_makes_it_from_the_device()
    {
        var mira = TestAccounts.Mira;
        using var view = new CloudView(server);
        using (var first = Device(mira))
        {
            first.Load("Map");
            var data = GameData.instance!;
            data.SaveOpendedLevel(12);
            data.SavePlayerCoin(300);
            // Score and stars follow from the level, so they can be checked by formula: level 11
            // gets 1100 points and 1 + 11 % 3 = 3 stars, which the second device must later
            // receive.
            for (int level = 1; level <= 11; level++) data.SaveLevelStatistics(level, 100 * level, 1 + level % 3, 0);
            // no record in the cloud yet: it is made from the device, whose values stay
            Assert.True(first.LogIn(), first.LogTail);
            Assert.True(first.RunUntilSynced(), first.LogTail);
            Assert.Equal((12, 300), (data.GetOpendedLevel(), data.GetPlayerCoin()));
            var record = Assert.Single(view.PlayerData(mira.Id));
            // The cloud keeps these values as text, so they are compared as strings.
            Assert.Equal(("12", "300"), (record["opened_level"]!.GetValue<string>(), record["player_coin"]!.GetValue<string>()));
            Assert.Equal(Enumerable.Range(1, 11).Select(l => (l, 100 * l, 1 + l % 3)), view.Scores(mira.Id));
        }

        using var second = Device(mira);
        second.Load("Map");
        var device = GameData.instance!;
        // Level 5 and 80 coins must give way to the cloud's 12 and 300, while the 5000 points for
        // level 2 beat the cloud's 200 and must go up.
        device.SaveOpendedLevel(5);
        device.SavePlayerCoin(80);
        device.SaveLevelStatistics(2, 5000, 3, 0);
        Assert.True(second.LogIn(), second.LogTail);
        Assert.True(second.RunUntilSynced(), second.LogTail);
        Assert.Equal((12, 300), (device.GetOpendedLevel(), device.GetPlayerCoin()));
        Assert.Equal((1100, 3), (device.GetLevelScore(11), device.GetLevelStar(11)));
        // the device's better level went up; the account keeps one record
        Assert.Equal((2, 5000, 3), view.Scores(mira.Id)[1]);
        Assert.Single(view.PlayerData(mira.Id));
    }

    /// <summary>
    /// Seeds the cloud with a duplicated level, which an upload must treat as a whole, then tries
    /// to write a score below the cloud's.
    /// </summary>
    [Fact]
    public void Two_records_of_a_level_are_both_raised_and_a_lower_score_is_never_written()
    {
        var nils = TestAccounts.Nils;
        using var view = new CloudView(server);
        using (var p = new Player(server))
        {
            var (_, user) = p.SignIn(nils.Login);
            // Level 3 gets two records, 500 and 800, and the device's 900 has to replace both.
            // Level 7 gets 1500, which the device has not reached.
            foreach (var (level, score) in new[] { (3, 500), (3, 800), (7, 1500) })
                Player.Wait(CloudRecords.NewScore(p.Backend, user, nils.Id, level, score, 1).SaveAsync());
        }

        using var game = Device(nils);
        game.Load("Map");
        var data = GameData.instance!;
        data.SaveOpendedLevel(9);
        data.SaveLevelStatistics(3, 900, 3, 0);
        Assert.True(game.LogIn(), game.LogTail);
        Assert.True(game.RunUntilSynced(), game.LogTail);
        Assert.Equal(new[] { 900, 900 }, view.Scores(nils.Id).Where(s => s.level == 3).Select(s => s.score));
        Assert.Equal(1, data.GetLevelParseStatus(3));

        // a win with less than the cloud's best: nothing is written, the level stays unsynced
        data.CommitLevelResult(7, 900, 2, 0, 100);
        // Login brought 1500 down, and committing a result of 900 does not lower it.
        Assert.Equal(1500, data.GetLevelScore(7));
        GameServices.Current.Cloud.SendUserLevelDatanWin(7, 900, 2);
        Assert.True(game.RunUntilSynced(), game.LogTail);
        // The stars stay at 1 although the lower win had 2: score and stars are kept or replaced
        // together.
        Assert.Equal((7, 1500, 1), Assert.Single(view.Scores(nils.Id), s => s.level == 7));
        Assert.Equal(0, data.GetLevelParseStatus(7));
    }

    /// <summary>
    /// Uploads more levels than fit in one batch and checks that none is lost or mixed up at the
    /// borders.
    /// </summary>
    [Fact]
    public void Two_hundred_and_fifty_levels_go_up_in_batches_of_a_hundred_and_all_arrive()
    {
        var quentin = TestAccounts.Quentin;
        using var view = new CloudView(server);
        using var game = Device(quentin);
        game.Load("Splash");
        // The configured maximum has to cover the levels saved below, and it also sets how many
        // score records are expected.
        Configure.instance!.maxLevel = 260;
        var data = GameData.instance!;
        for (int level = 1; level <= 250; level++) data.SaveLevelStatistics(level, 2000 + level, 1 + level % 3, 0);
        data.SaveOpendedLevel(251);
        var clock = Stopwatch.StartNew();
        Assert.True(game.LogIn(), game.LogTail);
        Assert.True(game.RunUntilSynced(), game.LogTail);
        Console.WriteLine($"first login with 250 levels to upload, to the last answer: {clock.Elapsed.TotalSeconds:0.0} s");

        var scores = view.Scores(quentin.Id);
        // Records are expected for levels 1 to 259, all those below the maximum of 260, and not
        // only for the 250 played; the value check below therefore takes just the first 250.
        Assert.Equal(Enumerable.Range(1, 259), scores.Select(s => s.level));
        Assert.All(scores.Take(250), s => Assert.Equal((2000 + s.level, 1 + s.level % 3), (s.score, s.stars)));
        Assert.All(Enumerable.Range(1, 250), l => Assert.Equal(1, data.GetLevelParseStatus(l)));
        Assert.Contains(game.World.Log.Lines, l => l.Contains("First login complete", StringComparison.Ordinal));
    }

    /// <summary>
    /// Breaks the connection twice, first by killing the server during an upload and then by
    /// stopping the database, and expects the cloud to match the device in the end.
    /// </summary>
    [Fact]
    public void The_server_killed_during_an_upload_and_the_database_restarted_lose_nothing()
    {
        var rhea = TestAccounts.Rhea;
        // This test has its own server process, so the shared one stays up. The port is fixed
        // once, so the restarted process answers at the address the game already uses.
        int port = Shell.FreePort();
        var url = $"http://127.0.0.1:{port}";
        var process = server.StartProcess(url, port);
        try
        {
            using var view = new CloudView(server);
            using var game = Device(rhea, process);
            game.Load("Map");
            Assert.True(game.LogIn(), game.LogTail);
            // The first sync is finished before the 250 levels are saved, so the kill falls into
            // the bulk upload and not into the login.
            Assert.True(game.RunUntilSynced(), game.LogTail);

            Configure.instance!.maxLevel = 260;
            var data = GameData.instance!;
            for (int level = 1; level <= 250; level++) data.SaveLevelStatistics(level, 3000 + level, 1 + level % 3, 0);
            data.SaveOpendedLevel(251);
            data.SavePlayerCoin(4321);
            // what the map sends at its start, then the paced upload
            GameServices.Current.Cloud.SetBoosterdatatoServer();
            GameServices.Current.Cloud.sendBulkData();

            // killed once the first scores have arrived and before the last
            Assert.True(game.RunUntil(() => view.Scores(rhea.Id).Count > 0, 30), game.LogTail);
            process.Dispose();
            int before = view.Scores(rhea.Id).Count;
            // Proves the kill came in the middle: with 0 or 250 arrived, the test would not show
            // an interrupted upload.
            Assert.InRange(before, 1, 249);
            // The game runs on without a server, so that its requests fail and have to be kept for
            // later.
            game.Run(3);
            process = server.StartProcess(url, port);
            Assert.True(game.RunUntilSynced(90), game.LogTail);
            Assert.Contains(game.World.Log.Lines, l => l.Contains("kept and tried again", StringComparison.Ordinal));

            // the database restarted under a running server, with progress made meanwhile
            server.StopDatabase();
            data.SavePlayerCoin(5000);
            // 9999 beats the 3017 saved for level 17, so this win has to be written once the
            // database is back.
            data.CommitLevelResult(17, 9999, 3, 0, 260);
            GameServices.Current.Cloud.SendUserLevelDatanWin(17, 9999, 3);
            game.Run(3);
            server.StartDatabase();
            Assert.True(game.RunUntilSynced(90), game.LogTail);

            var scores = view.Scores(rhea.Id);
            Assert.Equal(Enumerable.Range(1, 259), scores.Select(s => s.level));
            // Compared with the device and not with the formula, since level 17 has changed and
            // levels 251 to 259 were not played.
            Assert.All(scores, s => Assert.Equal((data.GetLevelScore(s.level), data.GetLevelStar(s.level)), (s.score, s.stars)));
            var record = Assert.Single(view.PlayerData(rhea.Id));
            foreach (var key in CloudRecords.ValueKeys)
                Assert.Equal(CloudRecords.LocalValue(data, key).ToString(), record[key]!.GetValue<string>());
            Console.WriteLine($"fault run: {before} of 259 scores had arrived when the server was killed");
        }
        finally
        {
            // The variable names the process started last, so a restarted server is stopped as
            // well.
            process.Dispose();
        }
    }
}
