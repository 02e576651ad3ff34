namespace Frelvik.StripGen;

/// <summary>
/// The game's strip data file: a comment line with the set's label, a "keys" line (absent for a
/// class-held set), then one reel per line, stop 0 first, stops separated by one blank.
/// </summary>
internal static class StripFile
{
    public static void Write(string path, string label, IReadOnlyList<string> keys, string[][] reels)
    {
        var lines = new List<string> { $"# {label} (written by tools/Frelvik.StripGen)" };
        if (keys.Count > 0)
        {
            lines.Add("keys " + string.Join(' ', keys));
        }

        lines.AddRange(reels.Select(reel => string.Join(' ', reel)));
        File.WriteAllText(path, string.Join('\n', lines) + "\n");
    }
}
