/*
 * Follows the progressive pots of a machine from its XML definition to the player's stored
 * amounts. Definition and Pot build the settings data, which the first tests serialize and then
 * read back or pass to MachineContentLoader, looking for errors that name the machine. The last
 * two work on a player instead: one reads a pot that nothing has set up, the other opens a win
 * screen on a staged machine and checks that the stored pot is left alone.
 */
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.Stage;
using Frelvik.Game.Tests.Players;

namespace Frelvik.Game.Tests.SpinEngine;

/// <summary>The progressive pots in a machine's stored definition, the checks at load, unknown pots, and the stored pots when a pot's screen opens.</summary>
[Collection(GameStatics.Name)]
public sealed class ProgressivePotsTests
{
    private static MachineSettingsData Definition(bool betMultiplier, params ProgressiveJackpotParams[] pots)
    {
        var data = new MachineSettingsData();
        // The pots have a switch on the jackpot configuration and another, with a nearly equal
        // name, on the progressive configuration itself; both are set here.
        data.jackpotConfiguration.hasProgressiveJackpots = true;
        data.jackpotConfiguration.progressiveJackpotConfig = new ProgressiveJackpotConfiguration
        {
            hasProgressiveJackpot = true,
            hasBetMultiplier = betMultiplier,
            multiPotProgressiveJackpot = true,
            betPercentToAllocateToJackpots = 0.01f,
            progressiveJackpots = [.. pots],
        };
        return data;
    }

    /// <summary>
    /// Derives the other numbers from the match count so that each pot differs in every field: 5
    /// matches give an initial 50,000, a rise of 5 and a share of 1, while 3 give 30,000, 3 and 3.
    /// A value read into the wrong pot is then noticed.
    /// </summary>
    private static ProgressiveJackpotParams Pot(eJackpotType kind, int matches, int minimumBet) =>
        new() { jackpotType = kind, numOfMatches = matches, initialJackpot = matches * 10_000, jackpotRisePerTick = matches, minimumBet = minimumBet, betAllocationShare = 6 - matches };

    [Fact]
    public void The_pots_are_written_field_by_field_and_read_back_the_same()
    {
        using var log = new LogCapture();
        var data = Definition(true, Pot(eJackpotType.GOLD, 5, 100), Pot(eJackpotType.SILVER, 4, 50), Pot(eJackpotType.BRONZE, 3, 10));

        var written = MachineSettingsXml.Serialize(data);
        var again = MachineSettingsXml.Deserialize(written, "fv_fixture", log.Log)!;

        Assert.Empty(log.Lines);
        Assert.Contains("<ProgressiveJackpotParams>", written, StringComparison.Ordinal);
        Assert.Contains("<jackpotType>GOLD</jackpotType>", written, StringComparison.Ordinal);
        var pots = again.jackpotConfiguration.progressiveJackpotConfig!.progressiveJackpots;
        Assert.Equal(
            [(eJackpotType.GOLD, 5, 50_000, 5, 100, 1), (eJackpotType.SILVER, 4, 40_000, 4, 50, 2), (eJackpotType.BRONZE, 3, 30_000, 3, 10, 3)],
            pots.Select(p => (p.jackpotType, p.numOfMatches, p.initialJackpot, p.jackpotRisePerTick, p.minimumBet, p.betAllocationShare)));
        // Comparing the whole text again also covers what the tuples above leave out, such as the
        // switches and the bet percentage.
        Assert.Equal(written, MachineSettingsXml.Serialize(again));
    }

    /// <summary>
    /// Each row holds a label, the bet multiplier switch, one minimum bet per pot with gold first,
    /// and the expected error or null. An empty array makes a definition without pots, an error
    /// even with the multiplier off; a minimum bet of 0 is accepted when no multiplier uses it.
    /// </summary>
    public static TheoryData<string, bool, int[], string?> LoadCases => new()
    {
        { "three pots", true, [100, 50, 10], null },
        { "no pots", false, [], "has progressive jackpots but no pots" },
        { "gold without a minimum bet", true, [0, 50, 10], "the first progressive pot has minimum bet 0" },
        { "gold with a negative minimum bet", true, [-5, 50, 10], "the first progressive pot has minimum bet -5" },
        { "no minimum bet but no multiplier either", false, [0, 50, 10], null },
    };

