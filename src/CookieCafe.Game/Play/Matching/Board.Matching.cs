using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Pieces;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>
/// The cascade routine of a turn: destroy the runs (found and judged by <see cref="RunRules"/>), let the
/// board settle and refill, and go again while new runs appear.
/// </summary>
public sealed partial class Board
{
    /// <summary>Every run from every cell in board order (see <see cref="RunRules.All"/>).</summary>
    public List<IReadOnlyList<Item>> GetMatches(FIND_DIRECTION direction, int matches) => runs.All(nodes, direction, matches);

    public bool HasMatches() => runs.Any(nodes);

    public void FindMatches() => StartRoutine(DestroyMatches());

    IEnumerator<Wait> DestroyMatches()
    {
        BeginCascade();
        while (true)
        {
            var lists = GetMatches(FIND_DIRECTION.NONE, 3);
            foreach (var run in lists)
            {
                runs.MarkEarned(lists, nodes, run);
                // Later runs of the pass still list these pieces; a second Destroy is ignored.
                foreach (var piece in run) piece.Destroy(false);
            }
            yield return Wait.For(UntilNone(Counter.Destroying));
            yield return Wait.EndOfFrame;
            Drop();
            yield return Wait.For(UntilNone(Counter.Dropping));
            yield return Wait.EndOfFrame;
            if (HasMatches() || CollectCollectible())
            {
                dropTime++;
                continue;
            }
            break;
        }
        yield return Wait.For(UntilNone(Counter.Flying));
        yield return Wait.EndOfFrame;
        yield return Wait.For(EndOfTurn());
    }

    public void SetBombBreakerOrXBreakerCombine(List<IReadOnlyList<Item>> lists) => runs.MarkCross(lists);
    public void SetColRowBreakerCombine(IReadOnlyList<Item> combine) => runs.MarkStripe(combine);
    public void SetRainbowCombine(IReadOnlyList<Item> combine) => runs.MarkRainbow(combine);
}
