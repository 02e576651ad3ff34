/*
 * Checks the settings drop-down attached to a machine HUD, and the machine data and templates of
 * the Durmast twins. The menu tests build a small HUD through the Menu helper, click the menu's
 * buttons, run the rig's clock for the slide or log-out to finish, and read the menu's state or
 * the events raised on the HUD. The twin test needs no HUD: it loads each twin's settings and
 * looks up the names they give in the engine's templates.
 */
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Skins.Durmast.Machines;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Tests.Skins.Durmast;

/// <summary>The Durmast settings drop-down on a twin's HUD and the twins' switches: the badge, open and close, the entries, and the pieces each twin names.</summary>
[Collection(GameStatics.Name)]
public sealed class DurmastSettingsMenuTests
{
    // count → badge shown, text
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(-3, false, "-3")]
    [InlineData(12, true, "12")]
    public void The_inbox_badge_shows_only_for_a_positive_count(int count, bool shown, string text)
    {
        using var rig = new DurmastRig();
        var (menu, _) = Menu(rig);
        // The text is written for hidden counts too: 0 and -3 still give "0" and "-3", and only
        // the holder is switched off.
        menu.setInboxCount(count);

        Assert.Equal((shown, text), (menu.inboxMessageHolder!.ActiveSelf, menu.inboxMessageText!.Text));
    }

    [Fact]
    public void The_settings_button_slides_the_menu_out_and_the_background_slides_it_back_and_the_entries_reach_the_hud()
    {
        using var rig = new DurmastRig();
        var (menu, hud) = Menu(rig);
        var raised = new List<string>();
        // The listeners sit on the HUD, not on the menu, so each entry must pass its click on to
        // the HUD to be noted.
        hud.onSettingsPressed += () => raised.Add("settings");
        hud.onContactUsPressed += () => raised.Add("contact");
        hud.onFanPagePressed += () => raised.Add("fan");
        hud.onInboxPressed += () => raised.Add("inbox");
        // The link has to hold both ways: the menu takes over the settings button, and the HUD
        // knows this menu as its drop-down.
        Assert.True(menu.hasOverrideSettingsButton);
        Assert.Same(hud.dropDownGUIMenu, menu);

        menu.settingsButton!.SimulateClick();
        // 0.3 seconds are six frames of the rig, enough for the slide to reach its exact end
        // position.
        rig.Run(0.3);
        Assert.False(menu.settingDropDownClosed);
        Assert.Equal(DurmastSlotsSettingsDropDownMenu.OpenPosition, menu.menuWrapper!.LocalPosition);
        Assert.True(menu.backgroundCloseButton!.Object.ActiveSelf);

        // The entries are clicked while the menu is open, and the background closes it last, with
        // no frame between the clicks.
        menu.settingsScreenButton!.SimulateClick();
        menu.contactUsButton!.SimulateClick();
        menu.fanPageButton!.SimulateClick();
        menu.inboxButton!.SimulateClick();
        menu.backgroundCloseButton.SimulateClick();
        rig.Run(0.3);

        Assert.True(menu.settingDropDownClosed);
        Assert.Equal(DurmastSlotsSettingsDropDownMenu.ClosedPosition, menu.menuWrapper.LocalPosition);
        Assert.False(menu.backgroundCloseButton.Object.ActiveSelf);
        // Contains leaves the order and the number of events open; the test asks only that each
        // entry got through.
        Assert.Contains("settings", raised);
        Assert.Contains("contact", raised);
        Assert.Contains("fan", raised);
        Assert.Contains("inbox", raised);
    }

    [Fact]
    public void The_facebook_entry_logs_out_while_logged_in_and_its_icon_follows_the_log_in_state()
    {
        using var rig = new DurmastRig();
        // The manager has to be installed before the menu is built, so that the first icon already
        // reflects the log-in. The icon names what a click will do, so it shows the log-out sprite
        // while logged in.
        var facebook = rig.Facebook(loggedIn: true);
        var (menu, _) = Menu(rig);
        Assert.Equal(DurmastSlotsSettingsDropDownMenu.LOG_OUT_FB, menu.faceBookIcon!.Sprite);

        menu.faceBookButton!.SimulateClick();
        rig.Run(0.2);

        Assert.False(facebook.isLoggedIn());
        Assert.Equal(DurmastSlotsSettingsDropDownMenu.LOG_IN_FB, menu.faceBookIcon.Sprite);
    }

    [Fact]
    public void Each_durmast_twin_switches_on_its_pieces_and_every_piece_it_names_is_registered_under_its_tag()
    {
        using var rig = new DurmastRig();
        // The rig registers the machine pieces under its own tag only; this call brings in those
        // of the twins checked below.
        DurmastMachineTemplates.Register(rig.Engine);
        var twins = BuiltInMachines.TwinsOf(BuiltInMachines.DURMAST_APP_ID).ToList();
        Assert.Equal(3, twins.Count);
        foreach (var twin in twins)
        {
            // Loaded from the twin's real settings, so a switch or prefab name changed there is
            // caught here. The tag goes with each assertion to tell which twin failed.
            var data = BuiltInMachines.Load(twin.Tag, new EngineLog()).Settings.data;
            Assert.True(data.hasScatterBuildup && data.hasCustomFreeSpinsContainer && data.useSmallFiveOfAKindScreen && data.levelUpConfiguration.useSmallUnlockPopup, twin.Tag);
            // The first five names come from the twin's data and may differ between twins; the
            // other four are fixed names that every twin must have.
            string[] names =
            [
                data.fiveOfAKindPrefabName!, data.sixOfAKindPrefabName!, data.winScreensDefinitions.bigWinScreen.mainPrefab!,
                data.winScreensDefinitions.megaWinScreen.mainPrefab!, data.winScreensDefinitions.ultraWinScreen.mainPrefab!,
                "ScatterBuildupExecutor", "SmallStageUnlock", "FirstTimeExperience", "JackpotWinScreen",
            ];
            Assert.All(names, n => Assert.True(rig.Engine.Templates.Contains(n, twin.Tag), twin.Tag + ": " + n));
        }
    }

    /// <summary>
    /// Builds a HUD with a settings button, hangs the Durmast menu on it and returns both once they
    /// have started.
    /// </summary>
    private static (DurmastSlotsSettingsDropDownMenu Menu, MachineGUI Hud) Menu(DurmastRig rig)
    {
        var root = new SceneObject("HUD");
        var settings = new SceneObject("SettingsButton", root);
        settings.Add(new Frelvik.Platform.Input.BoxCollider());
        // The HUD stays inactive while it is wired, so nothing on it starts before the menu is
        // attached. The two frames after it is switched on let the pieces start before a test
        // clicks them.
        root.SetActive(false);
        var hud = root.Add(new MachineGUI { settingsButton = settings.Add(new Frelvik.Platform.Ui.UiButton()) });
        DurmastHudTemplate.Menu(rig.Engine, hud, DurmastMachineTemplates.MenuAnchor);
        root.SetActive(true);
        rig.Run(0.1);
        // The menu is found on the HUD's root object, where the template puts it.
        return (root.Get<DurmastSlotsSettingsDropDownMenu>()!, hud);
    }
}
