/*
 * Builds the bonus's scene in code and connects it to the scripts that run it. Register hands the
 * two template names, the art bake, BuildScene and Bind to StagedBonusTemplates. BuildScene makes
 * the object tree, with helpers for the mirror, table, vial, prefabs and popups, and Bind then
 * looks parts up by path and sets them on the animation script and the bonus. The object names are
 * therefore the contract between the two halves: a part renamed in a builder but not in Bind comes
 * back as null. Sorting orders count up from one base, so the stacking can be read from the
 * offsets.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Goblet;

/// <summary>
/// The golden goblet's built-in look under the bundle's tag "fv_bonus_goblet": "GoldenGobletScene"
/// (a candle-lit throne room, the queen in her magic mirror, three jewelled goblets on a table, the
/// vial, the lives and the score) and "goblet" (the scene with its <see cref="Screen"/>,
/// <see cref="GoldenGobletBonus"/> and <see cref="GoldenGobletAnimationScript"/>).
/// </summary>
public static class GoldenGobletTemplates
{
    public const string TAG = "fv_bonus_goblet";
    public const string TEMPLATE = "goblet";
    public const string SCENE_TEMPLATE = "GoldenGobletScene";

    /// <summary>
    /// The index is the goblet's number throughout: slots, pouring positions and poison clouds are
    /// all made from this array in this order.
    /// </summary>
    public static readonly float[] GobletX = [-380f, 0f, 380f];
    /// <summary>
    /// Height of the goblets' centres. The table, the vial and the clouds are placed relative to
    /// it, so changing it moves the whole group together.
    /// </summary>
    public const float GOBLET_Y = -170f;

    /// <summary>
    /// Base sorting order. Offsets run from 0 for the wall through the 20s for table and goblets,
    /// 40 for the vial, 60 for the displays and 90 for the end popup to 106 for the start button; a
    /// new part has to fit between its neighbours.
    /// </summary>
    private const int Order = 660;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");
    private static readonly Color Royal = SceneArt.Hex("#3a1260");

    /// <summary>
    /// The art bake is passed along with the builders because the scene refers to sprites by name,
    /// and those names exist only once GoldenGobletArt.Ensure has run.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, GoldenGobletArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts the game and its presentation on <paramref name="root"/>, wired to the scene's parts.</summary>
    public static GoldenGobletBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // Returns null for a path that is not in the scene. Single parts then stay null, while the
        // skull and goblet arrays drop the missing entry through OfType, which shortens them and
        // shifts the later indexes.
        SceneObject? F(string path) => scene.FindByPath(path);
        // Added before the bonus, whose OnCreated looks for this script on the same object. The
        // pouring positions lie 60 left of each goblet and 290 above GOBLET_Y, so at x = -440, -60
        // and 320 with y = 120; the clouds sit straight over the goblets at y = -50.
        root.Add(new GoldenGobletAnimationScript
        {
            popupRoot = F("Labels"),
            popupPopPosition = new Vector3(0f, 60f, -4f),
            popupStayPosition = new Vector3(0f, 470f, -4f),
            skullLivesArray = [.. Enumerable.Range(0, 3).Select(i => F("Lives/Skull" + i)).OfType<SceneObject>()],
            gobletsArray = [.. Enumerable.Range(0, 3).Select(i => F("Table/Slot" + i + "/Goblet")).OfType<SceneObject>()],
            poisonVialBody = F("Vial/Body"),
            poisonVialCork = F("Vial/Cork"),
            poisonDropPrefab = F("DropPrefab"),
            poisonInstantiationPoint = F("Vial/Body/Mouth"),
            poisonPositionsArray = [.. GobletX.Select(x => new Vector3(x - 60f, GOBLET_Y + 290f, -3f))],
            poisonCloudPositions = [.. GobletX.Select(x => new Vector3(x, GOBLET_Y + 120f, -3f))],
            poisonCloudParticle = F("PoisonCloud")?.Get<ParticleSystem>(),
            purpleCloudParticle = F("Table/PurpleCloud")?.Get<ParticleSystem>(),
            mirrorQueen = F("Mirror/Queen")?.Get<SpriteView>(),
            mirrorQueenSecond = F("Mirror/Queen/Second")?.Get<SpriteView>(),
            queenBackgroundFrame = F("Mirror/Frame")?.Get<SpriteView>(),
            gobletContentPrefab = F("ContentPrefab"),
            pointsPrefab = F("PointsPrefab"),
            scoreTextObject = F("Plaque/Score")?.Get<TextLabel>(),
            endGamePopup = F("EndPopup"),
            grapeSound = "goblet_grape",
            liftCupSound = "goblet_lift",
            openBottleSound = "goblet_open_bottle",
            poisonDropSound = "goblet_poison_drop",
            skullPoisonSound = "goblet_skull",
            smokeShuffleSound = "goblet_shuffle",
        });
        // Three lives match the three skulls built in BuildScene. With five winning choices at
        // most, a game has no more than eight turns.
        return root.Add(new GoldenGobletBonus
        {
            maxWinningChoices = 5,
            numberOfLives = 3,
            goButton = F("Instructions/GoButton")?.Get<UiButton>(),
            instructionScreen = F("Instructions"),
            backgroundMusic = "goblet_music",
            cupClick = "goblet_click",
        });
    }

    /// <summary>
    /// Builds back to front and returns the same root it was given. The instructions are left
    /// active, so they cover the scene until startGame hides them.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Wall", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#2a0f48"), SceneArt.Hex("#0c0418"), Vector3.Zero, Order);
        SceneArt.Rays(new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 250f, 0f), SortingOrder = Order + 1 }, 18, 1100f, 120f, 40f, SceneArt.Hex("#c39bff"), 0.1f, 0.06f, Order + 1);
        // Mirrors the surroundings: curtains at x = -820 and 820, candles at -600 and 600.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(root, "Curtain" + side, new Vector2(300f, 1300f), 60f, SceneArt.Hex("#a0143c"), SceneArt.Hex("#3a0414"), new Vector3(side * 820f, 40f, 0f), Order + 2);
            Candle(root, new Vector3(side * 600f, -40f, 0f));
        }

        Mirror(root);
        Table(root);
        Vial(root);
        Prefabs(root);

        // The score plaque mirrors the lives plate, at x = 620 against -620. Bind reads the label
        // through "Plaque/Score", so the label has to stay a direct child with that name.
        var plaque = new SceneObject("Plaque", root) { LocalPosition = new Vector3(620f, 400f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(plaque, "Plate", new Vector2(380f, 100f), 40f, SceneArt.Hex("#5a1a8a"), SceneArt.Hex("#2a0a40"), Vector3.Zero, Order + 60);
        SceneArt.Outline(plaque, "Rim", ShapeKind.RoundedRectangle, new Vector2(380f, 100f), 5f, Gold, Vector3.Zero, Order + 61, 40f);
        var score = SceneArt.Label(plaque, "Score", "0", 60f, Color.White, Vector3.Zero, Order + 62);
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#3a2000");

        var lives = new SceneObject("Lives", root) { LocalPosition = new Vector3(-620f, 400f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(lives, "Plate", new Vector2(380f, 100f), 40f, SceneArt.Hex("#5a1a8a"), SceneArt.Hex("#2a0a40"), Vector3.Zero, Order + 60);
        // Places the skulls at -110, 0 and 110. The number in the name is what Bind uses to fill
        // the lives array in order.
        for (var i = 0; i < 3; i++)
        {
            new SceneObject("Skull" + i, lives) { LocalPosition = new Vector3(-110f + (i * 110f), 0f, 0f), SortingOrder = Order + 62 }
                .Add(new SpriteView { Sprite = GoldenGobletArt.SKULL, Size = new Vector2(80f, 80f) });
        }

        // An empty holder, given to the animation script as its popup root. It sits above the
        // plaque and lives but below the end popup and the instructions.
        new SceneObject("Labels", root) { LocalPosition = new Vector3(0f, 0f, -4f), SortingOrder = Order + 70 };
        EndPopup(root);
        Instructions(root);
        return root;
    }

    /// <summary>
    /// The position is the centre of the wax, which is 160 high and so ends at y = 80; the flame
    /// starts at 81, just clear of it.
    /// </summary>
    private static void Candle(SceneObject root, Vector3 at)
    {
        var candle = new SceneObject("Candle", root) { LocalPosition = at, SortingOrder = Order + 3 };
        SceneArt.Rounded(candle, "Wax", new Vector2(40f, 160f), 10f, Cream, SceneArt.Hex("#c8b890"), Vector3.Zero, Order + 3);
        SceneArt.Feathered(candle, "Halo", ShapeKind.Ellipse, new Vector2(200f, 200f), SceneArt.Hex("#ffb347").WithAlpha(0.35f), new Vector3(0f, 110f, 0f), Order + 3, 70f);
        SceneArt.Ball(candle, "Flame", new Vector2(26f, 46f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#ff8c1a"), new Vector3(0f, 104f, 0f), Order + 4);
    }

    // The magic mirror: a gold oval frame, the queen's picture and a second picture the blend fades in.
    private static void Mirror(SceneObject root)
    {
        var mirror = new SceneObject("Mirror", root) { LocalPosition = new Vector3(0f, 260f, 0f), SortingOrder = Order + 10 };
        // Starts fully transparent, so the frame's glow stays unseen until something raises its
        // alpha. The same is done for the second queen picture and the goblets' glows.
        var frame = new SceneObject("Frame", mirror) { SortingOrder = Order + 10 }.Add(new SpriteView { Sprite = "frame_mirror_blue", Size = GoldenGobletArt.QueenSize + new Vector2(120f, 120f) });
        frame.Tint = Color.White.WithAlpha(0f);
        // The gilt is 50 larger than the queen's picture each way, which leaves a gold border of
        // 25 around it. Its radius of 175 is half its width of 350.
        SceneArt.Rounded(mirror, "Gilt", GoldenGobletArt.QueenSize + new Vector2(50f, 50f), 175f, Gold, GoldDeep, Vector3.Zero, Order + 11);
        var queen = new SceneObject("Queen", mirror) { SortingOrder = Order + 12 };
        queen.Add(new SpriteView { Sprite = "queen_natural", Size = GoldenGobletArt.QueenSize });
        // A child of the first picture, so it follows any move or scaling of the queen, and one
        // order higher, so that raising its alpha covers the picture below. Both begin with the
        // same sprite.
        new SceneObject("Second", queen) { SortingOrder = Order + 13 }.Add(new SpriteView { Sprite = "queen_natural", Size = GoldenGobletArt.QueenSize, Tint = Color.White.WithAlpha(0f) });
        // Shine and sparkles lie above both queen pictures, so they stay in place, like glass,
        // while the faces change.
        SceneArt.Shine(mirror, new Vector2(40f, 200f), new Vector3(-90f, 40f, 0f), Order + 14, 0.25f, 20f);
        SceneArt.Sparkles(mirror, "Magic", new Vector2(380f, 440f), SceneArt.Hex("#c39bff"), Order + 15);
    }

    private static void Table(SceneObject root)
    {
        var table = new SceneObject("Table", root) { SortingOrder = Order + 20 };
        // The top's upper edge is at -280 and the goblets' feet reach down to -285, so they appear
        // to stand on it. The cloth hangs below and the trim hides the seam between them.
        SceneArt.Rounded(table, "Top", new Vector2(1300f, 60f), 20f, SceneArt.Hex("#8a5426"), SceneArt.Hex("#3a1e08"), new Vector3(0f, GOBLET_Y - 140f, 0f), Order + 20);
        SceneArt.Rounded(table, "Cloth", new Vector2(1340f, 200f), 30f, SceneArt.Hex("#7a0a2a"), SceneArt.Hex("#2a0410"), new Vector3(0f, GOBLET_Y - 260f, 0f), Order + 20);
        SceneArt.Rounded(table, "Trim", new Vector2(1340f, 16f), 8f, Gold, GoldDeep, new Vector3(0f, GOBLET_Y - 166f, 0f), Order + 21);
        var purple = new SceneObject("PurpleCloud", table) { LocalPosition = new Vector3(0f, GOBLET_Y, -2f), SortingOrder = Order + 35 };
        // Set to emit nothing by itself: no loop, no start, rate 0. A call to play it releases 60
        // particles at once. The box is 1000 wide because the outer goblets' edges lie at -475 and
        // 475, so the cloud covers all three.
        purple.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 60,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(40f, 160f),
            StartSize = new FloatRange(40f, 90f),
            StartColor = new ColorRange(SceneArt.Hex("#b06bff").WithAlpha(0.6f), SceneArt.Hex("#ff9cf0").WithAlpha(0.5f)),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(1000f, 160f),
        });
        for (var i = 0; i < 3; i++)
        {
            // The slot holds the goblet's place on the table while the goblet itself stays at
            // local zero. The floating script needs this split, because it brings the goblet back
            // to zero when it stops.
            var slot = new SceneObject("Slot" + i, table) { LocalPosition = new Vector3(GobletX[i], GOBLET_Y, 0f), SortingOrder = Order + 24 };
            var goblet = new SceneObject("Goblet", slot) { SortingOrder = Order + 24 };
            goblet.Add(new GoldenGobletFloatingScript());
            goblet.Add(new GoldenGobletRotationScript());
            // Half as large again as the goblet and two orders behind its picture, so that only
            // the rim of light shows around it.
            var glow = new SceneObject("Glow", goblet) { SortingOrder = Order + 23 }.Add(new SpriteView { Sprite = "frame_goblet_gold", Size = GoldenGobletArt.GobletSize * 1.5f, Tint = Color.White.WithAlpha(0f) });
            new SceneObject("Art", goblet) { SortingOrder = Order + 25 }.Add(new SpriteView { Sprite = GoldenGobletArt.GOBLET, Size = GoldenGobletArt.GobletSize });
            // A child of the goblet, so the touch area follows the bobbing and rocking.
            var touch = new SceneObject("Touch", goblet) { SortingOrder = Order + 26 };
            touch.Add(new BoxCollider { Size = GoldenGobletArt.GobletSize });
            // The button goes on before the touch script, because that script looks for it in
            // OnCreated and, finding none, would never hear a click.
            touch.Add(new UiButton());
            touch.Add(new GoldenGobletsGobletScript { glowSprite = glow, goblet = goblet });
        }
    }

    private static void Vial(SceneObject root)
    {
        // Starts at scale zero and is therefore invisible until it is scaled up. Its place is
        // above the middle goblet, at the height of the pouring positions.
        var vial = new SceneObject("Vial", root) { LocalPosition = new Vector3(0f, GOBLET_Y + 290f, -3f), LocalScale = Vector3.Zero, SortingOrder = Order + 40 };
        var body = new SceneObject("Body", vial) { SortingOrder = Order + 40 };
        body.Add(new SpriteView { Sprite = GoldenGobletArt.VIAL, Size = new Vector2(80f, 150f) });
        // The point where drops appear. As a child of the body it turns with it when the vial
        // tilts, and it has no picture of its own.
        new SceneObject("Mouth", body) { LocalPosition = new Vector3(0f, 60f, 0f) };
        // Kept beside the body rather than under it, so the cork can move on its own. It spans 49
        // to 75 and so overlaps the neck, which ends at 55, as a stopper would.
        var cork = new SceneObject("Cork", vial) { LocalPosition = new Vector3(0f, 62f, 0f), SortingOrder = Order + 41 };
        SceneArt.Rounded(cork, "Cork", new Vector2(30f, 26f), 6f, SceneArt.Hex("#c08040"), SceneArt.Hex("#6a3a10"), Vector3.Zero, Order + 41);
        // Hangs on the root and not on the vial, whose zero scale would shrink it away too. Like
        // the purple cloud it emits only when played, here 30 particles at a time.
        var cloud = new SceneObject("PoisonCloud", root) { SortingOrder = Order + 36 };
        cloud.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 30,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(30f, 120f),
            Direction = 90f,
            Spread = 90f,
            StartSize = new FloatRange(24f, 60f),
            StartColor = new ColorRange(SceneArt.Hex("#7CFC6a").WithAlpha(0.7f), SceneArt.Hex("#2ecc71").WithAlpha(0.5f)),
        });
    }

    /// <summary>
    /// Patterns for the drop, the goblet's content and the points text. They are switched off so
    /// that the patterns themselves do not show at the middle of the scene.
    /// </summary>
    private static void Prefabs(SceneObject root)
    {
        var drop = new SceneObject("DropPrefab", root) { SortingOrder = Order + 42 };
        drop.Add(new SpriteView { Sprite = GoldenGobletArt.DROP, Size = new Vector2(36f, 48f) });
        drop.SetActive(false);
        // Order 30 puts the content in front of the goblets, which end at 26, and behind both
        // clouds, at 35 and 36. The gold sprite is only the starting picture.
        var content = new SceneObject("ContentPrefab", root) { SortingOrder = Order + 30 };
        content.Add(new SpriteView { Sprite = GoldenGobletAnimationScript.CONTENT_GOLD, Size = GoldenGobletArt.ContentSize });
        content.SetActive(false);
        var points = new SceneObject("PointsPrefab", root) { SortingOrder = Order + 72 };
        PickArt.Text(points, "Text", "0", 72f, Gold, SceneArt.Hex("#3a2000"), Vector3.Zero, Order + 72);
        points.SetActive(false);
    }

    /// <summary>
    /// Built switched off and handed to the animation script through Bind. It is above the labels
    /// and points in both order and depth, so it covers them when shown.
    /// </summary>
    private static void EndPopup(SceneObject root)
    {
        var popup = new SceneObject("EndPopup", root) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 90 };
        var panel = SceneArt.GoldPanel(popup, new Vector2(760f, 320f), Royal, Vector3.Zero, Cream, GoldDeep, Order + 90);
        SceneArt.Glyph(panel, "Heading", "THE FEAST IS OVER!", 68f, Gold, new Vector3(0f, 30f, 0f), Order + 94);
        SceneArt.Label(panel, "Text", "YOUR WINNINGS ARE ON THEIR WAY", 34f, Cream, new Vector3(0f, -70f, 0f), Order + 94);
        popup.SetActive(false);
    }

    private static void Instructions(SceneObject root)
    {
        var intro = new SceneObject("Instructions", root) { LocalPosition = new Vector3(0f, 0f, -8f), SortingOrder = Order + 100 };
        // Darkens the whole scene with a sheet as large as the wall, between the game and the
        // instruction panel.
        SceneArt.Shape(intro, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.6f), Vector3.Zero, Order + 100);
        var panel = SceneArt.GoldPanel(intro, new Vector2(940f, 520f), Royal, Vector3.Zero, Cream, GoldDeep, Order + 101);
        SceneArt.Glyph(panel, "Heading", "GOLDEN GOBLET", 80f, Gold, new Vector3(0f, 170f, 0f), Order + 105);
        var text = SceneArt.Label(panel, "Rules", "THE QUEEN POISONS A GOBLET AND DRINKS FIRST.\nPICK A GOBLET: GRAPES WIN PRIZES,\nPOISON COSTS A LIFE!", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 105);
        // The box of 860 leaves 40 free on each side of the panel and spans -65 to 105, clear of
        // the button, whose top is at -115. Wrapping catches a line too long for the box, beside
        // the fixed breaks in the text.
        text.Box = new Vector2(860f, 170f);
        text.WordWrap = true;
        // Attached to the instructions directly, not to the panel, because Bind looks for
        // "Instructions/GoButton". It disappears with them when the game starts.
        SceneArt.PillButton(intro, "GoButton", "START", new Vector2(320f, 110f), new Vector3(0f, -170f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 106);
    }
}
