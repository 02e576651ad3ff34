using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.Wilds.DragonChili;

namespace Frelvik.Game.Tests.Features.Wilds;

/// <summary>
/// The chili machine's registered kitchen: a machine whose stage brings no dragons gets a copy of
/// it (six baby dragons with their chewing sound and the big dragon); another machine gets none and
/// its dragon-chili wins end at once.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class ChiliDragonsKitchenTests
{
    [Theory]
    [InlineData(ChiliDragonsTemplates.CHILI_TAG, true)]
    [InlineData("fv_otherkitchen", false)]
    public void A_machine_without_dragons_gets_the_kitchen_registered_for_its_tag(string tag, bool expected)
    {
        using var rig = new WildsDisplayRig(tag);
        ChiliDragonsTemplates.Register(rig.Host.Engine);
        var pack = new SideExperienceDisplayersManager.sideExperienceDisplayersDataPack { machine = rig.Machine };

        var displayer = (DragonChiliDisplayer)DragonChiliDisplayer.ForMachine(new SideExperienceDisplayerContext(rig.Settings, pack, false, false, false));

        var animator = displayer.dragonChiliAnimator;
        Assert.Equal(expected, animator is not null);
        if (animator is not null)
        {
            Assert.Same(rig.Machine, animator.Object.Parent!.Parent);
            Assert.Equal(6, animator.babyDragons.Count);
            Assert.All(animator.babyDragons, d => Assert.NotNull(d.chewingAudio));
            Assert.NotNull(animator.bigDragon);
            Assert.NotSame(animator.bigDragon, animator.babyDragons[0]);
        }
    }
}
