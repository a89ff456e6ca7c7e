/*
 * Renders short sung reaction clips as sample arrays and lists them, each with its file name and
 * render method. A clip method describes its word as timed syllables and passes them to Jingle
 * with a seed, a backing callback and a length. Jingle sings the syllables, lets the callback mix
 * instruments into the same track, then softens the sum and adds the room. Times in the syllables
 * and in the callback both count in seconds from the start of the clip, so moving a syllable means
 * moving the chord or chime that lands on it.
 */
using CookieCafe.SoundGen.Dsp;
using CookieCafe.SoundGen.Instruments;
using CookieCafe.SoundGen.Instruments.Voice;
using static CookieCafe.SoundGen.Dsp.Pitch;

namespace CookieCafe.SoundGen.Effects;

/// <summary>
/// The praise and reaction clips: a small sung "voice" (syllable rhythm,
/// vowels and melody of the word) over sparkles and a chord.
/// </summary>
public static class VoiceClips
{
    const int R = Rates.Effects;

    /// <summary>
    /// The last argument of each entry is a method group, so building the list renders nothing; a
    /// clip is synthesised only when its delegate is invoked.
    /// </summary>
    public static IEnumerable<ClipEntry> Clips() =>
    [
        new("amazing.wav", "praise popup \"Amazing\" (sung a-MA-zing)", R, 1.3, Amazing),
        new("exellent.wav", "praise popup \"Excellent\" (sung ex-CEL-lent)", R, 1.3, Excellent),
        new("great.wav", "praise popup \"Great\" (one rising syllable)", R, 1.2, Great),
        new("congrates.wav", "lives refilled with coins (sung con-gra-tu-la-tions)", R, 1.7, Congrates),
        new("bonusGirlSound1.wav", "bonus play starts: \"yay!\"", R, 1.4, BonusYay),
        new("bonusGirlSound2.wav", "bonus play starts: \"woo-hoo!\"", R, 1.4, BonusWooHoo),
        new("bonusGirlSound3.wav", "bonus play starts: \"hoo-ray!\"", R, 1.4, BonusHooray),
        new("levelcompleted.wav", "the level's targets are met (sung le-vel com-plete + fanfare)", R, 2.2, LevelCompleted),
        new("levelfailed.wav", "moves ran out (a soft \"aww\")", R, 2.0, LevelFailed),
        new("noMatches.wav", "the board has no possible move (\"uh-oh\")", R, 1.2, NoMatches),
        new("rateUssound.wav", "the rating popup (\"hey, please?\")", R, 1.6, RateUs),
    ];

    /// <summary>
    /// Keeps the syllable tables short by taking note names and converting them to MIDI pitches.
    /// Start and length are in seconds, and differing from and to notes make the voice glide.
    /// Onset, coda and loudness are optional, so a row that skips one has to name the later ones,
    /// as in loud: 0.8.
    /// </summary>
    static Syllable S(double start, double length, string from, string to, string vowels, string onset = "", string coda = "", double loud = 1) =>
        new(start, length, Midi(from), Midi(to), vowels, onset, coda, loud);

    /// <summary>Voice in front, backing behind, one room for both.</summary>
    static double[] Jingle(Syllable[] words, ulong seed, Action<Track, Rng> backing, double seconds, double wet = 0.25)
    {
        // The singer gets the seed number and the backing gets this generator, so random draws
        // made while singing cannot shift the backing's glitter.
        var rng = new Rng(seed);
        var t = Space.New(seconds);
        t.Add(Singer.Sing(words, R, seed), 0, 0.8);
        backing(t, rng);
        // Softening comes first, so the room is fed the already darkened mix of voice and backing.
        return Space.Room(Space.Soften(t.Samples, 7500), wet, 0.5);
    }

    static void Chord(Track t, double at, double gain, params string[] notes)
    {
        // Dividing by the square root of the note count keeps the summed power equal for any chord
        // size: at gain 0.3, three notes get about 0.173 each and four get 0.15, and both square
        // and sum to 0.09. With no notes the loop adds nothing.
        foreach (var n in notes) t.Add(Mallet.Vibes(Hz(n), 0.8, R, 0.45), at, gain / Math.Sqrt(notes.Length));
    }

