using Frelvik.Game.Bonuses.Flower;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The flower field started with the score of <c>--arg score=N</c> (the game ignores it): OK clears
/// the rules, buds open one by one sending gems to their bars (the extra-bonus row played when a bud
/// holds it) until a bar is full, then a butterfly multiplies the prize and the game hands it back.
/// </summary>
public sealed class FlowerTestScene : TestScene
{
    private readonly List<long> ended = [];
    private FlowerBonusFirstStage bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        FlowerTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(FlowerTemplates.TEMPLATE, FlowerTemplates.TAG)!, root);
        bonus = game.Get<FlowerBonusFirstStage>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the rules show", () => ++waited > 40, 60);
        AddStep("press OK", () => bonus.m_okButton?.SimulateClick());
        var pause = 0;
        AddUntilStep("buds, the row and a butterfly are picked and the product comes back", () =>
        {
            if (++pause % 50 == 0)
            {
                if (bonus.m_finalStage is { AwaitsButterfly: true } final)
                {
                    final.m_butterfliesButtons[1].SimulateClick();
                }
                else if (bonus.m_secondStage is { AwaitsItem: true } row)
                {
                    row.m_symbolsButtons.First(i => i.IsTouchEnabled).m_symbolButton?.SimulateClick();
                }
                else if (bonus.AwaitsFlower)
                {
                    bonus.m_symbols.First(f => f.IsTouchEnabled).m_symbolButton?.SimulateClick();
                }
            }

            return ended.Count == 1;
        }, 60 * 120);
    }
}
