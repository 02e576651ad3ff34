using Frelvik.Game.Services;
using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Store;

// least form: the deal's pack comes with the deal promotion
/// <summary>The pack a deal promotion offers, passed through to the lobby's GUI: its sale and how long it runs.</summary>
public sealed class SinglePackDealData : IPackPromotionData
{
    public const string TEMPLATE = "SinglePackScreen";

    /// <summary>The sale's id; the deal's countdown is kept under it.</summary>
    public string saleId { get; set; } = string.Empty;

    /// <summary>The store pack the deal sells.</summary>
    public string packId { get; set; } = string.Empty;

    /// <summary>Seconds the deal runs from when it was offered.</summary>
    public long m_durationInSeconds { get; set; }

    /// <summary>When the deal ends, in seconds since 1970 (server time).</summary>
    public long m_endDateInSeconds { get; set; }

    public string promotionType => AdManager.SINGLE_PACK_PROMOTION;

    public string prefabName { get; set; } = TEMPLATE;

    public string promotionName { get; set; } = "Single Pack Deal";

    /// <summary>The deal screen draws its own art: the picture always loads, as none.</summary>
    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoaded);
        onLoaded(null);
    }
}
