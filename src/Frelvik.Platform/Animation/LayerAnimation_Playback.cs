namespace Frelvik.Platform.Animation;

/// <summary>Starting, stopping and stepping plays.</summary>
public sealed partial class LayerAnimation
{
    /// <summary>Plays the clip from <paramref name="fromFrame"/> (clamped to the clip), replacing any play; that frame is entered at once.</summary>
    public void Play(int fromFrame = 0, Action? completed = null) => Start(fromFrame, backwards: false, completed);

    /// <summary>
    /// Plays the clip backwards from <paramref name="fromFrame"/> (clamped to the clip; the last frame
    /// when left out) down to frame 0, replacing any play: frames are entered in falling order, and a
    /// looping play goes round again from the last frame. One clip thus serves an opening and its closing.
    /// </summary>
    public void PlayBackwards(int fromFrame = int.MaxValue, Action? completed = null) => Start(fromFrame, backwards: true, completed);

    /// <summary>Plays backwards from <paramref name="fromFrame"/> and ends, completing, on entering <paramref name="stopFrame"/> (a lower frame).</summary>
    public void PlayBackwards(int fromFrame, int stopFrame, Action? completed = null)
    {
        PlayBackwards(fromFrame, completed);
        if (IsPlaying)
        {
            StopAtFrame(stopFrame);
        }
    }

    /// <summary>Whether the current (or last) play runs backwards.</summary>
    public bool IsBackwards => backwards;

    private void Start(int fromFrame, bool backwards, Action? completed)
    {
        playId++;
        var playing = clip ?? NoClip();
        pose = Bind(playing);
        this.backwards = backwards;
        var length = playing.Length;
        var from = length == 0 ? 0 : Math.Clamp(fromFrame, 0, length - 1);
        cursor.Start(length, backwards ? length - 1 - from : from, loop);
        onComplete = completed;
        IsPlaying = true;
        if (playing.Length > 0)
        {
            Advance();
        }
    }

    /// <summary>Plays from <paramref name="fromFrame"/> and ends, completing, on entering <paramref name="stopFrame"/>.</summary>
    public void Play(int fromFrame, int stopFrame, Action? completed = null)
    {
        Play(fromFrame, completed);
        if (IsPlaying)
        {
            StopAtFrame(stopFrame);
        }
    }

    /// <summary>The current play ends, completing, when it enters <paramref name="frame"/> (at once when a play that does not loop is already past it).</summary>
    public void StopAtFrame(int frame)
    {
        if (!IsPlaying)
        {
            return;
        }

        cursor.StopAt(backwards && cursor.Length > 0 ? cursor.Length - 1 - Math.Clamp(frame, 0, cursor.Length - 1) : frame);
        Advance();
    }

    /// <summary>Stops where it is: the pose stays and the play will not complete.</summary>
    public void Stop()
    {
        playId++;
        IsPlaying = false;
        onComplete = null;
    }

    private LayerClip NoClip()
    {
        if (!noClipLogged)
        {
            noClipLogged = true;
            Engine.Log.Warning($"The layer animation on '{Name}' has no clip; its plays complete at once.");
        }

        return EmptyClip;
    }

    private LayerPose? Bind(LayerClip playing)
    {
        if (playing.Error is { } error)
        {
            if (!playing.ErrorLogged)
            {
                playing.ErrorLogged = true;
                Engine.Log.Error($"The layer animation clip '{playing.Name}' on '{Name}' cannot be read ({error}); it plays nothing for {playing.Length} frames.");
            }

            return null;
        }

        // Bound once per clip, so the drawables' own tints are read before the clip ever changed them.
        if (pose is { } bound)
        {
            return bound;
        }

        var result = LayerPose.Bind(Object, playing, out var missing);
        if (result is null && !ReferenceEquals(missingLogged, playing))
        {
            missingLogged = playing;
            Engine.Log.Error($"The layer animation clip '{playing.Name}' on '{Name}' names a layer '{missing}' that is not there; it plays nothing for {playing.Length} frames.");
        }

        return result;
    }

    private void Advance()
    {
        var id = playId;
        while (cursor.TryEnterNext(out var step))
        {
            var frame = ClipFrame(step);
            pose?.Apply(frame);
            FrameEntered?.Invoke(this, frame);
            if (id != playId || !IsPlaying)
            {
                return;
            }
        }

        pose?.Apply(backwards && cursor.Length > 0 ? Math.Max(cursor.Length - 1 - cursor.PoseFrame, 0) : cursor.PoseFrame);
        if (cursor.IsFinished)
        {
            var callback = onComplete;
            IsPlaying = false;
            onComplete = null;
            playId++;
            callback?.Invoke();
            Completed?.Invoke(this);
        }
    }

    // The cursor counts a backwards play forwards over the mirrored clip.
    private int ClipFrame(int step) => backwards && step >= 0 && cursor.Length > 0 ? cursor.Length - 1 - step : step;
}
