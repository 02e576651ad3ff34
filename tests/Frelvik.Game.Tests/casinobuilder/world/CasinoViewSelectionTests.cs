/*
 * Holds, taps and interrupts simulated touches on placed items, then checks the selection and the
 * events that come of it. The constructor subscribes to the view's events and writes them all into
 * one list, so the tests can compare order across different events. Hold performs a complete long
 * press; the other tests press and step the clock by hand to look at the state partway through.
 * The view comes from CasinoViewRig, whose frame length sets how finely a moment can be chosen.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.CasinoBuilder.World;

/// <summary>The long press on placed items, its indicator and what ends it; the selection events and the ground.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoViewSelectionTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the rig and the event list
    /// start fresh each time.
    /// </summary>
    private readonly CasinoViewRig rig = new();
    private readonly List<string> events = [];

    public CasinoViewSelectionTests()
    {
        rig.View.OnItemSelected += item => events.Add("item " + item.Placement!.PlacementTag);
        // The placement can be null, written here as "none": the first selection reports
        // "deselected none" because nothing was selected before it.
        rig.View.OnPlacementDeselected += p => events.Add("deselected " + (p?.PlacementTag ?? "none"));
        rig.View.OnPlacementSelected += p => events.Add("selected " + (p?.PlacementTag ?? "none"));
        rig.View.OnGroundClick += () => events.Add("ground click");
    }

    public void Dispose() => rig.Dispose();

    public enum Interruption
    {
        None,
        Release,
        SlideOff,
        DragWorld,
        /// <summary>
        /// Another item's press arrives while the bar's is running; the bar is still the one
        /// selected, so the newcomer does not take over.
        /// </summary>
        SecondPress,
        /// <summary>
        /// Takes effect before the press and not during it, hence time 0 in its row and no branch
        /// in the switch.
        /// </summary>
        ClicksOff,
    }

    // Columns: what happens while the finger is held on the bar, when (seconds after the press), whether the bar ends up selected.
    [Theory]
    [InlineData(Interruption.None, 0f, true)]
    [InlineData(Interruption.Release, 1.0f, false)]
    [InlineData(Interruption.Release, 1.3f, false)]
    [InlineData(Interruption.SlideOff, 0.6f, false)]
    [InlineData(Interruption.DragWorld, 0.6f, false)]
    [InlineData(Interruption.SecondPress, 0.6f, true)]
    [InlineData(Interruption.ClicksOff, 0f, false)]
    public void A_press_held_for_one_and_a_third_seconds_selects_its_placement_unless_it_is_let_go(Interruption interruption, float at, bool selects)
    {
        if (interruption == Interruption.ClicksOff)
        {
            rig.View.setWorldClicksEnable(false);
        }

        var press = rig.Screen(CasinoViewRig.BarAt);
        rig.Host.Input.Press(press);
        // The later release, at 1.3 s, falls after 26 frames, just short of one and a third
        // seconds, so letting go at the last moment must still cancel.
        rig.Run(at);
        switch (interruption)
        {
            case Interruption.Release:
                rig.Host.Input.Release();
                break;
            case Interruption.SlideOff:
                // The item is 100 wide and reaches 50 from its centre, so 120 to the right is
                // clear of it.
                rig.Host.Input.MoveTo(rig.Screen(CasinoViewRig.BarAt + new Vector2(120f, 0f)));
                break;
            case Interruption.DragWorld:
                // The world is dragged beyond the threshold while the finger stays on the item.
                rig.Camera.BackgroundButtonDown();
                rig.Host.Input.MoveTo(press + new Vector2(20f, 0f));
                break;
            case Interruption.SecondPress:
                rig.View.OnItemPressHandler(rig.PlantItem);
                break;
        }

        // Brings each case to 1.6 s in total, for example 0.6 + 1.0, which is past the selection
        // time; a press that was not cancelled would have selected by now.
        rig.Run(1.6f - at);

        Assert.Equal(selects ? rig.Bar : null, rig.View.SelectedPlacement);
        Assert.Equal(selects ? ["item bar", "deselected none", "selected bar"] : [], events);
        Assert.False(rig.View.isSelecting);
        Assert.False(rig.Indicator.Object.ActiveSelf);
    }

    [Fact]
    public void The_indicator_shows_half_a_second_into_the_press_150_above_the_finger_and_is_white_when_the_press_selects()
    {
        // Off the item's centre on purpose: the indicator must follow the finger, to about (320,
        // 140), and not the item at (300, 0).
        var finger = CasinoViewRig.BarAt + new Vector2(20f, -10f);
        rig.Host.Input.Press(rig.Screen(finger));
        rig.Run(0.45f);
        Assert.True(rig.View.isSelecting);
        Assert.False(rig.Indicator.Object.ActiveSelf);
        Assert.Equal(Color.Black, rig.Indicator.Tint);

        // Two more frames take the press from 0.45 s to 0.55 s, across the half-second mark.
        rig.Run(0.1f);
        Assert.True(rig.Indicator.Object.ActiveSelf);
        Assert.Equal(finger.X, rig.Indicator.Object.LocalPosition.X, 0.5f);
        Assert.Equal(finger.Y + CasinoView.INDICATOR_RISE, rig.Indicator.Object.LocalPosition.Y, 0.5f);
        // The rig creates the indicator at depth −40, so 0 here shows that the view sets the depth
        // too.
        Assert.Equal(0f, rig.Indicator.Object.LocalPosition.Z);

        // At 1.25 s the tint is close to white but not there yet, and nothing is selected; the
        // next step reaches 1.5 s.
        rig.Run(0.7f);
        Assert.True(rig.Indicator.Tint.R is > 0.8f and < 1f);
        Assert.Null(rig.View.SelectedPlacement);

        rig.Run(0.25f);
        Assert.Equal(rig.Bar, rig.View.SelectedPlacement);
        Assert.False(rig.Indicator.Object.ActiveSelf);

        // The held finger no longer presses the item, nor does it drag the world on.
        Assert.False(rig.BarItem.UI!.IsPressed);
        Assert.False(rig.Camera.isBackgroundButtonDown);
    }

    [Fact]
    public void Selection_events_come_in_order_and_the_ground_deselects_once()
    {
        Hold(CasinoViewRig.BarAt);
        Hold(CasinoViewRig.PlantAt);
        // The plant is already selected, so this call must add nothing to the list.
        rig.View.SelectPlacement(rig.Plant, withAnimation: true);
        // Well above both items, which sit at height 0 and reach 50 up, so the tap lands on the
        // ground. The second tap finds nothing selected and gives only a ground click.
        rig.Host.TapWorld(new Vector2(0f, 300f));
        rig.Host.RunFrames(2);
        rig.Host.TapWorld(new Vector2(0f, 300f));
        rig.Host.RunFrames(2);

        Assert.Equal(
            [
                "item bar", "deselected none", "selected bar",
                "item plant", "deselected bar", "selected plant",
                "deselected plant", "selected none", "ground click",
                "ground click",
            ],
            events);
        Assert.Null(rig.View.SelectedPlacement);
    }

    [Fact]
    public void A_release_of_a_still_pressed_control_is_a_click_and_a_touch_release_is_not()
    {
        var clicks = 0;
        rig.View.OnItemClicked += _ => clicks++;
        rig.Host.TapWorld(CasinoViewRig.BarAt);
        rig.Host.RunFrames(3);
        Assert.Equal(0, clicks);

        // Neither the whole tap above nor this bare call finds the control pressed, so neither
        // counts. Below, the handler is called while the finger is still down, and that one does.
        rig.View.OnItemReleaseHandler(rig.BarItem);
        Assert.Equal(0, clicks);
        rig.Host.Input.Press(rig.Screen(CasinoViewRig.BarAt));
        rig.Host.RunFrames(1);
        rig.View.OnItemReleaseHandler(rig.BarItem);
        Assert.Equal(1, clicks);
        Assert.False(rig.View.isSelecting);
    }

    private void Hold(Vector2 at)
    {
        // 1.5 s is 30 frames, enough for the press to select. The two frames after the release let
        // it be handled before the next touch begins.
        rig.Host.Input.Press(rig.Screen(at));
        rig.Run(1.5f);
        rig.Host.Input.Release();
        rig.Host.RunFrames(2);
    }
}
