using System.Collections;
using System.Globalization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Loyalty;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// The running collectors hub: the daily bonus, hourly collect and instant gift collectors (in that
/// order), the rewards ready to collect (in the order they became ready, no duplicates), the rewards
/// hub screen and the bet multiplier. One lives on the object "CollectorsManager" from start-up to the
/// end of the run, reached through <see cref="CollectorsManager"/>. Loop thread only.
/// </summary>
public sealed class CollectorsHub : Component
{
    public const string DAILY_BONUS = "DailyBonus";
    public const string HOURLY_COLLECT = "HourlyCollect";
    public const string INSTANT_GIFT = "InstantGift";
    public const string DAILY_BONUS_PATH = "SlotFrelvik/DailyBonus/DailyBonus.php";
    public const string HOURLY_COLLECT_PATH = "SlotFrelvik/Collectors/HourlyCollect/getHourlyCollectData.php";
    public const string INSTANT_GIFT_PATH = "SlotFrelvik/Collectors/InstantGift/getInstantGiftData.php";
    public const string HUB_SCREEN = "CollectorsRewardsHubScreen";
    public const int NUMBER_OF_TRIES = 5;
    public const float DELAY_BETWEEN_TRIES = 2f;

    private readonly List<CollectorAbstract> m_Collectors = [];
    private readonly List<CollectorAbstract> m_ReadyRewards = [];
    private Routine? waiting;

    /// <summary>A reward became ready: the count of ready rewards.</summary>
    public event Action<int>? OnRewardReady;

    /// <summary>A reward was claimed: the count of rewards still ready.</summary>
    public event Action<int>? OnRewardClaimed;

    /// <summary>A claim's coins were credited: the collector and the server's amount.</summary>
    public event Action<string, long>? OnRewardCredited;

    /// <summary>Handlers run after an hourly collect was claimed (the lobby's missions).</summary>
    public List<Action> onHourlyBonusClaimed { get; } = [];

    public Player? m_Player { get; private set; }

    public CollectorsBetMultiplierManager? BetMultiplier { get; private set; }

    /// <summary>The lobby skin's effects, handed to the rows and reward screens.</summary>
    public IGUIExtension? m_GUIExtension { get; set; }

    /// <summary>Where the hub screen opens (the lobby's stage object); the scene's root without one.</summary>
    public SceneObject? ScreenParent { get; set; }

    /// <summary>The open hub, else null.</summary>
    public CollectorsRewardsHubScreen? m_RewardsScreen { get; private set; }

    /// <summary>Copied from the hourly collect's last reply; 0 until then.</summary>
    public int HourlyCollectIntervalInSeconds { get; private set; }

    /// <summary>Copied from the hourly collect's last reply.</summary>
    public int HourlyCollectNumber { get; private set; }

    /// <summary>The collectors in hub order.</summary>
    public IReadOnlyList<CollectorAbstract> Collectors => m_Collectors;

    /// <summary>The ready rewards, in the order they became ready.</summary>
    public IReadOnlyList<CollectorAbstract> ReadyRewards => m_ReadyRewards;

    /// <summary>True while a hub opening waits for replies ("Please Wait").</summary>
    public bool IsWaiting => waiting is { IsRunning: true };

    public CollectorAbstract? Collector(string name) => m_Collectors.FirstOrDefault(c => c.m_CollectorName == name);

