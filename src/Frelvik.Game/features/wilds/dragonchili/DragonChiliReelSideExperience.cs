using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>The reel's part of the dragon chili: a result cell showing a chili ("JACKPOT") learns the reel symbol drawing it and its reel.</summary>
public sealed class DragonChiliReelSideExperience(int reelIndex) : NeutralReelSideExperience(reelIndex: reelIndex)
{
    public const string CHILI_ITEM = "JACKPOT";

    public int reelIndex => ReelIndex;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null || symbol.dimensions?.itemIdentifier != CHILI_ITEM)
        {
            return;
        }

        symbolData.sideExperiences.Add(new DragonChiliResultSymbolData { ChiliSymbol = symbol, reelIndex = ReelIndex });
    }
}
