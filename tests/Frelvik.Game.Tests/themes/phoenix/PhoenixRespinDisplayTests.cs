/*
 * Plays a three-respin run through the respin displayer, with the phoenix experience registered as
 * the template it instantiates. The spins go in order, first, two respins, then the last, and the
 * popup's look is noted after each one. The closing checks cover what is left once the run has
 * settled.
 */
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Tests.Features.Respin;
using Frelvik.Game.Themes.Phoenix;
using Frelvik.Platform.Audio;

namespace Frelvik.Game.Tests.Themes.Phoenix;

/// <summary>The respin feature's displayer driving the phoenix look through a whole run of a sticky machine.</summary>
[Collection(GameStatics.Name)]
public sealed class PhoenixRespinDisplayTests
{
    [Fact]
    public void A_run_of_three_announces_three_counts_down_to_the_last_spin_and_ends_every_win_once_with_no_coins()
    {
        using var rig = new RespinDisplayRig(withAnimator: false, sticky: true, content: engine =>
        {
            RespinTemplates.Register(engine);
            PhoenixTemplates.Register(engine);
            // Registered under the rig's own tag, so the displayer finds the phoenix look for the
            // rig's machine.
            engine.Templates.Register(RespinSideExperienceDisplayer.TEMPLATE, () => PhoenixTemplates.BuildExperience(engine, AudioService.Of(engine).Clips), RespinDisplayRig.TAG);
        });
        var looks = new List<string>();

        rig.Play(RespinDisplayRig.Spin(3, first: true), isRespin: false);
        var controller = rig.Engine.FindAll<FieryPhoenixRespinAnimationController>().Single();
        looks.Add($"{controller.respinPopup?.CurrentLook} {controller.respinPopup?.Text?.Text}");
        foreach (var left in new[] { 2, 1 })
        {
            rig.Play(RespinDisplayRig.Spin(left), isRespin: true);
            looks.Add($"{controller.respinPopup?.CurrentLook} {controller.respinPopup?.Text?.Text}");
        }

        // Held here because the controller lets go of its popup during the last spin.
        var popup = controller.respinPopup!;
        rig.Play(RespinDisplayRig.Spin(0, last: true), isRespin: true);
        looks.Add(popup.CurrentLook);
        rig.Run(4);

        Assert.Equal(["first 3", "left 2", "left 1", "last"], looks);
        Assert.Equal(3, controller.LastSplit.Count);
        // Three respins over three cells leave one possible split, 1, 1 and 1.
        Assert.All(controller.LastSplit, n => Assert.Equal(1, n));
        Assert.Equal(Enumerable.Repeat(0L, 8), rig.Ended);
        Assert.NotNull(controller.phoenix);
        Assert.False(popup.IsAlive);
        Assert.Single(rig.Errors, e => e.Contains("'Background'", StringComparison.Ordinal));
    }
}
