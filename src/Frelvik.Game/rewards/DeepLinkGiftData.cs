namespace Frelvik.Game.Rewards;

/// <summary>A gift carried by a deep link, as the server checked it: its amounts and the server's status text.</summary>
public sealed record DeepLinkGiftData(long CoinsAmount, long PremiumCoinsAmount, string Status)
{
    /// <summary>The server granted the gift.</summary>
    public bool IsSuccess { get; init; } = true;
}
