/*
 * Checks when an interstitial appears after a level, during play and behind the loading screen.
 * AdPacing counts wins, losses and in-play chances, RemoteData holds the thresholds, and
 * AdsManager.adShowned tells the loading screen that an ad is up. All of these are static, and
 * building a HouseAdsGame resets the pacing and the remote settings, so a test changes them only
 * after that. Most tests first wait for a loaded ad, so that a missing page can be put down to the
 * rule under test.
 */
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;
using static CookieCafe.Tests.Services.Ads.HouseAdsGame;

namespace CookieCafe.Tests.Services.Ads;

/// <summary>When the level-end interstitial shows, by the remote settings and the run's counters, through the real house ads.</summary>
public class InterstitialPacingTests
{
    /// <summary>A level is left as won (or lost) with the interstitial preloaded; true when an ad came up (it is then closed).</summary>
    static bool Leave(HouseAdsGame g, int openedLevel, bool won = true)
    {
        Data.openedLevel = openedLevel;
        g.Ads.LoadInterstitialButtonClicked();
        // Without this wait an ad that had not loaded yet would look like one held back by the
        // pacing.
        Assert.True(g.AdvanceUntil(() => g.Ads.INT_LevelWin.isInterstitial_loaded, 5));
        if (won) AdPacing.AfterWin(); else AdPacing.AfterFail();
        // The page is looked for after one frame; if none is up by then, the pacing held the ad
        // back.
        g.Scenes.Frame();
        if (g.Page == null) return false;
        Assert.True(AdsManager.adShowned);
        g.Watch();
        // The flag has to fall when the page closes, because a loading screen waits for as long as
        // it is set.
        Assert.False(AdsManager.adShowned);
        return true;
    }

    /// <summary>On the map at opened level 6 with the interstitial preloaded.</summary>
    static void OnMapWithAdLoaded(HouseAdsGame g)
    {
        // Opened level 6 lies above the default start level of 4, so the level rule does not hold
        // back the ad in the tests that use this.
        g.Scenes.Load("Map");
        Data.openedLevel = 6;
        g.Ads.LoadInterstitialButtonClicked();
        Assert.True(g.AdvanceUntil(() => g.Ads.INT_LevelWin.isInterstitial_loaded, 5));
    }

