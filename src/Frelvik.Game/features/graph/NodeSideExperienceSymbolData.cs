using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Graph;

/// <summary>What a graph wrote on one cell, keyed by name, and the on-screen symbol of that cell once its reel shows the result.</summary>
public sealed class NodeSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.NODE_DATA;

    public Dictionary<string, object?> data { get; } = new(StringComparer.Ordinal);

    public Symbol? symbol { get; set; }
}
