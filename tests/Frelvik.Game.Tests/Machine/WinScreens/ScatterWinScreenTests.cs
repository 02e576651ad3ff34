/*
 * Builds scatter screens through ScatterWinScreenFactory.Create and checks what they show, when
 * they complete and what they leave in the ScatterWin. The callback passed to Create is the signal
 * that lets the machine go on, so tests count its calls: announcements call it as the close
 * starts, picks only after the screen has gone, and a failed build straight away. Announcement
 * tests run for both the plain and the product screen, with Rig choosing the template and an intro
 * time added for the product one. Time is advanced by hand through the celebration rig.
 */
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Machines.Screens.Scatter;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.Machines.WinScreens;

/// <summary>The free-spins announcements (plain and the product's), the pick screens and the factory that builds them by the machine's names.</summary>
[Collection(GameStatics.Name)]
public sealed class ScatterWinScreenTests
{
    // seconds from the first frame until the close button answers
    public static TheoryData<bool, double> Announcements => new() { { false, 0 }, { true, FVWinScatterScreen.INTRO_SECONDS } };

    [Theory]
    [MemberData(nameof(Announcements))]
    public void A_scatter_of_ten_shows_ten_and_in_auto_spin_closes_after_eight_seconds_telling_the_machine_as_the_close_starts(bool product, double intro)
    {
        using var rig = Rig(product);
        var completions = new List<bool>();
        // The callback stores whether one screen was still open when it ran, so a single true
        // proves both that it ran once and that it ran before the screen was removed.
        var screen = ScatterWinScreenFactory.Create(CelebrationRig.Settings(), new ScatterWin(10, true), null, rig.Machine, () => completions.Add(rig.Screens.Count == 1), isAutoSpin: true);
        rig.Host.RunFrames(1);

        Assert.NotNull(screen);
        Assert.Equal(10, product ? ((FVWinScatterScreen)screen).FreeSpins : ((WinScatterScreen)screen).FreeSpins);
        Assert.Contains(WinScatterScreen.WIN_SOUND, rig.Played);
        // The eight seconds count from the end of the intro: at 7.9 nothing has happened, and 0.2
        // later, at 8.1, the close has started.
        rig.Run(intro + 7.9);
        Assert.Empty(completions);

        rig.Run(0.2);
        Assert.Equal([true], completions);
        rig.Run(1.5);
        Assert.Empty(rig.Screens);
        // Checked again once the screen is gone, since the end of the close must not report a
        // second time.
        Assert.Equal([true], completions);
    }

    [Theory]
    [MemberData(nameof(Announcements))]
    public void Outside_auto_spin_the_screen_waits_for_its_close_button_and_then_completes_once_whatever_follows(bool product, double intro)
    {
        using var rig = Rig(product);
        var completed = 0;
        var screen = ScatterWinScreenFactory.Create(CelebrationRig.Settings(), new ScatterWin(10, true), null, rig.Machine, () => completed++, isAutoSpin: false);
        rig.Run(intro + 0.1);
        // Twenty seconds is far beyond the eight-second auto-spin timer, so that timer must not be
        // running here.
        rig.Run(20);
        Assert.Equal(0, completed);

        // Three ways to close follow one another: the button, the screen's own back handler and
        // the screen manager. Only the first may complete the scatter.
        rig.Click("CloseButton");
        ((IBackButtonListener)screen!).onBackButtonPress();
        ScreenManager.sharedManager.CloseTopScreenByBackButton();
        rig.Run(2);
        Assert.Equal(1, completed);
        Assert.Empty(rig.Screens);
    }

    [Fact]
    public void The_product_screen_ignores_its_close_button_for_the_first_0_88_seconds()
    {
        using var rig = Rig(product: true);
        var completed = 0;
        var screen = (FVWinScatterScreen)ScatterWinScreenFactory.Create(CelebrationRig.Settings(), new ScatterWin(10, true), null, rig.Machine, () => completed++, isAutoSpin: false)!;
        rig.Host.RunFrames(1);
        // Timing starts at the first frame: 0.8 falls inside the 0.88-second intro and the click
        // is lost, while 0.9 lies past it and the same click works.
        rig.Run(0.8);
        rig.Click("CloseButton");
        Assert.Equal(0, completed);
        Assert.False(screen.IsIntroOver);

        rig.Run(0.1);
        Assert.True(screen.IsIntroOver);
        rig.Click("CloseButton");
        Assert.Equal(1, completed);
    }

    [Fact]
    public void The_product_screen_pops_its_items_in_and_back_out_on_close()
    {
        using var rig = Rig(product: true);
        var screen = (FVWinScatterScreen)ScatterWinScreenFactory.Create(CelebrationRig.Settings(), new ScatterWin(12, true), null, rig.Machine, null, isAutoSpin: false)!;
        rig.Host.RunFrames(1);
        // The title starts at scale zero, so it is invisible until the intro animation grows it to
        // full size; closing takes it back to zero within 0.3 seconds.
        Assert.Equal(0f, screen.youWonTitle!.LocalScale.X);
        Assert.Equal("12", screen.m_TextFreeSpins!.Text);

        rig.Run(1);
        Assert.Equal(1f, screen.youWonTitle.LocalScale.X, 3);
        Assert.Equal(1f, screen.spinButton!.LocalScale.X, 3);

        screen.onClose();
        rig.Run(0.3);
        Assert.Equal(0f, screen.youWonTitle.LocalScale.X, 3);
    }

