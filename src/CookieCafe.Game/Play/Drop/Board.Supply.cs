using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Pieces;
using CookieCafe.Game.Play.Targets;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>Whether the refill may bring more marshmallows and which collectibles are still wanted.</summary>
public sealed partial class Board
{
    readonly List<ITEM_TYPE> wantedCollectibles = new(8);

    /// <summary>
    /// One entry per collectible the targets still miss on the board; none when no target asks for
    /// collectibles or the board already holds its maximum. The list is the board's own, refilled per call.
    /// </summary>
    public List<ITEM_TYPE>? CheckGenerateCollectible()
    {
        var loader = LevelLoader.instance;
        if (loader == null || !loader.HasTarget(TARGET_TYPE.COLLECTIBLE)) return null;
        if (CollectibleOnBoard(0) >= loader.collectibleMaxOnBoard) return null;
        wantedCollectibles.Clear();
        for (int k = 1; k <= 4; k++)
        {
            if (loader.TargetType(k) != TARGET_TYPE.COLLECTIBLE) continue;
            int c = loader.TargetColor(k);
            int missing = TargetLeft(k) - CollectibleOnBoard(c);
            for (int n = 0; n < missing; n++) wantedCollectibles.Add(ColorToCollectible(c));
        }
        return wantedCollectibles;
    }

    /// <summary>More marshmallows may come while the board holds fewer than the targets still need plus the level's extra.</summary>
    public bool CheckGenerateMarshmallow()
    {
        var loader = LevelLoader.instance;
        if (loader == null || !loader.HasTarget(TARGET_TYPE.MARSHMALLOW)) return false;
        return MarshmallowOnBoard() < TargetLeftOf(TARGET_TYPE.MARSHMALLOW) + loader.marshmallowMoreThanTarget;
    }

    /// <summary>Collectibles of number <paramref name="color"/> on the board; all of them for 0.</summary>
    public int CollectibleOnBoard(int color)
    {
        int n = 0;
        foreach (var cell in nodes)
        {
            var piece = cell.item;
            if (piece != null && piece.IsCollectible() && (color == 0 || piece.color == color)) n++;
        }
        return n;
    }

    public static ITEM_TYPE ColorToCollectible(int color) =>
        color is >= 1 and <= 20 ? ITEM_TYPE.COLLECTIBLE_1 + (color - 1) : ITEM_TYPE.NONE;

    public int MarshmallowOnBoard()
    {
        int n = 0;
        foreach (var cell in nodes)
            if (cell.item != null && cell.item.IsMarshmallow()) n++;
        return n;
    }
}
