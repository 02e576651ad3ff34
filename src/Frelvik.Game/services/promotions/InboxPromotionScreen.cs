/*
 * Shows an inbox promotion and turns its buttons into a close, with or without a follow-up for the
 * host. OnCreated finds the screen and wires the inbox button; Construct then fills in the
 * picture, wires the two closing buttons and reports the opening. Both ways of closing test that
 * the screen is alive and not already closing, so repeated presses start one close. OnDestroyed
 * takes the handlers off again.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>An inbox promotion's screen: its button closes the screen and, once the close animation has finished, runs <see cref="onInboxClicked"/> (the host opens its inbox).</summary>
public sealed class InboxPromotionScreen : Component, IPromotionScreen
{
    public const string OPENED_EVENT = "INBOX_PROMOTION_OPENED";
    public const string CLICKED_EVENT = "INBOX_PROMOTION_CLICKED";

    /// <summary>The inbox button was pressed and the screen has closed.</summary>
    public event Action? onInboxClicked;

    public SceneObject? closeButtonObject { get; set; }

    public SceneObject? closeColliderObject { get; set; }

    public SpriteView? backgroundObject { get; set; }

    public UiButton? inBoxButton { get; set; }

    public Screen? myScreen { get; set; }

    public string? m_PromoId { get; private set; }

    protected override void OnCreated()
    {
        myScreen ??= Object.Get<Screen>();
        inBoxButton?.Clicked += OnInboxPressed;
    }

    public void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        // A record of another kind gives a null id; the events are still reported, with a null
        // "promoid".
        m_PromoId = (promotionData as InboxPromotionData)?.m_PromoId;
        PromotionPictureView.Show(backgroundObject, backgroundImage);
        PromotionPictureView.PlaceCloseButton(closeButtonObject, backgroundObject?.Object, backgroundImage);
        // Each call adds handlers and OnDestroyed removes one of each, so call Construct once per
        // screen.
        closeButtonObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_EVENT, new Dictionary<string, string?> { ["promoid"] = m_PromoId });
    }

    /// <summary>The inbox button: reported; the host's action runs after the close animation.</summary>
    public void OnInboxClick()
    {
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(CLICKED_EVENT, new Dictionary<string, string?> { ["promoid"] = m_PromoId });
        // The click is already reported here, so a press during the close animation counts as a
        // click but does not run the host's action.
        if (myScreen is not { IsAlive: true, isClosing: false } screen)
        {
            return;
        }

        // The handlers are read now and handed to the screen; one added after the press is not
        // run.
        if (onInboxClicked is { } clicked)
        {
            screen.Close(clicked);
        }
        else
        {
            screen.Close();
        }
    }

    /// <summary>A template button's entry: closes the screen.</summary>
    public void Button_OnClick() => Close();

    public void Close()
    {
        if (myScreen is { IsAlive: true, isClosing: false })
        {
            myScreen.Close();
        }
    }

    private void OnInboxPressed(UiButton pressed) => OnInboxClick();

    private void OnClosePressed(UiButton pressed) => Close();

    protected override void OnDestroyed()
    {
        inBoxButton?.Clicked -= OnInboxPressed;
        closeButtonObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
    }
}
