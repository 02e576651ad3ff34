using Frelvik.Game.App.Configuration;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Machines;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The casino builder on a machine (fv_goldenlines in a build with the casino builder): the HUD
/// shows the builder icon with its bet bar; the player holds one red diamond, and the first spin's
/// scripted draws give a second one, which completes red task 1: the red gem pops up over the reels
/// and flies to the icon, the builder popup opens and fills the red bar, the premium-coin screen
/// opens over it, and once it is collected the bar empties to task 2 and closing the popup lets
/// the spin end with the coin paid.
/// </summary>
public sealed class CasinoDiamondsTestScene : TestScene
{
    private const long START_BALANCE = 1_000_000;
    private Machine machine = null!;
    private ScenePointer? pointer;
    private ScriptedSpins scripted = null!;
    private int held;
    private long premium;

    public override string Name => "CasinoDiamonds";

    public override string? DefaultMachine => "fv_goldenlines";

    protected override void Create(SceneObject root)
    {
        var values = GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { });
        values.casinoBuilderConfig = new CasinoBuilderConfiguration { hasCasinoBuilder = true };
        GameConfig.Create(new SceneObject("GameConfig", root), values);
        var player = MachineTestScene.Install(root.Engine, START_BALANCE);
        SceneSetup.CameraAndBackdrop(root);
        CasinoBuilderMachineTemplates.Register(Engine);
        setDebug(false);
        PlayerPreferencesWriter.SetInt(DiamondCounters.RED_DIAMOND_ACCUM, 1);
        var settings = BuiltInMachines.Load(Machine, Engine.Log, Content.ResourceManager.Slot.Value).Settings;
        var table = settings.MACHINE_TABLE_DIMENSIONS;
        scripted = ScriptedSpins.Install();
        var script = scripted.ScriptNextMachine([MachineGrids.For(settings, Engine.Log).Lose(table.numOfColumns, table.numOfRows)]);
        script.Draws.Answer(0, CHANCE_DRAW_STEPS + 1, 0).Answer(1, 244, 1);
        var stage = new SceneObject(Machine, root);
        stage.Add(new MachineSettings { machineTag = Machine });
        machine = new Machine { machineGUIPrefab = Engine.Templates.Get(Machines.Art.MachineHudTemplates.HUD) };
        stage.Add(machine);
        machine.setPlayer(player);

        AddUntilStep("the machine opens with its HUD", () => machine.isSetUp && machine.machineGUI is not null, 300);
        AddAssert("the HUD shows the builder icon and its bar", () => Display() is { isVisible: true } d && d.casinoIconButton!.Object.ActiveInHierarchy && d.BarValue > 0f);
        AddUntilStep("the machine stands idle", () => !machine.isDuringSpin && machine.machineGUI!.spinButton!.Enabled, 300);
        AddStep("press spin", () =>
        {
            premium = player.getPremiumBalance();
            Tap(machine.machineGUI!.spinButton!.Object);
        });
        AddUntilStep("the red gem pops up over the reels", () => Display()?.flyingGem is { shownColour: eCasinoBuilderDiamondTypes.RED }, 600);
        AddUntilStep("the gem flies to the builder icon", () => Display()?.flyingGem is { } gem && gem.gem!.LocalScale.X < 0.6f, 300);
        AddUntilStep("the builder popup opens for the completed task", () => Display()?.completionPopup is not null, 300);
        AddAssert("the popup shows red task 1 full", () => Display()!.completionPopup!.redText!.Text == "2/2" && Display()!.completionPopup!.redTask!.Text == "TASK 1");
        AddUntilStep("the premium-coin screen opens over it", () => Display()?.completionPopup?.winScreen is not null, 120);
        Hold("the premium-coin screen");
        AddStep("collect the premium coin", () => Tap(Display()!.completionPopup!.winScreen!.closeButton!.Object));
        AddUntilStep("the red bar empties to task 2", () => Display()?.completionPopup is { } p && p.redTask!.Text == "TASK 2" && p.redText!.Text == "0/3", 200);
        AddAssert("the spin waits for the popup", () => machine.isDuringSpin);
        Hold("the popup on task 2");
        AddStep("close the popup", () => Tap(Display()!.completionPopup!.closeButton!.Object));
        AddUntilStep("the spin ends with the premium coin paid", () => !machine.isDuringSpin && player.getPremiumBalance() == premium + 1 && scripted.Ledger.Spins.Count == 1, 900);
    }

    private FVCasinoBuilderSideExperienceDisplayer? Display() => machine.machineGUI?.casinoUIManager?.Get<FVCasinoBuilderSideExperienceDisplayer>();

    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= MachineTestScene.HOLD_FRAMES, MachineTestScene.HOLD_FRAMES + 10);
    }

    private void Tap(SceneObject target) => (pointer ??= ScenePointer.For(Engine)).Tap(new System.Numerics.Vector2(target.Position.X, target.Position.Y));
}
