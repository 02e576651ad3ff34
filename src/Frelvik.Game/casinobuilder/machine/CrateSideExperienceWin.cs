using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>A spin's crates as a win before the lines: no coins, the crate cells' records and the spin's crate record.</summary>
public sealed class CrateSideExperienceWin(List<CrateSideExperienceSymbolData> dataList, CrateSideExperienceResultData? resultData) : IWin, ISideExperienceWin
{
    public List<CrateSideExperienceSymbolData> DataList { get; } = dataList ?? throw new ArgumentNullException(nameof(dataList));

    /// <summary>The spin's crate record; none when the grid's first crate record is of another kind.</summary>
    public CrateSideExperienceResultData? ResultData { get; } = resultData;

    /// <summary>Gives none; sets are ignored.</summary>
    public List<ISideExperienceResultData>? SideExperienceResultData
    {
        get => null;
        set { }
    }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.CRATE_WIN;

    public long getWinAmount() => 0;
}
