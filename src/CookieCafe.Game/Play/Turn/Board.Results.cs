using CookieCafe.Game.Play.Level;
using CookieCafe.Game.Progress;

// A part of Board, which lives in Play/Grid: partial classes cannot span namespaces.
namespace CookieCafe.Game.Play.Grid;

/// <summary>A level's result: its stars, the saved best score and stars, the next level opened and the bonus coins paid, in one write.</summary>
public sealed partial class Board
{
    public void SaveLevelInfo() => SaveLevelInfo(0);

    /// <summary>Saves the result; <paramref name="price"/> coins (a level skipped after a loss) come off in the same write.</summary>
    public void SaveLevelInfo(int price)
    {
        var loader = LevelLoader.instance;
        if (loader == null) return;
        star = StarsFor(score, loader);
        int level = loader.level;
        var data = GameData.instance;
        if (data == null || data.IsDestroyed)
        {
            Debug.Log($"Level {level} result not saved: there is no saved data");
            return;
        }
        // The best score before this result, for the win popup's "new best".
        currentLevelScore = data.GetLevelScore(level);
        int maxLevel = Configure.instance?.maxLevel ?? level;
        data.CommitLevelResult(level, score, star, bonusCoins - price, maxLevel);
    }

    public static int StarsFor(int score, LevelLoader level)
    {
        if (score >= level.score3Star) return 3;
        if (score >= level.score2Star) return 2;
        if (score >= level.score1Star) return 1;
        return 0;
    }
}
