using System.Globalization;
using Frelvik.Game.Bonuses.BamboBall;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// Bambo-ball started with the score of <c>--arg score=N</c> (the game ignores it): START lifts the
/// instructions, then each of the three balls is rolled with the power that takes it to the holes of
/// <c>--arg holes=a,b,c</c> (0 to 5; 6 runs past the last hole), and the end panel's button hands
/// the win back.
/// </summary>
public sealed class BamboBallTestScene : TestScene
{
    // A power that brings a ball to rest in holes 0 to 5 on the built-in lane, and one past the end.
    private static readonly float[] PowerForHole = [0.15f, 0.4f, 0.55f, 0.7f, 0.8f, 0.875f, 1f];

    private readonly List<long> ended = [];
    private BamboBallBonus bonus = null!;

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with (not used by the game)"),
        new("holes", "5,2,3", "the holes the three balls are aimed at, 0 to 5, or 6 for past the end"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        BamboBallTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var holes = Argument("holes").Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(h => int.TryParse(h, NumberStyles.Integer, CultureInfo.InvariantCulture, out var hole) ? Math.Clamp(hole, 0, 6) : 0)
            .Concat(Enumerable.Repeat(0, 3)).Take(3).ToArray();
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(BamboBallTemplates.TEMPLATE, BamboBallTemplates.TAG)!, root);
        bonus = game.Get<BamboBallBonus>()!;
        bonus.StartBonus(score, ended.Add);

        var waited = 0;
        AddUntilStep("the instructions show", () => ++waited > 40, 60);
        AddStep("press START", () => bonus.m_StartBtn?.SimulateClick());
        for (var i = 0; i < holes.Length; i++)
        {
            var ball = i;
            var power = PowerForHole[holes[i]];
            AddUntilStep("roll ball " + (i + 1) + " when the arrow shows " + power.ToString("0.00", CultureInfo.InvariantCulture), () =>
            {
                if (bonus.AwaitsShot && MathF.Abs(bonus.AimPower - power) < 0.03f)
                {
                    bonus.m_ShotBtn?.SimulateClick();
                    return true;
                }

                return false;
            }, 60 * 30);
            AddUntilStep("ball " + (i + 1) + " comes to rest", () => bonus.Results.Count > ball, 60 * 25);
        }

        AddUntilStep("the end panel shows the win", () => bonus.AwaitsFinish, 60 * 5);
        var shown = 0;
        AddUntilStep("the end panel settles", () => ++shown > 60, 90);
        AddStep("press COLLECT", () => bonus.m_FinishBtn?.SimulateClick());
        AddUntilStep("the game hands back once", () => ended.Count == 1, 120);
    }
}
