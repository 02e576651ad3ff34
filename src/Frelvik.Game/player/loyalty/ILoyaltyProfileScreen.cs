using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Record;

namespace Frelvik.Game.Players.Loyalty;

/// <summary>What the loyalty manager needs of the profile screen on its template; the player screens implement it.</summary>
public interface ILoyaltyProfileScreen
{
    /// <summary>Shows the player's tiers on <paramref name="profilePage"/>; <paramref name="onClose"/> runs when the screen closes.</summary>
    void Init(Player player, IReadOnlyList<LoyaltyTierData> allTiers, eLoyaltyProfilePage profilePage, Action? onClose);
}
