using Frelvik.Game.Bonuses.Tnt;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The dynamite game started with the score of <c>--arg score=N</c> (the game ignores it): GO clears
/// the popup, the needle is stopped three times after <c>--arg aim=F</c> seconds of sweep, each blast
/// throws its nuggets, and the game hands back the zones' total (150 to 360).
/// </summary>
public sealed class TntTestScene : TestScene
{
    private readonly List<long> ended = [];
    private TNTBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("aim", "75", "frames the needle sweeps before each fire"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        TNTTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var aim = IntArgument("aim", 1, 600);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(TNTTemplates.TEMPLATE, TNTTemplates.TAG)!, root);
        bonus = game.Get<TNTBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start popup shows", () => ++waited > 40, 60);
        AddStep("press GO", () => bonus.goButton?.SimulateClick());
        for (var blast = 0; blast < TNTBonus.MAX_EXPLOSIONS; blast++)
        {
            var frames = 0;
            AddUntilStep("the needle sweeps", () => bonus.AwaitsFire && ++frames > aim, 1_200);
            AddStep("press FIRE", () => bonus.fireButton?.SimulateClick());
        }

        AddUntilStep("the game hands back 150 to 360 once", () => ended.Count == 1 && ended[0] is >= 150 and <= 360, 2_400);
    }
}
