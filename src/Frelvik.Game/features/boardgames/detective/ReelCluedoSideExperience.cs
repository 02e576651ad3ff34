using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>The detective game's part of one reel: it ties each character record of a placed cell to the drawn symbol and this reel.</summary>
public sealed class ReelCluedoSideExperience(Reel reel) : NeutralReelSideExperience(reel: reel)
{
    public Reel m_Reel { get; } = reel ?? throw new ArgumentNullException(nameof(reel));

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<CluedoSideExperienceSymbolData>())
        {
            record.Symbol = symbol;
            record.Reel = m_Reel;
        }
    }
}
