/*
 * Exercises the provider that turns a tab type into an ordered list of machine names. The
 * machinesToButtons table is the filter behind these lists: a name without an entry there is
 * dropped, and the entry's block size also affects the order or the closing tiles. Popular and
 * recent names live in the preferences object, so a test can fill it beforehand or read it back
 * afterwards. setupTabProvider has to run before a list is asked for, since it hands the provider
 * those preferences.
 */
using Frelvik.Game.Lobbies.Tabs;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Skins.Yaltor;
using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Skins;

/// <summary>The Yaltor tab lists: the all list's closing tiles, the popular reply, and the player's lists.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorTabLobbyProviderTests
{
    /// <summary>
    /// Builds a provider whose table holds the given machines in order, followed by the two closing
    /// tiles, more games at size 2 and coming soon at size 1. The rig itself is not read here, but
    /// callers must keep it open while they use the provider.
    /// </summary>
    private static YaltorTabLobbyProvider Provider(YaltorLobbyRig rig, LobbyPlayerPreferencesData preferences, params (string Name, int Size)[] machines)
    {
        var provider = new Frelvik.Platform.Core.SceneObject("Tabs").Add(new YaltorTabLobbyProvider
        {
            machinesToButtons = [.. machines.Select(m => new MachineNameToButton { machineName = m.Name, blockSize = m.Size }),
                new MachineNameToButton { machineName = YaltorTabLobbyProvider.MORE_GAMES, blockSize = 2 },
                new MachineNameToButton { machineName = YaltorTabLobbyProvider.COMING_SOON, blockSize = 1 }],
        });
        provider.setupTabProvider(null, preferences);
        _ = rig;
        return provider;
    }

    /// <summary>
    /// The number of coming-soon tiles follows the machines' total block size: in these rows an
    /// even total gets three and an odd one two. Sizes 2, 1, 1 make 4, and with 2 for more games
    /// and 3 coming soon the list totals 9. Sizes 2, 1 make 3, and 3 + 2 + 2 gives 7. No machines
    /// give 0 + 2 + 3 = 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 1, 1 }, 3)]
    [InlineData(new[] { 2, 1 }, 2)]
    [InlineData(new int[0], 3)]
    public void The_all_list_ends_with_more_games_and_two_or_three_coming_soon_tiles(int[] sizes, int comingSoon)
    {
        using var rig = new YaltorLobbyRig();
        var provider = Provider(rig, rig.Preferences, [.. sizes.Select((s, i) => ("m" + i, s))]);

        var all = provider.getMachinesListForTab(eTabType.ALL, null);

        Assert.Equal([.. sizes.Select((_, i) => "m" + i), YaltorTabLobbyProvider.MORE_GAMES, .. Enumerable.Repeat(YaltorTabLobbyProvider.COMING_SOON, comingSoon)], all);
        Assert.Equal(comingSoon, provider.getNumOfComingSoonMachinesForAllTab());
        Assert.Equal(all.Count, provider.getBlockSizesForTab(eTabType.ALL, null).Count);
    }

    [Fact]
    public void A_popular_reply_keeps_first_occurrences_of_configured_machines_and_an_unchanged_reply_rebuilds_nothing()
    {
        using var rig = new YaltorLobbyRig();
        var provider = Provider(rig, rig.Preferences, ("a", 2), ("b", 1));
        var completed = 0;

        // The second "a" is a duplicate and "zzz" has no table entry, so the list becomes a, b.
        // The next reply comes to the same list, so it returns false and leaves the callback count
        // at 1.
        Assert.True(provider.onPopularReply("{\"popularTabMachines\":[\"a\",\"b\",\"a\",\"zzz\"]}", () => completed++));
        Assert.False(provider.onPopularReply("{\"popularTabMachines\":[\"a\",\"b\"]}", () => completed++));

        Assert.Equal(["a", "b"], provider.getMachinesListForTab(eTabType.POPULAR, null));
        Assert.Equal(["a", "b"], rig.Preferences.getPopularMachines());
        Assert.Equal(1, completed);
    }

    // The strip is first built before the tab is fetched: the stored list taken then must rebuild
    // it, or a later start whose server answers the stored list again shows an empty popular tab.
    [Theory]
    [InlineData(new[] { "b", "a" }, """{"popularTabMachines":["b","a"]}""", new[] { "b,a" })]
    [InlineData(new[] { "b", "a" }, """{"popularTabMachines":["a","b"]}""", new[] { "b,a", "a,b" })]
    [InlineData(new[] { "gone" }, """{"popularTabMachines":["a"]}""", new[] { "a" })]
    [InlineData(new string[0], """{"popularTabMachines":["a"]}""", new[] { "a" })]
    public void The_stored_popular_list_shows_at_once_and_only_a_changed_reply_rebuilds_again(string[] stored, string reply, string[] rebuilds)
    {
        using var rig = new GameRig();
        rig.Respond = _ => ServerReply.Text(200, "OK", reply);
        Frelvik.Game.Players.Persistence.PlayerPreferencesWriter.Install(rig.Store, rig.Host.Engine.Log);
        var player = new FakePlayer().Build();
        var preferences = new LobbyPlayerPreferencesData();
        // Storing the list before setup plays the part of an earlier session. In the "gone" row
        // nothing stored is configured, so the stored list causes no rebuild and the reply's does
        // the first.
        preferences.setPopularMachines([.. stored]);
        var provider = new Frelvik.Platform.Core.SceneObject("Tabs").Add(new YaltorTabLobbyProvider
        {
            machinesToButtons = [new MachineNameToButton { machineName = "a", blockSize = 2 }, new MachineNameToButton { machineName = "b", blockSize = 1 }],
        });
        provider.setupTabProvider(null, preferences);
        var seen = new List<string>();
        var failed = false;

        provider.fetchMachines(player, () => seen.Add(string.Join(",", provider.getMachinesListForTab(eTabType.POPULAR, null))), () => failed = true);
        // Both conditions matter: in the first row the stored list alone gives the one expected
        // rebuild, perhaps before the request has reached the server.
        rig.RunUntil(() => rig.ReceivedAt(YaltorTabLobbyProvider.TABS_PATH).Count == 1 && seen.Count == rebuilds.Length);
        // The request having arrived does not mean its reply was handled. These extra frames, with
        // short real pauses, leave time for a surplus rebuild or a failure to show up before the
        // asserts.
        for (var frame = 0; frame < 20; frame++)
        {
            rig.Host.RunFrames(1);
            Thread.Sleep(2);
        }

        Assert.False(failed);
        Assert.Equal(rebuilds, seen);
        Assert.Equal(rebuilds[^1].Split(','), preferences.getPopularMachines());
    }

    /// <summary>
    /// Empty text, broken JSON, an empty list, a missing key and a bare array are all treated
    /// alike: false is returned, no callback runs and no exception escapes.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"popularTabMachines\":[]}")]
    [InlineData("{\"other\":[\"a\"]}")]
    [InlineData("[\"a\"]")]
    public void A_reply_without_a_popular_list_leaves_the_tab_and_calls_nothing(string reply)
    {
        using var rig = new YaltorLobbyRig();
        var provider = Provider(rig, rig.Preferences, ("a", 2));
        var completed = 0;

        Assert.False(provider.onPopularReply(reply, () => completed++));

        Assert.Empty(provider.getMachinesListForTab(eTabType.POPULAR, null));
        Assert.Equal(0, completed);
    }

    [Fact]
    public void Recent_machines_show_full_height_tiles_first_and_drop_machines_no_longer_configured()
    {
        using var rig = new YaltorLobbyRig();
        var provider = Provider(rig, rig.Preferences, ("x", 1), ("y", 2), ("z", 1));
        foreach (var machine in new[] { "z", "gone", "y", "x" })
        {
            rig.Preferences.addMachineToRecent(machine);
        }

        // Added in the order z, gone, y, x, the newest comes first, giving x, y, z once the
        // unconfigured one is dropped. Then y moves to the front because its block size is 2,
        // while x and z keep their order.
        Assert.Equal(["y", "x", "z"], provider.getMachinesListForTab(eTabType.RECENT, null));
    }

    [Fact]
    public void Without_a_race_manager_nothing_is_followed_and_the_race_tab_is_empty()
    {
        using var rig = new YaltorLobbyRig();
        var provider = Provider(rig, rig.Preferences, ("a", 2));

        Assert.Null(provider.getCompetitionMachines());
        Assert.Empty(provider.getMachinesListForTab(eTabType.RACE, null));
        // Names set by hand pass through the same table filter, so "zzz" is dropped here too.
        provider.setCompetitionMachinesManually(["a", "zzz"]);
        Assert.Equal(["a"], provider.getMachinesListForTab(eTabType.RACE, null));
        Assert.Empty(provider.getMachinesListForTab(eTabType.CUSTOM, null));
    }
}
