using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Animation;

/// <summary>
/// Plays <see cref="SpriteClip"/>s on a <see cref="SpriteView"/> by setting its sprite name. Time
/// runs in the update phase on scaled time. Each <c>Play</c> starts its clip from the beginning; a
/// play that reaches the end of a clip played once raises <see cref="Completed"/> and its own
/// callback, exactly once, and the last frame stays shown. A stopped or replaced play never
/// completes; a looping play never ends by itself. Loop thread only.
/// </summary>
public sealed partial class SpriteAnimation : Component
{
    private Action? onComplete;
    private float time;
    private bool once;

    /// <summary>Raised when a play of a clip reaches its end (clips played once only).</summary>
    public event Action<SpriteAnimation, SpriteClip>? Completed;

    /// <summary>The clips this animation can play, looked up by name.</summary>
    public List<SpriteClip> Clips { get; } = [];

    /// <summary>Name of the clip <c>Play</c> plays; null: the first clip.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>The sprite driven; null: the <see cref="SpriteView"/> on the same object.</summary>
    public SpriteView? Target { get; set; }

    /// <summary>Whether the default clip starts when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>The clip playing or last played.</summary>
    public SpriteClip? CurrentClip { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current pass of the current clip; setting it shows that moment's frame at once.</summary>
    public float ClipTime
    {
        get => time;
        set
        {
            var clip = CurrentClip ?? throw new InvalidOperationException($"'{Name}' has no current clip.");
            time = clip.Loop && !once ? Wrap(value, clip.Duration) : Math.Clamp(value, 0f, clip.Duration);
            ShowFrame();
        }
    }

    /// <summary>The frame index shown.</summary>
    public int Frame => CurrentClip?.FrameAt(time) ?? 0;

    public SpriteClip? FindClip(string name) => Clips.Find(c => c.Name == name);

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlaying && CurrentClip is { } clip)
        {
            Advance(clip, Engine.Time.DeltaTime);
        }
    }

    private static float Wrap(float value, float length)
    {
        var wrapped = value % length;
        return wrapped < 0f ? wrapped + length : wrapped;
    }
}
