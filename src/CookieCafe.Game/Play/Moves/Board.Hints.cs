using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// After each turn the board looks for one possible move. An idle player is shown it, shaken, every
/// <c>hintDelay</c> + 1.5 s; a board without a move is recoloured (off screen) until it has one.
/// At most one check and one display run at a time (their call counters guard them).
/// </summary>
public sealed partial class Board
{
    public const string HintTween = "HintAnimation";
    const int MaxRegenerations = 100;

    /// <summary>The last regeneration found no move however the cookies were coloured; no new one until the player acts.</summary>
    bool regenerationGaveUp;

    public void Hint() => StartRoutine(CheckHint());

    IEnumerator<Wait> CheckHint()
    {
        checkHintCall++;
        if (checkHintCall > 1)
        {
            checkHintCall--;
            yield break;
        }
        // Hints off, or no move left: the counter stays up until a continue resets it.
        if (!Configure.instance!.showHint || moveLeft < 1) yield break;
        HideHint();
        while (state != GAME_STATE.WAITING_USER_SWAP) yield return Wait.Seconds(0.1f);
        while (lockSwap) yield return Wait.Seconds(0.1f);
        if (GetHintByRainbowItem() || GetHintByBreaker() || GetHintByColor())
        {
            regenerationGaveUp = false;
            StartRoutine(ShowHint());
            checkHintCall--;
            yield break;
        }
        if (regenerationGaveUp || PopupNames.IsOpen(PlayPopups.NoMatchesName))
        {
            checkHintCall--;
            yield break;
        }
        yield return Wait.For(Regenerate());
        checkHintCall--;
    }

    /// <summary>No move: a notice, the board slides off, its cookies get new colours until a move exists, and it slides back.</summary>
    IEnumerator<Wait> Regenerate()
    {
        BeginRegeneration();
        var audio = AudioManager.instance;
        audio?.PlaySingleSound(audio.noMatches);
        noMatchesPopup?.OpenPopup();
        yield return Wait.Seconds(1f);
        Popup.CloseIfOpen(PlayPopups.NoMatchesName);
        yield return Wait.Seconds(0.5f);

        var home = transform.position;
        var cam = Camera.main;
        float screenWidth = cam != null ? cam.aspect * cam.orthographicSize * 2 : 9f;
        Tween.MoveTo(gameObject, new Vector3(home.X - screenWidth, home.Y, home.Z), 0.5f).Ease(EaseType.easeOutBack);
        yield return Wait.Seconds(0.5f);

        NoMoveRegenerate();
        for (int attempts = 1; !GetHintByColor(); attempts++)
        {
            if (attempts >= MaxRegenerations)
            {
                // Nothing to recolour into a move (no movable cookies, say): play goes on, boosters still work.
                Debug.Log($"Level {LevelLoader.instance?.level}: no move after {MaxRegenerations} new colourings of the board; play goes on without one");
                regenerationGaveUp = true;
                break;
            }
            NoMoveRegenerate();
            yield return Wait.NextFrame;
        }
        hintItems.Clear();

        Tween.MoveTo(gameObject, home, 0.5f).Ease(EaseType.easeOutBack);
        yield return Wait.Seconds(0.5f);
        WaitForSwap();
        FindMatches();
    }

    public IEnumerator<Wait> ShowHint()
    {
        showHintCall++;
        if (showHintCall > 1)
        {
            showHintCall--;
            yield break;
        }
        var cfg = Configure.instance!;
        if (!cfg.showHint) yield break;
        yield return Wait.Seconds(cfg.hintDelay);
        while (state != GAME_STATE.WAITING_USER_SWAP) yield return Wait.Seconds(0.1f);
        while (lockSwap) yield return Wait.Seconds(0.1f);
        foreach (var cell in nodes)
        {
            var piece = cell.item;
            if (piece == null || hintItems.Contains(piece)) continue;
            Tween.Stop(piece.gameObject, HintTween);
            piece.transform.localEulerAngles = Vector3.Zero;
        }
        foreach (var piece in hintItems)
        {
            if (!piece.Exists()) continue;
            var shaken = piece;
            Tween.ShakeRotation(piece.gameObject, new Vector3(0, 0, 50), 1f).Ease(EaseType.easeOutBack).Named(HintTween)
                 .OnComplete(() => OnCompleteShowHint(shaken));
        }
        if (hintItems.Count > 0) yield return Wait.Seconds(1.5f);
        showHintCall--;
        StartRoutine(CheckHint());
    }

    /// <summary>The shaken piece turns back upright.</summary>
    public void OnCompleteShowHint(Item item)
    {
        if (item.Exists()) Tween.RotateTo(item.gameObject, Vector3.Zero, 0.2f);
    }

    public void HideHint()
    {
        foreach (var piece in hintItems)
        {
            if (!piece.Exists()) continue;
            Tween.Stop(piece.gameObject, HintTween);
            Tween.RotateTo(piece.gameObject, Vector3.Zero, 0.2f);
        }
        hintItems.Clear();
    }
}
