/*
 * Keeps a local copy of a server-run race by polling: StartPollingInfo starts a routine whose
 * replies reach onRaceInfoReply, which fills the model field by field and, only when all of it
 * parsed, refreshes pictures, countdown, connection state and listeners. Failed requests and
 * unreadable replies draw on one shared try counter that leads to the no-connection state. Score
 * and totals go the other way through sendCompetitionUpdate. Rewards form a separate loop in which
 * onRewardReply credits a prize and calls checkForReward again with that race's id. No request
 * goes out until a player is set, which createRace does before handing the object over.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Timer = Frelvik.Game.UI.Timers.Timer;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.Races;

/// <summary>
/// The sibling skin's race client: a scene object of its own ("RaceManager(Clone)") that outlives
/// the lobby. It polls "YaltorRace.php" every 15 s (or at the server's interval), keeps the race
/// model (title, description, prizes, bet range, machines, time left, the ranked group with pictures
/// and flags), drives a one-second race timer, posts the player's score and totals, asks for the
/// reward of a finished race and credits it once per race id, and announces every change by events.
/// </summary>
public class RaceManager : Component, ICompetitionManager
{
    public const string PREFAB_NAME = "RaceManager";
    public const string RACE_URL = "YaltorRace.php";
    public const string POLL_INFO_ACTION = "getInfo";
    public const string UPDATE_INFO_ACTION = "update";
    public const string GET_REWARD_ACTION = "reward";
    public const int CURRENCY_SPENT_REPORT_INTERVAL_IN_SPINS = 8;
    public const int POLL_ATTEMPTS_BEFORE_NO_CONNECTION = 1;
    public const int WIN_TYPE_COINS = 0;

    /// <summary>The race timer when the race has none.</summary>
    public const string NO_TIMER = "n/a";

    /// <summary>The bet range while the balance-tier system is active.</summary>
    public const long TIER_MAX_RACE_BET = 50000000000000;

    /// <summary>The local settings key of the race ids whose prizes were credited.</summary>
    public const string CREDITED_RACES_KEY = "yaltor_race_credited_ids";

    /// <summary>
    /// Checked before the stored list, so an id credited since this object was made is refused
    /// whatever the stored list still holds. Ids compare by exact characters, case included.
    /// </summary>
    private readonly HashSet<string> creditedThisRun = new(StringComparer.Ordinal);

    public long maximalRaceBet { get; set; }

    public long minimalRaceBet { get; set; }

    /// <summary>The machines of the race under way.</summary>
    public List<string> raceMachines { get; set; } = [];

    public string? raceDescription { get; private set; }

    public string? raceTitle { get; private set; }

    /// <summary>
    /// Null until a reply names a race. It is not cleared when the race ends, so later score
    /// updates still carry the last id.
    /// </summary>
    public string? raceID { get; private set; }

    /// <summary>
    /// Set after the success event is raised, so a handler of onRaceInfoPollingSuccess still reads
    /// the result of the poll before.
    /// </summary>
    public bool wasThereARaceOnLastSuccessfulPoll { get; private set; }

    public bool wasRaceStartedShownThisSession { get; set; }

    public event Action<e_raceStates, e_raceStates>? onRaceStateChange;

    public event Action? onRaceInfoPollingSuccess;

    public event Action? timeUpdateEvent;

    public event Action? raceTimeOverEvent;

    public event Action? gotNoRaceResponse;

    public e_raceStates currentRaceState { get; private set; } = e_raceStates.FIRST_CONNECTION_STATE;

    public bool isRaceEnabled { get; set; }

    public bool isRaceConnected { get; set; }

    /// <summary>
    /// Within one race a reply can only raise this value; it drops back to zero when the race id
    /// changes.
    /// </summary>
    public long score { get; set; }

    public long totalBetProperty { get; set; }

    public long totalWinsProperty { get; set; }

    public int timeIntervalToPollInfoInSeconds { get; private set; } = 15;

    public IPlayer? player { get; private set; }

    public Timer? raceTime { get; private set; }

    /// <summary>Spins between two currency reports.</summary>
    public int currencyReportInterval { get; set; } = CURRENCY_SPENT_REPORT_INTERVAL_IN_SPINS;

    /// <summary>
    /// Starts at 5, so a fresh client survives four failed polls and reports no connection on the
    /// fifth. Once a poll succeeds or the count runs out it restarts at 1, and from then on a
    /// single failure is enough.
    /// </summary>
    public int pollingTriesBeforeNoConnection { get; private set; } = 5;

    /// <summary>The first prize of the prize list (0 for an empty list).</summary>
    public long prizePool { get; private set; }

    /// <summary>
    /// The server's figure from the last reply that carried one; it does not count down between
    /// polls, unlike timeLeft.
    /// </summary>
    public double timeInSecondsUntilRaceIsOver { get; private set; }

    public long[] prizesArray { get; private set; } = [];

    public string? raceType { get; private set; }

    public string? getYaltorRaceType => raceType;

    /// <summary>
    /// A zero-based position in the server's group array. Once a reply has been read it already
    /// holds that reply's position.
    /// </summary>
    public int playerRankInPreviousPoll { get; private set; }

    public bool playerRankWasUpdated { get; private set; }

    /// <summary>
    /// Turns true the first time the player's own entry is read, even if another field makes that
    /// reply fail as a whole.
    /// </summary>
    public bool wasThereSuccesfulPoll { get; private set; }

    public List<PlayerInLeaderBoard> playersDataList { get; private set; } = [];

    /// <summary>
    /// Keyed by playerID. Entries are added and updated here but not removed, so pictures stay
    /// available when a member leaves the group.
    /// </summary>
    public Dictionary<int, PlayerImageDetails> IDToSpriteDict { get; } = [];

    /// <summary>How many times the polling routine was started on this client (once for a client the lobby made).</summary>
    public int pollingStarts { get; private set; }

    /// <summary>Whether this build has the machine; by default the build's stage requirements.</summary>
    public Func<string, bool> machineInBuild { get; set; } = FrelvikRaceManager.BuildHasMachine;

    /// <summary>The race timer's seconds left, or −1 without a timer.</summary>
    public float timeLeft => raceTime?.leftTime ?? -1;

    /// <summary>The time left as text; <see cref="NO_TIMER"/> without a timer.</summary>
    public string formattedRaceTime => raceTime?.ToString() ?? NO_TIMER;

    /// <summary>
    /// False while no player is set, in which case the server's bet limits apply.
    /// </summary>
    public bool isTierSystemActive => player?.getBalanceTierSystemState() == true;

    /// <summary>One entry of the ranked group.</summary>
    public sealed class PlayerInLeaderBoard
    {
        public string? playerName { get; set; }

        public string? playerImageLink { get; set; }

        public bool isThisTheActualPlayer { get; set; }

        public long playerScore { get; set; }

        /// <summary>
        /// Stays 0 when the reply gives no number that fits an int.
        /// </summary>
        public int playerID { get; set; }

        public string? playerCountryFlagLink { get; set; }
    }

    /// <summary>A group member's cached picture and flag.</summary>
    public readonly record struct PlayerImageDetails(string? imageLink, Picture? currentSprite, string? countryFlagLink, Picture? countrySprite);

    /// <summary>Makes the client from its template (tag <paramref name="requestTag"/>) and gives it the player; none when the template is missing (logged).</summary>
    public static RaceManager? createRace(IPlayer player, string requestTag)
    {
        // A missing loader gives a null template too, so both cases end in the same error log and
        // a null result.
        var template = PrefabLoader.Instance?.LoadPrefab(PREFAB_NAME, requestTag);
        var race = template == null ? null : Engine.Current.Instantiate(template).Get<RaceManager>();
        if (race == null)
        {
            LogManager.sharedManager.LogError("Race - could not create the race client: template " + PREFAB_NAME + " is missing or has no RaceManager");
            return null;
        }

        race.player = player;
        race.currencyReportInterval = CURRENCY_SPENT_REPORT_INTERVAL_IN_SPINS;
        return race;
    }

    public void setPlayer(IPlayer player) => this.player = player;

    /// <summary>Polls at once, then every <see cref="timeIntervalToPollInfoInSeconds"/> (read after each poll, at least a second).</summary>
    public void StartPollingInfo()
    {
        StubCalls.Record("RaceManager.StartPollingInfo");
        pollingStarts++;
        // Only the first call starts the routine; a second loop would double the request rate.
        // Later calls just raise the counter.
        if (pollingStarts == 1)
        {
            StartRoutine(PollLoop());
        }
    }

    private IEnumerator PollLoop()
    {
        while (true)
        {
            pollCompetitionInformation();
            // The wait is fixed once the request has been issued, so an interval arriving later
            // changes the following wait, not this one. The floor of one second keeps a zero or
            // negative interval from turning the loop into a request every frame.
            yield return Wait.Seconds(Math.Max(1, timeIntervalToPollInfoInSeconds));
        }
    }

    public void pollInfoManualy()
    {
        StubCalls.Record("RaceManager.pollInfoManualy");
        pollCompetitionInformation();
    }

    public void pollCompetitionInformation()
    {
        // A poll without a player is logged but does not use up a try, so it cannot bring on the
        // no-connection state.
        if (player == null)
        {
            LogManager.sharedManager.LogError("yaltorRaceRequest: no player to poll the race for");
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("race_action", POLL_INFO_ACTION);
        request.sendRequest(RACE_URL, response => onRaceInfoReply(response.text), _ => onRaceInfoFailure());
    }

    public void onRaceInfoFailure()
    {
        LogManager.sharedManager.LogWarnning("Failed to connect to yaltorrace server!");
        CountFailedPoll();
    }

    /// <summary>
    /// Takes in an info reply. A "couldNotFindRace" reply while a race runs also ends it here: the
    /// race is disabled and its end (<see cref="raceTimeOverEvent"/>) runs at once, so the machines and
    /// the lobby leave the race instead of waiting for a timer that no longer counts.
    /// </summary>
    public void onRaceInfoReply(string? text)
    {
        LogManager.sharedManager.LogDebug("yaltorRaceRequest:" + text);
        // Text that is not a JSON object counts as a failed poll, just like a request that got no
        // answer.
        if (JsonTree.ParseObject(text, out _) is not { } reply)
        {
            FailParse();
            return;
        }

        // Only a literal JSON true takes this path; false, a string or a missing field goes on to
        // the ordinary parse.
        if (reply["couldNotFindRace"] is JsonValue noRace && noRace.GetValueKind() == JsonValueKind.True)
        {
            // Remembered before the flag drops, because it decides whether the race end is
            // announced. With the flag down, raceTimeEnded ignores the old timer, so the same end
            // is not raised twice.
            var wasRunning = isRaceEnabled;
            isRaceEnabled = false;
            isRaceConnected = true;
            // Listeners hear the state change first, then the race end if one was running, then
            // the no-race event.
            runRaceDisabledEvent();
            pollingTriesBeforeNoConnection = POLL_ATTEMPTS_BEFORE_NO_CONNECTION;
            wasThereARaceOnLastSuccessfulPoll = false;
            if (wasRunning)
            {
                raceTimeOverEvent?.Invoke();
            }

            gotNoRaceResponse?.Invoke();
            return;
        }

        // Parsing carries on after a bad field, and each good value is stored at once. A rejected
        // reply can therefore still change the model; what it skips is the block after the final
        // check.
        var parsed = true;
        if (reply["racePrizes"] is JsonArray prizes)
        {
            // Prizes keep their places: a bad entry leaves 0 in its slot and fails the reply, so
            // "500" followed by "x" gives 500, 0.
            var read = new long[prizes.Count];
            for (var i = 0; i < prizes.Count; i++)
            {
                if (Count(prizes[i]) is { } prize)
                {
                    read[i] = prize;
                }
                else
                {
                    parsed = false;
                }
            }

            prizesArray = read;
            prizePool = read.Length > 0 ? read[0] : 0;
        }
        else
        {
            parsed = false;
        }

        if (Number(reply, "timeLeftInSeconds") is { } left)
        {
            timeInSecondsUntilRaceIsOver = left;
        }
        else
        {
            parsed = false;
        }

        if (Text(reply, "raceType") is { } type)
        {
            raceType = type;
        }
        else
        {
            parsed = false;
        }

        if (Text(reply, "raceDescription") is { } description)
        {
            raceDescription = description;
        }
        else
        {
            parsed = false;
        }

        if (Number(reply, "infoPollInterval") is { } interval)
        {
            // The fraction is cut and the value clamped before the cast, since casting a double
            // outside the int range gives no dependable result. For example, 20.9 becomes 20.
            timeIntervalToPollInfoInSeconds = (int)Math.Clamp(Math.Truncate(interval), int.MinValue, int.MaxValue);
        }
        else
        {
            parsed = false;
        }

        if (Text(reply, "raceMachines") is { } machines)
        {
            // The list is one text joined by dashes, so a machine name cannot contain one. With
            // "a-b-c" and no b in the build, a and c remain; if none remain the reply counts as
            // failed.
            raceMachines = [.. machines.Split('-').Where(machineInBuild)];
            parsed &= raceMachines.Count > 0;
        }
        else
        {
            parsed = false;
        }

        if (Number(reply, "maxRaceBet") is { } max)
        {
            // With balance tiers active the server's limit is replaced, yet the field must still
            // be present and numeric or the reply fails.
            maximalRaceBet = isTierSystemActive ? TIER_MAX_RACE_BET : (long)Math.Clamp(Math.Truncate(max), long.MinValue, long.MaxValue);
        }
        else
        {
            parsed = false;
        }

        if (Number(reply, "minRaceBet") is { } min)
        {
            minimalRaceBet = isTierSystemActive ? 1 : (long)Math.Clamp(Math.Truncate(min), long.MinValue, long.MaxValue);
        }
        else
        {
            parsed = false;
        }

        if (Text(reply, "raceTitle") is { } title)
        {
            raceTitle = title;
        }
        else
        {
            parsed = false;
        }

        if (Text(reply, "raceID") is { } id)
        {
            // This has to run before ReadGroup, which keeps the larger of the local and server
            // values: without the reset, 900 points from the old race would outlive a score of 50
            // in the new one. The first id received also differs from null and resets.
            if (id != raceID)
            {
                ResetRaceData();
            }

            raceID = id;
        }
        else
        {
            parsed = false;
        }

        if (reply["playerGroupDetails"] is JsonArray group)
        {
            // The non-short-circuit operator makes sure the group is read even when an earlier
            // field has already failed.
            parsed &= ReadGroup(group);
        }
        else
        {
            parsed = false;
        }

        // Everything below runs only for a complete reply. That is also why raceID cannot be null
        // there: a reply without an id has already been turned away.
        if (!parsed)
        {
            FailParse();
            return;
        }

        pollingTriesBeforeNoConnection = POLL_ATTEMPTS_BEFORE_NO_CONNECTION;
        AnalyticsManager.Slot.ValueOrNull?.setPersistentSharedParameter("race_id", raceID!);
        generateSpritesForPlayers();
        // Brings a running countdown back in line with the server. For a race only now being
        // enabled, the timer is replaced just below.
        raceTime?.SetTime((float)timeInSecondsUntilRaceIsOver);
        if (!isRaceEnabled)
        {
            // The flag goes up before the timer starts because raceTimeEnded ignores a finish
            // while it is down.
            isRaceEnabled = true;
            StartRaceTimer((float)timeInSecondsUntilRaceIsOver);
        }

        isRaceConnected = true;
        // The new state is in place before the success event, so handlers of that event can rely
        // on currentRaceState.
        ChangeState(e_raceStates.CONNECTED_WITH_ACTIVE_RACE_STATE);
        onRaceInfoPollingSuccess?.Invoke();
        wasThereARaceOnLastSuccessfulPoll = true;
    }

    /// <summary>
    /// Rebuilds the ranked group in the server's order and merges the player's own entry into
    /// score, totals and rank. It returns false when a required value is missing, but the new list
    /// is published even then.
    /// </summary>
    private bool ReadGroup(JsonArray group)
    {
        var parsed = true;
        var list = new List<PlayerInLeaderBoard>();
        for (var i = 0; i < group.Count; i++)
        {
            if (group[i] is not JsonObject item)
            {
                // A non-object entry is left out of the list, while the index still advances, so
                // ranks count places in the server's array.
                parsed = false;
                continue;
            }

            var entry = new PlayerInLeaderBoard
            {
                playerName = Text(item, "player_name"),
                playerImageLink = Text(item, "player_image"),
                playerCountryFlagLink = Text(item, "country_link"),
            };
            // The score must arrive as text, such as "1200"; a JSON number fails the reply.
            if (Count(item["race_score"]) is { } playerScore)
            {
                entry.playerScore = playerScore;
            }
            else
            {
                parsed = false;
            }

            // A missing flag, or anything but JSON true, marks the entry as another player.
            entry.isThisTheActualPlayer = item["is_player_me"] is JsonValue me && me.GetValueKind() == JsonValueKind.True;
            if (Number(item, "player_id") is { } playerId && playerId is >= int.MinValue and <= int.MaxValue)
            {
                entry.playerID = (int)playerId;
            }

            list.Add(entry);
            if (!entry.isThisTheActualPlayer)
            {
                continue;
            }

            // The first sighting is its own baseline, so it reports no change. With positions 4,
            // 2, 2 over three polls, playerRankWasUpdated is false, true, false.
            if (!wasThereSuccesfulPoll)
            {
                wasThereSuccesfulPoll = true;
                playerRankInPreviousPoll = i;
            }

            playerRankWasUpdated = i != playerRankInPreviousPoll;
            playerRankInPreviousPoll = i;
            // Local points that the server does not show yet are kept: a local 700 survives a
            // reply of 500, while a reply of 900 replaces it. The two totals below follow the same
            // rule.
            score = Math.Max(score, entry.playerScore);
            if (Count(item["total_bet"]) is { } bet)
            {
                totalBetProperty = Math.Max(totalBetProperty, bet);
            }
            else
            {
                parsed = false;
            }

            if (Count(item["total_wins"]) is { } wins)
            {
                totalWinsProperty = Math.Max(totalWinsProperty, wins);
            }
            else
            {
                parsed = false;
            }
        }

        playersDataList = list;
        return parsed;
    }

    private void FailParse()
    {
        CountFailedPoll();
        LogManager.sharedManager.LogWarnning("Failed to parse yaltor race data correctly!");
    }

    /// <summary>
    /// Failed requests and rejected replies both end here. While the connection stays down each
    /// further failure calls runNoConnectionEvent again, but the unchanged state keeps the event
    /// from repeating.
    /// </summary>
    private void CountFailedPoll()
    {
        pollingTriesBeforeNoConnection--;
        if (pollingTriesBeforeNoConnection <= 0)
        {
            runNoConnectionEvent();
            pollingTriesBeforeNoConnection = POLL_ATTEMPTS_BEFORE_NO_CONNECTION;
        }
    }

    private void ChangeState(e_raceStates next)
    {
        if (currentRaceState != next)
        {
            // Raised before the property changes, so a handler that reads currentRaceState sees
            // the old state and should use the second argument for the new one.
            onRaceStateChange?.Invoke(currentRaceState, next);
        }

        currentRaceState = next;
    }

    public void runRaceDisabledEvent()
    {
        // Takes back the shared analytics parameter set by a complete info reply, so later events
        // are not tagged with a race that is over.
        AnalyticsManager.Slot.ValueOrNull?.removePersistentSharedParameter("race_id");
        ChangeState(e_raceStates.CONNECTED_WITH_NO_RACE_STATE);
    }

    public void runNoConnectionEvent()
    {
        // isRaceEnabled and the timer are left alone, so a race goes on counting down through an
        // outage and can still end on time.
        isRaceConnected = false;
        ChangeState(e_raceStates.NO_INTERNET_CONNECTION_STATE);
    }

    /// <summary>A new race countdown on this object; the previous one, when any, stops calling back.</summary>
    internal void StartRaceTimer(float seconds)
    {
        // The old timer is not destroyed here, so its callbacks are detached; otherwise its finish
        // could end the race that the new timer belongs to.
        if (raceTime != null)
        {
            raceTime.OnSecondUpdate = null;
            raceTime.OnFinish = null;
        }

        raceTime = Timer.Create(Object);
        // Both callbacks are attached before the start so that no tick or finish is missed.
        raceTime.OnSecondUpdate = updateTime;
        raceTime.OnFinish = raceTimeEnded;
        raceTime.StartTimer(seconds);
    }

    public void updateTime(Timer timer) => timeUpdateEvent?.Invoke();

    public void raceTimeEnded(Timer timer)
    {
        // Only the first end counts, whether it comes from the timer or from a no-race reply. With
        // the flag down, the next complete info reply enables the race again and starts a new
        // timer.
        if (isRaceEnabled)
        {
            isRaceEnabled = false;
            raceTimeOverEvent?.Invoke();
        }
    }

    /// <summary>
    /// Clears only the figures that belong to one race; the group, the rank and the id are left as
    /// they are.
    /// </summary>
    public void ResetRaceData()
    {
        score = 0;
        totalBetProperty = 0;
        totalWinsProperty = 0;
    }

    public void ResetRankForNetPoll() => playerRankWasUpdated = false;

    /// <summary>
    /// Hands out the live list without sorting it, so the order is the server's. The next group
    /// read replaces the list rather than editing it.
    /// </summary>
    public List<PlayerInLeaderBoard> getSortedLeaderBoardDesc() => playersDataList;

    public void tryToReportOnInterval()
    {
        // From 8, eight calls count down to zero and the ninth sends the report and restarts the
        // count.
        if (currencyReportInterval == 0)
        {
            sendCompetitionUpdate();
            currencyReportInterval = CURRENCY_SPENT_REPORT_INTERVAL_IN_SPINS;
            return;
        }

        currencyReportInterval--;
    }

    public void tryToReportOnAction() => sendCompetitionUpdate();

    /// <summary>
    /// Sends the running totals rather than differences since the last report. Nothing is sent
    /// without a player, and race_id is left out until a reply has named a race.
    /// </summary>
    public void sendCompetitionUpdate()
    {
        if (player == null)
        {
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("race_action", UPDATE_INFO_ACTION);
        request.addField("race_score", score.ToString(CultureInfo.InvariantCulture));
        request.addField("total_bet", totalBetProperty.ToString(CultureInfo.InvariantCulture));
        request.addField("total_wins", totalWinsProperty.ToString(CultureInfo.InvariantCulture));
        if (raceID != null)
        {
            request.addField("race_id", raceID);
        }

        request.sendRequest(RACE_URL, response =>
        {
            LogManager.sharedManager.LogDebug("yaltorRaceRequest:" + response.text);
            // Unreadable text, a missing field and any value other than JSON true are treated
            // alike: a warning is logged and the local figures stay untouched.
            if (JsonTree.ParseObject(response.text, out _)?["updateSuccess"] is not JsonValue ok || ok.GetValueKind() != JsonValueKind.True)
            {
                LogManager.sharedManager.LogWarnning("Failed to update yaltor race data!");
            }
        });
    }

    /// <summary>The race id whose credit the next reward request names, so the server stops answering it.</summary>
    public string? pendingCreditedRaceId { get; private set; }

    /// <summary>Asks for the reward of a finished race; <paramref name="callback"/> shows a prize this client has just credited.</summary>
    public void checkForReward(Action<long, string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        StubCalls.Record("RaceManager.checkForReward");
        if (player == null)
        {
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("race_action", GET_REWARD_ACTION);
        // Copied so that the reply handler knows which id this request carried, even if the
        // pending id changes in the meantime.
        var named = pendingCreditedRaceId;
        if (named != null)
        {
            request.addField(FrelvikRaceManager.CREDITED_RACE_FIELD, named);
        }

        request.sendRequest(RACE_URL, response =>
        {
            // Cleared only when a reply arrives, so an unanswered request leaves the id to be
            // named again. This must come before onRewardReply, which may set a new pending id
            // that would otherwise be wiped.
            if (named != null && pendingCreditedRaceId == named)
            {
                pendingCreditedRaceId = null;
            }

            onRewardReply(response.text, callback);
        });
    }

    /// <summary>
    /// A reward reply: a coin prize of a race id not yet credited is credited once (the id kept in the
    /// same commit), reported as a spin and handed to <paramref name="callback"/> to show; one already
    /// credited is only named back to the server. A prize without a race id is dropped (logged).
    /// </summary>
    public void onRewardReply(string? text, Action<long, string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        LogManager.sharedManager.LogDebug("yaltorRaceRequest:" + text);
        var reply = JsonTree.ParseObject(text, out _);
        if (reply?["reward_type"] is not JsonValue type || type.GetValueKind() != JsonValueKind.Number || !type.TryGetValue<double>(out var kind))
        {
            LogManager.sharedManager.LogError("could not parse race reward type");
            return;
        }

        // The amount may hold digits only: "1200" passes, while "-5", "1,200", " 5" and "0" are
        // refused. A reply refused here returns without another request, which ends the chain of
        // reward checks.
        if (Math.Truncate(kind) != WIN_TYPE_COINS || Text(reply, "amount") is not { } amountText || Text(reply, "text") is not { } message
            || !long.TryParse(amountText, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) || amount <= 0 || !PlayerValueRules.IsAmount(amount))
        {
            return;
        }

        if (Text(reply, "race_id") is not { Length: > 0 } raceId)
        {
            LogManager.sharedManager.LogError("yaltorRaceRequest: a prize of " + amountText + " names no race: it cannot be credited once and is dropped");
            return;
        }

        // The id is named back and the next reward asked for, but the callback is not run, so the
        // player is not shown the same prize twice.
        if (creditedThisRun.Contains(raceId) || CreditedRaces.IsCredited(CREDITED_RACES_KEY, raceId))
        {
            pendingCreditedRaceId = raceId;
            checkForReward(callback);
            return;
        }

        // When the credit does not go through, the id is neither remembered nor named to the
        // server, and no prize is shown.
        if (player is not { } owner || !CreditedRaces.Credit(owner, CREDITED_RACES_KEY, raceId, amount, FrelvikRaceManager.MAX_CREDITED_RACES_KEPT))
        {
            return;
        }

        // Both records are made before the callback runs, so a callback that asks for rewards
        // itself already finds the race marked as credited.
        creditedThisRun.Add(raceId);
        pendingCreditedRaceId = raceId;
        callback(amount, message);
        AnalyticsManager.Slot.ValueOrNull?.ReportSpin(false, amount, 1, 0, "N/A", "race", owner.getBalanceTier(), 0, "default", raceId, 0);
        // Tells the server about this credit and at the same time fetches the prize of another
        // finished race, if there is one.
        checkForReward(callback);
    }

    /// <summary>Loads each member's picture and flag when new or changed; a member keeps its links of creation.</summary>
    public void generateSpritesForPlayers()
    {
        foreach (var entry in playersDataList)
        {
            if (!IDToSpriteDict.TryGetValue(entry.playerID, out var known))
            {
                // The entry must exist before loading starts, because the load callbacks only
                // update ids they find and drop the picture otherwise.
                IDToSpriteDict[entry.playerID] = new PlayerImageDetails(entry.playerImageLink, null, entry.playerCountryFlagLink, null);
                getSpritesFromLink(entry.playerImageLink, entry.playerCountryFlagLink, entry.playerID);
            }
            else if (known.imageLink != entry.playerImageLink || known.currentSprite == null
                || (known.countryFlagLink != null && known.countryFlagLink != entry.playerCountryFlagLink))
            {
                // A null picture leads here as well, so one that has not arrived is asked for
                // again after the next complete poll.
                getSpritesFromLink(entry.playerImageLink, entry.playerCountryFlagLink, entry.playerID);
            }
        }
    }

    public void getSpritesFromLink(string? imageLink, string? countryFlag, int playerID)
    {
        // Without a cache manager nothing loads and the picture stays null, which makes a later
        // poll try again.
        if (CachingManager.Slot.ValueOrNull is not { } cache)
        {
            return;
        }

        if (imageLink != null)
        {
            cache.LoadImageFromCacheOrWeb(imageLink, playerID, (picture, _) =>
            {
                // Picture and flag may arrive in either order. Each callback reads the entry
                // afresh and replaces only its own field, so neither undoes the other.
                if (IDToSpriteDict.TryGetValue(playerID, out var known))
                {
                    IDToSpriteDict[playerID] = known with { currentSprite = picture };
                }
            }, null);
        }

        if (countryFlag != null)
        {
            cache.LoadImageFromCacheOrWeb(countryFlag, playerID, (picture, _) =>
            {
                if (IDToSpriteDict.TryGetValue(playerID, out var known))
                {
                    IDToSpriteDict[playerID] = known with { countrySprite = picture };
                }
            }, null);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        // Assigned directly, so no state event is raised. The next no-connection result then
        // differs from the paused state and is announced again.
        if (paused && currentRaceState == e_raceStates.NO_INTERNET_CONNECTION_STATE)
        {
            currentRaceState = e_raceStates.RACE_PAUSED;
        }
    }

    /// <summary>
    /// An event can be raised only from inside its own class, so these five methods let other code
    /// in the assembly fire them. They leave the race model untouched.
    /// </summary>
    internal void RaisePollingSuccess() => onRaceInfoPollingSuccess?.Invoke();

    internal void RaiseTimeUpdate() => timeUpdateEvent?.Invoke();

    internal void RaiseTimeOver() => raceTimeOverEvent?.Invoke();

    internal void RaiseStateChange(e_raceStates previous, e_raceStates current) => onRaceStateChange?.Invoke(previous, current);

    internal void RaiseNoRace() => gotNoRaceResponse?.Invoke();

    /// <summary>How many handlers listen to the client's events in all.</summary>
    internal int Listeners =>
        (onRaceInfoPollingSuccess?.GetInvocationList().Length ?? 0) + (timeUpdateEvent?.GetInvocationList().Length ?? 0)
        + (raceTimeOverEvent?.GetInvocationList().Length ?? 0) + (onRaceStateChange?.GetInvocationList().Length ?? 0)
        + (gotNoRaceResponse?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// Gives null for a missing field, a non-finite value or a number sent as text, so "15" in
    /// quotes does not count.
    /// </summary>
    private static double? Number(JsonObject node, string field) =>
        node[field] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var number) && double.IsFinite(number)
            ? number
            : null;

    /// <summary>
    /// Numbers are not turned into text, and an empty string is returned as it is, so a caller that
    /// needs content must check the length.
    /// </summary>
    private static string? Text(JsonObject node, string field) =>
        node[field] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    // A decimal count as text; a text that does not read as one fails the parse.
    private static long? Count(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String
        && long.TryParse(value.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}
