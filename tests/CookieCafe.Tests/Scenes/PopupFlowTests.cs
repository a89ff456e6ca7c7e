/*
 * Checks the machinery the map's popups and scene changes share: the fading background, the flag
 * that locks the map, the screen reports and the loading panel. Each test loads the map and then
 * steps time to just before and just after a limit, so that both an early and a late effect fail.
 */
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes;

public class PopupFlowTests
{
    [Fact]
    public void A_popup_opens_over_a_fading_background_and_both_go_half_a_second_after_closing()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var popup = MapScene.Instance!.lifePopup.OpenPopup()!;
        var canvas = popup.transform.parent!;
        Assert.Equal("Canvas", canvas.name);
        // The background is the sibling directly before the popup, so it is drawn behind it and
        // over everything older on the canvas.
        var bg = canvas.GetChild(popup.transform.GetSiblingIndex() - 1).gameObject;
        Assert.Equal("PopupBackground", bg.name);
        Assert.Equal(0f, popup.transform.localScale.X);
        Assert.Equal(0f, bg.GetComponent<Image>()!.color.a);
        g.Advance(0.45f);
        Assert.Equal(1f, popup.transform.localScale.X, 3);
        Assert.Equal(popup.GetComponent<Popup>()!.backgroundColor.a, bg.GetComponent<Image>()!.color.a, 3);
        Assert.True(MapScene.popupEnabled);
        Assert.Contains("Open_Screen Screen_Name=Life Menu", g.Analytics.Events);

        g.Analytics.Events.Clear();
        popup.GetComponent<Popup>()!.Close();
        // Closing takes half a second: at 0.45 the popup must still be there, and at 0.55 both
        // objects must be gone.
        g.Advance(0.45f);
        Assert.True(popup.activeInHierarchy);
        g.Advance(0.1f);
        Assert.False(popup.Exists());
        Assert.False(bg.Exists());
        Assert.False(MapScene.popupEnabled);
        // Closing the life popup reports the life screen.
        Assert.Contains("Open_Screen Screen_Name=Life Menu", g.Analytics.Events);
    }

    [Fact]
    public void Closing_a_popup_over_the_level_popup_keeps_the_map_locked_and_reports_the_level_menu()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        MapScene.Instance!.OpenLevelPopup(1);
        g.Advance(0.5f);
        MapScene.Instance.LifeButtonClick();
        g.Advance(0.5f);
        g.Analytics.Events.Clear();
        Popup.CloseIfOpen(PopupNames.Life);
        // The level popup is still open underneath, so closing the upper one must not unlock the
        // map. The flag and the report are checked before any frame runs.
        Assert.True(MapScene.popupEnabled);
        Assert.Contains("Open_Screen Screen_Name=Level -1 Menu", g.Analytics.Events);
        g.Advance(0.6f);
        // A level tap still does nothing while the level popup is up.
        MapScene.Instance.levels.transform.GetChild(0).gameObject.GetComponent<UILevel>()!.LevelClick();
        g.Advance(0.5f);
        // A tap that got through the lock would have added a second popup of this name.
        Assert.Single(g.Find("/Canvas")!.transform.Children, c => c.name == "LevelPopup(Clone)");
    }

    [Fact]
    public void The_loading_screen_covers_a_scene_change_and_the_won_level_ad_check_waits_a_second()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        Assert.False(SceneLoader.instance!.loadingPanel.ActiveSelf);
        Configure.instance!.adType = Game.Services.AD_TYPE.WIN;
        MapScene.Instance!.mapReload.PerformTransition();
        Assert.True(SceneLoader.instance.loadingPanel.ActiveSelf);
        Assert.True(g.AdvanceUntil(() => MapScene.Instance == null || MapScene.Instance.IsDestroyed || SceneLoader.instance!.loadingText.text == "100%", 1));
        // The two steps sit around the one-second wait: the mark is still WIN at 0.9 and cleared
        // by 1.1.
        g.Advance(0.9f);
        Assert.Equal(Game.Services.AD_TYPE.WIN, Configure.instance.adType);
        g.Advance(0.2f);
        Assert.Equal(Game.Services.AD_TYPE.NONE, Configure.instance.adType);
        g.Advance(0.4f);
        Assert.False(SceneLoader.instance!.loadingPanel.ActiveSelf);
        Assert.Equal("0%", SceneLoader.instance.loadingText.text);
    }
}
