namespace Frelvik.Game.Machines.Hud.Panels;

/// <summary>
/// A skin's drop-down menu on the HUD object: its entries raise these callbacks, which the HUD sets
/// when it is created, and it may show the inbox count. A menu that carries its own settings entry
/// says so with <see cref="hasOverrideSettingsButton"/>, and the HUD's settings button then stays unwired.
/// </summary>
public interface IDropDownMenuGUI
{
    Action? onSettingsScreenOpen { get; set; }

    Action? onContactScreenOpen { get; set; }

    Action? onFanPageClick { get; set; }

    Action? onFacebookConnectClick { get; set; }

    Action? onInboxClick { get; set; }

    bool hasOverrideSettingsButton { get; }

    void setInboxCount(int count);
}
