/*
 * Checks DurmastSlotsMachineGUIWinBoxComponent in two ways: the static CountDuration and
 * MachineLine are called directly with tables of cases, while the label, the count and the
 * alternating texts are watched on a live box that WinBox builds under a DurmastRig. A count's
 * length follows from the part of the win not yet shown: 10,000 with 6,000 shown at a bet of 1,000
 * leaves 4 bets, hence 2 seconds. The live tests rely on such lengths when they choose how long to
 * run the rig.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>The Durmast win box: how long a count takes, the machine line, and what a new win, a spin start and a cleared win do to the label.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastWinBoxTests
{
    // win, total bet, shown → seconds
    [Theory]
    [InlineData(10_000, 1_000, 0, 5f)]
    [InlineData(500, 1_000, 0, 0.5f)]
    [InlineData(1_000, 1_000, 0, 0.5f)]
    [InlineData(41_000, 1_000, 0, 20f)]
    [InlineData(10_000, 1_000, 6_000, 2f)]
    [InlineData(10_000, 0, 0, 0.5f)]
    [InlineData(10_000, -5, 0, 0.5f)]
    [InlineData(long.MaxValue, 1, 0, 20f)]
    public void A_count_lasts_half_the_win_in_bets_within_half_a_second_and_20_seconds(long win, long totalBet, long shown, float seconds) =>
        Assert.Equal(seconds, DurmastSlotsMachineGUIWinBoxComponent.CountDuration(win, totalBet, shown), 3);

    // kind, lines, table, feature tax → line
    [Theory]
    [InlineData(CalculationType.LINES, 25, MachineTableType.TABLE_3X5, 0.0, "Playing 25 lines")]
    [InlineData(CalculationType.LINES, 25, MachineTableType.TABLE_3X5, 12.5, "Playing 25 lines + Feature")]
    [InlineData(CalculationType.WAYS, 25, MachineTableType.TABLE_3X5, 0.0, "Playing 243 ways")]
    [InlineData(CalculationType.WAYS, 25, MachineTableType.TABLE_3X4X4X4X3, 0.0, "Playing 576 ways")]
    [InlineData(CalculationType.WAYS, 25, MachineTableType.TABLE_2X4X4X4X2, 5.0, "Playing 256 ways + Feature")]
    [InlineData(CalculationType.MATCH_ANY, 25, MachineTableType.TABLE_3X5, 5.0, "")]
    public void The_machine_line_names_lines_or_ways_with_the_feature_and_nothing_for_other_kinds(CalculationType kind, int lines, MachineTableType table, double tax, string expected)
    {
        var settings = new MachineSettings();
        settings.data.calculationType = kind;
        settings.data.numberOfLines = (LineQuantity)lines;
        // For ways the table's column heights are multiplied and the line count is ignored: 3X5
        // gives 3 to the fifth, 243, and 3X4X4X4X3 gives 3·4·4·4·3 = 576.
        settings.data.machineTableType = table;
        // A tax above zero adds the feature suffix, but only to a line that has text: MATCH_ANY
        // stays empty even with a tax of 5.
        settings.data.featureTaxPercentage = tax;

        Assert.Equal(expected, DurmastSlotsMachineGUIWinBoxComponent.MachineLine(settings));
    }

    [Fact]
    public void A_win_counts_up_a_new_one_restarts_from_the_value_reached_and_a_spin_start_shows_the_whole_win()
    {
        using var rig = new DurmastRig();
        var (box, label) = WinBox(rig);

        box.setWinAmount(10_000, 1_000, eWinTextAnimationType.REGULAR);
        // 10,000 at a bet of 1,000 counts for 5 seconds, so this stops halfway, with at least half
        // the win shown and the end not reached.
        rig.Run(2.5);
        var midway = box.winAmountProp;
        Assert.InRange(midway, 5_000, 9_999);
        // With about 5,000 reached, 15 bets remain, a count of some 7.5 seconds. After 0.05
        // seconds the value must therefore lie between the old one and the new win, not back near
        // zero.
        box.setWinAmount(20_000, 1_000, eWinTextAnimationType.REGULAR);
        rig.Run(0.05);
        Assert.InRange(box.winAmountProp, midway, 19_999);

        // The label jumps to the full win while the amount property drops to 0. The further second
        // proves that no leftover count writes over the label.
        box.onSpinStart();
        Assert.Equal("20,000", label.Text);
        Assert.Equal(0, box.winAmountProp);
        rig.Run(1);
        Assert.Equal("20,000", label.Text);

        // With no count running, a win of zero empties the label; the next test covers the
        // opposite case.
        box.setWinAmount(0, 1_000, eWinTextAnimationType.REGULAR);
        Assert.Equal(string.Empty, label.Text);
    }

    [Fact]
    public void A_cleared_win_while_counting_leaves_the_count_running()
    {
        using var rig = new DurmastRig();
        var (box, label) = WinBox(rig);

        box.setWinAmount(4_000, 1_000, eWinTextAnimationType.REGULAR);
        rig.Run(0.5);
        // The 4,000 count takes 2 seconds, so this zero arrives a quarter of the way in. It
        // neither stops the count nor blanks the label, which shows the whole win at 2.5 seconds.
        box.setWinAmount(0, 1_000, eWinTextAnimationType.REGULAR);
        rig.Run(2);

        Assert.Equal("4,000", label.Text);
    }

    [Fact]
    public void The_machine_line_shows_first_the_slogan_after_32_seconds_and_the_line_again_7_seconds_later()
    {
        using var rig = new DurmastRig();
        var (box, _) = WinBox(rig);
        var settings = new MachineSettings();
        settings.data.numberOfLines = LineQuantity.FIFTEEN;
        box.initializeWinBoxComponent(settings);
        var one = box.movingTextComponentOne!;
        var two = box.movingTextComponentTwo!;

        Assert.Equal(("Playing 15 lines", DurmastSlotsMachineGUIWinBoxComponent.SLOGAN), (one.Text, two.Text));
        // Nothing has faded yet at 29.5 seconds, so the alphas are compared exactly. The later
        // checks, at 32.5 and 39.5 seconds, follow a fade and use the tolerant comparer.
        rig.Run(29.5);
        Assert.Equal((1f, 0f), (one.Color.A, two.Color.A));
        rig.Run(3);
        Assert.Equal((0f, 1f), (one.Color.A, two.Color.A), new AlphaComparer());
        rig.Run(7);
        Assert.Equal((1f, 0f), (one.Color.A, two.Color.A), new AlphaComparer());
    }

    private static (DurmastSlotsMachineGUIWinBoxComponent Box, TextLabel Label) WinBox(DurmastRig rig)
    {
        var root = new SceneObject("WinBox", rig.Machine);
        var label = new SceneObject("Win", root).Add(new TextLabel());
        var box = root.Add(new DurmastSlotsMachineGUIWinBoxComponent
        {
            movingTextComponentOne = new SceneObject("One", root).Add(new TextLabel()),
            movingTextComponentTwo = new SceneObject("Two", root).Add(new TextLabel()),
        });
        // The win label is attached before the first frames run, so the box already has it when
        // the tests set a win.
        box.setWinTextComponent(label);
        rig.Run(0.05);
        return (box, label);
    }

    private sealed class AlphaComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) => MathF.Abs(x.Item1 - y.Item1) < 0.02f && MathF.Abs(x.Item2 - y.Item2) < 0.02f;

        /// <summary>
        /// Values within the tolerance count as equal and equal values must share a hash, so a
        /// constant is used; a hash of the floats would break that rule.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
