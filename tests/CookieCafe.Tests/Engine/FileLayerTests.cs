/*
 * Puts the log, AtomicFile and the start of a World on paths that refuse writes, and checks that
 * the game keeps running and existing files stay whole. Some tests build a World from WorldOptions
 * directly to choose its log path, data folder or WritesFiles; others use Log or AtomicFile alone.
 * The failures come from ordinary means: /dev/full, a file where a folder is needed, a folder
 * where a file is needed, and temp files named after dead and living processes.
 */
using System.Diagnostics;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Engine;

/// <summary>The log and the whole-file writes on a disk that fills up, fails or was cut off mid-write.</summary>
public class FileLayerTests
{
    [Fact]
    public void A_full_disk_under_the_log_loses_no_line_and_throws_nothing()
    {
        // Writes to this Linux device fail as if the disk were full; where it does not exist, the
        // test passes unchecked.
        if (!File.Exists("/dev/full")) return;
        using var dir = new TempDir();
        using var world = new World(new WorldOptions { DataFolder = dir.Path, AssetRoot = AssetLocator.Find(), LogFile = "/dev/full" });
        for (int i = 0; i < 50; i++) world.Log.Write($"line {i}");
        world.Frame(1f / 60);
        Assert.Contains("line 49", world.Log.Lines);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_starts_the_game_with_saving_off()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("file"), "x");
        // "file" is a plain file, so no folder can be made beneath it, neither for the data nor
        // for the log.
        using var world = new World(new WorldOptions { DataFolder = dir.File("file/data"), AssetRoot = AssetLocator.Find(), LogFile = dir.File("file/data/cookiecafe.log") });
        Assert.True(world.SavingOff.Any);
        world.Prefs.SetInt("a", 1);
        world.Frame(1f / 60);
        world.Pause();
        Assert.Equal("x", File.ReadAllText(dir.File("file")));
    }

    [Fact]
    public void A_world_that_writes_no_files_makes_no_folder_and_keeps_saves_and_settings_in_memory()
    {
        using var dir = new TempDir();
        var data = dir.File("data");
        using var world = new World(new WorldOptions { DataFolder = data, AssetRoot = AssetLocator.Find(), WritesFiles = false });
        CookieCafe.Game.GameBoot.Install(world);
        CookieCafe.Game.PersistentObjects.Ensure();
        var save = CookieCafe.Game.Progress.GameData.instance!;
        save.SavePlayerCoin(75);
        world.Prefs.SetInt("a", 1);
        for (int i = 0; i < 10; i++) world.Frame(1f / 60);
        world.Pause();

        Assert.False(Directory.Exists(data));
        // SavingOff reports failures; a world told to write nothing has not failed, so it must
        // stay empty.
        Assert.False(world.SavingOff.Any);
        Assert.Equal(75, save.playerCoin);
        Assert.Equal(1, world.Prefs.GetInt("a"));
    }

    [Fact]
    public void The_log_is_rotated_at_its_size_limit()
    {
        using var dir = new TempDir();
        var file = dir.File("cookiecafe.log");
        // Each line is 42 characters long, so 100 lines pass the 1000 byte limit several times
        // over. The log is disposed before the sizes are read, and the file count of two shows
        // that older rotations are not kept.
        using (var log = new Log(file, echo: false, maxBytes: 1000))
            for (int i = 0; i < 100; i++) log.Write($"line {i:000} of the log, padded to some length");
        Assert.InRange(new FileInfo(file).Length, 1, 1000);
        Assert.InRange(new FileInfo(file + ".1").Length, 1, 1000);
        Assert.EndsWith("line 099 of the log, padded to some length", File.ReadAllLines(file)[^1]);
        Assert.Equal(2, Directory.GetFiles(dir.Path).Length);
    }

    [Fact]
    public void A_failed_write_leaves_no_temp_file_and_the_old_file_stands()
    {
        using var dir = new TempDir();
        // A folder in the way of the rename: the temp file is written, the rename fails.
        var target = dir.File("cookie.dat");
        Directory.CreateDirectory(target);
        Assert.ThrowsAny<IOException>(() => AtomicFile.Write(target, new byte[] { 1, 2, 3 }));
        Assert.Equal(new[] { target }, Directory.GetFileSystemEntries(dir.Path));
    }

    [Fact]
    public void Temp_files_of_writes_that_never_finished_are_removed_at_start()
    {
        using var dir = new TempDir();
        int gone = DeadPid();
        using var live = Process.Start(new ProcessStartInfo("sleep", "30")) ?? throw new InvalidOperationException();
        try
        {
            // The four names cover an ended process, this process, another live process, and a
            // name outside the pattern. The one with this process's own id must go too: no world
            // has started here yet, so it cannot be a write in progress.
            foreach (var name in new[] { $".cookie.dat.{gone}.tmp", $".prefs.json.{Environment.ProcessId}.tmp", $".prefs.json.{live.Id}.tmp", "notes.tmp" })
                File.WriteAllText(dir.File(name), "half");
            var old = dir.File($".cookie.dat.{live.Id}.tmp");
            File.WriteAllText(old, "half");
            // Process ids get reused, so a live id alone does not prove that a write is still
            // going on; two hours of age overrule it.
            File.SetLastWriteTimeUtc(old, DateTime.UtcNow.AddHours(-2));

            // Starting the world is the whole action, as the cleanup happens then.
            using (new TestWorld(dataFolder: dir.Path)) { }
            var left = Directory.GetFiles(dir.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray();
            // A live game's write in progress is left alone; everything else of ours that never finished goes.
            Assert.Equal(new[] { $".prefs.json.{live.Id}.tmp", "notes.tmp" }, left);
        }
        finally { live.Kill(); }
    }

    /// <summary>
    /// Waits for a process that exits at once, so the id it returns belongs to no running process,
    /// as long as the system does not hand it out again during the test.
    /// </summary>
    static int DeadPid()
    {
        using var p = Process.Start(new ProcessStartInfo("true")) ?? throw new InvalidOperationException();
        p.WaitForExit();
        return p.Id;
    }
}
