/*
 * Checks how a bet and a line count become the stake, how the bet index is held within its limits,
 * and what the HUD shows meanwhile. The stake arithmetic and the sound choice are asked of the
 * machine directly; the other tests press HUD buttons or set fields on a MachineStageRig, then
 * read back the machine, the labels and the player's balance. The rig has already run its first
 * frame when its constructor returns, so stored values must be given to it up front. Balance
 * checks add the spin's win, so they hold whatever the reels pay. The shared collection keeps the
 * tests from running in parallel over the rig's process-wide services.
 */
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Presentation.Animation;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Tests.Machines.Stage;

/// <summary>Stakes, the bet index and its clamps, the bet and line buttons and the bet sounds.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineStageBetTests
{
    /// <summary>
    /// Bet times lines is raised by the tax fraction and the rest is cut off, not rounded: 3 × 7 =
    /// 21 becomes 24.15 with 15 % tax and gives 24, and 1.999 gives 1. A tax of zero leaves the
    /// plain product, 5 × 20 = 100.
    /// </summary>
    [Theory]
    [InlineData(100, 20, 0.1, 2200)]
    [InlineData(3, 7, 0.15, 24)]
    [InlineData(5, 20, 0.0, 100)]
    [InlineData(1, 1, 0.999, 1)]
    public void The_stake_is_the_truncated_line_bet_with_its_tax(long bet, int lines, double tax, long stake) =>
        Assert.Equal(stake, Machine.StakeOf(bet, lines, tax));

    /// <summary>
    /// The two totals use different line counts: with 20 machine lines and 5 active, the HUD's
    /// total is worked out over 20 while the spin takes the stake for 5. Making both use one count
    /// breaks one of the two asserts.
    /// </summary>
    [Fact]
    public void With_line_control_the_stake_uses_the_active_lines_and_the_HUD_total_all_of_them()
    {
        using var rig = new MachineStageRig(configure: s =>
        {
            s.data.enableLineControl = true;
            s.data.numberOfLines = LineQuantity.TWENTY;
        });
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        var all = machine.machineSettings!.NUMBER_OF_LINES;
        Assert.Equal(20, all);
        // Lowering the lines through the HUD button, not the field, moves the label along with the
        // machine, which the label check below relies on.
        while (machine.getLines() > 5)
        {
            rig.Hud.linesDownPressed();
        }

        var bet = machine.getBet();
        var tax = machine.machineSettings.FEATURE_TAX_PERCENTAGE;
        Assert.Equal("5", rig.Hud.LineLabel!.Text);
        Assert.Equal(Tools.getNumericFormatString(Machine.StakeOf(bet, all, tax)), rig.Hud.totalBetLabelText!.Text);
        var start = rig.Player.getBalance();

        rig.SpinToEnd();

        Assert.Equal(start - Machine.StakeOf(bet, 5, tax) + machine.spinService!.LastWinAmount, rig.Player.getBalance());
    }

    /// <summary>
    /// Up and down stop at the ends, so 25 stays 25 and two downs from 2 end at 1. The lines button
    /// goes round instead: from 25, four presses give 1, 2, 3 and 4. The upper limit of 25 comes
    /// from the built-in machine's definition, as the test sets no line count.
    /// </summary>
    [Theory]
    [InlineData(new[] { "up" }, 25, 25)]
    [InlineData(new[] { "pressed", "pressed", "pressed", "pressed" }, 25, 4)]
    [InlineData(new[] { "down", "down" }, 2, 1)]
    [InlineData(new[] { "up" }, 7, 8)]
    public void The_line_buttons_step_within_one_and_the_machine_lines_and_wrap_on_the_lines_button(string[] presses, int from, int expected)
    {
        using var rig = new MachineStageRig(configure: s => s.data.enableLineControl = true);
        var machine = rig.Machine;
        machine.m_nActiveLines = from;
        foreach (var press in presses)
        {
            switch (press)
            {
                case "up":
                    rig.Hud.linesUpPressed();
                    break;
                case "down":
                    rig.Hud.linesDownPressed();
                    break;
                default:
                    rig.Hud.buttonLinesPressed();
                    break;
            }
        }

        Assert.Equal(expected, machine.getLines());
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), rig.Hud.LineLabel!.Text);
    }

    [Fact]
    public void A_bet_ladder_that_arrives_after_the_machine_opened_is_what_the_HUD_shows_and_the_next_spin_stakes()
    {
        using var rig = new MachineStageRig();
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);

        // The settings reply replaces the ladder while the machine is already open. The bet index
        // is still 0, so the first entry, 1,000, becomes the bet at once, without a button press
        // or a new visit.
        AppSettingsManager.Instance.readAppSettings(rig.Player, """{"success":true,"completeBetUnlockDictionary":[{"1":1000},{"1":2000},{"2":5000}]}""");

        Assert.Equal(1000, machine.getBet());
        Assert.Equal(("1,000", Tools.getNumericFormatString(machine.getTotalBetWithFeatureTax())), (rig.Hud.betLabelText!.Text, rig.Hud.totalBetLabelText!.Text));
        var start = rig.Player.getBalance();
        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);

        // The engine takes the stake and credits the spin's win as the spin starts.
        Assert.Equal(start - Machine.StakeOf(1000, machine.getLines(), machine.machineSettings!.FEATURE_TAX_PERCENTAGE) + machine.spinService!.LastWinAmount, rig.Player.getBalance());
    }

    [Fact]
    public void Without_line_control_the_line_buttons_change_nothing()
    {
        using var rig = new MachineStageRig(configure: s => s.data.enableLineControl = false);
        rig.Hud.linesDownPressed();
        rig.Hud.buttonLinesPressed();
        Assert.Equal(rig.Machine.machineSettings!.NUMBER_OF_LINES, rig.Machine.getLines());
    }

    /// <summary>
    /// Below zero the bet per line is one in either currency. Past the end, coins fall back to the
    /// ladder's last bet, but premium coins to one.
    /// </summary>
    public static TheoryData<CurrencyType, string, string> BetCases => new()
    {
        { CurrencyType.COINS, "negative", "one" },
        { CurrencyType.COINS, "first", "first" },
        { CurrencyType.COINS, "past the ladder", "last" },
        { CurrencyType.PREMIUM_COINS, "negative", "one" },
        { CurrencyType.PREMIUM_COINS, "past the ladder", "one" },
    };

    [Theory]
    [MemberData(nameof(BetCases))]
    public void The_bet_per_line_at_an_index_outside_the_ladder(CurrencyType currency, string index, string expected)
    {
        using var rig = new MachineStageRig(configure: s => s.data.currencyType = currency);
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        // The premium ladder is built from the player's premium balance, which the rig sets before
        // the stage opens; the cast gives both currencies the same list type.
        var ladder = currency == CurrencyType.PREMIUM_COINS
            ? machine.machineSettings!.GetPossiblePremiumBets(rig.Player.getPremiumBalance()).Select(b => (long)b).ToList()
            : machine.getPossibleBetsForMachine();
        Assert.NotEmpty(ladder);
        // Valid indexes end at Count - 1, so Count + 2 lies three places past the last: with five
        // bets the last index is 4 and the one tried is 7.
        machine.currentBetIndex = index switch
        {
            "negative" => -1,
            "first" => 0,
            _ => ladder.Count + 2,
        };

        Assert.Equal(expected switch { "one" => 1, "first" => ladder[0], _ => ladder[^1] }, machine.getBet());
    }

    /// <summary>
    /// The index is stored before the stage opens, so set-up itself has to clamp it: -5 comes up to
    /// the minimal index, 999 comes down to the highest one the player's level allows, and 1 is
    /// kept.
    /// </summary>
    [Theory]
    [InlineData(-5, "lowest")]
    [InlineData(999, "level top")]
    [InlineData(1, "as stored")]
    public void The_stored_bet_index_is_clamped_at_set_up(int stored, string expected)
    {
        using var rig = new MachineStageRig(preparePlayer: p => p.setLastBetIndex(stored));
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);
        var low = machine.getMinimalBetIndex();
        var top = LevelComponent.getMaxBetIndexForLevel(rig.Player.getLevel());
        // Keeps the cases apart: with 1 below the top, a result of 1 cannot come from the upper
        // clamp.
        Assert.True(low < top && top > 1);

        Assert.Equal(expected switch { "lowest" => low, "level top" => top, _ => stored }, machine.currentBetIndex);
    }

    /// <summary>
    /// Index 999 is clamped at set-up, so the first two cases sit on the highest bet within reach.
    /// At level 1 the ladder goes on above it, hence the lock; at level 100,000 no higher bet is
    /// left to unlock, so up is off without one.
    /// </summary>
    [Theory]
    [InlineData(1, "level top", false, true)]
    [InlineData(100_000, "level top", false, false)]
    [InlineData(1, "lowest", true, false)]
    public void Bet_up_is_off_at_the_top_and_shows_the_lock_only_while_the_level_caps_the_ladder(int level, string index, bool upEnabled, bool locked)
    {
        using var rig = new MachineStageRig(preparePlayer: p =>
        {
            p.setLevel(level);
            p.setLastBetIndex(index == "lowest" ? 0 : 999);
        });
        var hud = rig.Hud;
        MachineStageSpinTests.AssertSetUp(rig);

        Assert.Equal(upEnabled, hud.betUpDefaultState);
        Assert.Equal(locked, hud.betLockObject!.ActiveSelf);
        Assert.Equal(index != "lowest", hud.betDownDefaultState);
        Assert.Equal(index == "lowest" ? MachineGUI.TOTAL_BET : MachineGUI.MAX_BET, hud.m_TotalBetLabel!.Text);
    }

    [Fact]
    public void Max_bet_raises_to_the_top_index_bet_down_steps_back_and_both_are_stored_for_the_next_visit()
    {
        using var rig = new MachineStageRig();
        var machine = rig.Machine;
        MachineStageSpinTests.AssertSetUp(rig);

        rig.Hud.maxBetPress();
        Assert.Equal(machine.getMaximalBetIndex(), machine.currentBetIndex);
        // The index is written to the player with the press itself, not with the next spin, so
        // leaving the machine without spinning still keeps it.
        Assert.Equal(machine.currentBetIndex, rig.Player.getLastBetIndex());
        Assert.Equal(MachineGUI.MAX_BET, rig.Hud.m_TotalBetLabel!.Text);

        rig.Hud.betDownPress();
        Assert.Equal(machine.getMaximalBetIndex() - 1, rig.Player.getLastBetIndex());
        Assert.Equal(Tools.getNumericFormatString(machine.getBet()), rig.Hud.betLabelText!.Text);
        Assert.Contains("Lowered Bet", rig.Analytics.Events);

        // The spin's stake follows the bet shown.
        var start = rig.Player.getBalance();
        rig.Hud.SpinPressed(SPIN_SPEED_SETTINGS.QUICK);
        Assert.Equal(start - machine.getTotalBetWithFeatureTax() + machine.spinService!.LastWinAmount, rig.Player.getBalance());
    }

    /// <summary>
    /// The sound is chosen by the distance from the lowest index, modulo the number of sounds. With
    /// the lowest at 2 and three sounds, index 6 is four steps up and 4 mod 3 = 1 picks the second;
    /// index 5 is three steps up and starts over at the first.
    /// </summary>
    [Theory]
    [InlineData(6, "second")]
    [InlineData(2, "first")]
    [InlineData(4, "third")]
    [InlineData(5, "first")]
    public void The_bet_sound_cycles_from_the_lowest_index(int betIndex, string sound)
    {
        using var rig = new MachineStageRig(configure: s => s.data.BetSoundsList = ["first", "second", "third"]);
        var machine = rig.Machine;
        // Taking the third entry of the ladder makes the lowest index 2 whatever amounts the
        // ladder holds.
        machine.minimumBetForMachine = LevelComponent.getBetsUnlockedForLevel(int.MaxValue)[2];
        Assert.Equal(2, LevelComponent.getMinimumIndexbyAmount(machine.minimumBetForMachine));

        Assert.Equal(sound, machine.BetSoundOf(betIndex));
    }
}
