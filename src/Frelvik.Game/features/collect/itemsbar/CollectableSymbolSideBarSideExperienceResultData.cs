using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.ItemsBar;

/// <summary>
/// The items bar's record of a spin (or of the machine's opening): the coins the spin pays for a
/// full set (0 otherwise) and the feature's own item list, shared, not copied: the presentation
/// reads it while the spin shows, before the next spin empties a full set.
/// </summary>
public sealed class CollectableSymbolSideBarSideExperienceResultData(long winAmount, List<CollectableItem> items) : ISideExperienceResultData
{
    public long WinAmount { get; set; } = winAmount;

    public List<CollectableItem> CollectableItems { get; } = items ?? throw new ArgumentNullException(nameof(items));

    public SideExperienceDataType type => SideExperienceDataType.COLLECTABLE_SYMBOL_SIDE_BAR_EXPERIENCE;
}
