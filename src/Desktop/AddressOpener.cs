using System.ComponentModel;
using System.Diagnostics;
using Quorix.Platform;

namespace Quorix.Desktop;

/// <summary>
/// Opens web addresses in the desktop's browser through the system's opener. The address is passed
/// as a single argument, never through a shell, and only http and https addresses are opened. The
/// opener fails fast when no browser is set up; one still running after a few seconds has opened it.
/// </summary>
public static class AddressOpener
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <param name="answered">Called from the thread that waits for the opener, once the answer it gives later is in.</param>
    public static AddressOpening Open(string address, Log log, Action answered)
    {
        var opening = new AddressOpening(address);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Not opening '{address}': only http and https addresses are opened.");
            opening.Finish(false);
            return opening;
        }
        var start = new ProcessStartInfo(Opener())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(uri.AbsoluteUri);
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception e)
        {
            log.Warning($"Could not open {uri.AbsoluteUri} with {start.FileName}: {e.Message}");
            opening.Finish(false);
            return opening;
        }
        // The opener's complaints are for the player's panel, not the terminal.
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        _ = Task.Run(() =>
        {
            using (process)
                opening.Finish(!process.WaitForExit(Patience) || process.ExitCode == 0);
            answered();
        });
        return opening;
    }

    static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
