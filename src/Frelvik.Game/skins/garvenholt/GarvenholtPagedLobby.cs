using Frelvik.Game.Lobbies;
using Frelvik.Game.Lobbies.Sibling;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Skins.Garvenholt;

/// <summary>
/// The paged lobbies' extension (Garvenholt's, and Pellidor's with its inbox): it keeps the player
/// and the lobby settings and offers the rewarded video. The server is asked whether to offer one;
/// when it does, the video is cached and its button shows; the button opens the video promotion;
/// a watched video pays its coins once and flies them to the balance; a dismissed one pays nothing,
/// hides the button and asks again.
/// </summary>
public abstract class GarvenholtPagedLobby<TButton> : Component, ILobbyExtension
    where TButton : Component, IPagedLobbyMachineButton
{
    public const float VIDEO_SHOOT_SECONDS = 1f;
    public const int VIDEO_SHOOT_COINS = 7;

    public bool m_ShouldShowVideo { get; private set; }

    public Player? m_Player { get; private set; }

    public LobbyStageSettings? m_LobbySettings { get; private set; }

    /// <summary>The lobby's screen (of the template).</summary>
    protected abstract GarvenholtPagedLobbyGUI<TButton>? Gui { get; }

    public virtual void Create(Player player, LobbyStageSettings lobbyStageSettings)
    {
        ArgumentNullException.ThrowIfNull(player);
        m_Player = player;
        m_LobbySettings = lobbyStageSettings;
    }

    public virtual void OnInboxClicked()
    {
    }

    protected override void OnStart()
    {
        Gui?.hideVideoPromotion();
        AdManager.Slot.ValueOrNull?.getVideoAdInfoForUser(onShouldShowVideo);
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
                Gui?.showVideoPromotion();
            }
        });
        if (Gui is { } gui)
        {
            gui.OnVideoAdBtnClicked = () => YaltorVideoPromotionScreen.Create(request, m_LobbySettings?.lobbyTag ?? string.Empty, Object);
        }
    }

    // The reward is paid here, once, in one store commit; the shot only animates.
    private void VideoWatched(VideoAdRequest request)
    {
        if (m_Player is not { } player || !IsAlive)
        {
            return;
        }

        PlayerCommit.Run(player, () => player.addBalance(request.coinReward));
        if (Gui is { } gui)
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

        m_ShouldShowVideo = false;
        Gui?.hideVideoPromotion();
        AdManager.Slot.ValueOrNull?.getVideoAdInfoForUser(onShouldShowVideo);
    }
}
