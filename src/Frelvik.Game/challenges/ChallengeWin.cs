using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges;

/// <summary>
/// A challenge's win for the presentation, made by the challenge director from the engine's record
/// of one spin: the symbols collected in the spin, the count after it, the milestone coins and the
/// last target crossed that an end screen shows, whether a milestone was crossed and whether the
/// challenge's complete screen is to show. A progress win moves the side bar inside the spin; the
/// end-screen win opens the complete screen. The engine has credited <see cref="m_Reward"/> when the
/// milestone was crossed: the screens only show it.
/// </summary>
public sealed class ChallengeWin(List<IChallengeSymbolData>? symbolsData, int accumulated, long reward, int target, bool wasChallengeCompleted, bool isEndScreenWin) : IWin, ISideExperienceWin
{
    /// <summary>The collected symbols' records, in grid order, each with the symbol the reel shows; empty for the kinds that collect none.</summary>
    public List<IChallengeSymbolData> m_symbolsData { get; set; } = symbolsData ?? [];

    /// <summary>Nothing in the challenge director fills it.</summary>
    public List<ISideExperienceResultData>? SideExperienceResultData { get; set; } = [];

    /// <summary>Milestone coins earned and not yet shown on an end screen (the sum of them on an end screen).</summary>
    public long m_Reward { get; set; } = reward;

    /// <summary>The challenge's count after the spin.</summary>
    public int accumulated { get; set; } = accumulated;

    /// <summary>The last milestone target crossed and not yet shown; 0 when none.</summary>
    public int target { get; set; } = target;

    /// <summary>The win opens the challenge complete screen.</summary>
    public bool isEndScreenWin { get; set; } = isEndScreenWin;

    /// <summary>The spin's record crossed a milestone.</summary>
    public bool wasChallengeCompleted { get; set; } = wasChallengeCompleted;

    public WIN_TYPE getWinType() => WIN_TYPE.SIDE_EXPERIENCE;

    /// <summary>The reward shown; the machine's side-experience path credits nothing from it.</summary>
    public long getWinAmount() => m_Reward;

    public SIDE_WIN_TYPE getSideWinType() => SIDE_WIN_TYPE.CHALLENGE_WIN;

    public List<IChallengeSymbolData> GetSymbolsChallengeData() => m_symbolsData;
}
