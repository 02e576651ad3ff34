using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.SymbolsToWild;

/// <summary>
/// The reel's part of the symbols-to-wild feature: a cell turned wild stops showing its former
/// face, so the theme controller can turn it into the wild in view, and the cell's records learn
/// the reel symbol and the reel that show them.
/// </summary>
public sealed class ReelSymbolsToWildSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel)
{
    public MachineSettings m_MachineSettings { get; } = settings;

    public Reel m_Reel { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var data in symbolData.sideExperiences.OfType<SymbolsToWildSideExperienceSymbolData>())
        {
            data.symbol = symbol;
            data.reel = m_Reel;
            if (m_MachineSettings is not null)
            {
                var names = m_MachineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)data.preSymbolType, symbol.Engine.Log);
                symbol.setSymbol(data.preSymbolType, names, m_MachineSettings.HEIGHT_CONFIGURATION);
            }
        }
    }
}
