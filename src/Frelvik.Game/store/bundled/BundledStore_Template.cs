/*
 * Builds the bundled store's screen in code and hands its parts to the BundledStore component.
 * BundledStoreTemplates registers Build as the factory behind two template names, so either name
 * gives the same tree. Header returns the level label, which Build passes on with the scroll area,
 * the containers and the tile templates. The strip starts empty: createPackages later fills the
 * Items container with tiles. Layers are offsets from one Order, and the tiles draw from 330,
 * above the panel and header.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Store.Screens;
using Frelvik.Game.UI.Dialogs;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Bundled;

public sealed partial class BundledStore
{
    /// <summary>
    /// Names the screen template and its root object; TemplateName is a separate name, the tag
    /// under which the tiles are registered and looked up.
    /// </summary>
    public const string TEMPLATE_NAME = "BundledStore";
    public const string TITLE = "SUPER STORE";
    public const string SAVE_DATA_TAG = "BundledStore_";
    /// <summary>
    /// Key of the JSON object of end times that saveTimeForTimedPackage writes and
    /// tryGetDurationInSeconds reads; under a changed key, times already stored would not be found.
    /// </summary>
    public const string TIMED_PACKAGES_TAG = "TimedOffersEnds";

    /// <summary>The size of the store's panel; the downloaded background is scaled to fill it.</summary>
    public static readonly Vector2 PanelSize = new(1740f, 980f);

    /// <summary>The strip's window, centred a little below the panel's middle.</summary>
    public static readonly Vector2 WindowSize = new(1600f, 600f);

    /// <summary>
    /// In panel units the window runs from y = -360 to 240, which keeps it clear of the header
    /// centred at y = 360.
    /// </summary>
    public static readonly Vector3 WindowCentre = new(0f, -60f, 0f);

    private const int Order = 300;

    /// <summary>
    /// The built-in store over 1920 × 1080 world units: a dimmer that takes every touch, a gold-rimmed
    /// velvet panel (the downloaded background drawn over it, scaled to the panel), the title ribbon
    /// with the player's level, the strip's sideways window holding the tile templates' cards, and a
    /// close button.
    /// </summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(TEMPLATE_NAME) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var shade = CoinStoreArt.Shade(root, Order);
        var panel = new SceneObject("Panel", root) { LocalPosition = new Vector3(0f, -12f, 0f) };
        CoinStoreArt.Panel(panel, PanelSize, Order + 1);
        // A picture 1024 wide scales by 1740 / 1024, about 1.7, to the panel's full width; the
        // height takes the same factor, so its shape is kept. Order + 6 puts it over the panel and
        // under the window shade.
        var picture = new SceneObject("Background", panel) { SortingOrder = Order + 6, LocalScale = new Vector3(PanelSize.X / 1024f, PanelSize.X / 1024f, 1f) };
        var background = picture.Add(new SpriteView { Size = Vector2.Zero });
        var level = Header(panel);
        var window = new SceneObject("Window", panel) { LocalPosition = WindowCentre };
        SceneArt.Rounded(window, "WindowShade", WindowSize + new Vector2(24f, 24f), 30f, SceneArt.Hex("#12021f").WithAlpha(0.55f), SceneArt.Hex("#12021f").WithAlpha(0.25f), Vector3.Zero, Order + 8);
        var items = new SceneObject("Items", window);
        var area = window.Add(new UiScrollArea { Content = items, ViewportSize = WindowSize, Horizontal = true, Vertical = false, ContentSize = new Vector2(20f, WindowSize.Y) });
        // Half the window is 800, so x is -645: a card 290 wide centred here starts 10 units
        // inside the window's left edge.
        var first = new SceneObject("FirstSlot", window) { LocalPosition = new Vector3((-WindowSize.X / 2f) + 155f, 0f, 0f) };
        var close = new SceneObject("CloseButton", panel) { LocalPosition = new Vector3((PanelSize.X / 2f) - 40f, (PanelSize.Y / 2f) - 40f, 0f) };
        CoinStoreArt.CloseButton(close, 96f, Order + 60);
        close.Add(new CircleCollider { Radius = 48f });
        panel.Add<DialogPop>();
        root.Add(new Screen { isTopScreen = true, fadeLayer = shade, fadeAmount = 0.78f, fadeDuration = 0.25f });
        // The tile lookup needs the tag BundledStoreTemplates.Register used for the tiles. OfType
        // drops a name that yields no object, so the screen still builds, only with fewer tile
        // templates.
        root.Add(new BundledStore
        {
            m_BackgroundImage = background,
            m_CloseButton = close.Add(new UiButton()),
            m_BundledItemsPrefabs = [.. BundledTileTemplates.Names.Select(name => Engine.Current.Templates.Get(name, TemplateName)).OfType<SceneObject>()],
            m_ItemsScrollArea = area,
            m_ItemsContainer = items,
            m_ItemsInstantiationPoint = first,
            m_SaveDataTag = SAVE_DATA_TAG,
            m_TimedPackagesTag = TIMED_PACKAGES_TAG,
            m_PlayerLevel = level,
            m_PlayerLevelFormat = "LEVEL {0}",
        });
        return root;
    }

    // The title ribbon between two coin piles, and the player's level on a plate at its left.
    private static TextLabel Header(SceneObject panel)
    {
        var header = new SceneObject("Header", panel) { LocalPosition = new Vector3(0f, (PanelSize.Y / 2f) - 130f, 0f) };
        SceneArt.Feathered(header, "HeaderGlow", ShapeKind.Ellipse, new Vector2(900f, 170f), CoinStoreArt.Gold.WithAlpha(0.3f), Vector3.Zero, Order + 10, 60f);
        SceneArt.Rounded(header, "RibbonRim", new Vector2(640f, 110f), 55f, SceneArt.Hex("#fff1a8"), CoinStoreArt.DeepGold, Vector3.Zero, Order + 11);
        SceneArt.Rounded(header, "Ribbon", new Vector2(622f, 92f), 46f, SceneArt.Hex("#ff4fa3"), SceneArt.Hex("#7a0a4a"), Vector3.Zero, Order + 12);
        SceneArt.Shine(header, new Vector2(460f, 24f), new Vector3(0f, 28f, 0f), Order + 13, 0.25f, 0f);
        SceneArt.Glyph(header, "Title", TITLE, 68f, CoinStoreArt.Gold, new Vector3(0f, 2f, 0f), Order + 14);
        foreach (var x in new[] { -410f, 410f })
        {
            CoinStoreArt.CoinPile(header, new Vector3(x, -8f, 0f), 6, 54f, Order + 11);
        }

        var plate = new SceneObject("LevelPlate", panel) { LocalPosition = new Vector3((-PanelSize.X / 2f) + 170f, (PanelSize.Y / 2f) - 130f, 0f) };
        SceneArt.Rounded(plate, "Rim", new Vector2(220f, 64f), 32f, SceneArt.Hex("#fff1a8"), CoinStoreArt.DeepGold, Vector3.Zero, Order + 11);
        SceneArt.Rounded(plate, "Face", new Vector2(206f, 50f), 25f, SceneArt.Hex("#3b0f63"), SceneArt.Hex("#12021f"), Vector3.Zero, Order + 12);
        // The text is a starting value; the store receives this label together with the format
        // "LEVEL {0}".
        return CoinStoreArt.Text(plate, "Level", "LEVEL 1", 30f, Color.White, Vector3.Zero, new Vector2(180f, 40f), TextAlignment.Center, Order + 13);
    }
}
