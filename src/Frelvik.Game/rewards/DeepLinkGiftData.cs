namespace Frelvik.Game.Rewards;

/// <summary>A gift carried by a deep link, as the server checked it: its amounts and the server's status text.</summary>
public sealed record DeepLinkGiftData(long CoinsAmount, long PremiumCoinsAmount, string Status)
{
    /// <summary>The server granted the gift.</summary>
    public bool IsSuccess { get; init; } = true;

    /// <summary>The link's "giftid".</summary>
    public string GiftId { get; init; } = string.Empty;

    /// <summary>The server's text shown with the gift.</summary>
    public string Message { get; init; } = string.Empty;
}
