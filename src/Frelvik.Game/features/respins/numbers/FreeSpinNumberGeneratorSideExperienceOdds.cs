using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>
/// The weighted table of free-spin numbers a scatter can draw: the machine's defaults, each array
/// replaced on its own by a server odds item that carries it with at least one element.
/// </summary>
public sealed class FreeSpinNumberGeneratorSideExperienceOdds : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public FreeSpinNumberGeneratorSideExperienceOdds(FreeSpinNumberGeneratorValues? values)
    {
        defaultOddsPerSymbol = [.. values?.OddsPerNumber ?? []];
        defaultNumbers = [.. values?.Numbers ?? []];
        LoadDefaultOdds();
    }

    /// <summary>Weights in use, parallel to <see cref="numbers"/>.</summary>
    public int[] oddsPerNumber { get; private set; } = [];

    /// <summary>Free-spin counts in use.</summary>
    public int[] numbers { get; private set; } = [];

    public int[] defaultOddsPerSymbol { get; }

    public int[] defaultNumbers { get; }

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != getOddsUniqueName())
        {
            return;
        }

        if (ReadInts(item, "Numbers") is { } parsedNumbers)
        {
            numbers = parsedNumbers;
        }

        if (ReadInts(item, "oddsPerNumber") is { } parsedOdds)
        {
            oddsPerNumber = parsedOdds;
        }
    }

    /// <summary>The integers of a non-empty array of numbers (each truncated), or null to keep the table.</summary>
    internal static int[]? ReadInts(JsonObject item, string name)
    {
        if (item.ReadArray(name) is not { Count: > 0 } array)
        {
            return null;
        }

        var values = new int[array.Count];
        for (var i = 0; i < array.Count; i++)
        {
            var number = array[i].IsNumber() ? array[i].ReadDouble() : 0d;
            values[i] = double.IsFinite(number) ? (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue) : 0;
        }

        return values;
    }

    public void LoadDefaultOdds()
    {
        oddsPerNumber = [.. defaultOddsPerSymbol];
        numbers = [.. defaultNumbers];
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.FREE_SPIN_NUMBER_GENERATOR);

    public SideExperienceDataType getDataType() => SideExperienceDataType.FREE_SPIN_NUMBER_GENERATOR;

    public string? getOddsIdentifier() => null;

    public void SetOddsToDebug()
    {
    }

    public void ResetOddsToOriginal()
    {
    }
}
