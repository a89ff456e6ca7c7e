using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Moves;
using CookieCafe.Game.Play.Pieces;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>The search for a possible move (<see cref="HintFinder"/>) under the names the game knows, and the recolouring of a board without one.</summary>
public sealed partial class Board
{
    public List<Item> hintItems => hints.items;

    public bool GetHintByRainbowItem() => hints.ByRainbow();
    public bool GetHintByBreaker() => hints.ByBreaker();
    public bool GetHintByColor() => hints.ByColor();
    public void CheckHintNode(Node? node, int color, bool needMove) => hints.CheckNode(node, color, needMove);
    public static List<int> Shuffle(List<int> list) => HintFinder.Shuffle(list);

    /// <summary>Every movable plain cookie gets a colour drawn by the level's weights; everything else keeps its own.</summary>
    public void NoMoveRegenerate()
    {
        var loader = LevelLoader.instance;
        if (loader == null) return;
        foreach (var cell in nodes)
        {
            var piece = cell.item;
            if (piece != null && piece.IsCookie() && piece.Movable()) piece.ChangeSpriteAndType(loader.RandomColor());
        }
    }
}
