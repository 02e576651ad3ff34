/*
 * Applies the balance-tier fields of a reply to the player and to TierFirstTimeBonus, each only
 * when present. ApplyReply runs it in builds with a tier system before it looks at "success", so
 * these values count even when the reply then falls back to the defaults.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Economy;

public sealed partial class AppSettingsManager
{
    /// <summary>Applies the reply's tier state and percentage; returns its first-time bonus, when it has one.</summary>
    private float? ApplyTierState(IPlayer player, JsonObject json)
    {
        if (json.HasField("balanceTierState"))
        {
            var on = ReplyReader.Bool(json["balanceTierState"], "balanceTierState");
            // With setTierForNextSession on, the running session keeps its tier state and only the
            // next-session value changes; the percentage below follows the same rule.
            if (setTierForNextSession)
            {
                player.setTierStateForNextSession(on);
            }
            else
            {
                player.setBalanceTierSystemState(on);
            }
        }

        if (json.HasField("balanceTierPremiumPercentage"))
        {
            var percentage = (float)ReplyReader.Double(json["balanceTierPremiumPercentage"], "balanceTierPremiumPercentage");
            if (setTierForNextSession)
            {
                player.setBalanceTierSystemPremiumPercentageNextSession(percentage);
            }
            else
            {
                player.setBalanceTierSystemPremiumPercentage(percentage);
            }
        }

        if (!json.HasField("balanceTierPremiumFirstTimeBonus"))
        {
            // Null tells ApplyReply that the reply had no bonus, so a fallback keeps the default
            // one; a sent 0 is returned as 0 and wins over it.
            return null;
        }

        TierFirstTimeBonus = (float)ReplyReader.Double(json["balanceTierPremiumFirstTimeBonus"], "balanceTierPremiumFirstTimeBonus");
        return TierFirstTimeBonus;
    }
}
