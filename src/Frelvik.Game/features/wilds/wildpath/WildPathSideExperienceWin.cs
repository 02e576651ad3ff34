using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>A spin's wild paths: the special symbols' records and the turned cells' records in grid order.</summary>
public sealed class WildPathSideExperienceWin(long winAmount, List<WildPathSideExperienceSymbolData> symbolsSideExperienceData)
    : PatternSideExperienceWin<WildPathSideExperienceSymbolData>(SIDE_WIN_TYPE.WILD_PATH_WIN, winAmount, symbolsSideExperienceData);
