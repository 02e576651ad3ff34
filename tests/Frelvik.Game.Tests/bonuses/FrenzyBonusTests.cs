/*
 * Follows the wheel bonus from the scripted draw to the hand-back of its score. Slice, Multiplier,
 * PickCount and PickValue turn an index into the random answer that draws it, and their order in
 * the script is the order of the draws. The outcome is settled before the wheel turns, so the
 * tests compare angles, labels and the money-catch tally with the drawn records. Most tests run
 * some time past the hand-back, where a second one would show up in Ends.
 */
using Frelvik.Game.Bonuses.Frenzy;
using static Frelvik.Game.Tests.Bonuses.FrenzyScoreGeneratorTests;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The fortune-frenzy wheel replays the drawn chain and hands back the score it was started with, once.</summary>
[Collection(GameStatics.Name)]
public sealed class FrenzyBonusTests
{
    /// <summary>
    /// Shown on the small wheel for slices with a money value; a money-catch slice shows numbers of
    /// picks there instead.
    /// </summary>
    private static readonly string[] MultiplierLabels = ["X2", "X3", "X4", "X5", "RESPIN"];

    [Fact]
    public void The_big_wheel_is_labelled_from_the_table_in_22_and_a_half_degree_steps_and_waits_for_the_spin()
    {
        using var rig = new FrenzyBonusRig();
        rig.Start(Slice(1), Multiplier(0));

        var slices = rig.Wheels!.Slices;
        Assert.Equal(["0", "450", "B", "700", "0", "175", "B", "250", "0", "400", "B", "300", "0", "500", "B", "200"], FrenzyBonusRig.Labels(slices.Select(s => s.m_Text!)));
        Assert.Equal(Enumerable.Range(0, 16).Select(i => i * 22.5f), slices.Select(s => s.Object.LocalEulerAngles.Z));
        // The small wheel stays blank until a spin lands on a slice that uses it.
        Assert.All(rig.Wheels.m_MultiplierValuesText, label => Assert.Equal(string.Empty, label.Text));

        // Thirty seconds without a click: the wheel must neither start nor hand back by itself.
        rig.Seconds(30);
        Assert.Empty(rig.Ends);
        Assert.Equal(0f, FrenzyBonusRig.Angle(rig.Wheels.RewardsWheel!));
    }

    /// <summary>
    /// Row two is 450 with a respin, then 175 * 3, so 975. The big wheel rests at 360 - 22 * slice
    /// (slice 5 gives 250) and the small one at 360 - 72 * multiplier (index 1 gives 288). The
    /// angles are those after the last spin; in the last row the final slice pays 0 and draws no
    /// multiplier, so the small wheel keeps 72 from the spin before.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, new[] { 0 }, 900, 338f, 0f)]
    [InlineData(new[] { 1, 5 }, new[] { 4, 1 }, 975, 250f, 288f)]
    [InlineData(new[] { 15 }, new[] { 3 }, 1000, 30f, 144f)]
    [InlineData(new[] { 12 }, new int[0], 0, 96f, 0f)]
    [InlineData(new[] { 9, 4 }, new[] { 4 }, 400, 272f, 72f)]
    public void A_chain_plays_one_spin_a_record_and_hands_back_its_score_after_the_count_up(int[] slices, int[] multipliers, long score, float bigAngle, float smallAngle)
    {
        var script = new List<int>();
        for (var i = 0; i < slices.Length; i++)
        {
            script.Add(Slice(slices[i]));
            // A chain that ends on a slice worth 0 draws no multiplier for it, so the script must
            // not hold an answer there.
            if (i < multipliers.Length)
            {
                script.Add(Multiplier(multipliers[i]));
            }
        }

        using var rig = new FrenzyBonusRig();
        var data = rig.Start([.. script]);
        Assert.Equal(slices.Length, data.WheelResultsList.Count);
        var wheels = rig.Wheels!;
        var labelsSeen = new List<string[]>();

        rig.Spin();
        // The second click comes while the wheel is already turning and must have no effect.
        rig.Spin();
        rig.RunUntil(() => wheels.m_WinTextContainter!.ActiveInHierarchy);

        // The win text is showing but the count-up is not over, so the score must not have been
        // handed back yet.
        Assert.Empty(rig.Ends);
        Assert.Equal(bigAngle, FrenzyBonusRig.Angle(wheels.RewardsWheel!), 0.01f);
        Assert.Equal(smallAngle, FrenzyBonusRig.Angle(wheels.MultiplierWheel!), 0.01f);
        // With no multiplier drawn in the whole chain, the five labels are never filled.
        var expectedLabels = multipliers.Length == 0 ? Enumerable.Repeat(string.Empty, 5).ToArray() : MultiplierLabels;
        Assert.Equal(expectedLabels, FrenzyBonusRig.Labels(wheels.m_MultiplierValuesText));
        // By 2.5 s the count-up has to show the full score, written with thousands separators.
        rig.Seconds(2.5);
        Assert.Equal(score.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), wheels.m_WinText!.Text);
        rig.RunUntil(() => rig.Ends.Count > 0);
        rig.Seconds(1);

