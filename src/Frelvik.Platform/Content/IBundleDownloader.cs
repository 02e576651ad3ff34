namespace Frelvik.Platform.Content;

/// <summary>Fetches a bundle archive over the network into a stream; throws on any failure (status, network, time-out).</summary>
public interface IBundleDownloader
{
    /// <summary>Writes the body at <paramref name="url"/> into <paramref name="destination"/>, reporting progress 0–1.</summary>
    Task DownloadAsync(Uri url, Stream destination, IProgress<float>? progress, CancellationToken cancellationToken);
}
