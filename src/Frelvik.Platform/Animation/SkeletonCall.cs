namespace Frelvik.Platform.Animation;

/// <summary>One call made on a skeleton's track, as recorded for tests and headless runs.</summary>
public readonly record struct SkeletonCall(SkeletonCallKind Kind, string Name, bool Loop);
