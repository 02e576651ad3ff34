using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards.Collectors;

/// <summary>
/// One server-timed reward of the collectors hub. It asks its endpoint ("action" "REQUEST") when its
/// next reward is due and what it pays, counts down with the <see cref="TimerManager"/> timer named
/// after it, reports when the reward is ready and, once its row's reward screen hands the final amount
/// back, claims it through <see cref="CollectorClaims"/>: the claim is stored pending, "ON_CLAIMED"
/// names the reply's "claim_id", the server's amount is credited once, and every answer to a claim is
/// followed by one "REQUEST". A pending claim is sent again before the next "REQUEST"; a reward whose
/// claim id is pending or credited, or that has no amount, is never offered. An error status is no
/// reply. Loop thread only.
/// </summary>
public abstract class CollectorAbstract
{
    public const string COLLECTOR_REQUEST_TAG = "fv_shared_collector";
    private const string TimerListener = "";

    /// <summary>A countdown was handed to the timer manager.</summary>
    public event Action<CollectorAbstract>? OnTimerSarted;

    /// <summary>The reward became ready.</summary>
    public event Action<CollectorAbstract>? OnTimerEnded;

    /// <summary>The row handed a reward back and its claim was kept; the manager sends it.</summary>
    public event Action<CollectorAbstract>? OnClaimed;

    /// <summary>A claim's answer came: how it ended and the coins credited now.</summary>
    public event Action<CollectorAbstract, CollectorClaimOutcome, long>? OnClaimAnswered;

    /// <summary>A reply to "REQUEST" arrived since this was last cleared.</summary>
    public bool DidReceivedResponseFromServer { get; set; }

    /// <summary>The row in the open hub; null while no hub shows it.</summary>
    public ICollectorRow? m_RewardInfoGraphic { get; private set; }

    /// <summary>The multiplier table taken when the row was made.</summary>
    public Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> m_MultipliersData { get; private set; } = [];

    public IPlayer? m_Player { get; private set; }

    /// <summary>Seconds until ready as last received; none before the first and after a claim.</summary>
    public long? m_Duration { get; private set; }

    /// <summary>Server seconds since 1970 at which the reward is ready.</summary>
    public long m_EndDate { get; private set; }

    public string m_RequestUrl { get; private set; } = string.Empty;

    public string m_CollectorName { get; private set; } = string.Empty;

    /// <summary>The reward amounts of the last reply, in order.</summary>
    public List<long> m_Rewards { get; } = [];

    /// <summary>Seconds left as last known; 1,000,000 before any countdown.</summary>
    public long m_SecondsLeft { get; private set; } = 1_000_000;

    /// <summary>The open cycle's claim id as the last reply named it.</summary>
    public string? ClaimId { get; private set; }

    /// <summary>The reward is ready and offered.</summary>
    public bool IsReady { get; private set; }

    /// <summary>Stores the player, endpoint and name, clears the answered flag and runs <see cref="init"/>.</summary>
    public void Init(IPlayer player, string requestUrl, string name)
    {
        m_Player = player ?? throw new ArgumentNullException(nameof(player));
        m_RequestUrl = requestUrl ?? throw new ArgumentNullException(nameof(requestUrl));
        m_CollectorName = name ?? throw new ArgumentNullException(nameof(name));
        DidReceivedResponseFromServer = false;
        init();
    }

    /// <summary>Asks for the reward data; a claim kept pending is sent first, and its answer asks.</summary>
    public void GetRewardDataFromServer()
    {
        if (CollectorClaims.PendingOf(m_CollectorName) is { } pending)
        {
            SendClaim(pending);
            return;
        }

        sendRequest();
    }

    /// <summary>Sends this collector's pending claim ("ON_CLAIMED"); its answer asks for the next reward.</summary>
    public void UpdateServerAfterRewardCollected()
    {
        m_Duration = null;
        if (CollectorClaims.PendingOf(m_CollectorName) is { } pending)
        {
            SendClaim(pending);
        }
    }

