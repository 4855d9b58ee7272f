using System.Diagnostics;

namespace Zephrel.Desktop.Ui;

/// <summary>
/// Opens a web address in the player's browser, for WorldServices.OpenUrl. Only absolute http and https addresses
/// are opened, and the address goes to the system's opener as one argument, never through a command shell, since
/// link texts can come from a remote document.
/// </summary>
public static class DesktopUrlOpener
{
    public static bool Open(Uri uri)
    {
        if (!uri.IsAbsoluteUri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return false;
        var start = new ProcessStartInfo { FileName = OpenerProgram(), UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return false;
        }
    }

    private static string OpenerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
