using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens;

// least form: the tier-up screen's presentation joins this with the loyalty screens
/// <summary>The screen that celebrates a new loyalty tier; closing it calls the close callback.</summary>
public sealed class LoyaltyTierUpScreen : Component, ILoyaltyTierUpScreen
{
    public LoyaltyTierData? tier { get; private set; }

    public Action? onClose { get; private set; }

    public void Init(LoyaltyTierData newTier, Action? onCloseCallback)
    {
        tier = newTier;
        onClose = onCloseCallback;
    }
}
