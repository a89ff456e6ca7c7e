using CookieCafe.Game.Play.Level;

namespace CookieCafe.Game.Presentation;

/// <summary>The café behind the board changes with every hundred levels; past the last band the picture stays as it is.</summary>
public sealed class UIBackgroudChange : Behaviour
{
    public const int LevelsPerBackground = 100;
    public readonly string[] Bg_images = { "UI/Backgrounds/play", "UI/Backgrounds/cafe_2", "UI/Backgrounds/cafe_3", "UI/Backgrounds/cafe_4", "UI/Backgrounds/cafe_5" };

    /// <summary>The picture for a level, or none above the last band (and for no level at all).</summary>
    public string? For(int level)
    {
        if (level < 1) return null;
        int band = (level - 1) / LevelsPerBackground;
        return band < Bg_images.Length ? Bg_images[band] : null;
    }

    protected override void OnEnable()
    {
        var path = For(LevelLoader.instance?.level ?? 0);
        if (path == null) return;
        var sprite = gameObject.World.Resources.LoadSprite(path);
        if (sprite == null) return;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) { sr.sprite = sprite; return; }
        var image = GetComponent<Image>();
        if (image != null) image.sprite = sprite;
    }
}
