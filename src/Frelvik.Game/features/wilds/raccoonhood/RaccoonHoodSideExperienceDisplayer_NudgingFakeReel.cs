using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

public sealed partial class RaccoonHoodSideExperienceDisplayer
{
    /// <summary>A reel's stand-in while the hammer pushes: copies of its old symbols and, beyond them, the new ones, under one object that slides.</summary>
    public sealed class NudgingFakeReel(SceneObject fakeReel, Reel originalReel, int direction, float yDistanceBetweenSymbols)
    {
        public SceneObject fakeReel { get; } = fakeReel;

        public Reel originalReel { get; } = originalReel;

        /// <summary>+1 pushes up, −1 down.</summary>
        public int direction { get; } = direction;

        public float yDistanceBetweenSymbols { get; } = yDistanceBetweenSymbols;

        public List<Symbol> addedSymbolList { get; } = [];

        public List<Symbol> originalSymbolsList { get; } = [];

        public int NumOfSymbols => addedSymbolList.Count;
    }
}
