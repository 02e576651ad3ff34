using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Challenges.Features;

/// <summary>
/// The challenge feature of a machine opened to play a challenge, appended last when the player
/// is set. It feeds the challenge's kind from the spin hooks, pays each crossed milestone into
/// the balance at once, stores the count in the trail's progress store and reports it to the
/// game server. Every write happens inside the spin's hooks, so it joins the spin's commit: a
/// milestone is paid exactly when its count is stored. Its odds parser reads nothing and takes
/// part in the odds request under "CHALLENGE_MANAGER". A record the machine cannot run (see
/// <see cref="ChallengeConstructorData.Fault"/>) is logged and the machine plays without it.
/// Loop thread only.
/// </summary>
public partial class ChallengeManager : SideExperienceAbstract
{
    public const string SPINS_COUNT = "cnt_spins";
    public const string SUM_TOTAL_BETS = "sum_coins_bets";
    public const string GLOBAL_SUM_TOTAL_BETS = "sum_coins_bets_global";
    public const string GLOBAL_SUM_TOTAL_BETS_TAG = "sum_coins_bets_global_tag";
    public const string TRAIL_CHALLENGE_COMPLETE = "TRAIL_CHALLENGE_COMPLETE";

    /// <summary>The spin tag of the spin report a paid milestone makes.</summary>
    public const string SPIN_TAG = "challenge_complete";

    private static long m_GlobalTotalBetsSum;

    private readonly NamedOddsParser challengeMangerOdds = new(SideExperienceDataType.CHALLENGE_MANAGER);
    private readonly ChallengeProgressionData progression = new();
    private readonly Action<eInternetConnectionState> connectionChanged;
    private bool m_PendingChallengeComplete;
    private long m_PendingReward;
    private long m_TotalBetsSum;
    private int m_NumberOfSpins;
    private IMachineApp? subscribedApp;

    public ChallengeManager(ChallengeConstructorData challengeData, IPlayer player, MachineSettings machineSettings)
    {
        this.challengeData = challengeData ?? throw new ArgumentNullException(nameof(challengeData));
        m_Player = player ?? throw new ArgumentNullException(nameof(player));
        m_MachineSettings = machineSettings ?? throw new ArgumentNullException(nameof(machineSettings));
        connectionChanged = onConnectionChanged;
        m_TargetMilestones = [.. challengeData.targetMilestones];
        calculationType = challengeData.calculationType;
        challengeId = challengeData.id;
        m_SaveDataTag = (machineSettings.machineTag ?? string.Empty) + challengeData.id;
        m_challengeWin = challengeData.ChallengeReward;
        m_ChallengeType = challengeData.ChallengeType;
        m_challengeRewardType = challengeData.ChallengeRewardType;
        regularStageRewardFactor = challengeData.regularStageRewardFactor;
        lobbyId = challengeData.lobbyTag;
        if (challengeData.Fault() is { } fault)
        {
            LogManager.Slot.ValueOrNull?.LogError($"Machine '{machineSettings.machineTag}': {fault}; the machine plays without the challenge");
            return;
        }

        if (calculationType == ChallengeConstructorData.eChallengeRewardCalculationType.BET_PERCENTAGE)
        {
            LoadCounters();
        }

        m_Challenge = ChallengeKinds.Create(challengeData, progression);
        if (m_Challenge is null)
        {
            return;
        }

        m_Challenge.accumulated = challengeData.accumulated;
        m_PreviousAccumulated = challengeData.accumulated;
        UpdateReportId();
        if (AppEnvironmentHook.root is not { IsAlive: true })
        {
            return;
        }

        // While the app runs: the count is reported now and again at each reconnection.
        sendUpdatePlayerChallengeDataToServer();
        if (MachinePorts.App.ValueOrNull is { } app)
        {
            subscribedApp = app;
            app.OnInternetConnectionStateChanged += connectionChanged;
        }
    }

    /// <summary>The stage data itself.</summary>
    public ChallengeConstructorData challengeData { get; }

    /// <summary>The reward rule, from the stage data.</summary>
    public ChallengeConstructorData.eChallengeRewardCalculationType calculationType { get; }

    /// <summary>The machine tag followed by the challenge id: the tag of the stored bet counters.</summary>
    public string m_SaveDataTag { get; }

    public eChallengeType m_ChallengeType { get; }

    public eChallengeRewardType m_challengeRewardType { get; }

    public string challengeId { get; }

    /// <summary>The trail lobby's tag.</summary>
    public string lobbyId { get; }

    public float regularStageRewardFactor { get; }

    /// <summary>The kind counting the challenge; none for a record the machine cannot run.</summary>
    public IChallenge? m_Challenge { get; }

    /// <summary>The count at the last progress update.</summary>
    public int m_PreviousAccumulated { get; protected set; }

    public IReadOnlyList<ChallengeTargetMilestone> m_TargetMilestones { get; }

    /// <summary>Stakes summed since the last milestone (bet-percentage rule only).</summary>
    public long TotalBetsSum => m_TotalBetsSum;

