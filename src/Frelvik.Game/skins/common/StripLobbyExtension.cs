using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Gui;
using Frelvik.Game.Players.Economy;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Social;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The lobby extension of a strip lobby, beside the lobby core's <see cref="Lobby"/>: it connects
/// the screen to the Facebook log-in and to the rewarded-video offer (ask, cache, show the button,
/// open the promotion, pay the reward once, ask again after a dismiss). Loop thread only.
/// </summary>
public abstract class StripLobbyExtension<TGui> : Component, ILobbyExtension
    where TGui : AbstractLobbyGUI, IStripLobbyScreen
{
    public const float SHOOT_SECONDS = 1f;
    public const int SHOOT_COINS = 7;

    private FacebookManager? facebookEvents;
    private VideoAdRequest? paidRequest;

    public TGui? m_GUI { get; set; }

    public Lobby? m_BaseLobby { get; private set; }

    public Player? m_Player { get; private set; }

    public LobbyStageSettings? m_LobbySettings { get; private set; }

    public bool m_ShouldShowVideo { get; private set; }

    /// <summary>The video offer in force, when one is.</summary>
    public VideoAdRequest? videoRequest { get; private set; }

    public virtual void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(player);
        m_Player = player;
        m_LobbySettings = lobbyStageSettings;
        if (m_GUI != null)
        {
            m_GUI.OnFacebookPress -= requestFacebookLogin;
            m_GUI.OnFacebookPress += requestFacebookLogin;
        }

        m_GUI?.UpdateFacebookConnectState(IsLoggedIn, player);
    }

    public virtual void OnInboxClicked()
    {
    }

    /// <summary>The log-in; the reward is for a player who never connected before.</summary>
    public void requestFacebookLogin()
    {
        if (m_Player is not { } player || FacebookManager.Slot.ValueOrNull is not { } facebook)
        {
            return;
        }

        var reward = player.didConnectToFB() ? 0 : GameConfig.data?.getFBConnectRewardForPlayer(player) ?? 0;
        facebook.login(
            player.facebookData,
            () =>
            {
                m_BaseLobby?.onFacebookConnectDone(reward);
                m_GUI?.UpdateFacebookConnectState(IsLoggedIn, m_Player);
            },
            _ =>
            {
                LogManager.sharedManager.LogWarnning(GetType().Name + ": the Facebook log-in failed");
                m_GUI?.UpdateFacebookConnectState(IsLoggedIn, m_Player);
            },
            true);
    }

    /// <summary>The server's answer whether to offer a video: an offer caches the video and shows the button once it is ready.</summary>
    public void onShouldShowVideo(bool show, long reward_coins, long reward_gems)
    {
        if (!show || !IsAlive)
        {
            return;
        }

        m_ShouldShowVideo = true;
        var request = new VideoAdRequest(reward_coins, 0, VideoWatched, VideoDismissed, 1f);
        videoRequest = request;
        AdManager.Slot.ValueOrNull?.cacheVideoAd(() =>
        {
            if (m_ShouldShowVideo && IsAlive)
            {
                m_GUI?.showVideoPromotion();
            }
        });
        if (m_GUI != null)
        {
            m_GUI.OnVideoAdBtnClicked = () => YaltorVideoPromotionScreen.Create(request, m_LobbySettings?.lobbyTag ?? string.Empty, Object);
        }
    }

    protected static bool IsLoggedIn => FacebookManager.Slot.ValueOrNull?.isLoggedIn() == true;

    protected override void OnCreated() => m_BaseLobby = Object.Get<Lobby>();

    protected override void OnStart()
    {
        m_GUI?.hideVideoPromotion();
        AdManager.Slot.ValueOrNull?.getVideoAdInfoForUser(onShouldShowVideo);
        if (FacebookManager.Slot.ValueOrNull is { } facebook)
        {
            facebookEvents = facebook;
            facebook.OnLogOut += LoggedOut;
            facebook.OnLogIn += LoggedIn;
        }
    }

    protected override void OnDisabled()
    {
        if (facebookEvents != null && !FacebookManager.wasDestroyed)
        {
            facebookEvents.OnLogOut -= LoggedOut;
            facebookEvents.OnLogIn -= LoggedIn;
        }

        facebookEvents = null;
        m_GUI?.OnFacebookPress -= requestFacebookLogin;
    }

    protected virtual void LoggedOut() => m_GUI?.UpdateFacebookConnectState(IsLoggedIn, m_Player);

    protected virtual void LoggedIn() => m_GUI?.UpdateFacebookConnectState(IsLoggedIn, m_Player);

    // The reward is the request's coins, credited here once: a repeated report of the same video,
    // or one after the offer was dismissed, pays nothing.
    private void VideoWatched(VideoAdRequest request)
    {
        if (m_Player == null || !IsAlive || !ReferenceEquals(request, videoRequest) || ReferenceEquals(request, paidRequest))
        {
            return;
        }

        paidRequest = request;
        m_Player.addBalance(request.coinReward);
        if (m_GUI != null)
        {
            m_GUI.shootCoinsAnimationFromPosition(m_GUI.getVideoButtonPosition(), SHOOT_SECONDS, SHOOT_COINS);
            m_GUI.setBalance(m_Player.getBalance());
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
        videoRequest = null;
        AdManager.Slot.ValueOrNull?.getVideoAdInfoForUser(onShouldShowVideo);
    }
}
