using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>
/// The genie's odds: the chance per eligible spin, the cool-down in spins and the bounds of the
/// number of wilds (the upper one exclusive). A server item must carry all four as numbers, with
/// the upper bound above the lower one; otherwise "Could Not Parse Genie Odds!" is logged and the
/// four values in use return to their defaults.
/// </summary>
public sealed class GenieSideExperienceOdds(EngineLog log) : ISideExperienceOdds, ISideExperienceOddsDebug
{
    public const string ParseFailed = "Could Not Parse Genie Odds!";
    public const float DEFAULT_ODDS = 0.00769f;
    public const int DEFAULT_COOL_DOWN = 65;
    public const int DEFAULT_MIN_WILDS = 4;
    public const int DEFAULT_MAX_WILDS = 6;

    private readonly EngineLog log = log ?? throw new ArgumentNullException(nameof(log));

    /// <summary>The chance as last received from the server (or kept by the debug tools).</summary>
    public float originalExperienceDisplayOdds { get; private set; }

    /// <summary>The cool-down as last received from the server (or kept by the debug tools).</summary>
    public int originalspinsCoolDown { get; private set; }

    public float ExperienceDisplayOdds { get; private set; } = DEFAULT_ODDS;

    public int spinsCoolDown { get; private set; } = DEFAULT_COOL_DOWN;

    public int minNumOfWildsToChange { get; private set; } = DEFAULT_MIN_WILDS;

    public int maxNumOfWildsToChange { get; private set; } = DEFAULT_MAX_WILDS;

    public void Parse(JsonObject item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (!item.IsString("type") || item.ReadString("type") != getOddsUniqueName())
        {
            return;
        }

        var complete = true;
        if (item.IsNumber("spinsCoolDown"))
        {
            originalspinsCoolDown = Truncate(item["spinsCoolDown"]);
        }
        else
        {
            complete = false;
        }

        if (item.IsNumber("ExperienceDisplayOdds"))
        {
            originalExperienceDisplayOdds = (float)item.ReadDouble("ExperienceDisplayOdds");
        }
        else
        {
            complete = false;
        }

        int? min = item.IsNumber("minNumOfWildsToChange") ? Truncate(item["minNumOfWildsToChange"]) : null;
        int? max = item.IsNumber("maxNumOfWildsToChange") ? Truncate(item["maxNumOfWildsToChange"]) : null;

        // Bounds that leave no number to draw would end the genie's draw with an error; such an item counts as incomplete.
        if (min is not { } low || max is not { } high || high <= low || !float.IsFinite(originalExperienceDisplayOdds))
        {
            complete = false;
        }
        else
        {
            minNumOfWildsToChange = low;
            maxNumOfWildsToChange = high;
        }

        if (!complete)
        {
            log.Error(ParseFailed);
            LoadDefaultOdds();
            return;
        }

        ExperienceDisplayOdds = originalExperienceDisplayOdds;
        spinsCoolDown = originalspinsCoolDown;
    }

    /// <summary>Puts the four values in use back to their defaults.</summary>
    public void LoadDefaultOdds()
    {
        ExperienceDisplayOdds = DEFAULT_ODDS;
        spinsCoolDown = DEFAULT_COOL_DOWN;
        minNumOfWildsToChange = DEFAULT_MIN_WILDS;
        maxNumOfWildsToChange = DEFAULT_MAX_WILDS;
    }

    public string getOddsUniqueName() => nameof(SideExperienceDataType.GENIE_SIDE_EXPERIENCE);

    public SideExperienceDataType getDataType() => SideExperienceDataType.GENIE_SIDE_EXPERIENCE;

    public string? getOddsIdentifier() => null;

    public void SetOddsToDebug()
    {
        originalExperienceDisplayOdds = ExperienceDisplayOdds;
        originalspinsCoolDown = spinsCoolDown;
        ExperienceDisplayOdds = 0.8f;
        spinsCoolDown = 1;
    }

    public void ResetOddsToOriginal()
    {
        ExperienceDisplayOdds = originalExperienceDisplayOdds;
        spinsCoolDown = originalspinsCoolDown;
    }

    private static int Truncate(JsonNode? value)
    {
        var number = value.ReadDouble();
        return double.IsFinite(number) ? (int)Math.Clamp(Math.Truncate(number), int.MinValue, int.MaxValue) : 0;
    }
}
