namespace Frelvik.Game.Machines.Hud;

/// <summary>
/// The side panels' part of the HUD's lifecycle: what they take and wire when the HUD is created,
/// what they wire when it first becomes active, their input during a spin, and the unwiring when
/// the HUD is destroyed.
/// </summary>
public partial class MachineGUI
{
    private void CreatePanels()
    {
        TakeJackpotBarLooks();
        TakeCollectButton();
        TakeMissionsPanel();
        CreateMenu();
        CreateStorePanel();
        CreatePlayerCard();
        TakeCollectorsView();
    }

    private void WirePanelsOnFirstActive()
    {
        TakeStoreButtonGraphic();
        WireCollectButton();
        WireMissionsPanel();
    }

    // The side panels' buttons take no input during a spin; the collect button comes back only while a collect is ready.
    private void SetPanelsInSpinState(bool inSpin)
    {
        HudButtons.SetInput(m_LockBoxesButton, !inSpin);
        HudButtons.SetInput(m_DailyMissionsButton, !inSpin);
        collectButton?.setEnabled(!inSpin && canCollect);
        jackpotBarExtension?.SetIsDuringSpin(inSpin);
        m_dealButton?.SetButtonEnable(!inSpin);
        m_SocialPlayerCardComponent?.SetButtonActiveState(!inSpin);
        m_collectorsBetMultiplierView?.SetButtonEnabled(!inSpin);
    }

    private void UnwirePanels()
    {
        UnwireCollectButton();
        UnwireMenu();
        UnwireStorePanel();
        UnwirePlayerCard();
    }
}
