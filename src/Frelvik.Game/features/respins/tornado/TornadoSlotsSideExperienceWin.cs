using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Respins.Tornado;

/// <summary>
/// A tornado spin to show: before the lines it carries the changed cells (the middle wild, the
/// shuffled cells, the tornados turning sticky); after the lines it only marks the one-tornado
/// spin. It pays nothing of its own; its amount is the spin's feature coins.
/// </summary>
public sealed class TornadoSlotsSideExperienceWin(
    long winAmount,
    IEnumerable<TornadoSlotsSymbolData>? symbolsSideExperienceData,
    IEnumerable<TornadoSlotsMiddleSymbolData>? tornadoMiddleSymbolData,
    IEnumerable<TornadoSlotsStickyTransitionSymbolData>? tornadoStickySymbolData,
    bool isAfterLinesWin) : IWin, ISideExperienceWin
{
    private readonly List<TornadoSlotsSymbolData> symbols = [.. symbolsSideExperienceData ?? []];
    private readonly List<TornadoSlotsMiddleSymbolData> middles = [.. tornadoMiddleSymbolData ?? []];
    private readonly List<TornadoSlotsStickyTransitionSymbolData> stickies = [.. tornadoStickySymbolData ?? []];

    public long winAmount { get; } = winAmount;

    public bool isAfterLinesWin { get; } = isAfterLinesWin;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.TORNADO_SLOTS_WIN;

    public long getWinAmount() => winAmount;

    public List<TornadoSlotsSymbolData> getSymbolsSideExperienceData() => [.. symbols];

    public List<TornadoSlotsMiddleSymbolData> getMiddleSideExperienceData() => [.. middles];

    public List<TornadoSlotsStickyTransitionSymbolData> getTornadoStickySymbolsData() => [.. stickies];

    public void addExperienceDataToWin()
    {
    }
}
