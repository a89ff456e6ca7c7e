/*
 * Checks CommandLine.Parse, which reports a bad argument in Error, and Startup.Run, which turns
 * the outcome into an exit status and messages. Each case writes its arguments as one string,
 * which Args splits and fills with the path of a temporary folder made by Layout. The environment
 * is passed in as a lookup function, so the real one does not affect the results.
 */
using CookieCafe.Desktop;
using CookieCafe.Tests.Support;

namespace CookieCafe.Tests.Desktop;

/// <summary>Bad command lines end with one line and status 2, before any window opens.</summary>
public class CommandLineTests
{
    /// <summary>
    /// A trailing bar passes an empty value, while an option with no bar has no value at all, as in
    /// the "--replay" case. Paths below a file, a dangling link or a loop must be refused for the
    /// same reason as the path itself.
    /// </summary>
    [Theory]
    [InlineData("--data-dir|", "--data-dir")]
    [InlineData("--data-dir|  ", "--data-dir")]
    [InlineData("--data-dir|{dir}/file", "is a file")]
    [InlineData("--data-dir|{dir}/file/sub", "is a file")]
    [InlineData("--data-dir|{dir}/dangling", "does not exist")]
    [InlineData("--data-dir|{dir}/dangling/sub", "does not exist")]
    [InlineData("--data-dir|{dir}/loop", "loop")]
    [InlineData("--data-dir|{dir}/loop/sub", "loop")]
    [InlineData("--screenshot|", "--screenshot")]
    [InlineData("--screenshot|{dir}/file/shot.png", "is a file")]
    [InlineData("--screenshot|{dir}", "is a folder")]
    [InlineData("--levels|", "--levels")]
    [InlineData("--levels|{dir}/file", "is a file")]
    [InlineData("--levels|{dir}/none", "does not exist")]
    [InlineData("--frames|0", "--frames")]
    [InlineData("--seed|x", "--seed")]
    [InlineData("--bogus", "unknown option")]
    [InlineData("--replay", "--replay needs a value")]
    [InlineData("--replay|{dir}/file", "is not a replay")]
    [InlineData("--replay|{dir}/none", "cannot be read")]
    [InlineData("--replay|{dir}/folder", "cannot be read")]
    [InlineData("--window|big", "--window")]
    [InlineData("--window|200x300", "at least")]
    [InlineData("--window|540x-960", "--window")]
    public void A_bad_command_line_is_refused_with_one_line(string args, string says)
    {
        using var dir = Layout();
        // The lookup answers null for each name, as if no variable were set.
        var c = CommandLine.Parse(Args(args, dir), _ => null);
        Assert.NotNull(c.Error);
        Assert.Contains(says, c.Error);
        Assert.DoesNotContain('\n', c.Error);
    }

    /// <summary>
    /// The data folder and the screenshot's parent folder may be missing as long as they could be
    /// created, and a link to a real folder is accepted.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("--data-dir|{dir}/new/deeper")]
    [InlineData("--data-dir|{dir}/folder")]
    [InlineData("--data-dir|{dir}/link")]
    [InlineData("--levels|{dir}/folder|--screenshot|{dir}/folder/new/shot.png|--frames|3")]
    [InlineData("--window|400x700")]
    public void A_good_command_line_passes(string args)
    {
        using var dir = Layout();
        Assert.Null(CommandLine.Parse(Args(args, dir), _ => null).Error);
    }

    [Theory]
    [InlineData("{dir}/file", "COOKIECAFE_DATA")]
    [InlineData("{dir}/loop", "COOKIECAFE_DATA")]
    public void A_bad_data_folder_from_the_environment_is_refused_too(string value, string says)
    {
        using var dir = Layout();
        // Only this one variable is answered. The message has to name it, since the user typed no
        // option that could be blamed.
        var c = CommandLine.Parse(Array.Empty<string>(), name => name == "COOKIECAFE_DATA" ? value.Replace("{dir}", dir.Path) : null);
        Assert.Contains(says, c.Error);
    }

    [Theory]
    [InlineData("--data-dir|", 2)]
    [InlineData("--screenshot|", 2)]
    [InlineData("--data-dir|{dir}/loop", 2)]
    [InlineData("--help", 0)]
    public void The_program_ends_with_status_and_no_stack_trace(string args, int status)
    {
        using var dir = Layout();
        var err = new StringWriter();
        // Output and errors go to writers instead of the console, so the test can read the error
        // text. Asking for help is not an error and gives status 0.
        int code = Startup.Run(Args(args, dir), _ => null, new StringWriter(), err);
        Assert.Equal(status, code);
        if (status == 2)
        {
            var lines = err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.StartsWith("CookieCafe: ", lines[0]);
            // Lines of a .NET stack trace begin with "at " after their indent, so this catches an
            // exception that was printed whole.
            Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Splitting an empty string would give one empty argument, so that case returns no arguments.
    /// "--data-dir|" becomes two: the option and an empty string.
    /// </summary>
    static string[] Args(string args, TempDir dir) =>
        args.Length == 0 ? Array.Empty<string>() : args.Split('|').Select(a => a.Replace("{dir}", dir.Path)).ToArray();

    /// <summary>A file, a folder, a link to the folder, a link to nothing and a loop of links.</summary>
    static TempDir Layout()
    {
        // The caller owns the folder and disposes of it.
        var dir = new TempDir();
        File.WriteAllText(dir.File("file"), "x");
        Directory.CreateDirectory(dir.File("folder"));
        File.CreateSymbolicLink(dir.File("link"), dir.File("folder"));
        File.CreateSymbolicLink(dir.File("dangling"), dir.File("nothing-here"));
        // A link may be made before its target exists, which lets the two links point at each
        // other; following either one never reaches a file.
        File.CreateSymbolicLink(dir.File("loop"), dir.File("loop2"));
        File.CreateSymbolicLink(dir.File("loop2"), dir.File("loop"));
        return dir;
    }
}
