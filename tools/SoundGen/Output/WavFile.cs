/*
 * Converts samples to 16-bit values, wraps them in a fixed 44-byte header and writes the file.
 * ToPcm runs first, and its result goes to Write, which calls Encode.
 */
using System.Buffers.Binary;

namespace CookieCafe.SoundGen.Output;

/// <summary>16-bit PCM mono WAV, the one format every audio backend reads.</summary>
public static class WavFile
{
    public const int HeaderBytes = 44;

    /// <summary>
    /// Values beyond ±1 are clamped, not wrapped: 1.5 becomes 32767. The range is symmetric, so
    /// -32768 never appears.
    /// </summary>
    public static short[] ToPcm(double[] samples) =>
        samples.Select(v => (short)Math.Clamp(Math.Round(v * 32767), -32767, 32767)).ToArray();

    public static byte[] Encode(short[] pcm, int sampleRate)
    {
        int dataBytes = pcm.Length * 2;
        var b = new byte[HeaderBytes + dataBytes];
        var s = b.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own 8 bytes of tag and length, hence 36 rather than 44.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);          // PCM
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);          // mono
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        // Bytes per second: one channel at two bytes a sample.
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);          // block align
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);         // bits
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        for (int i = 0; i < pcm.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(s[(HeaderBytes + 2 * i)..], pcm[i]);
        return b;
    }

    /// <summary>Writes through a temporary file so a reader never sees half a clip.</summary>
    public static void Write(string path, short[] pcm, int sampleRate)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        string temp = path + ".tmp";
        File.WriteAllBytes(temp, Encode(pcm, sampleRate));
        // The target is replaced only after the full write, so a failed write leaves the old clip
        // in place.
        File.Move(temp, path, overwrite: true);
    }
}
