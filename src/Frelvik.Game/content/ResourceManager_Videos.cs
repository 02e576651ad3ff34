using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Content;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager
{
    private const string VIDEO_ASSET_SUFFIX = ".mp4.txt";

    /// <summary>The media folder; null when this run keeps none.</summary>
    public static string? GetMediaDirectoryPath() => sharedManager.MediaFolder;

    /// <summary>A stage's media folder (a variant machine uses its machine's); null when the name is not a plain folder name.</summary>
    public static string? GetMediaDirectoryPath(string stageName)
    {
        if (ResourceConversionTable.machineTagToAssetPrefixTable.TryGetValue(stageName, out var variant))
        {
            stageName = variant.AssetTag;
        }

        return GetMediaDirectoryPath() is { } media && AssetPath.IsPlainName(stageName) ? AssetPath.Combine(media, stageName) : null;
    }

    /// <summary>Where a video of the stage is written; null for a name that would leave the media folder.</summary>
    public static string? GetVideoFilePath(string requestTag, string videoName) =>
        GetMediaDirectoryPath(requestTag) is { } folder && AssetPath.IsPlainName(videoName + VIDEO_FILE_EXTENSION)
            ? AssetPath.Combine(folder, videoName + VIDEO_FILE_EXTENSION)
            : null;

    /// <summary>
    /// Writes the bundle's videos (assets named "*.mp4.txt") into the stage's media folder: only the
    /// missing ones for a bundle from the device, all of them after a server download. A video that
    /// cannot be written is logged and the bundle still loads.
    /// </summary>
    public void ProcessDownloadedBundle(Bundle bundle, string bundleName, bool localDownload)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        foreach (var asset in bundle.ListAssets().Where(a => a.Path.EndsWith(VIDEO_ASSET_SUFFIX, StringComparison.OrdinalIgnoreCase)))
        {
            var fileName = Path.GetFileName(asset.Path);
            var videoName = fileName[..^VIDEO_ASSET_SUFFIX.Length];
            var target = GetVideoFilePath(bundleName, videoName);
            if (target == null)
            {
                LogManager.sharedManager.LogError($"video {asset.Path} of bundle {bundleName} has no place in the media folder; skipped");
                continue;
            }

            if (File.Exists(target) && localDownload)
            {
                continue;
            }

            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Delete(target);
                File.WriteAllBytes(target, bundle.LoadBytes(asset.Path) ?? []);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                LogManager.sharedManager.LogError($"video {videoName} of bundle {bundleName} could not be written: {ex.Message}");
            }
        }
    }
}
