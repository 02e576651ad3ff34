/*
 * Plays a bonus wheel over a set of reels from its trigger to its close. Create registers the line
 * and wheel templates, then queues a step that places the reels, gathers three seals and creates
 * the animator, and another that starts the animation with a fixed result. The waits then follow
 * the animator's controller, which appears with the wheel and is null again at the end, and the
 * completion count.
 */
using Frelvik.Game.Features.Respins.RewardFromSymbol;
using Frelvik.Game.Features.BoardGames.PayWheel;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.TestScenes;
using static Frelvik.Game.SpinEngine.Features.Configuration.RewardFromSymbolSideExperienceConfiguration;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// The musketeers' royal pay wheel over their reels: fire squares run round the three seals, the
/// wheel opens with twelve rewards, turns seven times to the drawn 400-coin slice, glows on it with
/// coins and closes; control returns once, about 20.5 s after the start.
/// </summary>
public sealed class PayWheelAnimatorTestScene : TestScene
{
    /// <summary>
    /// Index into Slices of the result: a bet multiplier of 20, which at a bet of 20 gives the 400
    /// coins.
    /// </summary>
    private const int Drawn = 3;

    /// <summary>
    /// The order counts: a slice's place here becomes its reward index, and so decides the angle at
    /// which the wheel must stop.
    /// </summary>
    private static readonly (RewardType Type, int Value)[] Slices =
    [
        (RewardType.BET_MULTIPLIER, 5), (RewardType.FREE_SPINS, 5), (RewardType.BET_MULTIPLIER, 10), (RewardType.BET_MULTIPLIER, 20),
        (RewardType.FREE_SPINS, 8), (RewardType.BET_MULTIPLIER, 8), (RewardType.BET_MULTIPLIER, 50), (RewardType.FREE_SPINS, 10),
        (RewardType.BET_MULTIPLIER, 15), (RewardType.BET_MULTIPLIER, 30), (RewardType.FREE_SPINS, 6), (RewardType.BET_MULTIPLIER, 100),
    ];

    private PayWheelAnimator animator = null!;
    private int completions;

    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        LineTemplates.Register(root.Engine);
        PayWheelTemplates.Register(root.Engine);
        // Filled by the first step and read by the second, so it is created out here for both to
        // capture.
        var seals = new List<RewardFromSymbolSideExperienceSymbolData>();
        AddStep("place the musketeers' reels and their pay wheel", () =>
        {
            var (_, symbols) = MusketeersReels.Place(root);
            seals.AddRange(new[] { 0, 7, 14 }.Select(i => new RewardFromSymbolSideExperienceSymbolData { symbol = symbols[i], reel = symbols[i].Object.GetInParents<Reel>() }));
            var template = root.Engine.Templates.Get(RewardFromSymbolSideExperienceDisplayer.TEMPLATE, PayWheelTemplates.MUSKETEERS_TAG)!;
            animator = root.Engine.Instantiate(template, root).Get<PayWheelAnimator>()!;
            animator.init(PayWheelTemplates.MUSKETEERS_TAG);
        });
        AddStep("three seals spin the wheel", () =>
        {
            var rewards = Slices.Select((s, i) => new RewardProperty { type = s.Type, Value = s.Value, weight = 1, index = i }).ToArray();
            // The result is fixed in advance rather than drawn by weight, so the stopping place is
            // known.
            animator.StartAnimation(seals, new RewardFromSymbolSideExperienceResultData(rewards[Drawn], rewards, 20L * 20, 20), () => completions++);
        });
        // While the controller or its display is null the comparison is false, so the wait simply
        // goes on.
        AddUntilStep("the wheel opens with twelve slices", () => animator.payWheelAnimationController?.payWheelDisplay?.slicesDict.Count == 12, 400);
        // Twelve slices are 30 degrees each. Seven full turns and three slices make 7 × 360 + 3 ×
        // 30 = 2610, negative for the direction of the turn, with 5 degrees allowed.
        AddUntilStep("the wheel stops on the drawn slice and glows", () => animator.payWheelAnimationController?.payWheelDisplay is { } d && d.winningIndex == Drawn && Math.Abs(d.mainTurn + 2610f) <= 5f, 900);
        // Tests for exactly one completion, so a second callback would not pass either.
        AddUntilStep("the wheel closes and control returns once", () => completions == 1 && animator.payWheelAnimationController is null, 1800);
        AddAssert("the look is over", () => !animator.IsRunning && completions == 1);
    }
}
