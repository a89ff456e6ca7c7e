using System.Diagnostics;

namespace CookieCafe.Game.Services;

/// <summary>Opens the sign-in page: in the browser the server settings name (a program and its arguments), else the system's.</summary>
public sealed class BrowserLauncher
{
    readonly IReadOnlyList<string> command;
    readonly IDeviceServices device;
    readonly Log log;

    public BrowserLauncher(IReadOnlyList<string> command, IDeviceServices device, Log log)
    {
        this.command = command;
        this.device = device;
        this.log = log;
    }

    public void Open(string url)
    {
        if (command.Count == 0)
        {
            device.OpenUrl(url);
            return;
        }
        // The address is one argument of its own; nothing goes through a shell.
        // the browser's own chatter stays out of the game's console
        var psi = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        for (int k = 1; k < command.Count; k++) psi.ArgumentList.Add(command[k]);
        psi.ArgumentList.Add(url);
        try
        {
            var browser = Process.Start(psi);
            if (browser == null) return;
            browser.OutputDataReceived += (_, _) => { };
            browser.ErrorDataReceived += (_, _) => { };
            browser.BeginOutputReadLine();
            browser.BeginErrorReadLine();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Write($"Browser {command[0]} cannot be started: {e.Message}");
            throw;
        }
    }
}
