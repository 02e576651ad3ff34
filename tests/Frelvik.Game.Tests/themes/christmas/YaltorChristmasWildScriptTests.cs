/*
 * Steps the Christmas wild's script on a ToolkitRig and reads its sprite tints, its snow particles
 * and snowStopped on both sides of the two-second mark. One test instantiates the full template,
 * the other adds the script to an empty object, so the same timing is checked with and without
 * pictures. Both look at 1.9 s and again at 2.1 s, so neither depends on which frame reaches two
 * seconds.
 */
using Frelvik.Game.Tests.UI;
using Frelvik.Game.Themes.Christmas;
using Frelvik.Game.Themes.RedRidingHood;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Themes.Christmas;

/// <summary>The Christmas wild's melt on the red-riding-hood machine's snowy ×3 wild, stepped in 0.05 s frames.</summary>
[Collection(GameStatics.Name)]
public sealed class YaltorChristmasWildScriptTests
{
    [Fact]
    public void The_wild_melts_into_its_finished_picture_shows_its_multiplier_and_the_snow_stops_at_two_seconds()
    {
        using var toolkit = new ToolkitRig(frameSeconds: 0.05);
        var template = RedRidingHoodTemplates.SnowyWild(new SceneObject("Templates"), "TripleWildMultiplier", "×3", Color.White, Color.Black);
        var wild = toolkit.Engine.Instantiate(template);
        var script = wild.Get<YaltorChristmasWildScript>()!;
        var snow = script.blizzardParticle!.Get<ParticleSystem>()!;
        wild.SetActive(true);
        toolkit.Host.RunFrames(1);

        Assert.InRange(script.finishSpriteRenderer!.Tint.A, 0f, 0.05f);
        Assert.Equal(0f, script.multiplierSpriteRenderer!.Tint.A);
        Assert.True(script.finishSprite!.ActiveSelf);
        // With the frame already run, these 37 make 38 × 0.05 = 1.9 s, before the snow stops; the
        // four that follow reach 2.1 s.
        toolkit.Host.RunFrames(37);
        Assert.True(snow.IsPlaying);
        Assert.False(script.snowStopped);
        toolkit.Host.RunFrames(4);

        Assert.True(script.snowStopped);
        Assert.False(snow.IsPlaying);
        Assert.Equal(1f, script.finishSpriteRenderer.Tint.A);
        Assert.Equal(1f, script.multiplierSpriteRenderer.Tint.A);
        Assert.Equal(0f, script.startingSpriteRenderer!.Tint.A);
    }

    /// <summary>
    /// No sprite or snow field is set here, so the countdown has to run without them: snowStopped
    /// is false after 38 frames and true after 42.
    /// </summary>
    [Fact]
    public void A_wild_without_its_pictures_or_snow_keeps_the_same_timing_and_does_not_fail()
    {
        using var toolkit = new ToolkitRig(frameSeconds: 0.05);
        var bare = new SceneObject("BareWild");
        var script = bare.Add(new YaltorChristmasWildScript());
        toolkit.Host.RunFrames(38);
        Assert.False(script.snowStopped);

        toolkit.Host.RunFrames(4);

        Assert.True(script.snowStopped);
    }
}
