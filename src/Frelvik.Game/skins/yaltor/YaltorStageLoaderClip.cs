using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The stage loader's keyframe clip: a frame count at a frame rate, posing its layers for a frame
/// through <see cref="Pose"/>. It plays forwards from a frame or backwards from a frame to frame 0,
/// and runs its completion once at the end. Runs in the update phase on unscaled time.
/// </summary>
public sealed class YaltorStageLoaderClip : Component
{
    private Action? completed;
    private float time;

    public int FrameCount { get; set; } = 30;

    public float FrameRate { get; set; } = 30f;

    /// <summary>Plays backwards (toward frame 0) when set.</summary>
    public bool Backwards { get; set; }

    public bool IsPlaying { get; private set; }

    public int CurrentFrame { get; private set; }

    /// <summary>Poses the layers for a frame (0 to <see cref="FrameCount"/> − 1).</summary>
    public Action<int>? Pose { get; set; }

    public int LastFrame => Math.Max(0, FrameCount - 1);

    public void Play(int fromFrame, Action? onComplete)
    {
        completed = onComplete;
        CurrentFrame = Math.Clamp(fromFrame, 0, LastFrame);
        time = CurrentFrame / FrameRate;
        IsPlaying = true;
        Pose?.Invoke(CurrentFrame);
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying)
        {
            return;
        }

        time += (Backwards ? -1f : 1f) * Engine.Time.UnscaledDeltaTime;
        var frame = Math.Clamp((int)MathF.Floor(time * FrameRate), 0, LastFrame);
        if (frame != CurrentFrame)
        {
            CurrentFrame = frame;
            Pose?.Invoke(frame);
        }

        var ended = Backwards ? time <= 0f : time >= LastFrame / FrameRate;
        if (!ended)
        {
            return;
        }

        IsPlaying = false;
        var done = completed;
        completed = null;
        done?.Invoke();
    }
}
