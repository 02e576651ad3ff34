using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.Features.Framework;
using Frelvik.Game.Tests.UI;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Tests.Machines.Wins;

/// <summary>
/// A machine stage built in code with its fields set directly: the built-in "fv_goldenlines"
/// settings, a recording spin service and view, the HUD from its template, a real player, and the
/// ports up to the app and the services around it recording into the same journal. With
/// <c>templates</c> the built-in win, celebration, sack, bonus and level-up templates are there.
/// </summary>
internal sealed class MachineRig : IDisposable
{
    private readonly ToolkitRig toolkit;
    private readonly GameServicesScope services;

    public MachineRig(bool templates = true, Action<MachineSettings>? configure = null, params RecordingDisplayer[] displayers)
    {
        toolkit = new ToolkitRig();
        services = GameServices.Scope();
        if (templates)
        {
            WinScreenTemplates.Register(Engine);
            CelebrationTemplates.Register(Engine);
            BigWinTemplates.Register(Engine);
            LevelUpTemplates.Register(Engine);
            services.Install(LevelUpScreens.Slot, AbstarctLevelUpScreen.Opener);
        }

        PlayerPreferencesWriter.Install(new MemorySettingsStore(), new EngineLog());
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        services.Install(GameAnalytics.Slot, Analytics)
            .Install(MachinePorts.Neighbours, new RecordingNeighbours(Journal))
            .Install(MachinePorts.App, App)
            .Install(DeviceInfo.Slot, new DeviceInfo("Rig Phone", "rig-unique", "Android OS 14"));
        Settings = BuiltInMachines.Load("fv_goldenlines", new EngineLog()).Settings;
        configure?.Invoke(Settings);
        Spin = new RecordingSpinService(Settings, Journal);
        View = new RecordingMachineView(Journal);
        Player = new Player(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
        Player.setBalance(1_000_000);

        var stage = new SceneObject("Machine");
        stage.SetActive(false);
        Machine = stage.Add(new Machine { isAssembledByCaller = true });
        stage.SetActive(true);
        Machine.machineSettings = Settings;
        Machine.spinService = Spin;
        Machine.machineView = View;
        Machine.player = Player;
        Machine.sideExperienceManager.initialize(View, Settings, new() { isPlayerPerformAnySpin = true, didSeeMachineFirstTimeExperience = true });
        foreach (var displayer in displayers)
        {
            Machine.sideExperienceManager.addStageData(displayer);
        }

        MachineHudTemplates.Register(Engine);
        Hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, Machine.Object).Get<MachineGUI>()!;
        Hud.setMachineSettings(Settings);
        Machine.machineGUI = Hud;
        Host.RunFrames(1);
    }

    public HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    /// <summary>The hand-backs, view pauses and continues, and the calls to the services around the machine, in order.</summary>
    public List<string> Journal { get; } = [];

    public RecordingAnalytics Analytics { get; } = new();

    public RecordingApp App { get; } = new();

    public MachineSettings Settings { get; }

    public RecordingSpinService Spin { get; }

    public RecordingMachineView View { get; }

    public Player Player { get; }

    public Machine Machine { get; }

    public MachineGUI Hud { get; }

    public IEnumerable<string> Errors => toolkit.Lines.Where(l => l.Type == LogType.Error).Select(l => l.Message);

    /// <summary>Every logged line, in order.</summary>
    public IReadOnlyList<(LogType Type, string Message)> Lines => toolkit.Lines;

    /// <summary>The open big-win screen under the machine, if any.</summary>
    public IBigWinScreen? OpenBigWin => Machine.Object.GetInChildren<IBigWinScreen>();

    /// <summary>
    /// Plays on as a player would: runs frames and taps each win screen, sack or level-up screen that
    /// opens (once its amount is shown), and presses a big-win screen's close button, until the view
    /// is no longer held or the frames run out.
    /// </summary>
    public void PlayUntilViewGoesOn(int frames = 400)
    {
        for (var i = 0; i < frames && (View.isPaused() || OpenBigWin != null); i++)
        {
            PressCelebrationCloseButtons();
            switch (OpenBigWin)
            {
                case Frelvik.Game.Machines.Screens.BigWins.WinBigScreen generic:
                    generic.m_CloseButton?.SimulateClick();
                    break;
                case Frelvik.Game.Machines.Screens.BigWins.FVWinScreen family:
                    family.closeButton?.SimulateClick();
                    break;
            }

            Host.RunFrames(1);
        }
    }

    // The free-spins, jackpot and bonus-win screens close on their close buttons (each answers when its intro allows).
    private void PressCelebrationCloseButtons()
    {
        foreach (var screen in Machine.Object.GetAllInChildren<Frelvik.Game.UI.Screens.Screen>().Where(s => !s.isClosing))
        {
            screen.Object.GetAllInChildren<Frelvik.Platform.Ui.UiButton>().Find(b => b.Object.Name == "CloseButton")?.SimulateClick();
        }
    }

    public void Dispose()
    {
        services.Dispose();
        toolkit.Dispose();
    }
}
