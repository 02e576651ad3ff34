/*
 * Drives track 0 of a SkeletonAnimation by setting, queueing, looping and copying clips, and
 * checks the name and frame after each host step. The constructor builds a dragon with a body/wing
 * path and three clips that turn the wing by different angles, then runs one step. Completed names
 * and logged errors gather in shared lists that the tests compare at the end. Because a host step
 * is one clip frame, expected values can be counted by hand.
 */
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;

namespace Frelvik.Platform.Tests.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    // One host step is one clip frame (10 fps). "flap" is 4 frames, "roar" 2, "idle" 3 (usually looped).
    private readonly HeadlessHost host = new(frameSeconds: 0.1);
    private readonly List<string> completions = [];
    private readonly List<string> errors = [];
    private readonly SkeletonAnimation skeleton;
    private readonly SceneObject wing;

    public SkeletonAnimationTests()
    {
        // Attached before the skeleton exists, so errors from adding the clips would be caught
        // too. Other log levels are dropped, which lets a test demand an empty list.
        host.Engine.Log.LineLogged += e =>
        {
            if (e.Level == LogLevel.Error)
            {
                errors.Add(e.Text);
            }
        };
        var dragon = new SceneObject("Dragon");
        var body = new SceneObject("body", dragon);
        wing = new SceneObject("wing", body);
        skeleton = dragon.Add(new SkeletonAnimation());
        skeleton.AddClip("flap", Rotating(4, 90f));
        skeleton.AddClip("roar", Rotating(2, -20f));
        skeleton.AddClip("idle", Rotating(3, 10f));
        skeleton.Completed += (_, name) => completions.Add(name);
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    // The wing turns from 0 to `degrees` over the clip's frames, so its angle tells which clip posed it and where.
    private static LayerClip Rotating(int length, float degrees) => LayerClip.Parse(
        $$"""{ "frameRate": 10, "length": {{length}}, "layers": [ { "path": "body/wing", "rotation": [ { "frame": 0, "value": 0 }, { "frame": {{length - 1}}, "value": {{degrees}} } ] } ] }""");

    /// <summary>
    /// Steps the host and notes "name:frame" after each step. Frame 0 is in place as soon as a clip
    /// is set, so a list taken right after a set starts at frame 1.
    /// </summary>
    private List<string> Run(int steps)
    {
        var seen = new List<string>();
        for (var i = 0; i < steps; i++)
        {
            host.RunFrames(1);
            seen.Add($"{skeleton.AnimationName}:{skeleton.Frame}");
        }

        return seen;
    }

    /// <summary>
    /// Columns are the calls to make, the name and frame after each step, and the names completed
    /// in order.
    /// </summary>
    public static TheoryData<string, string[], string[]> Tracks => new()
    {
        // A non-looping clip ends once and holds its last frame.
        { "set flap", ["flap:1", "flap:2", "flap:3", "flap:3", "flap:3"], ["flap"] },
        // Looping: it goes round and never completes.
        { "set idle loop", ["idle:1", "idle:2", "idle:0", "idle:1", "idle:2"], [] },
        // Queued after a non-looping one: it starts when the first ends, each completing once.
        { "set flap; add roar", ["flap:1", "flap:2", "flap:3", "roar:0", "roar:1", "roar:1"], ["flap", "roar"] },
        // Queued after a looping one: it takes over at the end of the pass.
        { "set idle loop; add roar", ["idle:1", "idle:2", "roar:0", "roar:1", "roar:1"], ["roar"] },
        // Set replaces: the replaced clip never completes and the queue is dropped.
        { "set flap; add roar; set idle", ["idle:1", "idle:2", "idle:2"], ["idle"] },
        // Adding with nothing playing starts at once.
        { "add roar", ["roar:1", "roar:1"], ["roar"] },
    };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void Track_0_sets_queues_and_loops(string calls, string[] expected, string[] completed)
    {
        // Each call reads "set name" or "add name", and a third word means loop. The calls are
        // made back to back with no step between them.
        foreach (var call in calls.Split("; "))
        {
            var parts = call.Split(' ');
            var loop = parts.Length == 3;
            if (parts[0] == "set")
            {
                skeleton.SetAnimation(parts[1], loop);
            }
            else
            {
                skeleton.AddAnimation(parts[1], loop);
            }
        }

        // Has to come before the check on completions, as this is what runs the steps.
        Assert.Equal(expected, Run(expected.Length));
        Assert.Equal(completed, completions);
        // Turns the recorded calls back into the input text. Calls keeps those that a later set
        // replaced, so the whole string has to match.
        Assert.Equal(calls, string.Join("; ", skeleton.Calls.Select(c => $"{c.Kind.ToString().ToLowerInvariant()} {c.Name}{(c.Loop ? " loop" : string.Empty)}")));
        Assert.Empty(errors);
    }

    /// <summary>
    /// The clip's layer path "body/wing" is resolved from the object that holds the skeleton.
    /// Setting poses frame 0 at once, and two of the three frames to 90° give 60°.
    /// </summary>
    [Fact]
    public void The_bones_follow_the_clip_by_path()
    {
        skeleton.SetAnimation("flap", false);
        Assert.Equal(0f, wing.LocalEulerAngles.Z, 3);

        host.RunFrames(2);

        Assert.Equal(60f, wing.LocalEulerAngles.Z, 3);
    }

    /// <summary>
    /// Assigning AnimationName acts as a set that takes the current Loop value, so Loop has to be
    /// assigned first for the clip to go round.
    /// </summary>
    [Fact]
    public void Loop_and_AnimationName_drive_track_0()
    {
        skeleton.Loop = true;
        skeleton.AnimationName = "roar";
        Assert.Equal(["roar:1", "roar:0", "roar:1"], Run(3));

        // Clearing Loop during a play lets the current pass run out: frame 1 is held and the clip
        // completes once.
        skeleton.Loop = false;
        Assert.Equal(["roar:1", "roar:1"], Run(2));
        Assert.Equal(["roar"], completions);
        // Changing Loop adds no call, and the recorded one keeps the value it was made with.
        Assert.Equal(new SkeletonCall(SkeletonCallKind.Set, "roar", true), Assert.Single(skeleton.Calls));
    }

    /// <summary>
    /// An unknown name ends the running clip without completing it and leaves the wing at 60°, the
    /// angle of frame 2. Both failed sets are still recorded in Calls, which makes three with
    /// "flap".
    /// </summary>
    [Fact]
    public void An_unknown_name_is_logged_once_and_the_pose_is_held()
    {
        skeleton.SetAnimation("flap", false);
        host.RunFrames(2);

        skeleton.SetAnimation("breathe_fire", false);
        skeleton.SetAnimation("breathe_fire", true);
        host.RunFrames(5);

        Assert.Single(errors, e => e.Contains("'breathe_fire'", StringComparison.Ordinal));
        Assert.Equal(60f, wing.LocalEulerAngles.Z, 3);
        Assert.False(skeleton.IsPlaying);
        Assert.Empty(completions);
        Assert.Equal(3, skeleton.Calls.Count);
    }

    [Fact]
    public void An_animation_set_before_the_skeleton_starts_plays_when_it_does()
    {
        var dragon = new SceneObject("Late");
        new SceneObject("wing", new SceneObject("body", dragon));
        var late = dragon.Add(new SkeletonAnimation());
        late.AddClip("roar", Rotating(2, -20f));
        late.SetAnimation("roar", false);
        // Both entries have the same name, so Loop being true at the end shows that the queued one
        // took over from the two-frame clip.
        late.AddAnimation("roar", true);

        host.RunFrames(4);

        Assert.True(late.IsPlaying);
        Assert.Equal(("roar", true), (late.AnimationName, late.Loop));
    }

    /// <summary>
    /// The original is one frame into "flap" when it is copied. Two steps later it is at frame 3
    /// with 90° while the copy is at frame 2 with 60°, so neither poses the other's wing.
    /// </summary>
    [Fact]
    public void A_copy_of_a_playing_skeleton_poses_its_own_bones_and_keeps_its_own_queue()
    {
        skeleton.SetAnimation("flap", false);
        skeleton.AddAnimation("idle", true);
        host.RunFrames(1);

        var copy = host.Engine.Instantiate(skeleton.Object).Get<SkeletonAnimation>()!;
        var copiedWing = copy.Object.FindByPath("body/wing")!;
        host.RunFrames(2);

        Assert.Equal(60f, copiedWing.LocalEulerAngles.Z, 3);
        Assert.Equal(90f, wing.LocalEulerAngles.Z, 3);
        // Long enough for both to finish "flap" and move on to "idle", each from its own queue.
        host.RunFrames(6);
        Assert.Equal(("idle", "idle"), (skeleton.AnimationName, copy.AnimationName));
    }
}
