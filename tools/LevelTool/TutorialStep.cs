using CookieCafe.Game.Play.Grid;
using CookieCafe.Game.Play.Moves;

namespace CookieCafe.LevelTool;

/// <summary>
/// One taught swap: the cell dragged (its order on the board) and the direction; afterwards the
/// pieces that stood in <see cref="Fired"/> before the swap must be gone, and <see cref="Expect"/> must hold.
/// </summary>
public sealed record TutorialStep(int Cell, SWAP_DIRECTION Direction, string Teaches, string Expectation,
    int[]? Fired = null, Func<Board, bool>? Expect = null);
