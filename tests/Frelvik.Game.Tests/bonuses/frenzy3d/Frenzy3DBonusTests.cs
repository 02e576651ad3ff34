/*
 * Plays whole bonuses on the 3D wheels with known draws and checks wheel angles, labels,
 * materials, animator states and the score handed back. Start feeds the draws in, Spin presses the
 * button for one record, and RunUntil advances frames until the wheels reach the state to inspect.
 * A coin slice goes on to the multiplier wheel, where a respin asks for another press; a money
 * catch slice opens the catching game, and a jackpot slice leaves the small wheel alone. The last
 * tests cover the glow and the needle, whose results must not depend on frame length.
 */
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.TestScenes;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Game.Themes.FortuneFrenzy;
using static Frelvik.Game.Tests.Bonuses.FrenzyScoreGeneratorTests;

namespace Frelvik.Game.Tests.Bonuses.Frenzy3D;

/// <summary>The cabinet's 3D wheels replay the drawn chain a press a record, with the cabinet's animator, and hand back the engine's score once.</summary>
[Collection(GameStatics.Name)]
public sealed class Frenzy3DBonusTests
{
    /// <summary>
    /// Indexed by the multiplier draw: 2 is X4, for example. The blank last entry is the respin,
    /// told apart by its material rather than by a text.
    /// </summary>
    private static readonly string[] MultiplierLabels = ["X2", "X3", "X4", "X5", ""];
    /// <summary>
    /// Indexed by the pick-count draw, so PickCount(1) gives 30 catches.
    /// </summary>
    private static readonly string[] PickLabels = ["20 PICKS", "30 PICKS", "40 PICKS", "50 PICKS", "100 PICKS"];

