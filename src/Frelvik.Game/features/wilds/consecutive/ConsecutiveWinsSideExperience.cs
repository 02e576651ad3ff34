using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>
/// A streak of winning spins: each spin is tried once before its win is counted; a win (or a scatter,
/// bonus or jackpot) adds one, a losing spin outside free spins ends the streak (a losing free spin
/// keeps it and records 0). Listed symbols turn wild from their own streak length on, the streak names
/// the odds table of the next spin, and from the target on the wild path it owns runs on every spin.
/// The streak lives in memory only: every machine visit starts at 0.
/// </summary>
public sealed partial class ConsecutiveWinsSideExperience : SideExperienceAbstract
{
    public const string FEATURE_ODDS_TABLE = "feature_odds_table";

    public const string ODDS_TABLE_SUFFIX = "_odds_table";

    public ConsecutiveWinsSideExperience(SpinResultsCalcualtor spinResultsCalcualtor, MachineSettings machineSettings, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(spinResultsCalcualtor);
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(random);
        odds = new ConsecutiveWinsSideExperienceOdds();
        var features = machineSettings.data.sideExperiencesConfiguration;
        var configuration = features.consecutiveWinsSideExperienceConfiguration;
        features.wildPathSpecialSymbol = configuration.wildPathSpecialSymbol ?? string.Empty;
        m_wildPathSideExperience = new WildPathSideExperience(machineSettings, random);
        m_symbolsToWildList = [.. (configuration.symbolsList ?? []).Where(s => s is not null)];
        m_spinResultsCalcualtor = spinResultsCalcualtor;
        m_machineSettings = machineSettings;
        m_target = configuration.target;
        m_numOfLines = machineSettings.NUMBER_OF_LINES;
    }

    public List<ConsecutiveWinsSymbols> m_symbolsToWildList { get; }

    public SpinResultsCalcualtor m_spinResultsCalcualtor { get; }

    public WildPathSideExperience m_wildPathSideExperience { get; }

    public MachineSettings m_machineSettings { get; }

    public ConsecutiveWinsSideExperienceOdds odds { get; }

    public int m_currentWinningStreak { get; private set; }

    public int m_numOfLines { get; }

    public int m_target { get; }

    public bool m_inFreeSpins { get; private set; }

    /// <summary>Whether the streak has passed the target, so the wild path's after-hooks take part.</summary>
    public bool IsPastTarget => m_target < m_currentWinningStreak;

    public override bool canCompleteExperience() => m_currentWinningStreak > 0;

    public override bool canCompleteExperienceInCascade() => m_currentWinningStreak > 0;

    public override long getReward() => 0;

    public override void Reset() => m_inFreeSpins = false;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        if (IsPastTarget)
        {
            m_wildPathSideExperience.ModifyWinningSymbolsCombinationWinsAfterCalculation(lineWins, specialWins);
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (IsPastTarget)
        {
            m_wildPathSideExperience.ModifyResultSetAfterCalculation(resultSet, spentTotalBet, stickyWilds, winAmount, totalBet, totalBetWithFeatureTax);
        }
    }

    public override bool hasFollowUpSpin() => IsPastTarget && m_wildPathSideExperience.hasFollowUpSpin();

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        if (IsPastTarget)
        {
            m_wildPathSideExperience.addSideExperienceInitialData(resultSet);
        }
    }

    public override void OnAddedFreeSpins(int freeSpins)
    {
        if (IsPastTarget)
        {
            m_wildPathSideExperience.OnAddedFreeSpins(freeSpins);
        }
    }

    public override void OnAddFlyingSackToSpinResult(ISpinResult spinresult)
    {
        if (IsPastTarget)
        {
            m_wildPathSideExperience.OnAddFlyingSackToSpinResult(spinresult);
        }
    }

    public override void OnAddBonusToSpinResult(ISpinResult spinresult)
    {
        if (IsPastTarget)
        {
            m_wildPathSideExperience.OnAddBonusToSpinResult(spinresult);
        }
    }

    public override void onSpinEnded(ISpinResult spinResult)
    {
        if (IsPastTarget)
        {
            m_wildPathSideExperience.onSpinEnded(spinResult);
        }
    }

    public override void onGambleEnd(long gambleWin, long gambleBet)
    {
        if (IsPastTarget)
        {
            m_wildPathSideExperience.onGambleEnd(gambleWin, gambleBet);
        }
    }

    public override int GetAdditionalFreeSpins() => IsPastTarget ? m_wildPathSideExperience.GetAdditionalFreeSpins() : 0;
}
