using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Rewards;

/// <summary>
/// A special gift as the server or a push notification hands it: its text, coins, premium coins,
/// levels, the coins added beside it, and the pictures its screen shows. A gift without pictures
/// uses the built-in gift art and always loads. A server gift carries its "gift_id": crediting it sets
/// its credited mark, after which it is never shown again.
/// </summary>
public sealed record SpecialGift(string Message) : ISpecialGift
{
    /// <summary>The server's id of the gift; empty for a push gift.</summary>
    public string GiftId { get; init; } = string.Empty;

    public long Coins { get; init; }

    public long PremiumCoins { get; init; }

    public int Levels { get; init; }

    public long AddedCoinsNotFromGift { get; init; }

    /// <summary>Addresses of the pictures the gift's screen shows (background, currency); none for the build's art. An empty address fails the load.</summary>
    public IReadOnlyList<string> ImageUrls { get; init; } = [];

    /// <summary>The pictures fetched by <see cref="loadData"/>, in the order of <see cref="ImageUrls"/>.</summary>
    public IReadOnlyList<Platform.Images.Picture> Images { get; private set; } = [];

    public void OnCredited() => SpecialGiftService.MarkCredited(this);

    public void loadData(Action onLoaded, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        ArgumentNullException.ThrowIfNull(onFailed);
        if (ImageUrls.Count == 0)
        {
            onLoaded();
            return;
        }

        if (ImageUrls.Any(u => u.Length == 0))
        {
            LogManager.sharedManager.LogError("special gift: a picture's address is empty; the gift is credited without its screen");
            onFailed();
            return;
        }

        if (CachingManager.instance is not { } pictures)
        {
            LogManager.sharedManager.LogError("special gift: no picture cache to load " + ImageUrls.Count + " pictures with");
            onFailed();
            return;
        }

        pictures.LoadImagesFromCacheOrWeb(
            [.. ImageUrls],
            null,
            (loaded, _) =>
            {
                Images = [.. loaded.Select(r => r.texture).OfType<Platform.Images.Picture>()];
                if (Images.Count == ImageUrls.Count)
                {
                    onLoaded();
                }
                else
                {
                    onFailed();
                }
            },
            _ => onFailed());
    }
}
