using Frelvik.Game.Bonuses.MonsterTruck;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The monster truck started with the score of <c>--arg score=N</c> (denomination 15): GO clears the
/// panel, the road rolls, and the truck steers for the nearest car or ramp coming down, crushing
/// them until the wreck; the game hands the score back once.
/// </summary>
public sealed class MonsterTruckTestScene : TestScene
{
    private readonly List<long> ended = [];
    private MonsterTruckBonusScript bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "750", "the bonus score the game splits into its strip and hands back"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        MonsterTruckTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(MonsterTruckTemplates.MACHINE_BONUS, MonsterTruckTemplates.MachineTags[0])!, root);
        bonus = game.Get<MonsterTruckBonusScript>()!;
        bonus.SetBonusDenominator(15);
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start panel shows", () => ++waited > 40, 60);
        AddStep("press GO", () => bonus.m_GoButton?.SimulateClick());
        var frame = 0;
        AddUntilStep("the truck steers for the cars until the wreck hands the score back once", () =>
        {
            if (++frame % 20 == 0)
            {
                Steer();
            }

            return ended.Count == 1;
        }, 60 * 120);
    }

    // Taps the lane of the nearest car or ramp still ahead of the truck.
    private void Steer()
    {
        if (bonus.m_Truck is not { } truck || bonus.m_SpawningCarsManager?.Get<SpawningCarsManagerScript>() is not { } spawner)
        {
            return;
        }

        var ahead = spawner.Spawned
            .Where(s => s.Object.IsAlive && s.Object.Position.Y > truck.Position.Y + 150f)
            .OrderBy(s => s.Object.Position.Y)
            .Select(s => (int?)s.Lane)
            .FirstOrDefault();
        if (ahead is { } lane)
        {
            bonus.moveTrucktoTrackByPos(bonus.TruckPosition((eTrack)lane)!.Position.X);
        }
    }
}
