using System.Collections;
using System.Numerics;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The player's inbox: the messages the game server keeps for the player ("getinbox.php"), polled by the
/// lobby and the machine when they start and by the app when it returns after 5 minutes. It keeps them in
/// arrival order, removes those whose offer time ran out, sends claims and deletes, applies a message's
/// actions when the server approves its claim and relays what they ask for as its events.
/// <para>
/// An approved message's coins and premium coins are credited in one player commit that checks and sets
/// the message's credited mark (kept in the player's store), so a message is paid once: the listening
/// stage's credit joins that commit, and with no listener the service credits the player itself. A claim
/// that got no usable verdict leaves its message claimable, and is sent again after the next poll that
/// still lists it; one message has one claim in flight. A malformed element of a poll is skipped
/// (logged) and the rest are read.
/// </para>
/// </summary>
public sealed class InboxService
{
    public const string INBOX_PATH = "getinbox.php";
    public const string CREDITED_KEY = "InboxCredited_";
    public const string INBOX_TAG = "Inbox";
    public const float CLAIM_LOADING_SECONDS = 30f;

    /// <summary>Where the run's inbox is kept.</summary>
    public static readonly ServiceSlot<InboxService> Slot = new("InboxService.instance");

    private readonly List<InboxMessage> _messages = [];
    private readonly HashSet<string> claimedMessageIDs = new(StringComparer.Ordinal);
    private readonly HashSet<string> requestsInProgress = new(StringComparer.Ordinal);
    private readonly HashSet<string> creditedHere = new(StringComparer.Ordinal);
    private readonly Dictionary<string, InboxMessage> unansweredClaims = new(StringComparer.Ordinal);
    private readonly HashSet<string> heldDiscountIds = new(StringComparer.Ordinal);
    private readonly Dictionary<IInboxAction, Relays> relays = [];
    private InboxActionFactory _inboxActionFactory = new(null);
    private Player? _player;
    private int shownCount;
    private SceneObject? timerObject;
    private List<(long Coins, long Premium, Vector3 From)>? collecting;

    private InboxService()
    {
    }

    public enum REQUEST_TYPE
    {
        CLAIM = 0,
        DELETE = 1,
    }

    public enum CLAIM_FAILURE_STATES
    {
        DISAPPROVE = 0,
        INTERNET_FAILURE = 1,
    }

    public enum eOnClaimMessageBehaviour
    {
        NONE = 0,
        CLOSE_INBOX = 1,
    }

    /// <summary>The run's inbox; made (and kept) on first use.</summary>
    public static InboxService instance
    {
        get
        {
            if (Slot.ValueOrNull is { } service)
            {
                return service;
            }

            var made = new InboxService();
            Slot.Install(made);
            return made;
        }
    }

    /// <summary>True while this is the run's inbox.</summary>
    public bool IsAlive => ReferenceEquals(Slot.ValueOrNull, this);

    /// <summary>The messages in the inbox (or the count a scene set with <see cref="RaiseMessageCountChange"/>).</summary>
    public static int messageCount => Slot.ValueOrNull?.shownCount ?? 0;

    public IReadOnlyList<InboxMessage> messages => _messages;

    /// <summary>The player set at start-up; none before.</summary>
    public Player? player => _player;

    /// <summary>How many polls were asked for in this run.</summary>
    public int pollsAsked { get; private set; }

    /// <summary>True while a stage listens for a friend's free-spins gift (a machine does; the lobby does not).</summary>
    public static bool HearsFreeSpinsGifts => onFreeSpinsGiftAdd != null;

    /// <summary>The race client the inbox hands to machines opened from it.</summary>
    public static IStageData? RaceData => Slot.ValueOrNull?.raceData;

    /// <summary>The missions payload the inbox hands to machines opened from it.</summary>
    public static IStageData? DailyMissionsStageData => Slot.ValueOrNull?.missionsData;

    private IStageData? raceData;
    private IStageData? missionsData;

    /// <summary>A message entered the inbox (after the count changed).</summary>
    public static event Action<InboxMessage>? onMessageAdded;

    /// <summary>A message left the inbox (after the count changed).</summary>
    public static event Action<InboxMessage>? onMessageRemoved;

