using Frelvik.Game.Bonuses.HighVoltage;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// High voltage started with the score of <c>--arg score=N</c> (the game ignores it): GO clears the
/// instructions, the player catches the running light on a charged arc <c>--arg wins=0..4</c> times
/// and then misses until the batteries are empty, the end screen counts the win and collect hands
/// it back.
/// </summary>
public sealed class HighVoltageTestScene : TestScene
{
    private readonly List<long> ended = [];
    private HighVoltageBonus bonus = null!;
    private int turns;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("wins", "2", "how many levels the player climbs before missing (0 to 4)"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        HighVoltageTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var wins = IntArgument("wins", 0, 4);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(HighVoltageTemplates.TEMPLATE, HighVoltageTemplates.TAG)!, root);
        bonus = game.Get<HighVoltageBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("press GO", () => bonus.goButton?.SimulateClick());
        AddUntilStep("the turns are played", () => Turn(wins), 9_000);
        var shown = 0;
        AddUntilStep("the end screen counts", () => ++shown > 90, 120);
        AddStep("collect", () => bonus.EndScreenShown?.collectButton?.SimulateClick());
        AddStep("collect again", () => bonus.EndScreenShown?.collectButton?.SimulateClick());
        AddUntilStep("the game hands back its win once", () => ended.Count == 1, 600);
    }

    // Stops the light on an arc for the first wins turns, off one after; true once the end screen shows.
    private bool Turn(int wins)
    {
        if (bonus.EndScreenShown != null)
        {
            return true;
        }

        var onArc = bonus.LitLamp < bonus.slices.Count && bonus.slices[bonus.LitLamp].ActiveSelf;
        if (bonus.AwaitsStop && onArc == (turns < wins) && bonus.stopButton is { } stop)
        {
            turns++;
            stop.SimulateClick();
        }

        return false;
    }
}
