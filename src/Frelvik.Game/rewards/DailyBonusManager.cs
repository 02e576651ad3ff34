using System.Globalization;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Rewards.Collectors;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Timers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The lobby's daily bonus: whether it is due, by the game server ("SlotFrelvik/DailyBonus/DailyBonus.php"
/// with "date" "dd/MM/yyyy" and "action" "REQUEST") or by the local consecutive-days rule, the wheel
/// screen's rewards and records, and its claim. Made on every lobby start; it asks the server at most
/// once. The server path claims the same cycle the hub's daily bonus would, once: the wheel's total is
/// claimed under the reply's "claim_id" through <see cref="CollectorClaims"/> and the server's amount
/// is credited; <see cref="OnCollect"/> follows a credited claim. Loop thread only.
/// </summary>
public sealed class DailyBonusManager
{
    public const string REQUEST_PATH = CollectorsHub.DAILY_BONUS_PATH;
    public const int NUMBER_OF_REWARDS = 15;
    public const string NO_INTERNET_TITLE = "No Internet Connection";
    public const string NO_INTERNET_MESSAGE = "Please connect to the internet in order to claim your daily reward";

    private static bool m_didAlreadyDisplayedNoInternetConnectionMsg;

    private readonly IPlayer m_player;
    private readonly string m_lobbyTag;
    private readonly List<long> m_rewards = [];
    private Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> m_MultipliersDictionary = [];
    private bool asked;

    public DailyBonusManager(object? lobbyGUI, IPlayer player, string lobbyTag, string relatedStageName, float rewardMultiplier)
    {
        LobbyGUI = lobbyGUI;
        m_player = player ?? throw new ArgumentNullException(nameof(player));
        m_lobbyTag = lobbyTag ?? string.Empty;
        RelatedStageName = relatedStageName ?? string.Empty;
        m_currentStageName = RelatedStageName;
        RewardMultiplier = rewardMultiplier;
    }

    /// <summary>The bonus was collected and credited.</summary>
    public event Action? OnCollect;

    /// <summary>The server said the bonus is due: its screen should open.</summary>
    public event Action? OnDisplay;

    public object? LobbyGUI { get; }

    public string RelatedStageName { get; }

    public float RewardMultiplier { get; }

    /// <summary>The stage last reported to it; the screen opens only on its related stage.</summary>
    public string m_currentStageName { get; set; }

    /// <summary>The server's wheel amounts.</summary>
    public IReadOnlyList<long> Rewards => m_rewards;

    public int m_TotalConcurrentDaysPlayed { get; private set; }

    public int m_ConcurrentDaysPlayedFromServer { get; private set; }

    public long m_streakBonus { get; private set; }

    /// <summary>The reply's claim id of the due cycle.</summary>
    public string? ClaimId { get; private set; }

    /// <summary>The reply's wheel sector, where the wheel stops.</summary>
    public int? RewardIndex { get; private set; }

    /// <summary>How the last claim ended; none before a claim's answer.</summary>
    public CollectorClaimOutcome? LastClaimOutcome { get; private set; }

    public bool CanDisplayDailyBonusSreen() => m_currentStageName == RelatedStageName;

    public void OnStageReplaced(string stageName) => m_currentStageName = stageName ?? string.Empty;

