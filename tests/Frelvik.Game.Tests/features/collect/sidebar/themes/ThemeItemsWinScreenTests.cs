/*
 * Plays the themed end screens and effects against the rig's clock, so most checks are readings
 * taken just before and just after a moment in an animation. Both win screens take an amount and a
 * callback through Show, and the callback must run once however often the player or the code
 * closes them. The tall wild and the sparkle effect have no callback: the first is read through
 * its mask size and sprite tint, the second through the lists it exposes.
 */
using Frelvik.Game.Features.Collect.SideBar.Themes;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Features.Collect.SideBar.Themes;

/// <summary>
/// The sledge and flower screens of a full items set over their built-in templates: when each shows
/// its amount, its collect handing back exactly once, and the tall wild's reveal and the sparkle
/// effect's holder.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ThemeItemsWinScreenTests
{
    [Fact]
    public void The_sledge_shows_the_amount_only_after_its_flight_and_collect_hands_back_once()
    {
        using var rig = new ThemeBarRig();
        var screen = rig.Place(ThemeBarTemplates.SLEDGE_SCREEN).Get<SantasreindeerCollectableSymbolSideBarWinScreen>()!;
        var closes = 0;

        screen.Show(1_250_000_000_000L, () => closes++);
        // The amount stays at 0 for 6.3 seconds and is there by 6.6, so the flight ends between
        // the two readings. The presents vanish and the end panel appears in the same interval.
        rig.RunSeconds(6.3);
        Assert.Equal("0", screen.m_ScoreText!.Text);
        Assert.True(screen.m_Presents!.ActiveSelf);
        rig.RunSeconds(0.3);
        Assert.Equal("1,250,000,000,000", screen.m_ScoreText.Text);
        Assert.False(screen.m_Presents.ActiveSelf);
        Assert.True(screen.m_EndWinScreen!.ActiveSelf);
        rig.RunSeconds(2.5);
        Assert.Equal(screen.m_ButtonEndPosition!.LocalPosition, screen.m_Button!.Object.LocalPosition);
        screen.m_Button.SimulateClick();
        // Click and direct close are two routes to the same ending, and together they may run the
        // callback only once.
        screen.close();
        rig.RunSeconds(1);

        Assert.Equal(1, closes);
        Assert.False(screen.Object.ActiveSelf);
    }

    [Fact]
    public void The_flowers_show_the_amount_at_once_turn_for_ever_and_collect_hands_back_once()
    {
        using var rig = new ThemeBarRig();
        var screen = rig.Place(ThemeBarTemplates.FLOWER_SCREEN).Get<LatinosCollectableSymbolSideBarWinScreen>()!;
        var closes = 0;

        screen.Show(86_400, () => closes++);
        // No frame has run since Show, so the text is set by the call itself, while its object is
        // still at scale 0 and grows in later.
        Assert.Equal("86,400", screen.m_ScoreText!.Text);
        Assert.Equal(0f, screen.m_ScoreTextObj!.LocalScale.X);
        rig.RunSeconds(4.5);
        var turned = screen.m_Flowers!.LocalEulerAngles.Z;
        Assert.Equal(1f, screen.m_ScoreTextObj.LocalScale.X, 3);
        rig.RunSeconds(9);
        // After nine more seconds the flowers must be back at the same angle, compared to the
        // whole degree. The non-zero check rules out flowers that never left their starting angle.
        Assert.Equal(turned, screen.m_Flowers.LocalEulerAngles.Z, 0);
        Assert.NotEqual(0f, turned);
        screen.m_Button!.SimulateClick();
        screen.m_Button.SimulateClick();

        Assert.Equal(1, closes);
        // No frame runs after the clicks, so the screen may still be closing or may already be
        // inactive, and either is accepted.
        Assert.True(screen.Object.Get<Screen>()!.isClosing || !screen.Object.ActiveSelf);
    }

    [Fact]
    public void The_tall_wild_opens_as_its_mask_climbs_550_in_half_a_second_and_its_glow_fades_from_one_and_a_half()
    {
        using var rig = new ThemeBarRig();
        var wild = rig.Place(ThemeBarTemplates.TALL_WILD).Get<RizazevAdivuviTallWildAnimation>()!;

        // The readings add up: at 0.25 seconds the mask is part way, at 0.55 it has its full
        // height, at 1.45 the glow still has alpha 0.8, and at 2.05 it is gone.
        rig.RunSeconds(0.25);
        Assert.InRange(wild.maskSize.Y, 100f, 450f);
        rig.RunSeconds(0.3);
        Assert.Equal(RizazevAdivuviTallWildAnimation.RISE, wild.maskSize.Y, 1);
        Assert.Equal(RizazevAdivuviTallWildAnimation.MASK_WIDTH, wild.maskSize.X);
        rig.RunSeconds(0.9);
        Assert.Equal(0.8f, wild.m_Sprite!.Tint.A, 2);
        rig.RunSeconds(0.6);
        Assert.Equal(0f, wild.m_Sprite.Tint.A, 2);

        var cut = rig.Place(ThemeBarTemplates.TALL_WILD).Get<RizazevAdivuviTallWildAnimation>()!;
        rig.RunSeconds(1.7);
        // A second copy is destroyed about 1.7 seconds in, during its fade. Its tweens must end
        // with it, so the alpha read one frame later may not change in the next half second.
        cut.Object.Destroy();
        rig.Host.RunFrames(1);
        var alpha = cut.m_Sprite!.Tint.A;
        rig.RunSeconds(0.5);
        Assert.Equal(Frelvik.Platform.Tweens.MotionState.Destroyed, cut.m_Tweens!.State);
        Assert.Equal(alpha, cut.m_Sprite.Tint.A);
        // An alpha strictly between the full 0.8 and 0 proves that the copy was cut in the middle
        // of the fade, without which the unchanged alpha would show nothing.
        Assert.InRange(alpha, 0.05f, 0.75f);
    }

    [Fact]
    public void The_sparkle_effect_lists_its_sprites_and_particles_for_a_theme_controller()
    {
        using var rig = new ThemeBarRig();
        var holder = rig.Place(ThemeBarTemplates.SPARKLE_EFFECT).Get<SpritesHolder>()!;

        Assert.Equal(3, holder.sprites.Count);
        Assert.Single(holder.particles);
        Assert.All(holder.sprites, s => Assert.Same(holder.Object, s.Object.Parent));
        Assert.IsType<SpriteView>(holder.sprites[0]);
    }
}
