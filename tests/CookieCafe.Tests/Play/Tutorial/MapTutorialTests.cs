/*
 * Checks the begin booster lesson of level 10 on the map, with one booster in stock and with none.
 * TapLevelTen saves the progress, loads the map and opens the level popup; each test then taps the
 * booster and looks for the step object by its path.
 */
using CookieCafe.Game.Play.Tutorial;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Play.Tutorial;

public class MapTutorialTests
{
    const string Step = "Canvas Up/Help/Level 10 Begin Step 1";

    /// <summary>The map for a player at level 10, with level 10's button tapped.</summary>
    static UILevelPopup TapLevelTen(SceneHarness g, int fiveMoves)
    {
        var data = GameData.instance!;
        data.SaveOpendedLevel(10);
        data.SaveBeginFiveMoves(fiveMoves);
        g.Load("Map");
        // Children count from zero, so index 9 is level 10. The wait after the click comes before
        // the popup's instance is read.
        MapScene.Instance!.levels.transform.GetChild(9).gameObject.GetComponent<UILevel>()!.LevelClick();
        g.Advance(0.6f);
        return UILevelPopup.instance!;
    }

    [Fact]
    public void Level_ten_points_at_its_begin_booster_and_a_tap_on_it_closes_the_step()
    {
        using var g = new SceneHarness();
        var popup = TapLevelTen(g, fiveMoves: 1);
        Assert.NotNull(g.Find(Step));
        Assert.Equal(1, Help.instance!.step);

        // The back key waits while the step is up.
        g.World.Input.PressKey(KeyCode.Escape);
        g.Frame();
        // Escape would otherwise be expected to start closing the popup, so its closing flag is
        // what shows the key was held back.
        Assert.False(popup.GetComponent<Popup>()!.IsClosing);

        popup.BeginBoosterClick(1);
        Assert.Null(g.Find(Step));
        Assert.Null(g.Find("Canvas Up/Help"));
        Assert.True(Configure.instance!.beginFiveMoves);
        Assert.True(popup.tick1.gameObject.ActiveSelf);
    }

    [Fact]
    public void Without_the_begin_booster_in_stock_level_ten_still_shows_its_step_and_the_tap_chooses_the_free_booster()
    {
        using var g = new SceneHarness();
        var popup = TapLevelTen(g, fiveMoves: 0);
        Assert.NotNull(g.Find(Step));
        popup.BeginBoosterClick(1);
        Assert.Null(g.Find(Step));
        Assert.True(Configure.instance!.beginFiveMoves);
        // The stock is zero, yet the tap must select the booster and not open its own popup.
        Assert.False(PopupNames.IsOpen(PopupNames.BeginBooster1));
    }
}
