/*
 * Turns a list of syllables into one buffer of samples in two stages. Sing sorts the syllables,
 * and ShapeSyllable writes pitch, loudness, vibrato and vowel for each sample into shared arrays
 * while queuing consonant noise in a burst list. After those curves are smoothed, Voiced reads
 * them to sum harmonics and breath. The voiced result is scaled to a peak of 1 before AddBursts
 * mixes the noise on top, so burst levels are relative to that peak and the sum may exceed 1. The
 * same input and seed give the same noise draws.
 */
using CookieCafe.SoundGen.Dsp;

namespace CookieCafe.SoundGen.Instruments.Voice;

/// <summary>
/// A cartoon singing voice: harmonics of a gliding pitch weighted by moving
/// formants, with noise bursts for consonants. Not speech, but the vowels,
/// syllable rhythm and melody carry the feeling of a word.
/// </summary>
public static class Singer
{
    /// <summary>
    /// At and Length are in samples, and At may lie outside the buffer because AddBursts drops what
    /// doesn't fit. Plosive picks a sharp percussive envelope instead of a swell.
    /// </summary>
    sealed record Burst(int At, int Length, string Consonant, bool Plosive);

    /// <param name="formantScale">Above 1 shortens the imagined vocal tract: a younger, cuter voice.</param>
    public static double[] Sing(IReadOnlyList<Syllable> syllables, int rate, ulong seed, double formantScale = 1.12)
    {
        // The gap filling below only moves forwards, so start order matters. The list must not be
        // empty, since Max and the first-element reads would throw.
        var ordered = syllables.OrderBy(s => s.Start).ToList();
        int n = (int)((ordered.Max(s => s.Start + s.Length) + 0.2) * rate);
        var midi = new double[n];
        var amp = new double[n];
        var vibrato = new double[n];
        var vowel = new Vowel[n];
        var bursts = new List<Burst>();

        double lastMidi = ordered[0].MidiFrom;
        Vowel lastVowel = Vowel.Of(ordered[0].Vowels[0]);
        int cursor = 0;
        foreach (var s in ordered)
        {
            int s0 = Math.Min(n, (int)(s.Start * rate));
            int s1 = Math.Min(n, (int)((s.Start + s.Length) * rate));
            // Gaps keep the last pitch and vowel at zero loudness. Left at MIDI 0, they would make
            // the smoothed pitch swoop up into the next syllable. If syllables overlap, this loop
            // does nothing and the later one overwrites the shared samples.
            for (int i = cursor; i < s0; i++) (midi[i], vowel[i], amp[i]) = (lastMidi, lastVowel, 0);
            ShapeSyllable(s, s0, s1, rate, midi, amp, vibrato, vowel, bursts);
            if (s1 > s0) (lastMidi, lastVowel) = (midi[s1 - 1], vowel[s1 - 1]);
            cursor = Math.Max(cursor, s1);
        }
        for (int i = cursor; i < n; i++) (midi[i], vowel[i], amp[i]) = (lastMidi, lastVowel, 0);

        // Smoothing must follow the filling of all gaps, because it rounds off the joins between
        // syllables as well as the steps inside them.
        Smooth(midi, rate, 0.03);
        Smooth(amp, rate, 0.007);
        SmoothVowels(vowel, rate, 0.02);

        var voice = Voiced(midi, amp, vibrato, vowel, rate, formantScale, new Rng(seed));
        double peak = voice.Max(Math.Abs);
        if (peak > 0) for (int i = 0; i < n; i++) voice[i] /= peak;
        AddBursts(voice, bursts, rate, new Rng(seed ^ 0x5EED));
        return voice;
    }

