using System.Numerics;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.CasinoBuilder.Model;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in item select screen, <see cref="CasinoFrelvikContextScreen.PREFAB_NAME"/> under the
/// casino's tag: a gold-rimmed tray along the bottom of a 1920 × 1080 view holding the sideways
/// scroller of tiles, the tile template (card, picture, name, premium price, owned mark, pick
/// frame, price tooltip) and the round cancel (left) and confirm (right) buttons, which start
/// 500 units off their places and slide in. The screen sits at the view's origin: its tiles are
/// laid out round the world point <see cref="INSTANTIATION_POINT"/>.
/// </summary>
public static class CasinoFrelvikContextScreenTemplate
{
    public const string TAG = CasinoDownloadingOptions.CASINO_BUNDLE;

    /// <summary>Where the tray's centre stands, and the tiles round it.</summary>
    public static readonly Vector3 INSTANTIATION_POINT = new(0f, -410f, 0f);

    /// <summary>The scroller's visible window: four tiles at 135 apart (a row of four spans −157.5 to +247.5), inside the tray.</summary>
    public static readonly Vector2 Viewport = new(640f, 210f);

    /// <summary>Where the buttons come to rest after their slide (the template puts them 500 further out).</summary>
    public static readonly Vector3 CancelPlace = new(-470f, -410f, -2f);
    public static readonly Vector3 ConfirmPlace = new(470f, -410f, -2f);

