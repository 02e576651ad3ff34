using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>
/// The detective game's odds parser: it takes no server values ("CLUEDO" items are ignored) and,
/// while a game runs, names the game's own odds table, which the odds service draws the grid from.
/// </summary>
public sealed class CluedoSideExperienceOdds : ISideExperienceOdds
{
    /// <summary>The game's odds table while a game runs; null otherwise, when the machine's usual odds apply.</summary>
    public string? OddsIdentifier { get; set; }

    public void Parse(JsonObject item)
    {
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.CLUEDO);

    public SideExperienceDataType getDataType() => SideExperienceDataType.CLUEDO;

    public string? getOddsIdentifier() => OddsIdentifier;
}
