/*
 * Drives the genie directly with hand-written grids and scripted draws, and checks when it comes,
 * which cells it turns and what it reports. Make builds a fresh genie with its calculator, random
 * source, event recorder and log, and feeds its odds through Parse as a JSON item. Each case then
 * calls ModifyResultSetBeforeCalculation, which changes the given grid in place, and reads the
 * outcome from the cells, the recorded events or canCompleteExperience. The cool-down counter
 * lives in the genie between spins, so the case over many spins keeps one instance and calls Reset
 * after each.
 */
using System.Text.Json.Nodes;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.Tests.Machines.Wins;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.SpinEngine.Odds.OddsData.SYMBOLS;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The genie on the calculator rig's 5 × 3 grid (N1 to N4 and the wild pay, N5 to N8 never). The
/// losing fixture grid holds only N5 to N8; served odds make every eligible spin a genie spin unless
/// a case says otherwise.
/// </summary>
public sealed class GenieSideExperienceTests
{
    /// <summary>
    /// Each string is one row from left to right, while actualSymbols is indexed by reel and then
    /// row, so the N6 that opens the second string is actualSymbols[0][1].
    /// </summary>
    private static readonly string[] Losing = ["N5 N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"];

    /// <summary>
    /// The defaults bring a genie on the first spin: odds of 1 and a cool-down of 1. The upper
    /// bound max is exclusive, so 4 and 6 give four or five wilds.
    /// </summary>
    private static (GenieSideExperience Genie, CalcRig Calc, ScriptedRandom Random, RecordingAnalytics Events, LogRecorder Log) Make(double odds = 1, int coolDown = 1, int min = 4, int max = 6)
    {
        var calc = new CalcRig();
        var random = new ScriptedRandom();
        var events = new RecordingAnalytics();
        var log = new LogRecorder();
        var genie = new GenieSideExperience(calc.Calculator, 25, random, log.Log, events);
        genie.odds.Parse(Item(odds, coolDown, min, max));
        return (genie, calc, random, events, log);
    }

    private static JsonObject Item(double odds, int coolDown, int min, int max) => new()
    {
        ["type"] = "GENIE_SIDE_EXPERIENCE",
        ["ExperienceDisplayOdds"] = odds,
        ["spinsCoolDown"] = coolDown,
        ["minNumOfWildsToChange"] = min,
        ["maxNumOfWildsToChange"] = max,
    };

    /// <summary>
    /// Picks by the record's flag and not by its mere presence, since a genie spin leaves a record
    /// on untouched cells too. SingleOrDefault throws if a cell ever carries two genie records.
    /// </summary>
    private static List<(int Reel, int Row, string From)> Turned(ResultSet grid) =>
        [.. grid.actualSymbols.SelectMany((reel, r) => reel.Select((cell, row) => (cell, r, row)))
            .Select(c => (c.cell!, c.r, c.row, note: c.cell!.sideExperiences.OfType<GenieSideExperienceSymbolData>().SingleOrDefault()))
            .Where(c => c.note is { IsNeedsToBeChanged: true })
            .Select(c => (c.r, c.row, c.note!.OrigItemIdentifier))];

