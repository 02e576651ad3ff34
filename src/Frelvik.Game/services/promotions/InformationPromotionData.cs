using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

// least form: the server's information promotions are not read yet; the record carries the built-in art only
/// <summary>An information promotion: a picture and a button that opens the store, whatever the opener sets in <see cref="OpenStore"/>.</summary>
public sealed class InformationPromotionData : IPromotionData
{
    public string promotionType => AdManager.INFORMATION_PROMOTION;

    public string prefabName { get; init; } = PromotionScreen.TEMPLATE;

    public string promotionName { get; init; } = string.Empty;

    /// <summary>What the store button runs (the opener sets it before the screen is queued).</summary>
    public Action? OpenStore { get; set; }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        onLoaded(null);
    }
}
