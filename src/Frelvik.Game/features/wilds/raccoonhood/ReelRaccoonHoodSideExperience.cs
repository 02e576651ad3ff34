using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Wilds.RaccoonHood;

/// <summary>
/// The reel's part of the raccoon hood: a changed cell's record learns its reel symbol and reel; on
/// a hammer follow-up spin the reel stands still with its first strip symbol hidden, so the new
/// symbols can be pushed in. The hammer's first spin spins as usual.
/// </summary>
public sealed class ReelRaccoonHoodSideExperience(Reel reel) : NeutralReelSideExperience(reel: reel)
{
    public Reel m_Reel { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbolData?.sideExperiences.FirstOrDefault(d => d.type == SideExperienceDataType.RACCOONHOOD_DATA) is RaccoonHoodSideExperienceSymbolData data)
        {
            data.Symbol = symbol;
            data.Reel = m_Reel;
        }
    }

    public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex)
    {
        var hammer = currentSpinResult?.resultSet?.sideExperiencesResultData.OfType<RaccoonHoodSideExperienceResultData>()
            .FirstOrDefault(d => d.RaccoonExperienceType == RaccoonHoodSideExperience.RaccoonExperienceType.LuckyHammer);
        if (hammer is null)
        {
            return true;
        }

        if (m_Reel?.stripList is { Count: > 0 } strip && strip[0] is { } first)
        {
            first.Object.SetActive(false);
        }

        return hammer.Data is RaccoonHammerExperienceResultData { IsFirstSpin: true };
    }
}
