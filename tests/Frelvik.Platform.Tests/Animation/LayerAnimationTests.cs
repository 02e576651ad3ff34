/*
 * Plays JSON clips through a LayerAnimation on a headless host and checks which frames are
 * entered, how often a play completes and what pose it leaves. A test first calls Build, which
 * makes a root holding the animation and a child named Title for the clip's layer path to find. It
 * then starts a play, runs a counted number of host steps and compares the results. Event handlers
 * added in Build fill the shared log, frames and completions fields, which xUnit gives fresh to
 * each test case. Unless a test says otherwise, two host steps make one clip frame.
 */
using System.Numerics;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Animation;

public sealed class LayerAnimationTests : IDisposable
{
    // 30 frames at 30 fps: one second. The title slides in over frames 0–10 and fades in over 0–20.
    private const string Banner = """
        { "frameRate": 30, "length": 30,
          "layers": [ { "path": "Title",
                        "position": [ { "frame": 0, "value": [0, 100] }, { "frame": 10, "value": [0, 0] } ],
                        "opacity": [ { "frame": 0, "value": 0 }, { "frame": 20, "value": 1 } ],
                        "sprite": [ { "frame": 0, "value": "a" }, { "frame": 15, "value": "b" } ],
                        "visible": [ { "frame": 0, "value": true }, { "frame": 25, "value": false } ] } ] }
        """;

    /// <summary>
    /// Lines from the engine log as "Level: text", so a test can match on the level as a prefix.
    /// </summary>
    private readonly List<string> log = [];
    private readonly List<int> frames = [];
    /// <summary>
    /// Build disposes this host and puts its own in place, so Dispose has a host to release whether
    /// or not Build ran.
    /// </summary>
    private HeadlessHost host = new();
    private LayerAnimation animation = null!;
    private SceneObject title = null!;
    private int completions;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Replaces the host, because the step length is fixed when the host is constructed. Anything
    /// set on host.Engine, such as the time scale, must therefore come after this call.
    /// </summary>
    private void Build(string clipText, double stepSeconds = 1.0 / 60.0, bool loop = false)
    {
        host.Dispose();
        host = new HeadlessHost(frameSeconds: stepSeconds);
        // A half-second step has to reach the animation whole. A cap below 0.5 would shorten it,
        // and the step would no longer enter fifteen frames.
        host.Engine.Time.MaximumDeltaTime = 1f;
        host.Engine.Log.LineLogged += e => log.Add($"{e.Level}: {e.Text}");
        var root = new SceneObject("Banner");
        title = new SceneObject("Title", root);
        // The sprite name appears in no clip, so finding it later proves that nothing was posed.
        // The three unequal colour channels show that opacity changes alpha and leaves the colour
        // alone.
        title.Add(new SpriteView { Sprite = "start", Tint = new Color(1f, 0.5f, 0.25f) });
        animation = root.Add(new LayerAnimation { ClipText = clipText, Loop = loop });
        animation.FrameEntered += (_, f) => frames.Add(f);
        animation.Completed += _ => completions++;
        // One step with nothing playing, so a test starts its play on a scene that has already
        // been through a frame.
        host.RunFrames(1);
    }

    /// <summary>
    /// Columns are step length, loop, host steps and the frames expected. The step counts run past
    /// the clip's end: 70 steps of 1/60 s cover 35 clip frames of a 30-frame clip, and four
    /// half-second steps cover two passes.
    /// </summary>
    public static TheoryData<double, bool, int, int[]> Steps => new()
    {
        // 60 Hz steps on a 30 fps clip: every frame once, in order, then one completion.
        { 1.0 / 60.0, false, 70, [.. Enumerable.Range(0, 30)] },
        // Half-second steps: each step enters the fifteen frames it jumps over, in order.
        { 0.5, false, 4, [.. Enumerable.Range(0, 30)] },
        // A looping play enters every frame again on each pass and never completes.
        { 0.5, true, 4, [.. Enumerable.Range(0, 30), .. Enumerable.Range(0, 30), 0] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Every_frame_reached_is_entered_once_in_order(double stepSeconds, bool loop, int steps, int[] expected)
    {
        Build(Banner, stepSeconds, loop);

        animation.Play();
        host.RunFrames(steps);

        Assert.Equal(expected, frames);
        Assert.Equal(loop ? 0 : 1, completions);
        // A play that ended has stopped by itself, while a looping one is still running.
        Assert.Equal(loop, animation.IsPlaying);
    }

    /// <summary>
    /// The stop frame is inclusive: it is entered, ends the play and stays as the pose, although
    /// the clip goes on to frame 29.
    /// </summary>
    [Fact]
    public void A_play_from_10_stopped_at_20_enters_those_frames_completes_once_and_holds_frame_20()
    {
        Build(Banner);
        var callbacks = 0;

        animation.Play(10, 20, () => callbacks++);
        // Sixty steps are thirty clip frames, well beyond the ten between start and stop, so an
        // extra frame or a second completion would show up.
        host.RunFrames(60);

        // The second argument of Range is a count, so this is 10 to 20.
        Assert.Equal(Enumerable.Range(10, 11), frames);
        Assert.Equal((1, 1), (completions, callbacks));
        Assert.Equal(20, animation.Frame);
        Assert.False(animation.IsPlaying);
        // Opacity reaches 1 at its key on frame 20, and the sprite changed to "b" at frame 15.
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 1f), Drawable.Tint);
        Assert.Equal("b", Drawable.Sprite);
    }

