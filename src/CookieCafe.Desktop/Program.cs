using System.Reflection;
using CookieCafe.Desktop;

var options = CommandLine.Parse(args);
if (options.Error != null)
{
    Console.Error.WriteLine($"CookieCafe: {options.Error}");
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}
if (options.Version)
{
    var v = Assembly.GetExecutingAssembly().GetName().Version;
    Console.WriteLine($"Cookie Café {v?.ToString(3) ?? "0.0.0"}");
    return 0;
}
return new DesktopHost(options).Run();
