using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Wilds.Swapping;

/// <summary>
/// The symbol-swapping odds: the chance the feature runs on a spin and the weights of the number of
/// cells a non-uniform swap covers (entry i weighs i + 1 cells). A server item replaces what it
/// carries; an empty weights list, or one with a negative weight (logged), keeps the weights in force.
/// </summary>
public sealed class SymbolSwappingSideExperienceOdds(float defaultSymbolSwappingOdds, int[] defaultOddsPerNumberOfSymbols, EngineLog log) : ISideExperienceOdds
{
    public const string NegativeWeight = "Symbol swapping odds: oddsPerNumberOfSymbols holds a weight that is not a number of 0 or more; the weights stay as they were";

    private readonly EngineLog log = log ?? throw new ArgumentNullException(nameof(log));

    public float defaultSymbolSwappingOdds { get; } = defaultSymbolSwappingOdds;

    public int[] defaultOddsPerNumberOfSymbols { get; } = defaultOddsPerNumberOfSymbols ?? [];

    public float symbolSwappingOdds { get; private set; } = defaultSymbolSwappingOdds;

    public int[] oddsPerNumberOfSymbols { get; private set; } = [.. defaultOddsPerNumberOfSymbols ?? []];

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != getOddsUniqueName())
        {
            return;
        }

        if (item.IsNumber("symbolSwappingOdds") && item.ReadDouble("symbolSwappingOdds") is var odds && double.IsFinite(odds))
        {
            symbolSwappingOdds = (float)odds;
        }

        if (item.ReadArray("oddsPerNumberOfSymbols") is { Count: > 0 } weights)
        {
            var read = weights.Select(w => w.IsNumber() ? w.ReadDouble() : double.NaN).ToArray();
            if (read.Any(w => !double.IsFinite(w) || w < 0))
            {
                log.Error(NegativeWeight);
                return;
            }

            oddsPerNumberOfSymbols = [.. read.Select(w => (int)Math.Min(Math.Truncate(w), int.MaxValue))];
        }
    }

    /// <summary>Puts the machine's own chance and weights back in force.</summary>
    public void LoadDefaultOdds()
    {
        symbolSwappingOdds = defaultSymbolSwappingOdds;
        oddsPerNumberOfSymbols = [.. defaultOddsPerNumberOfSymbols];
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.SYMBOL_SWAPPING_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.SYMBOL_SWAPPING_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
