using Frelvik.Platform.Core;

namespace Frelvik.Game.Players.Loyalty;

/// <summary>What the loyalty manager needs of the tier-reset screen on its template; the player screens implement it.</summary>
public interface ILoyaltyTierResetScreen
{
    /// <summary>The screen's object.</summary>
    SceneObject Object { get; }

    /// <summary>Tells the screen the pending reset.</summary>
    void Init(eLoyaltyTierResetType type);
}
