/*
 * Checks the extension that sits on the debug menu: its sections, the spin button's place in front
 * of the grid editor, and the launcher that picks a bonus. It uses the fixture, Menu and Reveal of
 * the class's other half. Most tests click a header or button and compare which objects are active
 * before and after; the last two skip the clicks and check how a pick passes to the machine and
 * which bonuses a machine is offered.
 */
using System.Numerics;
using Frelvik.Game.Bonuses;
using Frelvik.Game.Debug.Machines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.Debug;

/// <summary>The product's extension on the built-in menu: its four sections, the spin button over the grid editor and the bonus launcher.</summary>
public sealed partial class DebugMenuTests
{
    private static FVDebugMenuExtension Extension(DebugMenu menu) => menu.extension!;

    /// <summary>
    /// The order matches the headers array in the test below, where one index stands for both the
    /// header and its section.
    /// </summary>
    private static SceneObject[] SectionContents(FVDebugMenuExtension e) => [e.symbolsObject!, e.sideExperienceObject!, e.playerObject!, e.screenObject!];

    /// <summary>
    /// Covers three rules for each header: it opens its own section, closes whatever else is open,
    /// and closes its section again on a second click.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_section_header_opens_its_section_alone_and_closes_the_grid_editor_and_a_second_click_closes_it(int section)
    {
        var menu = Menu();
        var e = Extension(menu);
        menu.Button("hideMenuBtn")!.SimulateClick();
        UiButton[] headers = [e.symbolsCollapse!, e.sideExperienceCollapse!, e.playerCollapse!, e.screenCollapse!];
        // Another section open first, and the grid editor shown.
        headers[(section + 1) % 4].SimulateClick();
        // Shown on purpose, so that the header click has an editor to close.
        menu.resultSetButtonsLayer!.SetActive(true);

        headers[section].SimulateClick();
        // ToArray takes the states now; a lazy query would be read only after the second click and
        // find everything closed.
        var open = SectionContents(e).Select(c => c.ActiveSelf).ToArray();
        headers[section].SimulateClick();

        Assert.Equal([.. Enumerable.Range(0, 4).Select(i => i == section)], open);
        Assert.False(menu.resultSetButtonsLayer.ActiveSelf);
        Assert.All(SectionContents(e), c => Assert.False(c.ActiveSelf));
    }

    /// <summary>
    /// The grid button toggles the editor, and the editor's own close button has the same effect as
    /// clicking it again.
    /// </summary>
    [Fact]
    public void The_grid_button_hides_every_section_and_the_editors_close_button_acts_as_it()
    {
        var menu = Menu();
        var e = Extension(menu);
        menu.Button("hideMenuBtn")!.SimulateClick();

        e.ResultSetButton!.SimulateClick();
        var editorOpen = menu.resultSetButtonsLayer!.ActiveSelf;
        var sectionsAfterOpen = SectionContents(e).Count(c => c.ActiveSelf);
        e.closeResultSet!.SimulateClick();

        Assert.True(editorOpen);
        Assert.Equal(0, sectionsAfterOpen);
        Assert.False(menu.resultSetButtonsLayer.ActiveSelf);
    }

    /// <summary>
    /// Opening moves the button only in Z, to one unit before the layer, and closing restores the
    /// whole position it had at first.
    /// </summary>
    [Fact]
    public void The_spin_button_stands_in_front_of_the_open_editor_and_each_close_puts_it_back_where_it_first_stood()
    {
        // The extension finds the button by its name, so the object is created before the menu.
        var spin = new SceneObject(FVDebugMenuExtension.SPIN_BUTTON) { LocalPosition = new Vector3(300f, -420f, -5f) };
        var menu = Menu();
        var layer = menu.resultSetButtonsLayer!;

        layer.SetActive(true);
        host.RunFrames(2);
        var inFront = spin.Position;
        layer.SetActive(false);
        host.RunFrames(1);
        var back = spin.Position;
        // Moved while the editor is closed. Reopening keeps this new X and Y, yet the next close
        // returns to (300, -420, -5) and not to this spot.
        spin.Position = new Vector3(0f, 0f, -9f);
        layer.SetActive(true);
        host.RunFrames(1);
        var inFrontAgain = spin.Position;
        layer.SetActive(false);
        host.RunFrames(1);

        Assert.Equal(new Vector3(300f, -420f, layer.Position.Z - 1f), inFront);
        Assert.Equal(new Vector3(300f, -420f, -5f), back);
        Assert.Equal(new Vector3(0f, 0f, layer.Position.Z - 1f), inFrontAgain);
        Assert.Equal(new Vector3(300f, -420f, -5f), spin.Position);
    }

