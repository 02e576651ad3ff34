using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the respin, sticky, reel-set and free-spin features
/// <summary>The feature director of Respin, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class RespinSideExperienceDirector(ReelSystem? reelSystem, bool disableLinesDuringRespin) : NeutralSideExperienceDirector
{
    /// <summary>The machine's reels.</summary>
    public ReelSystem? ReelSystem { get; } = reelSystem;

    /// <summary>Whether the line cycle is left out during respins.</summary>
    public bool DisableLinesDuringRespin { get; } = disableLinesDuringRespin;
}
