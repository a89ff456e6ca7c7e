namespace CookieCafe.Engine;

/// <summary>Marks an area where masked sprites show; the host clips masked sprites to the masks' extent.</summary>
public sealed class SpriteMask : Component
{
    public Sprite? sprite;

    internal override void OnEngineEnable() => gameObject.world.Masks.Add(this);
    internal override void OnEngineDisable() => gameObject.world.Masks.Remove(this);
}