    /// <summary>
    /// The label loses the prefix wherever it occurs, so "fv_bonus_fv_bonus_twice" shows as
    /// "twice"; a name without it stays whole. The callback still gets the full name.
    /// </summary>
    [Theory]
    [InlineData("fv_bonus_hilo", "hilo")]
    [InlineData("fv_bonus_fv_bonus_twice", "twice")]
    [InlineData("luckyrainbows", "luckyrainbows")]
    public void A_bonus_button_shows_the_name_without_its_prefix_and_a_click_hands_the_full_name_and_removes_the_launcher(string bonusName, string label)
    {
        var menu = Menu();
        var e = Extension(menu);
        string? picked = null;
        // The extra first entry gives the second button a neighbour to be measured against.
        e.InitializeBonusScreen([new BonusSelectionData { BonusName = "fv_bonus_first" }, new BonusSelectionData { BonusName = bonusName }], [], [], null, name => picked = name);
        e.bonusClassicCollapse!.Object.Get<UiButton>()!.SimulateClick();

        // Copied to a list before the click, because the click removes the buttons from their
        // parent and the last checks still need them.
        var buttons = e.bonusClassicObject!.Children.ToList();
        var first = buttons[0].LocalPosition;
        Assert.Equal(label, buttons[1].GetInChildren<TextLabel>()!.Text);
        // One step below the first button, in line with the group's container.
        Assert.Equal(new Vector3(e.bonusClassicObject.LocalPosition.X, first.Y - FVDebugMenuExtension.SPACE_BETWEEN_BONUS_BUTTONS, first.Z), buttons[1].LocalPosition);
        buttons[1].Get<UiButton>()!.SimulateClick();

        Assert.Equal(bonusName, picked);
        Assert.False(e.IsBonusScreenShown);
        // Destruction may be only requested at this point, as no frame has run since the click, so
        // either state counts as removed.
        Assert.All(buttons, b => Assert.True(b.IsDestroyRequested || !b.IsAlive));
        Assert.False(e.bonusClassicCollapse.Object.ActiveSelf);
    }

    /// <summary>
    /// Empty lists and null callbacks are accepted: the launcher counts as shown, but each header
    /// is hidden and no button is made.
    /// </summary>
    [Fact]
    public void Three_empty_lists_show_the_launcher_with_no_group()
    {
        var menu = Menu();
        var e = Extension(menu);

        e.InitializeBonusScreen([], [], [], null, null);

        Assert.True(e.IsBonusScreenShown);
        Assert.All([e.bonusClassicCollapse!, e.bonusQuickCollapse!, e.bonusSpecialCollapse!], h => Assert.False(h.Object.ActiveSelf));
        Assert.All([e.bonusClassicObject!, e.bonusQuickObject!, e.bonusSpecialObject!], c => Assert.Empty(c.Children));
    }

    /// <summary>
    /// Only one group is open at a time, and the callback tells whether any group is open.
    /// </summary>
    [Fact]
    public void Opening_quick_while_classic_is_open_closes_classic_and_reports_open_then_closing_reports_closed()
    {
        var menu = Menu();
        var e = Extension(menu);
        var reports = new List<bool>();
        List<BonusSelectionData> one = [new() { BonusName = "fv_bonus_cat" }];
        e.InitializeBonusScreen(one, one, [], reports.Add, null);

        e.bonusClassicCollapse!.Object.Get<UiButton>()!.SimulateClick();
        e.bonusQuickCollapse!.Object.Get<UiButton>()!.SimulateClick();
        var afterQuick = (e.bonusClassicObject!.ActiveSelf, e.bonusQuickObject!.ActiveSelf, e.bonusClassicCollapse.IsOn);
        var onGraphic = e.bonusQuickCollapse.Object.FindChild(FVDebugMenuExtension.ON_GRAPHIC)!.ActiveSelf;
        e.bonusQuickCollapse.Object.Get<UiButton>()!.SimulateClick();

        Assert.Equal((false, true, false), afterQuick);
        Assert.True(onGraphic);
        // Three reports for three clicks: classic opens, quick opens, quick closes. The closing of
        // classic that comes with the second click is not reported as false.
        Assert.Equal([true, true, false], reports);
        Assert.False(e.bonusQuickObject.ActiveSelf);
    }

