using Frelvik.Game.Bonuses.GameShow;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The game show started with <c>--arg score=N</c> (the show draws its own prizes): LET'S PLAY,
/// then at every door NEXT DOOR until the last (or TAKE WIN at door <c>--arg take=K</c>), the end
/// screen's COLLECT, and the one prize handed back.
/// </summary>
public sealed class GameShowTestScene : TestScene
{
    private readonly List<long> ended = [];

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the show is started with (not shown)"),
        new("take", "9", "the door (from 0) whose prize is taken; past the last, the last door's"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        GameShowTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 100_000);
        var take = IntArgument("take", 0, 99);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(GameShowTemplates.SCENE, GameShowTemplates.TAG)!, root);
        var show = game.GetInChildren<YaltorGameShowBonus>()!;
        show.StartBonus(score, ended.Add);

        var pause = 0;
        AddUntilStep("play the show to its end screen", () =>
        {
            if (show.AwaitsCollect)
            {
                return true;
            }

            if ((show.AwaitsWelcome || show.AwaitsChoice) && ++pause > 40)
            {
                pause = 0;
                (show.AwaitsWelcome ? show.m_WelcomePlayBtn : show.CurrentDoor == take ? show.m_TakeWinBtn : show.m_NextDoorBtn)?.SimulateClick();
            }

            return false;
        }, 6000);
        var shown = 0;
        AddUntilStep("the end screen shows", () => ++shown > 60, 120);
        AddStep("press COLLECT", () => show.m_EndRewardCollectBtn?.SimulateClick());
        AddUntilStep("the show hands back one prize", () => ended.Count == 1 && ended[0] == show.HandedBack, 300);
    }
}
