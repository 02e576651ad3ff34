using Frelvik.Game.Bonuses.Mythology;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The mythology clouds started with the score of <c>--arg score=N</c>: Zeus shows himself and
/// hides, row one flashes, a cloud is picked on every row while the strip lasts, then lightning
/// strikes or Zeus adds the completion in three strikes; the start score comes back.
/// </summary>
public sealed class MythologyTestScene : TestScene
{
    private readonly List<long> ended = [];
    private MythologyBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "1000", "the bonus score the game starts with"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        MythologyTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(MythologyTemplates.TEMPLATE, MythologyTemplates.TAG)!, root);
        bonus = game.Get<MythologyBonus>()!;
        bonus.SetBonusDenominator(25);
        bonus.StartBonus(score, ended.Add);

        var pause = 0;
        AddUntilStep("clouds are picked row by row until the start score comes back", () =>
        {
            if (bonus.RowInPlay is { IsPickable: true } row && ++pause % 40 == 0)
            {
                row.clouds[1].cloudItem?.SimulateClick();
            }

            return ended.Count == 1 && ended[0] == score;
        }, 60 * 60);
    }
}
