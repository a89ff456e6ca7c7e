using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Level;

/// <summary>
/// A level must not place a ready-made run itself: the opening board is cleared of runs by recolouring
/// random pieces only, so three placed pieces of a colour in a line could never be broken up.
/// </summary>
public sealed partial class LevelLoader
{
    /// <summary>
    /// Keeps levels whose placed pieces already make a run (their first cascade takes it): board set-ups
    /// for tools and tests. Players' levels are refused.
    /// </summary>
    public bool keepReadyRuns;

    /// <summary>The first cell (row, column) where three or more placed pieces of one colour stand in a line; none when there is no such run.</summary>
    public (int row, int column)? PlacedRun()
    {
        for (int i = 0; i < row; i++)
            for (int j = 0; j < column; j++)
            {
                int c = PlacedColor(i, j);
                if (c == 0) continue;
                if (PlacedColor(i, j - 1) != c && Extends(i, j, 0, 1, c) >= 3) return (i, j);
                if (PlacedColor(i - 1, j) != c && Extends(i, j, 1, 0, c) >= 3) return (i, j);
            }
        return null;
    }

    int Extends(int i, int j, int di, int dj, int c)
    {
        int n = 0;
        while (PlacedColor(i + n * di, j + n * dj) == c) n++;
        return n;
    }

    /// <summary>The colour of a piece the level places itself in a cell that holds pieces, if it takes part in runs; 0 otherwise.</summary>
    int PlacedColor(int i, int j)
    {
        if (i < 0 || j < 0 || i >= row || j >= column) return 0;
        int order = i * column + j;
        if (order >= itemLayerData.Count || order >= tileLayerData.Count) return 0;
        if (tileLayerData[order] is not (TILE_TYPE.LIGHT_TILE or TILE_TYPE.DARD_TILE)) return 0;
        var kind = itemLayerData[order];
        bool matches = Item.FamilyColor(kind) != 0 || kind is >= ITEM_TYPE.GINGERBREAD_1 and <= ITEM_TYPE.GINGERBREAD_6;
        return matches ? Item.ColorOf(kind) : 0;
    }
}
