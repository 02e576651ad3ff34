/*
 * Plays the money catch through MoneyCatch3DRig and checks each stage of it. Setup shows the
 * instructions, Play brings the bills and starts the fan, and each catch takes the next value from
 * the list of picks. The last catch starts an end show on a fixed timetable, after which the sum
 * is handed back and the game object is gone. Several tests therefore count seconds from the last
 * catch, and changing a wait in one place shifts all later checks in that test.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Frenzy3D;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The cabinet's money catch: instructions first, then the bills, the picks in draw order, the end show and its close.</summary>
[Collection(GameStatics.Name)]
public sealed class MoneyCatch3DTests
{
    /// <summary>
    /// The first record has 20 picks, as many as there are bills in play. The second has 23, so
    /// replacement bills are needed to finish it, and its values are distinct but not sorted, which
    /// makes a wrong order visible.
    /// </summary>
    public static TheoryData<int[]> Records => new()
    {
        { [.. Enumerable.Range(1, 20).Select(i => i * 5)] },
        { [.. Enumerable.Range(0, 23).Select(i => 40 + ((i * 37) % 90))] },
    };

    [Fact]
    public void No_bill_comes_before_play_and_play_starts_the_fan_with_twenty_bills_once()
    {
        using var rig = new MoneyCatch3DRig();
        rig.Setup([.. Enumerable.Repeat(10, 20)]);
        // A long wait without pressing play, to show that time alone does not start the catch.
        rig.Seconds(2);

        Assert.Empty(rig.Game.m_ButtonToRigidBodyDict);
        Assert.False(rig.Game.m_CanCatch);
        Assert.True(rig.Game.InstructionsScreen!.IsAlive);
        Assert.False(rig.Animator!.IsTriggerSet(MoneyCatch3DController.FAN_TRIGGER));
        Assert.Equal("20", rig.Game.m_RemainingCatchesText!.Text);

        rig.Play();
        Assert.Equal(20, rig.Game.m_ButtonToRigidBodyDict.Count);
        Assert.True(rig.Game.m_CanCatch);
        Assert.True(rig.Animator.IsTriggerSet(MoneyCatch3DController.FAN_TRIGGER));
        Assert.Null(rig.Game.InstructionsScreen);

        // Calls the handler directly because the instructions and their button are gone by now. A
        // second start would add more bills or replace the first ones.
        rig.Game.onPlayButtonClicked();
        rig.Seconds(0.1);
        Assert.Equal(20, rig.Game.m_ButtonToRigidBodyDict.Count);
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Each_catch_reveals_the_next_value_in_draw_order_and_the_tally_is_handed_back_once_8_5_s_after_the_last(int[] picks)
    {
        using var rig = new MoneyCatch3DRig();
        rig.Setup(picks);
        var handed = rig.Picks;
        rig.Play();

        var sum = 0;
        for (var i = 0; i < picks.Length; i++)
        {
            // The number in play stays at 20 even when fewer catches remain, because a caught bill
            // is replaced.
            Assert.Equal(20, rig.Game.m_ButtonToRigidBodyDict.Count);
            Assert.Equal(picks[i], handed[0]);
            rig.CatchOne();
            sum += picks[i];
            // Leaves the score time to arrive before it is read. After the last catch this wait is
            // already part of the 8.5 seconds.
            rig.Seconds(1.1);
            Assert.Equal(sum, rig.Game.ScoreProp);
            Assert.Equal((picks.Length - i - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Game.m_RemainingCatchesText!.Text);
        }

        Assert.Empty(handed);
        Assert.True(rig.Game.bonusEnded);
        Assert.Equal(sum.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Game.m_ScoreText!.Text);

        // A touch on a bill still in play after the end changes nothing.
        rig.CatchOne();
        // Stops 8.35 seconds after the last catch, just before the hand-back is due. The next 0.3
        // seconds carry it to 8.65, just past it.
        rig.Seconds(8.5 - 1.1 - 0.15);
        Assert.Empty(rig.Ends);
        Assert.True(rig.Game.IsAlive);

        rig.Seconds(0.3);
        Assert.Equal([sum], rig.Ends);
        Assert.False(rig.Game.IsAlive);
    }

    [Fact]
    public void Two_catches_in_the_same_frame_never_lose_a_value()
    {
        using var rig = new MoneyCatch3DRig();
        rig.Setup([.. Enumerable.Range(1, 20).Select(i => i * 100)]);
        rig.Play();

        rig.CatchOne();
        rig.Seconds(0.2);
        // These two touches have no frame between them and come while the first catch is only 0.2
        // seconds old. The values 100, 200 and 300 must all be counted, and three new bills must
        // bring the number back to 20.
        rig.CatchOne();
        rig.CatchOne();
        rig.Seconds(1.2);

        Assert.Equal(100 + 200 + 300, rig.Game.ScoreProp);
        Assert.Equal("17", rig.Game.m_RemainingCatchesText!.Text);
        Assert.Equal(20, rig.Game.m_ButtonToRigidBodyDict.Count);
    }

    [Fact]
    public void Bills_stand_deeper_and_darker_the_smaller_they_are_until_the_end_fades_them()
    {
        using var rig = new MoneyCatch3DRig();
        rig.Setup([.. Enumerable.Repeat(7, 20)]);
        rig.Play();
        rig.Seconds(1);

        var scales = new List<float>();
        foreach (var button in rig.Game.m_ButtonToRigidBodyDict.Keys)
        {
            var bill = button.Object;
            var s = bill.LocalScale.X;
            scales.Add(s);
            // A bill's scale sets both its depth and its shade. At scale 0.8 it stands at
            // BillZOrder - 0.8 with red, green and blue at 0.8, while alpha stays 1 during play.
            Assert.Equal(rig.Game.BillZOrder - s, bill.LocalPosition.Z, 3);
            var tint = bill.Get<Renderable>()!.Tint;
            Assert.Equal((s, s, s, 1f), (tint.R, tint.G, tint.B, tint.A));
        }

        // Without this check the loop above would also pass if all bills had one and the same
        // scale.
        Assert.True(scales.Max() - scales.Min() > 0.1f, "the bills drift at different depths");

        // All 20 picks are used up in one frame, which starts the end without waiting for each
        // score to arrive.
        for (var i = 0; i < 20; i++)
        {
            rig.CatchOne();
        }

        rig.Seconds(3.2);
        Assert.All(rig.Game.m_ButtonToRigidBodyDict.Keys, b => Assert.Equal(0f, b.Object.Get<Renderable>()!.Tint.A, 3));
    }

    [Fact]
    public void The_end_stops_the_fan_shows_the_shining_title_on_a_dark_layer_and_clears_the_stop_trigger_at_the_close()
    {
        using var rig = new MoneyCatch3DRig();
        rig.Setup([.. Enumerable.Repeat(3, 20)]);
        rig.Play();
        var title = rig.Game.NiceJobTitle!;
        // Remembered so that the title can be shown to return to its own place after its entrance.
        var place = title.Object.LocalPosition;
        Assert.False(rig.Game.EndScreen!.ActiveSelf);
        Assert.Equal((0f, 1f), (title.Tint.A, title.Tint.R));
        Assert.Equal(0f, rig.Game.DarkLayer!.Tint.A);

        for (var i = 0; i < 20; i++)
        {
            rig.CatchOne();
        }

        // From here the waits add up from the last catch: 0.1 seconds for the fan to stop, 1.6 for
        // the sound to be gone, 3.1 for the title to be growing in and 3.6 for it to be settled.
        rig.Seconds(0.1);
        Assert.True(rig.Animator!.IsTriggerSet(MoneyCatch3DController.FAN_STOP_TRIGGER));
        Assert.Equal(0f, rig.Game.Force);
        Assert.NotNull(rig.Game.BackgroundSoundLooped);
        rig.Seconds(1.5);
        Assert.Null(rig.Game.BackgroundSoundLooped);
        Assert.False(rig.Game.EndScreen.ActiveSelf);

        rig.Seconds(1.5);
        Assert.True(rig.Game.EndScreen.ActiveSelf);
        // The title comes in about three times too large and shrinks to scale 1 within the next
        // half second. The range allows for the frame on which it is read.
        Assert.InRange(title.Object.LocalScale.X, 2.5f, 3.5f);
        rig.Seconds(0.5);
        Assert.Equal((1f, 1f), (title.Object.LocalScale.X, title.Tint.A));
        Assert.Equal(0.6f, rig.Game.DarkLayer.Tint.A, 3);
        Assert.Equal(place, title.Object.LocalPosition);
        Assert.True(rig.Game.m_NiceJobGlowParticle!.IsPlaying);

        // The shine sweeps from 0.5 to −0.5 and back on the title's material.
        var sweep = new List<float>();
        // Twenty samples cover two seconds. They need not hit the exact ends of the sweep, so the
        // checks accept anything from 0.4 to 0.51 on either side.
        for (var i = 0; i < 20; i++)
        {
            rig.Seconds(0.1);
            sweep.Add(rig.Game.shineMaterial!.GetFloat(rig.Game.ScrollX));
        }

        Assert.InRange(sweep.Min(), -0.51f, -0.4f);
        Assert.InRange(sweep.Max(), 0.4f, 0.51f);

        // Brings the total to 9.1 seconds, past the close. The stop trigger must be cleared by
        // then, or it would stay set on the machine's animator, which outlives this game.
        rig.Seconds(3.5);
        Assert.Single(rig.Ends);
        Assert.False(rig.Animator.IsTriggerSet(MoneyCatch3DController.FAN_STOP_TRIGGER));
    }

    [Fact]
    public void Without_a_machine_animator_the_catch_is_logged_once_and_still_plays_to_its_end()
    {
        using var rig = new MoneyCatch3DRig(withAnimator: false);
        rig.Setup([.. Enumerable.Repeat(4, 20)]);
        rig.Play();
        for (var i = 0; i < 20; i++)
        {
            rig.CatchOne();
        }

        rig.Seconds(9);
        Assert.Equal([80], rig.Ends);
        // One warning for the whole game, although the animator is wanted both when the fan starts
        // and when it stops.
        Assert.Single(rig.Lines, l => l.Type == LogType.Warning && l.Message.Contains("animator", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_without_catches_is_logged_and_handed_back_empty_without_bills()
    {
        using var rig = new MoneyCatch3DRig();
        rig.Setup();
        // Pressing play on an empty record must not disturb the end, which still hands back one
        // score of 0.
        rig.Game.onPlayButtonClicked();
        rig.Seconds(9);

        Assert.Equal([0], rig.Ends);
        Assert.Contains(rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("no catches", StringComparison.Ordinal));
    }

    [Fact]
    public void The_player_driver_presses_play_once_and_catches_every_bill_by_tapping()
    {
        using var rig = new MoneyCatch3DRig();
        rig.Setup([.. Enumerable.Range(1, 25)]);
        using var driver = new App.PlayerDriver(rig.Host);

        driver.RunUntil(() => rig.Ends.Count > 0, "the money catch to hand back", tapScreens: true);

        // The values 1 to 25 add up to 325.
        Assert.Equal([25 * 26 / 2], rig.Ends);
        Assert.Empty(rig.Picks);
        Assert.Equal(1, driver.Tapped.Count(t => t == "MoneyCatch3DPlay"));
        // A lower bound, because a tap need not result in a catch, while 25 catches need at least
        // 25 taps.
        Assert.True(driver.Tapped.Count(t => t == "MoneyCatch3DBill") >= 25);
    }

    [Fact]
    public void A_machine_bundles_money_catch_template_placing_the_built_in_game_plays_through_its_copy()
    {
        using var rig = new MoneyCatch3DRig();
        // The outer template has no controller of its own. Its child names the built-in template,
        // so the game has to be found among the children of the copy.
        const string json = """{ "name": "MoneyCatch", "children": [ { "name": "Game", "template": "MoneyCatch3D" } ] }""";
        var document = Platform.Content.TemplateDocument.Parse(json, "fv_test/MoneyCatch", rig.Engine.Log)!;
        var original = new Platform.Content.TemplateBuilder(Platform.Content.ComponentCatalog.CreateDefault(), rig.Engine.Log).Build(document);
        var game = rig.Engine.Instantiate(original).GetInChildren<MoneyCatch3DController>()!;
        var ends = new List<int>();

        game.SetupBonus(20, [.. Enumerable.Repeat(6, 20)], ends.Add, rig.Animator);
        game.m_PlayButton!.SimulateClick();
        rig.Seconds(0.2);
        Assert.False(game.InstructionsScreen?.IsAlive ?? false);
        Assert.Equal(20, game.m_ButtonToRigidBodyDict.Count);
        for (var i = 0; i < 20; i++)
        {
            game.m_ButtonToRigidBodyDict.Keys.First(b => b.Enabled).SimulateClick();
        }

        rig.Seconds(9);
        Assert.Equal([120], ends);
        // The rig's own game is open in the same engine and was never set up. It must have no
        // bills, which shows that the copy works on its own objects.
        Assert.Empty(rig.Game.m_ButtonToRigidBodyDict);
    }

    [Fact]
    public void The_fan_gives_a_bill_as_many_pushes_a_second_at_30_and_120_frames_a_second()
    {
        // Both runs last 120 physics steps, not an equal number of frames. Pushes given once a
        // frame would come four times as often in the fast run and move its bills elsewhere.
        var slow = BillsAfterSteps(1.0 / 30.0);
        var fast = BillsAfterSteps(1.0 / 120.0);

        Assert.Equal(slow.Length, fast.Length);
        for (var i = 0; i < slow.Length; i++)
        {
            Assert.Equal(slow[i].X, fast[i].X, 0.5f);
            Assert.Equal(slow[i].Y, fast[i].Y, 0.5f);
        }

        // Bills enter at a height of about 300. At least one must have moved more than 20 from
        // there, or two runs with motionless bills would agree as well.
        Assert.Contains(slow, at => MathF.Abs(at.Y - 300f) > 20f);
    }

    /// <summary>
    /// The rows leave the area to the right, at the bottom and to the left.
    /// </summary>
    [Theory]
    [InlineData(5000f, 0f)]
    [InlineData(0f, -3000f)]
    [InlineData(-1200f, 900f)]
    public void A_bill_leaving_the_catch_area_returns_at_the_top_at_rest(float x, float y)
    {
        using var rig = new MoneyCatch3DRig(plainBills: true);
        rig.Setup([.. Enumerable.Repeat(5, 20)]);
        rig.Play();
        rig.Seconds(1);
        var body = rig.Game.m_ButtonToRigidBodyDict.Values.First();

        body.Object.LocalPosition = new Vector3(x, y, 0f);
        // A high speed that drag could not bring under 100 in one step, so the check below passes
        // only if the return itself stops the bill.
        body.Velocity = new Vector2(4000f, -4000f);
        rig.RunPhysicsSteps(rig.Engine.Physics2D.StepCount + 1);

        // The tolerance leaves room for a little movement after the bill has been put back at 300.
        Assert.Equal(300f, body.Object.LocalPosition.Y, 20f);
        Assert.InRange(body.Object.LocalPosition.X, -420f, 420f);
        Assert.True(body.Velocity.Length() < 100f, $"velocity {body.Velocity}");
        Assert.Equal(20, rig.Game.m_ButtonToRigidBodyDict.Count);
    }

    private static Vector2[] BillsAfterSteps(double frameSeconds)
    {
        using var rig = new MoneyCatch3DRig(frameSeconds, plainBills: true);
        rig.Setup([.. Enumerable.Repeat(5, 20)]);
        rig.Play();
        // Read after Play, so that steps run during setup do not count towards the 120.
        var start = rig.Engine.Physics2D.StepCount;
        rig.RunPhysicsSteps(start + 120);
        // Positions are later compared by index, so the two runs have to list their bills in the
        // same order.
        return [.. rig.Game.m_ButtonToRigidBodyDict.Values.Select(b => new Vector2(b.Object.LocalPosition.X, b.Object.LocalPosition.Y))];
    }
}
