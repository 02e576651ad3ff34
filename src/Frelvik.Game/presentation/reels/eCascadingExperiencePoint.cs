namespace Frelvik.Game.Presentation.Reels;

/// <summary>Where in a cascade a symbol is dressed by the reel's features.</summary>
public enum eCascadingExperiencePoint
{
    /// <summary>A symbol of a full drop-in.</summary>
    CASCADE_INITIAL = 0,

    /// <summary>A surviving symbol that falls into a gap.</summary>
    CASCADE_DROP = 1,

    /// <summary>A new symbol that enters from above the reel.</summary>
    CASCADE_ADDED = 2,
}
