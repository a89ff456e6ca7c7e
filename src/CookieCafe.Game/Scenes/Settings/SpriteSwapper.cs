namespace CookieCafe.Game.Scenes;

/// <summary>Shows one of two pictures on its image: the "on" one or the "off" one.</summary>
public sealed class SpriteSwapper : Component
{
    public Image image = null!;
    public Sprite? onSprite, offSprite;

    public void Show(bool on) => image.sprite = on ? onSprite : offSprite;
}
