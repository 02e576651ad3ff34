using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Respins.RewardOnTrigger;

/// <summary>
/// Marks the start of a series of respins (the first spin whose grid another respin follows) and,
/// on the first spin of the series that no respin follows, draws one weighted reward: a multiple
/// of that spin's win, a number of line bets, or more respins, which it asks for itself as
/// follow-up spins. A reward never takes coins or respins away. Made by the plain spin service,
/// after the respin features, so that it reads the mark they leave on the grid.
/// </summary>
public sealed partial class RewardOnTriggerSideExperience : SideExperienceAbstract
{
    private readonly IRandomSource random;
    private readonly EngineLog log;

    public RewardOnTriggerSideExperience(MachineSettings settings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        m_MachineSettings = settings;
        this.random = random;
        this.log = log;
        var configuration = settings.data.sideExperiencesConfiguration.rewardOnTriggerSideExperienceConfiguration;
        m_StartTrigger = configuration.startTrigger;
        m_EndTrigger = configuration.endTrigger;
        m_Rewards = [.. (configuration.rewards ?? []).Where(r => r is not null)];
        m_disableWinMultiplierAfterRespinsReward = configuration.disableMultiplierRewardAfterRespinsReward;
        m_NumberOfLines = settings.NUMBER_OF_LINES >= 1 ? settings.NUMBER_OF_LINES : DEFAULT_LINES;
    }

    /// <summary>The line count used for line bets until the machine's is known.</summary>
    public const int DEFAULT_LINES = 25;

    public eRewardTrigger m_StartTrigger { get; }

    public eRewardTrigger m_EndTrigger { get; }

    public IReadOnlyList<RewardItem> m_Rewards { get; }

    public bool m_disableWinMultiplierAfterRespinsReward { get; }

    public int m_NumberOfLines { get; }

    public MachineSettings m_MachineSettings { get; }

    /// <summary>A series has been marked as started.</summary>
    public bool m_IsExperienceStarted { get; private set; }

    /// <summary>Waiting for the series to end.</summary>
    public bool m_RespinHasStarted { get; private set; }

    /// <summary>The series ended on this spin; a reward is due.</summary>
    public bool m_IsExperienceEnded { get; private set; }

    /// <summary>The reward drawn on this spin.</summary>
    public RewardItem? m_Reward { get; private set; }

    /// <summary>The last reward given; it steers the draws of later series.</summary>
    public RewardItem? lastReward { get; private set; }

    /// <summary>Coins the reward won on this spin.</summary>
    public long m_RewardAmount { get; private set; }

    /// <summary>Respins still owed by a respins reward.</summary>
    public int m_NumOfRespins { get; private set; }

    public bool m_HasFollowUpSpin { get; private set; }

    /// <summary>A reward was computed on this spin.</summary>
    public bool m_CanComplete { get; private set; }

    public override bool canCompleteExperience() => m_CanComplete;

    public override bool canCompleteExperienceInCascade() => m_CanComplete;

    public override long getReward() => m_RewardAmount;

    public override bool hasFollowUpSpin() => m_HasFollowUpSpin;

    public override void Reset()
    {
        m_CanComplete = false;
        m_RewardAmount = 0;
        m_RespinHasStarted = false;
        m_IsExperienceEnded = false;
        m_Reward = null;
        m_IsExperienceStarted = false;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_StartTrigger == eRewardTrigger.RESPINS_STARTED)
        {
            startSideExperience(resultSet);
        }

        if (m_EndTrigger == eRewardTrigger.END_OF_RESPINS)
        {
            endSideExperience(resultSet);
        }

        if (m_IsExperienceEnded)
        {
            DrawReward(resultSet);
        }

        if (m_NumOfRespins >= 1)
        {
            resultSet.setRespinForResultSet(m_NumOfRespins);
            m_NumOfRespins--;
            m_HasFollowUpSpin = true;
        }
        else
        {
            m_HasFollowUpSpin = false;
        }
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (!m_IsExperienceEnded || m_Reward is not { } reward)
        {
            return;
        }

        switch (reward.type)
        {
            case RewardType.WIN_MULTIPLIER:
                lastReward = reward;
                m_RewardAmount = MultipliedWin(winAmount, reward.Value);
                break;
            case RewardType.BET_MULTIPLIER:
                lastReward = reward;
                m_RewardAmount = LineBets(reward.Value, totalBet, m_NumberOfLines);
                break;
        }

        m_CanComplete = true;
        resultSet.AddSideExperienceResultData(new RewardOnTriggerSideExperienceResultData(reward, m_RewardAmount));
    }

    /// <summary>The coins a win multiplier adds to <paramref name="winAmount"/>: the win × (multiplier − 1), 0 for a multiplier below 2 or no win, held at the largest amount past the range.</summary>
    public static long MultipliedWin(long winAmount, int multiplier) =>
        winAmount <= 0 || multiplier <= 1 ? 0 : Saturated(winAmount, multiplier - 1L);

    /// <summary>The coins of <paramref name="count"/> line bets at <paramref name="totalBet"/> over <paramref name="lines"/> lines; 0 for no or negative bets.</summary>
    public static long LineBets(int count, long totalBet, int lines) =>
        count <= 0 || totalBet <= 0 ? 0 : Saturated(totalBet / Math.Max(1, lines), count);

    private static long Saturated(long a, long b) => a > long.MaxValue / b ? long.MaxValue : a * b;

    private void startSideExperience(ResultSet resultSet)
    {
        if (!resultSet.hasRespin || m_IsExperienceStarted)
        {
            return;
        }

        var symbols = new List<RewardOnTriggerSideExperienceSymbolData>();
        var stickyLines = m_MachineSettings.data.sideExperiencesConfiguration.stickyLineWinsDuringRespinSideExperienceConfiguration;
        if (stickyLines.hasStickyLineWinsDuringRespinSideExperience && stickyLines.Trigger == eStickyLineWinsTrigger.WILD_IN_THE_MIDDLE
            && MiddleCell(resultSet) is { } middle)
        {
            var record = new RewardOnTriggerSideExperienceSymbolData();
            middle.AddSideExperienceData(record);
            symbols.Add(record);
        }

        resultSet.AddSideExperienceResultData(new RewardOnTriggerSideExperienceResultData(symbols));
        m_RespinHasStarted = true;
        m_IsExperienceStarted = true;
    }

    private void endSideExperience(ResultSet resultSet)
    {
        if (m_RespinHasStarted && !resultSet.hasRespin)
        {
            m_RespinHasStarted = false;
            m_IsExperienceEnded = true;
        }
    }

    /// <summary>The middle cell of the visible grid: column = columns ÷ 2, row = the first column's rows ÷ 2.</summary>
    public static ResultSymbolData? MiddleCell(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        var grid = resultSet.actualSymbolsArray.getResultSymbolsWithinDimensions();
        if (grid.Length == 0 || grid[0].Length == 0)
        {
            return null;
        }

        var column = grid[grid.Length / 2];
        var row = grid[0].Length / 2;
        return row < column.Length ? column[row] : null;
    }
}
