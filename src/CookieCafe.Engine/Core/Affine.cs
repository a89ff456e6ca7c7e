using System.Numerics;

namespace CookieCafe.Engine;

/// <summary>x' = a*x + c*y + tx, y' = b*x + d*y + ty, z' = z + tz: a placement in the plane plus depth.</summary>
public readonly struct Affine
{
    public readonly float A, B, C, D, Tx, Ty, Tz;

    public Affine(float a, float b, float c, float d, float tx, float ty, float tz)
    {
        A = a; B = b; C = c; D = d; Tx = tx; Ty = ty; Tz = tz;
    }

    public static Affine Identity => new(1, 0, 0, 1, 0, 0, 0);

    public static Affine FromLocal(Vector3 pos, float angleDeg, Vector3 scale)
    {
        float r = angleDeg * (MathF.PI / 180f);
        float cos = angleDeg == 0 ? 1 : MathF.Cos(r), sin = angleDeg == 0 ? 0 : MathF.Sin(r);
        return new Affine(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, pos.X, pos.Y, pos.Z);
    }

    /// <summary>This map applied after <paramref name="inner"/>.</summary>
    public Affine Then(Affine inner) => new(
        A * inner.A + C * inner.B,
        B * inner.A + D * inner.B,
        A * inner.C + C * inner.D,
        B * inner.C + D * inner.D,
        A * inner.Tx + C * inner.Ty + Tx,
        B * inner.Tx + D * inner.Ty + Ty,
        Tz + inner.Tz);

    public Vector2 Apply(float x, float y) => new(A * x + C * y + Tx, B * x + D * y + Ty);
    public Vector2 Origin => new(Tx, Ty);
    public float ScaleX => MathF.Sqrt(A * A + B * B);
    public float ScaleY => MathF.Sqrt(C * C + D * D);
    public float AngleDeg => MathF.Atan2(B, A) * (180f / MathF.PI);
    /// <summary>True when the map mirrors (a negative scale).</summary>
    public bool Flipped => A * D - B * C < 0;
}
