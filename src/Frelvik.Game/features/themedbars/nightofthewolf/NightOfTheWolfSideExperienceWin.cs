using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// The moon bar's win at one display position: the spin's cell records and its bar record. It is
/// worth nothing itself: a filled bar's coins are handed back when its picking game closes.
/// </summary>
public sealed class NightOfTheWolfSideExperienceWin(IEnumerable<NightOfTheWolfSideExperienceSymbolData> symbolsSideExperienceData, NightOfTheWolfSideExperienceResultData resultData, SideExperienceWinPosition winPosition) : IWin, ISideExperienceWin
{
    private readonly List<NightOfTheWolfSideExperienceSymbolData> symbolsSideExperienceData = [.. symbolsSideExperienceData ?? throw new ArgumentNullException(nameof(symbolsSideExperienceData))];

    public long winAmount { get; }

    public NightOfTheWolfSideExperienceResultData resultData { get; } = resultData ?? throw new ArgumentNullException(nameof(resultData));

    public SideExperienceWinPosition winPosition { get; } = winPosition;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.NIGHT_OF_WOLF_WIN;

    public long getWinAmount() => winAmount;

    /// <summary>A new list of the spin's cell records.</summary>
    public List<NightOfTheWolfSideExperienceSymbolData> getSymbolsSideExperienceData() => [.. symbolsSideExperienceData];

    public NightOfTheWolfSideExperienceResultData getResultData() => resultData;

    public SideExperienceWinPosition getWinPosition() => winPosition;
}
