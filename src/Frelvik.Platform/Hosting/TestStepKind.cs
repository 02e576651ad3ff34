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
