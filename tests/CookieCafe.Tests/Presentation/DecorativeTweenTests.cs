/*
 * Steps a simulated world's clock by hand and checks where panel entrances, pop-ins and a light's
 * colour fade stand at chosen moments. Objects with an entrance or pop-in are switched off, given
 * their component, then switched on, because activation is what places them and starts the
 * movement. Motion.Reduced is set once the world exists and before anything is shown or a scene is
 * loaded, so the first activation already sees it. The second class puts the same switch through
 * the Map scene and its settings popup.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Presentation;

public class DecorativeTweenTests
{
    [Theory]
    [InlineData(TweenMode.slideToLeftSide, -1, 0)]
    [InlineData(TweenMode.slideToRightSide, 1, 0)]
    [InlineData(TweenMode.slideToRightSide_01, 1, 0)]
    [InlineData(TweenMode.bringToTop, 0, 1)]
    [InlineData(TweenMode.bringToTop_03, 0, 1)]
    [InlineData(TweenMode.bringToDown, 0, -1)]
    [InlineData(TweenMode.alphaUpside, 0, -1)]
    public void A_panel_starts_away_in_its_direction_and_comes_home_once(TweenMode mode, float dx, float dy)
    {
        using var t = new TestWorld();
        var home = new Vector3(30, 40, 0);
        var go = new GameObject("Panel");
        go.transform.localPosition = home;
        go.SetActive(false);
        // The movement ends 0.7 s after activation (0.2 s delay plus 0.5 s travel). The check at
        // 0.1 s therefore falls inside the delay and the one at 1.1 s after the end.
        var entrance = tweens.On(go, mode, distance: 200, time: 0.5f, delay: 0.2f);
        int done = 0;
        entrance.tweenComplete.AddListener(() => done++);
        go.SetActive(true);
        // The panel must be away as soon as it is activated, with no frame run first. For
        // slideToLeftSide that is (30 - 200, 40, 0) = (-170, 40, 0).
        Assert.Equal(home + new Vector3(dx, dy, 0) * 200, go.transform.localPosition);
        t.Advance(0.1f);
        Assert.Equal(home + new Vector3(dx, dy, 0) * 200, go.transform.localPosition);
        t.Advance(1f);
        Assert.Equal(home, go.transform.localPosition);
        Assert.Equal(1, done);
        // This mode also drives a CanvasGroup, which must be fully opaque once the panel is home.
        if (mode == TweenMode.alphaUpside) Assert.Equal(1f, go.GetComponent<CanvasGroup>()!.alpha);
        // shown again mid-way, it still knows where home is
        go.SetActive(false);
        go.SetActive(true);
        // 0.3 s is 0.1 s into the travel, so the panel is hidden away from home. A component that
        // took its current position as home on the next activation would end in the wrong place.
        t.Advance(0.3f);
        go.SetActive(false);
        go.SetActive(true);
        t.Advance(1f);
        Assert.Equal(home, go.transform.localPosition);
    }

    [Fact]
    public void With_reduced_motion_panels_and_pop_ins_stand_in_place_at_once()
    {
        using var t = new TestWorld();
        Motion.Reduced = true;
        var go = new GameObject("Panel");
        go.transform.localPosition = new Vector3(5, 5, 0);
        go.SetActive(false);
        int done = 0;
        tweens.On(go, TweenMode.slideToRightSide).tweenComplete.AddListener(() => done++);
        var pop = new GameObject("Pop");
        pop.SetActive(false);
        pop.AddComponent<SettingAnimation>();
        go.SetActive(true);
        pop.SetActive(true);
        Assert.Equal(new Vector3(5, 5, 0), go.transform.localPosition);
        // The completion event must fire even though nothing moves, or listeners waiting for the
        // entrance would never continue.
        Assert.Equal(1, done);
        Assert.Equal(Vector3.One, pop.transform.localScale);
        Assert.False(Tween.IsTweening(go) || Tween.IsTweening(pop));
        // Reduced motion shortens a duration rather than dropping it: 0.5 s becomes 0.2 s.
        Assert.Equal(0.2f, Motion.Duration(0.5f), 4);
    }

    [Fact]
    public void A_pop_in_unfolds_from_flat_over_half_a_second()
    {
        using var t = new TestWorld();
        var pop = new GameObject("Pop");
        pop.SetActive(false);
        pop.AddComponent<SettingAnimation>();
        pop.SetActive(true);
        // Flat means height alone is zero; width and depth already have full size.
        Assert.Equal(new Vector3(1, 0, 1), pop.transform.localScale);
        t.Advance(0.25f);
        Assert.InRange(pop.transform.localScale.Y, 0.05f, 0.95f);
        t.Advance(0.3f);
        Assert.Equal(Vector3.One, pop.transform.localScale);
    }

    [Fact]
    public void A_light_fades_toward_its_colour_and_starts_over()
    {
        using var t = new TestWorld();
        var go = new GameObject("Light");
        var sr = go.AddComponent<SpriteRenderer>();
        sr.color = Color.white;
        var light = go.AddComponent<LightFadeInOut>();
        t.Advance(1.5f);
        Assert.InRange(sr.color.r, 0.4f, 0.6f);
        Assert.Equal(1f, sr.color.g, 3);
        t.Advance(1.6f);
        // Red was near 0.5 at 1.5 s and is read again at 3.1 s, when a fade that had simply
        // stopped at its end would not be back above 0.9.
        Assert.True(sr.color.r > 0.9f, $"the fade started over from white, red is {sr.color.r}");
    }
}

public class ReducedMotionTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_brings_the_settings_in_at_once_and_stops_the_map_from_bobbing(bool reduced)
    {
        using var g = new SceneHarness();
        Motion.Reduced = reduced;
        g.Load("Map");
        var map = CookieCafe.Game.Scenes.MapScene.Instance!;
        Assert.Equal(!reduced, Tween.IsTweening(map.person, "Bob"));
        map.SettingsMap();
        // 0.2 s is short enough to catch a normal entrance before it has finished.
        g.Advance(0.2f);
        var popup = g.Find("Canvas/SettingsPopupMap(Clone)")!;
        var panel = popup.transform.Find("Panel")!;
        // the panel's entrance from the top is over at once, or still on its way
        Assert.Equal(reduced, panel.gameObject.GetComponent<tweens>()!.startPos == panel.localPosition);
    }
}
