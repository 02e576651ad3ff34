/*
 * Tests the refill timer and the experience stars, first as plain functions with tables of values
 * and then in motion on a HudRig. The timer is followed frame by frame down to its end text. The
 * stars are launched from the spin button towards the level star and counted among the engine's
 * root objects until they are gone.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines;

/// <summary>The HUD's widgets: the refill timer, the experience stars and the balance-tier panel.</summary>
[Collection(GameStatics.Name)]
public sealed class HudWidgetsTests
{
    /// <summary>
    /// With no coins to come the text is "fully charged" even if 600 s remain. Minutes do not roll
    /// over into hours: 4500 s reads 75:00. Seconds keep two digits, as in 0:09.
    /// </summary>
    [Theory]
    [InlineData(0, 600, MachinePremiumCurrencyGUI.FULLY_CHARGED)]
    [InlineData(2, 245, "2 in 4:05")]
    [InlineData(1, 4500, "1 in 75:00")]
    [InlineData(3, 9, "3 in 0:09")]
    public void The_refill_timer_reads_coins_and_whole_minutes_or_fully_charged(int nextGems, int seconds, string shown)
    {
        Assert.Equal(shown, MachinePremiumCurrencyGUI.TimerText(nextGems, TimeSpan.FromSeconds(seconds)));
    }

    [Fact]
    public void The_refill_timer_follows_its_countdown_each_second_until_fully_charged()
    {
        using var rig = new HudRig(frameSeconds: 0.25);
        var holder = new SceneObject("Meter");
        var text = new SceneObject("Timer", holder);
        text.Add(new TextLabel());
        var meter = holder.Add(new MachinePremiumCurrencyGUI { premiumRefreshTimerTextObject = text });

        meter.followRefillTimer("refill", 2, 125, 0);
        Assert.Equal("2 in 2:05", meter.premiumRefreshTimerText!.Text);
        // Nine frames of 0.25 s make 2.25 s, so two whole seconds have gone from 2:05; the 500
        // frames below add 125 s and pass the end.
        rig.Host.RunFrames(9);
        Assert.Equal("2 in 2:03", meter.premiumRefreshTimerText.Text);
        rig.Host.RunFrames(500);
        Assert.Equal(MachinePremiumCurrencyGUI.FULLY_CHARGED, meter.premiumRefreshTimerText.Text);
    }

    /// <summary>
    /// The argument is a fraction of the level: 0.029 is 2.9 %, which gives two stars. Less than 1
    /// % still gives one, and 10 % or 300 % stops at four.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.005f, 1)]
    [InlineData(0.029f, 2)]
    [InlineData(0.1f, 4)]
    [InlineData(3f, 4)]
    public void A_spin_gives_one_star_per_whole_percent_of_the_level_from_one_to_four(float percent, int stars)
    {
        Assert.Equal(stars, StarsExperienceGainAnimation.StarCount(percent));
    }

    [Fact]
    public void The_stars_fly_to_the_level_star_then_go_and_the_end_runs_once()
    {
        using var rig = new HudRig();
        var flight = new StarsExperienceGainAnimation(rig.Hud.getSpinButtonPosition(), rig.Hud.getLevelStarTransform(), "hudtest");
        var ends = 0;
        // Counts living stars only, so those already destroyed but still listed do not count as
        // flying.
        int Flying() => rig.Engine.RootObjects.Count(o => o.Name.StartsWith(StarsExperienceGainAnimation.STAR_TEMPLATE, StringComparison.Ordinal) && o.IsAlive);

        flight.ShowExperienceGainAnimation(0.029f, () => ends++);
        rig.Host.RunFrames(10);
        // After 1 s both stars are in the air and the callback is pending; at 2.2 s both have gone
        // and it has run once, not once per star.
        Assert.Equal((2, 0), (Flying(), ends));
        rig.Host.RunFrames(12);

        Assert.Equal((0, 1), (Flying(), ends));
        // Depth is dropped on both sides, as only the position in the plane has to match.
        Assert.Equal(new Vector3(rig.Hud.getLevelStarTransform()!.Position.X, rig.Hud.getLevelStarTransform()!.Position.Y, 0f), flight.spline!.PointAt(1f) with { Z = 0f });
    }
}
