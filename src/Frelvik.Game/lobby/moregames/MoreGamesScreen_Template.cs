using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Lobbies.MoreGames;

public sealed partial class MoreGamesScreen
{
    public const string TEMPLATE_NAME = "MoreGamesScreen";
    public const string SMALL_TILE_NAME = "MoreGamesTileSmall";
    public const string WIDE_TILE_NAME = "MoreGamesTileWide";

    /// <summary>How much the panel is enlarged over the lobby's view.</summary>
    public const float PANEL_SCALE = 1.45f;

    private const int Order = 1300;

    /// <summary>
    /// The built-in "MoreGamesScreen": a dimmer that takes every touch, the framed panel with its
    /// title ribbon, the background picture in the panel's window, the tiles' layer over it and a
    /// close button on the panel's corner; the small and wide tile templates wait, hidden, inside.
    /// </summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        MoreGamesArt.Build(engine);
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -35f) };
        var dim = SceneArt.Shape(root, "Dimmer", ShapeKind.Rectangle, new Vector2(3840f, 2160f), Color.Black.WithAlpha(0.65f), order: Order);
        dim.Object.Add<ViewFill>();
        root.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var panel = new SceneObject("Panel", root) { LocalScale = new Vector3(PANEL_SCALE, PANEL_SCALE, 1f), SortingOrder = Order + 1 };
        panel.Add(new SpriteView { Sprite = MoreGamesArt.PANEL, Size = MoreGamesArt.PanelSize });
        var background = new SceneObject("Background", panel) { LocalPosition = MoreGamesArt.WindowCentre, SortingOrder = Order + 2 };
        background.Add(new SpriteView { Size = MoreGamesArt.WindowSize, Enabled = false });
        var layer = new SceneObject("GraphicsLayer", panel) { SortingOrder = Order + 3 };
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((MoreGamesArt.PanelSize.X / 2f) - 40f, (MoreGamesArt.PanelSize.Y / 2f) - 60f, 0f), SortingOrder = Order + 10 };
        close.Add(new SpriteView { Sprite = MoreGamesArt.CLOSE, Size = MoreGamesArt.CloseSize });
        close.Add(new BoxCollider { Size = MoreGamesArt.CloseSize });
        var closeButton = close.Add<UiButton>();
        var templates = new SceneObject("TileTemplates", root);
        var small = Tile(templates, SMALL_TILE_NAME, MoreGamesArt.SmallTileSize, MoreGamesArt.PLATE_SMALL, MoreGamesArt.FRAME_SMALL);
        var wide = Tile(templates, WIDE_TILE_NAME, MoreGamesArt.WideTileSize, MoreGamesArt.PLATE_WIDE, MoreGamesArt.FRAME_WIDE);
        templates.SetActive(false);
        var view = root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.65f, fadeDuration = 0.25f, objectToAnimate = panel });
        root.Add(new MoreGamesScreen
        {
            moreGamesTileSmall = small,
            moreGamesTileWide = wide,
            closeButton = closeButton,
            screen = view,
            backgroundSprite = background,
            graphicsLayer = layer,
        });
        BackKeyButton.On(root, closeButton);
        return root;
    }

    // A tile: its plate, the game's picture over it and the gold frame on top; the whole tile is its button.
    private static SceneObject Tile(SceneObject parent, string name, Vector2 size, string plate, string frame)
    {
        var root = new SceneObject(name, parent) { SortingOrder = Order + 4 };
        new SceneObject("Plate", root) { SortingOrder = Order + 4 }.Add(new SpriteView { Sprite = plate, Size = size });
        var picture = new SceneObject("Picture", root) { SortingOrder = Order + 5 };
        picture.Add(new SpriteView { Size = size - new Vector2(16f, 16f), Enabled = false });
        new SceneObject("Frame", root) { SortingOrder = Order + 6 }.Add(new SpriteView { Sprite = frame, Size = size });
        root.Add(new BoxCollider { Size = size });
        var button = root.Add<UiButton>();
        root.Add(new MoreGamesTile { backgroundSprite = picture, onPressed = button });
        return root;
    }
}
