namespace CookieCafe.Engine;

/// <summary>Plain text log lines: kept in memory (recent lines), written to a file and optionally echoed.</summary>
public sealed class Log : IDisposable
{
    const int Keep = 2000;
    readonly Queue<string> recent = new();
    readonly StreamWriter? file;
    readonly bool echo;
    readonly object gate = new();

    public Log(string? filePath, bool echo)
    {
        this.echo = echo;
        if (filePath == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
            file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Log file {filePath} cannot be opened: {e.Message}");
        }
    }

    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            if (recent.Count > Keep) recent.Dequeue();
            file?.WriteLine(line);
        }
        if (echo) Console.Error.WriteLine(line);
        LineWritten?.Invoke(line);
    }

    public IReadOnlyList<string> Lines { get { lock (gate) return recent.ToArray(); } }

    public int Count { get { lock (gate) return recent.Count; } }

    public bool Contains(string fragment)
    {
        lock (gate) return recent.Any(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose() => file?.Dispose();
}