    /// <summary>Creates the bet multiplier and the three collectors for <paramref name="player"/>; a claim kept pending from an earlier run is sent again.</summary>
    public void Init(Player player, CollectorsConfig config, int collectsPerCycle = 5)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(config);
        m_Player = player;
        BetMultiplier = new CollectorsBetMultiplierManager(config.BetMultipliersConfig, player.getLevel);
        Register(new CollectorsDailyBonusManager(), DAILY_BONUS_PATH, DAILY_BONUS);
        Register(new CollectorsHourlyCollectManager { CollectsPerCycle = collectsPerCycle }, HOURLY_COLLECT_PATH, HOURLY_COLLECT);
        Register(new CollectorsInstantGiftManager(), INSTANT_GIFT_PATH, INSTANT_GIFT);
        foreach (var pending in CollectorClaims.Pending())
        {
            if (Collector(pending.Collector) is { } owner)
            {
                LogManager.sharedManager.Log("collectors: the claim of " + pending.Collector + " from an earlier run is sent again");
                owner.UpdateServerAfterRewardCollected();
            }
        }
    }

    /// <summary>Asks every collector for its reward (pending claims go first).</summary>
    public void RequestRewards()
    {
        foreach (var collector in m_Collectors)
        {
            collector.GetRewardDataFromServer();
        }
    }

    /// <summary>
    /// Opens the hub once every collector has answered; otherwise shows "Please Wait", asks the
    /// unanswered ones again every 2 s up to 5 times and opens as soon as all answered (else nothing).
    /// </summary>
    public void OnRewardsButtonClicked()
    {
        if (m_RewardsScreen is { Object.IsAlive: true } || IsWaiting)
        {
            return;
        }

        var unanswered = m_Collectors.Where(c => !c.DidReceivedResponseFromServer).ToList();
        foreach (var collector in unanswered)
        {
            LogManager.sharedManager.LogError("collector: " + collector.GetType().Name + ", did not received response!");
        }

        if (unanswered.Count > 0)
        {
            LogManager.sharedManager.LogError("OnRewardsButtonClicked - waiting for response");
            waiting = StartRoutine(WaitForReplies(unanswered));
            return;
        }

        OpenHub();
    }

    /// <summary>One counted spin of <paramref name="totalBet"/> (never a free spin of the spin service).</summary>
    public CollectorsBetMultiplierData OnBetMultiplierProgressChanged(long totalBet) =>
        BetMultiplier!.OnProgressChanged(totalBet);

    /// <summary>The classic daily bonus was claimed: the ladder starts over and the hub's daily bonus, the same cycle, is not offered again.</summary>
    public void OnDailyBonusClaimed()
    {
        BetMultiplier?.ResetProgress();
        if (Collector(DAILY_BONUS) is not { } daily)
        {
            return;
        }

        var wasReady = m_ReadyRewards.Remove(daily);
        daily.ClaimedElsewhere();
        if (wasReady)
        {
            OnRewardClaimed?.Invoke(m_ReadyRewards.Count);
        }
    }

    /// <summary>The lobby replaced its stage: every collector counts as unanswered again.</summary>
    public void OnStageReplaced()
    {
        foreach (var collector in m_Collectors)
        {
            collector.DidReceivedResponseFromServer = false;
        }
    }

    /// <summary>The BET record of a reward screen: the ladder, the step's position (0 when the step is not on it) and the progress.</summary>
    public CollectorsDailyBonusMultiplierData BetRecord()
    {
        var data = BetMultiplier?.CurretMultiplierData ?? new CollectorsBetMultiplierData();
        var index = data.MultiplierList.IndexOf(data.Multiplier);
        if (index < 0)
        {
            LogManager.sharedManager.LogError("collectors: the bet multiplier x" + data.Multiplier.ToString(CultureInfo.InvariantCulture) + " is not on its ladder; the first step is shown");
        }

        return new CollectorsDailyBonusMultiplierData(data.CurrentProgress, Math.Max(0, index), [.. data.MultiplierList]);
    }

    /// <summary>The LOYALTY record: every tier's daily bonus multiplier, at the current tier (the first with the program off).</summary>
    public static CollectorsDailyBonusMultiplierData LoyaltyRecord()
    {
        var loyalty = LoyaltyManager.Instance;
        IReadOnlyList<LoyaltyTierData> tiers = loyalty?.GetAllTiersData() is { Count: > 0 } known ? known : GameConfig.data?.LOYALTY_CONFIG.Tiers ?? [];
        var options = tiers.Select(t => t.DailyBonusMultiplier).ToList();
        if (options.Count == 0)
        {
            options.Add(1f);
        }

        var current = loyalty?.GetCurrentTier();
        var index = current is null ? 0 : Math.Max(0, tiers.ToList().IndexOf(current));
        return new CollectorsDailyBonusMultiplierData(0f, Math.Clamp(index, 0, options.Count - 1), options);
    }

    private void Register(CollectorAbstract collector, string path, string name)
    {
        collector.Init(m_Player!, path, name);
        collector.OnTimerEnded += onTimerEnded;
        collector.OnClaimed += onRewardClaimed;
        collector.OnClaimAnswered += onClaimAnswered;
        if (collector is CollectorsHourlyCollectManager hourly)
        {
            hourly.OnCycleRead += h =>
            {
                HourlyCollectNumber = h.m_CurrentCollectNumber;
                HourlyCollectIntervalInSeconds = h.m_HourlyCollectIntervalInSeconds;
            };
        }

        m_Collectors.Add(collector);
    }

    private void onTimerEnded(CollectorAbstract collector)
    {
        if (!m_ReadyRewards.Contains(collector))
        {
            m_ReadyRewards.Add(collector);
        }

        OnRewardReady?.Invoke(m_ReadyRewards.Count);
    }

    private void onRewardClaimed(CollectorAbstract collector)
    {
        if (collector.m_CollectorName == DAILY_BONUS)
        {
            BetMultiplier?.ResetProgress();
        }

        if (collector.m_CollectorName == HOURLY_COLLECT)
        {
            foreach (var handler in onHourlyBonusClaimed.ToList())
            {
                handler();
            }
        }

        m_ReadyRewards.Remove(collector);
        OnRewardClaimed?.Invoke(m_ReadyRewards.Count);
        collector.UpdateServerAfterRewardCollected();
    }

    private void onClaimAnswered(CollectorAbstract collector, CollectorClaimOutcome outcome, long credited)
    {
        if (outcome == CollectorClaimOutcome.Credited)
        {
            OnRewardCredited?.Invoke(collector.m_CollectorName, credited);
        }
    }

    private IEnumerator WaitForReplies(List<CollectorAbstract> collectors)
    {
        CollectorsLoading.Slot.ValueOrNull?.startLoading(10f, "Please Wait", null);
        for (var attempt = 0; attempt < NUMBER_OF_TRIES; attempt++)
        {
            foreach (var collector in collectors.Where(c => !c.DidReceivedResponseFromServer))
            {
                collector.GetRewardDataFromServer();
            }

            yield return Wait.Seconds(DELAY_BETWEEN_TRIES);
            if (collectors.All(c => c.DidReceivedResponseFromServer))
            {
                CollectorsLoading.Slot.ValueOrNull?.stopLoading();
                waiting = null;
                OnRewardsButtonClicked();
                yield break;
            }
        }

        CollectorsLoading.Slot.ValueOrNull?.stopLoading();
        waiting = null;
    }

    private void OpenHub()
    {
        var table = new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>
        {
            [eCollectorsDailyBonusMultiplierType.BET] = BetRecord(),
            [eCollectorsDailyBonusMultiplierType.LOYALTY] = LoyaltyRecord(),
        };
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(HUB_SCREEN, CollectorAbstract.COLLECTOR_REQUEST_TAG);
        if (template == null || Engine.Instantiate(template, ScreenParent) is not { } created || created.Get<CollectorsRewardsHubScreen>() is not { } hub)
        {
            LogManager.sharedManager.LogError("collectors: no '" + HUB_SCREEN + "' screen; the hub does not open");
            return;
        }

        var rows = new List<CollectorsRewardInfoViewAbstract>();
        foreach (var collector in m_Collectors)
        {
            var rowTemplate = ResourceManager.Slot.ValueOrNull?.LoadPrefab(collector.m_CollectorName, CollectorAbstract.COLLECTOR_REQUEST_TAG);
            if (rowTemplate == null || Engine.Instantiate(rowTemplate, created) is not { } rowObject || rowObject.Get<CollectorsRewardInfoViewAbstract>() is not { } row)
            {
                LogManager.sharedManager.LogError("collectors: no '" + collector.m_CollectorName + "' row; the hub shows it not");
                continue;
            }

            row.Init(collector.IsReady ? 0 : collector.m_SecondsLeft, table, m_GUIExtension);
            collector.AttachRow(row, table);
            rows.Add(row);
        }

        m_RewardsScreen = hub;
        hub.Init(rows, BetMultiplier!.CurretMultiplierData);
        hub.OnClose += onRewardsScreenClosed;
        Report("REWARDS_HUB_OPENED");
    }

    private void onRewardsScreenClosed()
    {
        if (m_RewardsScreen is { } hub)
        {
            hub.OnClose -= onRewardsScreenClosed;
        }

        foreach (var collector in m_Collectors)
        {
            collector.DetachRow();
        }

        m_RewardsScreen = null;
        Report("REWARDS_HUB_CLOSED");
    }

    private void Report(string tag) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters(tag,
        [
            new("source", string.Join(" , ", m_ReadyRewards.Select(c => c.m_CollectorName))),
            new("bet", (BetMultiplier?.CurretMultiplierData.Multiplier ?? 1).ToString(CultureInfo.InvariantCulture)),
        ]);

    protected override void OnDestroyed()
    {
        foreach (var collector in m_Collectors)
        {
            collector.OnTimerEnded -= onTimerEnded;
            collector.OnClaimed -= onRewardClaimed;
            collector.OnClaimAnswered -= onClaimAnswered;
            collector.DetachRow();
        }
    }
}