    public static double[] Amazing() => Jingle(
        [
            S(0.00, 0.13, "C5", "C5", "^", loud: 0.8),
            S(0.13, 0.27, "E5", "G5", "ei", "m"),
            S(0.40, 0.38, "E5", "G5", "i", "z", "ng", 0.95),
        ], 601, (t, rng) =>
        {
            // The chord enters with the third syllable at 0.40 s, so the harmony lands on the end
            // of the word.
            Chord(t, 0.4, 0.3, "C5", "E5", "G5");
            string[] arp = ["C6", "E6", "G6", "C7"];
            // Four chimes climb at 0.42, 0.48, 0.54 and 0.60 s, just behind the chord.
            for (int i = 0; i < arp.Length; i++) t.Add(Chime.Glock(Hz(arp[i]), 0.5, R, 0.4), 0.42 + i * 0.06, 0.16);
            // Glitter truncates 0.4 s times 22 per second to 8 blips, spread from 0.55 s to 0.95
            // s.
            t.Add(Sparkle.Glitter(0.4, R, rng, 91, 101, 22), 0.55, 0.1);
        }, 1.2);

    public static double[] Excellent() => Jingle(
        [
            S(0.00, 0.15, "D5", "D5", "e", coda: "k", loud: 0.85),
            S(0.17, 0.23, "F#5", "A5", "e", "s", "l"),
            S(0.40, 0.34, "F#5", "D5", "^", "l", "n", 0.9),
        ], 602, (t, rng) =>
        {
            Chord(t, 0.4, 0.3, "D5", "F#5", "A5");
            t.Add(Chime.Glock(Hz("A6"), 0.6, R, 0.5), 0.42, 0.18);
            t.Add(Chime.Glock(Hz("D7"), 0.6, R, 0.5), 0.5, 0.16);
            // keyRoot 2 moves the glitter's pentatonic scale to D, matching the D major chord; the
            // default of 0 would snap it to C. Change it together with the chord.
            t.Add(Sparkle.Glitter(0.4, R, rng, 90, 100, 22, keyRoot: 2), 0.55, 0.1);
        }, 1.2);

    public static double[] Great() => Jingle(
        [
            S(0.00, 0.46, "E5", "A5", "ei", "gr", "t"),
        ], 603, (t, rng) =>
        {
            // The chord arrives while the single syllable is still gliding, and the glide ends on
            // A5, which is a note of this F major chord.
            Chord(t, 0.3, 0.3, "F5", "A5", "C6");
            t.Add(Chime.Glock(Hz("F6"), 0.6, R, 0.5), 0.34, 0.2);
            t.Add(Sparkle.Glitter(0.35, R, rng, 89, 101, 22, keyRoot: 5), 0.4, 0.1);
        }, 1.0);

    /// <summary>
    /// Starts and lengths leave gaps of 0.01 to 0.02 s between syllables: the first ends at 0.13 s
    /// and the next begins at 0.14 s. Lengthening one means shifting all that follow, plus the
    /// backing that is timed to the last syllable at 0.59 s.
    /// </summary>
    public static double[] Congrates() => Jingle(
        [
            S(0.00, 0.13, "C5", "C5", "o", "k", "n", 0.8),
            S(0.14, 0.15, "D5", "E5", "a", "gr", "", 0.9),
            S(0.30, 0.13, "E5", "E5", "u", "ch", "", 0.8),
            S(0.44, 0.14, "F5", "F5", "ei", "l", "", 0.9),
            S(0.59, 0.42, "G5", "C6", "^", "sh", "n"),
        ], 604, (t, rng) =>
        {
            Chord(t, 0.59, 0.3, "C5", "E5", "G5", "C6");
            string[] arp = ["G5", "C6", "E6", "G6"];
            for (int i = 0; i < arp.Length; i++) t.Add(Mallet.Marimba(Hz(arp[i]), 0.4, R, 0.3), 0.62 + i * 0.07, 0.2);
            t.Add(Sparkle.Glitter(0.6, R, rng, 90, 101, 24), 0.65, 0.12);
        }, 1.5);

    public static double[] BonusYay() => Jingle(
        [
            S(0.00, 0.55, "E5", "B5", "ei", "y"),
        ], 605, (t, rng) =>
        {
            // Both ends of the sung glide, E5 and B5, belong to this E major chord, so the voice
            // fits it at either end.
            Chord(t, 0.25, 0.28, "E5", "G#5", "B5");
            t.Add(Sparkle.Glitter(0.6, R, rng, 88, 101, 26, keyRoot: 4), 0.2, 0.14);
        }, 1.1);

    public static double[] BonusWooHoo() => Jingle(
        [
            S(0.00, 0.2, "E5", "E5", "u", "w"),
            S(0.25, 0.45, "A5", "C#6", "u", "h"),
        ], 606, (t, rng) =>
        {
            // The chord waits for the second syllable at 0.25 s and sits below the sung A5 to C#6.
            Chord(t, 0.25, 0.28, "A4", "C#5", "E5");
            t.Add(Sparkle.Glitter(0.6, R, rng, 88, 101, 26, keyRoot: 9), 0.3, 0.14);
        }, 1.1);

