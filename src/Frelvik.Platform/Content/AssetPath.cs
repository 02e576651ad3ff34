namespace Frelvik.Platform.Content;

/// <summary>
/// The rule for names inside bundles and caches: relative, '/'-separated, no empty, "." or ".."
/// segment, no drive, no NUL. A name that passes can be joined to a folder without leaving it.
/// </summary>
public static class AssetPath
{
    /// <summary>Normalises '\' to '/' and checks the rule; false for any name that could escape a folder.</summary>
    public static bool TryNormalize(string? name, out string normalized)
    {
        normalized = string.Empty;
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\0', StringComparison.Ordinal))
        {
            return false;
        }

        var candidate = name.Replace('\\', '/');
        if (candidate.StartsWith('/') || (candidate.Length > 1 && candidate[1] == ':'))
        {
            return false;
        }

        foreach (var segment in candidate.Split('/'))
        {
            if (segment.Length == 0 || segment == "." || segment == "..")
            {
                return false;
            }
        }

        normalized = candidate;
        return true;
    }

    /// <summary>A single file-name segment (no separators at all), as used for bundle names.</summary>
    public static bool IsPlainName(string? name) =>
        TryNormalize(name, out var normalized) && !normalized.Contains('/', StringComparison.Ordinal);

    /// <summary>Joins a checked name to <paramref name="folder"/>; throws for a name that breaks the rule.</summary>
    public static string Combine(string folder, string name)
    {
        if (!TryNormalize(name, out var normalized))
        {
            throw new ArgumentException($"Asset name '{name}' is not a safe relative name.", nameof(name));
        }

        var root = Path.GetFullPath(folder);
        var full = Path.GetFullPath(Path.Combine(root, normalized));
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            throw new ArgumentException($"Asset name '{name}' leaves its folder.", nameof(name));
        }

        return full;
    }
}
