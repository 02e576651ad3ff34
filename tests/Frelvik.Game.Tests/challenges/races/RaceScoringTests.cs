/*
 * Checks how spins and gambles turn into race score, bet and win totals, and update requests for
 * two kinds of race. Each test builds a race and its spin feature through Product or Sibling,
 * which feed the race a reply before the feature is made. Play then passes the bet and the
 * finished spin to the feature, and the test reads the totals from the race and the sent updates
 * from the rig. The settings object is shared with the feature, so a test can change machine or
 * line count. The bet ladder sits in a global service slot, which is why the class joins the
 * GameStatics collection and disposes its scope.
 */
using Frelvik.Game.Challenges.Races;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Tests.Challenges.Races;

/// <summary>
/// The races' parts in a machine's spins: the product race's score from the winning spins' bet
/// indices (the worked example, the update cadence, gambles, the ratios over a top index of 0, an
/// unknown type) and the sibling race's eight types with its inclusive bet range.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class RaceScoringTests : IDisposable
{
    // Ten bets of one line each; level L unlocks the bets whose level is at most L.
    private static readonly (int Level, long Bet)[] Ladder = [(1, 10), (2, 20), (4, 50), (6, 100), (8, 200), (10, 500), (12, 1000), (15, 2000), (20, 5000), (30, 10000)];

    /// <summary>
    /// Field initialisers run in textual order, so the rig exists before the service scope opens;
    /// Dispose undoes them in reverse.
    /// </summary>
    private readonly RaceRig rig = new();
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly MachineSettings settings = new() { machineTag = RaceRig.InBuild };

    public RaceScoringTests()
    {
        // With one line the total bet equals the bet per line, so the amounts passed to Play can
        // be read straight off the ladder.
        settings.data.numberOfLines = LineQuantity.ONE;
        Install(Ladder);
    }

    public void Dispose()
    {
        // The scope opened last is closed first, while the rig is still alive.
        services.Dispose();
        rig.Dispose();
    }

    /// <summary>
    /// Puts a settings manager holding this ladder into the service slot. A second call replaces
    /// the constructor's ladder for the rest of the test, so it has to come before the race and
    /// feature are built.
    /// </summary>
    private void Install((int Level, long Bet)[] ladder) =>
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(null) { CompleteBetUnlockSortedDictionary = [.. ladder.Select(p => KeyValuePair.Create(p.Level, p.Bet))] });

    /// <summary>
    /// The win amount and the flags are set independently: nothing here derives the big-win type
    /// from the win, so a case may pair a win of 50 with ULTRA_WIN. The result carries no bet; Play
    /// hands that over separately.
    /// </summary>
    private SpinResult Spin(long win, bool levelUp = false, BIG_WIN_TYPE big = BIG_WIN_TYPE.NONE, bool bonus = false, bool scatter = false) =>
        new(new ResultSet(settings.HEIGHT_CONFIGURATION, settings.MACHINE_TABLE_DIMENSIONS, rig.Host.Engine.Log))
        {
            winAmount = win,
            hasLevelUp = levelUp,
            bigWinType = big,
            hasBonus = bonus,
            hasScatter = scatter,
        };

    /// <summary>
    /// Counts the update requests since the rig was created. A test that needs the updates of one
    /// step takes the difference of two readings.
    /// </summary>
    private int Updates() => rig.Requests().Count(r => r.Fields.Any(f => f.Key == "race_action" && f.Value == "update"));

    /// <summary>
    /// The race type is swapped by replacing text in the reply, so it only takes effect while the
    /// rig's reply contains COLLECT_WINNING_SPINS. The level is set before OnSetPlayer, so the
    /// feature meets a player who already has it.
    /// </summary>
    private (FrelvikRaceManager Race, FrelvikRaceSideExperience Feature) Product(int level = 8, string type = "COLLECT_WINNING_SPINS")
    {
        var race = rig.Frelvik();
        race.onRaceInfoReply(RaceRig.FrelvikRace(score: 0, bet: 0, wins: 0).Replace("COLLECT_WINNING_SPINS", type, StringComparison.Ordinal));
        rig.Player.setLevel(level);
        var feature = new FrelvikRaceSideExperience(settings, race);
        feature.OnSetPlayer(rig.Player);
        return (race, feature);
    }

    private static void Play(SideExperienceAbstract feature, long bet, SpinResult spin)
    {
        // The bet reaches the feature here and the result in onSpinEnded, so the order matters:
        // reversed, the spin would end before its bet was known. The first argument is null, so
        // these features have to work without it.
        feature.ModifyResultSetAfterCalculation(null!, bet, false, spin.winAmount, bet, bet);
        feature.onSpinEnded(spin);
    }

    [Fact]
    public void The_worked_example_scores_189_then_299()
    {
        // Level 8 unlocks up to index 4 (p = 4) of ten bets (a = 9).
        var (race, feature) = Product(level: 8);

        Play(feature, 200, Spin(win: 400));
        var first = race.score;
        Play(feature, 50, Spin(win: 10));

        Assert.Equal(189, first);
        Assert.Equal(299, race.score);
        Assert.Equal(2, race.numberOfWinningSpins);
        Assert.Equal(3f, race.averageBetIndexProperty);
        Assert.Equal((250L, 410L), (race.totalBetProperty, race.totalWinsProperty));
    }

    [Fact]
    public void Every_counted_spin_sends_one_update_and_the_9th_and_18th_one_more_and_a_loss_keeps_the_score()
    {
        var (race, feature) = Product();
        var updates = new List<int>();

        for (var spin = 1; spin <= 18; spin++)
        {
            // The count is taken again straight after Play and before any frame runs, so an update
            // must be requested within the spin's own calls to be credited to it.
            var before = Updates();
            Play(feature, 100, Spin(win: spin == 1 ? 100 : 0));
            updates.Add(Updates() - before);
            rig.Host.RunFrames(2);
        }

        // Only the first spin wins, yet the 17 losses also send updates and add their bets: 18 ×
        // 100 = 1800. The extra request falls on each ninth counted spin.
        Assert.Equal([1, 1, 1, 1, 1, 1, 1, 1, 2, 1, 1, 1, 1, 1, 1, 1, 1, 2], updates);
        Assert.Equal(1, race.numberOfWinningSpins);
        Assert.Equal(1800, race.totalBetProperty);
    }

    [Theory]
    [InlineData("fv_other", true)]
    [InlineData(RaceRig.InBuild, false)]
    public void A_spin_off_the_race_machines_or_while_the_race_is_off_counts_nothing_and_sends_nothing(string machine, bool raceOn)
    {
        var (race, feature) = Product();
        // Both switches are thrown after the feature was built, so it has to consult the machine
        // tag and the race's state when the spin is played, not at construction.
        settings.machineTag = machine;
        race.isRaceEnabled = raceOn;

        Play(feature, 100, Spin(win: 500));

        Assert.Equal((0L, 0L, 0L), (race.score, race.totalBetProperty, race.totalWinsProperty));
        Assert.Equal(0, Updates());
        // The report interval still reads 8 after the ignored spin.
        Assert.Equal(8, race.currencyReportInterval);
    }

    /// <summary>
    /// Only the net gain counts as a win: 2000 won on 1000 adds 1000. Getting just the stake back
    /// is no gain, so 1000 on 1000 lands on the bets side like a full loss.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 1000, 0)]
    [InlineData(0, 1000, 0, 1000)]
    [InlineData(1000, 1000, 0, 1000)]
    public void A_gamble_adds_its_gain_to_the_wins_or_its_stake_to_the_bets_and_sends_nothing(long gambleWin, long gambleBet, long wins, long bets)
    {
        var (race, feature) = Product();

        feature.onGambleEnd(gambleWin, gambleBet);

        Assert.Equal((wins, bets, 0L), (race.totalWinsProperty, race.totalBetProperty, race.score));
        Assert.Equal(0, Updates());
    }

    /// <summary>
    /// Each row holds unlock levels, bets, the player's level, the bet played and the score. In the
    /// last row bet 500 is index 2 of top index 2, so the ratio over the whole ladder is 1, while
    /// the ratio over the unlocked top would divide 2 by 0 and has to count 0.
    /// </summary>
    public static TheoryData<int[], long[], int, long, long> ZeroTops => new()
    {
        // A ladder of one bet (a = p = 0): the spin count alone, 0.3 in single precision times 100 rounded up.
        { new[] { 1 }, new long[] { 100 }, 5, 100, 31 },
        // The player unlocks only the first bet (p = 0): the app's ratio and the count.
        { new[] { 1, 10, 20 }, new long[] { 100, 200, 500 }, 5, 100, 31 },
        { new[] { 1, 10, 20 }, new long[] { 100, 200, 500 }, 5, 500, 230 },
    };

    [Theory]
    [MemberData(nameof(ZeroTops))]
    public void A_ratio_over_a_top_index_of_0_counts_0_so_no_endless_number_becomes_a_score(int[] levels, long[] bets, int level, long bet, long score)
    {
        // Pairs each level with its bet and replaces the ten-bet ladder before the race is built.
        Install([.. levels.Zip(bets)]);
        var (race, feature) = Product(level: level);

        Play(feature, bet, Spin(win: 10));

        Assert.Equal(score, race.score);
    }

    [Fact]
    public void A_bet_off_the_ladder_pulls_the_mean_down()
    {
        var (race, feature) = Product(level: 8);

        Play(feature, 200, Spin(win: 1));
        Play(feature, 333, Spin(win: 1));

        // Bet 200 is index 4 and 333 is on no rung, so it enters the mean as -1: (4 - 1) / 2 =
        // 1.5.
        Assert.Equal(1.5f, race.averageBetIndexProperty);
        Assert.Equal(-1, feature.getCurrentBetIndex());
    }

    [Fact]
    public void An_unknown_race_type_counts_the_totals_and_sends_the_update_keeps_the_score_and_is_logged_once()
    {
        var (race, feature) = Product(type: "COLLECT_MOONS");

        Play(feature, 100, Spin(win: 100));
        Play(feature, 100, Spin(win: 100));

        Assert.Equal((0L, 200L, 200L), (race.score, race.totalBetProperty, race.totalWinsProperty));
        Assert.Equal(2, Updates());
        // Two spins were counted, but the warning appears once, so it must not be repeated per
        // spin.
        Assert.Single(rig.Warnings, w => w.Contains("unknown race type 'COLLECT_MOONS'", StringComparison.Ordinal));
    }

    /// <summary>
    /// A player at 19 qualifies only when the spin itself levels up, since the player's level still
    /// reads 19 at that moment. Having seen the unlock suppresses it even at 25.
    /// </summary>
    [Theory]
    [InlineData(19, true, false, 1)]
    [InlineData(19, false, false, 0)]
    [InlineData(20, false, false, 1)]
    [InlineData(25, false, true, 0)]
    public void The_unlock_is_raised_from_level_20_or_at_the_level_up_from_19_until_it_was_seen(int level, bool levelUp, bool seen, int raised)
    {
        var (race, feature) = Product(level: level);
        race.didSeeRaceUnlockExperienceUserPref = seen;
        var count = 0;
        race.onFrelvikRaceLevelUnlocked += () => count++;

        Play(feature, 100, Spin(win: 0, levelUp: levelUp));

        Assert.Equal(raised, count);
    }

    /// <summary>
    /// The starting score of 10 makes the edge cases visible: a highest win of 10 only ties and
    /// changes nothing, while 11 replaces it. Big-win types act as minimum tiers, so ULTRA_WIN
    /// counts for COLLECT_BIG_WINS, but MEGA_WIN does not count for COLLECT_ULTRA_WINS.
    /// </summary>
    public static TheoryData<string, long, BIG_WIN_TYPE, bool, bool, long> SiblingTypes => new()
    {
        // type, win, big-win type, bonus, scatter → score from 10
        { "COLLECT_COINS", 700, BIG_WIN_TYPE.NONE, false, false, 710 },
        { "collect_coins", 0, BIG_WIN_TYPE.NONE, false, false, 10 },
        { "COLLECT_BONUSES", 0, BIG_WIN_TYPE.NONE, true, false, 11 },
        { "COLLECT_SCATTERS", 0, BIG_WIN_TYPE.NONE, false, true, 11 },
        { "COLLECT_WINNING_SPINS", 1, BIG_WIN_TYPE.NONE, false, false, 11 },
        { "HIGHEST_WIN", 10, BIG_WIN_TYPE.NONE, false, false, 10 },
        { "HIGHEST_WIN", 11, BIG_WIN_TYPE.NONE, false, false, 11 },
        { "COLLECT_BIG_WINS", 50, BIG_WIN_TYPE.ULTRA_WIN, false, false, 11 },
        { "COLLECT_MEGA_WINS", 50, BIG_WIN_TYPE.BIG_WIN, false, false, 10 },
        { "COLLECT_ULTRA_WINS", 50, BIG_WIN_TYPE.MEGA_WIN, false, false, 10 },
        { "COLLECT_ULTRA_WINS", 50, BIG_WIN_TYPE.ULTRA_WIN, false, false, 11 },
        { "COLLECT_MOONS", 50, BIG_WIN_TYPE.ULTRA_WIN, true, true, 10 },
    };

    private (RaceManager Race, RaceSideExperience Feature) Sibling(string type, long min = 100, long max = 1000)
    {
        var race = rig.Yaltor();
        race.onRaceInfoReply(YaltorReply(type, min, max));
        // Set after the reply, because the reply itself lists the player's own score as 0.
        race.score = 10;
        return (race, new RaceSideExperience(settings, null!, race));
    }

    /// <summary>
    /// In this raw string only doubled braces interpolate; single ones are literal JSON. The prizes
    /// are pasted in as the array's body, so callers must supply their own quotes and commas.
    /// </summary>
    internal static string YaltorReply(string type = "COLLECT_COINS", long min = 100, long max = 1000, string prizes = "\"3000\",\"1000\"", string raceId = "yaltor_3") => $$"""
        {"racePrizes":[{{prizes}}],"timeLeftInSeconds":300,"raceType":"{{type}}","raceDescription":"Win big","infoPollInterval":15,
         "raceMachines":"{{RaceRig.InBuild}}","maxRaceBet":{{max}},"minRaceBet":{{min}},"raceTitle":"Coin Rush","raceID":"{{raceId}}",
         "playerGroupDetails":[{"race_score":"0","player_name":"You","is_player_me":true,"player_id":1,"total_bet":"0","total_wins":"0"},
                               {"race_score":"50","player_name":"Mira","is_player_me":false,"player_id":2,"player_image":"http://p/1.png","country_link":"http://p/de.png"}]}
        """;

    [Theory]
    [MemberData(nameof(SiblingTypes))]
    public void The_sibling_race_scores_each_counted_spin_by_its_type_and_always_sends_one_update(string type, long win, BIG_WIN_TYPE big, bool bonus, bool scatter, long score)
    {
        var (race, feature) = Sibling(type);

        Play(feature, 500, Spin(win, big: big, bonus: bonus, scatter: scatter));

        Assert.Equal(score, race.score);
        Assert.Equal((500L, win), (race.totalBetProperty, race.totalWinsProperty));
        // The update goes out even for the rows whose score stays at 10.
        Assert.Equal(1, Updates());
    }

    [Theory]
    [InlineData(99, false)]
    [InlineData(100, true)]
    [InlineData(1000, true)]
    [InlineData(1001, false)]
    public void The_sibling_bet_range_counts_both_ends_and_nothing_outside(long betPerLine, bool counted)
    {
        // Five lines separate bet per line from total bet, and the range applies to the former. A
        // total of 495 (99 per line) is refused although it lies between 100 and 1000, and a total
        // of 5000 (1000 per line) is counted.
        settings.data.numberOfLines = LineQuantity.FIVE;
        var (race, feature) = Sibling("COLLECT_COINS");

        Play(feature, betPerLine * 5, Spin(win: 40));

        Assert.Equal(counted ? 50 : 10, race.score);
        Assert.Equal(counted ? 1 : 0, Updates());
    }

    /// <summary>
    /// Coins grow by the net gain, 10 + (3000 - 1000) = 2010, whereas the highest win compares the
    /// full 3000. A gamble win of 8 does not beat 10. An update is sent only in the rows where the
    /// score changes.
    /// </summary>
    [Theory]
    [InlineData("COLLECT_COINS", 3000, 1000, 2010, 1)]
    [InlineData("COLLECT_COINS", 0, 1000, 10, 0)]
    [InlineData("HIGHEST_WIN", 3000, 1000, 3000, 1)]
    [InlineData("HIGHEST_WIN", 8, 4, 10, 0)]
    [InlineData("COLLECT_WINNING_SPINS", 3000, 1000, 10, 0)]
    public void A_sibling_gamble_raises_the_coins_and_highest_win_scores_only(string type, long gambleWin, long gambleBet, long score, int updates)
    {
        var (race, feature) = Sibling(type);
        Play(feature, 500, Spin(win: 0));
        // Read after the spin, so the spin's own update is not attributed to the gamble.
        var before = Updates();

        feature.onGambleEnd(gambleWin, gambleBet);

        Assert.Equal(score, race.score);
        Assert.Equal(updates, Updates() - before);
    }
}
