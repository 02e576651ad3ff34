/*
 * Opens the premium spin question over a prepared machine and checks the answer it raises. Create
 * installs managers, templates, reels and HUD, then queues the steps. The opening step fills the
 * question field and subscribes the answers list to its event; the later steps tap OK and read
 * that list, so their order matters.
 */
using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The one-time question before a player's first spin with diamonds, over a machine: it fades in,
/// waits, a tap on OK answers yes once and the question closes.
/// </summary>
public sealed class PremiumSpinQuestionTestScene : Frelvik.Platform.Hosting.TestScene
{
    private PremiumCoinSpinIndicationScript question = null!;
    private ScenePointer? pointer;
    /// <summary>
    /// Holds every answer in the order raised, so the steps can check both the value and how often
    /// it came.
    /// </summary>
    private readonly List<bool> answers = [];
    private int held;

    public override string Name => "PremiumSpinQuestion";

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var resources = WinSceneServices.InstallResources(Engine, builtInSounds: true, screens: false);
        PauseManager.Slot.Install(new PauseManager(Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SoundManager.Slot.Install(SoundManager.Create(Engine));
        ToolkitTemplates.Register(Engine);
        MachineHudTemplates.Register(Engine);
        SceneSetup.CameraAndBackdrop(root);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, resources).Settings;
        // Drops the grayed-out and shine variants, leaving the plain symbols for the reels.
        var symbols = MachineSymbolArt.Build(settings).Where(n => !n.EndsWith(MachineSymbolArt.GRAYOUT_SUFFIX, StringComparison.Ordinal) && !n.Contains("_shine", StringComparison.Ordinal)).ToList();
        HudReels.Build(root, symbols);
        var hud = Engine.Instantiate(Engine.Templates.Get(MachineHudTemplates.HUD)!, root).Get<MachineGUI>()!;
        hud.setMachineSettings(settings);
        hud.setBalanceImmediate(1_482_500);
        hud.setPremiumBalanceImmediate(240);
        hud.setTotalBet(25, false);
        hud.setBet(1);
        hud.setLines(25);

        AddStep("open the premium spin question", () =>
        {
            question = Engine.Instantiate(Engine.Templates.Get(PremiumCoinSpinIndicationScript.TEMPLATE_NAME)!, root).Get<PremiumCoinSpinIndicationScript>()!;
            // Subscribed in the same step that creates the question, so an answer raised before
            // the tap is recorded too and the assert below would catch it.
            question.onPremiumSpinApprovalClick += answers.Add;
        });
        // Passes from the 91st check on, once the question has its screen; the limit of 150 leaves
        // room for a slow start.
        AddUntilStep("the question waits for the player", () => ++held > 90 && question.screen is not null, 150);
        // Must stay before the tap: it proves that opening and waiting alone do not answer.
        AddAssert("nothing is answered yet", () => answers.Count == 0);
        AddStep("tap OK", () => Pointer().Tap(At(question.m_OkButton!.Object)));
        // The list pattern matches exactly one element that is true. An empty list, a false or a
        // second answer does not match.
        AddUntilStep("the answer is yes, once", () => answers is [true], 10);
        // Awaited separately with a longer limit, because the answer is expected sooner than the
        // end of the closing.
        AddUntilStep("the question closes", () => !question.IsAlive, 120);
    }

    /// <summary>
    /// Taps work in two dimensions, so the depth is dropped.
    /// </summary>
    private static Vector2 At(SceneObject button) => new(button.Position.X, button.Position.Y);

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
