using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Collect.Puzzle;

/// <summary>
/// The puzzle's server-tunable values from the odds reply's "PUZZLE_EXPERIENCE" item: the chance of
/// a piece (one in <see cref="chanceToGetPiece"/>) and the share of the postcard's bets it pays.
/// Both or neither: an item without both as numbers, or with a chance below 1 (no draw could hit),
/// is logged and every value returns to its default. No item leaves the values as they were.
/// </summary>
public sealed class PuzzleSideExperienceOdds(EngineLog? log = null) : ISideExperienceOdds
{
    public const string UNIQUE_NAME = "PUZZLE_EXPERIENCE";
    public const string PARSE_FAILED = "Could Not Parse Puzzle Odds!";
    public const int DEFAULT_CHANCE_TO_GET_PIECE = 10;
    public const float DEFAULT_TOTAL_BET_MODIFIER = 0.01f;

    public int chanceToGetPiece { get; set; } = DEFAULT_CHANCE_TO_GET_PIECE;

    public float totalBetModifier { get; set; } = DEFAULT_TOTAL_BET_MODIFIER;

    public void LoadDefaultOdds()
    {
        chanceToGetPiece = DEFAULT_CHANCE_TO_GET_PIECE;
        totalBetModifier = DEFAULT_TOTAL_BET_MODIFIER;
    }

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != UNIQUE_NAME)
        {
            return;
        }

        var hasChance = item.IsNumber("chanceToGetPiece");
        var hasModifier = item.IsNumber("totalBetModifier");
        var chance = hasChance ? Math.Truncate(item.ReadDouble("chanceToGetPiece")) : 0;
        if (hasChance && chance >= 1)
        {
            chanceToGetPiece = (int)Math.Min(chance, int.MaxValue);
        }

        if (hasModifier)
        {
            totalBetModifier = (float)item.ReadDouble("totalBetModifier");
        }

        // A chance below 1 would make the draw's range empty: it counts as a missing field.
        if (!hasChance || !hasModifier || chance < 1)
        {
            log?.Error(PARSE_FAILED);
            LoadDefaultOdds();
        }
    }

    public string getOddsUniqueName() => UNIQUE_NAME;

    public SideExperienceDataType getDataType() => SideExperienceDataType.PUZZLE_EXPERIENCE;

    public string? getOddsIdentifier() => null;
}
