using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel machine's part on each reel: every mark on a cell laid on the reel learns the symbol
/// that shows it, so the display can animate the wheel symbols and the jokers where they stand.
/// </summary>
public sealed class NimbrelWheelSideExperienceReel(string machineTag, MachineSettings settings, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, settings: settings, reel: reel)
{
    public Reel m_Reel => Reel!;

    public MachineSettings m_MachineSettings => Settings!;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbol);
        ArgumentNullException.ThrowIfNull(symbolData);
        foreach (var mark in symbolData.sideExperiences.OfType<NimbrelWheelSideExperienceSymbolData>())
        {
            mark.symbol = symbol;
        }
    }
}
