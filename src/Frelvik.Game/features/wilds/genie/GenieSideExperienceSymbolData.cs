using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Genie;

/// <summary>
/// The genie's note on one visible cell of a spin it came in: whether it turned the cell wild and
/// what the cell held before; the reel's part adds the reel symbol that shows the cell.
/// </summary>
public sealed class GenieSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.GENIE_SIDE_EXPERIENCE;

    public string OrigItemIdentifier { get; private set; } = string.Empty;

    public int OrigSymbolIdentifier { get; private set; }

    public Symbol? Symbol { get; set; }

    public bool IsNeedsToBeChanged { get; private set; }

    /// <summary>Records what the cell held before it turned wild and marks it as turned.</summary>
    public void initSymbolData(string origItemIdentifier, int origSymbolIdentifier)
    {
        OrigItemIdentifier = origItemIdentifier ?? string.Empty;
        OrigSymbolIdentifier = origSymbolIdentifier;
        IsNeedsToBeChanged = true;
    }
}
