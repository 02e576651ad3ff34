using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Chess;

/// <summary>
/// The reel's part of wild chess: a cell the knights turned wild lands showing the face it had
/// before (a knight in free spins its collect face), so the display can turn it in view; each record
/// learns the reel symbol and reel that show it.
/// </summary>
public sealed class ReelWildChessSideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag, settings, reel)
{
    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        symbol.shouldAnimate = true;
        foreach (var record in symbolData.sideExperiences.OfType<WildChessSideExperienceSymbolData>())
        {
            if (record.OriginalSymbolIdentifier == (int)OddsData.SYMBOLS.WILD)
            {
                continue;
            }

            if (Settings is { } machine)
            {
                var names = machine.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)record.OriginalSymbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol(record.OriginalSymbolIdentifier, names, machine.HEIGHT_CONFIGURATION);
                if (!string.IsNullOrEmpty(record.SpecialSymbolSpriteName))
                {
                    symbol.setSymbol(record.OriginalSymbolIdentifier, [record.SpecialSymbolSpriteName], machine.HEIGHT_CONFIGURATION);
                }
            }

            record.Symbol = symbol;
            record.Reel = Reel;
        }
    }
}
