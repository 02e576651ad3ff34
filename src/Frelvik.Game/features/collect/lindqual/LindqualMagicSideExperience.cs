using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Collect.Lindqual;

/// <summary>
/// The mirrored spins: each time the symbol side bar fills, <see cref="LindqualMagicSideExperienceConfigurations.FreeSpinsReward"/>
/// free spins follow, played at the average total bet (feature tax included) of the paid spins
/// since the previous fill, drawn from the feature's own odds table, with the left half of every
/// grid copied mirror-wise onto the right half. The paid spins' count and bet sum are kept per
/// machine in the settings store, so the average survives restarts. Main thread, inside the spin
/// service's hooks.
/// </summary>
public sealed partial class LindqualMagicSideExperience : SideExperienceAbstract, IFollowingSideExperience
{
    private readonly LindqualMagicSideExperienceConfigurations m_Config;
    private readonly int m_NumberOfFreeSpins;
    private readonly int m_NumOfLines;
    private readonly string m_RequestTag;

    private bool m_ShouldAwardFreeSpins;
    private bool m_IsDuringExperience;
    private bool m_InFreeSpins;
    private bool m_ShouldMirrorOnNextSpin;
    private int m_CurrentFreeSpins;
    private bool m_ShouldDisableMirror;
    private bool m_LastMirrorSpin;

    public LindqualMagicSideExperience(MachineTableDimensions dimensions, LindqualMagicSideExperienceConfigurations config, string requestTag, int numOfLines)
    {
        ArgumentNullException.ThrowIfNull(dimensions);
        m_Config = config ?? throw new ArgumentNullException(nameof(config));
        m_NumberOfFreeSpins = config.FreeSpinsReward;
        CascadeExtension = new LindqualMagicCascadeExtension(dimensions);
        m_RequestTag = requestTag ?? string.Empty;
        m_NumOfLines = numOfLines;
        LoadCounters();
    }

    /// <summary>The feature for <paramref name="settings"/>: its table, its block, its tag and its lines.</summary>
    public static LindqualMagicSideExperience ForMachine(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return new LindqualMagicSideExperience(
            settings.MACHINE_TABLE_DIMENSIONS,
            settings.data.sideExperiencesConfiguration.lindqualMagicSideExperienceConfigurations,
            settings.machineTag ?? string.Empty,
            settings.NUMBER_OF_LINES);
    }

    /// <summary>What a cascading machine's cascade logic asks about the mirrored cells.</summary>
    public LindqualMagicCascadeExtension CascadeExtension { get; }

    public LindqualMagicSideExperienceOdds odds { get; } = new();

    /// <summary>The average total bet taken at the last fill; 0 until the first.</summary>
    public long m_AvgTotalBet { get; private set; }

    /// <summary>Paid spins counted since the last fill.</summary>
    public int m_NumberOfSpins { get; private set; }

    /// <summary>The sum of their total bets, feature tax included.</summary>
    public long m_TotalBetsSum { get; private set; }

    /// <summary>The mirrored spins are under way.</summary>
    public bool IsDuringExperience => m_IsDuringExperience;

    /// <summary>The mirrored spins begin with the next spin.</summary>
    public bool ShouldMirrorOnNextSpin => m_ShouldMirrorOnNextSpin;

    /// <summary>Hooks run after the symbol side bar's, whose record of the spin they read.</summary>
    public bool mustFollow(ISideExperience other) => other is SymbolSideBarSideExperience;

    public override bool shouldChangeBet(long bet, FOLLOW_UP_SPIN_TYPE followUpSpinType) => m_ShouldMirrorOnNextSpin || m_IsDuringExperience;

    /// <summary>
    /// The per-line bet of the mirrored spins: the average total bet over the lines in integer
    /// division (a fill on a free spin with nothing counted averages 1, which gives 0 per line on a
    /// machine of two lines or more). A machine without lines divides by 1.
    /// </summary>
    public override long getNewBet(long bet) => m_AvgTotalBet / Math.Max(1, m_NumOfLines);

    public override bool shoudUseAverageBetNextSpin() => m_ShouldMirrorOnNextSpin || m_IsDuringExperience;

    public override long getAverageBetForNextSpin() => m_AvgTotalBet;

    public override void OnBeforeResultSetOddsGeneration(long betInCoins)
    {
        if (m_ShouldMirrorOnNextSpin || m_IsDuringExperience)
        {
            odds.m_Oddsidentifier = m_Config.FeatureTableOddsIdentifier;
            if (m_IsDuringExperience && m_CurrentFreeSpins == 0)
            {
                odds.m_Oddsidentifier = string.Empty;
            }
        }
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_ShouldDisableMirror)
        {
            m_ShouldDisableMirror = false;
            resultSet.AddSideExperienceResultData(LindqualMagicSideExperienceResultData.MirrorOff());
            m_LastMirrorSpin = true;
        }
        else
        {
            m_LastMirrorSpin = false;
        }

