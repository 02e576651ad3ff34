using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>The raccoon hood's odds parser: it takes no server values and names the odds table of the next spin ("HammerOdds" through a hammer run).</summary>
public sealed class RaccoonhoodSideExperienceOdds : ISideExperienceOdds
{
    public const string UNIQUE_NAME = "RACCOONHOOD_DATA";

    /// <summary>The additional odds table of the next spin; none or empty for the regular odds.</summary>
    public string? OddsIdentifier { get; set; }

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => UNIQUE_NAME;

    public SideExperienceDataType getDataType() => SideExperienceDataType.RACCOONHOOD_DATA;

    public string? getOddsIdentifier() => OddsIdentifier;
}
