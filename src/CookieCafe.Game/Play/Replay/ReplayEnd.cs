namespace CookieCafe.Game.Play.Replay;

/// <summary>How a level ended (won, lost, quit) and what the board held then: the frame, score, moves left and every cell.</summary>
public sealed record ReplayEnd(int Frame, string Outcome, int Score, int Moves, string Board);
