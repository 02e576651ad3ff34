using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.Jumping;

/// <summary>
/// The reel's part of the jumping wilds: a cell a wild jumped onto stops showing its former face,
/// so the theme can land the wild on it in view, and its record learns the reel symbol.
/// </summary>
public sealed class ReelJumpingWildsSideExperience(MachineSettings settings, string machineTag, Reel reel) : NeutralReelSideExperience(settings: settings, machineTag: machineTag, reel: reel)
{
    public MachineSettings? m_MachineSettings => Settings;

    public string? m_RequestTag => MachineTag;

    public Reel? m_Reel => Reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbol is null || symbolData is null)
        {
            return;
        }

        foreach (var data in symbolData.sideExperiences.OfType<JumpingWildsSideExperienceSymbolData>())
        {
            if (Settings is { } machine)
            {
                var names = machine.SYMBOL_SPRITES_DEFINITIONS.GetSymbolSpriteNames((OddsData.SYMBOLS)data.preSymbolIdentifier, symbol.Engine.Log);
                symbol.setSymbol(data.preSymbolIdentifier, names, machine.HEIGHT_CONFIGURATION);
            }

            data.symbol = symbol;
        }
    }
}
