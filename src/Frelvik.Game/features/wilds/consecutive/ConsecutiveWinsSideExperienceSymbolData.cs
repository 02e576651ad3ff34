using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>
/// The streak's record on a cell: whether it turned the cell wild (and from which listed symbol),
/// or marks a symbol that turns wild from the next spin on, and the symbols wild at this spin.
/// </summary>
public sealed class ConsecutiveWinsSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.CONSECUTIVE_WINS;

    public int OrigSymbolIdentifier { get; set; }

    public string OrigItemIdentifier { get; set; } = string.Empty;

    public Symbol? Symbol { get; set; }

    public Reel? Reel { get; set; }

    public bool ShouldChange { get; set; }

    public bool IsBuildUpSymbol { get; set; }

    public List<OddsData.SYMBOLS>? AvailableSymbolToChange { get; set; }
}
