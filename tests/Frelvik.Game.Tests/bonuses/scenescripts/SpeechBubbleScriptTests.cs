/*
 * Steps a headless host frame by frame and reads how far three dots rise above their resting
 * places, to pin the rhythm of the speech bubble's bob. The host is created before the bubble, and
 * the Bubble helper then builds the parent, its dots and the script. Heights advances the clock
 * itself, so back-to-back calls sample consecutive stretches of time, and PeakFrame turns a
 * sampled curve into the frame to compare.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.SceneScripts;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Bonuses.SceneScripts;

/// <summary>The speech bubble's three dots on the stepped clock: their staggered bob, its repeat, and a restart from their places when the bubble comes back on.</summary>
public sealed class SpeechBubbleScriptTests
{
    /// <summary>
    /// Local places for dot_1 to dot_3 in that order. The middle one rests at height 2, so a bob
    /// has to be measured from the dot's own place and not from zero.
    /// </summary>
    private static readonly Vector3[] Places = [new(-20f, 0f, 0f), new(0f, 2f, 0f), new(20f, 0f, 0f)];

    private static (SpeechBubbleScript Bubble, SceneObject[] Dots) Bubble()
    {
        var obj = new SceneObject("Bubble");
        var dots = Places.Select((at, i) => new SceneObject("Dot" + i, obj) { LocalPosition = at }).ToArray();
        // The dots already stand in their places when the script is added; those are the positions
        // a restart must bring them back to.
        var bubble = obj.Add(new SpeechBubbleScript { dot_1 = dots[0], dot_2 = dots[1], dot_3 = dots[2] });
        return (bubble, dots);
    }

    // Each dot's height above its place, frame by frame, for the given seconds.
    private static float[][] Heights(HeadlessHost host, SceneObject[] dots, float seconds)
    {
        // Counts on the host's default step being a sixtieth of a second: 2 s gives 120 samples. A
        // frame runs before its reading, so index 0 holds the state after one frame.
        var frames = (int)Math.Round(seconds * 60f);
        var heights = dots.Select(_ => new float[frames]).ToArray();
        for (var f = 0; f < frames; f++)
        {
            host.RunFrames(1);
            for (var d = 0; d < dots.Length; d++)
            {
                heights[d][f] = dots[d].LocalPosition.Y - Places[d].Y;
            }
        }

        return heights;
    }

    /// <summary>
    /// Gives the earliest frame at the maximum if several tie.
    /// </summary>
    private static int PeakFrame(float[] heights) => Array.IndexOf(heights, heights.Max());

    [Fact]
    public void The_dots_bob_up_by_eight_one_after_another_and_again_every_two_seconds()
    {
        using var host = new HeadlessHost(seed: 1);
        var (_, dots) = Bubble();

        var first = Heights(host, dots, 2f);
        // Carries on where the first sampling stopped, covering seconds 2 to 4, so equal peak
        // indexes in both mean a two-second period.
        var second = Heights(host, dots, 2f);

        for (var d = 0; d < dots.Length; d++)
        {
            Assert.Equal(SpeechBubbleScript.RISE, first[d].Max(), 2);
            Assert.InRange(first[d].Min(), -0.01f, 0.01f);
            Assert.Equal(0f, first[d][112], 2);
            Assert.Equal(SpeechBubbleScript.RISE, second[d].Max(), 2);
            Assert.InRange(PeakFrame(second[d]) - PeakFrame(first[d]), -1, 1);
            Assert.Equal(0f, dots[d].LocalPosition.X - Places[d].X, 3);
        }

        // A quarter second (15 frames) between the peaks; the first peaks half a second in; all are
        // back by 1.75 s (frame 112 is before the next bob starts at 2 s).
        Assert.InRange(PeakFrame(first[0]), 28, 32);
        Assert.InRange(PeakFrame(first[1]) - PeakFrame(first[0]), 14, 16);
        Assert.InRange(PeakFrame(first[2]) - PeakFrame(first[1]), 14, 16);
    }

    [Fact]
    public void A_bubble_switched_off_mid_bob_restarts_its_dots_from_their_places_when_on_again()
    {
        using var host = new HeadlessHost(seed: 1);
        var (bubble, dots) = Bubble();
        host.RunFrames(40);
        Assert.True(dots[0].LocalPosition.Y > Places[0].Y + 4f, "dot 1 is up mid-bob");

        bubble.Object.SetActive(false);
        // No frame has run since the switch-off, so the routine must be cleared by the switch
        // itself.
        Assert.Null(bubble.animationRoutine);
        host.RunFrames(20);
        bubble.Object.SetActive(true);

        for (var d = 0; d < dots.Length; d++)
        {
            Assert.Equal(Places[d], dots[d].LocalPosition);
        }

        // A peak near frame 30 again shows the bob starting over; one resumed from frame 40 would
        // peak elsewhere.
        var heights = Heights(host, dots, 2f);
        Assert.InRange(PeakFrame(heights[0]), 28, 32);
        for (var d = 0; d < dots.Length; d++)
        {
            Assert.Equal(SpeechBubbleScript.RISE, heights[d].Max(), 2);
            Assert.Equal(0f, heights[d][112], 2);
        }
    }

    [Fact]
    public void A_destroyed_bubble_leaves_no_bob_running()
    {
        using var host = new HeadlessHost(seed: 1);
        var (bubble, dots) = Bubble();
        host.RunFrames(20);

        bubble.Object.Destroy();
        host.RunFrames(2);

        Assert.All(dots, dot => Assert.False(host.Engine.Tweens().IsTweening(dot)));
    }
}