    /// <summary>
    /// A case holds its name, the change to the remote settings, the levels left in order and the
    /// expected result, "+" for an ad and "-" for none. With a counter of 3, wins one and two give
    /// "-", the third shows and sets the count back to 0, and the fourth makes it 1, hence "--+-".
    /// In the mixed case a shared counter would give "-+-+" instead of "--++".
    /// </summary>
    public static TheoryData<string, Action, (int level, bool won)[], string> Cases => new()
    {
        // the remote defaults: counter 1, from opened level 4 on
        { "defaults", () => { }, new[] { (3, true), (4, true), (5, true) }, "-++" },
        { "every third win", () => RemoteData.adsWinCounter = 3, new[] { (5, true), (5, true), (5, true), (5, true) }, "--+-" },
        { "wins and losses count apart", () => { RemoteData.adsWinCounter = 2; RemoteData.adsFailCounter = 2; },
            new[] { (5, true), (5, false), (5, true), (5, false) }, "--++" },
        // the counter keeps growing below the start level; the first pass afterwards shows
        { "counter reached below the start level", () => RemoteData.adsWinCounter = 2, new[] { (2, true), (3, true), (3, true), (4, true), (4, true) }, "---+-" },
        { "counter 0", () => RemoteData.adsWinCounter = 0, new[] { (4, true), (4, true) }, "++" },
        { "counter negative", () => RemoteData.adsWinCounter = -3, new[] { (4, true), (4, true) }, "++" },
        { "start level 0", () => RemoteData.adsStartlevel = 0, new[] { (1, true), (1, false) }, "++" },
        { "ads off", () => RemoteData.isAdsEnabled = false, new[] { (9, true), (9, false) }, "--" },
        { "won-level ads off", () => RemoteData.isAds_WinEnabled = false, new[] { (9, true), (9, false) }, "-+" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Level_end_interstitials_follow_the_pacing(string name, Action remote, (int level, bool won)[] leaves, string expected)
    {
        using var g = new HouseAdsGame(new HouseAdSettings { loadDelay = 0.5f, interstitialCloseDelay = 1, seed = 5 });
        // Has to run after the game is built, since its constructor resets the remote settings.
        // That is why the cases carry actions and not ready values.
        remote();
        // The leaves run one after another in the same game, so counts carry over from one to the
        // next and their order decides the result.
        var shown = string.Concat(leaves.Select(l => Leave(g, l.level, l.won) ? "+" : "-"));
        Assert.True(expected == shown, $"{name}: expected {expected}, shown {shown}");
        // The stored number of shown ads must match the plus signs, so an ad held back is not
        // counted as shown.
        Assert.Equal(expected.Count(c => c == '+'), PlayerPrefs.GetInt(AdsManager.ShowAdFrequencyKey));
    }

    [Fact]
    public void An_ad_left_on_screen_when_a_game_ends_does_not_hold_up_the_next_games_loading_screen()
    {
        using (var first = new HouseAdsGame())
        {
            // The game ends while its interstitial is up.
            AdsManager.adShowned = true;
        }
        // Disposing the first game must clear the static flag, or it would leak into the next game
        // in the same process.
        Assert.False(AdsManager.adShowned);
        // Left up however it was, the next game's ads start with none on screen.
        AdsManager.adShowned = true;
        using var g = new HouseAdsGame();
        Assert.False(AdsManager.adShowned);
        g.Scenes.Load("Splash");
        SplashScene.instance!.TouchStartClick();
        // A flag left set would keep the loading panel up, so reaching the map is not enough: the
        // panel must be gone as well.
        Assert.True(g.AdvanceUntil(() => g.World.Scenes.ActiveScene == "Map" && !SceneLoader.instance!.loadingPanel.ActiveSelf, 3));
    }

    [Fact]
    public void Below_the_start_level_the_counter_is_not_reset_and_with_no_ad_loaded_it_is()
    {
        using var g = new HouseAdsGame(new HouseAdSettings { loadDelay = 0.5f, seed = 5 });
        RemoteData.adsWinCounter = 2;
        Data.openedLevel = 3;
        // Three wins take the count to 3, past the threshold of 2, but level 3 is below the start
        // level, so nothing is shown and nothing reset.
        for (int k = 0; k < 3; k++) AdPacing.AfterWin();
        Assert.Equal(3, AdPacing.adsWinIncrementel);

        // counter and level pass, nothing loaded: the counter is spent and no ad shows
        Data.openedLevel = 4;
        AdPacing.AfterWin();
        Assert.Equal(0, AdPacing.adsWinIncrementel);
        g.Scenes.Frame();
        Assert.Null(g.Page);
        Assert.Equal(0, PlayerPrefs.GetInt(AdsManager.ShowAdFrequencyKey));
    }

    [Fact]
    public void After_a_won_level_the_loading_screen_waits_a_second_then_stays_up_while_the_ad_shows()
    {
        using var g = new HouseAdsGame(new HouseAdSettings { loadDelay = 0.5f, interstitialCloseDelay = 3, seed = 5 });
        OnMapWithAdLoaded(g);

        // Marks an ad as due after a win. The next load of the map takes it up and clears the
        // mark, so that it is used once.
        C.adType = AD_TYPE.WIN;
        g.World.Scenes.LoadNow("Map");
        // The two advances bracket the one-second wait: no page at 0.9 s, a page by 1.1 s.
        g.Advance(0.9f);
        Assert.Null(g.Page);
        g.Advance(0.2f);
        var page = g.Page!;
        Assert.NotNull(page);
        Assert.Equal(AD_TYPE.NONE, C.adType);
        Assert.False(page.CanClose);
        Assert.Contains("user_property Ad_Frequency=1", g.Scenes.Analytics.Events);

        // Five seconds outlast the 3 s close delay, so the page may be closed, but it does not
        // close by itself and the loading panel stays until it is.
        g.Advance(5);
        Assert.True(SceneLoader.instance!.loadingPanel.ActiveSelf);
        Assert.True(page.CanClose);
        page.Close();
        g.Advance(0.5f);
        Assert.False(SceneLoader.instance.loadingPanel.ActiveSelf);
    }

    [Fact]
    public void With_the_rating_prompt_open_no_ad_shows_and_the_pending_ad_is_dropped()
    {
        using var g = new HouseAdsGame(new HouseAdSettings { loadDelay = 0.5f, seed = 5 });
        OnMapWithAdLoaded(g);
        C.adType = AD_TYPE.FAIL;
        g.World.Scenes.LoadNow("Map");
        // An empty object with the rating popup's name under the root canvas is enough to stand
        // for an open prompt. It is added after the load so that it belongs to the new scene.
        new GameObject(PopupNames.Rate).transform.SetParent(GameObject.Find(ScenePaths.RootCanvas)!.transform, false);
        // Runs past the one-second wait, so a pending ad would have come up by now. Its mark must
        // be cleared too, or it would show at a later load.
        g.Advance(1.5f);
        Assert.Null(g.Page);
        Assert.Equal(AD_TYPE.NONE, C.adType);
        Assert.Equal(0, AdPacing.adsFailIncrementel);
    }

    [Fact]
    public void The_in_play_counter_shows_every_second_opportunity()
    {
        using var g = new HouseAdsGame(new HouseAdSettings { loadDelay = 0.5f, interstitialCloseDelay = 0, seed = 5 });
        g.Play();
        Assert.True(g.AdvanceUntil(() => g.Ads.INT_LevelWin.isInterstitial_loaded, 5), "the level start preloads the interstitial");
        var board = CookieCafe.Game.Play.Grid.Board.Instance!;
        // The first chance only counts; the second shows the ad and sets the counter back to 0.
        board.ShowAds();
        g.Advance(0.2f);
        Assert.Null(g.Page);
        board.ShowAds();
        g.Advance(0.2f);
        Assert.NotNull(g.Page);
        Assert.Equal(0, AdPacing.adsIncrementel);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_lets_the_loading_screen_go()
    {
        // A failure rate of 1 lets the ad load but makes its showing fail, which is the path where
        // no page is ever closed to release the loading screen.
        using var g = new HouseAdsGame(new HouseAdSettings { loadDelay = 0.5f, showFailureRate = 1, seed = 5 });
        OnMapWithAdLoaded(g);
        C.adType = AD_TYPE.WIN;
        g.World.Scenes.LoadNow("Map");
        g.Advance(1.6f);
        // The flag must not stay set after the failure, since no closing page will clear it.
        Assert.False(AdsManager.adShowned);
        Assert.False(SceneLoader.instance!.loadingPanel.ActiveSelf);
    }
}
