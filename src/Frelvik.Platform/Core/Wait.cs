namespace Frelvik.Platform.Core;

internal enum WaitKind
{
    NextFrame,
    ScaledSeconds,
    UnscaledSeconds,
    Frames,
    EndOfFrame,
    Until,
    While,
    Task,
    Operation,
    Routine,
}

/// <summary>
/// What a routine yields to say how long it waits. Yielding <c>null</c> waits for the next frame;
/// yielding an <see cref="System.Collections.IEnumerator"/> runs it as a nested routine and resumes
/// right after it ends; yielding a <see cref="Routine"/>, a <see cref="System.Threading.Tasks.Task"/>
/// or an <see cref="IAsyncOperation"/> waits for it to finish. Instances hold no state of their own,
/// so one can be yielded again and again.
/// </summary>
public sealed class Wait
{
    private Wait(WaitKind kind, double amount = 0, Func<bool>? condition = null, object? target = null)
    {
        Kind = kind;
        Amount = amount;
        Condition = condition;
        Target = target;
    }

    /// <summary>Resumes in the next frame's routine phase.</summary>
    public static Wait NextFrame { get; } = new(WaitKind.NextFrame);

    /// <summary>Resumes after the frame's late updates, before destroys and drawing.</summary>
    public static Wait EndOfFrame { get; } = new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal double Amount { get; }

    internal Func<bool>? Condition { get; }

    internal object? Target { get; }

    /// <summary>Waits <paramref name="seconds"/> of scaled time (frozen while the time scale is 0).</summary>
    public static Wait Seconds(double seconds) => new(WaitKind.ScaledSeconds, seconds);

    /// <summary>Waits <paramref name="seconds"/> of real time, whatever the time scale.</summary>
    public static Wait SecondsUnscaled(double seconds) => new(WaitKind.UnscaledSeconds, seconds);

    /// <summary>Waits <paramref name="count"/> frames (at least one).</summary>
    public static Wait Frames(int count) => new(WaitKind.Frames, Math.Max(1, count));

    /// <summary>Checks <paramref name="condition"/> once a frame and resumes when it is true.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, condition: condition);

    /// <summary>Checks <paramref name="condition"/> once a frame and resumes when it is false.</summary>
    public static Wait While(Func<bool> condition) => new(WaitKind.While, condition: condition);

    public static Wait For(Task task) => new(WaitKind.Task, target: task);

    public static Wait For(IAsyncOperation operation) => new(WaitKind.Operation, target: operation);

    public static Wait For(Routine routine) => new(WaitKind.Routine, target: routine);
}
