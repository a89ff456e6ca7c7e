using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>An interface element with a rectangle (canvas units, around its pivot) and a colour.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    public bool raycastTarget = true;
    public Vector2 size = new(100, 100);
    public Vector2 pivot = new(0.5f, 0.5f);
    /// <summary>Darkening while a button is held, multiplied into the colour.</summary>
    internal float pressTint = 1f;

    /// <summary>Colour with the alpha of enclosing canvas groups and the press tint applied.</summary>
    public Color EffectiveColor
    {
        get
        {
            float alpha = color.a;
            for (var t = transform; t != null; t = t.parent)
            {
                var g = t.gameObject.GetComponent<CanvasGroup>();
                if (g != null) alpha *= g.alpha;
            }
            return new Color(color.r * pressTint, color.g * pressTint, color.b * pressTint, alpha);
        }
    }

    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>Corners of the rectangle in local units: bottom-left and top-right.</summary>
    public (Vector2 min, Vector2 max) LocalRect => (new Vector2(-pivot.X * size.X, -pivot.Y * size.Y), new Vector2((1 - pivot.X) * size.X, (1 - pivot.Y) * size.Y));

    public bool Contains(Vector3 worldPoint)
    {
        var p = transform.InverseTransformPoint(worldPoint);
        var (min, max) = LocalRect;
        return p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y;
    }

    internal bool BlocksRaycasts()
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && !g.blocksRaycasts) return false;
        }
        return true;
    }
}
