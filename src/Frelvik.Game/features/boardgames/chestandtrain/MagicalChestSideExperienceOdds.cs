using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>The magical chest's odds holder: its name goes into the odds request, the server's item is ignored.</summary>
public sealed class MagicalChestSideExperienceOdds : ISideExperienceOdds
{
    public const string UNIQUE_NAME = "MAGICAL_CHEST_EXPERIENCE";

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => UNIQUE_NAME;

    public SideExperienceDataType getDataType() => SideExperienceDataType.MAGICAL_CHEST_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
