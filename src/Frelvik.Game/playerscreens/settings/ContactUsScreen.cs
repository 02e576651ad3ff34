using System.Numerics;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>
/// The contact-us form: a name, an e-mail address and a message, checked in that order when sent
/// (only the first failing field is marked) and posted with the app's recent log to
/// "send_form_email.php". Idle, sending (a second send is ignored) or closed after success; a
/// failure shows an alert and the form stays for another try. Openers set <see cref="resourceTag"/>,
/// <see cref="player"/> and <see cref="context"/> right after instantiating it. Loop thread only.
/// </summary>
public sealed partial class ContactUsScreen : Component, IBackButtonListener
{
    public const string TEMPLATE_NAME = "ContactUs";
    public const string CONFIRMATION_TEMPLATE_NAME = "ContactUsConfirmation";

    /// <summary>How a field's unselected background looks while the field is marked invalid.</summary>
    public static readonly Color InvalidTint = new(1f, 0.55f, 0.55f);

    public UiButton? supportButton { get; set; }

    public UiButton? closeButton { get; set; }

    public TextLabel? characterCounter { get; set; }

    public UiTextInput? textinputName { get; set; }

    public UiTextInput? textinputEmail { get; set; }

    public UiTextInput? textinputContent { get; set; }

    public SceneObject? nameInstructions { get; set; }

    public SceneObject? emailInsturctions { get; set; }

    public SceneObject? messageInstructions { get; set; }

    public bool shouldShowConfirmationOnSend { get; set; }

    public SceneObject? confirmationScreen { get; set; }

    public TextLabel? nameInstructionsText { get; private set; }

    public TextLabel? emailInsturctionsText { get; private set; }

    public TextLabel? messageInstructionsText { get; private set; }

    public SceneObject? graphicsLayer { get; set; }

    public Screen? screen { get; private set; }

    /// <summary>
    /// Resting place of <see cref="graphicsLayer"/>, in its parent's space: the screen manager sets the
    /// form's depth after it started, so a world position taken then would pull the form behind the
    /// screens under it.
    /// </summary>
    public Vector3 startLocation { get; private set; }

    public bool MoveWindow { get; private set; }

    public bool canSend { get; private set; } = true;

    /// <summary>Colour the instruction text of an invalid field red.</summary>
    public bool shouldColorInvalidText { get; set; }

    public bool ShouldShowInstructionOnOutOfFocus { get; set; }

    public string resourceTag { get; set; } = string.Empty;

    public eContactUsContext context { get; set; } = eContactUsContext.SETTING_SCREEN;

    public IPlayer? player { get; set; }

    public bool useCounterFormatString { get; set; }

    public string counterFormatString { get; set; } = string.Empty;

    public int screenMoveCoeff { get; set; } = 50;

    public bool useWrappingClipping { get; set; }

    public TextLabel? contentText { get; set; }

    public bool shouldValidateCensor { get; private set; }

    public void setSupportFormData(IPlayer player) => this.player = player;

    public void onBackButtonPress() => closeButton?.SimulateClick();

    /// <summary>The close button: reported, then the form closes.</summary>
    public void onCloseButton()
    {
        GameAnalytics.Reporter?.reportEvent("CONTACT_US_INTERACTION", [new("decision", "close")]);
        onClose();
    }

    /// <summary>Closes the form without reporting.</summary>
    public void onClose() => SettingsScreenTools.Close(this);

    protected override void OnStart()
    {
        if (graphicsLayer != null)
        {
            startLocation = graphicsLayer.LocalPosition;
        }

        MoveWindow = true;
        screen = Object.Get<Screen>();
        if (screen != null)
        {
            screen.onFinishSlideIn += () =>
            {
                if (graphicsLayer != null)
                {
                    startLocation = graphicsLayer.LocalPosition;
                }
            };
        }

        if (supportButton != null)
        {
            supportButton.Clicked += _ => onSupport();
        }

        if (closeButton != null)
        {
            closeButton.Clicked += _ => onCloseButton();
        }

        GameAnalytics.Reporter?.reportEvent("CONTACT_US_IMPRESSION", [new("placement", context.ToString())]);
        nameInstructionsText = nameInstructions?.GetInChildren<TextLabel>();
        emailInsturctionsText = emailInsturctions?.GetInChildren<TextLabel>();
        messageInstructionsText = messageInstructions?.GetInChildren<TextLabel>();
    }
}
