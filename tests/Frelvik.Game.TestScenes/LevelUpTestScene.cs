/*
 * Opens three level-up screens one after another over a machine HUD and checks how each appears,
 * counts and leaves. Open passes the machine settings to LevelUpScreens, and the tag in them
 * differs between the steps so that each gets another look. The screens are looked up afresh under
 * the machine object in each check, so a null result tells that a screen has gone. A shared
 * counter rises by one with each closing callback, which makes the expected values 1, 2 and 3
 * depend on the steps' order.
 */
using Frelvik.Game.Content;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.PlayerScreens;
using Frelvik.Game.PlayerScreens.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The level-up screens over the machine HUD: the product's banner with its coin trail into the
/// balance (it goes by itself), then the default screen counting its bonus (a tap completes the
/// count, the next closes it), then the product's plain full screen closed with OK.
/// </summary>
public sealed class LevelUpTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// Serves both as the name a look is registered under and as the machine tag that asks for it.
    /// </summary>
    private const string DefaultLook = "levelup-default";
    private const string FrelvikLook = "levelup-frelvik";
    private SceneObject machine = null!;
    private MachineGUI hud = null!;
    private int closed;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        PlayerScreenSceneServices.Install(root, 3_000);
        SceneSetup.CameraAndBackdrop(root);
        var resources = ResourceManager.sharedManager;
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        machine = new SceneObject("Machine", root);
        HudReels.Build(machine, symbols);
        hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, machine).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setLines(25);
        hud.setTotalBet(2_500, false);
        hud.setBalanceImmediate(480_000);
        // Both looks share one template name and are told apart by the last argument, so they must
        // be registered before a step opens a machine with that tag.
        Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, LevelUpTemplates.BuildDefault, DefaultLook);
        Engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, LevelUpTemplates.BuildFrelvik, FrelvikLook);

        AddStep("a level-up on the product's machine shows the banner", () => Open(settings, 12, 24_000));
        AddUntilStep("the banner grows in and coins trail into the balance", () => Banner() is { } b && b.Object.ActiveSelf && b.trailStarted && Coins() > 5, 120);
        AddUntilStep("the banner goes by itself", () => Banner() == null && closed == 1, 200);
        AddStep("a level-up on a machine with the default look", () => Open(new MachineSettings { machineTag = DefaultLook }, 25, 150_000));
        // Catches the count midway: the amount has passed 20,000 of 150,000 and the animation is
        // not yet complete.
        AddUntilStep("the bonus counts up", () => Default() is { } d && d.displayedBonusAmountProp > 20_000 && !d.animationCompleted, 80);
        AddStep("a tap completes the count", () => Default()!.onClose());
        // The closed count is still 1 from the banner, which shows that the first tap ended the
        // count without closing the screen.
        AddAssert("the full bonus shows and the screen stays", () => Default() is { animationCompleted: true } d && d.bonusText!.Text == "150,000" && closed == 1);
        AddStep("the next tap closes it", () => Default()!.closeButton!.SimulateClick());
        AddUntilStep("the default screen closes and calls back", () => Default() == null && closed == 2, 120);
        AddStep("a level-up on a machine with the product's plain look", () => Open(new MachineSettings { machineTag = FrelvikLook }, 40, 320_000));
        AddUntilStep("the plain screen slides in", () => Plain() is { } p && p.bonusText?.Text == "320,000", 60);
        // Shared by the next two steps: one resets it and the other counts with it.
        var frames = 0;
        AddStep("wait on the plain screen", () => frames = 0);
        // The counter rises only while the screen is found, and needs 40 such checks within a
        // limit of 42. A screen that left by itself would stop the count and fail the step.
        AddUntilStep("it waits for the player", () => Plain() != null && ++frames >= 40, 42);
        AddStep("OK closes it", () => Plain()!.okButton!.SimulateClick());
        AddUntilStep("the plain screen closes and calls back", () => Plain() == null && closed == 3, 120);
    }

    private void Open(MachineSettings settings, int level, long bonus) =>
        LevelUpScreens.Open(settings, hud, level, bonus, () => closed++, false, true, null, machine, false);

    /// <summary>
    /// Finds the banner even while it is inactive, so the first check has to test ActiveSelf too,
    /// and null means removed and not merely hidden.
    /// </summary>
    private FVMinimizedLevelUpScreen? Banner() => machine.GetInChildren<FVMinimizedLevelUpScreen>(includeInactive: true);

    private LevelUpScreen? Default() => machine.GetInChildren<LevelUpScreen>();

    private FrelvikLevelUpScreen? Plain() => machine.GetInChildren<FrelvikLevelUpScreen>();

    /// <summary>
    /// Adds up the live particles of the systems on the coin layer, so particle effects on other
    /// layers do not count as the trail.
    /// </summary>
    private int Coins() => Engine.FindAll<Frelvik.Platform.Particles.ParticleSystem>()
        .Where(p => p.Object.Layer == FVMachineGUIExtension.COIN_SHOOT_LAYER)
        .Sum(p => p.ParticleCount);
}
