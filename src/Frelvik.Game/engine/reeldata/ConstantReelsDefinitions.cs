using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>
/// The built-in constant reel strips keyed by machine tag (and by a tag with a set suffix such as
/// "_scatter"), and the lookups of the placeholder symbol, the free-spins strips and the reset rule
/// (<c>ConstantReelsDefinitions_Lookups.cs</c>). Static and stateless; every call hands out new
/// arrays that the caller owns. Main thread, like the generator that calls it.
/// </summary>
public sealed partial class ConstantReelsDefinitions
{
    /// <summary>The placeholder stop: the generator writes a drawn symbol into every such stop before a spin.</summary>
    public const string VARIABLE = "VARIABLE";

    private const string NotDefined = "Constant reel is not defined in the constant reels definition for machine tag: ";

    /// <summary>
    /// A newly built strip set (one array per reel, stop 0 first) for a listed key, compared exactly;
    /// for a null or unlisted key an error logged to <paramref name="log"/> and null.
    /// </summary>
    public static string[][]? getConstantReelsDefinitions(string? machineTag, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (machineTag is null || !StripData.ByKey.TryGetValue(machineTag, out var set))
        {
            log.Error(NotDefined + machineTag);
            return null;
        }

        return StripData.Copy(set);
    }

    /// <summary>
    /// <see cref="getConstantReelsDefinitions"/> written into <paramref name="into"/> when it has the
    /// set's shape (reel count and every reel's length), else into a new set, which is returned; the
    /// same error and null for a null or unlisted key. For a caller that keeps one copy of a set and
    /// loads it again and again.
    /// </summary>
    internal static string[][]? CopyConstantReelsDefinitions(string? machineTag, string[][]? into, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        if (machineTag is null || !StripData.ByKey.TryGetValue(machineTag, out var set))
        {
            log.Error(NotDefined + machineTag);
            return null;
        }

        if (into is null || into.Length != set.Length)
        {
            return StripData.Copy(set);
        }

        for (var reel = 0; reel < set.Length; reel++)
        {
            if (into[reel]?.Length != set[reel].Length)
            {
                return StripData.Copy(set);
            }
        }

        for (var reel = 0; reel < set.Length; reel++)
        {
            Array.Copy(set[reel], into[reel], set[reel].Length);
        }

        return into;
    }

    /// <summary>Whether the table holds a set under the key, without logging.</summary>
    internal static bool hasConstantReelsDefinitions(string? machineTag) =>
        machineTag is not null && StripData.ByKey.ContainsKey(machineTag);

    /// <summary>Every listed key, for checks over the whole table.</summary>
    internal static IEnumerable<string> keys => StripData.ByKey.Keys;
}
