/*
 * Checks how a slider turns a finger's place along its track, or a value set from code, into a
 * value from 0 to 1, a handle position and change events. The tests build their slider through one
 * helper, which feeds its Changed event into a shared list, then run frames on the headless host
 * and compare value, list and handle. World points are given relative to the track's centre, so an
 * x from -200 to 200 covers the whole range.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Platform.Tests.Ui;

public sealed class UiSliderTests : IDisposable
{
    private static readonly Vector2 TrackAt = new(100f, 50f);

    private readonly HeadlessHost host = new();
    private readonly List<float> changes = [];

    public void Dispose() => host.Dispose();

    /// <summary>A track of 400 units at <see cref="TrackAt"/> with a handle child and a collider a little wider than the track.</summary>
    private UiSlider Slider(float value = 0f)
    {
        var obj = new SceneObject("music") { LocalPosition = new Vector3(TrackAt, 0f) };
        obj.Add(new BoxCollider { Size = new Vector2(440f, 60f) });
        var handle = new SceneObject("handle", obj) { LocalPosition = new Vector3(0f, 4f, -1f) };
        var slider = obj.Add(new UiSlider { TrackLength = 400f, Handle = handle });
        // The start value is set silently and before the handler is attached, so the list holds
        // nothing but what the test itself causes.
        slider.SetValue(value, notify: false);
        slider.Changed += (_, v) => changes.Add(v);
        return slider;
    }

    /// <summary>
    /// With a 400-unit track centred on value 0.5, an x of -100 stands for 0.25 and an x of 100 for
    /// 0.75.
    /// </summary>
    private static Vector2 Along(float x) => TrackAt + new Vector2(x, 0f);

    [Theory]
    [InlineData(-100f, 250f, 0.25f, 1f)]    // press jumps to the finger, a drag past the right end stops at 1
    [InlineData(100f, -900f, 0.75f, 0f)]    // and past the left end at 0
    [InlineData(-220f, 0f, 0f, 0.5f)]       // a press on the collider beyond the track's end is the end
    public void Dragging_along_the_track_moves_the_value_clamped_to_0_and_1(float pressX, float dragToX, float afterPress, float afterDrag)
    {
        var slider = Slider(value: 0.5f);
        host.RunFrames(1);

        // Press takes a screen position, so the world point is converted first; the drag helper
        // below is given world points.
        host.Input.Press(host.Engine.WorldToScreen(Along(pressX)));
        host.RunFrames(1);
        Assert.True(slider.IsDragging);
        Assert.Equal(afterPress, slider.Value, 3);

        Gestures.Drag(host, Along(pressX), Along(dragToX), steps: 4);

        Assert.False(slider.IsDragging);
        Assert.Equal(afterDrag, slider.Value, 3);
        Assert.Equal(afterDrag, changes[^1], 3);
        Assert.All(changes, v => Assert.InRange(v, 0f, 1f));
        // The handle is placed from the track's centre: value 1 puts it at 200, value 0 at -200.
        Assert.Equal((afterDrag - 0.5f) * 400f, slider.Handle!.LocalPosition.X, 2);
        // The helper gave the handle y 4 and z -1; dragging may change x alone.
        Assert.Equal(new Vector2(4f, -1f), new Vector2(slider.Handle.LocalPosition.Y, slider.Handle.LocalPosition.Z));
    }

    [Theory]
    [InlineData(0.3f, 0.3f, true)]
    [InlineData(1.5f, 1f, true)]
    [InlineData(-2f, 0f, false)]          // already at 0: no change, no event
    [InlineData(float.NaN, 0f, false)]    // refused, logged, kept
    public void A_value_set_from_code_is_clamped_and_raises_the_change(float set, float expected, bool raised)
    {
        // The slider starts at 0, so -2 clamps to the value it already has and raises nothing,
        // while 1.5 becomes 1 and does.
        var slider = Slider();
        var warnings = new List<string>();
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Warning)
            {
                warnings.Add(e.Text);
            }
        };
        host.RunFrames(1);

        slider.Value = set;

        Assert.Equal(expected, slider.Value);
        Assert.Equal(raised ? [expected] : [], changes);
        // NaN is the one input here that logs a warning; clamping 1.5 or -2 is silent.
        Assert.Equal(float.IsNaN(set) ? 1 : 0, warnings.Count);
        Assert.Equal((expected - 0.5f) * 400f, slider.Handle!.LocalPosition.X, 2);
    }

    [Fact]
    public void Setting_without_notification_moves_the_handle_silently()
    {
        var slider = Slider();
        slider.SetValue(0.75f, notify: false);
        host.RunFrames(1);

        Assert.Empty(changes);
        Assert.Equal(100f, slider.Handle!.LocalPosition.X, 2);
    }

    [Fact]
    public void A_disabled_slider_ignores_the_finger()
    {
        var slider = Slider(value: 0.5f);
        slider.Enabled = false;
        host.RunFrames(1);

        // An enabled slider would follow this drag from 0.5 to its right end at 1.
        Gestures.Drag(host, Along(0f), Along(200f), steps: 3);

        Assert.Equal(0.5f, slider.Value);
        Assert.Empty(changes);
    }
}
