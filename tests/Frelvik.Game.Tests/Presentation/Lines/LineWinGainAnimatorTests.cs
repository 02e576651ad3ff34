/*
 * Sends win amounts through a LineWinGainRig and checks when each one sounds, when it lands and
 * with what value. The LineWinFlight value chooses the template, and the rig collects landings,
 * sounds and amounts still in flight. Times are measured from the start of the rig, so an amount
 * shown later lands correspondingly later. Amounts that cannot fly must be added within the Show
 * call itself, before any frame runs.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Lines;

namespace Frelvik.Game.Tests.Presentation.Lines;

/// <summary>Line-win amounts flying from over the reels into the win text, added when they land.</summary>
[Collection(GameStatics.Name)]
public sealed class LineWinGainAnimatorTests
{
    /// <summary>
    /// Down waits its 0.5 s delay, sounds, then flies for 1.0 s and lands at 1.5. Up with the same
    /// delay sounds at 0 and lands at 0.7.
    /// </summary>
    [Theory]
    [InlineData(LineWinFlight.BuiltIn, null, 0.0, 1.0)]
    [InlineData(LineWinFlight.Down, 0.5f, 0.5, 1.5)]
    [InlineData(LineWinFlight.Up, 0.5f, 0.0, 0.7)]
    public void An_amount_sounds_when_first_shown_and_lands_in_the_win_text_once(LineWinFlight flight, float? delay, double soundAt, double landsAt)
    {
        using var gain = new LineWinGainRig(flight, delay);

        gain.Show(12_500);
        Assert.Empty(gain.Landed);
        // Stops one frame before landing: the text must still be on screen and nothing added yet.
        gain.Run(landsAt - LineWinGainRig.FRAME);
        Assert.Contains("12,500", gain.Rig.Renderer.Texts);
        Assert.Empty(gain.Landed);
        // Runs well past the landing, so a second landing or sound would be caught.
        gain.Run(1.0);

        var sound = Assert.Single(gain.Sounds);
        LineWinGainRig.At(soundAt, sound);
        var landed = Assert.Single(gain.Landed);
        Assert.Equal(12_500, landed.Amount);
        LineWinGainRig.At(landsAt, landed.At);
        Assert.Empty(gain.Flying);
        Assert.DoesNotContain("12,500", gain.Rig.Renderer.Texts);
    }

    [Theory]
    [InlineData(0L)]
    [InlineData(-5L)]
    public void A_win_below_1_is_added_as_0_at_once_and_shows_nothing(long win)
    {
        using var gain = new LineWinGainRig(LineWinFlight.Down);

        gain.Show(win);

        // Checked before any frame has run, so the 0 is added at time 0.0 by Show itself.
        Assert.Equal([(0L, 0.0)], gain.Landed);
        Assert.Empty(gain.Flying);
        gain.Run(2.0);
        Assert.Single(gain.Landed);
        Assert.Empty(gain.Sounds);
    }

    [Fact]
    public void Amounts_in_flight_land_in_the_order_they_were_started()
    {
        using var gain = new LineWinGainRig(LineWinFlight.Up);
        // With no sound handler set, amounts must still fly and land.
        gain.Animator.OnPlayLineWinSound = null;

        gain.Show(500);
        // The 0.1 s between the two starts reappears between the landings, at 0.7 and 0.8.
        gain.Run(0.1);
        gain.Show(800);
        Assert.Equal(2, gain.Flying.Count);
        gain.Run(1.0);

        Assert.Equal([500L, 800L], gain.Landed.Select(l => l.Amount));
        LineWinGainRig.At(0.7, gain.Landed[0].At);
        LineWinGainRig.At(0.8, gain.Landed[1].At);
        Assert.Empty(gain.Flying);
    }

    [Fact]
    public void A_reset_lands_each_amount_in_flight_once_as_0_and_a_later_one_as_itself()
    {
        using var gain = new LineWinGainRig(LineWinFlight.Down, 0.5f);
        gain.Show(500);
        gain.Show(800);
        // 0.6 s is past the 0.5 s delay, so both amounts are already flying when the reset comes.
        gain.Run(0.6);

        // Reset does not remove flights: they keep their landing time of 1.5 but count as 0. The
        // 300 shown afterwards keeps its value and lands at 0.6 + 0.5 + 1.0 = 2.1.
        gain.Animator.Reset();
        gain.Show(300);
        Assert.Equal(3, gain.Flying.Count);
        gain.Run(3.0);

        Assert.Equal([0L, 0L, 300L], gain.Landed.Select(l => l.Amount));
        LineWinGainRig.At(1.5, gain.Landed[1].At);
        LineWinGainRig.At(2.1, gain.Landed[2].At);
        Assert.Empty(gain.Flying);
        Assert.Equal(3, gain.Sounds.Count);
    }

    [Theory]
    [InlineData(LineWinFlight.Missing)]
    [InlineData(LineWinFlight.Still)]
    public void Without_a_flying_template_the_amount_is_added_at_once_with_a_logged_error(LineWinFlight flight)
    {
        using var gain = new LineWinGainRig(flight);

        gain.Show(700);
        gain.Show(900);

        Assert.Equal([700L, 900L], gain.Landed.Select(l => l.Amount));
        Assert.Contains(gain.Rig.Lines, l => l.Type == LogType.Error && l.Message.Contains(LineWinAmountTemplate.TEMPLATE, StringComparison.Ordinal));
        // A short run confirms that the amounts added at once do not land a second time.
        gain.Run(0.1);
        Assert.Empty(gain.Flying);
        Assert.Equal(2, gain.Landed.Count);
    }

    /// <summary>
    /// A negative, a not-a-number and an endless delay are each replaced by no wait, so the landing
    /// comes at 1.0, the flight time alone.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_template_delay_that_cannot_be_waited_is_logged_and_waits_none(float delay)
    {
        using var gain = new LineWinGainRig(LineWinFlight.Down, delay);

        gain.Show(400);
        gain.Run(1.1);

        Assert.Contains(gain.Rig.Lines, l => l.Type == LogType.Error && l.Message.Contains("delay", StringComparison.Ordinal));
        LineWinGainRig.At(1.0, Assert.Single(gain.Landed).At);
    }
}
