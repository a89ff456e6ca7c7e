/*
 * Passes arguments, environment lookup and console to Startup.Run, returning its exit code.
 */
using CookieCafe.Desktop;

return Startup.Run(args, Environment.GetEnvironmentVariable, Console.Out, Console.Error);
