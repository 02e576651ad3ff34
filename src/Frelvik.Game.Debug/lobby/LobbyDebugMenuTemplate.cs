/*
 * Assembles the lobby debug menu's object tree in code and hands its parts to the LobbyDebugMenu
 * component, which supplies the behaviour. Register gives the engine Build as a factory, and Build
 * creates the tree from the outside in: root, anchor, folding container, panel, then the controls,
 * using SearchButton, Button and Field. The handlers are attached later, in
 * LobbyDebugMenu.OnStart, so Build must have filled the references by then. TagLabel stands apart:
 * LobbyDebugMenu calls it for a newly created tile while tags are on. The class holds constants
 * only and keeps no reference to what it builds.
 */
using System.Numerics;
using Frelvik.Game.Debug.Machines;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Debug.Lobby;

/// <summary>
/// The built-in "LobbyDebugMenu": an orange search button in the tab row under the lobby's
/// upper-right corner, which unfolds (scaling from the button) a slate panel with the machine
/// search, the local-host field, the machine-tags switch and the push-gift button; and the tag
/// label put over a machine tile while the tags are on.
/// </summary>
public static class LobbyDebugMenuTemplate
{
    /// <summary>Where the menu's button sits on the lobby GUI: in the tab row, left of the adventure entry.</summary>
    public static readonly Vector3 AnchorPosition = new(622f, 372f, -90f);

    /// <summary>
    /// Shared by the panel's fill, touch area and rim so the three stay aligned. Children are
    /// placed from the panel's centre, so they must fit within 280 across and 150 up or down: the
    /// Close button, for example, ends at 190 + 65 = 255.
    /// </summary>
    public static readonly Vector2 PanelSize = new(560f, 300f);

    /// <summary>
    /// Measured from the menu button. With PanelSize the panel spans x -530 to 30 and y -350 to
    /// -50, which leaves 20 units below the button's lower edge at -30.
    /// </summary>
    private static readonly Vector3 PanelCentre = new(-250f, -200f, 0f);
    private static readonly Color Slate = Color.FromBytes(18, 22, 40, 240);
    private static readonly Color SlateBottom = Color.FromBytes(8, 10, 20, 245);
    private static readonly Color Edge = Color.FromBytes(150, 170, 220);

