using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.Features.Stubs;

// stub: neutral answers; this director's wins come with the casino builder features
/// <summary>The feature director of Crate, made with its machine; it shows nothing until its feature is built.</summary>
public sealed class CrateSideExperienceDirector(int numOfSymbolsForAWin) : NeutralSideExperienceDirector
{
    /// <summary>The crate symbols needed for a crate win.</summary>
    public int NumOfSymbolsForAWin { get; } = numOfSymbolsForAWin;
}
