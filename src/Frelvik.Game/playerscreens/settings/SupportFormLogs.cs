using System.Text;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>The log a contact form carries: the recent entries with the player's identifiers and the home folder taken out, cut to a size.</summary>
public static class SupportFormLogs
{
    public const string REDACTED = "[redacted]";

    /// <summary>
    /// The newest <paramref name="entries"/> (oldest first, as logged) that fit in <paramref name="maxBytes"/>
    /// of UTF-8, each with every non-empty secret replaced by "[redacted]" and <paramref name="homeFolder"/> by "~".
    /// </summary>
    public static string Build(IReadOnlyList<string> entries, IEnumerable<string?> secrets, string? homeFolder, int maxBytes)
    {
        ArgumentNullException.ThrowIfNull(entries);
        ArgumentNullException.ThrowIfNull(secrets);
        var hidden = secrets.Where(s => !string.IsNullOrEmpty(s)).Select(s => s!).Distinct(StringComparer.Ordinal).OrderByDescending(s => s.Length).ToList();
        var home = homeFolder is { Length: > 1 } ? homeFolder.TrimEnd('/', '\\') : null;
        var kept = new List<string>();
        var bytes = 0;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = Clean(entries[i], hidden, home);
            var size = Encoding.UTF8.GetByteCount(entry);
            if (bytes + size > maxBytes)
            {
                break;
            }

            bytes += size;
            kept.Add(entry);
        }

        kept.Reverse();
        return string.Concat(kept);
    }

    private static string Clean(string entry, List<string> hidden, string? home)
    {
        foreach (var secret in hidden)
        {
            entry = entry.Replace(secret, REDACTED, StringComparison.Ordinal);
        }

        return string.IsNullOrEmpty(home) ? entry : entry.Replace(home, "~", StringComparison.Ordinal);
    }
}
