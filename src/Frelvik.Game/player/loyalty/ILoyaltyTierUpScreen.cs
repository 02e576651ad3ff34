using Frelvik.Game.Kernel.Config;

namespace Frelvik.Game.Players.Loyalty;

/// <summary>What the loyalty manager needs of the tier-up screen on its template; the player screens implement it.</summary>
public interface ILoyaltyTierUpScreen
{
    /// <summary>Shows <paramref name="newTier"/>; <paramref name="onCloseCallback"/> runs when the screen closes.</summary>
    void Init(LoyaltyTierData newTier, Action? onCloseCallback);
}
