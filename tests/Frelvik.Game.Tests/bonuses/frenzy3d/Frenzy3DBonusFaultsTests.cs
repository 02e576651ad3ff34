/*
 * Drives the 3D wheel bonus through Frenzy3DRig when something around it is missing, mistimed or
 * torn down. A test passes its draws to Start in the order they are consumed, a slice first and
 * then that slice's multiplier or picks, and calls Spin once per slice. RunUntil and Seconds move
 * the rig's time on, and Ends collects the scores handed back. Several tests let more time run
 * after the hand-back, because a second payment would only show up then.
 */
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.TestScenes;
using static Frelvik.Game.Tests.Bonuses.FrenzyScoreGeneratorTests;

namespace Frelvik.Game.Tests.Bonuses.Frenzy3D;

/// <summary>The 3D wheels against a cabinet or an outcome they do not expect: each bonus still hands back its score exactly once.</summary>
[Collection(GameStatics.Name)]
public sealed class Frenzy3DBonusFaultsTests
{
    /// <summary>
    /// Implements the result interface without being the kind of record the wheels replay, so it
    /// reaches the bonus as a non-null value of the wrong type.
    /// </summary>
    private sealed class OtherRecord : IBonusResultData;

    [Fact]
    public void The_reels_return_event_completes_a_running_bonus_once_and_is_ignored_outside_one()
    {
        using var rig = new Frenzy3DRig();
        rig.Cabinet.Relay.onBonusWheelReelsReturn();
        rig.Seconds(1);
        Assert.Empty(rig.Ends);

        // Slice 13 is worth 500 and multiplier 0 is X2, hence the 1000 expected below.
        rig.Start(Slice(13), Multiplier(0));
        rig.Spin();
        rig.RunUntil(() => rig.Ends.Count > 0);
        rig.Cabinet.Relay.onBonusWheelReelsReturn();
        rig.Cabinet.Relay.onBonusWheelReelsReturn();
        rig.Seconds(1);

        Assert.Equal([1000L], rig.Ends);
        Assert.Empty(rig.Errors);
    }

    /// <summary>
    /// The second case builds the animator graph with another name for the close-up state, so the
    /// state the wheels look for is absent. Slice 7 (250) lands on the respin and slice 3 (700) on
    /// X3, giving 250 + 2100 = 2350. Slice 3 under the pointer at the end shows that the second
    /// record was really played.
    /// </summary>
    [Theory]
    [InlineData(Frenzy3DCabinetFixture.CLOSE_UP, false)]
    [InlineData("SmallWheelZoom", true)]
    public void After_a_respin_the_next_record_is_offered_whatever_the_cabinets_state_and_an_unexpected_state_is_logged(string closeUpState, bool logged)
    {
        using var rig = new Frenzy3DRig(graph: layer => Frenzy3DCabinetFixture.BuildStates(layer, closeUpState));
        var (_, score) = rig.Start(Slice(7), Multiplier(4), Slice(3), Multiplier(1));

        rig.Spin();
        rig.Spin();
        rig.RunUntil(() => rig.Ends.Count > 0);

        Assert.Equal([score], rig.Ends);
        Assert.Equal(250 + 2100, score);
        Assert.Equal(logged, rig.Warnings.Any(w => w.Contains("SmallWheelCameraCloseUp", StringComparison.Ordinal)));
        Assert.Equal(3, Frenzy3DRig.SliceUnderPointer(rig.Wheels.m_BigWheelSlices));
    }

    public static TheoryData<string> MissingRecords => ["none", "another kind", "the last bonus's"];

    [Theory]
    [MemberData(nameof(MissingRecords))]
    public void Without_a_fortune_frenzy_record_the_score_is_handed_back_at_once_and_logged(string record)
    {
        using var rig = new Frenzy3DRig();
        // A full bonus is played first so that an old record exists; Ends is then emptied, leaving
        // only the hand-back of the next start to be counted.
        if (record == "the last bonus's")
        {
            rig.Start(Slice(15), Multiplier(1));
            rig.Spin();
            rig.RunUntil(() => rig.Ends.Count > 0);
            rig.Ends.Clear();
        }

        rig.Start(record == "another kind" ? new OtherRecord() : null, 321);

        // No frame has run since Start, so the 321 must be handed back within that call.
        Assert.Equal([321L], rig.Ends);
        Assert.Contains(rig.Errors, e => e.Contains("fortune-frenzy record", StringComparison.Ordinal));
        rig.Seconds(5);
        Assert.Equal([321L], rig.Ends);
        Assert.Equal(Frenzy3DCabinetFixture.IDLE, rig.Animator.CurrentStateName());
        Assert.False(rig.Wheels.SpinButton!.Object.ActiveSelf);
    }

    /// <summary>
    /// Slice 1 pays 450 × 5 = 2250; then slices 3 and 11 pay 700 + 300 through two respins, and
    /// slice 8 adds nothing. The label check matters because a winning slice is relabelled with its
    /// product, so the second start must put 450 back.
    /// </summary>
    [Fact]
    public void The_same_wheels_play_the_machines_next_bonus_and_pay_each_once()
    {
        using var rig = new Frenzy3DRig();
        rig.Start(Slice(1), Multiplier(3));
        rig.Spin();
        rig.RunUntil(() => rig.Ends.Count > 0);
        Assert.False(rig.Bonus.HasEnded);

        rig.Start(Slice(3), Multiplier(4), Slice(11), Multiplier(4), Slice(8));
        rig.Spin();
        rig.Spin();
        rig.Spin();
        rig.RunUntil(() => rig.Ends.Count > 1);
        rig.Seconds(5);

        Assert.Equal([2250L, 1000L], rig.Ends);
        Assert.Equal("450", rig.Wheels.m_BigWheelSlices[1].m_Text!.Text);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Wheels_removed_in_the_middle_of_a_bonus_still_hand_its_score_back_once()
    {
        using var rig = new Frenzy3DRig();
        var (_, score) = rig.Start(Slice(9), Multiplier(1));
        rig.Spin();
        rig.Seconds(3);

        rig.Cabinet.Root.Destroy();
        rig.Seconds(1);

        Assert.Equal([score], rig.Ends);
    }

    [Fact]
    public void A_money_catch_slice_without_a_money_catch_to_open_goes_back_to_the_reels_and_pays_the_drawn_score()
    {
        using var rig = new Frenzy3DRig();
        // Set before Start, this tag leaves the request for the money catch with nothing to find.
        rig.Bonus.SetResourceRequestTag("nocatchmachine");
        var (_, score) = rig.Start([Slice(2), PickCount(0), .. Enumerable.Repeat(PickValue(0), 20)]);

        rig.Spin();
        rig.RunUntil(() => rig.Ends.Count > 0);

        Assert.Equal([score], rig.Ends);
        Assert.Contains(rig.Errors, e => e.Contains("\"MoneyCatch\"", StringComparison.Ordinal));
        Assert.True(rig.Cabinet.ProgressiveBar.ActiveSelf);
    }
}
