using Frelvik.Game.Bonuses.WishingWell;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The wishing well started with the score of <c>--arg score=N</c> (the game ignores it): GO clears
/// the panel, the well of <c>--arg well=0..2</c> is picked, the bucket drops down its shaft
/// collecting what it passes, the chest's well adds 150, and the game hands back its own score.
/// </summary>
public sealed class WishingWellTestScene : TestScene
{
    private readonly List<long> ended = [];
    private WishingWellBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("well", "1", "the well the player picks (0 to 2)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        WishingWellTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var well = IntArgument("well", 0, WishingWellTemplates.WELLS - 1);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(WishingWellTemplates.TEMPLATE, WishingWellTemplates.TAG)!, root);
        bonus = game.Get<WishingWellBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start panel shows", () => ++waited > 40, 60);
        AddStep("press GO", () => bonus.m_goButton?.SimulateClick());
        AddUntilStep("the wells wait for a pick", () => bonus.AwaitsWell, 120);
        AddStep("pick a well", () => bonus.m_wellButtons[well].SimulateClick());
        AddUntilStep("the game hands back at least 150 once", () => ended.Count == 1 && ended[0] >= WishingWellBonus.MIN_SCORE, 1_200);
    }
}
