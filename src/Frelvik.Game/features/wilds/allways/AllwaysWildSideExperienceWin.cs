using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.AllWays;

/// <summary>The cells of a spin's wild column, with the spin's feature coins. No displayer claims it.</summary>
public sealed class AllwaysWildSideExperienceWin(long winAmount, List<AllWaysWildSideExperienceSymbolData> symbolsSideExperienceData)
    : PatternSideExperienceWin<AllWaysWildSideExperienceSymbolData>(SIDE_WIN_TYPE.ALLWAYS_WILD_WIN, winAmount, symbolsSideExperienceData);
