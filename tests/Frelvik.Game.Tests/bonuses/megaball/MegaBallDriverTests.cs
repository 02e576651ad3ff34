using Frelvik.Game.Bonuses.MegaBall;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.UI;

namespace Frelvik.Game.Tests.Bonuses.MegaBall;

/// <summary>The shared driver plays the pin board by tapping its play area, as a player would, to one hand-back of the chests reached.</summary>
[Collection(GameStatics.Name)]
public sealed class MegaBallDriverTests
{
    [Fact]
    public void The_driver_fires_every_ball_by_tapping_and_the_board_hands_back_the_chests_sum_once()
    {
        using var rig = new ToolkitRig(1.0 / 60.0);
        using var driver = new PlayerDriver(rig.Host);
        MegaBallTemplates.Register(rig.Engine);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(MegaBallTemplates.TEMPLATE, MegaBallTemplates.TAG)!, null).Get<MegaBallBonus>()!;
        var ends = new List<long>();
        bonus.StartBonus(475, ends.Add);

        driver.RunUntil(() => ends.Count > 0, "the pin board to hand its score back", tapScreens: true);

        Assert.Equal([(long)bonus.m_Score], ends);
        Assert.True(bonus.BallsFired >= 3);
        Assert.Equal(bonus.BallsFired, driver.MegaBallsFired);
        Assert.Equal(0, bonus.m_Rounds);
    }
}
