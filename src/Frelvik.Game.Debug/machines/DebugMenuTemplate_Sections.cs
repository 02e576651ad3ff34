/*
 * Lays out the panel's four sections and the bonus launcher, and hands their objects to
 * FVDebugMenuExtension, which this code relies on to open and close them. Build calls
 * BuildSections and then BonusLauncher; both run over a table, collect header and content pairs,
 * and assign these to the extension by index, so table order and assignments must change together.
 * Two private components keep the looks in step by polling: SectionLook colours a header from its
 * content's active flag, and LauncherList sets the backdrop and scroll range from the open group.
 * Neither opens or closes a group itself.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Machines;

/// <summary>
/// The panel's sections and the bonus launcher of the built-in "DebugMenu": four section headers
/// over the open section's switches and buttons, the grid editor's button under them, and the
/// launcher's group headers on a strip below the panel, whose open group lists its games where the
/// panel was.
/// </summary>
public static partial class DebugMenuTemplate
{
    /// <summary>
    /// Slot's grid has to fit in this height. The 14 side features fill five rows, the last centred
    /// at -172 with its lower edge at -193, inside the panel's -220; a sixth row would be centred
    /// on the panel's edge.
    /// </summary>
    public static readonly Vector2 PanelSize = new(740f, 440f);

    /// <summary>
    /// With PanelSize this spans 190 to 930 across and -160 to 280 upwards, clear of the grid
    /// editor's backdrop, which ends at -110. The launcher's strip and list are placed from it too,
    /// so they move along with the panel.
    /// </summary>
    public static readonly Vector3 PanelPosition = new(560f, 60f, 0f);

    /// <summary>
    /// The height also sets where the launcher's content starts, so a change here moves the first
    /// row of the list.
    /// </summary>
    public static readonly Vector2 BonusButtonSize = new(440f, 50f);

    /// <summary>
    /// Slightly smaller than PanelSize, 20 less on each side and 10 less at top and bottom, as the
    /// list is centred where the panel was. LauncherList takes its content width from it.
    /// </summary>
    public static readonly Vector2 BonusListViewport = new(700f, 420f);

    /// <summary>
    /// The gold of a closed header. HeaderChip paints it first and SectionLook goes back to it when
    /// a section closes.
    /// </summary>
    private static readonly Color HeaderTop = Color.FromBytes(255, 210, 72);
    private static readonly Color HeaderBottom = Color.FromBytes(206, 112, 18);
    private static readonly Color Ink = Color.FromBytes(60, 24, 0);

    /// <summary>The launcher's groups: header object and label, content object.</summary>
    public static readonly (string Header, string Label, string Content)[] BonusGroups =
    [
        ("bonusClassicCollapse", "Classic", "bonusClassicObject"),
        ("bonusQuickCollapse", "Quick", "bonusQuickObject"),
        ("bonusSpecialCollapse", "Special", "bonusSpecialObject"),
    ];

    /// <summary>
    /// Returns the panel still active; Build folds it. The extension must already exist, as its
    /// references are filled in here.
    /// </summary>
    private static SceneObject BuildSections(SceneObject root, FVDebugMenuExtension extension)
    {
        var area = new SceneObject("scrollableArea", root) { LocalPosition = PanelPosition, SortingOrder = 400 };
        area.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = PanelSize, CornerRadius = 24f, Color = Color.FromBytes(14, 16, 30, 230), GradientBottom = Color.FromBytes(6, 8, 16, 240) });
        new SceneObject("Rim", area) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = PanelSize, CornerRadius = 24f, Filled = false, LineWidth = 3f, Color = Edge });
        new SceneObject("Title", area) { LocalPosition = new Vector3(0f, (PanelSize.Y / 2f) - 38f, -0.2f) }
            .Add(new TextLabel { Text = "TESTER TOOLS", FontSize = 30f, Color = Color.FromBytes(255, 214, 90), OutlineWidth = 2f, OutlineColor = Color.FromBytes(40, 20, 0) });

        // Keeps the pairs in the order of Sections, which the assignments after the loop depend
        // on.
        var headers = new List<(UiButton Header, SceneObject Content)>();
        for (var s = 0; s < Sections.Length; s++)
        {
            var (headerName, label, contentName, items) = Sections[s];
            // Header centres fall at -270, -90, 90 and 270. At 170 wide they leave gaps of 10, and
            // the last ends at 355, inside the panel's half width of 370; a fifth would run past
            // the edge.
            var header = HeaderChip(area, headerName, label, new Vector3(-270f + (180f * s), 130f, -0.5f), new Vector2(170f, 46f));
            // Every content object shares the panel's origin, so Slot gives the same places in
            // each section and only one should be active at a time.
            var content = new SceneObject(contentName, area) { LocalPosition = new Vector3(0f, 0f, 0f) };
            for (var i = 0; i < items.Length; i++)
            {
                var (name, text, isSwitch) = items[i];
                // Slot fills rows from the left: item 4 lands in column 1, row 1, at (0, -28).
                var chip = Chip(content, name, text, Slot(i), SwitchSize);
                // A switch chip carries a button as well as a toggle. DebugMenu.Wire skips objects
                // with a toggle when it matches its Buttons table, so an item marked as a switch
                // in Sections can't be wired there as a plain button.
                chip.Add<UiButton>();
                if (isSwitch)
                {
                    chip.Add<UiToggle>();
                    chip.Add<SwitchLook>();
                }
            }

            // The symbols open first; the other sections wait for their header.
            content.SetActive(s == 0);
            // The look watches the content object itself, so the header stays right whichever code
            // opens or closes the section.
            header.Object.Add(new SectionLook { content = content });
            headers.Add((header, content));
        }

        // Index and field must agree: headers[2], for instance, is the Player entry of Sections.
        // Moving an entry in the table without moving its lines here would tie a header to another
        // section's field, with no error.
        extension.symbolsCollapse = headers[0].Header;
        extension.symbolsObject = headers[0].Content;
        extension.sideExperienceCollapse = headers[1].Header;
        extension.sideExperienceObject = headers[1].Content;
        extension.playerCollapse = headers[2].Header;
        extension.playerObject = headers[2].Content;
        extension.screenCollapse = headers[3].Header;
        extension.screenObject = headers[3].Content;

        new SceneObject("Divider", area) { LocalPosition = new Vector3(0f, 100f, -0.2f) }
            .Add(new ShapeView { Size = new Vector2(PanelSize.X - 60f, 2f), Color = Color.FromBytes(150, 170, 220, 120) });
        // Used in two ways: the object name ties it to DebugMenu's entry that flips the grid
        // layer, and the extension keeps the button itself. It hangs on the panel, not on a
        // section, so it shows whichever section is open.
        var edit = Chip(area, "setResultSetButton", "Edit grid", new Vector3(-240f, 68f, -0.5f), SwitchSize);
        extension.ResultSetButton = edit.Add<UiButton>();
        new SceneObject("EditHint", area) { LocalPosition = new Vector3(120f, 68f, -0.2f) }
            .Add(new TextLabel { Text = "hand-made grid: edit, then switch Play grid on", FontSize = 20f, Color = Color.FromBytes(170, 180, 210), Box = new Vector2(460f, 30f), WordWrap = false });
        return area;
    }

    private static void BonusLauncher(SceneObject root, FVDebugMenuExtension extension)
    {
        // No x or y offset, so the strip and list below can use the panel's root coordinates
        // directly. The sorting order of 405 lies between the panel's 400 and the cells' 410.
        var launcher = new SceneObject("scrollableAreaBonuses", root) { LocalPosition = new Vector3(0f, 0f, -2f), SortingOrder = 405 };
        // The centre comes to 60 - 220 - 50 = -210. With a height of 76 the strip's top is at
        // -172, 12 below the panel's lower edge.
        var strip = new SceneObject("Strip", launcher) { LocalPosition = new Vector3(PanelPosition.X, PanelPosition.Y - (PanelSize.Y / 2f) - 50f, 0f) };
        strip.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(PanelSize.X, 76f), CornerRadius = 20f, Color = Color.FromBytes(14, 16, 30, 230), GradientBottom = Color.FromBytes(6, 8, 16, 240) });
        new SceneObject("Caption", strip) { LocalPosition = new Vector3(-300f, 0f, -0.2f) }
            .Add(new TextLabel { Text = "BONUS", FontSize = 24f, Color = Color.FromBytes(255, 214, 90) });

        var list = new SceneObject("List", launcher) { LocalPosition = PanelPosition with { Z = -1f } };
        var backdrop = new SceneObject("Backdrop", list) { LocalPosition = new Vector3(0f, 0f, 1f) };
        backdrop.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = BonusListViewport, CornerRadius = 24f, Color = Color.FromBytes(20, 14, 40, 240), GradientBottom = Color.FromBytes(8, 6, 18, 245) });
        var scroll = list.Add(new UiScrollArea { ViewportSize = BonusListViewport, Horizontal = false, Vertical = true });
        // Places the content's origin at 210 - 25 - 10 = 175, so a button centred on it has its
        // top edge 10 below the top of the viewport.
        var contentRoot = new SceneObject("Content", list) { LocalPosition = new Vector3(0f, (BonusListViewport.Y / 2f) - (BonusButtonSize.Y / 2f) - 10f, -0.5f) };
        scroll.Content = contentRoot;

        var groups = new List<(UiToggle Header, SceneObject Content)>();
        for (var g = 0; g < BonusGroups.Length; g++)
        {
            var (headerName, label, contentName) = BonusGroups[g];
            // Centres fall at -100, 90 and 280. The last chip ends at 365, just inside the strip's
            // half width of 370, so a fourth group needs a new layout.
            var chip = Chip(strip, headerName, label, new Vector3(-100f + (190f * g), 0f, -0.5f), new Vector2(170f, 46f));
            chip.Add<UiButton>();
            var toggle = chip.Add<UiToggle>();
            // Repeats the chip's size and pill radius so that it covers the dark body exactly. At
            // -0.05 it lies above the body and below the outline and label, which stay visible
            // when it is lit.
            var on = new SceneObject(FVDebugMenuExtension.ON_GRAPHIC, chip) { LocalPosition = new Vector3(0f, 0f, -0.05f) };
            on.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(170f, 46f), CornerRadius = 23f, Color = OnTop, GradientBottom = OnBottom });
            on.SetActive(false);
            new SceneObject(FVDebugMenuExtension.OFF_GRAPHIC, chip) { LocalPosition = new Vector3(70f, 0f, -0.3f) }
                .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(10f, 10f), Color = Edge });
            // Both header and content start hidden, so switching the launcher on is not enough to
            // show a group; these have to be activated too.
            chip.SetActive(false);
            var content = new SceneObject(contentName, contentRoot);
            content.SetActive(false);
            groups.Add((toggle, content));
        }

        // Added after the loop because it copies the finished list of contents. It sits on the
        // list object, not on a group, so closing a group does not switch it off.
        list.Add(new LauncherList { groups = [.. groups.Select(x => x.Content)], backdrop = backdrop, scroll = scroll });
        // An inactive pattern for the games' buttons, handed to the extension. Its label is empty,
        // so a button made from it needs its own text, and it has to be activated to show.
        var template = HeaderChip(launcher, "BonusButton", string.Empty, new Vector3(0f, 0f, -0.5f), BonusButtonSize);
        template.Object.SetActive(false);

        extension.bonusClassicCollapse = groups[0].Header;
        extension.bonusClassicObject = groups[0].Content;
        extension.bonusQuickCollapse = groups[1].Header;
        extension.bonusQuickObject = groups[1].Content;
        extension.bonusSpecialCollapse = groups[2].Header;
        extension.bonusSpecialObject = groups[2].Content;
        extension.bonusButtonTemplate = template.Object;
        extension.scrollableAreaBonuses = launcher;
        launcher.SetActive(false);
    }

    // A gold header or bonus pill with dark ink, its button added.
    private static UiButton HeaderChip(SceneObject parent, string name, string text, Vector3 position, Vector2 size)
    {
        // Unlike Chip it adds the button itself and draws no outline. It returns the button,
        // through which callers reach the object.
        var chip = new SceneObject(name, parent) { LocalPosition = position };
        chip.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = size.Y / 2f, Color = HeaderTop, GradientBottom = HeaderBottom });
        chip.Add(new Frelvik.Platform.Input.BoxCollider { Size = size });
        new SceneObject("Label", chip) { LocalPosition = new Vector3(0f, 0f, -0.2f) }
            .Add(new TextLabel { Text = text, FontSize = size.Y * 0.5f, Color = Ink, Box = size - new Vector2(20f, 4f), WordWrap = false });
        return chip.Add<UiButton>();
    }

    /// <summary>Lights a section header while its section is open.</summary>
    private sealed class SectionLook : Component
    {
        /// <summary>
        /// The state last painted, kept so that OnUpdate recolours only on a change.
        /// </summary>
        private bool shown;

        public SceneObject? content { get; set; }

        /// <summary>
        /// Paints once whatever the state, so the colours and the field agree before the first
        /// comparison. A null content counts as closed.
        /// </summary>
        protected override void OnStart() => Show(content is { ActiveSelf: true });

        protected override void OnUpdate()
        {
            if ((content is { ActiveSelf: true }) != shown)
            {
                // Two booleans that differ are opposites, so the negated old state is the
                // content's current one.
                Show(!shown);
            }
        }

        private void Show(bool open)
        {
            shown = open;
            if (Object.Get<ShapeView>() is { } shape)
            {
                (shape.Color, shape.GradientBottom) = open ? (OnTop, OnBottom) : (HeaderTop, HeaderBottom);
            }
        }
    }

    /// <summary>The launcher's list: its backdrop shows while a group is open, and the list scrolls over that group's games.</summary>
    private sealed class LauncherList : Component
    {
        private SceneObject? open;
        /// <summary>
        /// Starts at -1, which no real count equals, so the first update goes through even with no
        /// group open and hides the backdrop, which is built active.
        /// </summary>
        private int count = -1;

        public List<SceneObject> groups { get; set; } = [];

        public SceneObject? backdrop { get; set; }

        public UiScrollArea? scroll { get; set; }

        protected override void OnUpdate()
        {
            // If several groups are active, the first in the order of BonusGroups wins.
            var now = groups.FirstOrDefault(g => g.ActiveSelf);
            // Children already marked for destruction may still be listed, so they are left out;
            // otherwise a list being rebuilt would count old and new buttons together.
            var items = now?.Children.Count(c => !c.IsDestroyRequested) ?? 0;
            // The count is compared as well as the group, so buttons added to or removed from an
            // open group also resize the scroll range.
            if (now == open && items == count)
            {
                return;
            }

            open = now;
            count = items;
            backdrop?.SetActive(now != null);
            if (scroll != null)
            {
                // One spacing step per button plus 20 of margin; with no group open only the 20
                // remain.
                scroll.ContentSize = new Vector2(BonusListViewport.X, (FVDebugMenuExtension.SPACE_BETWEEN_BONUS_BUTTONS * items) + 20f);
                // Returns to the start of the list, so the offset of a long group is not carried
                // into a shorter one. This also happens when only the count changes.
                scroll.Scroll = Vector2.Zero;
            }
        }
    }
}
