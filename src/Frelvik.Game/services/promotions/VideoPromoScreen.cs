using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// A video promotion's screen: the picture, with the reward's number over it when the record asks
/// (coins when there are any, else gems), and a button that hands the reward to <see cref="onClick"/>;
/// the host plays the video, credits and closes. Closing spends the record.
/// </summary>
public sealed class VideoPromoScreen : Component, IPromotionScreen
{
    /// <summary>The button was pressed (this screen, coins, gems).</summary>
    public event Action<VideoPromoScreen, long, int>? onClick;

    public Player? m_Player { get; private set; }

    public Screen? m_Screen { get; set; }

    public VideoPromoData? m_Data { get; private set; }

    public SpriteView? m_PromoImageRenderer { get; set; }

    public UiButton? m_VideoBtn { get; set; }

    public TextLabel? m_CoinsText { get; set; }

    public SceneObject? m_CoinsSprite { get; set; }

    public TextLabel? m_GemsText { get; set; }

    public SceneObject? m_GemsSprite { get; set; }

    /// <summary>This showing's id; "N/A" until the screen is created.</summary>
    public string m_InstanceId { get; private set; } = "N/A";

    public long m_CoinReward { get; private set; }

    public int m_GemReward { get; private set; }

    protected override void OnCreated()
    {
        m_Screen ??= Object.Get<Screen>();
        m_VideoBtn?.Clicked += OnVideoPressed;
        Show(m_CoinsText, m_CoinsSprite, false);
        Show(m_GemsText, m_GemsSprite, false);
        m_InstanceId = Engine.Random.NextGuid().ToString();
    }

    public void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        if (promotionData is not VideoPromoData data)
        {
            return;
        }

        m_Data = data;
        m_Player = player;
        m_CoinReward = data.CoinsReward;
        m_GemReward = data.GemsReward;
        PromotionPictureView.Show(m_PromoImageRenderer, backgroundImage);
    }

    protected override void OnStart()
    {
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(Reporter.VIDEO_PROMO_ACTION_SHOWN, Parameters());
        if (m_Data is not { UseDynamicText: true })
        {
            return;
        }

        var coins = m_CoinReward != 0;
        GlyphText.Set(m_CoinsText, Tools.getNumericFormatString(m_CoinReward));
        GlyphText.Set(m_GemsText, Tools.getNumericFormatString(m_GemReward));
        Show(m_CoinsText, m_CoinsSprite, coins);
        Show(m_GemsText, m_GemsSprite, !coins);
    }

    /// <summary>The video button: reported, then the reward goes to the host.</summary>
    public void OnVideoClick()
    {
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(Reporter.VIDEO_PROMO_ACTION_CLICKED, Parameters());
        onClick?.Invoke(this, m_CoinReward, m_GemReward);
    }

    public void Close()
    {
        if (m_Screen is { IsAlive: true, isClosing: false })
        {
            m_Screen.Close();
        }

        m_Data?.ResetPendingData();
    }

    private Dictionary<string, string?> Parameters() => new()
    {
        ["saleid"] = m_Data?.SaleId,
        ["placement"] = m_Data?.Placement,
        ["type"] = AdManager.VIDEO_PROMOTION,
        ["instance_id"] = m_InstanceId,
    };

    private static void Show(TextLabel? text, SceneObject? icon, bool shown)
    {
        // A drawn number's shadow goes with it.
        GlyphText.SetActive(text, shown);
        icon?.SetActive(shown);
    }

    private void OnVideoPressed(UiButton pressed) => OnVideoClick();

    protected override void OnDestroyed() => m_VideoBtn?.Clicked -= OnVideoPressed;
}
