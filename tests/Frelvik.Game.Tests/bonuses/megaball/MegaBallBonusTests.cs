/*
 * Checks the pin board by stepping MegaBallRig's engine at 1/60 s, so the times below are counts
 * of frames. A tap takes a round and moves the stage from USER_INPUT to BALL_DROP; a chest or a
 * lost ball ends the drop, leading back to USER_INPUT or, with no rounds left, to NONE and a
 * delayed hand-back. Some tests let physics carry the ball down, others call onChestEnter directly
 * to pick the chest. Hand-backs collect in rig.Ends, which shows both the sum and that it came
 * once.
 */
using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.MegaBall;
using Frelvik.Platform.Physics;

namespace Frelvik.Game.Tests.Bonuses.MegaBall;

/// <summary>
/// The pin board on its built-in template with real 2D bodies, a stepped clock and a seeded
/// source: the peg field, the cannon's swing, the chest shuffle, balls fired through the pegs into
/// the chests, the rising peg tones, lost balls, and the sum of the chests reached handed back once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class MegaBallBonusTests
{
    // Distinct powers of two: a total tells exactly which chests paid and how often.
    private static readonly (int, int)[] Powers = [(1, 0), (2, 0), (4, 0), (8, 0), (16, 0), (32, 0), (64, 0)];

    /// <summary>
    /// Pegs in a row are 73.14 apart, and half of that, 36.57, is both the shift of odd rows and
    /// the height of a row. Row 6, column 6 gives -457.14 + 6 * 73.14 = -18.29 and 6 * 36.57 =
    /// 219.43.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -457.1429f, 0f)]
    [InlineData(0, 12, 420.5714f, 0f)]
    [InlineData(1, 0, -420.5714f, 36.57143f)]
    [InlineData(1, 12, 457.1429f, 36.57143f)]
    [InlineData(6, 6, -18.2857f, 219.4286f)]
    [InlineData(7, 3, -201.1429f, 256f)]
    public void Pegs_stand_in_eight_rows_of_thirteen_odd_rows_shifted_half_a_spacing(int row, int column, float x, float y)
    {
        using var rig = new MegaBallRig(1);
        // The list runs row by row: with 13 pegs a row, row 7, column 3 is index 94.
        var peg = rig.Bonus.m_Pegs[(row * MegaBallBonus.PEGS_PER_ROW) + column];

        Assert.Equal(x, peg.LocalPosition.X, 0.01f);
        Assert.Equal(y, peg.LocalPosition.Y, 0.01f);
        Assert.Equal(-1f, peg.LocalPosition.Z);
        Assert.Same(rig.Bonus.m_PegsContainerObject, peg.Parent);
        Assert.Same(rig.Bonus, peg.Get<MegaBallPeg>()!.m_Bonus);
    }

    [Fact]
    public void The_board_has_104_pegs_all_apart_and_all_shown()
    {
        using var rig = new MegaBallRig(1);

        Assert.Equal(104, rig.Bonus.m_Pegs.Count);
        // Rounding to whole units absorbs float noise and cannot merge neighbours, which stand
        // tens of units apart.
        Assert.Equal(104, rig.Bonus.m_Pegs.Select(p => (MathF.Round(p.LocalPosition.X), MathF.Round(p.LocalPosition.Y))).Distinct().Count());
        Assert.All(rig.Bonus.m_Pegs, p => Assert.True(p.ActiveSelf));
    }

    /// <summary>
    /// A sweep of 160 degrees at 250 a second takes 0.64 s, so the wave repeats after 1.28 s. 100 s
    /// is 78 full waves plus 0.16 s, hence the same 40 degrees as at 0.16.
    /// </summary>
    [Theory]
    [InlineData(0.0, 80f)]
    [InlineData(0.16, 40f)]
    [InlineData(0.32, 0f)]
    [InlineData(0.64, -80f)]
    [InlineData(0.96, 0f)]
    [InlineData(1.28, 80f)]
    [InlineData(100.0, 40f)]
    public void The_cannon_swings_a_triangle_wave_of_plus_minus_80_degrees_at_250_a_second(double time, float z) =>
        Assert.Equal(z, MegaBallBonus.CanonAngle(time, 250f, 160f), 0.01f);

    [Fact]
    public void The_cannon_follows_game_time_while_waiting_and_holds_still_while_a_ball_falls()
    {
        using var rig = new MegaBallRig(2);
        rig.Run(0.5);
        var cannon = rig.Bonus.m_CanonObject!;
        // The angle follows from the engine's total time, including the frames the rig ran while
        // setting up, and not from the 0.5 s alone.
        Assert.Equal(MegaBallBonus.CanonAngle(rig.Engine.Time.Time, 250f, 160f), cannon.LocalEulerAngles.Z, 0.01f);

        rig.Bonus.onUserClick();
        var held = cannon.LocalEulerAngles.Z;
        rig.Run(0.5);
        Assert.Equal(MegaBallStage.BALL_DROP, rig.Bonus.m_GameStage);
        Assert.Equal(held, cannon.LocalEulerAngles.Z);
    }

    [Fact]
    public void The_chests_swap_places_between_games_but_keep_their_values()
    {
        var layouts = new HashSet<string>();
        List<(int, int)>? values = null;
        List<float>? places = null;
        for (var seed = 1; seed <= 6; seed++)
        {
            using var rig = new MegaBallRig(seed);
            var chests = rig.Chests.ToList();
            var found = chests.Select(c => (c.m_ScoreValue, c.m_RoundsValue)).Order().ToList();
            var xs = chests.Select(c => MathF.Round(c.Object.LocalPosition.X)).Order().ToList();
            // The first seed sets the values and places that the later ones must match. Both lists
            // are sorted, so a swap leaves them equal.
            values ??= found;
            places ??= xs;
            Assert.Equal(values, found);
            Assert.Equal(places, xs);
            // Pairs each value with its place, so a swap of unequal chests gives a new string; one
            // differing layout among the six seeds is enough.
            layouts.Add(string.Join(",", chests.Select(c => c.m_ScoreValue + "@" + MathF.Round(c.Object.LocalPosition.X))));
        }

        Assert.True(layouts.Count > 1);
        var template = MegaBallTemplates.ChestValues.Order().ToList();
        Assert.Equal(template, values);
    }

    [Fact]
    public void Three_balls_each_pay_one_chest_and_the_sum_is_handed_back_once_two_seconds_after_the_last()
    {
        // The start score of 9999 cannot be a sum of three chests here, so it would show at once
        // if it leaked into the result.
        using var rig = new MegaBallRig(3, b => MegaBallRig.SetChests(b, Powers), startScore: 9999);
        var totals = new List<int>();
        for (var ball = 0; ball < 3; ball++)
        {
            // Waits of 0.2, 0.5 and 0.8 s let the cannon swing on, so the balls leave at varied
            // angles.
            rig.Run(0.2 + (0.3 * ball));
            rig.Bonus.onUserClick();
            Assert.Equal(2 - ball, rig.Bonus.m_Rounds);
            Assert.True(rig.RunUntilLanded());
            totals.Add(rig.Bonus.m_Score);
        }

        // Turns running totals into the pay of each ball: totals of 4, 20 and 21 give 4, 16 and 1.
        var paid = totals.Zip([0, .. totals], (after, before) => after - before).ToList();
        Assert.All(paid, p => Assert.Contains(p, Powers.Select(v => v.Item1)));
        Assert.Equal(MegaBallStage.NONE, rig.Bonus.m_GameStage);
        Assert.Equal("0", rig.Bonus.m_RoundsText!.Text);
        Assert.Equal(totals[2].ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Bonus.m_ScoreText!.Text);

        // A tap after the last ball must not fire a fourth, as BallsFired shows below.
        rig.Bonus.onUserClick();
        // 1.9 s is too early and 2.1 s is late enough, which brackets the delay of two seconds.
        rig.Run(1.9);
        Assert.Empty(rig.Ends);
        rig.Run(0.2);
        Assert.Equal([(long)totals[2]], rig.Ends);
        Assert.Equal(3, rig.Bonus.BallsFired);
        rig.Run(3);
        Assert.Single(rig.Ends);
    }

    [Fact]
    public void Each_peg_the_ball_leaves_vanishes_with_a_tone_a_step_higher_and_the_next_round_starts_at_one_with_every_peg_back()
    {
        using var rig = new MegaBallRig(4);
        rig.Run(0.3);
        rig.Bonus.onUserClick();
        Assert.True(rig.RunUntilLanded());
        var first = rig.PegPitches();
        Assert.NotEmpty(first);
        // The k-th tone is expected at 1 + 0.05 * k: 1, 1.05, 1.1 and so on, starting from zero.
        Assert.Equal(Enumerable.Range(0, first.Count).Select(k => 1f + (0.05f * k)), first, new PitchComparer());
        Assert.All(rig.Bonus.m_Pegs, p => Assert.True(p.ActiveSelf));
        Assert.Equal(0u, rig.Bonus.m_PegsHitThisRound);

        // Drops the first ball's recorded tones so that PegPitches reports the second ball alone.
        rig.Audio.Clear();
        rig.Run(0.4);
        rig.Bonus.onUserClick();
        // Steps frame by frame for at most 5 s and stops at the first tone, so exactly one peg is
        // hidden when the checks run.
        for (var frame = 0; frame < 300 && rig.PegPitches().Count == 0; frame++)
        {
            rig.Host.RunFrames(1);
        }

        Assert.Equal([1f], rig.PegPitches());
        Assert.Equal(1u, rig.Bonus.m_PegsHitThisRound);
        Assert.Single(rig.Bonus.m_Pegs, p => !p.ActiveSelf);
    }

    [Fact]
    public void Taps_while_a_ball_falls_change_nothing()
    {
        using var rig = new MegaBallRig(5);
        rig.Bonus.onUserClick();
        var ball = rig.Bonus.m_Ball!;
        rig.Run(0.3);
        var at = ball.Position;
        // Taps both directly and through the button. No frame runs after the position is read, so
        // it can be compared exactly.
        rig.Bonus.onUserClick();
        rig.Bonus.m_UIObject!.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();

        Assert.Equal(2, rig.Bonus.m_Rounds);
        Assert.Equal(1, rig.Bonus.BallsFired);
        Assert.Equal(at, ball.Position);
    }

    [Fact]
    public void The_play_area_fires_on_its_press_from_the_muzzle_along_the_cannon()
    {
        using var rig = new MegaBallRig(6);
        rig.Run(0.25);
        rig.Bonus.m_UIObject!.Get<Frelvik.Platform.Ui.UiButton>()!.SimulateClick();
        // No frame has run since the click, so the ball still has its starting place and velocity.
        var ball = rig.Bonus.m_Ball!;
        var muzzle = rig.Bonus.m_BallSpawnAnchorObject!.Position;
        var pivot = rig.Bonus.m_CanonObject!.Position;

        Assert.Equal(MegaBallStage.BALL_DROP, rig.Bonus.m_GameStage);
        Assert.True(ball.ActiveSelf);
        Assert.Equal(new Vector2(muzzle.X, muzzle.Y), new Vector2(ball.Position.X, ball.Position.Y));
        var velocity = ball.Get<RigidBody2D>()!.Velocity;
        // The launch velocity is ten times the offset from the cannon's pivot to its muzzle, which
        // gives both direction and speed.
        Assert.Equal((muzzle.X - pivot.X) * 10f, velocity.X, 0.01f);
        Assert.Equal((muzzle.Y - pivot.Y) * 10f, velocity.Y, 0.01f);
        Assert.Contains(rig.Audio.Of(Frelvik.Platform.Audio.AudioCallKind.Start), c => c.Clip == MegaBallSounds.CANNON && c.Pitch == 1f);
    }

    // Chests entered in a row by one ball: only the first pays; the next round's ball pays again.
    [Theory]
    [InlineData(new[] { 0, 1 }, 1)]
    [InlineData(new[] { 3, 3, 6 }, 8)]
    public void A_ball_pays_one_chest_at_most(int[] chests, int paid)
    {
        using var rig = new MegaBallRig(7, b => MegaBallRig.SetChests(b, Powers));
        var found = rig.Bonus.Chests;
        rig.Bonus.onUserClick();
        foreach (var index in chests)
        {
            // Chest i pays 2 to the power i, so entering 3, 3, 6 must leave 8: the first entry
            // ends the drop and the later ones find no ball falling.
            rig.Bonus.onChestEnter(found[index]);
        }

        Assert.Equal(paid, rig.Bonus.m_Score);
        Assert.Equal(MegaBallStage.USER_INPUT, rig.Bonus.m_GameStage);
        Assert.False(rig.Bonus.m_Ball!.ActiveSelf);
    }

    // Starting balls, extra balls per chest, balls fired: the game ends only on a landing with none left.
    [Theory]
    [InlineData(3u, 0, 3)]
    [InlineData(1u, 1, 4)]
    [InlineData(1u, 0, 1)]
    public void A_chest_that_adds_balls_keeps_the_game_going(uint starting, int extra, int fired)
    {
        // Starting balls are set in the configure action because it runs before StartBonus.
        using var rig = new MegaBallRig(8, b =>
        {
            b.m_StartingRounds = starting;
            MegaBallRig.SetChests(b, (5, extra));
        });
        var shots = 0;
        while (rig.Bonus.m_GameStage == MegaBallStage.USER_INPUT && shots < 10)
        {
            rig.Bonus.onUserClick();
            shots++;
            rig.Bonus.onChestEnter(rig.Bonus.Chests[0]);
            // Without this a chest that returns the ball it cost would keep the game going for
            // good. Starting from 1, the count is back at 1 after the third landing; the fourth
            // ball then earns none and ends the game.
            if (shots == 3 && extra > 0)
            {
                MegaBallRig.SetChests(rig.Bonus, (5, 0));
            }
        }

        rig.Run(2.5);
        Assert.Equal(fired, rig.Bonus.BallsFired);
        Assert.Equal([5L * fired], rig.Ends);
    }

    [Fact]
    public void Every_chest_worth_nothing_pays_nothing_whatever_the_spin_drew()
    {
        // The single pair is given to all chests, so the choice of chest does not matter and the
        // 625 passed at the start must not come back.
        using var rig = new MegaBallRig(9, b => MegaBallRig.SetChests(b, (0, 0)), startScore: 625);
        for (var ball = 0; ball < 3; ball++)
        {
            rig.Bonus.onUserClick();
            rig.Bonus.onChestEnter(rig.Bonus.Chests[ball]);
        }

        rig.Run(2.5);
        Assert.Equal([0L], rig.Ends);
        Assert.Equal(BonusType.SKILL, rig.Bonus.getBonusType());
    }

    // How the ball is lost: dropped below the board's floor, or stuck above the chests for 10 s.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_ball_spends_its_round_leaves_the_pegs_and_a_lost_last_ball_ends_the_game(bool below)
    {
        using var rig = new MegaBallRig(10, b => MegaBallRig.SetChests(b, (7, 0)));
        rig.Bonus.onUserClick();
        // One ball lands first, so the total of 7 shows that the two lost balls add nothing and
        // take nothing away.
        rig.Bonus.onChestEnter(rig.Bonus.Chests[0]);
        for (var ball = 0; ball < 2; ball++)
        {
            rig.Bonus.onUserClick();
            // Hidden by hand to stand for a peg that was hit: a landing brings pegs back, a lost
            // ball must leave this one hidden.
            rig.Bonus.m_Pegs[ball].SetActive(false);
            var body = rig.Bonus.m_Ball!.Get<RigidBody2D>()!;
            if (below)
            {
                rig.Bonus.m_Ball.Position = new Vector3(0f, rig.Bonus.m_FloorObject!.Position.Y - 200f, 0f);
                rig.Run(0.1);
            }
            else
            {
                // Without gravity or speed the ball hangs in place. After 9.8 s it is still in
                // play and after 10.1 s it is given up, which brackets the 10 s limit.
                body.GravityScale = 0f;
                body.Velocity = Vector2.Zero;
                rig.Run(9.8);
                Assert.Equal(MegaBallStage.BALL_DROP, rig.Bonus.m_GameStage);
                rig.Run(0.3);
                body.GravityScale = 1f;
            }

            Assert.False(rig.Bonus.m_Ball.ActiveSelf);
            Assert.False(rig.Bonus.m_Pegs[ball].ActiveSelf);
        }

        Assert.Equal(MegaBallStage.NONE, rig.Bonus.m_GameStage);
        rig.Bonus.onUserClick();
        rig.Run(2.2);
        Assert.Equal([7L], rig.Ends);
        Assert.Equal(3, rig.Bonus.BallsFired);
    }

    [Fact]
    public void After_the_end_chests_and_taps_change_nothing_and_the_score_is_handed_back_before_the_screen_closes()
    {
        using var rig = new MegaBallRig(11, b => MegaBallRig.SetChests(b, (20, 0)));
        var root = rig.Root;
        for (var ball = 0; ball < 3; ball++)
        {
            rig.Bonus.onUserClick();
            rig.Bonus.onChestEnter(rig.Bonus.Chests[1]);
        }

        // Three chests of 20 make 60; this entry comes with no ball falling and must not raise it
        // to 80.
        rig.Bonus.onChestEnter(rig.Bonus.Chests[2]);
        rig.Bonus.onUserClick();
        Assert.Equal(60, rig.Bonus.m_Score);
        Assert.Equal(0, rig.Bonus.m_Rounds);

        // Just past the delay the score is already back while the screen is still alive; the 3 s
        // after that see it closed without a second hand-back.
        rig.Run(2.05);
        Assert.Equal([60L], rig.Ends);
        Assert.True(root.IsAlive);
        rig.Run(3);
        Assert.False(root.IsAlive);
        Assert.Equal([60L], rig.Ends);
    }

    [Fact]
    public void A_chest_win_bursts_its_sparkles_which_stay_dark_until_then()
    {
        using var rig = new MegaBallRig(12);
        var chest = rig.Bonus.Chests[0];
        // Checked before any win, so that playing from the start would not pass for a burst; the
        // neighbouring chest must stay dark even afterwards.
        Assert.False(chest.m_Particles!.IsPlaying);

        rig.Bonus.onUserClick();
        rig.Bonus.onChestEnter(chest);
        Assert.True(chest.m_Particles.IsPlaying);
        Assert.False(rig.Bonus.Chests[1].m_Particles!.IsPlaying);
    }

    /// <summary>
    /// Pitches are sums of float steps, so they are compared within 0.0001 and not bit by bit.
    /// </summary>
    private sealed class PitchComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        /// <summary>
        /// Values that count as equal must share a hash code, and two close floats would hash
        /// apart, so one constant serves them all.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