    private const int Order = 900;
    private const float PICTURE_ZOOM = 1.35f;

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(CasinoFrelvikContextScreen.PREFAB_NAME, () => Build(engine), TAG);
    }

    /// <summary>The screen's tree.</summary>
    public static SceneObject Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        CasinoFrelvikContextScreenArt.Bake(engine);
        var root = new SceneObject(CasinoFrelvikContextScreen.PREFAB_NAME) { SortingOrder = Order };
        var tray = new SceneObject("Tray", root) { LocalPosition = INSTANTIATION_POINT, SortingOrder = Order };
        new SceneObject("TrayArt", tray) { SortingOrder = Order }.Add(new SpriteView { Sprite = CasinoFrelvikContextScreenArt.TRAY, Size = CasinoFrelvikContextScreenArt.TraySize });
        tray.Add(new BoxCollider { Size = CasinoFrelvikContextScreenArt.TraySize });
        var ribbon = new SceneObject("Heading", tray) { LocalPosition = new Vector3(0f, (CasinoFrelvikContextScreenArt.TraySize.Y / 2f) - 6f, -0.3f), SortingOrder = Order + 1 };
        ribbon.Add(new SpriteView { Sprite = CasinoFrelvikContextScreenArt.RIBBON, Size = CasinoFrelvikContextScreenArt.RibbonSize });
        var heading = SceneArt.Label(ribbon, "Text", "CHOOSE A LOOK", 26f, Color.White, new Vector3(0f, 2f, -0.01f), Order + 2);
        heading.OutlineWidth = 3f;
        heading.OutlineColor = SceneArt.Hex("#5a2a00");

        var scroller = new SceneObject("Scroller", tray) { LocalPosition = new Vector3(0f, 0f, -0.5f), SortingOrder = Order + 2 };
        var content = new SceneObject("Content", scroller) { SortingOrder = Order + 2 };
        var area = scroller.Add(new UiScrollArea
        {
            Content = content,
            ViewportSize = Viewport,
            // A row of four fills the window; each tile past the third lengthens it by a pitch.
            ContentSize = Viewport - new Vector2(CasinoFrelvikContextScreen.TILE_PITCH, 0f),
            Horizontal = true,
            Vertical = false,
        });

        var cancel = RoundButton(root, "CancelButton", CasinoFrelvikContextScreenArt.CANCEL, CancelPlace - new Vector3(CasinoFrelvikContextScreen.BUTTON_SLIDE, 0f, 0f));
        var confirm = RoundButton(root, "ConfirmButton", CasinoFrelvikContextScreenArt.CONFIRM, ConfirmPlace + new Vector3(CasinoFrelvikContextScreen.BUTTON_SLIDE, 0f, 0f));
        root.Add(new Screen
        {
            objectToAnimate = tray,
            slidesIn = true,
            slideInMovement = new Vector3(0f, 300f, 0f),
            slidesOut = true,
            slideOutMovement = new Vector3(0f, -300f, 0f),
        });
        root.Add(new CasinoFrelvikContextScreen
        {
            scrollerContent = content,
            scrollableArea = area,
            itemPrefab = Tile(),
            confirmButton = confirm,
            cancelButton = cancel,
            instantiationPoint = INSTANTIATION_POINT,
        });
        return root;
    }

    /// <summary>
    /// One tile, kept inactive outside the scene as the screen's tile template: the card, the
    /// picture fitted into 88 units, the name and the premium price with its coin under it, the
    /// owned mark, the pick frame (hidden) and a price tooltip above the card (faded out).
    /// </summary>
    public static SceneObject Tile()
    {
        var tile = new SceneObject("InventoryItem") { SortingOrder = Order + 3 };
        var size = CasinoFrelvikContextScreenArt.TileSize;
        new SceneObject("Card", tile) { SortingOrder = Order + 3 }.Add(new SpriteView { Sprite = CasinoFrelvikContextScreenArt.TILE, Size = size });
        var frame = new SceneObject("PickFrame", tile) { SortingOrder = Order + 4 };
        frame.Add(new SpriteView { Sprite = CasinoFrelvikContextScreenArt.PICK_FRAME, Size = CasinoFrelvikContextScreenArt.PickFrameSize });
        frame.SetActive(false);
        // The item pictures stand in roomy frames (drawn for the world): the fitted picture is shown a size larger.
        var zoom = new SceneObject("ImageZoom", tile) { LocalPosition = new Vector3(0f, 30f, -0.02f), LocalScale = new Vector3(PICTURE_ZOOM, PICTURE_ZOOM, 1f), SortingOrder = Order + 5 };
        var image = new SceneObject("Image", zoom) { SortingOrder = Order + 5 }.Add(new SpriteView());
        var name = SceneArt.Label(tile, "CaptionName", string.Empty, 15f, SceneArt.Hex("#4a2a0a"), new Vector3(0f, -(size.Y / 2f) + 52f, -0.03f), Order + 6);
        name.Box = new Vector2(size.X - 18f, 22f);
        name.WordWrap = false;
        name.AutoSize = true;
        var price = SceneArt.Label(tile, "CaptionPrice", string.Empty, 22f, Color.White, new Vector3(12f, -(size.Y / 2f) + 22f, -0.03f), Order + 6);
        price.OutlineWidth = 2f;
        price.OutlineColor = SceneArt.Hex("#1a0840");
        new SceneObject("PriceCoin", tile) { LocalPosition = new Vector3(-36f, -(size.Y / 2f) + 22f, -0.03f), SortingOrder = Order + 6 }
            .Add(new SpriteView { Sprite = CasinoBuilderMachineArt.PREMIUM_COIN, Size = new Vector2(28f, 28f) });
        var owned = new SceneObject("OwnedMark", tile) { LocalPosition = new Vector3((size.X / 2f) - 16f, (size.Y / 2f) - 16f, -0.04f), SortingOrder = Order + 7 };
        owned.Add(new SpriteView { Sprite = CasinoFrelvikContextScreenArt.OWNED_MARK, Size = CasinoFrelvikContextScreenArt.OwnedMarkSize });

        var tooltip = new SceneObject("PriceLayer", tile) { LocalPosition = new Vector3(0f, (size.Y / 2f) + 34f, -0.05f), SortingOrder = Order + 8 };
        var back = SceneArt.Rounded(tooltip, "Back", new Vector2(150f, 52f), 14f, SceneArt.Hex("#3a1a7a"), SceneArt.Hex("#12062e"), Vector3.Zero, Order + 8);
        var tipName = SceneArt.Label(tooltip, "Name", string.Empty, 14f, CasinoFrelvikContextScreenArt.Gold, new Vector3(0f, 12f, -0.01f), Order + 9);
        var tipPrice = SceneArt.Label(tooltip, "Price", string.Empty, 18f, Color.White, new Vector3(0f, -10f, -0.01f), Order + 9);
        back.Tint = back.Tint with { A = 0f };
        tipName.Tint = tipName.Tint with { A = 0f };
        tipPrice.Tint = tipPrice.Tint with { A = 0f };

        tile.Add(new BoxCollider { Size = size });
        var button = tile.Add(new UiButton());
        tile.Add(new InventoryItemView
        {
            inventoryItemButton = button,
            itemImage = image,
            pickFrame = frame,
            priceLayer = tooltip,
            nameText = tipName,
            priceText = tipPrice,
        });
        tile.Add(new CasinoFrelvikContextTile { captionName = name, captionPrice = price, ownedMark = owned });
        return tile;
    }

    private static UiButton RoundButton(SceneObject parent, string name, string sprite, Vector3 at)
    {
        var button = new SceneObject(name, parent) { LocalPosition = at, SortingOrder = Order + 10 };
        button.Add(new SpriteView { Sprite = sprite, Size = CasinoFrelvikContextScreenArt.ButtonSize });
        button.Add(new CircleCollider { Radius = 62f });
        return button.Add(new UiButton());
    }
}
