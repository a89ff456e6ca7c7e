/*
 * Checks how player progress survives bad saves, in two ways. Some tests take file or folder
 * rights away through Unprivileged, start a SceneHarness on that folder inside Run, and look at
 * the bytes left on disk, the SavingOff entries and the log. The others store out-of-range values
 * first, then start a harness on the same folder and read the clamped values back from GameData or
 * Configure. In both, the folder has to be prepared before the harness starts, because the save is
 * loaded during start-up.
 */
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Progress;

/// <summary>A save that cannot be read is never written over, and nonsense in it loads as the nearest sense.</summary>
public class SaveSafetyTests
{
    /// <summary>
    /// Builds the save's JSON by hand, so a test can put in values the game itself would not write.
    /// The records text goes into the array as it stands, and total is not worked out from it.
    /// </summary>
    static string Saved(int coins, int opened, int booster = 0, string records = "", int total = 0) =>
        $"{{\"player_coin\":{coins},\"opened_level\":{opened},\"single_breaker\":{booster},\"row_breaker\":0,\"column_breaker\":0," +
        "\"rainbow_breaker\":0,\"oven_breaker\":0,\"begin_five_moves\":0,\"begin_rainbow\":0,\"begin_bomb_breaker\":0," +
        $"\"level_statistics\":[{records}],\"total_levels_score\":{total}}}";

    [Fact]
    public void A_save_the_player_may_not_read_is_moved_aside_before_a_fresh_one_is_written()
    {
        // Without an unprivileged account to run as, the test returns early and passes having
        // checked nothing.
        if (!Unprivileged.Available) return;
        using var dir = new TempDir();
        var file = dir.File("cookie.dat");
        var bytes = SaveFileFormat.Write(Saved(100, 10));
        File.WriteAllBytes(file, bytes);
        Unprivileged.Mode(dir.Path, read: true, write: true);
        // The file can't be read but its folder can be written, so a rename is still possible:
        // moving a file needs rights on the folder, not on the file's contents.
        Unprivileged.Mode(file, read: false, write: true);
        Unprivileged.Run(() =>
        {
            using var g = new SceneHarness(dataFolder: dir.Path);
            // The stored save had level 10 opened, so a 1 here proves that a fresh game was
            // started and the old data was not read.
            Assert.Equal(1, GameData.instance!.openedLevel);
            Assert.False(g.World.SavingOff.Any);
        });
        // Exactly one copy may be set aside, and its bytes must equal the first ones, so the
        // player's progress can still be recovered.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "cookie.dat.unreadable-*"));
        Assert.Equal(bytes, File.ReadAllBytes(aside));
    }

