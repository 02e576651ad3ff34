/*
 * Carries the slide data of one locked reel from buildFakeReel, which creates it, to
 * reelPostionAnimation, which moves its object.
 */
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.TallSymbolLock;

public sealed partial class TallSymbolLockNudgeAnimationController
{
    /// <summary>A locked reel's stand-in during the nudge: copies of its cells under one object that slides.</summary>
    public sealed class NudgingWildsFakeReel(SceneObject fakeReel, Reel originalReel, int direction, int numOfAddedSymbols, float yDistanceBetweenSymbols)
    {
        public SceneObject fakeReel { get; } = fakeReel;

        public Reel originalReel { get; } = originalReel;

        public int direction { get; } = direction;

        /// <summary>
        /// A count of cell spacings without a sign; direction supplies the sign of the move.
        /// </summary>
        public int numOfAddedSymbols { get; } = numOfAddedSymbols;

        public float yDistanceBetweenSymbols { get; } = yDistanceBetweenSymbols;

        public List<Symbol> visibleSymbolList { get; } = [];

        /// <summary>
        /// Receives live symbols only, so it can be shorter than the reel.
        /// </summary>
        public List<Symbol> originalSymbolsList { get; } = [];
    }
}
