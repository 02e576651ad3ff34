/*
 * Checks pointer and key input from source to component: which box collider a point hits, which
 * handler calls a press, drag and release lead to, and how changes that arrive between two frames
 * are spread over later ones. Box places a collider and a Recorder on the same object notes the
 * handler calls. Input comes from the host's simulated device or, where one poll must carry
 * several changes, from EventSource. Tests think in world points and convert them with
 * WorldToScreen where input expects screen points.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;

namespace Frelvik.Platform.Tests.Core;

public sealed class PointerTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Recorder : Component, IPointerHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerDown(PointerEvent e) => Calls.Add("down");

        public void OnPointerDrag(PointerEvent e) => Calls.Add("drag");

        public void OnPointerUp(PointerEvent e) => Calls.Add("up");

        public void OnPointerClick(PointerEvent e) => Calls.Add("click");
    }

    [Theory]
    [InlineData(0f, 5f, 0, 0, "near")]        // smaller z is nearer
    [InlineData(5f, 0f, 0, 0, "far")]
    [InlineData(0f, 0f, 1, 0, "near")]        // same depth: higher sorting order wins
    [InlineData(0f, 0f, 0, 1, "far")]
    [InlineData(0f, 0f, 0, 0, "far")]         // full tie: the one enabled last wins
    public void Hit_testing_picks_the_nearest_collider(float nearZ, float farZ, int nearOrder, int farOrder, string expected)
    {
        // The boxes are 100 wide and centred at x = 0 and x = 10, so the tested point at x = 5
        // lies in both and only depth, order or age can decide. The far box is added last and so
        // wins a full tie. Different layers let the test check the layer reported with the hit.
        Box("near", new Vector3(0, 0, nearZ), nearOrder, layer: 3);
        Box("far", new Vector3(10, 0, farZ), farOrder, layer: 0);
        host.RunFrames(1);

        var hit = host.Engine.HitTest(new Vector2(5, 0));

        Assert.NotNull(hit);
        Assert.Equal(expected, hit.Value.Collider.Name);
        Assert.Equal(expected == "near" ? 3 : 0, hit.Value.Layer);
    }

    [Fact]
    public void Hit_tests_honour_rotation_scale_layers_and_activity()
    {
        var bar = Box("bar", Vector3.Zero, 0, layer: 2, size: new Vector2(200, 20));
        // Turned by 90 degrees, the 200 by 20 bar reaches from -100 to 100 in y but only from -10
        // to 10 in x, so (0, 90) is inside and (90, 0) is not.
        bar.Object.LocalEulerAngles = new Vector3(0, 0, 90);
        Assert.NotNull(host.Engine.HitTest(new Vector2(0, 90)));
        Assert.Null(host.Engine.HitTest(new Vector2(90, 0)));
        // The mask holds one bit for each layer; only bit 1 is set here, so the bar on layer 2 is
        // left out.
        Assert.Null(host.Engine.HitTest(new Vector2(0, 90), layerMask: 1 << 1));

        // Scale acts along the bar's own axes before rotation: halving x shortens the long side to
        // 50 each way, and 90 now misses.
        bar.Object.LocalScale = new Vector3(0.5f, 1f, 1f);
        Assert.Null(host.Engine.HitTest(new Vector2(0, 90)));

        bar.Object.LocalScale = Vector3.One;
        bar.Object.SetActive(false);
        Assert.Null(host.Engine.HitTest(new Vector2(0, 90)));
    }

    [Fact]
    public void A_simulated_tap_raises_down_up_and_click_once()
    {
        var target = Box("button", Vector3.Zero, 0, layer: 0);
        var recorder = target.Object.Add(new Recorder());
        var presses = 0;
        host.Engine.AnyPointerPressed += _ => presses++;

        host.TapWorld(new Vector2(10, 10));
        host.RunFrames(5);

        Assert.Equal(["down", "up", "click"], recorder.Calls);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void Releasing_off_the_collider_or_a_cancelled_press_gives_no_click()
    {
        var recorder = Box("button", Vector3.Zero, 0, layer: 0).Object.Add(new Recorder());
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.Input.MoveTo(host.Engine.WorldToScreen(new Vector2(500, 0)));
        host.Input.Release();
        host.RunFrames(4);
        // The release happens far outside the box, yet up still goes to the collider that was
        // pressed; only the click is withheld.
        Assert.Equal(["down", "drag", "up"], recorder.Calls);

        recorder.Calls.Clear();
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.RunFrames(1);
        // Cancelling drops the press altogether, so the later release brings neither up nor click.
        host.Engine.CancelPress();
        host.Input.Release();
        host.RunFrames(2);
        Assert.Equal(["down"], recorder.Calls);
    }

    /// <summary>Each poll hands in the button changes given for it (screen points), as a window's button events arrive; the state now is the last of them.</summary>
    private sealed class EventSource : IInputSource
    {
        private readonly Queue<PointerTransition[]> polls = new();
        /// <summary>
        /// State after the latest change; its default value means not pressed.
        /// </summary>
        private PointerTransition last;

        public void Between(params PointerTransition[] transitions) => polls.Enqueue(transitions);

        public void Poll(InputSnapshot into)
        {
            // A poll with nothing queued, or with an empty batch, repeats the last state, so a
            // held button stays held until a release arrives.
            if (polls.TryDequeue(out var transitions))
            {
                into.PointerTransitions.AddRange(transitions);
                last = transitions.Length > 0 ? transitions[^1] : last;
            }

            into.PointerDown = last.Down;
            into.PointerPosition = last.Position;
        }
    }

    /// <summary>
    /// Points at even positions are presses and those at odd positions releases. In the last row
    /// the move comes with the release itself, so no drag is expected before up.
    /// </summary>
    public static TheoryData<string, Vector2[], string[]> ShortClicks() => new()
    {
        { "press and release in one frame", [new(10, 10), new(10, 10)], ["down", "up", "click"] },
        { "two clicks in one frame", [new(10, 10), new(10, 10), new(20, 20), new(20, 20)], ["down", "up", "click", "down", "up", "click"] },
        { "released off the collider in the same frame", [new(10, 10), new(500, 0)], ["down", "up"] },
    };

    [Theory]
    [MemberData(nameof(ShortClicks))]
    public void Presses_and_releases_between_two_frames_all_reach_the_collider_in_order(string because, Vector2[] worldPoints, string[] expected)
    {
        var source = new EventSource();
        host.Engine.InputSource = source;
        var recorder = Box("button", Vector3.Zero, 0, layer: 0).Object.Add(new Recorder());
        host.RunFrames(1);
        // All changes go into a single batch, so one poll receives, for example, two full clicks
        // at once.
        source.Between([.. worldPoints.Select((p, i) => new PointerTransition(i % 2 == 0, host.Engine.WorldToScreen(p)))]);

        var edges = new List<string>();
        // One frame for each change and two more to show that nothing follows.
        for (var frame = 0; frame < worldPoints.Length + 2; frame++)
        {
            host.RunFrames(1);
            var input = host.Engine.Input;
            edges.Add(input.WasPointerPressed ? "pressed" : input.WasPointerReleased ? "released" : "-");
        }

        Assert.True(expected.SequenceEqual(recorder.Calls), $"{because}: {string.Join(", ", recorder.Calls)}");
        // The engine must hand out one change per frame: two clicks read as pressed, released,
        // pressed, released and then two quiet frames. Merging them would hide a press from code
        // that checks once per frame.
        string[] oneChangePerFrame = [.. worldPoints.Select((_, i) => i % 2 == 0 ? "pressed" : "released"), "-", "-"];
        Assert.Equal(oneChangePerFrame, edges);
        Assert.False(host.Engine.Input.IsPointerHeld);
    }

    [Fact]
    public void Keys_and_the_back_key_report_their_frame_of_change()
    {
        var pressedFrames = new List<long>();
        host.Input.PressKey(Key.Escape);
        for (var i = 0; i < 3; i++)
        {
            host.RunFrames(1);
            if (host.Engine.Input.WasBackPressed)
            {
                pressedFrames.Add(host.Engine.Time.FrameCount);
            }
        }

        // A key press counts as new only in the first frame, number 0, and the key is no longer
        // held when the three frames are over.
        Assert.Equal([0L], pressedFrames);
        Assert.False(host.Engine.Input.IsKeyHeld(Key.Escape));
    }

    /// <summary>
    /// Without a size the box reaches 50 units each way from its position, so the points (10, 10)
    /// and (20, 20) used above hit it and (500, 0) does not.
    /// </summary>
    private BoxCollider Box(string name, Vector3 position, int order, int layer, Vector2? size = null)
    {
        var obj = new SceneObject(name) { LocalPosition = position, SortingOrder = order, Layer = layer };
        return obj.Add(new BoxCollider { Size = size ?? new Vector2(100, 100) });
    }
}
