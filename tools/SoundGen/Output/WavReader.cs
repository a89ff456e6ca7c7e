/*
 * Turns the bytes of a RIFF/WAVE file into a WavData of 16-bit samples, or refuses them with a
 * message. Read checks the outer header, then steps from chunk to chunk, holding the fmt fields
 * until it meets a data chunk, whose samples it decodes and returns. The fmt chunk must therefore
 * come first, and nothing after the first data chunk is decoded. Format, channels and rate are
 * passed on as found.
 */
using System.Buffers.Binary;

namespace CookieCafe.SoundGen.Output;

/// <summary>Reads back RIFF/WAVE files, walking the chunks instead of trusting a fixed header.</summary>
public static class WavReader
{
    /// <returns>The data, or null with <paramref name="error"/> saying why.</returns>
    public static WavData? Read(byte[] bytes, out string error)
    {
        error = "";
        var s = bytes.AsSpan();
        if (s.Length < 12 || !s[..4].SequenceEqual("RIFF"u8) || !s[8..12].SequenceEqual("WAVE"u8))
        {
            error = "not a RIFF/WAVE file";
            return null;
        }
        int riffSize = BinaryPrimitives.ReadInt32LittleEndian(s[4..]);
        // The RIFF size leaves out the 8 bytes of tag and size field: a 244-byte file must say
        // 236. A truncated file fails here.
        if (riffSize != s.Length - 8)
        {
            error = $"RIFF size {riffSize} does not match file size {s.Length}";
            return null;
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        bool haveFmt = false;
        int pos = 12;
        while (pos + 8 <= s.Length)
        {
            var id = s.Slice(pos, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(s[(pos + 4)..]);
            int body = pos + 8;
            if (size < 0 || body + size > s.Length)
            {
                error = "chunk runs past the end of the file";
                return null;
            }
            // The fields read below end at byte 16 of the body. A shorter fmt chunk is skipped
            // like an unknown one, so a later data chunk is refused.
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                format = BinaryPrimitives.ReadInt16LittleEndian(s[body..]);
                channels = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 2)..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(s[(body + 4)..]);
                bits = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 14)..]);
                haveFmt = true;
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!haveFmt)
                {
                    error = "data chunk before fmt chunk";
                    return null;
                }
                if (bits != 16 || size % 2 != 0)
                {
                    error = $"expected 16-bit samples, found {bits}-bit";
                    return null;
                }
                var samples = new short[size / 2];
                for (int i = 0; i < samples.Length; i++)
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(s[(body + 2 * i)..]);
                return new WavData(format, channels, rate, bits, samples);
            }
            // Chunks start on even offsets, and the pad byte isn't counted in size: a body at 20
            // with size 5 puts the next chunk at 26.
            pos = body + size + (size & 1);
        }
        error = "no data chunk";
        return null;
    }
}
