using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>
/// The side bar's record on a cell it collected: what the cell added to the reward, and the reel
/// symbol that shows it (empty until the reel's part lays the result on the reel).
/// </summary>
public sealed class SymbolSideBarSideExperienceData : ISideExperienceSymbolData
{
    public SymbolSideBarSideExperienceData()
    {
    }

    public SymbolSideBarSideExperienceData(long addedReward) => this.addedReward = addedReward;

    /// <summary>The on-screen symbol of the cell.</summary>
    public Symbol? symbol { get; set; }

    /// <summary>Coins this cell added to the reward; 0 in the average-bet combination mode.</summary>
    public long addedReward { get; set; }

    public SideExperienceDataType type => SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE;
}
