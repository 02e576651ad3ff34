/*
 * Validates and posts the support form, then handles the answer. onSupport censors any pending
 * text, checks name, address and message in that order, and stops at the first bad one; otherwise
 * it locks canSend, starts the loading display and hands the fields and the log to a server
 * request. The answer comes back through OnReply or OnReplyFailed, and both check that the form
 * still exists before they touch it. Success closes the form, while failure goes through
 * OnSendFailed, which unlocks canSend so the player can try again.
 */
using System.Text.RegularExpressions;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Device;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Social;
using Frelvik.Game.Store;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.Settings;

public sealed partial class ContactUsScreen
{
    public const string SEND_PATH = "send_form_email.php";
    public const string ERROR_ALERT_NAME = "Error Sending Support Form";
    public const string ERROR_ALERT_MESSAGE = "Oops!\nPlease check your internet\nconnection.";
    public const float SENDING_TIMEOUT = 20f;

    /// <summary>Largest log sent with a form, in UTF-8 bytes; the newest entries are kept.</summary>
    public const int MAX_LOGS_BYTES = 128 * 1024;

    /// <summary>True for an address the form accepts: a last part of 2 to 63 letters, letters of either case.</summary>
    public static bool IsValidEmail(string? email) => !string.IsNullOrEmpty(email) && EmailPattern().IsMatch(email);

    /// <summary>Checks the fields in order, marking only the first that fails, and sends the form when all pass.</summary>
    public void onSupport()
    {
        if (!canSend)
        {
            LogManager.sharedManager.LogWarnning("User tried to send contact form more than once, ignoring. ");
            return;
        }

        // A send tapped while the message is still being typed must not post the text before it was censored.
        ApplyPendingCensor();
        // A missing input reads as empty text, so it fails its check below instead of throwing.
        var name = textinputName?.Text ?? string.Empty;
        var email = textinputEmail?.Text ?? string.Empty;
        var message = textinputContent?.Text ?? string.Empty;
        if (name.Length == 0)
        {
            Mark(textinputName, nameInstructions, nameInstructionsText);
            return;
        }

        if (!IsValidEmail(email))
        {
            Mark(textinputEmail, emailInsturctions, emailInsturctionsText);
            // The rejected address is cleared and must be typed again; the name and message keep
            // their text.
            textinputEmail?.SetText(string.Empty);
            return;
        }

        if (message.Length == 0)
        {
            Mark(textinputContent, messageInstructions, messageInstructionsText);
            return;
        }

        // Locked before the request goes out, so a second tap during the wait stops at the first
        // check of this method. OnSendFailed unlocks it, and a successful send leaves it locked
        // because the form closes.
        canSend = false;
        CoinStoreLoading.Slot.ValueOrNull?.startLoading(SENDING_TIMEOUT, "sending...", null);
        // Tested after the lock and the loading display are on, because OnSendFailed undoes both.
        if (player == null)
        {
            OnSendFailed("no player to send the form for");
            return;
        }

        var request = Reporter.getStandardServerRequest(player);
        request.addField("logs", SupportFormLogs.Build(LogManager.sharedManager.getLogEntries(), Secrets(), HomeFolder(), MAX_LOGS_BYTES));
        request.addField("name", name);
        request.addField("email", email);
        request.addField("message", message);
        // A request can fail in two ways: through the second callback, or as a reply whose error
        // is set, which OnReply passes on to the same handler.
        request.sendRequest(SEND_PATH, OnReply, response => OnReplyFailed(response.error));
        // Reported once the request has been handed over, without waiting for the outcome, so the
        // event counts attempts and not delivered forms.
        GameAnalytics.Reporter?.reportEvent("CONTACT_US_INTERACTION", [new("decision", "contact us")]);
    }

    private static string HomeFolder() => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    [GeneratedRegex("^[A-Z0-9._%+-]+@[A-Z0-9.-]+\\.[A-Z]{2,63}$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();

    // The player's identifiers never leave in the log: they are sent in their own fields only.
    private List<string?> Secrets() =>
        [player?.getDeviceId(), DeviceInfo.Slot.ValueOrNull?.UniqueIdentifier, player?.getFacebookID(), ServerConnection.Instance?.Identity.TokenOrNull];

    /// <summary>
    /// The error is tested before the form's existence, so a late error is still logged with its
    /// text by OnReplyFailed.
    /// </summary>
    private void OnReply(ServerResponse response)
    {
        if (response.error != null)
        {
            OnReplyFailed(response.error);
            return;
        }

        // The player can close the form while the request is under way; a late success is then
        // logged and nothing on screen is touched.
        if (!Object.IsAlive)
        {
            LogManager.sharedManager.Log("Support form reply arrived after the form closed. ");
            return;
        }

        LogManager.sharedManager.Log("Successfully sent support form. ");
        CoinStoreLoading.Slot.ValueOrNull?.stopLoading();
        onClose();
        if (shouldShowConfirmationOnSend && confirmationScreen != null)
        {
            Engine.Instantiate(confirmationScreen);
        }
    }

    private void OnReplyFailed(string? error)
    {
        if (!Object.IsAlive)
        {
            LogManager.sharedManager.Log("Support form failure arrived after the form closed: " + error);
            return;
        }

        OnSendFailed(error);
    }

    /// <summary>
    /// Shared by a refused or failed request and by the case where no player is set and nothing was
    /// sent.
    /// </summary>
    private void OnSendFailed(string? error)
    {
        CoinStoreLoading.Slot.ValueOrNull?.stopLoading();
        canSend = true;
        LogManager.sharedManager.LogError("Failed to send support form: " + error);
        DialogManager.Slot.ValueOrNull?.displayAlert(ERROR_ALERT_NAME, ERROR_ALERT_MESSAGE, "Okay", resourceTag, AlertType.GENERAL, null);
    }

    /// <summary>
    /// Censoring is due when it was flagged earlier or when the message field is still selected,
    /// which means typing may not have ended.
    /// </summary>
    private void ApplyPendingCensor()
    {
        if (textinputContent != null && (shouldValidateCensor || textinputContent.IsSelected))
        {
            CensorMessage();
        }
    }

    private void CensorMessage()
    {
        shouldValidateCensor = false;
        if (textinputContent != null && Censor.Slot.ValueOrNull is { } censor)
        {
            textinputContent.SetText(censor.CensorText(textinputContent.Text));
        }
    }

    /// <summary>
    /// Each visual part is optional, so a skin may leave out the background, the instructions or
    /// their label. The label is tinted only when shouldColorInvalidText is set.
    /// </summary>
    private void Mark(UiTextInput? field, SceneObject? instructions, Platform.Rendering.TextLabel? instructionsText)
    {
        if (field?.UnselectedBackground?.Get<Platform.Rendering.Renderable>() is { } background)
        {
            background.Tint = InvalidTint;
        }

        instructions?.SetActive(true);
        if (shouldColorInvalidText && instructionsText != null)
        {
            instructionsText.Color = InvalidTint;
        }
    }
}
