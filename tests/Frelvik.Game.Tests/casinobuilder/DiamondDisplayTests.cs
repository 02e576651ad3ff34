/*
 * Drives the diamond displays of the machine screen frame by frame and checks what is shown and
 * when a win is handed back. The constructor sets the unlocked bets, registers the templates and
 * builds the displayer; tests then give it a starting record with DisplayInitialState and a newer
 * one with DisplaySideExperience. The difference between the two records decides whether a gem
 * flies, and a completed task brings up a popup. The end callback is collected in a list, so a
 * test can check both its value and that it comes once.
 */
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Machines;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.Tests.UI;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.Tests.CasinoBuilder;

/// <summary>
/// The builder on the machine screen, headless with a stepped clock: the bet bar's fill and fade,
/// a diamond's flight, a completing diamond's popup holding the win until it is closed, and the
/// popup's completion, full bars, missing templates and testers' toggle.
/// </summary>
[Collection(GameStatics.Name)]
public sealed class DiamondDisplayTests : IDisposable
{
    /// <summary>
    /// Seconds per frame. The tests divide times by it to get frame counts, so 4 seconds is about
    /// 80 frames.
    /// </summary>
    private const float Frame = 0.05f;
    private readonly ToolkitRig rig = new(Frame);
    private readonly GameServicesScope scope = GameServices.Scope();
    private readonly FVCasinoBuilderSideExperienceDisplayer displayer;

    public DiamondDisplayTests()
    {
        // Ten bets open at level 1; the eleventh and twelfth unlock later.
        scope.Install(AppSettingsManager.Slot, new AppSettingsManager(null)
        {
            CompleteBetUnlockSortedDictionary = [.. Enumerable.Range(1, 12).Select(i => KeyValuePair.Create(i <= 10 ? 1 : 20, i * 100L))],
        });
        // Popup later instantiates its screen by name from the templates registered here.
        CasinoBuilderMachineTemplates.Register(rig.Engine);
        displayer = CasinoBuilderMachineTemplates.BuildHud(new SceneObject("Hud"));
        displayer.setInitialParams(null, 0, new MachineSettings());
        rig.Host.RunFrames(1);
    }

    public void Dispose()
    {
        // The debug switch is static and outlives the test, so it is turned off here, where it
        // happens even if the toggle test fails halfway.
        setDebug(false);
        scope.Dispose();
        rig.Dispose();
    }

    [Theory]
    [InlineData(0, 0.1f)]
    [InlineData(4, 0.5f)]
    [InlineData(9, 1f)]
    [InlineData(11, 1.2f)]
    public void The_bar_shows_the_bets_place_among_the_unlocked_bets(int betIndex, float fill)
    {
        // The value is the bet's place over the ten unlocked bets: index 4 gives 5 / 10 = 0.5,
        // index 11 gives 12 / 10 = 1.2. The value may pass 1, but the drawn clip stops at 1, and
        // the particles play from 1 upwards.
        displayer.setInitialParams(null, betIndex, new MachineSettings());
        displayer.DisplayInitialState(Initial(Data()));

        Assert.Equal(fill, displayer.BarValue, 4);
        Assert.Equal(Math.Min(fill, 1f), displayer.barFillClippedSprite!.Clip!.Value.Width, 4);
        Assert.Equal(fill >= 1f, displayer.diamondParticle!.IsPlaying);
    }

    [Fact]
    public void The_bar_fades_after_four_seconds_alone_and_a_bet_change_brings_it_back()
    {
        displayer.DisplayInitialState(Initial(Data()));
        // The two checks stand at about 3.9 and 4.3 seconds, one before the wait is over and one
        // after the fade has finished.
        rig.Host.RunFrames((int)(3.9f / Frame));
        Assert.True(displayer.isVisible);

        rig.Host.RunFrames((int)(0.4f / Frame));
        Assert.False(displayer.isVisible);
        Assert.All(Bar(), a => Assert.Equal(0f, a, 3));

        // The bet moves from index 0 to 1, so the bar comes back at 2 / 10 = 0.2; 0.6 seconds is
        // enough for it to return to full alpha.
        displayer.onBetUpPressed();
        rig.Host.RunFrames((int)(0.6f / Frame));
        Assert.True(displayer.isVisible);
        Assert.Equal(0.2f, displayer.BarValue, 4);
        Assert.All(Bar(), a => Assert.Equal(1f, a, 3));
    }

