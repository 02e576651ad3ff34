using Frelvik.Game.Bonuses.BowAndArrow;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The archery game started with the score of <c>--arg score=N</c> (the game ignores it): the
/// player shoots whenever the swinging needle passes the middle of the bar, until the game hands
/// its ring points back.
/// </summary>
public sealed class BowAndArrowTestScene : TestScene
{
    private readonly List<long> ended = [];
    private BowAndArrowBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        BowAndArrowTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(BowAndArrowTemplates.TEMPLATE, BowAndArrowTemplates.TAG)!, root);
        bonus = game.GetInChildren<BowAndArrowBonus>(includeInactive: true)!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the bar swings", () => ++waited > 60, 90);
        for (var i = 0; i < 4; i++)
        {
            AddUntilStep("shoot near the middle of the bar", () =>
            {
                if (ended.Count > 0 || bonus.IsEnding)
                {
                    return true;
                }

                var needle = bonus.bowPowerBar?.powerBarNiddle;
                if (bonus.AwaitsShot && needle != null && MathF.Abs(needle.LocalPosition.Y) < 60f)
                {
                    bonus.ShootButton_OnClick();
                    return true;
                }

                return false;
            }, 60 * 10);
            AddUntilStep("the shot is over", () => bonus.AwaitsShot || bonus.IsEnding, 60 * 10);
        }

        AddUntilStep("the game hands back once", () => ended.Count == 1, 60 * 10);
    }
}
