using Frelvik.Platform.Core;

namespace Frelvik.Platform.Animation;

/// <summary>
/// Plays a keyed <see cref="LayerClip"/> on the children of its object, frame by frame, forwards or
/// backwards (<see cref="PlayBackwards(int, Action?)"/>). Time runs in
/// the update phase, on scaled time unless <see cref="UnscaledTime"/>, times <see cref="Speed"/>.
/// <see cref="FrameEntered"/> is raised once for every frame a play enters, in order: the frame it
/// starts on, every frame a long step jumps over, and again on each loop. A play that reaches its
/// end (the clip's, or the frame given to <see cref="StopAtFrame"/>) raises <see cref="Completed"/>
/// and its own callback once and holds that frame; a play that is stopped or replaced by another
/// never completes. A clip that cannot be read, or names a layer that is not there, is logged once
/// and poses nothing for its length (a clip without frames completes at the first update), so
/// no caller waits for ever. Loop thread only.
/// </summary>
public sealed partial class LayerAnimation : Component
{
    private static readonly LayerClip EmptyClip = new("none", LayerClip.DefaultFrameRate, 0, []);

    private LayerClip? clip;
    private string clipText = string.Empty;
    private LayerCursor cursor;
    private LayerPose? pose;
    private Action? onComplete;
    private int playId;
    private float speed = 1f;
    private bool loop;
    private bool backwards;
    private LayerClip? missingLogged;
    private bool noClipLogged;

    /// <summary>Raised with the frame index each time a play enters a frame.</summary>
    public event Action<LayerAnimation, int>? FrameEntered;

    /// <summary>Raised when a play reaches its end (never for a looping play without a stop frame).</summary>
    public event Action<LayerAnimation>? Completed;

    /// <summary>The clip played; setting it stops the current play.</summary>
    public LayerClip? Clip
    {
        get => clip;
        set
        {
            Stop();
            clip = value;
            pose = null;
        }
    }

    /// <summary>The clip as JSON text (how templates give it); setting it reads the text into <see cref="Clip"/>.</summary>
    public string ClipText
    {
        get => clipText;
        set
        {
            clipText = value ?? string.Empty;
            Clip = LayerClip.Parse(clipText, Owner is null ? "clip" : $"{Name} clip");
        }
    }

    /// <summary>Whether a play goes round again from frame 0 after the last frame.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            cursor.Loop = value;
        }
    }

    /// <summary>Rate multiplier; negative or not a number counts as 0 (paused).</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) && value > 0f ? value : 0f;
    }

    /// <summary>Whether the play runs on unscaled time, ignoring the engine's time scale.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Whether the clip starts from frame 0 when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The frame last entered (−1 before any play).</summary>
    public int Frame => ClipFrame(cursor.Frame);

    protected override void OnStart()
    {
        if (PlayOnStart)
        {
            Play();
        }
    }

    protected override void OnUpdate()
    {
        if (IsPlaying)
        {
            var playing = clip ?? EmptyClip;
            var dt = UnscaledTime ? Engine.Time.UnscaledDeltaTime : Engine.Time.DeltaTime;
            cursor.Step((double)dt * speed * playing.FrameRate);
            Advance();
        }
    }

    protected override void OnCloned(Component original)
    {
        pose = null;
        IsPlaying = false;
        onComplete = null;
    }
}
