using Frelvik.Game.Bonuses.Cats;
using Frelvik.Game.Bonuses.Cats.Themes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The cat game started with the score of <c>--arg score=N</c>: PLAY clears the start panel, each
/// tapped cat gives up its yarn and shows a coin value until they are used up, the next cat is
/// empty, and the game hands back its score once its screen has closed.
/// </summary>
public sealed class CatBonusTestScene : TestScene
{
    private readonly List<long> ended = [];
    private CatBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        CatBonusTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(CatBonusTemplates.TEMPLATE, CatBonusTemplates.TAG)!, root);
        bonus = game.Get<CatBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start panel shows", () => ++waited > 30, 60);
        AddStep("press PLAY", () => bonus.playBtn?.SimulateClick());
        AddUntilStep("the panel fades away", () => bonus.popup?.ActiveSelf == false, 240);
        for (var i = 0; i < CatBonusTemplates.CATS; i++)
        {
            var index = i;
            var pause = 0;
            AddUntilStep($"tap cat {i + 1}", () =>
            {
                if (bonus.HasEndStarted)
                {
                    return true;
                }

                if (++pause < 70)
                {
                    return false;
                }

                bonus.cats[index].catItem?.SimulateClick();
                return true;
            }, 120);
        }

        AddUntilStep("the game hands back its score once", () => ended.Count == 1 && ended[0] == score, 600);
    }
}
