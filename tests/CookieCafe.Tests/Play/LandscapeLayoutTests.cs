/*
 * Resizes the test window and checks, in pixels, where the objects of the play screen and the map
 * end up. ScreenRect and BoardOnScreen turn world positions into screen positions through the main
 * camera, while Snapshot writes down local placement so that two moments can be compared as text.
 * A new window size has to be followed by at least one Frame before anything is measured, and
 * every test here keeps that order.
 */
using CookieCafe.Game.Play.Hud;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Scenes;
using CookieCafe.Tests.Play.Boosters;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play;

/// <summary>The play screen and the map in a window wider than tall, from the same objects as in portrait.</summary>
public class LandscapeLayoutTests
{
    /// <summary>
    /// Projects two opposite corners of the graphic's local rectangle and sorts them per axis,
    /// because an axis may run the other way on screen than in local space. The object must carry a
    /// Graphic.
    /// </summary>
    static (Vector2 min, Vector2 max) ScreenRect(GameObject go)
    {
        var g = go.GetComponent<Graphic>()!;
        var (lo, hi) = g.LocalRect;
        var a = Camera.main!.WorldToScreenPoint(go.transform.TransformPoint(new Vector3(lo, 0)));
        var b = Camera.main!.WorldToScreenPoint(go.transform.TransformPoint(new Vector3(hi, 0)));
        return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    /// <summary>
    /// Left, right, top and bottom are the centres of the corner cells, so the board's real edge
    /// lies half a cell further out. Cell is the distance between the first two columns.
    /// </summary>
    static (float left, float right, float top, float bottom, float cell) BoardOnScreen(TestGame game)
    {
        var b = game.Board;
        var first = Camera.main!.WorldToScreenPoint(b.CellWorldPosition(0, 0));
        var last = Camera.main!.WorldToScreenPoint(b.CellWorldPosition(b.RowCount - 1, b.ColumnCount - 1));
        var next = Camera.main!.WorldToScreenPoint(b.CellWorldPosition(0, 1));
        return (first.X, last.X, first.Y, last.Y, next.X - first.X);
    }

    /// <summary>
    /// The listed objects must all exist, but one without an Image only leaves its size and sprite
    /// blank.
    /// </summary>
    static string Snapshot() => string.Join("\n", new[] { "CanvasUp/TopBar", "CanvasUp/Customers", "CanvasUp/Booster", "Canvas/Settings", "CanvasUp/TopBar/Moves", "CanvasUp/TopBar/ScoreBar", "CanvasUp/TopBar/Cake" }
        .Select(p => GameObject.Find(p)!).Select(g => $"{g.name} {g.transform.localPosition} {g.transform.localScale} {g.GetComponent<Image>()?.size} {g.GetComponent<Image>()?.sprite?.Path}"))
        + $"\ncamera {Camera.main!.transform.position} {Camera.main!.orthographicSize}";

    [Fact]
    public void In_1280_by_720_the_board_takes_the_height_between_the_bars_panels_and_turning_back_restores_portrait_exactly()
    {
        using var game = TestGame.Start(BoosterPlay.Shipped(7), level: 7);
        game.Frame();
        var portrait = Snapshot();
        var (_, _, _, _, portraitCell) = BoardOnScreen(game);

        game.World.Screen.SetWindow(1280, 720);
        game.Frame();
        game.Frame();
        var (left, right, top, bottom, cell) = BoardOnScreen(game);
        // Nine rows fill most of the 720 pixels, and the cells are far larger than the column's.
        Assert.InRange(bottom - top + cell, 0.8f * 720, 720);
        // Scales the portrait cell from a 960 pixel high window to a 720 pixel one: a 48 pixel
        // cell would become 36, so the landscape cell would have to exceed 54.
        Assert.True(cell > 1.5f * portraitCell * 720 / 960, $"cell {cell} px where the column would give {portraitCell * 720 / 960}");
        var bar = ScreenRect(GameObject.Find("CanvasUp/TopBar")!);
        var boosters = ScreenRect(GameObject.Find("CanvasUp/Booster")!);
        var pause = ScreenRect(GameObject.Find("Canvas/Settings")!);
        // Left is the centre of the first column, hence the extra half cell.
        Assert.True(bar.max.X < left - cell / 2, $"top bar {bar.max.X} beside the board from {left}");
        Assert.True(boosters.min.X > right + cell / 2, $"boosters {boosters.min.X} beside the board to {right}");
        Assert.InRange(boosters.max.X, 0, 1280);
        Assert.InRange(pause.max.X, 1100, 1280);
        Assert.Equal("UI/Panels/popup", GameObject.Find("CanvasUp/TopBar")!.GetComponent<Image>()!.sprite!.Path);

        game.World.Screen.SetWindow(540, 960);
        game.Frame();
        Assert.Equal(portrait, Snapshot());
    }

    [Fact]
    public void In_landscape_a_click_swap_lands_on_the_pieces_under_the_pointer()
    {
        // Row 2 holds b in columns 0, 1 and 3, so moving the last one to column 2 makes three in a
        // row.
        using var game = TestGame.Start(Boards.With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b")));
        game.World.Screen.SetWindow(1920, 1080);
        game.Frame();
        game.Frame();
        var dragged = game.Piece(2, 3);
        game.Tap(dragged);
        Assert.Same(dragged, game.Board.controls.selected);
        // The first tap only selects; this tap on the neighbour makes the swap, and the match then
        // destroys the selected piece.
        game.Tap(game.Piece(2, 2));
        game.AdvanceUntilSettled();
        Assert.True(dragged.IsDestroyed);
    }

    [Fact]
    public void The_map_keeps_its_column_in_the_middle_with_the_cafe_walls_beside_it_only_in_landscape()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var walls = GameObject.Find(SidePanels.ObjectName)!.transform.Find("Left")!.gameObject;
        Assert.False(walls.activeInHierarchy);
        float x = Camera.main!.transform.position.X;
        g.World.Screen.SetWindow(1920, 1080);
        g.Frame();
        Assert.True(walls.activeInHierarchy);
        Assert.Equal(x, Camera.main!.transform.position.X, 3);
        // The wall meets the column's edge.
        var rect = ScreenRect(walls);
        // The column is 9:16 of the window's height: 1080 * 9 / 16 is 607.5 wide, so its left edge
        // is at 960 - 303.75 = 656.25, give or take 2 pixels.
        Assert.InRange(rect.max.X, 1920 / 2f - 1080 * 9 / 32f - 2, 1920 / 2f - 1080 * 9 / 32f + 2);
        g.World.Screen.SetWindow(540, 960);
        g.Frame();
        Assert.False(walls.activeInHierarchy);
    }
}
