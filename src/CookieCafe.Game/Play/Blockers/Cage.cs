using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Blockers;

/// <summary>A cage over a piece: the piece still matches but cannot move until the cage is broken.</summary>
public sealed class Cage : Behaviour
{
    public CAGE_TYPE type;
    public Node node = null!;
}
