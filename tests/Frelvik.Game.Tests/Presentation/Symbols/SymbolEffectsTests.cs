/*
 * Checks effects that act directly on scene objects: the sticky-wild tweens and light, a symbol
 * with its own animator, a state that starts a skeletal animation, and a particle burst. Each test
 * builds its object by hand and then reads tweens, recorded calls or cloned root objects. The rig
 * is created first, as its engine holds the tweens, routines and root objects that are inspected.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Tests.Presentation.Symbols;

/// <summary>The sticky-wild effects and the animated symbols that content sets up itself.</summary>
[Collection(GameStatics.Name)]
public sealed class SymbolEffectsTests
{
    [Fact]
    public void Sticky_wild_effects_replace_each_other_and_the_light_sits_on_the_symbol()
    {
        using var rig = new AnimatedSymbolRig();
        // An empty template will do, as only the light's parent and position are checked.
        rig.Template("StickyWildEffect", _ => { });
        var wild = new SceneObject("wild") { Position = new Vector3(3f, 4f, 0f) };

        SymbolAnimator.StickyWildSpinEffect(wild);
        rig.Frames(2);
        SymbolAnimator.StickyWildEffect(wild);
        // The spin effect was still under way after two frames, so a single tween shows that the
        // second effect replaced it instead of joining it.
        Assert.Single(rig.Engine.Tweens().TweensOf(wild));
        rig.Frames(5);
        // Five frames, 0.5 s, are enough for the turn about y to reach its full angle.
        Assert.Equal(new Vector3(0f, SymbolAnimator.ROTATION_ANGLE, 0f), wild.LocalEulerAngles);

        SymbolAnimator.StickyWildSpinEffect(wild);
        rig.Frames(1);
        SymbolAnimator.StopEffects(wild);
        Assert.False(rig.Engine.Tweens().IsTweening(wild));

        var light = SymbolAnimator.AddStickyWildLightEffect(wild, AnimatedSymbolRig.Tag)!;
        Assert.Same(wild, light.Parent);
        Assert.Equal(wild.Position, light.Position);
    }

    [Theory]
    [InlineData(SymbolAnimationEvents.ON_WINNING_LINE_DRAWING, true, true, true)]
    [InlineData(SymbolAnimationEvents.ON_WINNING_LINE_DRAWING, false, true, false)]
    [InlineData(SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY, true, false, false)]
    public void An_instantiated_symbol_plays_its_own_animator_on_line_drawing_with_its_sound_when_asked(
        SymbolAnimationEvents asked, bool soundShouldPlay, bool plays, bool sounds)
    {
        using var rig = new AnimatedSymbolRig();
        var symbolObject = new SceneObject("instantiated");
        symbolObject.Add(new SpriteView());
        var animator = symbolObject.Add(new SpriteAnimation());
        animator.Clips.Add(new SpriteClip("win", ["a", "b"], 10f));
        symbolObject.Add(new SoundHolder { sound = rig.Clip("instantiated_win") });
        var animated = symbolObject.Add(new AnimatedSymbolForInstantiatedSymbols { m_SymbolAnimator = animator });

        // The sound starts for reel argument 4, so this kind does not keep it to the first symbol
        // of a group.
        rig.Run(animated.getAnimationForEvent(asked, 4, soundShouldPlay)!);
        // The overload without a reel number adds nothing, even for line drawing: in the special
        // win row the animator is still stopped after this run, and in the first row the sound has
        // started only once.
        rig.Run(animated.getAnimationForEvent(SymbolAnimationEvents.ON_WINNING_LINE_DRAWING, soundShouldPlay)!);

        Assert.Equal(plays, animator.IsPlaying);
        Assert.Equal(sounds ? ["instantiated_win"] : [], rig.Started);
    }

    [Fact]
    public void Entering_its_state_plays_the_skeletal_animation_and_the_particle_each_time()
    {
        using var rig = new AnimatedSymbolRig();
        var dragon = new SceneObject("dragon");
        // Kept inactive until the layer, clip and state component are in place, so that activation
        // finds a complete set-up.
        dragon.SetActive(false);
        var layer = dragon.Add(new Animator()).AddLayer("Base");
        layer.AddState("idle");
        layer.AddState("win");
        layer.DefaultState = "idle";
        var skeleton = dragon.Add(new SkeletonAnimation());
        skeleton.AddClip("roar", LayerClip.Parse("""{ "frameRate": 10, "length": 2, "layers": [] }"""));
        dragon.Add(new SpineAnimatonState { stateName = "win", name = "roar", loop = true, particlePrefab = new SceneObject("sparks") });
        dragon.SetActive(true);
        // The default state is idle, so these frames do not enter "win" and the calls counted
        // below come from the Play calls alone.
        rig.Frames(2);

        dragon.Get<Animator>()!.Play("win");
        // Leaving "win" makes the next Play a new entry, which has to start the animation and the
        // particle again.
        dragon.Get<Animator>()!.Play("idle");
        dragon.Get<Animator>()!.Play("win");

        Assert.Equal([new SkeletonCall(SkeletonCallKind.Set, "roar", true), new SkeletonCall(SkeletonCallKind.Set, "roar", true)], skeleton.Calls);
        // Each entry leaves its own copy; the name with "(Clone)" keeps the particle prefab itself
        // out of the count.
        Assert.Equal(2, rig.Engine.RootObjects.Count(o => o.Name == "sparks(Clone)"));
    }

    [Fact]
    public void A_particle_win_animation_bursts_on_every_request_and_hands_out_no_routine()
    {
        using var rig = new AnimatedSymbolRig();
        var particle = new SceneObject("burst");
        var animated = new SceneObject("symbol").Add(new SymbolParticleWinAnimation { m_Particle = particle });

        // The burst happens during the request, whatever the event or sound flag in these two
        // calls, and null tells the caller that there is no routine to run.
        Assert.Null(animated.getAnimationForEvent(SymbolAnimationEvents.ON_LINE_DISPLAY_WIN, 0, true));
        Assert.Null(animated.getAnimationForEvent(SymbolAnimationEvents.ON_SPECIAL_WIN_DISPLAY, 1, false));

        Assert.Equal(2, rig.Engine.RootObjects.Count(o => o.Name == "burst(Clone)"));
    }
}
