/*
 * Connects button and balance events of the lobby's HUD to the stage's handlers and disconnects
 * them again. The inbox event is attached separately by SubscribeHudInbox, which Create calls, and
 * the others by SubscribeHud; each remembers the GUI it attached to. UnsubscribeHud undoes both
 * from those remembered references, whatever m_LobbyGUI holds by then.
 */
using Frelvik.Game.Rewards;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The HUD's presses the stage answers; every handler goes when the stage does.</summary>
public partial class CasinoFrelvikLobby
{
    /// <summary>
    /// Non-null means the main handlers are attached to this GUI, so a repeated subscribe cannot
    /// make one press run a handler twice.
    /// </summary>
    private CasinoFrelvikLobbyGUI? m_hudSubscribed;
    private CasinoFrelvikLobbyGUI? m_hudInboxSubscribed;

    // The HUD's inbox button, from the extension's creation step.
    private void SubscribeHudInbox()
    {
        // With no GUI yet nothing is recorded, so a later call can still attach.
        if (m_hudInboxSubscribed != null || m_LobbyGUI is not { } gui)
        {
            return;
        }

        m_hudInboxSubscribed = gui;
        gui.OnInboxClick += OnHudInboxClick;
    }

    private void SubscribeHud()
    {
        if (m_hudSubscribed != null || m_LobbyGUI is not { } gui)
        {
            return;
        }

        m_hudSubscribed = gui;
        gui.OnChallengesPress += OnChallengesPress;
        gui.OnInfoClickEvent += OnInfoClick;
        gui.OnEmblemEditPress += OnHudEmblemEditPress;
        gui.OnStoragePress += OnStoragePress;
        gui.OnSpinPress += OnSpinPress;
        gui.onDisplayCasinoRanksClick += DisplayLeaderboard;
        gui.OnCoinBalanceChangeFromScreen += OnCoinBalanceChangeFromScreen;
    }

    private void UnsubscribeHud()
    {
        // The inbox goes first because the return below, taken when the main handlers were not
        // attached, would otherwise leave it subscribed.
        if (m_hudInboxSubscribed is { } inboxGui)
        {
            inboxGui.OnInboxClick -= OnHudInboxClick;
            m_hudInboxSubscribed = null;
        }

        if (m_hudSubscribed is not { } gui)
        {
            return;
        }

        // This list must mirror the one in SubscribeHud: a handler added only there would stay
        // attached after the stage ends.
        gui.OnChallengesPress -= OnChallengesPress;
        gui.OnInfoClickEvent -= OnInfoClick;
        gui.OnEmblemEditPress -= OnHudEmblemEditPress;
        gui.OnStoragePress -= OnStoragePress;
        gui.OnSpinPress -= OnSpinPress;
        gui.onDisplayCasinoRanksClick -= DisplayLeaderboard;
        gui.OnCoinBalanceChangeFromScreen -= OnCoinBalanceChangeFromScreen;
        // Clearing the reference makes a second call harmless and lets SubscribeHud attach again.
        m_hudSubscribed = null;
    }

    private void OnHudInboxClick(INBOX_OPEN_CONTEXT context)
    {
        if (IsAlive)
        {
            OpenInbox(context);
        }
    }

    // The casino info screen, under the stage.
    private void OnInfoClick()
    {
        if (IsAlive && infoScreenPrefab != null)
        {
            Engine.Instantiate(infoScreenPrefab, Object);
        }
    }

    private void OnStoragePress()
    {
        if (IsAlive)
        {
            m_LobbyGUI?.OpenStorageScreen();
        }
    }

    /// <summary>
    /// Adds the alive check before OnEmblemEdit, which passes fromTutorial on to OnEmblemPress so
    /// that the tutorial hears when the screen closes.
    /// </summary>
    private void OnHudEmblemEditPress(bool fromTutorial)
    {
        if (IsAlive)
        {
            OnEmblemEdit(fromTutorial);
        }
    }

    // The emblem button: placement editing opens the emblem design.
    partial void OnEmblemEdit(bool fromTutorial);
}
