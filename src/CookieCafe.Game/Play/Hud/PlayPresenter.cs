/*
 * Runs the board's praise words and level-complete fireworks, and holds the openers through which
 * its popups are shown. MakeOpeners has to run first, since the openers are null until then.
 * ShowInspiringPopup draws one number and hands it to a routine on the board that opens, times and
 * closes the matching popup. CompletedFireworks calls FireworkParticles when the banner starts,
 * and a second routine then replays two pooled poofs around it.
 */
using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

namespace CookieCafe.Game.Play.Hud;

/// <summary>
/// What the board shows over play: the openers of its timed displays and of the win and lose popups,
/// the word of praise after a turn of long cascades, and the magic poofs around the level-complete banner.
/// </summary>
public sealed class PlayPresenter
{
    const float FireworkRadius = 6f;

    readonly Board board;

    public PopupOpener? targetPopup, plus5MovesPopup, completedPopup, winPopup, loseAnimPopup, losePopup, rewardInitPopup,
        amazingPopup, excellentPopup, greatPopup, noMatchesPopup;

    /// <summary>A word of praise is on screen; another turn's ending shows none meanwhile.</summary>
    public bool showingInspiringPopup { get; private set; }

    public PlayPresenter(Board board) => this.board = board;

    /// <summary>The openers, on the board's object.</summary>
    public void MakeOpeners(GameObject host)
    {
        targetPopup = PopupOpener.On(host, PlayPopups.Target);
        plus5MovesPopup = PopupOpener.On(host, PlayPopups.Plus5Moves);
        completedPopup = PopupOpener.On(host, PlayPopups.Completed);
        loseAnimPopup = PopupOpener.On(host, PlayPopups.LevelFailed);
        rewardInitPopup = PopupOpener.On(host, PlayPopups.RewardInit);
        amazingPopup = PopupOpener.On(host, PlayPopups.Amazing);
        excellentPopup = PopupOpener.On(host, PlayPopups.Excellent);
        greatPopup = PopupOpener.On(host, PlayPopups.Great);
        noMatchesPopup = PopupOpener.On(host, PlayPopups.NoMatches);
        winPopup = PopupOpener.On(host, PopupTemplates.Win);
        losePopup = PopupOpener.On(host, PopupTemplates.Lose);
    }

    /// <summary>Amazing, excellent or great, drawn uniformly, with its voice.</summary>
    public void ShowInspiringPopup()
    {
        // One draw picks the voice, the opener and, in the routine, the name to close, so the
        // three mappings must agree: 1 plays the excellent voice, opens excellentPopup and closes
        // ExcellentName.
        int encouraging = Rand.Range(0, 3);
        var audio = AudioManager.instance;
        switch (encouraging)
        {
            case 0: audio?.amazingAudio(); break;
            case 1: audio?.exellentAudio(); break;
            default: audio?.greatAudio(); break;
        }
        var opener = encouraging switch { 0 => amazingPopup, 1 => excellentPopup, _ => greatPopup };
        board.StartRoutine(InspiringPopup(opener, encouraging));
    }

    public IEnumerator<Wait> InspiringPopup(PopupOpener? popupOpener, int encouraging)
    {
        bool owner = !showingInspiringPopup;
        if (owner) showingInspiringPopup = true;
        else yield return Wait.NextFrame;
        popupOpener?.OpenPopup();
        yield return Wait.Seconds(1f);
        Popup.CloseIfOpen(PlayPopups.PraiseName(encouraging));
        // The word is closed after one second but the flag stays up for a second more, so praise
        // counts as showing for about two seconds.
        yield return Wait.Seconds(1f);
        showingInspiringPopup = false;
    }

    public void FireworkParticles(GameObject parentObj, string popUPname)
    {
        // The name must carry the (Clone) ending, as CompletedName does; for another popup nothing
        // starts.
        if (popUPname != PlayPopups.CompletedName) return;
        board.StartRoutine(Fireworks(parentObj));
    }

    IEnumerator<Wait> Fireworks(GameObject parentObj)
    {
        var pool = board.gameObject.World.Pool;
        var first = pool.Spawn(ResourceCatalogue.MagicPoof(), RandomPointNearOrigin(), parentObj.transform);
        var second = pool.Spawn(ResourceCatalogue.MagicPoof(), RandomPointNearOrigin(), parentObj.transform);
        for (int k = 0; k < 10; k++)
        {
            yield return Wait.Seconds(0.5f);
            // The banner can be destroyed during the wait, and the poofs were spawned under its
            // transform, so the routine ends here instead of using them.
            if (!parentObj.Exists()) yield break;
            // Even steps replay the first poof and odd ones the second, so over ten half-second
            // steps each is replayed five times, one second apart.
            var fx = k % 2 == 0 ? first : second;
            if (fx == null) continue;
            fx.transform.position = RandomPointNearOrigin();
            fx.GetComponent<ParticleEffect>()?.Play();
        }
        yield return Wait.Seconds(1f);
        if (first.Exists()) GameObject.Destroy(first);
        if (second.Exists()) GameObject.Destroy(second);
    }

    Vector3 RandomPointNearOrigin()
    {
        var visual = board.gameObject.World.VisualRandom;
        // The square root spreads points evenly over the disc: a Value of 0.25 gives r = 3, so a
        // quarter of the draws fall in the inner quarter of the area. Without it they would crowd
        // the centre.
        float angle = visual.Range(0f, MathF.Tau), r = FireworkRadius * MathF.Sqrt(visual.Value);
        return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, -5f);
    }
}
