using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Machines.Ports;

/// <summary>
/// The settings and contact-us screens as the machine opens them. They stand above the machine
/// floor (they reach the push, Facebook and collect services); the app installs them in
/// <see cref="MachinePorts.SettingsScreens"/>.
/// </summary>
public interface IMachineSettingsScreens
{
    /// <summary>Makes the settings screen "SettingsScreen" of <paramref name="resourceRequestTag"/> under <paramref name="parent"/>; null (logged) when it cannot be made.</summary>
    ISettingsScreen? CreateSettingsScreen(string resourceRequestTag, string device_id, SceneObject parent, IPlayer player, bool hasWhatsNewScreen, IGUIExtension? extension);

    /// <summary>Gives the contact form that just opened in <paramref name="screen"/> its resource tag, player and context.</summary>
    void SetUpContactUs(Screen screen, string resourceTag, IPlayer player, eContactUsContext context);
}
