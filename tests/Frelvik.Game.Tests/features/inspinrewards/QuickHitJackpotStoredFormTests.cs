/*
 * Checks that quick-hit pot settings survive being written to XML and read back. The first test
 * serializes settings built in code, reads the text, and serializes the result again, comparing
 * both the texts and the single values. The second reads a short hand-written definition to show
 * what omitted elements become. Both pass a log to the reader and require it to stay empty, so a
 * value that is read correctly but with a complaint still fails.
 */
using Frelvik.Game.Players.Jackpots;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.Tests.SpinEngine;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

[Collection(GameStatics.Name)]
public sealed class QuickHitJackpotStoredFormTests
{
    [Fact]
    public void Quick_hit_pots_round_trip_through_the_stored_definition()
    {
        var data = new MachineSettingsData
        {
            jackpotConfiguration = new JackpotConfiguration
            {
                hasQuickHitJackpot = true,
                quickHitJackpotConfig = new QuickHitJackpotConfiguration
                {
                    jackpotRiseIntervalSeconds = 0.5f,
                    quickHitJackpots =
                    [
                        new()
                        {
                            // This pot sets the display block and omits the multiplier block,
                            // while the next does the reverse, so each block is covered both
                            // present and absent.
                            jackpotType = eJackpotType.QUICK_HIT_JACKPOT_3, numOfMatches = 3, initialJackpot = 2_000, minimumBet = 10,
                            QuickHitJackpotDisplayConfig = new QuickHitJackpotDisplayConfig { ShouldDisplayJackpotWinScreen = false },
                        },
                        new()
                        {
                            jackpotType = eJackpotType.QUICK_HIT_JACKPOT_9, numOfMatches = 9, initialJackpot = 2_000_000_000, jackpotRisePerTick = 7, minimumBet = 500,
                            QuickHitJackpotBetMultiplierConfig = new QuickHitJackpotBetMultiplierConfig { hasBetMultiplier = true, betMultiplier = 50 },
                        },
                    ],
                },
            },
        };
        using var log = new LogCapture();

        var written = MachineSettingsXml.Serialize(data);
        var again = MachineSettingsXml.Deserialize(written, "fv_fixture", log.Log)!;

        Assert.Empty(log.Lines);
        // Comparing whole texts catches any element that changes or disappears between the two
        // writes. An element missing from both would pass here, so the checks below compare the
        // read values with the ones set above.
        Assert.Equal(written, MachineSettingsXml.Serialize(again));
        Assert.Contains("<QuickHitJackpotParams>", written);
        // The kind is stored by its enum name, not its number, so renaming an enum member changes
        // the stored form.
        Assert.Contains("<jackpotType>QUICK_HIT_JACKPOT_3</jackpotType>", written);
        var config = again.jackpotConfiguration.quickHitJackpotConfig!;
        Assert.Equal(0.5f, config.jackpotRiseIntervalSeconds);
        // Assert.Collection needs exactly one check per element, in order, so a lost, added or
        // swapped pot fails.
        Assert.Collection(
            config.quickHitJackpots,
            three =>
            {
                Assert.Equal((eJackpotType.QUICK_HIT_JACKPOT_3, 3, 2_000, 10), (three.jackpotType, three.numOfMatches, three.initialJackpot, three.minimumBet));
                Assert.False(three.QuickHitJackpotDisplayConfig!.ShouldDisplayJackpotWinScreen);
                Assert.False(three.QuickHitJackpotBetMultiplierConfig.hasBetMultiplier);
            },
            nine =>
            {
                // The start of 2,000,000,000 lies just below the 32-bit limit of 2,147,483,647, so
                // a large amount is shown to pass through unchanged.
                Assert.Equal((eJackpotType.QUICK_HIT_JACKPOT_9, 9, 2_000_000_000, 7, 500), (nine.jackpotType, nine.numOfMatches, nine.initialJackpot, nine.jackpotRisePerTick, nine.minimumBet));
                Assert.Equal((true, 50), (nine.QuickHitJackpotBetMultiplierConfig.hasBetMultiplier, nine.QuickHitJackpotBetMultiplierConfig.betMultiplier));
                Assert.Null(nine.QuickHitJackpotDisplayConfig);
            });
    }

    [Fact]
    public void A_read_pot_without_its_blocks_takes_their_defaults()
    {
        const string text = """
            <MachineSettingsData><jackpotConfiguration><hasQuickHitJackpot>true</hasQuickHitJackpot>
            <quickHitJackpotConfig><quickHitJackpots><QuickHitJackpotParams><jackpotType>QUICK_HIT_JACKPOT_5</jackpotType>
            <numOfMatches>5</numOfMatches></QuickHitJackpotParams></quickHitJackpots></quickHitJackpotConfig>
            </jackpotConfiguration></MachineSettingsData>
            """;
        using var log = new LogCapture();

        // Single throws unless the text gives exactly one pot.
        var pot = MachineSettingsXml.Deserialize(text, "fv_fixture", log.Log)!.jackpotConfiguration.quickHitJackpotConfig!.quickHitJackpots.Single();

        Assert.Empty(log.Lines);
        // The text has no initialJackpot element, so the amount reads as 0.
        Assert.Equal((eJackpotType.QUICK_HIT_JACKPOT_5, 5, 0), (pot.jackpotType, pot.numOfMatches, pot.initialJackpot));
        Assert.False(pot.QuickHitJackpotBetMultiplierConfig.hasBetMultiplier);
        // The two omitted blocks differ: the multiplier block exists and is switched off, while
        // the display block is null, so code that reads the latter has to allow for null.
        Assert.Null(pot.QuickHitJackpotDisplayConfig);
    }
}
