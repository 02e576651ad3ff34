namespace Frelvik.Platform.Tweens;

/// <summary>A part of a <see cref="TweenFlow"/> and the second it starts at.</summary>
public readonly record struct FlowEntry(float StartTime, Motion Motion);
