using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Play.Matching;
using CookieCafe.Game.Play.Pieces;

namespace CookieCafe.Game.Play.Grid;

/// <summary>The opening board holds no ready-made run: random pieces are re-coloured until none is left.</summary>
public sealed partial class Board
{
    // Only random cookies are re-coloured. Placed runs are refused when the level loads, but a random
    // gingerbread can still complete a run no re-colouring breaks: stop instead of looping forever.
    const int MaxNoMatchPasses = 100;

    /// <summary>
    /// For each run, in order, each random cookie of it avoids its colour plus the number of random
    /// cookies of the run before it (and its top, left and right neighbours' colours).
    /// </summary>
    public void GenerateNoMatches()
    {
        for (int pass = 0; pass < MaxNoMatchPasses; pass++)
        {
            var runs = GetMatches(FIND_DIRECTION.NONE, 3);
            if (runs.Count == 0) return;
            bool recoloured = false;
            foreach (var run in runs)
            {
                int k = 0;
                foreach (var piece in run)
                {
                    if (piece.OriginCookieType() != ITEM_TYPE.COOKIE_RAMDOM) continue;
                    piece.GenerateColor(piece.color + k);
                    k++;
                    recoloured = true;
                }
            }
            if (!recoloured) break;
        }
        Debug.Log($"Level {LevelLoader.instance?.level}: the opening board keeps a run that no new colour of its random cookies breaks");
    }
}
