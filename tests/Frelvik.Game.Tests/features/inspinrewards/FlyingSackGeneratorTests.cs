/*
 * Checks how the flying sack generator decides whether a spin awards a sack, of which kind and
 * with what multiplier, and how its odds and win records hold their values. A queued random source
 * fixes each draw and records the ranges asked for, so tests can check the order and number of
 * draws; a seeded one serves where the result must hold over many spins. The three spin counts
 * passed to GenerateSackWin belong to the small, big and premium kinds in that order, the same
 * order as the constructor's switches.
 */
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Features.InSpinRewards;

public class FlyingSackGeneratorTests
{
    [Fact]
    public void Kinds_are_tried_premium_first_then_big_then_small()
    {
        // A draw of 0 awards the kind and a 1 misses: premium misses, big misses, small hits, and
        // the final 6 is the multiplier.
        var random = new QueuedRandom(1, 1, 0, 6);
        var generator = new FlyingSackGenerator(true, true, true, random);

        var sack = generator.GenerateSackWin(new FlyingSackData(), 40, 40, 40);

        Assert.Equal((6, SackWinType.SMALL), (sack.winAmount, sack.sackType));
        // The first three ranges are the chance draws and the last is the multiplier draw. Upper
        // bounds are exclusive, so (4, 9) gives 4 to 8.
        Assert.Equal([(0, 1201), (0, 1201), (0, 121), (4, 9)], random.Asked);
    }

    [Theory]
    [InlineData(true, true, true, SackWinType.PREMIUM)]
    [InlineData(true, true, false, SackWinType.BIG)]
    [InlineData(true, false, false, SackWinType.SMALL)]
    public void A_probability_of_zero_awards_the_first_enabled_kind_on_every_spin(bool small, bool big, bool premium, SackWinType expected)
    {
        // With a probability of 0 the chance draw has 0 as its one possible outcome, which is a
        // hit, so zero means certain and not switched off.
        var odds = new FlyingSackData { probability = 0, diamond_probability = 0, premium_probability = 0 };
        var generator = new FlyingSackGenerator(small, big, premium, new SeededRandom(7));

        for (var spin = 0; spin < 200; spin++)
        {
            Assert.Equal(expected, generator.GenerateSackWin(odds, 40, 40, 40).sackType);
        }
    }

    [Theory]
    [InlineData(39, 40, false)]
    [InlineData(40, 40, true)]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    public void A_kind_waits_for_its_spacing_and_makes_no_draw_before(int spinsSinceLast, int spacing, bool awarded)
    {
        // An award takes two draws, one for the chance and one for the multiplier. At 39 of 40
        // spins neither is made, while 40 of 40 already qualifies.
        var random = new QueuedRandom(0, 0);
        var odds = new FlyingSackData { premium_minIntervalBetweenSacks = spacing };
        var generator = new FlyingSackGenerator(false, false, true, random);

        var sack = generator.GenerateSackWin(odds, 1000, 1000, spinsSinceLast);

        Assert.Equal(awarded ? SackWinType.PREMIUM : SackWinType.NONE, sack.sackType);
        Assert.Equal(awarded ? 2 : 0, random.Asked.Count);
    }

    [Fact]
    public void All_kinds_disabled_yield_none_without_a_draw()
    {
        var random = new QueuedRandom();
        var generator = new FlyingSackGenerator(false, false, false, random);

        var sack = generator.GenerateSackWin(new FlyingSackData(), 100, 100, 100);

        Assert.Equal((0, SackWinType.NONE), (sack.winAmount, sack.sackType));
        Assert.Empty(random.Asked);
    }

    [Fact]
    public void Equal_least_and_greatest_multipliers_always_give_that_multiplier()
    {
        var odds = new FlyingSackData { diamond_probability = 0, diamond_minWinAmount = 45, diamond_maxWinAmount = 45 };
        var generator = new FlyingSackGenerator(false, true, false, new SeededRandom(3));

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(45, generator.GenerateSackWin(odds, 40, 40, 40).winAmount));
    }

    [Fact]
    public void A_reused_record_is_overwritten_in_place()
    {
        // The queued 1 misses, so the 9 and BIG held by the record must be replaced with 0 and
        // NONE, or an old award would show on a losing spin.
        var generator = new FlyingSackGenerator(true, false, false, new QueuedRandom(1));
        var record = new FlyingSackGenerator.SackWin(9, SackWinType.BIG);

        var sack = generator.GenerateSackWin(new FlyingSackData(), 40, 0, 0, record);

        Assert.Same(record, sack);
        Assert.Equal((0, SackWinType.NONE), (sack.winAmount, sack.sackType));
    }

    [Fact]
    public void Odds_start_at_the_machine_values_and_copy_them_by_value()
    {
        var machine = new FlyingSackOdds { _DEFAULT_ODDS_FLYING_SACK = 50, _DEFAULT_PREMIUM_MAX_WIN = 90 };
        var odds = new FlyingSackData(machine);
        var copy = new FlyingSackData(odds);
        // Changed after the copy is taken: the copy must still read 50 while the source reads 1.
        odds.probability = 1;

        Assert.Equal((1, 90, 50, 90), (odds.probability, odds.premium_maxWinAmount, copy.probability, copy.premium_maxWinAmount));
        copy.LoadDefaults();
        Assert.Equal(50, copy.probability);
    }

    [Fact]
    public void A_sack_win_record_celebrates_a_flying_sack()
    {
        var win = new FlyingSackWin(12_500, SackWinType.BIG);

        Assert.Equal((WIN_TYPE.FLYING_SACK, 12_500L, SackWinType.BIG), (win.getWinType(), win.getWinAmount(), win.getSackWinType()));
    }
}
