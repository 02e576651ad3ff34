/*
 * Plays two client runs one after the other over a single in-memory store, once for each app id in
 * the theory. The first run asks a live server for its settings and must show the values from the
 * JSON written by the constructor; that run and the server are both disposed before the second run
 * starts with a null host. What the second run shows can then come only from the store or from the
 * client's own defaults. The nested Run class wires a full set of game services around the shared
 * store, and its Until method drives frames until a network answer has landed.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Net;
using Frelvik.Platform.Storage;
using Frelvik.Server.Hosting;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The economy against the local game server in this process over real HTTP: the server's
/// settings file changes the bet ladder and the tier tables, the client keeps them, and the next
/// run without the server uses what the store keeps in its economy.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class EconomyEndToEndTests : IDisposable
{
    /// <summary>
    /// Each number is picked so that its source shows in the assertions. 5000000000 is above the
    /// int limit of 2147483647, so the ladder has to carry long values. The second tier starts at
    /// 5001 with a maxBalance of -1, and the balance of 6000 used later must land in it.
    /// </summary>
    private const string Settings = """
        {
          "appModifiersInfo": { "level_up_base_reward": 400 },
          "completeBetUnlockDictionary": [ { "1": 250 }, { "3": 7500 }, { "9": 5000000000 } ],
          "balanceTiersList": [
            { "minBalance": 0, "maxBalance": 5000, "minBetIndex": 0, "maxBetIndex": 1 },
            { "minBalance": 5001, "maxBalance": -1, "minBetIndex": 1, "maxBetIndex": 2 } ],
          "balanceTierUpValues": [0, 4242],
          "loyalty": { "resetDate": null, "tiers": [ { "tier_index": 1, "tier_name": "Tin", "loyalty_pts_required": 0 } ] },
          "clubDefinitions": { "max_club_members": 40, "open_club_price": 900, "first_open_club_reward": 70 }
        }
        """;

    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so the random folder name
    /// gives each row its own settings file and database.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "frelvik-economy-e2e", Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Passed to both runs, which makes it the one place where client data can survive from the
    /// first to the second.
    /// </summary>
    private readonly MemorySettingsStore store = new();
    /// <summary>
    /// Installed for the whole test, outside the scopes that the runs open and close, because the
    /// first run's server answer changes its maxClubMembers.
    /// </summary>
    private readonly GameServicesScope services = GameServices.Scope().Install(SocialClubManager.Slot, new SocialClubManager());

    public EconomyEndToEndTests()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "economy.json"), Settings);
    }

    /// <summary>
    /// The rows differ only in which ladder the second run ends up with. The standard app id gets
    /// the three stored server entries starting at 250, while the other id gets a ladder of 44
    /// entries starting at 100, although its first run did show the server's three.
    /// </summary>
    [Theory]
    [InlineData("frelvikparty", 44, 100L)]
    [InlineData(EconomyStatics.StandardAppId, 3, 250L)]
    public async Task Server_tables_are_used_now_and_kept_for_the_next_run_without_the_server(string appId, int nextLadderCount, long nextFirstBet)
    {
        // Port 0 lets the system pick a free port, so the run has to take the real address from
        // HostAddress.
        await using (var server = await GameServerHost.StartAsync(new GameServerOptions
        {
            Port = 0,
            DatabasePath = Path.Combine(folder, "server.db"),
            SettingsPath = Path.Combine(folder, "economy.json"),
            LogToConsole = false,
        }))
        {
            using var run = new Run(store, appId, server.HostAddress);
            run.Settings.getModifiersFromServer(run.Player);
            run.Until(() => run.Settings.wereAppSettingsFetched);

            Assert.Equal([250L, 7500L, 5000000000L], run.Settings.CompleteBetUnlockSortedDictionary.Select(p => p.Value));
            Assert.Equal(2, run.Settings.BalanceTiersDefinitionsList.Count);
            Assert.Equal(400, run.Settings.LevelUpBaseReward);
            Assert.Equal(40, SocialClubManager.Instance().maxClubMembers);
        }

        // Nothing calls getModifiersFromServer on this run, so the assertions below see what it
        // holds without any request.
        using var next = new Run(store, appId, null);

        Assert.Equal(nextLadderCount, next.Settings.CompleteBetUnlockSortedDictionary.Count);
        Assert.Equal(nextFirstBet, next.Settings.CompleteBetUnlockSortedDictionary[0].Value);
        Assert.Equal([0L, 5001L], next.Settings.BalanceTiersDefinitionsList.Select(t => t.minBalance));
        Assert.Equal([0L, 4242L], next.Settings.BalanceTierUpDefinitionsList.Select(p => p.Value));
        // The server sent 400 and the first run showed it, yet 300 is expected here: unlike the
        // tier tables, this value does not carry over through the store.
        Assert.Equal(300, next.Settings.LevelUpBaseReward);
        var tiers = new FVBalanceTierComponent();
        // 6000 is past the first tier's limit of 5000, so the result is index 1, which is also the
        // last of the two tiers and so the maximum.
        tiers.setupTierSystem(6000);
        Assert.Equal((1, true), (tiers.getCurrentTier(), tiers.isMaxTier()));
    }

    public void Dispose()
    {
        services.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>One run of the game over the shared store: configuration, log, server connection, settings holder and player.</summary>
    private sealed class Run : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the host and the service scope
        /// already exist when the constructor starts to install into them.
        /// </summary>
        private readonly HeadlessHost host = new();
        private readonly HttpTransport transport;
        private readonly LogManager log;
        private readonly GameServicesScope services = GameServices.Scope().Install(ClubDefinitions.Slot, new SocialClubDefinitions());

        public Run(MemorySettingsStore store, string appId, string? serverHost)
        {
            // The log goes in first and the player is built last, once the configuration,
            // preferences, connection and settings are all installed.
            log = LogManager.Over(host.Engine);
            services.Install(LogManager.Slot, log)
                .Install(GameConfig.Slot, new GameConfig(new GameConfigValues { app_id = appId, hasTierSystem = true }));
            PlayerPreferencesWriter.Install(store, host.Engine.Log);
            transport = new HttpTransport(host.Engine.MainThread);
            Settings = new AppSettingsManager(serverHost);
            services.Install(ServerConnection.Slot, new ServerConnection(transport, new ServerIdentity(store, transport)))
                .Install(DeviceInfo.Slot, new DeviceInfo("Desk", "unique-e2e", "Linux"))
                .Install(AppSettingsManager.Slot, Settings)
                .Install(AnalyticsManager.Slot, new AnalyticsManager());
            Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(6));
        }

        public AppSettingsManager Settings { get; }

        public Player Player { get; }

        /// <summary>Frames with a short sleep for the network, bounded in frames and time.</summary>
        public void Until(Func<bool> done)
        {
            var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(20);
            // Stops at whichever comes first: the condition, 4000 frames or 20 seconds. A
            // condition that already holds runs no frame at all.
            for (var i = 0; i < 4000 && !done() && DateTime.UtcNow < deadline; i++)
            {
                host.RunFrames(1);
                Thread.Sleep(1);
            }

            // Evaluates the condition once more after the loop, so callers should pass a check
            // that can be repeated without side effects.
            Assert.True(done(), "the condition did not hold in time");
        }

        public void Dispose()
        {
            // The services are withdrawn before the log, transport and host they were built on are
            // disposed.
            services.Dispose();
            log.Dispose();
            transport.Dispose();
            host.Dispose();
        }
    }
}
