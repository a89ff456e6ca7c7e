/*
 * Holds the settings the draw list reads for one world sprite, and stays in the world's render
 * registry while enabled. The registry writes seq, the switch-on order that breaks sorting ties,
 * and registryIndex.
 */
using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>Draws a sprite in the world, ordered by sorting layer, then sorting order, then depth (larger z behind).</summary>
public class SpriteRenderer : Component
{
    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX, flipY;
    public int sortingOrder;
    public SpriteDrawMode drawMode;
    /// <summary>Size in world units for sliced drawing.</summary>
    public Vector2 size = Vector2.One;
    public SpriteMaskInteraction maskInteraction;
    public int frame;
    public bool additive;
    internal int layerIndex;
    internal int seq;
    /// <summary>
    /// Slot in the registry's list, which lets removal skip a search; -1 when not registered.
    /// </summary>
    internal int registryIndex = -1;
    string layerName = "Default";

    public string sortingLayerName
    {
        get => layerName;
        set { layerName = value; layerIndex = SortingLayers.IndexOf(value); }
    }

    internal override void OnEngineEnable()
    {
        // Looks the name up again, as the layers may have been redefined since it was set.
        layerIndex = SortingLayers.IndexOf(layerName);
        gameObject.world.Render.Add(this);
    }

    internal override void OnEngineDisable() => gameObject.world.Render.Remove(this);

    /// <summary>
    /// The source's slot is not the clone's, so the clone starts unregistered.
    /// </summary>
    internal override void OnCloned() => registryIndex = -1;

    internal override void OnRevive()
    {
        sprite = null;
        color = Color.white;
        flipX = flipY = false;
        sortingOrder = 0;
        drawMode = default;
        size = Vector2.One;
        maskInteraction = default;
        frame = 0;
        additive = false;
        layerName = "Default";
        layerIndex = 0;
        seq = 0;
        registryIndex = -1;
    }
}
