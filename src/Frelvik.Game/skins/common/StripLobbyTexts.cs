using System.Globalization;
using Frelvik.Game.Kernel.Helpers;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The texts of the strip lobbies (Brackmere, Savrine): the lock line, the locked tooltips and the
/// countdown of a machine open for a limited time. Plain functions of their inputs.
/// </summary>
public static class StripLobbyTexts
{
    public const string AND = " AND ";
    public const string BALANCE_TOOLTIP = "UNLOCKS AT BALANCE OF";
    public const string LEVEL_TOOLTIP = "UNLOCKS AT LEVEL";
    public const string DAY = " Day";
    public const string DAYS = " Days";

    /// <summary>The level (group-separated) and the balance (group-separated), joined by " AND " when both are 1 or more; a part below 1 is left out.</summary>
    public static string LockedString(int requiredLevel, long requiredBalance)
    {
        var level = requiredLevel >= 1 ? Tools.getNumericFormatString(requiredLevel) : string.Empty;
        var balance = requiredBalance >= 1 ? Tools.getNumericFormatString(requiredBalance) : string.Empty;
        return string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", level, requiredLevel >= 1 && requiredBalance >= 1 ? AND : string.Empty, balance);
    }

    /// <summary>Brackmere's one-line tooltip: the balance wins over the level; nothing when neither is 1 or more.</summary>
    public static string BrackmereTooltip(int requiredLevel, long requiredBalance)
    {
        if (requiredBalance >= 1)
        {
            return BALANCE_TOOLTIP + " " + Tools.getNumericFormatString(requiredBalance);
        }

        return requiredLevel >= 1 ? LEVEL_TOOLTIP + " " + requiredLevel.ToString(CultureInfo.InvariantCulture) : string.Empty;
    }

    /// <summary>Savrine's tooltip words (the number is shown apart, <see cref="SavrineTooltipValue"/>).</summary>
    public static string SavrineTooltip(int requiredLevel, long requiredBalance) =>
        requiredBalance >= 1 ? BALANCE_TOOLTIP : requiredLevel >= 1 ? LEVEL_TOOLTIP : string.Empty;

    public static string SavrineTooltipValue(int requiredLevel, long requiredBalance) =>
        requiredBalance >= 1 ? Tools.getNumericFormatString(requiredBalance) : requiredLevel >= 1 ? requiredLevel.ToString(CultureInfo.InvariantCulture) : string.Empty;

    /// <summary>The whole days in <paramref name="seconds"/> (none below 0).</summary>
    public static int DaysOf(long seconds) => (int)(Math.Max(0L, seconds) / 86_400L);

    /// <summary>"1 Day", "2 Days".</summary>
    public static string DaysText(int days) => days.ToString(CultureInfo.InvariantCulture) + (days == 1 ? DAY : DAYS);

    /// <summary>Hours of the day part without a leading zero, then minutes and seconds of two digits: 93,909 s → "2:05:09".</summary>
    public static string TimeText(long seconds)
    {
        var left = Math.Max(0L, seconds) % 86_400L;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", left / 3600L, left / 60L % 60L, left % 60L);
    }

    /// <summary>The whole percent of a progress (truncated, 0 to 100).</summary>
    public static int Percent(float progress) => float.IsFinite(progress) ? (int)Math.Truncate(Math.Clamp(progress, 0f, 1f) * 100f) : 0;
}
