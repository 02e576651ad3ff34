using Frelvik.Game.SpinEngine.Features;
using System.Text.Json.Nodes;

namespace Frelvik.Game.Features.Collect.Suits;

/// <summary>The suits feature's odds holder: it reads nothing from the server and names no odds table.</summary>
public sealed class SuitsSideExperienceOdds : ISideExperienceOdds
{
    public const string UNIQUE_NAME = "SUITS_EXPERIENCE";

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => UNIQUE_NAME;

    public SideExperienceDataType getDataType() => SideExperienceDataType.SUITS_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
