using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.ScatterToStickyWild;

/// <summary>The spin's scatter-to-sticky-wild record: whether it used the last held free spin.</summary>
public sealed class ScatterToStickyWildSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.SCATTER_TO_STICKY_WILD;

    public bool isLastFreeSpin { get; set; }
}
