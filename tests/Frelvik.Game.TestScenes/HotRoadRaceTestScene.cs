using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.Machines.Screens.Scatter.HotRoad;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The hot-road car race: the title drops in over the sunset highway, the blue hot rod is picked,
/// it races off showing its 3 extra free spins while the others show faded decoys, and the summary
/// counts 5 + 3 up to 8; collect closes the race and the machine hears once.
/// </summary>
public sealed class HotRoadRaceTestScene : Frelvik.Platform.Hosting.TestScene
{
    private const int HoldFrames = 60;

    private CelebrationSceneServices scene = null!;
    private HotRoadScatterSelectionScreen? race;
    private int completed;
    private int held;

    protected override void Create(SceneObject root)
    {
        scene = CelebrationSceneServices.Create(root);
        HotRoadRaceTemplates.Register(root.Engine);
        AddStep("open the race for a scatter with 3 extra free spins", () =>
        {
            var settings = BuiltInMachines.Load(HotRoadRaceTemplates.TAG, root.Engine.Log).Settings;
            var win = new ScatterWin(8, true) { SideExperienceResultData = [new HotRoadExperienceResultData(3, 4, 5, SideExperienceWinPosition.BEFORE_SCATTER_DISPLAY, false)] };
            race = ScatterWinScreenFactory.Create(settings, win, null, scene.Machine, () => completed++, false) as HotRoadScatterSelectionScreen;
        });
        AddUntilStep("the title has played and the cars can be picked", () => race is { } r && r.m_RacingCars.All(c => c.IsListened), 240);
        Hold("the start line");
        AddUntilStep("the blue hot rod is picked", () => scene.Tap("Car2") && race!.PickedCar == 1, 60);
        AddUntilStep("it shows its 3 extra free spins and races off", () => race!.m_RacingCars[1].ShownFreeSpins == 3, 240);
        Hold("the race");
        AddUntilStep("the summary counts 5 + 3 up to 8", () => race!.Summary is { TotalFreeSpinsValue: 8 } s && s.m_CollectButton!.Enabled, 480);
        Hold("the summary");
        AddUntilStep("collect closes the race and the machine hears once", () => scene.Tap("CollectButton") && completed == 1 && scene.OpenScreens == 0, 240);
    }

    private void Hold(string what)
    {
        AddStep("hold " + what, () => held = 0);
        AddUntilStep(what + " stays on screen", () => ++held >= HoldFrames, HoldFrames + 10);
    }
}
