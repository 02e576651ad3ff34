/*
 * Checks the odds used to refill cells after a cascade. The first test feeds small weight tables
 * to the conversion that moves special weights onto normal symbols, and the second plays 400
 * seeded chains to see the effect of the machine setting on real refills. Both also make sure that
 * the service's own tables stay unchanged, since a lasting change would distort later first grids.
 */
using Frelvik.Game.SpinEngine.Cascade.Service;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public sealed class CascadeOddsTests
{
    private static readonly string[] Specials = ["SCATTER", "BONUS", "JACKPOT"];

    private static OddsData Table(params (string Name, int Weight)[] entries)
    {
        var table = new OddsData();
        foreach (var (name, weight) in entries)
        {
            table.setOddsForSymbol(Enum.Parse<OddsData.SYMBOLS>(name), name, weight);
        }

        return table;
    }

    /// <summary>
    /// Jackpot weight goes to NORMAL_6 (1 + 30 = 31), bonus to NORMAL_7 (2 + 20 = 22) and scatter
    /// to NORMAL_8 (3 + 10 = 13). If NORMAL_6 or NORMAL_7 is missing, its share falls to NORMAL_8:
    /// 3 + 10 + 20 + 30 = 63. Without NORMAL_8 the table is left as it was. The sum of the weights
    /// stays the same throughout.
    /// </summary>
    [Theory]
    [InlineData("NORMAL_6 1, NORMAL_7 2, NORMAL_8 3, SCATTER 10, BONUS 20, JACKPOT 30", "NORMAL_6 31, NORMAL_7 22, NORMAL_8 13, SCATTER 0, BONUS 0, JACKPOT 0")]
    [InlineData("NORMAL_6 1, NORMAL_7 2, SCATTER 10, BONUS 20", "NORMAL_6 1, NORMAL_7 2, SCATTER 10, BONUS 20")]
    [InlineData("NORMAL_8 3, SCATTER 10, BONUS 20, JACKPOT 30", "NORMAL_8 63, SCATTER 0, BONUS 0, JACKPOT 0")]
    [InlineData("NORMAL_7 2, NORMAL_8 3, BONUS 20", "NORMAL_7 22, NORMAL_8 3, BONUS 0")]
    public void Refill_odds_move_the_special_weights_to_normal_symbols_in_copies(string given, string expected)
    {
        var entries = given.Split(", ").Select(e => e.Split(' ')).Select(p => (p[0], int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        var table = Table(entries);
        var copies = CascadingSpinService.getFrelvikOddsWithoutSpecialSymbols([table]);
        Assert.Equal(expected, OddsDescribe.Reel(Assert.Single(copies)));
        Assert.NotSame(table, copies[0]);
        Assert.Equal(given, OddsDescribe.Reel(table));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Draws_and_refills_work_on_copies_and_refills_carry_no_special_symbol_when_the_machine_says_so(bool disableSpecials)
    {
        using var rig = new CascadeRig(seed: 21, configure: s => s.data.disabelSpecialSymbolsOnCascade = disableSpecials);
        var watcher = new StepWatcher();
        rig.Service.sideExperiences.Add(watcher);
        rig.Start();
        var odds = rig.Service.oddService.getCurrentOdds(rig.Service.spinCounters, false);
        // Kept as text, because a reference to the table would change along with it and hide an
        // edit made in place.
        var before = OddsDescribe.Reels(odds);
        var firstGridSpecials = 0;
        for (var chain = 0; chain < 400; chain++)
        {
            var steps = rig.Chain();
            firstGridSpecials += steps[0].resultSet.actualSymbols.SelectMany(r => r).Count(c => c is not null && Specials.Contains(c.itemIdentifier));
            if (rig.Service.LastSpinResult!.hasBonus)
            {
                rig.Service.addBonusToSpinResult(1);
            }
        }

        Assert.True(watcher.Refilled.Count > 100, "the seeded chains should refill cells");
        // Proves that the seeded odds do produce special symbols, so their absence from the
        // refills comes from the setting and not from luck.
        Assert.True(firstGridSpecials > 0, "first grids draw special symbols");
        Assert.Equal(!disableSpecials, watcher.Refilled.Any(c => Specials.Contains(c.itemIdentifier)));
        Assert.Equal(before, OddsDescribe.Reels(rig.Service.oddService.getCurrentOdds(rig.Service.spinCounters, false)));
        // Checks the instance fetched before the run as well, in case the service now hands out a
        // different one.
        Assert.Equal(before, OddsDescribe.Reels(odds));
    }
}
