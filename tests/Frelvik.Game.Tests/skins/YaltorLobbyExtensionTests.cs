using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Skins;

/// <summary>The Yaltor lobby extension's tier claim: one commit credits the whole coins and keeps the fraction.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorLobbyExtensionTests
{
    [Theory]
    [InlineData(12.7f, 12L, 0.7f)]
    [InlineData(0.4f, 0L, 0.4f)]
    [InlineData(3f, 3L, 0f)]
    public void A_tier_claim_credits_the_whole_premium_coins_and_keeps_the_fraction(float accumulated, long credited, float kept)
    {
        using var rig = new YaltorLobbyRig();
        var player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        player.setTierPremiumCurrencyAccumulated(accumulated);
        var before = player.getPremiumBalance();
        var lobby = new SceneObject("Lobby").Add(new YaltorLobby());
        lobby.Create(player, new LobbyStageSettings());

        Assert.Equal(credited, lobby.ClaimTierPremium());
        Assert.Equal(0L, lobby.ClaimTierPremium());

        Assert.Equal(before + credited, player.getPremiumBalance());
        Assert.Equal(kept, player.getTierPremiumCurrencyAccumulated(), 3);
    }
}
