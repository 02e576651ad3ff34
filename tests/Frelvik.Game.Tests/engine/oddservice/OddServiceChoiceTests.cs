/*
 * Checks which odds set OddService picks for a spin and how long an overriding set stays in force.
 * A test builds a service for a machine, may register parsers whose identifiers ask for an
 * additional set, and brings in sets with onGameConstantsReply. getCurrentOdds then makes the
 * choice, returns it and leaves it in currentOddsData. IncrementSpin comes after that choice and
 * moves an overriding set towards its end. The last tests cover the parser names joined for the
 * request and the separation of two services.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Spins;
using static Frelvik.Game.Tests.SpinEngine.OddsMachines;
using static Frelvik.Game.Tests.SpinEngine.OddsReplies;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>Which set a spin gets, how overriding sets expire, and the parsers' names on the request.</summary>
public sealed class OddServiceChoiceTests
{
    private readonly LogRecorder log = new();

    /// <summary>
    /// An overriding set wins over everything. Next comes the additional set, if the parsers name
    /// exactly one identifier and a set exists for it; null, empty and repeated identifiers do not
    /// count, so ["a", null, "a", ""] is just "a". Two different identifiers lead to the regular
    /// set even in free spins, while an unknown one is passed over. The free set needs free spins,
    /// and the regular set is the last resort.
    /// </summary>
    public static TheoryData<string, bool, string?[], string> Precedence => new()
    {
        // kinds the server sent ("R" regular, "F" free, "O" overriding), free spins, parser identifiers, chosen
        { "RFO", false, ["a"], "OverridingOdds" },
        { "RF", true, ["a"], "AdditionalOdds a" },
        { "RF", true, ["a", null, "a", ""], "AdditionalOdds a" },
        { "RF", true, ["a", "b"], "RegularSpinsOdds" },
        { "RF", true, [], "FreeSpinsOdds" },
        { "RF", false, [], "RegularSpinsOdds" },
        { "R", true, [], "RegularSpinsOdds" },
        { "RF", true, ["missing"], "FreeSpinsOdds" },
    };

    [Theory]
    [MemberData(nameof(Precedence))]
    public void The_set_is_chosen_by_precedence(string kinds, bool inFreeSpins, string?[] identifiers, string expected)
    {
        var service = new OddService(Plain(), log.Log);
        foreach (var identifier in identifiers)
        {
            service.addSideExperienceParser(new RecordingParser("F", identifier));
        }

        // Both additional sets are sent in every case, so the result depends only on the kinds,
        // the free-spin flag and the identifiers.
        service.onGameConstantsReply(Reply(
            [.. kinds.Select(k => Set(k switch { 'R' => "RegularSpinsOdds", 'F' => "FreeSpinsOdds", _ => "OverridingOdds" }))],
            [Set("AdditionalOdds", id: "a"), Set("AdditionalOdds", id: "b")]));

        var chosen = service.getCurrentOdds(new SpinCounters(), inFreeSpins);

        Assert.Equal(expected, chosen.Type + (chosen.Type == OddsType.AdditionalOdds ? " a" : string.Empty));
        Assert.Same(chosen, service.currentOddsData);
        // The text compared above gets " a" for whichever additional set was chosen, so only this
        // check tells "a" from "b".
        if (chosen.Type == OddsType.AdditionalOdds)
        {
            Assert.Same(service.GetAdditionalSet("a"), chosen);
        }
    }

    // A service that chose a set before: the change of its sets is what the next choice sees.
    public static TheoryData<string, Action<OddService>, bool, OddsType> ChangesAfterAChoice => new()
    {
        { "a reply with other sets", s => s.onGameConstantsReply(Reply([Set("RegularSpinsOdds", first: 900)])), true, OddsType.RegularSpinsOdds },
        { "a reply bringing an overriding set", s => s.onGameConstantsReply(Reply([Set("RegularSpinsOdds"), Set("OverridingOdds", 2)])), false, OddsType.OverridingOdds },
        { "the defaults loaded again", s => s.loadDefaultOdds(), false, OddsType.RegularSpinsOdds },
        { "nothing", _ => { }, true, OddsType.FreeSpinsOdds },
    };

    /// <summary>
    /// The "nothing" case is the control: it shows that the first choice in free spins really was
    /// the free set, which the first case then loses because its reply brings only a regular one.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesAfterAChoice))]
    public void A_choice_after_the_sets_changed_is_made_from_the_new_sets(string what, Action<OddService> change, bool inFreeSpins, OddsType expected)
    {
        var service = new OddService(Plain(), log.Log);
        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds"), Set("FreeSpinsOdds")]));
        // The result is dropped on purpose; the call gives the service an earlier choice that
        // could wrongly be reused.
        service.getCurrentOdds(new SpinCounters(), inFreeSpins);

        change(service);
        var chosen = service.getCurrentOdds(new SpinCounters(), inFreeSpins);

        Assert.Equal(expected, chosen.Type);
        // The type alone is not enough: when the defaults are loaded again, the old and the new
        // choice are both regular sets, and only the reference tells them apart.
        Assert.True(ReferenceEquals(service.GetSet(expected), chosen), what);
    }

    [Fact]
    public void Two_different_identifiers_log_the_collision()
    {
        var service = new OddService(Plain(), log.Log);
        service.addSideExperienceParser(new RecordingParser("X", "a"));
        service.addSideExperienceParser(new RecordingParser("Y", "b"));

        service.getCurrentOdds(new SpinCounters(), false);

        Assert.Contains("------------ 2", log.Infos);
        // Each identifier is followed by a comma, the last one too.
        Assert.Equal(["There is Symbol odds colision between: a,b,"], log.Errors);
    }

    /// <summary>
    /// A duration of 3 covers three counted spins, and the fourth choice is regular. Without
    /// counting it does not run out. A duration of 0 is spent before its first spin, and -1 sets no
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(3, true, new[] { true, true, true, false, false })]
    [InlineData(3, false, new[] { true, true, true, true, true, true })]
    [InlineData(0, true, new[] { false, false })]
    [InlineData(-1, true, new[] { true, true, true, true })]
    public void An_overriding_set_lasts_its_duration_when_spins_are_counted(int duration, bool counting, bool[] overriding)
    {
        var service = new OddService(Plain(), log.Log);
        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds"), Set("OverridingOdds", duration)]));

        var used = new List<bool>();
        foreach (var _ in overriding)
        {
            // The choice comes before the count, as in a real spin; counting first would take a
            // spin from the set before it was used.
            used.Add(service.getCurrentOdds(new SpinCounters(), false).Type == OddsType.OverridingOdds);
            if (counting)
            {
                // The cascade service counts each ended spin; the plain spin service never does.
                service.IncrementSpin();
            }
        }

        Assert.Equal(overriding, used);
    }

    [Fact]
    public void Counting_a_spin_on_a_set_that_is_not_overriding_changes_nothing()
    {
        var service = new OddService(Plain(), log.Log);
        // The regular set gets a positive duration, so its count stays at 0 because of its kind
        // and not because it has no limit.
        service.onGameConstantsReply(Reply([Set("RegularSpinsOdds", 4)]));
        service.getCurrentOdds(new SpinCounters(), false);

        service.IncrementSpin();

        Assert.Equal(0, service.GetSet(OddsType.RegularSpinsOdds)!.CurrentSpinCount);
    }

    /// <summary>
    /// An empty name keeps its place, which gives two commas in a row or one at the end.
    /// </summary>
    [Theory]
    [InlineData(new[] { "PUZZLE_EXPERIENCE", "", "COIN_RAIN" }, "PUZZLE_EXPERIENCE,,COIN_RAIN")]
    [InlineData(new[] { "COIN_RAIN", "" }, "COIN_RAIN,")]
    [InlineData(new string[0], "")]
    public void The_parsers_unique_names_are_joined_in_registration_order(string[] names, string expected)
    {
        var service = new OddService(Plain(), log.Log);
        // A null parser is not registered: if it took a place, the expected texts would start with
        // a comma.
        service.addSideExperienceParser(null);
        foreach (var name in names)
        {
            service.addSideExperienceParser(new RecordingParser(name));
        }

        Assert.Equal(expected, OddService.getSideExperiencePhpArray(service.SideExperienceParsers));
    }

    /// <summary>
    /// Parsers are not merged, unlike the identifiers they name, where "a" given twice counts once.
    /// </summary>
    [Fact]
    public void A_parser_added_twice_stands_twice()
    {
        var service = new OddService(Plain(), log.Log);
        var parser = new RecordingParser("COIN_RAIN");
        service.addSideExperienceParser(parser);
        service.addSideExperienceParser(parser);

        Assert.Equal("COIN_RAIN,COIN_RAIN", OddService.getSideExperiencePhpArray(service.SideExperienceParsers));
    }

    [Fact]
    public void Services_side_by_side_keep_their_own_odds()
    {
        var first = new OddService(Plain(), log.Log);
        var second = new OddService(WithTables("hot"), log.Log);

        // Weights starting at 900 make the first service's reels differ from the machine's own, so
        // the last assertion would notice a set shared between the two.
        first.onGameConstantsReply(Reply([Set("RegularSpinsOdds", first: 900)]));

        Assert.Equal("DEFAULT", second.getOddsId());
        Assert.NotNull(second.GetAdditionalSet("hot"));
        Assert.NotEqual(OddsDescribe.Reels(first.currentOddsData), OddsDescribe.Reels(second.currentOddsData));
    }
}
