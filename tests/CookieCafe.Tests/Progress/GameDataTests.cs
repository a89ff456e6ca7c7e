/*
 * Checks the saved progress in cookie.dat, both as exact bytes on disk and as values read back
 * through GameData. Stream and Saved build the expected file independently of the game's own
 * writer, so a change in format or key order shows up as a byte difference. Tests that need an
 * existing save write it into a temporary folder before starting the harness, because loading,
 * repair and rewriting happen during start-up. Restart tests dispose one harness before opening
 * the next on the same folder.
 */
using System.Text;
using CookieCafe.Game.Progress;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Progress;

public class GameDataTests
{
    static string SavePath(SceneHarness g) => Path.Combine(g.DataFolder, "cookie.dat");

    /// <summary>The save stream as the format describes it, built byte by byte.</summary>
    static byte[] Stream(string json)
    {
        var text = Encoding.UTF8.GetBytes(json);
        var b = new List<byte> { 0x00, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0, 0x06, 1, 0, 0, 0 };
        // The length is written below as exactly two bytes of seven bits each, which fits 128 to
        // 16383. A shorter or longer text would need another number of bytes, so the helper
        // refuses it.
        Assert.InRange(text.Length, 128, 16383);
        // The low seven bits come first, with the top bit set to say that another byte follows. A
        // length of 300 gives 0xAC and then 2.
        b.Add((byte)(text.Length & 0x7F | 0x80));
        b.Add((byte)(text.Length >> 7));
        b.AddRange(text);
        b.Add(0x0B);
        return b.ToArray();
    }

    /// <summary>
    /// Key order matters, since the result is compared byte for byte. Passing an empty total builds
    /// a save that lacks that key.
    /// </summary>
    static string Saved(int coins, int opened, string records, string total = ",\"total_levels_score\":0") =>
        $"{{\"player_coin\":{coins},\"opened_level\":{opened},\"single_breaker\":0,\"row_breaker\":0,\"column_breaker\":0," +
        "\"rainbow_breaker\":0,\"oven_breaker\":0,\"begin_five_moves\":0,\"begin_rainbow\":0,\"begin_bomb_breaker\":0," +
        $"\"level_statistics\":[{records}]{total}}}";

    [Fact]
    public void The_save_file_is_the_binary_stream_of_one_string_byte_for_byte()
    {
        using var g = new SceneHarness();
        var data = GameData.instance!;
        // Starting the game without a save has already written a fresh one, before any Save call.
        Assert.Equal(Stream(Saved(0, 1, "")), File.ReadAllBytes(SavePath(g)));

        data.SaveLevelStatistics(1, 1200, 2, 0);
        data.SaveRowBreaker(3);
        data.SavePlayerCoin(75);
        // The total is still 0 after a level score of 1200: saving a level's result does not add
        // to it here.
        var json = "{\"player_coin\":75,\"opened_level\":1,\"single_breaker\":0,\"row_breaker\":3,\"column_breaker\":0," +
                   "\"rainbow_breaker\":0,\"oven_breaker\":0,\"begin_five_moves\":0,\"begin_rainbow\":0,\"begin_bomb_breaker\":0," +
                   "\"level_statistics\":[{\"level_number\":1,\"level_score\":1200,\"level_star\":2,\"level_parseStatus\":0}]," +
                   "\"total_levels_score\":0}";
        Assert.Equal(json, data.PrepareGameData());
        Assert.Equal(Stream(json), File.ReadAllBytes(SavePath(g)));
    }