    /// <summary>Once a second while messages are held: the countdowns may refresh.</summary>
    public static event Action? onTimerUpdate;

    /// <summary>A claimed message closes the inbox before its actions run (a discount's, before its store opens).</summary>
    public static event Action<InboxMessage>? onCloseInboxRequested;

    /// <summary>
    /// A pack bought from an inbox message was delivered: the message's pack, the store's receipt, the sale
    /// id and the world position its coins fly from. The listener checks the receipt and credits it.
    /// </summary>
    public static event Action<InboxPack, string, string, Vector3>? onPurchase;

    /// <summary>The number of messages changed (the new count).</summary>
    public static event Action<int>? onMessageCountChange;

    /// <summary>A message credits coins (the amount, the world position the coins fly from); the listener credits them.</summary>
    public static event Action<long, Vector3>? onBalanceAdd;

    /// <summary>A message credits premium coins; the listener credits them.</summary>
    public static event Action<long, Vector3>? onPremiumBalanceAdd;

    /// <summary>A message asked for the coin store.</summary>
    public static event Action? OnOpenStore;

    /// <summary>A message asked for the premium store.</summary>
    public static event Action? OnOpenPremiumStore;

    /// <summary>A message opens a machine.</summary>
    public static event Action? onStageOpen;

    /// <summary>A message sends a social gift (the recipients' ids, the gift's kind).</summary>
    public static event Action<IReadOnlyList<string>, FBGiftsService.GIFT_TYPE>? onSendGift;

    /// <summary>A message grants free spins (the spins, the bet, the machines they may be played on).</summary>
    public static event Action<int, int, IReadOnlyList<string>>? onFreeSpinsGiftAdd;

    /// <summary>Keeps the player and makes the action factory with it (the app, at start-up).</summary>
    public static void Setup(Player player)
    {
        var service = instance;
        service._player = player;
        service._inboxActionFactory = new InboxActionFactory(player);
    }

    /// <summary>Asks the server for the messages; <paramref name="onPollComplete"/> runs after a reply was read (not after a failed request).</summary>
    public static void PollInbox(Action onPollComplete) => instance.Poll(onPollComplete);

    public static void setRaceData(IStageData? data)
    {
        instance.raceData = data;
        instance.HandStageData();
    }

    public static void setDailyMissionsStageData(IStageData? data)
    {
        instance.missionsData = data;
        instance.HandStageData();
    }

    public InboxMessage? getMessageByID(string id) => _messages.Find(m => m.id == id);

    public bool hasMessageID(string id) => getMessageByID(id) != null;

    public bool wasMessageClaimed(InboxMessage message) => message != null && claimedMessageIDs.Contains(message.id);

    public int getNumberOfGifts() => Count(InboxActionType.INBOX_GIFT);

    public int getNumberOfDiscounts() => Count(InboxActionType.INBOX_DISCOUNT);

    public int getNumberOfFBGifts() => Count(InboxActionType.INBOX_FB_GIFT);

    /// <summary>True while the inbox holds a discount action of <paramref name="promotionId"/>.</summary>
    public bool hasDiscountPromotionID(string? promotionId) =>
        promotionId != null && (heldDiscountIds.Contains(promotionId)
            || _messages.Exists(m => m.messageActions.Any(a => a is DiscountInboxAction discount && discount.id == promotionId)));

    /// <summary>Holds a discount of <paramref name="promotionId"/> as if a message had it, or lets it go (test scenes).</summary>
    public void HoldDiscountPromotion(string promotionId, bool held = true)
    {
        ArgumentNullException.ThrowIfNull(promotionId);
        if (held)
        {
            heldDiscountIds.Add(promotionId);
        }
        else
        {
            heldDiscountIds.Remove(promotionId);
        }
    }

    /// <summary>Appends a message whose id the inbox does not hold, with its actions relayed; the expiry routine runs while messages are held.</summary>
    public bool AddMessage(InboxMessage message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var added = !hasMessageID(message.id);
        if (added)
        {
            _messages.Add(message);
            foreach (var action in message.messageActions)
            {
                Subscribe(action);
            }

            CountChanged();
            onMessageAdded?.Invoke(message);
        }

        StartTimer();
        return added;
    }

