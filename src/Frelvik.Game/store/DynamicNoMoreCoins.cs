using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Record;
using Frelvik.Game.Players.Reports;
using Frelvik.Game.Services.Promotions;
using Frelvik.Game.Store.Catalogue;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Store;

/// <summary>
/// The offer for a player who ran out of coins: a short list of packs, the offer's picture and its sale id,
/// asked of the server ("getdynamicnomorecoins.php") when the owning stage starts. A reply is taken only
/// whole: one pack missing a field or naming a product the store does not sell rejects it, and the offer
/// keeps what it had. Ready once it holds packs and its picture is held or cached. Loop thread only.
/// </summary>
public sealed class DynamicNoMoreCoins
{
    public const string URL = "getdynamicnomorecoins.php";
    public const string POLL_LOG = "DynamicNoMoreCoins: asking the server for the offer";
    public const string VALIDATION_FAILED = "Dynamic no more coins failed to pass validation";
    private const string Prefix = "DynamicNoMoreCoins:";

    private readonly PromotionPicture picture;

    // An offer set in place of a reply (test scenes): its picture, none for one that fails.
    private (Picture? Image, bool Set)? offered;

    public DynamicNoMoreCoins() => picture = new PromotionPicture(this);

    /// <summary>The offered packs, in the server's order; none until an accepted reply.</summary>
    public List<CoinPackData> coinPacks { get; } = [];

    public string saleId { get; private set; } = CoinPackData.NO_DISCOUNT;

    public bool showCoinsAmountText { get; private set; }

    public string imageURL => picture.url ?? string.Empty;

    public Picture? noMoreCoinsTexture => picture.texture;

    /// <summary>At least one pack, and its picture held or cached.</summary>
    public bool isReadyToDisplay => coinPacks.Count > 0 && (offered != null || picture.isAtHand);

    public List<CoinPackData> getCoinPacks() => coinPacks;

    /// <summary>Asks the server for this player's offer; returns at once.</summary>
    public void pollServer(Player? player)
    {
        if (player == null)
        {
            LogManager.sharedManager.LogWarnning("Dynamic no more coins: no player to ask the offer for");
            return;
        }

        LogManager.sharedManager.Log(POLL_LOG);
        Reporter.getStandardServerRequest(player).sendRequest(
            URL,
            response => OnReply(response.text),
            _ => LogManager.sharedManager.LogWarnning("Dynamic no more coins couldn't get response from server"));
    }

    /// <summary>Reads a reply of the server (see the type's summary); a rejected one changes nothing.</summary>
    public void OnReply(string? text)
    {
        LogManager.sharedManager.Log("Dynamic no more coins reply: " + text);
        JsonObject? reply = null;
        try
        {
            reply = string.IsNullOrWhiteSpace(text) ? null : JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
        }

        if (!PromotionJson.Succeeded(reply) || reply!["packs"] is not JsonArray packs || !PromotionJson.String(reply, "image", out var image))
        {
            LogManager.sharedManager.LogError(VALIDATION_FAILED);
            return;
        }

        var kept = new List<CoinPackData>();
        foreach (var pack in packs)
        {
            if (PromotionPackReader.Read(pack as JsonObject, Prefix, premiumRequired: false) is { } read)
            {
                kept.Add(read);
            }
        }

        if (kept.Count != packs.Count)
        {
            LogManager.sharedManager.LogError(VALIDATION_FAILED);
            return;
        }

        offered = null;
        coinPacks.Clear();
        coinPacks.AddRange(kept);
        if (PromotionJson.Bool(reply, "showCoinsAmountText", out var show))
        {
            showCoinsAmountText = show;
        }
        else
        {
            LogManager.sharedManager.LogError(Prefix + "show coins amount missing");
        }

        if (PromotionJson.String(reply, "saleid", out var sale))
        {
            saleId = sale;
        }
        else
        {
            LogManager.sharedManager.LogError(Prefix + "saleid does not exist");
        }

        picture.Load(image, null, null, "Could not load dynamic no more coins image");
        LogManager.sharedManager.Log("Succesfully got dynamic no more coins");
    }

    /// <summary>
    /// The picture for a screen: nothing but an error when the offer is not ready; else <paramref name="onLoad"/> with
    /// the picture, the sale id and whether the screen shows the first pack's coins, or <paramref name="onLoadFailed"/>.
    /// </summary>
    public void loadDynamicNoMoreCoinsTexture(Action<Picture, string, bool> onLoad, Action onLoadFailed)
    {
        ArgumentNullException.ThrowIfNull(onLoad);
        ArgumentNullException.ThrowIfNull(onLoadFailed);
        if (offered is { } set)
        {
            if (set.Image is { } image)
            {
                onLoad(image, saleId, showCoinsAmountText);
            }
            else
            {
                onLoadFailed();
            }

            return;
        }

        picture.Hand(isReadyToDisplay, "DynamicNoMoreCoins is not ready to display!!", p =>
        {
            if (p == null)
            {
                onLoadFailed();
                return;
            }

            onLoad(p, saleId, showCoinsAmountText);
        }, onLoadFailed);
    }

    /// <summary>Sets the offer as if the server had sent it, its picture held (null: one that fails to load); for test scenes.</summary>
    public void Offer(IEnumerable<CoinPackData> packs, Picture? image, string offerSaleId, bool showAmounts)
    {
        ArgumentNullException.ThrowIfNull(packs);
        coinPacks.Clear();
        coinPacks.AddRange(packs);
        offered = (image, true);
        saleId = offerSaleId ?? CoinPackData.NO_DISCOUNT;
        showCoinsAmountText = showAmounts;
    }
}
