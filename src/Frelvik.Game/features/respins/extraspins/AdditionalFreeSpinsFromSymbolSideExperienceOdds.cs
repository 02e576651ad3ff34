using System.Text.Json.Nodes;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>
/// The weighted table of extra free spins a symbol can draw: the configuration's defaults, both
/// arrays replaced together by a server odds item. An item missing either array is logged and puts
/// both defaults back; arrays of unequal length are cut to the shorter.
/// </summary>
public sealed class AdditionalFreeSpinsFromSymbolSideExperienceOdds : ISideExperienceOdds
{
    public const string ParseFailed = "Could Not Parse AdditionalFreeSpinsFromSymbol Odds!";

    private readonly EngineLog log;

    public AdditionalFreeSpinsFromSymbolSideExperienceOdds(IEnumerable<AdditionalFreeSpinsFreeSpinsValue>? oddsList, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        var entries = (oddsList ?? []).Where(e => e is not null).ToList();
        m_DefaultOddsPerFreeSpins = [.. entries.Select(e => e.m_Odds)];
        m_DefaultNumberOfFreeSpins = [.. entries.Select(e => e.m_FreeSpins)];
        LoadDefaultOdds();
    }

    /// <summary>Weights in use, parallel to <see cref="NumberOfFreeSpins"/>.</summary>
    public int[] OddsPerFreeSpins { get; private set; } = [];

    public int[] NumberOfFreeSpins { get; private set; } = [];

    public int[] m_DefaultOddsPerFreeSpins { get; }

    public int[] m_DefaultNumberOfFreeSpins { get; }

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var odds = FreeSpinNumberGeneratorSideExperienceOdds.ReadInts(item, "oddsPerFreeSpins");
        var numbers = FreeSpinNumberGeneratorSideExperienceOdds.ReadInts(item, "numberOfFreeSpins");
        if (odds is null || numbers is null)
        {
            log.Error(ParseFailed);
            LoadDefaultOdds();
            return;
        }

        var length = Math.Min(odds.Length, numbers.Length);
        OddsPerFreeSpins = odds[..length];
        NumberOfFreeSpins = numbers[..length];
    }

    public void LoadDefaultOdds()
    {
        OddsPerFreeSpins = [.. m_DefaultOddsPerFreeSpins];
        NumberOfFreeSpins = [.. m_DefaultNumberOfFreeSpins];
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.ADDITIONAL_FREESPINS_FROM_SYMBOL);

    public SideExperienceDataType getDataType() => SideExperienceDataType.ADDITIONAL_FREESPINS_FROM_SYMBOL;

    public string? getOddsIdentifier() => null;
}
