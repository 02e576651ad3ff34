/*
 * Drives the HUD's slides through CasinoHudRig and compares panel positions and completions around
 * them. Start positions are read from the built HUD before the call under test, so the expected
 * values are offsets and hold no layout coordinates. Time moves only when a test steps the rig,
 * which lets it look at a slide half way as well as at its end.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Lobbies;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.CasinoBuilder.Lobbies;

/// <summary>The HUD's slides on a stepped clock: hide and show ±300, the cut-scene bars ±80, the side panels ±400.</summary>
[Collection(GameStatics.Name)]
public sealed class CasinoHudSlidesTests
{
    /// <summary>
    /// The top bars move along y alone and the two side anchors along x alone, away from each
    /// other.
    /// </summary>
    public static TheoryData<string, float, float> HiddenOffsets => new()
    {
        { "TopUIBarLeft", 0f, 300f },
        { "TopUIBarRight", 0f, 300f },
        { "LeftUAnchor", -300f, 0f },
        { "RightUIAnchor", 300f, 0f },
    };

    [Theory]
    [MemberData(nameof(HiddenOffsets))]
    public void Hiding_moves_each_panel_by_300_over_half_a_second_and_once_only(string panel, float dx, float dy)
    {
        using var rig = new CasinoHudRig();
        var target = Panel(rig.Gui, panel);
        var start = target.LocalPosition;
        rig.Gui.HideGUI();
        rig.Run(0.2);
        Assert.NotEqual(start, target.LocalPosition);
        // This call comes 0.2 s into the slide. A second move started from here would carry the
        // panel past the 300 checked below.
        rig.Gui.HideGUI();
        rig.Run(0.6);
        Assert.True(rig.Gui.isGUIHidden);
        AssertNear(start + new Vector3(dx, dy, 0f), target.LocalPosition);
    }

    [Theory]
    [MemberData(nameof(HiddenOffsets))]
    public void Showing_in_the_middle_of_a_hide_ends_the_hide_and_brings_the_panel_back(string panel, float dx, float dy)
    {
        using var rig = new CasinoHudRig();
        var target = Panel(rig.Gui, panel);
        var start = target.LocalPosition;
        // Showing a HUD that is not hidden must not move the panel at all, so the check after it
        // has no tolerance.
        rig.Gui.ShowGUI();
        rig.Run(0.6);
        Assert.Equal(start, target.LocalPosition);
        rig.Gui.HideGUI();
        rig.Run(0.2);
        // ShowGUI first lands the running hide: the panel stands at its full offset before another
        // frame is stepped, and the way back starts from there.
        rig.Gui.ShowGUI();
        AssertNear(start + new Vector3(dx, dy, 0f), target.LocalPosition);
        rig.Run(0.6);
        Assert.False(rig.Gui.isGUIHidden);
        AssertNear(start, target.LocalPosition);
    }

    [Fact]
    public void The_bars_come_in_by_80_at_once_and_go_out_after_half_a_second()
    {
        using var rig = new CasinoHudRig();
        var top = rig.Gui.TopCutSceneBlack!;
        var bottom = rig.Gui.BottomCutSceneBlack!;
        var (topStart, bottomStart) = (top.LocalPosition, bottom.LocalPosition);
        var done = 0;
        rig.Gui.EnableCutSceneLayers(true, () => done++);
        // Completion must fall between 0.3 s and 0.6 s, hence two steps with a check after each.
        rig.Run(0.3);
        Assert.Equal(0, done);
        rig.Run(0.3);
        Assert.Equal(1, done);
        Assert.Null(rig.Gui.sequenceFlow);
        AssertNear(topStart - new Vector3(0f, 80f, 0f), top.LocalPosition);
        AssertNear(bottomStart + new Vector3(0f, 80f, 0f), bottom.LocalPosition);

        rig.Gui.EnableCutSceneLayers(false, () => done++);
        // Going out waits before it moves: at 0.4 s the top bar still stands at its 80, and by 1.1
        // s both the wait and the slide are over.
        rig.Run(0.4);
        AssertNear(topStart - new Vector3(0f, 80f, 0f), top.LocalPosition);
        rig.Run(0.7);
        Assert.Equal(2, done);
        Assert.False(rig.Gui.isCutSceanLayerOn);
        AssertNear(topStart, top.LocalPosition);
        AssertNear(bottomStart, bottom.LocalPosition);
    }

    [Fact]
    public void Asking_for_the_bars_as_they_are_completes_at_once_or_when_the_running_flow_ends()
    {
        using var rig = new CasinoHudRig();
        var heard = new List<string>();
        // The bars start off, so there is nothing to slide and the callback runs inside the call.
        rig.Gui.EnableCutSceneLayers(false, () => heard.Add("already off"));
        Assert.Equal(["already off"], heard);

        rig.Gui.EnableCutSceneLayers(true, () => heard.Add("first on"));
        rig.Run(0.2);
        // A flow is running, so this request does not complete at once. Its callback takes the
        // place of the first one: "first on" is never heard, and "second on" comes when the flow
        // ends.
        rig.Gui.EnableCutSceneLayers(true, () => heard.Add("second on"));
        Assert.Equal(["already off"], heard);
        rig.Run(0.4);
        Assert.Equal(["already off", "second on"], heard);
        rig.Gui.EnableCutSceneLayers(true, () => heard.Add("on, no flow"));
        Assert.Equal("on, no flow", heard[^1]);
    }

    [Fact]
    public void Switching_the_bars_while_a_flow_runs_lands_the_first_flow_before_the_next()
    {
        using var rig = new CasinoHudRig();
        var top = rig.Gui.TopCutSceneBlack!;
        var start = top.LocalPosition;
        rig.Gui.EnableCutSceneLayers(true, null);
        rig.Run(0.2);
        // The switch puts the bar at the end of the first flow within the call, so the way out
        // starts from the full 80 and not from a point half way.
        rig.Gui.EnableCutSceneLayers(false, null);
        AssertNear(start - new Vector3(0f, 80f, 0f), top.LocalPosition);
        rig.Run(1.2);
        AssertNear(start, top.LocalPosition);
    }

    /// <summary>
    /// The false row does not follow a hide: the panels move 400 from where they stand, the left
    /// one to +400, rather than returning to a remembered place.
    /// </summary>
    [Theory]
    [InlineData(true, -400f, 400f)]
    [InlineData(false, 400f, -400f)]
    public void The_side_panels_slide_400_for_a_screen_and_then_complete(bool hide, float left, float right)
    {
        using var rig = new CasinoHudRig();
        var (leftStart, rightStart) = (rig.Gui.leftUIGraphicsNode!.LocalPosition, rig.Gui.rightUIGraphicsNode!.LocalPosition);
        var done = 0;
        rig.Gui.hideUIForScreen(hide, () => done++);
        rig.Run(0.3);
        Assert.Equal(0, done);
        rig.Run(0.3);
        Assert.Equal(1, done);
        AssertNear(leftStart + new Vector3(left, 0f, 0f), rig.Gui.leftUIGraphicsNode.LocalPosition);
        AssertNear(rightStart + new Vector3(right, 0f, 0f), rig.Gui.rightUIGraphicsNode.LocalPosition);
    }

    /// <summary>
    /// A name other than the first three falls through to RightUIAnchor, so a new row in
    /// HiddenOffsets needs an arm here or it would test the wrong panel.
    /// </summary>
    private static SceneObject Panel(CasinoFrelvikLobbyGUI gui, string name) => name switch
    {
        "TopUIBarLeft" => gui.TopUIBarLeft!,
        "TopUIBarRight" => gui.TopUIBarRight!,
        "LeftUAnchor" => gui.LeftUAnchor!,
        _ => gui.RightUIAnchor!,
    };

    /// <summary>
    /// Positions reached in steps carry rounding, so a distance under 0.01 counts as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
}