    public void RemoveMessage(InboxMessage message)
    {
        if (message == null || !_messages.Remove(message))
        {
            return;
        }

        foreach (var action in message.messageActions)
        {
            Unsubscribe(action);
        }

        message.Release();
        unansweredClaims.Remove(message.id);
        CountChanged();
        onMessageRemoved?.Invoke(message);
    }

    public void RemoveAllMessages()
    {
        foreach (var message in _messages.ToArray())
        {
            RemoveMessage(message);
        }
    }

    /// <summary>
    /// Claims or deletes <paramref name="message"/>; nothing when it is not in the inbox or a request for it
    /// is in flight. A delete leaves at once; a claim goes as its actions decide (at once, after a purchase
    /// or a download, visibly with the loading screen or hidden).
    /// </summary>
    public void SendRequest(InboxMessage message, Action? onClaimComplete, Action<CLAIM_FAILURE_STATES, string>? onClaimFailed, REQUEST_TYPE type)
    {
        if (message == null || !_messages.Contains(message) || requestsInProgress.Contains(message.id))
        {
            return;
        }

        if (type == REQUEST_TYPE.DELETE)
        {
            ClaimStep(message, true, type, onClaimComplete, onClaimFailed);
            return;
        }

        message.PreClaim(hidden => ClaimStep(message, hidden, type, onClaimComplete, onClaimFailed));
    }

    /// <summary>Drops every listener of the inbox's events (between runs in one process).</summary>
    public static void ClearListeners()
    {
        onMessageAdded = null;
        onMessageRemoved = null;
        onTimerUpdate = null;
        onCloseInboxRequested = null;
        onPurchase = null;
        onMessageCountChange = null;
        onBalanceAdd = null;
        onPremiumBalanceAdd = null;
        OnOpenStore = null;
        OnOpenPremiumStore = null;
        onStageOpen = null;
        onSendGift = null;
        onFreeSpinsGiftAdd = null;
    }

    /// <summary>Sets the shown count and tells the listeners (test scenes stand in for a poll so).</summary>
    public static void RaiseMessageCountChange(int count)
    {
        instance.shownCount = count;
        onMessageCountChange?.Invoke(count);
    }

    /// <summary>Tells the listeners a message credited coins; the listeners credit them (test scenes).</summary>
    public static void RaiseBalanceAdd(long amount, Vector3 position) => onBalanceAdd?.Invoke(amount, position);

    /// <summary>Tells the listeners a message credited premium coins (test scenes).</summary>
    public static void RaisePremiumBalanceAdd(long amount, Vector3 position) => onPremiumBalanceAdd?.Invoke(amount, position);

    public static void RaiseOpenStore() => OnOpenStore?.Invoke();

    public static void RaiseOpenPremiumStore() => OnOpenPremiumStore?.Invoke();

    public static void RaiseStageOpen() => onStageOpen?.Invoke();

    public static void RaiseSendGift(IReadOnlyList<string> recipients, FBGiftsService.GIFT_TYPE giftType) => onSendGift?.Invoke(recipients, giftType);

    public static void RaiseFreeSpinsGiftAdd(int freeSpins, int bet, IReadOnlyList<string> machineTags) => onFreeSpinsGiftAdd?.Invoke(freeSpins, bet, machineTags);

    internal static void RaisePurchase(InboxPack pack, string reciept, string saleId, Vector3 position) => onPurchase?.Invoke(pack, reciept, saleId, position);

    private int Count(InboxActionType kind) => _messages.Count(m => m.messageActions.Any(a => a.type == kind));

    private void CountChanged()
    {
        shownCount = _messages.Count;
        onMessageCountChange?.Invoke(shownCount);
    }

