/*
 * Drives FrelvikRaceManager by calling its reply and failure handlers directly with JSON texts
 * from RaceRig, so that no server is needed, then reads its state, events, logs and outgoing
 * requests. Timers and loops advance only through rig.Seconds, which makes tick and poll counts
 * exact. Subscriptions matter to the outcome: race replies are ignored without a subscribed
 * machine, and reward requests are not sent without a listener on onRaceRewardPollingSuccess.
 * Credited races are kept in a PlayerStore, which one test hands to two rigs in turn to stand for
 * a restart.
 */
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>
/// The product's race client against its reply texts on a stepped clock: failed polls toward the
/// no-connection state, replies taken in only while a machine subscribes, the larger-of merges, the
/// race and next-race countdowns, the reward loop near the next race, and each race's prize credited once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class FrelvikRaceManagerTests
{
    private const e_frelvikRaceStates First = e_frelvikRaceStates.FIRST_CONNECTION_STATE;
    private const e_frelvikRaceStates Offline = e_frelvikRaceStates.NO_INTERNET_CONNECTION_STATE;
    private const e_frelvikRaceStates Active = e_frelvikRaceStates.CONNECTED_WITH_ACTIVE_RACE_STATE;

    /// <summary>
    /// A budget of five failures applies until the first good reply, which cuts it to one. Four
    /// failures therefore change nothing, the fifth goes offline, and a sixth and seventh raise no
    /// further change. After a good reply a single failure is enough. The expected changes are
    /// joined by '|', one "from&gt;to" pair for each event.
    /// </summary>
    [Theory]
    [InlineData(false, 4, "")]
    [InlineData(false, 5, "FIRST_CONNECTION_STATE>NO_INTERNET_CONNECTION_STATE")]
    [InlineData(false, 7, "FIRST_CONNECTION_STATE>NO_INTERNET_CONNECTION_STATE")]
    [InlineData(true, 1, "FIRST_CONNECTION_STATE>CONNECTED_WITH_ACTIVE_RACE_STATE|CONNECTED_WITH_ACTIVE_RACE_STATE>NO_INTERNET_CONNECTION_STATE")]
    public void The_fifth_failed_poll_before_a_good_reply_gives_no_connection_and_after_one_each_failure_does(bool goodFirst, int failures, string changes)
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        var seen = new List<string>();
        race.onRaceStateChange += (from, to) => seen.Add($"{from}>{to}");
        if (goodFirst)
        {
            race.onRaceInfoReply(RaceRig.FrelvikRace());
        }

        for (var i = 0; i < failures; i++)
        {
            // Half of them network failures, half replies that do not parse.
            if (i % 2 == 0)
            {
                race.onRaceInfoFailure();
            }
            else
            {
                // This text is valid JSON but lacks the rest of a race, and it must cost a try
                // just as a network failure does.
                race.onRaceInfoReply("""{"raceMachines":"fv_a","raceID":"x"}""");
            }
        }

        Assert.Equal(changes.Length == 0 ? [] : changes.Split('|'), seen);
        Assert.Equal(changes.EndsWith("NO_INTERNET_CONNECTION_STATE", StringComparison.Ordinal), !race.isRaceConnected && race.currentRaceState == Offline);
    }

    /// <summary>
    /// Six incomplete replies would exhaust the five tries if they counted, yet the state stays at
    /// the first one. The good reply that follows starts no race either: no id, -1 for the time
    /// left and "N/A" as text. The machine list alone is taken over, without the names the build
    /// lacks.
    /// </summary>
    [Fact]
    public void Replies_count_only_while_a_machine_subscribes_and_then_update_the_machines_alone()
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik(subscribed: false);

        for (var i = 0; i < 6; i++)
        {
            race.onRaceInfoReply("""{"raceMachines":"fv_b-fv_gone"}""");
        }

        race.onRaceInfoReply(RaceRig.FrelvikRace());

        Assert.Equal(First, race.currentRaceState);
        Assert.Equal([RaceRig.InBuild], race.raceMachines);
        Assert.Null(race.raceID);
        Assert.False(race.isRaceEnabled);
        Assert.Equal(-1, race.timeLeft);
        Assert.Equal("N/A", race.formattedRaceTime);
    }

    /// <summary>
    /// Machine names are separated by dashes, and unknown ones are dropped. If none is left the
    /// whole reply is a failure and the tries fall from 5 to 4. One known name is enough for a good
    /// reply, which sets the tries to 1.
    /// </summary>
    [Theory]
    [InlineData("fv_gone", false)]
    [InlineData("fv_gone-fv_b", true)]
    public void A_reply_naming_only_machines_the_build_lacks_fails(string machines, bool good)
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();

        race.onRaceInfoReply(RaceRig.FrelvikRace(machines: machines));

        Assert.Equal(good ? Active : First, race.currentRaceState);
        Assert.Equal(good ? 1 : 4, race.pollingTriesBeforeNoConnection);
    }

    /// <summary>
    /// The first row mixes the winners: the client leads in score and wins and the server in bet,
    /// so the result is (300, 9000, 100). That proves each number is compared by itself and that
    /// neither side is taken whole.
    /// </summary>
    public static TheoryData<long, long, long, long, long, long> Merges => new()
    {
        // local score, bet, wins; server score, bet, wins
        { 300, 5000, 100, 200, 9000, 50 },
        { 0, 0, 0, 120, 1000, 800 },
        { 999, 999, 999, 999, 999, 999 },
    };

    /// <summary>
    /// The client may have counted spins the server has not seen yet, so a poll must not lower its
    /// numbers. That holds only while the race id stays the same: the last reply names frelvik_2,
    /// and its 7, 8 and 9 replace even larger values.
    /// </summary>
    [Theory]
    [MemberData(nameof(Merges))]
    public void Within_a_race_the_larger_of_the_clients_and_the_servers_score_and_totals_is_kept(long score, long bet, long wins, long serverScore, long serverBet, long serverWins)
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        race.onRaceInfoReply(RaceRig.FrelvikRace(score: 0, bet: 0, wins: 0));
        (race.score, race.totalBetProperty, race.totalWinsProperty) = (score, bet, wins);

        race.onRaceInfoReply(RaceRig.FrelvikRace(score: serverScore, bet: serverBet, wins: serverWins));
        // Copied before the next reply, which overwrites all three.
        var merged = (race.score, race.totalBetProperty, race.totalWinsProperty);
        race.onRaceInfoReply(RaceRig.FrelvikRace(raceId: "frelvik_2", score: 7, bet: 8, wins: 9));

        Assert.Equal((Math.Max(score, serverScore), Math.Max(bet, serverBet), Math.Max(wins, serverWins)), merged);
        Assert.Equal((7L, 8L, 9L), (race.score, race.totalBetProperty, race.totalWinsProperty));
        Assert.Equal(8000, race.prizePool);
        Assert.Equal([5000L, 2000, 1000], race.prizesArray);
        Assert.Equal(3, race.getSortedLeaderBoardDesc().Count);
    }

    /// <summary>
    /// The first poll has no earlier rank to compare with, so it reports no change. Going from 2 to
    /// 0 does, and a repeated 0 clears the flag again. Place 0 is a real rank here and must not be
    /// taken for an unset one.
    /// </summary>
    [Fact]
    public void The_players_rank_change_is_seen_between_polls_not_at_the_first()
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();

        race.onRaceInfoReply(RaceRig.FrelvikRace(place: 2));
        var first = race.playerRankWasUpdated;
        race.onRaceInfoReply(RaceRig.FrelvikRace(place: 0));
        var moved = race.playerRankWasUpdated;
        race.onRaceInfoReply(RaceRig.FrelvikRace(place: 0));

        Assert.False(first);
        Assert.True(moved);
        Assert.False(race.playerRankWasUpdated);
        Assert.Equal(0, race.playerRankInPreviousPoll);
    }

    /// <summary>
    /// 185 seconds is included and 186 is not. A value of 0 means that no next race is announced:
    /// the reward loop still starts, but nothing is waited for and the countdown reads "N/A". The
    /// no-race event is raised once in each case.
    /// </summary>
    [Theory]
    [InlineData(185, true, "03:05")]
    [InlineData(186, false, "03:06")]
    [InlineData(0, true, "N/A")]
    public void A_next_race_at_most_185_s_away_starts_the_reward_loop(double upcoming, bool loop, string countdown)
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        var noRace = 0;
        race.gotNoRaceResponse += () => noRace++;

        race.onRaceInfoReply(RaceRig.NoRace(upcoming));

        Assert.Equal(loop, race.isRunningPollRewardRoutine);
        Assert.Equal(1, noRace);
        Assert.Equal(upcoming > 0, race.isWaitingForNextRace);
        Assert.Equal(e_frelvikRaceStates.CONNECTED_WITH_NO_RACE_STATE, race.currentRaceState);
        Assert.Equal(countdown, race.formattedNextRaceTime);
    }

    /// <summary>
    /// Fractions are cut off, so 59.5 gives 59 seconds. Whole hours are not shown: 3725 seconds is
    /// 1 hour, 2 minutes and 5 seconds, and reads "02:05".
    /// </summary>
    [Theory]
    [InlineData(59.5, "00:59")]
    [InlineData(600, "10:00")]
    [InlineData(3600, "00:00")]
    [InlineData(3725, "02:05")]
    [InlineData(9, "00:09")]
    public void The_time_text_shows_minutes_and_seconds_of_two_digits(double left, string text)
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();

        race.onRaceInfoReply(RaceRig.FrelvikRace(left: left));

        Assert.Equal(text, race.formattedRaceTime);
    }

    /// <summary>
    /// Follows a 12 second race past its end. The tick at 12 both counts and ends the race, the
    /// ten-second event comes only once, and the reward loop asks for the first time at that same
    /// moment.
    /// </summary>
    [Fact]
    public void The_race_timer_ticks_once_a_second_then_ends_the_race_and_asks_six_times_for_the_reward()
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        var (ticks, tens, over) = (0, 0, 0);
        race.timeUpdateEvent += () => ticks++;
        race.tenSecondsLeftForRaceEvent += () => tens++;
        race.raceTimeOverEvent += () => over++;
        // An empty listener is still needed, because no reward request goes out when nothing would
        // show the prize.
        race.onRaceRewardPollingSuccess += (_, _, _) => { };
        race.onRaceInfoReply(RaceRig.FrelvikRace(left: 12));

        rig.Seconds(11);
        var at11 = (ticks, tens, over, race.formattedRaceTime);
        rig.Seconds(1);
        // Kept as a lambda so that each call counts the log afresh, once at the race's end and
        // once after the loop has finished.
        var rewardAsks = () => rig.Log.getRecentLogs().Count(l => l.message.EndsWith("FrelvikRace - checkForReward - sending server request for reward", StringComparison.Ordinal));
        var asksAtEnd = rewardAsks();
        rig.Seconds(60);
        // Asking for the loop again must not add requests: the total is still six 130 seconds
        // after the race ended, and the running flag is down.
        race.TryStartRewardPollingRoutine();
        rig.Seconds(70);

        Assert.Equal((11, 1, 0, "00:01"), at11);
        Assert.Equal((12, 1, 1), (ticks, tens, over));
        Assert.False(race.isRaceEnabled);
        Assert.Equal(1, asksAtEnd);
        Assert.Equal(6, rewardAsks());
        Assert.False(race.isRunningPollRewardRoutine);
    }

    /// <summary>
    /// Five seconds are run off first, so the timer stands near 295 when the server says 200. The
    /// text must follow the server (200 seconds is "03:20") while the timer object stays the same,
    /// so a reference to it remains valid across polls.
    /// </summary>
    [Fact]
    public void Each_successful_poll_sets_the_running_timer_to_the_servers_time_left()
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        race.onRaceInfoReply(RaceRig.FrelvikRace(left: 300));
        rig.Seconds(5);
        var timer = race.raceTime;

        race.onRaceInfoReply(RaceRig.FrelvikRace(left: 200));

        Assert.Same(timer, race.raceTime);
        Assert.Equal("03:20", race.formattedRaceTime);
    }

    /// <summary>
    /// Polls fall at 0 and then at each interval. An interval of 0.4 is cut to 0 and raised to 1,
    /// giving polls at 1, 2, 3, 4 and 5 seconds. One of 2.9 is cut to 2, giving polls at 2 and 4;
    /// unrounded, only the one at 2.9 would fit.
    /// </summary>
    [Theory]
    [InlineData(0.4, 5)]
    [InlineData(2.9, 2)]
    public void The_poll_loop_waits_the_servers_interval_truncated_and_never_below_a_second(double interval, int pollsIn5Seconds)
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        race.onRaceInfoReply(RaceRig.FrelvikRace(interval: interval));
        // No server answers in the rig, so each poll ends in this warning and counting the
        // warnings counts the polls.
        int Failures() => rig.Warnings.Count(w => w.EndsWith("FrelvikRace - ServerRequest onFailure - Failed to connect to frelvikrace server!", StringComparison.Ordinal));

        race.StartPollingInfo();
        // The second start must be ignored. A second loop would double the first count to 2.
        race.StartPollingInfo();
        rig.Seconds(0.5);
        var before = Failures();
        rig.Seconds(5);

        Assert.Equal(1, before);
        Assert.Equal(1 + pollsIn5Seconds, Failures());
    }

    /// <summary>
    /// Before the first race reply there is no id to send, and the field is left out entirely, not
    /// sent empty. Afterwards the update carries the score, both totals and the id.
    /// </summary>
    [Fact]
    public void An_update_before_any_race_carries_no_race_id_and_one_after_carries_the_totals()
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();

        race.sendCompetitionUpdate();
        // Copied to a list at once, so the fields are kept as they were sent before the second
        // update goes out.
        var before = rig.Requests().Single().Fields.ToList();
        rig.Seconds(1);
        race.onRaceInfoReply(RaceRig.FrelvikRace(score: 42, bet: 420, wins: 99));
        race.sendCompetitionUpdate();
        var after = rig.Requests().Single().Fields.ToDictionary(f => f.Key, f => f.Value);

        Assert.DoesNotContain(before, f => f.Key == "race_id");
        Assert.Equal(("update", "42", "420", "99", "frelvik_1"), (after["race_action"], after["race_score"], after["total_bet"], after["total_wins"], after["race_id"]));
    }

    /// <summary>
    /// The same reply arrives three times: twice in one session and once after a restart on the
    /// same store. Only the first changes the balance, shows the prize and reports it, because the
    /// race id is written to the list of credited races.
    /// </summary>
    [Fact]
    public void A_races_prize_is_credited_once_kept_with_the_balance_named_back_and_never_credited_again_after_a_restart()
    {
        using var store = new PlayerStore();
        long balance;
        using (var rig = new RaceRig(store))
        {
            var race = rig.Frelvik();
            var shown = new List<(string, long, string)>();
            race.onRaceRewardPollingSuccess += (id, amount, place) => shown.Add((id, amount, place));
            balance = rig.Player.getBalance();
            const string reply = """{"reward_type":0,"amount":"5000","rank":"2<size=50>nd</size>","race_id":"frelvik_7"}""";

            race.onRewardReply(reply);
            // After crediting, the client sends a reward request that names the race back, which
            // tells the server that the prize was taken.
            var named = rig.Requests().Last().Fields.ToDictionary(f => f.Key, f => f.Value);
            race.onRewardReply(reply);

            Assert.Equal(balance + 5000, rig.Player.getBalance());
            Assert.Equal([("frelvik_7", 5000L, "2<size=50>nd</size>")], shown);
            Assert.Equal(("reward", "frelvik_7"), (named["race_action"], named[FrelvikRaceManager.CREDITED_RACE_FIELD]));
            var report = Assert.Single(rig.Analytics.Reported, r => r.EventTag == "FRELVIK_RACE_REWARD");
            // The listener gets the rank with its size markup, while the analytics event carries
            // the bare number "2".
            Assert.Equal(("frelvik_7", "5000", "2"), (report.Parameters["race_id"], report.Parameters["coin_reward"], report.Parameters["progressive_value"]));
            Assert.Equal(["frelvik_7"], CreditedRaces.Read(FrelvikRaceManager.CREDITED_RACES_KEY));
        }

        using var restarted = new RaceRig(store);
        var again = restarted.Frelvik();
        again.onRaceRewardPollingSuccess += (_, _, _) => Assert.Fail("a credited race is shown again");
        var player = restarted.Player;
        var start = player.getBalance();

        again.onRewardReply("""{"reward_type":0,"amount":"5000","rank":"2nd","race_id":"frelvik_7"}""");

        Assert.Equal(start, player.getBalance());
        // A race already credited is still held as pending, so that the client can name it to the
        // server again, even though nothing is paid or shown.
        Assert.Equal("frelvik_7", again.pendingCreditedRaceId);
    }

    /// <summary>
    /// The amount has to be a string holding a positive whole number, so the bare 5000, "12x" and
    /// "-5" are all refused. The flag parts quiet refusals from logged ones: only a missing race id
    /// and a reward_type sent as text log an error. A reward_type of -1 with no other fields passes
    /// quietly.
    /// </summary>
    [Theory]
    [InlineData("""{"reward_type":1,"amount":"5000","rank":"1st","race_id":"r"}""", false)]
    [InlineData("""{"reward_type":0,"amount":5000,"rank":"1st","race_id":"r"}""", false)]
    [InlineData("""{"reward_type":0,"amount":"5000","race_id":"r"}""", false)]
    [InlineData("""{"reward_type":0,"amount":"12x","rank":"1st","race_id":"r"}""", false)]
    [InlineData("""{"reward_type":0,"amount":"-5","rank":"1st","race_id":"r"}""", false)]
    [InlineData("""{"reward_type":0,"amount":"5000","rank":"1st"}""", true)]
    [InlineData("""{"reward_type":"0","amount":"5000","rank":"1st","race_id":"r"}""", true)]
    [InlineData("""{"reward_type":-1}""", false)]
    public void A_reward_reply_that_is_no_coin_prize_of_a_named_race_credits_nothing(string reply, bool logsAnError)
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        race.onRaceRewardPollingSuccess += (_, _, _) => Assert.Fail("nothing is shown");
        var balance = rig.Player.getBalance();

        race.onRewardReply(reply);

        Assert.Equal(balance, rig.Player.getBalance());
        Assert.Equal(logsAnError, rig.Log.getRecentLogs().Any(l => l.type == Frelvik.Game.Kernel.Logging.LogType.Error));
    }

    /// <summary>
    /// Two separate conditions hold a request back: no listener for the prize, and a next race too
    /// far off. The listener is added before the 400 second reply, so the distance alone explains
    /// the second zero. At 180 seconds the request goes out.
    /// </summary>
    [Fact]
    public void A_reward_request_is_not_sent_while_the_next_race_is_more_than_three_minutes_away_or_nothing_would_show_it()
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        race.checkForReward();
        var unheard = rig.Requests().Count;
        race.onRaceRewardPollingSuccess += (_, _, _) => { };
        race.onRaceInfoReply(RaceRig.NoRace(400));
        rig.Seconds(1);

        race.checkForReward();
        var far = rig.Requests().Count;
        race.onRaceInfoReply(RaceRig.NoRace(180));
        rig.Seconds(1);
        race.checkForReward();

        Assert.Equal(0, unheard);
        Assert.Equal(0, far);
        Assert.Single(rig.Requests(), r => r.Fields.Any(f => f.Key == "race_action" && f.Value == "reward"));
    }

    /// <summary>
    /// The race is made active first, so that the disabled flag afterwards is the work of the poll
    /// and not the starting value.
    /// </summary>
    [Fact]
    public void A_trail_machine_poll_sends_nothing_and_turns_the_race_off()
    {
        using var rig = new RaceRig();
        var race = rig.Frelvik();
        race.onRaceInfoReply(RaceRig.FrelvikRace());
        race.isTrailContext = true;

        race.pollCompetitionInformation();

        Assert.False(race.isRaceEnabled);
        Assert.DoesNotContain(rig.Requests(), r => r.Fields.Any(f => f.Value == FrelvikRaceManager.POLL_INFO_ACTION));
    }
}
