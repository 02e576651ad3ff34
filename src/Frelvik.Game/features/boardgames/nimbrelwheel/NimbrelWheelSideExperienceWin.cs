using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.NimbrelWheel;

/// <summary>
/// The wheel machine's win at one display position: before the lines (base spins; it holds the
/// lines until the strip has stopped) or after them (every spin, with the spin's cell marks and its
/// record). Its amount is the spin's side-experience wins; the display hands back 0 and adds the
/// coins through the win-gain callback.
/// </summary>
public sealed class NimbrelWheelSideExperienceWin(long winAmount, IEnumerable<NimbrelWheelSideExperienceSymbolData>? symbolsSideExperienceData, NimbrelWheelSideExperienceResultData? nimbrelWheelData, SideExperienceWinPosition winPosition) : IWin, ISideExperienceWin
{
    private readonly List<NimbrelWheelSideExperienceSymbolData>? symbolsSideExperienceData = symbolsSideExperienceData is null ? null : [.. symbolsSideExperienceData];

    public long winAmount { get; } = winAmount;

    public NimbrelWheelSideExperienceResultData? nimbrelWheelData { get; } = nimbrelWheelData;

    public SideExperienceWinPosition m_winPosition { get; } = winPosition;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public long getWinAmount() => winAmount;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.NIMBREL_WHEEL_WIN;

    /// <summary>A new list of the spin's cell marks; none when the win carries no marks.</summary>
    public List<NimbrelWheelSideExperienceSymbolData>? getSymbolsSideExperienceData() =>
        symbolsSideExperienceData is null ? null : [.. symbolsSideExperienceData];
}
