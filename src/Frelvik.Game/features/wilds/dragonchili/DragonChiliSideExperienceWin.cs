using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Wilds.DragonChili;

/// <summary>
/// A dragon-chili moment of a displayed spin: the chilis to eat with their patterns, or the big
/// dragon coming in (<see cref="SwitchToScatterAnim"/>) or going (<see cref="SwitchToNormalAnim"/>). It pays nothing.
/// </summary>
public sealed class DragonChiliSideExperienceWin : ISideExperienceWin, IWin
{
    public List<DragonChiliResultSymbolData> chilis { get; } = [];

    public List<List<CascadePatternExtension.CascadePoint>>? cascadePatterns { get; set; }

    public bool SwitchToScatterAnim { get; set; }

    public bool SwitchToNormalAnim { get; set; }

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.DRAGON_CHILI_WIN;

    public long getWinAmount() => 0;
}
