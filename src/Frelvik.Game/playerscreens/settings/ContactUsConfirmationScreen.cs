/*
 * Closes itself through SettingsScreenTools.Close on any of three inputs: the OK button, the close
 * button or a back-button press, the first two being hooked up in OnStart.
 */
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>The "message sent" screen after a successful contact form: its buttons close it.</summary>
public sealed class ContactUsConfirmationScreen : Component, IBackButtonListener
{
    public UiButton? okButton { get; set; }

    public UiButton? closeButton { get; set; }

    public void onBackButtonPress() => SettingsScreenTools.Close(this);

    protected override void OnStart()
    {
        foreach (var button in new[] { okButton, closeButton })
        {
            // A template may leave out either button; the other still works.
            if (button != null)
            {
                button.Clicked += _ => SettingsScreenTools.Close(this);
            }
        }
    }
}
