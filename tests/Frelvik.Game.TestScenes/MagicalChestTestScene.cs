/*
 * Plays one chest win from start to end and checks it on the way. Create sets up resources,
 * templates, the machine and a recording HUD, then queues steps whose lambdas run later, in order.
 * Each step reads the controller afresh from the displayer, because it exists only after the first
 * step has started the win. The ended list and the HUD's flights collect the results for the final
 * checks.
 */
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;
using static Frelvik.Game.Features.BoardGames.ChestAndTrain.RareRewardSideExperience;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The magical chest over a machine, through its displayer: the platform rises with the closed
/// chest, a tap opens it on 12,500 coins and 40 gems, collect flies both to the balances, the
/// scene fades away and the win ends once with 0 (the reward was credited in the spin).
/// </summary>
public sealed class MagicalChestTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const int HOLD_FRAMES = 90;

    private readonly List<long> ended = [];
    private readonly RareRewardSceneParts.RecordingHud hud = new();
    private MagicalChestSideExperienceDisplayer displayer = null!;
    private int held;

    protected override void Create(SceneObject root)
    {
        WinSceneServices.InstallResources(root.Engine, builtInSounds: true, screens: true);
        MagicalChestTemplates.Register(root.Engine);
        RareRewardSceneParts.RegisterBundleTemplates(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var (machine, _, _) = RareRewardSceneParts.Machine(root, Engine.Log);
        displayer = new MagicalChestSideExperienceDisplayer(machine, RareRewardSceneParts.MachineTag, hud, null);
        var rewards = new List<Reward> { new(eRewardType.COINS, 12_500), new(eRewardType.GEMS, 40) };

        AddStep("a spin carries a chest of coins and gems", () => displayer.DisplaySideExperience(new MagicalChestSideExperienceWin(0, new MagicalChestSideExperienceResultData(rewards)), false, ended.Add));
        // The property pattern also fails on a null controller, so this proves that the controller
        // was created as well as that its button is disabled.
        AddAssert("the chest waits closed, not yet tappable", () => Controller() is { ChestClicked: false, m_chestButton.Enabled: false });
        AddUntilStep("the platform has risen and the chest can be tapped", () => Controller()?.m_chestButton?.Enabled == true, 400);
        Hold("the closed chest on its platform");
        AddStep("tap the chest", () => Controller()!.m_chestButton!.SimulateClick());
        AddUntilStep("the chest opens on both amounts and collect can be tapped", () => Controller()?.m_collectButton?.Enabled == true, 400);
        AddAssert("the chest shows coins and gems", () => Controller()!.ChosenChestSprite == RareRewardScene.OPEN_CHEST_WITH_COINS_AND_GEMS);
        Hold("the opened chest with its amounts");
        AddStep("tap collect", () => Controller()!.m_collectButton!.SimulateClick());
        // A null controller does not match here: the displayer must still hold the controller it
        // made, and that one must be dead.
        AddUntilStep("the win ends once with 0 and the scene is gone", () => ended.Count == 1 && displayer.m_AnimationController is { IsAlive: false }, 600);
        // SequenceEqual demands exactly two flights, coins before gems.
        AddAssert("coins and gems flew to their balances", () => ended[0] == 0 && hud.Flights.Select(f => f.Kind).SequenceEqual(["coins", "gems"]));
    }

    private MagicalChestSideExperienceAnimationController? Controller() => displayer.m_AnimationController;

    private void Hold(string name)
    {
        // Both holds share the counter, so it is reset first; otherwise the second hold would end
        // at once.
        AddStep("hold: " + name, () => held = 0);
        // The condition adds one per check and passes on the 90th, within a limit of 95.
        AddUntilStep(name, () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 5);
    }
}
