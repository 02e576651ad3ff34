using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain;

/// <summary>The money train's odds holder: its name goes into the odds request, the server's item is ignored.</summary>
public sealed class MoneyTrainSideExperienceOdds : ISideExperienceOdds
{
    public const string UNIQUE_NAME = "MONEY_TRAIN_EXPERIENCE";

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => UNIQUE_NAME;

    public SideExperienceDataType getDataType() => SideExperienceDataType.MONEY_TRAIN_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
