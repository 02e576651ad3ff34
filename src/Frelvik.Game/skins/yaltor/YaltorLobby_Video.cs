using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Services;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Skins.Yaltor;

/// <summary>
/// The lobby's rewarded video: the button's press opens the video screen for the offered coins; a
/// watched video credits them once (in one commit, however often the network reports it), shoots
/// coins from the screen and closes it 1.5 s later; a dismissed one just closes it.
/// </summary>
public sealed partial class YaltorLobby
{
    public const float VIDEO_CLOSE_DELAY_SECONDS = 1.5f;

    private bool videoInputBlocked;

    /// <summary>The coins the server's video offer pays.</summary>
    public long videoCoinReward { get; private set; }

    /// <summary>The video screen on show, if any.</summary>
    public GenericVideoScreen? videoScreen { get; private set; }

    /// <summary>Opens the video screen for the offered coins (the video button's press).</summary>
    public void openVideoScreen()
    {
        var original = ResourceManager.Slot.ValueOrNull?.LoadPrefab(GlobalAdsDefinitions.VIDEO_SCREEN_NAME, YaltorSkin.LOBBY_TAG)
            ?? Engine.Templates.Get(GlobalAdsDefinitions.VIDEO_SCREEN_NAME);
        var made = original != null ? Engine.Instantiate(original, Object) : null;
        if (made?.GetInChildren<GenericVideoScreen>() is not { } screen)
        {
            LogManager.sharedManager.LogError("YaltorLobby: no " + GlobalAdsDefinitions.VIDEO_SCREEN_NAME + " template with its video screen; no video offer");
            made?.Destroy();
            return;
        }

        videoScreen = screen;
        var coins = videoCoinReward;
        var settled = false;
        var request = new VideoAdRequest(
            coins,
            0,
            _ =>
            {
                // A network may report the same end twice; the coins go in once.
                if (settled || m_Player is not { } player)
                {
                    return;
                }

                settled = true;
                ScreenManager.Slot.ValueOrNull?.blockInput();
                videoInputBlocked = true;
                screen.collectBtnFadeOut();
                PlayerCommit.Run(player, () => player.addBalance(coins));
                if (screen.IsAlive)
                {
                    m_GUI?.shootCoinsAnimationFromPosition(screen.Object.Position, SHOOT_SECONDS, SHOOT_COINS);
                }

                m_GUI?.setBalance(player.getBalance());
                StartRoutine(Tools.waitRoutine(VIDEO_CLOSE_DELAY_SECONDS, () =>
                {
                    videoInputBlocked = false;
                    if (screen.IsAlive)
                    {
                        screen.EnableInputAndCloseScreen();
                    }
                    else
                    {
                        ScreenManager.Slot.ValueOrNull?.enableInput();
                    }
                }));
            },
            _ =>
            {
                if (settled)
                {
                    return;
                }

                settled = true;
                screen.collectBtnFadeOut();
                screen.EnableInputAndCloseScreen();
            },
            1f);
        screen.setup(request, GlobalAdsDefinitions.LOBBY_BUTTON_PLACEMENT, true);
    }

    // A lobby that goes while a watched video's coins fly gives the input back; the coins are already credited.
    private void ReleaseVideoInput()
    {
        if (!videoInputBlocked)
        {
            return;
        }

        videoInputBlocked = false;
        ScreenManager.Slot.ValueOrNull?.enableInput();
    }
}
