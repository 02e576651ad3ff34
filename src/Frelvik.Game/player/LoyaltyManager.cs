using Frelvik.Game.App;

namespace Frelvik.Game.Players;

// least form: loyalty tiers come with the economy; this keeps the points on the player
/// <summary>Loyalty tiers and points.</summary>
public static class LoyaltyManager
{
    private static Player? player;

    /// <summary>How <see cref="UpdateLoyaltyPoints"/> applies its value.</summary>
    public enum UpdateType
    {
        Add,
        Override,
    }

    public static void Init(Player owner, LoyaltyConfig config)
    {
        player = owner;
        StubCalls.Record("LoyaltyManager.Init");
    }

    /// <summary>Adds to, or replaces, the player's points.</summary>
    public static void UpdateLoyaltyPoints(long value, UpdateType type)
    {
        StubCalls.Record($"LoyaltyManager.UpdateLoyaltyPoints({type})");
        if (player == null)
        {
            return;
        }

        player.setLoyaltyPointsAmount(type == UpdateType.Add ? player.getLoyaltyPointsAmount() + value : value);
    }
}
