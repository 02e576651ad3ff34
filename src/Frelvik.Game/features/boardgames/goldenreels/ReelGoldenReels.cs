using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>The reel's part of the golden reels: each trigger record of a shown cell learns the drawn symbol and its reel.</summary>
public sealed class ReelGoldenReels(Reel reel) : NeutralReelSideExperience(reel: reel)
{
    public Reel m_Reel { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<GoldenReelsSymbolData>())
        {
            record.symbol = symbol;
            record.reel = m_Reel;
        }
    }
}
