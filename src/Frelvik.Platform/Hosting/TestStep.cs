namespace Frelvik.Platform.Hosting;

public enum TestStepKind
{
    /// <summary>Runs an action once.</summary>
    Action,

    /// <summary>Waits, frame by frame, until a condition holds (fails after its frame limit).</summary>
    Until,

    /// <summary>Checks a condition once.</summary>
    Assert,
}

/// <summary>One named step of a <see cref="TestScene"/>.</summary>
public sealed record TestStep(string Name, TestStepKind Kind, Action? Action, Func<bool>? Condition, int MaxFrames);
