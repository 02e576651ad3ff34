using System.Collections;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Lobbies;

/// <summary>
/// The lobby's rewarded-video button: shown while the server offers it and a video is ready; a
/// press opens the video offer, and a watched video credits its coins once, however often the
/// video's success is reported.
/// </summary>
public sealed partial class FVLobby
{
    public const float VIDEO_SHOOT_START_LIFETIME = 2.8f;
    public const float VIDEO_SHOOT_FORCE_FIELD_DRAG = 0.005f;

    /// <summary>True once the server offered the lobby's video button.</summary>
    public bool m_ShouldShowVideo { get; private set; }

    /// <summary>The coins the server's video offer pays.</summary>
    public long videoCoinReward { get; private set; }

    // True from a watched video's credit until its coins have landed; input is blocked meanwhile.
    private bool videoInputBlocked;

    /// <summary>The server's video offer: with the show flag the button's press opens the offer.</summary>
    public void onShouldShowVideo(bool show, long coinReward, long premiumReward)
    {
        if (!show)
        {
            return;
        }

        if (coinReward < 0)
        {
            LogManager.sharedManager.LogError($"FVLobby: the video offer pays {coinReward} coins; no video button");
            return;
        }

        videoCoinReward = coinReward;
        if (m_GUI != null)
        {
            m_GUI.OnVideoAdBtnClicked = openVideoOffer;
        }

        m_ShouldShowVideo = true;
    }

    // Every frame while the lobby lives: the button shows only with the offer and a ready video.
    private IEnumerator videoButtonRoutine()
    {
        while (true)
        {
            if (m_GUI != null)
            {
                if (m_ShouldShowVideo && AdManager.Slot.ValueOrNull is { hasCachedVideo: true })
                {
                    m_GUI.showVideoPromotion();
                }
                else
                {
                    m_GUI.hideVideoPromotion();
                }
            }

            yield return null;
        }
    }

    private void openVideoOffer()
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(GlobalAdsDefinitions.VIDEO_SCREEN_NAME) ?? Engine.Templates.Get(GlobalAdsDefinitions.VIDEO_SCREEN_NAME);
        if (template == null)
        {
            LogManager.sharedManager.LogError("FVLobby: no " + GlobalAdsDefinitions.VIDEO_SCREEN_NAME + " template; no video offer");
            return;
        }

        var offer = Engine.Instantiate(template, Object);
        if (offer.GetInChildren<GenericVideoScreen>() is not { } videoScreen)
        {
            LogManager.sharedManager.LogError("FVLobby: the " + GlobalAdsDefinitions.VIDEO_SCREEN_NAME + " template has no video screen");
            offer.Destroy();
            return;
        }

        var coins = videoCoinReward;
        var credited = false;
        var request = new VideoAdRequest(
            coins,
            0,
            _ =>
            {
                // A network may report the same success twice; the coins go in once.
                if (credited || m_Player == null)
                {
                    return;
                }

                credited = true;
                ScreenManager.Slot.ValueOrNull?.blockInput();
                videoInputBlocked = true;
                videoScreen.collectBtnFadeOut();
                m_Player.addBalance(coins);
                void Landed()
                {
                    videoInputBlocked = false;
                    videoScreen.EnableInputAndCloseScreen();
                }

                if (m_GUIExtension != null && videoScreen.IsAlive)
                {
                    StartRoutine(m_GUIExtension.runCoinShootAnimation(coins, videoScreen.Object, Landed, VIDEO_SHOOT_START_LIFETIME, VIDEO_SHOOT_FORCE_FIELD_DRAG));
                }
                else
                {
                    m_GUI?.setBalance(m_Player.getBalance());
                    Landed();
                }
            },
            _ =>
            {
                if (credited)
                {
                    return;
                }

                videoScreen.collectBtnFadeOut();
                videoScreen.EnableInputAndCloseScreen();
            },
            1f);
        videoScreen.setup(request, GlobalAdsDefinitions.LOBBY_BUTTON_PLACEMENT, true);
    }

    // A lobby that goes while a watched video's coins fly gives the input back; the coins are already credited.
    private void releaseVideoInput()
    {
        if (!videoInputBlocked)
        {
            return;
        }

        videoInputBlocked = false;
        ScreenManager.Slot.ValueOrNull?.enableInput();
    }
}
