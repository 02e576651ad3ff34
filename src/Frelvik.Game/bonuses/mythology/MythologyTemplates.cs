/*
 * Builds the cloud-climbing bonus scene in code and connects it to the component that runs the
 * game. Register hands the build and wiring steps to the shared staged-bonus registration, which
 * is given BuildScene as the maker of the scene and Bind as the step that follows with a root and
 * that scene. The two agree only through object names: Bind looks parts up by path, so a rename in
 * BuildScene or its helpers needs the same rename there. Rows, Zeus and Effects add the moving
 * parts, while the static art is drawn directly in BuildScene.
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

namespace Frelvik.Game.Bonuses.Mythology;

/// <summary>
/// The mythology game's built-in look under the bundle's tag "fv_bonus_mythology": "MythologyScene"
/// (a golden sky over marble columns, four rows of clouds, rows two to four waiting off to the
/// right, Zeus above the screen, the title bar and the score bar) and "mythology" (the scene with its
/// <see cref="Screen"/> and <see cref="MythologyBonus"/>).
/// </summary>
public static class MythologyTemplates
{
    public const string TAG = "fv_bonus_mythology";
    public const string TEMPLATE = "mythology";
    public const string SCENE_TEMPLATE = "MythologyScene";
    /// <summary>
    /// Goes together with the 360 spacing and the -540 start in Rows, which centre exactly four
    /// clouds; another count shifts the row off centre.
    /// </summary>
    public const int CLOUDS_PER_ROW = 4;
    /// <summary>
    /// One full sky width. The leftmost cloud of a waiting row sits at 2400 - 540 = 1860, well past
    /// the sky's right edge at 1200.
    /// </summary>
    public const float ROW_WAITING_X = 2400f;

    /// <summary>
    /// Row heights from the bottom up, 200 apart; index 0 becomes "Row1". The length decides how
    /// many rows are built, but Bind names four, so a fifth height would give a row the game never
    /// receives.
    /// </summary>
    public static readonly float[] RowY = [-330f, -130f, 70f, 270f];

    /// <summary>
    /// Base of the scene's layering, with parts placed at fixed offsets: sky 680, clouds 700 to
    /// 703, Zeus 720, win texts 730, bars 740 to 742, sparks 750.
    /// </summary>
    private const int Order = 680;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");

    /// <summary>
    /// Only delegates are passed, so no scene is built by this method itself. The scene and game
    /// template names are both strings, and swapping them would still compile.
    /// </summary>
    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, MythologyArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts the game on <paramref name="root"/>, wired to the scene's parts.</summary>
    public static MythologyBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // Paths are relative to the scene and are not checked by the compiler.
        SceneObject? F(string path) => scene.FindByPath(path);
        // The properties are filled before Add runs, so the component is already wired when it is
        // attached to the root.
        return root.Add(new MythologyBonus
        {
            cloudRow1 = F("Rows/Row1"),
            cloudRow2 = F("Rows/Row2"),
            cloudRow3 = F("Rows/Row3"),
            cloudRow4 = F("Rows/Row4"),
            zeusObject = F("Zeus"),
            scoreText = F("ScoreBar/Score")?.Get<TextLabel>(),
            scoreBar = F("ScoreBar"),
            textBar = F("TextBar"),
            lightning = F("Lightning"),
            lightRayPrefab = F("LightRayPrefab"),
            electricityPrefab = F("ElectricityPrefab"),
            sparksPrefab = F("SparksPrefab"),
            backgroundMusic = "myth_music",
            lightningStrike = "myth_strike",
            holyWin = "myth_holy_win",
            zeusLaugh = "myth_laugh",
            electricShock = "myth_shock",
            zeusAppearance = "myth_appearance",
            zeusTaunt = "myth_taunt",
        });
    }

    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#ffcf7a"), SceneArt.Hex("#7a4ad8"), Vector3.Zero, Order);
        SceneArt.Rays(new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 560f, 0f), SortingOrder = Order + 1 }, 16, 1300f, 140f, 40f, SceneArt.Hex("#fff3b0"), 0.18f, 0.1f, Order + 1);
        foreach (var side in new[] { -1f, 1f })
        {
            var column = new SceneObject("Column" + side, root) { LocalPosition = new Vector3(side * 840f, -60f, 0f), SortingOrder = Order + 2 };
            SceneArt.Rounded(column, "Shaft", new Vector2(130f, 900f), 10f, SceneArt.Hex("#fbf6ee"), SceneArt.Hex("#c8bca8"), Vector3.Zero, Order + 2);
            for (var f = -1; f <= 1; f++)
            {
                // Three grooves at x -32, 0 and 32. They end at 440, just short of the capital and
                // base, which start at 445.
                SceneArt.Line(column, "Flute" + f, new Vector2(f * 32f, -440f), new Vector2(f * 32f, 440f), 4f, SceneArt.Hex("#c8bca8"), Order + 3);
            }

            // Spans 445 to 495, overlapping the shaft's end at 450 by 5 so that no gap shows; the
            // base mirrors this below.
            SceneArt.Rounded(column, "Capital", new Vector2(190f, 50f), 12f, Gold, GoldDeep, new Vector3(0f, 470f, 0f), Order + 3);
            SceneArt.Rounded(column, "Base", new Vector2(190f, 50f), 12f, SceneArt.Hex("#fbf6ee"), SceneArt.Hex("#a89c88"), new Vector3(0f, -470f, 0f), Order + 3);
        }

        SceneArt.Sparkles(root, "Glitter", new Vector2(1800f, 1000f), SceneArt.Hex("#fff3b0"), Order + 4);
        Rows(root);
        Zeus(root);
        Effects(root);

        var textBar = new SceneObject("TextBar", root) { LocalPosition = new Vector3(0f, 440f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(textBar, "Plate", new Vector2(900f, 100f), 46f, SceneArt.Hex("#3a2a8a"), SceneArt.Hex("#1a0a4a"), Vector3.Zero, Order + 60);
        // Repeats the plate's size and corner radius so that the rim follows its edge; change them
        // together.
        SceneArt.Outline(textBar, "Rim", ShapeKind.RoundedRectangle, new Vector2(900f, 100f), 5f, Gold, Vector3.Zero, Order + 61, 46f);
        SceneArt.Glyph(textBar, "Title", "CLIMB THE CLOUDS TO ZEUS!", 54f, Gold, Vector3.Zero, Order + 62);

        var scoreBar = new SceneObject("ScoreBar", root) { LocalPosition = new Vector3(0f, -470f, -2f), SortingOrder = Order + 60 };
        SceneArt.Rounded(scoreBar, "Plate", new Vector2(440f, 100f), 46f, SceneArt.Hex("#3a2a8a"), SceneArt.Hex("#1a0a4a"), Vector3.Zero, Order + 60);
        SceneArt.Outline(scoreBar, "Rim", ShapeKind.RoundedRectangle, new Vector2(440f, 100f), 5f, Gold, Vector3.Zero, Order + 61, 46f);
        // Bind reads this label as "ScoreBar/Score".
        var score = SceneArt.Label(scoreBar, "Score", "0", 60f, Color.White, Vector3.Zero, Order + 62);
        score.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        score.OutlineWidth = 4f;
        score.OutlineColor = SceneArt.Hex("#3a2000");
        return root;
    }

    private static void Rows(SceneObject root)
    {
        var rows = new SceneObject("Rows", root) { SortingOrder = Order + 20 };
        for (var r = 0; r < RowY.Length; r++)
        {
            // Only the first row starts centred; the others keep their own height and wait to the
            // right.
            var row = new SceneObject("Row" + (r + 1), rows) { LocalPosition = new Vector3(r == 0 ? 0f : ROW_WAITING_X, RowY[r], -1f), SortingOrder = Order + 20 + r };
            for (var c = 0; c < CLOUDS_PER_ROW; c++)
            {
                // Gives x -540, -180, 180 and 540, with odd clouds raised by 20 so that the row
                // looks uneven.
                var cloud = new SceneObject("Cloud" + c, row) { LocalPosition = new Vector3(-540f + (c * 360f), (c % 2) * 20f, 0f), SortingOrder = Order + 20 + r };
                // The pressable area is a tenth smaller than the picture, leaving a 5% margin on
                // every side.
                cloud.Add(new BoxCollider { Size = MythologyArt.CloudSize * 0.9f });
                var button = cloud.Add(new UiButton());
                var sprite = cloud.Add(new SpriteView { Sprite = MythologyArt.CLOUD, Size = MythologyArt.CloudSize });
                // Layered above Zeus and the lightning, so a win stays readable when they overlap
                // it.
                var text = PickArt.Text(cloud, "Win", "+0", 56f, Gold, SceneArt.Hex("#3a2000"), new Vector3(0f, 40f, -1f), Order + 50);
                cloud.Add(new Cloud { cloudItem = button, cloudSprite = sprite, scoreText = text });
            }

            row.Add(new CloudRow());
        }
    }

    private static void Zeus(SceneObject root)
    {
        // Its centre is 120 above the sky's top edge at 700.
        var zeus = new SceneObject("Zeus", root) { LocalPosition = new Vector3(0f, 820f, -4f), SortingOrder = Order + 40 };
        var figure = zeus.Add(new SpriteView { Sprite = MythologyArt.ZEUS, Size = MythologyArt.ZeusSize });
        var bolts = new List<Renderable>();
        // Left, middle and right bolt, the outer two tilted 20 degrees in opposite directions.
        // This order decides which becomes lightning1, lightning2 and lightning3; they share one
        // name, so a path could not tell them apart.
        foreach (var (x, angle) in new[] { (-150f, 20f), (0f, 0f), (150f, -20f) })
        {
            var bolt = new SceneObject("Bolt", zeus) { LocalPosition = new Vector3(x, -260f, -1f), LocalEulerAngles = new Vector3(0f, 0f, angle), SortingOrder = Order + 41 };
            bolts.Add(bolt.Add(new SpriteView { Sprite = MythologyArt.LIGHTNING, Size = MythologyArt.LightningSize }));
        }

        zeus.Add(new Pieces.Zeus { zeusSprite = figure, lightning1 = bolts[0], lightning2 = bolts[1], lightning3 = bolts[2] });
    }

    private static void Effects(SceneObject root)
    {
        // Stays active, unlike the prefabs below, and is kept out of view by its height, 900 above
        // the sky's top edge.
        var lightning = new SceneObject("Lightning", root) { LocalPosition = new Vector3(0f, 1600f, -5f), SortingOrder = Order + 45 };
        lightning.Add(new SpriteView { Sprite = MythologyArt.LIGHTNING, Size = MythologyArt.LightningSize * 1.6f });

        // One layer below the first cloud row, so the beam shines from behind the clouds. The beam
        // spans -100 to 1300 around the object's origin, which puts the origin near its foot,
        // inside the halo.
        var ray = new SceneObject("LightRayPrefab", root) { SortingOrder = Order + 19 };
        SceneArt.Feathered(ray, "Beam", ShapeKind.Rectangle, new Vector2(200f, 1400f), SceneArt.Hex("#fff3b0").WithAlpha(0.45f), new Vector3(0f, 600f, 0f), Order + 19, 60f);
        SceneArt.Feathered(ray, "Halo", ShapeKind.Ellipse, new Vector2(360f, 220f), Gold.WithAlpha(0.6f), Vector3.Zero, Order + 19, 60f);
        // Switched off because it serves as a pattern to copy; Bind still has to find it while
        // inactive.
        ray.SetActive(false);

        var shock = new SceneObject("ElectricityPrefab", root) { SortingOrder = Order + 46 };
        // With no looping, no automatic start and a zero rate, particles come only from the burst
        // of 50 when it is played. The limit of 60 must stay at or above the burst size.
        shock.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 50,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(150f, 420f),
            StartSize = new FloatRange(8f, 20f),
            StartColor = new ColorRange(SceneArt.Hex("#9ad8ff"), Color.White),
        });
        shock.SetActive(false);

        var sparks = new SceneObject("SparksPrefab", root) { SortingOrder = Order + 70 };
        PickArt.Burst(sparks, "Burst", Gold, Order + 70);
        sparks.SetActive(false);
    }
}
