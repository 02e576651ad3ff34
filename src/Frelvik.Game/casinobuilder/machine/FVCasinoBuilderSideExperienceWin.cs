using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>A spin's diamond as a win before the lines: no coins, the spin's diamond record for the builder's display.</summary>
public sealed class FVCasinoBuilderSideExperienceWin(FVCasinoBuilderSpinData casinoWinData) : IWin, ISideExperienceWin
{
    public FVCasinoBuilderSpinData casinoWinData { get; } = casinoWinData ?? throw new ArgumentNullException(nameof(casinoWinData));

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.CASINO_BUILDER_WIN_TYPE;

    public long getWinAmount() => 0;
}
