/*
 * Builds one machine on a stage object from the loaded game configuration and queues steps
 * according to the "show" argument, with early returns ending the shorter variants. The task
 * variants get stage data and a tutorial before the player is set; the panel variant gets neither.
 * The spin variant runs the focus variant's steps first and then goes on. Panel, Display and
 * Tutorial look up their component afresh on each call, because the steps run after Create and
 * have to wait for these objects to appear.
 */
using System.Numerics;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.CasinoBuilder.Tasks;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The first casino task machine of a new casino player (fv_goldenlines in the casino build): no
/// exit and no bet changes; after the task's instructions the spin focus darkens all but the spin button with its hint and
/// arrow ("--arg show=focus", the default, holds there); "show=spin" taps it, the spin it starts
/// is a forced win, and the progress focus then darkens all but the task display. "show=panel" opens the machine outside a task, whose HUD carries the
/// casino panel (no crates, 57 members in a silver frame, the emblem).
/// </summary>
public sealed class CasinoMachinePanelTestScene : TestScene
{
    private const string Tag = "fv_goldenlines";
    private const string TaskId = "task_goldenlines_winning_spins";
    private Machine machine = null!;
    private ScenePointer? pointer;
    private int held;

    public override string Name => "CasinoMachinePanel";

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("show", "focus", "focus (the spin focus after the instructions), spin (its tap and the forced win) or panel (a casino machine's HUD panel)"),
    ];

    public override string? DefaultMachine => Tag;

    protected override void Create(SceneObject root)
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        // Replaces the loaded casino section before the config object is created, so the casino is
        // on whatever the file says.
        values.casinoBuilderConfig = new CasinoBuilderConfiguration { hasCasinoBuilder = true };
        GameConfig.Create(new SceneObject("GameConfig", root), values);
        var player = MachineTestScene.Install(root.Engine, 1_000_000);
        player.setLevel(80);
        // The panel variant's assert expects this same number in the members text.
        player.CasinoPlayerData!.Members = 57;
        SceneSetup.CameraAndBackdrop(root);
        CasinoBuilderMachineTemplates.Register(Engine);
        CasinoTaskTemplates.Register(Engine);
        CasinoMachinePanelTemplates.Register(Engine);
        var task = CasinoTasks.GetTaskForId(TaskId)!;
        var stage = new SceneObject(Tag, root);
        stage.Add(new MachineSettings { machineTag = Tag });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(Machines.Art.MachineHudTemplates.HUD) };
        stage.Add(machine);
        var panelOnly = Argument("show") == "panel";
        if (!panelOnly)
        {
            machine.setStageData(CasinoChallengeConstructorData.ForTask(task, 0, CasinoMachinePanelTemplates.FIRST_CHAPTER));
            CasinoMachinePanelTemplates.AddTutorial(stage);
        }

        machine.setPlayer(player);
        if (panelOnly)
        {
            // The assert that follows reads Panel() without a null check, so this step waits for
            // the panel as well as the setup.
            AddUntilStep("the machine opens with the casino panel", () => machine.isSetUp && Panel() is not null, 300);
            AddAssert("the panel shows 0 crates in grey and 57 members in a silver frame", () =>
                Panel()!.m_CratesText!.Text == "0" && Panel()!.m_CratesText!.Color == CasinoMachineGUI.ZeroCratesColor
                && Panel()!.m_MembersText!.Text == "57" && Panel()!.m_CasinoLevelFrame!.Sprite == "silver_frame");
            Hold("the casino panel");
            return;
        }

        AddUntilStep("the task machine opens with its task display", () => machine.isSetUp && Display() is not null, 300);
        AddAssert("the exit is hidden and bets are locked", () => !machine.machineGUI!.moreGamesButton!.Object.ActiveSelf && machine.machineGUI.disableBetChanges);
        AddStep("close the task's instructions", () =>
        {
            // The instructions screen is removed if there is one, then Go is pressed on the
            // display directly; the spin focus is expected after that.
            Display()!.instructionsScreen?.Object.Destroy();
            Display()!.onGoPressed();
        });
        AddUntilStep("the spin focus closes in on the spin button", () => Tutorial()!.activeInstructionPopup is not null, 120);
        Hold("the spin focus");
        // Any value but "spin" ends here, so "focus" and an unknown value both rest on the spin
        // focus.
        if (Argument("show") != "spin")
        {
            return;
        }

        AddStep("tap the spin button through the focus", () => Tap(Tutorial()!.activeDarken!.actionButton!));
        // isDuringSpin is also false before the spin begins, so the result has to decide: a null
        // result or a win of 0 keeps the step waiting, up to its limit of 900.
        AddUntilStep("the tutorial's spin is a forced win", () => !machine.isDuringSpin && ((SpinEngine.Service.SpinService)machine.spinService!).LastSpinResult is { winAmount: > 0 }, 900);
        Hold("the forced win");
    }

    /// <summary>
    /// Inactive objects are searched too, so a hidden panel is found; the result is null while the
    /// machine has no HUD.
    /// </summary>
    private CasinoMachineGUI? Panel() => machine.machineGUI?.Object.GetInChildren<CasinoMachineGUI>(includeInactive: true);

    private ChallengeDisplayer? Display() => machine.Object.GetAllInChildren<ChallengeDisplayer>().FirstOrDefault();

    private CasinoFrelvikMachineTutorial? Tutorial() => machine.Object.Get<CasinoFrelvikMachineTutorial>();

    /// <summary>
    /// Both steps use the shared counter: the first sets it to 0 so that each hold counts anew, the
    /// second raises it by one per check. The limit lies 10 above the target to let the count
    /// finish.
    /// </summary>
    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }

    /// <summary>
    /// Taps at the target's position instead of calling the button, so the press has to get through
    /// the darkening as a player's would. The pointer is made on the first tap and then reused.
    /// </summary>
    private void Tap(SceneObject target) => (pointer ??= ScenePointer.For(Engine)).Tap(new Vector2(target.Position.X, target.Position.Y));
}
