/*
 * Tests how DialogManager hands out, tracks and releases dialogs, together with ScreenManager,
 * which stacks their screens and routes the back key. A dialog is requested by name, its template
 * is looked up and instantiated, and the name stays taken until the dialog closes or its object is
 * destroyed. Both managers are reached through static sharedManager properties, so each test sets
 * up a ToolkitRig before touching them. Tests that need configuration or localisation also open a
 * GameServices scope and fill it before the dialog is displayed.
 */
using Frelvik.Game.App.Configuration;
using Frelvik.Game.Content.Localisation;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.UI;

/// <summary>One dialog per name, the press order, depths, the name freed by a destroyed dialog, the back key answering the cancelling button, where templates come from and the localised message.</summary>
[Collection(GameStatics.Name)]
public sealed class DialogManagerTests
{
    [Fact]
    public void An_alert_name_is_blocked_until_its_button_is_pressed()
    {
        using var rig = new ToolkitRig();
        var manager = DialogManager.sharedManager;
        var clicks = 0;
        var first = manager.displayAlert("A", "Failed", "OK", "lobby", AlertType.GENERAL, () => clicks++)!;
        // A second request under a taken name returns null and logs the reason, whatever its
        // message says.
        Assert.Null(manager.displayAlert("A", "Again", "OK", "lobby", AlertType.GENERAL, null));
        Assert.Contains(rig.Lines, l => l.Message.EndsWith("only one Dialog by the same name can be displayed", StringComparison.Ordinal));

        first.PressButton1();
        Assert.Equal(1, clicks);
        // The name is free as soon as the press returns, with no frame needed, and another alert
        // type may take it.
        Assert.NotNull(manager.displayAlert("A", "Third", "OK", "lobby", AlertType.NO_INTERNET_CONNECTION, null));
    }

    [Fact]
    public void A_press_runs_the_handler_then_the_bookkeeping_then_the_close()
    {
        using var rig = new ToolkitRig();
        var manager = DialogManager.sharedManager;
        var dialog = manager.displayDialog("Q", "Sure?", "Yes", "No", "lobby", false)!;
        rig.Host.RunFrames(1);
        // Each callback records what it can see at its own moment. The handler must find the name
        // still registered, the close event must find the screen not yet closing, and the screen's
        // onClose must find the name already freed. A step that runs out of turn writes "late"
        // instead.
        var order = new List<string>();
        dialog.onButton1Press = () => order.Add(manager.isDialogDisplayed("Q") ? "handler" : "late");
        dialog.onDialogClose += _ => order.Add(dialog.screen!.isClosing ? "late" : "close event");
        dialog.screen!.onClose += _ => order.Add(manager.isDialogDisplayed("Q") ? "late" : "screen closed");
        dialog.PressButton1();
        Assert.Equal(["handler", "close event", "screen closed"], order);
    }

    /// <summary>
    /// Both cases open the dialog over the same screen, so the flag alone accounts for the
    /// difference in depth: -60 when the top screen is to be disabled, -190 when it is not. The
    /// depth is read after a frame.
    /// </summary>
    [Theory]
    [InlineData(true, -60f)]
    [InlineData(false, -190f)]
    public void A_dialog_stacks_regularly_only_when_asked(bool shouldDisableTopScreen, float depth)
    {
        using var rig = new ToolkitRig();
        rig.Open("Under");
        var dialog = DialogManager.sharedManager.displayDialog("D", "m", "a", "b", "lobby", shouldDisableTopScreen)!;
        rig.Host.RunFrames(1);
        Assert.Equal(depth, dialog.Object.Position.Z);
    }

