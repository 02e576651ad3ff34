/*
 * Lets machine code open the settings screen and prepare the contact form through an interface,
 * without depending on the screen classes. Creation is passed straight to SettingsScreen.Create,
 * while SetUpContactUs fills in a form that already exists.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Ports;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.PlayerScreens.Settings;

/// <summary>The settings and contact-us screens as the machine opens them; the app installs one in <see cref="MachinePorts.SettingsScreens"/>.</summary>
public sealed class MachineSettingsScreens : IMachineSettingsScreens
{
    public ISettingsScreen? CreateSettingsScreen(string resourceRequestTag, string device_id, SceneObject parent, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? extension) =>
        SettingsScreen.Create(resourceRequestTag, device_id, parent, player, hasWhatsNewScreen, extension);

    /// <summary>
    /// The form is looked up on or under the screen. A null screen throws, but a screen without a
    /// form is only logged and left unchanged.
    /// </summary>
    public void SetUpContactUs(Screen screen, string resourceTag, IPlayer player, eContactUsContext context)
    {
        ArgumentNullException.ThrowIfNull(screen);
        if (screen.Object.GetInChildren<ContactUsScreen>() is not { } contact)
        {
            LogManager.sharedManager.LogError(ContactUsScreen.TEMPLATE_NAME + " opened without a contact form");
            return;
        }

        contact.resourceTag = resourceTag;
        contact.player = player;
        contact.context = context;
    }
}
