using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.Presentation.Content;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>
/// The machine stage built headless in code over a built-in machine: its settings template, the
/// built-in HUD template, a player over a memory store, the toolkit, sound and content services, a
/// recording app port and analytics, all inside one services scope; frames are stepped by hand.
/// Use it in <c>[Collection(GameStatics.Name)]</c>.
/// </summary>
internal sealed class MachineStageRig : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();

    /// <param name="configure">Changes the machine's definition before the stage reads it.</param>
    /// <param name="hud">The HUD template the stage creates; the built-in one when null.</param>
    /// <param name="configureStage">Changes the stage's own copy of the definition, after it is created and before it first runs (parts the stored form does not carry).</param>
    /// <param name="configureBuild">Changes the build configuration (its switches) before anything reads it.</param>
    /// <param name="prepareMachine">Sets fields of the stage before it first runs (its trail context).</param>
    public MachineStageRig(
        string tag = "fv_goldenlines", long balance = 1_000_000, ulong seed = 11, Action<MachineSettings>? configure = null,
        Func<Engine, SceneObject?>? hud = null, bool registerSettings = true, Action<Player>? preparePlayer = null,
        Action<MachineSettings>? configureStage = null, Action<GameConfigValues>? configureBuild = null, Action<Machine>? prepareMachine = null,
        Func<IStageData?>? stageData = null)
    {
        Host = new HeadlessHost(seed: seed, frameSeconds: 1.0 / 30.0);
        var engine = Host.Engine;
        var log = LogManager.Over(engine);
        log.onMessageLogged += (message, _, type) => Lines.Add((type, message));
        services.Install(LogManager.Slot, log);
        AudioService.Install(engine, new RecordingAudioBackend());
        services.Install(ResourceManager.Slot, new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources")) { BuiltInSounds = AudioService.Of(engine).Clips })
            .Install(PauseManager.Slot, new PauseManager(engine))
            .Install(ScreenManager.Slot, new ScreenManager())
            .Install(DialogManager.Slot, new DialogManager())
            .Install(MinimizedScreenManager.Slot, new MinimizedScreenManager())
            .Install(SoundManager.Slot, SoundManager.Create(engine))
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "stage-rig", "Android OS 14"))
            .Install(OddsRequesters.Slot, new SilentOdds())
            .Install(GameAnalytics.Slot, Analytics)
            .Install(MachinePorts.App, App);
        PlayerPreferencesWriter.Install(Store, engine.Log);
        var build = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        configureBuild?.Invoke(build);
        GameConfig.Create(new SceneObject("GameConfig"), build);

        // The economy settings read the build's economy when made, so they come after the configuration.
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(null));
        ToolkitTemplates.Register(engine);
        LineTemplates.Register(engine);
        LineWinContent.RegisterBuiltIn(engine);
        ReelContent.RegisterBuiltIn(engine);
        MachineHudTemplates.Register(engine);
        if (registerSettings)
        {
            MachineTemplates.Register(engine);
            if (configure is not null)
            {
                var template = engine.Templates.Get(MachineSettings.PREFAB_NAME, tag)!;
                configure(template.Get<MachineSettings>()!);
            }
        }

        Player = new Player(new ManualWallClock(new DateTime(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(seed ^ 0x5EED));
        Player.setBalance(balance);
        Player.setPremiumBalance(balance);
        preparePlayer?.Invoke(Player);
        StubCalls.Clear();

        Root = new SceneObject(tag);
        Root.Add(new MachineSettings { machineTag = tag });
        Machine = new Machine { machineGUIPrefab = hud is null ? engine.Templates.Get(MachineHudTemplates.HUD) : hud(engine) };
        Root.Add(Machine);
        Machine.setStageData(stageData?.Invoke());
        Machine.setPlayer(Player);
        prepareMachine?.Invoke(Machine);
        if (Machine.refusal is null && configureStage is not null)
        {
            configureStage(Machine.machineSettings!);
        }

        Host.RunFrames(1);
    }

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public MemorySettingsStore Store { get; } = new();

    public Player Player { get; }

    public SceneObject Root { get; }

    public Machine Machine { get; }

    public MachineGUI Hud => Machine.machineGUI!;

    public RecordingApp App { get; } = new();

    public RecordingAnalytics Analytics { get; } = new();

    public List<(LogType Type, string Message)> Lines { get; } = [];

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails the test past <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 3000, string? what = null)
    {
        var frames = Host.RunUntil(condition, maxFrames);
        Assert.True(condition(), $"not reached within {maxFrames} frames: {what ?? "condition"}");
        return frames;
    }

    /// <summary>Presses spin and runs to the end of the spin sequence.</summary>
    public void SpinToEnd()
    {
        Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        Assert.True(Machine.isDuringSpin, "the spin did not start");
        RunUntil(() => !Machine.isDuringSpin, what: "the spin's end");
    }

    public void Dispose()
    {
        Host.Dispose();
        services.Dispose();
    }

    private sealed class SilentOdds : IOddsRequester
    {
        public void Send(string endpoint, IPlayer player, IReadOnlyList<KeyValuePair<string, string?>> fields, Action<OddsServerReply> onReply)
        {
        }
    }

    /// <summary>The app root as the machine sees it: connected, and recording the stages it is asked to open.</summary>
    internal sealed class RecordingApp : IMachineApp
    {
        public List<string> Replaced { get; } = [];

        public eInternetConnectionState State { get; set; } = eInternetConnectionState.Connected;

        public int NoInternetRuns { get; private set; }

        public string? PreviousStageName => "Lobby";

        public string LoginLobbyName => "Lobby";

        public eInternetConnectionState LastInternetConnectionState => State;

        public event Action<eInternetConnectionState>? OnInternetConnectionStateChanged;

        public event Action? onSyncedFromServer;

        public bool HasListeners => OnInternetConnectionStateChanged is not null || onSyncedFromServer is not null;

        public bool IsLobbyStage(string stageName) => stageName == "Lobby";

        /// <summary>The payloads left for the next stages, in order.</summary>
        public List<(string Stage, IStageData Data)> Pending { get; } = [];

        public void setPendingStageData(string stageName, IStageData data) => Pending.Add((stageName, data));

        public void ReplaceStage(string stageName) => Replaced.Add(stageName);

        public void LoadStage(string stageName) => Replaced.Add(stageName);

        public void GetCurrentInternetConnectionState(Action<eInternetConnectionState> callback) => callback(State);

        public void RunNoInternetConnectionMechanism(string tag) => NoInternetRuns++;

        /// <summary>The player's saved state came down from the server again.</summary>
        public void Sync() => onSyncedFromServer?.Invoke();

        /// <summary>The app's connection check finds a new state.</summary>
        public void ChangeState(eInternetConnectionState state)
        {
            State = state;
            OnInternetConnectionStateChanged?.Invoke(state);
        }
    }

    internal sealed class RecordingAnalytics : IAnalytics
    {
        public List<string> Events { get; } = [];

        public void reportEvent(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters) => Events.Add(event_tag);

        public void reportEventWithStandardParameters(string event_tag, IEnumerable<KeyValuePair<string, string?>>? parameters = null) => Events.Add(event_tag);

        public void setUserProperty(string name, string value)
        {
        }
    }
}
