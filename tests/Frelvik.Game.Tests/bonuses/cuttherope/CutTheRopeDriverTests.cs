using Frelvik.Game.Bonuses.CutTheRope;
using Frelvik.Game.Tests.App;
using Frelvik.Game.Tests.UI;

namespace Frelvik.Game.Tests.Bonuses.CutTheRope;

/// <summary>The shared driver cuts a rope of the built-in game with one press and release on its x, and the prize comes back once.</summary>
[Collection(GameStatics.Name)]
public sealed class CutTheRopeDriverTests
{
    [Fact]
    public void The_driver_taps_the_first_rope_and_cut_the_rope_hands_back_its_prize_once()
    {
        using var rig = new ToolkitRig(1.0 / 60.0);
        using var driver = new PlayerDriver(rig.Host);
        CutTheRopeTemplates.Register(rig.Engine);
        var bonus = rig.Engine.Instantiate(rig.Engine.Templates.Get(CutTheRopeTemplates.TEMPLATE, CutTheRopeTemplates.TAG)!, null).Get<CutTheRopeBonusController>()!;
        var ends = new List<long>();
        bonus.StartBonus(900, ends.Add);

        driver.RunUntil(() => ends.Count > 0, "cut the rope to hand its prize back", tapScreens: true);
        driver.RunFrames(120);

        Assert.Equal([(long)bonus.m_scoreAmount], ends);
        Assert.Same(bonus.m_chests[0], bonus.m_pickedChest);
        Assert.Equal(["Rope"], driver.Tapped);
    }
}
