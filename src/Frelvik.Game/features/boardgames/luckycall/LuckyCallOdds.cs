using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

/// <summary>
/// The lucky call's server-tunable values: the chance of a spin (2 × 10⁻⁵ built in) and the
/// multiplier of the total bet (500). Each field of the "LUCKY_CALL_DATA" item is taken on its own;
/// a multiplier below 1 counts as 1. The values in force follow the defaults after every parse.
/// </summary>
public sealed class LuckyCallOdds : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public const float DEFAULT_ODDS = 0.00002f;
    public const int DEFAULT_MULTIPLIER = 500;

    public float defaultOdds { get; private set; } = DEFAULT_ODDS;

    public int defaultMultiplier { get; private set; } = DEFAULT_MULTIPLIER;

    /// <summary>The chance in force for the coming spin.</summary>
    public float odds { get; private set; } = DEFAULT_ODDS;

    /// <summary>The multiplier in force for the coming spin.</summary>
    public int multiplier { get; private set; } = DEFAULT_MULTIPLIER;

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (item.IsString("type") && item.ReadString("type") == getOddsUniqueName())
        {
            if (item.IsNumber("odds"))
            {
                defaultOdds = (float)item.ReadDouble("odds");
            }

            if (item.IsNumber("multiplier"))
            {
                var number = Math.Truncate(item.ReadDouble("multiplier"));
                defaultMultiplier = number < 1 ? 1 : number > int.MaxValue ? int.MaxValue : (int)number;
            }
        }

        odds = defaultOdds;
        multiplier = defaultMultiplier;
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.LUCKY_CALL_DATA);

    public SideExperienceDataType getDataType() => SideExperienceDataType.LUCKY_CALL_DATA;

    public string? getOddsIdentifier() => null;

    /// <summary>Every spin wins (once the bundle is current) until <see cref="ResetOddsToOriginal"/>.</summary>
    public void SetOddsToDebug() => odds = 2f;

    public void ResetOddsToOriginal()
    {
        odds = defaultOdds;
        multiplier = defaultMultiplier;
    }
}
