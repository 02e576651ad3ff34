/*
 * Runs the server side of the race client: it polls for race information, posts the player's
 * score, and fetches and credits prizes, all through one address told apart by race_action. An
 * info reply is read field by field into the shared properties of the manager, and a fully
 * readable one then sets the countdowns, the pictures, the state and the events, in that order.
 * The end of a race countdown, or a near next race, starts a bounded loop of reward requests. A
 * prize goes into the balance before the HUD hears of it, and its race id travels back in the next
 * reward request. Failed requests and unreadable replies share one countdown to the no-connection
 * state.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Social;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Challenges.Races;

/// <summary>One entry of the race group, in the server's order (first entry = place 1).</summary>
public sealed class PlayerInLeaderBoard
{
    /// <summary>
    /// Null when the reply has no text here, which does not fail the reply;
    /// generateSpritesForPlayers then looks to the social data for a picture.
    /// </summary>
    public string? playerImageLink { get; set; }

    public bool isThisTheActualPlayer { get; set; }

    public long playerScore { get; set; }

    /// <summary>
    /// The key of this player's picture in IDToSpriteDict, so two entries with the same id would
    /// share one picture.
    /// </summary>
    public int playerID { get; set; }

    public bool isSocialPlayerExist { get; set; }

    public int playerSocialId { get; set; }

    /// <summary>
    /// Stays 0 when the player has no social profile or the id is unreadable; with a profile, 0
    /// makes playerSocialAvatarFBImageUrl a possible picture source.
    /// </summary>
    public int playerSocialAvatarPicId { get; set; }

    public string? playerSocialAvatarFBImageUrl { get; set; }
}

/// <summary>A group member's picture: the address it came or comes from and the loaded picture.</summary>
public readonly record struct PlayerImageDetails(Picture? imageTexture, string? imageLink, Picture? currentSprite, int socialAvatarPicId);

public sealed partial class FrelvikRaceManager
{
    /// <summary>Starts the info poll loop (once per run; a second start does nothing).</summary>
    public void StartPollingInfo()
    {
        StubCalls.Record("FrelvikRaceManager.StartPollingInfo");
        // Counts the calls, not the loops: a third call leaves 3 here while one loop runs.
        // Lowering or resetting it would let a second loop poll in parallel.
        pollingStarts++;
        if (pollingStarts == 1)
        {
            StartRoutine(PollInfoLoop());
        }
    }

    /// <summary>
    /// Does not wait for the reply. The interval is read anew on each pass, so one that arrives
    /// during a wait takes effect from the following wait.
    /// </summary>
    private IEnumerator PollInfoLoop()
    {
        while (true)
        {
            pollCompetitionInformation();

            // The server's interval as it comes, but never below a second: a 0 would poll every frame.
            yield return Wait.Seconds(Math.Max(1, timeIntervalToPollInfoInSeconds));
        }
    }

    public void pollInfoManually() => pollCompetitionInformation();

    /// <summary>Sends the info request, unless the social or club services have one in flight or the machine is a trail challenge.</summary>
    public void pollCompetitionInformation()
    {
        // A poll held back here is not queued and does not count as failed; the loop tries again
        // after its next wait.
        if (GameConfig.data?.HAS_SOCIAL == true && socialRequestInFlight())
        {
            return;
        }

        if (isTrailContext)
        {
            // Switching the race off also makes the next good reply outside a trail build a new
            // countdown, as onRaceInfoReply does whenever this flag is false.
            isRaceEnabled = false;
            return;
        }

        if (player == null)
        {
            LogManager.sharedManager.LogError("FrelvikRace - no player to poll the race for");
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("race_action", POLL_INFO_ACTION);
        request.addField("fb_login_state", FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true ? "connected" : "not_connected");
        // Transport errors go to onRaceInfoFailure, while a reply that arrives but cannot be read
        // is counted inside onRaceInfoReply; both end in CountFailedPoll.
        request.sendRequest(FRELVIK_RACE_URL, response => onRaceInfoReply(response.text), _ => onRaceInfoFailure());
    }

    /// <summary>A failed info request: counted toward the no-connection state.</summary>
    public void onRaceInfoFailure()
    {
        LogManager.sharedManager.LogWarnning("FrelvikRace - ServerRequest onFailure - Failed to connect to frelvikrace server!");
        CountFailedPoll();
    }

    /// <summary>
    /// The countdown starts at 5, so a client that has never had a good reply tolerates four
    /// failures and gives up on the fifth. After a good reply or a lost connection it restarts at
    /// 1, so from then on a single failure is enough.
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

    /// <summary>Takes in an info reply: the race machines always, the rest only while a machine subscribes.</summary>
    public void onRaceInfoReply(string? text)
    {
        // Reads in two stages: fields are stored as they are found while parsed remembers whether
        // one was missing, and the countdown, state and events follow only if none was. A failed
        // reply can therefore leave some properties updated without an event having announced
        // them.
        LogManager.sharedManager.LogDebug("FrelvikRace response:" + text);
        var reply = JsonTree.ParseObject(text, out _);
        var parsed = true;

        if (reply?["raceMachines"] is JsonValue machinesValue && machinesValue.GetValueKind() == JsonValueKind.String)
        {
            // The machines come as one text joined by '-', so "a-b-c" gives three names, of which
            // those missing from this build are dropped. A list left empty counts as unreadable.
            raceMachines = [.. machinesValue.GetValue<string>().Split('-').Where(machineInBuild)];
            parsed = raceMachines.Count > 0;
        }
        else
        {
            parsed = false;
        }

        // Without a subscriber the reply ends here, after the machine list was stored, and is
        // counted neither as a success nor as a failure.
        if (onRaceInfoPollingResponse == null)
        {
            return;
        }

        if (reply == null)
        {
            FailParse();
            return;
        }

        if (reply["couldNotFindRace"] is JsonValue noRace && noRace.GetValueKind() == JsonValueKind.True)
        {
            isRaceEnabled = false;
            // Having no race is still an answer from the server, so the connection counts as good
            // although the race is off.
            isRaceConnected = true;
            SetRaceParameter(Services.AnalyticsManager.NoRace);
            // Raised before runRaceDisabledEvent, so subscribers still see the earlier
            // currentRaceState here; for an active race the state changes first.
            onRaceInfoPollingResponse?.Invoke();
            runRaceDisabledEvent();
            pollingTriesBeforeNoConnection = POLL_ATTEMPTS_BEFORE_NO_CONNECTION;
            if (Number(reply, "timeLeftForUpcomingRace") is { } upcoming)
            {
                timeInSecondsUntilNextRace = upcoming;
                // The bound is 185 seconds: 185 starts the reward loop, 186 does not. The flag is
                // set before the loop starts because checkForReward declines when a wait for the
                // next race is on and the flag is false.
                if (upcoming <= timeLeftToStartPollingForRewards)
                {
                    isTimeForNextRaceLessThanThreeMinutes = true;
                    TryStartRewardPollingRoutine();
                }

                // A time of 0 or less is accepted as read but starts no countdown. For a positive
                // one the old timers are cleared first, so that one countdown is left running from
                // the newest server time.
                if (upcoming > 0)
                {
                    isWaitingForNextRace = true;
                    ResetTimers();
                    RestartNextRaceTimer();
                }
            }
            else
            {
                parsed = false;
            }

            // Ends here only when both the machine list and the time to the next race were read;
            // otherwise the race fields below are looked for as well.
            if (parsed)
            {
                gotNoRaceResponse?.Invoke();
                return;
            }
        }

        if (reply["racePrizes"] is JsonArray prizes)
        {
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
            // The old pool is kept so that the HUD can go from one amount to the other, and the
            // flag is true only for a reply that changed the sum. A new race id sets it again
            // further down through ResetRaceData.
            previousPrizePool = prizePool;
            prizePool = SaturatingSum(read);
            prizePoolWasUpdated = prizePool != previousPrizePool;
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

        if (Number(reply, "infoPollInterval") is { } interval)
        {
            // Fractions are cut off, so 7.9 becomes 7, and the clamp keeps the cast to int in
            // range. Zero and negative values are stored as they are; PollInfoLoop raises them to
            // one second when it waits.
            timeIntervalToPollInfoInSeconds = (int)Math.Clamp(Math.Truncate(interval), int.MinValue, int.MaxValue);
        }
        else
        {
            parsed = false;
        }

        if (Text(reply, "raceID") is { } id)
        {
            // Must come before ReadGroup, which keeps the larger of the local and the server
            // values: without the reset, a score of 900 from the last race would win over a fresh
            // 0 in the new one. The first id of a run also resets, as raceID is still null.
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
            // Written with &= so that a readable group cannot hide an earlier missing field;
            // ReadGroup is called either way and replaces the players list.
            parsed &= ReadGroup(group);
        }
        else
        {
            parsed = false;
        }

        if (!parsed)
        {
            FailParse();
            return;
        }

        isTimeForNextRaceLessThanThreeMinutes = false;
        pollingTriesBeforeNoConnection = POLL_ATTEMPTS_BEFORE_NO_CONNECTION;
        SetRaceParameter(raceID);
        generateSpritesForPlayers();
        // Corrects a countdown that is already running to the server's time without rebuilding it,
        // which keeps its callbacks in place.
        raceTime?.SetTime((float)timeInSecondsUntilRaceIsOver);
        var component = Object.Get<FrelvikRaceTimerComponent>();
        if (component != null && !Object.ActiveSelf)
        {
            LogManager.sharedManager.Log("FrelvikRace - setting race timer component active");
            Object.SetActive(true);
        }

        // A new countdown is built only when the race was off or no timer is live. Doing it on
        // every poll would throw away a running timer that SetTime has just corrected.
        if (!isRaceEnabled || !timersLive)
        {
            isRaceEnabled = true;
            ResetTimers();
            RestartRaceActiveTimer();
        }

        isRaceConnected = true;
        isWaitingForNextRace = false;
        // The state is changed before the polling event, so subscribers to that event find the
        // active race state and the new data together.
        ChangeState(e_frelvikRaceStates.CONNECTED_WITH_ACTIVE_RACE_STATE);
        onRaceInfoPollingResponse?.Invoke();
    }

    private void FailParse()
    {
        LogManager.sharedManager.LogWarnning("FrelvikRace - Failed to parse frelvik race data correctly!");
        CountFailedPoll();
    }

    /// <summary>
    /// Returns false if an entry lacks a required field, yet still reads the others and stores the
    /// list. The position in the array is the place, counted from 0.
    /// </summary>
    private bool ReadGroup(JsonArray group)
    {
        var parsed = true;
        var list = new List<PlayerInLeaderBoard>();
        for (var i = 0; i < group.Count; i++)
        {
            var entry = new PlayerInLeaderBoard();
            // Added before it is checked, so an unreadable entry still takes up its place and
            // those after it do not move up.
            list.Add(entry);
            if (group[i] is not JsonObject item)
            {
                parsed = false;
                continue;
            }

            entry.playerImageLink = Text(item, "player_image");
            // Counts are expected as text: "1500" is read, the JSON number 1500 is not, and a
            // leading sign is accepted, so "-5" gives -5.
            if (Count(item["race_score"]) is { } playerScore)
            {
                entry.playerScore = playerScore;
            }
            else
            {
                parsed = false;
            }

            if (item["is_player_me"] is JsonValue me && me.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            {
                entry.isThisTheActualPlayer = me.GetValueKind() == JsonValueKind.True;
            }
            else
            {
                parsed = false;
            }

            if (Number(item, "player_id") is { } playerId && playerId is >= int.MinValue and <= int.MaxValue)
            {
                entry.playerID = (int)playerId;
            }
            else
            {
                parsed = false;
            }

            // The flag is required even for a player without a social profile. Once it is true,
            // unreadable ids fall back to 0 and do not fail the reply.
            if (item["social_player_data"] is JsonObject social && social["is_player_exist"] is JsonValue exists
                && exists.GetValueKind() is JsonValueKind.True or JsonValueKind.False)
            {
                entry.isSocialPlayerExist = exists.GetValueKind() == JsonValueKind.True;
                if (entry.isSocialPlayerExist)
                {
                    entry.playerSocialId = SmallCount(social["social_player_id"]) ?? 0;
                    entry.playerSocialAvatarPicId = SmallCount(social["profile_pic_id"]) ?? 0;
                    entry.playerSocialAvatarFBImageUrl = Text(social, "fb_image_url");
                }
            }
            else
            {
                parsed = false;
            }

            if (!entry.isThisTheActualPlayer)
            {
                continue;
            }

            // The first sighting takes the current place as the earlier one, so it is not reported
            // as a change. For example, index 4 gives no update, a later 2 gives one, and another
            // 2 clears the flag again.
            if (!wasThereSuccesfulPoll)
            {
                wasThereSuccesfulPoll = true;
                playerRankInPreviousPoll = i;
            }

            playerRankWasUpdated = i != playerRankInPreviousPoll;
            playerRankInPreviousPoll = i;
            // The local score can be ahead of the server while updates are under way, so a reply
            // may raise it but not lower it: local 500 against 450 stays 500. The two totals below
            // follow the same rule.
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

        // Puts a new list in place instead of refilling the old one, so code still going through
        // the list from getSortedLeaderBoardDesc is not disturbed.
        playersDataList = list;
        return parsed;
    }

    /// <summary>Posts the player's score and totals for the race under way; the reply is only logged.</summary>
    public void sendCompetitionUpdate()
    {
        if (player == null)
        {
            return;
        }

        // Sends the whole score and totals, not the change since the last update, so a lost
        // request is made good by the next one.
        var request = Reporter.getStandardServerRequest(player);
        request.addField("race_action", UPDATE_INFO_ACTION);
        request.addField("race_score", Decimal(score));
        request.addField("total_bet", Decimal(totalBetProperty));
        request.addField("total_wins", Decimal(totalWinsProperty));
        if (raceID != null)
        {
            request.addField("race_id", raceID);
        }

        request.sendRequest(FRELVIK_RACE_URL, response => onUpdateReply(response.text));
    }

    public static void onUpdateReply(string? text)
    {
        LogManager.sharedManager.LogDebug("FrelvikRace response:" + text);
        // Only the JSON value true counts as success; a missing field, the text "true" or an
        // unreadable reply is logged as a failure.
        if (JsonTree.ParseObject(text, out _)?["updateSuccess"] is not JsonValue success || success.GetValueKind() != JsonValueKind.True)
        {
            LogManager.sharedManager.LogWarnning("Failed to update frelvik race data!");
        }
    }

    /// <summary>Asks for the reward of an ended race; declined while the next race is more than three minutes away or nothing would show it.</summary>
    public void checkForReward()
    {
        if (isWaitingForNextRace && !isTimeForNextRaceLessThanThreeMinutes)
        {
            LogManager.sharedManager.Log("FrelvikRace - checkForReward - currently waiting for next race but timeLeftForNextRace > 3 mins. aborting reward request");
            return;
        }

        // Asking without a listener could credit a prize that no one is shown, so the request is
        // not sent at all.
        if (onRaceRewardPollingSuccess == null)
        {
            LogManager.sharedManager.Log("FrelvikRace - checkForReward - response callback method not found. aborting reward request");
            return;
        }

        LogManager.sharedManager.Log("FrelvikRace - checkForReward - sending server request for reward");
        SendRewardRequest();
    }

    /// <summary>
    /// Skips the two checks of checkForReward, because onRewardReply also calls it to name a
    /// credited race, which has to reach the server even if no HUD is listening any more.
    /// </summary>
    private void SendRewardRequest()
    {
        if (player == null)
        {
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("race_action", GET_REWARD_ACTION);
        if (pendingCreditedRaceId != null)
        {
            request.addField(CREDITED_RACE_FIELD, pendingCreditedRaceId);
        }

        // Remembers the id this request carries. If a later credit has replaced
        // pendingCreditedRaceId before the answer comes, the comparison fails and the newer id is
        // kept for its own request.
        var named = pendingCreditedRaceId;
        request.sendRequest(FRELVIK_RACE_URL, response =>
        {
            // The server has taken the credited name in once it answers; a later credit sets a new one.
            if (named != null && pendingCreditedRaceId == named)
            {
                pendingCreditedRaceId = null;
            }

            onRewardReply(response.text);
        });
    }

    /// <summary>
    /// A reward reply: a coin reward of a race id not yet credited is credited once, with the id kept
    /// in the same commit, reported, and handed to the HUD to show; a race already credited is only
    /// named back to the server. A reward without a race id cannot be kept once and is dropped (logged).
    /// </summary>
    public void onRewardReply(string? text)
    {
        LogManager.sharedManager.LogDebug("FrelvikRace response:" + text);
        var reply = JsonTree.ParseObject(text, out _);
        if (reply?["reward_type"] is not JsonValue type || type.GetValueKind() != JsonValueKind.Number || !type.TryGetValue<double>(out var kind))
        {
            LogManager.sharedManager.LogError("could not parse frelvik race reward type");
            return;
        }

        // The type is cut to a whole number, so 0.9 still counts as coins. Amount and rank must
        // both be text; otherwise the reply ends here without a log entry, and so does the chain
        // of follow-up requests.
        if (Math.Truncate(kind) != WIN_TYPE_COINS || Text(reply, "amount") is not { } amountText || Text(reply, "rank") is not { } rank)
        {
            return;
        }

        // Takes plain digits only: "2500" passes, while "+2500", "2,500" and " 2500" do not. Zero
        // is refused too.
        if (!long.TryParse(amountText, NumberStyles.None, CultureInfo.InvariantCulture, out var amount) || !PlayerValueRules.IsAmount(amount) || amount <= 0)
        {
            return;
        }

        if (Text(reply, "race_id") is not { Length: > 0 } raceId)
        {
            LogManager.sharedManager.LogError("FrelvikRace - a reward of " + amountText + " names no race: it cannot be credited once and is dropped");
            return;
        }

        // Both records are needed: the set covers a run without a settings store, where IsCredited
        // is false, and the stored list covers earlier runs.
        if (creditedThisRun.Contains(raceId) || CreditedRaces.IsCredited(CREDITED_RACES_KEY, raceId))
        {
            LogManager.sharedManager.Log("FrelvikRace - the reward of race " + raceId + " was credited already; the server is told");
            pendingCreditedRaceId = raceId;
            SendRewardRequest();
            return;
        }

        // Credit returns false when the id holds a comma or the commit failed. Nothing is then
        // shown, reported or named to the server, so a later reward request can bring the same
        // prize again.
        if (player is not { } owner || !CreditedRaces.Credit(owner, CREDITED_RACES_KEY, raceId, amount, MAX_CREDITED_RACES_KEPT))
        {
            return;
        }

        // From here the coins are in the balance, so subscribers of the event below must only show
        // the amount and not add it again. The id is recorded before they run, so that a further
        // reply for this race is recognised.
        creditedThisRun.Add(raceId);
        pendingCreditedRaceId = raceId;
        ReportRaceWinCollected(raceId, amount, rank);
        onRaceRewardPollingSuccess?.Invoke(raceId, amount, rank);

        // Names the credit at once, so the server answers its next grant, if any, and this one never again.
        SendRewardRequest();
    }

    /// <summary>Reports a collected reward to the social service and analytics; the place up to its first rich-text tag.</summary>
    public void ReportRaceWinCollected(string raceId, long reward, string place)
    {
        ArgumentNullException.ThrowIfNull(place);
        // A rank such as "1<sup>st</sup>" is reported as "1"; one without a tag is reported whole.
        var cut = place.IndexOf('<', StringComparison.Ordinal);
        var shown = cut >= 0 ? place[..cut] : place;
        if (GameConfig.data?.HAS_SOCIAL == true)
        {
            Social.SocialPlayerManager.Slot.ValueOrNull?.ReportRaceInfo();
        }

        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters("FRELVIK_RACE_REWARD", new Dictionary<string, string?>
        {
            ["race_id"] = raceId,
            ["coin_reward"] = Decimal(reward),
            ["progressive_value"] = shown,
        });
        LogManager.sharedManager.Log(string.Format(CultureInfo.InvariantCulture, "FrelvikRace - Reward collected, reported FRELVIK_RACE_REWARD - raceId: {0}, coin_reward: {1}, progressive_value (place): {2}", raceId, reward, shown));
    }

    /// <summary>Starts the reward poll loop (six requests 20 s apart) unless it runs.</summary>
    public void TryStartRewardPollingRoutine()
    {
        if (isRunningPollRewardRoutine)
        {
            return;
        }

        // Set before the routine starts because the loop clears it itself at its end; in between,
        // further calls do nothing.
        isRunningPollRewardRoutine = true;
        StartRoutine(PollRewardLoop());
    }

    private IEnumerator PollRewardLoop()
    {
        // With 6 polls 20 seconds apart, requests go out at 0, 20, 40, 60, 80 and 100 seconds. The
        // wait after the last one holds the flag until 120, so a new loop cannot start earlier.
        for (var n = numOfRePollsForRewards; n >= 1; n--)
        {
            LogManager.sharedManager.Log("FrelvikRace - pollRewardRoutine - requesting race reward data from server numOfPolling: " + n.ToString(CultureInfo.InvariantCulture));
            checkForReward();
            yield return Wait.Seconds(timeIntervalToPollRewardsInSeconds);
        }

        isRunningPollRewardRoutine = false;
    }

    private bool timersLive => Object.Get<FrelvikRaceTimerComponent>() is { Timers.Count: > 0 };

    /// <summary>
    /// Callers run ResetTimers first and set timeInSecondsUntilRaceIsOver, which is the starting
    /// time. The callbacks are attached before StartTimer so that no tick is missed.
    /// </summary>
    public void RestartRaceActiveTimer()
    {
        raceTime = FrelvikRaceTimer.Create(Object);
        raceTime.OnSecondUpdate = _ => timeUpdateEvent?.Invoke();
        raceTime.OnTenSecondsLeft = _ => tenSecondsLeftForRaceEvent?.Invoke();
        raceTime.OnFinish = _ =>
        {
            // The over event is raised only if the race was still on, while reward polling starts
            // in both cases. Switching the race off makes the next good reply build a fresh
            // countdown.
            if (isRaceEnabled)
            {
                isRaceEnabled = false;
                raceTimeOverEvent?.Invoke();
            }

            TryStartRewardPollingRoutine();
        };
        raceTime.StartTimer((float)timeInSecondsUntilRaceIsOver);
    }

    public void RestartNextRaceTimer()
    {
        nextRaceTimer = FrelvikRaceTimer.Create(Object);
        nextRaceTimer.OnSecondUpdate = _ => nextRaceTimeUpdateEvent?.Invoke();
        nextRaceTimer.OnFinish = _ =>
        {
            // Ending the wait also lifts the refusal in checkForReward, which applies only while a
            // next race is awaited.
            isWaitingForNextRace = false;
            nextRaceTimeEndedEvent?.Invoke();
        };
        nextRaceTimer.StartTimer((float)timeInSecondsUntilNextRace);
    }

    /// <summary>Stops both countdowns; the timer objects keep their last time (shown frozen) with their callbacks cleared.</summary>
    public void ResetTimers()
    {
        // The callbacks go first, because raceTime and nextRaceTimer still point to the old
        // timers, which must not raise race events once they are replaced.
        UnregisterTimer(nextRaceTimer);
        UnregisterTimer(raceTime);
        DestroyActiveTimer();
    }

    public static void UnregisterTimer(FrelvikRaceTimer? timer) => timer?.ClearCallbacks();

    public void DestroyActiveTimer() => Object.Get<FrelvikRaceTimerComponent>()?.Clear();

    /// <summary>Loads the group's pictures through the image cache, keyed by the player id in the race.</summary>
    public void generateSpritesForPlayers()
    {
        foreach (var entry in playersDataList)
        {
            var id = entry.playerID;
            var hasEntry = IDToSpriteDict.TryGetValue(id, out var known);
            // True for a player with a social profile but no avatar number; an existing picture
            // entry is then compared with the Facebook address instead of playerImageLink.
            var avatarOnly = entry.isSocialPlayerExist && entry.playerSocialAvatarPicId == 0;
            if (hasEntry && !avatarOnly)
            {
                if (entry.playerImageLink == null)
                {
                    IDToSpriteDict.Remove(id);
                }
                else if (known.imageLink != entry.playerImageLink || known.currentSprite == null)
                {
                    // The new link is stored before loading because the callback copies it from
                    // the entry, and the old picture stays visible until the new one comes. An
                    // entry that still has no picture is asked for again on the next good reply.
                    IDToSpriteDict[id] = known with { imageLink = entry.playerImageLink };
                    LoadPicture(id, entry.playerImageLink);
                }
            }
            else if (hasEntry)
            {
                if (entry.playerSocialAvatarFBImageUrl == null)
                {
                    IDToSpriteDict.Remove(id);
                }
                else if (known.imageLink != entry.playerSocialAvatarFBImageUrl || known.socialAvatarPicId != 0 || known.currentSprite == null)
                {
                    IDToSpriteDict[id] = known with { imageLink = entry.playerSocialAvatarFBImageUrl };
                    LoadPicture(id, entry.playerSocialAvatarFBImageUrl);
                }
            }
            else if (entry.playerImageLink != null)
            {
                IDToSpriteDict[id] = new PlayerImageDetails(null, entry.playerImageLink, null, 0);
                LoadPicture(id, entry.playerImageLink);
            }
            else if (entry.isSocialPlayerExist && entry.playerSocialAvatarPicId != 0)
            {
                // Nothing is loaded for a numbered avatar; the entry holds just the number, and
                // its picture stays null.
                IDToSpriteDict[id] = new PlayerImageDetails(null, null, null, entry.playerSocialAvatarPicId);
            }
            else if (avatarOnly && entry.playerSocialAvatarFBImageUrl != null)
            {
                IDToSpriteDict[id] = new PlayerImageDetails(null, entry.playerSocialAvatarFBImageUrl, null, 0);
                LoadPicture(id, entry.playerSocialAvatarFBImageUrl);
            }
        }
    }

    private void LoadPicture(int id, string link)
    {
        if (CachingManager.Slot.ValueOrNull is not { } cache)
        {
            return;
        }

        cache.LoadImageFromCacheOrWeb(link, id, (picture, _) =>
        {
            // The entry can be removed while its picture is loading; the late picture is then
            // dropped, so that a player taken out does not come back.
            if (!IDToSpriteDict.TryGetValue(id, out var known))
            {
                LogManager.sharedManager.Log("$$$ (2) IDToSpriteDict DOESNT contain requested id for sprite update");
                return;
            }

            IDToSpriteDict[id] = new PlayerImageDetails(picture, known.imageLink, picture, 0);
        }, _ => LogManager.sharedManager.Log("getSpriteFromLink - failed - imageLink: " + link));
    }

    /// <summary>
    /// Gives null for a missing field, a number sent as text or a value that is not finite, so
    /// callers can tell an absent value from a real 0.
    /// </summary>
    private static double? Number(JsonObject node, string field) =>
        node[field] is JsonValue value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue<double>(out var number) && double.IsFinite(number)
            ? number
            : null;

    private static string? Text(JsonObject node, string field) =>
        node[field] is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : null;

    // A decimal count as text; anything else (a JSON number, a sign, a fraction, past 64 bits) is unreadable.
    private static long? Count(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.String
        && long.TryParse(value.GetValue<string>(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;

    /// <summary>
    /// Refuses a count outside the int range instead of wrapping it: "3000000000" gives null, which
    /// ReadGroup turns into 0.
    /// </summary>
    private static int? SmallCount(JsonNode? node) =>
        Count(node) is { } number && number is >= int.MinValue and <= int.MaxValue ? (int)number : null;

    private static long SaturatingSum(long[] values)
    {
        long sum = 0;
        foreach (var value in values)
        {
            // Stops at the largest long instead of wrapping to a negative pool: with the sum 10
            // below the limit, a prize of 20 gives the limit. The test for a positive value comes
            // first because subtracting a negative one from the limit would itself overflow.
            sum = value > 0 && sum > long.MaxValue - value ? long.MaxValue : sum + value;
        }

        return sum;
    }
}
