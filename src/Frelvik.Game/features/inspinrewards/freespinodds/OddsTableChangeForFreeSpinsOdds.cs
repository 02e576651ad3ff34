using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.InSpinRewards.FreeSpinOdds;

/// <summary>
/// The odds parser of the free-spin award tables: it takes no server values and asks the odds
/// service for the table picked for the running free-spins series, when there is one.
/// </summary>
public sealed class OddsTableChangeForFreeSpinsOdds : ISideExperienceOdds
{
    /// <summary>The table asked for the coming spins; null when none is.</summary>
    public string? currentOddsTableId { get; set; }

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.ODDS_TABLE_CHANGE_DATA);

    public SideExperienceDataType getDataType() => SideExperienceDataType.ODDS_TABLE_CHANGE_DATA;

    public string? getOddsIdentifier() => string.IsNullOrEmpty(currentOddsTableId) ? null : currentOddsTableId;
}
