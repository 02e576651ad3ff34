using System.Text.Json.Nodes;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

/// <summary>
/// A promotion record: it reads its own object of the server's promotion reply, fetches its picture,
/// says when it is ready to be shown and names the screen template that shows it. The ad manager keeps
/// one record of each kind for the run and reuses it for every promotion of that kind.
/// </summary>
public interface IPromotionData
{
    /// <summary>True when everything the screen needs is at hand. A kind that reads no reply is always ready.</summary>
    bool isReadyToDisplay => true;

    /// <summary>One of the <see cref="AdManager"/> promotion type keys.</summary>
    string promotionType { get; }

    /// <summary>The template of the promotion's screen.</summary>
    string prefabName { get; }

    /// <summary>The promotion's name, as reported ("Shown " + name).</summary>
    string promotionName { get; }

    /// <summary>Effect tags for the screen; may be null.</summary>
    IReadOnlyList<string>? visualIndicationTags => null;

    /// <summary>Hands the picture to a screen; at most one of the two actions runs, on the loop thread.</summary>
    void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed);

    /// <summary>
    /// Reads the reply object <paramref name="data"/> for <paramref name="placement"/> and starts loading the
    /// picture; <paramref name="onSuccess"/> runs once the picture has arrived. A kind that reads no reply logs it.
    /// </summary>
    void loadData(JsonObject? data, string placement, Action<IPromotionData, string>? onSuccess, Action? onFailure) =>
        LogManager.sharedManager.LogError("Promotion: the " + promotionType + " record reads no server reply yet; nothing is shown");
}
