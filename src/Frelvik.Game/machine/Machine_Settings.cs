using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.Machines;

public sealed partial class Machine
{
    public const string SETTINGS_TEMPLATE_NAME = "SettingsScreen";
    public const string CONTACT_US_TEMPLATE_NAME = "ContactUs";

    /// <summary>The HUD's settings button: the settings screen opens over the machine.</summary>
    public void openSettings()
    {
        if (MachinePorts.SettingsScreens.ValueOrNull is not { } screens || player == null)
        {
            StubCalls.Record("Machine.onSettingsPressed");
            return;
        }

        var settingsScreen = screens.CreateSettingsScreen(machineTag, player.getDeviceId(), Object, player, true, machineGUI?.getGuiExtension());
        if (settingsScreen != null)
        {
            settingsScreen.onMoreCoins = openFreeCoinsPromotionScreen;
            settingsScreen.onPayTable = openPayTable;
        }

        GameAnalytics.Reporter?.reportEvent("Opened Settings", null);
        GameAnalytics.Reporter?.reportEventWithStandardParameters("SETTINGS_OPENED");
    }

    /// <summary>The HUD's contact button: the contact form, from the settings context.</summary>
    public void openContactUs() => openContactUs(eContactUsContext.SETTING_SCREEN);

    /// <summary>Queues the contact form; when it opens it gets the machine tag, the player and <paramref name="context"/>.</summary>
    public void openContactUs(eContactUsContext context)
    {
        if (MachinePorts.SettingsScreens.ValueOrNull is not { } screens || player is not { } owner)
        {
            StubCalls.Record("Machine.onContactUsPressed");
            return;
        }

        addPauseLauncher(CONTACT_US_TEMPLATE_NAME, screen =>
        {
            screens.SetUpContactUs(screen, machineTag, owner, context);
            GameAnalytics.Reporter?.reportEvent("Opened Contact Us", null);
        });
    }
}
