using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Respins.ConstReels;

/// <summary>
/// One wild cell shown as a normal symbol during the feature's free spins: the cell, and the reel
/// symbol and reel that show it (filled in by the reel's part when the result lands on the reel).
/// </summary>
public sealed class ConstReelsChangedDuringFreeSpinsSymbolData(ResultSymbolData resultSymbolData) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.SCATTER_CHANGE_REEL_EXPERIENCE;

    public ResultSymbolData resultSymbolData { get; } = resultSymbolData;

    public Symbol? symbol { get; set; }

    public Reel? reel { get; set; }
}
