/*
 * Builds the pay wheel's scene in code and registers it, with its three sounds, as the template
 * that the reward-from-symbol displayer looks up for one machine. Register stores a factory, and
 * each run of it makes a root holding a hidden wheel screen and the PayWheelAnimator that later
 * copies that screen. Within the screen, the still parts (rim, bulbs, hub, pointer) hang on one
 * object and the turning parts on a child of it, so a spin moves the slices under a fixed pointer.
 * Only the first slice is drawn here; PayWheelDisplay.init copies it for the other rewards.
 */
using Frelvik.Game.Features.Respins.RewardFromSymbol;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.BoardGames.PayWheel;

/// <summary>
/// The musketeers machine's built-in "RewardFromSymbolSideExperienceAnimator": a royal pay wheel in
/// gold and lapis under a darkened court, its slices red with gold coins for coin rewards and blue
/// with a fleur-de-lis for free spins, a golden fleur pointer at the top and a crest in the hub.
/// </summary>
public static class PayWheelTemplates
{
    /// <summary>The machine whose content holds the pay wheel.</summary>
    public const string MUSKETEERS_TAG = "fv_musketeers";

    /// <summary>
    /// Register files the three clips under these names and Wheel looks them up again by the same
    /// names. Wheel ignores the result of the lookup, so a name missing from the library gives a
    /// silent wheel and no error.
    /// </summary>
    public const string SPIN_SOUND = "paywheel_spin_sound";
    public const string STOP_SOUND = "paywheel_stop_sound";
    public const string MUSIC = "paywheel_music";

    /// <summary>
    /// Radius of the wheel's face. The rim, slices, pointer, title and coin burst scale or shift
    /// with it, while the hub, the bulbs' size and the dividers' inner end are fixed numbers that
    /// need their own change.
    /// </summary>
    public const float RADIUS = 330f;

    /// <summary>
    /// Base of the screen's draw order; parts add 0 (the shade) to 40 (the coins), so a new part
    /// needs an offset between those of the parts it should cover and those that should cover it.
    /// </summary>
    private const int Order = 600;

