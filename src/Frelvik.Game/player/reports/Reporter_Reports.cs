using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Reports;

public static partial class Reporter
{
    /// <summary>
    /// A new map of the standard analytics parameters in their fixed order. Unlike the request,
    /// a null value keeps its key. "stage_name" is present only while the app root exists.
    /// </summary>
    public static OrderedDictionary<string, string?> makeStandardReport(IPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var config = GameConfig.data;
        var device = DeviceInfo.current;
        var report = new OrderedDictionary<string, string?>(StringComparer.Ordinal)
        {
            [LOYALTY_TIER_INDEX_PARAMETER] = Text(player.getCurrentLoyaltyTierIndex() + 1),
            [LOYALTY_POINTS_PARAMETER] = Text(player.getLoyaltyPointsAmount()),
            [TIER_PREMIUM_BALANCE] = Text(player.getTierPremiumCurrencyAccumulated()),
            [BALANCE_PARAMETER] = Text(player.getBalance()),
            [PREMIUM_BALANCE_PARAMETER] = Text(player.getPremiumBalance()),
            [DEVICE_ID_PARAMETER] = player.getDeviceId(),
            [PLATFORM_PARAMETER] = Tools.getPlatformName(),
            [LEVEL_PARAMETER] = Text(player.getLevel()),
            [APP_ID_PARAMETER] = config?.APP_ID,
            [APP_VERSION_PARAMETER] = config?.APP_VERSION,
            [FB_ID] = player.getFacebookID(),
            [OS_VERSION] = device.OperatingSystem,
            [DEVICE_MODEL] = device.Model,
            [DEVICE_UNIQUE_ID] = device.UniqueIdentifier,
        };
        if (AppEnvironmentHook.root is { } root)
        {
            report[STAGE_NAME] = root.getStageName();
        }

        report[ADVERTISING_ID] = GameConfig.getAdvertisingIdentifier();
        report[VENDOR_ID] = GameConfig.getVendorIdentifier();
        return report;
    }

    /// <summary>The standard map, then each given key the standard map does not hold already (a standard value is never overridden).</summary>
    public static OrderedDictionary<string, string?> makeStandardReportWithParameters(IPlayer player, IEnumerable<KeyValuePair<string, string?>> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var report = makeStandardReport(player);
        foreach (var (key, value) in parameters)
        {
            report.TryAdd(key, value);
        }

        return report;
    }

    /// <summary>The standard map plus the fields of one ended spin or gamble.</summary>
    public static OrderedDictionary<string, string?> makeSpinReport(
        bool isAutoSpin, IPlayer player, long winAmount, int lines, long totalBet, string? oddsId, string? spinTag,
        long originalTotalBet, float addedTierPremiumBalance, int tier, string? oddsTypeForSpin) =>
        appendSpinFields(
            makeStandardReport(player), isAutoSpin, winAmount, lines, totalBet, oddsId, spinTag, originalTotalBet,
            addedTierPremiumBalance, tier, oddsTypeForSpin);

    /// <summary>Appends the fields of one ended spin or gamble, in their fixed order, to <paramref name="report"/> and returns it.</summary>
    public static OrderedDictionary<string, string?> appendSpinFields(
        OrderedDictionary<string, string?> report, bool isAutoSpin, long winAmount, int lines, long totalBet, string? oddsId,
        string? spinTag, long originalTotalBet, float addedTierPremiumBalance, int tier, string? oddsTypeForSpin)
    {
        ArgumentNullException.ThrowIfNull(report);
        report[WIN_AMOUNT_PARAMETER] = Text(winAmount);
        report[TOTAL_BET_PARAMETER] = Text(totalBet);
        report[LINES_PARAMETER] = Text(lines);
        report[ODDS_ID_PARAMETER] = oddsId;
        report[SPIN_TAG] = spinTag;
        report[ORIGINAL_BET_PARAMETER] = Text(originalTotalBet);
        report[TIER] = Text(tier);
        report[TIER_ADDED_PREMIUM_BALANCE] = Text(addedTierPremiumBalance);
        report[ODDS_TYPE_FOR_SPIN] = oddsTypeForSpin;
        report[SPIN_SPEED_SETTINGS] = isAutoSpin ? "Autospin" : "Normal";
        return report;
    }
}
