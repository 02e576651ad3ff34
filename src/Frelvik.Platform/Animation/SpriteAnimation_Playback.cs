using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Animation;

/// <summary>Starting, stopping and stepping plays.</summary>
public sealed partial class SpriteAnimation
{
    /// <summary>Plays the default clip from the beginning.</summary>
    public void Play(Action? completed = null) => Start(DefaultOrFirst(), loopOnce: false, completed);

    /// <summary>Plays the named clip from the beginning; <paramref name="completed"/> runs when this play ends.</summary>
    public void Play(string clipName, Action? completed = null) => Start(Require(clipName), loopOnce: false, completed);

    /// <summary>Plays the named clip (null: the default) once from the beginning, even when it loops.</summary>
    public void PlayOnce(string? clipName = null, Action? completed = null) =>
        Start(clipName is null ? DefaultOrFirst() : Require(clipName), loopOnce: true, completed);

    /// <summary>Stops where it is; the frame stays shown and the play will not complete.</summary>
    public void Stop()
    {
        IsPlaying = false;
        onComplete = null;
    }

    /// <summary>Goes back to the first frame of the current clip; a play goes on from there.</summary>
    public void Rewind()
    {
        time = 0f;
        ShowFrame();
    }

    private void Start(SpriteClip clip, bool loopOnce, Action? completed)
    {
        CurrentClip = clip;
        once = loopOnce || !clip.Loop;
        onComplete = completed;
        IsPlaying = true;
        Rewind();
    }

    private void Advance(SpriteClip clip, float dt)
    {
        var next = time + dt;
        if (!once)
        {
            time = Wrap(next, clip.Duration);
            ShowFrame();
            return;
        }

        time = Math.Min(next, clip.Duration);
        ShowFrame();
        if (next >= clip.Duration)
        {
            var callback = onComplete;
            IsPlaying = false;
            onComplete = null;
            callback?.Invoke();
            Completed?.Invoke(this, clip);
        }
    }

    private void ShowFrame()
    {
        if (CurrentClip is { } clip && (Target ?? Object.Get<SpriteView>()) is { } view)
        {
            view.Sprite = clip.Frames[clip.FrameAt(time)];
        }
    }

    private SpriteClip DefaultOrFirst() =>
        DefaultClip is { } name ? Require(name)
        : Clips.Count > 0 ? Clips[0]
        : throw new InvalidOperationException($"The sprite animation on '{Name}' has no clips.");

    private SpriteClip Require(string clipName) =>
        FindClip(clipName) ?? throw new ArgumentException($"The sprite animation on '{Name}' has no clip '{clipName}'.", nameof(clipName));
}
