using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Services;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Scene;

/// <summary>
/// The second chance after a loss, wired to the ads while the board is enabled: the offer goes away,
/// the video fails (the lose popup instead) or pays (five more moves and play goes on).
/// </summary>
public sealed class SecondChance
{
    public const int Moves = 5;

    readonly Board board;
    IAds? subscribed;

    public SecondChance(Board board) => this.board = board;

    public void Attach(IAds? ads)
    {
        if (ads == null) return;
        ads.disableRewardInit += board.DisableRewardInitPopup;
        ads.showFailed += board.ShowFailedPopup;
        ads.rewardEarned += board.RewardInitEarned;
        subscribed = ads;
    }

    public void Detach()
    {
        var ads = subscribed;
        if (ads == null) return;
        ads.disableRewardInit -= board.DisableRewardInitPopup;
        ads.showFailed -= board.ShowFailedPopup;
        ads.rewardEarned -= board.RewardInitEarned;
        subscribed = null;
    }

    public static void Withdraw() => Popup.CloseIfOpen(PlayPopups.RewardInitName);

    public void Failed()
    {
        board.PauseForPopup();
        board.losePopup?.OpenPopup();
    }

    /// <summary>The video paid, to the scene's board (found by name, as the ads reach it).</summary>
    public static void Paid()
    {
        GameObject.Find("Board")?.GetComponent<Board>()?.ContinueWithMoves(Moves);
        Withdraw();
    }
}
