/*
 * Drives the scatter build-up through the line animator and checks the frame it puts round a reel,
 * its sound and its clean-up. The rig's settings decide whether an executor exists, and the
 * executor comes from a template, so a test that wants the gold version must register it under the
 * machine's tag before Build. Each build-up call names a reel, a stage and a time, and at most one
 * reel's frame stays current: the next call or an explicit stop retires the one before.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Buildup;
using Frelvik.Game.Presentation.Lines;
using Frelvik.Game.Tests.Presentation.Lines;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Presentation.Buildup;

/// <summary>The scatter build-up frames on the reels still spinning, as the line animator drives them.</summary>
[Collection(GameStatics.Name)]
public sealed class ScatterBuildupTests
{
    [Fact]
    public void The_fire_build_up_runs_four_balls_once_round_the_given_reel_5_in_front_and_plays_the_stage_sound()
    {
        using var rig = new WinLinesRig(d => d.hasScatterBuildup = true).Build();
        Assert.IsType<FireScatterBuildupExecutor>(rig.Animator.ScatterBuildupExecutor);
        rig.Animator.ExecuteScatterBuildUpAnimation(2, 1, 2f);
        rig.Line.RunFrames();

        // Reel 2's window: centre (240, 0, 0), one symbol wide and three spacings high.
        var balls = rig.Animator.LineDrawer.fireBalls;
        Assert.Equal(4, balls.Count);
        Assert.Equal(
            [new(190, -150, -5), new(190, 150, -5), new(290, 150, -5), new(290, -150, -5)],
            new[] { balls[0].LowerLeftCorner, balls[0].UpperLeftCorner, balls[0].UpperRightCorner, balls[0].LowerRightCorner });
        // The same named corner differs from ball to ball: it moves one corner on each time, from
        // bottom left to top left, top right and bottom right. The four balls thus share one
        // rectangle but are spread round it.
        Assert.Equal([new Vector3(190, -150, -5), new(190, 150, -5), new(290, 150, -5), new(290, -150, -5)], balls.Select(b => b.LowerLeftCorner));
        // The call passes 2 as its time, and the speed is the reciprocal, 1 / 2 = 0.5.
        Assert.All(balls, b => Assert.Equal(0.5f, b.Speed));
        Assert.Equal(0, rig.Line.WooshesPlayed);
        Assert.Single(rig.Line.Audio.Of(AudioCallKind.Start), c => c.Clip == "scatter_build_up_1");
    }

    [Fact]
    public void The_next_build_up_reel_ends_the_previous_frame_and_a_stage_past_the_sounds_plays_the_highest()
    {
        using var rig = new WinLinesRig(d =>
        {
            d.hasScatterBuildup = true;
            d.scatterBuildupConfiguration.numberOfSounds = 3;
        }).Build();
        rig.Animator.ExecuteScatterBuildUpAnimation(2, 1, 2f);
        rig.Line.RunFrames();
        // The copy keeps hold of reel 2's balls, because fireBalls will hold those of reel 3 after
        // the next call.
        var first = rig.Animator.LineDrawer.fireBalls.ToArray();

        rig.Animator.stopPreviousBuildup();
        rig.Animator.ExecuteScatterBuildUpAnimation(3, 5, 2f);
        rig.Line.RunFrames();
        Assert.All(first, b => Assert.False(b.IsMoving));
        Assert.All(rig.Animator.LineDrawer.fireBalls, b => Assert.True(b.IsMoving));
        // Reel centres lie 120 units apart, so reel 3 is centred at 360 and its left edge is 360 -
        // 50 = 310.
        Assert.Equal(310f, rig.Animator.LineDrawer.fireBalls[0].LowerLeftCorner.X);
        // Stage 5 is above the 3 configured sounds, so it is capped to sound 3.
        Assert.Single(rig.Line.Audio.Of(AudioCallKind.Start), c => c.Clip == "scatter_build_up_3");

        // A reel past the last only ends the frame.
        rig.Animator.ExecuteScatterBuildUpAnimation(5, 6, 2f);
        // The list is already empty when the call returns, without a frame being run.
        Assert.Empty(rig.Animator.LineDrawer.fireBalls);
        // The two sounds are those of stage 1 and of the capped stage 5; the call for reel 5 adds
        // none.
        Assert.Equal(2, rig.Line.Audio.Of(AudioCallKind.Start).Count(c => c.Clip.StartsWith("scatter_build_up_", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_machine_without_a_build_up_has_no_executor_and_its_build_up_calls_do_nothing()
    {
        using var rig = new WinLinesRig().Build();
        Assert.Null(rig.Animator.ScatterBuildupExecutor);
        // Callers need not check for an executor first, as both calls must pass quietly when it is
        // null.
        rig.Animator.ExecuteScatterBuildUpAnimation(2, 1, 2f);
        rig.Animator.stopPreviousBuildup();
        rig.Line.RunFrames();
        Assert.Equal(0, rig.Alive<FireBallMovement>());
    }

    [Fact]
    public void A_machine_asking_for_the_executor_gets_its_own_template_under_its_tag()
    {
        // This flag alone is enough to get an executor; hasScatterBuildup is not set here.
        using var rig = new WinLinesRig(d => d.specialEffects.hasBuildupExecutor = true);
        rig.Engine.Templates.Register(BuildupContent.EXECUTOR_TEMPLATE, () => Gold(withAnimation: false), WinLinesRig.Tag);
        rig.Build();

        var gold = Assert.IsType<GoldShineScatterBuildupExecutor>(rig.Animator.ScatterBuildupExecutor);
        // The executor made from the template must be given the animator's line drawer and be
        // placed under the settings object.
        Assert.Same(rig.Animator.LineDrawer, gold.LineDrawer);
        Assert.Same(rig.Settings.Object, ((Component)gold).Object.Parent);
    }

    [Fact]
    public void The_gold_frame_fades_in_at_the_reel_centre_and_fades_out_and_goes_after_the_next_reel_takes_over()
    {
        using var rig = new WinLinesRig(d => d.hasScatterBuildup = true);
        rig.Engine.Templates.Register(BuildupContent.EXECUTOR_TEMPLATE, () => Gold(withAnimation: false), WinLinesRig.Tag);
        rig.Build();
        var gold = (GoldShineScatterBuildupExecutor)rig.Animator.ScatterBuildupExecutor!;
        // No frame has been shown yet, so stopping must cope with having nothing to stop.
        gold.StopPreviousBuildups();

        rig.Animator.ExecuteScatterBuildUpAnimation(1, 1, 2f);
        var frame = gold.PreviousFrame!;
        var rim = frame.GetInChildren<ShapeView>()!;
        Assert.Equal(new Vector3(120, 0, 0), frame.Position);
        rig.Line.Run(0.375);
        Assert.Equal(1f, Alpha(rim));

        // No stop is called first: the executor itself retires reel 1's frame, and PreviousFrame
        // then refers to the new one.
        rig.Animator.ExecuteScatterBuildUpAnimation(2, 2, 2f);
        var next = gold.PreviousFrame!;
        Assert.NotSame(frame, next);
        // After 0.875 s the old frame is fully transparent but still exists; it is gone by 0.875 +
        // 0.25 = 1.125 s. Destroying it any sooner could cut the fade short.
        rig.Line.Run(0.875);
        Assert.Equal(0f, Alpha(rim));
        Assert.True(frame.IsAlive);
        rig.Line.Run(0.25);
        Assert.False(frame.IsAlive);
        Assert.Equal(new Vector3(240, 0, 0), next.Position);
        Assert.Equal(1f, Alpha(next.GetInChildren<ShapeView>()!));
    }

    [Fact]
    public void An_animated_gold_frame_plays_the_animation_found_among_its_children_until_it_is_ended()
    {
        using var rig = new WinLinesRig(d => d.hasScatterBuildup = true);
        rig.Engine.Templates.Register(BuildupContent.EXECUTOR_TEMPLATE, () => Gold(withAnimation: true), WinLinesRig.Tag);
        rig.Build();
        rig.Animator.ExecuteScatterBuildUpAnimation(0, 1, 2f);
        var gold = (GoldShineScatterBuildupExecutor)rig.Animator.ScatterBuildupExecutor!;
        var animation = gold.PreviousFrame!.GetInChildren<SpriteAnimation>()!;
        Assert.True(animation.IsPlaying);

        rig.Animator.stopPreviousBuildup();
        Assert.False(animation.IsPlaying);
    }

    private static float Alpha(Renderable renderer) => renderer.Material.GetColor(Material.ColorProperty).A;

    // A gold executor whose frame keeps its renderer (or animation) on a child.
    private static SceneObject Gold(bool withAnimation)
    {
        var frame = new SceneObject("Frame");
        var rim = new SceneObject("Rim", frame);
        if (withAnimation)
        {
            var view = rim.Add(new SpriteView());
            var animation = rim.Add(new SpriteAnimation { Target = view });
            // The clip loops, so it does not end by itself and IsPlaying turns false only when the
            // build-up is stopped.
            animation.Clips.Add(new SpriteClip("shine", ["a", "b", "c"], 12f, loop: true));
        }
        else
        {
            // The rim starts fully transparent, so an alpha of 1 in a test can only come from the
            // fade-in.
            rim.Add(new ShapeView()).Material.SetColor(Material.ColorProperty, Color.White.WithAlpha(0f));
        }

        var root = new SceneObject(BuildupContent.EXECUTOR_TEMPLATE);
        // The holder is switched off while the frame below it keeps its own active flag, so the
        // template stays hidden but a frame made from it shows under an active parent.
        var template = new SceneObject("FrameTemplate", root);
        template.SetActive(false);
        frame.SetParent(template, false);
        root.Add(new GoldShineScatterBuildupExecutor { goldFrameObjectPrefab = frame, isAnimation = withAnimation });
        return root;
    }
}
