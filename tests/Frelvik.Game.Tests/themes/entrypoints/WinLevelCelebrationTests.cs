/*
 * Feeds line wins to the dragon and volcano animators and checks which level each run celebrates.
 * The thresholds and the ratio are tested directly on WinLevels; the runs go through IWinLevels,
 * whose two adapters let one theory drive both animators. A run's total lives in the animator and
 * grows with each Lines call until Reset clears it, so the order of spins matters. Celebrations
 * are seen from outside, as sign clones appearing under the machine or as calls recorded by the
 * dragon's skeleton.
 */
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Themes.EntryPoints;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.EntryPoints;

/// <summary>
/// The dragon's and the volcano's win levels, with their machines' own stage content: line wins
/// add up over a run of winning spins until a result without line wins, and a level is celebrated
/// (a move, a sign flying across the screen) once, when the run's total first lies in it.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class WinLevelCelebrationTests
{
    /// <summary>
    /// Line wins are passed as a multiple times this bet, so a spin written as 30 wins 3000 and
    /// adds 30 to the run's ratio.
    /// </summary>
    private const long Bet = 100;

    /// <summary>
    /// The rows sit on both sides of each threshold: 50, 100, 175 and 250 for the dragon, 50, 125
    /// and 200 for the volcano. The volcano's highest level is Superb, so 250 and beyond stay
    /// there.
    /// </summary>
    [Theory]
    [InlineData(49, WinLevel.None, WinLevel.None)]
    [InlineData(50, WinLevel.Great, WinLevel.Great)]
    [InlineData(99, WinLevel.Great, WinLevel.Great)]
    [InlineData(100, WinLevel.Awesome, WinLevel.Great)]
    [InlineData(124, WinLevel.Awesome, WinLevel.Great)]
    [InlineData(125, WinLevel.Awesome, WinLevel.Awesome)]
    [InlineData(174, WinLevel.Awesome, WinLevel.Awesome)]
    [InlineData(175, WinLevel.Superb, WinLevel.Awesome)]
    [InlineData(199, WinLevel.Superb, WinLevel.Awesome)]
    [InlineData(200, WinLevel.Superb, WinLevel.Superb)]
    [InlineData(249, WinLevel.Superb, WinLevel.Superb)]
    [InlineData(250, WinLevel.Frelvik, WinLevel.Superb)]
    [InlineData(100_000, WinLevel.Frelvik, WinLevel.Superb)]
    public void The_levels_start_at_their_multiples_of_the_bet(long ratio, WinLevel dragon, WinLevel volcano)
    {
        Assert.Equal(dragon, WinLevels.Dragon(ratio));
        Assert.Equal(volcano, WinLevels.Volcano(ratio));
    }

    /// <summary>
    /// The division drops the remainder: 5499 / 100 gives 54, not 55. A zero or negative bet gives
    /// 0, which lies below every level.
    /// </summary>
    [Theory]
    [InlineData(5_499, 100, 54)]
    [InlineData(1_000_000, 0, 0)]
    [InlineData(1_000_000, -5, 0)]
    [InlineData(long.MaxValue, 1, long.MaxValue)]
    public void The_ratio_is_the_whole_multiple_and_no_bet_reaches_nothing(long total, long bet, long ratio) =>
        Assert.Equal(ratio, WinLevels.Ratio(total, bet));

    // Each spin's line win as a multiple of the bet; 0 is a result without line wins. Each spin's
    // celebrated level is written as its sign's level, "-" for none.
    [Theory]
    [InlineData("dragon", "30 25 65", "- great awesome")]
    [InlineData("dragon", "30 0 30 25", "- - - great")]
    [InlineData("dragon", "250", "frelvik")]
    [InlineData("dragon", "40 140 100", "- superb frelvik")]
    [InlineData("dragon", "60 10 10 0 55", "great - - - great")]
    [InlineData("volcano", "250", "superb")]
    [InlineData("volcano", "30 25 70 80", "- great awesome superb")]
    [InlineData("volcano", "200 300", "superb -")]
    [InlineData("volcano", "60 0 60", "great - great")]
    public void A_run_of_winning_spins_celebrates_each_level_its_total_reaches_once(string machine, string spins, string celebrated)
    {
        // The dragon's "40 140 100" totals 40, 180 and 280: nothing, then superb from 175 with
        // great and awesome passed over, then frelvik from 250. In "60 10 10 0 55" the totals 70
        // and 80 stay in great and show nothing new; the reset starts again from 0, so 55
        // celebrates great a second time. The volcano's "200 300" ends at 500, still superb, so
        // its second spin shows no sign.
        using var rig = Rig(machine);
        var animator = Animator(rig, machine);
        var signs = new List<string>();

        foreach (var multiple in spins.Split(' ').Select(long.Parse))
        {
            // Signs already on screen are remembered so that only clones made by this spin count.
            var before = Signs(rig).ToHashSet();
            if (multiple == 0)
            {
                animator.Reset();
            }
            else
            {
                animator.Lines(EntryPointsRig.Result(Bet, multiple * Bet));
            }

            rig.Run(0.05);
            var flown = Signs(rig).Where(s => !before.Contains(s)).Select(s => s.Get<SpriteView>()!.Sprite).ToList();
            // The level is the part of the sprite name after its last underscore. Single makes the
            // test fail if one spin sends out two signs, for instance when it passes several
            // levels at once.
            signs.Add(flown.Count == 0 ? "-" : flown.Single().Split('_')[^1]);
            // Gives the sign time to cross the screen and be removed before the next spin; the
            // final check needs the last one gone too.
            rig.Run(2.5);
        }

        Assert.Equal(celebrated, string.Join(' ', signs));
        Assert.Empty(Signs(rig));
    }

    [Theory]
    [InlineData("dragon")]
    [InlineData("volcano")]
    public void A_bet_of_zero_never_reaches_a_level(string machine)
    {
        using var rig = Rig(machine);
        var animator = Animator(rig, machine);

        // A win of a million would pass every threshold if the zero bet were not turned into a
        // ratio of 0.
        animator.Lines(EntryPointsRig.Result(0, 1_000_000));
        rig.Run(0.1);

        Assert.Empty(Signs(rig));
    }

    [Fact]
    public void The_dragon_moves_by_level_breathes_fire_on_special_wins_and_flaps_once_per_run_of_free_spins()
    {
        using var rig = Rig("dragon");
        var animator = rig.Stage("DragonEntryPoints").Get<DragonMatchEntryPointsAnimator>()!;
        var skeleton = rig.Machine.FindDescendant(DragonMatchSideExperienceAnimationRunner.DRAGON)!.Get<SkeletonAnimation>()!;
        List<string> Moves() => skeleton.Calls.Select(c => $"{c.Kind} {c.Name}").ToList();

        // The run's totals are 55, 185 and 255, so the three wins reach great, superb and frelvik,
        // moving the head up, then down, then breathing fire. The scatter win breathes fire again
        // without regard to the total. Each move is followed by a queued Idle, so the dragon does
        // not stay in its last pose.
        animator.runWinLinesAnimation(EntryPointsRig.Result(Bet, 55 * Bet));
        animator.runWinLinesAnimation(EntryPointsRig.Result(Bet, 130 * Bet));
        animator.runWinLinesAnimation(EntryPointsRig.Result(Bet, 70 * Bet));
        animator.runScatterWinAnimation();
        Assert.Equal(
            [
                "Set head_node_up", "Add Idle", "Set head_node_down", "Add Idle", "Set fire_short_middle", "Add Idle", "Set fire_short_middle", "Add Idle",
            ],
            Moves().Skip(1));

        var flaps = new List<bool>();
        foreach (var call in new[] { "spin", "spin", "reset", "spin" })
        {
            // Only calls recorded after this point belong to the current spin. The second spin
            // adds no flap, and the reset allows the next one.
            var count = skeleton.Calls.Count;
            if (call == "reset")
            {
                animator.resetEntryPointsData();
                continue;
            }

            animator.runScatterSpinAnimation();
            flaps.Add(skeleton.Calls.Skip(count).Any(c => c.Name == DragonMatchEntryPointsAnimator.WINGS_FLAP_DOUBLE));
        }

        Assert.Equal([true, false, true], flaps);
        Assert.Empty(rig.MachineErrors);
    }

    /// <summary>
    /// The totals 60 and 120 reach great and awesome, and both must be marked as played although
    /// nothing can be shown. Three wins need the missing parts, but each part is reported once, the
    /// sign before the skeleton.
    /// </summary>
    [Fact]
    public void Without_its_sign_and_skeleton_the_dragon_logs_each_once_and_still_keeps_its_levels()
    {
        using var rig = new EntryPointsRig("fv_dragonmatch");
        var animator = rig.Add(new DragonMatchEntryPointsAnimator());

        animator.runWinLinesAnimation(EntryPointsRig.Result(Bet, 60 * Bet));
        animator.runWinLinesAnimation(EntryPointsRig.Result(Bet, 60 * Bet));
        animator.runScatterWinAnimation();
        rig.Run(0.5);

        Assert.True(animator.wasGreatPlayed && animator.wasAwesomePlayed);
        Assert.Collection(
            rig.MachineErrors,
            sign => Assert.Contains("winScreenEntry", sign, StringComparison.Ordinal),
            skeleton => Assert.Contains("\"Dragon\"", skeleton, StringComparison.Ordinal));
    }

    /// <summary>
    /// The caller disposes the rig. The dragon is placed under the machine here, before Animator
    /// builds the stage node, because its skeleton is looked up among the machine's descendants.
    /// </summary>
    private static EntryPointsRig Rig(string machine)
    {
        var rig = new EntryPointsRig(machine == "dragon" ? MatchAnyTemplates.DRAGON_TAG : MatchAnyTemplates.VOLCANO_TAG);
        if (machine == "dragon")
        {
            MatchAnyTemplates.Dragon(rig.Machine);
        }

        return rig;
    }

    private static IWinLevels Animator(EntryPointsRig rig, string machine) => machine == "dragon"
        ? new DragonLevels(rig.Stage("DragonEntryPoints").Get<DragonMatchEntryPointsAnimator>()!)
        : new VolcanoLevels(rig.Stage(MatchAnyTemplates.VOLCANO_OBJECT).Get<ZivirizirVolcanoMatchEntryPointsAnimator>()!);

    /// <summary>
    /// The query runs anew each time it is enumerated, so callers copy it when they need a
    /// snapshot. The "(Clone)" in the name keeps the template sign out, and IsAlive drops signs
    /// that have been destroyed.
    /// </summary>
    private static IEnumerable<SceneObject> Signs(EntryPointsRig rig) =>
        rig.Machine.GetAllInChildren<SpriteView>(includeInactive: false).Select(v => v.Object).Where(o => o.Name.StartsWith("WinSign(Clone)", StringComparison.Ordinal) && o.IsAlive);

    // The two animators' win-level calls side by side.
    private interface IWinLevels
    {
        void Lines(ISpinResult result);

        void Reset();
    }

    private sealed class DragonLevels(DragonMatchEntryPointsAnimator animator) : IWinLevels
    {
        public void Lines(ISpinResult result) => animator.runWinLinesAnimation(result);

        public void Reset() => animator.resetEntryPointsData();
    }

    private sealed class VolcanoLevels(ZivirizirVolcanoMatchEntryPointsAnimator animator) : IWinLevels
    {
        public void Lines(ISpinResult result) => animator.runWinLinesAnimation(result);

        public void Reset() => animator.resetEntryPointsData();
    }
}
