using System.Text.Json;
using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// A machine promotion: a picture and a Play button that leads to one of the promoted machines. Only
/// machines of this build are kept (a tag the build does not carry is logged and left out), and the
/// promotion is ready only with a sale id, its picture at hand and at least one machine to open.
/// </summary>
public sealed class MachinePromoData : IPromotionData
{
    public const string PREFAB_NAME = "MachinePromoScreen";
    public const string NAME = "Open Machine Promotion";

    private readonly PromotionPicture picture;

    public MachinePromoData() => picture = new PromotionPicture(this);

    public string promotionType => AdManager.MACHINE_PROMOTION;

    public string prefabName => PREFAB_NAME;

    public string promotionName => NAME;

    /// <summary>The machines to promote, in the reply's order; null when the reply had no "pack".</summary>
    public IReadOnlyList<string>? Machines { get; private set; } = [];

    public string? SaleId { get; private set; }

    public string? Placement { get; private set; }

    public string? m_TextureUrl => picture.url;

    public Picture? m_Texture => picture.texture;

    public bool isReadyToDisplay => !string.IsNullOrEmpty(SaleId) && picture.isAtHand && Machines is { Count: > 0 };

    /// <summary>
    /// Reads "pack" {"machines": [tags]} (optional, but when present at least one element), "image" and
    /// "saleid" (both required); a reply that fails any of these changes nothing and calls nothing back.
    /// </summary>
    public void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure)
    {
        if (!PromotionJson.Succeeded(data))
        {
            return;
        }

        List<string>? machines = null;
        if (data!["pack"] is JsonObject pack)
        {
            if (pack["machines"] is not JsonArray { Count: > 0 } listed)
            {
                return;
            }

            machines = OfThisBuild(listed);
        }

        if (!PromotionJson.String(data, "image", out var image) || !PromotionJson.String(data, "saleid", out var saleId))
        {
            return;
        }

        Machines = machines;
        SaleId = saleId;
        Placement = placement;
        if (machines is not { Count: > 0 })
        {
            LogManager.sharedManager.LogError(NAME + ": no machine of this build to open; it is not shown");
        }

        picture.Load(image, () => onSuccess?.Invoke(this, placement), onFailure, "Could not load " + NAME + " texture");
        LogManager.sharedManager.Log("Succesfully got " + NAME + " data");
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, NAME + " is not ready to display!!", onLoaded, onFailed, "Could not load " + NAME + " texture");

    // The listed tags this build carries as machines; the rest would open nothing, so they are left out.
    private static List<string> OfThisBuild(JsonArray listed)
    {
        var kept = new List<string>();
        foreach (var element in listed)
        {
            var tag = element is JsonValue value && value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : element?.ToJsonString() ?? "null";
            if (GameConfig.data?.getStageConfiguration(tag) is { assetBundleType: AssetBundleType.Machine })
            {
                kept.Add(tag);
            }
            else
            {
                LogManager.sharedManager.LogError(NAME + ": " + tag + " is not a machine of this build; it is left out");
            }
        }

        return kept;
    }
}
