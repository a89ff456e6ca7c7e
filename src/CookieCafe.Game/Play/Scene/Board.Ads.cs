using CookieCafe.Game.Play.Scene;
using CookieCafe.Game.Progress;
using CookieCafe.Game.Services;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The second chance after a loss (wired by <see cref="SecondChance"/>) and the in-play ad counter.</summary>
public sealed partial class Board
{
    protected override void OnEnable() => secondChance.Attach(GameServices.CurrentOrNull?.Ads);

    protected override void OnDisable() => secondChance.Detach();

    public void DisableRewardInitPopup() => SecondChance.Withdraw();
    public void ShowFailedPopup() => secondChance.Failed();
    public void RewardInitEarned() => SecondChance.Paid();

    /// <summary>Counts one in-play ad opportunity, a moment after it is asked for.</summary>
    public void ShowAds() => StartRoutine(CountAdOpportunity());

    IEnumerator<Wait> CountAdOpportunity()
    {
        yield return Wait.Seconds(0.1f);
        AdPacing.CountInPlayOpportunity(Configure.instance);
    }
}
