using System.Collections;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Store;
using Frelvik.Game.Store.Catalogue;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>The store gift marker: once the store's packs are known, an unclaimed gift pack shows it.</summary>
public sealed partial class FVLobbyGUI
{
    public const string GIFT_COLLECTED_FOR_DATE_KEY = "GiftCollectedForDate_";
    public const string BUNDLED_STORE_TAG = "BundledStore_";

    /// <summary>The store's coin packs once known (the coin store's by default).</summary>
    public Func<List<CoinPackData>?> storeCoinPacks { get; set; } = () => CoinStoreManager.Slot.ValueOrNull?.getCoinPacks();

    /// <summary>Waits for the store's packs, then shows the gift marker unless the first gift pack's day was claimed; once per screen.</summary>
    public IEnumerator GiftInStoreWatchRoutine()
    {
        if (m_storeGiftIndicator == null)
        {
            yield break;
        }

        List<CoinPackData>? packs = null;
        while ((packs = storeCoinPacks()) is not { Count: > 0 })
        {
            yield return null;
        }

        var gift = packs.OfType<BundledPackGiftData>().FirstOrDefault();
        if (gift == null)
        {
            yield break;
        }

        var day = gift.StartDateText;
        var claimed = PlayerPreferencesWriter.HasStore
            && PlayerPreferencesWriter.TryGetString(GIFT_COLLECTED_FOR_DATE_KEY, out var stored, BUNDLED_STORE_TAG)
            && stored == day;
        if (!claimed)
        {
            m_storeGiftIndicator.SetActive(true);
        }
    }
}
