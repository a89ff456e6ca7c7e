/*
 * Renders the customers' voices as short sung syllables with a few props around them. Each clip
 * describes its words through S and passes them to Voice, which sings them into a track, lets an
 * optional callback add props to that same track, and only then softens the mix and adds the room.
 * Voice and props therefore share one space and one tone ceiling.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using CookieCafe.SoundGen.Instruments.Voice;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Effects;

/// <summary>The café customers: short, cute little noises with a voice a bit younger than the praise voice.</summary>
public static class CharacterSounds
{
    const int R = Rates.Effects;
    /// <summary>
    /// Goes to Singer.Sing for all the clips here, so changing it moves the whole cast together.
    /// </summary>
    const double Cute = 1.2;

    public static IEnumerable<ClipEntry> Clips() =>
    [
        new("Characters/welldone1.wav", "customer is pleased: \"mm-hm!\"", R, 0.9, WellDone1),
        new("Characters/welldone2.wav", "customer is pleased: \"yum!\"", R, 0.9, WellDone2),
        new("Characters/welldone3.wav", "customer is pleased: \"yip-pee!\"", R, 0.9, WellDone3),
        new("Characters/going.wav", "customer leaves: \"bye-bye!\" and little steps", R, 1.1, Going),
        new("Characters/drink.wav", "customer drinks: glugs and an \"ahh\"", R, 1.1, Drink),
        new("Characters/angry.wav", "customer grows impatient: a grumpy \"hmph!\"", R, 0.9, Angry),
    ];

    /// <summary>
    /// Takes note names and converts them with Midi; equal names hold the pitch, different ones
    /// make it move within the syllable.
    /// </summary>
    static Syllable S(double start, double length, string from, string to, string vowels, string onset = "", string coda = "", double loud = 1) =>
        new(start, length, Midi(from), Midi(to), vowels, onset, coda, loud);

    static double[] Voice(Syllable[] words, ulong seed, double seconds, Action<Track, Rng>? extra = null)
    {
        var t = Space.New(seconds);
        t.Add(Singer.Sing(words, R, seed, Cute), 0, 0.85);
        // The props get a new Rng with the same seed rather than the singer's, so their noise
        // doesn't shift when the words change. A null callback leaves the voice alone.
        extra?.Invoke(t, new Rng(seed));
        return Space.Room(Space.Soften(t.Samples, 7500), 0.15, 0.3);
    }

    public static double[] WellDone1() => Voice(
        [S(0.0, 0.16, "D5", "D5", "m", "m"), S(0.2, 0.32, "E5", "A5", "m", "h", "m")], 701, 0.8,
        (t, _) => t.Add(Chime.MusicBox(Hz("A6"), 0.4, R, 0.4), 0.3, 0.15));

    public static double[] WellDone2() => Voice(
        [S(0.0, 0.4, "F5", "C6", "u", "y", "m")], 702, 0.8,
        (t, _) => t.Add(Chime.MusicBox(Hz("C7"), 0.4, R, 0.4), 0.28, 0.15));

    /// <summary>
    /// The first syllable ends at 0.14 s and the second starts at 0.17 s, leaving a 30 ms gap for
    /// the stop between them.
    /// </summary>
    public static double[] WellDone3() => Voice(
        [S(0.0, 0.14, "E5", "E5", "i", "y", "p"), S(0.17, 0.32, "A5", "C#6", "i", "p")], 703, 0.8,
        (t, _) => t.Add(Chime.MusicBox(Hz("E7"), 0.4, R, 0.4), 0.3, 0.15));

    /// <summary>
    /// The words end at 0.6 s and the steps follow at 0.62, 0.74 and 0.86 s, each lower and quieter
    /// (gains 0.22, 0.17, 0.12) as if moving away.
    /// </summary>
    public static double[] Going() => Voice(
        [S(0.0, 0.18, "A5", "A5", "ai", "b"), S(0.24, 0.36, "E5", "D5", "ai", "b")], 704, 1.0,
        (t, _) =>
        {
            // Three little footsteps walking off.
            for (int i = 0; i < 3; i++) t.Add(Mallet.WoodBlock(520 - 40 * i, R, 0.02), 0.62 + i * 0.12, 0.22 - 0.05 * i);
        });

    /// <summary>
    /// Three glugs start 0.15 s apart, each a little higher; the last tone runs from 360 to 700 Hz
    /// and ends at 0.39 s, before the voice enters at 0.48 s.
    /// </summary>
    public static double[] Drink() => Voice(
        [S(0.48, 0.38, "A5", "E5", "a", "h", "", 0.8)], 705, 1.05,
        (t, rng) =>
        {
            // Glugs: rising resonant bubbles.
            for (int i = 0; i < 3; i++)
            {
                double at = i * 0.15;
                t.Add(Synth.Glide(0.09, R, Synth.ExpSweep(300 + 30 * i, 620 + 40 * i, 0.06), x => Env.Perc(x, 0.004, 0.025)), at, 0.5);
                t.Add(Air.Puff(0.08, R, rng, 900, 400), at, 0.12);
            }
        });

    /// <summary>
    /// Both syllables slide downwards, and the quieter second one starts 20 ms after the first
    /// ends, so they sound like a single huff.
    /// </summary>
    public static double[] Angry() => Voice(
        [S(0.0, 0.36, "D4", "A3", "^", "h", "m", 0.9), S(0.38, 0.12, "A3", "G3", "m", "", "f", 0.5)], 706, 0.8,
        (t, _) => t.Add(Mallet.Marimba(Hz("C#4"), 0.4, R, 0.3), 0.0, 0.12));
}
