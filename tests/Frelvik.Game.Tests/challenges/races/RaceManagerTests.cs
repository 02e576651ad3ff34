/*
 * Feeds reply texts and failures straight into a sibling race client and checks the state it ends
 * up in. Each test builds its own RaceRig, takes a manager from Yaltor(), calls onRaceInfoReply or
 * onRaceInfoFailure by hand and then reads the manager's public members. Texts with a race come
 * from RaceScoringTests.YaltorReply, texts without one from RaceRig.NoRace. Time passes only when
 * a test steps the rig. The shared collection keeps these tests from running in parallel with
 * others that use the same global service slots.
 */
using Frelvik.Game.Challenges.Races;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>The sibling skin's race client against its reply texts: states, the race's end, prizes, numbers that do not read, the bet range and the timer.</summary>
[Collection(GameStatics.Name)]
public sealed class RaceManagerTests
{
    /// <summary>
    /// Changes are written as "from&gt;to" and joined with '|'. Four failures on a fresh client
    /// change nothing and the fifth does. After a good reply the first of the three failures
    /// already switches the state, and the other two add no further entry.
    /// </summary>
    [Theory]
    [InlineData(false, 4, "")]
    [InlineData(false, 5, "FIRST_CONNECTION_STATE>NO_INTERNET_CONNECTION_STATE")]
    [InlineData(true, 3, "FIRST_CONNECTION_STATE>CONNECTED_WITH_ACTIVE_RACE_STATE|CONNECTED_WITH_ACTIVE_RACE_STATE>NO_INTERNET_CONNECTION_STATE")]
    public void Five_failures_before_a_success_and_one_after_it_give_no_connection(bool goodFirst, int failures, string changes)
    {
        using var rig = new RaceRig();
        var race = rig.Yaltor();
        var seen = new List<string>();
        race.onRaceStateChange += (from, to) => seen.Add($"{from}>{to}");
        if (goodFirst)
        {
            race.onRaceInfoReply(RaceScoringTests.YaltorReply());
        }

        for (var i = 0; i < failures; i++)
        {
            race.onRaceInfoFailure();
        }

        // Splitting an empty string gives one empty entry, not none, so the case without changes
        // needs its own empty list.
        Assert.Equal(changes.Length == 0 ? [] : changes.Split('|'), seen);
    }

    [Fact]
    public void A_no_race_reply_during_a_running_race_ends_it_at_once_and_its_timer_raises_nothing_later()
    {
        using var rig = new RaceRig();
        var race = rig.Yaltor();
        var (over, noRace) = (0, 0);
        race.raceTimeOverEvent += () => over++;
        race.gotNoRaceResponse += () => noRace++;
        race.onRaceInfoReply(RaceScoringTests.YaltorReply());
        // Captured while the race runs, because the next reply overwrites both values.
        var running = (race.isRaceEnabled, race.formattedRaceTime);

        race.onRaceInfoReply(RaceRig.NoRace(120));
        var ended = (race.isRaceEnabled, over, noRace);
        // The race had 300 s left, so 301 s steps past the moment its timer would have run out;
        // the count of race ends must still be 1 afterwards.
        rig.Seconds(301);
        race.onRaceInfoReply(RaceRig.NoRace(60));

        Assert.Equal((true, "0:05:00"), running);
        Assert.Equal((false, 1, 1), ended);
        Assert.Equal((1, 2), (over, noRace));
        Assert.Equal(e_raceStates.CONNECTED_WITH_NO_RACE_STATE, race.currentRaceState);
    }

    /// <summary>
    /// The text goes in as the prize list of the reply. Two prizes of 3000 and 1000 give a pool of
    /// 3000, the first prize and not the sum. A thousands comma, trailing letters or a number
    /// without quotes fail the parse.
    /// </summary>
    [Theory]
    [InlineData("", true, 0L)]
    [InlineData("\"3000\",\"1000\"", true, 3000L)]
    [InlineData("\"3,000\"", false, 0L)]
    [InlineData("\"12x\",\"5\"", false, 0L)]
    [InlineData("3000", false, 0L)]
    public void An_empty_prize_list_is_a_pool_of_0_and_a_number_text_that_does_not_read_fails_the_parse(string prizes, bool parsed, long pool)
    {
        using var rig = new RaceRig();
        var race = rig.Yaltor();

        race.onRaceInfoReply(RaceScoringTests.YaltorReply(prizes: prizes));

        Assert.Equal(parsed, race.isRaceEnabled);
        // A reply that does not parse uses up one of the five first tries and leaves 4, while a
        // good one sets the count to 1.
        Assert.Equal(parsed ? 1 : 4, race.pollingTriesBeforeNoConnection);
        Assert.Equal(pool, race.prizePool);
    }

    [Fact]
    public void A_group_entry_whose_score_does_not_read_fails_the_parse_but_keeps_the_rest()
    {
        using var rig = new RaceRig();
        var race = rig.Yaltor();

        // Only one score is spoiled, so the race id and the two remaining entries show what a
        // failed parse leaves in place.
        race.onRaceInfoReply(RaceScoringTests.YaltorReply().Replace("\"race_score\":\"50\"", "\"race_score\":\"fifty\"", StringComparison.Ordinal));

        Assert.False(race.isRaceEnabled);
        Assert.Equal("yaltor_3", race.raceID);
        Assert.Equal(2, race.getSortedLeaderBoardDesc().Count);
    }

    [Theory]
    [InlineData(false, 100L, 1000L)]
    [InlineData(true, 1L, 50000000000000L)]
    public void The_bet_range_is_the_servers_unless_the_balance_tiers_are_on(bool tiers, long min, long max)
    {
        using var rig = new RaceRig();
        var race = rig.Yaltor();
        // The flag is set before the reply arrives; both cases get the same reply, so the range
        // can differ only through the player.
        rig.Player.setBalanceTierSystemState(tiers);

        race.onRaceInfoReply(RaceScoringTests.YaltorReply());

        Assert.Equal((min, max), (race.minimalRaceBet, race.maximalRaceBet));
        Assert.Equal(("Coin Rush", "Win big", "COLLECT_COINS"), (race.raceTitle, race.raceDescription, race.raceType));
    }

    [Fact]
    public void A_new_race_id_restarts_the_totals_and_a_lower_server_value_never_lowers_them()
    {
        using var rig = new RaceRig();
        var race = rig.Yaltor();
        // The first reply makes yaltor_3 the current race. The totals set by hand next must
        // survive a second reply with the same id and fall to 0 only when the id becomes yaltor_4.
        race.onRaceInfoReply(RaceScoringTests.YaltorReply());
        (race.score, race.totalBetProperty, race.totalWinsProperty) = (70, 700, 7);

        race.onRaceInfoReply(RaceScoringTests.YaltorReply());
        var kept = (race.score, race.totalBetProperty, race.totalWinsProperty);
        race.onRaceInfoReply(RaceScoringTests.YaltorReply(raceId: "yaltor_4"));

        Assert.Equal((70L, 700L, 7L), kept);
        Assert.Equal((0L, 0L, 0L), (race.score, race.totalBetProperty, race.totalWinsProperty));
        // A second manager that has had no reply has no time to format.
        Assert.Equal("n/a", rig.Yaltor().formattedRaceTime);
    }
}
