namespace Frelvik.Game.UI.Packages;

/// <summary>What a package gives, as its backgrounds, icons and effects are chosen by; its names build sprite names.</summary>
public enum ePackageType
{
    None = 0,
    Coins = 1,
    Gems = 2,
    LoyaltyPoints = 3,
    CoinsGems = 4,
}
