namespace CookieCafe.Engine;

/// <summary>Where saved data lives: --data-dir DIR, else COOKIECAFE_DATA, else the platform's user data folder.</summary>
public static class DataFolder
{
    public const string AppFolderName = "CookieCafe";

    public static string Resolve(string? commandLine, Func<string, string?> env)
    {
        if (!string.IsNullOrWhiteSpace(commandLine)) return Path.GetFullPath(commandLine);
        var fromEnv = env("COOKIECAFE_DATA");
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
}