    /// <summary>Spins since the last milestone (bet-percentage rule only); stored, never priced.</summary>
    public int NumberOfSpins => m_NumberOfSpins;

    /// <summary>Stakes summed across every bet-percentage challenge since the last reset.</summary>
    public static long GlobalTotalBetsSum => m_GlobalTotalBetsSum;

    /// <summary>The last progress update crossed a milestone; cleared by <see cref="Reset"/>.</summary>
    public bool IsChallengeComplete => m_PendingChallengeComplete;

    /// <summary>Coins the last progress update paid; cleared by <see cref="Reset"/>.</summary>
    public long PendingReward => m_PendingReward;

    /// <summary>The stage data's fixed reward.</summary>
    public long ChallengeReward => m_challengeWin;

    /// <summary>The id analytics events carry: the challenge id and the number of the next milestone, or the plain id once all are reached.</summary>
    public string ReportId { get; private set; } = string.Empty;

    /// <summary>The player the milestones pay.</summary>
    public IPlayer player => m_Player;

    public MachineSettings machineSettings => m_MachineSettings;

    protected IPlayer m_Player { get; }

    protected MachineSettings m_MachineSettings { get; }

    private long m_challengeWin { get; }

    /// <summary>Sets the cross-machine bet sum to 0 and stores it.</summary>
    public static void ResetGlobalTotalBetsSum()
    {
        m_GlobalTotalBetsSum = 0;
        PlayerPreferencesWriter.SetLong(GLOBAL_SUM_TOTAL_BETS, 0, GLOBAL_SUM_TOTAL_BETS_TAG);
    }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => challengeMangerOdds;

    public override bool canCompleteExperience() => m_PendingChallengeComplete;

    public override void Reset()
    {
        m_PendingReward = 0;
        m_PendingChallengeComplete = false;
    }

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        if (m_Challenge is null || calculationType != ChallengeConstructorData.eChallengeRewardCalculationType.BET_PERCENTAGE)
        {
            return;
        }

