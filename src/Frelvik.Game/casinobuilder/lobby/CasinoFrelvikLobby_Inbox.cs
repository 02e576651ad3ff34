using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Rewards;
using Frelvik.Game.Social;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>The inbox and Facebook in the casino: the inbox opens under the stage, its coins fly to the HUD, its store requests open the core's stores, and a Facebook log-in syncs the casino.</summary>
public partial class CasinoFrelvikLobby
{
    private bool m_inboxSubscribed;
    private FacebookManager? m_facebook;

    /// <summary>The extension's creation step: takes the inbox, polls it and listens to its coins and store requests.</summary>
    public void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        m_InboxService = InboxService.Slot.ValueOrNull;
        if (m_InboxService != null)
        {
            InboxService.PollInbox(() => { });
        }

        if (!m_inboxSubscribed)
        {
            m_inboxSubscribed = true;
            InboxService.onBalanceAdd += OnInboxBalanceAdd;
            InboxService.onPremiumBalanceAdd += OnInboxPremiumBalanceAdd;
            InboxService.OnOpenStore += OnInboxOpenStore;
            InboxService.OnOpenPremiumStore += OnInboxOpenPremiumStore;
        }

        SubscribeHudInbox();
    }

    /// <summary>The inbox promotion asked for the inbox.</summary>
    public void OnInboxClicked() => OpenInbox(INBOX_OPEN_CONTEXT.PROMOTION);

    /// <summary>Opens the inbox under the stage for <paramref name="context"/>.</summary>
    public void OpenInbox(INBOX_OPEN_CONTEXT context) => InboxServiceUser.Open(Engine, Object, string.Empty, context);

    private void SubscribeFacebook()
    {
        m_facebook = FacebookManager.Slot.ValueOrNull;
        if (m_facebook != null)
        {
            m_facebook.OnLogIn += OnFacebookLogin;
        }
    }

    private void UnsubscribeInboxAndFacebook()
    {
        if (m_inboxSubscribed)
        {
            m_inboxSubscribed = false;
            InboxService.onBalanceAdd -= OnInboxBalanceAdd;
            InboxService.onPremiumBalanceAdd -= OnInboxPremiumBalanceAdd;
            InboxService.OnOpenStore -= OnInboxOpenStore;
            InboxService.OnOpenPremiumStore -= OnInboxOpenPremiumStore;
        }

        if (m_facebook != null)
        {
            m_facebook.OnLogIn -= OnFacebookLogin;
            m_facebook = null;
        }
    }

    // The casino syncs with the account just logged in to, then the inbox is asked again.
    private void OnFacebookLogin()
    {
        if (!IsAlive)
        {
            return;
        }

        CasinoData.instance.onFacebookLogin();
        if (InboxService.Slot.ValueOrNull != null)
        {
            InboxService.PollInbox(() => { });
        }
    }

    private void OnInboxBalanceAdd(long amount, Vector3 position)
    {
        if (!IsAlive || player == null || !ValidAmount(amount, "coins"))
        {
            return;
        }

        lobbyGUI?.shootCoinsAnimationFromPosition(position, COLLECT_SHOT_SECONDS, COLLECT_SHOT_COINS);
        player.addBalance(amount);
        lobbyGUI?.setBalance(player.getBalance());
    }

    private void OnInboxPremiumBalanceAdd(long amount, Vector3 position)
    {
        if (!IsAlive || player == null || !ValidAmount(amount, "premium coins"))
        {
            return;
        }

        lobbyGUI?.shootPremiumCoinsAnimationFromPosition(position, COLLECT_SHOT_SECONDS, COLLECT_SHOT_COINS);
        player.addPremiumBalance(amount);
        lobbyGUI?.setPremiumBalance(player.getPremiumBalance());
    }

    private void OnInboxOpenStore()
    {
        if (IsAlive)
        {
            onOpenCoinStore();
        }
    }

    private void OnInboxOpenPremiumStore()
    {
        if (IsAlive)
        {
            OnOpenPremiumStore();
        }
    }

    // A negative credit from a message or a screen is a fault upstream: logged, nothing moves.
    private static bool ValidAmount(long amount, string what)
    {
        if (amount < 0)
        {
            LogManager.Slot.ValueOrNull?.LogError($"CasinoFrelvikLobby: {amount} {what} credited; ignored");
        }

        return amount > 0;
    }
}
