using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Garvenholt;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Pellidor;

/// <summary>
/// The Pellidor lobby's extension: the Garvenholt one (player, settings, rewarded video) with the
/// inbox: it polls the inbox, keeps the badge's count, opens the inbox screen under itself (from
/// the button in the lobby context, from a promotion in the promotion context), and pays an inbox
/// message's coins once, flying them from the message first, and its premium coins once. It lets go of the inbox when removed.
/// </summary>
public sealed class PellidorSlotsLobby : GarvenholtPagedLobby<PellidorSlotsLobbyMachineButton>
{
    public const float INBOX_SHOOT_SECONDS = 1f;
    public const int INBOX_SHOOT_COINS = 7;

    private bool subscribed;

    public PellidorSlotsLobbyGUI? m_GUI { get; set; }

    public InboxService? m_InboxService { get; private set; }

    /// <summary>The inbox screen opened last, while open.</summary>
    public InboxServiceUser? OpenInbox { get; private set; }

    protected override GarvenholtPagedLobbyGUI<PellidorSlotsLobbyMachineButton>? Gui => m_GUI;

    public override void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        base.Create(player, lobbyStageSettings);
        m_InboxService = InboxService.Slot.ValueOrNull;
        InboxService.PollInbox(static () => { });
        Subscribe(true);
        if (m_GUI != null)
        {
            m_GUI.OnInboxClick -= gui_OnInboxClick;
            m_GUI.OnInboxClick += gui_OnInboxClick;
            m_GUI.SetInboxMessagesCount(InboxService.messageCount);
        }
    }

    public override void OnInboxClicked() => gui_OnInboxClick(INBOX_OPEN_CONTEXT.PROMOTION);

    /// <summary>Opens the inbox screen under this object for <paramref name="openContext"/>.</summary>
    public void gui_OnInboxClick(INBOX_OPEN_CONTEXT openContext) =>
        OpenInbox = InboxServiceUser.Open(Engine, Object, string.Empty, openContext);

    protected override void OnDestroyed()
    {
        Subscribe(false);
        m_GUI?.OnInboxClick -= gui_OnInboxClick;
    }

    private void Subscribe(bool on)
    {
        if (on == subscribed)
        {
            return;
        }

        subscribed = on;
        if (on)
        {
            InboxService.onMessageCountChange += CountChanged;
            InboxService.onBalanceAdd += CoinsAdded;
            InboxService.onPremiumBalanceAdd += PremiumCoinsAdded;
            InboxService.OnOpenStore += OpenStore;
            InboxService.OnOpenPremiumStore += OpenPremiumStore;
        }
        else
        {
            InboxService.onMessageCountChange -= CountChanged;
            InboxService.onBalanceAdd -= CoinsAdded;
            InboxService.onPremiumBalanceAdd -= PremiumCoinsAdded;
            InboxService.OnOpenStore -= OpenStore;
            InboxService.OnOpenPremiumStore -= OpenPremiumStore;
        }
    }

    // The inbox outlives lobbies: a lobby that is gone, or whose world no longer runs here, lets go of it.
    private bool Hears()
    {
        if (IsAlive && ReferenceEquals(Engine.CurrentOrNull, Engine))
        {
            return true;
        }

        Subscribe(false);
        return false;
    }

    private void CountChanged(int count)
    {
        if (Hears())
        {
            m_GUI?.SetInboxMessagesCount(count);
        }
    }

    // The message's coins are credited here, once, in one store commit; the shot only animates.
    private void CoinsAdded(long amount, Vector3 position)
    {
        if (!Hears() || m_Player is not { } player || amount <= 0)
        {
            return;
        }

        m_GUI?.shootCoinsAnimationFromPosition(position, INBOX_SHOOT_SECONDS, INBOX_SHOOT_COINS);
        PlayerCommit.Run(player, () => player.addBalance(amount));
        m_GUI?.setBalance(player.getBalance());
    }

    // The lobby shows no premium balance, but a message's premium coins are still the player's:
    // credited once, with no shot.
    private void PremiumCoinsAdded(long amount, Vector3 position)
    {
        if (Hears() && m_Player is { } player && amount > 0)
        {
            PlayerCommit.Run(player, () => player.addPremiumBalance(amount));
        }
    }

    private void OpenStore()
    {
        if (Hears())
        {
            m_GUI?.onOpenStorePress();
        }
    }

    private void OpenPremiumStore()
    {
        if (Hears())
        {
            m_GUI?.openPremiumStore();
        }
    }
}