    /// <summary>
    /// Against odds of 0.6 a draw of 0.5 succeeds and 0.9 fails. The blocked cases from sticky
    /// wilds down draw 0, which would pass, so only the named condition can keep the genie away.
    /// </summary>
    public static TheoryData<string, string[], float, bool, bool> Eligibility => new()
    {
        // case, grid, drawn chance, sticky wilds, genie comes
        { "a losing grid", Losing, 0.5f, false, true },
        { "a draw above the chance", Losing, 0.9f, false, false },
        { "sticky wilds", Losing, 0f, true, false },
        { "a paying line", ["N1 N1 N1 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 0f, false, false },
        { "three scatters", ["S N6 S N8 S", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 0f, false, false },
        { "a bonus", ["B N6 B N8 B", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 0f, false, false },
        { "a visible wild", ["W N6 N7 N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7"], 0f, false, false },
    };

    [Theory]
    [MemberData(nameof(Eligibility))]
    public void The_genie_comes_only_on_a_losing_spin_without_wild_or_sticky_wilds_after_its_draw(string name, string[] rows, float drawn, bool sticky, bool comes)
    {
        var (genie, calc, random, events, _) = Make(odds: 0.6);
        random.QueueFloats(drawn);
        var grid = calc.Grid(rows);

        genie.ModifyResultSetBeforeCalculation(grid, 1, sticky, false, 1, 0);

        // The draw is consumed once even when the grid or sticky wilds rule the genie out, so
        // later draws from the same source stay in step.
        Assert.Equal(1, random.FloatDraws);
        Assert.True(comes == Turned(grid).Count > 0, name);
        Assert.Equal(comes, grid.GetSideExperiencesResultData().OfType<GenieSideExperienceResultData>().Any());
        Assert.Equal(comes, genie.canCompleteExperience());
        Assert.Equal(comes ? 1 : 0, events.Events.Count(e => e.Tag == GenieSideExperience.GENIE_EVENT));
    }

    [Fact]
    public void With_the_default_cool_down_the_genie_comes_first_on_the_sixty_fifth_spin_and_again_sixty_five_spins_later()
    {
        var (genie, calc, _, _, _) = Make(coolDown: 65);
        var comes = new List<int>();
        for (var spin = 1; spin <= 140; spin++)
        {
            // A new grid is needed for each spin because a genie spin overwrites cells with wilds,
            // and a visible wild would block the next visit.
            var grid = calc.Grid(Losing);
            genie.ModifyResultSetBeforeCalculation(grid, spin, false, false, 1, 0);
            if (Turned(grid).Count > 0)
            {
                comes.Add(spin);
            }

            genie.Reset();
        }

        // The counter starts again after a visit: 65 + 65 = 130, and the next would be 195, beyond
        // the 140 spins run.
        Assert.Equal([65, 130], comes);
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    public void The_genie_turns_four_or_five_cells_the_analytics_event_reports_the_number_and_the_reels_record_the_former_faces(int drawn, int wilds)
    {
        var (genie, calc, random, events, _) = Make();
        // A queued 9 lies outside the range of 4 to below 6 and comes out as 5, the highest number
        // possible.
        random.QueueInts(drawn);
        var grid = calc.Grid(Losing);
        // An untouched twin keeps the former faces for comparison, as the genie replaces those in
        // the grid it is given.
        var before = calc.Grid(Losing);

        genie.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal((4, 6), random.IntDraws[0]);
        var turned = Turned(grid);
        Assert.Equal(wilds, turned.Count);
        Assert.All(turned, t =>
        {
            Assert.Equal(before.actualSymbols[t.Reel][t.Row]!.itemIdentifier, t.From);
            Assert.Equal(("WILD", (int)WILD), (grid.actualSymbols[t.Reel][t.Row]!.itemIdentifier, grid.actualSymbols[t.Reel][t.Row]!.symbolIdentifier));
        });
        // All 15 cells (5 reels of 3) carry a record, turned or not.
        Assert.Equal(15, grid.actualSymbolsArray.getResultSymbolsList().Count(c => c!.sideExperiences.OfType<GenieSideExperienceSymbolData>().Any()));
        Assert.Equal(wilds.ToString(System.Globalization.CultureInfo.InvariantCulture), events.Last(GenieSideExperience.GENIE_EVENT)[GenieSideExperience.NUMBER_OF_WILDS]);
        Assert.Equal(0, genie.m_coolDownCounter);
    }

    [Fact]
    public void Special_cells_picked_cost_no_wild_and_stay_as_they_are()
    {
        var (genie, calc, random, _, _) = Make();
        // Four wilds; the picks always take the first candidate left, so the two scatters and the
        // jackpot at the front of the grid are picked first and skipped uncounted.
        random.QueueInts(0);
        var grid = calc.Grid("S J S N8 N5", "N6 N7 N8 N5 N6", "N7 N8 N5 N6 N7");

        genie.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal(4, Turned(grid).Count);
        Assert.Equal(["SCATTER", "JACKPOT", "SCATTER"], new[] { grid.actualSymbols[0][0]!, grid.actualSymbols[1][0]!, grid.actualSymbols[2][0]! }.Select(c => c.itemIdentifier));
    }

    [Fact]
    public void Too_few_ordinary_cells_stop_with_the_wilds_placed_so_far_and_the_drawn_number_is_still_reported()
    {
        var (genie, calc, random, events, _) = Make(min: 8, max: 9);
        // Nine cells hold S, B, M or J and six are ordinary, so the eight wilds asked for (8 to
        // below 9 leaves only 8) cannot all be placed: six turn, nine stay, and the event still
        // says 8.
        var grid = calc.Grid("S B M J N5", "S B M J N6", "J N7 N8 N5 N6");

        genie.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.Equal(6, Turned(grid).Count);
        Assert.Equal(9, grid.actualSymbolsArray.getResultSymbolsList().Count(c => c!.itemIdentifier != "WILD"));
        Assert.Equal("8", events.Last(GenieSideExperience.GENIE_EVENT)[GenieSideExperience.NUMBER_OF_WILDS]);
        Assert.True(genie.canCompleteExperience());
    }
}
