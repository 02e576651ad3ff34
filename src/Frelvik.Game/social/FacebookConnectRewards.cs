using System.Runtime.CompilerServices;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Social;

/// <summary>
/// The Facebook connect reward, paid once per player wherever the connect started (lobby, machine,
/// promotion, trail): the coins, the premium coins and the player's connected mark are stored in one
/// settings-store transaction, so a second road finds the mark and pays nothing. A road that pays
/// later than its log-in (the Facebook login stage, whose reward the lobby pays) holds the reward
/// while the player has not connected yet; the wrapper then stores the connect, and the held reward
/// is paid once (<see cref="TakeHeld"/>). A held reward lives for the run only: a run that ends before
/// the lobby pays it pays nothing, and never twice.
/// </summary>
public static class FacebookConnectRewards
{
    private static readonly ConditionalWeakTable<Player, StrongBox<long>> held = [];

    /// <summary>Holds <paramref name="coins"/> for a player who has not connected yet (else nothing is held); a later hold replaces it.</summary>
    public static void Hold(Player owner, long coins)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (coins <= 0 || owner.didConnectToFB())
        {
            return;
        }

        held.AddOrUpdate(owner, new StrongBox<long>(coins));
    }

    /// <summary>Whether <paramref name="coins"/> were held for the player; the hold is dropped either way (paid once).</summary>
    public static bool TakeHeld(Player owner, long coins)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (!held.TryGetValue(owner, out var box))
        {
            return false;
        }

        held.Remove(owner);
        return box.Value == coins;
    }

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
