/*
 * Plays whole levels with scripted swaps and checks how they end, what a win stores and where the
 * win popup leads. The play helper returns a list of steps whose last entry is the outcome, so
 * comparing two lists compares two whole games. The win tests reuse a level and seed that the
 * first test shows to be won, and read coins and totals before playing to compare them afterwards.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

/// <summary>Whole levels played headless with real swaps, from the opening popup to the win or lose popup.</summary>
public class PlayThroughTests
{
    /// <summary>
    /// Each call starts a fresh game and disposes it, so nothing but the level and the seed links
    /// two runs.
    /// </summary>
    static List<string> Play(LevelText level, int seed)
    {
        using var game = TestGame.Start(level, seed);
        return game.PlayToTheEnd();
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void A_level_played_with_scripted_swaps_is_won_the_same_way_every_time(int seed)
    {
        var level = Boards.Playable("2,8,3", 25);
        var first = Play(level, seed);
        Assert.Equal("won", first[^1]);
        Assert.Equal(first, Play(level, seed));
    }

    [Fact]
    public void A_level_played_with_scripted_swaps_is_lost_when_the_moves_run_out_the_same_way_every_time()
    {
        var level = Boards.Playable("2,200,3", 4);
        var first = Play(level, 5);
        Assert.Equal("lost", first[^1]);
        // Four moves give four entries, and the outcome is the fifth.
        Assert.Equal(5, first.Count);
        Assert.Equal(first, Play(level, 5));
    }

    [Fact]
    public void A_win_saves_the_result_pays_the_bonus_coins_opens_the_next_level_and_continue_leads_to_its_popup_on_the_map()
    {
        using var game = TestGame.Start(Boards.Playable("2,8,3", 25), seed: 11);
        var data = GameData.instance!;
        // Read before the win pays out, so that the bonus can be checked as a difference.
        int coins = data.GetPlayerCoin();
        Assert.Equal(1, data.GetOpendedLevel());
        Assert.Equal("won", game.PlayToTheEnd()[^1]);
        var board = game.Board;
        Assert.Equal(2, data.GetOpendedLevel());
        Assert.Equal(board.score, data.GetLevelScore(1));
        // The stars are worked out again from the score and the level, then compared with both the
        // save and the board.
        Assert.Equal(Board.StarsFor(board.score, game.Loader), data.GetLevelStar(1));
        Assert.Equal(board.star, data.GetLevelStar(1));
        Assert.Equal(coins + 3, data.GetPlayerCoin());
        Assert.Equal(0, Board.currentLevelScore);

        var win = game.Popup("WinPopup(Clone)")!.GetComponent<UIWinPopup>()!;
        game.Frame();
        // The button appears some time after the popup, so the test waits for it before moving on.
        game.AdvanceUntil(() => win.buttonText.transform.parent!.gameObject.activeInHierarchy, 5);
        Assert.Equal("NEW BEST!", win.newBanner.text);
        // The score is shown with invariant thousands separators, 1234 as "1,234", whatever the
        // machine's culture.
        Assert.Equal(board.score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), win.scoreText.text);
        // The coin line shows what this level earned (one order filled), not the purse.
        Assert.Equal("+3", win.bonusText.text);
        win.MapAutoPopup();
        // The scene has to change first; the popup for the newly opened level appears on the map
        // after that.
        game.AdvanceUntil(() => game.World.Scenes.ActiveScene == SceneNames.Map, 3);
        game.AdvanceUntil(() => UILevelPopup.instance != null, 3);
        game.Frame();
        Assert.Equal("Level 2", UILevelPopup.instance!.levelText.text);
    }

    [Fact]
    public void A_won_level_writes_the_save_file_once_with_the_whole_result_and_the_win_popup_writes_nothing()
    {
        using var game = TestGame.Start(Boards.Playable("2,8,3", 25), seed: 11);
        var data = GameData.instance!;
        int coins = data.GetPlayerCoin(), total = data.GetTotalScores();
        // Counting starts once the level is running, so saves made while starting up are not
        // included.
        using var writes = new SaveFileWrites();
        Assert.Equal("won", game.PlayToTheEnd()[^1]);
        // Gives the win popup three seconds on screen, in which a second write would show in the
        // count.
        game.Advance(3);
        Assert.NotNull(game.Popup("WinPopup(Clone)"));
        Assert.Equal(1, writes.Count);

        // Read back from the file itself, so the checks cover what was stored and not just what
        // the game holds in memory.
        var disk = SaveFileWrites.OnDisk(game.World);
        int score = game.Board.score;
        Assert.Equal(2, disk.GetProperty(SaveKeys.opened_level).GetInt32());
        Assert.Equal(coins + 3, disk.GetProperty(SaveKeys.player_coin).GetInt32());
        Assert.Equal(score, SaveFileWrites.LevelScore(disk, 1));
        Assert.Equal(total + score, disk.GetProperty(SaveKeys.total_level_score).GetInt32());
        Assert.Equal(total + score, data.GetTotalScores());
    }
}