    [Theory]
    [MemberData(nameof(LoadCases))]
    public void A_definition_whose_bet_multiplier_cannot_divide_is_logged_at_load_naming_the_machine(string what, bool betMultiplier, int[] minimumBets, string? error)
    {
        using var log = new LogCapture();
        var kinds = new[] { eJackpotType.GOLD, eJackpotType.SILVER, eJackpotType.BRONZE };
        // The index picks both kind and match count, so the pots run gold with 5, silver with 4,
        // bronze with 3. The first one's minimum bet is the one the expected errors quote.
        var data = Definition(betMultiplier, [.. minimumBets.Select((bet, i) => Pot(kinds[i], 5 - i, bet))]);

        var loaded = MachineContentLoader.Load("fv_potcheck", MachineSettingsXml.Serialize(data), null, log.Log);

        // Keeps just the errors about progressive pots, so anything else the loader logs for this
        // bare definition does not decide the test.
        var potErrors = log.Errors.Where(e => e.Contains("progressive", StringComparison.Ordinal)).ToList();
        if (error is null)
        {
            Assert.True(potErrors.Count == 0, what);
        }
        else
        {
            Assert.Contains(potErrors, e => e.Contains("fv_potcheck", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
        }

        if (error is not null)
        {
            // A definition reported as faulty still loads, and its multiplier is 1 for a bet of
            // 1,000 rather than a failed division by a minimum bet of 0 or a missing first pot.
            Assert.Equal(1, ProgressiveJackpot.GetJackpotMultiplierByBet(1_000, loaded.Settings.JACKPOT_CONFIGURATION.progressiveJackpotConfig!));
        }
    }

    /// <summary>
    /// Pots are counted from 1 in the message, so a wrong kind in the middle is pot 2. The position
    /// is needed because the kind alone does not tell which entry to correct.
    /// </summary>
    [Theory]
    [InlineData(eJackpotType.GOLD, eJackpotType.SILVER, eJackpotType.BRONZE, null)]
    [InlineData(eJackpotType.GOLD, eJackpotType.QUICK_HIT_JACKPOT_4, eJackpotType.BRONZE, "progressive pot 2 is of kind QUICK_HIT_JACKPOT_4")]
    [InlineData(eJackpotType.REGULAR, eJackpotType.SILVER, eJackpotType.BRONZE, "progressive pot 1 is of kind REGULAR")]
    public void A_pot_that_is_not_gold_silver_or_bronze_is_named_at_load(eJackpotType first, eJackpotType second, eJackpotType third, string? error)
    {
        using var log = new LogCapture();
        // The bet multiplier is off, which keeps the minimum bet check out of this test.
        var data = Definition(false, Pot(first, 5, 100), Pot(second, 4, 50), Pot(third, 3, 10));

        MachineContentLoader.Load("fv_potkinds", MachineSettingsXml.Serialize(data), null, log.Log);

        var kindErrors = log.Errors.Where(e => e.Contains("not gold, silver or bronze", StringComparison.Ordinal)).ToList();
        if (error is null)
        {
            Assert.Empty(kindErrors);
        }
        else
        {
            Assert.Contains(kindErrors, e => e.Contains("fv_potkinds", StringComparison.Ordinal) && e.Contains(error, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_pot_neither_stored_nor_registered_is_worth_nothing_and_logged_once()
    {
        using var log = new LogCapture();
        using var store = new PlayerStore();
        var player = store.NewPlayer();

        // The pot is read twice on purpose: both reads give 0, but the log may hold just one error
        // for it.
        Assert.Equal((0L, 0L), (player.getGoldJackpot("fv_nowhere"), player.getGoldJackpot("fv_nowhere")));
        Assert.Single(log.Errors, e => e.Contains("fv_nowhere", StringComparison.Ordinal) && e.Contains("goldjackpot", StringComparison.Ordinal));
    }

    [Fact]
    public void Opening_a_won_pots_screen_leaves_the_pot_as_the_paying_spin_stored_it()
    {
        using var rig = new MachineStageRig(configureStage: s =>
        {
            var jackpot = s.data.jackpotConfiguration;
            jackpot.hasJackpot = false;
            jackpot.hasProgressiveJackpots = true;
            jackpot.jackpotWinScreenDelay = 0;
            jackpot.progressiveJackpotConfig = new ProgressiveJackpotConfiguration
            {
                hasProgressiveJackpot = true,
                progressiveJackpots = [Pot(eJackpotType.GOLD, 5, 1), Pot(eJackpotType.SILVER, 4, 1), Pot(eJackpotType.BRONZE, 3, 1)],
            };
        });
        var machine = rig.Machine;
        var tag = machine.machineTag;
        // 77,777 differs from gold's initial 50,000, so a reset by the screen would change the
        // amount checked at the end.
        rig.Player.setGoldProgressiveJackpot(tag, 77_777);
        CelebrationTemplates.Register(rig.Engine);

        var showing = machine.DisplayJackpotWin(new JackpotWin(77_777, eJackpotType.GOLD, true), machine.machineView!);
        // The win display is an enumerator, whose steps run only as MoveNext is called; it is
        // drained here so that whatever it does to the pot has happened before the checks.
        while (showing.MoveNext())
        {
        }

        // Reset by its spin, a pot is never reset again by its screen (a rise since then stays).
        Assert.NotNull(machine.Object.GetInChildren<AbstractJackpotWinScreen>());
        Assert.Equal(77_777, rig.Player.getGoldJackpot(tag));
    }
}