    private void Poll(Action? onPollComplete)
    {
        pollsAsked++;
        if (_player is not { } player)
        {
            LogManager.sharedManager.LogError("InboxService: polled before the player was set; not sent");
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", "RECIEVE");
        request.sendRequest(
            INBOX_PATH,
            response =>
            {
                if (response.error != null)
                {
                    PollFailed(response.error);
                    return;
                }

                ReadPoll(response.text);
                onPollComplete?.Invoke();
            },
            response => PollFailed(response.error));
    }

    private void PollFailed(string? error)
    {
        LogManager.sharedManager.LogWarnning("InboxService: the inbox poll failed (" + error + "); the inbox is emptied until the next poll");
        RemoveAllMessages();
    }

    internal void ReadPoll(string? text)
    {
        if (JsonTree.Parse(text, out _) is JsonObject reply && reply.ReadArray("messages") is { } elements)
        {
            var received = new HashSet<string>(StringComparer.Ordinal);
            var now = Now();
            for (var i = 0; i < elements.Count; i++)
            {
                if (elements[i] is not JsonObject element)
                {
                    LogManager.sharedManager.LogError($"InboxService: message {i} of the poll is no object; skipped");
                    continue;
                }

                if (!MachineExists(element))
                {
                    continue;
                }

                if (InboxMessage.Read(element, _inboxActionFactory, now, out var error) is not { } message)
                {
                    LogManager.sharedManager.LogError($"InboxService: message {i} of the poll is skipped: {error}");
                    continue;
                }

                if (claimedMessageIDs.Contains(message.id))
                {
                    message.Release();
                    continue;
                }

                received.Add(message.id);
                if (!AddMessage(message))
                {
                    message.Release();
                }
            }

            foreach (var message in _messages.Where(m => !received.Contains(m.id)).ToArray())
            {
                RemoveMessage(message);
            }
        }

        HandStageData();
        SendUnansweredAgain();
    }

    // A free-spins gift for a machine the build does not have is never added.
    private static bool MachineExists(JsonObject element)
    {
        var bundles = GameConfig.data?.ASSET_BUNDLE_CONFIGURATIONS;
        foreach (var (name, node) in element)
        {
            if (name is "message" or "fb_gift" || node is not JsonObject entry || entry.ReadString("type") != InboxActionFactory.ADMIN_FREE_SPINS)
            {
                continue;
            }

            var machine = entry.ReadString("machine");
            if (bundles != null && !bundles.Exists(b => b.name == machine))
            {
                LogManager.sharedManager.LogWarnning("InboxService: a free-spins gift for " + machine + ", which this build does not have; skipped");
                return false;
            }
        }

        return true;
    }

    private void HandStageData()
    {
        foreach (var action in _messages.SelectMany(m => m.messageActions).OfType<MachineInboxAction>())
        {
            action.raceStageData = raceData;
            action.m_DailyMissionsStageData = missionsData;
        }
    }

    // Claims sent without a usable verdict go again once a poll still lists their message.
    private void SendUnansweredAgain()
    {
        foreach (var (id, message) in unansweredClaims.ToArray())
        {
            if (!_messages.Contains(message) || requestsInProgress.Contains(id))
            {
                continue;
            }

            LogManager.sharedManager.Log("InboxService: the claim of message " + id + " got no verdict; sent again");
            ClaimStep(message, false, REQUEST_TYPE.CLAIM, null, null, showLoading: false);
        }
    }

    private void ClaimStep(InboxMessage message, bool hidden, REQUEST_TYPE type, Action? onClaimComplete, Action<CLAIM_FAILURE_STATES, string>? onClaimFailed, bool showLoading = true)
    {
        if (claimedMessageIDs.Contains(message.id) || _player is not { } player)
        {
            return;
        }

        // One request per message in flight; a sticky message's purchases each claim.
        if (!message.isStickyMessage && !requestsInProgress.Add(message.id))
        {
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("action", type == REQUEST_TYPE.CLAIM ? "CLAIM" : "DELETE");
        request.addField("message_id", message.id);
        request.addField("message_type", message.type);
        if (type == REQUEST_TYPE.CLAIM && !message.isStickyMessage)
        {
            unansweredClaims[message.id] = message;
        }

        if (hidden)
        {
            MarkClaimed(message, type, onClaimComplete);
        }
        else if (showLoading)
        {
            InboxStore.Slot.ValueOrNull?.StartLoading(CLAIM_LOADING_SECONDS);
        }

        var what = type == REQUEST_TYPE.CLAIM ? "claim" : "delete";
        request.sendRequest(
            INBOX_PATH,
            response => OnVerdict(message, hidden, type, response.error == null ? response.text : null, onClaimComplete, onClaimFailed),
            response =>
            {
                Settle(message, showLoading && !hidden);
                LogManager.sharedManager.LogError("InboxService:: failed to " + what + " message, error reciving response");
                Unanswered(message);
                onClaimFailed?.Invoke(CLAIM_FAILURE_STATES.INTERNET_FAILURE, string.Empty);
            });
    }

    private void OnVerdict(InboxMessage message, bool hidden, REQUEST_TYPE type, string? text, Action? onClaimComplete, Action<CLAIM_FAILURE_STATES, string>? onClaimFailed)
    {
        Settle(message, !hidden);
        if (JsonTree.Parse(text, out _) is not JsonObject reply || !reply.IsBool("approved"))
        {
            LogManager.sharedManager.LogError("InboxService:: failed to " + (type == REQUEST_TYPE.CLAIM ? "claim" : "delete") + " message, malformed response");
            Unanswered(message);
            onClaimFailed?.Invoke(CLAIM_FAILURE_STATES.INTERNET_FAILURE, string.Empty);
            return;
        }

        unansweredClaims.Remove(message.id);
        if (!reply.ReadBool("approved"))
        {
            RemoveMessage(message);
            onClaimFailed?.Invoke(CLAIM_FAILURE_STATES.DISAPPROVE, reply.ReadString("reason"));
            return;
        }

        if (type == REQUEST_TYPE.CLAIM)
        {
            if (message.claimBehaviour == eOnClaimMessageBehaviour.CLOSE_INBOX)
            {
                onCloseInboxRequested?.Invoke(message);
            }

            Apply(message);
        }

        if (!hidden)
        {
            MarkClaimed(message, type, onClaimComplete);
        }
    }

    private void Settle(InboxMessage message, bool closeLoading)
    {
        if (closeLoading)
        {
            InboxStore.Slot.ValueOrNull?.StopLoading();
        }

        if (!message.isStickyMessage)
        {
            requestsInProgress.Remove(message.id);
        }
    }

    // No usable verdict: a gift may be claimed again.
    private static void Unanswered(InboxMessage message)
    {
        foreach (var gift in message.messageActions.OfType<GiftInboxAction>())
        {
            gift.ClaimUnanswered();
        }
    }

    private void MarkClaimed(InboxMessage message, REQUEST_TYPE type, Action? onClaimComplete)
    {
        if (!(type == REQUEST_TYPE.CLAIM && message.isStickyMessage))
        {
            claimedMessageIDs.Add(message.id);
            RemoveMessage(message);
        }

        onClaimComplete?.Invoke();
    }

    // The actions run once; what they credit is collected and paid in one commit with the message's mark.
    private void Apply(InboxMessage message)
    {
        var credits = new List<(long Coins, long Premium, Vector3 From)>();
        collecting = credits;
        try
        {
            message.ApplyActions();
        }
        finally
        {
            collecting = null;
        }

        if (credits.Count == 0)
        {
            return;
        }

        var player = _player;
        try
        {
            PlayerCommit.Run(player, () =>
            {
                if (IsCredited(message.id))
                {
                    LogManager.sharedManager.LogWarnning("InboxService: message " + message.id + " was credited before; not again");
                    return;
                }

                MarkCredited(message.id);
                foreach (var (coins, premium, from) in credits)
                {
                    Credit(player, coins, premium, from);
                }
            });
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            LogManager.sharedManager.LogError("InboxService: the coins of message " + message.id + " could not be credited (" + error.Message + ")");
        }
    }

    // The listening stage credits and shows the amount; when none credited it (no listener, or one of a
    // stage that is gone), the service credits the player itself.
    private static void Credit(Player? player, long coins, long premium, Vector3 from)
    {
        if (coins > 0)
        {
            var before = player?.getBalance();
            onBalanceAdd?.Invoke(coins, from);
            if (player != null && player.getBalance() == before)
            {
                player.addBalance(coins);
            }
        }

        if (premium > 0)
        {
            var before = player?.getPremiumBalance();
            onPremiumBalanceAdd?.Invoke(premium, from);
            if (player != null && player.getPremiumBalance() == before)
            {
                player.addPremiumBalance(premium);
            }
        }
    }

    private bool IsCredited(string id) =>
        PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.GetBool(CREDITED_KEY + id, INBOX_TAG) : creditedHere.Contains(id);

    private void MarkCredited(string id)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetBool(CREDITED_KEY + id, true, INBOX_TAG);
        }
        else
        {
            creditedHere.Add(id);
        }
    }

