namespace Frelvik.Platform.Animation;

/// <summary>A named event raised when a skeleton animation enters <see cref="Frame"/>.</summary>
public readonly record struct SkeletonEventKey(int Frame, string Name);
