using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>The reel's part of the extra free spins: each cell record learns the reel symbol that shows it and this reel.</summary>
public sealed class ReelAdditionalFreeSpinsFromSymbol(Reel reel) : NeutralReelSideExperience(reel: reel)
{
    public Reel? reelObject => Reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<AdditionalFreeSpinsSymbolDataSideExperience>())
        {
            record.symbol = symbol;
            record.ReelObject = Reel;
        }
    }
}
