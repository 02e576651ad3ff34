using Frelvik.Game.Rewards;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The inbox button and the store requests an inbox message makes, raised as the store buttons' presses.</summary>
public sealed partial class FVLobbyGUI
{
    /// <summary>The inbox button was pressed (where from).</summary>
    public event Action<INBOX_OPEN_CONTEXT>? onInboxClick;

    /// <summary>Raises the store press, as the store button does.</summary>
    public void RaiseOpenStore() => raiseOpenStore();

    /// <summary>Raises the premium store press, as the premium store button does.</summary>
    public void RaiseOpenPremiumStore() => raiseOpenPremiumStore();

    private void WireInbox() => inboxButton?.Clicked += InboxPressed;

    private void UnwireInbox() => inboxButton?.Clicked -= InboxPressed;

    private void InboxPressed(UiButton pressed) => onInboxClick?.Invoke(INBOX_OPEN_CONTEXT.LOBBY);
}
