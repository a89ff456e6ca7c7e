using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>
/// Position, rotation about the view axis and scale relative to the parent, and the ordered children.
/// Rotations are 2D: only the z angle (degrees, counter-clockwise) turns things on screen.
/// </summary>
public sealed class Transform
{
    public readonly GameObject gameObject;
    internal Transform? parentRef;
    internal readonly List<Transform> children = new();
    Vector3 localPos;
    Vector3 localEuler;
    Vector3 localScl = Vector3.One;

    internal Transform(GameObject go) => gameObject = go;

    public Transform? parent
    {
        get => parentRef;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];
    public IReadOnlyList<Transform> Children => children;
    public Transform root { get { var t = this; while (t.parentRef != null) t = t.parentRef; return t; } }
    public string name { get => gameObject.name; set => gameObject.name = value; }

    public Vector3 localPosition { get => localPos; set => localPos = value; }
    public Vector3 localEulerAngles { get => localEuler; set => localEuler = value; }
    public Vector3 localScale { get => localScl; set => localScl = value; }

    /// <summary>Local rotation about the view axis in degrees.</summary>
    public float localAngle { get => localEuler.Z; set => localEuler.Z = value; }

    public Vector3 position
    {
        get => parentRef == null ? localPos : parentRef.TransformPoint(localPos);
        set => localPos = parentRef == null ? value : parentRef.InverseTransformPoint(value);
    }

    /// <summary>World rotation about the view axis in degrees.</summary>
    public float angle
    {
        get => parentRef == null ? localEuler.Z : parentRef.angle + localEuler.Z;
        set => localEuler.Z = parentRef == null ? value : value - parentRef.angle;
    }

    public Vector3 eulerAngles
    {
        get => new(localEuler.X, localEuler.Y, angle);
        set { localEuler.X = value.X; localEuler.Y = value.Y; angle = value.Z; }
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            for (var p = parentRef; p != null; p = p.parentRef) s *= p.localScl;
            return s;
        }
    }

    public Vector3 TransformPoint(Vector3 p)
    {
        var t = this;
        while (t != null)
        {
            p = t.LocalToParent(p);
            t = t.parentRef;
        }
        return p;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        if (parentRef != null) world = parentRef.InverseTransformPoint(world);
        return ParentToLocal(world);
    }

    Vector3 LocalToParent(Vector3 p)
    {
        float x = p.X * localScl.X, y = p.Y * localScl.Y;
        if (localEuler.Z != 0)
        {
            float r = localEuler.Z * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            (x, y) = (x * c - y * s, x * s + y * c);
        }
        return new Vector3(localPos.X + x, localPos.Y + y, localPos.Z + p.Z * localScl.Z);
    }

    Vector3 ParentToLocal(Vector3 p)
    {
        float x = p.X - localPos.X, y = p.Y - localPos.Y;
        if (localEuler.Z != 0)
        {
            float r = -localEuler.Z * (MathF.PI / 180f);
            float c = MathF.Cos(r), s = MathF.Sin(r);
            (x, y) = (x * c - y * s, x * s + y * c);
        }
        return new Vector3(
            localScl.X == 0 ? 0 : x / localScl.X,
            localScl.Y == 0 ? 0 : y / localScl.Y,
            localScl.Z == 0 ? 0 : (p.Z - localPos.Z) / localScl.Z);
    }

    /// <summary>The world placement as a 2D affine map plus z, for the renderer.</summary>
    public Affine WorldAffine()
    {
        var a = Affine.FromLocal(localPos, localEuler.Z, localScl);
        for (var p = parentRef; p != null; p = p.parentRef)
            a = Affine.FromLocal(p.localPos, p.localEuler.Z, p.localScl).Then(a);
        return a;
    }

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentRef) return;
        for (var p = newParent; p != null; p = p.parentRef)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");

        bool wasActive = gameObject.activeInHierarchy;
        Vector3 worldPos = position;
        float worldAngle = angle;
        Vector3 worldScale = lossyScale;

        if (parentRef != null) parentRef.children.Remove(this);
        else gameObject.world.RemoveRoot(gameObject);

        parentRef = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            gameObject.persistent = false;
        }
        else gameObject.world.AddRoot(gameObject);

        if (worldPositionStays)
        {
            position = worldPos;
            angle = worldAngle;
            var ps = newParent?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }

        bool nowActive = gameObject.activeInHierarchy;
        if (wasActive != nowActive) gameObject.PropagateActive(nowActive);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void ResetLocal()
    {
        localPos = Vector3.Zero;
        localEuler = Vector3.Zero;
        localScl = Vector3.One;
    }

    internal void DetachFromParent()
    {
        if (parentRef != null) { parentRef.children.Remove(this); parentRef = null; }
    }

    public int GetSiblingIndex() => parentRef?.children.IndexOf(this) ?? gameObject.world.Roots.IndexOf(gameObject);

    public void SetSiblingIndex(int index)
    {
        var list = parentRef?.children;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Finds a descendant by a relative path of names ("Booster/Help"), inactive ones included.</summary>
    public Transform? Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (var c in t.children) if (c.gameObject.name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentRef) if (t == other) return true;
        return false;
    }
}
