/*
 * Checks which machines a lobby tab lists, in what order and at what tile size. Most tests feed
 * the provider a server order through Served or Essentials, which fixes the machines the build
 * knows; favourites, recent, popular and custom lists are then filtered against it. Custom tabs
 * come from a reply by the rig's local server, and fetchMachines reports the end through one of
 * two callbacks. The size ordering is a static method and is tested on plain strings.
 */
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.Content;

namespace Frelvik.Game.Tests.Lobby;

/// <summary>The lobby's tab lists: the all list in server order with its coming-soon tiles, the player's lists double tiles first, the server's tabs, and the size ordering of the grid.</summary>
[Collection(GameStatics.Name)]
public sealed class TabProviderTests
{
    private const string CS = FVTabLobbyProvider.COMING_SOON_STRING;

    /// <summary>
    /// Coming-soon tiles bring the total size to an even number, with two as the least. The second
    /// row adds up to 6 and gets two, making 8; the last adds up to 1 and gets three, making 4.
    /// </summary>
    public static TheoryData<string[], string[], int[]> ServerOrders => new()
    {
        // 2 + 1 + 1 + 1 = 5, odd: three coming-soon tiles.
        { ["fv_pvp", "a", "b", "c"], ["fv_pvp", "a", "b", "c", CS, CS, CS], [2, 1, 1, 1, 1, 1, 1] },
        { ["fv_pvp", "a", "b", "c", "d"], ["fv_pvp", "a", "b", "c", "d", CS, CS], [2, 1, 1, 1, 1, 1, 1] },
        // The duel machine goes first as a double tile wherever the server put it.
        { ["a", "b", "fv_pvp"], ["fv_pvp", "a", "b", CS, CS], [2, 1, 1, 1, 1] },
        { ["a"], ["a", CS, CS, CS], [1, 1, 1, 1] },
    };

    [Theory]
    [MemberData(nameof(ServerOrders))]
    public void The_all_list_follows_the_server_order_and_closes_with_coming_soon_tiles(string[] order, string[] all, int[] sizes)
    {
        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(Essentials(order));

        Assert.Equal(all, provider.getMachinesListForTab(eTabType.ALL, null));
        Assert.Equal(all.Count(t => t == CS), provider.getNumOfComingSoonMachinesForAllTab());
        Assert.Equal(sizes, provider.getBlockSizesForTab(eTabType.ALL, null));
        Assert.True(provider.getShouldLoadMachinesLabels());
        // The hot list comes from the fake and is the same for all rows; each order contains "a",
        // so it survives.
        Assert.Equal(["a"], provider.getHotMachines());
    }

    [Fact]
    public void An_empty_server_order_keeps_the_default_list_and_switches_the_labels_off()
    {
        var provider = new FVTabLobbyProvider { machinesToButtons = FVTabLobbyProvider.DefaultList(["x", "y"]) };

        provider.setMachinesFromServer(Essentials([]));

        // The two default machines add up to 2, already even, so two coming-soon tiles follow. The
        // list set beforehand is untouched by the empty order.
        Assert.Equal(["x", "y", CS, CS], provider.getAllMachines());
        Assert.False(provider.getShouldLoadMachinesLabels());
        // The fake still offers "a" as hot, but the list here holds just x and y.
        Assert.Empty(provider.getHotMachines());
    }

    /// <summary>
    /// Recent and popular machines have getters of their own, so asking for them as a tab gives an
    /// empty list, not null, and no sizes.
    /// </summary>
    [Theory]
    [InlineData(eTabType.RECENT)]
    [InlineData(eTabType.POPULAR)]
    [InlineData(eTabType.RACE)]
    public void A_tab_kind_the_provider_does_not_serve_is_empty(eTabType kind)
    {
        var provider = Served(["fv_pvp", "a"]);

        Assert.Empty(provider.getMachinesListForTab(kind, null));
        Assert.Empty(provider.getBlockSizesForTab(kind, null));
    }

    [Fact]
    public void The_players_lists_put_double_tiles_first_and_drop_machines_the_build_no_longer_has()
    {
        using var rig = new ContentRig([]);
        var data = rig.Player.lobbyPlayerPrefrenceData;
        var provider = Served(["fv_pvp", "a", "b", "c"]);
        provider.setupTabProvider(null, data);
        data.addMachineToFavorites("a");
        data.addMachineToFavorites("gone");
        data.addMachineToFavorites("fv_pvp");
        data.addMachineToFavorites("b");
        data.addMachineToRecent("c");
        data.addMachineToRecent("fv_pvp");
        data.addMachineToRecent("a");

        // Stored newest first: b, fv_pvp, gone, a.
        Assert.Equal(["fv_pvp", "b", "a"], provider.getMachinesListForTab(eTabType.FAVORITES, null));
        // Sizes line up with the filtered list: "gone" takes no slot, so three entries remain from
        // four favourites.
        Assert.Equal([2, 1, 1], provider.getBlockSizesForTab(eTabType.FAVORITES, null));
        // Added as c, fv_pvp, a, so newest first is a, fv_pvp, c. The double tile then moves to
        // the front and the others keep their order.
        Assert.Equal(["fv_pvp", "a", "c"], provider.getRecentMachines());

        provider.popularMachines = ["b", "gone", "a"];
        provider.overridePrefsPopularMachines();
        // The override stores the list as given, "gone" included. Filtering happens on reading,
        // which is why the next line has two names.
        Assert.Equal(["b", "gone", "a"], data.getPopularMachines());
        Assert.Equal(["b", "a"], provider.getPopularMachines());
        // An empty list counts as valid, while a single unknown name spoils the whole list.
        Assert.True(provider.checkListValidity([]));
        Assert.False(provider.checkListValidity(["a", "gone"]));
    }

