using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards.Gifts;

/// <summary>
/// The gift-choice popup of "gift all" and "request all": coins or free spins. A choice closes the popup and
/// calls back the gift type (the request types in request mode); close only closes it.
/// </summary>
public sealed class FBGiftSelectionScreen : Component
{
    public const string TEMPLATE_NAME = "FBGiftSelectionScreen";

    private Action<FBGiftsService.GIFT_TYPE>? onGiftSelected;

    public Screen? screen { get; set; }

    public UiButton? coinsButton { get; set; }

    public UiButton? freeSpinsButton { get; set; }

    public UiButton? closeButton { get; set; }

    public TextLabel? text { get; set; }

    public SceneObject? requestHeader { get; set; }

    public SceneObject? sendHeader { get; set; }

    public GIFT_CONTEXT context { get; private set; }

    public bool isRequest { get; set; }

    public void Setup(string popupText, Action<FBGiftsService.GIFT_TYPE>? onSelected, GIFT_CONTEXT giftContext)
    {
        context = giftContext;
        requestHeader?.SetActive(giftContext == GIFT_CONTEXT.REQUEST);
        sendHeader?.SetActive(giftContext != GIFT_CONTEXT.REQUEST);
        text?.Text = popupText ?? string.Empty;
        onGiftSelected = onSelected;
    }

    protected override void OnStart()
    {
        coinsButton?.Clicked += CoinsPressed;
        freeSpinsButton?.Clicked += FreeSpinsPressed;
        closeButton?.Clicked += ClosePressed;
    }

    protected override void OnDestroyed()
    {
        coinsButton?.Clicked -= CoinsPressed;
        freeSpinsButton?.Clicked -= FreeSpinsPressed;
        closeButton?.Clicked -= ClosePressed;
    }

    private void CoinsPressed(UiButton _) => Choose(isRequest ? FBGiftsService.GIFT_TYPE.REQUEST_COINS : FBGiftsService.GIFT_TYPE.COINS);

    private void FreeSpinsPressed(UiButton _) => Choose(isRequest ? FBGiftsService.GIFT_TYPE.REQUEST_FREESPINS : FBGiftsService.GIFT_TYPE.FREESPINS);

    private void ClosePressed(UiButton _) => PopupClosing.Close(this, screen);

    // One choice per popup: the callback is taken before the popup closes.
    private void Choose(FBGiftsService.GIFT_TYPE type)
    {
        var selected = onGiftSelected;
        onGiftSelected = null;
        PopupClosing.Close(this, screen);
        selected?.Invoke(type);
    }
}