    /// <summary>
    /// Columns are start frame, optional stop frame, loop, host steps and the frames expected. The
    /// looping row runs 120 steps, or 60 clip frames: two full passes from 29 down to 0, then 29
    /// once more.
    /// </summary>
    public static TheoryData<int, int?, bool, int, int[]> BackwardPlays => new()
    {
        // From the end down to frame 0, each frame once, and one completion holding frame 0.
        { int.MaxValue, null, false, 70, [.. Enumerable.Range(0, 30).Reverse()] },
        // From 20, stopped on entering 10.
        { 20, 10, false, 70, [.. Enumerable.Range(10, 11).Reverse()] },
        // A start past the clip is clamped to its last frame; a loop goes round again from it.
        { 99, null, true, 120, [.. Enumerable.Range(0, 30).Reverse(), .. Enumerable.Range(0, 30).Reverse(), 29] },
    };

    [Theory]
    [MemberData(nameof(BackwardPlays))]
    public void A_backward_play_enters_its_frames_in_falling_order(int from, int? stop, bool loop, int steps, int[] expected)
    {
        Build(Banner, loop: loop);
        var callbacks = 0;

        // With no stop frame the overload without one is called, which runs down to frame 0.
        if (stop is { } at)
        {
            animation.PlayBackwards(from, at, () => callbacks++);
        }
        else
        {
            animation.PlayBackwards(from, () => callbacks++);
        }

        host.RunFrames(steps);

        Assert.Equal(expected, frames);
        Assert.Equal(loop ? (0, 0) : (1, 1), (completions, callbacks));
        Assert.Equal(loop, animation.IsPlaying);
        // The last frame entered is also the current one: 0 or 10 for the plays that ended, 29 for
        // the loop.
        Assert.Equal(expected[^1], animation.Frame);
    }

