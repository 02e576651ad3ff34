/*
 * Checks how the HUD turns button clicks into events and how it switches its buttons between
 * spinning and idle. Tests simulate clicks and collect what is raised in a list, so the order and
 * the absence of extra events are checked together. setButtonsToInSpinState locks the buttons with
 * true and restores them with false, using the bet states stored earlier and whether auto-spin is
 * shown. Later tests cover the gamble button, the text for each way of paying and the vertical HUD
 * with its separate auto-spin toggle.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.SpinButtons;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.PayTables;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Machines;

/// <summary>The built-in HUD: its buttons become the stage's events, and a spin locks and then restores them with the sprites of each state.</summary>
[Collection(GameStatics.Name)]
public sealed class MachineGUITests
{
    // Each button of the template, the sprite it shows during a spin and the one after it.
    public static TheoryData<string, string, string> InSpinSprites() => new()
    {
        { nameof(MachineGUI.openStoreButton), "Bt_buy00", "Bt_buy01" },
        { nameof(MachineGUI.settingsButton), "Bt_settings-00", "Bt_settings-01" },
        { nameof(MachineGUI.moreGamesButton), "Bt_more_games-00", "Bt_more_games-01" },
        { nameof(MachineGUI.betDownButton), "Bt_minus-00", "Bt_minus-01" },
        { nameof(MachineGUI.betUpButton), "Bt_plus-00", "Bt_plus-01" },
        { nameof(MachineGUI.maxBetButton), "Bt_max_bet-00", "Bt_max_bet-01" },
        { nameof(MachineGUI.payTableButton), "Bt_info-00", "Bt_info-01" },
    };

    [Theory]
    [MemberData(nameof(InSpinSprites))]
    public void A_spin_disables_each_button_with_its_00_sprite_and_its_end_restores_the_01_sprite(string button, string during, string after)
    {
        using var rig = new HudRig();
        // Looked up by property name, so one test body serves all the rows; the names come from
        // nameof and follow a rename.
        var target = (UiButton)typeof(MachineGUI).GetProperty(button)!.GetValue(rig.Hud)!;
        // The end of a spin gives a bet button its stored state back, so bet-down must be stored
        // as on for its row to expect the 01 sprite.
        rig.Hud.setBetDownButtonState(true);

        rig.Hud.setButtonsToInSpinState(true, MachineType.SPIN, enableStopSpin: true);
        Assert.Equal((false, during), (target.Enabled, HudRig.SpriteOf(target)));

        rig.Hud.setButtonsToInSpinState(false, MachineType.SPIN, enableStopSpin: true);
        Assert.Equal((true, after), (target.Enabled, HudRig.SpriteOf(target)));
    }

    /// <summary>
    /// A plain spin machine stays live when stopping is allowed. The cascade row is dead despite
    /// the same flag, and the classic row is live without it because auto-spin runs, which also
    /// brings the stop sprite.
    /// </summary>
    [Theory]
    [InlineData(MachineType.SPIN, true, false, true, SpinButton.ENABLED_SPRITE)]
    [InlineData(MachineType.SPIN, false, false, false, SpinButton.DISABLED_SPRITE)]
    [InlineData(MachineType.CASCADE, true, false, false, SpinButton.DISABLED_SPRITE)]
    [InlineData(MachineType.CLASSIC, false, true, true, SpinButton.STOP_SPRITE)]
    public void The_spin_button_stays_live_during_a_spin_only_as_a_stop_button_or_in_auto_spin(MachineType type, bool stopSpin, bool autoSpin, bool live, string sprite)
    {
        using var rig = new HudRig();
        if (autoSpin)
        {
            rig.Hud.showAutoSpin();
        }

        rig.Hud.setButtonsToInSpinState(true, type, stopSpin);

        var spin = rig.Hud.spinButton!.UIButton!;
        // The reels area starts and stops spins as well, so it must be live exactly when the
        // button is.
        Assert.Equal((live, live), (spin.Enabled, rig.Hud.reelsSpinButton!.Enabled));
        Assert.Equal(sprite, HudRig.SpriteOf(spin));
        rig.Hud.setButtonsToInSpinState(false, type, stopSpin);
        // After the spin every row ends on the normal enabled sprite, the auto-spin row included.
        Assert.Equal((true, SpinButton.ENABLED_SPRITE), (spin.Enabled, HudRig.SpriteOf(spin)));
    }

    [Fact]
    public void In_auto_spin_the_products_spin_button_is_the_stop_button_with_its_02_sprite()
    {
        using var rig = new HudRig();
        var spinObject = rig.Hud.spinButton!.Object;
        // Taken before the old component is destroyed, because the replacement works on the same
        // UiButton.
        var ui = spinObject.Get<UiButton>()!;
        rig.Engine.Destroy(spinObject.Get<SpinButton>()!);
        // The HUD's reference has to be replaced too, or it would go on using the destroyed
        // component.
        rig.Hud.spinButton = spinObject.Add(new FVSpinButton { UIButton = ui });
        // Turned off first, so being enabled at the end can only come from the calls that follow.
        rig.Hud.DisableSpinButton();
        rig.Hud.showAutoSpin();

        rig.Hud.setButtonsToInSpinState(true, MachineType.SPIN, enableStopSpin: false);

        Assert.Equal((true, SpinButton.STOP_SPRITE, true), (ui.Enabled, HudRig.SpriteOf(ui), rig.Hud.spinButton.isAutoSpinShown));
    }

    [Fact]
    public void Leaving_a_spin_restores_the_bet_buttons_stored_states_until_bet_changes_are_locked()
    {
        using var rig = new HudRig();
        var hud = rig.Hud;
        // Stores "off" for bet-up, with its lock shown, and "on" for bet-down; the spin in between
        // must bring back exactly this pair.
        hud.setBetUpButtonState(false, displayLock: true);
        hud.setBetDownButtonState(true);
        hud.setButtonsToInSpinState(true, MachineType.SPIN, true);
        hud.setButtonsToInSpinState(false, MachineType.SPIN, true);
        Assert.Equal((false, "Bt_plus-00", true, true), (hud.betUpButton!.Enabled, HudRig.SpriteOf(hud.betUpButton), hud.betDownButton!.Enabled, hud.betLockObject!.ActiveSelf));

        hud.setBetChangesDisabled();
        // Asks for bet-up to be on after bet changes were locked; the lock must win over this
        // stored state.
        hud.setBetUpButtonState(true, false);
        hud.setButtonsToInSpinState(true, MachineType.SPIN, true);
        hud.setButtonsToInSpinState(false, MachineType.SPIN, true);

        // The lock holds only bet-up and bet-down. Max bet comes back enabled with its ON sprite.
        Assert.Equal((false, false, true), (hud.betUpButton.Enabled, hud.betDownButton.Enabled, hud.maxBetButton!.Enabled));
        Assert.Equal(MachineGUI.SPRITE_MAX_BET_ON, HudRig.SpriteOf(hud.maxBetButton));
    }

    [Theory]
    [InlineData(nameof(MachineGUI.betUpButton), nameof(MachineGUI.onBetUpPressed))]
    [InlineData(nameof(MachineGUI.betDownButton), nameof(MachineGUI.onBetDownPressed))]
    [InlineData(nameof(MachineGUI.maxBetButton), nameof(MachineGUI.onMaxBetPressed))]
    [InlineData(nameof(MachineGUI.moreGamesButton), nameof(MachineGUI.onMoreGamesPressed))]
    [InlineData(nameof(MachineGUI.openStoreButton), nameof(MachineGUI.onOpenStorePressed))]
    [InlineData(nameof(MachineGUI.settingsButton), nameof(MachineGUI.onSettingsPressed))]
    [InlineData(nameof(MachineGUI.payTableButton), nameof(MachineGUI.onPayTableButtonPressed))]
    public void Each_button_click_raises_its_event_once(string button, string raised)
    {
        // With this setting on, the max bet button would raise a spin as well and its row would
        // hear two events.
        using var rig = new HudRig(configure: s => s.data.should_spin_on_max_bet_pressed = false);
        var heard = new List<string>();
        // Listens to all parameterless events by reflection, so a button wired to a wrong or
        // second one of them is noticed, including events added later.
        foreach (var info in typeof(MachineGUI).GetEvents().Where(e => e.EventHandlerType == typeof(Action)))
        {
            info.AddEventHandler(rig.Hud, (Action)(() => heard.Add(info.Name)));
        }

        // This event carries a speed and so is not among those found above; it is added by hand to
        // catch an unwanted spin.
        rig.Hud.onSpinPressed += _ => heard.Add(nameof(MachineGUI.onSpinPressed));
        ((UiButton)typeof(MachineGUI).GetProperty(button)!.GetValue(rig.Hud)!).SimulateClick();

        // The list must hold this one name: a missing, doubled or additional event fails.
        Assert.Equal([raised], heard);
    }

    [Fact]
    public void A_spin_from_the_reels_area_or_with_spin_on_max_bet_carries_the_chosen_speed_and_first_places_the_captions()
    {
        using var rig = new HudRig(configure: s => s.data.should_spin_on_max_bet_pressed = true);
        var heard = new List<string>();
        rig.Hud.onMaxBetPressed += () => heard.Add("max bet");
        rig.Hud.onSpinPressed += speed => heard.Add("spin " + speed);
        // Chooses quick speed first, so the spins below show that the speed is taken from the
        // toggle and not from a default.
        rig.Hud.spinButton!.btn_quick!.Object.Get<UiButton>()!.SimulateClick();
        Assert.True(rig.Hud.isFirstSpin);

        // The first spin clears isFirstSpin and has the button place its captions, whichever
        // control started it.
        rig.Hud.reelsSpinButton!.SimulateClick();
        rig.Hud.maxBetButton!.SimulateClick();

        // Max bet must be reported before its spin, so that a listener can raise the bet before
        // the spin starts.
        Assert.Equal(["spin QUICK", "max bet", "spin QUICK"], heard);
        Assert.Equal((false, true), (rig.Hud.isFirstSpin, rig.Hud.spinButton.isTextPositionsUpdated));
    }

    [Fact]
    public void The_hold_and_stop_of_the_spin_button_reach_the_stage_as_auto_spin_events()
    {
        using var rig = new HudRig();
        var heard = new List<string>();
        rig.Hud.onAutoSpin += () => heard.Add("auto");
        rig.Hud.onAutoSpinStopped += () => heard.Add("stopped");
        rig.Hud.onSpinSpeedChanged += speed => heard.Add("speed " + speed);

        // Invokes the button's delegates directly: only the forwarding to the HUD's events is
        // tested, without the timing of a hold.
        rig.Hud.spinButton!.onAutoSpin!.Invoke();
        rig.Hud.spinButton.stopAutoSpin!.Invoke();
        rig.Hud.spinButton.btn_quick!.Object.Get<UiButton>()!.SimulateClick();

        Assert.Equal(["auto", "stopped", "speed QUICK"], heard);
    }

    [Fact]
    public void The_gamble_button_opens_one_gamble_per_enable_and_goes_out_when_pressed()
    {
        using var rig = new HudRig(configure: s => s.data.enable_gamble = true);
        var gambles = 0;
        rig.Hud.onGambleButtonPressed += () => gambles++;
        var button = rig.Hud.gambleButton!.UIButton!;
        // The gamble button starts disabled, so this click must open nothing.
        button.SimulateClick();
        Assert.Equal((0, false), (gambles, button.Enabled));

        rig.Hud.EnableGambleButton();
        // The first click uses up the enable and puts the button out, so the second is ignored.
        // Enabling again allows one more, which makes two gambles from four clicks after the first
        // enable call... counted as 1 + 0 + 1.
        button.SimulateClick();
        button.SimulateClick();
        rig.Hud.EnableGambleButton();
        button.SimulateClick();

        Assert.Equal((2, false, MachineGUI.SPRITE_GAMBLE_OFF), (gambles, button.Enabled, HudRig.SpriteOf(button)));
    }

    // How the machine pays, its layout, the shortest run its pay data pays (match any; 0: none) → the lines box's caption and value, and the message of a bet change
    [Theory]
    [InlineData(CalculationType.LINES, MachineTableType.TABLE_3X5, 0, "LINES", "25", "PLAYING 25 LINES")]
    [InlineData(CalculationType.WAYS, MachineTableType.TABLE_3X5, 0, "WAYS", "243", "PLAYING 243 WAYS")]
    [InlineData(CalculationType.WAYS, MachineTableType.TABLE_5X6, 0, "WAYS", "15,625", "PLAYING 15,625 WAYS")]
    [InlineData(CalculationType.MATCH_ANY, MachineTableType.TABLE_6X6, 3, "MATCH", "3+", "MATCH 3 OR MORE TO WIN")]
    [InlineData(CalculationType.MATCH_ANY, MachineTableType.TABLE_3X5, 4, "MATCH", "4+", "MATCH 4 OR MORE TO WIN")]
    [InlineData(CalculationType.MATCH_ANY, MachineTableType.TABLE_6X6, 0, "MATCH", "ANY", "MATCH ANY TO WIN")]
    public void Ways_and_match_any_machines_show_what_they_play_where_a_lines_machine_shows_its_lines(CalculationType pays, MachineTableType table, int shortestRun, string caption, string value, string message)
    {
        // Ways are rows to the power of columns: TABLE_3X5 gives 3^5 = 243 and TABLE_5X6 gives 5^6
        // = 15,625. Match-any machines show the shortest paying run from the pay data instead.
        using var rig = new HudRig(configure: s =>
        {
            s.data.calculationType = pays;
            s.data.machineTableType = table;
            // The rows with 0 leave the pay data alone; for the match-any row this leads to "ANY".
            if (shortestRun > 0)
            {
                // A longer run for another kind, and a kind whose row pays none, leave the shortest.
                s.payTableData.useTableData = true;
                // With 3 the MIN_MATCH rows hold 4, 3 and 0. The 0 pays nothing and is passed
                // over, so 3 is the least and the box reads "3+".
                s.payTableData.data =
                [
                    new(OddsData.SYMBOLS.NORMAL_1, [shortestRun + 1], PayTableValue.PayTableValueType.MIN_MATCH),
                    new(OddsData.SYMBOLS.NORMAL_2, [shortestRun], PayTableValue.PayTableValueType.MIN_MATCH),
                    new(OddsData.SYMBOLS.NORMAL_3, [0], PayTableValue.PayTableValueType.MIN_MATCH),
                    new(OddsData.SYMBOLS.NORMAL_2, [4, 8], PayTableValue.PayTableValueType.BET_MULTIPLIER),
                ];
            }
        });

        // Only the lines row may show this 25; the other machines must keep their own value in the
        // same label.
        rig.Hud.setLines(25);
        // A bet change is what brings up the message compared below.
        rig.Hud.betUpPress();

        Assert.Equal((caption, value, message), (rig.Hud.m_LinesCaptionLabel!.Text, rig.Hud.LineLabel!.Text, rig.Hud.m_messageLabel!.Text));
    }

    [Fact]
    public void A_feature_that_opens_ways_sets_the_ways_a_ways_machine_shows_and_none_a_lines_machine_shows()
    {
        // Two HUDs get the same call, and only the calculation type differs; the second keeps the
        // default settings and must go on showing its 25 lines.
        using var ways = new HudRig(configure: s => s.data.calculationType = CalculationType.WAYS);
        using var lines = new HudRig();
        lines.Hud.setLines(25);

        ways.Hud.setWays(7_776);
        lines.Hud.setWays(7_776);

        Assert.Equal(("WAYS", "7,776"), (ways.Hud.m_LinesCaptionLabel!.Text, ways.Hud.LineLabel!.Text));
        Assert.Equal(("LINES", "25"), (lines.Hud.m_LinesCaptionLabel!.Text, lines.Hud.LineLabel!.Text));
    }

    [Fact]
    public void The_vertical_hud_ignores_spin_presses_while_its_toggle_runs_auto_spin()
    {
        using var rig = new HudRig(vertical: true);
        // The auto-spin toggle is a member of the vertical HUD, hence the cast.
        var hud = (MachineGUIVertical)rig.Hud;
        var heard = new List<string>();
        hud.onAutoSpin += () => heard.Add("auto");
        hud.onAutoSpinStopped += () => heard.Add("stopped");
        hud.onSpinPressed += _ => heard.Add("spin");
        var toggle = hud.AutoSpinBtn!;

        toggle.UIButton!.SimulateClick();
        // Must raise nothing while auto-spin runs: the expected list has no "spin" between "auto"
        // and "stopped".
        hud.spinButton!.UIButton!.SimulateClick();
        Assert.Equal((AutoSpinButton.PRESSED_SPRITE, true), (HudRig.SpriteOf(toggle.UIButton), toggle.AutoSpinParticles!.IsPlaying));
        hud.setButtonsToInSpinState(true, MachineType.SPIN, false);
        // The toggle has to stay enabled during a spin while auto-spin runs, as it is the control
        // that stops it.
        Assert.True(toggle.UIButton.Enabled);
        toggle.UIButton.SimulateClick();
        hud.setButtonsToInSpinState(false, MachineType.SPIN, false);
        // A second spin, now with auto-spin off, must disable the toggle like the other buttons.
        hud.setButtonsToInSpinState(true, MachineType.SPIN, false);
        Assert.Equal((false, AutoSpinButton.DISABLED_SPRITE), (toggle.UIButton.Enabled, HudRig.SpriteOf(toggle.UIButton)));
        hud.setButtonsToInSpinState(false, MachineType.SPIN, false);
        // The same click as before is accepted now that auto-spin has stopped and the spin is
        // over, giving the single "spin".
        hud.spinButton.UIButton.SimulateClick();

        Assert.Equal(["auto", "stopped", "spin"], heard);
        Assert.Equal(AutoSpinButton.RELEASED_SPRITE, HudRig.SpriteOf(toggle.UIButton));
    }
}
