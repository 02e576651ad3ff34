using System.Numerics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;

namespace Frelvik.Game.Tests.App;

/// <summary>
/// The back key goes to the top screen, then the stage, then the exit dialog, which never stacks,
/// works while the game is paused and is cancelled by the back key as by its "No".
/// </summary>
[Collection(GameStatics.Name)]
public sealed class BackKeyTests
{
    [Theory]
    [InlineData("screen")]
    [InlineData("stage")]
    public void A_screen_or_the_stage_takes_the_back_key_before_the_exit_dialog(string taker)
    {
        var listener = new BackListener();
        using var rig = new AppRig(null, configuration: TestStage.Build("teststage"),
            beforeStart: host => TestStage.Register(host.Engine, "teststage", handlesBack: taker == "stage"));
        rig.Host.RunFrames(1);
        if (taker == "screen")
        {
            var screen = new SceneObject("Screen");
            screen.Add(listener);
            screen.Add<Screen>();
            rig.Host.RunFrames(1);
        }

        PressBack(rig);

        var stage = (TestStage)rig.Root.currentStage!;
        Assert.Equal(taker == "screen" ? 1 : 0, listener.Presses);
        Assert.Equal(taker == "stage" ? 1 : 0, stage.BackPresses);
        Assert.Null(DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME));
    }

    [Fact]
    public void The_exit_dialog_pauses_is_cancelled_by_no_and_by_the_back_key_and_quits_once_on_yes()
    {
        var extension = new RecordingExtension();
        using var rig = new AppRig(null, configuration: TestStage.Build("teststage"), extensions: [() => extension],
            beforeStart: host => TestStage.Register(host.Engine, "teststage"));
        rig.Host.RunFrames(1);
        var warnings = new List<string>();
        rig.Host.Engine.Log.LineLogged += line => warnings.Add(line.Text);

        PressBack(rig);
        var dialog = DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME)!;
        Assert.Equal(("Are you sure you want to exit?", "Yes", "No"), (dialog.message, dialog.button1Text, dialog.button2Text));
        Assert.Equal(0f, rig.Host.Engine.Time.TimeScale);
        Tap(rig, "Button2");
        Assert.False(dialog.IsAlive);
        Assert.Equal(1f, rig.Host.Engine.Time.TimeScale);

        // The back key on the prompt answers it as "No" does: the prompt goes and the game runs on.
        PressBack(rig);
        var again = DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME)!;
        PressBack(rig);
        rig.Host.RunFrames(30);
        Assert.False(again.IsAlive);
        Assert.Empty(rig.Host.Engine.FindAll<Dialog>());
        Assert.Null(DialogManager.sharedManager.getDialog(DialogManager.EXIT_DIALOG_NAME));
        Assert.Equal(1f, rig.Host.Engine.Time.TimeScale);
        Assert.DoesNotContain(warnings, w => w.Contains("only one Dialog", StringComparison.Ordinal));
        Assert.Equal(3, StubCalls.Calls.Count(c => c == "AdManager.ShowInterstitial(pressed back with score '0')"));

        PressBack(rig);
        Tap(rig, "Button1");
        rig.Root.ExitApp();
        rig.Root.HandleCloseRequest();
        rig.Host.RunFrames(3);

        Assert.True(rig.Host.Engine.QuitRequested);
        Assert.Equal(1, extension.Exits);
        Assert.Single(rig.Reports("Application Quit"));
        Assert.False(PauseManager.sharedManager.isPaused);
    }

    private static void PressBack(AppRig rig)
    {
        rig.Host.Input.PressKey(Key.Escape);
        rig.Host.RunFrames(2);
    }

    // A real tap on the dialog's button, while game time is stopped.
    private static void Tap(AppRig rig, string button)
    {
        var target = rig.Host.Engine.FindAll<Dialog>().Single().Object.FindDescendant(button)!;
        rig.Host.TapWorld(new Vector2(target.Position.X, target.Position.Y));
        rig.Host.RunFrames(3);
    }

    private sealed class BackListener : Component, IBackButtonListener
    {
        public int Presses { get; private set; }

        public void onBackButtonPress() => Presses++;
    }
}
