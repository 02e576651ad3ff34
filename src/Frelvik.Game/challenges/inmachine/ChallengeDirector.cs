using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>
/// Turns the challenge's record of each replayed spin into wins for the displayer: a progress win
/// at the moment that suits the challenge's kind (symbols before the lines, spins and bets after
/// them, big wins after the big-win display), and at the spin's end an end-screen win once the
/// milestones crossed are owed a screen and no free spin, respin or cascade step follows. The end
/// screen sums every milestone reward earned since the last one. One per machine visit.
/// </summary>
public sealed class ChallengeDirector : NeutralSideExperienceDirector
{
    /// <summary>Milestone rewards earned and not yet shown on an end screen.</summary>
    public long m_PendingReward { get; private set; }

    /// <summary>The last milestone target crossed and not yet shown.</summary>
    public int m_PendingTarget { get; private set; }

    /// <summary>The count of the last challenge record seen.</summary>
    public int m_PendingAccumulated { get; private set; }

    /// <summary>An end screen is owed.</summary>
    public bool m_PendingScreenDisplay { get; private set; }

    /// <summary>Free spins still to come, as the director counts them.</summary>
    public int m_FreeSpinsCount { get; private set; }

    /// <summary>The moment a kind's progress win is shown at; none for the kinds without one (bonus score, genie).</summary>
    public static SideExperienceWinPosition? ProgressPositionOf(eChallengeType type) => type switch
    {
        eChallengeType.SYMBOL_COLLECTION_CHALLENGE => SideExperienceWinPosition.BEFORE_LINE_DISPLAY,
        eChallengeType.FLYING_SACK_CHALLENGE or eChallengeType.FLYING_DIAMOND_CHALLENGE or eChallengeType.WINNING_SPINS_CHALLENGE
            or eChallengeType.WINNING_STREAKS_CHALLENGE or eChallengeType.WIN_WITH_WILD_CHALLENGE or eChallengeType.WIN_CRATE
            or eChallengeType.ACCUMULATED_BET_CHALLENGE => SideExperienceWinPosition.AFTER_LINE_DISPLAY,
        eChallengeType.BIG_WIN_CHALLENGE or eChallengeType.MEGA_WIN_CHALLENGE or eChallengeType.ULTRA_WIN_CHALLENGE => SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY,
        _ => null,
    };

    public override IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult) => getExperienceWinForPosition(spinResult, SideExperienceWinPosition.BEFORE_LINE_DISPLAY);

    public override IWin? getExperienceWinAfterLines(ISpinResult spinResult) => getExperienceWinForPosition(spinResult, SideExperienceWinPosition.AFTER_LINE_DISPLAY);

    public override IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var symbols = winPosition == SideExperienceWinPosition.BEFORE_LINE_DISPLAY ? CollectedSymbols(spinResult) : [];
        var record = spinResult.resultSet?.sideExperiencesResultData.OfType<ChallengeResultData>().FirstOrDefault();
        var completed = false;
        if (record != null)
        {
            completed = record.IsChallengeComplete;
            m_PendingAccumulated = record.accumulated;
            if (winPosition is SideExperienceWinPosition.BEFORE_LINE_DISPLAY or SideExperienceWinPosition.AFTER_LINE_DISPLAY or SideExperienceWinPosition.AFTER_BIG_WIN_DISPLAY)
            {
                return ProgressPositionOf(record.challengeType) == winPosition ? Build(symbols, completed, false) : null;
            }
        }

        if (winPosition != SideExperienceWinPosition.BEFORE_SPIN_END)
        {
            return null;
        }

        if (m_FreeSpinsCount > 0)
        {
            m_FreeSpinsCount--;
        }

        m_FreeSpinsCount += Math.Max(0, spinResult.freeSpins);
        if (record is { IsChallengeComplete: true })
        {
            m_PendingScreenDisplay = true;
            m_PendingReward += record.reward;
            m_PendingTarget = record.target;
        }

        var cascadeGoesOn = spinResult is CascadingSpinResult { hasCascade: true };
        if (!m_PendingScreenDisplay || cascadeGoesOn || m_FreeSpinsCount >= 1 || spinResult.hasRespin)
        {
            return null;
        }

        return Build(symbols, completed, true);
    }

    private ChallengeWin Build(List<IChallengeSymbolData> symbols, bool completed, bool endScreen)
    {
        var win = new ChallengeWin(symbols, m_PendingAccumulated, m_PendingReward, m_PendingTarget, completed, endScreen);
        if (endScreen)
        {
            m_PendingReward = 0;
            m_PendingTarget = 0;
            m_PendingAccumulated = 0;
            m_PendingScreenDisplay = false;
        }

        return win;
    }

    // Every challenge mark of the shown grid, in reel-major list order.
    private static List<IChallengeSymbolData> CollectedSymbols(ISpinResult spinResult)
    {
        var collected = new List<IChallengeSymbolData>();
        var grid = spinResult.resultSet?.actualSymbols;
        if (grid == null)
        {
            return collected;
        }

        foreach (var column in grid)
        {
            foreach (var cell in column ?? [])
            {
                if (cell == null)
                {
                    continue;
                }

                foreach (var data in cell.sideExperiences)
                {
                    if (data.type == SideExperienceDataType.CHALLENGE_EXPERIENCE && data is IChallengeSymbolData mark)
                    {
                        collected.Add(mark);
                    }
                }
            }
        }

        return collected;
    }
}
