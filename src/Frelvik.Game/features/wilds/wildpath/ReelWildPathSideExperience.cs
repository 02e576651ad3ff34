using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>
/// The reel's part of the wild path: a cell a path turned wild stops showing the face it had before,
/// so the display can turn it in view, and each record learns the reel symbol and reel that show it.
/// </summary>
public sealed class ReelWildPathSideExperience(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag, settings, reel)
{
    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        symbol.shouldAnimate = true;
        foreach (var record in symbolData.sideExperiences.OfType<WildPathSideExperienceSymbolData>())
        {
            if (record.origSymbolIdentifier != (int)OddsData.SYMBOLS.WILD && Settings is { } settings)
            {
                var names = settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)record.origSymbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol(record.origSymbolIdentifier, names, settings.HEIGHT_CONFIGURATION);
            }

            record.symbol = symbol;
            record.reelObject = Reel;
        }
    }
}
