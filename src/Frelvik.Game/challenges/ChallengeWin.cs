using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges;

/// <summary>
/// A challenge's win for the presentation, made from the engine's record of one spin: the symbols
/// collected, the count after the spin, the coins paid, the last target crossed, whether a
/// milestone was crossed and whether the challenge's complete screen is to show.
/// </summary>
public sealed class ChallengeWin(List<ISideExperienceSymbolData>? symbolsData, int accumulated, long reward, int target, bool wasChallengeCompleted, bool isEndScreenWin) : IWin, ISideExperienceWin
{
    public List<ISideExperienceSymbolData> m_symbolsData { get; set; } = symbolsData ?? [];

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; }

    public long m_Reward { get; set; } = reward;

    public int accumulated { get; set; } = accumulated;

    public int target { get; set; } = target;

    public bool isEndScreenWin { get; set; } = isEndScreenWin;

    public bool wasChallengeCompleted { get; set; } = wasChallengeCompleted;

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public long getWinAmount() => m_Reward;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.CHALLENGE_WIN;

    public List<ISideExperienceSymbolData> GetSymbolsChallengeData() => m_symbolsData;
}
