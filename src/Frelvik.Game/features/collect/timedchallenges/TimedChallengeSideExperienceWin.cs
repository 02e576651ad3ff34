using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.TimedChallenges;

/// <summary>Every spin's timed-challenge win: the cells it collected and the grid's records; its amount is the spin's feature wins.</summary>
public sealed class TimedChallengeSideExperienceWin(long sideExperincesWins, List<TimedChallengeSideExperienceSymbolData> symbolsSideExperienceData, SideExperienceWinPosition position) : IWin, ISideExperienceWin
{
    public long winAmount { get; } = sideExperincesWins;

    public List<TimedChallengeSideExperienceSymbolData> _sideExperienceResultSymbols { get; } = symbolsSideExperienceData ?? [];

    public SideExperienceWinPosition position { get; } = position;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.TIMED_CHALLENGE_WIN;

    public long getWinAmount() => winAmount;
}
