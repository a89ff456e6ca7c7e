namespace CookieCafe.Engine;

/// <summary>An interface picture; Filled images show part of the picture (bars and radial timers).</summary>
public sealed class Image : Graphic
{
    public Sprite? sprite;
    public ImageType type;
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 left, 2 top, 3 right.</summary>
    public int fillOrigin;
    public float fillAmount = 1f;
    public bool fillClockwise = true;
    public bool preserveAspect;
    public int frame;

    /// <summary>Sets the size to the sprite's picture at 1.5 pixels per canvas unit (how the art is drawn).</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        size = new System.Numerics.Vector2(sprite.FrameWidth / 1.5f, sprite.PixelHeight / 1.5f);
    }
}
