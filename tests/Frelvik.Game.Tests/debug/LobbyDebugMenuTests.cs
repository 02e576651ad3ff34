/*
 * Drives the lobby debug menu with simulated clicks and typed text, and checks the events it
 * raises, the tiles left in the lobby and whether it is folded. The constructor registers the
 * menu's template and installs the debug tools before it opens the lobby, then takes the menu from
 * the opened GUI. xUnit builds the class anew for each test, so the recorded searches belong to
 * one test only. Folding takes time, so the helpers and tests run the rig for a while after a
 * click before they read Scale.
 */
using Frelvik.Game.Debug.Lobby;
using Frelvik.Game.Lobbies.Ports;
using Frelvik.Game.Rewards;
using Frelvik.Game.Services;
using Frelvik.Game.Tests.Lobby;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Debug;

/// <summary>
/// The lobby debug menu on the product's lobby GUI, installed as the debug tools install it:
/// search, tab change, tags, fold and host field, and the push gift through the push road.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class LobbyDebugMenuTests : IDisposable
{
    /// <summary>
    /// "fv_ab" contains both "fv_a" and "ab", which lets the search tests tell a partial match from
    /// an exact one. "fv_pvp" is left out of the LONG tab opened below.
    /// </summary>
    private readonly FVLobbyGUIRig rig = new(["fv_a", "fv_b", "fv_c", "fv_ab", "fv_pvp"]);
    private readonly LobbyDebugMenu menu;
    private readonly List<string> searches = [];

    public LobbyDebugMenuTests()
    {
        LobbyDebugMenuTemplate.Register(rig.Host.Engine);
        rig.Install(LobbyPorts.DebugTools, new LobbyDebugTools());
        rig.Open(rig.NewProvider(("LONG", ["fv_a", "fv_b", "fv_c", "fv_ab"])));
        menu = Assert.IsType<LobbyDebugMenu>(rig.Gui.lobbyDebugMenu);
        // Subscribed before the tab click, so a search wrongly raised by that tab change would
        // show up in the exact comparisons of the tests.
        menu.onSearchMachine += searches.Add;
        // Starting on the LONG tab makes a later click on the all tab a real change of tab.
        rig.Gui.customTabButtons["LONG"].SimulateClick();
        rig.Host.RunFrames(1);
    }

    public void Dispose()
    {
        // The push event is static: a listener left behind would outlive this test and hear the
        // gifts of the next.
        OneSignalHelper.ClearListeners();
        rig.Dispose();
    }

    /// <summary>
    /// 0 means folded and 1 fully unfolded; values between occur while the menu is moving.
    /// </summary>
    private float Scale => menu.expandedMenuContainer!.LocalScale.X;

    private void Expand()
    {
        menu.menuExpandButton!.SimulateClick();
        rig.RunFor(0.3);
    }

    /// <summary>
    /// Leaves the menu folded, since go folds it, so a test that needs another button calls Expand
    /// again.
    /// </summary>
    private void Search(string text)
    {
        Expand();
        menu.textInputMachine!.SetText(text);
        menu.textInputMachineGoButton!.SimulateClick();
        rig.RunFor(0.4);
    }

    [Fact]
    public void The_gui_gets_the_menu_folded_and_a_tap_on_its_button_unfolds_it_and_nothing_else()
    {
        var gifts = new List<ISpecialGift>();
        OneSignalHelper.OnSpecialGiftFromPush += gifts.Add;
        Assert.Same(menu.Object, rig.Gui.lobbyDebugMenuTemplate);
        Assert.Same(rig.Gui.Object, menu.Object.Parent);
        Assert.Equal(0f, Scale);

        var at = menu.menuExpandButton!.Object.Position;
        // A tap at the button's place in the world, not a click on the button itself, so another
        // button reacting to the same tap would be noticed in the checks below.
        rig.Host.TapWorld(new System.Numerics.Vector2(at.X, at.Y));
        rig.RunFor(0.3);

        Assert.Equal(1f, Scale);
        Assert.Equal(menu.Object.LocalScale.Z, menu.expandedMenuContainer!.LocalScale.Z);
        Assert.Empty(gifts);
        Assert.False(menu.machineTagsEnabled);
        Assert.Empty(searches);
    }

    /// <summary>
    /// "fv_a" also finds "fv_ab", and the empty text brings back the tab's four machines.
    /// </summary>
    [Theory]
    [InlineData("fv_a", new[] { "fv_a", "fv_ab" }, true)]
    [InlineData("ab", new[] { "fv_ab" }, true)]
    [InlineData("", new[] { "fv_a", "fv_b", "fv_c", "fv_ab" }, false)]
    public void Go_searches_the_lobby_folds_the_menu_and_shows_clear_only_for_a_text(string text, string[] shown, bool clearShown)
    {
        Search(text);

        Assert.Equal([text], searches);
        Assert.Equal(shown.Order(), rig.AllTiles().Select(t => t.machineName).Order());
        Assert.Equal(clearShown, menu.textInputClearSearchButton!.Object.ActiveSelf);
        Assert.Equal(0f, Scale);
        Assert.False(menu.expandedMenuContainer!.ActiveSelf);
    }

    [Fact]
    public void Clear_empties_the_field_and_searches_for_every_machine()
    {
        Search("fv_c");
        Expand();

        menu.textInputClearSearchButton!.SimulateClick();

        // Clearing counts as a search for the empty text, so it is heard as a second one.
        Assert.Equal(["fv_c", string.Empty], searches);
        Assert.Equal(string.Empty, menu.textInputMachine!.Text);
        Assert.Contains("fv_a", rig.Gui.machineButtonsDictionary.Keys);
        Assert.False(menu.textInputClearSearchButton.Object.ActiveSelf);
    }

    [Fact]
    public void A_tab_change_clears_the_search_and_its_clear_button_without_a_new_search()
    {
        Search("fv_c");

        rig.Gui.allTabButton!.SimulateClick();

        // Still only the first search: the tab change empties the field silently, unlike the clear
        // button.
        Assert.Equal(["fv_c"], searches);
        Assert.Equal(string.Empty, menu.textInputMachine!.Text);
        Assert.False(menu.textInputClearSearchButton!.Object.ActiveSelf);
    }

    [Fact]
    public void Selecting_the_search_field_empties_it()
    {
        Expand();
        menu.textInputMachine!.SetText("fv_b");

        menu.textInputMachine.Select();
        rig.Host.RunFrames(1);

        Assert.Equal(string.Empty, menu.textInputMachine.Text);
        // Emptying the field by selecting it must not start a search either.
        Assert.Empty(searches);
    }

    [Fact]
    public void The_tags_switch_labels_every_tile_with_its_tag_and_a_second_press_fades_them_and_tints_it_disabled()
    {
        var heard = new List<bool>();
        menu.onMachineTagsClicked += heard.Add;
        Expand();

        menu.machineTagsButton!.SimulateClick();
        rig.RunFor(0.4);
        var labels = rig.AllTiles().Select(t => t.Object.GetInChildren<LobbyDebugMenuMachineTagScript>()).ToList();
        var onTint = menu.machineTagsButton.Object.Get<ShapeView>()!.Color;
        // ToList reads the alphas now, while the labels show; a lazy query would read them after
        // the second press, when they have faded to 0.
        var shownAlpha = labels.Select(l => l!.machineTag!.Tint.A).ToList();
        Expand();
        menu.machineTagsButton.SimulateClick();
        rig.RunFor(0.4);

        Assert.Equal([true, false], heard);
        Assert.Equal(LobbyDebugMenu.EnabledColor, onTint);
        Assert.Equal(LobbyDebugMenu.DisabledColor, menu.machineTagsButton.Object.Get<ShapeView>()!.Color);
        // Pairs tiles with the labels collected earlier, which needs AllTiles to give the same
        // order both times.
        Assert.All(rig.AllTiles().Zip(labels), p => Assert.Equal(p.First.machineName, p.Second!.MachineTag));
        Assert.All(shownAlpha, a => Assert.Equal(LobbyDebugMenuMachineTagScript.ShownAlpha, a, 3));
        Assert.All(labels, l => Assert.Equal(0f, l!.machineTag!.Tint.A, 3));
        Assert.False(menu.machineTagsEnabled);
    }

    [Fact]
    public void The_push_gift_button_raises_a_gift_of_10000_coins_on_the_push_road_and_folds_the_menu()
    {
        var gifts = new List<ISpecialGift>();
        OneSignalHelper.OnSpecialGiftFromPush += gifts.Add;
        Expand();

        menu.simulatePushGiftButton!.SimulateClick();
        rig.RunFor(0.4);

        Assert.Equal(10000L, Assert.Single(gifts).Coins);
        Assert.Equal(0f, Scale);
    }

    /// <summary>
    /// An empty host leaves both the menu and the field open; a typed one folds the menu and closes
    /// the field.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("127.0.0.1:5000", false, false)]
    public void Host_go_folds_and_closes_the_host_field_only_with_a_host_typed(string host, bool expandedAfter, bool fieldOpenAfter)
    {
        Expand();
        menu.localHostButton!.SimulateClick();
        rig.RunFor(0.3);
        // Noted before go is pressed, because the row with a host closes the field again.
        var opened = menu.LocalHostContainer!.ActiveSelf && !menu.localHostButton.Object.ActiveSelf;

        menu.textInputLocalHost!.SetText(host);
        menu.textInputLocalHostGoButton!.SimulateClick();
        rig.RunFor(0.6);

        Assert.True(opened);
        Assert.Equal(expandedAfter, Scale == 1f);
        Assert.Equal(fieldOpenAfter, menu.LocalHostContainer.ActiveSelf);
        Assert.Empty(searches);
    }
}
