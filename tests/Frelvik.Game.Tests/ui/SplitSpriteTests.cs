/*
 * Drives a split-picture animation on a headless host with a fixed 0.05 s frame and checks where
 * its parts stand at chosen moments. Build sets the scene: four parts that form two pictures of
 * two, and three anchors whose Y tells the phase, 100 for start, 0 for middle and -100 for end.
 * The tests run one frame before Play, advance time by a frame count, then compare the rounded Y
 * of the parts.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI;

/// <summary>Split pictures enter, rest and leave part by part; a stop that completes the cycle ends on the next picture in the middle.</summary>
public sealed class SplitSpriteTests
{
    private static (SplitedSpriteAnimationItem Item, List<SpriteView> Parts) Build(eStartPointType start)
    {
        // The names go in out of order, so the p0 to p3 order asserted after a stop cannot come
        // from insertion order.
        var collection = new SpriteCollection("pictures", "pictures.png", 512, 128);
        foreach (var name in new[] { "p3", "p1", "p0", "p2" })
        {
            collection.Add(new SpriteDefinition(name, new RectangleF(0, 0, 64, 64)));
        }

        var root = new SceneObject("display");
        var parts = Enumerable.Range(0, 4)
            .Select(i => new SceneObject("part" + i, root) { LocalPosition = new Vector3(i * 64, 0, -1) }.Add(new SpriteView { Collection = collection }))
            .ToList();
        var item = root.Add(new SplitedSpriteAnimationItem
        {
            m_AllAnimatedParts = parts, m_FullSpritePartsAmount = 2, m_DelayBetweenParts = 0.1f, m_StartPointType = start,
            m_StartAnimationDuration = 0.4f, m_EndAnimationDuration = 0.4f,
            m_StartPosition = new SceneObject("start", root) { LocalPosition = new Vector3(0, 100, 0) },
            m_MiddlePosition = new SceneObject("middle", root),
            m_EndPosition = new SceneObject("end", root) { LocalPosition = new Vector3(0, -100, 0) },
        });
        return (item, parts);
    }

    [Theory]
    [InlineData(eStartPointType.Start, 1.5f, new[] { 0f, 0f, 100f, 100f })]
    [InlineData(eStartPointType.Start, 3.8f, new[] { -100f, -100f, 0f, 0f })]
    [InlineData(eStartPointType.Middle, 0f, new[] { 0f, 0f, 100f, 100f })]
    [InlineData(eStartPointType.Middle, 1.8f, new[] { -100f, -100f, 0f, 0f })]
    public void Pictures_enter_rest_and_leave_in_groups(eStartPointType start, float seconds, float[] lines)
    {
        using var host = new HeadlessHost(frameSeconds: 0.05);
        var (item, parts) = Build(start);
        host.RunFrames(1);
        item.Play();
        // Rounding matters: 3.8f lies just below 3.8, so dividing by 0.05 gives a little under 76
        // and a bare cast would run 75 frames. Zero seconds runs no frame, so that row checks what
        // Play places by itself.
        host.RunFrames((int)Math.Round(seconds / 0.05));
        Assert.Equal(lines, parts.Select(p => (float)Math.Round(p.Object.LocalPosition.Y)));
        // The anchors stand at X 0, yet the parts must keep their own columns; the movement may
        // touch Y alone.
        Assert.Equal(new[] { 0f, 64f, 128f, 192f }, parts.Select(p => p.Object.LocalPosition.X));
    }

    [Fact]
    public void A_stop_that_completes_the_cycle_ends_with_the_next_picture_in_the_middle()
    {
        using var host = new HeadlessHost(frameSeconds: 0.05);
        var (item, parts) = Build(eStartPointType.Start);
        var stopped = 0;
        // With nothing playing there is no cycle to complete, so the callback must run inside the
        // call.
        item.Stop(() => stopped++, true);
        Assert.Equal(1, stopped);

        host.RunFrames(1);
        item.Play();
        host.RunFrames(50);
        item.Stop(() => stopped++, true);
        // These 20 frames are 1 s, too short to complete the cycle; the callback comes within the
        // 2 s that follow.
        host.RunFrames(20);
        Assert.Equal(1, stopped);
        host.RunFrames(40);
        Assert.Equal(2, stopped);
        Assert.Equal(new[] { -100f, -100f, 0f, 0f }, parts.Select(p => (float)Math.Round(p.Object.LocalPosition.Y)));
        Assert.Equal(["p0", "p1", "p2", "p3"], parts.Select(p => p.Sprite));
        host.RunFrames(100);
        Assert.Equal(0f, parts[2].Object.LocalPosition.Y, 3);
    }
}
