/*
 * Runs the sprite animation that covers a reel symbol and checks which events yield a routine,
 * when its template is loaded and dropped, when its sound starts and when a playing clip is
 * restarted. RegisterTemplate puts the template in place and Animated builds the component and
 * links it to a symbol. A request to getAnimationForEvent loads the template, and running the
 * routine it returns plays the clip. The template therefore has to be registered before the first
 * request, or the failed load stands until Reset.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Event = Frelvik.Game.SpinEngine.Presentation.SymbolAnimationEvents;

namespace Frelvik.Game.Tests.Presentation.Symbols;

/// <summary>
/// The sprite animation of a symbol: its template by the covered symbol's sprite name, the events it
/// runs on, its sound for the first symbol of a group, and restarting a long-playing clip.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class AnimatedSymbolWithSpriteAnimationTests
{
    /// <summary>
    /// Starts with "cherry", the sprite name the tests give their symbols; the two must match or
    /// the template is not found.
    /// </summary>
    private const string Template = "cherry_symbol_spriteAnimationPrefab";

    [Theory]
    [InlineData(null, Event.ON_LINE_DISPLAY_WIN, false)]
    [InlineData(null, Event.ON_WINNING_LINE_DRAWING, true)]
    [InlineData(null, Event.ON_SPECIAL_WIN_DISPLAY, true)]
    [InlineData(null, Event.ON_BEFORE_SPIN_ENDED_DURING_FREESPINS, false)]
    [InlineData(new[] { Event.ON_LINE_DISPLAY_WIN }, Event.ON_LINE_DISPLAY_WIN, true)]
    [InlineData(new[] { Event.ON_LINE_DISPLAY_WIN }, Event.ON_SPECIAL_WIN_DISPLAY, false)]
    [InlineData(new Event[0], Event.ON_WINNING_LINE_DRAWING, false)]
    public void The_events_it_runs_on_are_its_configurations_or_else_the_line_drawing_and_special_wins(Event[]? configured, Event asked, bool expected)
    {
        using var rig = new AnimatedSymbolRig();
        // Null and an empty list differ: null adds no configurations component and leaves the
        // default events in force, while an empty list is a configuration that allows no event, so
        // line drawing gives true in one row and false in the other.
        RegisterTemplate(rig, configure: configured is null ? null : c => c.SymbolAnimationEventsList = [.. configured]);
        var animated = Animated(rig, rig.Symbol("cherry"));

        // Only whether a routine is handed out matters here, and both overloads must agree; the
        // routines are not run.
        Assert.Equal(expected, animated.getAnimationForEvent(asked, 0, true) is not null);
        Assert.Equal(expected, animated.getAnimationForEvent(asked, true) is not null);
    }

    [Fact]
    public void The_template_is_loaded_once_in_place_of_the_graphic_and_a_missing_one_is_tried_again_only_after_reset()
    {
        using var rig = new AnimatedSymbolRig();
        var animated = Animated(rig, rig.Symbol("cherry"));
        var graphic = animated.Object.Add(new SpriteView { Sprite = "cherry_tall" });

        // Nothing is registered yet, so this load fails. The failure is remembered, which is why
        // the next request still returns null with the template in place, and the graphic stays
        // visible meanwhile.
        Assert.Null(animated.getAnimationForEvent(Event.ON_SPECIAL_WIN_DISPLAY, 0, true));
        RegisterTemplate(rig);
        Assert.Null(animated.getAnimationForEvent(Event.ON_SPECIAL_WIN_DISPLAY, 0, true));
        Assert.True(graphic.Enabled);

        animated.Reset();
        Assert.Empty(animated.underlyingSymbols);
        // Reset has dropped the covered symbol, and the template name comes from that symbol's
        // sprite, so a symbol must be linked again before the next request.
        rig.Symbol("cherry").setAnimatedSymbol(animated);
        Assert.NotNull(animated.getAnimationForEvent(Event.ON_SPECIAL_WIN_DISPLAY, 0, true));
        // A second request uses the copy already loaded; the single child below proves it.
        Assert.NotNull(animated.getAnimationForEvent(Event.ON_WINNING_LINE_DRAWING, 0, true));
        var loaded = Assert.Single(animated.Object.Children);
        Assert.Equal((Template + "(Clone)", new Vector3(0f, 0f, -0.1f)), (loaded.Name, loaded.LocalPosition));
        // The template has PlayOnStart set, but the copy must wait for its routine, so loading
        // turns it off.
        Assert.False(loaded.Get<SpriteAnimation>()!.PlayOnStart);
        Assert.False(graphic.Enabled);

        animated.Reset();
        // The loaded copy is checked after a frame, which gives its destruction time to take
        // effect.
        rig.Frames(1);
        Assert.False(loaded.IsAlive);
    }

    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(2, true, false, false)]
    [InlineData(2, true, true, true)]
    [InlineData(0, false, false, false)]
    [InlineData(3, false, true, true)]
    public void The_sound_plays_for_the_first_of_a_group_when_asked_for_or_whenever_the_holder_forces_it(
        int reelNumber, bool soundShouldPlay, bool forcePlayOnWin, bool expected)
    {
        // Reel argument 0 sounds when asked and 2 does not. forcePlayOnWin overrides both
        // conditions: 3 sounds even though no sound was asked for.
        using var rig = new AnimatedSymbolRig();
        var clip = rig.Clip("cherry_win");
        RegisterTemplate(rig, sound: h => (h.sound, h.forcePlayOnWin) = (clip, forcePlayOnWin));
        var symbol = rig.Symbol("cherry");
        var animated = Animated(rig, symbol);

        rig.Run(animated.getAnimationForEvent(Event.ON_WINNING_LINE_DRAWING, reelNumber, soundShouldPlay)!);

        Assert.Equal(expected ? ["cherry_win"] : [], rig.Started);
        // The covered symbol's own sprite is hidden while the animation plays in its place.
        Assert.False(symbol.sprite!.Object.ActiveSelf);
        Assert.True(animated.Object.Children[0].Get<SpriteAnimation>()!.IsPlaying);
    }

    [Theory]
    [InlineData(true, 6, 0f)]
    [InlineData(true, 4, 0.4f)]
    [InlineData(false, 6, 0.6f)]
    public void A_new_win_restarts_an_interruptible_clip_only_once_it_has_played_past_the_threshold(bool canInterrupt, int frames, float expectedTime)
    {
        using var rig = new AnimatedSymbolRig();
        // A configurations component takes over the choice of events, so line drawing is listed
        // here to make sure the requests below yield a routine.
        RegisterTemplate(rig, configure: c => (c.canInterruptAnimation, c.interruptTimeThreshold, c.SymbolAnimationEventsList) = (canInterrupt, 0.5f, [Event.ON_WINNING_LINE_DRAWING]));
        var animated = Animated(rig, rig.Symbol("cherry"));
        rig.Run(animated.getAnimationForEvent(Event.ON_WINNING_LINE_DRAWING, 0, false)!);
        var animator = animated.Object.Children[0].Get<SpriteAnimation>()!;
        // With the threshold at 0.5 s, six frames bring the clip to 0.6 s and the new win sends it
        // back to 0. Four frames bring it to 0.4 s, where it plays on, as does a clip at 0.6 s
        // that may not be interrupted.
        rig.Frames(frames);

        rig.Run(animated.getAnimationForEvent(Event.ON_WINNING_LINE_DRAWING, 0, false)!);

        Assert.Equal(expectedTime, animator.ClipTime, 3);
        // Eleven more frames outlast the one-second clip even when it was just restarted. The clip
        // loops, so it has to be stopped rather than run out.
        rig.Frames(11);
        Assert.False(animator.IsPlaying);
    }

    /// <summary>
    /// The tag must be set before a request, since the templates are registered under it.
    /// </summary>
    private static AnimatedSymbolWithSpriteAnimation Animated(AnimatedSymbolRig rig, Symbol symbol)
    {
        var animated = new SceneObject(AnimatedSymbolPool.GeneratedSymbolPoolName).Add<AnimatedSymbolWithSpriteAnimation>();
        animated.setResourceRequestString(AnimatedSymbolRig.Tag);
        symbol.setAnimatedSymbol(animated);
        return animated;
    }

    // A looping one-second clip of ten frames, with optional configurations and sound holder.
    private static void RegisterTemplate(AnimatedSymbolRig rig, Action<SymbolAnimationConfigurations>? configure = null, Action<SoundHolder>? sound = null) =>
        rig.Template(Template, root =>
        {
            root.Add(new SpriteView { Sprite = "cherry_0" });
            // Set to true so that a test can see the loaded copy turn it off.
            var animation = root.Add(new SpriteAnimation { PlayOnStart = true });
            animation.Clips.Add(new SpriteClip("win", [.. Enumerable.Range(0, 10).Select(i => "cherry_" + i)], 10f, loop: true));
            if (configure is not null)
            {
                configure(root.Add<SymbolAnimationConfigurations>());
            }

            if (sound is not null)
            {
                sound(root.Add<SoundHolder>());
            }
        });
}