    // packages, button pressed, free spins given, buttons left disabled beyond the packages
    public static TheoryData<string, int[], int, int, int[]> Picks => new()
    {
        { SelectionScatterWinScreen.TEMPLATE, [8, 15, 25], 1, 15, [] },
        { SelectionScatterWinScreen.TEMPLATE, [8, 15], 0, 8, [2] },
        { RudavOdazuScatterWinScreen.TEMPLATE, [5, 10, 20], 2, 20, [3] },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void A_pick_takes_the_scatters_spins_back_gives_the_package_and_completes_once_when_the_screen_has_closed(string template, int[] packages, int pressed, int given, int[] disabled)
    {
        using var rig = new CelebrationRig();
        var win = new ScatterWin(10, true);
        var completed = 0;
        var screen = (PickScatterWinScreen)ScatterWinScreenFactory.Create(CelebrationRig.Settings(template, packages), win, null, rig.Machine, () => completed++, isAutoSpin: true)!;
        // Auto spin is on, yet after thirty seconds nothing is chosen: a pick waits for the
        // player.
        rig.Run(30);
        Assert.Equal(0, completed);
        // Takes the clickable package buttons in tree order and leaves out the close button. The
        // order matters because the pressed index must match the index in packages.
        var buttons = rig.Machine.GetAllInChildren<Frelvik.Platform.Ui.UiButton>().Where(b => b.Object.Get<Frelvik.Platform.Input.BoxCollider>() != null && b.Object.Name != "CloseButton").ToList();
        // Buttons without a package must be disabled: with packages 8 and 15 the button at index 2
        // has nothing to give.
        Assert.Equal(disabled, buttons.Select((b, i) => (b, i)).Where(x => !x.b.Enabled).Select(x => x.i));

        buttons[pressed].SimulateClick();
        // The modulo keeps the second press on a button that has a package: after index 2 of three
        // it wraps to 0. The press must not change the choice.
        buttons[(pressed + 1) % packages.Length].SimulateClick();
        // An index beyond the packages must neither throw nor replace the pick.
        screen.onBtnClick(99);
        Assert.Equal(0, completed);
        Assert.All(buttons, b => Assert.False(b.Enabled));
        rig.Run(2);

        Assert.Equal(1, completed);
        Assert.Equal(10, win.DecreaseFreeSpins);
        Assert.Equal(given, win.AdditionalFreeSpins);
        // The win amount holds the original ten plus the package until the decrease is taken off:
        // for 15 that is 25 − 10 = 15.
        Assert.Equal(given, win.getWinAmount() - win.DecreaseFreeSpins);
        Assert.Empty(rig.Screens);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("NoSuchScreen", false)]
    [InlineData("NoSuchScreen", true)]
    public void A_screen_that_cannot_be_built_is_logged_and_completes_the_scatter_at_once_unchanged(string name, bool scenes)
    {
        using var rig = new CelebrationRig();
        var settings = CelebrationRig.Settings(name);
        settings.data.useScenesInsteadOfScreens = scenes;
        var win = new ScatterWin(10, true);
        var completed = 0;

        Assert.Null(ScatterWinScreenFactory.Create(settings, win, null, rig.Machine, () => completed++, isAutoSpin: false));
        Assert.Equal(1, completed);
        // With no pick made, the win keeps its ten spins and has nothing to add or take back.
        Assert.Equal((10L, 0, 0), (win.getWinAmount(), win.AdditionalFreeSpins, win.DecreaseFreeSpins));
        Assert.Contains(rig.Errors, e => e.Contains("scatter win screen", StringComparison.Ordinal));
    }

    [Fact]
    public void In_scenes_mode_the_loaded_scene_holds_the_screen_found_by_name_and_moved_under_the_machine()
    {
        using var rig = new CelebrationRig();
        var settings = CelebrationRig.Settings();
        settings.data.useScenesInsteadOfScreens = true;
        var completed = 0;

        Assert.True(ScatterWinScreenFactory.LoadScene(settings));
        // Loading twice succeeds both times, and the single screen found below shows that the
        // second call left no duplicate.
        Assert.True(ScatterWinScreenFactory.LoadScene(settings));
        var screen = ScatterWinScreenFactory.Create(settings, new ScatterWin(7, true), null, rig.Machine, () => completed++, isAutoSpin: true);

        var component = Assert.IsType<FVWinScatterScreen>(screen);
        Assert.Same(rig.Machine, component.Object.Parent);
        Assert.Single(rig.Engine.FindAll<FVWinScatterScreen>());
        Assert.True(screen.IsAutoSpin);
        Assert.Equal(7, component.FreeSpins);
    }

    private static CelebrationRig Rig(bool product)
    {
        var rig = new CelebrationRig();
        // The plain screen is registered under the name the factory asks for, with the rig's tag;
        // the product case relies on the template the rig already provides.
        if (!product)
        {
            rig.Engine.Templates.Register(ScatterWinScreenFactory.TEMPLATE, CelebrationTemplates.BuildGenericScatter, CelebrationRig.TAG);
        }

        return rig;
    }
}
