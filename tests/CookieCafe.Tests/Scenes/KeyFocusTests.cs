/*
 * Drives the game with key presses and checks which button the focus ring is on. Keyboard.Press
 * sends keys to a running game or scene harness, Advance lets popups open or close, and the
 * Focused helper then gives the name of the focused button, or null when the ring is hidden. The
 * tests follow the ring through the settings popup, the map with its level popup, and a tutorial
 * step, and also check that keys used there do not reach the board.
 */
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Play.Boosters;
using CookieCafe.Tests.Support;
using Raylib_cs;
using static CookieCafe.Tests.Play.Boards;

namespace CookieCafe.Tests.Scenes;

/// <summary>Popups, the map and the tutorial's buttons from the keys: the focus ring, Tab, the arrows and Enter.</summary>
public class KeyFocusTests
{
    /// <summary>
    /// Looked up afresh on each use, so it can be compared before and after a key. Null means that
    /// nothing has the focus.
    /// </summary>
    static string? Focused => KeyFocus.Focused?.gameObject.name;

    [Fact]
    public void A_popup_opened_from_the_keys_shows_the_ring_on_its_main_button_and_Tab_the_arrows_and_Enter_work_it()
    {
        using var game = TestGame.Start(With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b")));
        var keys = new Keyboard(game);
        var board = game.Board;
        keys.Press(KeyboardKey.Right);
        // Taken after one move on the board, to be compared later: the arrows pressed inside the
        // popup must leave it unchanged.
        var cursor = (board.controls.cursorRow, board.controls.cursorColumn);
        keys.Press(KeyboardKey.Escape);
        game.Advance(0.5f);
        Assert.NotNull(game.Popup("SettingsPopup(Clone)"));
        Assert.Equal("Resume", Focused);
        Assert.True(GameObject.Find("KeyFocus/Ring")!.activeInHierarchy);

        // Tab follows the reading order while the arrows go by position: Resume, Tab to Replay,
        // Right to Map, Down to GiveUp.
        keys.Press(KeyboardKey.Tab);
        Assert.Equal("Replay", Focused);
        keys.Press(KeyboardKey.Right);
        Assert.Equal("Map", Focused);
        keys.Press(KeyboardKey.Down);
        Assert.Equal("GiveUp", Focused);
        // Shift+Tab goes back through the reading order; the board's cursor stayed where it was.
        var back = new WindowReports { Shift = true };
        back.Keys.Enqueue(KeyboardKey.Tab);
        new global::CookieCafe.Desktop.DesktopInput().Fill(game.World.Input, back);
        game.Frame();
        Assert.Equal("Map", Focused);
        Assert.Equal(cursor, (board.controls.cursorRow, board.controls.cursorColumn));

        keys.Press(KeyboardKey.Up);
        Assert.Equal("Resume", Focused);
        // Enter on Resume must close the popup, hand the board back ready for a swap and leave no
        // focus behind.
        keys.Press(KeyboardKey.Enter);
        game.Advance(0.8f);
        Assert.Null(game.Popup("SettingsPopup(Clone)"));
        Assert.Equal(GAME_STATE.WAITING_USER_SWAP, board.state);
        Assert.Null(Focused);
    }

    [Fact]
    public void A_pointer_press_hides_the_ring_and_Enter_then_only_brings_it_back()
    {
        using var game = TestGame.Start(With(5, (2, 0, "b"), (2, 1, "b"), (2, 3, "b")));
        var keys = new Keyboard(game);
        keys.Press(KeyboardKey.Escape);
        game.Advance(0.5f);
        Assert.Equal("Resume", Focused);
        // The press lands on nothing that closes the popup, so the hidden ring is its only effect
        // here.
        game.PressAt(new Vector3(-20, -20, 0));
        game.Release();
        Assert.Null(Focused);
        // With the ring hidden, the player can't see what Enter would press, so the first Enter
        // only shows it again, on the same button.
        keys.Press(KeyboardKey.Enter);
        Assert.Equal("Resume", Focused);
        Assert.NotNull(game.Popup("SettingsPopup(Clone)"));
    }

    [Fact]
    public void On_the_map_the_arrows_and_page_keys_scroll_and_Enter_opens_the_current_level_whose_popup_Enter_plays()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var keys = new Keyboard(g);
        var cam = Camera.main!.transform;
        float start = cam.position.Y;
        // Up moves the camera by more than 1 unit and PageUp takes it more than 10 from the start.
        // PageDown and Down must undo both to within 0.01, and scrolling must not call up the
        // ring.
        keys.Press(KeyboardKey.Up);
        Assert.True(cam.position.Y > start + 1);
        keys.Press(KeyboardKey.PageUp);
        float paged = cam.position.Y;
        Assert.True(paged > start + 10);
        keys.Press(KeyboardKey.PageDown, KeyboardKey.Down);
        Assert.InRange(cam.position.Y, start - 0.01f, start + 0.01f);
        Assert.Null(Focused);

        // Nothing has the focus, so Enter goes to the current level, which is 1 in a fresh game.
        // The popup then focuses Play, and a second Enter starts the level.
        keys.Press(KeyboardKey.Enter);
        g.Advance(0.5f);
        Assert.NotNull(g.Find("Canvas/LevelPopup(Clone)"));
        Assert.Equal(1, LevelChoice.Level);
        Assert.Equal("Play", Focused);
        keys.Press(KeyboardKey.Enter);
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == SceneNames.Play, 10));
    }

    [Fact]
    public void On_the_map_Tab_and_Left_Right_go_round_its_buttons_and_Enter_presses_the_one_under_the_ring()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var keys = new Keyboard(g);
        keys.Press(KeyboardKey.Tab);
        Assert.NotNull(Focused);
        var seen = new HashSet<string>();
        // The limit of 30 turns a ring that never reaches Package into a failed assertion instead
        // of an endless loop. Names are gathered before each Tab, so LifeBar has to be met on the
        // way.
        for (int k = 0; k < 30 && Focused != "Package"; k++)
        {
            seen.Add(Focused!);
            keys.Press(KeyboardKey.Tab);
        }
        Assert.Equal("Package", Focused);
        // Right and Left must be exact opposites, which brings the ring back to Package.
        keys.Press(KeyboardKey.Right, KeyboardKey.Left);
        Assert.Equal("Package", Focused);
        keys.Press(KeyboardKey.Enter);
        g.Advance(0.5f);
        Assert.NotNull(g.Find("Canvas/PackagePopup(Clone)"));
        Assert.Contains("LifeBar", seen);
    }

    [Fact]
    public void A_tutorial_step_with_a_Next_button_takes_Enter_under_the_ring_and_the_board_does_not()
    {
        using var game = BoosterPlay.Start(BoosterPlay.Shipped(1), level: 1, opened: 1, tutorials: true);
        var keys = new Keyboard(game);
        Assert.Equal(1, Help.instance!.step);
        keys.Press(KeyboardKey.Tab);
        Assert.Equal("Next", Focused);
        // One Enter moves the tutorial exactly one step, from 1 to 2. The board also listens to
        // Enter, so an empty selection shows the key was not used twice.
        keys.Press(KeyboardKey.Enter);
        Assert.Equal(2, Help.instance.step);
        Assert.Null(game.Board.controls.selected);
    }
}