    [Theory]
    [InlineData(false)]   // a good save the player may not read
    [InlineData(true)]    // a damaged save in a folder the player may not write
    public void A_save_that_can_be_neither_read_nor_moved_aside_is_never_written_over(bool readable)
    {
        if (!Unprivileged.Available) return;
        using var dir = new TempDir();
        var file = dir.File("cookie.dat");
        // The two cases fail for different reasons: false stores a valid save that can't be
        // opened, true stores four bytes that open but are no save.
        var bytes = readable ? new byte[] { 0, 1, 2, 3 } : SaveFileFormat.Write(Saved(100, 10));
        File.WriteAllBytes(file, bytes);
        Unprivileged.Own(dir.Path);
        Unprivileged.Mode(file, read: readable, write: true);
        // Closing the folder is what blocks the move aside. It comes after the file is written and
        // its mode set.
        Unprivileged.Mode(dir.Path, read: true, write: false);
        // The finally block gives the rights back even when an assertion fails, so the file can be
        // read for the last comparison and the folder can be cleaned up.
        try
        {
            Unprivileged.Run(() =>
            {
                using var g = new SceneHarness(dataFolder: dir.Path);
                Assert.Contains(g.World.SavingOff.Entries, e => e.File.EndsWith("cookie.dat", StringComparison.Ordinal));
                // Even once the folder may be written, a win or a purchase does not replace the save.
                Unprivileged.Mode(dir.Path, read: true, write: true);
                var data = GameData.instance!;
                // Three separate ways of saving are tried while writing is possible again. If one
                // of them reached the disk, the byte comparison at the end would fail.
                data.SavePlayerCoin(5);
                data.SaveLevelStatistics(1, 1000, 1, 0);
                data.SaveGameData(data.PrepareGameData());
            });
        }
        finally { Unprivileged.Mode(dir.Path, read: true, write: true); Unprivileged.Mode(file, read: true, write: true); }
        Assert.Equal(bytes, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_save_that_cannot_be_written_says_so_on_screen_until_it_can()
    {
        if (!Unprivileged.Available) return;
        using var dir = new TempDir();
        Unprivileged.Own(dir.Path);
        Unprivileged.Mode(dir.Path, read: true, write: true);
        Unprivileged.Run(() =>
        {
            using var g = new SceneHarness(dataFolder: dir.Path);
            var data = GameData.instance!;
            Unprivileged.Mode(dir.Path, read: true, write: false);
            // Both saves fail, yet the log may hold a single line about it: the warning is given
            // once, not once per attempt.
            data.SavePlayerCoin(5);
            data.SavePlayerCoin(6);
            Assert.Contains(g.World.SavingOff.Entries, e => e.Reason == "progress can't be saved");
            Assert.Single(g.World.Log.Lines, l => l.Contains("cannot be written", StringComparison.Ordinal));
            Unprivileged.Mode(dir.Path, read: true, write: true);
            // The first save that succeeds has to take the on-screen notice away by itself,
            // without a restart.
            data.SavePlayerCoin(7);
            Assert.DoesNotContain(g.World.SavingOff.Entries, e => e.File.EndsWith("cookie.dat", StringComparison.Ordinal));
        });
    }

    /// <summary>
    /// Each row mixes good and bad values to show that only the bad ones move. In the second,
    /// opened level 100000 becomes 100, 7 stars become 3 and a score of -9 becomes 0, while 100
    /// coins and 4 boosters stay. The third keeps int.MaxValue for coins and boosters, which have
    /// no lower cap, and lifts opened level -5 to 1.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Nonsense => new()
    {
        // save, then coins, opened level, first booster stock, level 1's stars and score as loaded
        { Saved(-50, 3, -2, "{\"level_number\":1,\"level_score\":500,\"level_star\":2}"), 0, 3, 0, 2, 500 },
        { Saved(100, 100000, 4, "{\"level_number\":1,\"level_score\":-9,\"level_star\":7}"), 100, 100, 4, 3, 0 },
        { Saved(int.MaxValue, -5, int.MaxValue, "{\"level_number\":1,\"level_score\":10,\"level_star\":-1}"), int.MaxValue, 1, int.MaxValue, 0, 10 },
    };

    [Theory]
    [MemberData(nameof(Nonsense))]
    public void Values_outside_the_games_ranges_are_brought_into_them_on_load_and_logged(string json, int coins, int opened, int booster, int stars, int score)
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File("cookie.dat"), SaveFileFormat.Write(json));
        using var g = new SceneHarness(dataFolder: dir.Path);
        var data = GameData.instance!;
        Assert.Equal((coins, opened, booster, stars, score), (data.playerCoin, data.openedLevel, data.singleBreaker, data.GetLevelStar(1), data.GetLevelScore(1)));
        // Every row holds at least two bad values, but one log line covers the whole load.
        Assert.Single(g.World.Log.Lines, l => l.Contains("out of range", StringComparison.Ordinal));
    }

    /// <summary>
    /// Lives are held to 0 to 5 and the timer to 0 to 1800, each on its own: 3 lives with a timer
    /// of -50 load as 3 and 0.
    /// </summary>
    [Theory]
    [InlineData(2147483647, 600f, 5, 600f)]
    [InlineData(-1000000, 600f, 0, 600f)]
    [InlineData(3, -50f, 3, 0f)]
    [InlineData(3, 1e9f, 3, 1800f)]
    public void Saved_lives_outside_their_range_load_clamped_and_logged(int lives, float timer, int loadedLives, float loadedTimer)
    {
        using var dir = new TempDir();
        // The first world only stores the values and is disposed before the harness opens the same
        // folder, so what is read back has gone through storage.
        using (var first = new TestWorld(dataFolder: dir.Path))
        {
            PlayerPrefs.SetInt(PrefKeys.stringLife, lives);
            PlayerPrefs.SetFloat(PrefKeys.stringTimer, timer);
            first.Frame();
        }
        using var g = new SceneHarness(dataFolder: dir.Path);
        var c = Configure.instance!;
        Assert.Equal((loadedLives, loadedTimer), (c.life, c.timer));
        Assert.Single(g.World.Log.Lines, l => l.Contains("out of range", StringComparison.Ordinal));
    }
}
