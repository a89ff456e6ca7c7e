namespace CookieCafe.Game.Scenes;

/// <summary>A friend's avatar on the map: the picture and the level the friend has opened.</summary>
public sealed class AvatarManager : Behaviour
{
    public Image icon = null!;
    public int playerLevel;
}
