using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Dragon;

/// <summary>
/// The dragon's note on a cell it turned wild (or the wild the build-up passes over): the face the
/// reels show before the wild; the reel's part adds the reel symbol that shows the cell.
/// </summary>
public sealed class WildDragonSideExperienceSymbolData(string origItemIdentifier, int origSymbolIdentifier) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.WILD_DRAGON_EXPERIENCE;

    public string origItemIdentifier { get; } = origItemIdentifier ?? string.Empty;

    public int origSymbolIdentifier { get; } = origSymbolIdentifier;

    public Symbol? symbol { get; set; }
}
