using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Tests.UI;

/// <summary>One dialog per name, the press order, depths and the name freed by a destroyed dialog.</summary>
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
        Assert.Null(manager.displayAlert("A", "Again", "OK", "lobby", AlertType.GENERAL, null));
        Assert.Contains(rig.Lines, l => l.Message.EndsWith("only one Dialog by the same name can be displayed", StringComparison.Ordinal));

        first.PressButton1();
        Assert.Equal(1, clicks);
        Assert.NotNull(manager.displayAlert("A", "Third", "OK", "lobby", AlertType.NO_INTERNET_CONNECTION, null));
    }

    [Fact]
    public void A_press_runs_the_handler_then_the_bookkeeping_then_the_close()
    {
        using var rig = new ToolkitRig();
        var manager = DialogManager.sharedManager;
        var dialog = manager.displayDialog("Q", "Sure?", "Yes", "No", "lobby", false)!;
        rig.Host.RunFrames(1);
        var order = new List<string>();
        dialog.onButton1Press = () => order.Add(manager.isDialogDisplayed("Q") ? "handler" : "late");
        dialog.onDialogClose += _ => order.Add(dialog.screen!.isClosing ? "late" : "close event");
        dialog.screen!.onClose += _ => order.Add(manager.isDialogDisplayed("Q") ? "late" : "screen closed");
        dialog.PressButton1();
        Assert.Equal(["handler", "close event", "screen closed"], order);
    }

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
        dialog.Object.Destroy();
        rig.Host.RunFrames(1);

        Assert.Equal(0, raised);
        Assert.False(manager.isDialogDisplayed(DialogManager.EXIT_DIALOG_NAME));
        var again = manager.displayDialog(DialogManager.EXIT_DIALOG_NAME, "Exit?", "Yes", "No", "lobby", false);
        Assert.NotNull(again);
        rig.Host.RunFrames(1);
        Assert.True(ScreenManager.sharedManager.CloseTopScreenByBackButton());
    }

    [Fact]
    public void A_stale_dialog_does_not_free_the_name_of_its_successor()
    {
        using var rig = new ToolkitRig();
        var manager = DialogManager.sharedManager;
        var old = manager.displayAlert("N", "one", "OK", "lobby", AlertType.GENERAL, null)!;
        manager.onDialogClose(old);
        var successor = manager.displayAlert("N", "two", "OK", "lobby", AlertType.GENERAL, null);
        old.Object.Destroy();
        rig.Host.RunFrames(1);
        Assert.Same(successor, manager.getDialog("N"));
    }
}
