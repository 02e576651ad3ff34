using Frelvik.Platform.Core;

namespace Frelvik.Game.Rewards;

// least form: keeps the kind of the gift sent; its look and texts come with the social gifts
/// <summary>The screen that tells a social gift was sent.</summary>
public sealed class FBGiftSentSuccessFullyScreen : Component
{
    public const string TEMPLATE_NAME = "FBGiftSentSuccessFullyScreen";

    public FBGiftsService.GIFT_TYPE giftType { get; private set; }

    public bool isSetUp { get; private set; }

    public void Setup(FBGiftsService.GIFT_TYPE sentGiftType)
    {
        giftType = sentGiftType;
        isSetUp = true;
    }
}
