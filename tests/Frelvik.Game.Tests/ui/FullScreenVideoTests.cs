/*
 * Plays clips through Tools.PlayVideoRoutine and checks the full-screen video object it creates. A
 * test registers a clip file with the VideoRig, starts a Watch, and steps frames. The Watch runs
 * the routine and counts completions and routine ends, while the rig's backend records the play,
 * stop and end calls. However the clip ends, by itself, by touch, by failure or by destruction,
 * the Finished event must come exactly once and the waiting routine must continue.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Frelvik.Platform.Video;

namespace Frelvik.Game.Tests.UI;

/// <summary>The full-screen video of <c>Tools.PlayVideo</c>: black over the whole view, the clip's aspect kept, a touch cancels, one completion however it ends.</summary>
[Collection(GameStatics.Name)]
public sealed class FullScreenVideoTests
{
    /// <summary>
    /// Has no behaviour; it gives the Watch a component on which to start its routine.
    /// </summary>
    private sealed class Holder : Component;

    /// <summary>A clip playing through <c>Tools.PlayVideoRoutine</c>, with its completions and the routine's end counted.</summary>
    private sealed class Watch
    {
        public Watch(VideoRig rig, string requestTag, string videoName)
        {
            new SceneObject("watcher").Add<Holder>().StartRoutine(Run());

            IEnumerator Run()
            {
                // The routine is stepped by hand so that Finished can be hooked as soon as the
                // video object exists, before a clip that fails at once could report its end. The
                // first Current is then yielded, and the rest in turn, so the timing stays that of
                // the routine itself.
                var routine = Tools.PlayVideoRoutine(requestTag, videoName);
                routine.MoveNext();
                // Single also requires that the first step has created exactly one video.
                Video = rig.Engine.FindAll<FullScreenVideo>().Single();
                Video.Finished += _ => Completions++;
                yield return routine.Current;
                while (routine.MoveNext())
                {
                    yield return routine.Current;
                }

                RoutineEnded++;
            }
        }

        /// <summary>
        /// Null until the first step of Run has happened, so tests run frames before reading it.
        /// The reference outlives the scene object, which lets tests ask WasCancelled after the
        /// video is gone.
        /// </summary>
        public FullScreenVideo Video { get; private set; } = null!;

        public int Completions { get; private set; }

        public int RoutineEnded { get; private set; }
    }

    /// <summary>
    /// The clip is scaled by the smaller of 1920 / width and 1080 / height. For 400 by 100 that is
    /// 4.8, giving 1920 by 480; for 180 by 320 it is 3.375, giving 607.5 by 1080. The player keeps
    /// the full view as its Size, and the black backdrop fills what the clip leaves open.
    /// </summary>
    [Theory]
    [InlineData(320, 180, 1920f, 1080f)]
    [InlineData(400, 100, 1920f, 480f)]
    [InlineData(180, 320, 607.5f, 1080f)]
    public void The_clip_fills_the_view_on_black_with_its_aspect_kept(int width, int height, float drawnWidth, float drawnHeight)
    {
        using var rig = new VideoRig();
        rig.Clip("lobby", "intro", 3.0, width, height);
        // A game object with a high sorting order, so the video must do better than the default
        // order to cover it.
        new SceneObject("LobbyBackdrop") { SortingOrder = 5000 }.Add(new ShapeView { Size = new Vector2(1920f, 1080f), Color = Color.FromBytes(90, 20, 140) });
        var watch = new Watch(rig, "lobby", "intro");
        rig.Toolkit.Host.RunFrames(3);

        var player = watch.Video.Player!;
        Assert.True(player.IsPlaying);
        Assert.Equal(new Vector2(1920f, 1080f), player.Size);
        Assert.True(player.KeepAspect);
        Assert.Equal(drawnWidth, player.DrawnSize.X, 0.01f);
        Assert.Equal(drawnHeight, player.DrawnSize.Y, 0.01f);

        var drawn = rig.Toolkit.Host.Renderer.LastFrame;
        var backdrop = Assert.Single(drawn, d => d.ObjectName == FullScreenVideo.OBJECT_NAME);
        Assert.Equal(Color.Black, backdrop.Color);
        Assert.Equal(new Vector2(1920f, 1080f), ((ShapeCommand)backdrop.Command).Size);
        Assert.True(IndexOf(drawn, FullScreenVideo.OBJECT_NAME) > IndexOf(drawn, "LobbyBackdrop"), "the video's backdrop is drawn over the game");
    }

    [Fact]
    public void The_view_follows_a_camera_that_looks_elsewhere()
    {
        using var rig = new VideoRig();
        rig.Clip("lobby", "intro", 3.0);
        // The camera is moved before the video is created. The video must centre on the camera's x
        // and y, not on the scene origin, while its size stays that of the view.
        rig.Engine.MainCamera!.Object.Position = new Vector3(400f, -200f, 0f);
        var watch = new Watch(rig, "lobby", "intro");
        rig.Toolkit.Host.RunFrames(2);

        Assert.Equal(new Vector2(400f, -200f), new Vector2(watch.Video.Object.Position.X, watch.Video.Object.Position.Y));
        Assert.Equal(new Vector2(1920f, 1080f), watch.Video.Player!.Size);
    }

    [Fact]
    public void The_end_of_the_clip_completes_once_and_the_routine_goes_on_two_frames_later()
    {
        using var rig = new VideoRig();
        var path = rig.Clip("lobby", "intro", 1.0);
        var watch = new Watch(rig, "lobby", "intro");
        rig.Toolkit.Host.RunFrames(5);
        Assert.Equal(0, watch.Completions);
        Assert.True(watch.Video.Player!.IsPlaying);

        rig.Toolkit.Host.RunUntil(() => watch.Completions > 0, 30);
        // The completion comes first: at that moment the routine must still be waiting, and within
        // three more frames it has ended.
        Assert.Equal(0, watch.RoutineEnded);
        rig.Toolkit.Host.RunFrames(3);
        Assert.Equal(1, watch.RoutineEnded);
        // Extra frames would expose a second completion. The backend must show a natural End and
        // no Stop, and the scene must hold no trace of the video.
        rig.Toolkit.Host.RunFrames(10);

        Assert.Equal(1, watch.Completions);
        Assert.False(watch.Video.WasCancelled);
        Assert.Single(rig.Backend.Of(VideoCallKind.End), c => c.Path == path);
        Assert.Empty(rig.Backend.Of(VideoCallKind.Stop));
        Assert.Empty(rig.Engine.FindAll<FullScreenVideo>());
        Assert.Null(rig.Engine.Find(FullScreenVideo.OBJECT_NAME));
    }

    [Theory]
    [InlineData(960f, 540f)]
    [InlineData(4f, 4f)]
    [InlineData(1900f, 1070f)]
    public void Any_touch_cancels_the_clip_once_and_reaches_nothing_below(float x, float y)
    {
        using var rig = new VideoRig();
        var path = rig.Clip("lobby", "intro", 30.0);
        var below = new SceneObject("SpinButton");
        // The collider is far larger than the view, so a touch that slipped past the video would
        // click this button at any of the tested points.
        below.Add(new BoxCollider { Size = new Vector2(4000f, 4000f) });
        var clicks = 0;
        below.Add<UiButton>().Clicked += _ => clicks++;
        var watch = new Watch(rig, "lobby", "intro");
        rig.Toolkit.Host.RunFrames(3);

        // Both taps are queued before any frame runs. The second must not complete the video
        // again, and the backend must record one Stop and no End.
        rig.Toolkit.Host.Input.Tap(new Vector2(x, y));
        rig.Toolkit.Host.Input.Tap(new Vector2(x, y));
        rig.Toolkit.Host.RunFrames(10);

        Assert.Equal(1, watch.Completions);
        Assert.Equal(1, watch.RoutineEnded);
        Assert.True(watch.Video.WasCancelled);
        Assert.Single(rig.Backend.Of(VideoCallKind.Stop), c => c.Path == path);
        Assert.Empty(rig.Backend.Of(VideoCallKind.End));
        Assert.Empty(rig.Backend.Playing);
        Assert.Null(rig.Engine.Find(FullScreenVideo.OBJECT_NAME));

        // The first tap went to the video; the second, after it closed, reaches the game again.
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Three ways to fail: the file is missing, the file exists but has no bytes, and the name does
    /// not lead to a video. In each the error is logged, the backend is not asked to play, and
    /// completion arrives within the first frame. A failure does not count as a cancel.
    /// </summary>
    [Theory]
    [InlineData("intro", false, "does not exist")]
    [InlineData("intro", true, "is empty")]
    [InlineData("../../secrets", false, "could not find video")]
    public void A_video_that_cannot_play_is_logged_and_ends_at_once(string videoName, bool emptyFile, string logged)
    {
        using var rig = new VideoRig();
        if (emptyFile)
        {
            var path = rig.Clip("lobby", videoName, 2.0);
            // Clip has written a usable file; emptying it leaves the path valid, so the check on
            // the content is what fails.
            File.WriteAllBytes(path, []);
        }

        var watch = new Watch(rig, "lobby", videoName);
        rig.Toolkit.Host.RunFrames(1);
        Assert.Equal(1, watch.Completions);
        rig.Toolkit.Host.RunFrames(4);

        Assert.Equal(1, watch.Completions);
        Assert.Equal(1, watch.RoutineEnded);
        Assert.False(watch.Video.WasCancelled);
        Assert.Contains(rig.Errors, e => e.Contains(logged, StringComparison.Ordinal));
        Assert.Empty(rig.Backend.Of(VideoCallKind.Play));
        Assert.Null(rig.Engine.Find(FullScreenVideo.OBJECT_NAME));
    }

    [Fact]
    public void A_video_removed_with_its_stage_still_completes_once()
    {
        using var rig = new VideoRig();
        rig.Clip("lobby", "intro", 30.0);
        var watch = new Watch(rig, "lobby", "intro");
        rig.Toolkit.Host.RunFrames(2);

        // Destroyed from outside, as when a stage is torn down. The completion must still be
        // raised, or code waiting on the routine would hang, and the backend must have nothing
        // left playing.
        watch.Video.Object.Destroy();
        rig.Toolkit.Host.RunFrames(4);

        Assert.Equal(1, watch.Completions);
        Assert.Equal(1, watch.RoutineEnded);
        Assert.Empty(rig.Backend.Playing);
    }

    /// <summary>
    /// Gives the position of the first record with that name in drawing order; a later index is
    /// drawn on top. A missing name gives -1, so the order check above fails if the video's
    /// backdrop was not drawn.
    /// </summary>
    private static int IndexOf(IReadOnlyList<DrawRecord> drawn, string name)
    {
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i].ObjectName == name)
            {
                return i;
            }
        }

        return -1;
    }
}
