/*
 * Starts the whole app against a local server whose replies each test chooses, runs it until the
 * lobby opens, and then reads what the replies left in ServerEssentials, GameConfig and
 * GlobalAdsDefinitions. The handshake has to be answered before anything else, so the hand-made
 * servers try Handshake first and fall through to their own replies. The essentials are requested
 * during login, and the lobby opens only once each has been answered or has run out of attempts. A
 * shared settings store turns a second start into a returning player.
 */
using System.Collections.Concurrent;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Network;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Lobbies.Essentials;
using Frelvik.Game.Services;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The server essentials over real HTTP: what each reply does to the machine order, the labels, the
/// unlock levels, a new player's balance, the tutorial switch and the ads segment; the retries and
/// the defaults after failures; and the login stage waiting for them before it opens the lobby.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ServerEssentialsTests
{
    /// <summary>
    /// Lets the login through, and holds none of the keys the essentials replies use, so as an
    /// answer to those requests it changes nothing.
    /// </summary>
    private const string Accepted = "{\"isvalid\":true}";

    /// <summary>
    /// Machines and levels are paired by position. In the fifth case 7 is not a name,
    /// fv_cherryclassic meets the unreadable level "x" and fv_frostpeaks has no level, so only
    /// fv_goldenlines stays. Of a repeated machine the first entry counts: fv_frostpeaks keeps 5,
    /// not 1. The duel machine, when built, moves to the front at level 0 whatever the server said,
    /// yet does not become the default. All machines count as unlocked when no kept level is above
    /// 1, which includes an empty order.
    /// </summary>
    public static TheoryData<string, bool, string, string, bool, string> MachineOrders => new()
    {
        // reply, build has the duel machine, order, hot list, all unlocked, default machine ("" = the build file's)
        { """{"lobbyMachines":["fv_jaguarways","fv_goldenlines"],"unlockLevels":["3","1"],"hotMachines":["fv_goldenlines","fv_notinthebuild","fv_goldenlines",5]}""", false, "fv_jaguarways:3 fv_goldenlines:1", "fv_goldenlines", false, "fv_jaguarways" },
        { """{"lobbyMachines":["fv_pvp","fv_goldenlines"],"unlockLevels":["7","1"]}""", false, "fv_goldenlines:1", "", true, "fv_goldenlines" },
        { """{"lobbyMachines":["fv_cherryclassic","fv_pvp"],"unlockLevels":["1","7"]}""", true, "fv_pvp:0 fv_cherryclassic:1", "", true, "fv_cherryclassic" },
        { """{"lobbyMachines":["fv_frostpeaks","fv_notinthebuild","fv_frostpeaks"],"unlockLevels":["5","12","1"]}""", false, "fv_frostpeaks:5", "", false, "fv_frostpeaks" },
        { """{"lobbyMachines":["fv_goldenlines",7,"fv_cherryclassic","fv_frostpeaks"],"unlockLevels":["1","1","x"]}""", false, "fv_goldenlines:1", "", true, "fv_goldenlines" },
        // The more-games tile keeps its place in the order, yet is never the default machine.
        { """{"lobbyMachines":["moregames","fv_cherryclassic","fv_notbuilt"],"unlockLevels":["1","1","1"]}""", false, "moregames:1 fv_cherryclassic:1", "", true, "fv_cherryclassic" },
        { """{"lobbyMachines":[],"unlockLevels":[],"hotMachines":"fv_goldenlines"}""", false, "", "", true, "" },
        { "<html>502 Bad Gateway</html>", false, "", "", true, "" },
    };

    [Theory]
    [MemberData(nameof(MachineOrders))]
    public void The_machine_order_keeps_the_build_machines_in_server_order_with_their_levels(
        string reply, bool buildHasDuel, string order, string hot, bool allUnlocked, string defaultMachine)
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // This build has the duel machine; a case without it takes it out.
        values.AssetBundles.RemoveAll(b => b.name == FVServerEsentialsAppExtension.PVP_MACHINE);
        // The removal above runs in both cases, so the build ends up with exactly one duel machine
        // or none.
        if (buildHasDuel)
        {
            values.AssetBundles.Add(new AssetBundleConfiguration { name = FVServerEsentialsAppExtension.PVP_MACHINE, version = 1, assetBundleType = AssetBundleType.Machine });
        }

        // Read before the app starts, because a usable order replaces the default machine; this
        // name is expected when the reply offers none.
        var configured = values.defaultStageName;
        using var server = Server(path => path == "GetMachineOrder.php" ? reply : Accepted);
        using var rig = new AppRig(server.Url(""), configuration: values);
        rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");

        var essentials = ServerEssentials.Slot.Value;
        Assert.Equal(order, string.Join(' ', essentials.machinesAndLevels.Select(p => p.Key + ":" + p.Value)));
        Assert.Equal(hot, string.Join(' ', essentials.hotMachines));
        Assert.Equal(allUnlocked, essentials.areAllMachinesAvailableForUser);
        Assert.Equal(defaultMachine.Length > 0 ? defaultMachine : configured, GameConfig.Required.DefaultMachineStage);
        foreach (var (tag, level) in essentials.machinesAndLevels)
        {
            // The level must also have reached the stage requirements. A machine without a
            // requirement entry passes, as the comparison then falls back to its own level.
            Assert.Equal(level, GameConfig.Required.STAGES_REQUIREMENTS.FirstOrDefault(r => r.stageName == tag)?.requiredLevel ?? level);
        }
    }

    /// <summary>
    /// Numbers are cut, not rounded: 1234.9 becomes 1234 and segment 3.9 becomes 3. A balance is
    /// taken only with the override flag set to true, and must be a number from 0 upwards: 0 is
    /// accepted, while -5 and the string "7000" are refused. The segment may be negative. A segment
    /// of the wrong type gives 0, but a missing one, or a reply that is not a JSON object, leaves
    /// UNKNOWN_SEGMENT. Only a real true turns the tutorial off; "yes" does not.
    /// </summary>
    public static TheoryData<string, string, string, long?, bool, int> FirstSessionReplies => new()
    {
        // initial balance reply, tutorial reply, ads reply, balance (null: untouched), tutorial off, ads segment
        { """{"shouldOverideBalance":true,"initialBalance":5000000000}""", """{"shouldDisableTutorial":true}""", """{"playerAdsSegment":3.9}""", 5_000_000_000, true, 3 },
        { """{"shouldOverideBalance":true,"initialBalance":-5}""", """{"shouldDisableTutorial":false}""", """{"playerAdsSegment":-2}""", null, false, -2 },
        { """{"shouldOverideBalance":true,"initialBalance":"7000"}""", """{"shouldDisableTutorial":"yes"}""", """{"playerAdsSegment":"4"}""", null, false, 0 },
        { """{"shouldOverideBalance":true,"initialBalance":1234.9}""", "{}", "{}", 1234, false, GlobalAdsDefinitions.UNKNOWN_SEGMENT },
        { """{"shouldOverideBalance":true,"initialBalance":0}""", "{}", "{}", 0, false, GlobalAdsDefinitions.UNKNOWN_SEGMENT },
        // The player's bounds: the largest amount is taken, anything past it refused.
        { """{"shouldOverideBalance":true,"initialBalance":1000000000000000000}""", "{}", "{}", 1_000_000_000_000_000_000, false, GlobalAdsDefinitions.UNKNOWN_SEGMENT },
        { """{"shouldOverideBalance":true,"initialBalance":1000000000000000001}""", "{}", "{}", null, false, GlobalAdsDefinitions.UNKNOWN_SEGMENT },
        { """{"shouldOverideBalance":true,"initialBalance":9223372036854775807}""", "{}", "{}", null, false, GlobalAdsDefinitions.UNKNOWN_SEGMENT },
        { """{"shouldOverideBalance":true,"initialBalance":1e30}""", "{}", "{}", null, false, GlobalAdsDefinitions.UNKNOWN_SEGMENT },
        { """{"shouldOverideBalance":false,"initialBalance":99}""", "{}", "{}", null, false, GlobalAdsDefinitions.UNKNOWN_SEGMENT },
        { """{"initialBalance":99}""", "not json", "[1]", null, false, GlobalAdsDefinitions.UNKNOWN_SEGMENT },
    };

    [Theory]
    [MemberData(nameof(FirstSessionReplies))]
    public void A_first_session_takes_the_balance_the_tutorial_switch_and_the_ads_segment(
        string balanceReply, string tutorialReply, string adsReply, long? balance, bool tutorialOff, int segment)
    {
        // Paths without a case of their own, the login and the machine order among them, get the
        // neutral accepted reply.
        using var server = Server(path => path switch
        {
            "GetInitialBalance.php" => balanceReply,
            "GetShouldSeeTutorial.php" => tutorialReply,
            "GetVideoAdsDefinitions.php" => adsReply,
            _ => Accepted,
        });
        using var rig = new AppRig(server.Url(""));
        rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");
        var starting = GameConfig.Required.STARTING_BALANCE;

        // A null in the case means that the override was refused, so the player must hold the
        // configured starting balance.
        Assert.Equal(balance ?? starting, rig.Root.player!.getBalance());
        Assert.Equal(tutorialOff, ServerEssentials.Slot.Value.shouldDisableTutorialForPlayer);
        Assert.Equal(segment, GlobalAdsDefinitions.VideoAdsSegment);
        // The paths are sorted before comparing, so the order of sending is left open, but a
        // missing or repeated request fails the test.
        Assert.Equal(["GetInitialBalance.php", "GetMachineOrder.php", "GetShouldSeeTutorial.php", "GetVideoAdsDefinitions.php"], EssentialPaths(server).Order());
    }

    [Fact]
    public void A_returning_player_asks_only_for_the_machine_order_and_the_ads_segment()
    {
        // Both starts share this store; it is what makes the second one a returning player.
        var store = new MemorySettingsStore();
        using var server = Server(path => path == "GetInitialBalance.php" ? """{"shouldOverideBalance":true,"initialBalance":1}""" : Accepted);
        // The first app is disposed before the second starts, so the two never run against the
        // store at the same time.
        using (var first = new AppRig(server.Url(""), store))
        {
            first.RunUntil(() => first.Root.getStageName() == "lobby", "the first lobby");
        }

        // Empties the record of the first session, so that the check below sees only the second
        // one's requests.
        while (server.Received.TryDequeue(out _))
        {
        }

        using var second = new AppRig(server.Url(""), store);
        second.RunUntil(() => second.Root.getStageName() == "lobby", "the second lobby");

        Assert.Equal(["GetMachineOrder.php", "GetVideoAdsDefinitions.php"], EssentialPaths(server).Order());
        // The 1 was granted in the first session and comes back from the store, since the initial
        // balance was not asked for again.
        Assert.Equal(1, second.Root.player!.getBalance());
    }

    /// <summary>
    /// With 2 failures the third attempt succeeds and its order is used. From MAX_FAILURES on, the
    /// request is given up and the order stays empty, without even the duel machine.
    /// </summary>
    [Theory]
    [InlineData(2, "fv_pvp:0 fv_cherryclassic:1")]
    [InlineData(FVServerEsentialsAppExtension.MAX_FAILURES, "")]
    [InlineData(FVServerEsentialsAppExtension.MAX_FAILURES + 3, "")]
    public void A_failing_request_is_sent_again_after_growing_pauses_then_goes_on_with_its_default(int failures, string order)
    {
        // Filled by the server's reply handler and read by the test, hence a concurrent queue.
        var attempts = new ConcurrentQueue<double>();
        AppRig? rig = null;
        using var server = new LoopbackServer(request =>
        {
            if (Path(request) == "GetMachineOrder.php")
            {
                // The handler exists before the rig does, so a request arriving while the app is
                // still being constructed is timed as 0.
                attempts.Enqueue(rig?.Host.Engine.Time.UnscaledTime ?? 0);
                // The current attempt is already in the queue: with 2 failures, counts 1 and 2
                // fail and count 3 gets the real reply.
                if (attempts.Count <= failures)
                {
                    return Failure();
                }

                return ServerReply.Text(200, "OK", """{"lobbyMachines":["fv_cherryclassic"],"unlockLevels":["1"]}""");
            }

            return Handshake(request) ?? ServerReply.Text(200, "OK", Accepted);
        });
        using (rig = new AppRig(server.Url("")))
        {
            // Either stage will do here, because the essentials may already be complete and the
            // lobby open when the login reply has been handled.
            rig.RunUntil(() => rig.Root.currentStage is FacebookLoginStage || rig.Root.getStageName() == "lobby", "the login reply");
            rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");

            Assert.Equal(order, string.Join(' ', ServerEssentials.Slot.Value.machinesAndLevels.Select(p => p.Key + ":" + p.Value)));
            var times = attempts.ToArray();
            // One attempt more than the failures, but no more than MAX_FAILURES: 2 failures make 3
            // attempts, and MAX_FAILURES + 3 still makes MAX_FAILURES.
            Assert.Equal(Math.Min(failures + 1, FVServerEsentialsAppExtension.MAX_FAILURES), times.Length);
            for (var i = 1; i < times.Length; i++)
            {
                // Resend i must come at least RetryDelay(i) after the attempt before it, less 0.05
                // s of tolerance: 0.95 s for the first and 1.95 s for the second. There is no
                // upper limit, since a slow run may only lengthen the gap.
                Assert.True(times[i] - times[i - 1] >= FVServerEsentialsAppExtension.RetryDelay(i) - 0.05, $"resend {i} came after {times[i] - times[i - 1]} s");
            }
        }
    }

    /// <summary>
    /// The argument is the number of the resend, counted from 1; the pause doubles from 1 second
    /// and stays at 8 from the fourth on.
    /// </summary>
    [Fact]
    public void Resends_wait_longer_each_time_up_to_a_cap() =>
        Assert.Equal([1d, 2d, 4d, 8d, 8d, 8d], Enumerable.Range(1, 6).Select(FVServerEsentialsAppExtension.RetryDelay));

    [Fact]
    public void Login_waits_for_the_essentials_then_opens_the_lobby()
    {
        // A switch between the test and the server's handler: 0 makes the machine order fail, 1
        // lets it succeed. It is an int read and written through Volatile so that the handler sees
        // the change.
        var open = 0;
        using var server = new LoopbackServer(request => Handshake(request)
            ?? (Path(request) == "GetMachineOrder.php" && Volatile.Read(ref open) == 0
                ? Failure()
                : ServerReply.Text(200, "OK", Path(request) == "GetMachineOrder.php" ? """{"lobbyMachines":["fv_frostpeaks"],"unlockLevels":["5"]}""" : Accepted)));
        using var rig = new AppRig(server.Url(""));

        // The accepted login opens the Facebook login stage at once; it waits for the essentials.
        rig.RunUntil(() => rig.Root.currentStage is FacebookLoginStage, "the accepted login");
        // Long enough to show that the stage really waits, but it must end before the attempts run
        // out, or the app would go on with the default order and open the lobby.
        rig.Host.RunFrames(120);
        // The stage has already begun to close; only the missing essentials hold it back.
        Assert.True(rig.Root.currentStage is FacebookLoginStage { isAlreadyClosingStage: true, m_InitialDataLoaded: false });
        Assert.False(rig.Root.hasRecievedMandatoryServerData());

        Volatile.Write(ref open, 1);
        rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");
        Assert.True(rig.Root.hasRecievedMandatoryServerData());
        // The default order would be empty, so fv_frostpeaks proves that the lobby waited for the
        // real reply. The duel machine is put in front although the server did not name it.
        Assert.Equal(["fv_pvp", "fv_frostpeaks"], ServerEssentials.Slot.Value.machinesAndLevels.Select(p => p.Key));
    }

    /// <summary>
    /// Runs with the download service off and on. The order, the levels and the collection to
    /// download must come out the same both times; only the attempt to fetch the bundle differs.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_local_server_the_order_reaches_the_lobby_and_initial_bundles_load_before_it_opens(bool downloadOnInitialize)
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // Has to be set before the rig is created, as the app takes its configuration at the
        // start.
        values.m_DownloadableAssetsOnInitializeServiceConfiguration.IsEnabled = downloadOnInitialize;
        var bundleAsked = false;
        using var server = new InProcessServer();
        using var rig = new AppRig(server.HostAddress, configuration: values);
        // Attached before the app is run on to the lobby, and combined with |= so that later log
        // lines cannot clear a match.
        rig.Boot.Log.EngineLog.LineLogged += entry => bundleAsked |= entry.Text.Contains("initial data: bundle fv_goldenlines", StringComparison.Ordinal);

        rig.RunUntil(() => rig.Root.getStageName() == "lobby", "the lobby opening");

        // The build's duel machine stands first, open from the start.
        Assert.Equal(
            ["fv_pvp:0", "fv_goldenlines:1", "fv_cherryclassic:1", "fv_jaguarways:3", "fv_frostpeaks:5", "fv_treasuresofpersia:8", "fv_goldpots:1", "fv_roulettenights:1", "fv_fortunefrenzy:1", "fv_jadepagoda:1", "fv_emberrespins:1", "fv_eastereggs:1", "fv_lockedtreasure:1", "fv_triplecomposite:1", "fv_gemcascade:1", "fv_orchardmatch:1", "fv_luckybox:1", "fv_crystalburst:1", "fv_novablast:1", "fv_desertlamp:1", "fv_froghop:1", "fv_streakfever:1", "fv_pillarwilds:1", "fv_compassquest:1", "fv_dragonmatch:1", "fv_volcanomatch:1", "fv_knightsquest:1", "fv_mirrorpalace:1", "fv_moonlitdance:1", "fv_chilidragons:1", "fv_starscatter:1", "fv_raccoonhood:1", "fv_luckynumbers:1", "fv_rizazevadivuvi:1", "fv_varizoruzi:1", "fv_vivivivo:1", "fv_musketeers:1", "fv_doubledragon:1", "fv_streetracer:1", "fv_bingostrike:1", "fv_jadedragon:1", "fv_tornadoalley:1", "fv_alienrespins:1", "fv_royalsuits:1", "fv_fairyglade:1", "fv_wonderbar:1", "fv_lindqualmagic:1", "fv_racetheclock:1", "fv_treasurechest:1", "fv_getawaytruck:1", "fv_nightofthewolf:1", "fv_voltranestorm:1", "fv_hotroad:1", "fv_goldentreasure:1", "fv_postcardtrail:1", "fv_nimbrelwheel:1", "fv_bunnyhop:1", "zuvodedizereriv:1", "fv_medusatrail:1", "fv_detective:1", "fv_wolfwinter:1", "fv_piratesgold:1", "fv_wildcolumns:1", "fv_silverbars:1", "fv_lakesidecatch:1", "fv_bonusbazaar:1", "fv_lanternfest:1", "fv_ruvezeradiziro:1", "fv_fieryphoenix:1", "fv_koyjoy:1", "fv_outbackboomerang:1", "fv_redridinghood:1", "fv_fairywishes:1", "fv_sparta:1", "fv_frenzycabinet:1", "fv_monstermayhem:1", "fv_voltagerun:1", "fv_dynamiteridge:1", "fv_pinballpalace:1", "fv_deepdive:1", "fv_drumfest:1", "fv_bonusboxes:1", "fv_emperorscourt:1", "fv_bonusreel:1", "jacksorbetter:1", "duceswild:1", "solitaire:1"],
            ServerEssentials.Slot.Value.machinesAndLevels.Select(p => p.Key + ":" + p.Value));
        // Checks that a level from the order, here fv_treasuresofpersia:8, is also the one the
        // stage requirements enforce.
        Assert.Equal(8, GameConfig.Required.getStageRequirements("fv_treasuresofpersia")!.requiredLevel);
        // The collection names the first machine after the duel machine, and is filled in even
        // when the service is off.
        Assert.Equal(["fv_goldenlines"], GameConfig.Required.DownloadbaleAssetsOnInitializeServiceConfiguration.DownloadableCollection);
        // The test server has no bundle to give: with the service on, the download was tried (and failed) before the lobby opened.
        Assert.Equal(downloadOnInitialize, bundleAsked);
    }

    /// <summary>
    /// Makes a server that answers the handshake itself and passes every other path to the given
    /// function. The status is 200 in each case, so a bad reply is bad only in its body.
    /// </summary>
    private static LoopbackServer Server(Func<string, string> reply) =>
        new(request => Handshake(request) ?? ServerReply.Text(200, "OK", reply(Path(request))));

    /// <summary>
    /// Returns null for any other request, so that callers can chain their own reply with the ??
    /// operator.
    /// </summary>
    private static ServerReply? Handshake(ReceivedRequest request) => request.Target == "/" + ServerIdentity.HANDSHAKE_PATH
        ? ServerReply.Text(200, "OK", "{\"success\":true,\"token\":\"tok-essentials-xxxxxxxxxxxxxxxxxxxxxxxxxxxx\"}")
        : null;

    // Past the transport's body cap: the exchange fails like a broken connection.
    private static ServerReply Failure() => new(200, "OK", new byte[(int)HttpTransportSettings.DefaultMaxBodyBytes + 1]);

    /// <summary>
    /// Drops the leading slash and the query: "/GetMachineOrder.php?a=1" becomes
    /// "GetMachineOrder.php".
    /// </summary>
    private static string Path(ReceivedRequest request) => request.Target.TrimStart('/').Split('?')[0];

    /// <summary>
    /// Keeps only the four essentials paths, in order of arrival and with repeats, so that the
    /// handshake, the login and other traffic do not disturb the comparison.
    /// </summary>
    private static string[] EssentialPaths(LoopbackServer server) =>
        [.. server.Received.Select(Path).Where(p => p is "GetMachineOrder.php" or "GetVideoAdsDefinitions.php" or "GetInitialBalance.php" or "GetShouldSeeTutorial.php")];
}
