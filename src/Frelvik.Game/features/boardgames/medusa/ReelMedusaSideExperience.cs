using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// A reel's part of the medusa trail: a cell the medusa touched stops showing the symbol drawn
/// there (a stone wild still looks as it landed until the medusa's gaze turns it on screen), and
/// each record learns the symbol and reel that show it. The reel always spins.
/// </summary>
public sealed class ReelMedusaSideExperience(string machineTag, MachineSettings settings, Reel reel)
    : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel)
{
    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null || Settings is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<MedusaSideExperienceSymbolData>())
        {
            var sprites = Settings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(record.originalItemIdentifier, symbol.Engine.Log);
            symbol.setSymbol(record.originalSymbolIdentifier, sprites, Settings.HEIGHT_CONFIGURATION);
            record.symbol = symbol;
            record.reel = Reel;
        }
    }
}