    private void Subscribe(IInboxAction action)
    {
        var relay = new Relays(this);
        relays[action] = relay;
        action.OnAddBalance += relay.Balance;
        action.OnAddPremiumBalance += relay.Premium;
        action.OnOpenStore += relay.Store;
        action.OnOpenPremiumStore += relay.PremiumStore;
        action.OnFreeSpinsAdd += relay.FreeSpins;
        action.onPurchase += relay.Purchase;
        action.OnSendGift += relay.SendGift;
        action.onStageOpen += relay.StageOpen;
    }

    private void Unsubscribe(IInboxAction action)
    {
        if (!relays.Remove(action, out var relay))
        {
            return;
        }

        action.OnAddBalance -= relay.Balance;
        action.OnAddPremiumBalance -= relay.Premium;
        action.OnOpenStore -= relay.Store;
        action.OnOpenPremiumStore -= relay.PremiumStore;
        action.OnFreeSpinsAdd -= relay.FreeSpins;
        action.onPurchase -= relay.Purchase;
        action.OnSendGift -= relay.SendGift;
        action.onStageOpen -= relay.StageOpen;
    }

    private void StartTimer()
    {
        if (timerObject is { IsAlive: true } || Engine.CurrentOrNull == null)
        {
            return;
        }

        timerObject = new SceneObject("InboxService");
        timerObject.Add<ExpiryTimer>().Service = this;
    }

