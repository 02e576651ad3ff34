/*
 * Runs two widgets on a headless host and compares what they show with tables of expected states.
 * The blink test advances the host in fixed frames and samples the swapper at chosen times. The
 * button test runs no frames, because it reads the sprite and label tint straight after the state
 * is set.
 */
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.UI;

/// <summary>The swapper's blink timings, plain and in sequence; the extended button's sprite and text tint.</summary>
public sealed class ImageSwapperTests
{
    /// <summary>
    /// The samples sit between flips, not on them. In sequence the expected values fit a one second
    /// wait before a pass: on at 1 + 0.5 = 1.5, off at 1.7, on at 2.7, off at 2.9, then on again at
    /// 2.9 + 1 + 0.5 = 4.4.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0.5, 1.5, 2.5, 3.5, 4.5 }, new[] { false, true, false, true, false })]
    [InlineData(true, new[] { 0.9, 1.4, 1.6, 1.8, 2.6, 2.8, 3.0, 3.8, 4.3, 4.5, 4.7 }, new[] { false, false, true, false, false, true, false, false, false, true, false })]
    public void The_sprite_swaps_on_its_timings(bool sequence, double[] times, bool[] swapped)
    {
        using var host = new HeadlessHost(frameSeconds: 0.05);
        var view = new SceneObject("lamp").Add(new SpriteView { Sprite = "lamp_off" });
        var swapper = view.Object.Add(new ImageSwapper
        {
            spriteNameToChangeTo = "lamp_on", hasSequence = sequence, sequenceTimes = [0.5f, 0.2f, 1.0f, 0.2f],
        });
        var seen = new List<bool>();
        var elapsed = 0;
        foreach (var time in times)
        {
            // Rounding keeps a quotient just under a whole number from losing a frame in the cast.
            // The count runs from the start, so 0.9 s is frame 18 and 1.4 s runs 10 more.
            var frames = (int)Math.Round(time / 0.05);
            host.RunFrames(frames - elapsed);
            elapsed = frames;
            seen.Add(swapper.IsSwapped);
        }

        Assert.Equal(swapped, seen);
    }

    [Theory]
    [InlineData(true, true, "btn_on", 1f)]
    [InlineData(false, true, "btn_off", 0.5f)]
    [InlineData(false, false, "btn_start", 0.5f)]
    public void The_extended_button_shows_its_state(bool enabled, bool changeSprite, string sprite, float textShade)
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("button");
        var button = root.Add<UiButton>();
        var art = new SceneObject("art", root).Add(new SpriteView { Sprite = "btn_start" });
        var label = new SceneObject("label", art.Object).Add(new TextLabel { Text = "SPIN" });
        var extended = root.Add(new ExtendedButton { enabledSpriteName = "btn_on", disabledSpriteName = "btn_off" });
        // Starting from the opposite state makes the next call a real change. The last row then
        // shows that the text dims even when the sprite is left alone.
        extended.setEnabled(!enabled, changeSprite: false);
        extended.setEnabled(enabled, changeSprite);
        Assert.Equal((enabled, sprite, textShade), (button.Enabled, art.Sprite, label.Color.R));
    }
}
