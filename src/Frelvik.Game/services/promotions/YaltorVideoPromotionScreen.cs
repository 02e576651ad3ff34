using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>The sibling skin's rewarded-video popup: the request's coins and a play button that hands the request to the ad manager and closes; the request's own callbacks pay.</summary>
public sealed class YaltorVideoPromotionScreen : Component
{
    public const string PREFAB_NAME = "YaltorVideoScreen";
    public const string REPROT_SCREEN_OPEN = "VIDEO_SCREEN_OPEN";

    public VideoAdRequest? m_PendingVideoAdRequest { get; private set; }

    public Screen? m_Screen { get; private set; }

    public TextLabel? m_CoinRewardText { get; set; }

    public UiButton? m_VideoPlayBtn { get; set; }

    /// <summary>Makes the popup for <paramref name="request"/> from its template of <paramref name="tag"/> under <paramref name="parent"/>; null (logged) when it cannot be made.</summary>
    public static YaltorVideoPromotionScreen? Create(VideoAdRequest request, string tag, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(parent);
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(PREFAB_NAME, tag) ?? parent.Engine.Templates.Get(PREFAB_NAME);
        if (template == null || parent.Engine.Instantiate(template, parent) is not { } made || made.GetInChildren<YaltorVideoPromotionScreen>() is not { } popup)
        {
            LogManager.sharedManager.LogError("YaltorVideoPromotionScreen: no " + PREFAB_NAME + " template with its popup");
            return null;
        }

        popup.m_PendingVideoAdRequest = request;
        return popup;
    }

    protected override void OnCreated() => m_Screen = Object.Get<Screen>();

    protected override void OnStart()
    {
        var request = m_PendingVideoAdRequest;
        GlyphText.Set(m_CoinRewardText, Tools.getNumericFormatString(request?.coinReward ?? 0));
        m_VideoPlayBtn?.Clicked += OnPlayPressed;
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(REPROT_SCREEN_OPEN, new Dictionary<string, string?>
        {
            ["coin_reward"] = (request?.coinReward ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["gem_reward"] = (request?.gemReward ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
    }

    /// <summary>The play button: the request goes to the ad manager and the popup closes.</summary>
    public void OnPlay()
    {
        if (m_PendingVideoAdRequest is { } request)
        {
            AdManager.Slot.ValueOrNull?.showVideoAd(request);
            m_PendingVideoAdRequest = null;
        }

        if (m_Screen is { IsAlive: true, isClosing: false })
        {
            m_Screen.Close();
        }
    }

    /// <summary>Unhooks the play button (an entry point for the host).</summary>
    public void Destroy() => m_VideoPlayBtn?.Clicked -= OnPlayPressed;

    private void OnPlayPressed(UiButton pressed) => OnPlay();

    protected override void OnDestroyed() => m_VideoPlayBtn?.Clicked -= OnPlayPressed;
}
