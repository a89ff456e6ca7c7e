namespace CookieCafe.ArtGen.Characters;

/// One frame's pose: offsets in frame pixels and angles in degrees.
public sealed record Pose
{
    public float BodyY { get; init; }
    public float Lean { get; init; }
    public float ArmL { get; init; } = 10;
    public float ArmR { get; init; } = -10;
    public float LegL { get; init; }
    public float LegR { get; init; }
    public float Eyes { get; init; } = 1;      // 1 open, 0 closed
    public int Mouth { get; init; }            // 0 smile, 1 big smile, 2 frown, 3 "o"
    public bool Sitting { get; init; }
    public bool Cup { get; init; }
    public bool Angry { get; init; }
    public bool Blush { get; init; }
    public bool Sparkle { get; init; }
    /// <summary>A tear under the eye, 0 (none) to 1 (at the chin).</summary>
    public float Tear { get; init; } = -1;
}
