using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Rewards;
using Frelvik.Game.UI.Sound;

namespace Frelvik.Game.Lobbies;

/// <summary>The inbox: its count and rewards on the screen, its store and machine requests, and the inbox window.</summary>
public sealed partial class FVLobby
{
    public const float INBOX_SHOOT_SECONDS = 1f;
    public const int INBOX_SHOOT_COINS = 7;

    private bool inboxSubscribed;

    /// <summary>Opens the inbox window under the lobby for the context it was asked from.</summary>
    public void gui_onInboxClick(INBOX_OPEN_CONTEXT context) =>
        InboxServiceUser.Open(Engine, Object, m_LobbySettings?.lobbyTag ?? string.Empty, context);

    private void subscribeInbox()
    {
        if (inboxSubscribed)
        {
            return;
        }

        inboxSubscribed = true;
        InboxService.onMessageCountChange += InboxService_onMessageCountChange;
        InboxService.onBalanceAdd += InboxService_onBalanceAdd;
        InboxService.onPremiumBalanceAdd += InboxService_onPremiumBalanceAdd;
        InboxService.OnOpenStore += InboxService_OnOpenStore;
        InboxService.OnOpenPremiumStore += InboxService_OnOpenPremiumStore;
        InboxService.onStageOpen += InboxService_OnStageOpen;
    }

    private void unsubscribeInbox()
    {
        inboxSubscribed = false;
        InboxService.onMessageCountChange -= InboxService_onMessageCountChange;
        InboxService.onBalanceAdd -= InboxService_onBalanceAdd;
        InboxService.onPremiumBalanceAdd -= InboxService_onPremiumBalanceAdd;
        InboxService.OnOpenStore -= InboxService_OnOpenStore;
        InboxService.OnOpenPremiumStore -= InboxService_OnOpenPremiumStore;
        InboxService.onStageOpen -= InboxService_OnStageOpen;
    }

    // The inbox outlives lobbies: a lobby that is gone, or whose world no longer runs on this
    // thread (a scene closed without destroying it), lets go of the inbox instead of answering.
    private bool HearsInbox()
    {
        if (IsAlive && ReferenceEquals(Platform.Core.Engine.CurrentOrNull, Engine))
        {
            return true;
        }

        unsubscribeInbox();
        return false;
    }

    private void InboxService_onMessageCountChange(int count)
    {
        if (HearsInbox())
        {
            m_GUI?.setInboxMessagesCount(count);
        }
    }

    // The message's coins are credited here, once; the shot only animates.
    private void InboxService_onBalanceAdd(long amount, Vector3 position)
    {
        if (!HearsInbox() || m_Player == null || !ValidInboxAmount(amount, "coins"))
        {
            return;
        }

        m_GUI?.shootCoinsAnimationFromPosition(position, INBOX_SHOOT_SECONDS, INBOX_SHOOT_COINS);
        m_Player.addBalance(amount);
        m_GUI?.setBalance(m_Player.getBalance());
    }

    private void InboxService_onPremiumBalanceAdd(long amount, Vector3 position)
    {
        if (!HearsInbox() || m_Player == null || !ValidInboxAmount(amount, "premium coins"))
        {
            return;
        }

        m_GUI?.shootPremiumCoinsAnimationFromPosition(position, INBOX_SHOOT_SECONDS, INBOX_SHOOT_COINS);
        m_Player.addPremiumBalance(amount);
        m_GUI?.setPremiumBalance(m_Player.getPremiumBalance());
    }

    private void InboxService_OnOpenStore()
    {
        if (HearsInbox())
        {
            m_GUI?.RaiseOpenStore();
        }
    }

    private void InboxService_OnOpenPremiumStore()
    {
        if (HearsInbox())
        {
            m_GUI?.RaiseOpenPremiumStore();
        }
    }

    private void InboxService_OnStageOpen()
    {
        if (!HearsInbox())
        {
            return;
        }

        m_GUI?.setPersistentData();
        if (m_BaseLobby is { LobbyMusic: not null } lobby)
        {
            SoundManager.Slot.ValueOrNull?.fadeOutSecondryBackgroundMusic(1f);
            lobby.LobbyMusic = null;
        }
    }

    // A message never takes coins away: a negative amount is refused (logged); nothing is shown for 0.
    private static bool ValidInboxAmount(long amount, string what)
    {
        if (amount < 0)
        {
            LogManager.sharedManager.LogError($"FVLobby: an inbox message credited {amount} {what}; ignored");
        }

        return amount > 0;
    }
}
