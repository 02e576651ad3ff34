using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the respin, sticky, reel-set and free-spin features
/// <summary>The feature director of StickySymbols, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class StickySymbolsSideExperienceDirector(ReelSystem? reelSystem, bool disableBigWin) : NeutralSideExperienceDirector
{
    /// <summary>The machine's reels.</summary>
    public ReelSystem? ReelSystem { get; } = reelSystem;

    /// <summary>Whether big wins are left out while symbols stick.</summary>
    public bool DisableBigWin { get; } = disableBigWin;
}
