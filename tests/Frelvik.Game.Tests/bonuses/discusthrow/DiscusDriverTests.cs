/*
 * Lets a PlayerDriver tap its way through the discus template until the callback list is filled,
 * then compares the driver's record of taps with the bonus's own counters.
 */
using Frelvik.Game.Bonuses.DiscusThrow;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.UI;

namespace Frelvik.Game.Tests.Bonuses.DiscusThrow;

/// <summary>The shared driver plays the discus with the pointer alone: go, then every disc in reach, to one hand-back of the start score.</summary>
[Collection(GameStatics.Name)]
public sealed class DiscusDriverTests
{
    /// <summary>
    /// 475 is 19 units of 25, so the strip can add up to the whole score; 20,000,000 lies past
    /// 2^24, where a float no longer holds every whole number.
    /// </summary>
    [Theory]
    [InlineData(475L, 25)]
    [InlineData(20_000_000L, 1)]
    public void The_driver_plays_the_discus_through_its_picture_to_one_hand_back_of_the_start_score(long score, int denominator)
    {
        using var rig = new ToolkitRig(1.0 / 60.0);
        using var driver = new PlayerDriver(rig.Host);
        DiscusTemplates.Register(rig.Engine);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(DiscusTemplates.TEMPLATE, DiscusTemplates.TAG)!, null).Get<DiscusBonus>()!;
        var ends = new List<long>();
        bonus.SetBonusDenominator(denominator);
        bonus.StartBonus(score, ends.Add);

        driver.RunUntil(() => ends.Count > 0, "the discus to hand its score back", tapScreens: true);

        Assert.Equal([score], ends);
        Assert.Single(driver.Tapped, t => t == "DiscusGo");
        Assert.Equal(bonus.bonusResults.Count, bonus.Hits);
        Assert.Equal(score, bonus.score);
        Assert.True(driver.DiscusDiscsTapped >= bonus.Hits);
    }
}
