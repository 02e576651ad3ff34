using Frelvik.Game.Lobbies;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>
/// The Nimbrel lobby's extension: the Facebook panel follows the log-in state and its button logs
/// in (no coin reward: the lobby's connect step is told 0); the rewarded video is offered when the
/// server says so, its button switching between its active and disabled looks; a watched video pays
/// its coins once and flies them to the balance, a dismissed one pays nothing and the server is asked
/// again. Loop thread only.
/// </summary>
public sealed class NimbrelLobby : Component, ILobbyExtension
{
    public const float VIDEO_SHOOT_SECONDS = 1f;
    public const int VIDEO_SHOOT_COINS = 7;

    private FacebookManager? subscribed;

    public NimbrelLobbyGui? m_GUI { get; set; }

    public Player? m_Player { get; private set; }

    public Lobby? m_BaseLobby { get; private set; }

    public bool m_ShouldShowVideo { get; private set; }

    public LobbyStageSettings? m_LobbySettings { get; private set; }

    public void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(player);
        m_Player = player;
        m_GUI?.UpdateFacebookConnectState(FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true, player);
        m_LobbySettings = lobbyStageSettings;
    }

    public void OnInboxClicked()
    {
    }

    protected override void OnCreated() => m_BaseLobby = Object.Get<Lobby>();

    protected override void OnStart()
    {
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            subscribed = facebook;
            facebook.OnLogOut += onFBLogOut;
            facebook.OnLogIn += onFBLogIn;
        }

        AdManager.Slot.ValueOrNull?.getVideoAdInfoForUser(onShouldShowVideo);
        m_GUI?.OnFacebookPress += requestFacebookLogin;
        m_GUI?.hideVideoPromotion();
    }

    protected override void OnDestroyed()
    {
        if (subscribed is { } facebook)
        {
            facebook.OnLogOut -= onFBLogOut;
            facebook.OnLogIn -= onFBLogIn;
            subscribed = null;
        }

        m_GUI?.OnFacebookPress -= requestFacebookLogin;
    }

    public void onFBLogOut() => m_GUI?.UpdateFacebookConnectState(false, m_Player);

    public void onFBLogIn() => m_GUI?.UpdateFacebookConnectState(true, m_Player);

    /// <summary>Logs in through Facebook; success tells the lobby the connect is done (no reward) and shows the panel connected.</summary>
    public void requestFacebookLogin()
    {
        if (FacebookManager.Slot.ValueOrNull is not { } facebook || m_Player is not { } player)
        {
            m_GUI?.UpdateFacebookConnectState(false, m_Player);
            return;
        }

        facebook.login(
            player.facebookData,
            () =>
            {
                m_BaseLobby?.onFacebookConnectDone(0);
                m_GUI?.UpdateFacebookConnectState(true, player);
            },
            _ => m_GUI?.UpdateFacebookConnectState(false, player),
            true);
    }

    /// <summary>The server's answer: whether to offer a video and its coin reward (the premium reward is not offered).</summary>
    public void onShouldShowVideo(bool show, long reward_coins, long reward_gems)
    {
        if (!show || !IsAlive)
        {
            return;
        }

        m_ShouldShowVideo = true;
        var request = new VideoAdRequest(reward_coins, 0, VideoWatched, VideoDismissed, 1f);
        AdManager.Slot.ValueOrNull?.cacheVideoAd(() =>
        {
            if (m_ShouldShowVideo && IsAlive)
            {
                m_GUI?.showVideoPromotion();
            }
        });
        m_GUI?.OnVideoAdBtnClicked = () => YaltorVideoPromotionScreen.Create(request, m_LobbySettings?.lobbyTag ?? string.Empty, Object);
    }

    // The reward is paid here, once, in one store commit; the shot only animates.
    private void VideoWatched(VideoAdRequest request)
    {
        if (m_Player is not { } player || !IsAlive)
        {
            return;
        }

        PlayerCommit.Run(player, () => player.addBalance(request.coinReward));
        if (m_GUI is { } gui)
        {
            gui.shootCoinsAnimationFromPosition(gui.getVideoButtonPosition(), VIDEO_SHOOT_SECONDS, VIDEO_SHOOT_COINS);
            gui.setBalance(player.getBalance());
        }
    }

    private void VideoDismissed(VideoAdRequest request)
    {
        if (!IsAlive)
        {
            return;
        }

        m_GUI?.hideVideoPromotion();
        m_ShouldShowVideo = false;
        AdManager.Slot.ValueOrNull?.getVideoAdInfoForUser(onShouldShowVideo);
    }
}
