using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>
/// One cell an expansion turned wild: what it showed before, whether it is its column's middle cell
/// (where the tall wild grows) and its column; the reel's part fills in the reel symbol and the reel
/// that show it when the reels stop.
/// </summary>
public sealed class WildExpandedSideExperienceSymbolData(string origItemIdentifier, int origSymbolIdentifier, bool isInTheMiddle, int column) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.EXPANDED_WILD_EXPERIENCE;

    public string origItemIdentifier { get; } = origItemIdentifier ?? string.Empty;

    public int origSymbolIdentifier { get; } = origSymbolIdentifier;

    public bool isInTheMiddle { get; } = isInTheMiddle;

    public int column { get; } = column;

    public Symbol? symbol { get; set; }

    public Reel? reel { get; set; }
}
