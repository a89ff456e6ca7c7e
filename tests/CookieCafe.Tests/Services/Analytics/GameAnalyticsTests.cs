/*
 * Runs the analytics on a test world and reads back the event file it writes. Boot installs the
 * game, its persistent objects and the analytics, but the start-up check runs only with the first
 * Frame, so a test must step a frame before its reports count. Lines then parses what is on disk,
 * which lets the tests check order, numbering, install id, rotation and the case where the folder
 * cannot be made.
 */
using System.Text.Json.Nodes;
using CookieCafe.Game;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Services.Analytics;

/// <summary>The game's analytics file: reports in order with time and install id, dropped before the start-up check, rotated at its limit.</summary>
public class GameAnalyticsTests
{
    /// <summary>
    /// The default limit of 1 &lt;&lt; 20 is 1,048,576 bytes, far more than a few reports need, so
    /// a test that wants rotation passes a small one.
    /// </summary>
    static GameAnalytics Boot(TestWorld w, long limit = 1 << 20)
    {
        GameBoot.Install(w.World);
        PersistentObjects.Ensure();
        return GameAnalytics.Install(w.World, limit);
    }

    /// <summary>
    /// ReadAll is given the folder and not the current file; a line that is not a JSON object
    /// throws here and fails the test.
    /// </summary>
    static List<JsonObject> Lines(GameAnalytics a) =>
        EventFile.ReadAll(Path.GetDirectoryName(a.File.Current)!).Select(l => (JsonObject)JsonNode.Parse(l)!).ToList();

    [Fact]
    public void Reports_before_the_start_up_check_are_lost_and_later_ones_are_kept_in_order()
    {
        using var w = new TestWorld();
        var a = Boot(w);
        // This report comes before the first frame and must be missing below, where a single
        // level_start is expected.
        a.LevelStart("7");
        w.Frame();
        Assert.True(a.isChecked);
        Assert.True(a.RemoteSettingsApplied);
        // The opened level differs from the level started, so the value \"9\" checked below can
        // only come from the game data.
        GameData.instance!.openedLevel = 9;
        a.LevelStart("7");
        a.ChangeScreen("Level -7 Playing");
        a.LevelEnd("7", 4200);
        a.LevelEndFail("7");
        a.AdFrequency("3");

        var lines = Lines(a);
        // Five calls make seven lines, because LevelStart also writes a user_property and LevelEnd
        // also writes a post_score.
        Assert.Equal(new[] { "level_start", "user_property", "Open_Screen", "level_end", "post_score", "level_failed", "user_property" }, lines.Select(l => (string)l["event"]!));
        // Numbering starts at 1, so the lost report used up no number.
        Assert.Equal(Enumerable.Range(1, 7).Select(n => (long)n), lines.Select(l => (long)l["seq"]!));
        Assert.Equal("Level - 7", (string)lines[0]["params"]!["level_name"]!);
        Assert.Equal(7, (int)lines[0]["params"]!["level"]!);
        Assert.Equal("9", (string)lines[1]["params"]!["value"]!);
        Assert.Equal("Level -7 Playing", (string)lines[2]["params"]!["Screen_Name"]!);
        Assert.Equal(4200, (int)lines[3]["params"]!["score"]!);
        Assert.Equal("Ad_Frequency", (string)lines[6]["params"]!["name"]!);
        // the same random id on every line, and nothing else about the player
        var install = (string)lines[0]["install"]!;
        Assert.Matches("^[0-9a-f]{32}$", install);
        // The keys are compared in order and in full, so adding a field to the lines fails here.
        Assert.All(lines, l => Assert.Equal(new[] { "seq", "time", "install", "event", "params" }, l.Select(p => p.Key)));
        Assert.All(lines, l => Assert.Equal(install, (string)l["install"]!));
    }

    [Fact]
    public void The_install_id_survives_a_restart_and_the_file_rotates_at_its_limit()
    {
        using var dir = new TempDir();
        string first;
        // The first world is disposed before the second opens the same folder, which stands for a
        // restart.
        using (var w = new TestWorld(dataFolder: dir.Path))
        {
            var a = Boot(w, limit: 2000);
            w.Frame();
            // Forty reports take more than 2000 bytes, so a rotated file must exist afterwards,
            // and neither file may exceed the limit.
            for (int k = 0; k < 40; k++) a.TrackData("Game Map");
            first = (string)Lines(a)[0]["install"]!;
            Assert.True(File.Exists(a.File.Old));
            Assert.True(new FileInfo(a.File.Current).Length <= 2000);
            Assert.True(new FileInfo(a.File.Old).Length <= 2000);
        }
        using (var w = new TestWorld(dataFolder: dir.Path))
        {
            var a = Boot(w, limit: 2000);
            w.Frame();
            a.TrackData("Game Map");
            // The last line is the one written by this second run, so its id is the one loaded
            // after the restart.
            Assert.Equal(first, (string)Lines(a)[^1]["install"]!);
        }
    }

    [Fact]
    public void A_data_folder_that_cannot_take_the_file_logs_one_line_and_reports_nothing()
    {
        using var w = new TestWorld();
        // A plain file takes the folder's name, so the folder cannot be created and the check
        // fails.
        File.WriteAllText(Path.Combine(w.DataFolder, EventFile.FolderName), "a file where the folder goes");
        var a = Boot(w);
        w.Frame();
        Assert.False(a.isChecked);
        Assert.Single(w.World.Log.Lines, l => l.StartsWith("Could not resolve all analytics dependencies: "));
        // Reporting after a failed check must do nothing and not throw; the remote settings count
        // as applied all the same.
        a.LevelStart("1");
        Assert.True(a.RemoteSettingsApplied);
    }
}
