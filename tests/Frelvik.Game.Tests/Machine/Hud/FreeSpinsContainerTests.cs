/*
 * Checks the free-spins counters that can take the spin button's place while free spins last. Most
 * tests build a HUD whose settings ask for a custom counter, drive it through the HUD's
 * setFreeSpins and read the caption, backdrop and indicator line at set times. The reveal needs
 * both a line multiplier above 1 and an initial win, and a count of zero must reset it for the
 * next series. The last test builds the themed counter by hand, without the HUD's help.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Hud.FreeSpins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.Hud;

/// <summary>The machine's own free-spins counters: the product's with its line-multiplier reveal, and the plain themed one.</summary>
[Collection(GameStatics.Name)]
public sealed class FreeSpinsContainerTests
{
    /// <summary>
    /// The custom-container setting makes the HUD create the counter that Counter casts to. A
    /// multiplier of 1 stands for a machine without a reveal.
    /// </summary>
    private static HudRig Rig(int multiplier) => new(
        configure: s =>
        {
            s.data.hasCustomFreeSpinsContainer = true;
            s.data.scatterConfiguration.freespinsLineWinMultiplier = multiplier;
        },
        frameSeconds: 0.05);

    private static FVFreeSpinsContainer Counter(HudRig rig) => (FVFreeSpinsContainer)rig.Hud.freeSpinsContainerScript!;

    /// <summary>
    /// Rounding matters because the division can fall just short: 0.15 / 0.05 gives
    /// 2.9999999999999996, which a bare cast would cut to 2 frames instead of 3.
    /// </summary>
    private static void Seconds(HudRig rig, double seconds) => rig.Host.RunFrames((int)Math.Round(seconds / 0.05));

    /// <summary>
    /// The backdrop's alpha: 0 is fully clear. The cast fails if the darken layer is not a
    /// ShapeView.
    /// </summary>
    private static float Darkness(FVFreeSpinsContainer counter) => ((ShapeView)counter.DarkenLayer!).Color.A;

    [Fact]
    public void The_hud_makes_the_counter_hidden_at_the_spin_buttons_place()
    {
        using var rig = Rig(2);
        var counter = Counter(rig);
        var spin = rig.Hud.spinButton!.Object.Position;

        Assert.Equal((false, true), (rig.Hud.IsfreeSpinsContainerActive(), rig.Hud.spinButton.Object.ActiveSelf));
        // Only X and Y are compared, so the counter's depth may differ from the button's.
        Assert.Equal((spin.X, spin.Y, rig.Hud.Object), (counter.Object.Position.X, counter.Object.Position.Y, counter.Object.Parent));
    }

    [Fact]
    public void A_first_win_on_a_machine_with_a_line_multiplier_shows_the_count_and_runs_the_reveal()
    {
        using var rig = Rig(2);
        var counter = Counter(rig);
        var caption = counter.MultiplierLineTextObject!;
        var centre = Tools.getScreenCenter();

        // The third argument marks the initial win. The following checks run before a frame has
        // passed, so the count, the hidden spin button and the dark backdrop must come from the
        // call itself.
        rig.Hud.setFreeSpins(10, false, true);
        Assert.Equal(("10", false, counter.MultiplierLineTextObjectOriginPos), (counter.freeSpinsText!.Text, rig.Hud.spinButton!.Object.ActiveSelf, caption.Position));
        Assert.True(Darkness(counter) > 0.5f);

        // The waits add up: at 1.65 s the caption is at the screen's centre, by 2.85 s it is
        // hidden at its end position with the backdrop clear, and by 3.0 s the indicator line is
        // full size.
        Seconds(rig, 1.65);
        Assert.Equal(new Vector2(centre.X, centre.Y), new Vector2(caption.Position.X, caption.Position.Y));
        Seconds(rig, 1.2);
        Assert.Equal((false, 0f), (caption.ActiveSelf, Darkness(counter)));
        Assert.Equal(counter.MultiplierLineTextObjectEndPosition!.Position, caption.Position);
        Seconds(rig, 0.15);
        Assert.Equal(Vector3.One, counter.MultiplierIndicationLine!.LocalScale);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void Without_a_multiplier_or_an_initial_win_the_backdrop_clears_and_no_reveal_runs(int multiplier, bool initialWin)
    {
        using var rig = Rig(multiplier);
        var counter = Counter(rig);
        var start = counter.MultiplierLineTextObject!.Position;

        rig.Hud.setFreeSpins(7, false, initialWin);
        // A reveal would be finished after 3.0 s, leaving the caption moved and the line at full
        // size. Finding both untouched at 3.5 s shows that none ran.
        Seconds(rig, 3.5);

        Assert.Equal(("7", 0f), (counter.freeSpinsText!.Text, Darkness(counter)));
        Assert.Equal((start, Vector3.Zero), (counter.MultiplierLineTextObject.Position, counter.MultiplierIndicationLine!.LocalScale));
    }

    [Fact]
    public void Running_out_hides_the_counter_and_restores_the_reveal_for_the_next_series()
    {
        using var rig = Rig(2);
        var counter = Counter(rig);
        // Read before the first series, as the reference the backdrop must return to after the
        // reveal has cleared it to 0.
        var darkness = Darkness(counter);
        rig.Hud.setFreeSpins(10, false, true);
        Seconds(rig, 4);

        rig.Hud.setFreeSpins(0, false, false);

        var caption = counter.MultiplierLineTextObject!;
        Assert.Equal((false, true), (rig.Hud.IsfreeSpinsContainerActive(), rig.Hud.spinButton!.Object.ActiveSelf));
        Assert.Equal((true, counter.MultiplierLineTextObjectOriginPos, Vector3.One), (caption.ActiveSelf, caption.Position, caption.LocalScale));
        Assert.Equal((Vector3.Zero, darkness), (counter.MultiplierIndicationLine!.LocalScale, Darkness(counter)));
        // Starting a second series proves the reset is usable: the caption has to travel to the
        // centre again by 1.65 s.
        rig.Hud.setFreeSpins(10, false, true);
        Seconds(rig, 1.65);
        Assert.Equal(Tools.getScreenCenter().Y, caption.Position.Y);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(5, true)]
    public void Added_free_spins_show_the_retrigger_popup_over_the_count_only_when_above_zero(int added, bool shown)
    {
        // A multiplier of 1 keeps the reveal out of the way, so what appears under the count comes
        // from the added spins.
        using var rig = Rig(1);
        CelebrationTemplates.Register(rig.Engine);
        rig.Hud.setFreeSpins(10, false, true);
        var text = Counter(rig).freeSpinsTextObject!;

        rig.Hud.addedFreeSpinsAnimation(added, false);

        var texts = text.GetAllInChildren<TextLabel>(includeInactive: true).Select(t => t.Text).ToList();
        Assert.Equal(shown, texts.Any(t => t.Contains("+5", StringComparison.Ordinal)));
        // With 0 added nothing may be attached to the count's object, not even an empty popup.
        Assert.Equal(shown, text.Children.Count > 0);
    }

    [Fact]
    public void The_themed_counter_follows_the_whole_position_and_shows_plain_digits_from_one_free_spin()
    {
        using var rig = Rig(1);
        var obj = new SceneObject("Themed");
        var text = new SceneObject("Count", obj).Add(new TextLabel()).Object;
        var themed = obj.Add(new ThemedFreeSpinsContainer { freeSpinsTextObject = text });
        // One frame lets the new component start up, after which it must be hidden until a count
        // arrives.
        rig.Host.RunFrames(1);
        Assert.False(themed.isFreeSpinsContainerActive);

        themed.setPosition(new Vector3(10f, 20f, 3f));
        // The count has no thousands separator, so 1,234 shows as "1234". The Z of 3 must also be
        // taken over.
        themed.setFreeSpins(1_234, false, true);
        Assert.Equal((new Vector3(10f, 20f, 3f), true, "1234"), (obj.Position, themed.isFreeSpinsContainerActive, text.Get<TextLabel>()!.Text));

        themed.setFreeSpins(0, false, false);
        Assert.False(themed.isFreeSpinsContainerActive);
    }
}
