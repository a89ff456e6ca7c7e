namespace CookieCafe.Game.Presentation;

/// <summary>
/// A character on an interface panel: a picture with every clip of its folder, played by a frame
/// animator. The shop and rating girl's clips are in "Characters/ShopGirl", the player's in "Characters/Player".
/// </summary>
public static class CharacterFigure
{
    public const string ShopGirl = "Characters/ShopGirl/", Player = "Characters/Player/";

    public static SpriteAnimator Build<TClip>(Transform parent, string name, string folder, TClip first, float w, float h, float x, float y)
        where TClip : struct, Enum
    {
        var image = Ui.Image(parent, name, folder + first, w, h, x, y);
        image.preserveAspect = false;
        var animator = image.gameObject.AddComponent<SpriteAnimator>();
        var resources = World.Current.Resources;
        // Asking for a strip reads only its size; its pixels are decoded when it is first drawn.
        foreach (var clip in Enum.GetNames<TClip>())
            if (resources.SpriteExists(folder + clip)) animator.AddClip(clip, resources.LoadSprite(folder + clip));
        return animator;
    }
}
