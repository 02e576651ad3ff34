using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Bonuses.BamboBall;

namespace Frelvik.Game.Tests.Bonuses.BamboBall;

/// <summary>
/// Bambo-ball on its built-in lane, stepped clock: where shots of a given power come to rest, the
/// hole windows and the run past the end, three balls and their counter, the win handed back once
/// from the end panel whatever the start score, the same shot at any frame rate, balls that never
/// settle or roll back out of the lane, one game per start press, and a bad path asset.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BamboBallBonusTests
{
    // A shot's power decides the hole: the built-in lane brings a slow ball to rest in a hole and
    // an overpowered one runs past the last into the centre, scoring nothing.
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.2f, 0)]
    [InlineData(0.4f, 1)]
    [InlineData(0.55f, 2)]
    [InlineData(0.7f, 3)]
    [InlineData(0.8f, 4)]
    [InlineData(0.875f, 5)]
    [InlineData(1f, -1)]
    public void A_shot_rests_in_the_hole_its_power_reaches_or_runs_past_the_end(float power, int hole)
    {
        using var rig = new BamboBallRig();
        rig.Start();
        Assert.Equal(hole, rig.Shoot(power));
        if (hole >= 0)
        {
            Assert.InRange(rig.Bonus.Location, BamboBallBonus.HolePositions[hole] - BamboBallBonus.HOLE_WINDOW, BamboBallBonus.HolePositions[hole] + BamboBallBonus.HOLE_WINDOW);
            Assert.True(MathF.Abs(rig.Bonus.Speed) < BamboBallBonus.REST_SPEED);
            Assert.Equal(BamboBallBonus.m_Scores[hole], rig.Bonus.m_Win);

            // The hole's sparks burst where the hole is, beside the game rather than inside it.
            var sparks = Assert.Single(rig.Bonus.Object.Parent is { } parent ? parent.Children : rig.Host.Engine.RootObjects, o => o.Name.StartsWith("WinSparks", StringComparison.Ordinal));
            Assert.Equal(rig.Bonus.m_HoleLocations[hole].Position.X, sparks.Position.X, 1);
            Assert.Equal(rig.Bonus.m_HoleLocations[hole].Position.Y, sparks.Position.Y, 1);
        }
        else
        {
            Assert.True(rig.Bonus.Location > BamboBallBonus.PAST_END);
            Assert.Equal(0, rig.Bonus.m_Win);
        }
    }

    // While aiming, the arrow stands between its marks as far up as the power it shows.
    [Fact]
    public void The_arrow_shows_the_power_between_its_bottom_and_top_marks()
    {
        using var rig = new BamboBallRig();
        rig.Start();
        var bottom = rig.Bonus.m_ArrowBottom!.Position;
        var top = rig.Bonus.m_ArrowTop!.Position;
        for (var i = 0; i < 5; i++)
        {
            rig.Run(0.13);
            var expected = bottom + (rig.Bonus.AimPower * (top - bottom));
            Assert.Equal(expected.Y, rig.Bonus.m_ArrowSprite!.Position.Y, 2);
            Assert.Equal(expected.X, rig.Bonus.m_ArrowSprite.Position.X, 2);
        }
    }

    [Theory]
    [InlineData(0.2717f, 0)]
    [InlineData(0.27225f, 0)]
    [InlineData(0.27115f, 0)]
    [InlineData(0.2724f, -1)]
    [InlineData(0.2710f, -1)]
    [InlineData(0.474f, 1)]
    [InlineData(0.6433f, 2)]
    [InlineData(0.7795f, 3)]
    [InlineData(0.8829f, 4)]
    [InlineData(0.953f, 5)]
    [InlineData(0.9535f, 5)]
    [InlineData(0.9537f, -1)]
    [InlineData(0.9905f, -1)]
    [InlineData(0.1f, -1)]
    public void Each_hole_takes_a_ball_only_strictly_within_its_window(float location, int hole) =>
        Assert.Equal(hole, BamboBallBonus.HoleAt(location));

    [Theory]
    [InlineData(0.0, 1f)]
    [InlineData(1.0 / 6.0, 0.5f)]
    [InlineData(1.0 / 3.0, 0f)]
    [InlineData(0.5, 0.5f)]
    [InlineData(2.0 / 3.0, 1f)]
    [InlineData(10.0 + (1.0 / 3.0), 0f)]
    public void The_arrow_swings_from_full_power_to_none_and_back_every_two_thirds_of_a_second(double time, float power) =>
        Assert.Equal(power, BamboBallBonus.PowerAt(time), 3);

    // Holes 5, 4 and 0 make 1,325: three balls, the counter showing x3 before the start and 2, 1, 0
    // as each is fired; the end panel's press hands the sum back once, the start score unused.
    [Theory]
    [InlineData(0.875f, 0.8f, 0.1f, 1325, "1,325", 500L)]
    [InlineData(1f, 1f, 1f, 0, "0", 2_000_000L)]
    [InlineData(0.4f, 0.55f, 0.7f, 400, "400", 0L)]
    public void Three_balls_are_rolled_and_their_holes_summed_and_handed_back_once(float first, float second, float third, int win, string shown, long startScore)
    {
        using var rig = new BamboBallRig(startScore: startScore);
        var balls = rig.Bonus.m_BallsLeftTextObj!.Get<Frelvik.Platform.Rendering.TextLabel>()!;
        Assert.Equal("x3", balls.Text);
        Assert.Equal(BonusType.SKILL, rig.Bonus.getBonusType());
        rig.Start();
        string[] counts = ["x2", "x1", "x0"];
        float[] powers = [first, second, third];
        for (var i = 0; i < 3; i++)
        {
            rig.Shoot(powers[i]);
            Assert.Equal(counts[i], balls.Text);
        }

        rig.RunUntil(() => rig.Bonus.AwaitsFinish);
        Assert.Equal(3, rig.Bonus.Results.Count);
        Assert.Equal(win, rig.Bonus.m_Win);
        Assert.Equal(shown, rig.Bonus.m_FinishScoreTextObj!.GetInChildren<Frelvik.Platform.Rendering.TextLabel>()!.Text);
        Assert.Equal(shown, rig.Bonus.m_WinTextObj!.Get<Frelvik.Platform.Rendering.TextLabel>()!.Text);
        Assert.False(rig.Bonus.m_ShotBtn!.Enabled);
        Assert.Empty(rig.Ends);

        rig.Bonus.m_FinishBtn!.SimulateClick();
        rig.Host.RunFrames(1);
        Assert.Equal([(long)win], rig.Ends);
        rig.Bonus.m_FinishBtn.SimulateClick();
        rig.Run(2);
        Assert.Equal([(long)win], rig.Ends);
    }

    // The ball moves in fixed steps of game time: the same shot at 30 and 120 frames a second
    // comes to rest in the same hole at the same place.
    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.7f)]
    [InlineData(0.875f)]
    public void One_shot_rests_in_the_same_hole_at_thirty_and_a_hundred_and_twenty_frames_a_second(float power)
    {
        var rests = new List<(float Power, int Hole, float Location, double Seconds)>();
        foreach (var frame in new[] { 1.0 / 30.0, 1.0 / 120.0 })
        {
            using var rig = new BamboBallRig(frame);
            rig.Start();

            // Both runs fire on a frame at the same whole thirtieth of a second.
            var thirtieths = (int)Math.Ceiling((rig.Host.Engine.Time.Time + 0.5) * 30.0);
            while (BamboBallBonus.PowerAt(thirtieths / 30.0) is var p && MathF.Abs(p - power) > 0.06f)
            {
                thirtieths++;
            }

            rig.RunUntil(() => rig.Host.Engine.Time.Time >= (thirtieths / 30.0) - 1e-6);
            rig.Bonus.m_ShotBtn!.SimulateClick();
            var shotAt = rig.Host.Engine.Time.Time;
            rig.RunUntil(() => rig.Bonus.Results.Count == 1);
            rests.Add((rig.Bonus.AimPower, rig.Bonus.Results[0], rig.Bonus.Location, rig.Host.Engine.Time.Time - shotAt));
        }

        Assert.Equal(rests[0].Power, rests[1].Power, 4);
        Assert.Equal(rests[0].Hole, rests[1].Hole);
        Assert.True(rests[0].Hole >= 0);
        Assert.Equal(rests[0].Location, rests[1].Location, 4);
        Assert.InRange(rests[1].Seconds, rests[0].Seconds - (1.0 / 15.0), rests[0].Seconds + (1.0 / 15.0));
    }

    // A lane that leaves the ball at rest outside every window gives up on it 20 s after its shot;
    // one that pulls it back past its start scores nothing at once. Either way the next ball follows.
    [Theory]
    [InlineData("flat", 20.0)]
    [InlineData("back", 0.0)]
    public void A_ball_that_never_settles_in_a_hole_or_rolls_back_out_scores_nothing(string lane, double givenUpAfter)
    {
        Vector3[] points = lane == "flat"
            ? [Vector3.Zero, new(0f, -100f, 0f), new(0f, -200f, 0f)]
            : [new(1000f, 0f, 0f), Vector3.Zero, new(-100f, 0f, 0f)];
        using var rig = new BamboBallRig(setUp: b =>
        {
            b.m_PathBytes = BamboBallLane.Write(points);
            b.m_GravityPower = lane == "back" ? 1f : b.m_GravityPower;
        });
        rig.Start();
        rig.RunUntil(() => rig.Bonus.AwaitsShot && rig.Bonus.AimPower < 0.05f);
        rig.Bonus.m_ShotBtn!.SimulateClick();
        var shotAt = rig.Host.Engine.Time.Time;
        rig.RunUntil(() => rig.Bonus.Results.Count == 1, 30);
        var took = rig.Host.Engine.Time.Time - shotAt;
        Assert.InRange(took, givenUpAfter, givenUpAfter + 1.0);
        Assert.Equal(-1, rig.Bonus.Results[0]);
        Assert.Equal(0, rig.Bonus.m_Win);
        if (lane == "back")
        {
            Assert.True(rig.Bonus.Location < 0f);
        }

        rig.RunUntil(() => rig.Bonus.AwaitsShot);
        Assert.Equal(1, rig.Bonus.BallsLeft);
    }

    // A second press of start while the instructions lift away plays no second game.
    [Fact]
    public void The_start_button_starts_one_game_however_often_it_is_pressed()
    {
        using var rig = new BamboBallRig();
        Assert.False(rig.Bonus.AwaitsShot);
        rig.Run(3);
        Assert.Equal(BamboBallBonus.Phase.Instructions, rig.Bonus.State);
        rig.Bonus.m_StartBtn!.SimulateClick();
        rig.Bonus.m_StartBtn.SimulateClick();
        rig.Host.RunFrames(1);
        rig.Bonus.m_StartBtn.SimulateClick();
        rig.Run(1);
        Assert.False(rig.Bonus.m_InstructionsSprite!.IsAlive);
        for (var i = 0; i < 3; i++)
        {
            rig.Shoot(0.4f);
            Assert.Equal(2 - i, rig.Bonus.BallsLeft);
        }

        rig.RunUntil(() => rig.Bonus.AwaitsFinish);
        Assert.Equal(150, rig.Bonus.m_Win);
        rig.Bonus.m_FinishBtn!.SimulateClick();
        rig.Run(2);
        Assert.Equal([150L], rig.Ends);
    }

    // Presses during a roll do not fire the next ball: the flag is cleared as its aiming begins.
    [Fact]
    public void A_press_while_a_ball_rolls_does_not_fire_the_next_ball()
    {
        using var rig = new BamboBallRig();
        rig.Start();
        rig.RunUntil(() => rig.Bonus.AwaitsShot);
        rig.Bonus.m_ShotBtn!.SimulateClick();
        rig.RunUntil(() => rig.Bonus.State == BamboBallBonus.Phase.Rolling);
        rig.Run(0.5);
        rig.Bonus.m_ShotBtn.SimulateClick();
        rig.RunUntil(() => rig.Bonus.State == BamboBallBonus.Phase.Aiming);
        rig.Run(3);
        Assert.True(rig.Bonus.AwaitsShot);
        Assert.Single(rig.Bonus.Results);
    }

    public static TheoryData<string, byte[]?> BadAssets => new()
    {
        { "none", null },
        { "one point", BamboBallLane.Write([Vector3.Zero]) },
        { "a broken point", new byte[25] },
        { "not a number", BamboBallLane.Write([Vector3.Zero, new(float.NaN, 0f, 0f), new(1f, 1f, 0f)]) },
    };

    [Theory]
    [MemberData(nameof(BadAssets))]
    public void A_bad_path_asset_is_logged_and_the_built_in_lane_plays(string what, byte[]? asset)
    {
        using var rig = new BamboBallRig(setUp: b => b.m_PathBytes = asset);
        Assert.Contains(rig.Log.Errors, e => e.Contains("path asset", StringComparison.Ordinal));
        Assert.Equal(Vector3.Zero, rig.Bonus.m_CircleCenter);
        rig.Start();
        Assert.True(rig.Shoot(0.4f) == 1, what);
    }

    // The game plays its own music over the machine's spin sound, which comes back as the end
    // panel's button closes the game, not before.
    [Fact]
    public void The_spin_sound_returns_when_the_game_is_collected()
    {
        using var rig = new Frelvik.Game.Tests.UI.ToolkitRig(1.0 / 120.0);
        BamboBallTemplates.Register(rig.Engine);
        var spin = rig.Sounds.backgroundSource!;
        rig.Sounds.changeBackgroundMusic(Frelvik.Platform.Audio.AudioService.Of(rig.Engine).Clips.Get("reel_spin_loop"));
        rig.Sounds.playSpinSound();
        rig.Host.RunFrames(150);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(BamboBallTemplates.TEMPLATE, BamboBallTemplates.TAG)!, null).Get<BamboBallBonus>()!;
        var ends = new List<long>();
        bonus.m_Sounds = ["chime_small", .. bonus.m_Sounds.Skip(1)];
        bonus.StartBonus(500, ends.Add);
        rig.Host.RunFrames(2);
        bonus.m_StartBtn!.SimulateClick();
        for (var i = 0; i < 120 * 60 && !bonus.AwaitsFinish; i++)
        {
            if (bonus.AwaitsShot && bonus.AimPower > 0.95f)
            {
                bonus.m_ShotBtn!.SimulateClick();
            }

            rig.Host.RunFrames(1);
        }

        rig.Host.RunFrames(300);
        Assert.False(spin.IsPlaying);
        bonus.m_FinishBtn!.SimulateClick();
        rig.Host.RunFrames(360);
        Assert.Equal([0L], ends);
        Assert.True(spin.IsPlaying);
    }
}
