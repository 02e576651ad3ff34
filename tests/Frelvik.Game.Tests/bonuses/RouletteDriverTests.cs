using Frelvik.Game.Tests.App;

namespace Frelvik.Game.Tests.Bonuses;

/// <summary>The shared player driver plays the roulette bonus: it presses spin, and the bonus hands its score back.</summary>
[Collection(GameStatics.Name)]
public sealed class RouletteDriverTests
{
    [Fact]
    public void The_driver_presses_spin_and_the_bonus_hands_its_score_back_once()
    {
        using var rig = new RouletteRig(seed: 11);
        using var driver = new PlayerDriver(rig.Host);
        rig.Start(450);

        driver.RunUntil(() => rig.Ends.Count > 0, "the roulette bonus to hand its score back", tapScreens: true);

        Assert.Equal([450L], rig.Ends);
        Assert.Single(driver.Tapped, "RoullletteSpinButton");
        Assert.True(rig.Bonus.GameEnded);
    }
}
