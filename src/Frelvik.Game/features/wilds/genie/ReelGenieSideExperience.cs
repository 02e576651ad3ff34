using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>
/// The reel's part of the genie: a cell the genie turned wild lands showing what it held before,
/// so the genie can turn it in view; every genie record of the cell learns its reel symbol.
/// </summary>
public sealed class ReelGenieSideExperience(string machineTag, MachineSettings settings) : NeutralReelSideExperience(machineTag: machineTag, settings: settings)
{
    public string m_resourceRequestTag { get; } = machineTag;

    public MachineSettings m_machineSettings { get; } = settings;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<GenieSideExperienceSymbolData>())
        {
            if (record.IsNeedsToBeChanged && m_machineSettings is not null)
            {
                var names = m_machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)record.OrigSymbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol(record.OrigSymbolIdentifier, names, m_machineSettings.HEIGHT_CONFIGURATION);
            }

            record.Symbol = symbol;
        }
    }
}
