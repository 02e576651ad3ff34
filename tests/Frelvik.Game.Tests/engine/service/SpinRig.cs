using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Game.Social;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A spin service on a built-in machine with a real player over a memory store, this build's
/// configuration and a recording odds service; every draw comes from one seeded source.
/// Dispose puts the single instances back to none.
/// </summary>
internal sealed class SpinRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    private sealed class Data(long jackpot, bool trail) : IMachineData
    {
        public long Jackpot => jackpot;

        public bool isTrailContext => trail;
    }

    /// <param name="build">Changes this build's configuration before the service is made.</param>
    /// <param name="trail">The machine was opened from the trail map.</param>
    /// <param name="make">Makes the service (a derived one); a plain <see cref="SpinService"/> without it.</param>
    public SpinRig(
        string tag = "fv_goldenlines", int seed = 7, long balance = 1_000_000_000, Action<MachineSettings>? configure = null, IRandomSource? random = null,
        Action<GameConfigValues>? build = null, bool trail = false, Func<MachineSettings, IMachineData, IRandomSource, EngineLog, SpinService>? make = null,
        ISettingsStore? store = null)
    {
        try
        {
            services.Install(AppSettingsManager.Slot, new AppSettingsManager(null));
            services.Install(AnalyticsManager.Slot, new AnalyticsManager());
            services.Install(AdjustAnalyticsManager.Slot, new AdjustAnalyticsManager());
            services.Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"));
            services.Install(SocialPlayerManager.Slot, new SocialPlayerManager(new SeededRandom((ulong)seed)));
            GameSpinReports.Subscribe();
            Host = new HeadlessHost();
            var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });

            // The build's promises to a new player redraw its early spins: only tests that set them (through build) play with them.
            values.m_riggedSpinResultsConfig = new RiggedSpinResultsConfig();
            build?.Invoke(values);
            GameConfig.Create(new SceneObject("GameConfig"), values);
            PlayerPreferencesWriter.Install(store ?? Store, new EngineLog());
            var newPlayer = !PlayerPreferencesWriter.HasKey(GameData.BALANCE_ENTRY_TAG);
            Settings = BuiltInMachines.Load(tag, Log.Log).Settings;
            configure?.Invoke(Settings);
            make ??= (settings, data, source, log) => new SpinService(settings, data, source, log);
            Service = make(Settings, new Data(5_000_000, trail), random ?? new SeededRandom((ulong)seed), Log.Log);
            Odds = new RecordingOddsService(Service.oddService, () => Service.spinCounters.NumOfSpins);
            Service.setOddsService(Odds);
            Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
            if (newPlayer)
            {
                Player.setBalance(balance);
                Player.setPremiumBalance(balance);
            }
        }
        catch
        {
            // A machine the service refuses throws here, and the test never gets a rig to dispose:
            // put the single instances back and close the host now, or the next test finds them installed.
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public LogRecorder Log { get; } = new();

    /// <summary>The settings store of the player values.</summary>
    public MemorySettingsStore Store { get; } = new();

    public MachineSettings Settings { get; }

    public SpinService Service { get; }

    public RecordingOddsService Odds { get; }

    public Player Player { get; }

    public List<string> Journal { get; } = [];

    public RecordingFeature Feature(string name)
    {
        var feature = new RecordingFeature(name, Journal);
        Service.sideExperiences.Add(feature);
        return feature;
    }

    public void Start() => Service.setPlayer(Player);

    public SpinResult Spin(long bet = 1) => (SpinResult)Service.spin(bet, Settings.NUMBER_OF_LINES, new SpinOptions());

    /// <summary>Hands back a pending sack (missed) and a pending bonus (score 1), so the spin ends.</summary>
    public SpinResult EndSpin(SpinResult result)
    {
        if (result.sackWinType != SackWinType.NONE)
        {
            Service.addFlyingSackToSpinResult(false, 0);
        }

        if (Service.LastSpinResult == result && !Service.didSpinEnd())
        {
            Service.addBonusToSpinResult(1);
        }

        return result;
    }

    /// <summary>The "SPIN" events reported so far.</summary>
    public List<OrderedDictionary<string, string?>> SpinReports() =>
        [.. AnalyticsManager.sharedManager.Reported.Where(r => r.EventTag == Reporter.SPIN_EVENT_TAG).Select(r => r.Parameters)];

    public void Dispose()
    {
        GameSpinReports.Unsubscribe();
        services.Dispose();

        // Null when the constructor failed before making it.
        Host?.Dispose();
    }
}
