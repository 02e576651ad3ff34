using Frelvik.Game.Bonuses.LuckyRainbows;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Lucky rainbows started with the score of <c>--arg score=N</c>: the rainbow of
/// <c>--arg rainbow=0..3</c> is tapped, coins slide down all four rainbows, the pot catches those of
/// its rainbow revealing the strip, and the coin after the strip brings the leprechaun; the game
/// hands back the score once.
/// </summary>
public sealed class LuckyRainbowsTestScene : TestScene
{
    private readonly List<long> ended = [];
    private LuckyRainbowsController bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "500", "the bonus score the strip is split from"),
        new("rainbow", "1", "the rainbow the player taps (0 to 3)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        LuckyRainbowsTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var rainbow = IntArgument("rainbow", 0, LuckyRainbowsController.MaxNumOfRainbows - 1);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(LuckyRainbowsTemplates.TEMPLATE, LuckyRainbowsTemplates.TAG)!, root);
        bonus = game.Get<LuckyRainbowsController>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("tap a rainbow", () => bonus._rainbows[rainbow].NotifyRainbowSelectedEvent());
        AddUntilStep("the game hands back the score once", () => ended.Count == 1 && ended[0] == score, 60 * 240);
    }
}
