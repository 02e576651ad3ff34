/*
 * Starts a balloon bonus on a chosen score and plays it through to its end with simulated taps.
 * Create installs the log and screen services before the game is instantiated, then queues steps
 * that read the live bonus on later frames. Each round waits for a reachable balloon and an idle
 * pointer, taps, and watches the reward list shrink by one. Once the rewards are used up, one
 * further tap must end the game and return the starting score.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Balloons;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The balloon bonus started with the score of <c>--arg score=N</c>: balloons rise, each of the
/// strip's rewards is popped with a tap, the next tap shows the bomb, and the game hands back its
/// score once its screen has closed.
/// </summary>
public sealed class BalloonBonusTestScene : TestScene
{
    private BalloonBonus bonus = null!;
    private ScenePointer? pointer;
    private readonly List<long> ended = [];

    public override IReadOnlyList<SceneArgument> Arguments { get; } =
    [
        new("score", "250", "the bonus score the game starts with"),
    ];

    protected override void Create(SceneObject root)
    {
        LogManager.Slot.Install(LogManager.Over(root.Engine));
        ScreenManager.Slot.Install(new ScreenManager());
        SceneSetup.CameraAndBackdrop(root);
        BalloonBonusTemplates.Register(root.Engine);
        var score = IntArgument("score", 0, 1_000_000);
        var game = root.Engine.Instantiate(root.Engine.Templates.Get(BalloonBonusTemplates.TEMPLATE, BalloonBonusTemplates.MachineTags[0])!, root);
        bonus = game.Get<BalloonBonus>()!;
        bonus.SetResourceRequestTag(BalloonBonusTemplates.MachineTags[0]);
        bonus.StartBonus(score, ended.Add);
        var rewards = bonus.SmallScores.Count;

        AddUntilStep("balloons rise", () => Poppable().Count() >= 6, 900);
        for (var i = 0; i < rewards; i++)
        {
            // Copied for each round because the step runs after the loop has moved on: with 3
            // rewards the rounds hold 3, 2 and 1, and wait for 2, 1 and 0 left.
            var paidBefore = rewards - i;
            AddUntilStep($"balloon {i + 1} of {rewards} is in reach", () => Poppable().Any() && !Pointer().IsBusy, 900);
            AddStep($"pop balloon {i + 1}", () => Pop(Poppable().First()));
            AddUntilStep($"balloon {i + 1} pays one reward", () => bonus.SmallScores.Count == paidBefore - 1, 120);
        }

        // With no rewards nothing is popped, so the wait passes without a matching text.
        AddUntilStep("the last reward has counted up", () => bonus.scoreText?.Text == score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) || rewards == 0, 240);
        AddUntilStep("one more balloon is in reach", () => Poppable().Any() && !Pointer().IsBusy, 900);
        AddStep("pop the bomb", () => Pop(Poppable().First()));
        AddAssert("the bomb shows and spawning stops", () => bonus.IsEnding && !bonus.timerRunning);
        AddUntilStep("the screen closes and hands back the score once", () => ended.Count == 1 && ended[0] == score, 600);
    }

    /// <summary>
    /// Evaluated afresh on each call, lowest balloon first, keeping only unpressed ones inside the
    /// window a tap may aim at.
    /// </summary>
    private IEnumerable<Balloon> Poppable() =>
        bonus.Balloons.Where(b => b.IsAlive && !b.hasBalloonBeenPressed && b.Object.Position.Y is > -380f and < 300f && Math.Abs(b.Object.Position.X) < 860f)
            .OrderBy(b => b.Object.Position.Y);

    private void Pop(Balloon balloon)
    {
        // The collider can sit off the object's origin, so its offset is taken through the
        // object's transform before tapping.
        var centre = balloon.Object.TransformPoint(new Vector3(balloon.BalloonCollider!.Offset, 0f));
        Pointer().Tap(new Vector2(centre.X, centre.Y));
    }

    private ScenePointer Pointer() => pointer ??= ScenePointer.For(Engine);
}
