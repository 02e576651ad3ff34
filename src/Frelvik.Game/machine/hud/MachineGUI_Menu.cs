using Frelvik.Game.Machines.Hud.Panels;

namespace Frelvik.Game.Machines.Hud;

/// <summary>A skin's drop-down menu on the HUD object: its entries raise the HUD's own settings, contact, fan-page, Facebook and inbox events.</summary>
public partial class MachineGUI
{
    /// <summary>The menu found on the HUD object when it is created, or none.</summary>
    public IDropDownMenuGUI? dropDownGUIMenu { get; private set; }

    /// <summary>The menu's inbox count; nothing without a menu.</summary>
    public void SetInboxCount(int count) => dropDownGUIMenu?.setInboxCount(count);

    // The settings button is the menu's when the menu carries its own settings entry.
    private bool SettingsButtonIsMenus => dropDownGUIMenu?.hasOverrideSettingsButton == true;

    private void CreateMenu()
    {
        dropDownGUIMenu = Object.Components.OfType<IDropDownMenuGUI>().FirstOrDefault();
        if (dropDownGUIMenu is not { } menu)
        {
            return;
        }

        menu.onSettingsScreenOpen = SettingsPressed;
        menu.onContactScreenOpen = ContactUsPressed;
        menu.onFanPageClick = FanPagePressed;
        menu.onFacebookConnectClick = onFacebookConnectPressed;
        menu.onInboxClick = OnInboxPress;
    }

    private void UnwireMenu()
    {
        if (dropDownGUIMenu is not { } menu)
        {
            return;
        }

        menu.onSettingsScreenOpen = null;
        menu.onContactScreenOpen = null;
        menu.onFanPageClick = null;
        menu.onFacebookConnectClick = null;
        menu.onInboxClick = null;
    }
}
