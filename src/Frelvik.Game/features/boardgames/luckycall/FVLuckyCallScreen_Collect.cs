/*
 * Takes the screen from a press on one of its two collect buttons to its closing. A plain collect
 * goes straight to onCollect, while a share first passes through a log-in if needed and reaches
 * onCollect from either result of the share. The sharing flag blocks further presses while a share
 * is under way, and collecting lets the payout steps run once. Social callbacks can come back
 * late, so the methods they lead to check the screen's state before going on.
 */
using System.Collections;
using System.Globalization;
using Frelvik.Game.Kernel.Analytics;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.BoardGames.LuckyCall;

public sealed partial class FVLuckyCallScreen
{
    public const string LOGIN_PLACEMENT = "Lottery_Pomla";

    private void OnCollectPressed(UiButton button) => onCollectClicked();

    private void OnSharePressed(UiButton button) => onShareToFB();

    /// <summary>The collect button: collects without sharing.</summary>
    public void onCollectClicked()
    {
        if (collecting || sharing)
        {
            return;
        }

        // Unhooking comes before onCollect, which does it again for the share path; removing a
        // handler that is already gone does nothing.
        UnhookCollectButtons();
        onCollect();
    }

    /// <summary>
    /// The collect-and-share button: shares the win first (logging in when needed) and collects;
    /// a failed or cancelled share still collects, a failed log-in gives the collect button back.
    /// </summary>
    public void onShareToFB()
    {
        if (collecting || sharing)
        {
            return;
        }

        // Set before any social call, so a second press during the log-in or the share is turned
        // away by the guard above.
        sharing = true;
        m_CollectButton?.Enabled = false;
        m_CollectAndShareButton?.Enabled = false;
        if (m_CameraFlashSound is { } flash)
        {
            SoundManager.instance?.playEffect(flash);
        }

        FlashWhite();
        var social = FVLuckyCallSocial.Current;
        if (social?.isLoggedIn() == true)
        {
            // Three ways lead to Share: at once when logged in, through requestFacebookLogin when
            // HAS_SOCIAL is on, and through login otherwise. With no social service the press ends
            // as a failed log-in.
            Share(social);
        }
        else if (social is not null && GameConfig.data?.HAS_SOCIAL == true)
        {
            social.requestFacebookLogin(
                LOGIN_PLACEMENT,
                _ => Share(social),
                ShowFacebookPicture,
                () => m_PlayerNameText?.Text = string.IsNullOrEmpty(social.MyName) ? DEFAULT_NAME : social.MyName,
                LoginFailed);
        }
        else if (social is not null)
        {
            social.login(
                m_player,
                () =>
                {
                    social.reportFBLogin(m_player, LOGIN_PLACEMENT);
                    FetchFacebookDetails(social);
                    Share(social);
                },
                LoginFailed);
        }
        else
        {
            LoginFailed();
        }
    }

    private void Share(IFVLuckyCallSocial social)
    {
        // A log-in may answer after the screen has died or the collect has begun, and nothing may
        // be shared then.
        if (!IsAlive || collecting)
        {
            return;
        }

        social.ShareFVLuckyCallWin(WinAmount, onCollectAndShare, onCollect);
    }

    private void onCollectAndShare()
    {
        // Must be set before onCollect, which reads it for the "did_share" value of its report.
        m_didShareGoldenCheck = true;
        onCollect();
    }

    private void LoginFailed()
    {
        sharing = false;
        if (IsAlive)
        {
            // Only the plain collect button comes back; the share button stays disabled, so the
            // player can still take the win but not retry the share.
            m_CollectButton?.Enabled = true;
        }
    }

    private void ShowFacebookPicture()
    {
        m_PlayerAvatarPic?.SetActive(false);
        m_PlayerFacebookProfilePic?.Object.SetActive(true);
    }

    // The collect: both buttons off, the report, the coins flown from the HUD, the close 3.5 s later.
    private void onCollect()
    {
        if (collecting || !IsAlive)
        {
            return;
        }

        // Set ahead of the report and the routines, so a late share callback finds it true and
        // can't report or fly the coins twice.
        collecting = true;
        sharing = false;
        Phase = "collecting";
        UnhookCollectButtons();
        m_CollectButton?.Enabled = false;
        m_CollectAndShareButton?.Enabled = false;
        GameAnalytics.Reporter?.reportEventWithStandardParameters(LuckyCallScreen.EVENT_REPORT,
        [
            new("coin_reward", WinAmount.ToString(CultureInfo.InvariantCulture)),
            new("did_share", m_didShareGoldenCheck ? "True" : "False"),
        ]);
        if (m_machineGuiExtension is ILuckyCallCoinShooter shooter)
        {
            // Runs beside CloseLater, which doesn't wait for it: the close comes at 3.5 s, 0.7 s
            // after the 2.8 s lifetime passed here. A HUD that isn't an ILuckyCallCoinShooter
            // skips the flight, and the screen still closes.
            StartRoutine(shooter.runCoinShootAnimation(WinAmount, m_CoinShootSource ?? Object, null, COIN_START_LIFETIME, COIN_FORCE_FIELD_DRAG));
        }

        StartRoutine(CloseLater());
    }

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(CLOSE_DELAY);
        onClose();
    }

    private void onClose()
    {
        Phase = "closing";
        if (FadeMaterial(m_CoinShowerParticle, 0.5f, 0f) is { } shower)
        {
            Tweens.Play(shower);
        }

        if (FadeMaterial(m_PlayerFacebookProfilePic, 0.9f, 0f, Ease.SineIn) is { } picture)
        {
            Tweens.Play(picture);
        }

        if (m_announcementBgSoundSource is { } announcement)
        {
            SoundManager.instance?.fadeSource(announcement, 0.25f, 0f);
        }

        if (m_screen is { } screen)
        {
            screen.Close();
        }
        else
        {
            // Without a Screen to close, the component destroys its own object, which also ends in
            // OnDestroyed stopping the sounds.
            Object.Destroy();
        }
    }

    private void UnhookCollectButtons()
    {
        // Only the Clicked handlers go; the press and release tints stay hooked.
        m_CollectButton?.Clicked -= OnCollectPressed;
        m_CollectAndShareButton?.Clicked -= OnSharePressed;
    }

    // With the camera sound the white layer flashes: to half in 0.1 s and back in 0.1 s.
    private void FlashWhite()
    {
        if (m_WhiteFlashLayer is not { } flash)
        {
            return;
        }

        Tweens.Play(new TweenChain().Append(flash.Fade(0.1f, 0.5f)).Append(flash.Fade(0.1f, 0f)));
    }
}
