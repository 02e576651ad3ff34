/*
 * Checks what a server reply does to the respin odds: which values reach the machine's
 * configuration, how the debug switch changes the start chance, and which odds table a spin draws
 * from. The parse test sends JSON through RespinSideExperienceOdds and compares one Describe
 * string that holds configuration and logged errors together. The table test registers the same
 * parser with an OddService and asks that for the current set.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Tests.SpinEngine.OddsReplies;

namespace Frelvik.Game.Tests.Features.Respin;

/// <summary>The respin feature's server odds and the additional table its runs ask for.</summary>
public sealed class RespinSideExperienceOddsTests
{
    private const string Failed = "Could Not Parse Respin Experience Odds!";

    /// <summary>
    /// Built anew for each test because parsing writes into it. The values differ from those in the
    /// replies, so 0.1, 0.2, weights 5,6 or counts 3,5;2 in an expected string mean the reply left
    /// them alone.
    /// </summary>
    private static RespinSideExperienceConfiguration Configuration() => new()
    {
        odds = 0.1f,
        secondarySymbolOddss = 0.2f,
        symbolConfigs =
        [
            new() { weight = 5, respinsRewards = [new(3, 1), new(5, 1)] },
            new() { weight = 6, respinsRewards = [new(2, 1)] },
        ],
    };

    // odds | secondary | weights | counts per run | errors in order
    private static string Describe(RespinSideExperienceConfiguration c, IEnumerable<string> errors) =>
        FormattableString.Invariant($"{c.odds}|{c.secondarySymbolOddss}|{string.Join(",", c.symbolConfigs.Select(r => r.weight))}|")
        + string.Join(";", c.symbolConfigs.Select(r => string.Join(",", r.respinsRewards.Select(w => w.value))))
        + "|" + string.Join(" / ", errors);

    /// <summary>
    /// Values are written by position and the rest stays. In the first row 7.9 is cut to 7,
    /// [4,6,99] fills the first run's two counts and drops the 99, and the empty list leaves the
    /// second run at 2. A missing field is logged without stopping the others: lacking respinOdds,
    /// the 0.5, weight 1 and count 9 still arrive. A reply of another type, or of none, changes and
    /// logs nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"type":"RESPIN_EXPERIENCE","respinOdds":1,"secondarySymbolOdds":0.5,"configurations":[{"weight":7.9,"respins_weights":[4,6,99]},{"weight":2,"respins_weights":[]}]}""", "1|0.5|7,2|4,6;2|")]
    [InlineData("""{"type":"RESPIN_EXPERIENCE","respinOdds":1,"secondarySymbolOdds":0.5,"configurations":[{"weight":1,"respins_weights":[9]}]}""", "1|0.5|1,6|9,5;2|")]
    [InlineData("""{"type":"STICKY","respinOdds":1,"secondarySymbolOdds":0.5,"configurations":[]}""", "0.1|0.2|5,6|3,5;2|")]
    [InlineData("""{"respinOdds":1}""", "0.1|0.2|5,6|3,5;2|")]
    [InlineData("""{"type":"RESPIN_EXPERIENCE","secondarySymbolOdds":0.5,"configurations":[{"weight":1,"respins_weights":[9]}]}""", "0.1|0.5|1,6|9,5;2|Missing respinOdds / " + Failed)]
    [InlineData("""{"type":"RESPIN_EXPERIENCE","respinOdds":1,"configurations":[]}""", "1|0.2|5,6|3,5;2|Missing secondarySymbolOdds / " + Failed)]
    [InlineData("""{"type":"RESPIN_EXPERIENCE","respinOdds":1,"secondarySymbolOdds":0.5}""", "1|0.5|5,6|3,5;2|" + Failed)]
    [InlineData("""{"type":"RESPIN_EXPERIENCE","respinOdds":1,"secondarySymbolOdds":0.5,"configurations":[{"weight":3},{"weight":4,"respins_weights":[8]}]}""", "1|0.5|3,4|3,5;8|Missing respins_weights / " + Failed)]
    [InlineData("""{"type":"RESPIN_EXPERIENCE","respinOdds":1,"secondarySymbolOdds":0.5,"configurations":[{"respins_weights":[8]}]}""", "1|0.5|5,6|8,5;2|" + Failed)]
    public void The_reply_writes_what_it_holds_into_the_machines_configuration_and_logs_what_it_lacks(string json, string expected)
    {
        var log = new LogRecorder();
        var configuration = Configuration();
        var odds = new RespinSideExperienceOdds(configuration, log.Log);

        odds.Parse(JsonNode.Parse(json)!.AsObject());

        Assert.Equal(expected, Describe(configuration, log.Errors));
        // Holds in all rows, also where the reply left the chance at 0.1.
        Assert.Equal(configuration.odds, odds.defaultOdds);
    }

    [Fact]
    public void The_debug_switch_makes_every_spin_start_a_run_and_puts_the_chance_back()
    {
        var configuration = Configuration();
        var odds = new RespinSideExperienceOdds(configuration, new LogRecorder().Log);

        odds.SetOddsToDebug();
        Assert.Equal(1f, configuration.odds);
        odds.ResetOddsToOriginal();
        Assert.Equal(0.1f, configuration.odds);
    }

    /// <summary>
    /// A null table and an unknown one both fall back to the regular set, but the unknown name is
    /// also logged. "hot" is found before the reply and unknown after it; "RespinOdds" is the
    /// reverse.
    /// </summary>
    [Theory]
    [InlineData(true, "RespinOdds", "RespinOdds", false)]
    [InlineData(false, "hot", "hot", false)]
    [InlineData(true, "hot", null, true)]
    [InlineData(false, "RespinOdds", null, true)]
    [InlineData(true, null, null, false)]
    public void A_run_draws_from_its_table_or_as_if_it_had_asked_for_none(bool replied, string? table, string? drawnFrom, bool logged)
    {
        // The machine holds "hot"; the reply replaces every set with its own regular set and "RespinOdds".
        var log = new LogRecorder();
        var service = new OddService(OddsMachines.WithTables("hot"), log.Log);
        service.addSideExperienceParser(new RespinSideExperienceOdds(Configuration(), log.Log) { oddsTable = table });
        if (replied)
        {
            service.onGameConstantsReply(Reply([Set("RegularSpinsOdds", first: 1)], [Set("AdditionalOdds", first: 50, id: "RespinOdds")]));
        }

        var chosen = service.getCurrentOdds(new SpinCounters(), false);

        Assert.Same(drawnFrom is null ? service.GetSet(OddsType.RegularSpinsOdds) : service.GetAdditionalSet(drawnFrom), chosen);
        // For a null table the text searched for is just "not found: ", so that row rules out such
        // an error for any name.
        Assert.Equal(logged, log.Errors.Any(e => e.Contains("not found: " + table, StringComparison.Ordinal)));
    }
}