    // One pass of the expiry routine: a message whose offer time is over leaves, unless a request for it
    // is in flight or an action holds it. False once the inbox is empty (the routine ends).
    private bool CheckTimers()
    {
        var now = Now();
        foreach (var message in _messages.ToArray())
        {
            if (message.hasTimer && message.expiryDate <= now && !requestsInProgress.Contains(message.id) && message.CanBeDeleted())
            {
                RemoveMessage(message);
            }
        }

        onTimerUpdate?.Invoke();
        return _messages.Count > 0;
    }

    private static DateTime Now() => Engine.CurrentOrNull?.WallClock.UtcNow ?? DateTime.UnixEpoch;

    /// <summary>The object the expiry routine runs on; it ends with the inbox's last message.</summary>
    private sealed class ExpiryTimer : Component
    {
        public InboxService? Service { get; set; }

        protected override void OnStart() => StartRoutine(Run());

        private IEnumerator Run()
        {
            while (Service is { } service && service.IsAlive)
            {
                yield return Wait.Seconds(1);
                if (!service.CheckTimers())
                {
                    break;
                }
            }

            if (Service is { } owner && ReferenceEquals(owner.timerObject, Object))
            {
                owner.timerObject = null;
            }

            Object.Destroy();
        }
    }

    /// <summary>The service's relays of one action's events.</summary>
    private sealed class Relays(InboxService service)
    {
        public void Balance(long coins, Vector3 from)
        {
            if (service.collecting is { } credits)
            {
                credits.Add((coins, 0, from));
            }
            else
            {
                LogManager.sharedManager.LogError("InboxService: an action credited coins outside an approved claim; ignored");
            }
        }

        public void Premium(long premium, Vector3 from)
        {
            if (service.collecting is { } credits)
            {
                credits.Add((0, premium, from));
            }
            else
            {
                LogManager.sharedManager.LogError("InboxService: an action credited premium coins outside an approved claim; ignored");
            }
        }

        public void Store() => OnOpenStore?.Invoke();

        public void PremiumStore() => OnOpenPremiumStore?.Invoke();

        public void FreeSpins(int spins, int bet, IReadOnlyList<string> machines) => onFreeSpinsGiftAdd?.Invoke(spins, bet, machines);

        // The stage that credits the pack counts the purchase for the rating prompt once it is credited.
        public void Purchase(InboxPack pack, string receipt, string saleId, Vector3 from) => RaisePurchase(pack, receipt, saleId, from);

        public void SendGift(IReadOnlyList<string> recipients, FBGiftsService.GIFT_TYPE type) => onSendGift?.Invoke(recipients, type);

        public void StageOpen() => onStageOpen?.Invoke();
    }
}
