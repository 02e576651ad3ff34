/*
 * Runs the settings comparison on pairs of definitions and checks the lines it writes to the
 * captured error log. A difference is expected as five lines in a row: a dash rule, the field
 * name, the first value, the second value and a closing rule. The walk also logs the type name of
 * a nested record. The earlier tests go through MachineSettingsComparer.compareMachines with
 * default settings changed in a few places, the later ones call SettingsComparison directly on the
 * small private records at the end of the class.
 */
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class MachineSettingsComparerTests
{
    /// <summary>
    /// Has to equal the comparer's separator character for character, because blocks are matched
    /// and counted by this text.
    /// </summary>
    private const string Rule = "-----------------------";

    [Fact]
    public void Equal_definitions_log_only_the_nested_records_walked()
    {
        using var log = new LogCapture();

        MachineSettingsComparer.compareMachines(new MachineSettings(), new MachineSettings(), log.Log);

        // Type names are logged even when nothing differs, so equality shows as the absence of a
        // rule and not as an empty log.
        Assert.DoesNotContain(Rule, log.Errors);
        Assert.Contains("SpecialEffectsConfiguration", log.Errors);
    }

    [Fact]
    public void A_differing_line_count_is_one_five_line_block()
    {
        using var log = new LogCapture();
        var two = new MachineSettings { data = { numberOfLines = LineQuantity.TWENTY } };

        MachineSettingsComparer.compareMachines(new MachineSettings(), two, log.Log);

        Assert.Equal([Rule, "numberOfLines", "TWENTY_FIVE", "TWENTY", Rule], Block(log, "numberOfLines"));
        // A block has two rules, so a count of 2 proves that no second field was reported.
        Assert.Equal(2, log.Errors.Count(e => e == Rule));
    }

    // The limit rules are properties the stored form holds: each difference is one block, as a field's.
    [Fact]
    public void A_differing_stored_property_is_one_block()
    {
        using var log = new LogCapture();
        var two = new MachineSettings { data = { quantityOfSpecialSymbols = 2 } };
        two.data.symbolGeneratorConfiguration.symbolLimits.Add(new Frelvik.Game.SpinEngine.Config.SymbolLimitConfiguration { symbol = OddsData.SYMBOLS.SCATTER, maxQuantity = 1 });

        MachineSettingsComparer.compareMachines(new MachineSettings(), two, log.Log);

        Assert.Equal([Rule, "quantityOfSpecialSymbols", "5", "2", Rule], Block(log, "quantityOfSpecialSymbols"));
        Assert.Equal([Rule, "symbolLimits.Count", "0", "1", Rule], Block(log, "symbolLimits.Count"));
        // Two blocks of two rules make 4, so the added limit shows up through the list's count and
        // gets no block for its own values.
        Assert.Equal(4, log.Errors.Count(e => e == Rule));
    }

    /// <summary>
    /// Every row runs with all four differences set and checks one of them. The list row goes from
    /// the four default symbols to a single one, hence 4 and 1 under the name with .Count.
    /// </summary>
    [Theory]
    [InlineData("JackpotConfiguration", "initialJackpot", "0", "5000")]
    [InlineData("SpecialEffectsConfiguration", "distanceBetweenLineWins", "2.5", "3.25")]
    [InlineData("ShakeReelsOnStopConfiguration", "upTweenDuration", "0.05", "0.5")]
    [InlineData("List`1", "symbolsForContinuousWin.Count", "4", "1")]
    public void Nested_differences_follow_the_type_name_of_their_record(string typeName, string field, string first, string second)
    {
        using var log = new LogCapture();
        var two = new MachineSettings();
        two.data.jackpotConfiguration.initialJackpot = 5000;
        two.data.specialEffects.distanceBetweenLineWins = 3.25f;
        two.data.specialEffects.reelAnimationSettings.shakeReelsConfiguration.upTweenDuration = 0.5f;
        two.data.symbolsForContinuousWin = [OddsData.SYMBOLS.BONUS];

        MachineSettingsComparer.compareMachines(new MachineSettings(), two, log.Log);

        var errors = log.Errors.ToList();
        var block = errors.IndexOf(field) - 1;
        // The search runs backwards from the block's opening rule, so the type name may stand
        // anywhere before it, not just on the line above.
        Assert.True(errors.LastIndexOf(typeName, block) >= 0);
        Assert.Equal([Rule, field, first, second, Rule], errors.GetRange(block, 5));
    }

    [Fact]
    public void Records_that_refer_to_each_other_are_walked_once()
    {
        using var log = new LogCapture();
        var one = new Node { value = 1 };
        // Each node is its own successor, so a walk that did not remember visited records would
        // never finish. The name Node is expected once, for the followed link.
        one.next = one;
        var two = new Node { value = 2 };
        two.next = two;

        new SettingsComparison(log.Log).compareFields(one, two);

        Assert.Equal([Rule, "value", "1", "2", Rule, "Node"], log.Errors);
    }

    /// <summary>
    /// The two Inner names in the plain rows belong to Current and to the list's element. Old adds
    /// no name and no block although its values differ, and neither does Absent, which is null on
    /// one side. Plain differs as a value of the holder itself and is not reported.
    /// </summary>
    [Theory]
    [InlineData("Plain", new[] { "Inner", "List`1", "Inner" })]
    [InlineData("Old", new[] { "Inner", "List`1", "Inner" })]
    [InlineData("Current", new[] { "Inner", Rule, "value", "1", "2", Rule, "List`1", "Inner" })]
    [InlineData("Items", new[] { "Inner", "List`1", "Inner", Rule, "value", "1", "2", Rule })]
    [InlineData("Absent", new[] { "Inner", "List`1", "Inner" })]
    public void Properties_name_the_records_they_lead_to_and_report_only_the_fields_inside(string differing, string[] expected)
    {
        using var log = new LogCapture();

        new SettingsComparison(log.Log).compareProperties(new Holder(differing, 1), new Holder(differing, 2));

        Assert.Equal(expected, log.Errors);
    }

    [Fact]
    public void A_ring_of_records_reached_through_properties_ends_within_the_depth_limit()
    {
        using var log = new LogCapture();
        var one = new Ring { value = 1 };
        one.Next = new Ring { value = 1, Next = one };
        var two = new Ring { value = 2 };
        two.Next = new Ring { value = 2, Next = two };

        new SettingsComparison(log.Log).compareProperties(one, two);
        new SettingsComparison(log.Log).compareFields(one, two);

        // Both calls write to the same log, so the ranges cover the two walks together. The upper
        // bounds tie the number of lines to the recursion limit instead of fixing an exact count.
        Assert.InRange(log.Errors.Count(e => e == "value"), 2, MachineSettingsComparer.maxRecursionCounter);
        Assert.InRange(log.Errors.Count(e => e == "Ring"), 1, MachineSettingsComparer.maxRecursionCounter * 2);
    }

    /// <summary>
    /// Returns the five lines that start one above the first mention of the field. A field that was
    /// not logged gives a start of -2, and GetRange then throws and fails the test.
    /// </summary>
    private static List<string> Block(LogCapture log, string field)
    {
        var errors = log.Errors.ToList();
        return errors.GetRange(errors.IndexOf(field) - 1, 5);
    }

    private sealed class Node
    {
        public int value;
        public Node? next;
    }

    private sealed class Inner
    {
        public int value;

        public Inner(int value) => this.value = value;
    }

    // Only the member named by the row differs between the two holders.
    private sealed class Holder
    {
        public Holder(string differing, int value)
        {
            Plain = differing == nameof(Plain) ? value : 0;
            old = new Inner(differing == "Old" ? value : 0);
            Current = new Inner(differing == nameof(Current) ? value : 0);
            Items = [new Inner(differing == nameof(Items) ? value : 0)];
            // With the value 1 this stays null even in its own row, so the pair is null against a
            // record holding 2.
            Absent = differing == nameof(Absent) && value != 1 ? new Inner(value) : null;
        }

        private readonly Inner old;

        public int Plain { get; }

        [Obsolete("kept for old content")]
        public Inner Old => old;

        public Inner Current { get; }

        public List<Inner> Items { get; }

        public Inner? Absent { get; }
    }

    private sealed class Ring
    {
        public int value;

        /// <summary>
        /// Settable so that the second record can be linked back to the first once both exist.
        /// </summary>
        public Ring? Next { get; set; }
    }
}
