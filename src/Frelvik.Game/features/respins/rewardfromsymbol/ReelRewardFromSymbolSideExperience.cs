using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Respins.RewardFromSymbol;

/// <summary>The reel's part of the reward from symbol: each counted cell's record learns the reel symbol that shows it and this reel.</summary>
public sealed class ReelRewardFromSymbolSideExperience(Reel reel) : NeutralReelSideExperience(reel: reel)
{
    public Reel? m_Reel => Reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<RewardFromSymbolSideExperienceSymbolData>())
        {
            record.symbol = symbol;
            record.reel = m_Reel;
        }
    }
}
