using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>
/// The tornado feature's odds holder: it reads nothing from the server (its unique name is its data
/// type's, like every registered holder), and while a whirlwind follow-up is due it names the
/// additional odds table the follow-up is drawn with.
/// </summary>
public sealed class TornadoSlotsSideExperienceOdds : ISideExperienceOdds
{
    public const string FOLLOW_UP_ODDS = "TORNADO_FOLLOW_UP_ODDS";

    public bool useEnforceOdds { get; set; }

    public string enforeOddsID { get; set; } = FOLLOW_UP_ODDS;

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.TORNADO_EXPERIENCE_DATA);

    public SideExperienceDataType getDataType() => SideExperienceDataType.TORNADO_EXPERIENCE_DATA;

    public string? getOddsIdentifier() => useEnforceOdds && !string.IsNullOrEmpty(enforeOddsID) ? enforeOddsID : null;
}
