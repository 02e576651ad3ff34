using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The bottom bar's daily-missions and lock-box buttons: shown while the lobby has their managers, opening them through the lobby stage.</summary>
public sealed partial class FVLobbyGUI
{
    public void SetDailyMissionsButtonActive(bool active) => m_DailyMissionsButton?.Object.SetActive(active);

    public void SetLockBoxesButtonActive(bool active) => m_LockBoxesButton?.Object.SetActive(active);

    // The lobby stage beside the product's extension on the screen's parent.
    private Lobby? BaseLobby => Object.Parent?.Get<FVLobby>()?.m_BaseLobby ?? Object.Parent?.Get<Lobby>();

    private void WireMissions()
    {
        m_DailyMissionsButton?.Clicked += DailyMissionsPressed;
        m_LockBoxesButton?.Clicked += LockBoxesPressed;
    }

    private void UnwireMissions()
    {
        m_DailyMissionsButton?.Clicked -= DailyMissionsPressed;
        m_LockBoxesButton?.Clicked -= LockBoxesPressed;
    }

    private void DailyMissionsPressed(UiButton pressed) => BaseLobby?.OpenDailyMissions();

    private void LockBoxesPressed(UiButton pressed) => BaseLobby?.OpenLockBoxes();
}
