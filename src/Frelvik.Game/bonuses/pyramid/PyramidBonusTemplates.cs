/*
 * Builds the pyramid bonus's scene in code and registers it, with its sounds, on the engine.
 * Register hands over Build as the scene's factory; Build then lays out the backdrop, the brick
 * layers, the dune in front and the score bar, and ends by giving a PyramidBonus component the
 * objects and sound names it works with. Brick pictures are referred to by the atlas names that
 * PyramidBonusArt.Ensure bakes. Drawing order is spread over offsets from Order: backdrop 0 to 6,
 * bricks from 20, values 45, dune 50 to 53, title 60 and score bar 70, and that spacing is what
 * lets layers vanish behind the sand.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Pyramid;

/// <summary>
/// The pyramid bonus as the built-in scene <see cref="SCENE"/> under the bundle tag
/// <see cref="TAG"/> (the bundle's template of the bundle's name places it under its screen): a desert at
/// dusk with far pyramids, the pyramid of five brick layers (five bricks at the foot, the golden
/// capstone on top) that sinks into the dune in front, the title and the total's bar.
/// </summary>
public static class PyramidBonusTemplates
{
    public const string NAME = TAG;
    public const string TAG = "fv_bonus_pyramid";
    public const string SCENE = "PyramidBonusScene";
    public const int Order = 560;
    /// <summary>
    /// Also the number of bricks in the foot layer, since each layer up has one fewer; the last one
    /// is left with a single brick, the capstone.
    /// </summary>
    public const int LAYERS = 5;
    public const float LAYER_HEIGHT = 104f;
    /// <summary>
    /// Centre of the foot layer. The layers above follow at -101, 3, 107 and 211.
    /// </summary>
    public const float FOOT_Y = -205f;

    /// <summary>
    /// Sounds and Build both use these names, so the alias registered and the one the bonus plays
    /// cannot drift apart.
    /// </summary>
    public const string CRACK_SOUND = "pyramid_crack";
    public const string SINK_SOUND = "pyramid_sink";
    public const string CASH_OUT_SOUND = "pyramid_cashout";

    /// <summary>The win clips; the last is the capstone's.</summary>
    public static IReadOnlyList<string> WinSounds { get; } = ["pyramid_win_1", "pyramid_win_2", "pyramid_win_3", "pyramid_win_top"];

    /// <summary>
    /// The clips as the bundle's sounds asset aliases them. They are registered as built-in sounds
    /// too: a launched bonus plays under the machine's tag, whose bundles do not hold the bonus's.
    /// </summary>
    public static IReadOnlyList<(string Name, string Clip)> Sounds { get; } =
    [
        (CRACK_SOUND, SoundKeys.CascadePuff),
        (SINK_SOUND, SoundKeys.ReelSpinLoop),
        (CASH_OUT_SOUND, SoundKeys.CoinShower),
        (WinSounds[0], SoundKeys.Coin),
        (WinSounds[1], SoundKeys.ChimeSmall),
        (WinSounds[2], SoundKeys.WinSmall),
        (WinSounds[3], SoundKeys.WinBig),
    ];

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Without an audio service only the sounds are skipped; the scene is still registered.
        if (AudioService.IsInstalled(engine))
        {
            // Sounds reads WinSounds by index 0 to 3 while the class initialises, and static
            // initialisers run in textual order. WinSounds must therefore stay declared above
            // Sounds and keep at least four entries.
            ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        }

        engine.Templates.Register(SCENE, Build, TAG);
    }

    public static SceneObject Build()
    {
        var root = new SceneObject(SCENE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -15f) };
        // As large as the sky drawn in Desert, so the collider covers the whole backdrop; resize
        // both together.
        root.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        Desert(root);
        PickArt.Banner(root, "CLIMB THE PYRAMID!", new Vector3(0f, 450f, 0f), SceneArt.Hex("#0f766e"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 60);
        var pyramid = new SceneObject("Pyramid", root) { SortingOrder = Order + 20 };
        // From the foot up, so k = 0 is the widest layer and the first child of the pyramid.
        for (var k = 0; k < LAYERS; k++)
        {
            Layer(pyramid, k);
        }

        Dune(root);
        var (_, score) = PickArt.ScoreBar(root, "TREASURE", new Vector3(0f, -450f, 0f), SceneArt.Hex("#134e4a"), SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Order + 70);
        // Added once the pyramid and score label exist, as it takes references to both. The
        // lowering step is one layer height downwards: a shift of -104 brings the second layer
        // from -101 to -205, where the foot stood, and puts the foot's centre at -309, below the
        // sand's top at -262.
        root.Add(new PyramidBonus
        {
            pyramid = pyramid,
            scoreText = score,
            yValueToLowerPyramid = -LAYER_HEIGHT,
            hasCatEnding = true,
            brickCrack = CRACK_SOUND,
            pyramidSink = SINK_SOUND,
            cashOut = CASH_OUT_SOUND,
            brickWin = [.. WinSounds],
        });
        return root;
    }

    private static void Desert(SceneObject root)
    {
        var desert = new SceneObject("Background", root);
        SceneArt.Rounded(desert, "Sky", new Vector2(2200f, 1300f), 0f, SceneArt.Hex("#1e0b3d"), SceneArt.Hex("#f4845f"), Vector3.Zero, Order);
        SceneArt.Feathered(desert, "Haze", ShapeKind.Ellipse, new Vector2(2400f, 500f), SceneArt.Hex("#ffb347").WithAlpha(0.45f), new Vector3(0f, -160f, 0f), Order + 1, 220f);
        // Sparkles is given no position, so the stars are moved into the upper sky afterwards.
        SceneArt.Sparkles(desert, "Stars", new Vector2(2000f, 360f), SceneArt.Hex("#fff3b0"), Order + 1).Object.LocalPosition = new Vector3(0f, 360f, 0f);
        SceneArt.Feathered(desert, "SunGlow", ShapeKind.Ellipse, new Vector2(420f, 420f), SceneArt.Hex("#ffd27a").WithAlpha(0.5f), new Vector3(640f, 40f, 0f), Order + 2, 120f);
        SceneArt.Ball(desert, "Sun", new Vector2(200f, 200f), SceneArt.Hex("#fff1b8"), SceneArt.Hex("#ff9e4a"), new Vector3(640f, 40f, 0f), Order + 3);
        (float X, float Width, float Height)[] far = [(-760f, 520f, 300f), (-420f, 360f, 200f), (820f, 440f, 250f)];
        foreach (var (x, width, height) in far)
        {
            // The bases lie at y = -130 and the back dunes, one order higher, rise to about -50
            // and -60 there, so the flat bottoms are hidden and only the upper parts show.
            PyramidBonusArt.Triangle(desert, "FarPyramid", width, height, SceneArt.Hex("#8c4a5e"), SceneArt.Hex("#5a2a4a"), new Vector3(x, -130f, 0f), Order + 4);
        }

        SceneArt.Feathered(desert, "BackDune", ShapeKind.Ellipse, new Vector2(1600f, 300f), SceneArt.Hex("#c9773a"), new Vector3(-600f, -200f, 0f), Order + 5, 40f);
        SceneArt.Feathered(desert, "BackDune2", ShapeKind.Ellipse, new Vector2(1700f, 320f), SceneArt.Hex("#b8652f"), new Vector3(700f, -220f, 0f), Order + 5, 40f);
        SceneArt.Feathered(desert, "Ground", ShapeKind.Rectangle, new Vector2(2300f, 420f), SceneArt.Hex("#c47a38"), new Vector3(0f, -470f, 0f), Order + 6, 80f);
    }

    private static void Dune(SceneObject root)
    {
        // Orders from 50 up lie above the bricks and their values (45), so whatever sinks with the
        // pyramid passes behind the sand, while the title and score bar stay in front.
        var dune = new SceneObject("Dune", root) { SortingOrder = Order + 50 };
        SceneArt.Feathered(dune, "Shadow", ShapeKind.Ellipse, new Vector2(2600f, 560f), new Color(0f, 0f, 0f, 0.35f), new Vector3(0f, -510f, 0f), Order + 50, 60f);
        // The top of the ellipse is at -522 + 260 = -262, just under the foot layer's lower edge
        // at -257, so the foot starts out in view.
        SceneArt.Shape(dune, "Sand", ShapeKind.Ellipse, new Vector2(2700f, 520f), SceneArt.Hex("#e8a95a"), new Vector3(0f, -522f, 0f), Order + 51);
        SceneArt.Feathered(dune, "Crest", ShapeKind.Ellipse, new Vector2(2300f, 80f), SceneArt.Hex("#ffe2b0").WithAlpha(0.55f), new Vector3(0f, -296f, 0f), Order + 52, 24f);
        SceneArt.Sparkles(dune, "Glints", new Vector2(1800f, 80f), SceneArt.Hex("#fff3b0"), Order + 53).Object.LocalPosition = new Vector3(0f, -400f, 0f);
    }

    private static void Layer(SceneObject pyramid, int k)
    {
        // Four orders per layer leave room for a brick's chamber, cat and sprite (+0 to +2) before
        // the next layer begins.
        var layer = new SceneObject("Layer" + (k + 1), pyramid) { LocalPosition = new Vector3(0f, FOOT_Y + (k * LAYER_HEIGHT), 0f), SortingOrder = Order + 20 + (k * 4) };
        var count = LAYERS - k;
        var top = k == LAYERS - 1;
        for (var i = 0; i < count; i++)
        {
            // Centres the row on x = 0 with 6 between slots. Five bricks stand at -412, -206, 0,
            // 206 and 412, four at -309, -103, 103 and 309, so each row is shifted by half a brick
            // against the one below.
            var x = (i - ((count - 1) / 2f)) * (PyramidBonusArt.BrickSize.X + 6f);
            BrickObject(layer, "Brick" + (i + 1), new Vector3(x, top ? 46f : 0f, 0f), top, Order + 20 + (k * 4));
        }

        layer.Add(new BrickLayer());
    }

    /// <summary>
    /// Stacks what a brick can uncover behind its sprite: chamber at order, cat at order + 1,
    /// sprite at order + 2. The capstone gets a halo instead of a chamber.
    /// </summary>
    private static void BrickObject(SceneObject layer, string name, Vector3 at, bool capstone, int order)
    {
        var size = capstone ? PyramidBonusArt.CapstoneSize : PyramidBonusArt.BrickSize;
        var holder = new SceneObject(name, layer) { LocalPosition = at, SortingOrder = order };
        holder.Add(new BoxCollider { Size = size });
        holder.Add(new UiButton { PressScaleEnabled = false });
        if (capstone)
        {
            // One order lower than the capstone's own parts, at 595, which is still above the
            // sprites of the layer below at 594.
            SceneArt.Feathered(holder, "Halo", ShapeKind.Ellipse, new Vector2(300f, 220f), SceneArt.Hex("#ffe27a").WithAlpha(0.45f), new Vector3(0f, 10f, 0f), order - 1, 70f);
        }
        else
        {
            new SceneObject("Chamber", holder) { SortingOrder = order }.Add(new SpriteView { Sprite = PyramidBonusArt.CHAMBER, Size = PyramidBonusArt.BrickSize - new Vector2(10f, 10f) });
        }

        var cat = new SceneObject("Cat", holder) { SortingOrder = order + 1, LocalPosition = new Vector3(0f, capstone ? -10f : 4f, 0f) };
        // 72 by 90 is 0.6 of the baked 120 by 150, so the cat keeps its proportions.
        cat.Add(new SpriteView { Sprite = PyramidBonusArt.CAT, Size = new Vector2(72f, 90f) });
        // Starts hidden; Brick holds the reference to it.
        cat.SetActive(false);
        var sprite = new SceneObject("Sprite", holder) { SortingOrder = order + 2 };
        sprite.Add(new SpriteView { Sprite = capstone ? PyramidBonusArt.CAPSTONE : PyramidBonusArt.BRICK, Size = size });
        // Starts empty. Its order is the same for every layer, above all bricks but below the
        // dune, so values go under the sand with their layer.
        PickArt.Text(holder, "Value", string.Empty, 58f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#5a2a00"), new Vector3(0f, capstone ? -20f : 0f, 0f), Order + 45);
        holder.Add(new Brick { brickSprite = sprite, catObject = cat, scoreShouldFloatUp = true });
    }
}
