using System.Globalization;

namespace Frelvik.Game.Store.Catalogue;

/// <summary>A free gift pack of the bundled store; its <see cref="BundledPackData.StartDate"/> tells one day's gift from the next.</summary>
public sealed class BundledPackGiftData(string promoId, string coinPackTag, int positionId, int order, int blockSize, DateTime startDate)
    : BundledPackData(promoId, coinPackTag, 0, positionId, order, blockSize, startDate, string.Empty, string.Empty)
{
    /// <summary>The start date as the claimed gift is recorded ("GiftCollectedForDate_"): universal time to the second.</summary>
    public string StartDateText => StartDate.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
}
