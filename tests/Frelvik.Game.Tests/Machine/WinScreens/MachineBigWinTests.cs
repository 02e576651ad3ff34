/*
 * Sends big wins into a real Machine through onWin and watches the held view, the journal and the
 * open screen while the rig's host runs frames. A run normally starts with the win, advances until
 * the screen is up, then either clicks close or waits, and ends by checking that the view is no
 * longer paused. The configure callback changes the machine's settings before the win, which is
 * how the missing-template and scenes cases are set up. Membership in the GameStatics collection
 * keeps xunit from running these tests in parallel with others of that collection.
 */
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens.BigWins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.Tests.Machines.Wins;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The machine's big-win road: the screen its definitions name holds the view until it closes; no screen at all is logged and counts as closed.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineBigWinTests
{
    [Fact]
    public void A_mega_win_holds_the_view_on_the_product_screen_until_the_player_closes_it()
    {
        using var rig = new MachineRig();

        rig.Machine.onWin(new BigWin(90_000, BIG_WIN_TYPE.MEGA_WIN), rig.View);
        rig.Host.RunFrames(40);

        var screen = Assert.IsType<FVWinMegaScreen>(rig.OpenBigWin);
        Assert.False(screen.IsAutoSpin);
        Assert.True(rig.View.isPaused());
        Assert.Contains("promotion Mega Win", rig.Journal);
        // Another 300 frames without input show that outside auto spin no timer closes the screen.
        rig.Host.RunFrames(300);
        Assert.True(rig.View.isPaused());

        screen.closeButton!.SimulateClick();
        rig.Host.RunFrames(12);
        Assert.False(rig.View.isPaused());
        // Exactly one continue entry means the close resumed the view once, not once per listener
        // or frame.
        Assert.Single(rig.Journal, "continue DEFAULT");
        Assert.Null(rig.OpenBigWin);
    }

    [Fact]
    public void In_auto_spin_the_big_win_closes_by_itself_and_the_view_goes_on()
    {
        using var rig = new MachineRig();
        rig.Machine.isAutoSpinOn = true;

        rig.Machine.onWin(new BigWin(20_000, BIG_WIN_TYPE.BIG_WIN), rig.View);
        rig.Host.RunFrames(3);
        Assert.True(Assert.IsType<FVWinBigScreen>(rig.OpenBigWin).IsAutoSpin);
        // Seconds become frames at a tenth of a second each: 0.95 before the timer, the auto-close
        // time, and one second of slack for the closing itself.
        rig.Host.RunFrames((int)((0.95 + BigWinTemplates.BIG_AUTO_CLOSE_SECONDS + 1) / 0.1));

        Assert.Null(rig.OpenBigWin);
        Assert.False(rig.View.isPaused());
    }

    [Theory]
    [InlineData("NoSuchScreen", false)]
    [InlineData("", false)]
    [InlineData(WinBigScreen.TEMPLATE, true)]
    public void No_screen_is_logged_with_the_machine_and_template_and_the_view_goes_on(string template, bool scenesWithoutTheirTemplates)
    {
        // The first two rows name a template that cannot be found. The third names a real one but
        // turns scenes on and leaves the templates out, so the lookup fails by the other route.
        using var rig = new MachineRig(templates: !scenesWithoutTheirTemplates, configure: s =>
        {
            s.data.useScenesInsteadOfScreens = scenesWithoutTheirTemplates;
            s.data.winScreensDefinitions.bigWinScreen.mainPrefab = template;
        });

        rig.Machine.onWin(new BigWin(20_000, BIG_WIN_TYPE.BIG_WIN), rig.View);
        rig.Host.RunFrames(3);

        Assert.False(rig.View.isPaused());
        Assert.Contains(rig.Errors, e => e.Contains("fv_goldenlines", StringComparison.Ordinal) && e.Contains("big-win", StringComparison.Ordinal));
        // The rating entry shows that the win still ran its later steps although no screen ever
        // opened.
        Assert.Contains("rating BIG_WIN", rig.Journal);
    }

    [Fact]
    public void In_scenes_mode_the_scene_opens_at_the_root_its_screen_shows_under_the_machine_and_the_scene_goes_with_the_close()
    {
        using var rig = new MachineRig(configure: s => s.data.useScenesInsteadOfScreens = true);

        rig.Machine.onWin(new BigWin(20_000, BIG_WIN_TYPE.ULTRA_WIN), rig.View);
        rig.Host.RunFrames(3);

        var screen = Assert.IsType<WinBigScreen>(rig.OpenBigWin);
        Assert.Equal("WinUltraScreen", screen.Object.Name);
        // Looked up by the instance name with its (Clone) suffix, and again after the close, so
        // the later null proves the loaded scene went too and not just the screen that was moved
        // out of it.
        Assert.NotNull(rig.Engine.Find(BigWinTemplates.ULTRA_WIN_SCENE + "(Clone)"));
        rig.PlayUntilViewGoesOn(600);

        Assert.False(rig.View.isPaused());
        Assert.Null(rig.Engine.Find(BigWinTemplates.ULTRA_WIN_SCENE + "(Clone)"));
    }
}
