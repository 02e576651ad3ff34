using Frelvik.Game.App;
using Frelvik.Game.SpinEngine;

namespace Frelvik.Game.Tests.SpinEngine;

[Collection(GameStatics.Name)]
public class MachineSettingsComparerTests
{
    private const string Rule = "-----------------------";

    [Fact]
    public void Equal_definitions_log_only_the_nested_records_walked()
    {
        using var log = new LogCapture();

        MachineSettingsComparer.compareMachines(new MachineSettings(), new MachineSettings());

        Assert.DoesNotContain(Rule, log.Errors);
        Assert.Contains("SpecialEffectsConfiguration", log.Errors);
    }

    [Fact]
    public void A_differing_line_count_is_one_five_line_block()
    {
        using var log = new LogCapture();
        var two = new MachineSettings { data = { numberOfLines = LineQuantity.TWENTY } };

        MachineSettingsComparer.compareMachines(new MachineSettings(), two);

        Assert.Equal([Rule, "numberOfLines", "TWENTY_FIVE", "TWENTY", Rule], Block(log, "numberOfLines"));
        Assert.Equal(2, log.Errors.Count(e => e == Rule));
    }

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

        MachineSettingsComparer.compareMachines(new MachineSettings(), two);

        var errors = log.Errors.ToList();
        var block = errors.IndexOf(field) - 1;
        Assert.True(errors.LastIndexOf(typeName, block) >= 0);
        Assert.Equal([Rule, field, first, second, Rule], errors.GetRange(block, 5));
    }

    [Fact]
    public void Records_that_refer_to_each_other_are_walked_once()
    {
        using var log = new LogCapture();
        var one = new Node { value = 1 };
        one.next = one;
        var two = new Node { value = 2 };
        two.next = two;

        new SettingsComparison(LogManager.sharedManager).compareFields(one, two);

        Assert.Equal([Rule, "value", "1", "2", Rule, "Node"], log.Errors);
    }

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
}
