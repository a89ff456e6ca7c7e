using CookieCafe.Desktop;

namespace CookieCafe.Tests.Desktop;

public class LiveTilesTests
{
    [Theory]
    [InlineData(0f, 59.7f, 59.7f, 119.4f, false)] // neighbours on a fractional edge
    [InlineData(0f, 60f, 60f, 120f, false)]
    [InlineData(10.2f, 20.4f, 20.6f, 30f, false)] // the gap holds no pixel centre
    [InlineData(0f, 60.6f, 60f, 120f, true)] // pixel 60's centre is inside both
    [InlineData(0f, 10f, 9.4f, 20f, true)]
    public void Pictures_overlap_only_when_they_can_fill_the_same_pixel(float a0, float a1, float b0, float b1, bool overlap)
    {
        var a = PixelRect.Covered(a0, 0, a1, 10);
        var b = PixelRect.Covered(b0, 0, b1, 10);
        Assert.Equal(overlap, a.Overlaps(b));
    }

    [Fact]
    public void Tiles_under_a_light_and_tiles_drawn_over_those_stay_live()
    {
        PixelRect[] light = [new(0, 0, 100, 30)];
        PixelRect[] tiles =
        [
            new(0, 20, 50, 60),   // under the light
            new(50, 40, 100, 80), // clear of it
            new(0, 60, 50, 100),  // clear, and only shares an edge with the first
            new(60, 50, 80, 70),  // over the second, which is not live
            new(30, 50, 45, 62),  // over the first, which is
            new(0, 95, 10, 120),  // over the third
            new(35, 61, 40, 65),  // over the fifth, live only because of what it covers
        ];
        var live = new bool[tiles.Length];
        LiveTiles.Mark(light, tiles, live);
        Assert.Equal([true, false, false, false, true, false, true], live);

        LiveTiles.Mark([], tiles, live);
        Assert.All(live, Assert.False);
    }

    /// <summary>
    /// Composites random translucent rectangles on a small grid in the queue's order, then as the
    /// renderer does (background, early tiles, what lies between, live tiles): every pixel must match.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Drawing_the_early_tiles_first_changes_no_pixel(int seed)
    {
        var rng = new Random(seed);
        PixelRect Rect() { int x = rng.Next(0, 14), y = rng.Next(0, 14); return new(x, y, x + rng.Next(1, 6), y + rng.Next(1, 6)); }
        float Alpha() => rng.Next(2) == 0 ? 1f : rng.Next(1, 10) / 10f;
        var between = Enumerable.Range(0, 3).Select(_ => (r: Rect(), v: rng.Next(1, 100) / 100f, a: Alpha())).ToArray();
        var tiles = Enumerable.Range(0, 40).Select(_ => (r: Rect(), v: rng.Next(1, 100) / 100f, a: Alpha())).ToArray();
        var live = new bool[tiles.Length];
        LiveTiles.Mark(between.Select(b => b.r).ToArray(), tiles.Select(t => t.r).ToArray(), live);
        Assert.Contains(false, live);

        var queued = Composite(between.Concat(tiles));
        var early = tiles.Where((_, i) => !live[i]);
        var late = tiles.Where((_, i) => live[i]);
        Assert.Equal(queued, Composite(early.Concat(between).Concat(late)));
    }

    static float[] Composite(IEnumerable<(PixelRect r, float v, float a)> pictures)
    {
        var px = Enumerable.Repeat(0.5f, 20 * 20).ToArray();
        foreach (var (r, v, a) in pictures)
            for (int y = r.Y0; y < r.Y1; y++)
                for (int x = r.X0; x < r.X1; x++)
                    px[y * 20 + x] = v * a + px[y * 20 + x] * (1 - a);
        return px;
    }
}