    /// <summary>
    /// The cycle was claimed on another road (the lobby's classic daily bonus screen): the reward is no
    /// longer offered here, and the collector asks for its next cycle.
    /// </summary>
    public void ClaimedElsewhere()
    {
        IsReady = false;
        m_SecondsLeft = 1_000_000;
        m_Duration = null;
        DidReceivedResponseFromServer = false;
        GetRewardDataFromServer();
    }

    /// <summary>Takes the table and makes the row <paramref name="row"/> show this collector.</summary>
    public void AttachRow(ICollectorRow row, Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> multipliers)
    {
        ArgumentNullException.ThrowIfNull(row);
        ArgumentNullException.ThrowIfNull(multipliers);
        DetachRow();
        m_MultipliersData = new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>(multipliers);
        m_RewardInfoGraphic = row;
        row.OnClaimed += onRewardClaimed;
        initInfoView();
    }

    /// <summary>The hub closed: the row is gone.</summary>
    public void DetachRow()
    {
        if (m_RewardInfoGraphic is { } row)
        {
            row.OnClaimed -= onRewardClaimed;
        }

        m_RewardInfoGraphic = null;
    }

    /// <summary>The row's reward screen to open next ("HourlyCollectRewardScreen", …).</summary>
    public abstract string RewardScreenName { get; }

    protected virtual void initInfoView()
    {
    }

    protected virtual void init()
    {
    }

    /// <summary>Reads the reply fields of this collector after the common ones.</summary>
    protected virtual void onReceivedRewardDataFromServer(JsonObject reply)
    {
    }

    /// <summary>After the claim of <paramref name="reward"/> was kept (analytics of the kind).</summary>
    protected virtual void onRewardClaimedReported(long reward)
    {
    }

    /// <summary>The current multiplier of <paramref name="type"/> in the row's table; 1 without one.</summary>
    protected float CurrentMultiplier(eCollectorsDailyBonusMultiplierType type) =>
        m_MultipliersData.TryGetValue(type, out var record) && record.MultiplierIndex >= 0 && record.MultiplierIndex < record.MultiplierOptions.Count
            ? record.MultiplierOptions[record.MultiplierIndex]
            : 1f;

    /// <summary>Reads a reply to "REQUEST" (public for tests and scenes that answer by hand).</summary>
    public void OnRequestReply(string? text)
    {
        var reply = JsonTree.Parse(text, out var error) as JsonObject;
        if (reply == null || error != null)
        {
            LogManager.sharedManager.LogWarnning("collectors: the reply of " + m_CollectorName + " is no JSON object; read as one without fields");
            reply = [];
        }

        DidReceivedResponseFromServer = true;
        if (reply.ReadArray("rewards") is { } rewards)
        {
            m_Rewards.Clear();
            foreach (var item in rewards)
            {
                m_Rewards.Add(item.TryReadDouble(out var value) ? (long)Math.Clamp(value, long.MinValue, long.MaxValue) : 0);
            }
        }

        if (reply.IsNumber("duration"))
        {
            m_Duration = (long)Math.Clamp(reply.ReadDouble("duration"), long.MinValue, long.MaxValue);
        }

        if (reply.IsNumber("end_date"))
        {
            m_EndDate = (long)Math.Clamp(reply.ReadDouble("end_date"), long.MinValue, long.MaxValue);
        }

        if (reply.IsString("claim_id"))
        {
            ClaimId = reply.ReadString("claim_id");
        }

        startTimer();
        onReceivedRewardDataFromServer(reply);
    }

