/*
 * Keeps recent log lines in a bounded queue and appends them to an optional file. Write stores the
 * line and calls ToFile under one lock, then echoes and raises the event after releasing it.
 * ToFile reopens a closed file once the retry time has passed, and rotates it when the next line
 * would exceed the limit. Any I/O or access failure goes through Fail, which closes the file and
 * sets that retry time.
 */
using System.Text;

namespace CookieCafe.Engine;

/// <summary>
/// Plain text log lines: kept in memory (recent lines), written to a file and optionally echoed. The
/// file is rotated at a size limit (one older copy, ".1"); a file that cannot be written (a full disk)
/// never stops the game: lines stay in memory and writing is tried again a little later.
/// </summary>
public sealed class Log : IDisposable
{
    const int Keep = 2000;
    public const long DefaultMaxBytes = 1 << 20;
    const long RetryMs = 10_000;
    readonly Queue<string> recent = new();
    readonly string? path;
    readonly long maxBytes;
    readonly bool echo;
    readonly object gate = new();
    FileStream? file;
    long fileBytes;
    /// <summary>
    /// Compared with Environment.TickCount64, in milliseconds: a failure at tick 50,000 blocks
    /// reopening until tick 60,000.
    /// </summary>
    long retryAt;
    bool reportedFailure;

    public Log(string? filePath, bool echo, long maxBytes = DefaultMaxBytes)
    {
        this.echo = echo;
        this.maxBytes = maxBytes;
        if (filePath == null) return;
        path = Path.GetFullPath(filePath);
        Open();
    }

    public event Action<string>? LineWritten;

    public void Write(string line)
    {
        lock (gate)
        {
            recent.Enqueue(line);
            if (recent.Count > Keep) recent.Dequeue();
            ToFile(line);
        }
        // Outside the lock, so a slow console or handler does not hold up other threads that log;
        // a handler may run on any thread that writes.
        if (echo) Console.Error.WriteLine(line);
        LineWritten?.Invoke(line);
    }

    void ToFile(string line)
    {
        if (path == null) return;
        if (file == null && (Environment.TickCount64 < retryAt || !Open())) return;
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        try
        {
            // With a limit of 100, 90 bytes written and a 20-byte line, the file rotates first. An
            // empty file takes even an oversized line, since rotating would not help.
            if (fileBytes > 0 && fileBytes + bytes.Length > maxBytes) Rotate();
            file!.Write(bytes);
            file.Flush();
            fileBytes += bytes.Length;
            if (reportedFailure) { reportedFailure = false; Console.Error.WriteLine($"Log file {path} is written again"); }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail(e);
        }
    }

    bool Open()
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path!)!);
            file = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            fileBytes = file.Length;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Fail(e);
            return false;
        }
    }

    void Rotate()
    {
        // The handle is closed before the move because it was opened without delete sharing, which
        // would block a rename on Windows.
        Close();
        var older = path + ".1";
        File.Move(path!, older, overwrite: true);
        file = new FileStream(path!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        fileBytes = 0;
    }

    void Fail(Exception e)
    {
        Close();
        retryAt = Environment.TickCount64 + RetryMs;
        // Reports once per run of failures; the next successful write resets the flag.
        if (reportedFailure) return;
        reportedFailure = true;
        // The one place a failure cannot go to the log itself.
        Console.Error.WriteLine($"Log file {path} cannot be written ({e.Message}); lines are kept in memory");
    }

    void Close()
    {
        var f = file;
        // Cleared before disposing, so a failing final flush still leaves the log closed and ready
        // to reopen.
        file = null;
        if (f == null) return;
        try { f.Dispose(); } catch (IOException) { }
    }

    /// <summary>
    /// Returns a copy, so a caller can walk it while other threads write.
    /// </summary>
    public IReadOnlyList<string> Lines { get { lock (gate) return recent.ToArray(); } }

    public int Count { get { lock (gate) return recent.Count; } }

    public bool Contains(string fragment)
    {
        lock (gate) return recent.Any(l => l.Contains(fragment, StringComparison.Ordinal));
    }

    public void Dispose()
    {
        lock (gate) Close();
    }
}
