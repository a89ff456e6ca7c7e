/*
 * Renders the win stars and the wheel prize. The three star clips call one routine, Star, with a
 * rising bell, a fuller chord and a rank from 0 to 2, so they stay a matching set and a change
 * there reaches all three. The wheel prize is built separately, as a run that lands on a chord.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Effects;

/// <summary>Stars on the win popup and the lucky-wheel prize.</summary>
public static class RewardSounds
{
    const int R = Rates.Effects;

    public static IEnumerable<ClipEntry> Clips() =>
    [
        new("star1.wav", "first star of the win popup (lowest)", R, 1.1, Star1),
        new("star2.wav", "second star (higher)", R, 1.1, Star2),
        new("star3.wav", "third star (highest, fullest)", R, 1.2, Star3),
        new("spinReward.wav", "the lucky wheel pays a prize", R, 1.5, SpinReward),
    ];

    public static double[] Star1() => Star(new Rng(401), "C6", ["C5"], 0);

    public static double[] Star2() => Star(new Rng(402), "E6", ["C5", "E5"], 1);

    public static double[] Star3() => Star(new Rng(403), "G6", ["C5", "E5", "G5", "C6"], 2);

    /// <summary>A star flying in: a swish, its bell, a chord that grows with each star, a glitter trail.</summary>
    static double[] Star(Rng rng, string bell, string[] chord, int rank)
    {
        var t = Space.New(0.9);
        // Rank raises both ends of the swish: 500 to 3500 Hz for the first star, 1100 to 5100 Hz
        // for the third.
        t.Add(Air.Whoosh(0.16, R, rng, 500 + 300 * rank, 3500 + 800 * rank, 1.2, 0.8), 0, 0.3);
        t.Add(Chime.Glock(Hz(bell), 0.7, R, 0.45), 0.14, 0.6);
        t.Add(Chime.MusicBox(Hz(bell) * 2, 0.5, R, 0.35), 0.14, 0.15);
        // Dividing by the square root of the note count keeps the chord's loudness about level as
        // it grows: 0.3 for one note, 0.15 each for four.
        foreach (var n in chord) t.Add(Mallet.Vibes(Hz(n), 0.65, R, 0.45), 0.14, 0.3 / Math.Sqrt(chord.Length));
        t.Add(Sparkle.Glitter(0.35 + 0.1 * rank, R, rng, Midi(bell) + 5, Midi(bell) + 17, 22 + 6 * rank), 0.18, 0.14);
        return Space.Room(t.Samples, 0.3, 0.5);
    }

    /// <summary>
    /// The run's last note starts at 0.21 s and the G chord lands at 0.3 s. The glitter gets
    /// keyRoot 7, G being seven semitones above C, to fit that chord.
    /// </summary>
    public static double[] SpinReward()
    {
        var rng = new Rng(404);
        var t = Space.New(1.3);
        string[] run = ["G5", "A5", "B5", "D6"];
        for (int i = 0; i < run.Length; i++) t.Add(Mallet.Marimba(Hz(run[i]), 0.4, R, 0.25), i * 0.07, 0.55);
        foreach (var n in new[] { "G6", "B6", "D7" }) t.Add(Chime.Glock(Hz(n), 1.0, R, 0.8), 0.3, 0.3);
        foreach (var n in new[] { "G4", "B4", "D5", "G5" }) t.Add(Mallet.Vibes(Hz(n), 1.0, R, 0.9), 0.3, 0.2);
        t.Add(Sparkle.Glitter(0.7, R, rng, 88, 101, 26, keyRoot: 7), 0.32, 0.15);
        return Space.Room(t.Samples, 0.35, 0.6);
    }
}
