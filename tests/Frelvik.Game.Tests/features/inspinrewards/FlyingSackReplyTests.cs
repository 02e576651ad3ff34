/*
 * Checks how sack odds are read from a reply entry into data that starts at the machine's values.
 * Read builds that data, applies one JSON entry and returns the odds with the recorded log, so
 * each test compares values and errors together. A reply either replaces the eight small and big
 * numbers or leaves the machine values standing, and the premium numbers are not part of it.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

public class FlyingSackReplyTests
{
    /// <summary>
    /// The fractional 120.9 shows the truncation: it is read as 120, where rounding would give 121.
    /// </summary>
    private const string Full =
        """{"sackprob":{"prob":120.9,"interval":10,"minwin":2,"maxwin":3,"diamond_prob":500,"diamond_interval":20,"diamond_minwin":40,"diamond_maxwin":41}}""";

    [Fact]
    public void The_eight_sack_numbers_are_read_truncated_and_premium_values_kept()
    {
        var (odds, log) = Read(Full);

        Assert.Equal((120, 10, 2, 3), (odds.probability, odds.minIntervalBetweenSacks, odds.minWinAmount, odds.maxWinAmount));
        Assert.Equal((500, 20, 40, 41), (odds.diamond_probability, odds.diamond_minIntervalBetweenSacks, odds.diamond_minWinAmount, odds.diamond_maxWinAmount));
        // 77 and 33 are the values Read sets on the machine, and 30 and 60 come from the odds
        // type's own defaults.
        Assert.Equal((77, 33, 30, 60), (odds.premium_probability, odds.premium_minIntervalBetweenSacks, odds.premium_minWinAmount, odds.premium_maxWinAmount));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_entry_without_sack_odds_keeps_the_machine_values()
    {
        var (odds, log) = Read("""{"oddsType":"RegularSpinsOdds"}""");

        Assert.Equal((55, 40, 1200), (odds.probability, odds.minIntervalBetweenSacks, odds.diamond_probability));
        Assert.Equal(["No Sack Dict Found!"], log.Errors);
    }

    /// <summary>
    /// The first entry stops after minwin and the second has text for a number. Both hold a valid
    /// prob of 1, yet 55 is expected, so values read before the failure must not remain.
    /// </summary>
    [Theory]
    [InlineData("""{"sackprob":{"prob":1,"interval":2,"minwin":3}}""")]
    [InlineData("""{"sackprob":{"prob":1,"interval":"x","minwin":3,"maxwin":4,"diamond_prob":5,"diamond_interval":6,"diamond_minwin":7,"diamond_maxwin":8}}""")]
    public void A_failed_read_puts_every_value_back_to_the_machine_values(string entry)
    {
        var (odds, log) = Read(entry);

        Assert.Equal((55, 40, 4, 8), (odds.probability, odds.minIntervalBetweenSacks, odds.minWinAmount, odds.maxWinAmount));
        Assert.Equal(["flying sack failed getting odds"], log.Errors);
    }

    private static (FlyingSackData Odds, LogRecorder Log) Read(string entry)
    {
        var log = new LogRecorder();
        var odds = new FlyingSackData(new FlyingSackOdds { _DEFAULT_ODDS_FLYING_SACK = 55, _DEFAULT_ODDS_PREMIUM = 77, _DEFAULT_SPINS_BETWEEEN_PREMIUM = 33 });
        odds.readReplyEntry((JsonObject)JsonNode.Parse(entry)!, log.Log);
        return (odds, log);
    }
}
