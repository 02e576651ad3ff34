using Frelvik.Game.Bonuses.CatchTheDwarf;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The dwarf game started with the score of <c>--arg score=N</c> (the game ignores it): OK lifts the
/// instructions, then a dwarf is tapped every <c>--arg every=S</c> seconds until the picks or the
/// clock run out, and the game hands its total back once.
/// </summary>
public sealed class CatchTheDwarfTestScene : TestScene
{
    private readonly List<long> ended = [];
    private CatchTheDwarfBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("every", "1", "seconds between taps, 0 to 30"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        CatchTheDwarfTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var every = Math.Max(1, IntArgument("every", 0, 30) * 60);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(CatchTheDwarfTemplates.TEMPLATE, CatchTheDwarfTemplates.TAG)!, root);
        bonus = game.Get<CatchTheDwarfBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("press OK", () => bonus.m_okButton?.SimulateClick());
        var frames = 0;
        AddUntilStep("tap dwarves until the game ends", () =>
        {
            if (++frames % every == 0 && bonus.m_dwarves.FirstOrDefault(d => !d.IsCaught && d.m_dwarfPath.Count > 0) is { } dwarf)
            {
                dwarf.m_dwarfButton?.SimulateClick();
            }

            return bonus.m_isBonusEnded;
        }, 60 * 35);
        AddUntilStep("the game hands back once", () => ended.Count == 1, 60 * 12);
    }
}
