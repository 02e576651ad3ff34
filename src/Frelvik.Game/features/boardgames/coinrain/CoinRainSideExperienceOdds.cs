using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.BoardGames.CoinRain;

/// <summary>
/// The coin rain's server-tunable values: one paid spin in <see cref="onceEveryXSpins"/> rains
/// <see cref="totalBetModifier"/> times its stake. A "COIN_RAIN" item must carry both as numbers,
/// and a chance of 0 or more; otherwise "Could Not Parse Coin Rain Odds!" is logged and both go
/// back to 300 and 3 (a negative chance would make every draw fail its range).
/// </summary>
public sealed class CoinRainSideExperienceOdds(EngineLog? log = null) : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public const string ParseFailed = "Could Not Parse Coin Rain Odds!";
    public const int DEFAULT_ONCE_EVERY_X_SPINS = 300;
    public const float DEFAULT_TOTAL_BET_MODIFIER = 3f;

    private int kept = DEFAULT_ONCE_EVERY_X_SPINS;

    public int onceEveryXSpins { get; private set; } = DEFAULT_ONCE_EVERY_X_SPINS;

    public float totalBetModifier { get; private set; } = DEFAULT_TOTAL_BET_MODIFIER;

    public void LoadDefaultOdds()
    {
        onceEveryXSpins = DEFAULT_ONCE_EVERY_X_SPINS;
        totalBetModifier = DEFAULT_TOTAL_BET_MODIFIER;
    }

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != getOddsUniqueName())
        {
            return;
        }

        var hasChance = item.IsNumber("onceEveryXSpins");
        if (hasChance)
        {
            var number = Math.Truncate(item.ReadDouble("onceEveryXSpins"));
            hasChance = number is >= 0 and <= int.MaxValue;
            onceEveryXSpins = hasChance ? (int)number : onceEveryXSpins;
        }

        var hasModifier = item.IsNumber("totalBetModifier");
        if (hasModifier)
        {
            totalBetModifier = (float)item.ReadDouble("totalBetModifier");
        }

        if (!hasChance || !hasModifier)
        {
            log?.Error(ParseFailed);
            LoadDefaultOdds();
        }
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.COIN_RAIN);

    public SideExperienceDataType getDataType() => SideExperienceDataType.COIN_RAIN;

    public string? getOddsIdentifier() => null;

    /// <summary>Every paid spin whose reward reaches 100 rains until <see cref="ResetOddsToOriginal"/>.</summary>
    public void SetOddsToDebug()
    {
        kept = onceEveryXSpins;
        onceEveryXSpins = 1;
    }

    public void ResetOddsToOriginal() => onceEveryXSpins = kept;
}
