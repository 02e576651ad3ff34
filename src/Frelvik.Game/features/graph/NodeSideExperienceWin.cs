using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Graph;

/// <summary>
/// A moment of a graph-driven spin handed to the display graph: the spin's node data, the cells'
/// node records and the moment. It carries no coins; the display graph says what it adds to the
/// shown win.
/// </summary>
public sealed class NodeSideExperienceWin(Dictionary<string, object?> data, List<NodeSideExperienceSymbolData> symbolData, SideExperienceWinPosition position) : IWin, ISideExperienceWin
{
    public Dictionary<string, object?> data { get; } = data ?? new(StringComparer.Ordinal);

    public List<NodeSideExperienceSymbolData> symbolData { get; } = symbolData ?? [];

    public SideExperienceWinPosition position { get; } = position;

    /// <summary>Reads none; writes are ignored.</summary>
    public List<ISideExperienceResultData>? SideExperienceResultData
    {
        get => null;
        set { }
    }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public long getWinAmount() => 0;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.NODE_WIN;
}
