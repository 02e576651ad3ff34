using Frelvik.Game.Rewards.Gifts;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Rewards;

/// <summary>
/// The popup that tells a friends gift went: the request message after a request (coins or free spins),
/// the gift message after a gift. A press anywhere on it, or on its close button, closes it.
/// </summary>
public sealed class FBGiftSentSuccessFullyScreen : Component
{
    public const string TEMPLATE_NAME = "FBGiftSentSuccessFullyScreen";

    public Screen? screen { get; set; }

    public UiButton? closeButton { get; set; }

    /// <summary>The button over the whole popup.</summary>
    public UiButton? popupButton { get; set; }

    public SceneObject? giftMessage { get; set; }

    public SceneObject? requestMessage { get; set; }

    public FBGiftsService.GIFT_TYPE giftType { get; private set; }

    public bool isSetUp { get; private set; }

    public void Setup(FBGiftsService.GIFT_TYPE sentGiftType)
    {
        giftType = sentGiftType;
        isSetUp = true;
        var isRequest = sentGiftType is FBGiftsService.GIFT_TYPE.REQUEST_COINS or FBGiftsService.GIFT_TYPE.REQUEST_FREESPINS;
        requestMessage?.SetActive(isRequest);
        giftMessage?.SetActive(!isRequest);
    }

    protected override void OnStart()
    {
        closeButton?.Clicked += Pressed;
        popupButton?.Clicked += Pressed;
    }

    protected override void OnDestroyed()
    {
        closeButton?.Clicked -= Pressed;
        popupButton?.Clicked -= Pressed;
    }

    private void Pressed(UiButton _) => PopupClosing.Close(this, screen);
}
