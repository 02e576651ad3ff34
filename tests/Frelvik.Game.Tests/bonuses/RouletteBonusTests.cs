/*
 * Tests the roulette bonus from its pure functions up to whole rounds. GetDenominators and
 * GetAngleForScore are called directly; the other tests open the bonus in a RouletteRig, start it
 * with a score, press spin and run frames while the rig counts the seconds since the press. The
 * order matters: Start must come before PressSpin, and PressSpin sets the clock to 0, so time
 * limits after it are measured from the press. Ends collects the scores handed back, which shows
 * both the amount and that it came once.
 */
using Frelvik.Game.Bonuses.Roulette;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using static Frelvik.Game.Bonuses.Roulette.RoulletteBonus;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The roulette bonus: how a score splits over the wheels, where the outer ring stops, and its timeline from the press to the hand-back.</summary>
[Collection(GameStatics.Name)]
public sealed class RouletteBonusTests
{
    /// <summary>
    /// Pairs run by rising base value, and the last is dropped when there are several: 100 is 25 x
    /// 4, 50 x 2 or 100 x 1, so 100 x 1 never shows. Totals that no pair makes, such as 7 or 701,
    /// fall back to 10 x 1.
    /// </summary>
    public static TheoryData<int, string[]> Splits() => new()
    {
        { 50, ["Score25 x Times2"] },
        { 75, ["Score25 x Times3"] },
        { 200, ["Score50 x Times4"] },
        { 700, ["Score175 x Times4"] },
        { 10, ["Score10 x Times1"] },
        { 100, ["Score25 x Times4", "Score50 x Times2"] },
        { 150, ["Score50 x Times3", "Score75 x Times2"] },
        { 300, ["Score75 x Times4", "Score100 x Times3"] },
        { 0, ["Score10 x Times1"] },
        { 7, ["Score10 x Times1"] },
        { -50, ["Score10 x Times1"] },
        { 701, ["Score10 x Times1"] },
    };

    [Theory]
    [MemberData(nameof(Splits))]
    public void A_score_splits_into_a_pair_that_makes_it_never_the_last_of_several(int total, string[] expected)
    {
        using var rig = new RouletteRig();
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        // The set must equal the expected pairs, so over forty seeds each listed pair has to turn
        // up and no other may.
        for (ulong seed = 1; seed <= 40; seed++)
        {
            // Starting from 175 x 4 exposes a call that leaves its ref arguments untouched, except
            // for the total of 700, whose answer is that very pair.
            var sc = RoulletteScore.Score175;
            var rm = RoulletteMultiplier.Times4;
            GetDenominators(total, ref sc, ref rm, new SeededRandom(seed));
            seen.Add(sc + " x " + rm);
        }

        Assert.Equal(expected.Order(StringComparer.Ordinal), seen);
        Assert.Contains(rig.Lines, l => l.Contains("Roullette Bonus Score = " + total + ", ", StringComparison.Ordinal));
    }

    /// <summary>
    /// The eight base values lie 22 to 24 degrees apart, from 11 to 170. 20 and 0 are not base
    /// values and give 0.
    /// </summary>
    [Theory]
    [InlineData(10, 11)]
    [InlineData(25, 34)]
    [InlineData(50, 57)]
    [InlineData(75, 79)]
    [InlineData(100, 101)]
    [InlineData(125, 124)]
    [InlineData(150, 146)]
    [InlineData(175, 170)]
    [InlineData(20, 0)]
    [InlineData(0, 0)]
    public void The_outer_ring_turns_a_base_value_under_the_needle_by_its_angle(int score, int degrees)
    {
        Assert.Equal(degrees, GetAngleForScore(score));
    }

    [Fact]
    public void The_log_names_the_split_shown()
    {
        using var rig = new RouletteRig();

        rig.Start(50);

        Assert.Contains(rig.Lines, l => l.EndsWith(": Roullette Bonus Score = 50, Score25 by Times2.", StringComparison.Ordinal));
    }

    /// <summary>
    /// The ring follows the base value, not the score: 50 splits into 25 x 2 and so turns by the 34
    /// degrees of 25, while the text shows the product.
    /// </summary>
    [Theory]
    [InlineData(10, 11, "10")]
    [InlineData(700, 170, "700")]
    [InlineData(50, 34, "50")]
    public void From_the_press_the_wheels_turn_at_a_third_of_a_second_the_end_is_forced_at_15_and_the_score_goes_back_at_20(int score, int ringDegrees, string shown)
    {
        using var rig = new RouletteRig(seed: 5);
        rig.Start(score);
        var text = rig.Bonus.ScoreTextObject!.Get<TextLabel>()!;
        var ring = rig.Bonus.OuterRing!;
        var start = ring.LocalEulerAngles.Z;

        // A condition that is never true makes RunUntil simply run the given seconds. Without a
        // press nothing may move or end, however long the player waits.
        rig.RunUntil(() => false, 5);
        Assert.Equal(start, ring.LocalEulerAngles.Z);
        Assert.False(rig.Bonus.BallController!.ActiveSelf);
        Assert.Empty(rig.Ends);

        rig.PressSpin();
        // The two runs bracket the start: all is still at 0.25 s, and both ring and ball are live
        // by about 0.45 s.
        rig.RunUntil(() => false, 0.25);
        Assert.Equal(start, ring.LocalEulerAngles.Z);
        Assert.False(rig.Bonus.BallController.ActiveSelf);
        rig.RunUntil(() => false, 0.2);
        Assert.NotEqual(start, ring.LocalEulerAngles.Z);
        Assert.True(rig.Bonus.BallController.ActiveSelf);

        rig.RunUntil(() => rig.Bonus.ForceEndGame, 16);
        Assert.InRange(rig.SincePress, 14.95, 15.1);
        Assert.Contains(rig.Lines, l => l.Contains("Forcing end game.", StringComparison.Ordinal));
        // Whole turns drop out in Wrap, leaving just the angle the ring stopped at relative to its
        // start.
        Assert.Equal(ringDegrees, RouletteRig.Wrap(MathF.Round(ring.LocalEulerAngles.Z - start)));

        rig.RunUntil(() => rig.Ends.Count > 0, 6);
        Assert.InRange(rig.SincePress, 19.95, 20.1);
        Assert.Equal([(long)score], rig.Ends);
        Assert.True(rig.Bonus.GameEnded);
        Assert.Equal(shown, text.Text);

        // Ending again after the hand-back must not call the callback a second time.
        rig.Bonus.End();
        rig.Host.RunFrames(3);
        Assert.Single(rig.Ends);
    }

