/*
 * Registers a bonus and builds its scene in code. Register hands the art step, the scene builder
 * and the binder to the shared staged-bonus registration as callbacks. BuildScene creates the
 * object tree, with Targets, Reels and StartDialog adding their branches, and Bind looks the
 * finished parts up again by path. The object names are therefore the contract between the two
 * halves: a renamed part is bound as null, or dropped in the case of a reel, without an error
 * here. Layering rests on one base sorting order to which the parts add their offsets.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.StopToMatch;

/// <summary>
/// Stop-to-match's built-in look under the bundle's tag "fv_bonus_stoptomatch": "StopToMatchScene"
/// (a spring garden, the three target frames, three reel windows of songbirds behind a gilt cabinet,
/// the stop button, the score board and the start dialog) and "stoptomatch" (the scene with its
/// screen and <see cref="StopToMatchBonus"/>).
/// </summary>
public static class StopToMatchTemplates
{
    public const string TAG = "fv_bonus_stoptomatch";
    public const string TEMPLATE = "stoptomatch";
    public const string SCENE_TEMPLATE = "StopToMatchScene";
    /// <summary>
    /// Height of the Reels group. The reels, bars and window rims sit at local Y 0 inside it, so
    /// changing this moves the whole cabinet together.
    /// </summary>
    public const float REEL_Y = -40f;
    /// <summary>
    /// Width handed to the reels as PartWidth. It fits inside the 224-wide window opening and
    /// behind the 216-wide inner bars, so widening it past those lets parts show on both sides of a
    /// bar.
    /// </summary>
    public const float PART_WIDTH = 200f;

    /// <summary>
    /// Reel centres, local to the Reels group. The reel objects and the window rims both read them,
    /// but the cabinet bars have their own hard-coded positions, so a change here must be carried
    /// over to those.
    /// </summary>
    public static readonly float[] ReelX = [-440f, 0f, 440f];

    /// <summary>
    /// Base of the sorting orders. The scene uses offsets from 0 for the sky to 86 for the dialog's
    /// button, so moving the whole bonus above or below other content takes a change to this one
    /// value.
    /// </summary>
    private const int Order = 650;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    public static void Register(Engine engine) =>
        StagedBonusTemplates.Register(engine, SCENE_TEMPLATE, TEMPLATE, TAG, Order, StopToMatchArt.Ensure, BuildScene, (root, scene) => Bind(root, scene));

    /// <summary>Puts a <see cref="StopToMatchBonus"/> on <paramref name="root"/> wired to the scene's parts.</summary>
    public static StopToMatchBonus Bind(SceneObject root, SceneObject scene)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(scene);
        // A path that is not found gives null, and the null-conditional calls below pass it on, so
        // a missing part leaves its property null instead of throwing.
        SceneObject? F(string path) => scene.FindByPath(path);
        // The panel component sits on the "Targets" object itself; its frames and images were
        // already filled in by the Targets method.
        var panel = F("Targets")?.Get<StopToMatchCurrentImagePanel>();
        // The initialiser runs before Add receives the component, so the parts are in place by the
        // time the component joins the object. OfType drops reels that were not found, which
        // shortens the list and shifts later reels to lower indices. Sounds, NumOfElements and the
        // reels' sprite names all derive from StopToMatchArt.Birds, so bird i keeps sound
        // "stm_bird_" + i.
        return root.Add(new StopToMatchBonus
        {
            _stopButtonItem = F("StopButton")?.Get<UiButton>(),
            _reels = [.. Enumerable.Range(0, 3).Select(i => F("Reels/Reel" + i)?.Get<StopToMatchReelElement>()).OfType<StopToMatchReelElement>()],
            _startDialog = F("StartDialog")?.Get<StopToMatchStartDialog>(),
            _currentImagePanel = panel,
            _scoreBoard = F("Board")?.Get<StopToMatchScoreBoard>(),
            _flyingScoreTextTemplate = F("FlyingScore"),
            _reelsGroup = F("Reels"),
            backgroundMusic = "stm_music",
            correctSound = "stm_correct",
            incorrectSound = "stm_incorrect",
            reelSpinSound = "stm_reel_spin",
            frameMovementSound = "stm_frame_move",
            birdsSounds = [.. Enumerable.Range(0, StopToMatchArt.Birds.Length).Select(i => "stm_bird_" + i)],
            NumOfElements = StopToMatchArt.Birds.Length,
        });
    }

    /// <summary>
    /// Builds from back to front on the given root and returns that same root. The names
    /// StopButton, Board, FlyingScore, Targets, Reels and StartDialog must stay as they are,
    /// because Bind searches for them.
    /// </summary>
    private static SceneObject BuildScene(SceneObject root)
    {
        root.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        SceneArt.Rounded(root, "Sky", new Vector2(2400f, 1400f), 0f, SceneArt.Hex("#7fd0ff"), SceneArt.Hex("#d8f4ff"), Vector3.Zero, Order);
        SceneArt.Rays(new SceneObject("Rays", root) { LocalPosition = new Vector3(0f, 300f, 0f), SortingOrder = Order + 1 }, 18, 1100f, 120f, 40f, Color.White, 0.14f, 0.08f, Order + 1);
        SceneArt.Ball(root, "HillBack", new Vector2(1500f, 500f), SceneArt.Hex("#7ad06a"), SceneArt.Hex("#3a8a3a"), new Vector3(-500f, -460f, 0f), Order + 2);
        SceneArt.Ball(root, "HillFront", new Vector2(1700f, 460f), SceneArt.Hex("#5ec05a"), SceneArt.Hex("#2a6a2a"), new Vector3(560f, -500f, 0f), Order + 2);
        // Spreads twelve flowers evenly from X -880 to 880 in steps of 160, alternating between Y
        // -420 and -480. The colour follows i % 3, so flowers 0, 3, 6 and 9 are pink.
        for (var i = 0; i < 12; i++)
        {
            var colour = i % 3 == 0 ? SceneArt.Hex("#ff7ab0") : i % 3 == 1 ? SceneArt.Hex("#fff070") : Color.White;
            SceneArt.Ball(root, "Flower" + i, new Vector2(30f, 30f), colour, SceneArt.Darker(colour, 0.3f), new Vector3(-880f + (i * 160f), -420f - (i % 2 * 60f), 0f), Order + 3);
        }

        var title = SceneArt.Glyph(root, "Title", "STOP TO MATCH", 80f, Gold, new Vector3(0f, 470f, -2f), Order + 50);
        title.OutlineColor = SceneArt.Hex("#1a3a6a");
        Targets(root);
        Reels(root);
        var stop = new SceneObject("StopButton", root) { LocalPosition = new Vector3(0f, -350f, -3f), SortingOrder = Order + 60 };
        // The collider takes the size of the art, so the area that can be pressed matches what is
        // drawn.
        stop.Add(new BoxCollider { Size = StopToMatchArt.ButtonSize });
        stop.Add(new UiButton());
        // The picture is a child of the button object and starts with the "off" sprite.
        new SceneObject("Art", stop) { SortingOrder = Order + 60 }.Add(new SpriteView { Sprite = StopToMatchBonus.STOP_OFF_SPRITE, Size = StopToMatchArt.ButtonSize });

        var (bar, score) = PickArt.ScoreBar(root, "WIN", new Vector3(680f, 300f, -3f), SceneArt.Hex("#1f5f8a"), Cream, GoldDeep, Order + 60);
        // The bar is renamed to "Board" because Bind looks it up under that name.
        bar.Name = "Board";
        bar.Add(new StopToMatchScoreBoard { _scoreText = score });
        var flying = new SceneObject("FlyingScore", root) { SortingOrder = Order + 75 };
        PickArt.Text(flying, "Text", "+0", 64f, Gold, SceneArt.Hex("#3a2000"), Vector3.Zero, Order + 75);
        // Kept inactive because it serves as the template for flying scores and should not show in
        // the scene itself.
        flying.SetActive(false);
        StartDialog(root);
        return root;
    }

    /// <summary>
    /// Fills the panel's frame and image lists in the same pass, so index i in both refers to the
    /// same target, counted from the left.
    /// </summary>
    private static void Targets(SceneObject root)
    {
        var targets = new SceneObject("Targets", root) { LocalPosition = new Vector3(0f, 300f, -1f), SortingOrder = Order + 20 };
        var row = targets.Add(new StopToMatchCurrentImagePanel { _spriteNames = [.. StopToMatchArt.Birds] });
        for (var i = 0; i < 3; i++)
        {
            // Centres the row on the middle panel: i of 0, 1 and 2 gives X -230, 0 and 230.
            var panel = new SceneObject("Panel" + i, targets) { LocalPosition = new Vector3((i - 1) * 230f, 0f, 0f), SortingOrder = Order + 20 };
            // The frame is the bird size times 0.8 plus 32 units, and the image is 0.7 of the bird
            // size, so a border stays visible round the picture.
            row._frameSprites.Add(panel.Add(new SpriteView { Sprite = StopToMatchArt.FRAME, Size = (StopToMatchArt.ImageSize * 0.8f) + new Vector2(32f, 32f) }));
            // One sorting step above its frame, or the frame could cover it. The first bird is a
            // starting picture, which needs Birds to hold at least one entry.
            row._imageSprites.Add(new SceneObject("Image", panel) { LocalPosition = new Vector3(0f, 0f, -0.5f), SortingOrder = Order + 21 }
                .Add(new SpriteView { Sprite = StopToMatchArt.Birds[0], Size = StopToMatchArt.ImageSize * 0.7f }));
        }
    }

    // Three windows in a gilt cabinet; the cabinet's face covers the parts sliding in and out.
    private static void Reels(SceneObject root)
    {
        var reels = new SceneObject("Reels", root) { LocalPosition = new Vector3(0f, REEL_Y, -1f), SortingOrder = Order + 30 };
        SceneArt.Rounded(reels, "Back", new Vector2(1820f, 300f), 40f, SceneArt.Hex("#fffbe8"), SceneArt.Hex("#e8dcc0"), Vector3.Zero, Order + 30);
        for (var i = 0; i < 3; i++)
        {
            var reel = new SceneObject("Reel" + i, reels) { LocalPosition = new Vector3(ReelX[i], 0f, 0f), SortingOrder = Order + 31 };
            var content = new SceneObject("Content", reel) { SortingOrder = Order + 31 };
            // Template for the sliding pictures. It has a size but no sprite and stays inactive;
            // the reel receives it together with the sprite names.
            var part = new SceneObject("Part", reel) { SortingOrder = Order + 32 };
            part.Add(new SpriteView { Size = StopToMatchArt.ImageSize });
            part.SetActive(false);
            // The middle reel scrolls left and the outer two scroll right. The sprite names are
            // copied into a new list per reel, so changing one reel's list leaves the others
            // alone.
            reel.Add(new StopToMatchReelElement
            {
                _scrollableAreaContent = content,
                _imagePartTemplate = part,
                _spriteNames = [.. StopToMatchArt.Birds],
                _scrollDirection = i == 1 ? ScrollDirection.Left : ScrollDirection.Right,
                PartWidth = PART_WIDTH,
            });
        }

        // The cabinet: gilt bars between and round the windows, above the sliding birds.
        var face = SceneArt.Hex("#c0392b");
        var faceDark = SceneArt.Hex("#6e1a12");
        // The bars leave three openings of 224 units. The inner bars cover 112 to 328 on either
        // side and the outer ones 552 to 912, so the right window runs from 328 to 552, centred on
        // 440, and the middle one from -112 to 112. Their sorting order of 40 lies above the
        // reels' 31 and 32, which is what hides the parts outside the openings.
        foreach (var x in new[] { -732f, -220f, 220f, 732f })
        {
            var width = MathF.Abs(x) > 600f ? 360f : 216f;
            SceneArt.Rounded(reels, "Bar" + x, new Vector2(width, 300f), 0f, face, faceDark, new Vector3(x, 0f, -1f), Order + 40);
        }

        SceneArt.Outline(reels, "Rim", ShapeKind.RoundedRectangle, new Vector2(1840f, 320f), 12f, Gold, new Vector3(0f, 0f, -1f), Order + 41, 40f);
        for (var i = 0; i < 3; i++)
        {
            // The rim is 224 wide, the same as the gap between the bars, and one sorting step
            // above them so that its line is not covered.
            SceneArt.Outline(reels, "Window" + i, ShapeKind.RoundedRectangle, new Vector2(224f, 250f), 6f, GoldDeep, new Vector3(ReelX[i], 0f, -1f), Order + 41, 20f);
        }
    }

    /// <summary>
    /// Builds the dialog on the highest sorting offsets of the scene, 80 to 86, so it covers the
    /// rest. The dim and the popup are separate children, which lets the dialog component treat the
    /// backdrop and the panel independently.
    /// </summary>
    private static void StartDialog(SceneObject root)
    {
        var dialog = new SceneObject("StartDialog", root) { LocalPosition = new Vector3(0f, 0f, -6f), SortingOrder = Order + 80 };
        var dim = SceneArt.Shape(dialog, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), Color.Black.WithAlpha(0.55f), Vector3.Zero, Order + 80);
        // Spans the same area as the dim, so the dialog's collider reaches over the whole field
        // and not just the panel.
        dialog.Add(new BoxCollider { Size = new Vector2(2400f, 1400f) });
        var popup = new SceneObject("Popup", dialog) { SortingOrder = Order + 81 };
        var panel = SceneArt.GoldPanel(popup, new Vector2(900f, 500f), SceneArt.Hex("#1f5f8a"), Vector3.Zero, Cream, GoldDeep, Order + 81);
        SceneArt.Glyph(panel, "Heading", "STOP TO MATCH", 80f, Gold, new Vector3(0f, 160f, 0f), Order + 85);
        var text = SceneArt.Label(panel, "Rules", "STOP EACH REEL ON THE BIRD IN THE FRAME!\nEVERY MATCH PAYS. MATCH ALL THREE\nFOR A SONG!", 34f, Cream, new Vector3(0f, 20f, 0f), Order + 85);
        text.Box = new Vector2(820f, 170f);
        text.WordWrap = true;
        // Parented to the popup and not to the dialog, so the button moves and scales together
        // with the panel.
        var go = SceneArt.PillButton(popup, "GoButton", "GO!", new Vector2(300f, 110f), new Vector3(0f, -160f, 0f), SceneArt.Hex("#5ee08a"), SceneArt.Hex("#137a3a"), Cream, GoldDeep, Order + 86);
        dialog.Add(new StopToMatchStartDialog { _goButtonItem = go, _backgroundSprite = dim, _popup = popup });
    }
}
