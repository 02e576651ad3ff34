using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

/// <summary>
/// The reel's part of the Voltrane charges: each charge or lightning record of a shown cell learns
/// its reel symbol and reel, and a cell the charges turned wild shows the symbol it held until the
/// bolt strikes it (the display then draws the wild).
/// </summary>
public sealed class ReelVoltraneSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel)
{
    public MachineSettings machineSettings { get; } = settings;

    public Reel reelObject { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<VoltraneSideExperienceSymbolData>())
        {
            if (record.shouldTurnWild && machineSettings is not null)
            {
                var names = machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(record.originalItemIdentifier, symbol.Engine.Log);
                symbol.setSymbol(record.originalSymbolIdentifier, names, machineSettings.HEIGHT_CONFIGURATION);
            }

            record.symbol = symbol;
            record.reelObject = reelObject;
        }
    }

    public override void setCascadeSymbol(Symbol animationSymbol, ResultSymbolData resultSymbolData, List<string>? symbolSpriteNames, MachineSettings machineSettings, eCascadingExperiencePoint cascadePosition)
    {
        if (cascadePosition == eCascadingExperiencePoint.CASCADE_ADDED && resultSymbolData is not null)
        {
            HandleResultSymbol(animationSymbol, resultSymbolData);
        }
    }
}
