namespace CookieCafe.Game.Scenes;

/// <summary>Marks the map's world-space canvas (level buttons, the player marker).</summary>
public sealed class MapContent : Behaviour
{
}
