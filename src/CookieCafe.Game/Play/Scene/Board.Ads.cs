using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The second chance after a loss: the ads tell the board when the offer goes, fails or pays.</summary>
public sealed partial class Board
{
    IAds? subscribedAds;

    protected override void OnEnable()
    {
        var ads = GameServices.CurrentOrNull?.Ads;
        if (ads == null) return;
        ads.disableRewardInit += DisableRewardInitPopup;
        ads.showFailed += ShowFailedPopup;
        ads.rewardEarned += RewardInitEarned;
        subscribedAds = ads;
    }

    protected override void OnDisable()
    {
        var ads = subscribedAds;
        if (ads == null) return;
        ads.disableRewardInit -= DisableRewardInitPopup;
        ads.showFailed -= ShowFailedPopup;
        ads.rewardEarned -= RewardInitEarned;
        subscribedAds = null;
    }

    public void DisableRewardInitPopup() => Popup.CloseIfOpen(PlayPopups.RewardInitName);

    public void ShowFailedPopup()
    {
        PauseForPopup();
        losePopup?.OpenPopup();
    }

    /// <summary>The video paid: five more moves and play goes on.</summary>
    public void RewardInitEarned()
    {
        GameObject.Find("Board")?.GetComponent<Board>()?.ContinueWithMoves(5);
        Popup.CloseIfOpen(PlayPopups.RewardInitName);
    }

    /// <summary>Counts one in-play ad opportunity, a moment after it is asked for.</summary>
    public void ShowAds() => StartRoutine(CountAdOpportunity());

    IEnumerator<Wait> CountAdOpportunity()
    {
        yield return Wait.Seconds(0.1f);
        Configure.adsIncrementel++;
        var cfg = Configure.instance;
        if (cfg == null || Configure.adsIncrementel < cfg.AdsCounter) yield break;
        Configure.adsIncrementel = 0;
        GameServices.CurrentOrNull?.Ads.ShowInterstitialButtonClicked();
    }
}
