using Frelvik.Game.Machines.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Sacks;

/// <summary>The mystery box: closed first, opened by the first tap, closed by the next (at once during the opening), and the missing template.</summary>
[Collection(GameStatics.Name)]
public sealed class MysteryBoxScreenTests
{
    private const string Tag = "boxtest";

    // Taps at these seconds after the box opens; then whether it closed, and when the callback ran.
    [Theory]
    [InlineData(new[] { 0.5 }, false, 0.0)]
    [InlineData(new[] { 0.5, 2.0 }, true, 2.0)]
    [InlineData(new[] { 0.5, 0.9 }, true, 0.9)]  // the second tap lands in the 0.8 s opening
    [InlineData(new[] { 0.5, 0.9, 1.1 }, true, 0.9)]
    public void The_first_tap_opens_the_box_and_the_next_closes_it_calling_back_once_with_the_spin_sound_back(double[] taps, bool closes, double closedAt)
    {
        using var rig = new SackRig();
        rig.PlaySpinSound();
        var calls = new List<double>();
        var box = MysteryBoxWinScreen.Construct(Tag, 1_234_567, rig.Machine, () => calls.Add(rig.Now))!;
        var opened = rig.Now;

        Assert.Equal("1,234,567", box.amountText!.Text);
        Assert.True(box.m_openTheBoxScreen!.ActiveSelf);
        Assert.False(box.m_winScreen!.ActiveSelf);
        foreach (var at in taps)
        {
            rig.Run(at - (rig.Now - opened));
            var opening = box.m_isAnimated;
            box.closeButton!.SimulateClick();
            if (opening)
            {
                Assert.False(box.m_openTheBoxScreen.ActiveSelf);
                Assert.True(box.m_winScreen.ActiveSelf);
                Assert.Equal(1f, box.m_winScreen.LocalScale.X);
            }
        }

        rig.Run(2);
        Assert.Equal(closes, !box.IsAlive);
        Assert.Equal(closes ? 1f : 0f, rig.SpinVolume);
        Assert.Equal(closes ? 1 : 0, calls.Count);
        if (closes)
        {
            Assert.Equal(closedAt, calls[0] - opened, 0.05);
        }
        else
        {
            Assert.True(box.m_winScreen.ActiveSelf);
            Assert.False(box.m_openTheBoxScreen.ActiveSelf);
        }
    }

    [Fact]
    public void Without_its_template_the_box_is_logged_with_the_tag_and_calls_back_at_once()
    {
        using var rig = new SackRig();
        rig.Engine.Templates.Register(MysteryBoxWinScreen.TEMPLATE, () => new SceneObject("no box"), Tag);
        var calls = 0;

        Assert.Null(MysteryBoxWinScreen.Construct(Tag, 30_000, rig.Machine, () => calls++));

        Assert.Equal(1, calls);
        Assert.Contains(rig.Errors, e => e.Contains(Tag, StringComparison.Ordinal));
    }
}
