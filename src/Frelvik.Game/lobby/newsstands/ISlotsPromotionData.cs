using Frelvik.Game.Services.Promotions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Images;

namespace Frelvik.Game.Lobbies.NewsStands;

/// <summary>
/// A news stand's page record: it reads its entry of the "getnewsstand.php" reply, holds its
/// picture and promo id, and says what a tap on its page does. Its <see cref="IPromotionData.isReadyToDisplay"/>
/// holds once the page's picture has arrived; <see cref="IPromotionData.loadData"/> reads the entry (the
/// stand passes the type as placement and no callbacks, and none is called). Loop thread only.
/// </summary>
public interface ISlotsPromotionData : IPromotionData
{
    /// <summary>The news stand hands over the carousel page made for this record.</summary>
    void SetItem(SceneObject item);

    /// <summary>The tap action bound to the page; null: the page does nothing when tapped.</summary>
    Action? onClick { get; }

    /// <summary>The loaded picture; null until it arrived.</summary>
    Picture? texture { get; }

    /// <summary>The picture's address; null when the entry named none.</summary>
    string? imgurl { get; }

    /// <summary>The server's promotion id.</summary>
    string? promoID { get; }

    /// <summary>The news stand drops the record (or goes itself): subscriptions end here.</summary>
    void OnDestroy();
}
