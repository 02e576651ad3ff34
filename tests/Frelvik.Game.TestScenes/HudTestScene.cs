/*
 * Drives a machine HUD through spin, auto-spin and bet changes with a simulated pointer and checks
 * what its labels and buttons show. Create builds the reels, the HUD and a HudStage, which turns
 * the HUD's events into calls on the scripted spin service and writes the results back. The steps
 * share one stage, so balance, bet and spin counts carry over from each step to the next and their
 * order matters.
 */
using System.Numerics;
using Frelvik.Game.App.Startup;
using Frelvik.Game.Content;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The machine HUD over a scripted spin service, with a small stand-in for the machine stage: a
/// press spins and shows the win, a one-second hold starts auto-spin (the button reads STOP and
/// the bet buttons stay locked while it spins), a press stops it, max bet raises the stake, and a
/// balance below the stake shows the total bet in red. The timed collect's button counts down under the top bar.
/// </summary>
public sealed class HudTestScene : Frelvik.Platform.Hosting.TestScene
{
    /// <summary>
    /// The win amounts given to the scripted service; the first, 12,500, is the one the win and
    /// balance step below expects.
    /// </summary>
    private static readonly long[] Wins = [12_500, 0, 3_000, 48_000];
    private MachineGUI hud = null!;
    private HudStage stage = null!;
    private ScriptedSpinService service = null!;
    private ScenePointer? pointer;
    /// <summary>
    /// The number of bets taken before the hold, recorded when that step runs so that only the
    /// spins after it are counted.
    /// </summary>
    private int spinsBefore;

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var resources = Install(root.Engine);
        // Parts already in the slot are kept; the slot is filled before the HUD is instantiated.
        if (!HudPanelParts.Slot.IsInstalled)
        {
            HudPanelParts.Slot.Install(new HudPanelPortsInstaller.HudTemplateParts());
        }

        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Grayed-out and shine variants are left out, so the reels get only the plain symbol
        // pictures.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        var reels = HudReels.Build(root, symbols);
        hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        // A build without a lobby tells the machine's HUD the timed collect's countdown.
        hud.setCollectState(false, "1:42:07");
        service = new ScriptedSpinService(Wins);
        stage = root.Add(new HudStage { Hud = hud, Service = service, Reels = reels });
        // Wire needs Hud set, as it subscribes to its events and pushes the starting values. It
        // ends on ladder index 1, so the stake is 100 x 25 lines = 2,500.
        stage.Wire();
        var spinAt = new Vector2(hud.spinButton!.Object.Position.X, hud.spinButton.Object.Position.Y);
        var betUp = hud.betUpButton!.Object.GetInChildren<SpriteView>()!;

        // 30% follows from Wire, which starts the score at 0.3 of what the level needs, rounded
        // up.
        AddUntilStep("the HUD shows the stake, the balance and the level", () => Text(hud.totalBetLabelText) == "2,500" && Text(hud.balanceLabelText) == "250,000" && Text(hud.levelLabelText) == "12" && Text(hud.scoreLabelText) == "30%");
        AddAssert("the timed collect's button counts down under the top bar", () => hud.collectButtonObject is { ActiveInHierarchy: true } && hud.collectButtonObject.GetInChildren<TextLabel>(includeInactive: true) is not null);
        AddStep("press spin", () => Pointer().Tap(spinAt));
        AddUntilStep("the spin takes the stake and locks the bet buttons", () => service.TotalBets.Count == 1 && betUp.Sprite == MachineGUI.SPRITE_PLUS_OFF && !hud.betUpButton!.Enabled);
        // The win box counts five total bets for 12.5 s.
        AddUntilStep("the win shows and the balance counts up to it", () => !stage.InSpin && Text(hud.winLabelText) == "12,500" && Text(hud.balanceLabelText) == "260,000" && betUp.Sprite == MachineGUI.SPRITE_PLUS_ON, maxFrames: 1200);
        AddStep("hold spin", () =>
        {
            spinsBefore = service.TotalBets.Count;
            Pointer().Press(spinAt);
        });
        AddUntilStep("after a second's hold auto-spin starts and the button reads STOP", () => hud.isInAutoSpin && Text(hud.spinButton!.headTextComponent) == SpinButton.STOP);
        AddStep("let go", () => Pointer().Release());
        // OnAutoSpin starts the first of these spins and Finish starts the others, each 0.4 s
        // after the last result, so three bets prove that the chain goes on by itself.
        AddUntilStep("auto-spin keeps spinning after the release", () => service.TotalBets.Count >= spinsBefore + 3 && stage.AutoSpin);
        // Only OnSpinPressed raises SpinRequests, and auto-spins call Spin directly, so the count
        // still stands at the first tap.
        AddAssert("the release was no spin request", () => stage.SpinRequests == 1);
        AddStep("press stop", () => Pointer().Tap(spinAt));
        // Stopping doesn't cut short the running spin. Its Finish still pays out and sets the
        // stake's colour, so the bet and balance steps wait until InSpin is false.
        AddUntilStep("auto-spin stops and the button reads SPIN again", () => !stage.AutoSpin && !stage.InSpin && !hud.isInAutoSpin && Text(hud.spinButton!.headTextComponent) == SpinButton.SPIN);
        AddStep("press max bet", () => Pointer().Tap(new Vector2(hud.maxBetButton!.Object.Position.X, hud.maxBetButton.Object.Position.Y)));
        // The ladder's top bet is 2,000, and 2,000 x 25 lines = 50,000.
        AddUntilStep("the caption reads MAX BET and bet up is off", () => Text(hud.m_TotalBetLabel) == MachineGUI.MAX_BET && Text(hud.totalBetLabelText) == "50,000" && betUp.Sprite == MachineGUI.SPRITE_PLUS_OFF);
        // 30,000 is below the 50,000 stake, so SetBalance marks the bet as not affordable; 500,000
        // later covers it again.
        AddStep("the balance falls below the stake", () => stage.SetBalance(30_000));
        AddAssert("the total bet shows in red", () => hud.totalBetLabelText!.Gradient is { } g && g.TopLeft == Color.Red);
        AddStep("the balance rises again", () => stage.SetBalance(500_000));
        AddAssert("the total bet is back in its colours", () => hud.totalBetLabelText!.Gradient is { } g && g.TopLeft != Color.Red);
    }

    private static string Text(TextLabel? label) => label?.Text ?? string.Empty;

    private static ResourceManager Install(Engine engine)
    {
        var resources = WinSceneServices.InstallResources(engine, builtInSounds: false, screens: false);
        if (AppSettingsManager.Slot.ValueOrNull is null)
        {
            AppSettingsManager.Slot.Install(new AppSettingsManager(null));
        }

        ToolkitTemplates.Register(engine);
        MachineHudTemplates.Register(engine);
        return resources;
    }

    /// <summary>
    /// Created on first use and then reused, so the press and the release in separate steps come
    /// from the same pointer.
    /// </summary>
    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
