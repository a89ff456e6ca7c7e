namespace CookieCafe.Engine;

/// <summary>The base of game scripts. Everything lives on <see cref="Component"/>; the name reads better in game code.</summary>
public abstract class Behaviour : Component
{
}