    /// <summary>Registers the pay wheel for the musketeers machine and its sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The factory below captures this library, so the clips are looked up when a wheel is
        // built, by which time the aliases exist.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        BuiltInSounds.Alias(library, SPIN_SOUND, SoundKeys.ReelSpinLoop);
        BuiltInSounds.Alias(library, STOP_SOUND, SoundKeys.WinBig);
        BuiltInSounds.Alias(library, MUSIC, SoundKeys.ChimeBig);
        engine.Templates.Register(RewardFromSymbolSideExperienceDisplayer.TEMPLATE, () => Build(library), MUSKETEERS_TAG);
    }

    private static SceneObject Build(SoundLibrary library)
    {
        // A smaller z is nearer the viewer here, as in PayWheelAnimator.MarkSymbols, so -40 brings
        // the whole wheel forward.
        var root = new SceneObject(RewardFromSymbolSideExperienceDisplayer.TEMPLATE) { LocalPosition = new Vector3(0f, 0f, -40f) };
        var wheel = Wheel(root, library);
        // This wheel is only the pattern and stays hidden; PayWheelAnimator.Play instantiates it
        // and activates the copy, which DestroyWheel later removes, so the pattern can serve
        // again.
        wheel.SetActive(false);
        root.Add(new PayWheelAnimator { payWheel = wheel });
        return root;
    }

    /// <summary>The wheel screen alone, open, for a test scene.</summary>
    public static PayWheelAnimationController BuildWheel(SceneObject parent, SoundLibrary? library = null) =>
        Wheel(parent, library).Get<PayWheelAnimationController>()!;

    private static SceneObject Wheel(SceneObject parent, SoundLibrary? library)
    {
        var screen = new SceneObject("PayWheel", parent);
        SceneArt.Shape(screen, "Shade", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#050814").WithAlpha(0.78f), new Vector3(0f, 0f, 2f), Order);
        SceneArt.Feathered(screen, "Halo", ShapeKind.Ellipse, new Vector2(1250f, 1250f), SceneArt.Hex("#ffc940").WithAlpha(0.28f), new Vector3(0f, -20f, 1f), Order + 1, 240f);
        SceneArt.Rays(screen, 18, 760f, 60f, 10f, SceneArt.Hex("#ffe082"), 0.12f, 0.25f, Order + 2);
        var body = new SceneObject("WheelBody", screen) { LocalPosition = new Vector3(0f, -30f, 0f) };
        SceneArt.Feathered(body, "Shadow", ShapeKind.Ellipse, new Vector2(RADIUS * 2.25f, RADIUS * 2.25f), Color.Black.WithAlpha(0.6f), new Vector3(10f, -22f, 0f), Order + 3, 30f);
        SceneArt.Ball(body, "Rim", new Vector2(RADIUS * 2.2f, RADIUS * 2.2f), SceneArt.Hex("#ffe9a0"), SceneArt.Hex("#8a5a00"), Vector3.Zero, Order + 4);
        SceneArt.Shape(body, "Groove", ShapeKind.Ellipse, new Vector2(RADIUS * 2.06f, RADIUS * 2.06f), SceneArt.Hex("#3b2400"), Vector3.Zero, Order + 5);
        for (var i = 0; i < 24; i++)
        {
            // At 1.065 radii (about 351) the bulbs sit midway on the rim's visible ring, between
            // the groove's edge at 1.03 (about 340) and the rim's at 1.1 (363). The 24 steps of
            // 15° close the circle.
            var at = FromTop(i * 15f) * (RADIUS * 1.065f);
            SceneArt.Feathered(body, "BulbGlow" + i, ShapeKind.Ellipse, new Vector2(34f, 34f), SceneArt.Hex(i % 2 == 0 ? "#fff3b0" : "#ffb300").WithAlpha(0.8f), new Vector3(at, 0f), Order + 6, 10f);
            SceneArt.Ball(body, "Bulb" + i, new Vector2(16f, 16f), SceneArt.Hex("#fffde7"), SceneArt.Hex("#ffa000"), new Vector3(at, 0f), Order + 7);
        }

        // PayWheelDisplay rotates the object it sits on, so whatever must turn belongs under this
        // one. It shares the body's origin, which keeps the turn centred on the hub.
        var display = new SceneObject("WheelDisplay", body);
        SceneArt.Shape(display, "Face", ShapeKind.Ellipse, new Vector2(RADIUS * 2f, RADIUS * 2f), SceneArt.Hex("#1a1030"), Vector3.Zero, Order + 8);
        var slice = Slice(display);
        for (var i = 0; i < PayWheelDisplay.MOST_SLICES; i++)
        {
            // Slices are centred on multiples of 30°, so their borders lie half a slice further:
            // 15° for i = 0, 45° for i = 1, up to 345° for i = 11.
            var edge = FromTop((i * PayWheelDisplay.SLICE_DEGREES) + (PayWheelDisplay.SLICE_DEGREES / 2f));
            SceneArt.Line(display, "Divider" + i, edge * 96f, edge * (RADIUS - 4f), 8f, SceneArt.Hex("#ffd54f"), Order + 14);
            SceneArt.Ball(display, "Stud" + i, new Vector2(20f, 20f), SceneArt.Hex("#fffde7"), SceneArt.Hex("#c98a12"), new Vector3(edge * (RADIUS - 20f), 0f), Order + 15);
        }

        SceneArt.Feathered(display, "Vignette", ShapeKind.Ellipse, new Vector2(RADIUS, RADIUS), Color.Black.WithAlpha(0.25f), Vector3.Zero, Order + 16, 90f);
        // Hub and pointer go on the body, not the display, and so stand still. Slice k starts 30°
        // × k anticlockwise of the pointer, and SpinWheel turns back by that much: slice 3 starts
        // at 90° and needs -90° besides the whole turns.
        Hub(body);
        Pointer(body);
        SceneArt.Glyph(screen, "Title", "ROYAL PAY WHEEL", 78f, SceneArt.Hex("#ffd54f"), new Vector3(0f, RADIUS + 105f, 0f), Order + 30);
        var coins = Coins(screen);
        // With no library the calls below are skipped and assign nothing, so these nulls are what
        // the components receive.
        SoundClip? spin = null, stop = null, music = null;
        library?.TryGet(SPIN_SOUND, out spin);
        library?.TryGet(STOP_SOUND, out stop);
        library?.TryGet(MUSIC, out music);
        var wheelDisplay = display.Add(new PayWheelDisplay { m_Slice = slice, m_SpinSound = spin, m_StopSoundEffect = stop, m_CoinsParticle = coins });
        // The controller sits on the screen itself because DestroyWheel destroys the controller's
        // own object, which takes the shade, the wheel and any coin burst with it.
        screen.Add(new PayWheelAnimationController { payWheelDisplay = wheelDisplay, m_BackgroundMusic = music });
        return screen;
    }

    // Slice 0, centred on the top: a red coin face and a blue free-spins face, one shown at a time.
    private static PayWheelSlice Slice(SceneObject display)
    {
        // The slice's origin is the wheel's centre and its parts are set out upward from there, so
        // PayWheelDisplay.init can place a copy by rotation alone.
        var slice = new SceneObject("Slice0", display);
        var coin = new SceneObject("CoinFace", slice);
        // PayWheelSlice.init finds the shape that glows by its type, not by the name Body, so
        // putting other shapes ahead of this one can change what glows.
        Wedge(coin, "Body", SceneArt.Hex("#c62828"), Order + 9);
        Wedge(coin, "Lit", SceneArt.Hex("#ef5350"), Order + 10, 0.9f, 0.16f);
        Amount(coin, SceneArt.Hex("#fff8e1"));
        SceneArt.Ball(coin, "Coin", new Vector2(50f, 50f), SceneArt.Hex("#fff59d"), SceneArt.Hex("#f9a825"), new Vector3(0f, RADIUS * 0.45f, 0f), Order + 11);
        SceneArt.Outline(coin, "CoinRing", ShapeKind.Ellipse, new Vector2(34f, 34f), 3f, SceneArt.Hex("#c77800"), new Vector3(0f, RADIUS * 0.45f, 0f), Order + 12);
        SceneArt.Ball(coin, "CoinBack", new Vector2(40f, 40f), SceneArt.Hex("#ffee58"), SceneArt.Hex("#f57f17"), new Vector3(-14f, RADIUS * 0.45f - 12f, 0f), Order + 10);
        var free = new SceneObject("FreeSpinsFace", slice);
        Wedge(free, "Body", SceneArt.Hex("#1565c0"), Order + 9);
        Wedge(free, "Lit", SceneArt.Hex("#42a5f5"), Order + 10, 0.9f, 0.16f);
        // This face holds three text labels and PayWheelSlice.init looks for one by type, so keep
        // the amount ahead of FREE and SPINS; if another label were found, the number would
        // replace that word.
        Amount(free, SceneArt.Hex("#ffffff"));
        SceneArt.Label(free, "Spins", "FREE", 22f, SceneArt.Hex("#ffe082"), new Vector3(0f, RADIUS * 0.5f, 0f), Order + 12);
        SceneArt.Label(free, "Spins2", "SPINS", 22f, SceneArt.Hex("#ffe082"), new Vector3(0f, RADIUS * 0.42f, 0f), Order + 12);
        free.SetActive(false);
        return slice.Add(new PayWheelSlice { m_CoinFace = coin, m_FreeSpinsFace = free });
    }

    /// <summary>
    /// The "0" is shown only until PayWheelSlice.init writes the reward's amount.
    /// </summary>
    private static void Amount(SceneObject face, Color color)
    {
        var text = SceneArt.Label(face, "Amount", "0", 40f, color, new Vector3(0f, RADIUS * 0.72f, 0f), Order + 13);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#2b0d00");
    }

    // A thick arc across the slice's 30°, from the hub out to the rim.
    private static void Wedge(SceneObject parent, string name, Color color, int order, float at = 0.6f, float width = 0.8f)
    {
        // Angles run from 74.6° to 105.4°, with 90° at the top; the extra 0.4° at each end makes
        // neighbours overlap so that no seam shows. A stroke covers half its width either side of
        // its radius: the default 0.6 and 0.8 give 66 to 330, and the hub hides the inner end.
        var half = PayWheelDisplay.SLICE_DEGREES / 2f;
        var radius = RADIUS * at;
        var wedge = SceneArt.Stroke(parent, name, SceneArt.Arc(Vector2.Zero, new Vector2(radius, radius), 90f - half - 0.4f, 90f + half + 0.4f, 10), RADIUS * width, color, order);
        // A cap reaching past the arc's ends would spill into the neighbouring slices, by as much
        // as 132 for the body.
        wedge.Cap = LineCap.Butt;
    }

    private static void Hub(SceneObject body)
    {
        SceneArt.Ball(body, "HubRim", new Vector2(200f, 200f), SceneArt.Hex("#ffe9a0"), SceneArt.Hex("#8a5a00"), new Vector3(0f, 0f, -1f), Order + 20);
        SceneArt.Ball(body, "Hub", new Vector2(160f, 160f), SceneArt.Hex("#3949ab"), SceneArt.Hex("#0d1440"), new Vector3(0f, 0f, -1f), Order + 21);
        Fleur(body, "HubFleur", new Vector2(0f, 0f), 1f, SceneArt.Hex("#ffd54f"), Order + 22);
    }

    // The golden fleur-de-lis pointer over the top of the rim.
    private static void Pointer(SceneObject body)
    {
        // The origin is at 360 above the centre and the tip's point 70 below it, at 290, so the
        // pointer reaches over the edge of the face at 330.
        var pointer = new SceneObject("Pointer", body) { LocalPosition = new Vector3(0f, RADIUS + 30f, -2f) };
        SceneArt.Feathered(pointer, "Glow", ShapeKind.Ellipse, new Vector2(160f, 160f), SceneArt.Hex("#fff176").WithAlpha(0.5f), Vector3.Zero, Order + 23, 40f);
        SceneArt.Stroke(pointer, "Tip", [new Vector2(-34f, 10f), new Vector2(0f, -70f), new Vector2(34f, 10f)], 26f, SceneArt.Hex("#ffb300"), Order + 24);
        SceneArt.Stroke(pointer, "TipLight", [new Vector2(-18f, 4f), new Vector2(0f, -48f), new Vector2(18f, 4f)], 10f, SceneArt.Hex("#fff59d"), Order + 25);
        Fleur(pointer, "Fleur", new Vector2(0f, 36f), 1.1f, SceneArt.Hex("#ffd54f"), Order + 25);
    }

    private static void Fleur(SceneObject parent, string name, Vector2 at, float scale, Color gold, int order)
    {
        var fleur = new SceneObject(name, parent) { LocalPosition = new Vector3(at, 0f), LocalScale = new Vector3(scale, scale, 1f) };
        var dark = SceneArt.Darker(gold, 0.45f);
        SceneArt.Stroke(fleur, "Petal", [new Vector2(0f, -30f), new Vector2(-14f, 6f), new Vector2(0f, 44f), new Vector2(14f, 6f), new Vector2(0f, -30f)], 14f, gold, order);
        // The two side petals mirror each other: reflecting 0° to 200° across the vertical gives
        // 180° to -20°, so change both arcs together.
        SceneArt.Stroke(fleur, "Left", SceneArt.Arc(new Vector2(-24f, 8f), new Vector2(20f, 24f), 0f, 200f, 12), 10f, gold, order);
        SceneArt.Stroke(fleur, "Right", SceneArt.Arc(new Vector2(24f, 8f), new Vector2(20f, 24f), -20f, 180f, 12), 10f, gold, order);
        SceneArt.Shape(fleur, "Band", ShapeKind.RoundedRectangle, new Vector2(52f, 12f), dark, new Vector3(0f, -12f, 0f), order + 1);
        SceneArt.Stroke(fleur, "Foot", [new Vector2(-10f, -20f), new Vector2(0f, -40f), new Vector2(10f, -20f)], 8f, gold, order);
    }

    // A burst of gold coins that rises and falls away on its own.
    private static SceneObject Coins(SceneObject screen)
    {
        var coins = new SceneObject("CoinsBurst", screen) { LocalPosition = new Vector3(0f, 40f, 0f) };
        for (var i = 0; i < 14; i++)
        {
            // Fourteen even steps of about 25.7°, with the distance cycling through 0.75, 0.95 and
            // 1.15 radii so the coins look scattered.
            var at = FromTop(i * (360f / 14f)) * (RADIUS * (0.75f + ((i % 3) * 0.2f)));
            SceneArt.Ball(coins, "Coin" + i, new Vector2(46f, 46f), SceneArt.Hex("#fff59d"), SceneArt.Hex("#f57f17"), new Vector3(at, 0f), Order + 40);
        }

        // Hidden as a pattern; PayWheelDisplay.playWinAnimation activates a copy of it, for coin
        // rewards only.
        coins.SetActive(false);
        return coins;
    }

    /// <summary>
    /// Unit vector for an angle counted anticlockwise from the top: 0° gives (0, 1) and 90° gives
    /// (-1, 0). PayWheelDisplay.init adds its slice angles in the same direction, which keeps
    /// dividers and slices aligned.
    /// </summary>
    private static Vector2 FromTop(float degrees)
    {
        var r = float.DegreesToRadians(degrees + 90f);
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }
}
