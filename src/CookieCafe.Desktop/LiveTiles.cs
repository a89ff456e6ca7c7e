namespace CookieCafe.Desktop;

/// <summary>
/// Which of a run of tiles may be drawn early, into the background's picture, under what the queue
/// puts between the background and them, without changing a pixel. A tile must stay live (drawn as it
/// comes) when one of those pictures may touch it, or when it is drawn over a live tile: an early
/// tile then never shares a pixel with anything it would wrongly go under.
/// </summary>
public static class LiveTiles
{
    public static void Mark(ReadOnlySpan<PixelRect> between, ReadOnlySpan<PixelRect> tiles, Span<bool> live)
    {
        var betweenAll = PixelRect.None;
        foreach (var b in between) betweenAll = betweenAll.Union(b);
        var liveAll = PixelRect.None;
        for (int i = 0; i < tiles.Length; i++)
        {
            var t = tiles[i];
            bool touched = t.Overlaps(betweenAll) && AnyOverlaps(between, t);
            if (!touched && t.Overlaps(liveAll))
                for (int k = 0; k < i && !touched; k++) touched = live[k] && tiles[k].Overlaps(t);
            live[i] = touched;
            if (touched) liveAll = liveAll.Union(t);
        }
    }

    static bool AnyOverlaps(ReadOnlySpan<PixelRect> rects, PixelRect r)
    {
        foreach (var x in rects)
            if (x.Overlaps(r)) return true;
        return false;
    }
}
