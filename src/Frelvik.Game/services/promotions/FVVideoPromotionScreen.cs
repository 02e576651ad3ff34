using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// The product's rewarded-video popup for a pending video request: it shows what the video pays
/// (the request's coins × its multiplier, in 32-bit float, truncated), plays the request through the ad
/// manager when the player agrees and reports the decision when it closes. The request's callbacks pay.
/// </summary>
public sealed class FVVideoPromotionScreen : Component
{
    public const string TEMPLATE = "FVVideoScreen";
    public const string REPORT_SCREEN_OPEN = "VIDEO_SCREEN_OPEN";
    public const string PLACEMENT = "lobby_button_placement";

    private bool closed;

    public VideoAdRequest? m_PendingVideoAdRequest { get; private set; }

    public Screen? m_Screen { get; private set; }

    public TextLabel? m_CoinRewardText { get; set; }

    public UiButton? m_VideoPlayBtn { get; set; }

    public UiButton? m_CloseBtn { get; set; }

    /// <summary>True once the player chose to watch.</summary>
    public bool m_decision { get; private set; }

    public bool m_isValid { get; private set; } = true;

    /// <summary>What the video pays.</summary>
    public long m_win_amount_VideoAd { get; private set; }

    /// <summary>Makes the popup for <paramref name="request"/> from its template of <paramref name="tag"/> under <paramref name="parent"/>; null (logged) when it cannot be made.</summary>
    public static FVVideoPromotionScreen? Create(VideoAdRequest request, string tag, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(parent);
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(TEMPLATE, tag) ?? parent.Engine.Templates.Get(TEMPLATE);
        if (template == null || parent.Engine.Instantiate(template, parent) is not { } made || made.GetInChildren<FVVideoPromotionScreen>() is not { } popup)
        {
            LogManager.sharedManager.LogError("FVVideoPromotionScreen: no " + TEMPLATE + " template with its popup");
            return null;
        }

        popup.m_PendingVideoAdRequest = request;
        return popup;
    }

    /// <summary>What a request pays: its coins × its multiplier in 32-bit float, truncated.</summary>
    public static long WinAmount(VideoAdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        return (long)(request.RewardMultiplier * (float)request.coinReward);
    }

    protected override void OnCreated() => m_Screen = Object.Get<Screen>();

    protected override void OnStart()
    {
        if (m_PendingVideoAdRequest is not { } request)
        {
            m_isValid = false;
            return;
        }

        m_win_amount_VideoAd = WinAmount(request);
        GlyphText.Set(m_CoinRewardText, Tools.getNumericFormatString(m_win_amount_VideoAd));
        m_CloseBtn?.Clicked += OnClosePressed;
        m_VideoPlayBtn?.Clicked += OnPlayPressed;
        AnalyticsManager.Slot.ValueOrNull?.reportEventWithStandardParameters(REPORT_SCREEN_OPEN, new Dictionary<string, string?>
        {
            ["coin_reward"] = request.coinReward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["gem_reward"] = request.gemReward.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    /// <summary>The play button: the video plays through the ad manager, then the popup closes.</summary>
    public void onVideoBtnClick()
    {
        if (closed || m_PendingVideoAdRequest is not { } request)
        {
            return;
        }

        m_decision = true;
        AdManager.Slot.ValueOrNull?.showVideoAd(request);
        CloseScreen();
    }

    public void onCloseBtnClick()
    {
        m_CloseBtn?.Clicked -= OnClosePressed;
        CloseScreen();
    }

    /// <summary>Unhooks the play button (an entry point for the host).</summary>
    public void Destroy() => m_VideoPlayBtn?.Clicked -= OnPlayPressed;

    private void CloseScreen()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        AdManager.Slot.ValueOrNull?.ReportVideoAd(m_isValid, PLACEMENT, m_decision, m_win_amount_VideoAd);
        if (m_Screen is { IsAlive: true, isClosing: false })
        {
            m_Screen.Close();
        }
    }

    private void OnPlayPressed(UiButton pressed) => onVideoBtnClick();

    private void OnClosePressed(UiButton pressed) => onCloseBtnClick();

    protected override void OnDestroyed()
    {
        m_VideoPlayBtn?.Clicked -= OnPlayPressed;
        m_CloseBtn?.Clicked -= OnClosePressed;
    }
}
