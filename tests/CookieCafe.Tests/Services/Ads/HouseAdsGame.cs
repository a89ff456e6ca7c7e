using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Scenes;
using CookieCafe.Game.Services;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Services.Ads;

/// <summary>
/// A headless game online with the real house ads installed as the program does, on settings a test
/// chooses: 1 s loads, every load filled, a 15 s video, a 3 s interstitial wait.
/// </summary>
public sealed class HouseAdsGame : IDisposable
{
    public HouseAdsGame(HouseAdSettings? settings = null, bool online = true)
    {
        Scenes = new SceneHarness(online: online);
        RemoteData.Reset();
        AdPacing.Reset();
        Ads = AdsManager.Install(settings ?? new HouseAdSettings { loadDelay = 1, seed = 7, videoSeconds = 15, interstitialCloseDelay = 3 });
        Scenes.Frame();
    }

    public SceneHarness Scenes { get; }
    public AdsManager Ads { get; }
    public World World => Scenes.World;
    public static Configure C => Configure.instance!;
    public static GameData Data => GameData.instance!;

    public void Advance(float seconds) => Scenes.Advance(seconds);
    public bool AdvanceUntil(Func<bool> condition, float seconds = 10) => Scenes.AdvanceUntil(condition, seconds);

    public AdPageView? Page => AdScreen.Current;

    public void WaitForVideo() => Assert.True(AdvanceUntil(Ads.isVideoAdAvailable, 5), "no rewarded video loaded");

    /// <summary>The page on screen is watched to its end (or left after so many seconds) and closed.</summary>
    public void Watch(float? leaveAfter = null)
    {
        var page = Page ?? throw new InvalidOperationException("no ad on screen");
        if (leaveAfter is float s) Advance(s);
        else Assert.True(AdvanceUntil(() => page.CanClose && page.Page.Rewarded || page.Page.Format == AdFormat.Interstitial && page.CanClose, 40));
        page.Close();
        Scenes.Frame();
    }

    /// <summary>Opens the level in the play scene and waits until the board takes swaps.</summary>
    public void Play(int level = 1)
    {
        LevelChoice.Choose(level);
        Scenes.Load("Play");
        Assert.True(AdvanceUntil(() => Board.Instance?.state == GAME_STATE.WAITING_USER_SWAP, 8));
    }

    public void Dispose() => Scenes.Dispose();
}
