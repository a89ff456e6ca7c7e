using System.Text.Json;
using System.Text.Json.Nodes;

namespace CookieCafe.Game.Services;

/// <summary>
/// A small JSON record that holds a credential (a session or refresh token): readable by the player's
/// account only, replaced whole, and never written to the log.
/// </summary>
public sealed class SecretFile
{
    readonly string path;
    readonly Log log;

    public SecretFile(string path, Log log)
    {
        this.path = path;
        this.log = log;
    }

    public string Path => path;

    public JsonObject? Read()
    {
        if (!File.Exists(path)) return null;
        try
        {
            return JsonNode.Parse(File.ReadAllText(path)) as JsonObject;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Write($"Sign-in record {path} cannot be read ({e.GetType().Name}); signing in again");
            return null;
        }
    }

    public void Write(JsonObject value)
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
            Directory.CreateDirectory(dir);
            var temp = System.IO.Path.Combine(dir, "." + System.IO.Path.GetFileName(path) + "." + Environment.ProcessId + ".tmp");
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var fs = new FileStream(temp, options))
            {
                fs.Write(JsonSerializer.SerializeToUtf8Bytes(value));
                fs.Flush(true);
            }
            // the mode is set again in case the temp file was left by an earlier run with other bits
            if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(temp, UnixFileMode.UserRead | UnixFileMode.UserWrite);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Sign-in record {path} cannot be written: {e.Message}");
        }
    }

    public void Delete()
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Sign-in record {path} cannot be removed: {e.Message}");
        }
    }
}
