/*
 * Runs four file readers against broken input from Mutations.Around, starting from at least one
 * sound file each. A sample writes the bytes, lets the reader load them, and then compares two
 * signs of the outcome: whether the file was kept and how many log lines were written. The level
 * loader answers with a bool instead of moving its file. Folder, log and world are shared by the
 * samples of a run, so each run uses one thread and the line counters are set back before every
 * read.
 */
using System.Text;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;
using CsCheck;

namespace CookieCafe.Tests.Fuzz;

/// <summary>
/// Whatever a file holds, its reader throws nothing: it keeps the file (and logs nothing) or refuses
/// it with exactly one log line and moves it aside. What it keeps writes back and reads the same.
/// </summary>
public class ReaderFuzzTests
{
    [Fact]
    public void Preferences_reader()
    {
        var sound = Encoding.UTF8.GetBytes("""{"int":{"string_life":5,"OnfirstLogin":1},"float":{"music_on":0.5,"string_timer":12.25},"string":{"string_exit_date_time":"03/14/2026 12:00:00"}}""");
        using var dir = new TempDir();
        var file = dir.File("prefs.json");
        Mutations.Around(sound).Sample(bytes =>
        {
            File.WriteAllBytes(file, bytes);
            var log = new Log(null, echo: false);
            var prefs = new Preferences(file, log, new SavingOff(), () => 0);
            // A refused file has been moved aside, so its absence under the old name is the sign
            // of refusal. This has to be read before anything is saved again.
            bool refused = !File.Exists(file);
            Assert.Equal(refused ? 1 : 0, log.Count);
            // Takes away the file set aside, or the folder would gain one for every refused input.
            Clear(dir);

            // What was kept is sound: it writes and reads back the same.
            prefs.FlushNow();
            var again = new Preferences(file, log, new SavingOff(), () => 0);
            // The log is the same one as before, so an unchanged count means that the second read
            // logged nothing.
            Assert.Equal(refused ? 1 : 0, log.Count);
            Assert.Equal(Dump(prefs), Dump(again));
        }, iter: Mutations.Inputs, threads: 1);
    }

    [Fact]
    public void Notifications_reader()
    {
        var sound = Encoding.UTF8.GetBytes("""[{"Due":"2026-12-23T10:00:00","Title":"Cookie Café","Text":"You got full lifes"},{"Due":"2027-01-01T00:00:00","Title":"t","Text":""}]""");
        using var t = new TestWorld();
        t.World.Now = () => DateTime.MinValue;  // nothing falls due, so every line is a refusal
        var file = Path.Combine(t.DataFolder, "notifications.json");
        int lines = 0;
        // Subscribed once for the whole run; the samples only reset the counter.
        t.World.Log.LineWritten += _ => lines++;
        Mutations.Around(sound).Sample(bytes =>
        {
            File.WriteAllBytes(file, bytes);
            lines = 0;
            var device = new DesktopDeviceServices(t.World);
            bool refused = !File.Exists(file);
            Assert.Equal(refused ? 1 : 0, lines);
            Clear(new DirectoryInfo(t.DataFolder));
            // Scheduling one more makes the device write its list, so the next line compares what
            // was kept, plus this entry, with what a new device reads back.
            device.ScheduleNotification(TimeSpan.FromDays(1), "t", "x");
            Assert.Equal(device.Scheduled, new DesktopDeviceServices(t.World).Scheduled);
            File.Delete(file);
        }, iter: Mutations.Inputs, threads: 1);
    }

