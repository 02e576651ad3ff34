using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

/// <summary>
/// A reel's part of wild tunes: every wild-tunes record learns the symbol that shows it, and the
/// sticky wild's cell shows the symbol it covers, for the display to turn wild. The reel always
/// spins; its cells keep their one-cell size, so it is not measured again.
/// </summary>
public sealed class ReelWildTunesSideExperience(MachineSettings settings) : NeutralReelSideExperience(settings: settings)
{
    public MachineSettings m_MachineSettings { get; } = settings ?? throw new ArgumentNullException(nameof(settings));

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var record in symbolData.sideExperiences.OfType<WildTunesCompositeSideExperienceSymbolData>())
        {
            record.symbol = symbol;
            if (record.isSymbolStickyWild && record.originalItemIdentifier.Length > 0)
            {
                var names = m_MachineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(record.originalItemIdentifier, symbol.Engine.Log);
                symbol.setSymbol(record.originalSymbolIdentifier, names, m_MachineSettings.HEIGHT_CONFIGURATION);
            }
        }
    }

    // The temple lays its machines out anew between spins: each reel measures its window before the spin.
    public override bool shouldRecalculateReelDefinitions(int reelIndex) => true;
}