    [Fact]
    public void A_diamond_that_completes_nothing_flies_to_the_icon_and_ends_the_win_with_0_after_the_flight()
    {
        displayer.DisplayInitialState(Initial(Data()));
        var ends = new List<long>();

        displayer.DisplaySideExperience(new FVCasinoBuilderSideExperienceWin(Data(red: 1)), false, ends.Add);
        rig.Host.RunFrames(2);
        Assert.Equal(eCasinoBuilderDiamondTypes.RED, displayer.flyingGem?.shownColour);
        // The win must not be ended while the gem is under way. With the two frames above this is
        // about 4.1 seconds, and the end has to come within the next half second.
        rig.Host.RunFrames((int)(4.0f / Frame));
        Assert.Empty(ends);

        rig.Host.RunFrames((int)(0.5f / Frame));
        Assert.Equal([0L], ends);
        Assert.Null(displayer.completionPopup);
        Assert.Equal(1, displayer.shown.redProgress);
        Assert.Empty(rig.Engine.FindAll<FVCasinoBuilderGemScript>());
    }

    [Fact]
    public void A_completing_diamond_holds_the_win_in_its_popup_until_it_is_closed_and_ends_it_once()
    {
        displayer.DisplayInitialState(Initial(Data(red: 1)));
        var ends = new List<long>();

        displayer.DisplaySideExperience(new FVCasinoBuilderSideExperienceWin(Data(red: 2, won: true, premium: 1)), false, ends.Add);
        rig.Host.RunUntil(() => displayer.completionPopup != null, 200);
        var popup = displayer.completionPopup!;
        // The text already shows the new count, 2/2, while the bar still starts from the old one,
        // 1 / 2 = 0.5, and fills up from there.
        Assert.Equal(("TASK 1", "2/2", 0.5f), (popup.redTask!.Text, popup.redText!.Text, popup.BarValue));

        rig.Host.RunUntil(() => popup.winScreen != null, 100);
        Assert.Equal(1f, popup.BarValue, 3);
        Assert.DoesNotContain(ScreenManager.sharedManager.OpenScreens, s => s.Object.Name.StartsWith(Frelvik.Game.UI.Helpers.ToolkitTemplates.BLANK_SCREEN, StringComparison.Ordinal));
        popup.winScreen!.onCloseClick();
        rig.Host.RunFrames((int)(3f / Frame));
        // The next task starts at zero with its own target of 3; the two reds that filled the
        // first are not carried over. The win is still held, because closing the win screen is not
        // closing the popup.
        Assert.Equal(("TASK 2", "0/3", 0f), (popup.redTask.Text, popup.redText.Text, popup.BarValue));
        Assert.Empty(ends);

        // Closed twice on purpose: the second call must not report the win's end again.
        popup.onClose();
        popup.onClose();
        Assert.Equal([0L], ends);
    }

    [Fact]
    public void A_record_that_changes_no_colour_ends_the_win_with_0_at_once()
    {
        // The full-bar test uses 254 for a red whose tasks are all done, so going on to 255 leaves
        // nothing to show. No frame runs before the asserts, so the callback has to come within
        // the call itself.
        displayer.DisplayInitialState(Initial(FVCasinoBuilderSpinData.Of(254, 0, 0, 0)));
        var ends = new List<long>();

        displayer.DisplaySideExperience(new FVCasinoBuilderSideExperienceWin(FVCasinoBuilderSpinData.Of(255, 0, 0, 0)), false, ends.Add);

        Assert.Equal([0L], ends);
        Assert.Empty(rig.Engine.FindAll<FVCasinoBuilderGemScript>());
    }

