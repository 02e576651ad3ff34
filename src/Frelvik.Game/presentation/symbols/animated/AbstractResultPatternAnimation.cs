using Frelvik.Game.Presentation.Reels;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>The animation on a result-pattern template, started over the block of the result that shows the pattern.</summary>
public abstract class AbstractResultPatternAnimation : Component
{
    /// <param name="reelSystem">The machine's reels.</param>
    /// <param name="x">The reel index of the pattern's first column.</param>
    /// <param name="y">The row index of the pattern's first row.</param>
    public abstract void init(ReelSystem reelSystem, int x, int y);
}
