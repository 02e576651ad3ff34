/*
 * Plays the three-wheel bonus from its registered template on a headless host with a fixed frame
 * length. Game instantiates the template and starts the bonus with Ends.Add as the end callback;
 * Spin must come first, then one Stop per wheel, because a stop press counts only while AwaitsStop
 * is true. Expected pay is worked out from the template's own reward and angle table, then pinned
 * by literal numbers. LogCapture records the errors that the rewardless-wheel test looks for.
 */
using Frelvik.Game.Bonuses.SpinTheWheel;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Hosting;

namespace Frelvik.Game.Tests.Bonuses.SpinTheWheel;

/// <summary>
/// The prize wheels on their built-in template, stepped clock: every wheel rests on its own fixed
/// angle whenever stop is pressed, the rewards of the stopped wheels are summed and handed back once
/// after the lights, and a wheel without rewards pays nothing at once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class SpinTheWheelBonusTests
{
    private const double Frame = 1.0 / 60.0;

    private sealed class Game : IDisposable
    {
        public Game(int seed = 1, long startScore = 500)
        {
            Host = new HeadlessHost(seed: (ulong)seed, frameSeconds: Frame);
            SpinTheWheelTemplates.Register(Host.Engine);
            var root = Host.Engine.Instantiate(Host.Engine.Templates.Get(SpinTheWheelTemplates.TEMPLATE, SpinTheWheelTemplates.TAG)!, null);
            Bonus = root.Get<SpinTheWheelBonus>()!;
            Bonus.StartBonus(startScore, Ends.Add);
            Host.RunFrames(2);
        }

        public HeadlessHost Host { get; }

        public SpinTheWheelBonus Bonus { get; }

        public List<long> Ends { get; } = [];

        /// <summary>
        /// Created by its initializer, so it exists before the constructor sets up the host and
        /// template. Dispose releases it last, after the host.
        /// </summary>
        public LogCapture Log { get; } = new();

        public void Run(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

        /// <summary>
        /// Stop is offered only some time after the spin click, and 2.1 s is enough for it. The
        /// assertion fails here rather than in a later Stop if that changes.
        /// </summary>
        public void Spin()
        {
            Bonus.m_spinButton!.SimulateClick();
            Run(2.1);
            Assert.True(Bonus.AwaitsStop);
        }

        /// <summary>Waits <paramref name="before"/> seconds, presses stop and runs until the next stop is offered or the game ends.</summary>
        public void Stop(double before)
        {
            Run(before);
            Bonus.m_stopButton!.SimulateClick();
            // The press must clear AwaitsStop at once, or this loop would end before running a
            // frame. It gives up quietly after 1200 frames, which is 20 s, and leaves the failure
            // to the caller's assertions.
            for (var i = 0; i < 20 * 60 && !Bonus.AwaitsStop && Ends.Count == 0; i++)
            {
                Host.RunFrames(1);
            }
        }

        public void Dispose()
        {
            Host.Dispose();
            Log.Dispose();
        }
    }

    /// <summary>
    /// The rows fit a rule of wrapping into 0 to 360, rounding to a whole degree and dividing by
    /// the slot width, rounded down. With 8 slots of 45 degrees, 1000 wraps to 280 and gives slot
    /// 6, 44.6 becomes 45 and gives slot 1, and 359.6 becomes 360, which is slot 0 again.
    /// </summary>
    [Theory]
    [InlineData(1000f, 8, 6)]
    [InlineData(280f, 8, 6)]
    [InlineData(-80f, 8, 6)]
    [InlineData(0f, 8, 0)]
    [InlineData(44.4f, 8, 0)]
    [InlineData(44.6f, 8, 1)]
    [InlineData(359.6f, 8, 0)]
    [InlineData(1290f, 8, 4)]
    [InlineData(250f, 6, 4)]
    public void A_resting_angle_names_its_slot(float degrees, int slots, int slot) =>
        Assert.Equal(slot, WheelComponent.SlotAt(degrees, slots));

    // However long each wheel turned before its stop, it rests at its own angle and pays its slot.
    [Theory]
    [InlineData(0.0, 0.0, 0.0)]
    [InlineData(0.3, 2.7, 5.0)]
    [InlineData(7.5, 0.1, 1.9)]
    public void Every_wheel_rests_on_its_fixed_slot_whenever_stop_is_pressed(double first, double second, double third)
    {
        using var game = new Game();
        game.Spin();
        foreach (var wait in new[] { first, second, third })
        {
            game.Stop(wait);
        }

        // The last Stop already runs on until the hand-back, so these extra seconds are there to
        // expose a second one.
        game.Run(5);
        var expected = SpinTheWheelTemplates.Wheels.Sum(w => w.Rewards[WheelComponent.SlotAt(w.LastAngle, w.Rewards.Length)]);
        Assert.Equal([(long)expected], game.Ends);
        for (var i = 0; i < game.Bonus.m_wheels.Count; i++)
        {
            var wheel = game.Bonus.m_wheels[i];
            var (rewards, last) = SpinTheWheelTemplates.Wheels[i];
            // Both angles are normalized because a wheel may have made whole turns before resting.
            Assert.Equal(WheelComponent.NormalizedAngle(last), WheelComponent.NormalizedAngle(wheel.Object.LocalEulerAngles.Z), 0.01f);
            Assert.Equal(rewards[wheel.m_currentIndex], wheel.Reward);
        }

        // The sum above leans on SlotAt itself, so these literals check the first wheel
        // independently.
        Assert.Equal(6, game.Bonus.m_wheels[0].m_currentIndex);
        Assert.Equal(150, game.Bonus.m_wheels[0].Reward);
    }

    [Fact]
    public void The_stop_button_waits_for_spin_and_stops_one_wheel_at_a_time_then_the_lights_end_the_game_four_seconds_later()
    {
        using var game = new Game(startScore: 1_000_000);
        Assert.True(game.Bonus.AwaitsSpin);
        Assert.False(game.Bonus.AwaitsStop);
        game.Bonus.m_stopButton!.SimulateClick();
        game.Run(1);
        Assert.Equal(0, game.Bonus.m_currentWheelToStop);

        game.Spin();
        // Two presses without a frame between them count as one: the index moves to 1 and the
        // second wheel gets no stop request.
        game.Bonus.m_stopButton.SimulateClick();
        game.Bonus.m_stopButton.SimulateClick();
        Assert.Equal(1, game.Bonus.m_currentWheelToStop);
        Assert.False(game.Bonus.m_wheels[1].m_shouldStopSpin);
        // Runs no frame before its press, which therefore also falls while the first wheel is
        // still stopping and must not reach the second.
        game.Stop(0);
        Assert.True(game.Bonus.m_wheels[0].HasStopped);
        Assert.True(game.Bonus.m_wheels[1].IsSpinning);

        game.Stop(0.5);
        game.Run(0.5);
        // Pressed directly because Stop would run on to the end of the game, while the lights must
        // be checked in the frame where the last wheel rests.
        game.Bonus.m_stopButton.SimulateClick();
        while (!game.Bonus.m_wheels[2].HasStopped)
        {
            game.Host.RunFrames(1);
        }

        Assert.Equal(SpinTheWheelBonus.eLightsAnimationState.SECOND_ANIMATION, game.Bonus.m_lightAnimationState);
        game.Run(3.8);
        Assert.Empty(game.Ends);
        game.Run(1.2);
        Assert.Equal([(long)game.Bonus.m_score], game.Ends);
        // 150, 25 and 100 from the three wheels; the start score of 1,000,000 is left out.
        Assert.Equal(275, game.Bonus.m_score);
        game.Run(3);
        Assert.Single(game.Ends);
    }

    [Fact]
    public void A_wheel_without_rewards_pays_nothing_and_rests_at_once_with_a_logged_error()
    {
        using var game = new Game();
        // Emptied after StartBonus but before the spin, so the wheel has to cope with it when it
        // is set turning.
        game.Bonus.m_wheels[1].m_rewards = [];
        game.Spin();
        Assert.True(game.Bonus.m_wheels[1].HasStopped);
        Assert.Equal(0, game.Bonus.m_wheels[1].Reward);
        Assert.Contains(game.Log.Errors, e => e.Contains("has no rewards", StringComparison.Ordinal));

        game.Stop(0.2);
        game.Stop(0.2);
        game.Stop(0.2);
        game.Run(6);
        // The second wheel's 25 is missing from the usual 275, and the other two still pay.
        Assert.Equal([150L + 100L], game.Ends);
    }
}
