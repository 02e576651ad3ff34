/*
 * Builds the money catch's scene objects and registers their builders with the engine. Register
 * sets up the sound names first, as BuildGame looks its clips up by them, and then registers one
 * builder for the game and one for a bill. BuildGame puts all parts under one root and fills in
 * the controller's references on the way, while bills are made later by the controller. Parts are
 * layered by offsets from Order and by depth, where a more negative value is nearer, so a new part
 * has to fit both.
 */
using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.Bonuses.Frenzy;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Frenzy3D;

/// <summary>
/// The cabinet's money catch drawn in code, registered under bare names: the game "MoneyCatch3D"
/// (instructions with their play button, the counters, the end screen with its shining title) and
/// its bill "MoneyCatch3DBill". A machine's stage bundle brings it as its "MoneyCatch" template
/// with a child placing "MoneyCatch3D". Its sounds are built-in synthesized clips under their own names.
/// </summary>
public static partial class MoneyCatch3DTemplates
{
    public const string TEMPLATE = "MoneyCatch3D";
    /// <summary>
    /// BuildGame sets no bill original on the controller, so AddBills looks the bill up under this
    /// name; without the registration no bills appear.
    /// </summary>
    public const string BILL_TEMPLATE = "MoneyCatch3DBill";

    public const string PICK_SOUND = "moneycatch3d_pick";
    public const string LOOP_SOUND = "moneycatch3d_fan_loop";
    public const string NICE_JOB_SOUND = "moneycatch3d_nice_job";
    public const string HIT_SOUND = "moneycatch3d_title_hit";

    /// <summary>
    /// The base of the draw order, with these offsets: stage 0 to 5, bills 20, banner 40 to 43,
    /// catch burst 60, counters 70 to 72, value popup 80, instructions 90 to 95 and end screen 100
    /// to 104.
    /// </summary>
    private const int Order = 800;

    /// <summary>The depth of the counters and screens, in front of every bill.</summary>
    private const float FrontZ = -20f;

