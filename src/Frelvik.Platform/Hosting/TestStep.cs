namespace Frelvik.Platform.Hosting;

/// <summary>One named step of a <see cref="TestScene"/>.</summary>
public sealed record TestStep(string Name, TestStepKind Kind, Action? Action, Func<bool>? Condition, int MaxFrames);
