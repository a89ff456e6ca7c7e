using CookieCafe.Game.Audio;
using CookieCafe.Game.Play.Hud;
using CookieCafe.Game.Play.Hud.Popups;
using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;
using CookieCafe.Game.UI;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The bonus play when the targets are met with moves left: each move left turns a random cookie into a
/// breaker (a gold star flies from the moves counter to it), then every special piece is set off until
/// none is left, and the level is won. A tap hurries it to the win popup: the host runs the same steps
/// several to a shown frame, so the result is the one the player would have watched.
/// </summary>
public sealed partial class Board
{
    const float StarFlightTime = 0.2f;
    public const int FastForwardSteps = 8;

    void FastForwardBonus() => gameObject.World.StepsPerFrame = FastForwardSteps;

    void EndFastForward() => gameObject.World.StepsPerFrame = 1;

    IEnumerator<Wait> PreWinAutoPlay()
    {
        HideHint();
        dropTime = 1;
        var audio = AudioManager.instance;
        if (audio != null && audio.bonusGirlSound.Count > 0) audio.SpinSound(audio.bonusGirlSound[Rand.Range(0, audio.bonusGirlSound.Count)]);
        yield return Wait.Seconds(0.1f);

        EnterBonusPlay();
        foreach (var cookie in GetRandomItems(moveLeft))
        {
            cookie.SetRandomNextType();
            cookie.nextSound = false;
            moveLeft--;
            UITop?.DecreaseMoves(true);
            StartRoutine(StarToCookie(cookie));
            yield return Wait.Seconds(0.1f);
        }
        yield return Wait.Seconds(0.5f);

        while (true)
        {
            for (var specials = GetAllSpecialItems(); specials.Count > 0; specials = GetAllSpecialItems())
            {
                var piece = specials[Rand.Range(0, specials.Count)];
                if (piece.type == ITEM_TYPE.COOKIE_RAINBOW) piece.DestroyItemsSameColor(LevelLoader.instance?.RandomColor() ?? 0);
                piece.Destroy(false);
                yield return Wait.For(UntilNone(Counter.Destroying));
                yield return Wait.NextFrame;
                Drop();
                yield return Wait.For(UntilNone(Counter.Dropping));
                yield return Wait.NextFrame;
            }
            yield return Wait.For(DestroyMatches());
            if (GetAllSpecialItems().Count == 0) break;
        }

        yield return Wait.For(UntilNone(Counter.Destroying));
        yield return Wait.NextFrame;
        yield return Wait.For(UntilNone(Counter.Dropping));
        yield return Wait.NextFrame;

        completedPopup?.OpenPopup();
        audio?.SpinSound(audio.levelcompleted);
        yield return Wait.Seconds(1.6f);
        Popup.CloseIfOpen(PlayPopups.CompletedName);
        yield return Wait.Seconds(0.5f);

        EndFastForward();
        HoldForPopup();
        SaveLevelInfo();
        OpenWinPopup();
    }

    /// <summary>Up to <paramref name="number"/> different plain cookies of the board, drawn uniformly (all of them when there are fewer).</summary>
    public List<Item> GetRandomItems(int number)
    {
        var cookies = new List<Item>();
        foreach (var cell in nodes)
            if (cell.item != null && cell.item.IsCookie()) cookies.Add(cell.item);
        int take = Math.Min(Math.Max(number, 0), cookies.Count);
        // The first entries of a partial shuffle are a draw without replacement.
        for (int k = 0; k < take; k++)
        {
            int pick = Rand.Range(k, cookies.Count);
            (cookies[k], cookies[pick]) = (cookies[pick], cookies[k]);
        }
        cookies.RemoveRange(take, cookies.Count - take);
        return cookies;
    }

    /// <summary>Every rainbow piece and every column, row, bomb and X breaker on the board.</summary>
    public List<Item> GetAllSpecialItems()
    {
        var list = new List<Item>();
        foreach (var cell in nodes)
        {
            var piece = cell.item;
            if (piece != null && (piece.type == ITEM_TYPE.COOKIE_RAINBOW || Item.IsBreaker(piece.type))) list.Add(piece);
        }
        return list;
    }

    /// <summary>A gold star leaves the moves counter in an arc and, on arrival, the cookie goes and leaves its breaker.</summary>
    IEnumerator<Wait> StarToCookie(Item cookie)
    {
        var moves = UITop != null ? UITop.movesText : null;
        var from = moves != null ? moves.transform.position : transform.position;
        from.Z = 0;
        var star = flyingCopies.Take("StarGold", ResourceCatalogue.StarGold(), from, 0.9f);
        double start = gameObject.World.Clock.time;
        while (true)
        {
            float p = Math.Min(1f, (float)((gameObject.World.Clock.time - start) / StarFlightTime));
            var to = cookie.Exists() ? cookie.transform.position : from;
            float lift = MathF.Sin(MathF.PI * p);
            star.transform.position = Vector3.Lerp(from, new Vector3(to.X, to.Y, 0), p) + new Vector3(lift, lift, 0);
            if (p >= 1) break;
            yield return Wait.NextFrame;
        }
        flyingCopies.Give(star);
        if (cookie.Exists()) cookie.Destroy(false);
    }
}
