using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>
/// A cell of the collectable symbol on a spin's grid: the item drawn for the spin (the same on
/// every cell of it), the cell, and whether the item went to the bar on this spin through a line
/// win this cell belongs to. The reel's part fills in the reel and the symbol that show the cell.
/// </summary>
public sealed class CollectableSymbolSideBarSideExperienceSymbolData(CollectableItem item, int column, int row, bool isWinSymbol) : ISideExperienceSymbolData
{
    public CollectableItem CollectableItem { get; } = item ?? throw new ArgumentNullException(nameof(item));

    public int ColumnOnReels { get; } = column;

    public int RowOnReels { get; } = row;

    public bool IsWinSymbol { get; } = isWinSymbol;

    public Symbol? Symbol { get; set; }

    public Reel? Reel { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE;
}
