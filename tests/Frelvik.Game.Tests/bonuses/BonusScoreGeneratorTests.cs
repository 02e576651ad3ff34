/*
 * Pins the scores that the bonus generators draw, using random sources whose answers are known.
 * SeededRandom shows the spread of a long run, while QueuedRandom plays back listed answers in
 * order and keeps the ranges it was asked for in Asked. The order of the queued numbers therefore
 * has to match the order of the generator's draws. The last test goes through CalcRig to see which
 * generator a machine's settings select.
 */
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.Tests.SpinEngine;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Bonuses;

public class BonusScoreGeneratorTests
{
    [Fact]
    public void Default_scores_are_75_to_600_in_steps_of_25()
    {
        // The maximum is exclusive: 75 / 25 = 3 and 625 / 25 = 25 give multiples 3 to 24, so the
        // top score is 600, not 625.
        var generator = new BonusScoreGenerator(25, 75, 625, new SeededRandom(11));

        var seen = Enumerable.Range(0, 5000).Select(_ => generator.GenerateBonusScore()).ToHashSet();

        Assert.Equal(Enumerable.Range(3, 22).Select(k => k * 25).ToHashSet(), seen);
    }

    [Theory]
    [InlineData(25, 80, 625, 4, 25)]
    [InlineData(25, 75, 610, 3, 24)]
    [InlineData(10, 75, 625, 8, 62)]
    public void The_draw_range_is_rounded_up_below_and_cut_down_above(int denomination, int min, int max, int low, int high)
    {
        // The queued answer lies above every range here, and the expected score shows it lands on
        // high - 1. For 80 to 625 in steps of 25, 3.2 rounds up to 4 and the score is 24 * 25 =
        // 600; for steps of 10, 7.5 becomes 8 and 62.5 becomes 62.
        var random = new QueuedRandom(int.MaxValue);
        var generator = new BonusScoreGenerator(denomination, min, max, random);

        var score = generator.GenerateBonusScore();

        Assert.Equal([(low, high)], random.Asked);
        Assert.Equal((high - 1) * denomination, score);
    }

    [Fact]
    public void The_roulette_draws_a_value_then_a_factor()
    {
        var random = new QueuedRandom(7, 3);
        var generator = new FixedOptionBonusScoreGenerator(FixedOptionBonusType.Roullette, random);

        Assert.Equal(700, generator.GenerateBonusScore());
        Assert.Equal([(0, 8), (0, 4)], random.Asked);
        Assert.Null(generator.getBonusResultData());
        Assert.Null(generator.getBonusReportParameters());
    }

    [Fact]
    public void The_fortune_wheel_generator_draws_its_chain_with_default_odds()
    {
        // slice 1 (450) with a respin, then slice 5 (175) times 3
        var random = new QueuedRandom(15, 20, 1396, 5);
        var generator = new FixedOptionBonusScoreGenerator(FixedOptionBonusType.RedovadIradod, random);

        // 450 from the first slice plus 175 * 3 from the respin makes 975.
        Assert.Equal(975, generator.GenerateBonusScore());
        Assert.IsType<RedovadIradodBonusResultData>(generator.getBonusResultData());
        Assert.Equal("REGULAR", generator.getBonusReportParameters()!["type"]);
    }

    [Theory]
    [InlineData(false, 0, 250, false)]
    [InlineData(true, 0, 700, false)]
    [InlineData(true, 7, 250, true)]
    public void A_drawn_bonus_uses_the_fixed_option_generator_when_configured_and_built(bool fixedOption, int type, long score, bool logged)
    {
        // An unknown type is a bad machine definition: the calculator is still built, says so, and draws from the range.
        var rig = new CalcRig(random: new QueuedRandom(10, 5), configure: settings =>
        {
            settings.data.bonusConfiguration.fixedOptionBonus = fixedOption;
            settings.data.bonusConfiguration.fixedOptionBonusType = (FixedOptionBonusType)type;
        });

        // The same queue serves each row: the range draw turns 10 into 10 * 25 = 250, and the
        // fixed-option generator gives 700. Type 7 falls back to 250 with exactly one logged
        // error.
        var bonus = rig.Calculator.generateBonus();

        Assert.Equal((score, 1, 0L), (bonus.bonusScore, bonus.bonusMultiplier, bonus.bonusWin));
        Assert.Equal(logged, rig.Errors.Any(e => e.Contains("fixed-option", StringComparison.Ordinal) && e.Contains("range draw", StringComparison.Ordinal)));
        Assert.Equal(logged ? 1 : 0, rig.Errors.Count);
    }
}