    /// <summary>Asks the server whether the bonus is due (a claim of it kept from before is sent first, and its answer asks).</summary>
    public void HandleServerValidation()
    {
        if (asked)
        {
            return;
        }

        if (CollectorsManager.Instance is null && CollectorClaims.PendingOf(CollectorsHub.DAILY_BONUS) is { } pending)
        {
            CollectorClaims.Send(m_player, REQUEST_PATH, pending, (outcome, _) =>
            {
                if (outcome is not (CollectorClaimOutcome.NoAnswer or CollectorClaimOutcome.InFlight))
                {
                    HandleServerValidation();
                }
            });
            return;
        }

        asked = true;
        var request = Reporter.getStandardServerRequest(m_player);
        request.addField("date", Engine.Current.WallClock.Now.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture));
        request.addField("action", "REQUEST");
        request.sendRequest(
            REQUEST_PATH,
            response =>
            {
                if (response.error != null)
                {
                    onFailure(response.text ?? response.error);
                    return;
                }

                OnServerReply(response.text);
            },
            response => onFailure(response.text ?? response.error));
    }

    /// <summary>Reads the reply: shown only for "duration" 0 with exactly 15 rewards.</summary>
    public void OnServerReply(string? text)
    {
        if (JsonTree.Parse(text, out var error) is not JsonObject reply || error != null)
        {
            LogManager.sharedManager.LogError("DailyBonus - the reply does not read: " + (error ?? text));
            return;
        }

        if (!reply.IsNumber("duration") || (long)reply.ReadDouble("duration") != 0)
        {
            return;
        }

        if (reply.ReadArray("rewards") is { } rewards)
        {
            foreach (var item in rewards)
            {
                m_rewards.Add(item.TryReadDouble(out var value) ? (long)value : 0);
            }
        }

        if (reply.IsNumber("streak_bonus"))
        {
            m_streakBonus = (long)reply.ReadDouble("streak_bonus");
        }

        if (reply.IsNumber("concurrent_days_played"))
        {
            m_ConcurrentDaysPlayedFromServer = (int)Math.Clamp(reply.ReadDouble("concurrent_days_played"), int.MinValue, int.MaxValue);
        }

        ClaimId = reply.IsString("claim_id") ? reply.ReadString("claim_id") : null;
        RewardIndex = reply.IsNumber("reward_index") ? (int)Math.Clamp(reply.ReadDouble("reward_index"), int.MinValue, int.MaxValue) : null;
        if (m_rewards.Count != NUMBER_OF_REWARDS)
        {
            LogManager.sharedManager.LogWarnning("DailyBonus - " + m_rewards.Count + " rewards, not " + NUMBER_OF_REWARDS + "; no screen");
            return;
        }

        if (CollectorClaims.IsKnown(ClaimId))
        {
            LogManager.sharedManager.Log("DailyBonus - this cycle was claimed here already; not offered again");
            return;
        }

        OnDisplay?.Invoke();
    }

    /// <summary>
    /// The local rule: due when never counted, or last played before today; the count goes on from
    /// yesterday, else starts at 1. Today is the server's (<see cref="ServerClock"/>), so a device
    /// clock moved ahead or back gives no bonus early or twice.
    /// </summary>
    public bool TryToGetConcurrentDaysPlayed(out int days)
    {
        var now = ServerClock.LocalNow();
        var (due, count) = ConsecutiveDays(m_player.getConcurrentDaysPlayed(), m_player.getLastPlayedDate(), now);
        m_TotalConcurrentDaysPlayed = count;
        days = count;
        LogManager.sharedManager.Log("TryToGetConcurrentDaysPlayed: should display: " + due + " concurrent days: " + count);
        return due;
    }

    /// <summary>The local consecutive-days rule as a pure function of the stored count, the last played date and now (local calendar dates).</summary>
    public static (bool Due, int Days) ConsecutiveDays(int stored, DateTime lastPlayed, DateTime now)
    {
        if (stored == 0)
        {
            return (true, 1);
        }

        var yesterday = now.Date.AddDays(-1);
        var last = lastPlayed.Date;
        return last < yesterday ? (true, 1) : last == yesterday ? (true, stored + 1) : (false, 1);
    }

    public void UpdateDailyBonusData(int days)
    {
        m_player.setConcurrentDaysPlayed(days);
        m_player.setLastPlayedDate(ServerClock.LocalNow());
    }

    /// <summary>Fills the screen: the STREAK record joins the lobby's records, the wheel gets the rewards and the server's sector.</summary>
    public void InitDailyBonusScreen(CollectorsDailyBonusScreen screen, Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData> rows)
    {
        ArgumentNullException.ThrowIfNull(screen);
        ArgumentNullException.ThrowIfNull(rows);
        rows[eCollectorsDailyBonusMultiplierType.STREAK] = new CollectorsDailyBonusMultiplierData(m_ConcurrentDaysPlayedFromServer, 0, [m_streakBonus]);
        m_MultipliersDictionary = new Dictionary<eCollectorsDailyBonusMultiplierType, CollectorsDailyBonusMultiplierData>(rows);
        screen.SetRecords(rows);
        screen.Init(m_rewards, (LobbyGUI as Component)?.Object.GetInChildren<IGUIExtension>() ?? LobbyGUI as IGUIExtension, RewardIndex);
        screen.OnCollect += dailyBonusCollected;
    }

    /// <summary>The screen handed its total back: the cycle is claimed once and the server's amount credited.</summary>
    public void dailyBonusCollected(long amount)
    {
        if (ClaimId is not { Length: > 0 } claimId)
        {
            LogManager.sharedManager.LogError("DailyBonus - the reply named no claim id; nothing can be claimed");
            return;
        }

        var bet = (int)Math.Round(Current(eCollectorsDailyBonusMultiplierType.BET), MidpointRounding.ToEven);
        var claim = new CollectorClaim(CollectorsHub.DAILY_BONUS, claimId, Math.Max(0, amount), Math.Max(1, bet), false);
        if (!CollectorClaims.Keep(claim))
        {
            return;
        }

        CollectorClaims.Send(m_player, REQUEST_PATH, claim, (outcome, credited) =>
        {
            LastClaimOutcome = outcome;
            if (outcome is not (CollectorClaimOutcome.Credited or CollectorClaimOutcome.AlreadyCredited))
            {
                return;
            }

            UpdateDailyBonusData(m_ConcurrentDaysPlayedFromServer);
            OnCollect?.Invoke();
            reportRewardCollected(credited);
        });
    }

    /// <summary>The rewards ladder of a level: base × 1, 1.2, 1.4, 1.6, 1.8, 2, 2.5, each rounded up.</summary>
    public static List<long> CalculateRewards(int level)
    {
        double[] factors = [1, 1.2, 1.4, 1.6, 1.8, 2, 2.5];
        long @base = 1000;
        if (level >= 2)
        {
            var needed = Players.Economy.LevelComponent.getLevelUpNeededScore(level);
            var raw = (needed * 0.0005 / Math.Log10(level)) + (10.0 * level);
            @base = (long)RoundupLastDigits(raw, 3);
        }

        return [.. factors.Select(f => (long)Math.Ceiling(f * @base))];
    }

    private static double RoundupLastDigits(double value, int digits)
    {
        var unit = Math.Pow(10, digits);
        return Math.Ceiling(value / unit) * unit;
    }

    private float Current(eCollectorsDailyBonusMultiplierType type) =>
        m_MultipliersDictionary.TryGetValue(type, out var r) && r.MultiplierIndex >= 0 && r.MultiplierIndex < r.MultiplierOptions.Count ? r.MultiplierOptions[r.MultiplierIndex] : 1f;

    private void reportRewardCollected(long amount) =>
        GameAnalytics.Reporter?.reportEventWithStandardParameters("DAILY_BONUS_COLLECTED",
        [
            new("coin_reward", amount.ToString(CultureInfo.InvariantCulture)),
            new("bet", ((int)Math.Round(Current(eCollectorsDailyBonusMultiplierType.BET), MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture)),
            new("loyalty_multiplier", Current(eCollectorsDailyBonusMultiplierType.LOYALTY).ToString(CultureInfo.InvariantCulture)),
            new("days_bonus", ((long)Math.Round(Current(eCollectorsDailyBonusMultiplierType.STREAK), MidpointRounding.ToEven)).ToString(CultureInfo.InvariantCulture)),
            new("day", m_ConcurrentDaysPlayedFromServer.ToString(CultureInfo.InvariantCulture)),
        ]);

    private void onFailure(string? text)
    {
        LogManager.sharedManager.LogError("DailyBonus - response failure:" + text);
        if (m_didAlreadyDisplayedNoInternetConnectionMsg)
        {
            return;
        }

        m_didAlreadyDisplayedNoInternetConnectionMsg = true;
        DialogManager.Slot.ValueOrNull?.displayAlert(NO_INTERNET_TITLE, NO_INTERNET_MESSAGE, "OK", m_lobbyTag, AlertType.NO_INTERNET_CONNECTION, null);
    }

    /// <summary>Raises <see cref="OnDisplay"/> as a due reply would (a test's or scene's hand).</summary>
    public void RaiseDisplay() => OnDisplay?.Invoke();

    /// <summary>Raises <see cref="OnCollect"/> as a credited claim would (a test's or scene's hand).</summary>
    public void RaiseCollect() => OnCollect?.Invoke();

    /// <summary>Forgets that the run showed the no-connection alert (tests).</summary>
    internal static void ResetRunFlags() => m_didAlreadyDisplayedNoInternetConnectionMsg = false;
}