    [Fact]
    public void Without_the_premium_coin_screen_a_completion_ends_with_input_back_and_a_logged_error()
    {
        var popup = Popup(Data(red: 2));
        // No template has this name, so the premium coin screen cannot open. The popup must still
        // move on to the next task, leave no blank screen open and report the end when closed.
        popup.diamondScreen = "NoSuchScreen";
        var ends = new List<long>();

        popup.runWinAnimation(ends.Add, 3, 1, 1, 2);
        rig.Host.RunFrames((int)(3.5f / Frame));

        Assert.Contains(rig.Lines, l => l.Message.Contains("NoSuchScreen", StringComparison.Ordinal));
        Assert.Equal(("TASK 2", "0/3"), (popup.redTask!.Text, popup.redText!.Text));
        Assert.DoesNotContain(ScreenManager.sharedManager.OpenScreens, s => s.Object.Name.StartsWith(Frelvik.Game.UI.Helpers.ToolkitTemplates.BLANK_SCREEN, StringComparison.Ordinal));
        popup.onClose();
        Assert.Equal([0L], ends);
    }

    [Fact]
    public void A_colour_whose_tasks_are_all_done_shows_a_full_bar()
    {
        // Each colour is shown by its own progress: red is full while green and blue still stand
        // at 0 of their targets.
        var popup = Popup(FVCasinoBuilderSpinData.Of(254, 6, 0, 0));

        Assert.Equal(1f, popup.redBar!.Clip!.Value.Width);
        Assert.Equal(FVCasinoBuilderMachinePopupScreen.COMPLETE_TEXT, popup.redText!.Text);
        Assert.Equal((0f, "0/6"), (popup.greenBar!.Clip!.Value.Width, popup.greenText!.Text));
        Assert.Equal("0/3", popup.blueText!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_testers_toggle_shows_only_with_the_testers_tools_and_sets_the_diamond_chance(bool tools)
    {
        if (tools)
        {
            // An entry in this slot is enough to show the button; both methods of the stub return
            // null.
            scope.Install(MachinePorts.DebugTools, new NoDebugTools());
        }

        var popup = Popup(Data());
        Assert.Equal(tools, popup.debugButton!.Object.ActiveSelf);

        // Called in both rows, since a hidden button does not disable the method itself. The flag
        // and the chance have to change together in both directions.
        popup.OnDebugToggle(true);
        Assert.Equal((true, DEBUG_CHANCE), (isDebugOn, chanceToWinDiamond));
        popup.OnDebugToggle(false);
        Assert.Equal((false, BASE_CHANCE), (isDebugOn, chanceToWinDiamond));
    }

    private FVCasinoBuilderMachinePopupScreen Popup(FVCasinoBuilderSpinData state)
    {
        var popup = rig.Engine.Templates.Instantiate(FVCasinoBuilderMachinePopupScreen.PREFAB_NAME)!.Get<FVCasinoBuilderMachinePopupScreen>()!;
        popup.setupScreen(state);
        rig.Host.RunFrames(1);
        return popup;
    }

    /// <summary>
    /// Reads the alpha of the sprites under the fill's parent, so a fade is checked on the whole
    /// bar and not just on its fill.
    /// </summary>
    private float[] Bar() => [.. displayer.barFillClippedSprite!.Object.Parent!.GetAllInChildren<Frelvik.Platform.Rendering.SpriteView>(true).Select(s => s.Tint.A)];

    /// <summary>
    /// The red count is a running total, not one spin's gain: a test shows a win by passing a
    /// record one higher than the one on display.
    /// </summary>
    private static FVCasinoBuilderSpinData Data(int red = 0, bool won = false, int premium = 0)
    {
        var data = FVCasinoBuilderSpinData.Of(red, 0, 0, 0);
        data.casinoDiamondWon = won;
        data.lifeTimePremium = premium;
        return data;
    }

    /// <summary>
    /// The grid is only a carrier: no symbols are placed on it, and the displayer takes its
    /// starting state from the attached record.
    /// </summary>
    private static ResultSet Initial(FVCasinoBuilderSpinData data)
    {
        var grid = new ResultSet(new HeightConfiguration(), new MachineTableDimensions(3, 5, [3, 3, 3, 3, 3]), new EngineLog());
        grid.AddSideExperienceResultData(data);
        return grid;
    }

    private sealed class NoDebugTools : IMachineDebugTools
    {
        public ISpinService? CreateSpinService(MachineSettings settings, MachineData data, IRandomSource random, EngineLog log) => null;

        public IMachineDebugMenu? CreateMenu(Machine machine) => null;
    }
}