    /// <summary>
    /// Here the menu itself supplies the report callback and hides its panel while a group is open,
    /// so the two do not overlap.
    /// </summary>
    [Fact]
    public void Opening_a_bonus_group_hides_the_menus_sections_and_closing_it_brings_them_back()
    {
        var menu = Menu();
        var e = Extension(menu);
        // Installed after the menu is set up, so the launcher's lists have to be looked up no
        // earlier than the click on the bonus button.
        services.Install(BonusSelectionScreenConfiguration.Slot, new BonusSelectionScreenConfiguration { ClassicBonuses = [new() { BonusName = "fv_bonus_hilo" }] });
        menu.Button("hideMenuBtn")!.SimulateClick();
        Reveal(menu, "bonusGamesBtn");

        menu.Button("bonusGamesBtn")!.SimulateClick();
        var launcherShown = e.IsBonusScreenShown;
        e.bonusClassicCollapse!.Object.Get<UiButton>()!.SimulateClick();
        var panelWhileOpen = menu.scrollableArea!.ActiveSelf;
        e.bonusClassicCollapse.Object.Get<UiButton>()!.SimulateClick();

        Assert.True(launcherShown);
        Assert.False(panelWhileOpen);
        Assert.True(menu.scrollableArea.ActiveSelf);
    }

    /// <summary>
    /// A pick turns on both bonus flags whatever the toggle says. TakeBonusPick hands the name over
    /// once and gives null afterwards.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_launcher_pick_forces_a_bonus_until_the_machine_takes_it_once_then_the_bonus_switch_decides(bool bonusSwitchOn)
    {
        var menu = Menu();
        menu.Toggle("bonusToggle")!.SetOn(bonusSwitchOn);

        menu.PickBonus("fv_bonus_pinata");
        // Captured before the pick is taken, because taking it changes both flags.
        var forced = (service.Switches.bonusDebug, service.Switches.bonusPickDebug);
        var taken = menu.TakeBonusPick();
        var again = menu.TakeBonusPick();

        Assert.Equal((true, true), forced);
        Assert.Equal(("fv_bonus_pinata", (string?)null), (taken, again));
        // The bonus flag falls back to the toggle's own state, so a tester who had it on keeps it
        // on, while the pick flag is cleared in both cases.
        Assert.Equal((bonusSwitchOn, false), (service.Switches.bonusDebug, service.Switches.bonusPickDebug));
    }

    /// <summary>
    /// Special bonuses are keyed by machine tag, so a machine without an entry gets an empty list
    /// and not an error.
    /// </summary>
    [Fact]
    public void The_launcher_offers_the_builds_classic_and_quick_games_and_only_this_machines_special_ones()
    {
        var selection = new BonusSelectionScreenConfiguration
        {
            ClassicBonuses = [new() { BonusName = "fv_bonus_hilo" }],
            QuickBonuses = [new() { BonusName = "fv_bonus_cat" }, new() { BonusName = "fv_bonus_vault" }],
        };
        selection.SpecialBonuses["fv_bonusbazaar"] = [new() { BonusName = "fv_bonus_gameshow" }];

        var bazaar = DebugMenu.LauncherBonuses(selection, "fv_bonusbazaar");
        var other = DebugMenu.LauncherBonuses(selection, "fv_goldenlines");
        // A missing configuration gives three empty lists, which the launcher can show as they
        // are.
        var none = DebugMenu.LauncherBonuses(null, "fv_goldenlines");

        Assert.Equal(["fv_bonus_hilo"], bazaar.Classic.Select(b => b.BonusName));
        Assert.Equal(["fv_bonus_cat", "fv_bonus_vault"], bazaar.Quick.Select(b => b.BonusName));
        Assert.Equal(["fv_bonus_gameshow"], bazaar.Special.Select(b => b.BonusName));
        Assert.Empty(other.Special);
        Assert.Equal(0, none.Classic.Count + none.Quick.Count + none.Special.Count);
    }
}
