using System.Numerics;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Savrine;

/// <summary>
/// The Savrine lobby extension: Facebook log-in, the rewarded-video offer and the inbox (its
/// message count on the badge, its coins credited here once with a coin flight, its store
/// requests passed to the lobby, the inbox screen opened from the lobby's button or a promotion).
/// </summary>
public sealed class SavrineSlotsLobby : StripLobbyExtension<SavrineSlotsLobbyGUI>
{
    private bool inboxSubscribed;

    public override void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        base.Create(player, lobbyStageSettings);
        InboxService.PollInbox(static () => { });
        SubscribeInbox(true);
        if (m_GUI != null)
        {
            m_GUI.onInboxClick -= OpenInbox;
            m_GUI.onInboxClick += OpenInbox;
            m_GUI.setInboxMessagesCount(InboxService.messageCount);
        }
    }

    public override void OnInboxClicked() => OpenInbox(INBOX_OPEN_CONTEXT.PROMOTION);

    protected override void LoggedOut() => m_GUI?.UpdateFacebookConnectState(false, m_Player);

    protected override void LoggedIn()
    {
        m_GUI?.UpdateFacebookConnectState(true, m_Player);
        InboxService.PollInbox(static () => { });
    }

    protected override void OnDestroyed()
    {
        SubscribeInbox(false);
        m_GUI?.onInboxClick -= OpenInbox;
    }

    private void OpenInbox(INBOX_OPEN_CONTEXT context) => InboxServiceUser.Open(Engine, Object, string.Empty, context);

    private void SubscribeInbox(bool on)
    {
        if (on == inboxSubscribed)
        {
            return;
        }

        inboxSubscribed = on;
        if (on)
        {
            InboxService.onMessageCountChange += InboxCount;
            InboxService.onBalanceAdd += InboxCoins;
            InboxService.OnOpenStore += InboxStore;
            InboxService.OnOpenPremiumStore += InboxPremiumStore;
        }
        else
        {
            InboxService.onMessageCountChange -= InboxCount;
            InboxService.onBalanceAdd -= InboxCoins;
            InboxService.OnOpenStore -= InboxStore;
            InboxService.OnOpenPremiumStore -= InboxPremiumStore;
        }
    }

    // The inbox outlives lobbies: a lobby that is gone, or whose world no longer runs, lets go of it.
    private bool HearsInbox()
    {
        if (IsAlive && ReferenceEquals(Engine.CurrentOrNull, Engine))
        {
            return true;
        }

        SubscribeInbox(false);
        return false;
    }

    private void InboxCount(int count)
    {
        if (HearsInbox())
        {
            m_GUI?.setInboxMessagesCount(count);
        }
    }

    // The message's coins are credited here, once; the flight only shows them.
    private void InboxCoins(long amount, Vector3 position)
    {
        if (!HearsInbox() || m_Player == null || amount <= 0)
        {
            return;
        }

        m_GUI?.shootCoinsAnimationFromPosition(position, SHOOT_SECONDS, SHOOT_COINS);
        m_Player.addBalance(amount);
        m_GUI?.setBalance(m_Player.getBalance());
    }

    private void InboxStore()
    {
        if (HearsInbox())
        {
            m_GUI?.pressOpenStore();
        }
    }

    private void InboxPremiumStore()
    {
        if (HearsInbox())
        {
            m_GUI?.OpenPremiumStoreFromInbox();
        }
    }
}
