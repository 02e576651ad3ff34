using Frelvik.Game.Presentation.Reels;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the wild and symbol-transformation features
/// <summary>The feature director of OnReelsWild, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class OnReelsWildDirector(ReelSystem? reelSystem) : NeutralSideExperienceDirector
{
    /// <summary>The machine's reels.</summary>
    public ReelSystem? ReelSystem { get; } = reelSystem;
}
