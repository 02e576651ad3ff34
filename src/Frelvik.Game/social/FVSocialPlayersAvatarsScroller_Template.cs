using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialPlayersAvatarsScroller
{
    /// <summary>
    /// A grid of <paramref name="kind"/> avatars under <paramref name="parent"/> at <paramref name="at"/>:
    /// a horizontal scroll area of <paramref name="viewport"/>, <paramref name="rows"/> avatars a column,
    /// whose cursor starts <paramref name="topMargin"/> below the viewport's top left, so the first row's
    /// level gem, tier badge and glow show whole: each avatar's box lies right of and below its
    /// cursor spot (the pool sits half an avatar in), so a separator at the cursor falls between columns;
    /// a pool of at most <paramref name="maxAvatars"/> copies of <paramref name="avatarTemplate"/>; and,
    /// when <paramref name="withSeparators"/>, the "CLUB" and "FRIENDS" separators of a two-list grid.
    /// </summary>
    public static FVSocialPlayersAvatarsScroller Build(SceneObject parent, string name, SceneObject avatarTemplate, SocialPlayerAvatarType kind, Vector2 viewport, Vector3 at, int maxAvatars, int order, int rows = 3, bool withSeparators = false, float topMargin = 4f)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = order };
        var content = new SceneObject("Content", area)
        {
            LocalPosition = new Vector3((-viewport.X / 2f) + 12f, (viewport.Y / 2f) - topMargin, 0f),
            SortingOrder = order,
        };
        var poolObject = new SceneObject("AvatarsPool", content) { LocalPosition = new Vector3(FVSocialPlayerAvatar.TouchSize.X / 2f, -FVSocialPlayerAvatar.TouchSize.Y / 2f, 0f), SortingOrder = order };
        var pool = poolObject.Add(new GameObjectPooler { pooledObjectPrefab = avatarTemplate, maxObjects = maxAvatars, prePooledAmount = 0 });
        var scroll = area.Add(new UiScrollArea { Content = content, ViewportSize = viewport, Horizontal = true, Vertical = false, ContentSize = new Vector2(0f, viewport.Y) });
        var grid = area.Add(new FVSocialPlayersAvatarsScroller
        {
            socialPlayersPrefabsContainer = content,
            scrollableArea = scroll,
            playerAvatarsPooler = pool,
            scrollerAvatarType = kind,
            numOfRows = rows,
        });
        if (withSeparators)
        {
            grid.clubSeparatorPrefab = Separator(area, "ClubSeparator", "CLUB", rows, order);
            grid.friendsSeparatorPrefab = Separator(area, "FriendsSeparator", "FRIENDS", rows, order);
        }

        return grid;
    }

    // An inactive upright gold bar with its caption turned along it, copied at each separator.
    // A separator stands 35 units below the cursor's row; the bar is centred on the rows.
    private static SceneObject Separator(SceneObject area, string name, string caption, int rows, int order)
    {
        var height = Math.Max(1, rows) * FVSocialPlayerAvatar.TouchSize.Y;
        var separator = new SceneObject(name, area) { SortingOrder = order };
        var bar = new SceneObject("Bar", separator) { LocalPosition = new Vector3(0f, 35f - (height / 2f), 0f) };
        SceneArt.Rounded(bar, "Rod", new Vector2(8f, height - 20f), 4f, SocialArt.Gold, SocialArt.DeepGold, Vector3.Zero, order + 1);
        var label = new SceneObject("Caption", bar) { LocalEulerAngles = new Vector3(0f, 0f, 90f) };
        SceneArt.Rounded(label, "Plate", new Vector2(150f, 34f), 17f, SceneArt.Hex("#ff4f9a"), SceneArt.Hex("#a0105a"), Vector3.Zero, order + 2);
        SocialArt.Text(label, "Text", caption, 22f, Color.White, Vector3.Zero, new Vector2(136f, 28f), order + 3);
        separator.SetActive(false);
        return separator;
    }
}
