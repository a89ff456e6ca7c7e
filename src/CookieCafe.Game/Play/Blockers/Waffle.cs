using CookieCafe.Game.Play.Grid;

namespace CookieCafe.Game.Play.Blockers;

/// <summary>Waffle layers under a piece; each destruction on the cell takes one layer off.</summary>
public sealed class Waffle : Behaviour
{
    public WAFFLE_TYPE type;
    public Node node = null!;
}