        m_CurrentFreeSpins = currentFreeSpins;
        m_InFreeSpins = inFreeSpins;
        if (m_ShouldMirrorOnNextSpin)
        {
            m_IsDuringExperience = true;
            m_ShouldMirrorOnNextSpin = false;
        }

        if (m_IsDuringExperience && m_InFreeSpins)
        {
            mirrorResultSet(resultSet);
            resultSet.AddSideExperienceResultData(LindqualMagicSideExperienceResultData.MirrorOn(m_Config.ReelsToMirrorList, m_Config.MirroredReel));
        }

        CascadeExtension.InExperience = m_IsDuringExperience;
    }

    public override void ModifyWinningSymbolsCombinationWinsAfterCalculation(List<WinningSymbolsCombination> lineWins, List<WinningSymbolsCombination> specialWins)
    {
        if (!m_ShouldAwardFreeSpins || specialWins is null)
        {
            return;
        }

        var scatter = specialWins.Find(w => w.symbolType == OddsData.SYMBOLS.SCATTER);
        if (scatter is not null)
        {
            scatter.winAmount += m_NumberOfFreeSpins;
            m_ShouldAwardFreeSpins = false;
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!m_InFreeSpins)
        {
            m_TotalBetsSum += totalBetWithFeatureTax;
            m_NumberOfSpins += 1;
            SaveCounters();
        }

        DetectFullBar(resultSet);
    }

    public override void ModifyResultBeforeCascadeCalculation(ResultSet resultSet, long betInCoins, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_IsDuringExperience && !m_ShouldAwardFreeSpins)
        {
            mirrorResultSet(resultSet);
        }
    }

    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        DetectFullBar(resultSet);
    }

    public override bool canCompleteExperience() => m_ShouldAwardFreeSpins;

    public override bool canCompleteExperienceInCascade() => m_ShouldAwardFreeSpins;

    public override bool shouldRewardScatter(ResultSet resultSet) => m_ShouldAwardFreeSpins;

    public override int GetAdditionalFreeSpins() => m_NumberOfFreeSpins;

    public override void Reset() => m_ShouldAwardFreeSpins = false;

    public override void onSpinEnded(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var resultSet = spinResult.resultSet;
        if (m_IsDuringExperience && m_CurrentFreeSpins == 0)
        {
            odds.m_Oddsidentifier = string.Empty;
            m_IsDuringExperience = false;
            m_ShouldDisableMirror = true;
            resultSet?.AddSideExperienceResultData(new FreeSpinsSummaryResultData());
        }

        if (resultSet is null)
        {
            return;
        }

        var first = resultSet.GetSideExperiencesResultData().OfType<LindqualMagicSideExperienceResultData>().FirstOrDefault();
        if (first is not null && !m_LastMirrorSpin)
        {
            return;
        }

        if (first is null && !m_IsDuringExperience && m_CurrentFreeSpins == 0 && !spinResult.hasScatter && !m_ShouldAwardFreeSpins)
        {
            resultSet.AddSideExperienceResultData(LindqualMagicSideExperienceResultData.Bar());
        }

        if (!m_ShouldAwardFreeSpins && spinResult.hasScatter)
        {
            resultSet.AddSideExperienceResultData(LindqualMagicSideExperienceResultData.Scatter());
        }
    }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => odds;

    /// <summary>
    /// Copies the left half of the grid mirror-wise onto the right half (reel i onto reel n − 1 − i,
    /// the middle reel of an odd count left alone): item and symbol identifiers only, the target
    /// cells' secondary symbols and records stay.
    /// </summary>
    public void mirrorResultSet(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var grid = resultSet.actualSymbols;
        var reels = grid.Length;
        if (reels == 0)
        {
            return;
        }

        var rows = grid[0].Length;
        for (var i = 0; i < reels / 2; i++)
        {
            var target = grid[reels - 1 - i];
            for (var j = 0; j < rows && j < grid[i].Length && j < target.Length; j++)
            {
                if (grid[i][j] is not { } source || target[j] is not { } cell)
                {
                    continue;
                }

                cell.itemIdentifier = source.itemIdentifier;
                cell.symbolIdentifier = source.symbolIdentifier;
            }
        }
    }

    // The side bar's record of the spin, when it reports a full bar and no award waits.
    private void DetectFullBar(ResultSet resultSet)
    {
        if (!m_ShouldAwardFreeSpins && IsFullBar(resultSet))
        {
            onBarComplete(resultSet);
        }
    }

    private void onBarComplete(ResultSet resultSet)
    {
        m_ShouldMirrorOnNextSpin = true;
        m_ShouldAwardFreeSpins = true;
        if (m_IsDuringExperience)
        {
            return;
        }

        resultSet.AddSideExperienceResultData(LindqualMagicSideExperienceResultData.BarFull());
        var spins = Math.Max(1, m_NumberOfSpins);
        m_AvgTotalBet = Math.Max(1, m_TotalBetsSum / spins);
        m_NumberOfSpins = 0;
        m_TotalBetsSum = 0;
        SaveCounters();
    }
}
