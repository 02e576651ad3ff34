using Frelvik.Game.Bonuses.MoneyCount;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The money count started with the score of <c>--arg score=N</c> (the game ignores it): GO clears
/// the panel, the machine counts, the player tries again <c>--arg tries=0..2</c> times and takes the
/// amount (the last try is taken by itself), and the game hands back the amount drawn last.
/// </summary>
public sealed class MoneyCountTestScene : TestScene
{
    private readonly List<long> ended = [];
    private MoneyCountBonusController bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("tries", "1", "how many times the player tries again before taking (0 to 2)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        MoneyCountTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var tries = IntArgument("tries", 0, MoneyCountTemplates.TRIES - 1);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(MoneyCountTemplates.TEMPLATE, MoneyCountTemplates.TAG)!, root);
        bonus = game.Get<MoneyCountBonusController>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start panel shows", () => ++waited > 40, 60);
        AddStep("press GO", () => bonus.m_GoButton?.SimulateClick());
        for (var t = 0; t < tries; t++)
        {
            AddUntilStep("the count waits for the player", () => bonus.AwaitsChoice || bonus.IsTaking, 240);
            AddStep("try again", () => bonus.m_TryAgainButton?.SimulateClick());
        }

        AddUntilStep("the count waits for the player", () => bonus.AwaitsChoice || bonus.IsTaking, 240);
        AddStep("take the money", () => bonus.m_TakeWinButton?.SimulateClick());
        AddUntilStep("the game hands back the last amount once", () => ended.Count == 1 && ended[0] == bonus.m_scoreAmount, 600);
    }
}
