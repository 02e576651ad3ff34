using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>A link promotion's screen: a tap on the picture hands the link to <see cref="onPress"/> (the host opens it outside the game) and closes.</summary>
public sealed class URLPromotionScreen : Component, IPromotionScreen
{
    public const string OPENED_CLICKED_EVENT = "URL_PROMOTION_OPENED_EVENT_CLICKED";
    public const string OPENED_TAG_EVENT = "URL_PROMOTION_OPENED_EVENT_TAG";

    /// <summary>The picture was tapped (its link).</summary>
    public event Action<string>? onPress;

    public SceneObject? closeButtonObject { get; set; }

    public SceneObject? closeColliderObject { get; set; }

    public SpriteView? backgroundObject { get; set; }

    public UiButton? button { get; set; }

    public Screen? myScreen { get; set; }

    public string? url { get; private set; }

    protected override void OnCreated()
    {
        button?.Clicked += OnPicturePressed;
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_CLICKED_EVENT, null);
        myScreen ??= Object.Get<Screen>();
    }

    public void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        url = (promotionData as URLPromotionData)?.URL;
        PromotionPictureView.Show(backgroundObject, backgroundImage);
        PromotionPictureView.PlaceCloseButton(closeButtonObject, backgroundObject?.Object, backgroundImage);
        closeButtonObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_TAG_EVENT, null);
    }

    /// <summary>The picture's tap: the link goes to the host, then the screen closes; a tap while it closes is ignored.</summary>
    public void Button_OnClick()
    {
        if (myScreen is { isClosing: true })
        {
            return;
        }

        if (url != null)
        {
            onPress?.Invoke(url);
        }

        Close();
    }

    public void Close()
    {
        if (myScreen is { IsAlive: true, isClosing: false })
        {
            myScreen.Close();
        }
    }

    private void OnPicturePressed(UiButton pressed) => Button_OnClick();

    private void OnClosePressed(UiButton pressed) => Close();

    protected override void OnDestroyed()
    {
        button?.Clicked -= OnPicturePressed;
        closeButtonObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
    }
}