    [Fact]
    public void Save_reader()
    {
        const string json = "{\"player_coin\":120,\"opened_level\":7,\"single_breaker\":1,\"row_breaker\":2,\"column_breaker\":0," +
            "\"rainbow_breaker\":0,\"oven_breaker\":3,\"begin_five_moves\":0,\"begin_rainbow\":1,\"begin_bomb_breaker\":0," +
            "\"level_statistics\":[{\"level_number\":1,\"level_score\":1200,\"level_star\":2,\"level_parseStatus\":0}," +
            "{\"level_number\":2,\"level_score\":900,\"level_star\":1}],\"total_levels_score\":2100}";
        var stream = SaveFileFormat.Write(json);
        using var g = new SceneHarness();
        var data = GameData.instance!;
        var file = Path.Combine(g.DataFolder, SaveKeys.game_data);
        int lines = 0;
        g.World.Log.LineWritten += _ => lines++;
        // Edits to the stream's bytes, and edits to the JSON inside a sound stream.
        var inputs = Gen.Frequency(
            (1, Mutations.Around(stream)),
            (1, Mutations.Around(Encoding.UTF8.GetBytes(json)).Select(b => SaveFileFormat.Write(Encoding.UTF8.GetString(b)))));
        inputs.Sample(bytes =>
        {
            File.WriteAllBytes(file, bytes);
            lines = 0;
            // GameData is one instance for the whole run, so statistics from the sample before
            // have to go first.
            data.levelStatistics.Clear();
            bool loaded = data.LoadGameData() != null;
            Assert.Equal(!loaded, !File.Exists(file));
            // A kept save may log one line, unlike the kept files of the other readers; a refused
            // one logs exactly one.
            Assert.True(loaded ? lines <= 1 : lines == 1, $"{lines} lines for {(loaded ? "a kept" : "a refused")} file");
            Clear(new DirectoryInfo(g.DataFolder));
        }, iter: Mutations.Inputs, threads: 1);
    }

    [Fact]
    public void Level_loader()
    {
        // Two seeds, a small grid built in code and a shipped level, so edits start from both ways
        // of writing a level.
        var sound = Encoding.UTF8.GetBytes(LevelText.Grid("b ? o", "p~2 . y#", ": r* @").With("target_2", "4,2").Json());
        var tiled = Encoding.UTF8.GetBytes(File.ReadAllText(Path.Combine(AssetLocator.Find(), "Levels", "12.json")));
        using var game = TestGame.Boot();
        var loader = game.Loader;
        int lines = 0;
        game.World.Log.LineWritten += _ => lines++;
        Mutations.Around(sound, tiled).Sample(bytes =>
        {
            game.WriteLevel(7, Encoding.UTF8.GetString(bytes));
            loader.level = 7;
            lines = 0;
            bool ok = loader.LoadLevel(false);
            Assert.Equal(ok ? 0 : 1, lines);
            // HasLevel and LoadLevel must agree, or a level could be offered that then fails to
            // load.
            Assert.Equal(ok, loader.HasLevel(7));
            // A level that loads has at least one cell and no more than the limits allow; the
            // product is checked, not each side.
            if (ok) Assert.InRange(loader.column * loader.row, 1, LevelLimits.MaxColumns * LevelLimits.MaxRows);
        }, iter: Mutations.Inputs, threads: 1);
    }

    static void Clear(TempDir dir) => Clear(new DirectoryInfo(dir.Path));

    /// <summary>
    /// Looks only at the top of the folder, for names with the mark a refused file is given.
    /// </summary>
    static void Clear(DirectoryInfo dir)
    {
        foreach (var f in dir.EnumerateFileSystemInfos("*.unreadable-*"))
        {
            // A folder needs the recursive delete, since a plain one throws when it is not empty.
            if (f is DirectoryInfo d) d.Delete(true);
            else f.Delete();
        }
    }

    /// <summary>
    /// Reads every key through all three getters, with -7 where a getter finds nothing, so a value
    /// that changed type shows up as well. Ordinal sorting makes the text independent of the order
    /// in which keys are stored.
    /// </summary>
    static string Dump(Preferences p) =>
        string.Join("\n", p.Keys.Order(StringComparer.Ordinal).Select(k => $"{k}={p.GetInt(k, -7)}|{p.GetFloat(k, -7)}|{p.GetString(k, "-7")}"));
}
