using System.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Kernel.Helpers;

public static partial class Tools
{
    /// <summary>How a checked link is handed to the system browser; replaced by tests and hosts without one.</summary>
    public static Action<Uri> BrowserLauncher { get; set; } = OpenInBrowser;

    /// <summary>
    /// The program the desktop hands a link to ("xdg-open" on Linux, "open" on macOS, "explorer.exe"
    /// on Windows); replaced by tests.
    /// </summary>
    internal static string BrowserProgram { get; set; } = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>
    /// Raised on the loop thread with a link the system could not open (no browser, no link opener):
    /// the app shows its address so the player can open it by hand.
    /// </summary>
    public static event Action<Uri>? LinkNotOpened;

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

    /// <summary>
    /// A link the browser could not open: logged as an error and raised through
    /// <see cref="LinkNotOpened"/>, on the loop thread of <paramref name="loop"/> when given (a
    /// launcher that learns of the failure on another thread), else at once.
    /// </summary>
    public static void ReportLinkNotOpened(Uri uri, string reason, MainThreadQueue? loop = null)
    {
        ArgumentNullException.ThrowIfNull(uri);
        if (loop is not null)
        {
            loop.Post(() => ReportLinkNotOpened(uri, reason));
            return;
        }

        LogManager.sharedManager.LogError($"could not open url {uri.AbsoluteUri}: {reason}");
        LinkNotOpened?.Invoke(uri);
    }

    // The desktop's link opener gets the link as one argument: no shell reads it. One that cannot
    // start, or that ends with a failure code (xdg-open with no browser to hand it to), reports the
    // link back on the loop thread; Windows' explorer ends with 1 even when it opened the link.
    internal static void OpenInBrowser(Uri uri)
    {
        var loop = Engine.Current.MainThread;
        var start = new ProcessStartInfo(BrowserProgram) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            var process = Process.Start(start);
            if (process is null)
            {
                ReportLinkNotOpened(uri, "the link opener did not start");
                return;
            }

            if (OperatingSystem.IsWindows())
            {
                process.Dispose();
                return;
            }

            _ = WatchOpener(process, uri, loop);
        }
        catch (System.ComponentModel.Win32Exception error)
        {
            ReportLinkNotOpened(uri, error.Message);
        }
    }

    private static async Task WatchOpener(Process process, Uri uri, MainThreadQueue loop)
    {
        using (process)
        {
            try
            {
                // The opener's own messages are read away so that a full pipe never holds it up.
                var output = process.StandardOutput.ReadToEndAsync();
                var errors = process.StandardError.ReadToEndAsync();
                await process.WaitForExitAsync().ConfigureAwait(false);
                await Task.WhenAll(output, errors).ConfigureAwait(false);
                if (process.ExitCode != 0)
                {
                    ReportLinkNotOpened(uri, $"{process.StartInfo.FileName} ended with code {process.ExitCode}", loop);
                }
            }
            catch (Exception error) when (error is InvalidOperationException or IOException)
            {
                ReportLinkNotOpened(uri, error.Message, loop);
            }
        }
    }
}
