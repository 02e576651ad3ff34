using System.Text.Json.Nodes;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// The odds request a feature puts to its machine's odds service: while <see cref="useEnforceOdds"/>
/// is set and <see cref="enforeOddsID"/> names a table, the coming spin asks for that additional odds
/// table. The server sends nothing for it, so it reads nothing and its unique name is empty.
/// </summary>
public sealed class EnforeReelSideExperienceOdds : ISideExperienceOdds
{
    public bool useEnforceOdds { get; set; }

    public string? enforeOddsID { get; set; } = string.Empty;

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => string.Empty;

    public SideExperienceDataType getDataType() => SideExperienceDataType.ENFORCED_ODDS_DATA;

    public string? getOddsIdentifier() => useEnforceOdds && !string.IsNullOrEmpty(enforeOddsID) ? enforeOddsID : null;
}
