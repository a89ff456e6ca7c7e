using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Pieces;

// A part of Node, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>Runs through a cell: three or more neighbouring pieces of one colour in its row or column.</summary>
public sealed partial class Node
{
    /// <summary>Adds this cell's piece and its neighbours' of the colour in the direction (see <see cref="RunRules.Extend"/>).</summary>
    public List<Item> FindMoreMatches(int color, List<Item> countedNodes, FIND_DIRECTION direction) => RunRules.Extend(this, color, countedNodes, direction);

    /// <summary>The straight run through this cell (see <see cref="RunRules.RunThrough"/>).</summary>
    public IReadOnlyList<Item>? FindMatches(FIND_DIRECTION direction, int matches) => board.runs.RunThrough(this, direction, matches);
}
