/*
 * Builds one casino floor slot and its machine by hand and drives them through a simulated host.
 * Slot and machine share a single clickable area, so each test tells which of the two answered a
 * press by looking at the lists that the constructor's callbacks fill. A test changes the state
 * with PlaceMachine, RemoveMachine or the fades, lets time pass with Seconds, presses with
 * TapWorld or Hold, runs further frames so the input is handled, and then compares what was
 * recorded. The context screen test builds its own scene and uses only the host from the shared
 * setup.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>
/// A casino floor slot with its machine (both on one clickable area, frames of 0.1 s, pressed
/// through the simulated pointer): empty-slot taps, taps and long presses, the fade on placing,
/// removing, the download mark; and the machine context screen's buttons.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CasinoMachineSlotTests : IDisposable
{
    private const string FLOOR = "floor_";

    private readonly ToolkitRig rig = new();
    private readonly CasinoFrelvikMachineSlot slot;
    private readonly CasinoFrelvikMachineButton machine;
    private readonly List<int> emptyTaps = [];
    private readonly List<string> taps = [];
    /// <summary>
    /// Counts only in tests that set onMachineLongPress themselves, because the constructor leaves
    /// that handler unset.
    /// </summary>
    private int longPresses;

    public CasinoMachineSlotTests()
    {
        var root = new SceneObject("Slot");
        // The collider is on the slot's root, so the presses aimed at the world origin land on it.
        root.Add(new BoxCollider { Size = new Vector2(200f, 200f) });
        var area = root.Add(new UiButton());
        var floor = new SceneObject("Floor", root).Add(new SpriteView { Sprite = FLOOR + CasinoFrelvikMachineSlot.EMPTY_FLOOR });
        var standing = new SceneObject("Machine", root);
        var picture = new SceneObject("Picture", standing).Add(new SpriteView());
        var mark = new SceneObject("DownloadMark", standing);
        // The machine gets the same button object that the slot receives below as m_Btn, so one
        // press can concern both.
        machine = standing.Add(new CasinoFrelvikMachineButton { button = area, m_MachineSprite = picture, downloadIndication = mark });
        machine.onMachinePress = taps.Add;
        // The machine starts inactive to match the empty floor sprite; PlaceMachine is expected to
        // switch it on.
        standing.SetActive(false);
        slot = root.Add(new CasinoFrelvikMachineSlot { m_Sprite = floor, floorSpritePrefix = FLOOR, m_Position = 3, m_Btn = area, machineButton = machine });
        slot.OnEmptySlotClicked = emptyTaps.Add;
        rig.Host.RunFrames(1);
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(false, new[] { 3 }, new string[0])]
    [InlineData(true, new int[0], new[] { "fv_goldenlines" })]
    public void A_tap_on_an_empty_slot_reports_its_number_and_on_an_occupied_one_is_the_machines_tap(bool placed, int[] expectedEmpty, string[] expectedTaps)
    {
        if (placed)
        {
            slot.PlaceMachine("fv_goldenlines");
            // Six frames outlast the half-second fade-in. A tap made earlier would be ignored and
            // the occupied row would fail.
            Seconds(0.6);
        }

        rig.Host.TapWorld(Vector2.Zero);
        rig.Host.RunFrames(2);

        Assert.Equal(expectedEmpty, emptyTaps);
        Assert.Equal(expectedTaps, taps);
    }

    // Columns: seconds held, a long-press handler set; long presses and taps raised.
    [Theory]
    [InlineData(1.2, true, 1, 0)]
    [InlineData(1.2, false, 0, 1)]
    [InlineData(0.5, true, 0, 1)]
    public void A_press_held_past_the_threshold_with_a_handler_is_one_long_press_and_no_tap(double held, bool handler, int expectedLong, int expectedTaps)
    {
        slot.PlaceMachine("fv_goldenlines");
        Seconds(0.6);
        // Without a handler there is nothing for a long press to raise, so the same 1.2 s hold is
        // expected to count as an ordinary tap.
        if (handler)
        {
            machine.onMachineLongPress = () => longPresses++;
        }

        Hold(held);

        Assert.Equal((expectedLong, expectedTaps), (longPresses, taps.Count));

        // The next press starts afresh: a quick one is a tap again.
        taps.Clear();
        // Two frames of holding, well short of the threshold. This shows that the long press
        // before it has left nothing behind that swallows the next tap.
        Hold(0.2);
        Assert.Equal(["fv_goldenlines"], taps);
        // The counter is not cleared in between, so an unchanged value proves the quick press
        // raised no second long press.
        Assert.Equal(expectedLong, longPresses);
    }

    [Fact]
    public void Placing_shows_the_machine_floor_and_keeps_the_machine_unclickable_until_its_half_second_fade_in_ends()
    {
        slot.PlaceMachine("fv_goldenlines");

        Assert.Equal((false, true, "fv_goldenlines"), (slot.m_IsEmpty, machine.Object.ActiveSelf, machine.MachineName));
        Assert.Equal(FLOOR + CasinoFrelvikMachineSlot.MACHINE_FLOOR, slot.m_Sprite!.Sprite);
        // No frame has run since PlaceMachine, so the picture must be made transparent within the
        // call itself, or it would flash at full strength.
        Assert.Equal(0f, machine.m_MachineSprite!.Tint.A);
        // Only 0.3 s of the half-second fade has passed, so the tap that follows must be dropped.
        Seconds(0.3);
        rig.Host.TapWorld(Vector2.Zero);
        rig.Host.RunFrames(1);
        Assert.Empty(taps);
        Assert.False(machine.button!.Enabled);

        // Together with the 0.3 s and the single frame above this makes 0.7 s, past the end of the
        // fade.
        Seconds(0.3);
        Assert.Equal((1f, true), (machine.m_MachineSprite.Tint.A, machine.button.Enabled));
        rig.Host.TapWorld(Vector2.Zero);
        rig.Host.RunFrames(2);
        Assert.Equal(["fv_goldenlines"], taps);
    }

    [Fact]
    public void A_second_fade_snaps_the_running_one_to_its_end_first_and_a_fade_out_disables_the_machine()
    {
        // Switched on directly and not through PlaceMachine, so the only fades running are the
        // ones this test starts.
        machine.Object.SetActive(true);
        var ends = new List<string>();
        machine.FadeIn(() => ends.Add("first"));
        Seconds(0.2);

        // The running fade has to finish inside this call: its callback is already in the list
        // before another frame runs, and the picture is back at alpha 0 for the new fade.
        machine.FadeIn(() => ends.Add("second"));
        Assert.Equal(["first"], ends);
        Assert.Equal(0f, machine.m_MachineSprite!.Tint.A);
        Seconds(0.6);
        Assert.Equal(["first", "second"], ends);
        Assert.Equal(1f, machine.m_MachineSprite.Tint.A);

        // A fade-out blocks clicks at once, while its callback waits for the fade to end.
        machine.FadeOut(() => ends.Add("out"));
        Assert.False(machine.button!.Enabled);
        Seconds(0.6);
        Assert.Equal(["first", "second", "out"], ends);
        Assert.Equal(0f, machine.m_MachineSprite.Tint.A);
    }

    [Fact]
    public void Removing_a_machine_changes_only_the_floor_and_the_empty_state()
    {
        slot.PlaceMachine("fv_goldenlines");
        Seconds(0.6);

        slot.RemoveMachine();

        Assert.True(slot.m_IsEmpty);
        Assert.Equal(FLOOR + CasinoFrelvikMachineSlot.EMPTY_FLOOR, slot.m_Sprite!.Sprite);
        // The machine stays active, named, enabled and opaque after removal. Whether a tap belongs
        // to the slot or the machine must therefore follow from the slot's empty state, not from
        // the machine's own.
        Assert.Equal((true, "fv_goldenlines", true, 1f), (machine.Object.ActiveSelf, machine.MachineName, machine.button!.Enabled, machine.m_MachineSprite!.Tint.A));
        rig.Host.TapWorld(Vector2.Zero);
        rig.Host.RunFrames(2);
        Assert.Equal([3], emptyTaps);
        Assert.Empty(taps);
    }

    [Fact]
    public void A_started_download_pops_the_mark_away_and_its_end_clears_the_download()
    {
        var mark = machine.downloadIndication!;
        // A progress of 0 does not count as a started download; 0.3 does.
        machine.setStageDownloadProgress(0f);
        Assert.False(machine.isDownloading);
        machine.setStageDownloadProgress(0.3f);
        Assert.True(machine.isDownloading);
        machine.onStageDownloadCompleted(true, null);
        Assert.False(machine.isDownloading);

        // A false status starts nothing, and only true sets the download going again.
        machine.setStageDownloadStatus(false);
        Assert.False(machine.isDownloading);
        machine.setStageDownloadStatus(true);
        Assert.True(machine.isDownloading);
        // No frame has run since the first download call, so this is the first 0.1 s of the mark's
        // animation, which swells it to 1.2 before it disappears.
        Seconds(0.1);
        Assert.Equal(1.2f, mark.LocalScale.X, 2);
        Seconds(0.5);
        Assert.False(mark.IsAlive);
        // The mark has been destroyed by now, so completion must work without it, and a failure
        // clears the flag just as success does.
        machine.onStageDownloadCompleted(false, "failed");
        Assert.False(machine.isDownloading);
    }

    // Columns: the button pressed; the callback expected with the machine's name (none for close).
    [Theory]
    [InlineData("play", "play")]
    [InlineData("remove", "remove")]
    [InlineData("upgrade", "upgrade")]
    [InlineData("close", null)]
    public void Each_context_screen_button_closes_the_screen_and_reports_once_when_the_close_ends(string pressed, string? expected)
    {
        var root = new SceneObject(CasinoFrelvikMachineContextScreen.PREFAB_NAME);
        var buttons = new[] { "play", "remove", "upgrade", "close" }.ToDictionary(name => name, name => new SceneObject(name, root).Add(new UiButton()));
        // The slide-out gives the close a duration, which leaves room to check that nothing is
        // reported while it runs.
        root.Add(new Screen { slidesOut = true, slideOutMovement = new Vector3(0f, -300f, 0f) });
        var events = new List<string>();
        var screen = root.Add(new CasinoFrelvikMachineContextScreen
        {
            m_PlayButton = buttons["play"],
            m_RemoveMachineButton = buttons["remove"],
            m_UpgradeButton = buttons["upgrade"],
            m_CloseButton = buttons["close"],
            m_MachineName = "fv_goldenlines",
            m_OnPlay = name => events.Add("play " + name),
            m_OnRemove = name => events.Add("remove " + name),
            m_OnUpgrade = name => events.Add("upgrade " + name),
            m_OnClose = () => events.Add("closed"),
        });
        rig.Host.RunFrames(1);

        // Three requests arrive before a frame passes. Only the first may count: in the "remove"
        // row, neither the later play click nor the close request adds an event.
        buttons[pressed].SimulateClick();
        buttons["play"].SimulateClick();
        screen.onCloseClicked();
        Seconds(0.2);
        Assert.Empty(events);

        Seconds(0.5);
        // The chosen action comes before "closed", so a listener hears of the action first. The
        // close button yields "closed" alone.
        Assert.Equal(expected is null ? ["closed"] : [expected + " fv_goldenlines", "closed"], events);
        Assert.False(root.IsAlive);
    }

    /// <summary>
    /// Rounding matters because 0.6 / 0.1 comes out just below 6 in floating point, and a plain
    /// cast would run five frames instead of six.
    /// </summary>
    private void Seconds(double seconds) => rig.Host.RunFrames((int)Math.Round(seconds / 0.1));

    /// <summary>
    /// The frame after the press is part of the holding time, so Hold(1.2) runs 1 + 11 = 12 frames
    /// before the release. The two frames after it let the release be handled.
    /// </summary>
    private void Hold(double seconds)
    {
        // The simulated input takes screen coordinates, so the world origin, where the slot lies,
        // is converted first.
        rig.Host.Input.Press(rig.Engine.WorldToScreen(Vector2.Zero));
        rig.Host.RunFrames(1);
        Seconds(seconds - 0.1);
        rig.Host.Input.Release();
        rig.Host.RunFrames(2);
    }
}