    private void sendRequest()
    {
        if (m_Player is not { } player)
        {
            LogManager.sharedManager.LogError("collectors: " + m_CollectorName + " has no player; nothing is asked");
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", "REQUEST");
        request.sendRequest(
            m_RequestUrl,
            response =>
            {
                if (response.error != null)
                {
                    LogManager.sharedManager.LogWarnning("collectors: " + m_CollectorName + " got an error status (" + response.error + "); no reply");
                    return;
                }

                OnRequestReply(response.text);
            },
            response => LogManager.sharedManager.LogWarnning("collectors: " + m_CollectorName + " got no reply (" + response.error + ")"));
    }

    private void SendClaim(CollectorClaim claim)
    {
        if (m_Player is not { } player)
        {
            return;
        }

        CollectorClaims.Send(player, m_RequestUrl, claim, (outcome, credited) =>
        {
            OnClaimAnswered?.Invoke(this, outcome, credited);
            if (outcome is CollectorClaimOutcome.NoAnswer or CollectorClaimOutcome.InFlight)
            {
                return;
            }

            sendRequest();
        });
    }

    private void startTimer()
    {
        if (m_Duration is not { } duration)
        {
            return;
        }

        if (CollectorClaims.IsKnown(ClaimId))
        {
            // The server still names a cycle this device claimed (its claim not yet through): never offered twice.
            LogManager.sharedManager.Log("collectors: " + m_CollectorName + " names a cycle already claimed here; not offered again");
            if (CollectorClaims.PendingOf(m_CollectorName) is { } pending && pending.ClaimId == ClaimId)
            {
                SendClaim(pending);
            }

            return;
        }

        if (duration == 0)
        {
            onTimerChanged(0);
            onTimerEnded();
            return;
        }

        var timers = TimerManager.Instance;
        timers.AddTimer(m_CollectorName, TimerListener, duration, m_EndDate, onTimerChanged, onTimerEnded);
        timers.StartTimer(m_CollectorName);
        // The countdown's own seconds (a running one keeps its own), shown before its first tick.
        onTimerChanged(timers.GetSecondsLeft(m_CollectorName));
        OnTimerSarted?.Invoke(this);
    }

    private void onTimerChanged(long secondsLeft)
    {
        m_SecondsLeft = secondsLeft;
        m_RewardInfoGraphic?.OnTimerChanged(secondsLeft);
    }

    private void onTimerEnded()
    {
        if (TimerManager.HasInstance)
        {
            TimerManager.Instance.RemoveTimer(m_CollectorName, TimerListener);
        }

        if (m_Rewards.Count == 0 || m_Rewards[0] < 0)
        {
            LogManager.sharedManager.LogError("collectors: " + m_CollectorName + " is ready without an amount; it is not offered");
            return;
        }

        IsReady = true;
        m_SecondsLeft = 0;
        m_RewardInfoGraphic?.OnTimerEnded();
        OnTimerEnded?.Invoke(this);
    }

    // The row's reward screen handed back the final amount: the claim is kept on disk first, then
    // the manager sends it. A claim the store cannot keep leaves the reward ready (logged).
    private void onRewardClaimed(long reward)
    {
        if (!IsReady || ClaimId is not { Length: > 0 } claimId)
        {
            LogManager.sharedManager.LogError("collectors: " + m_CollectorName + " handed back a reward that is not offered; nothing is claimed");
            return;
        }

        var bet = (int)Math.Round(CurrentMultiplier(eCollectorsDailyBonusMultiplierType.BET), MidpointRounding.ToEven);
        if (!CollectorClaims.Keep(new CollectorClaim(m_CollectorName, claimId, Math.Max(0, reward), Math.Max(1, bet), false)))
        {
            return;
        }

        IsReady = false;
        m_SecondsLeft = 1_000_000;
        m_Duration = null;
        DidReceivedResponseFromServer = false;
        onRewardClaimedReported(reward);
        OnClaimed?.Invoke(this);
    }

    /// <summary>Claims the ready reward for <paramref name="reward"/> without a row (the classic daily bonus screen, tests).</summary>
    public void ClaimWithoutRow(long reward, Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> multipliers)
    {
        ArgumentNullException.ThrowIfNull(multipliers);
        m_MultipliersData = new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>(multipliers);
        onRewardClaimed(reward);
    }

    /// <summary>The standard parameters' extras every claim report carries.</summary>
    protected List<KeyValuePair<string, string?>> ClaimReport(long reward) =>
    [
        new("collectamount", reward.ToString(CultureInfo.InvariantCulture)),
        new("bet", CurrentMultiplier(eCollectorsDailyBonusMultiplierType.BET).ToString(CultureInfo.InvariantCulture)),
        new("loyalty_multiplier", CurrentMultiplier(eCollectorsDailyBonusMultiplierType.LOYALTY).ToString(CultureInfo.InvariantCulture)),
    ];
}
