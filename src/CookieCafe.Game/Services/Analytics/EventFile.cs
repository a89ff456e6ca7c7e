using System.Text;

namespace CookieCafe.Game.Services;

/// <summary>
/// The events as JSON lines in the data folder, appended in order. Past a size limit the file becomes
/// "events.1.jsonl" (replacing an older one) and a new file starts, so it never grows without end.
/// </summary>
public sealed class EventFile
{
    public const string FolderName = "analytics";
    public const string FileName = "events.jsonl";
    public const string OldFileName = "events.1.jsonl";

    readonly string folder;
    readonly long limit;

    public EventFile(string dataFolder, long limitBytes = 1 << 20)
    {
        folder = Path.Combine(dataFolder, FolderName);
        limit = limitBytes;
    }

    public string Current => Path.Combine(folder, FileName);
    public string Old => Path.Combine(folder, OldFileName);

    /// <summary>The folder exists and the file takes appends; the message says why not.</summary>
    public bool Check(out string? problem)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(Current, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { }
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }

    public void Append(string line)
    {
        var info = new FileInfo(Current);
        if (info.Exists && info.Length + line.Length + 1 > limit) File.Move(Current, Old, overwrite: true);
        using var stream = new FileStream(Current, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        stream.Write(bytes);
    }

    /// <summary>Every kept line, the older file first.</summary>
    public static IEnumerable<string> ReadAll(string analyticsFolder)
    {
        foreach (var name in new[] { OldFileName, FileName })
        {
            var file = Path.Combine(analyticsFolder, name);
            if (!File.Exists(file)) continue;
            foreach (var line in File.ReadLines(file))
                if (line.Length > 0) yield return line;
        }
    }
}
