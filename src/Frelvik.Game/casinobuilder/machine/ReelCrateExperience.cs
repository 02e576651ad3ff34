using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>The crates' part on one reel: ties each crate cell's record to the symbol view that shows it and to this reel, for the crate display's frames.</summary>
public sealed class ReelCrateExperience(string machineTag, Reel reel) : NeutralReelSideExperience(machineTag: machineTag, reel: reel)
{
    public string m_MachineTag { get; } = machineTag;

    public Reel m_Reel { get; } = reel;

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbolData);
        foreach (var record in symbolData.sideExperiences)
        {
            if (record is CrateSideExperienceSymbolData crate)
            {
                crate.Symbol = symbol;
                crate.reel = m_Reel;
            }
        }
    }
}
