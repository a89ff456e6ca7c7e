/*
 * Covers two small pieces of the coin and booster display: the popup that lists the booster
 * stocks, and the coin that flies to a counter after a gain. The popup test saves the stocks
 * before it loads the map and opens the popup. The flight tests start a coin through Launch and
 * step time to see it wait, move and vanish. The last test checks the three-key curve by itself.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Game.Scenes;
using CookieCafe.Tests.Support;
using static CookieCafe.Tests.Scenes.Shop.ShopScenes;

namespace CookieCafe.Tests.Scenes.Shop;

public class PackageAndCoinFlyTests
{
    [Fact]
    public void The_booster_count_popup_shows_every_stock_and_opens_once_from_the_map()
    {
        using var g = new SceneHarness();
        // Eight different counts make a label tied to the wrong stock show up; the 0 checks that
        // an empty stock still reads "x0".
        Data.SaveSingleBreaker(1);
        Data.SaveRowBreaker(2);
        Data.SaveColumnBreaker(3);
        Data.SaveRainbowBreaker(4);
        Data.SaveOvenBreaker(5);
        Data.SaveBeginFiveMoves(6);
        Data.SaveBeginRainbow(7);
        Data.SaveBeginBombBreaker(0);
        g.Load("Map");
        MapScene.Instance!.PackageButtonClick();
        MapScene.Instance.PackageButtonClick();
        g.Advance(0.5f);

        Assert.Single(g.Find("/Canvas")!.transform.Children, t => t.name == "PackagePopup(Clone)");
        var p = g.Find("Canvas/PackagePopup(Clone)")!.GetComponent<Package>()!;
        Assert.Equal(
            new[] { "x1", "x2", "x3", "x4", "x5", "x6", "x7", "x0" },
            new[] { p.singleBreaker, p.rowBreaker, p.colBreaker, p.rainbowBreaker, p.ovenBreaker, p.beginFiveMoves, p.beginRainbow, p.beginBombBreaker }.Select(t => t.text));
    }

    /// <summary>
    /// The counter is created and returned even when the coin is not told about it, so callers
    /// without a target simply ignore it.
    /// </summary>
    static (CoinpopupClose fly, GameObject target) Launch(SceneHarness g, bool withTarget)
    {
        var canvas = g.Find("/Canvas")!.transform;
        var from = Ui.Node("From", canvas, -200, -300);
        var target = Ui.Node("Counter", canvas, 150, 500);
        var fly = CoinFly.Launch(from.transform, withTarget ? target.transform : null, 200);
        return (fly, target);
    }

    [Fact]
    public void The_coin_shows_its_amount_then_flies_to_the_counter_and_disappears_there()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var (fly, target) = Launch(g, withTarget: true);
        var start = fly.transform.position;
        Assert.Equal("+200", fly.countText!.text);

        // At 0.65 seconds the coin still rests and shows its amount; at 1.05 it is on its way, and
        // by 1.55 it has arrived.
        g.Advance(0.65f);
        Assert.True(fly.countText.gameObject.ActiveSelf);
        Assert.Equal(start, fly.transform.position);

        g.Advance(0.4f);
        Assert.False(fly.countText.gameObject.ActiveSelf);
        Assert.True(fly.gameObject.ActiveSelf);
        Assert.True(fly.transform.localScale.X < 1);
        // The share of the way covered is checked loosely, so the exact easing and frame steps may
        // change as long as the coin is visibly between both ends.
        float done = Vector3.Distance(start, fly.transform.position) / Vector3.Distance(start, target.transform.position);
        Assert.InRange(done, 0.2f, 0.95f);

        g.Advance(0.5f);
        Assert.False(fly.gameObject.ActiveSelf);
        Assert.True(Vector3.Distance(target.transform.position, fly.transform.position) < 1e-3f);
    }

    [Fact]
    public void A_coin_without_a_counter_just_disappears()
    {
        using var g = new SceneHarness();
        g.Load("Map");
        var (fly, _) = Launch(g, withTarget: false);
        var start = fly.transform.position;
        // With no target the coin is gone by 0.8 seconds and has not moved, whereas one with a
        // target is still flying at 1.05.
        g.Advance(0.8f);
        Assert.False(fly.gameObject.ActiveSelf);
        Assert.Equal(start, fly.transform.position);
    }

    /// <summary>
    /// The keys lie at 0, 0.2 and 0.4. Halfway between two of them the value is halfway too, so 0.1
    /// gives (10 + 20) / 2 = 15, and past the last key it stays at 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.1f, 15f)]
    [InlineData(0.2f, 20f)]
    [InlineData(0.3f, 25f)]
    [InlineData(0.4f, 30f)]
    [InlineData(0.9f, 30f)]
    public void The_curve_passes_its_three_keys(float t, float expected) =>
        Assert.Equal(expected, CoinpopupClose.Evaluate((10, 20, 30), t), 3);
}
