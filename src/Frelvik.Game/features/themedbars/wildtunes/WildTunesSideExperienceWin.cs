using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.ThemedBars.WildTunes;

/// <summary>The wild-tunes win at one display position; its coins are handed back by the display, so it counts 0.</summary>
public sealed class WildTunesSideExperienceWin(SideExperienceWinPosition winPosition) : IWin, ISideExperienceWin
{
    public SideExperienceWinPosition winPos { get; } = winPosition;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    /// <summary>The spin's bar keys and sticky wilds, or none.</summary>
    public List<WildTunesCompositeSideExperienceSymbolData>? symbolData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.WILD_TUNES_WIN;

    public long getWinAmount() => 0;
}
