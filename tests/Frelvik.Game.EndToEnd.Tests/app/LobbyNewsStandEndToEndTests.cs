using Frelvik.Game.Lobbies.NewsStands;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Screens;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The lobby's news stand on the in-process server: its pages and pictures come from the server,
/// the page of fv_jaguarways (level 3) waits while the machine is locked and joins last once the
/// player reaches level 3 with the lobby open; a tap on the sale page opens the coin store.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyNewsStandEndToEndTests
{
    private const string Locked = "fv_jaguarways";

    [Fact]
    public void The_stand_shows_the_servers_pages_a_machine_page_joins_after_its_unlock_and_the_sale_page_opens_the_store()
    {
        using var game = new DriverGame();
        var stand = Assert.IsType<FVNewsStand>(game.Rig.Host.Engine.FindAll<FVNewsStand>().Single(s => s.IsAlive));
        Assert.Equal(1, game.Player.getLevel());
        game.Driver.RunUntil(() => stand.m_ActivePromos.Count > 0, "the news pages");

        Assert.Equal(["ns_coin_sale", "ns_machine_fv_goldenlines", "ns_fan_page", "ns_daily_bonus"], stand.m_ActivePromos.Select(p => p.promoID));
        Assert.Equal(stand.m_ActivePromos.Count, stand.m_SwipeContent!.Pages.Count);
        Assert.Equal([Locked], stand.m_DisabledMachinePromos.Select(p => p.machineToLoad));

        // The player's level comes back from the server with the lobby open, and the lobby gives the tiles their locks again.
        game.Player.setLevel(3);
        LobbyTiles.Lobby(game.Rig).OnSyncFromServer();
        game.Driver.RunUntil(() => stand.m_ActivePromos.Count == 5, "the unlocked machine's page");

        Assert.Equal("ns_machine_" + Locked, stand.m_ActivePromos[^1].promoID);
        Assert.Equal(5, stand.m_SwipeContent.Pages.Count);
        Assert.Empty(stand.m_DisabledMachinePromos);
        Assert.Equal(2, game.Rig.Analytics.Reported.Count(r => r.EventTag == NewsStand.LOADED_EVENT));

        Assert.Equal(0, stand.m_SwipeContent.m_CurrentPage);
        game.Driver.Press("Carousel", stand.Object.Parent!);
        game.Driver.RunUntil(() => CoinStoreManager.instance.coinStore is CoinStoreScreen { IsAlive: true }, "the store to open");
        Assert.Contains(game.Rig.Analytics.Reported, r => r.EventTag == NewsStand.REPROT_ACTION && r.Parameters.GetValueOrDefault("type") == "yns_open_store");
    }
}
