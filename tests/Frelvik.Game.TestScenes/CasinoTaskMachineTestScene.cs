/*
 * Plays a slot machine with a casino task attached and checks that the task's progress bar follows
 * the winning spins, or lays out the task icons on a grid. Create prepares the config, player,
 * templates and scripted results, starts the machine with the task's data, and then queues steps;
 * the helpers Spin and Hold only add to that queue, so their order in Create is the order of play.
 * Bar and Spin rely on the machine field, which the icon mode leaves unset.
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
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A casino machine task on fv_goldenlines, as the casino's mini lobby opens it: "--arg show=bar"
/// (the default) shows the task's bar left of the reels at 17 of 20 winning spins, and a winning
/// spin fills it to 18; "show=complete" plays on to the target, where the bar is full and the
/// complete screen shows the count reached, the premium coin and its two buttons; "show=icons" lays
/// out every picture of the task icons bundle on a grid.
/// </summary>
public sealed class CasinoTaskMachineTestScene : TestScene
{
    private const string Tag = "fv_goldenlines";
    private const string TaskId = "task_goldenlines_winning_spins";
    private Machine machine = null!;
    private ScenePointer? pointer;
    /// <summary>
    /// Shared by every hold, and so set back to zero by a step of its own before each count.
    /// </summary>
    private int held;

    public override string Name => "CasinoTaskMachine";

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("show", "bar", "bar (the task's bar after one spin), complete (the complete screen at the target) or icons (the bundle's pictures)"),
    ];

    public override string? DefaultMachine => Tag;

    protected override void Create(SceneObject root)
    {
        // Returns before a machine exists, so nothing on this path may call Bar or Spin.
        if (Argument("show") == "icons")
        {
            ShowIcons(root);
            return;
        }

        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        values.casinoBuilderConfig = null;
        GameConfig.Create(new SceneObject("GameConfig", root), values);
        var player = MachineTestScene.Install(root.Engine, 1_000_000);
        player.setLevel(80);
        SceneSetup.CameraAndBackdrop(root);
        CasinoBuilderMachineTemplates.Register(Engine);
        CasinoTaskTemplates.Register(Engine);
        var settings = BuiltInMachines.Load(Tag, Engine.Log, Content.ResourceManager.Slot.Value).Settings;
        var table = settings.MACHINE_TABLE_DIMENSIONS;
        var scripted = ScriptedSpins.Install();
        // Four identical line wins are queued before the machine is created. The longest run makes
        // three spins, and because each is a win the count rises by one every time.
        scripted.ScriptNextMachine([.. Enumerable.Repeat(MachineGrids.For(settings, Engine.Log).LineWin(table.numOfColumns, table.numOfRows), 4)]);
        var task = CasinoTasks.GetTaskForId(TaskId)!;
        var stage = new SceneObject(Tag, root);
        stage.Add(new MachineSettings { machineTag = Tag });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(Machines.Art.MachineHudTemplates.HUD) };
        stage.Add(machine);
        // Starting three short of the target lets three wins complete the task. The steps below
        // spell out 17, 18, 19 and 20, so they hold only while the task's target is 20.
        machine.setStageData(CasinoChallengeConstructorData.ForTask(task, task.Target - 3, "chapter_0"));
        machine.setPlayer(player);

        // The bar has to exist before the later steps run, because they use it without a null
        // check.
        AddUntilStep("the machine opens with the task's bar", () => machine.isSetUp && Bar() is not null, 300);
        // Compares the raw text with its colour markup, so a change of highlight colour fails here
        // too. At the target the text is expected to be a plain "20".
        AddAssert("the bar shows 17 of 20 with the winning spins icon", () => Bar()!.m_CollectTextIndication!.Text == "<#ffcc00>17</color>/20" && Bar()!.m_ChallengeTypeSprite!.Sprite == CasinoChallengeIcons.WINNING_SPINS);
        Spin();
        // Waits for the spin to end as well as for the count, so the next step does not begin in
        // the middle of a spin.
        AddUntilStep("the bar fills to 18 of 20", () => Bar()!.currentAccumlated == 18 && !machine.isDuringSpin, 900);
        if (Argument("show") != "complete")
        {
            Hold("the bar at 18");
            return;
        }

        Spin();
        AddUntilStep("the bar fills to 19 of 20", () => Bar()!.currentAccumlated == 19 && !machine.isDuringSpin, 900);
        Spin();
        AddUntilStep("the complete screen opens at the target", () => Bar()!.Object.Get<ChallengeDisplayer>()!.completeScreen is CasinoChallengeCompleteScreen, 900);
        AddUntilStep("the bar is full", () => Bar()!.currentAccumlated == 20 && Bar()!.m_CollectTextIndication!.Text == "20", 300);
        Hold("the complete screen");
    }

    /// <summary>
    /// Searches the machine's children on every call instead of keeping a reference, and gives null
    /// while there is no bar yet.
    /// </summary>
    private CasinoChallengeProgressBar? Bar() => machine.Object.GetAllInChildren<CasinoChallengeProgressBar>().FirstOrDefault();

    private void Spin()
    {
        // Both conditions are needed: the reels may have stopped while the button is still
        // disabled, and the tap is sent only once.
        AddUntilStep("the machine stands idle", () => !machine.isDuringSpin && machine.machineGUI!.spinButton!.Enabled, 600);
        AddStep("press spin", () => Tap(machine.machineGUI!.spinButton!.Object));
    }

    // The bundle's pictures in rows of five, each with its name under it.
    private void ShowIcons(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        CasinoChallengeIcons.Bake(root.Engine);
        var names = CasinoChallengeIcons.Names;
        for (var i = 0; i < names.Count; i++)
        {
            // The remainder picks the column and the whole-number division the row: picture 7
            // lands in column 2 of row 1, at x 0 and y 30.
            var at = new Vector3(-600f + (i % 5 * 300f), 280f - (i / 5 * 250f), -1f);
            var cell = new SceneObject(names[i], root) { LocalPosition = at, SortingOrder = 10 };
            cell.Add(new SpriteView { Sprite = names[i], Size = new Vector2(160f, 160f) });
            new SceneObject("Name", cell) { LocalPosition = new Vector3(0f, -104f, 0f), SortingOrder = 11 }.Add(new TextLabel { Text = names[i], FontSize = 16f, Color = Color.White, WordWrap = false });
        }

        AddAssert("every picture is baked", () => names.All(n => root.Engine.Atlas.Contains(n)));
        Hold("the pictures");
    }

    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        // Counts one per check until HOLD_FRAMES is reached; the limit is ten higher so that the
        // hold ends by its count and not by running out.
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }

    /// <summary>
    /// Taps at the target's position with the depth dropped. The pointer is made at the first tap
    /// and reused afterwards.
    /// </summary>
    private void Tap(SceneObject target) => (pointer ??= ScenePointer.For(Engine)).Tap(new Vector2(target.Position.X, target.Position.Y));
}
