namespace CookieCafe.SoundGen.Music;

/// <summary>One chord span: where it starts (in beats from the song start) and how long it lasts.</summary>
public readonly record struct ChordSpan(double Beat, double Beats, Chord Chord);

/// <summary>A chord chart, one entry per bar; "Gm7 C7" splits a bar in two halves.</summary>
public static class ChordChart
{
    public static List<ChordSpan> Parse(IEnumerable<string> bars, int beatsPerBar = 4)
    {
        var spans = new List<ChordSpan>();
        int bar = 0;
        foreach (var entry in bars)
        {
            var symbols = entry.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            double each = beatsPerBar / (double)symbols.Length;
            for (int i = 0; i < symbols.Length; i++)
                spans.Add(new ChordSpan(bar * beatsPerBar + i * each, each, Chord.Parse(symbols[i])));
            bar++;
        }
        return spans;
    }
}
