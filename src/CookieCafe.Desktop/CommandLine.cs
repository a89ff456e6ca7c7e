/*
 * Turns the program's arguments into one CommandLine object whose fields hold what was asked for.
 * Parse walks the arguments once and stops at the first mistake, then checks ranges, then paths on
 * disk, and reads the replay file last, each stage only while Error is still null. Failures come
 * back as text in Error instead of as an exception, so a caller must look at Error before it uses
 * the other fields. The environment is reached only through the function passed in.
 */
using System.Globalization;
using CookieCafe.Engine;
using CookieCafe.Game.Play.Replay;

namespace CookieCafe.Desktop;

/// <summary>The program's options. Unknown or malformed options are errors, reported with the usage text.</summary>
public sealed class CommandLine
{
    public bool Help, Version, Gallery;
    /// <summary>Developer aid, not in the usage text: time frames of whole-board cascades and exit.</summary>
    public bool BenchCascade;
    public string? DataDir, LevelsDir, Screenshot, Server, ReplayFile;
    /// <summary>The replay --replay names, read and checked.</summary>
    public Replay? Replay;
    /// <summary>
    /// Null means the option was not given, which keeps 0 usable as a real value.
    /// </summary>
    public int? Seed, Level;
    /// <summary>A window size asked for on the command line, instead of the remembered or fitted one.</summary>
    public int? WindowWidth, WindowHeight;
    /// <summary>
    /// The default of 120 is repeated in the usage text and in the --frames case of Parse; change
    /// all three together.
    /// </summary>
    public int Frames = 120;
    /// <summary>
    /// Null while all is well; otherwise the first problem found, since later stages do not run
    /// once it is set.
    /// </summary>
    public string? Error;

    public const string Usage = """
        Cookie Café — a match-3 puzzle game.

        Usage: CookieCafe [options]

          --help               show this text and exit
          --version            show the version and exit
          --data-dir DIR       keep saved progress and settings in DIR
                               (default: $COOKIECAFE_DATA, else the user data folder)
          --seed N             seed the game's random source (replays a game exactly)
          --level N            open level N straight in the play scene
          --levels DIR         read level files and the difficulty list from DIR
          --server URL         play with the game's server at URL (cloud save, friends);
                               default: server.json in the data folder, else offline
          --gallery            show every sprite on one screen
          --window WxH         open the window at this size (e.g. 400x700)
          --replay FILE        play back a replay from the data folder's "replays" (a level as it was
                               played) in the window; saved progress is not touched
          --screenshot FILE    run --frames frames at a fixed 60 fps, save the window to FILE (PNG), exit
          --frames N           number of frames before the screenshot (default 120)
        """;

    public static CommandLine Parse(string[] args, Func<string, string?> env)
    {
        var c = new CommandLine();
        for (int i = 0; i < args.Length && c.Error == null; i++)
        {
            string a = args[i];
            // Takes the next argument, whatever it looks like, and moves the loop's own index past
            // it so that it is not parsed as an option too. As the last argument, "--seed" has
            // nothing to take and sets Error.
            string? Value()
            {
                if (i + 1 < args.Length) return args[++i];
                c.Error = $"{a} needs a value";
                return null;
            }
            int? Number()
            {
                var v = Value();
                if (v == null) return null;
                // A leading sign is accepted and the invariant culture keeps the result the same
                // on every machine: "-5" gives -5, while "1.5" or a number too big for an int is
                // an error.
                if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return n;
                c.Error = $"{a} needs a whole number, not \"{v}\"";
                return null;
            }
            switch (a)
            {
                case "--help" or "-h": c.Help = true; break;
                case "--version": c.Version = true; break;
                case "--gallery": c.Gallery = true; break;
                case "--bench-cascade": c.BenchCascade = true; break;
                case "--data-dir": c.DataDir = Value(); break;
                case "--levels": c.LevelsDir = Value(); break;
                case "--server": c.Server = Value(); break;
                case "--screenshot": c.Screenshot = Value(); break;
                case "--seed": c.Seed = Number(); break;
                case "--level": c.Level = Number(); break;
                // The fallback only satisfies the non-nullable field: whenever Number returns null
                // it has already set Error.
                case "--frames": c.Frames = Number() ?? 120; break;
                case "--window": c.WindowSize(Value()); break;
                case "--replay": c.ReplayFile = Value(); break;
                default: c.Error = $"unknown option {a}"; break;
            }
        }
        if (c.Error == null && c.Frames < 1) c.Error = "--frames must be at least 1";
        // The right side runs only when Error is null, so a mistyped option is reported without
        // touching the disk.
        c.Error ??= c.PathError(env);
        if (c.Error == null && c.ReplayFile != null) c.ReadReplay();
        return c;
    }

    void WindowSize(string? v)
    {
        // Value has already reported the missing size; going on would replace its message.
        if (v == null) return;
        var parts = v.Split('x', 'X');
        // "400x700" splits into "400" and "700". NumberStyles.None takes digits alone, so signs
        // and spaces fail, and both sides must pass before either field is set.
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= WindowPlacement.MinWidth && h >= WindowPlacement.MinHeight && w <= 16384 && h <= 16384)
        {
            (WindowWidth, WindowHeight) = (w, h);
            return;
        }
        Error = $"--window needs a size such as 540x960, at least {WindowPlacement.MinWidth}x{WindowPlacement.MinHeight}, not \"{v}\"";
    }

    void ReadReplay()
    {
        string text;
        try { text = File.ReadAllText(ReplayFile!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Error = $"--replay: {ReplayFile} cannot be read ({e.Message})";
            return;
        }
        // Replay.Read is the type's static method, although the field has the same name; a null
        // result leaves the reason in why.
        Replay = Replay.Read(text, out var why);
        if (Replay == null) Error = $"--replay: {ReplayFile} is not a replay: {why}";
    }

    /// <summary>Folders and files named on the command line (or by the environment) that can never work.</summary>
    string? PathError(Func<string, string?> env)
    {
        if (DataDir != null && DataFolder.PathProblem(DataDir) is { } d) return $"--data-dir: {d}";
        // The environment's folder matters only without --data-dir, and a blank variable counts as
        // unset.
        if (DataDir == null && env(DataFolder.EnvironmentVariable) is { Length: > 0 } fromEnv && !string.IsNullOrWhiteSpace(fromEnv)
            && DataFolder.PathProblem(fromEnv) is { } e)
            return $"{DataFolder.EnvironmentVariable}: {e}";
        if (LevelsDir != null)
        {
            if (DataFolder.PathProblem(LevelsDir) is { } l) return $"--levels: {l}";
            // Levels are read from this folder, so it must already exist; the data folder and the
            // screenshot file need not.
            if (!Directory.Exists(LevelsDir)) return $"--levels: {Path.GetFullPath(LevelsDir)} does not exist";
        }
        if (Screenshot != null)
        {
            if (string.IsNullOrWhiteSpace(Screenshot)) return "--screenshot: an empty name is no file";
            if (Directory.Exists(Screenshot)) return $"--screenshot: {Path.GetFullPath(Screenshot)} is a folder, not a file";
            if (DataFolder.PathProblem(Screenshot, mayBeFile: true) is { } s) return $"--screenshot: {s}";
        }
        return null;
    }
}
