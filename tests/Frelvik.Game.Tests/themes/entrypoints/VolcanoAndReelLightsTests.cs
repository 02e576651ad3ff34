/*
 * Checks two entry-point animators against a stepped clock of 2.5 ms frames. The volcano tests
 * mostly build the machine's stage node, call the animator, and watch the
 * VolcanoAnimationController it drives: its particle systems, its Played list and the backdrop's
 * position. One of them builds a controller by hand so that an effect can be left out. The
 * reel-light tests hand the animator plain shapes and colours and read the alpha of each light at
 * chosen moments.
 */
using System.Numerics;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Themes.EntryPoints;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Themes.EntryPoints;

/// <summary>
/// The volcano backdrop as its machine's stage content carries it, driven by its entry-point
/// animator, and the classic machine's reel lights pulsing in one of their colours.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class VolcanoAndReelLightsTests
{
    [Theory]
    [InlineData("scatter")]
    [InlineData("bonus")]
    public void A_scatter_or_bonus_win_erupts_and_shakes_the_volcano_and_stops_its_effects_a_second_later(string win)
    {
        using var rig = new EntryPointsRig(MatchAnyTemplates.VOLCANO_TAG);
        var volcano = rig.Stage(MatchAnyTemplates.VOLCANO_OBJECT);
        var animator = volcano.Get<ZivirizirVolcanoMatchEntryPointsAnimator>()!;
        var controller = volcano.Get<VolcanoAnimationController>()!;
        var backdrop = controller.m_BackgroundObject!;
        // Read before the win, because the shake moves the backdrop and has to bring it back to
        // exactly this position.
        var rest = backdrop.LocalPosition;
        var moved = false;

        if (win == "scatter")
        {
            animator.runScatterWinAnimation();
        }
        else
        {
            animator.runBonusWinAnimation();
        }

        Assert.True(controller.m_EruptionParticle!.IsPlaying);
        // Counts from the win call, since no frame has run in between. The condition also samples
        // the backdrop before every frame, as a shake leaves no trace once it has ended.
        var stopped = rig.Until(() =>
        {
            moved |= backdrop.LocalPosition != rest;
            return !controller.m_EruptionParticle.IsPlaying;
        });

        Assert.True(moved, "the backdrop shook");
        Assert.InRange(stopped, 1 - 0.01, 1 + 0.01);
        Assert.Equal([VolcanoAnimationType.ERUPTION, VolcanoAnimationType.SHAKE_SMALL, VolcanoAnimationType.NONE], controller.Played);
        // The shake may outlast the eruption, so two more seconds pass before the backdrop is
        // compared with its resting place.
        rig.Run(2);
        Assert.Equal(rest, backdrop.LocalPosition);
        Assert.Empty(rig.MachineErrors);
    }

    /// <summary>
    /// No frame runs between the reset and the checks, so the effects must stop inside the call.
    /// The property is set to true and still reads false: the volcano refuses the setting, whatever
    /// a caller assigns.
    /// </summary>
    [Fact]
    public void A_result_without_line_wins_stops_the_volcano_at_once_and_it_never_follows_free_spins()
    {
        using var rig = new EntryPointsRig(MatchAnyTemplates.VOLCANO_TAG);
        var volcano = rig.Stage(MatchAnyTemplates.VOLCANO_OBJECT);
        var animator = volcano.Get<ZivirizirVolcanoMatchEntryPointsAnimator>()!;
        var controller = volcano.Get<VolcanoAnimationController>()!;
        controller.play(VolcanoAnimationType.SMOKE);
        controller.play(VolcanoAnimationType.BIRDS);

        animator.resetEntryPointsData();
        animator.ShouldAnimateOnScatterSpin = true;

        Assert.False(controller.m_SmokeParticle!.IsPlaying);
        Assert.False(controller.m_BirdsParticle!.IsPlaying);
        Assert.False(animator.ShouldAnimateOnScatterSpin);
    }

    [Fact]
    public void A_new_shake_completes_the_running_one_first_and_a_volcano_short_of_an_effect_is_logged_and_not_stopped()
    {
        using var rig = new EntryPointsRig(MatchAnyTemplates.VOLCANO_TAG);
        var backdrop = new SceneObject("Backdrop", rig.Machine) { LocalPosition = new Vector3(40f, -20f, 0f) };
        // PlayOnStart is off so that an effect plays only when the controller starts it.
        SceneObject Effect(string name) => new SceneObject(name, rig.Machine).Add(new ParticleSystem { PlayOnStart = false }).Object;
        var controller = rig.Add(new VolcanoAnimationController { m_BackgroundObject = backdrop, m_BlackSmokeObject = Effect("Smoke"), m_EruptionObject = Effect("Eruption"), m_Birds = Effect("Birds") });
        var shakes = new List<Motion>();

        // The big shake is cut into after 0.4 s. It must be completed, not merely dropped, so that
        // the backdrop is back at (40, -20, 0) when the small shake starts; otherwise the second
        // shake could settle around a displaced point.
        controller.playShakeBig();
        shakes.Add(controller.mShakeTween!);
        rig.Run(0.4);
        controller.playShakeSmall();
        shakes.Add(controller.mShakeTween!);
        controller.play(VolcanoAnimationType.ERUPTION);
        controller.play(VolcanoAnimationType.NONE);

        Assert.Equal(MotionState.Complete, shakes[0].State);
        Assert.True(controller.m_EruptionParticle!.IsPlaying);
        // With m_Meteors unset, NONE logs the missing effect by its field name and stops nothing,
        // which is why the eruption is still playing here.
        Assert.Contains(rig.MachineErrors, e => e.Contains(nameof(VolcanoAnimationController.m_Meteors), StringComparison.Ordinal));
        rig.Run(VolcanoAnimationController.SMALL_SHAKE_TIME + 0.1);
        Assert.Equal(MotionState.Complete, shakes[1].State);
        Assert.Equal(new Vector3(40f, -20f, 0f), backdrop.LocalPosition);
    }

    [Fact]
    public void The_reel_lights_pulse_from_the_left_in_one_colour_fade_out_together_and_end_dark()
    {
        using var rig = new EntryPointsRig("fv_cherryclassic");
        var lights = rig.Bars("Light", 5).Select(l =>
        {
            // Starting at alpha 0 makes any later alpha the animator's own work.
            l.Color = new Color(1f, 1f, 1f, 0f);
            return (Renderable)l;
        }).ToArray();
        Color[] colours = [new(1f, 0.1f, 0.2f, 1f), new(0.2f, 0.4f, 1f, 1f)];
        var animator = rig.Add(new RedWhiteBlueEntryPointsAnimator { ReelsLights = lights, ReelsColors = colours });
        float Alpha(int k) => ((ShapeView)lights[k]).Color.A;

        animator.beforeAllLinesShow();
        // At 0.3 s light 0 is past its peak and light 4 has not begun. The next steps move the
        // clock to 0.32 s, where light 0 is dimmer and light 4 still dark, and to 0.42 s, where
        // light 4 has started.
        rig.Run(0.3);
        var pulse = ((ShapeView)lights[0]).Color;
        // Alpha is left out of the comparison because it changes throughout the pulse; the colour
        // itself is drawn, so either entry is accepted.
        Assert.Contains(colours, c => c.R == pulse.R && c.G == pulse.G && c.B == pulse.B);
        var fadingFirst = Alpha(0);
        rig.Run(0.02);
        Assert.True(Alpha(0) < fadingFirst, "light 0 fades out from 0.25 s");
        Assert.Equal(0f, Alpha(4));
        rig.Run(0.1);
        Assert.True(Alpha(4) > 0f, "light 4 fades in from 0.4 s");

        // Two pulses, each followed by 0.1 s: lights 3 and 4 fade in past the shared fade-out and fade out after it (0.9 s).
        rig.Run(2 - 0.42 + 0.05);
        Assert.All(Enumerable.Range(0, 5), k => Assert.Equal(0f, Alpha(k), 3));
        Assert.Empty(rig.MachineErrors);
    }

    /// <summary>
    /// Two calls in a row must give a single error. The lights keep the white they were created
    /// with, which shows that the animator did not touch them.
    /// </summary>
    [Fact]
    public void Reel_lights_without_colours_are_logged_once_and_stay_dark()
    {
        using var rig = new EntryPointsRig("fv_cherryclassic");
        var lights = rig.Bars("Light", 3);
        var animator = rig.Add(new RedWhiteBlueEntryPointsAnimator { ReelsLights = lights });

        animator.beforeAllLinesShow();
        animator.beforeAllLinesShow();
        rig.Run(0.5);

        Assert.Contains("ReelsColors", Assert.Single(rig.MachineErrors), StringComparison.Ordinal);
        Assert.All(lights, l => Assert.Equal(Color.White, l.Color));
    }
}
