using Frelvik.Game.Kernel.Diagnostics;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Store;

// least form: the server never sends an offer, so it is never ready unless one is set with Offer (tests and scenes)
/// <summary>The packs the server chose for a player who ran out of coins, with the offer's picture.</summary>
public sealed class DynamicNoMoreCoins
{
    private Picture? image;
    private string saleId = string.Empty;
    private bool showCoinsAmount;

    /// <summary>The offered packs, none until an offer came.</summary>
    public List<CoinPackData> coinPacks { get; } = [];

    /// <summary>At least one pack, and its picture known.</summary>
    public bool isReadyToDisplay => coinPacks.Count > 0 && imageKnown;

    private bool imageKnown;

    /// <summary>Asks the server for this player's offer.</summary>
    public void pollServer(Player? player) => StubCalls.Record("DynamicNoMoreCoins.pollServer");

    /// <summary>Loads the offer's picture: <paramref name="onLoad"/> gets it with the sale id and whether the screen shows the coin amounts; without a picture <paramref name="onLoadFailed"/> runs.</summary>
    public void loadDynamicNoMoreCoinsTexture(Action<Picture, string, bool> onLoad, Action onLoadFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoad);
        ArgumentNullException.ThrowIfNull(onLoadFailed);
        if (image is { } loaded)
        {
            onLoad(loaded, saleId, showCoinsAmount);
        }
        else
        {
            onLoadFailed();
        }
    }

    /// <summary>Sets the offer as if the server had sent it; a null picture is one that fails to load.</summary>
    public void Offer(IEnumerable<CoinPackData> packs, Picture? picture, string offerSaleId, bool showAmounts)
    {
        ArgumentNullException.ThrowIfNull(packs);
        coinPacks.Clear();
        coinPacks.AddRange(packs);
        image = picture;
        imageKnown = true;
        saleId = offerSaleId ?? string.Empty;
        showCoinsAmount = showAmounts;
    }
}
