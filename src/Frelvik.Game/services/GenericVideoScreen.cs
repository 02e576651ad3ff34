using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services;

/// <summary>
/// The rewarded-video offer: the reward it pays, a play button that shows the video and a close
/// button. The offering screen decides what a watched video credits; this screen only reports
/// the offer's outcome when it closes.
/// </summary>
public sealed partial class GenericVideoScreen : Component
{
    public const float COLLECT_FADE_SECONDS = 0.05f;

    public TextLabel? rewardText { get; set; }

    public UiButton? playButton { get; set; }

    public UiButton? closeButton { get; set; }

    public Screen? screen { get; private set; }

    public VideoAdRequest? m_PendingVideoAdRequest { get; private set; }

    public string m_placement { get; private set; } = string.Empty;

    public bool m_isValid { get; private set; }

    /// <summary>True once the player pressed play.</summary>
    public bool m_decision { get; private set; }

    /// <summary>The reward shown, for the report.</summary>
    public long m_win_amount_VideoAd { get; private set; }

    private bool closed;

    /// <summary>Keeps the offer, shows its reward (multiplier × coins) and wires the two buttons.</summary>
    public void setup(VideoAdRequest request, string placement, bool isValid)
    {
        ArgumentNullException.ThrowIfNull(request);
        m_PendingVideoAdRequest = request;
        m_placement = placement ?? string.Empty;
        m_isValid = isValid;
        m_win_amount_VideoAd = (long)(request.RewardMultiplier * request.coinReward);
        rewardText?.Text = Tools.getNumericFormatString(m_win_amount_VideoAd);
        if (closeButton != null)
        {
            closeButton.Clicked -= onCloseBtnClick;
            closeButton.Clicked += onCloseBtnClick;
        }

        if (playButton != null)
        {
            playButton.Clicked -= onVideoBtnClick;
            playButton.Clicked += onVideoBtnClick;
        }
    }

    /// <summary>Lifts the input blocker, then closes.</summary>
    public void EnableInputAndCloseScreen()
    {
        if (ScreenManager.Slot.ValueOrNull is { } screens)
        {
            screens.enableInput();
        }

        CloseScreen();
    }

    /// <summary>Reports the offer's outcome and closes the screen, once.</summary>
    public void CloseScreen()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        AdManager.Slot.ValueOrNull?.ReportVideoAd(m_isValid, m_placement, m_decision, m_win_amount_VideoAd);
        if (screen != null)
        {
            screen.Close();
        }
        else
        {
            Object.Destroy();
        }
    }

    /// <summary>The play button fades out.</summary>
    public void collectBtnFadeOut()
    {
        if (playButton != null)
        {
            Tools.fadeOutRecursively(playButton.Object, COLLECT_FADE_SECONDS, 0f);
        }
    }

    protected override void OnCreated() => screen = Object.Get<Screen>();

    protected override void OnDestroyed()
    {
        playButton?.Clicked -= onVideoBtnClick;
        closeButton?.Clicked -= onCloseBtnClick;
    }

    private void onVideoBtnClick(UiButton pressed)
    {
        if (m_PendingVideoAdRequest is not { } request || m_decision)
        {
            return;
        }

        m_decision = true;
        pressed.Enabled = false;
        AdManager.Slot.ValueOrNull?.showVideoAd(request);
    }

    private void onCloseBtnClick(UiButton pressed)
    {
        pressed.Clicked -= onCloseBtnClick;
        CloseScreen();
    }
}