    [Fact]
    public void A_dialog_destroyed_by_a_stage_change_frees_its_name_silently()
    {
        using var rig = new ToolkitRig();
        var manager = DialogManager.sharedManager;
        var dialog = manager.displayDialog(DialogManager.EXIT_DIALOG_NAME, "Exit?", "Yes", "No", "lobby", false)!;
        var raised = 0;
        dialog.onButton1Press = () => raised++;
        dialog.onButton2Press = () => raised++;
        dialog.onDialogClose += _ => raised++;
        rig.Host.RunFrames(1);
        // Destroying the object bypasses the buttons, so neither answer nor the close event may
        // fire. The name must still be released, or the exit dialog could not be shown again after
        // a stage change.
        dialog.Object.Destroy();
        rig.Host.RunFrames(1);

        Assert.Equal(0, raised);
        Assert.False(manager.isDialogDisplayed(DialogManager.EXIT_DIALOG_NAME));
        var again = manager.displayDialog(DialogManager.EXIT_DIALOG_NAME, "Exit?", "Yes", "No", "lobby", false);
        Assert.NotNull(again);
        rig.Host.RunFrames(1);
        // The new dialog's screen must head the list of open screens, with nothing of the
        // destroyed one before it.
        Assert.Same(again.screen, ScreenManager.sharedManager.OpenScreens[0]);
    }

    // The built-in templates answer the back key as their cancelling button does: a dialog's second
    // answer ("No"), an alert's only button; the stage's listener hears only the next press.
    [Theory]
    [InlineData(true, "no")]
    [InlineData(false, "ok")]
    public void The_back_key_on_a_dialog_gives_its_cancelling_answer_and_closes_it(bool twoButtons, string answer)
    {
        using var rig = new ToolkitRig();
        var registered = new SceneObject("stage listener").Add<BackCounter>();
        ScreenManager.sharedManager.addBackButtonListener(registered);
        var answers = new List<string>();
        // An alert takes its handler when it is displayed, while a dialog's two handlers are
        // assigned to it afterwards.
        var dialog = twoButtons
            ? DialogManager.sharedManager.displayDialog(DialogManager.EXIT_DIALOG_NAME, "Exit?", "Yes", "No", "lobby", false)!
            : DialogManager.sharedManager.displayAlert("A", "Failed", "OK", "lobby", AlertType.GENERAL, () => answers.Add("ok"))!;
        if (twoButtons)
        {
            dialog.onButton1Press = () => answers.Add("yes");
            dialog.onButton2Press = () => answers.Add("no");
        }

        rig.Host.RunFrames(1);

        Assert.True(ScreenManager.sharedManager.CloseTopScreenByBackButton());
        // The dialog consumes the press: one answer is given and the stage's listener hears
        // nothing, even though it was registered first.
        Assert.Equal((answer, 1, 0), (answers[0], answers.Count, registered.Presses));
        Assert.True(dialog.screen!.isClosing);
        Assert.False(DialogManager.sharedManager.isDialogDisplayed(dialog.dialogName));

        // These frames let the closing dialog finish, so the second press finds no dialog and goes
        // to the stage's listener. The answer count must stay at 1.
        rig.Host.RunFrames(30);
        Assert.True(ScreenManager.sharedManager.CloseTopScreenByBackButton());
        Assert.Equal((1, 1), (answers.Count, registered.Presses));
    }

    /// <summary>
    /// The bundle's template is used when downloads on start are enabled and the bundle's version
    /// is 0. With version 1, or with downloads off, the built-in alert appears instead. The root
    /// object's name tells the two apart.
    /// </summary>
    [Theory]
    [InlineData(true, 0, "FromBundle")]
    [InlineData(true, 1, "Alert")]
    [InlineData(false, 0, "Alert")]
    public void An_alert_s_template_comes_from_the_downloadable_bundle_named_after_it(bool downloadsOnStart, int version, string root)
    {
        using var rig = new ToolkitRig();
        using var services = GameServices.Scope();
        var values = GameConfigLoader.BuiltIn();
        values.AssetBundles = [new AssetBundleConfiguration { name = "Alert", version = version }];
        values.m_DownloadableAssetsOnInitializeServiceConfiguration.IsEnabled = downloadsOnStart;
        // The configuration has to exist before the alert is displayed, because the choice of
        // template depends on it.
        GameConfig.Create(new SceneObject("GameConfig"), values);
        rig.Engine.Templates.Register("Alert", () => MinimalDialog("FromBundle", null), "Alert");

        var alert = DialogManager.sharedManager.displayAlert("N", "Failed", "OK", "lobby", AlertType.GENERAL, null)!;

        // Compared by prefix, since an instance's name can carry a suffix such as "(Clone)".
        Assert.StartsWith(root, alert.Object.Name, StringComparison.Ordinal);
        Assert.Equal("Failed", alert.message);
    }

