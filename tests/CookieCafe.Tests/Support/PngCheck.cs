/*
 * Walks the chunks in file order, gathering the header fields and the IDAT bytes, and only after
 * IEND inflates and measures the result. Problem returns at the first test that fails, so its
 * message names one fault even if the file has several. Pixel values, row filters and palette
 * contents are not examined, and bytes after IEND are ignored.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace CookieCafe.Tests.Support;

/// <summary>Decodes a PNG far enough to know it is whole: signature, chunk checksums, and image data of the right size.</summary>
public static class PngCheck
{
    static readonly byte[] Signature = { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>Null when the file decodes, else what is wrong.</summary>
    public static string? Problem(string file)
    {
        if (!File.Exists(file)) return "missing";
        var bytes = File.ReadAllBytes(file);
        if (bytes.Length < 8 || !bytes.AsSpan(0, 8).SequenceEqual(Signature)) return "not a PNG";
        int pos = 8, width = 0, height = 0, bitDepth = 0, colourType = 0, interlace = 0;
        using var idat = new MemoryStream();
        bool end = false;
        while (pos + 12 <= bytes.Length && !end)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(pos));
            if (len < 0 || pos + 12 + len > bytes.Length) return "chunk runs past the end";
            var type = System.Text.Encoding.ASCII.GetString(bytes, pos + 4, 4);
            var data = bytes.AsSpan(pos + 8, len);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(pos + 8 + len));
            // The checksum covers the four type bytes and the data but not the length field, hence
            // the start at pos + 4.
            if (crc != Crc32.Compute(bytes.AsSpan(pos + 4, 4 + len))) return $"bad checksum in {type}";
            switch (type)
            {
                case "IHDR":
                    width = BinaryPrimitives.ReadInt32BigEndian(data);
                    height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                    bitDepth = data[8]; colourType = data[9]; interlace = data[12];
                    break;
                // One zlib stream may be split over several IDAT chunks, so the pieces are joined
                // here and inflated together after the loop.
                case "IDAT": idat.Write(data); break;
                case "IEND": end = true; break;
            }
            pos += 12 + len;
        }
        if (!end) return "no end chunk";
        if (width <= 0 || height <= 0) return "no size";
        int channels = colourType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0) return $"colour type {colourType}";
        idat.Position = 0;
        using var z = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        try { z.CopyTo(raw); }
        catch (InvalidDataException e) { return "image data does not inflate: " + e.Message; }
        // Interlaced data is stored in passes with their own row lengths, so the size formula
        // below does not hold for it.
        if (interlace != 0) return raw.Length > 0 ? null : "empty image data";
        // Rows are padded to whole bytes and each is preceded by a filter byte: 10 x 4 pixels at 1
        // bit and one channel give (10 + 7) / 8 = 2 bytes a row, so 4 * (1 + 2) = 12 in all.
        long rowBytes = (width * channels * bitDepth + 7) / 8;
        long expected = height * (1 + rowBytes);
        return raw.Length == expected ? null : $"image data is {raw.Length} bytes, not {expected}";
    }
}
