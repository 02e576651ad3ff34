using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

public sealed partial class FVSocialChatPlayersScroller
{
    /// <summary>The built-in partner row's template name under the shared social bundle.</summary>
    public const string ROW_TEMPLATE_NAME = "SocialChatPartnerRow";

    /// <summary>The built-in rows' plate and the distance between them.</summary>
    public static readonly Vector2 RowSize = new(232f, 140f);
    public const int RowStep = -150;

    private const float AvatarScale = 0.78f;

    /// <summary>
    /// A partner list under <paramref name="parent"/> at <paramref name="at"/>: a vertical scroll area of
    /// <paramref name="viewport"/> whose first row lies a margin under its top, a pool of at most
    /// <paramref name="maxRows"/> partner rows, and the highlight and badge templates.
    /// </summary>
    public static FVSocialChatPlayersScroller Build(SceneObject parent, Engine engine, SpriteCollection? tierBadges, Vector2 viewport, Vector3 at, int maxRows, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = new SceneObject("PartnersList", parent) { LocalPosition = at, SortingOrder = order };
        var content = new SceneObject("Content", area) { LocalPosition = new Vector3(0f, viewport.Y / 2f, 0f), SortingOrder = order };
        var poolObject = new SceneObject("RowsPool", content) { LocalPosition = new Vector3(0f, -(RowSize.Y / 2f) - 8f, 0f), SortingOrder = order };
        var pool = poolObject.Add(new GameObjectPooler { pooledObjectPrefab = Row(engine, tierBadges, order), maxObjects = maxRows, prePooledAmount = 0 });
        var scroll = area.Add(new UiScrollArea { Content = content, ViewportSize = viewport, Horizontal = false, Vertical = true, ContentSize = new Vector2(viewport.X, 0f) });
        var layerTemplate = new SceneObject("SelectLayerPrefab", area);
        SelectLayer(layerTemplate, RowSize + new Vector2(8f, 8f), order);
        layerTemplate.SetActive(false);
        var badgeTemplate = new SceneObject("UnreadAlertPrefab", area);
        UnreadBadge(badgeTemplate, Vector3.Zero, order + 40);
        badgeTemplate.SetActive(false);
        return area.Add(new FVSocialChatPlayersScroller
        {
            container = content,
            scrollableArea = scroll,
            playerAvatarsPooler = pool,
            SelectLayerPrefab = layerTemplate,
            unreadAlertIconPrefab = badgeTemplate,
            scrollerYStep = RowStep,
        });
    }

    /// <summary>
    /// The built-in partner row: a violet plate with a gold edge, the friend's avatar (portrait, level,
    /// tier, name band, online light) drawn at 0.78, its gold highlight (hidden) and its red unread
    /// badge on the upper right (hidden).
    /// </summary>
    public static SceneObject Row(Engine engine, SpriteCollection? tierBadges, int order)
    {
        var row = new SceneObject(ROW_TEMPLATE_NAME) { SortingOrder = order };
        SelectLayer(row, RowSize + new Vector2(8f, 8f), order);
        SceneArt.Feathered(row, "Shadow", ShapeKind.RoundedRectangle, RowSize, Color.Black.WithAlpha(0.35f), new Vector3(0f, -5f, 0f), order + 2, 8f).CornerRadius = 24f;
        SceneArt.Rounded(row, "Plate", RowSize, 24f, SceneArt.Hex("#5a2aa0"), SceneArt.Hex("#24094a"), Vector3.Zero, order + 3);
        SceneArt.Outline(row, "Edge", ShapeKind.RoundedRectangle, RowSize, 2f, SocialArt.Gold.WithAlpha(0.55f), Vector3.Zero, order + 4, 24f);
        SceneArt.Shine(row, new Vector2(170f, 10f), new Vector3(0f, (RowSize.Y / 2f) - 12f, 0f), order + 5, 0.18f, 0f);
        var avatar = FVSocialPlayerAvatar.Build(engine, SocialPlayerAvatarType.FRIEND, tierBadges, order + 8);
        avatar.SetParent(row, keepWorldPosition: false);
        avatar.LocalPosition = new Vector3(0f, 2f, 0f);
        avatar.LocalScale = new Vector3(AvatarScale, AvatarScale, 1f);
        var badge = UnreadBadge(row, new Vector3((RowSize.X / 2f) - 26f, (RowSize.Y / 2f) - 24f, -0.5f), order + 40);
        badge.SetActive(false);
        return row;
    }

    /// <summary>The gold highlight of a chosen entry, hidden: a soft glow and a bright edge around <paramref name="size"/>.</summary>
    public static ChatPlayerSelectLayer SelectLayer(SceneObject parent, Vector2 size, int order)
    {
        var layer = new SceneObject("SelectLayer", parent) { SortingOrder = order };
        SceneArt.Feathered(layer, "Glow", ShapeKind.RoundedRectangle, size + new Vector2(18f, 18f), SocialArt.Gold.WithAlpha(0.6f), Vector3.Zero, order, 16f).CornerRadius = 34f;
        SceneArt.Outline(layer, "Edge", ShapeKind.RoundedRectangle, size, 5f, SceneArt.Hex("#fff1a8"), Vector3.Zero, order + 30, 28f);
        layer.SetActive(false);
        return layer.Add(new ChatPlayerSelectLayer());
    }

    /// <summary>A red unread badge with its count.</summary>
    public static SceneObject UnreadBadge(SceneObject parent, Vector3 at, int order)
    {
        var badge = new SceneObject("UnreadBadge", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Glow(badge, new Vector2(64f, 64f), SceneArt.Hex("#ff4a5a").WithAlpha(0.5f), Vector3.Zero, order);
        SceneArt.Ball(badge, "Rim", new Vector2(44f, 44f), Color.White, SceneArt.Hex("#ffd6dc"), Vector3.Zero, order + 1);
        SceneArt.Ball(badge, "Face", new Vector2(36f, 36f), SceneArt.Hex("#ff4a5a"), SceneArt.Hex("#b0101e"), Vector3.Zero, order + 2);
        var count = SocialArt.Text(badge, "Count", "0", 22f, Color.White, new Vector3(0f, 1f, 0f), new Vector2(30f, 26f), order + 3);
        count.OutlineColor = SceneArt.Hex("#6a0010");
        badge.Add(new PlayerUnreadMessageAlertScript());
        return badge;
    }
}