    public static double[] BonusHooray() => Jingle(
        [
            S(0.00, 0.18, "G4", "G4", "u", "h", loud: 0.85),
            S(0.2, 0.5, "C5", "E5", "ei", "r"),
        ], 607, (t, rng) =>
        {
            // Timed to the second syllable, whose glide from C5 to E5 stays within the chord's own
            // notes.
            Chord(t, 0.2, 0.28, "C5", "E5", "G5");
            t.Add(Chime.Glock(Hz("C7"), 0.6, R, 0.5), 0.45, 0.15);
            t.Add(Sparkle.Glitter(0.6, R, rng, 88, 101, 26), 0.3, 0.14);
        }, 1.1);

    public static double[] LevelCompleted() => Jingle(
        [
            S(0.00, 0.13, "C5", "C5", "e", "l", "", 0.85),
            S(0.14, 0.15, "D5", "D5", "^", "w", "l", 0.85),
            S(0.31, 0.14, "E5", "E5", "^", "k", "m", 0.9),
            S(0.47, 0.4, "G5", "G5", "i", "p", "t"),
        ], 608, (t, rng) =>
        {
            string[] fanfare = ["G5", "C6", "E6"];
            // Start times pair with the fanfare notes by index, so the array needs at least as
            // many entries. The first falls just after the voice ends at 0.87 s.
            double[] at = [0.9, 1.0, 1.1];
            for (int i = 0; i < fanfare.Length; i++)
            {
                t.Add(Mallet.Marimba(Hz(fanfare[i]), 0.5, R, 0.35), at[i], 0.35);
                // Index 2 is the last fanfare note, which rings longer; the chord and the glitter
                // start with it at 1.1 s.
                t.Add(Chime.Glock(Hz(fanfare[i]), 0.8, R, i == 2 ? 0.9 : 0.4), at[i], 0.25);
            }
            Chord(t, 1.1, 0.35, "C5", "E5", "G5", "C6");
            t.Add(Sparkle.Glitter(0.6, R, rng, 90, 101, 24), 1.1, 0.14);
        }, 1.9, 0.3);

    /// <summary>
    /// The backing ignores its generator because nothing in it is random; the seed still reaches
    /// the singer.
    /// </summary>
    public static double[] LevelFailed() => Jingle(
        [
            S(0.00, 0.75, "G4", "D4", "au"),
        ], 609, (t, _) =>
        {
            string[] fall = ["E5", "C5", "A4"];
            // Three notes step down at 0.15, 0.37 and 0.59 s under the falling voice.
            for (int i = 0; i < fall.Length; i++) t.Add(Mallet.Vibes(Hz(fall[i]), 0.8, R, 0.7), 0.15 + i * 0.22, 0.3);
            // An A minor chord enters exactly as the syllable ends at 0.75 s. Each note is added
            // at a flat 0.18, without the scaling that Chord applies.
            foreach (var n in new[] { "A3", "C4", "E4" }) t.Add(EPiano.Note(Hz(n), 0.6, R, 0.5), 0.75, 0.18);
        }, 1.7, 0.3);

    public static double[] NoMatches() => Jingle(
        [
            S(0.00, 0.18, "G4", "A4", "^"),
            S(0.28, 0.42, "E4", "C4", "ou"),
        ], 610, (t, _) =>
        {
            // One marimba note marks the start of each syllable, and the drop from D5 to B4
            // follows the voice downwards.
            t.Add(Mallet.Marimba(Hz("D5"), 0.4, R, 0.3), 0.0, 0.2);
            t.Add(Mallet.Marimba(Hz("B4"), 0.5, R, 0.35), 0.28, 0.2);
        }, 1.1);

    public static double[] RateUs() => Jingle(
        [
            S(0.00, 0.2, "G5", "A5", "ei", "h"),
            S(0.3, 0.5, "E5", "A5", "i", "p", "z"),
        ], 611, (t, rng) =>
        {
            string[] rise = ["C6", "E6", "A6"];
            // The music box climbs at 0.62, 0.71 and 0.80 s, over the rising second syllable that
            // gives the phrase its questioning tone.
            for (int i = 0; i < rise.Length; i++) t.Add(Chime.MusicBox(Hz(rise[i]), 0.5, R, 0.4), 0.62 + i * 0.09, 0.22);
            Chord(t, 0.3, 0.22, "F5", "A5", "C6");
            t.Add(Sparkle.Glitter(0.35, R, rng, 91, 101, 20, keyRoot: 5), 0.7, 0.1);
        }, 1.4);
}
