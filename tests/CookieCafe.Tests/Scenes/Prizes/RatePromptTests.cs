/*
 * Raises win popups and map loads on a SceneHarness, then looks for the rate popup on the canvas.
 * Win only feeds the count; the prompt is looked for after BackToMap has loaded the map and let
 * 0.6 seconds pass. The count lives in Configure.rateIncrementer, while the time of the last
 * prompt and the "already rated" flag live in PlayerPrefs. Game must run first in a test, because
 * it creates the harness before it sets the page link on Configure.instance.
 */
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Scenes.Prizes;

/// <summary>The rate prompt: five first wins of new levels in one run, at most once a day, until the player rates.</summary>
public class RatePromptTests
{
    const string Page = "https://cookie-cafe.example/about";
    /// <summary>
    /// A fixed clock start lets the tests place g.Now exactly 23 hours, 24 hours or two days later.
    /// </summary>
    static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0);

    static SceneHarness Game(bool online = true, string page = Page)
    {
        var g = new SceneHarness(online: online, start: Start);
        Configure.instance!.projectPageLink = page;
        return g;
    }

    /// <summary>The win popup opens for each level in turn, as at the end of a won level.</summary>
    static void Win(params int[] levels)
    {
        foreach (var level in levels)
        {
            // The event carries only the popup object, so the level being won has to be chosen
            // before it is raised.
            LevelChoice.Choose(level);
            var popup = new GameObject(PopupNames.Win);
            PopupEvents.opened!(popup);
            GameObject.Destroy(popup);
        }
    }

    /// <summary>
    /// The rate popup is found under its bare name, without the "(Clone)" suffix that the settings
    /// and shop popups carry.
    /// </summary>
    static bool PromptOpen(SceneHarness g) => g.Find("Canvas/" + PopupNames.Rate) != null;

    static void BackToMap(SceneHarness g)
    {
        g.Load("Map");
        g.Advance(0.6f);
    }

    [Fact]
    public void Five_new_wins_bring_the_prompt_and_rating_opens_the_page_and_ends_the_prompt_for_good()
    {
        using var g = Game();
        // Four new levels leave the count one short of five, so the first return to the map must
        // show nothing.
        Win(1, 2, 3, 4);
        BackToMap(g);
        Assert.False(PromptOpen(g));
        // Level 4 has been won already, so its repeats add nothing and level 5 is the fifth new
        // win.
        Win(4, 4, 5);
        BackToMap(g);
        Assert.True(PromptOpen(g));
        // Showing the prompt already resets the count and stamps the time, before the player has
        // answered it.
        Assert.Equal(0, Configure.rateIncrementer);
        Assert.Equal(g.Now.Ticks.ToString(), PlayerPrefs.GetString(PrefKeys.LastRateTimeTicks));
        g.Advance(0.6f);
        Assert.Equal(1, g.Audio.Count("rateUssound"));

        g.Find("Canvas/" + PopupNames.Rate)!.GetComponent<UIRatePopup>()!.RateUsButtonClick();
        Assert.Contains("Open link " + Page, g.World.Log.Lines);
        Assert.Equal(1, PlayerPrefs.GetInt(PrefKeys.RateUsOpened));
        g.Advance(0.6f);
        Assert.False(PromptOpen(g));

        // Two days and five new levels meet both other conditions, so only the saved RateUsOpened
        // flag can still hold the prompt back.
        g.Now = Start.AddDays(2);
        Win(6, 7, 8, 11, 12);
        BackToMap(g);
        Assert.False(PromptOpen(g));
    }

    [Fact]
    public void Closing_the_prompt_waits_a_day_and_five_more_wins()
    {
        using var g = Game();
        Win(1, 2, 3, 4, 5);
        BackToMap(g);
        Assert.True(Popup.CloseIfOpen(PopupNames.Rate));
        g.Advance(0.6f);
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.RateUsOpened));

        // One hour short of a day, five new wins are not enough, but they stay counted.
        g.Now = Start.AddHours(23);
        Win(6, 7, 8, 11, 12);
        BackToMap(g);
        Assert.False(PromptOpen(g));

        // Exactly 24 hours is enough, and the prompt comes without a further win because the five
        // from hour 23 were kept.
        g.Now = Start.AddHours(24);
        BackToMap(g);
        Assert.True(PromptOpen(g));
    }

    /// <summary>
    /// Each value spoils one condition while the others stay met, so a failing case points to its
    /// own check.
    /// </summary>
    public enum Blocker { Offline, NoPage, NotAWebPage, JustMetSomethingNew, AlreadyRated }

    [Theory]
    [InlineData(Blocker.Offline)]
    [InlineData(Blocker.NoPage)]
    [InlineData(Blocker.NotAWebPage)]
    [InlineData(Blocker.JustMetSomethingNew)]
    [InlineData(Blocker.AlreadyRated)]
    public void No_prompt_when(Blocker blocker)
    {
        using var g = Game(online: blocker != Blocker.Offline, page: blocker switch
        {
            Blocker.NoPage => "",
            Blocker.NotAWebPage => "market://details?id=cafe.cookie",
            _ => Page,
        });
        if (blocker == Blocker.AlreadyRated) PlayerPrefs.SetInt(PrefKeys.RateUsOpened, 1);
        // Level 10 is also a new win, so the count still reaches five; what stops the prompt is
        // that this level was the last one won.
        Win(1, 2, 3, 4, blocker == Blocker.JustMetSomethingNew ? 10 : 5);
        BackToMap(g);
        Assert.False(PromptOpen(g));
    }

    [Fact]
    public void Without_a_network_the_rate_button_says_so_and_the_prompt_stays_for_next_time()
    {
        using var g = Game();
        Win(1, 2, 3, 4, 5);
        BackToMap(g);
        // The network goes only after the prompt is up, since a game that starts offline would not
        // show it.
        g.Device.ReachableOverride = false;
        g.Find("Canvas/" + PopupNames.Rate)!.GetComponent<UIRatePopup>()!.RateUsButtonClick();
        Assert.Equal("No Internet Access", NativeDialog.Current!.message.text);
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.RateUsOpened));
        Assert.DoesNotContain(g.World.Log.Lines, l => l.StartsWith("Open link"));
    }

    [Fact]
    public void With_no_page_set_but_a_server_configured_rating_opens_the_games_own_page_there()
    {
        using var g = Game(page: "");
        // An empty page alone blocks the prompt, as the NoPage case shows. The server must be
        // connected before the map loads, so that there is a page to offer by then.
        var server = new ServerSettings(new Uri("http://127.0.0.1:9/"), ServerSettings.DefaultAppId, ServerSettings.DefaultClientId, Array.Empty<string>());
        GameServices.Current.Connect(server, g.World);
        Win(1, 2, 3, 4, 5);
        BackToMap(g);
        Assert.True(PromptOpen(g));
        g.Find("Canvas/" + PopupNames.Rate)!.GetComponent<UIRatePopup>()!.RateUsButtonClick();
        Assert.Contains("Open link http://127.0.0.1:9/brimlore2/sharing/share.php", g.World.Log.Lines);
    }
}
