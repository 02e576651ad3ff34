using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Economy;

public sealed partial class AppSettingsManager
{
    /// <summary>Raised after a reply was applied (its values, or the defaults it fell back to); the bet ladder may have changed.</summary>
    public event Action? onAppSettingsRead;

    /// <summary>
    /// Applies a completed reply: loyalty and club definitions and the tier values first; then,
    /// when "success" is true, the modifiers and tables it carries (all others keep their values),
    /// otherwise the defaults. A reply that cannot be read loads the defaults after an error.
    /// </summary>
    public void readAppSettings(IPlayer player, string? text)
    {
        ArgumentNullException.ThrowIfNull(player);
        try
        {
            var json = JsonTree.ParseObject(text, out var error) ?? throw new FormatException(error);
            LogManager.sharedManager.LogDebug("getAppSettings response: " + text);
            ApplyReply(player, json);
        }
        catch (FormatException ex)
        {
            LogManager.sharedManager.LogError("exception while trying to poll app modifiers: " + ex);
            setDefaultAppModifierValues();
        }

        wereAppSettingsFetched = true;
        onAppSettingsRead?.Invoke();
    }

    private void ApplyReply(IPlayer player, JsonObject json)
    {
        if (json.ReadObject("loyaltySystemDefinitions") is { } loyalty)
        {
            LoyaltyManager.Instance?.UpdateLoyaltyDataFromJson(loyalty, true);
        }

        if (json.ReadObject("ClubDefinitions") is { } clubs)
        {
            ClubDefinitions.Receiver?.UpdateClubDataFromJson(clubs);
        }

        JsonArray? tiers = null;
        JsonArray? tierUps = null;
        float? firstTimeBonus = null;
        if (GameConfig.data?.HAS_TIER_SYSTEM == true)
        {
            tiers = json.ReadArray("balanceTiersList");
            tierUps = json.ReadArray("balanceTierUpValues");
            firstTimeBonus = ApplyTierState(player, json);
        }

        if (!json.ReadBool("success"))
        {
            LogManager.sharedManager.LogWarnning("No App Settings Sent, Loading Default");
            setDefaultAppModifierValues();

            // The reply's tier values stay in effect over the defaults, the first-time bonus among them.
            TierFirstTimeBonus = firstTimeBonus ?? TierFirstTimeBonus;
            return;
        }

        if (json.ReadObject("appModifiersInfo") is { } modifiers)
        {
            ApplyModifiers(modifiers);
        }

        ApplyTables(player, json);
        if (tiers != null)
        {
            setDefaultBalanceTierConfiguration(ReplyReader.Tiers(tiers));
        }

        if (tierUps != null)
        {
            setDefaultBalanceTierUpValues(tierUps.Select(v => ReplyReader.Long(v, "balanceTierUpValues")).ToList());
        }
    }

    private void ApplyTables(IPlayer player, JsonObject json)
    {
        if (json.ReadArray("completeBetUnlockDictionary") is { } betArray)
        {
            var ladder = ReplyReader.BetLadder(betArray);
            if (ladder.Count > 0)
            {
                Store(StoredEconomyTables.BET_UNLOCK_DICTIONARY, StoredEconomyTables.EncodeBetLadder(ladder));
                if (!setTierForNextSession)
                {
                    CompleteBetUnlockSortedDictionary = ladder;
                }
            }
        }

        if (json.ReadArray("completePremiumBetList") is { Count: > 0 } premium)
        {
            CompletePremiumBetList = premium.Select(v => ReplyReader.Int(v, "completePremiumBetList")).ToList();
        }

        if (json.IsBool("showPreviewScreen"))
        {
            player.showMachinePreviewScreen = json.ReadBool("showPreviewScreen");
        }

        if (json.ReadObject("dailyBonusSettings") is { } dailyBonus)
        {
            DailyBonusData = dailyBonus;
            player.setDailyBonusData(JsonTree.Write(dailyBonus));
        }
    }
}
