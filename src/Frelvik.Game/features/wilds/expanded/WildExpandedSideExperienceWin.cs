using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.Expanded;

/// <summary>The cells a spin's expansions turned wild, with the spin's feature coins.</summary>
public sealed class WildExpandedSideExperienceWin(long winAmount, List<WildExpandedSideExperienceSymbolData> symbolsSideExperienceData)
    : PatternSideExperienceWin<WildExpandedSideExperienceSymbolData>(SIDE_WIN_TYPE.EXPANDED_WILDS_WIN, winAmount, symbolsSideExperienceData);
