/*
 * Downloads a URL with HttpClient into the caller's stream, giving up after ten seconds, and
 * reports progress just once, as 1, when the copy is complete.
 */
using Frelvik.Platform.Content;

namespace Frelvik.Platform.Tests.Content;

/// <summary>A plain HttpClient downloader for the cache tests.</summary>
internal sealed class HttpTestDownloader : IBundleDownloader, IDisposable
{
    private readonly HttpClient client = new() { Timeout = TimeSpan.FromSeconds(10) };

    public async Task DownloadAsync(Uri url, Stream destination, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        using var response = await client.GetAsync(url, cancellationToken);
        // A status outside 200 to 299 throws here, before anything is written to the destination.
        response.EnsureSuccessStatusCode();
        await response.Content.CopyToAsync(destination, cancellationToken);
        progress?.Report(1f);
    }

    public void Dispose() => client.Dispose();
}
