using System.Numerics;
using Frelvik.Game.Lobbies.Tabs;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The lobby's tabs on the in-process server, played through the shared driver: the server's tabs
/// appear after login; a custom tab scrolled along and left for a machine is where the lobby
/// reopens, at the same place, without asking for the tabs again; a machine made a favourite shows
/// on the favourites tab.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyTabsEndToEndTests
{
    private const string Tab = "Top Picks";
    // Past the tiles the first screen makes: the reopened lobby has to make it where the grid comes back to.
    private const string Far = "fv_frostpeaks";
    // The machine just played: its content is here, so its tile shows the favourite toggle.
    private const string Favourite = Far;

    [Fact]
    public void A_custom_tab_scrolled_along_is_where_the_lobby_reopens_after_a_machine_and_a_favourite_shows_on_its_tab()
    {
        using var game = new DriverGame();
        var gui = LobbyTiles.Gui(game.Rig);
        game.Driver.RunUntil(() => gui.IsCustomTabsWasFetched, "the server's custom tabs");
        Assert.Equal(["AllTab", "FavoritesTab", "Classics", "Jackpots", Tab], gui.m_AllTabsButtons.Select(t => t.Object.Name));
        LobbyTiles.Unlock(game.Rig);

        game.Driver.Press(Tab);
        Assert.Equal(eTabType.CUSTOM, gui.CurrentTabType);
        Assert.Equal(Tab, gui.CurrentCustomTabButtonName);
        var pressedAt = Vector2.Zero;
        gui.OnMachinePress += _ => pressedAt = gui.machinesScrollArea!.Scroll;
        game.OpenMachine(Far);
        Assert.True(pressedAt.X > 0f, "the grid was scrolled along to reach " + Far);
        game.Leave();

        var back = LobbyTiles.Gui(game.Rig);
        Assert.NotSame(gui, back);
        game.Driver.RunFrames(30);
        Assert.Equal(eTabType.CUSTOM, back.CurrentTabType);
        Assert.Equal(Tab, back.CurrentCustomTabButtonName);
        Assert.Equal(back.customTabButtons[Tab], back.activeTabButton);
        // A swipe thrown past the end is pressed mid-bounce; the grid comes back within its ends.
        var area = back.machinesScrollArea!;
        Assert.Equal(new Vector2(Math.Clamp(pressedAt.X, 0f, area.MaxScroll.X), 0f), area.Scroll);
        Assert.False(back.IsNeedFetchMachines);
        Assert.Contains(Far, back.machineButtonsDictionary.Keys);

        game.Driver.PressFavorite(Favourite);
        Assert.Contains(Favourite, game.Player.lobbyPlayerPrefrenceData.getFavoriteMachines());
        game.Driver.Press("FavoritesTab");
        Assert.Equal(eTabType.FAVORITES, back.CurrentTabType);
        var tile = Assert.Single(back.machineButtonsDictionary[Favourite]);
        Assert.True(tile.IsFavoriteMachine);
    }
}
