/*
 * Checks UiButton from pointer input to its events, together with press cancelling, the press
 * scale, UiToggle and buttons that move at their start. The Button helper builds an object with a
 * collider and writes the button's events to a shared list, so tests can compare both which events
 * came and their order. Pointer actions are queued on the host's input and take effect only as
 * frames run, so a test must run enough frames before it looks at the results.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Input;
using Frelvik.Platform.Ui;

namespace Frelvik.Platform.Tests.Ui;

public sealed class UiButtonTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Makes a 100 × 100 button, so it reaches 50 units from its centre. The object's name goes
    /// before each recorded event, which lets tests with two buttons tell them apart.
    /// </summary>
    private UiButton Button(string name = "button", SceneObject? parent = null, Vector3 position = default)
    {
        var obj = new SceneObject(name, parent) { LocalPosition = position };
        obj.Add(new BoxCollider { Size = new Vector2(100, 100) });
        var button = obj.Add(new UiButton());
        button.Pressed += b => calls.Add($"{b.Name}.pressed");
        button.Released += b => calls.Add($"{b.Name}.released");
        button.Clicked += b => calls.Add($"{b.Name}.clicked");
        return button;
    }

    [Fact]
    public void Simulated_and_real_clicks_raise_press_release_and_click_once_each()
    {
        var button = Button();
        host.RunFrames(1);

        button.SimulateClick();
        // A simulated click raises its events inside the call, with no frame run in between.
        Assert.Equal(["button.pressed", "button.released", "button.clicked"], calls);

        calls.Clear();
        var anyPress = new List<Collider?>();
        host.Engine.AnyPointerPressed += e => anyPress.Add(e.Collider);
        host.TapWorld(new Vector2(20, -10));
        host.RunFrames(4);
        Assert.Equal(["button.pressed", "button.released", "button.clicked"], calls);
        // The engine's own press event names the collider that was hit.
        Assert.Equal([button.Object.Get<BoxCollider>()], anyPress);
        Assert.Equal(new Vector2(20, -10), button.TouchPosition);
    }

    [Fact]
    public void A_disabled_button_raises_nothing()
    {
        var button = Button();
        button.Enabled = false;
        host.RunFrames(1);

        // Both ways in are tried, as a simulated click does not pass through hit testing.
        button.SimulateClick();
        host.TapWorld(Vector2.Zero);
        host.RunFrames(4);

        Assert.Empty(calls);
    }

    [Fact]
    public void The_touch_position_follows_the_finger_while_pressed()
    {
        var button = Button();
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.Input.MoveTo(host.Engine.WorldToScreen(new Vector2(30, 40)));
        // The press and the move take one frame each.
        host.RunFrames(2);

        Assert.True(button.IsPressed);
        Assert.Equal(new Vector2(30, 40), button.TouchPosition);
        Assert.Equal(host.Engine.WorldToScreen(new Vector2(30, 40)), button.TouchScreenPosition);
    }

    [Fact]
    public void Releasing_off_the_button_releases_without_a_click()
    {
        Button();
        // The drag ends at x = 400, far outside the button's ±50, so the release cannot count as a
        // click.
        Gestures.Drag(host, Vector2.Zero, new Vector2(400, 0), steps: 2);

        Assert.Equal(["button.pressed", "button.released"], calls);
    }

    /// <summary>
    /// Names the level at which the press is cancelled: the button itself, an object above it, or
    /// the whole engine. The outcome must be the same for all three.
    /// </summary>
    public static TheoryData<string> Cancellations => ["button", "parent", "engine"];

    [Theory]
    [MemberData(nameof(Cancellations))]
    public void A_cancelled_press_releases_at_once_and_never_clicks(string cancelledBy)
    {
        var parent = new SceneObject("parent");
        var button = Button(parent: parent);
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.RunFrames(1);

        switch (cancelledBy)
        {
            case "button":
                button.CancelPress();
                break;
            case "parent":
                UiManager.CancelPressesUnder(parent);
                break;
            default:
                host.Engine.CancelPress();
                break;
        }

        // The pointer is still down here, so the release event comes from the cancelling alone.
        host.RunFrames(1);
        Assert.Equal(["button.pressed", "button.released"], calls);
        Assert.False(button.IsPressed);

        // Lifting the pointer afterwards must not add a second release or a click.
        host.Input.Release();
        host.RunFrames(2);
        Assert.Equal(["button.pressed", "button.released"], calls);
    }

    [Fact]
    public void Cancelling_under_a_parent_leaves_the_parents_own_press()
    {
        var parent = Button("parent");
        Button("child", parent.Object, new Vector3(300, 0, 0));
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.RunFrames(1);

        // The cancelling covers what lies below the given object, not the object itself, so the
        // parent's press goes on and ends in a click.
        UiManager.CancelPressesUnder(parent.Object);
        host.Input.Release();
        host.RunFrames(2);

        Assert.Equal(["parent.pressed", "parent.released", "parent.clicked"], calls);
    }

    [Fact]
    public void The_press_scale_eases_in_while_pressed_and_back_after_release()
    {
        var button = Button();
        // A start scale other than 1 shows that the press scale multiplies the object's own: 2 ×
        // 0.92 = 1.84, and 1 × 0.92 on z.
        button.Object.LocalScale = new Vector3(2f, 2f, 1f);
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.RunFrames(2);

        var midway = button.Object.LocalScale.X;
        // After two frames the scale has left 2 but need not have reached 1.84, which tells easing
        // from a jump.
        Assert.InRange(midway, 2f * 0.92f, 1.99f);

        host.RunFrames(10);
        Assert.Equal(new Vector3(1.84f, 1.84f, 0.92f), button.Object.LocalScale);

        host.Input.Release();
        host.RunFrames(10);
        // The button must return to the scale it had before the press, not to 1.
        Assert.Equal(new Vector3(2f, 2f, 1f), button.Object.LocalScale);
    }

    [Fact]
    public void A_disabled_press_scale_leaves_the_scale_alone()
    {
        var button = Button();
        button.PressScaleEnabled = false;
        host.Input.Press(host.Engine.WorldToScreen(Vector2.Zero));
        host.RunFrames(10);

        // The press itself still has to register, or an unchanged scale would prove nothing.
        Assert.True(button.IsPressed);
        Assert.Equal(Vector3.One, button.Object.LocalScale);
    }

    [Fact]
    public void A_toggle_flips_on_each_click_and_reports_changes()
    {
        var button = Button();
        var toggle = button.Object.Add(new UiToggle());
        var changes = new List<bool>();
        toggle.Changed += (_, on) => changes.Add(on);

        button.SimulateClick();
        button.SimulateClick();
        // The silent call turns the toggle on without a report. The next call finds it on already,
        // so it reports nothing either, and only the two clicks are heard.
        toggle.SetOn(true, notify: false);
        toggle.SetOn(true);

        Assert.Equal([true, false], changes);
        Assert.True(toggle.IsOn);
    }

    // A screen opened mid-frame moves its button where it belongs only at its start; a press in the
    // next frame meets it there, so the lift lands on the same place and clicks.
    [Theory]
    [InlineData(400f, new[] { "button.pressed", "button.released", "button.clicked" })]
    [InlineData(0f, new string[0])]
    public void A_press_meets_a_button_made_since_the_last_start_phase_where_its_start_put_it(float tapX, string[] expected)
    {
        // Runs a frame first, so that the button is made after that frame's start phase and has
        // not started when the tap is queued.
        host.RunFrames(1);
        var button = Button();
        button.Object.Add(new MoveOnStart { To = new Vector3(400f, 0f, 0f) });

        // The button is made at 0 and its start moves it to 400. A tap at 400 must therefore
        // click, and one at 0, where it no longer is, must raise nothing.
        host.TapWorld(new Vector2(tapX, 0f));
        host.RunFrames(3);

        Assert.Equal(expected, calls);
    }

    /// <summary>
    /// Moves its object when it starts, as a screen does that lays itself out late.
    /// </summary>
    private sealed class MoveOnStart : Component
    {
        public Vector3 To { get; init; }

        protected override void OnStart() => Object.LocalPosition = To;
    }
}
