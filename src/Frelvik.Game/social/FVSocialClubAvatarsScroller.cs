using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Social;

/// <summary>
/// The grid of club pictures to choose from: <see cref="numOfCols"/> a row, left to right and top to
/// bottom, <see cref="scrollerXStep"/> and <see cref="scrollerYStep"/> apart. A second fill continues
/// below the first. Loop thread only.
/// </summary>
public sealed class FVSocialClubAvatarsScroller : Component
{
    public const string NO_ITEM_LOG = "error: ClubAvatarPickingItem is null! club avatars pool has reached its max capacity limit";

    /// <summary>Extra steps of content below the last row.</summary>
    public const float CONTENT_TAIL = 1.1f;

    private readonly List<ClubAvatarPickingItem> items = [];

    public SceneObject? clubAvatarPrefab { get; set; }

    public SceneObject? clubAvatarPrefabsContainer { get; set; }

    public UiScrollArea? scrollableArea { get; set; }

    public int scrollerXStep { get; set; } = 125;

    public int scrollerYStep { get; set; } = -125;

    public int numOfCols { get; set; } = 3;

    /// <summary>Where the next item goes.</summary>
    public int _xStep { get; private set; }

    public int _yStep { get; private set; }

    public IReadOnlyList<ClubAvatarPickingItem> SocialClubsInScroller => items;

    public int NumberOfClubsInScroller => items.Count;

    /// <summary>
    /// Makes items for pictures 0 to <paramref name="numOfBoxes"/> − 1, marks <paramref name="selectedId"/>
    /// and hands back its item; every item's press runs <paramref name="onItemClicked"/>.
    /// </summary>
    public void PopulateScroller(int numOfBoxes, int selectedId, out ClubAvatarPickingItem? currentClubAvatar, Action<ClubAvatarPickingItem>? onItemClicked)
    {
        currentClubAvatar = null;
        var columns = Math.Max(1, numOfCols);
        var count = Math.Max(0, numOfBoxes);
        var rows = (count + columns - 1) / columns;
        if (scrollableArea != null)
        {
            scrollableArea.ContentSize = new Vector2(scrollableArea.ContentSize.X, (rows + CONTENT_TAIL) * Math.Abs(scrollerYStep));
        }

        var id = 0;
        while (id < count)
        {
            for (var column = 0; column < columns && id < count; column++)
            {
                if (MakeItem() is not { } item)
                {
                    SocialLog.Error(NO_ITEM_LOG);
                    if (column == 0)
                    {
                        // Nothing could be made at all: stop rather than try the same picture forever.
                        return;
                    }

                    break;
                }

                item.Construct(id, selectedId, onItemClicked);
                if (id == selectedId)
                {
                    currentClubAvatar = item;
                }

                items.Add(item);
                _xStep += scrollerXStep;
                id++;
            }

            _xStep = 0;
            _yStep += scrollerYStep;
        }
    }

    private ClubAvatarPickingItem? MakeItem()
    {
        if (clubAvatarPrefab is null)
        {
            return null;
        }

        var copy = Engine.Instantiate(clubAvatarPrefab, clubAvatarPrefabsContainer ?? Object);
        copy.SetActive(true);
        copy.LocalPosition = new Vector3(_xStep, _yStep, 0f);
        if (copy.Get<ClubAvatarPickingItem>() is { } item)
        {
            return item;
        }

        copy.Destroy();
        return null;
    }

    /// <summary>
    /// A picture grid under <paramref name="parent"/> at <paramref name="at"/>: a vertical scroll area of
    /// <paramref name="viewport"/> whose first item sits at the top left, with the built-in item.
    /// </summary>
    public static FVSocialClubAvatarsScroller Build(Engine engine, SceneObject parent, Vector2 viewport, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var area = new SceneObject("ClubPictures", parent) { LocalPosition = at, SortingOrder = order };
        var content = new SceneObject("Content", area) { LocalPosition = new Vector3(-125f, (viewport.Y / 2f) - 66f, 0f), SortingOrder = order };
        var scroll = area.Add(new UiScrollArea { Content = content, ViewportSize = viewport, Horizontal = false, Vertical = true, ContentSize = new Vector2(viewport.X, 0f) });
        var item = engine.Templates.Get(ClubAvatarPickingItem.TEMPLATE_NAME, SocialTemplates.REQUEST_TAG) ?? ClubAvatarPickingItem.Build(engine, order + 1);
        return area.Add(new FVSocialClubAvatarsScroller { clubAvatarPrefab = item, clubAvatarPrefabsContainer = content, scrollableArea = scroll });
    }
}
