using Tables = Frelvik.Game.SpinEngine.ReelData.ConstantReelLookupTables;

namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>
/// The lookups by machine tag (exact, case-sensitive): the candidates and weights of a placeholder
/// stop, the free-spins strip rule and the reset rule. They never log; an unlisted or null tag gets
/// null, false (or true for the reset rule). Every array or list is new, so callers may change it.
/// </summary>
public sealed partial class ConstantReelsDefinitions
{
    /// <summary>The candidates a placeholder stop can become, or null.</summary>
    public static string[]? getReelItems(string? machineTag) => Group(machineTag) switch
    {
        Candidates.Eleven => [.. Tables.ElevenItems],
        Candidates.Ten => [.. Tables.TenItems],
        _ => null,
    };

    /// <summary>Weights parallel to <see cref="getReelItems"/> for the first draw of a spin, or null.</summary>
    public static int[]? getReelWeights(string? machineTag, bool isFreeSpins) => Group(machineTag) switch
    {
        Candidates.Eleven => [.. isFreeSpins ? Tables.ElevenFreeSpinWeights : Tables.ElevenBaseWeights],
        Candidates.Ten => [.. Tables.TenWeights],
        _ => null,
    };

    /// <summary>Eleven weights for one reel's own draw after <paramref name="symbol"/> was drawn first, or null.</summary>
    public static int[]? getReelWeightsForVariable(string? machineTag, string? symbol, int reelNum) =>
        Group(machineTag) == Candidates.Eleven && symbol is not null
            && ConstantReelVariableWeights.Rows.TryGetValue((symbol, reelNum), out var row) ? [.. row] : null;

    /// <summary>The first-drawn symbols that have per-reel weights, or null.</summary>
    public static List<string>? getVariableWeightStrings(string? machineTag) =>
        Group(machineTag) == Candidates.Eleven ? [.. Tables.VariableWeightSymbols] : null;

    /// <summary>Whether the machine switches to its own free-spins strips (the table's tag + "_scatter").</summary>
    public static bool hasFreeSpinsReel(string? machineTag) => machineTag is not null && Tables.FreeSpinsTags.Contains(machineTag);

    /// <summary>Whether the symbol drawn at the first free spin serves the whole free-spins run.</summary>
    public static bool machineHasConstantVariableInFreeSpins(string? machineTag) => Group(machineTag) == Candidates.Eleven;

    /// <summary>
    /// Whether the base strips are reloaded after every spin (false keeps a strip set a feature
    /// switched to). A null tag is answered like an unlisted one.
    /// </summary>
    public static bool ShouldResetReelAfterSpin(string? machineTag) =>
        machineTag is null
        || (!Tables.NoResetTagParts.Any(part => machineTag.Contains(part, StringComparison.Ordinal)) && !Tables.NoResetTags.Contains(machineTag));

    private static Candidates Group(string? machineTag) => machineTag switch
    {
        null => Candidates.None,
        _ when Tables.ElevenCandidateTags.Contains(machineTag) => Candidates.Eleven,
        _ when Tables.TenCandidateTags.Contains(machineTag) => Candidates.Ten,
        _ => Candidates.None,
    };

    private enum Candidates
    {
        None,
        Ten,
        Eleven,
    }
}
