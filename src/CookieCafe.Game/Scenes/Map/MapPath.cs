namespace CookieCafe.Game.Scenes;

/// <summary>
/// Where the map's level buttons sit: along the road painted on the map segments (an S-curve per
/// segment entering at the bottom centre and leaving at the top centre), evenly spaced along its length.
/// The road runs on from one segment into the next, so levels are spaced over all of it.
/// </summary>
public static class MapPath
{
    /// <summary>The five themed pictures, twice over: about ten levels to a segment leaves room between buttons.</summary>
    public const int Segments = 10, Themes = 5;
    /// <summary>A segment fills the screen's width: 9 x 16 world units.</summary>
    public const float SegmentWidth = 9f, SegmentHeight = 16f;
    public const float Top = Segments * SegmentHeight;
    /// <summary>The camera's view stays inside this box (world units).</summary>
    public static readonly (Vector2 min, Vector2 max) Bounds = (new Vector2(-4.6f, 0), new Vector2(4.6f, Top));

    /// <summary>The picture of a segment (0 at the bottom).</summary>
    public static string SegmentSprite(int segment) => "Map/background_" + (segment % Themes + 1);

    // The road's two cubic curves in the segment picture's pixels (720 x 1280, y down).
    static readonly Vector2[] Road =
    {
        new(360, 1280), new(36, 1024), new(36, 704), new(360, 640),
        new(360, 640), new(684, 576), new(684, 256), new(360, 0),
    };

    /// <summary>
    /// Road length kept free below the first level and above the last (world units): the camera stops at
    /// the map's ends, so the first level must stand clear of the bottom buttons and the last below the
    /// top bar and the corner buttons.
    /// </summary>
    public const float StartMargin = 4.4f, EndMargin = 6.2f;

    /// <summary>World positions of levels 1..count, evenly spaced along the whole road from the bottom up.</summary>
    public static Vector3[] LevelPositions(int count)
    {
        var result = new Vector3[count];
        var samples = SampleRoad(400);
        float segmentLength = samples[^1].length / 720f * SegmentWidth;
        float road = Segments * segmentLength;
        float spacing = count > 1 ? (road - StartMargin - EndMargin) / (count - 1) : 0;
        for (int i = 0; i < count; i++)
        {
            float at = StartMargin + i * spacing;
            int segment = Math.Min(Segments - 1, (int)(at / segmentLength));
            var px = AtLength(samples, (at - segment * segmentLength) / segmentLength);
            result[i] = ToWorld(px, segment);
        }
        return result;
    }

    public static Vector3 ToWorld(Vector2 pixel, int segment) => new(
        (pixel.X - 360f) / 720f * SegmentWidth,
        segment * SegmentHeight + (1280f - pixel.Y) / 1280f * SegmentHeight, 0);

    static List<(Vector2 p, float length)> SampleRoad(int perCurve)
    {
        var list = new List<(Vector2, float)>();
        float length = 0;
        Vector2 last = Road[0];
        for (int c = 0; c < 2; c++)
            for (int k = 0; k <= perCurve; k++)
            {
                var p = Bezier(Road[c * 4], Road[c * 4 + 1], Road[c * 4 + 2], Road[c * 4 + 3], k / (float)perCurve);
                length += Vector2.Distance(last, p);
                list.Add((p, length));
                last = p;
            }
        return list;
    }

    static Vector2 AtLength(List<(Vector2 p, float length)> samples, float fraction)
    {
        float want = fraction * samples[^1].length;
        foreach (var (p, l) in samples)
            if (l >= want) return p;
        return samples[^1].p;
    }

    static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
