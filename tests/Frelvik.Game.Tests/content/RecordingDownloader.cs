using Frelvik.Platform.Content;

namespace Frelvik.Game.Tests.Content;

/// <summary>Passes transfers to a real downloader, counting them; it can alter the bytes on the way (a tampered transfer) or hold them (a stalled one).</summary>
internal sealed class RecordingDownloader : IBundleDownloader
{
    private readonly IBundleDownloader inner;

    public RecordingDownloader(IBundleDownloader inner)
    {
        this.inner = inner;
    }

    public List<Uri> Transfers { get; } = [];

    /// <summary>Flips the last byte of every transfer.</summary>
    public bool Tamper { get; set; }

    /// <summary>When set, transfers report this progress and never end until cancelled.</summary>
    public Func<float>? StallAt { get; set; }

    public async Task DownloadAsync(Uri url, Stream destination, IProgress<float>? progress, CancellationToken cancellationToken)
    {
        lock (Transfers)
        {
            Transfers.Add(url);
        }

        if (StallAt is { } stall)
        {
            while (true)
            {
                progress?.Report(stall());
                await Task.Delay(5, cancellationToken).ConfigureAwait(false);
            }
        }

        using var buffer = new MemoryStream();
        await inner.DownloadAsync(url, buffer, progress, cancellationToken).ConfigureAwait(false);
        var bytes = buffer.ToArray();
        if (Tamper && bytes.Length > 0)
        {
            bytes[^1] ^= 0xFF;
        }

        await destination.WriteAsync(bytes, cancellationToken).ConfigureAwait(false);
    }
}
