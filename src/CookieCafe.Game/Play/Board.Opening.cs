namespace CookieCafe.Game.Play;

/// <summary>The opening of a level: the target popup, then play.</summary>
public sealed partial class Board
{
    public void StartTargetPopup() => StartRoutine(TargetPopup());

    IEnumerator<Wait> TargetPopup()
    {
        state = GAME_STATE.OPENING_POPUP;
        yield return Wait.Seconds(0.5f);
        AudioManager.instance?.PopupTargetAudio();
        // The target popup itself arrives with the targets display; its timing is kept here.
        yield return Wait.Seconds(0.8f);
        yield return Wait.Seconds(1f);
        yield return Wait.Seconds(2.5f);
        state = GAME_STATE.WAITING_USER_SWAP;
        Hint();
    }
}
