using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Graph;

/// <summary>What the logic graph wrote for one spin, keyed by name; attached to every spin's grid.</summary>
public sealed class NodeSideExperienceResultData : ISideExperienceResultData
{
    public SideExperienceDataType type => SideExperienceDataType.NODE_DATA;

    public Dictionary<string, object?> data { get; } = new(StringComparer.Ordinal);
}
