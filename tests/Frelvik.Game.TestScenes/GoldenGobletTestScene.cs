using Frelvik.Game.Bonuses.Goblet;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The golden goblet started with the score of <c>--arg score=N</c> and <c>--arg lives=1..3</c>:
/// START clears the rules, every turn the vial poisons a goblet, they shuffle, the queen drinks in her
/// mirror and the first goblet left is picked, until the last life; the start score comes back.
/// </summary>
public sealed class GoldenGobletTestScene : TestScene
{
    private readonly List<long> ended = [];
    private GoldenGobletBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "500", "the bonus score the game starts with"),
        new("lives", "2", "the player's lives (1 to 3)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        GoldenGobletTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(GoldenGobletTemplates.TEMPLATE, GoldenGobletTemplates.TAG)!, root);
        bonus = game.Get<GoldenGobletBonus>()!;
        bonus.numberOfLives = IntArgument("lives", 1, 3);
        bonus.SetBonusDenominator(25);
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the rules show", () => ++waited > 40, 60);
        AddStep("press START", () => bonus.goButton?.SimulateClick());
        AddUntilStep("every turn is played and the start score comes back", () =>
        {
            if (bonus.AwaitsPick && bonus.animationController?.gobletsArray.FirstOrDefault(GoldenGobletAnimationScript.IsTouchable) is { } goblet)
            {
                goblet.GetInChildren<UiButton>()?.SimulateClick();
            }

            return ended.Count == 1 && ended[0] == score;
        }, 60 * 240);
    }
}
