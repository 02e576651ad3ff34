using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

/// <summary>The Voltrane spin-level record; the feature keeps all it needs on the cells and never adds one.</summary>
public sealed class VoltraneSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.VOLTRANE_DATA;

    public bool hasSpecialFeature { get; set; }
}
