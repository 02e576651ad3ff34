using System.Text.Json.Nodes;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>What an information promotion's action button does.</summary>
public enum eActionType
{
    NONE = 0,
    OPEN_STORE = 1,
}

/// <summary>
/// An information promotion: a picture, and with "on_click_action" "open_store" an action button that
/// runs <see cref="OpenStore"/> (the host sets it to open the coin store). Ready once the picture is at hand.
/// </summary>
public sealed class InformationPromotionData : IPromotionData
{
    public const string PREFAB_NAME = "InformationPromotionScreen";
    public const string NAME = "Information Promotion";

    private readonly PromotionPicture picture;

    public InformationPromotionData() => picture = new PromotionPicture(this);

    public string promotionType => AdManager.INFORMATION_PROMOTION;

    public string prefabName => PREFAB_NAME;

    public string promotionName => NAME;

    public IReadOnlyList<string>? visualIndicationTags => [];

    public eActionType ActionType { get; private set; }

    /// <summary>The action button's text.</summary>
    public string? ActionButtonText { get; private set; }

    /// <summary>What the action button runs for <see cref="eActionType.OPEN_STORE"/>; set by the host before the screen opens.</summary>
    public Action? OpenStore { get; set; }

    public string? imageURL => picture.url;

    public bool isReadyToDisplay => picture.isAtHand;

    public void setActionType(string? type) => ActionType = type == "open_store" ? eActionType.OPEN_STORE : eActionType.NONE;

    public void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure)
    {
        if (!PromotionJson.Succeeded(data))
        {
            return;
        }

        ActionType = eActionType.NONE;
        if (PromotionJson.Has(data, "on_click_action"))
        {
            setActionType(PromotionJson.String(data, "on_click_action", out var action) ? action : null);
            if (PromotionJson.String(data, "action_button_text", out var text))
            {
                ActionButtonText = text;
            }
        }

        if (PromotionJson.String(data, "image", out var image))
        {
            picture.Load(image, () => onSuccess?.Invoke(this, placement), onFailure, "Could not load information promotion image");
        }
    }

    public void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed) =>
        picture.Hand(isReadyToDisplay, "information promotion is not ready to display!!", onLoaded, onFailed);
}
