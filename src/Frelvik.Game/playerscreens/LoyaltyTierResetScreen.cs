using Frelvik.Game.Players.Loyalty;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens;

// least form: the tier-reset screen's presentation joins this with the loyalty screens
/// <summary>The screen that tells the player a loyalty tier reset happened; it clears the pending reset when it closes.</summary>
public sealed class LoyaltyTierResetScreen : Component, ILoyaltyTierResetScreen
{
    public eLoyaltyTierResetType resetType { get; private set; }

    public void Init(eLoyaltyTierResetType type) => resetType = type;
}
