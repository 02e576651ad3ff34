/*
 * Supplies the vault bonus with its art, its scene and the links between the scene and its
 * controller. Register hands EnsureArt, BuildScene and Bind to StagedBonusTemplates as separate
 * steps. EnsureArt bakes the coin, sack and glow sprites into the atlas, BuildScene creates the
 * objects under a given root, and Bind finds those objects again by path and gives them to the
 * spawner and a new VaultController. The child names are therefore the contract between the
 * building methods and Bind: a name changed on one side only leaves a reference null. No state is
 * kept here between calls apart from constants and colours.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Vault;

/// <summary>
/// The vault's built-in look under the bundle's tag "fv_bonus_vault": "VaultScene" (a steel vault
/// with its round door open, gold shelves, the countdown and win plates, the treasure box on the
/// floor, the spawner above and the catch-all below) and "vault" (the scene with its
/// <see cref="Screen"/> and <see cref="VaultController"/>). Coins and sacks are baked sprites.
/// </summary>
public static class VaultTemplates
{
    public const string TAG = "fv_bonus_vault";
    public const string TEMPLATE = "vault";
    public const string SCENE_TEMPLATE = "VaultScene";
    public const string GROUP = "Vault";
    /// <summary>
    /// Feeds both the text first shown on the time plate and the controller's time in Bind, so the
    /// plate and the countdown start from the same number.
    /// </summary>
    public const int GAME_SECONDS = 20;
    public const float BOX_Y = -380f;
    public const float FLOOR_Y = -560f;

    /// <summary>
    /// EnsureArt bakes one coin and one sack per entry. Its check for finished art looks for the
    /// sack of 25, so 25 has to stay in this list or that check has nothing to find.
    /// </summary>
    public static readonly int[] Values = [1, 2, 5, 10, 25];

    /// <summary>
    /// Base sorting order of the scene. The orders passed below run from 650 for the backdrop to
    /// 736 for the GO button, while Coin and Sack use plain 0 to 3 because they are drawn on their
    /// own for baking.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Steel = SceneArt.Hex("#8c98a8");
    private static readonly Color SteelDark = SceneArt.Hex("#2c3442");

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, EnsureArt, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>
    /// Expects a scene with the child names that BuildScene creates. Spawner is required, whereas
    /// the plates, the intro and the glow are looked up with null-conditional access, so a missing
    /// one becomes a null property on the controller instead of an error here.
    /// </summary>
    public static VaultController Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        var spawner = scene.FindByPath("Spawner")!;
        // BuildScene already puts this component on the spawner. Adding one is the fallback for a
        // scene whose Spawner object came without it.
        var spawn = spawner.Get<VaultCoinsAndSackSpwaner>() ?? spawner.Add(new VaultCoinsAndSackSpwaner());
        // These are the same two objects that Box gives to TreasureBoxController, so moving a
        // bound in the scene changes the range given to the spawner and to the box together.
        spawn.leftBound = scene.FindByPath("LeftBound");
        spawn.rightBound = scene.FindByPath("RightBound");
        spawn.yBound = scene.FindByPath("SpawnLow");
        // Item is the inactive object built by the Item method, handed over as the spawner's coin.
        spawn.coin = scene.FindByPath("Item");
        return root.Add(new VaultController
        {
            winText = scene.FindByPath("WinPlate/Score")?.Get<TextLabel>(),
            timeText = scene.FindByPath("TimePlate/Time")?.Get<TextLabel>(),
            time = GAME_SECONDS,
            goButton = scene.FindByPath("Intro/GoButton")?.Get<UiButton>(),
            startLayer = scene.FindByPath("Intro"),
            backgroundMusic = "vault_music",
            treasureGlowObject = scene.FindByPath("treasureBox/Glow")?.Get<SpriteView>(),
            spawner = spawn,
        });
    }

    public static void EnsureArt(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // One sprite stands for the whole set: once the sack of 25 is in the atlas, the method
        // returns without baking. A sprite added below is thus baked only in a run that finds this
        // one absent.
        if (engine.Atlas.TryGet("coinbag-25-hd", out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("VaultArtBakes");
        foreach (var value in Values)
        {
            // The invariant culture keeps the digits in the sprite names the same on every
            // machine, which the fixed name in the check above relies on.
            var text = value.ToString(CultureInfo.InvariantCulture);
            PickArt.Bake(engine, holder, GROUP, "coin-" + text + "-hd", new Vector2(80f, 80f), r => Coin(r, text, value));
            PickArt.Bake(engine, holder, GROUP, "coinbag-" + text + "-hd", new Vector2(110f, 120f), r => Sack(r, text));
        }

        PickArt.Bake(engine, holder, GROUP, "treasure-glow", new Vector2(320f, 200f), r => SceneArt.Feathered(r, "Glow", ShapeKind.Ellipse, new Vector2(300f, 180f), Gold.WithAlpha(0.8f), Vector3.Zero, 0, 60f));
    }

    private static void Coin(SceneObject root, string text, int value)
    {
        // The face colour goes by value: 10 and 25 get the pale yellow, 5 gets Gold, and 1 and 2
        // get the darker amber. The tests run from high to low, so their order matters.
        var face = value >= 10 ? SceneArt.Hex("#fff07a") : value >= 5 ? Gold : SceneArt.Hex("#f0b840");
        SceneArt.Ball(root, "Rim", new Vector2(78f, 78f), SceneArt.Lighter(face, 0.2f), GoldDeep, Vector3.Zero, 0);
        SceneArt.Ball(root, "Face", new Vector2(60f, 60f), face, SceneArt.Hex("#c07a10"), Vector3.Zero, 1);
        PickArt.Text(root, "Value", text, 34f, Cream, SceneArt.Hex("#6a3a00"), Vector3.Zero, 2);
    }

    private static void Sack(SceneObject root, string text)
    {
        SceneArt.Ball(root, "Bag", new Vector2(104f, 90f), SceneArt.Hex("#c89a5a"), SceneArt.Hex("#6a4420"), new Vector3(0f, -14f, 0f), 0);
        SceneArt.Rounded(root, "Neck", new Vector2(44f, 26f), 10f, SceneArt.Hex("#b08040"), SceneArt.Hex("#6a4420"), new Vector3(0f, 38f, 0f), 1);
        SceneArt.Rounded(root, "Tie", new Vector2(54f, 8f), 4f, Gold, GoldDeep, new Vector3(0f, 28f, 0f), 2);
        PickArt.Text(root, "Value", "$" + text, 34f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, -14f, 0f), 3);
    }

    /// <summary>
    /// Adds everything below the given root and returns that same root. The bounds must exist
    /// before Box runs, because Box looks them up by path.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        // Has the same size as the Backdrop, so the collider covers the whole picture; change the
        // two together.
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Backdrop", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#3a4454"), SceneArt.Hex("#10141c"), Vector3.Zero, Order);
        SceneArt.Ball(root, "Door", new Vector2(900f, 900f), Steel, SteelDark, new Vector3(0f, 40f, 0f), Order + 1);
        SceneArt.Outline(root, "DoorRim", ShapeKind.Ellipse, new Vector2(920f, 920f), 18f, SceneArt.Hex("#c8d0dc"), new Vector3(0f, 40f, 0f), Order + 2);
        SceneArt.Ball(root, "Inside", new Vector2(800f, 800f), SceneArt.Hex("#5a4a2a"), SceneArt.Hex("#1a1408"), new Vector3(0f, 40f, 0f), Order + 3);
        for (var s = 0; s < 3; s++)
        {
            // Shelves sit at y 260, 60 and -140. The five bars on each are centred at x -220 to
            // 220 in steps of 110, 26 above the shelf: 16 / 2 + 36 / 2 rests a bar exactly on the
            // shelf's top edge.
            var y = 260f - (s * 200f);
            SceneArt.Rounded(root, "Shelf" + s, new Vector2(620f, 16f), 6f, SceneArt.Hex("#9a8050"), SceneArt.Hex("#4a3a20"), new Vector3(0f, y, 0f), Order + 4);
            for (var b = 0; b < 5; b++)
            {
                SceneArt.Rounded(root, "Bar" + s + "_" + b, new Vector2(90f, 36f), 8f, Gold, GoldDeep, new Vector3(-220f + (b * 110f), y + 26f, 0f), Order + 5);
            }
        }

        SceneArt.Rounded(root, "Floor", new Vector2(2400f, 200f), 0f, SceneArt.Hex("#4a5262"), SceneArt.Hex("#1a1e26"), new Vector3(0f, -480f, 0f), Order + 6);
        var title = SceneArt.Glyph(root, "Title", "VAULT RAIN!", 80f, Gold, new Vector3(0f, 470f, -1f), Order + 40);
        title.OutlineColor = SceneArt.Hex("#2a1400");
        Plate(root, "TimePlate", "Time", VaultController.formatTime(GAME_SECONDS), new Vector3(-700f, 400f, -2f));
        Plate(root, "WinPlate", "Score", "0", new Vector3(700f, 400f, -2f));

        new SceneObject("LeftBound", root) { LocalPosition = new Vector3(-560f, 0f, 0f) };
        new SceneObject("RightBound", root) { LocalPosition = new Vector3(560f, 0f, 0f) };
        new SceneObject("SpawnLow", root) { LocalPosition = new Vector3(0f, 640f, 0f) };
        new SceneObject("Spawner", root) { LocalPosition = new Vector3(0f, 720f, 0f) }.Add(new VaultCoinsAndSackSpwaner());

        // With FLOOR_Y at -560 the centre is at -760 and the trigger's top edge at -660, well
        // below the box, so an item meets the box's trigger first. The width of 3000 reaches far
        // past the bounds at -560 and 560.
        var catchAll = new SceneObject("CatchAll", root) { LocalPosition = new Vector3(0f, FLOOR_Y - 200f, 0f) };
        catchAll.Add(new BoxCollider2D { Size = new Vector2(3000f, 200f), IsTrigger = true });
        catchAll.Add(new VaultCoinDestroyer());

        Box(root);
        Item(root);
        Intro(root);
        return root;
    }

    /// <summary>
    /// The plate's name and the label's name together form the path Bind searches, such as
    /// "TimePlate/Time", so the arguments in BuildScene must match the paths there.
    /// </summary>
    private static void Plate(SceneObject root, string name, string label, string text, Vector3 at)
    {
        var plate = new SceneObject(name, root) { LocalPosition = at, SortingOrder = Order + 60 };
        SceneArt.Rounded(plate, "Plate", new Vector2(320f, 96f), 40f, SceneArt.Hex("#1f3f6a"), SceneArt.Hex("#0b1a30"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plate, "Rim", ShapeKind.RoundedRectangle, new Vector2(320f, 96f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        var value = SceneArt.Label(plate, label, text, 56f, Color.White, Vector3.Zero, Order + 62);
        value.OutlineWidth = 4f;
        value.OutlineColor = SceneArt.Hex("#3a2000");
    }

    // The box the player drags: its trigger, on the object named "treasureBox", catches the items.
    private static void Box(SceneObject root)
    {
        var box = new SceneObject(VaultCoinController.TREASURE_BOX, root) { LocalPosition = new Vector3(0f, BOX_Y, -1f), SortingOrder = Order + 30 };
        var glow = new SceneObject("Glow", box) { LocalPosition = new Vector3(0f, 30f, 0.5f), SortingOrder = Order + 29 };
        var glowSprite = glow.Add(new SpriteView { Sprite = "treasure-glow", Size = new Vector2(320f, 200f) });
        // The glow starts fully transparent. Bind passes this sprite to the controller as
        // treasureGlowObject, so the object stays active and only its alpha hides it.
        glowSprite.Tint = glowSprite.Tint.WithAlpha(0f);
        SceneArt.Rounded(box, "Chest", new Vector2(220f, 110f), 16f, SceneArt.Hex("#a0612b"), SceneArt.Hex("#4a2a10"), Vector3.Zero, Order + 30);
        SceneArt.Ball(box, "Heap", new Vector2(190f, 60f), Gold, GoldDeep, new Vector3(0f, 56f, 0f), Order + 29);
        SceneArt.Rounded(box, "Band", new Vector2(230f, 14f), 6f, Gold, GoldDeep, new Vector3(0f, 20f, 0f), Order + 31);
        SceneArt.Rounded(box, "Lock", new Vector2(36f, 40f), 8f, Gold, GoldDeep, new Vector3(0f, 0f, 0f), Order + 32);
        // The catching area is smaller than the 220 by 110 chest and sits at its opening: offset
        // 40 and height 60 give local y 10 to 70, or -370 to -310 in the scene.
        box.Add(new BoxCollider2D { Size = new Vector2(200f, 60f), Offset = new Vector2(0f, 40f), IsTrigger = true });
        box.Add(new TreasureBoxController { leftBound = root.FindByPath("LeftBound"), rightBound = root.FindByPath("RightBound") });
    }

    /// <summary>
    /// Builds the pattern object for falling items. Its SpriteView has a size but no sprite yet,
    /// and gravity is switched off on the body, so gravity does not move it.
    /// </summary>
    private static void Item(SceneObject root)
    {
        var item = new SceneObject("Item", root) { SortingOrder = Order + 25 };
        item.Add(new SpriteView { Size = new Vector2(80f, 80f) });
        item.Add(new RigidBody2D { GravityScale = 0f });
        item.Add(new CircleCollider2D { Radius = 30f, IsTrigger = true });
        var trail = new SceneObject("Trail", item) { SortingOrder = Order + 24 };
        // One sparkle system serves both coinParticle and sackParticle below, so changing it
        // alters the effect for coins and sacks alike.
        var sparkles = SceneArt.Sparkles(trail, "Sparkles", new Vector2(60f, 60f), Gold, Order + 24, playOnStart: false);
        sparkles.Object.SetActive(false);
        item.Add(new VaultCoinController
        {
            coinRadius = 30f,
            bagRadius = 45f,
            coinHit = "vault_coin",
            bagHit = "vault_sack",
            coinParticle = sparkles,
            sackParticle = sparkles,
        });
        // Kept inactive so that the pattern itself takes no part in the game; this comes last,
        // after every component has been added.
        item.SetActive(false);
    }

    /// <summary>
    /// The intro lies over the rest of the scene, with orders from 730 up against 712 at most for
    /// the plates. Bind hands the whole object to the controller as startLayer and the button as
    /// goButton, so both must stay under these names.
    /// </summary>
    private static void Intro(SceneObject root)
    {
        var intro = new SceneObject("Intro", root) { LocalPosition = new Vector3(0f, 0f, -5f), SortingOrder = Order + 80 };
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        var panel = SceneArt.GoldPanel(intro, new Vector2(900f, 500f), SceneArt.Hex("#1f3f6a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "THE VAULT", 80f, Gold, new Vector3(0f, 160f, 0f), Order + 85);
        var text = SceneArt.Label(panel, "Rules", "DRAG THE TREASURE BOX TO CATCH\nTHE FALLING COINS AND MONEY SACKS\nBEFORE THE TIME RUNS OUT!", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(820f, 170f);
        text.WordWrap = true;
        SceneArt.PillButton(intro, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -160f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
    }
}
