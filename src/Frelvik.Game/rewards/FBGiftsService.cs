using Frelvik.Game.Kernel.Diagnostics;

namespace Frelvik.Game.Rewards;

// stub: records the calls and answers as told; the Facebook requests come with the social gifts
/// <summary>Sends coins and free spins to Facebook friends, and asks them for some.</summary>
public static class FBGiftsService
{
    public enum GIFT_TYPE
    {
        COINS = 0,
        FREESPINS = 1,
        REQUEST_COINS = 2,
        REQUEST_FREESPINS = 3,
    }

    /// <summary>How a send ends.</summary>
    public enum SendAnswer
    {
        Success,
        Failure,
        Cancelled,
    }

    /// <summary>How the next sends end; without Facebook here they fail.</summary>
    public static SendAnswer answer { get; set; } = SendAnswer.Failure;

    /// <summary>Sends the gift to the recipients; exactly one of the three actions runs.</summary>
    public static void SendGift(
        IReadOnlyList<string> recipients, GIFT_TYPE giftType, Action<GIFT_TYPE>? onSuccess, Action? onFailure, Action? onCancelled,
        IReadOnlyDictionary<string, string>? additionalParams)
    {
        ArgumentNullException.ThrowIfNull(recipients);
        StubCalls.Record($"FBGiftsService.SendGift({giftType}, {recipients.Count})");
        switch (answer)
        {
            case SendAnswer.Success:
                onSuccess?.Invoke(giftType);
                break;
            case SendAnswer.Cancelled:
                onCancelled?.Invoke();
                break;
            default:
                onFailure?.Invoke();
                break;
        }
    }
}
