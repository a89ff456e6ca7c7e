/*
 * Builds each character on a bare panel, moves the clock on and reads which clip is playing. The
 * scene mode or the character's own routine decides what follows the opening clip, so the tests
 * check the order of clips and whether the last one holds. The final test compares the clip enums
 * with the sprites on disk.
 */
using CookieCafe.Game.Presentation;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Presentation;

/// <summary>The girls and the player character play their real clips on the virtual clock.</summary>
public class CharacterTests
{
    /// <summary>
    /// Reads the animator's current clip, which is compared with the enum names as text.
    /// </summary>
    static string Playing(Component c) => c.GetComponent<SpriteAnimator>()!.CurrentClip;

    [Fact]
    public void After_a_loss_the_player_is_sad_and_stays_sad()
    {
        using var g = new SceneHarness();
        var player = PlayerController.Build(new GameObject("Panel").transform, "Player", sceneMode.Lose, PlayerClip.sad, 220, 293, 0, 0);
        Assert.Equal("sad", Playing(player));
        g.Advance(1f);
        Assert.Equal("sad_random", Playing(player));
        // Five more seconds show that the clip keeps playing and does not give way to another.
        g.Advance(5f);
        Assert.Equal("sad_random", Playing(player));
        Assert.True(player.animator!.IsPlaying);
    }

    [Theory]
    [InlineData(sceneMode.MainMenu, PlayerClip.eye_blink, "shopping_pose")]
    [InlineData(sceneMode.MainMenu, PlayerClip.shopping_pose, "eye_blink")]
    [InlineData(sceneMode.RateUs, PlayerClip.rate_us_start, "rate_us_random")]
    [InlineData(sceneMode.Win, PlayerClip.girl_v, "eye_blink")]
    public void The_player_goes_on_the_way_its_scene_asks(sceneMode mode, PlayerClip first, string next)
    {
        using var g = new SceneHarness();
        var player = PlayerController.Build(new GameObject("Panel").transform, "Player", mode, first, 220, 293, 0, 0);
        // Waits for any change of clip and checks the name afterwards, so a wrong successor fails
        // with its name and not as a timeout.
        Assert.True(g.AdvanceUntil(() => Playing(player) != first.ToString(), 3));
        Assert.Equal(next, Playing(player));
    }

    [Fact]
    public void The_rating_girl_blinks_asks_after_a_moment_and_then_keeps_waving()
    {
        using var g = new SceneHarness();
        var girl = SaleGirl.Build(new GameObject("Panel").transform, "Girl", SaleGirlClip.rate_us_start, 220, 293, 0, 0);
        // The two waits bracket the change: still blinking at 1.4 seconds, asking by 1.6, although
        // rate_us_start was the clip passed in.
        g.Advance(1.4f);
        Assert.Equal("eye_blink", Playing(girl));
        g.Advance(0.2f);
        Assert.Equal("rate_us_start", Playing(girl));
        Assert.True(g.AdvanceUntil(() => Playing(girl) == "rate_us_random", 2));
        g.Advance(3f);
        Assert.Equal("rate_us_random", Playing(girl));
    }

    [Fact]
    public void The_shop_girl_shows_her_goods_cheers_when_asked_and_blinks_otherwise()
    {
        using var g = new SceneHarness();
        var girl = SalesGirl.Build(new GameObject("Panel").transform, "Girl", 180, 240, 0, 0);
        Assert.Equal("shopping_pose", Playing(girl));
        Assert.True(g.AdvanceUntil(() => Playing(girl) == "eye_blink", 2));
        girl.Cheer();
        // The cheer starts at once, with no frame in between, and blinking must resume within 2
        // seconds.
        Assert.Equal("welldone", Playing(girl));
        Assert.True(g.AdvanceUntil(() => Playing(girl) == "eye_blink", 2));
    }

    [Fact]
    public void Every_clip_a_character_names_has_its_frames()
    {
        using var t = new TestWorld();
        var res = t.World.Resources;
        // An enum name is appended to the figure's path to find its sprites, so renaming a member
        // without its files shows up here.
        var missing = Enum.GetNames<PlayerClip>().Where(c => !res.SpriteExists(CharacterFigure.Player + c))
            .Concat(Enum.GetNames<SaleGirlClip>().Where(c => !res.SpriteExists(CharacterFigure.ShopGirl + c)))
            // the shop girl's "rate_us_sart" is the rating girl's opening under its own old name
            .Concat(Enum.GetNames<SalesGirlClip>().Where(c => c != nameof(SalesGirlClip.rate_us_sart) && !res.SpriteExists(CharacterFigure.ShopGirl + c)));
        // The list holds the names themselves, so a failure says which clips lack frames.
        Assert.Empty(missing);
    }
}
