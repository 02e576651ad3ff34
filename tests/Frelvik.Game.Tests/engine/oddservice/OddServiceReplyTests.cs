/*
 * Checks how OddService turns a server reply into odds sets, and what it holds when the reply
 * cannot be used. Construction loads the machine's own tables under the id "DEFAULT";
 * onGameConstantsReply then replaces them all, leaves them alone, or falls back to that first
 * state and logs "failed getting contants!". The tests read the outcome through getOddsId, GetSet
 * and GetAdditionalSet. In the sets built for the replies, the weight is 100 times the reel index,
 * plus the first weight (1 if not given), plus the column index, so a number shows where it came
 * from: 211 is reel 2, column 10.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using static Frelvik.Game.Tests.SpinEngine.OddsMachines;
using static Frelvik.Game.Tests.SpinEngine.OddsReplies;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Reading "getgameconstants.php" replies: the sets they replace, the rules of their rows, and the fallbacks.</summary>
public sealed class OddServiceReplyTests
{
    private readonly LogRecorder log = new();

    /// <summary>
    /// The free-spin table weighs 7 throughout and the additional tables 20, 21 and so on in the
    /// order named, so 21 belongs to "cold". The regular set is current before any choice is made.
    /// </summary>
    [Fact]
    public void A_new_service_holds_the_machines_own_tables_with_odds_id_default()
    {
        var settings = WithTables("hot", "cold");
        var service = new OddService(settings, log.Log);

        Assert.Equal("DEFAULT", service.getOddsId());
        Assert.Same(service.GetSet(OddsType.RegularSpinsOdds), service.currentOddsData);
        Assert.Equal(OddsDescribe.Reels(DefaultOddsData.getDefaultOdds(settings, log.Log)), OddsDescribe.Reels(service.currentOddsData));
        Assert.Equal(7, Weight(service.GetSet(OddsType.FreeSpinsOdds)!, 0, "WILD"));
        Assert.Equal(["hot", "cold"], service.AdditionalIdentifiers);
        Assert.Equal(21, Weight(service.GetAdditionalSet("cold")!, 4, "NORMAL_1"));
    }

    [Fact]
    public void Override_false_changes_nothing_not_even_the_odds_id()
    {
        var service = new OddService(WithTables("hot"), log.Log);
        var regular = service.currentOddsData;
        var reply = JsonNode.Parse(Reply([Set("RegularSpinsOdds")], oddsId: "X"))!.AsObject();
        // The reply is otherwise complete, with a set and the id "X", so the flag alone is what
        // keeps both out.
        reply["override"] = false;

        service.onGameConstantsReply(reply.ToJsonString());

        Assert.Equal("DEFAULT", service.getOddsId());
        Assert.Same(regular, service.GetSet(OddsType.RegularSpinsOdds));
        Assert.NotNull(service.GetAdditionalSet("hot"));
    }

    [Fact]
    public void A_reply_with_only_an_odds_id_keeps_the_sets_and_takes_the_id()
    {
        var service = new OddService(WithTables("hot"), log.Log);
        var regular = service.currentOddsData;

        // The id is taken before the missing odds are noticed. The failure is logged, yet the sets
        // stay the same objects, unlike the unreadable replies below, which bring the defaults and
        // the id "DEFAULT" back.
        service.onGameConstantsReply("""{"odds_id":"X"}""");

        Assert.Equal("X", service.getOddsId());
        Assert.Same(regular, service.GetSet(OddsType.RegularSpinsOdds));
        Assert.Equal(["failed getting contants!"], log.Errors);
    }

    /// <summary>
    /// The sets are swapped as a whole and not merged: the machine's free table and "hot" go
    /// although the reply names neither. Free spins then have no set of their own and get the
    /// regular one.
    /// </summary>
    [Fact]
    public void Server_odds_replace_every_set_and_free_spins_then_use_the_regular_set()
    {
        var service = new OddService(WithTables("hot"), log.Log);

        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds")]));

        var regular = service.GetSet(OddsType.RegularSpinsOdds)!;
        Assert.Equal("S1", service.getOddsId());
        Assert.Null(service.GetSet(OddsType.FreeSpinsOdds));
        Assert.Empty(service.AdditionalIdentifiers);
        Assert.Same(regular, service.getCurrentOdds(new SpinCounters(), inFreeSpins: true));
        Assert.Equal(5, regular.Odds.Count);
        // This is reel 1, so the weights run from 101, and WILD in column 10 has 111. JACKPOT is 0
        // because this machine has no jackpot.
        Assert.Equal(
            "NORMAL_1 101, NORMAL_2 102, NORMAL_3 103, NORMAL_4 104, NORMAL_5 105, NORMAL_6 106, NORMAL_7 107, NORMAL_8 108, SCATTER 109, BONUS 110, WILD 111, JACKPOT 0",
            OddsDescribe.Reel(regular.Odds[1]));
        Assert.Contains("oddsType=RegularSpinsOdds, maxSpinsDuration=-1", log.Infos);
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Columns count from 0, so column eleven is the twelfth value, 12 on the first reel. A row of
    /// eleven values is still accepted on a machine without a jackpot.
    /// </summary>
    [Theory]
    [InlineData(false, 12, 0)]
    [InlineData(true, 12, 12)]
    [InlineData(false, 11, 0)]
    public void Column_eleven_is_the_jackpot_weight_only_on_a_jackpot_machine(bool jackpot, int columns, int jackpotWeight)
    {
        var service = new OddService(Plain(jackpot: jackpot), log.Log);

        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds", count: columns)]));

        // The id shows that the reply was accepted; after a fallback to the defaults, a jackpot
        // weight of 0 would prove nothing.
        Assert.Equal("S1", service.getOddsId());
        Assert.Equal(jackpotWeight, Weight(service.currentOddsData, 0, "JACKPOT"));
    }

    /// <summary>
    /// Element i of the list belongs to reel i. Reel 0 gains NORMAL_9, which the machine knows from
    /// its added symbols. The empty object, the unknown name and the bare number add nothing, and
    /// reel 4 has no element at all, so those four reels keep their 12 entries. The same list
    /// serves regular and additional sets.
    /// </summary>
    [Fact]
    public void Added_symbols_join_the_reels_whose_element_names_items_the_machine_knows()
    {
        var service = new OddService(Plain(), log.Log);
        JsonArray added = [new JsonObject { ["NORMAL_9"] = 40 }, new JsonObject(), new JsonObject { ["NOT_HERE"] = 5 }, 3];

        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds")], [Set("AdditionalOdds", id: "hot")], added: added));

        foreach (var set in new[] { service.GetSet(OddsType.RegularSpinsOdds)!, service.GetAdditionalSet("hot")! })
        {
            Assert.EndsWith("JACKPOT 0, NORMAL_9 40", OddsDescribe.Reel(set.Odds[0]), StringComparison.Ordinal);
            Assert.All(set.Odds.Skip(1), reel => Assert.Equal(12, reel.odds.Count));
        }
    }

    [Fact]
    public void The_4x4x4x3x2_layout_takes_the_wild_off_its_fourth_and_fifth_reels()
    {
        var service = new OddService(Plain(MachineTableType.TABLE_4X4X4X3X2), log.Log);

        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds"), Set("FreeSpinsOdds", first: 500)]));

        int?[] Wilds(OddsType kind) => [.. Enumerable.Range(0, 5).Select(reel => Weight(service.GetSet(kind)!, reel, "WILD"))];
        // Without the layout rule the last two reels would have 311 and 411 here, and 810 and 910
        // in the free set.
        Assert.Equal([11, 111, 211, 0, 0], Wilds(OddsType.RegularSpinsOdds));
        Assert.Equal([510, 610, 710, 0, 0], Wilds(OddsType.FreeSpinsOdds));
    }

    [Fact]
    public void Flying_sack_odds_come_from_the_entry_or_the_machines_defaults()
    {
        var settings = Plain();
        settings.data.flyingSackOdds._DEFAULT_ODDS_FLYING_SACK = 77;
        var service = new OddService(settings, log.Log);
        var broken = Set("OverridingOdds");
        // One unreadable field is enough to reject the entry's sack odds: the probability below
        // comes from the machine's 77 although only "maxwin" was spoilt.
        broken["sackprob"]!["maxwin"] = "lots";

        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds", first: 3), Set("FreeSpinsOdds", sack: false), broken]));

        var sack = service.GetSet(OddsType.RegularSpinsOdds)!.FlyingSackOdds;
        // The regular entry starts at 3, so its eight sack numbers run from 3 to 10 in this order.
        // The premium odds are not among them and come from the machine's settings.
        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10], [sack.probability, sack.minIntervalBetweenSacks, sack.minWinAmount, sack.maxWinAmount,
            sack.diamond_probability, sack.diamond_minIntervalBetweenSacks, sack.diamond_minWinAmount, sack.diamond_maxWinAmount]);
        Assert.Equal(settings.data.flyingSackOdds.DEFAULT_PREMIUM_ODDS, sack.premium_probability);
        Assert.Equal(77, service.GetSet(OddsType.FreeSpinsOdds)!.FlyingSackOdds.probability);
        Assert.Equal(77, service.GetSet(OddsType.OverridingOdds)!.FlyingSackOdds.probability);
        // A missing sack entry and an unreadable one have different messages, logged in the order
        // of the sets. Neither makes the reply fail.
        Assert.Equal(["No Sack Dict Found!", "flying sack failed getting odds"], log.Errors);
        // No choice was made after the reply, so the sack odds are those of the regular set, which
        // the reply made current.
        Assert.Same(sack, service.getSackOdds());
    }

    [Fact]
    public void Feature_objects_reach_every_parser_of_their_type_even_when_the_reply_fails_later()
    {
        var service = new OddService(Plain(), log.Log);
        var first = new RecordingParser("COIN_RAIN");
        var second = new RecordingParser("COIN_RAIN");
        var other = new RecordingParser("PUZZLE_EXPERIENCE");
        foreach (var parser in new[] { first, other, second })
        {
            service.addSideExperienceParser(parser);
        }

        JsonArray features = [new JsonObject { ["type"] = "COIN_RAIN", ["coins"] = 5 }, new JsonObject { ["type"] = "UNKNOWN" }, 7];
        // A reply without a regular set fails, but the features have been handed out by then and
        // are not taken back. The unknown type and the bare 7 are skipped.
        service.onGameConstantsReply(Reply([Set("FreeSpinsOdds")], features: features));

        Assert.Equal(["""{"type":"COIN_RAIN","coins":5}"""], first.Parsed);
        Assert.Equal(first.Parsed, second.Parsed);
        Assert.Empty(other.Parsed);
        // The id proves that the reply did fail, so what the parsers received came before the
        // fallback.
        Assert.Equal("DEFAULT", service.getOddsId());
    }

    /// <summary>
    /// Kind names must match exactly, including case, and "0" is refused although .NET's enum
    /// parsing would accept a number. A row of 10 values ends before the WILD column; 11 is the
    /// least that works. The Replace calls edit the finished text, where "[1,2," is the start of
    /// the first reel's row.
    /// </summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "not JSON", "{oddsInfo:" },
        { "a kind name that is not an odds type", Reply([Set("regularSpinsOdds")]) },
        { "a kind number", Reply([Set("0")]) },
        { "two regular sets", Reply([Set("RegularSpinsOdds"), Set("RegularSpinsOdds")]) },
        { "two additional sets under one identifier", Reply([Set("RegularSpinsOdds")], [Set("AdditionalOdds", id: "a"), Set("AdditionalOdds", id: "a")]) },
        { "an additional set without identifier", Reply([Set("RegularSpinsOdds")], [Set("AdditionalOdds")]) },
        { "a row too short", Reply([Set("RegularSpinsOdds", count: 10)]) },
        { "no reel rows", Reply([Set("RegularSpinsOdds", reels: 0)]) },
        { "no regular set", Reply([Set("FreeSpinsOdds")]) },
        { "no spinsOddsList", """{"oddsInfo":{},"addedsymbols":[]}""" },
        { "no addedsymbols", """{"oddsInfo":{"spinsOddsList":[{"oddsType":"RegularSpinsOdds","maxSpinsDuration":-1,"probabilitiesArray":[[1,2,3,4,5,6,7,8,9,10,11,12]]}]}}""" },
        { "a weight that is not a number", Reply([Set("RegularSpinsOdds")]).Replace("[1,2,", "[\"1\",2,", StringComparison.Ordinal) },
        { "a negative weight", Reply([Set("RegularSpinsOdds")]).Replace("[1,2,", "[-1,2,", StringComparison.Ordinal) },
        { "no duration", Reply([Set("RegularSpinsOdds")]).Replace("\"maxSpinsDuration\":-1,", "", StringComparison.Ordinal) },
        { "an odds id that is not text", """{"odds_id":5}""" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_reply_puts_the_service_back_to_its_construction_state(string fault, string reply)
    {
        var settings = WithTables("hot");
        var service = new OddService(settings, log.Log);
        // A good reply comes first and removes the free table and "hot". The assertions below
        // therefore need the defaults to be loaded again; merely keeping the current sets would
        // fail them.
        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds"), Set("OverridingOdds")]));

        service.onGameConstantsReply(reply);

        Assert.True(service.getOddsId() == "DEFAULT", fault);
        Assert.Null(service.GetSet(OddsType.OverridingOdds));
        Assert.Equal(7, Weight(service.GetSet(OddsType.FreeSpinsOdds)!, 0, "WILD"));
        Assert.Equal(["hot"], service.AdditionalIdentifiers);
        // The defaults are built anew on each side, so the reels are compared by their description
        // and not by reference.
        Assert.Equal(OddsDescribe.Reels(DefaultOddsData.getDefaultOdds(settings, log.Log)), OddsDescribe.Reels(service.getCurrentOdds(new SpinCounters(), false)));
        // Only the last error is checked, which leaves room for a case to log something more
        // specific before it.
        Assert.Equal("failed getting contants!", log.Errors[^1]);
    }

    /// <summary>
    /// The rule takes the wild off reels 3 and 4. With four rows there is no reel 4, so the whole
    /// reply is refused and the defaults return.
    /// </summary>
    [Fact]
    public void The_4x4x4x3x2_rule_needs_five_reels()
    {
        var service = new OddService(Plain(MachineTableType.TABLE_4X4X4X3X2), log.Log);

        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds", reels: 4)]));

        Assert.Equal("DEFAULT", service.getOddsId());
        Assert.Equal("failed getting contants!", log.Errors[^1]);
    }
}
