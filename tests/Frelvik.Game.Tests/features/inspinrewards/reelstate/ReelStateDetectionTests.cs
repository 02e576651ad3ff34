/*
 * Feeds fixed grids to the detection and reads back the names of the triggers it added to them. A
 * configured state is a name with patterns per reel, each compared from the top row down, and it
 * triggers when none of its patterns fails. The case table builds the detection directly from a
 * configuration, whereas the missing-reel test goes through ForMachine, so there the settings must
 * be filled in first.
 */
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.Tests.SpinEngine;
using static Frelvik.Game.Tests.Features.InSpinRewards.ReelState.ReelStateRig;

namespace Frelvik.Game.Tests.Features.InSpinRewards.ReelState;

/// <summary>The reel-state detection on the calculator rig's 5 × 3 grid: which configured states add their trigger, and that the grid stays as drawn.</summary>
public sealed class ReelStateDetectionTests
{
    /// <summary>
    /// From top to bottom, reel 0 is all wilds, reel 1 reads N2, N6, N3 and reel 4 reads N5, N1, W.
    /// </summary>
    private static readonly string[] WildFirstReel = ["W N2 N3 N4 N5", "W N6 N7 N8 N1", "W N3 N4 N5 W"];

    /// <summary>
    /// A pattern and a reel are compared over the shorter of the two: five wilds against three rows
    /// test three, "N2 N6" tests two, and a state with no patterns has nothing that could fail.
    /// </summary>
    public static TheoryData<string, ResultStateConfiguration[], string[], string[]> Cases => new()
    {
        { "three wilds on reel 0 hold whatever the others show", [State("wild_on_reel_1", "0:W W W")], WildFirstReel, ["wild_on_reel_1"] },
        { "both reels must hold: reel 4 lacks its wilds", [State("edges", "0:W W W", "4:W W W")], WildFirstReel, [] },
        { "both reels hold", [State("edges", "0:W W W", "4:N5 N1 W")], WildFirstReel, ["edges"] },
        { "a pattern longer than the reel compares the reel's rows", [State("long", "0:W W W W W")], WildFirstReel, ["long"] },
        { "a shorter pattern tests only the top rows", [State("top", "1:N2 N6")], WildFirstReel, ["top"] },
        { "a state without patterns triggers on every spin", [State("always")], WildFirstReel, ["always"] },
        { "the comparison is case-sensitive", [State("lower", "0:wild")], WildFirstReel, [] },
        { "one mismatching row fails the reel", [State("miss", "0:W N1 W")], WildFirstReel, [] },
        { "states report in configuration order, the same name twice", [State("b", "0:W"), State("a"), State("b", "0:W W")], WildFirstReel, ["b", "a", "b"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_state_whose_reel_patterns_all_hold_adds_its_trigger_and_the_grid_is_not_changed(string name, ResultStateConfiguration[] states, string[] rows, string[] expected)
    {
        var calc = new CalcRig();
        var detect = new DetectReelStateExperience(new DetectReelStateConfiguration { states = states }, 5);
        var grid = calc.Grid(rows);
        var before = Reels(grid);

        detect.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);

        Assert.True(expected.SequenceEqual(Triggers(grid)), name);
        Assert.Equal(before, Reels(grid));
    }

    [Fact]
    public void A_pattern_on_a_reel_the_machine_lacks_is_logged_once_at_construction_and_never_holds()
    {
        var calc = new CalcRig();
        var log = new LogRecorder();
        calc.Settings.data.sideExperiencesConfiguration.detectReelStateConfiguration.states =
            [State("ghost", "7:W"), State("fine", "0:W")];
        var detect = DetectReelStateExperience.ForMachine(Context(calc, new QueuedRandom(), log.Log));

        var grid = calc.Grid(WildFirstReel);
        detect.ModifyResultSetBeforeCalculation(grid, 1, false, false, 1, 0);
        // A second spin on a fresh grid would add another error if the missing reel were reported
        // on each spin.
        detect.ModifyResultSetBeforeCalculation(calc.Grid(WildFirstReel), 1, false, false, 1, 0);

        Assert.Equal(["fine"], Triggers(grid));
        var error = Assert.Single(log.Errors);
        Assert.Contains("reel 7", error, StringComparison.Ordinal);
        // Detection works on a grid that is already drawn, so it has no odds table to ask for.
        Assert.Null(detect.getSideExperinceOddsParser());
        Assert.False(detect.canCompleteExperience());
    }
}