    [Fact]
    public void One_clip_played_forwards_then_backwards_opens_and_closes_the_same_way()
    {
        Build(Banner);
        animation.Play();
        host.RunFrames(70);
        Assert.Equal(Vector3.Zero, title.LocalPosition);

        // A backward play poses its start frame at once, before any host step. Frame 25 lies after
        // the last position key, so the title is still at zero.
        animation.PlayBackwards(25);
        Assert.Equal(new Vector3(0f, 0f, 0f), title.LocalPosition);
        // Sixty steps are thirty clip frames, enough to get from 25 down to 0, where the title is
        // back at y 100 with alpha 0.
        host.RunFrames(60);
        Assert.Equal(new Vector3(0f, 100f, 0f), title.LocalPosition);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), Drawable.Tint);
        Assert.Equal("a", Drawable.Sprite);

        // A forward play after it runs forwards again.
        frames.Clear();
        // Starts two frames before the end, so ten steps, or five clip frames, are enough to enter
        // 28 and 29 and finish.
        animation.Play(28);
        host.RunFrames(10);
        Assert.Equal([28, 29], frames);
        Assert.False(animation.IsBackwards);
    }

    /// <summary>
    /// Numbers are interpolated between their keys, while sprite and visibility keep the value of
    /// the last key reached. Starting at frame 5 puts the position halfway from 100 to 0, which is
    /// 50, and the opacity at 5/20, which is 0.25.
    /// </summary>
    [Fact]
    public void Keys_ease_between_frames_and_hold_their_discrete_values()
    {
        Build(Banner, stepSeconds: 1.0 / 30.0);

        animation.Play(5);

        Assert.Equal(new Vector3(0f, 50f, 0f), title.LocalPosition);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0.25f), Drawable.Tint);
        Assert.Equal("a", Drawable.Sprite);
        // At one clip frame a step this goes from 5 to 25, the frame whose visibility key turns
        // the title off.
        host.RunFrames(20);
        Assert.Equal(25, animation.Frame);
        Assert.False(title.ActiveSelf);
        Assert.Equal("b", Drawable.Sprite);
    }

    /// <summary>
    /// Columns are what happens to the first play and whether a later one runs to its end.
    /// </summary>
    public static TheoryData<string, bool> Stops => new()
    {
        { "stop", false },
        { "replace", false },
        { "replace-then-finish", true },
    };

    [Theory]
    [MemberData(nameof(Stops))]
    public void A_stopped_or_replaced_play_never_completes(string action, bool laterPlayCompletes)
    {
        Build(Banner);
        var first = 0;
        var second = 0;
        animation.Play(0, () => first++);
        host.RunFrames(10);

        if (action == "stop")
        {
            animation.Stop();
        }
        else
        {
            // A replacement from 0 is still running when the test ends, while one from 25 has five
            // frames left and finishes.
            animation.Play(action == "replace" ? 0 : 25, () => second++);
        }

        // After "replace" 20 steps move ten clip frames, too few to finish. The other cases get
        // 120, long enough for the first play to have completed if it were still alive.
        host.RunFrames(action == "replace" ? 20 : 120);

        Assert.Equal(0, first);
        Assert.Equal(laterPlayCompletes ? 1 : 0, second);
        Assert.Equal(laterPlayCompletes ? 1 : 0, completions);
    }

    /// <summary>
    /// Columns are the clip text, the length it should still last and a piece of the error expected
    /// in the log.
    /// </summary>
    public static TheoryData<string, int, string> Broken => new()
    {
        // Not JSON: nothing to go by, so it completes at the first update.
        { "{ \"frameRate\": 30, ", 0, "cannot be read" },
        // A key of the wrong shape: it still lasts the 12 frames its text gives.
        { """{ "frameRate": 30, "length": 12, "layers": [ { "path": "Title", "position": [ { "frame": 0, "value": "up" } ] } ] }""", 12, "cannot be read" },
        { """{ "frameRate": 30, "length": 9, "layers": [ { "path": "Title", "scale": [ { "frame": 0, "value": 2, "ease": "Wobbly" } ] } ] }""", 9, "cannot be read" },
        // A layer that is not there poses nothing for the clip's length.
        { """{ "frameRate": 30, "length": 6, "layers": [ { "path": "Nowhere", "scale": [ { "frame": 0, "value": 3 } ] } ] }""", 6, "'Nowhere' that is not there" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_clip_that_cannot_be_played_is_logged_once_and_ends_after_its_length(string clipText, int length, string logged)
    {
        Build(clipText);

        // Two plays of the same clip show that the error is logged once and not again for the
        // second play, while both plays complete.
        for (var play = 0; play < 2; play++)
        {
            animation.Play();
            // Two host steps for each clip frame and two to spare, so a clip of length 0 still
            // gets two steps to complete in.
            host.RunFrames((length * 2) + 2);
        }

        Assert.Equal(2, completions);
        Assert.Equal([.. Enumerable.Range(0, length), .. Enumerable.Range(0, length)], frames);
        Assert.Single(log, l => l.StartsWith("Error", StringComparison.Ordinal) && l.Contains(logged, StringComparison.Ordinal));
        // The title keeps the position, scale and sprite it had before the plays.
        Assert.Equal(Vector3.Zero, title.LocalPosition);
        Assert.Equal(Vector3.One, title.LocalScale);
        Assert.Equal("start", Drawable.Sprite);
    }

    /// <summary>
    /// Ten steps of 1/60 s at time scale 0.5 and speed 2 make 1/6 s of clip time, which is five
    /// frames.
    /// </summary>
    [Fact]
    public void Speed_and_scaled_time_set_the_pace()
    {
        Build(Banner);
        host.Engine.Time.TimeScale = 0.5f;
        animation.Speed = 2f;

        animation.Play();
        host.RunFrames(10);
        Assert.Equal(5, animation.Frame);

        // Without the time scale, speed 2 alone counts, so five steps now give another five
        // frames.
        animation.UnscaledTime = true;
        host.RunFrames(5);
        Assert.Equal(10, animation.Frame);
    }

    [Fact]
    public void A_template_builds_it_from_the_catalog_with_its_clip_text()
    {
        Build(Banner);
        // The clip is JSON inside a JSON string, so Serialize adds the quotes and escapes. The $$
        // prefix keeps single braces literal and makes double braces the insertion.
        var document = TemplateDocument.Parse(
            $$"""{ "name": "Banner", "components": [ { "type": "LayerAnimation", "ClipText": {{System.Text.Json.JsonSerializer.Serialize(Banner)}}, "PlayOnStart": true } ], "children": [ { "name": "Title" } ] }""",
            "banner",
            host.Engine.Log);

        var built = new TemplateBuilder(ComponentCatalog.CreateDefault(), host.Engine.Log).Build(document!);
        // Nothing calls Play here, as PlayOnStart has to do it. Three steps are at most one and a
        // half clip frames, hence the loose check on Frame.
        host.RunFrames(3);

        var player = built.Get<LayerAnimation>()!;
        Assert.Equal((30, 30f), (player.Clip!.Length, player.Clip.FrameRate));
        Assert.True(player.IsPlaying);
        Assert.True(player.Frame > 0);
    }

    /// <summary>
    /// Looked up on each use, because Build replaces the title.
    /// </summary>
    private SpriteView Drawable => title.Get<SpriteView>()!;
}
