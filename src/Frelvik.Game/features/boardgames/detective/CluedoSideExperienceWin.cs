using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>The detective game's win before the line display: the spin's character records and its game record; worth the payout of a won game, else nothing.</summary>
public sealed class CluedoSideExperienceWin(List<CluedoSideExperienceSymbolData> symbolsSideExperienceData, CluedoSideExperienceResultData? resultData) : IWin, ISideExperienceWin
{
    public List<CluedoSideExperienceSymbolData> symbolsSideExperienceData { get; } = symbolsSideExperienceData ?? throw new ArgumentNullException(nameof(symbolsSideExperienceData));

    /// <summary>The game record; none on a spin whose characters carry records without one (not made by the feature).</summary>
    public CluedoSideExperienceResultData? resultData { get; } = resultData;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.CLUEDU_WIN;

    public long getWinAmount() => resultData is { isWon: true } data ? data.winAmount : 0;
}
