namespace Frelvik.Game.Presentation.Reels;

/// <summary>A machine's display graph as the reels know it: the reel system tells it whose reels it shows.</summary>
public interface IReelSystemDisplayGraph
{
    /// <summary>The reel system the graph reads its symbols from; set when the reel system is built with the graph.</summary>
    ReelSystem? reelSystem { get; set; }
}

/// <summary>A component of the machine object that holds the machine's display graph (none when it has none).</summary>
public interface ISideExperienceGraphHolder
{
    /// <summary>The display graph the machine view hands to its reel system and reels; null when there is none.</summary>
    IReelSystemDisplayGraph? DisplayGraph { get; }
}