    /// <summary>Registers the game, its bill and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);
        BuiltInSounds.Alias(library, PICK_SOUND, "coin");
        BuiltInSounds.Alias(library, LOOP_SOUND, "reel_spin_loop");
        BuiltInSounds.Alias(library, NICE_JOB_SOUND, "win_big");
        BuiltInSounds.Alias(library, HIT_SOUND, "chime_big");
        engine.Templates.Register(TEMPLATE, () => BuildGame(engine, library));
        engine.Templates.Register(BILL_TEMPLATE, () => BuildBill(engine));
    }

    private static SceneObject BuildGame(Engine engine, SoundLibrary library)
    {
        // The sprites must exist before the parts that name them. BuildBill asks for them as well,
        // which costs little because sprites already baked are skipped.
        MoneyCatch3DArt.Bake(engine);
        var root = new SceneObject(TEMPLATE) { SortingOrder = Order };
        root.Add(new Screen());
        Stage(root);
        FrenzyBonusTemplates.Walls(root);
        // The bills get a parent of their own at the root's centre; the controller's catch area
        // and bill depths are measured in it.
        var bills = new SceneObject("Bills", root) { SortingOrder = Order + 20 };

        var game = new MoneyCatch3DController
        {
            m_BillArea = bills,
            m_MoneyPickEffect = library.Get(PICK_SOUND),
            BackgroundSoundEffect = library.Get(LOOP_SOUND),
            m_MoneyCatchBonusEndedNiceJobSoundEffect = library.Get(NICE_JOB_SOUND),
            m_NiceJobScaleInHitSound = library.Get(HIT_SOUND),
        };
        Banner(root);
        game.m_RemainingCatchesText = Counter(root, "CatchesLeft", "CATCHES LEFT", new Vector3(-690f, 440f, FrontZ));
        game.m_ScoreText = Counter(root, "Tally", "TOTAL WIN", new Vector3(690f, 440f, FrontZ));
        game.m_Points = PointsPopup(root);
        game.m_Particles = CatchBurst(root);
        Instructions(root, game);
        EndScreen(root, game);
        // Added last, when the screen component is on the root and all references are set, because
        // the controller's OnCreated looks up the screen, hides the end screen and hooks the play
        // button.
        root.Add(game);
        return root;
    }

    private static void Stage(SceneObject root)
    {
        var back = SceneArt.Shape(root, "Backdrop", ShapeKind.Rectangle, new Vector2(2200f, 1300f), SceneArt.Hex("#1e1b4b"), Vector3.Zero, Order);
        back.GradientBottom = SceneArt.Hex("#05030f");
        // This is the kind of box a bill is touched by, not the 2D kind its body collides with, so
        // it does not get in the way of flying bills.
        back.Object.Add(new BoxCollider { Size = new Vector2(2200f, 1300f) });
        SceneArt.Feathered(root, "SpotLight", ShapeKind.Ellipse, new Vector2(1500f, 1100f), SceneArt.Hex("#fde68a").WithAlpha(0.16f), new Vector3(0f, 40f, 0f), Order + 1, 380f);
        for (var i = 0; i < 7; i++)
        {
            var beam = SceneArt.Feathered(root, "Beam" + i, ShapeKind.Rectangle, new Vector2(120f, 1400f), SceneArt.Hex("#fef3c7").WithAlpha(0.05f), new Vector3(-540f + (i * 180f), 60f, 0f), Order + 1, 50f);
            // The seven beams stand 180 apart from -540 to 540 and turn by 9 degrees a step, from
            // -27 to 27, so the middle one is upright at 0.
            beam.Object.LocalEulerAngles = new Vector3(0f, 0f, (i - 3) * 9f);
        }

        for (var i = 0; i < 36; i++)
        {
            // Remainders scatter the signs without random numbers, so the backdrop looks the same
            // in every build. Sign 4 gets x = -940 + 604 = -336, y = -480 + (1052 % 900) = -328
            // and size 40 + 14 = 54.
            var x = -940f + ((i * 151) % 1880);
            var y = -480f + ((i * 263) % 900);
            SceneArt.Label(root, "Sign" + i, "$", 40f + ((i % 3) * 14f), SceneArt.Hex("#a5b4fc").WithAlpha(0.08f), new Vector3(x, y, 0f), Order + 1);
        }

        Fan(root);
    }

    /// <summary>
    /// A picture alone: the push on the bills comes from the controller's physics step, so moving
    /// or resizing the fan here does not change how they fly.
    /// </summary>
    private static void Fan(SceneObject root)
    {
        var fan = new SceneObject("Fan", root) { SortingOrder = Order + 2, LocalPosition = new Vector3(0f, -470f, 0f) };
        SceneArt.Feathered(fan, "Draft", ShapeKind.Ellipse, new Vector2(900f, 420f), SceneArt.Hex("#bae6fd").WithAlpha(0.12f), new Vector3(0f, 220f, 0f), Order + 2, 160f);
        SceneArt.Rounded(fan, "Housing", new Vector2(760f, 150f), 40f, SceneArt.Hex("#cbd5e1"), SceneArt.Hex("#334155"), Vector3.Zero, Order + 3);
        SceneArt.Rounded(fan, "Grille", new Vector2(720f, 110f), 30f, SceneArt.Hex("#0f172a"), SceneArt.Hex("#1e293b"), Vector3.Zero, Order + 4);
        for (var i = 0; i < 15; i++)
        {
            // Fifteen slats 46 apart run from -322 to 322, which keeps them inside the grille's
            // half width of 360.
            SceneArt.Shape(fan, "Slat" + i, ShapeKind.RoundedRectangle, new Vector2(16f, 90f), SceneArt.Hex("#64748b"), new Vector3(-322f + (i * 46f), 0f, 0f), Order + 5).CornerRadius = 8f;
        }
    }

    private static void Banner(SceneObject root)
    {
        var at = new Vector3(0f, 440f, FrontZ);
        // The rim is 24 larger than the plate each way and lies under it, so 12 units of gold show
        // all round. Its half width of 390 stays clear of the counters, whose inner edges are at
        // 520.
        SceneArt.Rounded(root, "TitleRim", new Vector2(780f, 124f), 44f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), at, Order + 40);
        SceneArt.Rounded(root, "TitlePlate", new Vector2(756f, 100f), 36f, SceneArt.Hex("#16a34a"), SceneArt.Hex("#052e16"), at, Order + 41);
        SceneArt.Shine(root, new Vector2(620f, 16f), at + new Vector3(0f, 28f, 0f), Order + 42, 0.45f, 0f);
        var title = SceneArt.Glyph(root, "Title", "MONEY CATCH!", 72f, SceneArt.Hex("#fef08a"), at + new Vector3(0f, -4f, 0f), Order + 43);
        title.OutlineWidth = 5f;
        title.OutlineColor = SceneArt.Hex("#14532d");
    }

    /// <summary>
    /// Builds a framed box with a caption and returns the number's label, which the controller
    /// keeps and writes to. The parts are placed relative to the container, so moving the container
    /// moves the whole counter.
    /// </summary>
    private static TextLabel Counter(SceneObject root, string name, string caption, Vector3 at)
    {
        var container = new SceneObject(name, root) { SortingOrder = Order + 70, LocalPosition = at };
        SceneArt.Rounded(container, "Rim", new Vector2(340f, 132f), 38f, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Vector3.Zero, Order + 70);
        SceneArt.Rounded(container, "Face", new Vector2(318f, 110f), 30f, SceneArt.Hex("#312e81"), SceneArt.Hex("#0b0a24"), Vector3.Zero, Order + 71);
        SceneArt.Label(container, "Caption", caption, 24f, SceneArt.Hex("#c7d2fe"), new Vector3(0f, 32f, 0f), Order + 72);
        var number = SceneArt.Label(container, "Number", "0", 56f, SceneArt.Hex("#fde047"), new Vector3(0f, -14f, 0f), Order + 72);
        number.OutlineWidth = 4f;
        number.OutlineColor = SceneArt.Hex("#78350f");
        return number;
    }

    private static SceneObject PointsPopup(SceneObject root)
    {
        var popup = new SceneObject("PointsPopup", root) { SortingOrder = Order + 80 };
        var text = SceneArt.Label(popup, "Points", "0", 64f, SceneArt.Hex("#fde047"), Vector3.Zero, Order + 80);
        text.OutlineWidth = 5f;
        text.OutlineColor = SceneArt.Hex("#14532d");
        popup.Add(new PointsTween { m_Points = text });
        // This is the original that ShowPopup copies for each catch. It stays inactive so that it
        // is neither seen nor flown itself, and each copy is switched on.
        popup.SetActive(false);
        return popup;
    }

    private static SceneObject CatchBurst(SceneObject root)
    {
        var burst = new SceneObject("CatchBurst", root) { SortingOrder = Order + 60 };
        // With no steady emission, all 26 particles come at once when a copy is switched on,
        // within the limit of 30. The longest lives 0.7 s, after which the controller's
        // DestroyWhenDead setting removes the system.
        burst.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = true,
            EmissionRate = 0f,
            BurstOnPlay = 26,
            MaxParticles = 30,
            Lifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(180f, 460f),
            StartSize = new FloatRange(10f, 26f),
            StartColor = new ColorRange(SceneArt.Hex("#fef08a"), SceneArt.Hex("#4ade80")),
        });
        burst.SetActive(false);
        return burst;
    }

    private static void Instructions(SceneObject root, MoneyCatch3DController game)
    {
        // Five units nearer than the counters, so the panel covers them until the play button is
        // pressed and the controller destroys it.
        var panel = new SceneObject("InstructionsScreen", root) { SortingOrder = Order + 90, LocalPosition = new Vector3(0f, -30f, FrontZ - 5f) };
        // The offset of 30 cancels the panel's own -30, so the dimming is centred on the stage.
        SceneArt.Shape(panel, "Dim", ShapeKind.Rectangle, new Vector2(2200f, 1300f), Color.Black.WithAlpha(0.55f), new Vector3(0f, 30f, 0f), Order + 90);
        SceneArt.GoldPanel(panel, new Vector2(900f, 560f), SceneArt.Hex("#3730a3"), Vector3.Zero, SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Order + 91);
        var head = SceneArt.Glyph(panel, "Heading", "CATCH THE CASH!", 76f, SceneArt.Hex("#fde047"), new Vector3(0f, 190f, 0f), Order + 94);
        head.OutlineWidth = 5f;
        head.OutlineColor = SceneArt.Hex("#78350f");
        SceneArt.Label(panel, "Line1", "The fan blows bills all over the stage.", 34f, Color.White, new Vector3(0f, 90f, 0f), Order + 94);
        SceneArt.Label(panel, "Line2", "Tap a flying bill to grab its prize!", 34f, Color.White, new Vector3(0f, 40f, 0f), Order + 94);
        for (var i = 0; i < 3; i++)
        {
            var icon = new SceneObject("Icon" + i, panel) { SortingOrder = Order + 94, LocalPosition = new Vector3(-170f + (i * 170f), -60f, 0f) };
            icon.Add(new SpriteView { Sprite = MoneyCatch3DArt.BILL, Size = MoneyCatch3DArt.BillSize * 0.7f });
            // The three bills are fanned out, turned by 14, 0 and -14 degrees from left to right.
            icon.LocalEulerAngles = new Vector3(0f, 0f, (i - 1) * -14f);
        }

        game.m_PlayButton = SceneArt.PillButton(panel, "PlayButton", "PLAY", new Vector2(300f, 104f), new Vector3(0f, -200f, 0f), SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#9a5a06"), Order + 95);
        game.InstructionsScreen = panel;
    }

    private static void EndScreen(SceneObject root, MoneyCatch3DController game)
    {
        var end = new SceneObject("EndScreen", root) { SortingOrder = Order + 100, LocalPosition = new Vector3(0f, 0f, FrontZ - 8f) };
        // Made fully black here; the controller clears its opacity and the title's in OnCreated
        // and later fades the layer to 0.6, so the ending starts from nothing.
        var dark = SceneArt.Shape(end, "DarkLayer", ShapeKind.Rectangle, new Vector2(2200f, 1300f), Color.Black, Vector3.Zero, Order + 100);
        var titleObject = new SceneObject("NiceJobTitle", end) { SortingOrder = Order + 104, LocalPosition = new Vector3(0f, 40f, 0f) };
        var title = titleObject.Add(new SpriteView { Sprite = MoneyCatch3DArt.NICE_JOB, Size = MoneyCatch3DArt.TitleSize });
        // The controller sweeps the shine by writing an offset to this material, so the shader
        // that reads it has to be set here.
        title.Material.Shader = Shaders.Shine;
        var glowObject = new SceneObject("NiceJobGlow", end) { SortingOrder = Order + 102, LocalPosition = new Vector3(0f, 40f, 0f) };
        // Does not play by itself: the controller starts it when the title lands. Its order lies
        // between the dark layer and the title, so the sparks fly out from behind the letters.
        var glow = glowObject.Add(new ParticleSystem
        {
            Looping = false,
            PlayOnStart = false,
            EmissionRate = 0f,
            BurstOnPlay = 70,
            MaxParticles = 80,
            Lifetime = new FloatRange(0.6f, 1.6f),
            StartSpeed = new FloatRange(160f, 620f),
            StartSize = new FloatRange(12f, 34f),
            StartColor = new ColorRange(SceneArt.Hex("#fef9c3"), SceneArt.Hex("#f59e0b")),
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(700f, 160f),
        });
        game.EndScreen = end;
        game.DarkLayer = dark;
        game.NiceJobTitle = title;
        game.m_NiceJobGlowParticle = glow;
    }

    private static SceneObject BuildBill(Engine engine)
    {
        MoneyCatch3DArt.Bake(engine);
        // All bills share one order, so their depth decides which is in front. The controller sets
        // it to -3 less the scale: a bill at scale 1 stands at -4, before one at 0.55, which
        // stands at -3.55.
        var bill = new SceneObject(BILL_TEMPLATE) { SortingOrder = Order + 20 };
        bill.Add(new SpriteView { Sprite = MoneyCatch3DArt.BILL, Size = MoneyCatch3DArt.BillSize });
        bill.Add(new BoxCollider { Size = MoneyCatch3DArt.BillSize });
        // The drift component writes the bill's scale every frame, so a press effect on the scale
        // would clash with it.
        bill.Add(new UiButton { PressScaleEnabled = false });
        bill.Add(new RigidBody2D { Mass = 1f, LinearDrag = 2.5f, AngularDrag = 2f, GravityScale = 0.15f });
        // The body box is 160 by 80 against a touch box of 200 by 100, so bills overlap a little
        // before they bump, while the whole bill can be touched.
        bill.Add(new BoxCollider2D { Size = MoneyCatch3DArt.BillSize * 0.8f, Friction = 0.2f, Bounciness = 0.3f });
        bill.Add(new MoneyCatch3DBillDrift());
        return bill;
    }
}
