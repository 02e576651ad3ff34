using Frelvik.Game.Bonuses.Scrolls;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Ui;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The ancient scrolls started with <c>--arg score=N</c> (the game shows its own prizes, not the
/// score): START clears the panel, the scrolls open one after another, their gems fly into the
/// bars, and the first full bar ends the game with its prize.
/// </summary>
public sealed class AncientScrollsTestScene : TestScene
{
    private readonly List<long> ended = [];

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game is started with (not shown)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        AncientScrollsTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 100_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(AncientScrollsTemplates.SCENE, AncientScrollsTemplates.TAG)!, root);
        var bonus = game.Get<AncientScrollsBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start panel shows", () => ++waited > 20, 60);
        AddStep("press START", () => bonus.okButton?.SimulateClick());
        var pause = 0;
        AddUntilStep("open scrolls until a bar is full", () =>
        {
            if (bonus.HasEndStarted)
            {
                return true;
            }

            if (++pause > 15 && bonus.scrolls.Select(s => s.Object.Get<UiButton>()).FirstOrDefault(b => b is { Enabled: true }) is { } scroll)
            {
                pause = 0;
                scroll.SimulateClick();
            }

            return false;
        }, 6000);
        AddUntilStep("the game hands back its prizes once", () => ended.Count == 1, 900);
    }
}