        m_TotalBetsSum += StakeOf(betInCoins, m_MachineSettings.NUMBER_OF_LINES, m_MachineSettings.FEATURE_TAX_PERCENTAGE);
        m_GlobalTotalBetsSum += StakeOf(betInCoins, m_MachineSettings.NUMBER_OF_LINES, m_MachineSettings.FEATURE_TAX_PERCENTAGE);
        m_NumberOfSpins++;
        StoreCounters();
    }

    public override void ModifyResultSetAfterCalculation(ResultSet resultSet, long spentTotalBet, bool stickyWilds, long winAmount, long totalBet, long totalBetWithFeatureTax)
    {
        if (m_Challenge is null)
        {
            return;
        }

        m_Challenge.handleSpinAfterCalculation(resultSet, spentTotalBet, stickyWilds, winAmount, totalBet);
        updateChallengeProgress(resultSet);
    }

    public override void ModifyResultSetAfterCascade(ResultSet resultSet, List<ResultSymbolData> cascadedSymbols)
    {
        if (m_Challenge is null)
        {
            return;
        }

        m_Challenge.HandleSpinResultAfterCascade(resultSet, cascadedSymbols);
        updateChallengeProgress(resultSet);
    }

    public override void OnAddFlyingSackToSpinResult(ISpinResult spinresult)
    {
        ArgumentNullException.ThrowIfNull(spinresult);
        if (m_Challenge is null)
        {
            return;
        }

        m_Challenge.handleSpinResultOnFlyingSackEnd(spinresult);
        updateChallengeProgress(spinresult.resultSet);
    }

    public override void OnAddBonusToSpinResult(ISpinResult spinresult)
    {
        ArgumentNullException.ThrowIfNull(spinresult);
        if (m_Challenge is null)
        {
            return;
        }

        m_Challenge.handleSpinResultOnBonusEnd(spinresult);
        updateChallengeProgress(spinresult.resultSet);
    }

    /// <summary>
    /// The spin's end feeds the kinds that count whole spins (big-win classes) and the grid's
    /// records (genie); the hook still runs inside the spin's commit.
    /// </summary>
    public override void onSpinEnded(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (m_Challenge is null)
        {
            return;
        }

        m_Challenge.handleSpinResult(spinResult);
        m_Challenge.handleResultSet(spinResult.resultSet);
        updateChallengeProgress(spinResult.resultSet);
    }

    /// <summary>Leaving the machine ends the connection subscription.</summary>
    public override void onMachineExit() => Unsubscribe();

    /// <summary>Stores the count in the trail's progress store.</summary>
    public virtual void saveProgression()
    {
        if (m_Challenge is { } challenge)
        {
            m_Player.trailData.setTrailChallengeAccumulatedScore(challengeId, lobbyId, challenge.accumulated);
        }
    }

    /// <summary>Reports the whole current count to the game server; the reply is only logged.</summary>
    public virtual void sendUpdatePlayerChallengeDataToServer()
    {
        if (m_Challenge is { } challenge)
        {
            Players.Data.PlayerTrailData.sendUpdatePlayerChallengeDataToServer(m_Player, challengeId, lobbyId, challenge.accumulated);
        }
    }

    /// <summary>
    /// After a feed: nothing for a spin without progress; otherwise every milestone the count now
    /// reaches for the first time is priced (the bet total cleared after each, so a second one in
    /// the same update is priced from 0), the record left in the result set, the count stored and
    /// reported, and the sum credited.
    /// </summary>
    public virtual void updateChallengeProgress(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        if (m_Challenge is not { } challenge || m_PreviousAccumulated >= challenge.accumulated)
        {
            return;
        }

        var accumulated = challenge.accumulated;
        var crossing = false;
        var lastTarget = 0;
        long sum = 0;
        for (var i = 0; i < m_TargetMilestones.Count; i++)
        {
            var milestone = m_TargetMilestones[i];
            if (accumulated < milestone.target || m_PreviousAccumulated >= milestone.target)
            {
                continue;
            }

            sum += CalculateReward(milestone.reward, i, m_Player, regularStageRewardFactor, calculationType, m_TotalBetsSum);
            lastTarget = milestone.target;
            m_NumberOfSpins = 0;
            m_TotalBetsSum = 0;
            StoreCounters();
            crossing = true;
        }

        m_PendingReward = sum;
        resultSet.AddSideExperienceResultData(new ChallengeResultData(crossing, m_ChallengeType, sum, accumulated, lastTarget));
        m_PreviousAccumulated = accumulated;
        m_PendingChallengeComplete = crossing;
        saveProgression();
        sendUpdatePlayerChallengeDataToServer();
        if (crossing)
        {
            m_Player.addBalance(m_PendingReward);
            ReportCompletion(lastTarget);
        }

        UpdateReportId();
    }

    /// <summary>A stake with its feature tax: bet × lines, plus the tax's share truncated.</summary>
    public static long StakeOf(long betInCoins, int lines, double featureTaxPercentage)
    {
        var stake = betInCoins * lines;
        if (featureTaxPercentage > 0)
        {
            stake += (long)(featureTaxPercentage * stake);
        }

        return stake;
    }

    private void onConnectionChanged(eInternetConnectionState state)
    {
        if (state == eInternetConnectionState.Connected)
        {
            sendUpdatePlayerChallengeDataToServer();
        }
    }

    private void Unsubscribe()
    {
        if (subscribedApp is { } app)
        {
            app.OnInternetConnectionStateChanged -= connectionChanged;
            subscribedApp = null;
        }
    }

    private void LoadCounters()
    {
        if (PlayerPreferencesWriter.TryGetInt(SPINS_COUNT, out var spins, m_SaveDataTag))
        {
            m_NumberOfSpins = spins;
        }

        if (PlayerPreferencesWriter.TryGetLong(SUM_TOTAL_BETS, out var bets, m_SaveDataTag))
        {
            m_TotalBetsSum = bets;
        }

        if (PlayerPreferencesWriter.TryGetLong(GLOBAL_SUM_TOTAL_BETS, out var global, GLOBAL_SUM_TOTAL_BETS_TAG))
        {
            m_GlobalTotalBetsSum = global;
        }
    }

    private void StoreCounters()
    {
        PlayerPreferencesWriter.SetInt(SPINS_COUNT, m_NumberOfSpins, m_SaveDataTag);
        PlayerPreferencesWriter.SetLong(SUM_TOTAL_BETS, m_TotalBetsSum, m_SaveDataTag);
        PlayerPreferencesWriter.SetLong(GLOBAL_SUM_TOTAL_BETS, m_GlobalTotalBetsSum, GLOBAL_SUM_TOTAL_BETS_TAG);
    }

    private void UpdateReportId()
    {
        var accumulated = m_Challenge?.accumulated ?? 0;
        ReportId = challengeId;
        for (var i = 0; i < m_TargetMilestones.Count; i++)
        {
            if (m_TargetMilestones[i].target > accumulated)
            {
                ReportId = challengeId + "_" + (i + 1);
                break;
            }
        }

        AnalyticsManager.Slot.ValueOrNull?.setSharedParameter("challenge_id", ReportId);
    }

    // A paid milestone reports as a spin-like reward first ("challenge_complete"), then as the
    // trail's completion event with the milestone and its reward.
    private void ReportCompletion(int lastTarget)
    {
        AnalyticsManager.Slot.ValueOrNull?.ReportSpin(false, m_PendingReward, 1, 0, "N/A", SPIN_TAG, m_Player.getBalanceTier(), 0, "default", "N/A", 0);
        var completed = 0;
        for (var i = 0; i < m_TargetMilestones.Count; i++)
        {
            if (m_TargetMilestones[i].target == lastTarget)
            {
                completed = i;
            }
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(TRAIL_CHALLENGE_COMPLETE,
        [
            new("CHALLENGE_COMPLETED", challengeId),
            new("CHALLENGE_MILESTONE_COMPLETED", completed.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new("CHALLENGE_MILESTONE_REWARD", m_PendingReward.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ]);
    }
}
