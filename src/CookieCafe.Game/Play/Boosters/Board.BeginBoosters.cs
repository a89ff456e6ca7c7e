using CookieCafe.Game.Play.Boosters;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Progress;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The begin boosters chosen in the level popup, applied to the opening board once it is free of runs:
/// five more moves, a rainbow or a bomb in place of a movable plain cookie. Each is spent only when it
/// did something, and never on its own unlock level.
/// </summary>
public sealed partial class Board
{
    readonly List<Item> beginCandidates = new();

    public void BeginBooster()
    {
        var cfg = Configure.instance;
        if (cfg == null) return;
        int opened = GameData.OpenedLevelOrZero();
        if (cfg.beginFiveMoves)
        {
            // The flag stays up: the top bar adds the moves to its count, and the opening shows the note.
            if (cfg.beginFiveMovesLevel < opened) SpendBeginBooster(BOOSTER_TYPE.BEGIN_FIVE_MOVES);
            moveLeft += cfg.plusMoves;
        }
        if (cfg.beginRainbow)
        {
            cfg.beginRainbow = false;
            var cookie = BeginCandidate();
            if (cookie != null)
            {
                if (cfg.beginRainbowLevel < opened) SpendBeginBooster(BOOSTER_TYPE.BEGIN_RAINBOW_BREAKER);
                cookie.ChangeToRainbow();
            }
        }
        if (cfg.beginBombBreaker)
        {
            cfg.beginBombBreaker = false;
            var cookie = BeginCandidate();
            if (cookie != null)
            {
                if (cfg.beginBombBreakerLevel < opened) SpendBeginBooster(BOOSTER_TYPE.BEGIN_BOMB_BREAKER);
                cookie.ChangeToBombBreaker();
            }
        }
    }

    /// <summary>A plain cookie the player can move (never a caged one), drawn uniformly; empty when there is none.</summary>
    Item? BeginCandidate()
    {
        beginCandidates.Clear();
        foreach (var cell in nodes)
            if (cell.item != null && cell.item.IsCookie() && cell.item.Movable()) beginCandidates.Add(cell.item);
        return beginCandidates.Count == 0 ? null : beginCandidates[Rand.Range(0, beginCandidates.Count)];
    }

    static void SpendBeginBooster(BOOSTER_TYPE kind)
    {
        var data = GameData.instance;
        if (data == null || data.IsDestroyed) return;
        BoosterStock.Save(data, kind, Math.Max(0, BoosterStock.Get(data, kind) - 1));
    }
}
