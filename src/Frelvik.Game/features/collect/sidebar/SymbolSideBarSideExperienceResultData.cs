using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Collect.SideBar;

/// <summary>The side bar's record of one spin (and of the machine's first grid): the bar's state after it.</summary>
public sealed class SymbolSideBarSideExperienceResultData : ISideExperienceResultData
{
    public SymbolSideBarSideExperienceResultData()
    {
    }

    public SymbolSideBarSideExperienceResultData(SymbolSideExperienceData data) => this.data = data ?? throw new ArgumentNullException(nameof(data));

    public SymbolSideExperienceData data { get; set; } = new();

    public SideExperienceDataType type => SideExperienceDataType.SYMBOL_SIDE_BAR_EXPERIENCE;
}
