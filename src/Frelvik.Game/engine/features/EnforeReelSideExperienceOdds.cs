using System.Text.Json.Nodes;

namespace Frelvik.Game.SpinEngine.Features;

/// <summary>
/// The request a feature puts to its machine's odds service for the coming spin: one of the
/// machine's additional odds tables, by identifier. The odds swap and the enforced reel state each
/// own one and set it before the spin's table is chosen; when two registered requests name
/// different tables on the same spin, the odds service logs the collision and the spin plays the
/// regular odds. The server sends nothing for it.
/// </summary>
public sealed class EnforeReelSideExperienceOdds : ISideExperienceOdds
{
    /// <summary>A table is requested for the coming spin.</summary>
    public bool useEnforceOdds { get; set; }

    /// <summary>The identifier of the requested table.</summary>
    public string? enforeOddsID { get; set; } = string.Empty;

    public void Parse(JsonObject item)
    {
    }

    /// <summary>Empty: the request takes no server values, so it adds an empty entry to the odds request's list.</summary>
    public string getOddsUniqueName() => string.Empty;

    public SideExperienceDataType getDataType() => SideExperienceDataType.ENFORCED_ODDS_DATA;

    /// <summary>The requested table's identifier while a non-empty one is requested; null otherwise.</summary>
    public string? getOddsIdentifier() => useEnforceOdds && !string.IsNullOrEmpty(enforeOddsID) ? enforeOddsID : null;
}
