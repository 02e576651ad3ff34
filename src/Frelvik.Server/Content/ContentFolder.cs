using Frelvik.Server.Logging;

namespace Frelvik.Server.Content;

/// <summary>
/// The folder of downloadable content bundles. Only plain file names inside the folder are
/// ever served: no path separators, no "..", no rooted names. A missing folder is allowed
/// (nothing is served then) and logged once at start-up.
/// </summary>
internal sealed class ContentFolder
{
    /// <summary>File extension of a content bundle; a bundle "lobby" is the file "lobby.bundle".</summary>
    public const string BundleExtension = ".bundle";

    private readonly string? root;

    public ContentFolder(string? directory, ServerLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (string.IsNullOrWhiteSpace(directory))
        {
            log.Warn("content", "no content folder configured; no bundle will be served");
            return;
        }

        var fullPath = Path.GetFullPath(directory);
        if (!Directory.Exists(fullPath))
        {
            log.Warn("content", $"content folder {fullPath} does not exist; no bundle will be served");
            return;
        }

        root = fullPath;
    }

    /// <summary>True for a plain file name that cannot point outside the folder.</summary>
    public static bool IsSafeName(string? name) =>
        !string.IsNullOrWhiteSpace(name)
        && name.Length <= 200
        && name.IndexOfAny(['/', '\\', ':', '\0']) < 0
        && !name.Contains("..", StringComparison.Ordinal)
        && !Path.IsPathRooted(name)
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>The SHA-256 of a file, as lower-case hex.</summary>
    public static string Sha256Of(string path)
    {
        using var stream = File.OpenRead(path);
        return Convert.ToHexStringLower(Frelvik.Platform.Hashing.Sha256.HashData(stream));
    }

    /// <summary>Full path of an existing file of the folder, or null for a refused or missing name.</summary>
    public string? Find(string? name)
    {
        if (root is null || !IsSafeName(name))
        {
            return null;
        }

        var path = Path.GetFullPath(Path.Combine(root, name!));
        var inside = Path.GetDirectoryName(path) == root;
        return inside && File.Exists(path) ? path : null;
    }
}
