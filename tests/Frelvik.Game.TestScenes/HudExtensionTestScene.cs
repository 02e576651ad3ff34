/*
 * Drives the machine HUD's animation routines one after another and checks the balances, coin
 * particles and bar positions they leave behind. Create builds the services, reels, HUD and chest
 * at once, then queues steps that run later in the order they were added. Steps that play an
 * animation go through Run, which keeps the started routine in a shared field, and the waits after
 * them ask Done whether that routine has ended. The expected figures build on earlier steps, so
 * reordering the steps changes what the later checks should see.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The skin's HUD effects over the machine HUD: the bars slide in as the machine opens, coins
/// burst from a reward chest and are pulled into the coin balance while it counts up, premium
/// coins fly into the gem balance, a silver and a golden wand fly into the lock-boxes chest, and
/// the bars slide away and come back exactly where they were.
/// </summary>
public sealed class HudExtensionTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const long Balance = 250_000;
    private MachineGUI hud = null!;
    private FVMachineGUIExtension extension = null!;
    private Routine? running;
    /// <summary>
    /// Resting positions of the two bars, read once in Create before any step runs and compared
    /// after each slide.
    /// </summary>
    private Vector3 topHome;
    private Vector3 bottomHome;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        // Comes first because the machine load uses the returned resources and the HUD is
        // instantiated from a template registered in there.
        var resources = Install(root);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Leaves out the grayed-out and shine variants, so the reels behind the HUD show only
        // plain symbol faces.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, symbols);
        hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setLines(25);
        hud.setTotalBet(2_500, false);
        hud.setBalanceImmediate(Balance);
        hud.setPremiumBalanceImmediate(120);
        extension = hud.Object.Get<FVMachineGUIExtension>()!;
        // The wand steps further down need the lock boxes on the HUD, so their button is switched
        // on here.
        hud.m_LockBoxesButton!.Object.SetActive(true);
        var chest = Chest(root, new Vector3(0f, -60f, -60f));
        topHome = extension.topBarContainer!.LocalPosition;
        bottomHome = extension.bottomBarContainer!.LocalPosition;

        AddUntilStep("the bars slide in once the machine has laid itself out", () => extension.didCompleteMachineIntroAnimation, maxFrames: 200);
        AddAssert("the bars are home", () => extension.topBarContainer!.LocalPosition == topHome && extension.bottomBarContainer!.LocalPosition == bottomHome);
        Run("shoot coins from the chest", () => extension.runCoinShootAnimation(80_000, chest, null, 2.8f, 0.005f));
        // More than 10 live coins with the balance still at 250,000 shows that the burst comes
        // before the count-up.
        AddUntilStep("the coins burst out while the balance waits", () => Coins() > 10 && Shown() == Balance, maxFrames: 60);
        // Both conditions must hold in the same frame: the count has to start while coins are
        // still in flight.
        AddUntilStep("the coins are pulled into the balance as it counts up", () => Shown() > Balance && Coins() > 0, maxFrames: 120);
        // Waits for three things together: the routine has ended, the balance reads 250,000 +
        // 80,000 = 330,000, and no coin particle is left.
        AddUntilStep("the balance shows the reward and the coins are gone", () => Done() && Shown() == Balance + 80_000 && Coins() == 0, maxFrames: 120);
        Run("shoot gems from the chest", () => extension.runPremiumCoinShootAnimation(40, chest, null));
        // The gem balance was set to 120 above, so a reward of 40 must end at 160.
        AddUntilStep("the gem balance counts up by the gems", () => Done() && hud.guiPremiumBalanceComponent!.balance == 160, maxFrames: 200);
        Run("fly a silver wand into the lock boxes", () => extension.runWandShootAnimation(chest, eWandTypeToShoot.SILVER));
        AddUntilStep("the silver wand lands and the lock boxes go back", () => Done(), maxFrames: 300);
        Run("fly a golden wand from the chest", () => extension.runWandShootAnimation(chest, eWandTypeToShoot.GOLD));
        AddUntilStep("the golden wand lands and the chest stays hidden", () => Done() && !chest.ActiveSelf, maxFrames: 200);
        // The golden wand's flight ends with the chest inactive, so it is switched on again by
        // hand.
        AddStep("show the chest again", () => chest.SetActive(true));
        Run("slide the bars away", () => extension.SlideOutMachineUIMenusAnimation(0.5f, 0f, null));
        AddUntilStep("the bars are off screen", () => Done() && extension.topBarContainer!.LocalPosition != topHome, maxFrames: 120);
        Run("bring the bars back", () => extension.SlideInMachineUIMenusAnimation(0.5f, 0f, null));
        // The comparison is exact, with no tolerance, so a slide that ends even slightly off the
        // recorded positions never satisfies this wait and runs out of its 120 frames.
        AddUntilStep("the bars are exactly home again", () => Done() && extension.topBarContainer!.LocalPosition == topHome && extension.bottomBarContainer!.LocalPosition == bottomHome, maxFrames: 120);
    }

    /// <summary>
    /// Takes a factory rather than a routine, so the animation is created when its step runs and
    /// not while Create is still queuing steps. Each call replaces the routine that Done watches,
    /// so wait for Done before the next Run.
    /// </summary>
    private void Run(string name, Func<IEnumerator> routine) => AddStep(name, () => running = Engine.Routines.Start(routine()));

    /// <summary>
    /// False while nothing has been started yet, because the pattern does not match null.
    /// </summary>
    private bool Done() => running is { IsRunning: false };

    private long Shown() => hud.guiBalanceComponent!.balance;

    /// <summary>
    /// Adds up live particles over the HUD's particle systems, counting only those on the
    /// coin-shoot layer so that other effects don't disturb the coin checks.
    /// </summary>
    private int Coins() => hud.Object.GetAllInChildren<Frelvik.Platform.Particles.ParticleSystem>()
        .Where(p => p.Object.Layer == FVMachineGUIExtension.COIN_SHOOT_LAYER)
        .Sum(p => p.ParticleCount);

    // A reward chest in front of the reels, where a screen's collect button would be.
    private static SceneObject Chest(SceneObject root, Vector3 at)
    {
        var chest = new SceneObject("RewardChest", root) { LocalPosition = at, SortingOrder = 150 };
        SceneSetup.Glow(chest, new Vector2(420f, 300f), ScenePalette.Gold.WithAlpha(0.45f), 90f);
        // The parts take rising sorting orders, 151 to 154, above the chest's own 150, so the lid
        // covers the body, the band covers the lid and the lock lies on top.
        Part(chest, "Body", ShapeKind.RoundedRectangle, new Vector2(240f, 130f), new Vector2(0f, -30f), Color.FromBytes(217, 130, 43), Color.FromBytes(106, 48, 10), 151);
        Part(chest, "Lid", ShapeKind.RoundedRectangle, new Vector2(256f, 80f), new Vector2(0f, 70f), Color.FromBytes(242, 163, 71), Color.FromBytes(138, 64, 16), 152);
        Part(chest, "Band", ShapeKind.Rectangle, new Vector2(256f, 18f), new Vector2(0f, 30f), ScenePalette.Gold, ScenePalette.DeepGold, 153);
        Part(chest, "Lock", ShapeKind.Ellipse, new Vector2(46f, 46f), new Vector2(0f, 10f), Color.FromBytes(255, 243, 176), ScenePalette.DeepGold, 154);
        return chest;
    }

    private static void Part(SceneObject parent, string name, ShapeKind kind, Vector2 size, Vector2 at, Color top, Color bottom, int order) =>
        new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f), SortingOrder = order }
            .Add(new ShapeView { Kind = kind, Size = size, CornerRadius = 18f, Color = top, GradientBottom = bottom });

    private static ResourceManager Install(SceneObject root)
    {
        var engine = root.Engine;
        LogManager.Slot.Install(LogManager.Over(engine));
        GameFonts.Register(Platform.Text.FontLibrary.Shared, engine.Log);
        // The first step waits for the machine's intro animation to complete, so the configuration
        // turns on both intro settings.
        GameConfig.Create(new SceneObject("GameConfig", root), new GameConfigValues
        {
            m_stageIntroAnimationConfig = new StageIntroAnimationConfig { IsStageIntroAnimationEnabled = true, HasMachineIntroAnimation = true },
        });
        var resources = new ResourceManager(Path.Combine(AppContext.BaseDirectory, "resources"));
        // The same instance goes into the slot and back to the caller, so the machine load and
        // code reading the slot share one set of resources.
        ResourceManager.Slot.Install(resources);
        // An instance already in the slot is kept; a new one is installed only when the slot is
        // empty.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        ToolkitTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        return resources;
    }
}
