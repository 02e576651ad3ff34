/*
 * Opens each arcade bonus from its registered template and lets PlayerDriver tap until the end
 * callback adds a score to a list. The tests then compare that list with the start score and the
 * bonus's own counters with the results it had prepared. Templates must be registered before they
 * can be instantiated, and StartBonus gets the callback that ends the wait.
 */
using Frelvik.Game.Bonuses.Pinata;
using Frelvik.Game.Bonuses.SkeletonSmash;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.UI;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The shared driver plays the pinata and skeleton smash through their buttons and holes, as a player would, to one hand-back of the start score.</summary>
[Collection(GameStatics.Name)]
public sealed class ArcadeDriverTests
{
    [Fact]
    public void The_driver_strikes_the_pinata_until_it_breaks_and_it_hands_back_the_start_score_once()
    {
        using var rig = new ToolkitRig(1.0 / 60.0);
        using var driver = new PlayerDriver(rig.Host);
        PinataTemplates.Register(rig.Engine);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(PinataTemplates.TEMPLATE, PinataTemplates.TAG)!, null).Get<PinataGameController>()!;
        var ends = new List<long>();
        // Set before StartBonus; 625 is 25 times 25, so the score divides evenly by it.
        bonus.SetBonusDenominator(25);
        bonus.StartBonus(625, ends.Add);

        driver.RunUntil(() => ends.Count > 0, "the pinata to hand its score back", tapScreens: true);

        Assert.Equal([625L], ends);
        // One hit is counted for each prepared result, so no strike is lost or counted twice.
        Assert.Equal(bonus._bonusResults.Count, bonus._hitCount);
        Assert.Equal(625, bonus._currWin);
        Assert.Contains("GoButton", driver.Tapped);
    }

    [Fact]
    public void The_driver_smashes_skeletons_until_the_snake_and_skeleton_smash_hands_back_the_start_score_once()
    {
        using var rig = new ToolkitRig(1.0 / 60.0);
        using var driver = new PlayerDriver(rig.Host);
        SkeletonSmashTemplates.Register(rig.Engine);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(SkeletonSmashTemplates.TEMPLATE, SkeletonSmashTemplates.TAG)!, null).Get<SkeletonSmashBonus>()!;
        var ends = new List<long>();
        bonus.StartBonus(250, ends.Add);

        driver.RunUntil(() => ends.Count > 0, "skeleton smash to hand its score back", tapScreens: true);

        Assert.Equal([250L], ends);
        Assert.Equal(bonus.winItemsDataList, bonus.Revealed);
        Assert.Equal(250, bonus.score);
        Assert.Contains("GoButton", driver.Tapped);
        // A lower bound only: holes may be tapped more often than items are revealed, but each
        // revealed item needs its own tap.
        Assert.True(driver.Tapped.Count(t => t.StartsWith("Hole", StringComparison.Ordinal)) >= bonus.Revealed.Count);
    }
}
