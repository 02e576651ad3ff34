using Frelvik.Platform.Images;

namespace Frelvik.Game.Services.Promotions;

// least form: the kinds' own fields and the server's promotion data reading come with the promotions
/// <summary>A promotion record the ad manager chose for a placement: its kind, its screen template, its name and its picture.</summary>
public interface IPromotionData
{
    /// <summary>One of the <see cref="AdManager"/> promotion type keys.</summary>
    string promotionType { get; }

    /// <summary>The template of the promotion's screen.</summary>
    string prefabName { get; }

    /// <summary>The promotion's name, as reported ("Shown " + name).</summary>
    string promotionName { get; }

    /// <summary>Loads the promotion's picture; exactly one of the two actions runs, on the loop thread.</summary>
    void loadPromotionTexture(Action<Picture?> onLoaded, Action onFailed);
}
