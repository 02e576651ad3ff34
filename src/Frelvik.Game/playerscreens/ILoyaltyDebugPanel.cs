using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// A testers' loyalty-points panel on the loyalty profile (<see cref="LoyaltyProfileScreen.m_loyaltyDebug"/>):
/// the profile starts it when it opens on a page other than the profile page and hides it on the
/// profile page. Builds without the debug tools have none.
/// </summary>
public interface ILoyaltyDebugPanel
{
    SceneObject Object { get; }

    /// <summary>Raised with the points a submitted amount added.</summary>
    event Action<long>? OnAddLoyaltyPoints;

    void Init();
}

/// <summary>Makes the loyalty debug panel for a profile screen; installed only by a build run with the debug tools.</summary>
public interface ILoyaltyDebugPanels
{
    ILoyaltyDebugPanel? CreatePanel(LoyaltyProfileScreen screen);
}
