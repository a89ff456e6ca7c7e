
/*
 * Turns the parsed options into a result code: 2 for an option error, 0 for help or version, 1
 * when the host throws, otherwise what the host's own Run returns.
 */
namespace CookieCafe.Desktop;

/// <summary>The program: options first, then the window. Whatever goes wrong ends with one line, never a stack trace.</summary>
public static class Startup
{
    public static int Run(string[] args, Func<string, string?> env, TextWriter output, TextWriter errors)
    {
        var options = CommandLine.Parse(args, env);
        // Checked before help and version, so a bad option still yields 2 when --help is also
        // given.
        if (options.Error != null)
        {
            errors.WriteLine($"CookieCafe: {options.Error} (--help lists the options)");
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            output.WriteLine($"Cookie Café {CookieCafe.Game.Services.DesktopDeviceServices.GameVersion}");
            return 0;
        }
        try
        {
            // Constructed inside the try, so a failing constructor is reported like a failing run.
            return new DesktopHost(options).Run();
        }
        catch (Exception e)
        {
            errors.WriteLine($"CookieCafe: cannot go on: {e.GetType().Name}: {FirstLine(e.Message)}");
            return 1;
        }
    }

    static string FirstLine(string message)
    {
        // Cuts at the first line feed: "a\nb" gives "a", and -1 means the message is already one
        // line.
        int n = message.IndexOf('\n');
        return n < 0 ? message : message[..n];
    }
}