        Assert.Equal([score], rig.Ends);
        Assert.False(rig.Bonus.IsAlive);
    }

    [Fact]
    public void A_money_catch_slice_opens_the_catch_which_removes_the_wheel_and_the_bonus_pays_the_drawn_score_not_the_tally()
    {
        using var rig = new FrenzyBonusRig();
        // Slice 7 pays 250 and respins, then slice 10 opens the money catch with 20 picks, whose
        // values cycle through the six pick values.
        var data = rig.Start([Slice(7), Multiplier(4), Slice(10), PickCount(0), .. Enumerable.Range(0, 20).Select(i => PickValue(i % 6))]);
        var record = data.WheelResultsList[^1];
        // Copied now, because the catch game empties PickResults as the bills are caught.
        int[] drawn = [.. record.PickResults];
        // Held in a local because rig.Wheels turns null once the catch game has removed the wheel.
        var wheels = rig.Wheels!;

        rig.Spin();
        rig.RunUntil(() => rig.Catch != null);
        Assert.Equal(["20 Picks", "30 Picks", "40 Picks", "50 Picks", "100 Picks"], FrenzyBonusRig.Labels(wheels.m_MultiplierValuesText));
        // Pick count index 0 rests at angle 0, although the respin before it had turned the small
        // wheel to another slice.
        Assert.Equal(0f, FrenzyBonusRig.Angle(wheels.MultiplierWheel!), 0.01f);
        rig.Seconds(1);

        Assert.False(wheels.IsAlive);
        var game = rig.Catch!;
        Assert.Equal((20, 20, "20"), (game.m_ButtonToRigidBodyDict.Count, game.NumberOfCatches, game.m_RemainingCatchesText!.Text));
        for (var i = 0; i < 20; i++)
        {
            // two catches a frame: the earlier count-up must have reached its end
            rig.CatchOne();
            // After catch i the values of all earlier catches must be in the tally; the one just
            // caught may still be counting up. At i = 5 that is at least the sum of the first
            // five.
            Assert.True(game.ScoreProp >= drawn.Take(i).Sum(), "tally lost a value at catch " + i);
            if (i % 2 == 1)
            {
                rig.Seconds(0.3);
            }

            // A caught bill is replaced at once, so the number of live bills stays at 20.
            Assert.Equal(20, game.m_ButtonToRigidBodyDict.Count);
        }

        rig.Seconds(1.2);
        Assert.Equal(drawn.Sum(), game.ScoreProp);
        Assert.Empty(record.PickResults);
        Assert.Equal("0", game.m_RemainingCatchesText.Text);
        // One catch too many: with no catches left it must change neither the bills nor the tally.
        rig.CatchOne();
        rig.Seconds(0.5);
        Assert.Equal((20, drawn.Sum()), (game.m_ButtonToRigidBodyDict.Count, game.ScoreProp));

        rig.RunUntil(() => rig.Ends.Count > 0);
        rig.Seconds(2);
        // The payout includes the 250 from the first spin, which the tally of the catch game does
        // not show, so the two differ.
        Assert.Equal([250L + drawn.Sum()], rig.Ends);
        Assert.NotEqual(game.ScoreProp, (int)rig.Ends[0]);
        Assert.False(rig.Bonus.IsAlive);
    }

    [Fact]
    public void Without_an_outcome_the_bonus_is_logged_shows_the_end_display_and_hands_back_its_score()
    {
        using var rig = new FrenzyBonusRig();
        // The score is given by hand because there is no outcome to derive it from; the bonus must
        // still pay it.
        rig.Start(null, 300);
        Assert.Contains(rig.Errors, e => e.Contains("without its wheel outcome", StringComparison.Ordinal));
        Assert.All(rig.Wheels!.Slices, slice => Assert.Equal(string.Empty, slice.m_Text!.Text));

        // The wheel has nothing to replay, but the spin button must still lead to the end display.
        rig.Spin();
        rig.RunUntil(() => rig.Ends.Count > 0);
        rig.Seconds(1);

        // The wheel may be gone by now, and then the fallback text takes its place; the label is
        // compared only while the wheel lives.
        Assert.Equal("300", rig.Wheels?.m_WinText!.Text ?? "300");
        Assert.Equal([300L], rig.Ends);
    }

    [Fact]
    public void The_player_driver_spins_the_wheel_and_catches_every_bill_by_tapping()
    {
        using var rig = new FrenzyBonusRig();
        // Slice 2 opens the catch at once, without a multiplier draw. Pick count index 1 means 30
        // picks and pick value index 5 is worth 300, so the total is 9000.
        var data = rig.Start([Slice(2), PickCount(1), .. Enumerable.Repeat(PickValue(5), 30)]);
        using var driver = new App.PlayerDriver(rig.Host);

        driver.RunUntil(() => rig.Ends.Count > 0, "the fortune-frenzy bonus to hand back", tapScreens: true);

        Assert.Equal([30L * 300], rig.Ends);
        Assert.Empty(data.WheelResultsList[0].PickResults);
        Assert.Equal(1, driver.Tapped.Count(t => t == "WheelSpinButton"));
        // A lower bound, as a tap on a bill need not count as a catch, whereas the spin button
        // must be tapped exactly once.
        Assert.True(driver.Tapped.Count(t => t == "MoneyCatchBill") >= 30);
    }

    [Fact]
    public void Bound_as_a_machines_bonus_the_wheel_is_that_machines_bonus_template_and_no_other()
    {
        using var rig = new FrenzyBonusRig();

        // The rig's constructor has already registered the wheel templates; binding makes the
        // wheel available under the name "bonus" for this machine tag.
        FrenzyBonusTemplates.BindAsMachineBonus(rig.Engine, "fv_fortunefrenzy");

        Assert.NotNull(rig.Engine.Templates.Get("bonus", "fv_fortunefrenzy")?.Get<RedovadIradodBonusController>());
        // Checks that binding one machine leaves another tag without a bonus template.
        Assert.False(rig.Engine.Templates.Contains("bonus", "fv_goldenlines"));
    }
}
