using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>The orthographic world camera: its size is half the visible height in world units.</summary>
public sealed class Camera : Component
{
    public float orthographicSize = 8f;
    public Color backgroundColor = Color.Rgb(40, 24, 18);

    public static Camera? main => World.Current.MainCamera;

    public float aspect => gameObject.world.Screen.ViewAspect;

    internal override void OnEngineEnable()
    {
        if (gameObject.world.MainCamera == null || !gameObject.world.MainCamera.isActiveAndEnabled) gameObject.world.MainCamera = this;
    }

    internal override void OnEngineDisable()
    {
        if (gameObject.world.MainCamera == this) gameObject.world.MainCamera = null;
    }

    /// <summary>Window pixels (y down) to a world point with z = 0.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var s = gameObject.world.Screen;
        float nx = (screen.X - s.ViewX) / s.ViewWidth;
        float ny = (screen.Y - s.ViewY) / s.ViewHeight;
        var c = transform.position;
        return new Vector3(c.X + (nx - 0.5f) * 2 * orthographicSize * aspect, c.Y + (0.5f - ny) * 2 * orthographicSize, 0);
    }

    /// <summary>A world point to window pixels (y down).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var s = gameObject.world.Screen;
        var c = transform.position;
        float nx = (world.X - c.X) / (2 * orthographicSize * aspect) + 0.5f;
        float ny = 0.5f - (world.Y - c.Y) / (2 * orthographicSize);
        return new Vector3(s.ViewX + nx * s.ViewWidth, s.ViewY + ny * s.ViewHeight, 0);
    }

    /// <summary>Pixels per world unit at the current window size.</summary>
    public float PixelsPerUnit => gameObject.world.Screen.ViewHeight / (2 * orthographicSize);
}