    static void ShapeSyllable(Syllable s, int s0, int s1, int rate, double[] midi, double[] amp, double[] vibrato, Vowel[] vowel, List<Burst> bursts)
    {
        // Only the first and last letters count, so a three-letter string glides straight between
        // its ends. An empty string throws.
        Vowel v0 = Vowel.Of(s.Vowels[0]), v1 = Vowel.Of(s.Vowels[^1]);
        bool glide = s.Vowels.Length > 1;
        double onset = Consonant.Seconds(s.Onset), coda = Consonant.Seconds(s.Coda);
        var onsetKind = Consonant.KindOf(s.Onset);
        var codaKind = Consonant.KindOf(s.Coda);

        for (int i = s0; i < s1; i++)
        {
            double tl = (i - s0) / (double)rate;
            double u = tl / s.Length;
            double left = s.Length - tl;
            // Singers scoop up into a note; a straight start sounds like an organ.
            double scoop = 0.8 * (1 - Env.Smooth(tl / 0.07));
            midi[i] = s.MidiFrom + (s.MidiTo - s.MidiFrom) * Env.Smooth(u) - scoop;
            // The glide's argument reaches 0 at 30% of the syllable and 1 at 85%, which leaves
            // time to hear both vowels.
            Vowel v = glide ? Vowel.Lerp(v0, v1, Env.Smooth((u - 0.3) / 0.55)) : v0;
            double a = s.Loud * Env.Window(tl, s.Length, 0.02, 0.045);

            if (tl < onset)
            {
                // Runs from 0 towards 1 across the onset. A zero onset never gets here, so the
                // division can't be by zero.
                double k = tl / onset;
                switch (onsetKind)
                {
                    case Consonant.Kind.Glide:
                        v = Vowel.Lerp(Consonant.Colour(s.Onset, v), v, Env.Smooth(k));
                        a *= 0.5 + 0.5 * Env.Smooth(k);
                        break;
                    case Consonant.Kind.Plosive:
                        if (s.Onset == "gr") v = Vowel.Lerp(Vowel.R, v, Env.Smooth((k - 0.4) / 0.6));
                        a *= Consonant.Voiced(s.Onset) ? 0.15 + 0.85 * Env.Smooth((k - 0.45) / 0.55) : Env.Smooth((k - 0.55) / 0.45);
                        break;
                    case Consonant.Kind.Fricative:
                        a *= (Consonant.Voiced(s.Onset) ? 0.3 : 0) + 0.7 * Env.Smooth((k - 0.75) / 0.25);
                        break;
                    case Consonant.Kind.Aspirate:
                        a *= Env.Smooth(k);
                        break;
                }
            }
            if (left < coda)
            {
                // Runs towards 1 as the syllable ends; like the onset, a zero coda skips this
                // block.
                double k = 1 - left / coda;
                switch (codaKind)
                {
                    case Consonant.Kind.Glide:
                        v = Vowel.Lerp(v, Consonant.Colour(s.Coda, v), Env.Smooth(k));
                        a *= 1 - 0.35 * Env.Smooth(k);
                        break;
                    case Consonant.Kind.Plosive:
                    case Consonant.Kind.Fricative:
                        // The argument hits 1 halfway through the coda, fading the voice ahead of
                        // a plosive's burst at about three quarters.
                        a *= 1 - Env.Smooth(k / 0.5);
                        break;
                }
            }
            amp[i] = a;
            vowel[i] = v;
            // Vibrato waits 0.12 s, and short syllables get less: one of 0.15 s is scaled by 0.5.
            vibrato[i] = Env.Smooth((tl - 0.12) / 0.25) * Math.Min(1, s.Length / 0.3);
        }

        int onsetSamples = (int)(onset * rate), codaSamples = (int)(coda * rate);
        switch (onsetKind)
        {
            case Consonant.Kind.Plosive:
                // The burst sits at 45% of the onset, the point where a voiced plosive's loudness
                // ramp begins.
                bursts.Add(new Burst(s0 + (int)(onsetSamples * 0.45), (int)(0.02 * rate), s.Onset, true));
                if (s.Onset == "ch") bursts.Add(new Burst(s0 + onsetSamples / 2, onsetSamples / 2, "sh", false));
                break;
            case Consonant.Kind.Fricative:
            case Consonant.Kind.Aspirate:
                bursts.Add(new Burst(s0, onsetSamples, s.Onset, false));
                break;
        }
        switch (codaKind)
        {
            case Consonant.Kind.Plosive:
                bursts.Add(new Burst(s1 - codaSamples / 4, (int)(0.02 * rate), s.Coda, true));
                break;
            case Consonant.Kind.Fricative:
                bursts.Add(new Burst(s1 - codaSamples, codaSamples, s.Coda, false));
                break;
        }
    }

