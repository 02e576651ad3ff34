using Frelvik.Game.Players.Data;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The record on one crate cell: the crate kind of the spin and, once the reel has shown the cell
/// (<see cref="ReelCrateExperience"/>), the symbol view and its reel, which the crate display frames.
/// </summary>
public sealed class CrateSideExperienceSymbolData(Crate crate) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.CRATE_DATA;

    public Crate m_Crate { get; set; } = crate;

    public Symbol? Symbol { get; set; }

    /// <summary>A crate component on the view; nothing sets it.</summary>
    public CrateSymbol? CrateSymbol { get; set; }

    public Reel? reel { get; set; }
}
