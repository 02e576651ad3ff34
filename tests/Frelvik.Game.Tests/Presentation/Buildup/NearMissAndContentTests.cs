/*
 * Checks the near-miss effect on a stepped clock, then the sounds and templates that the build-up
 * and win display need at start-up. The near-miss tests build the effect through one helper, run
 * frames and read the alpha of its two sprites. The content tests call the registration methods
 * and look up what landed in the clip library and the template store. Registration must leave
 * alone a clip that already holds one of its names.
 */
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Tests.Presentation.Lines;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Buildup;

/// <summary>The near-miss glow of a scatter stop, and the build-up's built-in content.</summary>
[Collection(GameStatics.Name)]
public sealed class NearMissAndContentTests
{
    [Fact]
    public void A_near_miss_glows_the_star_while_it_turns_a_quarter_round_then_twinkles_once()
    {
        using var rig = new LineRig();
        var (effect, star, twinkle) = NearMiss();
        Assert.Equal((0f, 0f), (star.Tint.A, twinkle.Tint.A));

        // One frame is 0.125 s, so 14 frames cover 1.75 s, past the end of both fades. Multiples
        // of 0.125 are exact in binary, which lets the checks below pick a sample by comparing
        // times with ==.
        var seen = new List<(double Time, float Star, float Twinkle)>();
        for (var frame = 1; frame <= 14; frame++)
        {
            rig.RunFrames();
            seen.Add((frame * 0.125, star.Tint.A, twinkle.Tint.A));
        }

        Assert.InRange(seen.Single(s => s.Time == 0.5).Star, 0.6f, 0.7f);
        Assert.All(seen.Where(s => s.Time >= 1.125), s => Assert.Equal(0f, s.Star));
        Assert.All(seen.Where(s => s.Time <= 0.75), s => Assert.Equal(0f, s.Twinkle));
        Assert.Equal(1f, seen.Single(s => s.Time == 1.125).Twinkle);
        Assert.All(seen.Where(s => s.Time >= 1.5), s => Assert.Equal(0f, s.Twinkle));
        // The quarter turn ends at -90 degrees about Z, and the star keeps that angle after it has
        // faded out.
        Assert.Equal(-90f, star.Object.LocalEulerAngles.Z, 3);
        Assert.NotNull(effect.Twinkle);
    }

    [Fact]
    public void A_near_miss_removed_half_way_stops_its_tweens()
    {
        using var rig = new LineRig();
        var (effect, _, twinkle) = NearMiss();
        // At 0.875 s the twinkle is part of the way through its fade, as it is still 0 at 0.75 s
        // and full at 1.125 s. A tween left running would therefore change the alpha in the second
        // that follows.
        rig.Run(0.875);
        rig.Engine.Destroy(effect);
        // The frame lets the removal take effect before the alpha is read as the reference value.
        rig.RunFrames();
        var alpha = twinkle.Tint.A;
        rig.Run(1);

        Assert.True(alpha > 0f);
        Assert.Equal(alpha, twinkle.Tint.A);
        Assert.Null(effect.Twinkle);
    }

    [Fact]
    public void The_build_up_sounds_are_pitched_copies_of_the_small_chime_and_names_already_there_are_kept()
    {
        using var host = new HeadlessHost();
        var library = AudioService.Of(host.Engine).Clips;
        // The name of stage 4 is taken before registration by a clip of a single sample, so the
        // count of 1 checked below shows that Register did not replace it.
        library.Register(new SoundClip(BuildupSounds.SoundOf(4), new short[] { 1 }, 8000));
        BuildupSounds.Register(library);

        var chime = library.Get(SoundKeys.ChimeSmall)!;
        var rates = Enumerable.Range(1, 3).Select(n => library.Get("scatter_build_up_" + n)!).ToArray();
        // The samples are identical to the chime's and only the sample rate differs: stage 1 keeps
        // the chime's rate and each later stage plays the same data faster, and so higher.
        Assert.All(rates, clip => Assert.Equal(chime.Samples.ToArray(), clip.Samples.ToArray()));
        Assert.Equal(chime.SampleRate, rates[0].SampleRate);
        Assert.True(rates[0].SampleRate < rates[1].SampleRate && rates[1].SampleRate < rates[2].SampleRate);
        Assert.Equal(1, library.Get(BuildupSounds.SoundOf(4))!.SampleCount);
        Assert.True(library.Contains(BuildupSounds.SoundOf(BuildupSounds.MAX_STAGES)));
    }

    [Fact]
    public void The_win_display_content_is_registered_at_start_up()
    {
        using var rig = new LineRig();
        LineWinContent.RegisterBuiltIn(rig.Engine);
        var templates = rig.Engine.Templates;

        Assert.NotNull(templates.Get(BuildupContent.EXECUTOR_TEMPLATE)!.Get<FireScatterBuildupExecutor>());
        // The gold executor is looked up under a machine's tag, while the fire executor above is
        // found without one.
        var gold = templates.Get(BuildupContent.EXECUTOR_TEMPLATE, BuildupContent.GoldFrameMachines[0])!.Get<GoldShineScatterBuildupExecutor>()!;
        Assert.NotNull(gold.goldFrameObjectPrefab?.GetInChildren<Renderable>(includeInactive: true));
        Assert.NotNull(templates.Get(BuildupContent.SCATTER_TORCH_TEMPLATE)!.Get<ParticleSystem>());
        var box = templates.Get(LineWinAmountTemplate.TEMPLATE)!;
        Assert.NotNull(box.GetInChildren<WinBoxTextAlignment>(includeInactive: true)?.Object.Get<TextLabel>());
        Assert.True(AudioService.Of(rig.Engine).Clips.Contains("scatter_build_up_1"));
    }

    // The effect as content builds it: inactive until shown, then woken whole.
    private static (AlmostScatterStopAnimation Effect, SpriteView Star, SpriteView Twinkle) NearMiss()
    {
        var root = new SceneObject("ScatterNearMiss");
        root.SetActive(false);
        var star = new SceneObject("Star", root).Add(new SpriteView());
        var twinkle = new SceneObject("Twinkle", root).Add(new SpriteView());
        var effect = root.Add(new AlmostScatterStopAnimation { glowStar = star, yellowTwinkleRenderer = twinkle });
        root.SetActive(true);
        return (effect, star, twinkle);
    }
}
