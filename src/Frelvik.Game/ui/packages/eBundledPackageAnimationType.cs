namespace Frelvik.Game.UI.Packages;

/// <summary>The animations a package tile can be given (<see cref="BundledPackage.GetAnimation"/>).</summary>
public enum eBundledPackageAnimationType
{
    SwapBetweenTimerAndItemWithFade = 0,
    SwapBetweenTimerAndItemsWithMovingIntoTimer = 1,
    ScaleAndFadePackageIn = 2,
    ScaleAndFadePackageOut = 3,
    OpenCloseGiftBox = 4,
    TimerExplosion = 5,
}
