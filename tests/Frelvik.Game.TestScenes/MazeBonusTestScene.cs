using Frelvik.Game.Bonuses.Maze;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.TestScenes;

/// <summary>The maze: the door opens, the camera walks to each chest, the chest is tapped open and a corridor is chosen (left, then right by turns) until the exit or the prize room ends it.</summary>
public sealed class MazeBonusTestScene : PickBoardTestScene<Maze3DScreen>
{
    private int choices;
    private long arrowsSince = -1;

    public override IReadOnlyList<Frelvik.Platform.Hosting.SceneArgument> Arguments { get; } =
    [
        new("score", "275", "the bonus score the board starts with"),
        new("hold", "0", "frames the arrows stay up before a corridor is chosen"),
    ];

    protected override string Template => MazeTemplates.NAME;

    protected override string BoardScene => MazeTemplates.BOARD;

    protected override string Tag => MazeTemplates.TAG;

    protected override bool IsEnding => Bonus.IsEnding;

    protected override void Register(Engine engine) => MazeTemplates.Register(engine);

    protected override Component? NextTap()
    {
        if (Bonus.maze is not { } maze || maze.IsWalking)
        {
            return null;
        }

        if (maze.canOpenChest)
        {
            return Bonus.meshRenderer?.Object.Get<UiButton>();
        }

        var arrow = choices % 2 == 0 ? Bonus.arrowLeft : Bonus.arrowRight;
        if (arrow is not { Object.ActiveInHierarchy: true })
        {
            arrowsSince = -1;
            return null;
        }

        var now = Engine.Time.FrameCount;
        arrowsSince = arrowsSince < 0 ? now : arrowsSince;
        if (now - arrowsSince < IntArgument("hold", 0, 100_000))
        {
            return null;
        }

        choices++;
        arrowsSince = -1;
        return arrow;
    }
}
