namespace Frelvik.Platform.Animation;

/// <summary>Track 0: setting, queueing and stepping animations.</summary>
public sealed partial class SkeletonAnimation
{
    /// <summary>Plays <paramref name="name"/> on track 0 from its start, replacing what played and dropping the queue.</summary>
    public void SetAnimation(string name, bool loop)
    {
        name ??= string.Empty;
        Record(new SkeletonCall(SkeletonCallKind.Set, name, loop));
        queue.Clear();
        if (Owner is null || !IsStarted)
        {
            // Set before the skeleton runs (from a template, say): it starts with the component.
            pendingStart = new SkeletonCall(SkeletonCallKind.Set, name, loop);
            animationName = name;
            this.loop = loop;
            return;
        }

        Begin(name, loop);
    }

    /// <summary>
    /// Queues <paramref name="name"/> after the animation on track 0: it starts when a non-looping
    /// one ends, or at the end of a looping one's pass; with nothing playing it starts at once.
    /// </summary>
    public void AddAnimation(string name, bool loop)
    {
        name ??= string.Empty;
        Record(new SkeletonCall(SkeletonCallKind.Add, name, loop));
        if (pendingStart is not null || (IsPlaying && current is not null))
        {
            queue.Enqueue(new SkeletonCall(SkeletonCallKind.Add, name, loop));
            return;
        }

        if (Owner is null || !IsStarted)
        {
            pendingStart = new SkeletonCall(SkeletonCallKind.Add, name, loop);
            return;
        }

        Begin(name, loop);
    }

    private void Begin(string name, bool loopIt)
    {
        if (!clips.TryGetValue(name, out var clip))
        {
            if (loggedNames.Add(name))
            {
                Engine.Log.Error($"The skeleton on '{Name}' has no animation '{name}'; its pose is held.");
            }

            // The pose stays where it is; nothing runs until a known animation is set.
            IsPlaying = false;
            current = null;
            queue.Clear();
            return;
        }

        current = clip;
        animationName = name;
        loop = loopIt;
        playCount++;
        cursor.Start(clip.Length, 0, loopIt);
        IsPlaying = true;
        Advance(clip);
    }

    private void Advance(LayerClip clip)
    {
        var pose = PoseFor(clip);
        var previous = cursor.Frame;
        while (cursor.TryEnterNext(out var frame))
        {
            // A looping animation hands over to a queued one when its pass ends.
            if (cursor.Loop && queue.Count > 0 && frame == 0 && previous >= 0)
            {
                Next();
                return;
            }

            if (!RaiseKeys(clip, frame))
            {
                return;
            }

            previous = frame;
        }

        pose?.Apply(cursor.PoseFrame);
        if (cursor.Loop)
        {
            return;
        }

        if (!cursor.IsFinished)
        {
            return;
        }

        var ended = animationName;
        IsPlaying = false;
        Completed?.Invoke(this, ended);
        if (!IsPlaying && ReferenceEquals(current, clip) && queue.Count > 0)
        {
            Next();
        }
    }

    private void Next()
    {
        var next = queue.Dequeue();
        Begin(next.Name, next.Loop);
    }

    private LayerPose? PoseFor(LayerClip clip)
    {
        if (poses.TryGetValue(clip, out var pose))
        {
            return pose;
        }

        if (clip.Error is { } error)
        {
            if (!clip.ErrorLogged)
            {
                clip.ErrorLogged = true;
                Engine.Log.Error($"The skeleton animation '{animationName}' on '{Name}' cannot be read ({error}); it poses nothing.");
            }
        }
        else
        {
            pose = LayerPose.Bind(Object, clip, out var missing);
            if (pose is null)
            {
                Engine.Log.Error($"The skeleton animation '{animationName}' on '{Name}' names a bone '{missing}' that is not there; it poses nothing.");
            }
            else
            {
                NoteSetup(pose);
            }
        }

        poses[clip] = pose;
        return pose;
    }

    private void Record(SkeletonCall call)
    {
        if (calls.Count == MaxRecordedCalls)
        {
            calls.RemoveAt(0);
        }

        calls.Add(call);
    }
}
