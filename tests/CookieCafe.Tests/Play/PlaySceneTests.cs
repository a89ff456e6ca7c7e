/*
 * Checks the way from choosing a level to a built play scene, and what happens when the level
 * cannot be played. Most tests boot a game, write a level file into it and open that level by
 * number; the last one goes through the shipped levels in a bare test world. Results are read from
 * the scene's objects, the board's nodes, the loader and the log.
 */
using CookieCafe.Game;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Scene;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

public class PlaySceneTests
{
    [Fact]
    public void Starting_with_a_level_opens_it_in_the_play_scene_with_camera_background_board_and_canvases()
    {
        using var game = TestGame.Boot();
        // Two rows of three cells, hence the six nodes expected below.
        game.WriteLevel(8, LevelText.Grid("b g o", "p r y").Json());
        GameBoot.Start(game.World, new GameStartOptions { Level = 8 });
        game.Frame();
        Assert.Equal(PlayScene.Name, game.World.Scenes.ActiveScene);
        Assert.NotNull(GameObject.Find("Main Camera"));
        Assert.NotNull(GameObject.Find("Background")!.GetComponent<SpriteRenderer>()!.sprite);
        Assert.NotNull(GameObject.Find("Canvas"));
        Assert.NotNull(GameObject.Find("CanvasUp"));
        Assert.Same(game.Board, GameObject.Find("Board")!.GetComponent<Board>());
        Assert.Equal(6, game.Board.nodes.Count);
        Assert.Equal(GAME_STATE.OPENING_POPUP, game.Board.state);
        Assert.Equal(20, game.Board.moveLeft);
        // No input is given: the opening popup goes away by itself and the board starts waiting
        // for a swap.
        game.AdvanceUntil(() => game.Board.state == GAME_STATE.WAITING_USER_SWAP, 6);
    }

    [Fact]
    public void With_no_level_chosen_the_board_loads_the_test_level_999()
    {
        using var game = TestGame.Boot();
        game.WriteLevel(999, LevelText.Grid("b g", "o p").Json());
        // Level 0 stands for no choice, so the loader turns to 999.
        game.Open(0);
        Assert.Equal(999, game.Loader.level);
        Assert.Equal(4, game.Board.nodes.Count);
    }

    /// <summary>
    /// The cases fail at different stages: no file at all, JSON cut off before its closing brace,
    /// and well-formed JSON whose tile set list is empty.
    /// </summary>
    [Theory]
    [InlineData(41, null, "Can not load level data")]
    [InlineData(42, "{ \"width\": 2 ", "is not a JSON document")]
    [InlineData(43, "{ \"width\": 2, \"height\": 1, \"tilesets\": [] }", "\"tilesets\" is not a list with a tile set")]
    public void A_level_that_cannot_be_played_is_announced_and_left_without_building_a_board(int level, string? json, string reason)
    {
        using var game = TestGame.Boot();
        // A null text leaves the file unwritten, which is the missing-level case.
        if (json != null) game.WriteLevel(level, json);
        game.Open(level);
        // The board object exists even for a refused level, but it holds no nodes.
        Assert.Empty(game.Board.nodes);
        var notice = GameObject.Find("Canvas/" + LevelUnavailableNotice.ObjectName);
        Assert.NotNull(notice);
        Assert.Equal($"Level {level} can't be played", notice!.transform.Find("Title")!.gameObject.GetComponent<Text>()!.text);
        Assert.Contains(reason, notice.transform.Find("Reason")!.gameObject.GetComponent<Text>()!.text);
        Assert.Contains(game.World.Log.Lines, l => l.StartsWith($"Level {level} cannot be played") && l.Contains(reason));
        // The play scene stays open while the notice shows and is left once its time has run out,
        // here checked a tenth of a second later.
        Assert.Equal(PlayScene.Name, game.World.Scenes.ActiveScene);
        game.Advance(LevelUnavailableNotice.ShowSeconds + 0.1f);
        Assert.NotEqual(PlayScene.Name, game.World.Scenes.ActiveScene);
    }

    [Fact]
    public void A_level_refused_after_a_good_one_is_not_played_with_the_old_data()
    {
        using var game = TestGame.Boot();
        game.WriteLevel(1, LevelText.Grid("b g o").Json());
        game.Open(1);
        Assert.Equal(3, game.Board.nodes.Count);
        // No file was written for level 77, so the three nodes of level 1 must not show up again.
        game.Open(77);
        Assert.Empty(game.Board.nodes);
        Assert.NotNull(GameObject.Find("Canvas/" + LevelUnavailableNotice.ObjectName));
    }

    [Fact]
    public void Every_shipped_level_loads_and_builds()
    {
        using var world = new TestWorld();
        // A bare test world has no game in it, so the game and its persistent objects are set up
        // by hand before the first level opens.
        GameBoot.Install(world.World);
        PersistentObjects.Ensure();
        var folder = Path.Combine(world.World.Resources.AssetRoot, "Levels");
        // The file names must be whole numbers; any other JSON file in the folder makes the parse
        // throw and fails the test.
        var numbers = Directory.GetFiles(folder, "*.json").Select(f => int.Parse(Path.GetFileNameWithoutExtension(f))).ToList();
        Assert.Contains(999, numbers);
        foreach (int n in numbers)
        {
            PlayScene.Open(world.World, n);
            world.Frame();
            // Read again after each opening, so the checks look at the board of the level just
            // opened.
            var board = Board.Instance!;
            Assert.True(LevelLoader.instance!.HasLevel(n), $"level {n}: {LevelLoader.instance.lastError}");
            Assert.Equal(LevelLoader.instance.row * LevelLoader.instance.column, board.nodes.Count);
            // Cells that cannot hold a piece are left out; the others must be filled as soon as
            // the level is built.
            Assert.All(board.nodes.Where(c => c.CanStoreItem()), c => Assert.NotNull(c.item));
        }
    }
}