    /// <summary>
    /// Level 1 is the lowest that can be open, so a stored 0 is raised to 1 and higher values pass
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(7, 7)]
    public void A_saved_opened_level_below_two_loads_as_one(int saved, int loaded)
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File("cookie.dat"), Stream(Saved(40, saved, "{\"level_number\":1,\"level_score\":500,\"level_star\":1,\"level_parseStatus\":1}")));
        using var g = new SceneHarness(dataFolder: dir.Path);
        var data = GameData.instance!;
        Assert.Equal(loaded, data.GetOpendedLevel());
        Assert.Equal(40, data.GetPlayerCoin());
        Assert.Equal(500, data.GetLevelScore(1));
        Assert.Equal(1, data.GetLevelParseStatus(1));
    }

    [Fact]
    public void A_worse_result_keeps_the_better_score_and_stars_but_takes_the_new_status()
    {
        using var g = new SceneHarness();
        var data = GameData.instance!;
        data.SaveLevelStatistics(4, 3000, 3, 1);
        data.SaveLevelStatistics(4, 1000, 1, 0);
        Assert.Equal((3000, 3, 0), (data.GetLevelScore(4), data.GetLevelStar(4), data.GetLevelParseStatus(4)));
        // Score and stars are kept at their best separately: 3500 beats 3000, while the 2 stars
        // lose to the earlier 3. The status is simply the latest one.
        data.SaveLevelStatistics(4, 3500, 2, 1);
        Assert.Equal((3500, 3, 1), (data.GetLevelScore(4), data.GetLevelStar(4), data.GetLevelParseStatus(4)));
        Assert.Single(data.levelStatistics);
        // A level with no record reads as zeros instead of failing.
        Assert.Equal((0, 0, 0), (data.GetLevelScore(5), data.GetLevelStar(5), data.GetLevelParseStatus(5)));
    }

    [Fact]
    public void Reset_writes_fifty_coins_and_two_of_each_booster_while_memory_stays()
    {
        using var g = new SceneHarness();
        var data = GameData.instance!;
        data.SavePlayerCoin(999);
        data.SaveBeginRainbow(7);
        data.SaveLevelStatistics(1, 800, 2, 1);
        data.SaveOpendedLevel(2);

        data.ResetData();

        // The reset goes to the file, while coins and the rainbow count in memory keep their old
        // values. The opened level is the exception: it was 2 and now reads 1 in memory too.
        Assert.Equal(999, data.GetPlayerCoin());
        Assert.Equal(7, data.GetBeginRainbow());
        Assert.Equal(1, data.GetOpendedLevel());
        // This text is spelled out because Saved cannot produce it: the total stands before the
        // statistics, and the second record has no status.
        var reset = "{\"player_coin\":50,\"opened_level\":1,\"single_breaker\":2,\"row_breaker\":2,\"column_breaker\":2," +
                    "\"rainbow_breaker\":2,\"oven_breaker\":2,\"begin_five_moves\":2,\"begin_rainbow\":2,\"begin_bomb_breaker\":2," +
                    "\"total_levels_score\":0,\"level_statistics\":[{\"level_number\":1,\"level_score\":0,\"level_star\":0,\"level_parseStatus\":0}," +
                    "{\"level_number\":2,\"level_score\":0,\"level_star\":0}]}";
        Assert.Equal(Stream(reset), File.ReadAllBytes(SavePath(g)));
        // A record written without a status reads as not uploaded.
        Assert.Equal(0, data.GetLevelParseStatus(2));
    }

    [Fact]
    public void A_file_without_the_total_keeps_the_total_in_memory_until_the_scores_raise_it()
    {
        using var dir = new TempDir();
        var records = "{\"level_number\":1,\"level_score\":700,\"level_star\":1,\"level_parseStatus\":0},{\"level_number\":2,\"level_score\":300,\"level_star\":1,\"level_parseStatus\":0}";
        File.WriteAllBytes(dir.File("cookie.dat"), Stream(Saved(0, 3, records, total: "")));
        using var g = new SceneHarness(dataFolder: dir.Path);
        // With no stored total, loading adds up the level scores: 700 + 300 = 1000. The next check
        // shows that start-up also writes this sum back to the file.
        Assert.Equal(1000, GameData.instance!.GetTotalScores());
        Assert.Contains("\"total_levels_score\":1000", Encoding.UTF8.GetString(File.ReadAllBytes(SavePath(g))));
    }

    /// <summary>
    /// The cases fail at different depths: the stream itself, the JSON inside it, then a missing or
    /// mistyped member. The 40 bytes of the truncated case hold 22 leading bytes, 2 length bytes
    /// and just 16 of text. The dots in the non-JSON case bring it up to the 128 bytes Stream
    /// demands.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable => new()
    {
        { "truncated", Stream(Saved(10, 2, ""))[..40] },
        { "garbage", Encoding.ASCII.GetBytes("this is not a save file at all") },
        { "empty", Array.Empty<byte>() },
        { "not JSON", Stream("{\"player_coin\":10,\"opened_level\":2, and then some words that go on for a while to make it long enough................................") },
        { "a member missing", Stream(Saved(10, 2, "").Replace("\"oven_breaker\":0,", "\"oven_breakers\":0,")) },
        { "a count in words", Stream(Saved(10, 2, "").Replace("\"player_coin\":10", "\"player_coin\":\"ten\"")) },
        { "bytes after the end", [.. Stream(Saved(10, 2, "")), 0x42] },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_save_is_moved_aside_reported_and_replaced_by_a_fresh_start(string what, byte[] bytes)
    {
        using var dir = new TempDir();
        File.WriteAllBytes(dir.File("cookie.dat"), bytes);
        using var g = new SceneHarness(dataFolder: dir.Path);

        var data = GameData.instance!;
        // The case name is passed as the message, so a failure tells which kind of damage was not
        // handled.
        Assert.True(data.GetOpendedLevel() == 1 && data.GetPlayerCoin() == 0, what);
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "cookie.dat.unreadable-*"));
        // The damaged file must survive byte for byte, so that nothing the player had is lost by
        // starting afresh.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        Assert.Contains(g.World.Log.Lines, l => l.Contains("cannot be read") && l.Contains(Path.GetFileName(aside)));
        Assert.Equal(Stream(Saved(0, 1, "")), File.ReadAllBytes(SavePath(g)));
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        using var dir = new TempDir();
        using (var g = new SceneHarness(dataFolder: dir.Path))
        {
            GameData.instance!.SaveLevelStatistics(1, 2500, 3, 0);
            GameData.instance.SaveOpendedLevel(2);
        }
        using var again = new SceneHarness(dataFolder: dir.Path);
        Assert.Equal(2, GameData.instance!.GetOpendedLevel());
        Assert.Equal(3, GameData.instance.GetLevelStar(1));
        // After the reload the total does include the level's score, unlike straight after saving
        // it.
        Assert.Equal(2500, GameData.instance.GetTotalScores());
        // No temporary file may remain in the folder once the saves are done.
        Assert.Empty(Directory.GetFiles(dir.Path, "*.tmp"));
    }
}
