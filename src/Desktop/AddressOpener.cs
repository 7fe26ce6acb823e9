using System.ComponentModel;
using System.Diagnostics;
using Quorix.Platform;

namespace Quorix.Desktop;

/// <summary>
/// Opens web addresses in the desktop's browser through the system's opener. The address is passed
/// as a single argument, never through a shell, and only http and https addresses are opened.
/// </summary>
public static class AddressOpener
{
    public static void Open(string address, Log log)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"Not opening '{address}': only http and https addresses are opened.");
            return;
        }
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Win32Exception e)
        {
            log.Warning($"Could not open {uri.AbsoluteUri} with {start.FileName}: {e.Message}");
        }
    }

    static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
