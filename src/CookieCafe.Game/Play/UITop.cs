namespace CookieCafe.Game.Play;

/// <summary>The top bar (score, moves, star bar). The board calls these; the bar fills them when it is built.</summary>
public sealed class UITop : Behaviour
{
    public void UpdateScoreAmount(int score) { }
    public void UpdateProgressBar(int score) { }
    public void DecreaseMoves(bool effect) { }
    public void Set5Moves(int addedMoves) { }
}
