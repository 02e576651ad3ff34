using System.Reflection;

namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>
/// The built-in strip files of the game assembly, read once at first use: the keyed sets of the
/// strip table and the class-held sets by name. Callers get copies (<see cref="Copy"/>), never the
/// stored arrays.
/// </summary>
internal static class StripData
{
    private const string Prefix = "strips/";

    private static readonly Lazy<(Dictionary<string, string[][]> ByKey, Dictionary<string, string[][]> ByName)> Files = new(Read);

    /// <summary>The keyed sets: key to the stored set (sets of one group share one stored set).</summary>
    public static IReadOnlyDictionary<string, string[][]> ByKey => Files.Value.ByKey;

    /// <summary>A class-held set by its file name ("duvozidadizidave") or a keyed set by its file name ("set19").</summary>
    public static string[][] Named(string name) => Files.Value.ByName[name];

    /// <summary>A new outer array and new reel arrays holding the same stops.</summary>
    public static string[][] Copy(string[][] set)
    {
        var copy = new string[set.Length][];
        for (var reel = 0; reel < set.Length; reel++)
        {
            copy[reel] = (string[])set[reel].Clone();
        }

        return copy;
    }

    private static (Dictionary<string, string[][]>, Dictionary<string, string[][]>) Read()
    {
        var byKey = new Dictionary<string, string[][]>(StringComparer.Ordinal);
        var byName = new Dictionary<string, string[][]>(StringComparer.Ordinal);
        var stops = new HashSet<string>(StringComparer.Ordinal);
        var assembly = typeof(StripData).Assembly;
        foreach (var resource in assembly.GetManifestResourceNames().Where(n => n.StartsWith(Prefix, StringComparison.Ordinal)))
        {
            var (keys, reels) = Parse(ReadText(assembly, resource), stops);
            byName.Add(resource[Prefix.Length..^".txt".Length], reels);
            foreach (var key in keys)
            {
                byKey.Add(key, reels);
            }
        }

        return (byKey, byName);
    }

    // Every stop of one name is one string object across all files: the grids cut from the strips
    // then hand the symbol lookups the same few names spin after spin, which they find by reference.
    private static (string[] Keys, string[][] Reels) Parse(string text, HashSet<string> stops)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith('#')).ToList();
        var keys = lines.Count > 0 && lines[0].StartsWith("keys ", StringComparison.Ordinal) ? lines[0].Split(' ')[1..] : [];
        var reels = lines.Skip(keys.Length > 0 ? 1 : 0).Select(l => Array.ConvertAll(l.Split(' '), stop => Shared(stops, stop))).ToArray();
        return (keys, reels);
    }

    private static string Shared(HashSet<string> stops, string stop)
    {
        if (stops.TryGetValue(stop, out var same))
        {
            return same;
        }

        stops.Add(stop);
        return stop;
    }

    private static string ReadText(Assembly assembly, string resource)
    {
        using var stream = assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
