using Frelvik.Platform.Core;

namespace Frelvik.Platform.Animation;

/// <summary>
/// A skeleton: the bone child objects under this object, posed by named clips in the layer-animation
/// format whose layer paths are bone paths. Track 0 plays one animation at a time:
/// <see cref="SetAnimation(string, bool)"/> replaces it (and drops the queue), <see cref="AddAnimation"/> queues
/// one to follow the current one (a looping one hands over at the end of its pass).
/// <see cref="Completed"/> is raised once each time a non-looping animation reaches its end; the
/// last pose is held when nothing follows. An unknown name is logged once and the pose is held.
/// Every call is kept in <see cref="Calls"/> (the latest <see cref="MaxRecordedCalls"/>), so a
/// headless run can tell what the game asked for. Loop thread only.
/// </summary>
public sealed partial class SkeletonAnimation : Component
{
    public const int MaxRecordedCalls = 256;

    private readonly Dictionary<string, LayerClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<LayerClip, LayerPose?> poses = [];
    private HashSet<string> loggedNames = new(StringComparer.Ordinal);
    private Queue<SkeletonCall> queue = new();
    private readonly List<SkeletonCall> calls = [];
    private LayerCursor cursor;
    private LayerClip? current;
    private string animationName = string.Empty;
    private bool loop;
    private float timeScale = 1f;
    private SkeletonCall? pendingStart;
    private long playCount;

    /// <summary>Raised with the animation's name when a non-looping animation on track 0 ends.</summary>
    public event Action<SkeletonAnimation, string>? Completed;

    /// <summary>The calls made on track 0, oldest first.</summary>
    public IReadOnlyList<SkeletonCall> Calls => calls;

    /// <summary>The names of the clips this skeleton knows.</summary>
    public IReadOnlyCollection<string> ClipNames => clips.Keys;

    /// <summary>The animation on track 0 (empty when none); setting it sets track 0 with <see cref="Loop"/>.</summary>
    public string AnimationName
    {
        get => animationName;
        set => SetAnimation(value, loop);
    }

    /// <summary>Whether the animation on track 0 loops; changing it applies to the animation playing.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            cursor.Loop = value;
        }
    }

    /// <summary>Rate multiplier on scaled time; negative or not a number counts as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>True while an animation runs on track 0 (false once a non-looping one ended with nothing queued).</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The frame of the current animation last posed.</summary>
    public int Frame => cursor.Frame;

    /// <summary>Adds or replaces the clip played under <paramref name="name"/>.</summary>
    public void AddClip(string name, LayerClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (clips.TryGetValue(name, out var old))
        {
            poses.Remove(old);
        }

        clips[name] = clip;
        loggedNames.Remove(name);
    }

    public bool HasClip(string name) => clips.ContainsKey(name);

    protected override void OnStart()
    {
        if (pendingStart is { } call)
        {
            pendingStart = null;
            Begin(call.Name, call.Loop);
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlaying && current is { } clip)
        {
            cursor.Step((double)Engine.Time.DeltaTime * timeScale * clip.FrameRate);
            Advance(clip);
        }

        StepMix(Engine.Time.DeltaTime * timeScale);
    }

    protected override void OnCloned(Component original)
    {
        // The copy binds its own bones and keeps its own queue.
        poses.Clear();
        mixing.Clear();
        loggedNames = new HashSet<string>(loggedNames, StringComparer.Ordinal);
        queue = new Queue<SkeletonCall>(queue);
        CopyEventKeys();
        if (current is not null)
        {
            pendingStart = new SkeletonCall(SkeletonCallKind.Set, animationName, loop);
        }

        IsPlaying = false;
        current = null;
    }
}