    /// <summary>
    /// Does nothing when the name is already registered, so repeated calls keep the first template.
    /// Build is passed as a delegate and does not run here.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!engine.Templates.Contains(LobbyDebugMenu.TEMPLATE))
        {
            engine.Templates.Register(LobbyDebugMenu.TEMPLATE, Build);
        }
    }

    /// <summary>
    /// OnStart skips a null button without an error, so a control added here but not assigned to
    /// its menu property appears and does nothing.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(LobbyDebugMenu.TEMPLATE) { SortingOrder = 300 };
        var menu = root.Add<LobbyDebugMenu>();
        var anchor = new SceneObject("upperRightMenuAnchor", root) { LocalPosition = AnchorPosition };
        menu.upperRightMenuAnchor = anchor;
        menu.menuExpandButton = SearchButton(anchor);

        // Sits on the anchor's origin in x and y because folding scales this object: its origin is
        // the point the panel shrinks to. Moving it would pull the fold away from the button.
        var container = new SceneObject("expandedMenuContainer", anchor) { LocalPosition = new Vector3(0f, 0f, -2f) };
        menu.expandedMenuContainer = container;
        var panel = new SceneObject("Panel", container) { LocalPosition = PanelCentre };
        panel.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = PanelSize, CornerRadius = 22f, Color = Slate, GradientBottom = SlateBottom });
        panel.Add(new BoxCollider { Size = PanelSize });
        new SceneObject("Rim", panel) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = PanelSize, CornerRadius = 22f, Filled = false, LineWidth = 3f, Color = Edge });
        new SceneObject("Title", panel) { LocalPosition = new Vector3(-90f, 112f, -0.2f) }
            .Add(new TextLabel { Text = "LOBBY TOOLS", FontSize = 28f, Color = Color.FromBytes(255, 214, 90), OutlineWidth = 2f, OutlineColor = Color.FromBytes(40, 20, 0) });
        menu.menuCloseButton = Button(panel, "menuCloseButton", "Close", new Vector3(190f, 112f, -0.5f), new Vector2(130f, 44f));

        // The machine search: the field, its placeholder, Go and Clear.
        var (search, searchBg, searchHint) = Field(panel, "textInputMachine", "search machines", new Vector3(-95f, 48f, -0.5f), new Vector2(320f, 52f));
        menu.textInputMachine = search;
        // The menu rewrites this backing's colour on each update, alpha 0.7 with the caret shown
        // and 0.4 without, so a colour set here does not last.
        menu.textInputBgSprite = searchBg;
        menu.textInputMachinePlaceHolder = searchHint;
        menu.textInputMachineGoButton = Button(panel, "textInputMachineGoButton", "Go", new Vector3(120f, 48f, -0.5f), new Vector2(90f, 48f));
        // Hidden by OnStart and shown again only after a search with text. The row runs field -255
        // to 65, Go 75 to 165, Clear 175 to 265, with gaps of 10.
        menu.textInputClearSearchButton = Button(panel, "textInputClearSearchButton", "Clear", new Vector3(220f, 48f, -0.5f), new Vector2(90f, 48f));

        // The local host: its button, and the field's container (the field's grandparent) in its place.
        menu.localHostButton = Button(panel, "localHostButton", "Local host", new Vector3(-140f, -22f, -0.5f), new Vector2(240f, 48f));
        var hostContainer = new SceneObject("LocalHostContainer", panel) { LocalPosition = new Vector3(0f, -22f, -0.5f) };
        // This middle level is required: LobbyDebugMenu.LocalHostContainer takes the parent of the
        // input's parent. With the field directly under the container, that would be the panel,
        // and closing the host field would hide the whole panel.
        var hostRow = new SceneObject("HostRow", hostContainer);
        var (host, _, hostHint) = Field(hostRow, "textInputLocalHost", "host:port", new Vector3(-95f, 0f, 0f), new Vector2(320f, 52f));
        menu.textInputLocalHost = host;
        menu.textInputLocalHostPlaceHolder = hostHint;
        menu.textInputLocalHostGoButton = Button(hostRow, "textInputLocalHostGoButton", "Go", new Vector3(120f, 0f, 0f), new Vector2(90f, 48f));
        // The starting state must be set here, since OnStart does not hide the host field; it
        // would otherwise overlap the local-host button until the first toggle.
        hostContainer.SetActive(false);

        menu.machineTagsButton = Button(panel, "machineTagsButton", "Machine tags", new Vector3(-140f, -92f, -0.5f), new Vector2(240f, 52f), solid: true);
        // The amount in the caption is fixed text, while the gift delivered is
        // PushGiftRoad.SimulatedCoins; change the two together.
        menu.simulatePushGiftButton = Button(panel, "simulatePushGiftButton", "Push gift 10,000", new Vector3(130f, -92f, -0.5f), new Vector2(260f, 52f));
        return root;
    }

    /// <summary>Puts the tag label of <paramref name="machineTag"/> over a machine tile.</summary>
    public static LobbyDebugMenuMachineTagScript TagLabel(SceneObject tile, string machineTag)
    {
        ArgumentNullException.ThrowIfNull(tile);
        // As a child of the tile, the label moves with it. Each call adds another label without
        // looking for an earlier one, so call it once per tile.
        var label = new SceneObject("LobbyDebugMenuMachineTag", tile) { LocalPosition = new Vector3(0f, -30f, -20f), SortingOrder = 60 };
        new SceneObject("Backing", label)
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(270f, 42f), CornerRadius = 21f, Color = Color.FromBytes(8, 10, 20) });
        var text = new SceneObject("Text", label) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new TextLabel { Text = machineTag ?? string.Empty, FontSize = 24f, Color = Color.White, Box = new Vector2(250f, 36f), WordWrap = false });
        // Added after the backing and text exist, with machineTag already set, because the
        // script's OnCreated looks both up to make them clear before the fade in.
        var script = label.Add(new LobbyDebugMenuMachineTagScript { machineTag = text });
        script.MachineTag = machineTag ?? string.Empty;
        return script;
    }

    // The orange round button with a drawn magnifier.
    private static UiButton SearchButton(SceneObject anchor)
    {
        var button = new SceneObject("menuExpandButton", anchor);
        button.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(60f, 60f), Color = Color.FromBytes(255, 120, 40), GradientBottom = Color.FromBytes(160, 40, 10), Gradient = ShapeGradient.Radial });
        // The touch area is a square around the round shape, so taps in its corners count too.
        button.Add(new BoxCollider { Size = new Vector2(60f, 60f) });
        new SceneObject("Lens", button) { LocalPosition = new Vector3(-5f, 5f, -0.1f) }
            .Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(26f, 26f), Filled = false, LineWidth = 5f, Color = Color.White });
        new SceneObject("Handle", button) { LocalPosition = new Vector3(10f, -10f, -0.1f), LocalEulerAngles = new Vector3(0f, 0f, 45f) }
            .Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(16f, 6f), CornerRadius = 3f, Color = Color.White });
        return button.Add<UiButton>();
    }

    private static UiButton Button(SceneObject parent, string name, string text, Vector3 position, Vector2 size, bool solid = false)
    {
        var chip = DebugMenuTemplate.Chip(parent, name, text, position, size);
        if (solid && chip.Get<ShapeView>() is { } shape)
        {
            // The tags switch shows its state through the shape's Color alone; a gradient's lower
            // colour would stay the same whether tags are on or off.
            shape.GradientBottom = null;
        }

        return chip.Add<UiButton>();
    }

    // A text field: a white backing (its alpha shows the selection), the typed text and a placeholder.
    private static (UiTextInput Input, ShapeView Backing, SceneObject Placeholder) Field(SceneObject parent, string name, string hint, Vector3 position, Vector2 size)
    {
        // Backing, collider and input share this object, so its parent is the field's row; the
        // host field's container lookup counts on that.
        var field = new SceneObject(name, parent) { LocalPosition = position };
        var backing = field.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = size, CornerRadius = 12f, Color = Color.White.WithAlpha(0.4f) });
        field.Add(new BoxCollider { Size = size });
        // The text box leaves 12 units at each side and 3 above and below: a 320 by 52 field gives
        // 296 by 46.
        var text = new SceneObject("Text", field) { LocalPosition = new Vector3(0f, 0f, -0.1f) }
            .Add(new TextLabel { FontSize = 26f, Color = Color.FromBytes(10, 12, 24), Box = size - new Vector2(24f, 6f), WordWrap = false });
        var input = field.Add(new UiTextInput { Label = text, MaxLength = 40 });
        // A separate object, so the menu can hide the hint while text is present or the caret
        // shows, without touching the typed text.
        var placeholder = new SceneObject("PlaceHolder", field) { LocalPosition = new Vector3(0f, 0f, -0.2f) };
        placeholder.Add(new TextLabel { Text = hint, FontSize = 24f, Color = Color.FromBytes(60, 66, 90), Box = size - new Vector2(24f, 6f), WordWrap = false });
        return (input, backing, placeholder);
    }
}
