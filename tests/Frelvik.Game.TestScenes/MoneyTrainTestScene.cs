using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;
using Frelvik.Platform.Core;
using Frelvik.TestScenes;
using static Frelvik.Game.Features.BoardGames.ChestAndTrain.RareRewardSideExperience;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The money train over a machine, through its displayer: the board and its reels slide away, the
/// small engine and the big trains cross until the lever is pulled, the last train brakes with the
/// chest wagon in the middle and opens on 8,000 coins, collect flies them to the balance, the reels
/// slide back, and only then does the win end, once, with 0.
/// </summary>
public sealed class MoneyTrainTestScene : Frelvik.Platform.Hosting.TestScene
{
    public const int HOLD_FRAMES = 90;

    private readonly List<long> ended = [];
    private readonly RareRewardSceneParts.RecordingHud hud = new();
    private MoneyTrainSideExperienceDisplayer displayer = null!;
    private SceneObject board = null!;
    private System.Numerics.Vector3 boardAt;
    private bool reelsBackAtEnd;
    private int held;

    protected override void Create(SceneObject root)
    {
        WinSceneServices.InstallResources(root.Engine, builtInSounds: true, screens: true);
        MoneyTrainTemplates.Register(root.Engine);
        RareRewardSceneParts.RegisterBundleTemplates(root.Engine);
        SceneSetup.CameraAndBackdrop(root);
        var (machine, placedBoard, _) = RareRewardSceneParts.Machine(root, Engine.Log);
        board = placedBoard;
        boardAt = board.LocalPosition;
        displayer = new MoneyTrainSideExperienceDisplayer(machine, RareRewardSceneParts.MachineTag, hud, null);
        var rewards = new List<Reward> { new(eRewardType.COINS, 8_000) };

        AddStep("a spin carries a money train of coins", () => displayer.DisplaySideExperience(new MoneyTrainSideExperienceWin(0, new MoneyTrainSideExperienceResultData(rewards)), false, amount =>
        {
            reelsBackAtEnd = board.LocalPosition == boardAt;
            ended.Add(amount);
        }));
        AddUntilStep("the reels have slid away", () => board.LocalPosition.Y < boardAt.Y - 1000f, 400);
        AddUntilStep("the big trains pass and the lever can be pulled", () => Controller()?.LeverReady == true, 900);
        Hold("the trains passing");
        AddStep("pull the lever", () => Controller()!.m_stopButton!.SimulateClick());
        AddUntilStep("the last train opens its doors on the chest", () => Controller()?.CollectReady == true, 1200);
        Hold("the chest on the win panel");
        AddStep("tap collect", () => Controller()!.m_collectButton!.SimulateClick());
        AddUntilStep("the win ends once with 0 after the reels are back", () => ended.Count == 1, 900);
        AddAssert("the reels were back before the end and the coins flew from the chest", () => reelsBackAtEnd && ended[0] == 0 && hud.Flights.Single().Kind == "coins");
    }

    private MoneyTrainSideExperienceAnimationController? Controller() => displayer.m_AnimationController;

    private void Hold(string name)
    {
        AddStep("hold: " + name, () => held = 0);
        AddUntilStep(name, () => ++held >= HOLD_FRAMES, HOLD_FRAMES + 5);
    }
}
