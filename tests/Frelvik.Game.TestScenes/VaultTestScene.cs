using Frelvik.Game.Bonuses.Vault;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The vault started with the score of <c>--arg score=N</c> (the game ignores it) and a countdown
/// of <c>--arg seconds=N</c>: GO clears the panel, coins and sacks rain down, the box sweeps from
/// side to side under them, and the game hands back what it caught.
/// </summary>
public sealed class VaultTestScene : TestScene
{
    private readonly List<long> ended = [];
    private VaultController bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("seconds", "8", "the countdown's length in seconds (0 to 59)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        VaultTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var seconds = IntArgument("seconds", 0, 59);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(VaultTemplates.TEMPLATE, VaultTemplates.TAG)!, root);
        bonus = game.Get<VaultController>()!;
        bonus.time = seconds;
        bonus.timeText?.Text = VaultController.formatTime(seconds);
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the start panel shows", () => ++waited > 40, 60);
        AddStep("press GO", () => bonus.goButton?.SimulateClick());
        var frame = 0;
        var box = bonus.treasureGlowObject!.Object.Parent!.Get<TreasureBoxController>()!;
        AddUntilStep("the box sweeps under the rain until the game hands back once", () =>
        {
            box.MoveTo(MathF.Sin(++frame / 40f) * 600f);
            return ended.Count == 1;
        }, 60 * 70);
    }
}
