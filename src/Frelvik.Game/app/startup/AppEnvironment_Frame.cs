/*
 * Runs the root's per-frame work and the ordinary way out of the app. Each update routes a back
 * press, and each late update lets the player's record save itself. OnBackKey offers the press to
 * the top screen, then the open stage, and only then puts up the exit dialog, whose "Yes" leads to
 * ExitApp. The window-close path also ends in ExitApp, and both share exitRequested.
 */
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.App.Startup;

public sealed partial class AppEnvironment
{
    private bool exitRequested;

    protected override void OnUpdate()
    {
        Engine.Time.TargetFrameRate = 60;
        // A press is dropped, not queued, while an ad view is visible or before a player exists.
        if (Engine.Input.WasBackPressed && !ChartboostSdk.isAnyViewVisible && player != null)
        {
            OnBackKey();
        }
    }

    protected override void OnLateUpdate() => player?.saveDirty();

    /// <summary>The back key: the top screen, then the stage, then the exit dialog (never two of them).</summary>
    private void OnBackKey()
    {
        if (!isPlayerPerformAnySpin())
        {
            AdManager.instance.ShowInterstitial("pressed back with score '0'");
        }

        // The stage is asked only if no screen closed; with no stage open the comparison is false
        // and the dialog follows.
        if (ScreenManager.sharedManager.CloseTopScreenByBackButton() || currentStage?.OnBackButtonPress() == true)
        {
            return;
        }

        var dialog = DialogManager.sharedManager.displayDialog(
            DialogManager.EXIT_DIALOG_NAME, "Are you sure you want to exit?", "Yes", "No", GameConfig.Required.FIRST_STAGE, false);
        // Without a dialog there would be no button to release the pause, so the pause is taken
        // only after this check.
        if (dialog == null)
        {
            return;
        }

        PauseManager.sharedManager.Pause(PauseManager.PAUSE_CALLER_ONEXIT);
        dialog.onButton1Press = ExitApp;
        dialog.onButton2Press = () => PauseManager.sharedManager.UnPause(PauseManager.PAUSE_CALLER_ONEXIT);
    }

    /// <summary>The exit path, once: "Application Quit", every extension's <c>OnAppExit</c>, then the engine's quit.</summary>
    public void ExitApp()
    {
        if (exitRequested)
        {
            return;
        }

        // Set before the hooks run, so an extension that calls ExitApp again returns at once.
        exitRequested = true;
        LogManager.sharedManager.Log("Exit");
        PauseManager.sharedManager.UnPause(PauseManager.PAUSE_CALLER_ONEXIT);
        AnalyticsManager.sharedManager.reportEvent("Application Quit", null);
        foreach (var extension in appEnvironmentExtensions)
        {
            extension.OnAppExit();
        }

        Engine.RequestQuit();
    }
}