    [Fact]
    public void Touches_off_the_button_and_later_presses_do_nothing()
    {
        using var rig = new RouletteRig(seed: 9);
        rig.Start(300);

        rig.Host.TapWorld(RouletteBonusTemplate.WheelCentre);
        rig.RunUntil(() => false, 1);
        Assert.False(rig.Bonus.HasBonusStarted);
        Assert.True(rig.Bonus.SpinButtonGlow!.ActiveSelf, "the spin button does not glow before its press");

        rig.PressSpin();
        rig.RunUntil(() => false, 2);
        Assert.False(rig.Bonus.SpinButtonGlow.ActiveSelf, "the spent spin button still glows");
        var turned = rig.Bonus.OuterRing!.LocalEulerAngles.Z;
        // Tapped through the host, not PressSpin, so the rig's clock keeps counting from the first
        // press. Had this tap restarted the round, the score would come back about two seconds
        // late and miss the range below.
        rig.Host.TapWorld(RouletteBonusTemplate.SpinButtonAt);
        rig.RunUntil(() => rig.Ends.Count > 0, 25);

        Assert.InRange(rig.SincePress, 19.95, 20.1);
        Assert.NotEqual(turned, rig.Bonus.OuterRing.LocalEulerAngles.Z);
        rig.RunUntil(() => false, 5);
        Assert.Equal([300L], rig.Ends);
        Assert.Single(rig.Lines, l => l.Contains("Forcing end game.", StringComparison.Ordinal));
    }

    [Fact]
    public void A_score_no_pair_makes_shows_ten_times_one_and_still_hands_the_whole_score_back()
    {
        using var rig = new RouletteRig(seed: 3);
        // The highest product is 175 x 4 = 700, so 1,234 has no pair. The wheels and text show 10,
        // but the callback must still get the full 1,234.
        rig.Start(1_234);
        var text = rig.Bonus.ScoreTextObject!.Get<TextLabel>()!;
        rig.PressSpin();

        rig.RunUntil(() => rig.Ends.Count > 0, 21);

        Assert.Equal((RoulletteScore.Score10, RoulletteMultiplier.Times1), (rig.Bonus.sco, rig.Bonus.mul));
        Assert.Equal("10", text.Text);
        Assert.Equal([1_234L], rig.Ends);
    }

    [Fact]
    public void In_100_seeded_rounds_the_ball_lands_in_the_drawn_pocket_before_the_end()
    {
        var generator = new RoulletteScoreGenerator(new SeededRandom(2026));
        for (ulong seed = 1; seed <= 100; seed++)
        {
            var score = generator.GenerateBonusScore();

            // Half the rounds on the viewer's 60 frames a second, half on 20.
            using var rig = new RouletteRig(seed, seed % 2 == 0 ? RouletteRig.FRAME : 1.0 / 60.0);
            rig.Start(score);
            rig.PressSpin();

            // The limit stays just under the hand-back at 20 s, so the ball has to land by itself
            // within the round.
            rig.RunUntil(() => rig.Bonus.GameEnded, 19.9);
            Assert.True(rig.Bonus.GameEnded, $"seed {seed}, score {score}: the ball did not land");
            AssertInDrawnPocket(rig, $"seed {seed}, score {score}, landed");
            // RunUntil takes a duration, not a point in time, so the seconds already run are
            // subtracted. The second check catches a ball that lands in the right pocket and then
            // rolls out.
            rig.RunUntil(() => false, 19.9 - rig.SincePress);
            AssertInDrawnPocket(rig, $"seed {seed}, score {score}, at the end");
            Assert.Equal(score, (int)rig.Bonus.sco * (int)rig.Bonus.mul);
            rig.RunUntil(() => rig.Ends.Count > 0, 21 - rig.SincePress);
            Assert.Equal([(long)score], rig.Ends);
            Assert.Equal(score, rig.Bonus.displayedScoreProp);
        }
    }

    private static void AssertInDrawnPocket(RouletteRig rig, string when)
    {
        var centre = RouletteBonusTemplate.PocketCentre((int)rig.Bonus.mul);
        // Adding 180 before the wrap and taking it off after gives the signed shortest way round:
        // a ball at 350 with the centre at 10 is -20 off, not 340.
        var off = RouletteRig.Wrap(rig.BallAngleInWalls() - centre + 180f) - 180f;
        // Less than 45 degrees to either side keeps the ball within a quarter of the wheel.
        Assert.True(MathF.Abs(off) < 45f, $"{when}: the ball lies {off:F0} degrees off the x{(int)rig.Bonus.mul} pocket");
        // The ball's centre must lie between the floor radius and one ball diameter beyond it.
        Assert.InRange(rig.BallRadius(), RouletteBonusTemplate.FloorRadius, RouletteBonusTemplate.FloorRadius + (2f * RouletteBonusTemplate.BallRadius));
    }
}
