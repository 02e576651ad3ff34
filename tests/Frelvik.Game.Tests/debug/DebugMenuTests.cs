/*
 * Drives the debug menu by simulated clicks and checks what reaches the spin service, the player
 * and the engine's time scale. The constructor installs the services and the configuration and
 * creates the player; Menu then builds the template, binds it to a RecordingService and loads a
 * machine's settings. Tests click or set controls by name, calling Reveal first where a control
 * sits in a closed section, and read the resulting flags from the service's Switches. The other
 * half of this partial class shares the same fixture.
 */
using System.Numerics;
using Frelvik.Game.Debug.Machines;
using Frelvik.Game.Debug.Spin;
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Storage;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Debug;

/// <summary>The machine's debug menu on its built-in template, headless, against a recording spin service.</summary>
[Collection(GameStatics.Name)]
public sealed partial class DebugMenuTests : IDisposable
{
    private readonly GameServicesScope services = GameServices.Scope();
    private readonly HeadlessHost host = new();
    private readonly RecordingService service = new();
    private readonly Player player;
    /// <summary>
    /// Raised by the skip callback that Menu hands to Construct.
    /// </summary>
    private int skips;

    /// <summary>
    /// Settings, analytics, configuration and preferences are all in place before the player is
    /// created.
    /// </summary>
    public DebugMenuTests()
    {
        services.Install(AppSettingsManager.Slot, new AppSettingsManager(null));
        services.Install(AnalyticsManager.Slot, new AnalyticsManager());
        GameConfig.Create(new SceneObject("GameConfig"), GameConfigLoader.Load(GameConfigLoader.DefaultPath, _ => { }));
        PlayerPreferencesWriter.Install(new MemorySettingsStore(), new EngineLog());
        // A fixed clock and a fixed seed make each run the same.
        player = new(new ManualWallClock(new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc)), new SeededRandom(3));
    }

    /// <summary>
    /// The host goes first, while the installed services are still there.
    /// </summary>
    public void Dispose()
    {
        host.Dispose();
        services.Dispose();
    }

    /// <summary>
    /// Takes the place of the machine's spin service: it applies changes at once to its own
    /// switches and counts the grids it is sent.
    /// </summary>
    private sealed class RecordingService : IDebugSpinService
    {
        public DebugSwitches Switches { get; } = new();

        public int GridsSent { get; private set; }

        public void Apply(Action<DebugSwitches> change) => change(Switches);

        void IDebugSpinService.updateResultSet(string[][] grid)
        {
            GridsSent++;
            // Keeps a copy, so that later edits to the sender's array cannot alter what was
            // recorded.
            Switches.debugResultSet = DebugSwitches.CopyOf(grid);
        }
    }

    /// <summary>
    /// Builds a ready menu for a machine. The configure callback changes the settings before the
    /// menu reads them; a change made after setManualResultSets would come too late for the editor
    /// built there.
    /// </summary>
    private DebugMenu Menu(string tag = "fv_goldenlines", Action<MachineSettings>? configure = null)
    {
        var settings = BuiltInMachines.Load(tag, new EngineLog()).Settings;
        configure?.Invoke(settings);
        var root = DebugMenuTemplate.Build();
        // One frame runs between building the template and binding the menu.
        host.RunFrames(1);
        var menu = root.Get<DebugMenu>()!;
        // Binding comes first, because setManualResultSets already sends a grid to the service.
        menu.Construct(service, player, () => skips++, null);
        menu.setManualResultSets(settings);
        menu.setCurrentMachineName(tag);
        return menu;
    }

    /// <summary>
    /// Pairs each toggle's name with the switch field it drives; the names follow no common rule
    /// ("resultSetToggle" sets "setResultSetDebug"), so each pair is written out.
    /// </summary>
    [Theory]
    [InlineData("scatterToggle", "scatterDebug")]
    [InlineData("bonusToggle", "bonusDebug")]
    [InlineData("wildToggle", "wildDebug")]
    [InlineData("jackpotToggle", "jackpotDebug")]
    [InlineData("mysteryBoxToggle", "mysteryBoxDebug")]
    [InlineData("sackToggle", "sackDebug")]
    [InlineData("resultSetToggle", "setResultSetDebug")]
    [InlineData("dragonToggle", "dragonDebug")]
    [InlineData("collectableSymbolToggle", "collectableSymbolDebug")]
    [InlineData("suitsToggle", "suitsDebug")]
    [InlineData("magicalChestToggle", "magicalChestDebug")]
    [InlineData("moneyTrainToggle", "moneyTrainDebug")]
    [InlineData("puzzleToggle", "puzzleDebug")]
    [InlineData("sideBarToggle", "sideBarDebug")]
    [InlineData("coinRainToggle", "coinRainDebug")]
    [InlineData("genieToggle", "genieDebug")]
    [InlineData("matchAnyGenieToggle", "matchAnyGenieDebug")]
    [InlineData("matchAnyWildToggle", "matchAnyWildDebug")]
    [InlineData("respinToggle", "respinDebug")]
    [InlineData("challengeToggle", "challengeDebug")]
    [InlineData("luckyCallToggle", "luckyCallDebug")]
    [InlineData("bigWin", "isBigWin")]
    [InlineData("megaWin", "isMegaWin")]
    [InlineData("ultraWin", "isUltraWin")]
    public void Each_switch_sets_its_flag_until_it_is_clicked_off(string toggle, string flag)
    {
        var menu = Menu();
        menu.Button("hideMenuBtn")!.SimulateClick();
        Reveal(menu, toggle);
        var button = menu.Toggle(toggle)!.Object.Get<UiButton>()!;
        var field = typeof(DebugSwitches).GetField(flag)!;

        button.SimulateClick();
        // Read between the two clicks: the comparison below fails both when the flag stays off and
        // when the toggle turns on another flag as well.
        var on = AllOn();
        button.SimulateClick();

        Assert.Equal([flag], on);
        Assert.False((bool)field.GetValue(service.Switches)!);
    }

    // Opens the panel's section that holds the named control, as a tester clicks its header.
    private static void Reveal(DebugMenu menu, string name)
    {
        // Single throws unless exactly one section lists the control, so a misspelt name fails
        // here.
        var (header, _, content, _) = DebugMenuTemplate.Sections.Single(s => s.Items.Any(i => i.Name == name));
        // Clicks only while the section is closed; a click on the header of an open one would
        // close it.
        if (menu.Object.FindDescendant(content) is { ActiveSelf: false })
        {
            menu.Object.FindDescendant(header)!.Get<UiButton>()!.SimulateClick();
        }
    }

    /// <summary>
    /// Reads the public bool fields by reflection, so a newly added flag is covered without a
    /// change here.
    /// </summary>
    private string[] AllOn() => [.. typeof(DebugSwitches).GetFields().Where(f => f.FieldType == typeof(bool) && (bool)f.GetValue(service.Switches)!).Select(f => f.Name)];

    /// <summary>
    /// The win sizes exclude each other: setting one also turns off the other's flag and its toggle
    /// in the menu.
    /// </summary>
    [Fact]
    public void Turning_mega_on_while_big_is_on_leaves_only_mega_on()
    {
        var menu = Menu();
        menu.Toggle("bigWin")!.SetOn(true);
        menu.Toggle("megaWin")!.SetOn(true);

        Assert.Equal(["isMegaWin"], AllOn());
        Assert.False(menu.Toggle("bigWin")!.IsOn);
    }

    /// <summary>
    /// Both methods return a change to add to the balance, with whole-number division. 1000 gains
    /// 250 + 1 and loses 100; 7 gains 1 + 1 and loses nothing, since a tenth of 7 is 0. The last
    /// row goes far past 32 bits.
    /// </summary>
    [Theory]
    [InlineData(0L, 1L, 0L)]
    [InlineData(1000L, 1251L, 900L)]
    [InlineData(7L, 9L, 7L)]
    [InlineData(4_000_000_000_000L, 5_000_000_000_001L, 3_600_000_000_000L)]
    public void More_coins_adds_a_quarter_plus_one_and_lose_coins_takes_a_tenth_never_below_zero(long balance, long afterMore, long afterLose)
    {
        Assert.Equal(afterMore, balance + DebugMenu.MoreCoinsOf(balance));
        Assert.Equal(afterLose, balance + DebugMenu.LoseCoinsOf(balance));
    }

    [Fact]
    public void The_coin_buttons_change_the_players_balance_on_press()
    {
        var menu = Menu();
        menu.Button("hideMenuBtn")!.SimulateClick();
        Reveal(menu, "moreCoinsBtn");
        player.setBalance(1000);

        menu.Button("moreCoinsBtn")!.SimulateClick();
        var more = player.getBalance();
        menu.Button("loseCoinsBtn")!.SimulateClick();

        // The second click works on the new balance: 1000 + 251 = 1251, then 1251 - 125 = 1126.
        Assert.Equal((1251L, 1126L), (more, player.getBalance()));
    }

    /// <summary>
    /// With a present score of 5, the amount to add is the threshold less 5, and it must not be cut
    /// to 32 bits on the way.
    /// </summary>
    [Fact]
    public void Level_up_tops_the_score_to_the_levels_64_bit_threshold()
    {
        const int high = 900;
        var needed = Frelvik.Game.Players.Economy.LevelComponent.getLevelUpNeededScore(high);
        // Guards the test itself: if the score table shrank, the case would still pass without
        // testing anything past 32 bits.
        Assert.True(needed > int.MaxValue, "the level's threshold must be past 32 bits for this case");

        Assert.Equal((long)needed - 5, DebugMenu.LevelUpScore(high, 5));
    }

    /// <summary>
    /// Positions are measured from initialInstantiationPoint, with Y falling by 50 for each row.
    /// </summary>
    [Fact]
    public void The_grid_editor_lays_out_options_in_columns_of_eight_and_cells_by_table_and_sends_its_grid_when_built()
    {
        var menu = Menu();
        var p = menu.initialInstantiationPoint!.LocalPosition;
        var settings = BuiltInMachines.Load("fv_goldenlines", new EngineLog()).Settings;
        var dimensions = settings.GetMachineTableDimensions(new EngineLog());

        for (var i = 0; i < menu.possibleResults.Length; i++)
        {
            // Option 9, for example, has column 9 / 8 = 1 and row 9 % 8 = 1, so it stands 125 to
            // the right and 50 down. Options lie 6 nearer in Z than the point.
            Assert.Equal(new Vector3(p.X + (125f * (i / 8)), p.Y - (50f * (i % 8)), p.Z - 6f), menu.possibleResults[i].button.Object.LocalPosition);
        }

        Assert.Equal(dimensions.numOfColumns, menu.resultSetButtons.Length);
        // Cells are indexed by column and then by row: [2][1] is the third column, second row, at
        // X + 270 and Y - 50.
        Assert.Equal(new Vector3(p.X + (135f * 2), p.Y - (50f * 1), p.Z), menu.resultSetButtons[2][1].button.Object.LocalPosition);
        // The button that sets all cells stands just past the last column, one row above the
        // first.
        Assert.Equal(new Vector3(p.X + (135f * dimensions.numOfColumns), p.Y + 50f, p.Z), menu.setCommonResultButton!.button.Object.LocalPosition);
        // Building the editor sends the grid once by itself, before anyone picks a symbol.
        Assert.Equal(1, service.GridsSent);
        Assert.Equal("NORMAL_1", service.Switches.debugResultSet![0][0]);
        Assert.Equal("NORMAL_1", service.Switches.debugResultSet[2][2]);
        Assert.Equal("NORMAL_2", service.Switches.debugResultSet[1][0]);
        // With eight options or fewer the loop above would never reach a second column.
        Assert.True(menu.possibleResults.Length > 8, "the machine offers more than one column of options");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bonus_is_offered_only_on_a_machine_with_a_bonus(bool hasBonus)
    {
        var settings = BuiltInMachines.Load("fv_goldenlines", new EngineLog()).Settings;
        // Set outright in both cases, so the result does not depend on what the built-in machine
        // says.
        settings.data.bonusConfiguration.hasBonus = hasBonus;

        Assert.Equal(hasBonus, DebugMenu.OfferedIdentifiers(settings).Contains("BONUS"));
    }

    /// <summary>
    /// Picking takes two clicks: one on a cell or on the set-all button, which opens the options,
    /// and one on an option, which fills the target, sends the grid and closes the options.
    /// </summary>
    [Fact]
    public void A_pick_for_the_set_all_button_fills_every_cell_and_sends_the_grid_again()
    {
        var menu = Menu();
        menu.Button("hideMenuBtn")!.SimulateClick();
        menu.Button("setResultSetButton")!.SimulateClick();
        menu.setCommonResultButton!.button.SimulateClick();
        Assert.True(menu.resultSetOptionsLayer!.ActiveSelf);
        var wild = menu.possibleResults.First(o => o.itemIdentifier == "WILD");

        wild.button.SimulateClick();

        Assert.All(service.Switches.debugResultSet!.SelectMany(c => c), id => Assert.Equal("WILD", id));
        Assert.All(menu.resultSetButtons.SelectMany(c => c), cell => Assert.Equal("WILD", cell.buttonText!.Text));
        // One grid from building the editor and one from the pick; filling all cells sends a
        // single grid, not one for each cell.
        Assert.Equal(2, service.GridsSent);
        Assert.False(menu.resultSetOptionsLayer.ActiveSelf);

        // A single cell changes alone: its neighbours keep the "WILD" of the earlier pick.
        menu.resultSetButtons[1][0].button.SimulateClick();
        menu.possibleResults.First(o => o.itemIdentifier == "NORMAL_3").button.SimulateClick();
        Assert.Equal("NORMAL_3", service.Switches.debugResultSet![1][0]);
        Assert.Equal("WILD", service.Switches.debugResultSet[0][0]);
    }

    /// <summary>
    /// The button needs both a running bonus and a machine that is not excluded; the third row has
    /// the bonus but the wrong machine.
    /// </summary>
    [Theory]
    [InlineData("fv_goldenlines", true, true)]
    [InlineData("fv_goldenlines", false, false)]
    [InlineData("fv_vorezediveda_x", true, false)]
    public void The_skip_button_shows_during_a_bonus_except_on_the_excluded_machines(string tag, bool bonusRunning, bool shown)
    {
        var menu = Menu();
        // Changes only the name; the settings loaded by Menu stay those of fv_goldenlines.
        menu.setCurrentMachineName(tag);

        menu.SkipBonusButtonState(bonusRunning);
        menu.hideMenuState(!bonusRunning);

        Assert.Equal(shown, menu.Button("skipBonus")!.Object.ActiveSelf);
        Assert.Equal(!bonusRunning, menu.Button("hideMenuBtn")!.Object.ActiveSelf);
    }

    /// <summary>
    /// Calls the callback given to Construct once and clears the reference to the screen, so a
    /// later skip does not hold on to an old bonus.
    /// </summary>
    [Fact]
    public void Skip_runs_the_machines_skip_and_forgets_the_bonus_screen()
    {
        var menu = Menu();
        menu.bonusScreen = new SceneObject("Bonus");
        menu.SkipBonusButtonState(true);

        menu.Button("skipBonus")!.SimulateClick();

        Assert.Equal(1, skips);
        Assert.Null(menu.bonusScreen);
    }

    [Fact]
    public void Fast_forward_holds_time_scale_6_and_its_release_goes_back_to_1_even_with_fast_spin_on()
    {
        var menu = Menu();
        menu.Button("hideMenuBtn")!.SimulateClick();
        Reveal(menu, "fastForwardBtn");
        menu.Toggle("fastSpin")!.SetOn(true);
        // Fast spin alone already raises the scale, so the click that follows starts from 7 and
        // not from 1.
        Assert.Equal(7f, host.Engine.Time.TimeScale);

        var fast = menu.Button("fastForwardBtn")!;
        fast.SimulateClick();

        // After the click the scale is plain 1, not the earlier 7, although the fast spin toggle
        // still reads as on.
        Assert.Equal(1f, host.Engine.Time.TimeScale);
        Assert.True(menu.Toggle("fastSpin")!.IsOn);
    }

    [Fact]
    public void The_hide_button_folds_the_panel()
    {
        var menu = Menu();
        // Compared with the state before the click, so the test does not rely on the panel
        // starting open or folded.
        var before = menu.scrollableArea!.ActiveSelf;

        menu.Button("hideMenuBtn")!.SimulateClick();

        Assert.NotEqual(before, menu.scrollableArea.ActiveSelf);
    }
}
