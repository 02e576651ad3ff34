using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Respins.Numbers;

/// <summary>
/// The number of free spins one scatter cell drew, with its place in the visible grid; the reel's
/// part fills in the reel symbol that shows the cell and its reel.
/// </summary>
public sealed class FreeSpinNumberGeneratorSymbolData(int row, int column, int freeSpinResult) : ISideExperienceSymbolData
{
    public int Row { get; } = row;

    /// <summary>The reel index.</summary>
    public int Column { get; } = column;

    public int FreeSpinResult { get; } = freeSpinResult;

    public Symbol? Symbol { get; set; }

    public Reel? Reel { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.FREE_SPIN_NUMBER_GENERATOR;
}