    static double[] Voiced(double[] midi, double[] amp, double[] vibrato, Vowel[] vowel, int rate, double formantScale, Rng rng)
    {
        var y = new double[midi.Length];
        var breath = new Svf(rate);
        double phase = 0;
        // Slow wander in pitch and level keeps the voice from sounding machine-steady.
        double p1 = rng.Range(0, Synth.TwoPi), p2 = rng.Range(0, Synth.TwoPi), p3 = rng.Range(0, Synth.TwoPi);
        for (int i = 0; i < y.Length; i++)
        {
            double t = i / (double)rate;
            double wander = 0.07 * Math.Sin(Synth.TwoPi * 4.3 * t + p1) + 0.04 * Math.Sin(Synth.TwoPi * 7.1 * t + p2);
            double shimmer = 1 + 0.04 * Math.Sin(Synth.TwoPi * 6.3 * t + p3);
            double bend = vibrato[i] * 0.35 * Math.Sin(Synth.TwoPi * 5.6 * t) + wander;
            double f0 = Pitch.Hz(midi[i] + bend);
            phase += Synth.TwoPi * f0 / rate;
            // Dropping whole turns preserves precision without a click: h is an integer, so each
            // harmonic also shifts by whole turns.
            if (phase > 1e6) phase %= Synth.TwoPi;
            // Phase has already advanced, so pitch stays continuous through silence, while the
            // breath filter and its random draws pause.
            if (amp[i] < 1e-5) { y[i] = 0; continue; }

            var v = vowel[i];
            double f1 = v.F1 * formantScale, f2 = v.F2 * formantScale, f3 = v.F3 * formantScale;
            // With a high pitch the harmonics are sparse; wider formants keep the vowel audible.
            double widen = 0.55 * f0;
            // Half-widths in Hz. At f0 = 440 the floor is 242, so a 110 Hz bandwidth gives 121
            // rather than 55.
            double b1 = Math.Max(v.B1, widen) * 0.5, b2 = Math.Max(v.B2, widen) * 0.5, b3 = Math.Max(v.B3, widen) * 0.5;
            // Stays below the Nyquist limit to prevent aliasing. With the 9000 Hz bound in force,
            // f0 = 440 gives 20 harmonics.
            int harmonics = (int)Math.Min(40, Math.Min(0.45 * rate, 9000) / f0);
            double sum = 0;
            for (int h = 1; h <= harmonics; h++)
            {
                double f = h * f0;
                // A harmonic exactly on a formant gets its full level; one half-width away that
                // formant's share falls by a factor of √2.
                double gain = v.A1 / Math.Sqrt(1 + Sq((f - f1) / b1))
                            + v.A2 / Math.Sqrt(1 + Sq((f - f2) / b2))
                            + v.A3 / Math.Sqrt(1 + Sq((f - f3) / b3));
                sum += gain / Math.Pow(h, 0.8) * Math.Sin(h * phase);
            }
            if ((i & 15) == 0) breath.Set(f2, 2);
            breath.Process(rng.Bipolar());
            y[i] = (sum + 0.25 * breath.BandUnity) * amp[i] * shimmer;
        }
        return y;
    }

    static void AddBursts(double[] y, List<Burst> bursts, int rate, Rng rng)
    {
        foreach (var b in bursts)
        {
            var (mode, hz, q, level) = Consonant.Noise(b.Consonant);
            if (level <= 0 || b.Length <= 0) continue;
            // The extra 10 ms gives a plosive's decay room beyond its nominal length.
            var noise = Synth.WhiteNoise(b.Length / (double)rate + 0.01, rate, rng);
            noise = Filter.Apply(noise, rate, (Filter.Mode)mode, _ => hz, q);
            double seconds = b.Length / (double)rate;
            for (int i = 0; i < noise.Length; i++)
            {
                int j = b.At + i;
                if (j < 0 || j >= y.Length) continue;
                double t = i / (double)rate;
                double env = b.Plosive ? Env.Perc(t, 0.001, 0.008) : Env.Window(t, seconds, seconds * 0.35, seconds * 0.4);
                y[j] += noise[i] * env * level;
            }
        }
    }

    static double Sq(double x) => x * x;

    static void Smooth(double[] x, int rate, double tau)
    {
        // One-pole smoothing in place: x[i - 1] is already smoothed, so the loop must run
        // forwards. A step is about 63% complete after tau seconds, and the first sample is
        // unchanged.
        double k = 1 - Math.Exp(-1 / (tau * rate));
        for (int i = 1; i < x.Length; i++) x[i] = x[i - 1] + k * (x[i] - x[i - 1]);
    }

    static void SmoothVowels(Vowel[] v, int rate, double tau)
    {
        double k = 1 - Math.Exp(-1 / (tau * rate));
        for (int i = 1; i < v.Length; i++) v[i] = Vowel.Lerp(v[i - 1], v[i], k);
    }
}
