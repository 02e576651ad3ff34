using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

/// <summary>
/// The Facebook connect reward, paid once per player wherever the connect started (lobby, machine,
/// promotion, trail): the coins, the premium coins and the player's connected mark are stored in one
/// settings-store transaction, so a second road finds the mark and pays nothing.
/// </summary>
public static class FacebookConnectRewards
{
    /// <summary>Credits the reward (amounts below 0 count as 0) and marks the player connected; false when the store refused it (logged).</summary>
    public static bool Credit(Player owner, long coins, long premiumCoins = 0)
    {
        ArgumentNullException.ThrowIfNull(owner);
        try
        {
            PlayerCommit.Run(owner, () =>
            {
                owner.addBalance(Math.Max(0, coins));
                owner.addPremiumBalance(Math.Max(0, premiumCoins));
                owner.setDidConnectToFB(true);
            });
            return true;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("facebook: the connect reward could not be credited (" + error.Message + ")");
            return false;
        }
    }
}
