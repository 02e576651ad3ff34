/*
 * Tests the timed-collect button, and the wave function of its vine, against a headless engine
 * stepped frame by frame. xUnit makes a new instance of the class for each test, so the
 * constructor gives each one a fresh host and button. Tests push state in through Display and
 * setEnabled, let time pass, then read tints, texts and flags. The outcome depends on history: a
 * countdown fades the button only if it was displayed as ready before.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Rewards;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Rewards;

/// <summary>The HUD's timed-collect button from its template: the countdown after a collect, its one fade from 5 s to 6 s, the disabled look, and the vine's wave.</summary>
[Collection(GameStatics.Name)]
public sealed class CollectButtonTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();
    private readonly CollectButton button;

    public CollectButtonTests()
    {
        // Installed before the button is instantiated, so logging is in place when the button
        // first runs.
        services.Install(LogManager.Slot, LogManager.Over(host.Engine));
        CollectButtonTemplates.Register(host.Engine);
        button = host.Engine.Instantiate(host.Engine.Templates.Get(CollectButtonTemplates.TEMPLATE)!, null).Get<CollectButton>()!;
        host.RunFrames(1);
    }

    public void Dispose()
    {
        // The host goes first, while the services of the scope are still installed.
        host.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Turns seconds into whole frames. Rounding matters because the division may give 2.9999999
    /// instead of 3, and a bare cast would lose a frame.
    /// </summary>
    private void RunFor(double seconds) => host.RunFrames((int)Math.Round(seconds / host.FrameSeconds));

    [Fact]
    public void After_a_collect_it_counts_down_at_once_fades_from_5_to_6_seconds_once_and_stays_hidden_until_ready()
    {
        // Being ready first is what lets the later countdown start a fade.
        button.Display(true, "Collect");
        Assert.True(button.collectSprite!.Object.ActiveSelf);
        Assert.Equal(string.Empty, button.timeLabel!.Text);

        button.Display(false, "2:59:59");
        Assert.False(button.collectSprite.Object.ActiveSelf);
        Assert.Equal("2:59:59", button.timeLabel.Text);
        Assert.True(button.isDisapearing);

        // Stops just short of 5 s, where the button must still be fully opaque.
        RunFor(4.9);
        Assert.Equal(1f, button.buttonGraphic!.Tint.A);
        // Three countdown updates bring the time to 5.8 s, inside the fade. They must change the
        // text, ending at 2:59:52, without starting the fade again.
        for (var i = 0; i < 3; i++)
        {
            button.Display(false, "2:59:5" + (4 - i));
            RunFor(0.3);
        }

        Assert.InRange(button.buttonGraphic.Tint.A, 0.01f, 0.99f);
        Assert.Equal("2:59:52", button.timeLabel.Text);
        // Reaches 6.2 s, past the end of the fade.
        RunFor(0.4);
        Assert.False(button.Object.ActiveSelf);
        Assert.False(button.isActive);
        Assert.False(button.isDisapearing);

        // A further countdown update leaves the hidden button hidden; only a ready one brings it
        // back, at full opacity.
        button.Display(false, "2:59:40");
        Assert.False(button.Object.ActiveSelf);
        button.Display(true, "Collect");
        Assert.True(button.Object.ActiveSelf);
        Assert.Equal(1f, button.buttonGraphic.Tint.A);
    }

    [Fact]
    public void A_button_never_ready_since_it_was_shown_does_not_fade()
    {
        button.Display(false, "1:00:00");
        // Seven seconds is past the point where a fade would have ended, so a button still active
        // here never started one.
        RunFor(7);

        Assert.True(button.Object.ActiveSelf);
        Assert.False(button.isDisapearing);
    }

    [Fact]
    public void A_disabled_button_shows_the_disabled_pill_half_transparent_texts_and_collect_graphic()
    {
        button.Display(false, "0:10:00");
        button.setEnabled(false);
        var pill = button.button!.Object.Get<SpriteView>()!;

        Assert.Equal((CollectButton.DISABLED_SPRITE, false), (pill.Sprite, button.button.Enabled));
        Assert.Equal(0.5f, button.collectSprite!.Tint.A);
        // Checks just the labels directly under the pill, inactive ones included.
        Assert.All(button.Object.GetAllInChildren<TextLabel>(includeInactive: true).Where(t => t.Object.Parent == button.button.Object), t => Assert.Equal(0.5f, t.Color.A));

        button.setEnabled(true);
        Assert.Equal((CollectButton.ENABLED_SPRITE, true, 1f), (pill.Sprite, button.button.Enabled, button.collectSprite.Tint.A));
    }

    [Fact]
    public void A_press_down_on_the_enabled_pill_raises_the_collect_once()
    {
        var presses = 0;
        button.OnCollect += () => presses++;
        button.Display(true, "Collect");
        button.setEnabled(true);

        host.Input.Press(host.Engine.WorldToScreen(System.Numerics.Vector2.Zero));
        // Counted before the release, which shows that the press down raises the event.
        host.RunFrames(1);
        Assert.Equal(1, presses);
        // Released so that the next press is a new one and not the same press held.
        host.Input.Release();
        host.RunFrames(1);

        button.setEnabled(false);
        host.Input.Press(host.Engine.WorldToScreen(System.Numerics.Vector2.Zero));
        host.RunFrames(1);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// The value starts at 6, falls by 2 a second to 0 at 3 s and climbs back to 6 at 6 s. So 1.5 s
    /// gives 6 - 3 = 3, and 9 s is one period plus 3 s, giving 0. The comparison holds to three
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 6f)]
    [InlineData(1.5f, 3f)]
    [InlineData(3f, 0f)]
    [InlineData(4.5f, 3f)]
    [InlineData(6f, 6f)]
    [InlineData(9f, 0f)]
    public void The_vine_fades_in_a_six_second_triangle_wave(float time, float fadeOut) =>
        Assert.Equal(fadeOut, CollectBonusVineAnimationControl.FadeOutAt(time, 1f, 6f), 3);
}
