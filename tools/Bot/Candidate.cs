namespace CookieCafe.Bot;

/// <summary>A swap the bot may make: the piece, the direction of its neighbour, and how good it looks.</summary>
public readonly record struct Candidate(Item Piece, SWAP_DIRECTION Direction, float Score);
