/*
 * Runs a real Machine through one scripted spin and follows the crate it wins from the reels to
 * the casino storage. Create installs the player, templates and script before it builds the
 * machine, then queues steps that tap the HUD and poll the machine's state. Display finds the
 * crate displayer, Hold keeps a screen up for a while, and Tap presses a button through a shared
 * pointer.
 */
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A crate won on a machine (fv_goldenlines): the first spin's scripted chance draw hits the
/// winning drop, three crates land on distinct reels and are framed, the crate win screen opens
/// over the machine two seconds later, its collect works once the skip delay is over, and the
/// spin ends with the crate in the casino's storage.
/// </summary>
public sealed class CrateWinTestScene : TestScene
{
    private const long START_BALANCE = 1_000_000;
    private Machine machine = null!;
    private ScenePointer? pointer;
    private ScriptedSpins scripted = null!;
    private int held;

    public override string Name => "CrateWin";

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var player = MachineTestScene.Install(root.Engine, START_BALANCE);
        SceneSetup.CameraAndBackdrop(root);
        CrateMachineTemplates.Register(Engine);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, Content.ResourceManager.Slot.Value).Settings;
        var table = settings.MACHINE_TABLE_DIMENSIONS;
        scripted = ScriptedSpins.Install();
        // The script is set up before the Machine is created below, as it is meant for the next
        // machine. Its grid is a losing one sized from the loaded table, so the spin brings no
        // line win of its own.
        var script = scripted.ScriptNextMachine([MachineGrids.For(settings, Engine.Log).Lose(table.numOfColumns, table.numOfRows)]);
        script.Draws.Answer(0, CrateSideExperience.CHANCE_DRAW_STEPS, 0);
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(Machines.Art.MachineHudTemplates.HUD) };
        stage.Add(machine);
        machine.setPlayer(player);
        // Without casino data the storage is null, and the last step's comparison with 1 then
        // stays false until it times out.
        var storage = player.CasinoPlayerData?.getCasinoStorageData();

        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        // The HUD can be dereferenced here because the step before waits until it exists.
        AddUntilStep("the machine stands idle", () => !machine.isDuringSpin && machine.machineGUI!.spinButton!.Enabled, 300);
        AddStep("press spin", () => Tap(machine.machineGUI!.spinButton!.Object));
        // A displayer that is not there yet yields null, which is not equal to 3, so the step goes
        // on waiting instead of throwing.
        AddUntilStep("three crates land and are framed", () => Display()?.lastFrames.Count == 3, 600);
        AddUntilStep("the crate win screen opens over the machine", () => Display()?.winScreen is not null, 200);
        Hold("the crate win screen");
        AddUntilStep("its collect works once the skip delay is over", () => Display()?.winScreen is { CanClose: true }, 120);
        AddStep("collect the crate", () => Tap(Display()!.winScreen!.m_CloseButton!.Object));
        // Requires the spin to be over, exactly one spin in the ledger and exactly one crate in
        // the storage, so a second spin or crate would also fail the step.
        AddUntilStep("the spin ends with the crate in the storage", () => !machine.isDuringSpin && scripted.Ledger.Spins.Count == 1 && storage?.getNumberOfCrates() == 1, 900);
    }

    /// <summary>
    /// Looked up at each call, so steps that poll it pick up the displayer whenever it appears on
    /// the machine's object.
    /// </summary>
    private CrateSideExperienceDisplayer? Display() => machine.Object.Get<CrateSideExperienceDisplayer>();

    private void Hold(string what)
    {
        // The counter is a field that outlives one hold, so it is cleared in a step of its own
        // just before the counting starts.
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }

    /// <summary>
    /// The pointer is created at the first tap and reused afterwards; the tap lands on the target's
    /// X and Y position at that moment.
    /// </summary>
    private void Tap(SceneObject target) => (pointer ??= ScenePointer.For(Engine)).Tap(new System.Numerics.Vector2(target.Position.X, target.Position.Y));
}
