namespace Frelvik.Platform.Content;

/// <summary>How a fetch ended: success, or the reason it failed (nothing was cached then).</summary>
public readonly record struct BundleFetchResult(bool Success, string? Error)
{
    public static BundleFetchResult Ok { get; } = new(true, null);

    public static BundleFetchResult Failed(string error) => new(false, error);
}
