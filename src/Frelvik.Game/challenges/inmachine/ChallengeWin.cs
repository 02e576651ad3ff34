using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// A challenge's win for the displayer: the symbols collected in the spin, the count after it, and
/// the reward and last target crossed that an end screen shows. A progress win (not an end screen)
/// moves the dial inside the spin; the end-screen win opens the complete screen. Its amount is 0:
/// the engine has credited the reward already.
/// </summary>
public sealed class ChallengeWin(List<IChallengeSymbolData> symbolsData, int accumulated, long reward, int target, bool wasChallengeCompleted, bool isEndScreenWin) : IWin, ISideExperienceWin
{
    /// <summary>The collected symbols' records, in grid order; empty for the kinds that collect none.</summary>
    public List<IChallengeSymbolData> m_symbolsData { get; } = symbolsData ?? [];

    /// <summary>The challenge's count after the spin.</summary>
    public int accumulated { get; } = accumulated;

    /// <summary>Milestone coins earned and not yet shown on an end screen (the sum of them on an end screen).</summary>
    public long reward { get; } = reward;

    /// <summary>The last milestone target crossed and not yet shown; 0 when none.</summary>
    public int target { get; } = target;

    /// <summary>The spin's record crossed a milestone.</summary>
    public bool wasChallengeCompleted { get; } = wasChallengeCompleted;

    /// <summary>The win opens the challenge complete screen.</summary>
    public bool isEndScreenWin { get; } = isEndScreenWin;

    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.CHALLENGE_WIN;

    public long getWinAmount() => 0;
}
