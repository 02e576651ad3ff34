namespace Frelvik.Game.Presentation.Lines;

/// <summary>A pay line to show with <see cref="LineDisplayer"/>.</summary>
public sealed record LineDisplayInfo(int lineNumber);
