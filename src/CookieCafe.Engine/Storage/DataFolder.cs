namespace CookieCafe.Engine;

/// <summary>Where saved data lives: --data-dir DIR, else COOKIECAFE_DATA, else the platform's user data folder.</summary>
public static class DataFolder
{
    public const string AppFolderName = "CookieCafe";
    public const string EnvironmentVariable = "COOKIECAFE_DATA";

    /// <summary>The folder to use; a given folder must have passed <see cref="PathProblem"/> (an empty one is not a folder).</summary>
    public static string Resolve(string? commandLine, Func<string, string?> env)
    {
        if (commandLine != null) return Path.GetFullPath(commandLine);
        var fromEnv = env(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnv)) return Path.GetFullPath(fromEnv);
        return Path.Combine(PlatformUserData(env), AppFolderName);
    }

    static string PlatformUserData(Func<string, string?> env)
    {
        if (OperatingSystem.IsWindows())
            return env("APPDATA") ?? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        var home = env("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Application Support");
        var xdg = env("XDG_DATA_HOME");
        return !string.IsNullOrWhiteSpace(xdg) ? xdg : Path.Combine(home, ".local", "share");
    }

    /// <summary>
    /// Why the path can never be a folder (null when it is one or can be made): it is empty, it or a
    /// folder above it is a file, or a link on its way leads nowhere or round in a loop.
    /// </summary>
    public static string? PathProblem(string path, bool mayBeFile = false)
    {
        if (string.IsNullOrWhiteSpace(path)) return "an empty name is no folder";
        string full;
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return e.Message; }
        bool self = true;
        for (var p = full; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p), self = false)
        {
            var info = new FileInfo(p);
            if (info.LinkTarget != null)
            {
                FileSystemInfo? end;
                try { end = info.ResolveLinkTarget(returnFinalTarget: true); }
                catch (IOException) { return $"{p} is a loop of links"; }
                if (end == null || !end.Exists && !Directory.Exists(end.FullName))
                    return $"{p} is a link to {end?.FullName ?? info.LinkTarget}, which does not exist";
                if (File.Exists(end.FullName) && !(self && mayBeFile)) return $"{p} is a link to a file, not a folder";
                return null;
            }
            if (File.Exists(p)) return self && mayBeFile ? null : $"{p} is a file, not a folder";
            if (Directory.Exists(p)) return null;
        }
        return null;
    }
}
