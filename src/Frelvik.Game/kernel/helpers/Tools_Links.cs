using System.Diagnostics;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Kernel.Helpers;

public static partial class Tools
{
    /// <summary>How a checked link is handed to the system browser; replaced by tests and hosts without one.</summary>
    public static Action<Uri> BrowserLauncher { get; set; } = OpenInBrowser;

    /// <summary>
    /// Logs "Opened url: " + the link and opens it in the system browser, but only an absolute
    /// http or https link; anything else (empty, relative, other schemes) opens nothing.
    /// </summary>
    public static void openUrl(string? url)
    {
        LogManager.sharedManager.Log("Opened url: " + url);
        if (string.IsNullOrWhiteSpace(url)
            || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            return;
        }

        BrowserLauncher(uri);
    }

    // The desktop's link opener gets the link as one argument: no shell reads it.
    private static void OpenInBrowser(Uri uri)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            Process.Start(start)?.Dispose();
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            LogManager.sharedManager.LogError("could not open url: " + error.Message);
        }
    }
}
