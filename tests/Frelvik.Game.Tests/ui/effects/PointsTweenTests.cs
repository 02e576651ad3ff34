/*
 * Steps a points popup through its life on a headless engine and checks it at 0.4 s, 0.6 s and
 * 0.75 s, so the three blocks of the test build on one another's elapsed time.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.UI.Effects;

/// <summary>The points popup's flight home, its fade and its end, on a clock of 1/100 s a frame.</summary>
public sealed class PointsTweenTests : IDisposable
{
    private readonly HeadlessHost host = new(frameSeconds: 0.01f);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_popup_flies_to_its_parent_s_origin_fades_late_and_is_gone_after_its_flight()
    {
        var tally = new SceneObject("tally") { Position = new Vector3(300f, 200f, 0f) };
        var popup = new SceneObject("popup", tally) { LocalPosition = new Vector3(-250f, -120f, -2f) };
        var text = popup.Add(new TextLabel { Text = "25" });
        popup.Add(new PointsTween { m_Points = text });

        // 40 frames of 0.01 s make 0.4 s, when the fade has not begun. Z takes no part in the
        // flight and keeps its -2.
        host.RunFrames(40);
        Assert.True(popup.IsAlive);
        Assert.Equal(1f, text.Tint.A);
        var midway = popup.LocalPosition;
        Assert.InRange(midway.X, -249f, -1f);
        Assert.Equal(-2f, midway.Z);

        host.RunFrames(20);
        Assert.InRange(text.Tint.A, 0f, 0.99f);
        Assert.InRange(popup.LocalScale.X, 0.7f, 0.8f);

        // 75 frames in all, by which time the popup has removed itself.
        host.RunFrames(15);
        Assert.False(popup.IsAlive);
    }
}
