using System.Collections;
using Frelvik.Game.Kernel;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Json;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Json;

namespace Frelvik.Game.App.Startup;

public sealed partial class ConnectionStage
{
    /// <summary>Reads the login reply: "isvalid" as a bool or as the text of one; anything unusable is a network failure.</summary>
    private void evaluate(string? replyText)
    {
        var reply = JsonTree.ParseObject(replyText, out var error);
        bool isValid;
        if (reply.hasFieldOfType("isvalid", JSONType.Bool))
        {
            isValid = reply!.ReadBool("isvalid");
        }
        else if (reply.hasFieldOfType("isvalid", JSONType.String))
        {
            isValid = bool.TryParse(reply!.ReadString("isvalid").Trim(), out var parsed) && parsed;
        }
        else
        {
            LogManager.sharedManager.LogError("login reply has no usable \"isvalid\": " + (error ?? "missing or of another type"));
            showNetworkErrorDialog();
            return;
        }

        if (isValid)
        {
            // The casino's crate storage takes the server's copy once per run, now that the player is known there.
            CasinoData.Slot.ValueOrNull?.fetchStorageFromServer();
            StartRoutine(WaitForInitialData());
            return;
        }

        SetStatusVisible(false);
        var alert = DialogManager.sharedManager.displayAlert(
            DialogManager.EXIT_DIALOG_NAME, reply!.ReadString("text"), reply!.ReadString("buttontext"), GameConfig.Required.FIRST_STAGE, AlertType.GENERAL, Quit);
        if (alert == null)
        {
            LogManager.sharedManager.LogWarnning("login refused while another exit dialog is open");
        }
    }

    /// <summary>
    /// Opens the next stage. The Facebook login stage waits for the server essentials and loads the
    /// initial data itself; before any other stage this one waits, a frame at a time, until the server
    /// essentials are in, then loads the initial data.
    /// </summary>
    private IEnumerator WaitForInitialData()
    {
        var root = AppEnvironment.instance;
        if (root == null || NextStageName() == FacebookLoginStage.STAGE_NAME)
        {
            OpenNextStage();
            yield break;
        }

        WaitingForServerData = true;
        while (!root.hasRecievedMandatoryServerData())
        {
            yield return null;
        }

        WaitingForServerData = false;
        root.LoadInitialData(null, OpenNextStage);
    }

    // The name of the build's bundle at the stage's index; null when the build has none there.
    private string? NextStageName()
    {
        var bundles = GameConfig.Required.ASSET_BUNDLE_CONFIGURATIONS;
        return m_AssetBundleIndex >= 0 && m_AssetBundleIndex < bundles.Count ? bundles[m_AssetBundleIndex].name : null;
    }

    private void OpenNextStage()
    {
        if (NextStageName() is not { } next)
        {
            // Nothing to open: say so and let the player try again rather than hang on "Connecting...".
            LogManager.sharedManager.LogError($"login: the build has no content bundle at index {m_AssetBundleIndex}");
            showNetworkErrorDialog();
            return;
        }

        AppEnvironment.instance?.ReplaceStage(next, StageOpenTriggerType.OnApplicationLaunch);
    }

    private void showNetworkErrorDialog()
    {
        var dialog = DialogManager.sharedManager.displayDialog(
            DialogManager.EXIT_DIALOG_NAME, NETWORK_ERROR_TEXT, "No", "Yes", GameConfig.Required.FIRST_STAGE, false);
        if (dialog == null)
        {
            return;
        }

        dialog.onButton1Press = Quit;
        dialog.onButton2Press = connect;
    }

    private static void Quit()
    {
        if (AppEnvironment.instance is { } root)
        {
            root.ExitApp();
            return;
        }

        LogManager.sharedManager.Log("Exit");
        AnalyticsManager.sharedManager.reportEvent("Application Quit", null);
    }
}
