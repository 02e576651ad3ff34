namespace Frelvik.Game.Player;

// least form: the full player interface replaces this
/// <summary>The player as the standard request fields and reports read it.</summary>
public interface IPlayer
{
    long getBalance();

    long getPremiumBalance();

    int getLevel();

    /// <summary>The device id kept with the player's values.</summary>
    string? getDeviceId();

    string? getFacebookID();

    /// <summary>Premium currency accumulated by the balance tier.</summary>
    float getTierPremiumCurrencyAccumulated();

    long getLoyaltyPointsAmount();

    /// <summary>The loyalty tier index, counted from 0.</summary>
    int getCurrentLoyaltyTierIndex();
}
