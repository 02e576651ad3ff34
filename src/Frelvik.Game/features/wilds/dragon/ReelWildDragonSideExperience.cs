using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>
/// The reel's part of the wild dragon: a cell the dragon marked lands showing its ordinary face, so
/// the dragon can burn it into a wild in view; each of the cell's dragon records learns its reel symbol.
/// </summary>
public sealed class ReelWildDragonSideExperience(string machineTag, MachineSettings settings) : NeutralReelSideExperience(machineTag: machineTag, settings: settings)
{
    public string resourceRequestTag { get; } = machineTag;

    public MachineSettings machineSettings { get; } = settings;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<WildDragonSideExperienceSymbolData>())
        {
            if (machineSettings is not null)
            {
                var names = machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)record.origSymbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol(record.origSymbolIdentifier, names, machineSettings.HEIGHT_CONFIGURATION);
            }

            record.symbol = symbol;
        }
    }
}
