/*
 * Holds one level's games and works its figures out again on each read, so a game added later
 * counts at once. The means cover won games only and are 0 without a win.
 */
namespace CookieCafe.Bot;

/// <summary>The bot's results on one level.</summary>
public sealed class LevelStats
{
    public int Level { get; }
    public List<GameResult> Games { get; } = new();

    public LevelStats(int level) => Level = level;

    public int Runs => Games.Count;
    public int Wins => Games.Count(g => g.Won);
    public int Stuck => Games.Count(g => g.Stuck);
    public double WinRate => Runs == 0 ? 0 : (double)Wins / Runs;
    public double MeanStars => Wins == 0 ? 0 : Games.Where(g => g.Won).Average(g => g.Stars);
    public double MeanMovesLeft => Wins == 0 ? 0 : Games.Where(g => g.Won).Average(g => g.MovesLeft);
    public double MeanScore => Wins == 0 ? 0 : Games.Where(g => g.Won).Average(g => g.Score);

    /// <summary>A score that the given share of won games reached or beat.</summary>
    public int WinningScoreQuantile(double q)
    {
        var s = Games.Where(g => g.Won).Select(g => g.Score).OrderBy(x => x).ToList();
        if (s.Count == 0) return 0;
        // Wins of 100, 200, 300 and 400 with q 0.5 give index floor(0.5 * 3) = 1, so 200, which
        // three of the four reached.
        return s[Math.Clamp((int)Math.Floor((1 - q) * (s.Count - 1)), 0, s.Count - 1)];
    }
}
