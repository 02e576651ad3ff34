using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// A real player over its own memory store, with the values the standard-field tests expect.
/// Needs a build configuration installed (the rig does that).
/// </summary>
internal sealed class FakePlayer
{
    public string DeviceId { get; init; } = "device-7";

    public string? FacebookId { get; init; } = "fb-42";

    public int Level { get; init; } = 12;

    public long Balance { get; init; } = 123456789012;

    public long PremiumBalance { get; init; } = 40;

    public long LoyaltyPoints { get; init; } = 350;

    public int LoyaltyTierIndex { get; init; }

    public float TierPremium { get; init; } = 1.5f;

    /// <summary>The store the player is built over.</summary>
    public MemorySettingsStore Store { get; } = new();

    public Player Build()
    {
        PlayerPreferencesWriter.Install(Store, new EngineLog());
        PlayerPreferencesWriter.SetString(GameData.DEVICE_ID_ENTRY_TAG, DeviceId);
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        player.setLevel(Level);
        player.setBalance(Balance);
        player.setPremiumBalance(PremiumBalance);
        player.setLoyaltyPointsAmount(LoyaltyPoints);
        player.setCurrentLoyaltyTierIndex(LoyaltyTierIndex);
        player.setTierPremiumCurrencyAccumulated(TierPremium);
        if (FacebookId is not null)
        {
            player.setFacebookID(FacebookId);
        }

        return player;
    }
}
