/*
 * Plays named lists of sprites on a SpriteView through SpriteAnimation and checks the sprite shown
 * after each host step. The constructor adds a looping clip, "spin", and one that ends, "pop",
 * then runs a step before the tests play anything. Shown collects the visible sprites step by
 * step, and the tests compare that list with the completions they count.
 */
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Animation;

public sealed class SpriteAnimationTests : IDisposable
{
    // One host frame is one clip frame (10 frames a second), so every step shows the next sprite.
    private readonly HeadlessHost host = new(frameSeconds: 0.1);
    private readonly SpriteView view;
    private readonly SpriteAnimation animation;

    public SpriteAnimationTests()
    {
        var obj = new SceneObject("coin");
        view = obj.Add(new SpriteView());
        animation = obj.Add(new SpriteAnimation());
        animation.Clips.Add(new SpriteClip("spin", ["a", "b", "c"], frameRate: 10f, loop: true));
        animation.Clips.Add(new SpriteClip("pop", ["x", "y"], frameRate: 10f, loop: false));
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Notes the sprite before the first step as well, so n steps give n + 1 entries. The first
    /// entry is what Play put on the view at once.
    /// </summary>
    private List<string> Shown(int frames)
    {
        var shown = new List<string> { view.Sprite };
        for (var i = 0; i < frames; i++)
        {
            host.RunFrames(1);
            shown.Add(view.Sprite);
        }

        return shown;
    }

    [Fact]
    public void A_looping_clip_cycles_its_frames_at_its_rate()
    {
        animation.Play();

        Assert.Equal(["a", "b", "c", "a", "b"], Shown(4));
        Assert.True(animation.IsPlaying);
        Assert.Equal("spin", animation.CurrentClip?.Name);
    }

    /// <summary>
    /// The second row plays the looping "spin" through PlayOnce, which overrides its loop setting:
    /// it holds "c" and does not return to "a".
    /// </summary>
    [Theory]
    [InlineData("pop", false, new[] { "x", "y", "y", "y" })]
    [InlineData("spin", true, new[] { "a", "b", "c", "c" })]
    public void A_play_once_stops_on_its_last_frame_and_completes_once(string clip, bool forceOnce, string[] expected)
    {
        var completions = new List<string>();
        animation.Completed += (_, c) => completions.Add($"event:{c.Name}");
        void Start(Action? completed)
        {
            if (forceOnce)
            {
                animation.PlayOnce(clip, completed);
            }
            else
            {
                animation.Play(clip, completed);
            }
        }

        Start(() => completions.Add("callback"));

        Assert.Equal(expected, Shown(3));
        Assert.False(animation.IsPlaying);
        // The play's own callback runs before the Completed event.
        Assert.Equal(["callback", $"event:{clip}"], completions);

        // A new play without a callback adds just the event, so the callback of the earlier play
        // is not kept.
        Start(null);
        Shown(4);
        Assert.Equal(["callback", $"event:{clip}", $"event:{clip}"], completions);
    }

    [Fact]
    public void A_stopped_or_replaced_play_never_completes()
    {
        var completions = 0;
        animation.Play("pop", () => completions++);
        animation.Stop();
        Shown(3);
        // Stop leaves the current sprite on the view.
        Assert.Equal("x", view.Sprite);

        animation.Play("pop", () => completions++);
        animation.Play("spin");
        Shown(5);

        Assert.Equal(0, completions);
    }

    [Fact]
    public void Clip_time_and_rewind_move_the_shown_frame_at_once()
    {
        animation.Play("spin");
        // At ten frames a second 0.25 s falls in frame 2, and the view shows it without a host
        // step.
        animation.ClipTime = 0.25f;
        Assert.Equal("c", view.Sprite);
        Assert.Equal(2, animation.Frame);

        // The clip lasts 0.3 s and loops, so 0.35 wraps to 0.05, back in frame 0. The tolerance
        // allows for float rounding.
        animation.ClipTime = 0.35f;
        Assert.Equal(0.05f, animation.ClipTime, 0.0001f);
        Assert.Equal("a", view.Sprite);

        // Moves on from 0.05 to 0.15 s, into frame 1, so that Rewind has a change to undo.
        host.RunFrames(1);
        animation.Rewind();
        Assert.Equal(0f, animation.ClipTime);
        Assert.Equal("a", view.Sprite);
        Assert.True(animation.IsPlaying);
    }

    [Fact]
    public void The_default_clip_is_the_named_one_or_the_first_and_unknown_clips_throw()
    {
        // With no DefaultClip set, Play takes the first clip in the list.
        animation.Play();
        Assert.Equal("spin", animation.CurrentClip?.Name);

        animation.DefaultClip = "pop";
        animation.Play();
        Assert.Equal("pop", animation.CurrentClip?.Name);

        Assert.Throws<ArgumentException>(() => animation.Play("missing"));
    }
}
