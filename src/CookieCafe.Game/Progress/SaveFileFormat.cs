using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace CookieCafe.Game.Progress;

/// <summary>
/// The save file's container: a binary-formatter stream whose single root object is one string
/// (header record, one string record, message end). Older builds of the game wrote it this way,
/// so the bytes stay exactly that; reading goes through a strict decoder that never builds objects.
/// </summary>
public static class SaveFileFormat
{
    const byte SerializedStreamHeader = 0x00, BinaryObjectString = 0x06, MessageEnd = 0x0B;

    public static byte[] Write(string text)
    {
        using var ms = new MemoryStream();
        using (var w = new BinaryWriter(ms, new UTF8Encoding(false), leaveOpen: true))
        {
            w.Write(SerializedStreamHeader);
            w.Write(1);   // root object id
            w.Write(-1);  // header id
            w.Write(1);   // major version
            w.Write(0);   // minor version
            w.Write(BinaryObjectString);
            w.Write(1);   // object id
            w.Write(text); // 7-bit encoded length, then UTF-8
            w.Write(MessageEnd);
        }
        return ms.ToArray();
    }

    /// <summary>The string the stream holds, or empty with the reason when it is not such a stream.</summary>
    public static string? TryRead(byte[] bytes, out string error)
    {
        error = "";
        try
        {
            using var ms = new MemoryStream(bytes, writable: false);
            var record = NrbfDecoder.Decode(ms, leaveOpen: true);
            if (record is not PrimitiveTypeRecord<string> text)
            {
                error = $"the root object is a {record.RecordType}, not a string";
                return null;
            }
            if (ms.Position != ms.Length)
            {
                error = $"{ms.Length - ms.Position} bytes follow the end of the stream";
                return null;
            }
            return text.Value;
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or IOException
                                      or ArgumentException or InvalidCastException or OverflowException or DecoderFallbackException)
        {
            error = e.Message;
            return null;
        }
    }
}
