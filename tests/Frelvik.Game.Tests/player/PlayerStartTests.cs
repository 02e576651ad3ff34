/*
 * Checks what creating a player does to the balance, depending on the application id and the
 * version last played. The application id varies between tests, so each one builds its own
 * PlayerStore and seeds it before the first player is created.
 */
namespace Frelvik.Game.Tests.Players;

/// <summary>The start-up rules of the casino build for players of earlier versions.</summary>
[Collection(GameStatics.Name)]
public sealed class PlayerStartTests
{
    /// <summary>
    /// Only the casino id with version 1.9 is scaled, 1200 * 100 = 120000; the other versions and
    /// the other application keep 1200.
    /// </summary>
    [Theory]
    [InlineData("frelvikparty", "1.9", 120000)]
    [InlineData("frelvikparty", "1.907", 1200)]
    [InlineData("frelvikparty", "1.2.3", 1200)]
    [InlineData("otherslots", "1.9", 1200)]
    public void A_returning_casino_player_of_an_earlier_version_gets_the_coins_scaled_once(string appId, string lastVersion, long expected)
    {
        using var fixture = new PlayerStore(appId: appId);
        fixture.Store.SetString(fixture.Key("lastPlayedAppVersion"), lastVersion);
        fixture.Store.SetString(fixture.Key("balance"), "1200");

        var player = fixture.NewPlayer();
        // A second start on the same store must find 120000, not scale it again to 12000000.
        var restarted = fixture.NewPlayer();

        Assert.Equal(expected, player.getBalance());
        Assert.Equal(expected, restarted.getBalance());
    }

    [Fact]
    public void A_first_session_is_never_scaled()
    {
        using var fixture = new PlayerStore();

        var player = fixture.NewPlayer();

        Assert.True(player.isFirstSessionEver);
        Assert.Equal(1000, player.getBalance());
        Assert.NotNull(player.CasinoPlayerData);
    }

    [Fact]
    public void Only_the_casino_build_has_the_casino_model()
    {
        using var store = new PlayerStore(appId: "otherslots");
        var player = store.NewPlayer();

        Assert.Null(player.CasinoPlayerData);
    }
}
