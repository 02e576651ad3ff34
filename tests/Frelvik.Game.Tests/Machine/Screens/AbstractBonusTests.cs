/*
 * Runs an AbstractBonus from setup to its end callback and checks that the score goes back once,
 * that a second start can't reach the first callback and that a bad denominator is replaced.
 */
using Frelvik.Game.Bonuses;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Machines.Screens;

/// <summary>The least bonus game hands the drawn score back once.</summary>
[Collection(GameStatics.Name)]
public sealed class AbstractBonusTests
{
    [Fact]
    public void Hands_the_score_drawn_for_the_spin_back_once()
    {
        using var rig = new WinScreenRig();
        // A denominator of 25 with bounds 100 and 1000 yields a multiple of 25 in that range, such
        // as 125; the last asserts check both.
        var drawn = new BonusResult { bonusScore = new BonusScoreGenerator(25, 100, 1000, new SeededRandom(7)).GenerateBonusScore() };
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get("bonus")!, rig.Machine).Get<AbstractBonus>()!;
        bonus.SetResourceRequestTag(WinScreenRig.TAG);
        bonus.SetBonusDenominator(25);
        bonus.SetupBonus(drawn.bonusResultData);
        var ends = new List<long>();

        bonus.StartBonus(drawn.bonusScore, ends.Add);
        // Destroying the bonus after its end must not call the callback again.
        bonus.Object.Destroy();
        rig.Host.RunFrames(1);

        Assert.Equal([drawn.bonusScore], ends);
        Assert.InRange(drawn.bonusScore, 100, 1000);
        Assert.Equal(0, drawn.bonusScore % 25);
    }

    [Fact]
    public void A_second_start_is_logged_and_ends_at_once_without_calling_the_first_again()
    {
        using var rig = new WinScreenRig();
        var bonus = rig.Machine.Add(new AbstractBonus());
        var first = new List<long>();
        var second = new List<long>();

        bonus.StartBonus(300, first.Add);
        // The later start is answered through its own callback with its own score, without a frame
        // being run.
        bonus.StartBonus(900, second.Add);

        Assert.Equal([300L], first);
        Assert.Equal([900L], second);
        Assert.NotEmpty(rig.Errors);
    }

    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(-5, 1, true)]
    [InlineData(50, 50, false)]
    public void The_denomination_falls_back_to_one_when_not_above_zero(int given, int kept, bool logged)
    {
        using var rig = new WinScreenRig();
        var bonus = rig.Machine.Add(new AbstractBonus());

        bonus.SetBonusDenominator(given);

        Assert.Equal(kept, bonus.bonusDenominator);
        Assert.Equal(logged, rig.Errors.Any());
    }
}