    [Fact]
    public void A_coin_slice_times_four_turns_175_into_700_and_pays_the_engines_score_back_on_the_reels()
    {
        using var rig = new Frenzy3DRig();
        var visited = new List<string>();
        // Subscribed before Start so that the intro state is recorded too.
        rig.Animator.StateEntered += (_, state) => visited.Add(state.Name);
        var (_, score) = rig.Start(Slice(5), Multiplier(2));
        var slices = rig.Wheels.m_BigWheelSlices;

        // Coin values sit on the odd slices; the even ones, which hold jackpots and money catches,
        // carry no text.
        Assert.Equal(["", "450", "", "700", "", "175", "", "250", "", "400", "", "300", "", "500", "", "200"], slices.Select(s => s.m_Text!.Text));
        Assert.False(rig.Wheels.SpinButton!.Object.ActiveSelf);
        rig.RunUntil(() => rig.Wheels.SpinButton.IsActiveAndEnabled, 5);
        Assert.True(rig.Wheels.WheelScreen!.ActiveSelf);
        rig.Spin();
        rig.RunUntil(() => rig.Animator.IsInState(Frenzy3DCabinetFixture.MULTIPLIER));

        // A slice comes under the pointer at 360 minus its index times the step: 360 - 5 × 22 =
        // 250 here, and 360 - 2 × 72 = 216 on the five-slice multiplier wheel below.
        Assert.Equal(250f, Frenzy3DRig.Angle(rig.Wheels.RewardsWheel!), 0.01f);
        Assert.Equal(5, Frenzy3DRig.SliceUnderPointer(slices));
        Assert.Equal(216f, Frenzy3DRig.Angle(rig.Wheels.MultiplierWheel!), 0.01f);
        Assert.Equal(2, Frenzy3DRig.SliceUnderPointer(rig.Wheels.m_MultiplierSlices));
        Assert.Equal(MultiplierLabels, rig.Wheels.m_MultiplierSlices.Select(s => s.m_Text!.Text));
        Assert.Equal([rig.Wheels.SmallWheelMultMat, rig.Wheels.SmallWheelMultMat, rig.Wheels.SmallWheelMultMat, rig.Wheels.SmallWheelMultMat, rig.Wheels.SmallWheelRespinMat], rig.Wheels.m_MultiplierSlicesMeshRenderer.Select(r => r!.SharedMaterial));
        Assert.Equal(RedovadIradod3DWheelDisplayer.LidOpenAngles, rig.Wheels.SmallWheelCap!.LocalEulerAngles);
        Assert.Empty(rig.Ends);

        rig.RunUntil(() => rig.Ends.Count > 0, 10);
        // The winning slice's own label has changed from 175 to the product, 175 × 4.
        Assert.Equal("700", slices[5].m_Text!.Text);
        Assert.Equal([700L], rig.Ends);
        Assert.Equal(700L, score);
        Assert.Equal(
            [Frenzy3DCabinetFixture.WHEEL_INTRO, Frenzy3DCabinetFixture.BIG_WHEEL, Frenzy3DCabinetFixture.BIG_WHEEL_ZOOM, Frenzy3DCabinetFixture.CLOSE_UP, Frenzy3DCabinetFixture.MULTIPLIER, Frenzy3DCabinetFixture.REELS_RETURN],
            visited.Take(6));
        Assert.False(rig.Wheels.WheelScreen.ActiveSelf);
        Assert.False(rig.Bonus.m_Screen!.Enabled);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_respin_then_a_money_catch_takes_two_presses_and_pays_the_drawn_score_never_the_tally()
    {
        // Thirty value draws cycling through 0 to 5, one for each catch that PickCount(1) grants.
        int[] picks = [.. Enumerable.Range(0, 30).Select(i => i % 6)];
        using var rig = new Frenzy3DRig();
        var (data, score) = rig.Start([Slice(1), Multiplier(4), Slice(6), PickCount(1), .. picks.Select(PickValue)]);
        var tally = data.WheelResultsList[^1].PickResults.Sum();
        // The 450 comes from slice 1 before its respin, so the score exceeds what the catches
        // alone add up to. Paying the tally would lose that part.
        Assert.Equal(450 + tally, score);

        rig.Spin();
        rig.RunUntil(() => rig.Wheels.SpinButton!.IsActiveAndEnabled);
        Assert.Equal(338f, Frenzy3DRig.Angle(rig.Wheels.RewardsWheel!), 0.01f);
        Assert.Equal(Frenzy3DCabinetFixture.BIG_WHEEL, rig.Animator.CurrentStateName());
        Assert.Equal(1, rig.Bonus.currentResultDisplayed);
        // A long wait with no press: the second record must not start by itself, so neither a
        // score nor a catching game may appear.
        rig.Seconds(30);
        Assert.Empty(rig.Ends);
        Assert.Null(rig.Catch);

        rig.Spin();
        rig.RunUntil(() => rig.Catch != null);
        Assert.Equal(228f, Frenzy3DRig.Angle(rig.Wheels.RewardsWheel!), 0.01f);
        Assert.Equal(6, Frenzy3DRig.SliceUnderPointer(rig.Wheels.m_BigWheelSlices));
        Assert.Equal(1, Frenzy3DRig.SliceUnderPointer(rig.Wheels.m_MultiplierSlices));
        Assert.Equal(PickLabels, rig.Wheels.m_MultiplierSlices.Select(s => s.m_Text!.Text));
        Assert.Equal([.. Enumerable.Repeat(rig.Wheels.SmallWheelBonusMat, 4), rig.Wheels.SmallWheelOneHundredPicksMaterial], rig.Wheels.m_MultiplierSlicesMeshRenderer.Select(r => r!.SharedMaterial));
        Assert.False(rig.Cabinet.ProgressiveBar.ActiveSelf);
        Assert.True(rig.Cabinet.MoneyGrabCamera.ActiveSelf);
        Assert.Equal(30, rig.Catch!.NumberOfCatches);

        var game = rig.Catch;
        // A catch counts only while m_CanCatch is set and some button is active, so each round
        // waits for both before clicking. IsAlive is tested first because the game can be gone
        // before its count is read again.
        while (game.IsAlive && game.NumberOfCatches > 0)
        {
            rig.RunUntil(() => game.m_CanCatch && game.m_ButtonToRigidBodyDict.Keys.Any(b => b.IsActiveAndEnabled), 10);
            game.m_ButtonToRigidBodyDict.Keys.First(b => b.IsActiveAndEnabled).SimulateClick();
            rig.Seconds(0.05);
        }

        rig.RunUntil(() => rig.Ends.Count > 0, 60);
        Assert.Equal([score], rig.Ends);
        Assert.True(rig.Cabinet.ProgressiveBar.ActiveSelf);
        Assert.False(rig.Cabinet.MoneyGrabCamera.ActiveSelf);
        // Time enough for a late second hand-back to show.
        rig.Seconds(20);
        Assert.Equal([score], rig.Ends);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The four jackpot slices are every fourth one from 0. A jackpot draws no multiplier, so the
    /// small wheel must stay at 0° with its lid closed and its labels blank, and the bonus must
    /// return the amount it was given instead of working one out.
    /// </summary>
    [Theory]
    [InlineData(0, 1500L)]
    [InlineData(4, 250_000L)]
    [InlineData(8, 40_000L)]
    [InlineData(12, 4_000L)]
    public void A_jackpot_alone_goes_back_to_the_reels_after_the_blinking_and_reports_the_score_it_was_started_with(int slice, long score)
    {
        using var rig = new Frenzy3DRig();
        var generator = new RedovadIradodBonusScoreGenerator(new QueuedRandom([Slice(slice)]));
        generator.SetDefaultOdds();
        generator.GenerateBonusScore();
        var data = (RedovadIradodBonusResultData)generator.getBonusResultData()!;

        // The engine raises the score by the prize and writes it into the record before the bonus opens.
        data.WheelResultsList[0].Reward = score;
        rig.Start(data, score);
        rig.Spin();
        rig.RunUntil(() => rig.Animator.IsInState(Frenzy3DCabinetFixture.REELS_RETURN), 30);

        Assert.Equal(slice, Frenzy3DRig.SliceUnderPointer(rig.Wheels.m_BigWheelSlices));
        Assert.Equal(0f, Frenzy3DRig.Angle(rig.Wheels.MultiplierWheel!));
        Assert.Equal(System.Numerics.Vector3.Zero, rig.Wheels.SmallWheelCap!.LocalEulerAngles);
        Assert.All(rig.Wheels.m_MultiplierSlices, s => Assert.Equal(string.Empty, s.m_Text!.Text));
        rig.RunUntil(() => rig.Ends.Count > 0, 5);
        Assert.Equal([score], rig.Ends);
    }

    [Theory]
    [InlineData(1.0 / 60.0)]
    [InlineData(1.0 / 120.0)]
    public void While_the_big_wheel_turns_one_slice_glows_at_a_time_and_the_needle_kicks_once_per_passing_slice(double frameSeconds)
    {
        using var rig = new Frenzy3DRig(frameSeconds);
        rig.Start(Slice(9), Multiplier(0));
        var wheel = rig.Wheels.RewardsWheel!;
        var glows = rig.Wheels.m_BigWheelSlices.Select(s => s.Object.GetInChildren<SliceHighlighter>(includeInactive: true)!).ToArray();
        rig.Spin();
        // Read before any frame runs, so that the kicks counted between start and end cover the
        // whole turn.
        var start = wheel.LocalEulerAngles.Y;
        var lit = new HashSet<int>();
        var maxDeflection = 0f;
        // Stops a tenth of a second short of the spin's length, which keeps the sampled frames
        // inside the spin.
        for (var t = 0.0; t < RedovadIradod3DWheelDisplayer.BIG_WHEEL_SECONDS - 0.1; t += frameSeconds)
        {
            rig.Host.RunFrames(1);
            var under = NeedleSwing.SliceAt(wheel.LocalEulerAngles.Y, FrenzyWheelStage3DTemplates.BIG_STEP, 16);
            Assert.True(glows[under].isHighighted, "the slice under the pointer glows");
            lit.UnionWith(Enumerable.Range(0, 16).Where(i => glows[i].isHighighted));
            // Two lit slices are tolerated in a frame, but the slice under the pointer must be
            // among them.
            Assert.InRange(Enumerable.Range(0, 16).Count(i => glows[i].isHighighted), 1, 2);
            // The needle swings to negative angles, so the sign is turned to track the largest
            // kick; a full one is 75°.
            maxDeflection = MathF.Max(maxDeflection, -rig.Wheels.WheelNeedle!.LocalEulerAngles.Y);
        }

        // The lid opens only after the big wheel's turn, so the end angle and the sound count
        // below include the kicks of its last moments.
        rig.RunUntil(() => rig.Wheels.SmallWheelCap!.LocalEulerAngles == RedovadIradod3DWheelDisplayer.LidOpenAngles, 5);
        var end = wheel.LocalEulerAngles.Y;
        Assert.Equal(16, lit.Count);
        Assert.InRange(maxDeflection, 60f, 75f);
        Assert.Equal(KicksBetween(start, end), rig.Played(FrenzyWheelStage3DTemplates.NEEDLE_SOUND));
    }

    /// <summary>
    /// Half a second is 30 sixtieths, whether taken as 15 steps or 60, so a deflection of 1 must
    /// fall to 0.95^30, about 0.215, which is roughly -16° on the needle.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 30.0)]
    [InlineData(1.0 / 120.0)]
    public void The_needle_dies_away_by_0_95_every_sixtieth_of_a_second_whatever_the_frame_rate(double step)
    {
        var needle = new NeedleSwing();
        // 15.4° is exactly a kick point for a 22° step, and with zero elapsed time the fresh kick
        // has not begun to fade.
        Assert.True(needle.Update(15.4f, 22, 0f));
        Assert.Equal(1f, needle.Deflection, 0.001f);

        // The half-step margin keeps rounding in the summed time from adding an extra step.
        for (var t = 0.0; t < 0.5 - (step / 2); t += step)
        {
            // 4.4° lies short of the 15.4° kick point, so the needle only decays here.
            Assert.False(needle.Update(4.4f, 22, (float)step));
        }

        Assert.Equal(MathF.Pow(0.95f, 30f), needle.Deflection, 0.0005f);
        Assert.Equal(-75f * MathF.Pow(0.95f, 30f), needle.NeedleAngles.Y, 0.05f);
    }

    // The needle kicks where the wheel's angle is 0.3 of a slice short of a slice's edge: 15.4°, 37.4°, … 345.4° in each turn.
    private static int KicksBetween(float from, float to)
    {
        // Takes unwrapped angles, with the wheel turning upwards from one to the other. Going from
        // 0° to 100° passes 15.4, 37.4, 59.4 and 81.4, so it gives 4; a full turn gives 16.
        var kicks = 0;
        for (var turn = Math.Floor(from / 360f); turn * 360 <= to; turn++)
        {
            for (var k = 1; k <= 16; k++)
            {
                var at = (turn * 360) + (22 * k) - 6.6;
                // Open at the start and closed at the end: a kick point the wheel already rests on
                // is not counted, while one it stops on is.
                if (at > from && at <= to)
                {
                    kicks++;
                }
            }
        }

        return kicks;
    }
}
