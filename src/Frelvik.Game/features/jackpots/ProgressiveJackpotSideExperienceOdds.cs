using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Jackpots;

/// <summary>
/// The jackpot-dependent odds request: it takes no server values and names, for the coming spin,
/// the machine's named odds table the bet picked (none below the bronze bet).
/// </summary>
public sealed class ProgressiveJackpotSideExperienceOdds : ISideExperienceOdds
{
    public bool useJackpotDependantOdds { get; set; }

    public string oddsTableId { get; set; } = string.Empty;

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => string.Empty;

    public SideExperienceDataType getDataType() => SideExperienceDataType.JACKPOT_DEPENDANT_ODDS_DATA;

    public string? getOddsIdentifier() => useJackpotDependantOdds && !string.IsNullOrEmpty(oddsTableId) ? oddsTableId : null;
}
