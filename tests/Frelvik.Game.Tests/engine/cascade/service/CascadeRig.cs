using Frelvik.Game.TestScenes;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Frelvik.Sim;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>
/// A cascading spin service on a built-in cascade machine with a real player over a memory
/// store, this build's configuration, a fresh analytics recorder and a recording odds service;
/// every draw comes from one seeded source. Dispose puts the single instances back.
/// </summary>
internal sealed class CascadeRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    private sealed class Data(long jackpot) : IMachineData
    {
        public long Jackpot => jackpot;

        public bool isTrailContext => false;
    }

    public CascadeRig(string tag = "fv_gemcascade", int seed = 7, long balance = 1_000_000_000, Action<MachineSettings>? configure = null, IRandomSource? random = null,
        Action<GameConfigValues>? build = null, ISettingsStore? store = null, Func<MachineSettings, IMachineData, IRandomSource, EngineLog, CascadingSpinService>? make = null)
    {
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(null));
        services.Install(AnalyticsManager.Slot, new AnalyticsManager());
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
        make ??= (settings, data, source, log) => new CascadingSpinService(settings, data, source, log);
        Service = make(Settings, new Data(5_000_000), random ?? new SeededRandom((ulong)seed), Log.Log);
        Odds = new RecordingOddsService(Service.oddService, () => Service.spinCounters.NumOfSpins);
        Service.setOddsService(Odds);
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        if (newPlayer)
        {
            Player.setBalance(balance);
            Player.setPremiumBalance(balance);
        }
    }

    public HeadlessHost Host { get; }

    /// <summary>The settings store of the player values.</summary>
    public MemorySettingsStore Store { get; } = new();

    public LogRecorder Log { get; } = new();

    public MachineSettings Settings { get; }

    public CascadingSpinService Service { get; }

    public RecordingOddsService Odds { get; }

    public Player Player { get; }

    public List<string> Journal { get; } = [];

    /// <summary>The "SPIN" events reported so far.</summary>
    public List<OrderedDictionary<string, string?>> SpinReports =>
        [.. AnalyticsManager.sharedManager.Reported.Where(r => r.EventTag == "SPIN").Select(r => r.Parameters)];

    public RecordingFeature Feature(string name)
    {
        var feature = new RecordingFeature(name, Journal);
        Service.sideExperiences.Add(feature);
        return feature;
    }

    /// <summary>A feature that lays the given grids, one per step, over the drawn and the refilled grids.</summary>
    public GridScript Script(params string[][] grids)
    {
        var script = new GridScript(grids);
        Service.sideExperiences.Insert(0, script);
        return script;
    }

    public void Start() => Service.setPlayer(Player);

    public CascadingSpinResult Spin(long bet = 1) => (CascadingSpinResult)Service.spin(bet, Settings.NUMBER_OF_LINES, new SpinOptions());

    /// <summary>Plays steps until none follows in the chain; the steps in order.</summary>
    public List<CascadingSpinResult> Chain(long bet = 1)
    {
        var steps = new List<CascadingSpinResult> { Spin(bet) };
        while (Service.isInCascade)
        {
            steps.Add(Spin(bet));
        }

        return steps;
    }

    public void Dispose()
    {
        GameSpinReports.Unsubscribe();
        services.Dispose();
        Host.Dispose();
    }
}