    [Fact]
    public void A_missing_dialog_template_is_logged_and_shows_nothing()
    {
        using var rig = new ToolkitRig();
        // This template has neither a dialog nor a screen. The failed display must return null,
        // leave the name free and leave no screen behind, so that a later request is not blocked
        // by a dialog nobody can see.
        rig.Engine.Templates.Register("NoInternetConnectionAlert", () => new SceneObject("NotADialog"), "broken");

        Assert.Null(DialogManager.sharedManager.displayAlert("N", "m", "OK", "broken", AlertType.NO_INTERNET_CONNECTION, null));
        rig.Host.RunFrames(1);

        Assert.Contains(rig.Lines, l => l.Message.Contains("could not show dialog, the template has no dialog: NoInternetConnectionAlert", StringComparison.Ordinal));
        Assert.False(DialogManager.sharedManager.isDialogDisplayed("N"));
        Assert.Empty(rig.Engine.FindAll<Screen>());
    }

    [Fact]
    public void The_message_s_localised_font_component_translates_the_new_message()
    {
        using var rig = new ToolkitRig();
        using var services = GameServices.Scope();
        var tables = new Dictionary<string, IReadOnlyDictionary<string, string>> { ["es"] = new Dictionary<string, string> { ["Sure?"] = "¿Seguro?" } };
        var localisation = new LocalizationManager(tables);
        localisation.ChangeLanguage("es");
        services.Install(LocalizationManager.Slot, localisation);
        // The template is registered under the same "es_lobby" tag that displayDialog receives
        // below. Its label carries the localising component, so the message set at display time
        // must come out translated from the "Sure?" entry.
        rig.Engine.Templates.Register(DialogManager.DIALOG_TEMPLATE, () => MinimalDialog("Localised", m => m.Add<LocalisedTextMeshProFont>()), "es_lobby");

        var dialog = DialogManager.sharedManager.displayDialog("Q", "Sure?", "Yes", "No", "es_lobby", false)!;

        Assert.Equal("¿Seguro?", dialog.message);
    }

    // A dialog template: a screen, the dialog, a message label and one button.
    private static SceneObject MinimalDialog(string name, Action<SceneObject>? message)
    {
        // Message, button and button label are built before Screen and Dialog join the root. There
        // is no second button, and the localisation test still opens a two-answer dialog on this
        // template.
        var root = new SceneObject(name);
        var text = new SceneObject("Message", root);
        text.Add<TextLabel>();
        // Runs once the label exists, so the caller can add components beside it; null leaves a
        // plain label.
        message?.Invoke(text);
        var button = new SceneObject("Button1", root);
        button.Add<UiButton>();
        new SceneObject("Label", button).Add<TextLabel>();
        root.Add(new Screen { isTopScreen = true });
        root.Add<Dialog>();
        return root;
    }

    /// <summary>
    /// Counts the back presses that get past any open dialog to the stage's own listener.
    /// </summary>
    private sealed class BackCounter : Component, IBackButtonListener
    {
        public int Presses { get; private set; }

        public void onBackButtonPress() => Presses++;
    }

    [Fact]
    public void A_stale_dialog_does_not_free_the_name_of_its_successor()
    {
        using var rig = new ToolkitRig();
        var manager = DialogManager.sharedManager;
        var old = manager.displayAlert("N", "one", "OK", "lobby", AlertType.GENERAL, null)!;
        // Closes the old dialog in the manager's books while its object lives on, so two dialogs
        // named "N" exist for a while. When the old object is destroyed later, its clean-up must
        // notice that the name now belongs to the successor and leave it registered.
        manager.onDialogClose(old);
        var successor = manager.displayAlert("N", "two", "OK", "lobby", AlertType.GENERAL, null);
        old.Object.Destroy();
        rig.Host.RunFrames(1);
        Assert.Same(successor, manager.getDialog("N"));
    }
}
