/*
 * Shows an information promotion in one of two modes, chosen by the record's action type when
 * Construct runs. Without an action a tap on the picture closes the screen; with one the picture's
 * button is disabled and the action button takes over. OnCreated wires the picture, Construct
 * wires the rest, and OnDestroyed undoes both. The screen holds a reference to the record, so the
 * store action is looked up at the press, not at opening.
 */
using Frelvik.Game.Players.Record;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// An information promotion's screen: a tap on the picture closes it; with an action (<see cref="eActionType.OPEN_STORE"/>)
/// the action button shows, the picture's tap does nothing, and the button runs the record's <see cref="InformationPromotionData.OpenStore"/> and closes.
/// </summary>
public sealed class InformationPromotionScreen : Component, IPromotionScreen
{
    public const string OPENED_CLICKED_EVENT = "INFORMATION_PROMOTION_OPENED_EVENT_CLICKED";
    public const string OPENED_TAG_EVENT = "INFORMATION_PROMOTION_OPENED_EVENT_TAG";

    private static readonly Color Pressed = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>
    /// True once SetUpActionButton has added its three handlers, so OnDestroyed removes them only
    /// in that case.
    /// </summary>
    private bool actionWired;

    public SceneObject? closeButtonObject { get; set; }

    public SceneObject? closeColliderObject { get; set; }

    public SpriteView? backgroundObject { get; set; }

    /// <summary>The picture's button.</summary>
    public UiButton? button { get; set; }

    /// <summary>The optional call-to-action button.</summary>
    public UiButton? m_actionButton { get; set; }

    public TextLabel? m_actionButtonText { get; set; }

    public ShapeView? m_actionButtonSprite { get; set; }

    public Screen? myScreen { get; set; }

    public InformationPromotionData? m_data { get; private set; }

    protected override void OnCreated()
    {
        button?.Clicked += OnPicturePressed;
        // Reported when the component is created, before Construct has a record; the second event
        // below follows in Construct.
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_CLICKED_EVENT, null);
        myScreen ??= Object.Get<Screen>();
    }

    public void Construct(Picture? backgroundImage, IPromotionData promotionData, string placement, Player? player)
    {
        PromotionPictureView.Show(backgroundObject, backgroundImage);
        PromotionPictureView.PlaceCloseButton(closeButtonObject, backgroundObject?.Object, backgroundImage);
        closeButtonObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked += OnClosePressed;
        AnalyticsManager.Slot.ValueOrNull?.reportEvent(OPENED_TAG_EVENT, null);
        // Must be set before SetUpActionButton, which reads it. A record of another kind gives
        // null, and the action button then stays as the template has it.
        m_data = promotionData as InformationPromotionData;
        SetUpActionButton();
    }

    public void Close()
    {
        // Disabled before the close starts, so a second press during the animation cannot run the
        // store action again.
        m_actionButton?.Enabled = false;
        if (myScreen is { IsAlive: true, isClosing: false })
        {
            myScreen.Close();
        }
    }

    private void SetUpActionButton()
    {
        if (m_data == null || m_actionButton == null)
        {
            return;
        }

        if (m_data.ActionType == eActionType.NONE)
        {
            m_actionButton.Object.SetActive(false);
            return;
        }

        m_actionButton.Object.SetActive(true);
        if (m_actionButtonText != null)
        {
            // A record without a button text shows an empty label rather than the template's own
            // text.
            GlyphText.Set(m_actionButtonText, m_data.ActionButtonText ?? string.Empty);
        }

        m_actionButton.Pressed += OnActionDown;
        m_actionButton.Released += OnActionUp;
        m_actionButton.Clicked += OnActionPressed;
        actionWired = true;
        // With an action on offer, a tap on the picture must not close the screen; the closing
        // buttons still work.
        button?.Enabled = false;
    }

    private void OnActionPressed(UiButton pressed)
    {
        // The type is read again from the record at the press; if it is no longer OPEN_STORE, the
        // press neither opens the store nor closes the screen.
        if (m_data?.ActionType == eActionType.OPEN_STORE)
        {
            // The host's action runs before the close begins, and a missing one still lets the
            // screen close.
            m_data.OpenStore?.Invoke();
            Close();
        }
    }

    private void OnActionDown(UiButton pressed) => m_actionButtonSprite?.Color = Pressed;

    private void OnActionUp(UiButton pressed) => m_actionButtonSprite?.Color = Color.White;

    private void OnPicturePressed(UiButton pressed) => Close();

    private void OnClosePressed(UiButton pressed) => Close();

    protected override void OnDestroyed()
    {
        button?.Clicked -= OnPicturePressed;
        closeButtonObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        closeColliderObject?.Get<UiButton>()?.Clicked -= OnClosePressed;
        if (actionWired && m_actionButton != null)
        {
            m_actionButton.Pressed -= OnActionDown;
            m_actionButton.Released -= OnActionUp;
            m_actionButton.Clicked -= OnActionPressed;
        }
    }
}
