/*
 * Walks the Garvenholt lobby through entry, paging and collecting. Create installs the services
 * and configuration, builds the screen through a template registered on the spot, and then queues
 * steps that act on `gui`. The lobby answers through two callbacks, which set `entered` and count
 * `collects` for later checks. The `upto` argument cuts the walk short by leaving the remaining
 * steps unqueued.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Skins.Garvenholt;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The Garvenholt lobby: the fortress comes in, the frost peaks are locked, the page turns to the
/// second one and back round to the first, the chest collects once and then counts down.
/// <c>--arg upto=entered|paged</c> stops there.
/// </summary>
public sealed class GarvenholtLobbyTestScene : TestScene
{
    private const string ScreenTemplate = "GarvenholtLobbyScreen";
    private GarvenholtLobbyGUI gui = null!;
    private bool entered;
    private int collects;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("upto", "all", "the moment to stop at: entered, paged or all"),
    ];

    protected override void Create(SceneObject root)
    {
        var engine = root.Engine;
        WinSceneServices.Install(engine);
        GameConfig.Create(new SceneObject("GameConfig", root), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        // Installed only when the slot is empty, so settings already put there by an earlier
        // caller stay in use.
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        // The template makes its own main camera, so this scene adds none through SceneSetup. The
        // camera fits a 1920 × 1080 view inside the window.
        engine.Templates.Register(ScreenTemplate, () =>
        {
            var screen = new SceneObject("GarvenholtLobby");
            new SceneObject("Camera", screen).Add(new Camera { NativeResolution = new Vector2(1920f, 1080f), ScaleMode = CameraScaleMode.FitInside, IsMain = true });
            GarvenholtLobbyTemplates.BuildScreen(engine, screen);
            return screen;
        });
        var lobby = engine.Templates.Instantiate(ScreenTemplate, null, root)!;
        gui = lobby.GetInChildren<GarvenholtLobbyGUI>()!;
        gui.OnCollectPress += () => collects++;
        var upto = Argument("upto");

        AddStep("the lobby gets the player", () =>
        {
            // Level 9 is below the 12 that the frost peaks require, which agrees with the lock set
            // further down. The bar's progress is written directly after setLevelProgress, so 0.62
            // is the value that stands.
            gui.setBalanceImmediate(2_480_000);
            gui.setLevel(9);
            gui.setLevelProgress(9, 0);
            gui.levelProgress!.progress = 0.62f;
            gui.setCollectState(true, string.Empty);
            gui.setStagesRequirements([new StageRequirements { stageName = "frostpeaksgarvenholtslots", requiredLevel = 12 }]);
            gui.setStageLockState("frostpeaksgarvenholtslots", true);
            gui.runStageEnterAnimationSequence(() => entered = true);
        });
        AddUntilStep("the fortress comes in", () => entered, 300);
        AddAssert("the frost peaks stay locked", () => gui.buttonsOf("frostpeaksgarvenholtslots").All(t => !t.button!.Enabled));
        // Create returns here, so the screen stays as the last queued step left it. A value other
        // than "entered" or "paged" runs the whole walk.
        if (upto == "entered")
        {
            return;
        }

        AddStep("swipe to the next page", gui.onNextPagePressed);
        // Pages count from 0, so the second is 1. Waiting for the animation flag as well keeps the
        // next press from landing in the middle of a page turn.
        AddUntilStep("the second page shows", () => gui.m_CurrnetPage == 1 && !gui.m_isAnimated, 120);
        if (upto == "paged")
        {
            return;
        }

        AddStep("swipe on past the last page", gui.onNextPagePressed);
        AddUntilStep("the first page shows again", () => gui.m_CurrnetPage == 0 && !gui.m_isAnimated, 120);
        // Both clicks fall in one step, with no wait between them for the lobby's state to be
        // refreshed from outside. The next check then requires that the second click raised no
        // further OnCollectPress.
        AddStep("collect twice", () =>
        {
            gui.collectButton!.button!.SimulateClick();
            gui.collectButton.button.SimulateClick();
        });
        AddAssert("one collect counts", () => collects == 1);
        AddStep("the chest counts down", () => gui.setCollectState(false, "02:59:59"));
        AddAssert("the countdown shows", () => gui.collectButton!.timeText!.Text == "02:59:59" && gui.balanceTextObject!.Get<TextLabel>()!.Text.Length > 0);
    }
}
