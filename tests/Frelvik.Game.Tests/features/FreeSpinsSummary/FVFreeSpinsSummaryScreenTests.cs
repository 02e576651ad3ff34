/*
 * Drives the summary screen built from the built-in template through its whole life, reading item
 * scales, tints and recorded ends after stepped frames. Each test opens a win with Show, which
 * already runs one 0.02 s frame, then advances time with Run and acts through the screen's buttons
 * or its back key. Items names the six animated parts and IsIn decides whether one has fully
 * arrived. The value recorded for an end is 0 coins, whatever the summary displays.
 */
using System.Numerics;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.FreeSpinsSummary;

/// <summary>The product's summary screen on the built-in template: its appearance, the skip, collect, the automatic close and the disappearance.</summary>
[Collection(GameStatics.Name)]
public sealed class FVFreeSpinsSummaryScreenTests
{
    /// <summary>Seconds since the summary opened, and the items fully in by then (scale 1 and opaque).</summary>
    public static TheoryData<double, string[]> Appearance => new()
    {
        { 0.3, [] },
        { 0.63, ["title"] },
        { 0.73, ["title", "win", "coin"] },
        { 0.83, ["title", "win", "coin", "in", "spins"] },
        { 0.93, ["title", "win", "coin", "in", "spins", "collect"] },
    };

    /// <summary>
    /// The click is tried in every row: before 0.88 s it must leave the ended list empty, and
    /// afterwards it must add one end of 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Appearance))]
    public void The_items_come_in_one_after_another_and_the_screen_waits_for_collect_from_0_88_s(double at, string[] shown)
    {
        using var rig = new SummaryRig();
        rig.Show(1_500, 10);
        var screen = rig.Fv!;
        Assert.All(Items(screen), item => Assert.Equal(Vector3.Zero, item.Value.LocalScale));

        // Show has already used one frame, so the 0.3 row runs 0.28 s, 14 frames, to stand at
        // frame 15.
        rig.Run(at - 0.02);

        Assert.Equal(shown, Items(screen).Where(i => IsIn(i.Value)).Select(i => i.Key));
        Assert.Equal(at > 0.88, screen.IsWaitingForCollect);
        screen.m_CloseButton!.SimulateClick();
        rig.Run(0.02);
        Assert.Equal(at > 0.88 ? [0L] : [], rig.Ended);
    }

    [Theory]
    [InlineData("background")]
    [InlineData("back key")]
    public void During_the_intro_a_background_tap_or_the_back_key_shows_everything_and_the_back_key_then_collects(string how)
    {
        using var rig = new SummaryRig();
        rig.Show(1_500, 10);
        var screen = rig.Fv!;
        rig.Run(0.5);

        if (how == "background")
        {
            // Both ways of skipping must land in the same waiting state without ending the win, so
            // the shared assertions follow the branch.
            screen.backgroundButton!.SimulateClick();
        }
        else
        {
            screen.onBackButtonPress();
        }

        Assert.True(screen.IsWaitingForCollect);
        Assert.All(Items(screen), item => Assert.True(IsIn(item.Value), item.Key + " is not in"));
        Assert.Empty(rig.Ended);
        screen.onBackButtonPress();
        Assert.Equal([0L], rig.Ended);
    }

    [Fact]
    public void In_auto_spin_the_screen_closes_by_itself_8_s_after_its_items_came_in()
    {
        using var rig = new SummaryRig();
        rig.Displayer.OnAutoSpinStatusChanged(true);
        rig.Show(1_500, 10);

        // Waiting starts at about 0.88 s, so the close is due near 8.88 s: still open at 8.82,
        // ended by 9.02.
        rig.Run(8.8);
        Assert.Empty(rig.Ended);
        rig.Run(0.2);

        Assert.Equal([0L], rig.Ended);
    }

    [Fact]
    public void Collect_ends_the_win_at_once_then_the_items_go_and_the_screen_with_them()
    {
        using var rig = new SummaryRig();
        rig.Show(1_500, 10);
        var screen = rig.Fv!;
        rig.Run(1);

        screen.m_CloseButton!.SimulateClick();
        // No frame runs between the click and this check, so the win ends inside the click while
        // the screen still has its exit to play.
        Assert.Equal([0L], rig.Ended);
        Assert.True(screen.IsAlive);
        rig.Run(0.55);
        Assert.All(Items(screen), item => Assert.Equal(Vector3.Zero, item.Value.LocalScale));
        rig.Run(1);

        Assert.False(screen.IsAlive);
        Assert.Equal([0L], rig.Ended);
    }

    /// <summary>
    /// The keys are listed in order of appearance, because the first test compares the filtered
    /// keys with its expected array as a sequence.
    /// </summary>
    private static Dictionary<string, SceneObject> Items(FVFreeSpinsSummaryScreen screen) => new()
    {
        ["title"] = screen.youWonTitle!,
        ["win"] = screen.winAmountText!.Object,
        ["coin"] = screen.winCoin!,
        ["in"] = screen.inTitle!,
        ["spins"] = screen.freeSpinsNumText!.Object,
        ["collect"] = screen.collectButton!,
    };

    /// <summary>
    /// Scale alone is not enough, since an item may still be fading; an item with no renderables
    /// passes on scale alone.
    /// </summary>
    private static bool IsIn(SceneObject item) =>
        item.LocalScale == Vector3.One && item.GetAllInChildren<Renderable>().TrueForAll(r => r.Tint.A == 1f);
}
