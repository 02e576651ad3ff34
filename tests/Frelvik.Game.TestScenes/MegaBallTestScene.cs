using Frelvik.Game.Bonuses.MegaBall;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The pin board started with the score of <c>--arg score=N</c> (the game ignores it) and
/// <c>--arg balls=N</c> balls: the cannon swings, a ball is fired every time it swings past
/// <c>--arg aim=DEGREES</c>, bounces through the pegs (each one it leaves vanishes) into a chest,
/// and the game hands back the chests' sum once.
/// </summary>
public sealed class MegaBallTestScene : TestScene
{
    private readonly List<long> ended = [];
    private MegaBallBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("balls", "3", "the balls the game starts with (1 to 9)"),
        new("aim", "30", "the cannon angle, in degrees from straight down (-80 to 80), at which each ball is fired"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        MegaBallTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var balls = IntArgument("balls", 1, 9);
        var aim = IntArgument("aim", -80, 80);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(MegaBallTemplates.TEMPLATE, MegaBallTemplates.TAG)!, root);
        bonus = game.Get<MegaBallBonus>()!;
        bonus.m_StartingRounds = (uint)balls;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the board shows with the cannon swinging", () => ++waited > 30, 60);
        AddUntilStep("each ball is fired at the aim and lands until the game hands back once", () =>
        {
            if (bonus.m_GameStage == MegaBallStage.USER_INPUT && bonus.m_CanonObject is { } cannon && MathF.Abs(cannon.LocalEulerAngles.Z - aim) < 3f)
            {
                bonus.onUserClick();
            }

            return ended.Count == 1;
        }, 60 * 120);
    }
}
