namespace Frelvik.Platform.Animation;

/// <summary>
/// Where a play of a clip is, in frames counted from the start of the play across loops, and which
/// frames it has entered. A step moves the play head; <see cref="TryEnterNext"/> then hands out
/// every frame the step reached, one by one and in order, including those a long step jumped over
/// and those of each loop it went round.
/// </summary>
internal struct LayerCursor
{
    // Float steps of 1/60 s times 30 frames can land a hair below a whole frame.
    private const double FrameSlack = 1e-4;

    private double head;
    private long entered;
    private long stopAt;

    public int Length { get; private set; }

    public bool Loop { get; set; }

    /// <summary>The frame last entered, in the clip (−1 before the first).</summary>
    public readonly int Frame => entered < 0 || Length == 0 ? -1 : (int)(entered % Length);

    /// <summary>The play head within the clip, for posing: it rests on the last frame reached once the play ended.</summary>
    public readonly double PoseFrame => Length == 0 ? 0 : IsFinished ? Frame : Loop ? head % Length : Math.Min(head, Length - 1);

    /// <summary>True once every frame up to the end (the clip's, or the stop frame) has been entered.</summary>
    public readonly bool IsFinished =>
        Length == 0
        || (stopAt >= 0 ? entered >= stopAt : !Loop && head + FrameSlack >= Length && entered >= Length - 1);

    public void Start(int length, int fromFrame, bool loop)
    {
        Length = length;
        Loop = loop;
        var from = length == 0 ? 0 : Math.Clamp(fromFrame, 0, length - 1);
        head = from;
        entered = from - 1;
        stopAt = -1;
    }

    /// <summary>The play ends when it enters <paramref name="frame"/>: next time round when it already went past it while looping, at once otherwise.</summary>
    public void StopAt(int frame)
    {
        if (Length == 0)
        {
            return;
        }

        long target = Math.Clamp(frame, 0, Length - 1);
        var passStart = entered < 0 ? 0 : entered - (entered % Length);
        target += passStart;
        if (target < entered)
        {
            target = Loop ? target + Length : Math.Max(entered, 0);
        }

        stopAt = target;
    }

    public void Step(double frames) => head += frames;

    public bool TryEnterNext(out int frame)
    {
        frame = -1;
        if (Length == 0)
        {
            return false;
        }

        var reached = (long)Math.Floor(head + FrameSlack);
        if (!Loop)
        {
            reached = Math.Min(reached, Length - 1);
        }

        if (stopAt >= 0)
        {
            reached = Math.Min(reached, stopAt);
        }

        if (entered >= reached)
        {
            Rebase();
            return false;
        }

        entered++;
        frame = (int)(entered % Length);
        return true;
    }

    /// <summary>Keeps the counts small on a play that loops for ever.</summary>
    private void Rebase()
    {
        if (Loop && stopAt < 0 && entered >= Length)
        {
            var passes = entered / Length * Length;
            entered -= passes;
            head -= passes;
        }
    }
}
