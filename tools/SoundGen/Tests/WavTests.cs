/*
 * Checks WavFile and WavReader against each other, and the conversion from floating-point samples
 * to 16-bit ones.
 */
using CookieCafe.SoundGen.Output;

namespace CookieCafe.SoundGen.Tests;

public class WavTests
{
    [Fact]
    public void Encoded_file_reads_back_sample_for_sample()
    {
        short[] pcm = [0, 1, -1, short.MaxValue, -short.MaxValue, 1234];
        var wav = WavReader.Read(WavFile.Encode(pcm, 22050), out string error);
        Assert.NotNull(wav);
        Assert.Equal("", error);
        Assert.Equal((1, 1, 22050, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.BitsPerSample));
        Assert.Equal(pcm, wav.Samples);
    }

    [Fact]
    public void Damaged_files_are_refused_with_a_reason()
    {
        var good = WavFile.Encode(new short[100], 44100);
        // The cut keeps the RIFF header intact, so the refusal comes from the size comparison. The
        // text below is longer than 12 bytes and fails on its missing tags instead.
        Assert.Null(WavReader.Read(good[..60], out string truncated));
        Assert.Contains("size", truncated);
        Assert.Null(WavReader.Read("not a wav file at all"u8.ToArray(), out string garbage));
        Assert.Contains("RIFF", garbage);
    }

    [Fact]
    public void Samples_beyond_full_scale_are_limited_not_wrapped()
    {
        var pcm = WavFile.ToPcm([1.5, -1.5, 0.5]);
        // The limits are symmetric: -1.5 stops at -32767, not at -32768.
        Assert.Equal([short.MaxValue, -short.MaxValue, 16384], pcm);
    }
}
