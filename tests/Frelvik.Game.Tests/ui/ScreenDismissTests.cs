/*
 * Simulates taps on a background button and checks whether the script forwards the click or closes
 * the screen. The script listens to whichever button is its dismiss button and looks up the target
 * when the tap comes, so its fields may be set or changed in any order after it is added.
 */
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Tests.UI;

/// <summary>A background tap closes its screen or clicks another button, as the fields say at the time of the tap.</summary>
[Collection(GameStatics.Name)]
public sealed class ScreenDismissTests
{
    [Fact]
    public void Fields_set_after_the_component_was_added_decide_the_tap()
    {
        using var rig = new ToolkitRig();
        UiButton background = null!;
        UiButton collect = null!;
        ScreenDismissBackgroundScript dismiss = null!;
        var screen = rig.Open("Win", build: o =>
        {
            // The script is added before the buttons exist, so it cannot have picked up its
            // targets when it was added.
            dismiss = o.Add<ScreenDismissBackgroundScript>();
            background = new SceneObject("Background", o).Add<UiButton>();
            collect = new SceneObject("Collect", o).Add<UiButton>();
        });
        var collects = 0;
        collect.Clicked += _ => collects++;

        dismiss.dismissButton = background;
        dismiss.buttonToTrigger = collect;
        background.SimulateClick();
        Assert.Equal(1, collects);
        Assert.True(collect.PressScaleEnabled);

        // Clearing the forwarded button sends the next tap to the screen; the unchanged count
        // proves that the collect button was not clicked again.
        dismiss.buttonToTrigger = null;
        dismiss.screenToClose = screen;
        background.SimulateClick();
        Assert.True(screen.isClosing);
        Assert.Equal(1, collects);
    }

    [Fact]
    public void A_replaced_background_no_longer_dismisses()
    {
        using var rig = new ToolkitRig();
        UiButton first = null!;
        UiButton second = null!;
        var screen = rig.Open("Info", build: o =>
        {
            first = new SceneObject("First", o).Add<UiButton>();
            second = new SceneObject("Second", o).Add<UiButton>();
        });
        var dismiss = screen.Object.Add(new ScreenDismissBackgroundScript { dismissButton = first, screenToClose = screen });

        // Assigning a new button must also drop the listener on the old one, or a tap on the first
        // would still close the screen.
        dismiss.dismissButton = second;
        first.SimulateClick();
        Assert.False(screen.isClosing);
        second.SimulateClick();
        Assert.True(screen.isClosing);
    }
}
