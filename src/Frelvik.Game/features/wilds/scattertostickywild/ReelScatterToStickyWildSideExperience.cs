using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.ScatterToStickyWild;

/// <summary>
/// The reel's part of scatter to sticky wild: a held wild that should look as drawn gets its former
/// face back, and every held cell's record learns its reel symbol and reel. The reel always spins.
/// </summary>
public sealed class ReelScatterToStickyWildSideExperience(MachineSettings settings, Reel reel) : NeutralReelSideExperience(settings: settings, reel: reel)
{
    public MachineSettings m_machineSettings { get; } = settings;

    public Reel reelObject { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var data in symbolData.sideExperiences.OfType<ScatterToStickyWildSideExperienceSymbolData>())
        {
            if (data.isWildButShouldLookNormal && m_machineSettings is not null)
            {
                var names = m_machineSettings.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames(data.originalItemIdentifier, symbol.Engine.Log);
                symbol.setSymbol(data.originalSymbolIdentifier, names, m_machineSettings.HEIGHT_CONFIGURATION);
            }

            data.symbol = symbol;
            data.reelObject = reelObject;
        }
    }
}
