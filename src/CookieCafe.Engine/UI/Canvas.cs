using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// Root of an interface layer laid out in reference units (origin at the centre, y up): 1280 tall, 720 wide
/// in portrait and as wide as the game area in landscape.
/// It follows the main camera, so interface elements also have true world positions (pieces can fly to them).
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;
    internal int seq;

    /// <summary>Draw order of canvases: sorting order, then the order they were switched on.</summary>
    internal static readonly IComparer<Canvas> DrawOrder = Comparer<Canvas>.Create(static (a, b) =>
        a.sortingOrder != b.sortingOrder ? a.sortingOrder.CompareTo(b.sortingOrder) : a.seq.CompareTo(b.seq));

    /// <summary>World units per canvas unit.</summary>
    public float Scale => (2 * (gameObject.world.MainCamera?.orthographicSize ?? 8f)) / ScreenInfo.ReferenceHeight;

    internal override void OnEngineEnable()
    {
        seq = ++gameObject.world.CanvasSeq;
        gameObject.world.Canvases.Add(this);
        FollowCamera();
    }

    internal override void OnEngineDisable() => gameObject.world.Canvases.Remove(this);

    internal void FollowCamera()
    {
        if (transform.parent != null) return;
        var cam = gameObject.world.MainCamera;
        var p = cam != null ? cam.transform.position : Vector3.Zero;
        transform.localPosition = new Vector3(p.X, p.Y, 0);
        float s = Scale;
        transform.localScale = new Vector3(s, s, 1);
    }

    /// <summary>Window pixels to this canvas's units.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var sc = gameObject.world.Screen;
        float nx = (screen.X - sc.ViewX) / sc.ViewWidth - 0.5f;
        float ny = 0.5f - (screen.Y - sc.ViewY) / sc.ViewHeight;
        return new Vector2(nx * sc.CanvasWidth, ny * ScreenInfo.ReferenceHeight);
    }
}
