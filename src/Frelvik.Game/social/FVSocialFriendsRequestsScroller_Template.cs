using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialFriendsRequestsScroller
{
    /// <summary>
    /// A requests list under <paramref name="parent"/> at <paramref name="at"/>: a vertical scroll area of
    /// <paramref name="viewport"/> whose content's first box sits at the top, making its boxes from
    /// <paramref name="boxTemplate"/>.
    /// </summary>
    public static FVSocialFriendsRequestsScroller Build(SceneObject parent, string name, SceneObject boxTemplate, Vector2 viewport, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var content = new SceneObject("Content", area) { LocalPosition = new Vector3(0f, (viewport.Y / 2f) - 66f, 0f), SortingOrder = order };
        var scroll = area.Add(new UiScrollArea { Content = content, ViewportSize = viewport, Horizontal = false, Vertical = true, ContentSize = new Vector2(viewport.X, 0f) });
        return area.Add(new FVSocialFriendsRequestsScroller
        {
            socialFriendRequestPrefab = boxTemplate,
            friendsRequestsPrefabsContainer = content,
            scrollableArea = scroll,
        });
    }
}
