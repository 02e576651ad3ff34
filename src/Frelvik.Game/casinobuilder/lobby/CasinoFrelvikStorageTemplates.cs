/*
 * Builds two casino screens in code, as object trees handed to the engine's template store under
 * the lobby's tag. Register bakes the crate art and registers one builder for the storage screen
 * and one for the crate opening; each builder lays out shapes, labels and buttons, then puts a
 * component on the root that holds references to the parts it drives. Nothing here reacts to game
 * state: parts that depend on it start empty or switched off, for those components to fill and
 * show. Draw order is set by explicit sorting numbers, so a new part needs a number that fits
 * between its neighbours.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The built-in storage screen (four crate units side by side in a framed panel: an empty slot or
/// the crate, the "ordered" tag, the countdown, an early opening's price with its premium coin and
/// the action button) and the crate open screen (the crate's shaking clip, the item card with its
/// header, the duplicate's premium coin, the counting coins and the collect button, off until the
/// reveal ends).
/// </summary>
public static class CasinoFrelvikStorageTemplates
{
    /// <summary>
    /// Units stand 210 apart, so a width of 196 leaves a gap of 14 between plates; a wider unit
    /// needs a larger step in Unit.
    /// </summary>
    public static readonly Vector2 UnitSize = new(196f, 440f);

    public static void Register(Engine engine, string lobbyTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The bake comes before the registrations because both builders fetch sprites with
        // CrateArt.Crate while they build their trees.
        CrateArt.Bake(engine);
        engine.Templates.Register(CasinoFrelvikStorageScreen.TEMPLATE, StorageScreen, lobbyTag);
        engine.Templates.Register(CrateOpenScreen.PREFAB_NAME, OpenScreen, lobbyTag);
    }

    /// <summary>
    /// Units and close button hang under the panel, while the screen component sits on the root. It
    /// is added last, with its list and close button already set, so it never joins the tree half
    /// filled.
    /// </summary>
    private static SceneObject StorageScreen()
    {
        var (root, panel) = CasinoFrelvikScreenTemplates.FramedPanel(CasinoFrelvikStorageScreen.TEMPLATE, "STORAGE");
        var screen = new CasinoFrelvikStorageScreen();
        // The list order is the left to right order on screen. The offsets in Unit centre exactly
        // four units, so another maximum also needs another starting x.
        for (var i = 0; i < CasinoStorageData.MAX_STORAGE_QUANITITY; i++)
        {
            screen.storageComponents.Add(Unit(panel, i));
        }

        screen.closeButton = CasinoFrelvikScreenTemplates.PanelCloseButton(panel);
        root.Add(screen);
        return root;
    }

    private static CasinoFrelvikStorageComponent Unit(SceneObject panel, int index)
    {
        // With a step of 210 from -315, indexes 0 to 3 land at x -315, -105, 105 and 315, which is
        // symmetric about the panel's middle.
        var unit = new SceneObject("Unit" + index, panel) { LocalPosition = new Vector3(-315f + (index * 210f), -24f, 0f), SortingOrder = 310 };
        SceneArt.Rounded(unit, "Plate", UnitSize, 24f, SceneArt.Hex("#3d1d66"), SceneArt.Hex("#170828"), Vector3.Zero, 310);
        SceneArt.Outline(unit, "Edge", ShapeKind.RoundedRectangle, UnitSize, 3f, CasinoFrelvikLobbyGUIArt.Gold.WithAlpha(0.7f), Vector3.Zero, 311, 24f);

        // Holder for two alternative pictures, the empty socket and the crate. Both children take
        // their names from constants of the storage component, so a rename belongs there and not
        // here.
        var background = new SceneObject("CrateBackground", unit) { LocalPosition = new Vector3(0f, 96f, 0f), SortingOrder = 312 };
        var empty = new SceneObject(CasinoFrelvikStorageComponent.BACKGROUND_EMPTY, background);
        SceneArt.Rounded(empty, "Socket", new Vector2(160f, 160f), 20f, SceneArt.Hex("#24103d"), SceneArt.Hex("#12061f"), Vector3.Zero, 312);
        SceneArt.Outline(empty, "Dash", ShapeKind.RoundedRectangle, new Vector2(150f, 150f), 3f, SceneArt.Hex("#8d6bc4").WithAlpha(0.6f), Vector3.Zero, 313, 18f);
        var full = new SceneObject(CasinoFrelvikStorageComponent.BACKGROUND_FULL, background);
        SceneArt.Glow(full, new Vector2(220f, 220f), SceneArt.Hex("#ffcc55").WithAlpha(0.5f), Vector3.Zero, 312);
        // The remainder wraps the index round the list of kinds, so slots beyond its length reuse
        // earlier crates: with three kinds, index 3 would show kind 0 again. Order 314 keeps the
        // crate in front of its glow at 312.
        new SceneObject("Crate", full) { SortingOrder = 314 }
            .Add(new SpriteView { Sprite = CrateArt.Crate(CrateArt.Kinds[index % CrateArt.Kinds.Length]), Size = new Vector2(170f, 170f) });
        // Only the full picture is switched off, so a new unit shows the empty socket until
        // something swaps the two.
        full.SetActive(false);

        var tag = new SceneObject("OrderedTag", unit) { LocalPosition = new Vector3(62f, 176f, 0f), SortingOrder = 316 };
        SceneArt.Ball(tag, "Badge", new Vector2(48f, 48f), SceneArt.Hex("#7dff8a"), SceneArt.Hex("#15933a"), Vector3.Zero, 316);
        // The stroke runs down from the left point to the low one at y -10, then up to the right,
        // at order 317 so that the badge at 316 does not cover it.
        SceneArt.Stroke(tag, "Tick", [new Vector2(-12f, 0f), new Vector2(-3f, -10f), new Vector2(13f, 10f)], 6f, Color.White, 317);
        tag.SetActive(false);

        var time = SceneArt.Label(unit, "Time", string.Empty, 34f, Color.White, new Vector3(0f, -30f, 0f), 315);
        time.OutlineWidth = 2f;
        time.OutlineColor = SceneArt.Hex("#24063d");

        var price = SceneArt.Label(unit, "Price", string.Empty, 30f, SceneArt.Hex("#8ef7ff"), new Vector3(18f, -84f, 0f), 315);
        price.OutlineWidth = 2f;
        price.OutlineColor = SceneArt.Hex("#06243d");
        // The coin is 40 wide around x -52, so it spans -72 to -32, left of the price. It is not a
        // child of the price label, so the two must be shown and hidden together by separate
        // calls.
        var coin = new SceneObject("PremiumCoin", unit) { LocalPosition = new Vector3(-52f, -84f, 0f), SortingOrder = 315 };
        PremiumCoin(coin, 40f, 315);
        price.Object.SetActive(false);
        coin.SetActive(false);

        var buttonObject = new SceneObject("Button", unit) { LocalPosition = new Vector3(0f, -160f, 0f), SortingOrder = 318 };
        SceneArt.Rounded(buttonObject, "Rim", new Vector2(176f, 70f), 30f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 318);
        SceneArt.Rounded(buttonObject, "Face", new Vector2(164f, 58f), 26f, SceneArt.Hex("#5ee36a"), SceneArt.Hex("#148a2c"), Vector3.Zero, 319);
        var caption = SceneArt.Label(buttonObject, "Caption", string.Empty, 24f, Color.White, Vector3.Zero, 320);
        caption.OutlineWidth = 2f;
        caption.OutlineColor = SceneArt.Hex("#0b4a18");
        // The tap area matches the rim, 176 by 70, and not the smaller face; change both sizes
        // together.
        buttonObject.Add(new BoxCollider { Size = new Vector2(176f, 70f) });
        var button = buttonObject.Add(new UiButton());

        // The unit's own object carries the component, and Add hands it back for the screen's
        // list. The background passed on is the holder of both pictures, not one of them.
        return unit.Add(new CasinoFrelvikStorageComponent
        {
            storageButton = button,
            timeLabel = time,
            buttonText = caption,
            paymentText = price,
            coinSprite = coin,
            unlockedTag = tag,
            crateBackgroundSprite = background,
        });
    }

    private static SceneObject OpenScreen()
    {
        var root = new SceneObject(CrateOpenScreen.PREFAB_NAME) { LocalPosition = new Vector3(0f, 0f, -30f) };
        var dim = new SceneObject("Dim", root) { SortingOrder = 400 };
        dim.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = SceneArt.Hex("#12031f").WithAlpha(0.85f) });
        // The collider is as large as the dimming rectangle, so the darkened area can be hit as
        // well as seen; keep the two sizes equal.
        dim.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(1100f, 760f), SceneArt.Hex("#7a2bbf").WithAlpha(0.55f), new Vector3(0f, 40f, 0f), 401, 320f);
        SceneArt.Glow(root, new Vector2(620f, 620f), SceneArt.Hex("#ffb347").WithAlpha(0.45f), new Vector3(0f, 60f, 0f), 402);

        // The card is active from the start but hidden: the crate shares its position, is larger
        // (320 against a rim of 300) and draws at 410 over the card's 404. The rim and face use
        // 403 so that the item picture on the card object stays in front of them.
        var cardObject = new SceneObject("Card", root) { LocalPosition = new Vector3(0f, 60f, 0f), SortingOrder = 404 };
        SceneArt.Rounded(cardObject, "CardRim", new Vector2(300f, 300f), 28f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 403);
        SceneArt.Rounded(cardObject, "CardFace", new Vector2(280f, 280f), 24f, SceneArt.Hex("#fff6dc"), SceneArt.Hex("#e6b85a"), Vector3.Zero, 403);
        // Only the size is set here; the item's sprite is left for the screen, which gets this
        // view as m_MiddleSprite.
        var card = cardObject.Add(new SpriteView { Size = new Vector2(240f, 240f) });

        var crate = new SceneObject("Crate", root) { LocalPosition = new Vector3(0f, 60f, 0f), SortingOrder = 410 };
        // The epic crate is just the look the tree is built with.
        crate.Add(new SpriteView { Sprite = CrateArt.Crate(eCrateType.EPIC), Size = new Vector2(320f, 320f) });

        var header = SceneArt.Label(root, "Header", string.Empty, 56f, CasinoFrelvikLobbyGUIArt.Gold, new Vector3(0f, 270f, 0f), 412);
        header.OutlineWidth = 3f;
        header.OutlineColor = SceneArt.Hex("#4a1500");
        header.Object.SetActive(false);

        // The duplicate's coin takes orders 411 to 413, in front of the crate at 410.
        var duplicate = new SceneObject("DuplicateReward", root) { LocalPosition = new Vector3(0f, 80f, 0f), SortingOrder = 411 };
        PremiumCoin(duplicate, 150f, 411);
        duplicate.SetActive(false);

        // The coin picture and its number are siblings under the root, so switching one on does
        // not show the other; the screen receives both.
        var coins = new SceneObject("Coins", root) { LocalPosition = new Vector3(-90f, -160f, 0f), SortingOrder = 411 };
        SceneArt.Coin(coins, 64f, 54f, 26f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#b8740c"), 411);
        coins.SetActive(false);
        var coinsValue = SceneArt.Label(root, "CoinsValue", "0", 54f, Color.White, new Vector3(40f, -160f, 0f), 412);
        coinsValue.OutlineWidth = 3f;
        coinsValue.OutlineColor = SceneArt.Hex("#4a1500");
        coinsValue.Object.SetActive(false);

        var collectObject = new SceneObject("CollectButton", root) { LocalPosition = new Vector3(0f, -280f, 0f), SortingOrder = 414 };
        SceneArt.Rounded(collectObject, "Rim", new Vector2(290f, 96f), 44f, CasinoFrelvikLobbyGUIArt.Rim, CasinoFrelvikLobbyGUIArt.DeepGold, Vector3.Zero, 414);
        SceneArt.Rounded(collectObject, "Face", new Vector2(274f, 80f), 38f, SceneArt.Hex("#5ee36a"), SceneArt.Hex("#148a2c"), Vector3.Zero, 415);
        var collectText = SceneArt.Label(collectObject, "Caption", "COLLECT", 38f, Color.White, Vector3.Zero, 416);
        collectText.OutlineWidth = 3f;
        collectText.OutlineColor = SceneArt.Hex("#0b4a18");
        collectObject.Add(new BoxCollider { Size = new Vector2(290f, 96f) });
        var collect = collectObject.Add(new UiButton());
        // The whole object is switched off, which hides the picture and takes the collider and
        // button out of play together.
        collectObject.SetActive(false);

        // The clip and the screen are given this same listener, which links them without either
        // holding the other. Separate instances would cut that link.
        var listener = root.Add(new AnimationFunctionEventListener());
        root.Add(new CrateOpenClip { crate = crate, listener = listener });
        root.Add(new CrateOpenScreen
        {
            m_CollectBtn = collect,
            m_MiddleSprite = card,
            cardHeader = header,
            duplicateReward = duplicate,
            coinsSprite = coins,
            coinsValue = coinsValue,
            animationListener = listener,
            m_OpenChestSound = "bonuswin_sound",
        });
        return root;
    }

    // A premium coin: a violet gem on a silver rim.
    private static void PremiumCoin(SceneObject parent, float size, int order)
    {
        // The coin scales with size and uses three orders from the given one upwards. At size 40
        // and order 315 the gem is 31.2 wide at 316 and the highlight 20 by 6.4 at 317.
        SceneArt.Ball(parent, "Rim", new Vector2(size, size), SceneArt.Hex("#f4f7ff"), SceneArt.Hex("#7d86a8"), Vector3.Zero, order);
        SceneArt.Ball(parent, "Gem", new Vector2(size * 0.78f, size * 0.78f), SceneArt.Hex("#e59bff"), SceneArt.Hex("#6a1fb3"), Vector3.Zero, order + 1);
        SceneArt.Shine(parent, new Vector2(size * 0.5f, size * 0.16f), new Vector3(-size * 0.1f, size * 0.18f, 0f), order + 2);
    }
}
