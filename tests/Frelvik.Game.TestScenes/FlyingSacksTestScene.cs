/*
 * Plays sack screens and a mystery box over a machine HUD, choosing which by the scene's name.
 * Create installs the services and templates first, builds reels and HUD from the settings of the
 * chosen machine, then queues the steps of the matching looks. PlaySack and PlayBox follow the
 * same pattern: note the closing count, open the screen under the machine object, interact, then
 * wait until the count has risen by one and the machine object has no children left. That makes
 * each run independent of how many screens were played before it.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The sack screens and the mystery box, each played as a player would: a sack flies in, hops or
/// crosses, is tapped, shows its amount and flies its coins, and closes reporting once; the box
/// opens on a tap and closes on the next. "FlyingSacks" plays every look in turn; the scenes of one
/// look ("RoamingSack", "EmperorSack", "BeatleSack", "FrelvikSack", "MysteryBox") play only theirs.
/// </summary>
public sealed class FlyingSacksTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// One row per sack scene: the name that selects it, the machine tag its template is opened
    /// with, the win kind and the amount. A new row is played by "FlyingSacks" too, and by a scene
    /// of its own name.
    /// </summary>
    private static readonly (string Scene, string Tag, SackWinType Kind, long Amount)[] Looks =
    [
        ("RoamingSack", SackTemplates.ROAMING_MACHINE, SackWinType.BIG, 48_000),
        ("EmperorSack", SackTemplates.EMPEROR_MACHINE, SackWinType.SMALL, 12_500),
        ("BeatleSack", SackTemplates.BEATLE_MACHINE, SackWinType.SMALL, 22_750),
        ("FrelvikSack", SackTemplates.FRELVIK_MACHINE, SackWinType.PREMIUM, 25),
    ];

    private readonly string name;
    private SceneObject machine = null!;
    private MachineGUI hud = null!;
    private ScenePointer? pointer;
    private int closed;
    /// <summary>
    /// Frame of the latest tap. Starting at -100 lets the first tap through even at frame 0, since
    /// 0 - (-100) is more than 8.
    /// </summary>
    private long lastTap = -100;

    public FlyingSacksTestScene()
        : this("FlyingSacks")
    {
    }

    private FlyingSacksTestScene(string name) => this.name = name;

    public override string Name => name;

    /// <summary>The scene of one look: "RoamingSack", "EmperorSack", "BeatleSack", "FrelvikSack" or "MysteryBox".</summary>
    public static FlyingSacksTestScene Of(string look) => new(look);

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), new GameConfigValues());
        // Installed only when the slot is empty, so settings already put there by someone else
        // stay in place.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        WinScreenTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        SceneSetup.CameraAndBackdrop(root);
        // With no matching row FirstOrDefault gives a default tuple whose Tag is null, so
        // "FlyingSacks" and "MysteryBox" take the fallback machine for their reels and HUD.
        var tag = Looks.FirstOrDefault(l => l.Scene == name).Tag ?? "fv_luckybox";
        var settings = BuiltInMachines.Load(tag, engine.Log).Settings;
        // Leaves out the grayed-out and shine variants, so the reels behind the sacks show plain
        // symbol faces only.
        var faces = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, faces);
        hud = Engine.Instantiate(engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setLines(25);
        hud.setTotalBet(2_500, false);
        hud.setBalanceImmediate(1_250_000);
        hud.setPremiumBalanceImmediate(120);
        // Parent of the opened screens and of nothing else, which is why an empty child list can
        // stand for "closed and removed".
        machine = new SceneObject("Machine", root);
        foreach (var look in Looks.Where(l => name == "FlyingSacks" || name == l.Scene))
        {
            PlaySack(look.Scene, look.Tag, look.Kind, look.Amount);
        }

        if (name is "FlyingSacks" or "MysteryBox")
        {
            PlayBox();
        }
    }

    private void PlaySack(string scene, string tag, SackWinType kind, long amount)
    {
        // These locals are captured by the steps below, so each call of PlaySack has its own set.
        var before = 0;
        IFlyingSackScreen? sack = null;
        var flying = 0;
        AddStep("open the " + scene, () =>
        {
            // Read when the step runs, not when it is queued: in "FlyingSacks" earlier sacks will
            // have raised the count by then.
            before = closed;
            sack = FlyingSackScreens.Open(tag, kind, machine, hud, amount, 2_500, hud.getWinTextPosition(), (_, _, _) => closed++);
        });
        AddAssert("the " + scene + " opened", () => sack != null);
        // A BIG sack is left to fly until poll 301, the other kinds until poll 71; both fit in the
        // limit of 400.
        AddUntilStep("the " + scene + " flies", () => ++flying > (kind == SackWinType.BIG ? 300 : 70), 400);
        // TapSack returns true whether or not it tapped, so Caught alone decides. Polling repeats
        // the tap until the moving sack is hit.
        AddUntilStep("tap the " + scene, () => TapSack(sack!) && Caught(sack!), 600);
        AddUntilStep("the " + scene + " closes and reports once", () => closed == before + 1 && machine.Children.Count == 0, 600);
    }

    private void PlayBox()
    {
        var before = 0;
        MysteryBoxWinScreen? box = null;
        var waited = 0;
        AddStep("open the mystery box of 75,000", () =>
        {
            before = closed;
            // The tag is fixed here and matches the fallback machine that Create loads for the
            // "MysteryBox" scene.
            box = MysteryBoxWinScreen.Construct("fv_luckybox", 75_000, machine, () => closed++);
        });
        AddUntilStep("the closed box waits", () => ++waited > 60, 100);
        AddStep("tap the box open", () => box!.closeButton!.SimulateClick());
        // Waits for the opening to finish as well as for the prize, so the next click lands on a
        // box that is no longer animating.
        AddUntilStep("the prize shows", () => !box!.m_isAnimated && box.m_winScreen!.ActiveSelf, 100);
        // The counter stands at 61 after the first wait and must restart for the second one.
        AddStep("wait on the prize", () => waited = 0);
        AddUntilStep("the prize is on screen", () => ++waited > 60, 100);
        AddStep("tap to collect", () => box!.closeButton!.SimulateClick());
        AddUntilStep("the box closes and calls back once", () => closed == before + 1 && machine.Children.Count == 0, 300);
    }

    // Taps the sack's button where it is, every few frames; always true, for use in waits.
    private bool TapSack(IFlyingSackScreen sack)
    {
        // The two sack kinds keep their button in different places. Another kind yields null and
        // is not tapped.
        var button = sack switch
        {
            FlyingSackScreen roaming => roaming.m_CloseButton,
            PathFlyingSack path => path.m_SackObject?.GetInChildren<UiButton>(),
            _ => null,
        };
        // At least nine frames lie between taps, so a tap at frame 100 allows the next at 109. A
        // hidden or disabled button is passed over without using up the interval.
        if (button is { IsActiveAndEnabled: true } && Engine.Time.FrameCount - lastTap > 8)
        {
            lastTap = Engine.Time.FrameCount;
            // The position is read at the moment of the tap because the sack moves between polls.
            var at = button.Object.Position;
            Pointer().Tap(new Vector2(at.X, at.Y));
        }

        return true;
    }

    /// <summary>
    /// Kinds without a known pressed flag count as caught, so the wait goes on to the closing
    /// check.
    /// </summary>
    private static bool Caught(IFlyingSackScreen sack) => sack switch
    {
        FlyingSackScreen roaming => roaming.m_sackWasPressed,
        PathFlyingSack path => path.m_sackWasPressed,
        _ => true,
    };

    /// <summary>
    /// Created on first use and kept for the later taps.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
