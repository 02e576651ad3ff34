using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>The streak's odds parser: it takes no server values and names the odds table of the next spin.</summary>
public sealed class ConsecutiveWinsSideExperienceOdds : ISideExperienceOdds
{
    public const string UNIQUE_NAME = "CONSECUTIVE_WINS";

    /// <summary>The additional odds table of the next spin; none until the first spin, and none for the regular odds.</summary>
    public string? OddsIdentifier { get; set; }

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => UNIQUE_NAME;

    public SideExperienceDataType getDataType() => SideExperienceDataType.CONSECUTIVE_WINS;

    public string? getOddsIdentifier() => OddsIdentifier;
}
