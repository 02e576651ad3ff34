using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The built-in HUD over the scene stand-in for the machine stage and a scripted spin service, with
/// the built-in win and level-up templates. Every <see cref="InterruptEvery"/> spins the "game"
/// opens a waiting screen of <see cref="Interruption"/> over the machine and stops auto-spin, as a
/// win or a feature would; it records how each such screen was closed. Frames step 1/30 s.
/// </summary>
internal sealed class DriverHudRig : IDisposable
{
    public const string TAG = "drivertest";

    private readonly ToolkitRig toolkit = new(1.0 / 30.0);

    public DriverHudRig(string interruption = "none", int interruptEvery = 3)
    {
        (Interruption, InterruptEvery) = (interruption, interruptEvery);
        MachineHudTemplates.Register(Engine);
        WinScreenTemplates.Register(Engine);
        CelebrationTemplates.Register(Engine);
        BigWinTemplates.Register(Engine);
        LevelUpTemplates.Register(Engine);
        Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, interruption == "frelvik level-up" ? LevelUpTemplates.BuildFrelvik : LevelUpTemplates.BuildDefault, TAG);
        LevelUpScreens.Slot.Install(AbstarctLevelUpScreen.Opener);
        Machine = new SceneObject("Machine");
        Hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, Machine).Get<MachineGUI>()!;
        Hud.setMachineSettings(new MachineSettings { machineTag = TAG });
        Service = new ScriptedSpinService(0, 2_500, 0, 40_000);
        Stage = Machine.Add(new HudStage { Hud = Hud, Service = Service, SpinSeconds = 0.5f });
        Stage.Wire();
        Machine.Add(new WaitingScreenInterrupter { Rig = this });
        Host.RunFrames(1);
    }

    public Frelvik.Platform.Hosting.HeadlessHost Host => toolkit.Host;

    public Engine Engine => toolkit.Engine;

    public SceneObject Machine { get; }

    public MachineGUI Hud { get; }

    public HudStage Stage { get; }

    public ScriptedSpinService Service { get; }

    public string Interruption { get; }

    public int InterruptEvery { get; }

    /// <summary>Waiting screens the game opened.</summary>
    public int Opened { get; private set; }

    /// <summary>How each opened screen closed, in order: "tap", "self" (by itself) or "caught"/"missed" for sacks.</summary>
    public List<string> Closes { get; } = [];

    /// <summary>Opens one waiting screen of the rig's kind over the machine, as the game would.</summary>
    public void OpenWaitingScreen()
    {
        Opened++;
        switch (Interruption)
        {
            case "big win":
                // The generic big-win screen closes only from its close button.
                var big = (WinBigScreen)BigWinScreenFactory.Create(new MachineSettings { machineTag = TAG }, BIG_WIN_TYPE.BIG_WIN, 50_000f, Machine, 2_500, false)!;
                var pressed = false;
                big.m_CloseButton!.Clicked += _ => pressed = true;
                big.Show(() => Closes.Add(pressed ? "tap" : "self"));
                break;
            case "flying sack":
                FlyingSackScreens.Open(TAG, SackWinType.SMALL, Machine, Hud, 5_000, 2_500, Hud.getWinTextPosition(), (_, caught, _) => Closes.Add(caught ? "caught" : "missed"));
                break;
            case "level-up":
            case "frelvik level-up":
                // The full level-up looks close only from their buttons: a tap on one of them is what closed it.
                var tapped = false;
                LevelUpScreens.Open(new MachineSettings { machineTag = TAG }, Hud, 13, 3_900, () => Closes.Add(tapped ? "tap" : "self"), true, false, null, Machine, false);
                foreach (var button in Machine.GetInChildren<AbstarctLevelUpScreen>()!.Object.GetAllInChildren<UiButton>())
                {
                    button.Clicked += _ => tapped = true;
                }

                break;
            case "toolkit screen":
                OpenToolkitScreen();
                break;
            default:
                throw new ArgumentException("no such interruption: " + Interruption);
        }
    }

    public void Dispose()
    {
        LevelUpScreens.Slot.Reset();
        toolkit.Dispose();
    }

    // A tutorial-like toolkit screen: a dimmed background that takes no tap and a close button.
    private void OpenToolkitScreen()
    {
        var root = new SceneObject("Tutorial", Machine) { SortingOrder = 700 };
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        var close = new SceneObject("CloseButton", root) { SortingOrder = 701 };
        close.LocalPosition = new Vector3(300f, 200f, 0f);
        close.Add(new BoxCollider { Size = new Vector2(80f, 80f) });
        var button = close.Add(new UiButton());
        var screen = root.Add(new Screen());
        screen.onClose += _ => Closes.Add("tap");
        button.Clicked += _ => screen.Close();
    }
}
