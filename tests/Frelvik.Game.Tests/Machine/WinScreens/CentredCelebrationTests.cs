/*
 * Opens each listed win screen under a machine that stands off the view's centre and checks that
 * the screen's root lands where the main camera looks. The theory feeds a template name to Open,
 * which picks the factory that builds that kind of screen and hands back its scene object. The
 * class shares the GameStatics collection, so xUnit does not run it in parallel with the other
 * classes there, and the view centre is read through a static helper.
 */
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.Machines.Screens.BonusWins;
using Frelvik.Game.Machines.Screens.Jackpots;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>
/// The celebrations open at the view's centre, wherever the machine object they open under stands
/// and wherever the camera looks, so their panel and dimmer cover the window.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class CentredCelebrationTests
{
    /// <summary>
    /// Open branches on these names, and one it does not test for falls through to the scatter
    /// factory, so a new kind of screen needs its own branch there.
    /// </summary>
    public static TheoryData<string> Screens => new()
    {
        FVWinMegaScreen.TEMPLATE,
        WinBigScreen.TEMPLATE,
        ScatterWinScreenFactory.TEMPLATE,
        SelectionScatterWinScreen.TEMPLATE,
        AbstractJackpotWinScreen.TEMPLATE,
        WinBonusScreen.TEMPLATE,
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_celebration_under_a_machine_off_the_centre_stands_at_the_views_centre(string template)
    {
        using var rig = new CelebrationRig();
        BigWinTemplates.Register(rig.Engine);
        // Camera and machine stand at different points, both away from the origin, so a root left
        // at (0, 0) or at the machine's (0, 130) cannot pass for the expected (40, -25).
        new SceneObject("Camera") { Position = new Vector3(40f, -25f, 0f) }.Add(new Camera { IsMain = true });
        rig.Machine.Position = new Vector3(0f, 130f, 0f);
        rig.Host.RunFrames(1);

        var root = Open(rig, template);
        rig.Host.RunFrames(1);

        var centre = Tools.getScreenCenter();
        // Pins the helper to the camera first; otherwise the root could match a centre that is
        // itself wrong.
        Assert.Equal(new Vector2(40f, -25f), new Vector2(centre.X, centre.Y));
        Assert.Same(rig.Machine, root.Parent);
        Assert.Equal(new Vector2(centre.X, centre.Y), new Vector2(root.Position.X, root.Position.Y));
        Assert.Empty(rig.Errors);
    }

    private static SceneObject Open(CelebrationRig rig, string template)
    {
        if (template == FVWinMegaScreen.TEMPLATE || template == WinBigScreen.TEMPLATE)
        {
            var settings = BigWinRig.SettingsFor(template);
            settings.machineTag = CelebrationRig.TAG;
            // A big-win screen needs an explicit Show after its creation, unlike the other kinds
            // opened here.
            var screen = BigWinScreenFactory.Create(settings, BIG_WIN_TYPE.MEGA_WIN, 50_000, rig.Machine, 1_000, false);
            Assert.NotNull(screen);
            screen.Show(() => { });
            return ((Component)screen).Object;
        }

        if (template == AbstractJackpotWinScreen.TEMPLATE)
        {
            return AbstractJackpotWinScreen.Create(CelebrationRig.TAG, rig.Machine, 5_000, null, false)!.Object;
        }

        if (template == WinBonusScreen.TEMPLATE)
        {
            return WinBonusScreen.Create(CelebrationRig.TAG, rig.Machine).Object;
        }

        var scatter = ScatterWinScreenFactory.Create(CelebrationRig.Settings(template, 5, 10), new ScatterWin(10, true), null, rig.Machine, null, false);
        Assert.NotNull(scatter);
        return ((Component)scatter).Object;
    }
}