    /// <summary>
    /// In the first reply the number 7 and "gone" are skipped, the unnamed tab is dropped, "Lost"
    /// goes because no machine is left, and the second "Classics" does not replace the first.
    /// Machines given as a string and not as an array lose the tab. An empty customTabs still
    /// completes; a missing one, an array at the root or text that isn't JSON fails.
    /// </summary>
    public static TheoryData<string, bool, string[]> CustomTabReplies => new()
    {
        { """{"customTabs":[{"tabName":"Classics","machines":["b",7,"gone","a"]},{"machines":["a"]},{"tabName":"Lost","machines":["gone"]},{"tabName":"Classics","machines":["c"]}]}""", true, ["Classics=b,a"] },
        { """{"customTabs":[{"tabName":"Hot","machines":"a"},{"tabName":"Duel","machines":["fv_pvp"]}]}""", true, ["Duel=fv_pvp"] },
        { """{"customTabs":[]}""", true, [] },
        { """{"tabs":[]}""", false, [] },
        { "[1,2]", false, [] },
        { "not json", false, [] },
    };

    [Theory]
    [MemberData(nameof(CustomTabReplies))]
    public void The_servers_tabs_keep_only_named_tabs_with_machines_of_the_build(string reply, bool completes, string[] tabs)
    {
        using var rig = new GameRig();
        // The server answers 200 in all rows, so the difference between complete and failed comes
        // from the body alone.
        rig.Respond = request => ServerReply.Text(200, "OK", reply);
        var provider = Served(["fv_pvp", "a", "b", "c"]);
        string? outcome = null;

        provider.fetchMachines(new FakePlayer().Build(), () => outcome = "complete", () => outcome = "failed");
        // The reply arrives over frames, so the test waits until one of the callbacks has set the
        // outcome.
        rig.RunUntil(() => outcome != null);

        Assert.Equal(completes ? "complete" : "failed", outcome);
        Assert.Equal(FVTabLobbyProvider.CUSTOM_TAB_REQUEST, Assert.Single(rig.ReceivedAt(FVTabLobbyProvider.FILTER_TABS_PATH)).FormFields().Single(f => f.Key == "lobbyTabRequest").Value);
        Assert.Equal(tabs, provider.customMachines.Select(t => t.Key + "=" + string.Join(",", t.Value)));
        foreach (var (name, machines) in provider.customMachines)
        {
            Assert.Equal(machines, provider.getMachinesListForTab(eTabType.CUSTOM, name));
        }

        // A tab name the server did not send gives an empty list and does not throw.
        Assert.Empty(provider.getMachinesListForTab(eTabType.CUSTOM, "Nobody"));
    }

    [Fact]
    public void A_failed_tabs_request_reports_failure()
    {
        using var rig = new GameRig();
        rig.Respond = _ => ServerReply.Text(500, "Internal Server Error", "{}");
        var provider = Served(["a"]);
        string? outcome = null;

        provider.fetchMachines(new FakePlayer().Build(), () => outcome = "complete", () => outcome = "failed");
        rig.RunUntil(() => outcome != null);

        Assert.Equal("failed", outcome);
        Assert.Empty(provider.customMachines);
    }

    /// <summary>
    /// A normal tile waits for the next normal one, and the pair goes out ahead of a double
    /// standing between them. In the first row S1 takes S2 past D, then D follows, and S3, left
    /// without a partner, ends last. X has size 3, neither normal nor double, and drops out of the
    /// result.
    /// </summary>
    [Theory]
    [InlineData("S1 D S2 S3", "S1 S2 D S3")]
    [InlineData("S1 S2 S3 D", "S1 S2 D S3")]
    [InlineData("S1 D1 D2", "D1 D2 S1")]
    [InlineData("D1 S1 D2 S2 S3 S4", "D1 S1 S2 D2 S3 S4")]
    [InlineData("S1 X D1 S2", "S1 S2 D1")]
    [InlineData("", "")]
    public void Ordering_by_size_pairs_normal_tiles_and_puts_an_unpaired_one_last(string input, string ordered)
    {
        // Without the option, the empty input would split into one empty string, and reading its
        // first character in the size function would throw.
        var tiles = input.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();

        var result = FVTabLobbyProvider.smartOrderMachinesBySize(tiles, t => t[0] switch { 'S' => 1, 'D' => 2, _ => 3 });

        Assert.Equal(ordered, string.Join(' ', result));
        // The ordering consumes the list it is given, so a caller that still needs its list has to
        // pass a copy.
        Assert.Empty(tiles);
    }

    private static FVTabLobbyProvider Served(string[] order)
    {
        var provider = new FVTabLobbyProvider();
        provider.setMachinesFromServer(Essentials(order));
        return provider;
    }

    /// <summary>
    /// The level of 1 is a filler for the pairs; the tests here look at names and their order.
    /// </summary>
    private static FakeEssentials Essentials(string[] order) => new([.. order.Select(t => new KeyValuePair<string, int>(t, 1))]);

    /// <summary>
    /// Server data in which only the machine order varies. The hot list is fixed at "a", and a test
    /// that checks it depends on whether the order contains that name.
    /// </summary>
    private sealed class FakeEssentials(IReadOnlyList<KeyValuePair<string, int>> order) : IServerEssentials
    {
        public IReadOnlyList<KeyValuePair<string, int>> machinesAndLevels => order;

        public IReadOnlyList<string> hotMachines => ["a"];

        public IReadOnlyList<string> featuredMachines => [];

        public IReadOnlyList<string> newMachines => [];

        public IReadOnlyList<string> sneakPeekMachines => [];

        public IReadOnlyList<string> specialMissionsMachines => [];

        public bool areAllMachinesAvailableForUser => true;

        public bool shouldDisableTutorialForPlayer => false;
    }
}
