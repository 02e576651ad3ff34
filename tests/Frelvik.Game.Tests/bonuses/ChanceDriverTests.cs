/*
 * Plays two chance bonuses from start to finish with PlayerDriver, which taps what is on screen
 * until a condition holds. Each test registers the bonus templates, instantiates the bonus, starts
 * it with a callback that collects scores, and lets the driver run. The collected list shows that
 * the score came back once, and the driver's Tapped list shows how many button presses that took.
 */
using Frelvik.Game.Bonuses.StopToMatch;
using Frelvik.Game.Bonuses.Tnt;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.UI;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The shared driver plays stop-to-match and the dynamite game through their buttons, as a player would, to one hand-back.</summary>
[Collection(GameStatics.Name)]
public sealed class ChanceDriverTests
{
    [Fact]
    public void The_driver_plays_stop_to_match_to_one_hand_back_of_the_start_score()
    {
        using var rig = new ToolkitRig(1.0 / 60.0);
        using var driver = new PlayerDriver(rig.Host);
        StopToMatchTemplates.Register(rig.Engine);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(StopToMatchTemplates.TEMPLATE, StopToMatchTemplates.TAG)!, null).Get<StopToMatchBonus>()!;
        var ends = new List<long>();
        // Set before StartBonus, and the start score is a whole multiple of it: 475 = 19 * 25.
        bonus.SetBonusDenominator(25);
        bonus.StartBonus(475, ends.Add);

        driver.RunUntil(() => ends.Count > 0, "stop-to-match to hand its score back", tapScreens: true);

        Assert.Equal([475L], ends);
        Assert.Equal(9, driver.Tapped.Count(t => t == "StopButton"));
    }

    [Fact]
    public void The_driver_plays_the_dynamite_game_to_one_hand_back_of_three_blasts()
    {
        using var rig = new ToolkitRig(1.0 / 60.0);
        using var driver = new PlayerDriver(rig.Host);
        TNTTemplates.Register(rig.Engine);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(TNTTemplates.TEMPLATE, TNTTemplates.TAG)!, null).Get<TNTBonus>()!;
        var ends = new List<long>();
        bonus.StartBonus(475, ends.Add);

        driver.RunUntil(() => ends.Count > 0, "the dynamite game to hand its score back", tapScreens: true);

        // Unlike stop-to-match, the result is the sum of the rewards of the zones and not the 475
        // it was started with.
        Assert.Equal([(long)bonus.Zones.Sum(TNTBonus.RewardOf)], ends);
        Assert.Equal(3, driver.Tapped.Count(t => t == "FireButton"));
    }
}
