/*
 * Draws the machine's pieces from shapes, glyphs and particle systems, and connects them to a
 * SpartaDisplayer. Register hands the builder methods to the engine's template registry under one
 * tag, and Wire later reads the templates back by the same names and tag, so Register has to run
 * before Wire. Wire also looks up the displayer's live parts by path inside a challenge piece,
 * which ties it to the child names that the Challenge method gives. BuildDisplayer does the whole
 * job for a bare machine object: it gets a challenge piece, wires a new displayer to it and adds
 * that displayer to the machine.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Themes.Sparta;

/// <summary>
/// The Spartan machine's pieces drawn in code, under its tag: the bronze glare, the sticky shield
/// wild, the spear arrows over the reels, the challenge bar with its clock, its sparks and bursts,
/// and the laurelled challenge win screen; the sounds are aliases of synthesized clips. The
/// machine's stage puts the <see cref="SpartaDisplayer"/> on the machine object and wires it to
/// these.
/// </summary>
public static partial class SpartaTemplates
{
    /// <summary>
    /// Registration and lookup both pass this tag, so a template registered under another tag would
    /// not be the one Wire asks for.
    /// </summary>
    public const string TAG = "fv_sparta";

    /// <summary>
    /// Each of these names is both the template's key in the registry and the name of the root
    /// object its builder makes.
    /// </summary>
    public const string GLARE = "SpartaGlare";
    public const string STICKY_WILD = "SpartaStickyWild";
    public const string ARROWS = "SpartaArrows";
    public const string SPARK = "SpartaSpark";
    public const string BURST = "SpartaBurst";
    public const string BAR_RESET = "SpartaBarReset";
    public const string WIN_SCREEN = "SpartaChallengeWinScreen";
    public const string CHALLENGE = "SpartaChallenge";

    /// <summary>
    /// These keys are aliases: Sounds maps each one to an existing clip, and Wire hands the same
    /// keys to the displayer. A new sound needs a change in both places.
    /// </summary>
    public const string COLLECT_SOUND = "sparta_collect_sound";
    public const string BAR_COMPLETE_SOUND = "sparta_bar_complete_sound";
    public const string ANNOUNCER_SOUND = "sparta_announcer_sound";
    public const string BAR_EMPTY_SOUND = "sparta_bar_empty_sound";
    public const string STICKY_SOUND = "sparta_sticky_sound";
    public const string ARROW_SOUND = "sparta_arrow_sound";

    /// <summary>A reel cell's size on the 5×3 window.</summary>
    public const float CELL = 224f;

    /// <summary>
    /// Base sorting order that the pieces are stacked from: the bar starts at 70, the glare is at
    /// 90, the shield wild runs from 100 to 107, the arrows from 109 to 111, and the sparks and
    /// bursts from 130 to 132. Changing it shifts them together and keeps their order among
    /// themselves, but the win screen has its own base.
    /// </summary>
    private const int Order = 70;

    internal static readonly Color Bronze = SceneArt.Hex("#d08a3a");
    internal static readonly Color BronzeDeep = SceneArt.Hex("#6b3a10");
    internal static readonly Color Crimson = SceneArt.Hex("#b3121f");
    internal static readonly Color CrimsonDeep = SceneArt.Hex("#4a0509");
    internal static readonly Color Gold = SceneArt.Hex("#ffd45a");
    internal static readonly Color Parchment = SceneArt.Hex("#fff1cf");
    internal static readonly Color Night = SceneArt.Hex("#1a0d06");

    /// <summary>
    /// Pairs of the machine's own key and the shared clip it stands for. A different clip can be
    /// chosen here without touching the displayer, which knows only the keys.
    /// </summary>
    private static readonly (string Key, string Source)[] Sounds =
    [
        (COLLECT_SOUND, SoundKeys.ChimeSmall),
        (BAR_COMPLETE_SOUND, SoundKeys.WinBig),
        (ANNOUNCER_SOUND, SoundKeys.LevelUp),
        (BAR_EMPTY_SOUND, SoundKeys.CascadePuff),
        (STICKY_SOUND, SoundKeys.ChimeBig),
        (ARROW_SOUND, SoundKeys.Coin),
    ];

    /// <summary>Registers the pieces and sounds under the machine's tag; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The aliases go into the clip store of this engine's audio service, so they are set up
        // per engine, like the templates below.
        ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(GLARE, Glare, TAG);
        engine.Templates.Register(STICKY_WILD, StickyWild, TAG);
        engine.Templates.Register(ARROWS, Arrows, TAG);
        engine.Templates.Register(SPARK, Spark, TAG);
        // Burst takes parameters, so lambdas supply them: the same builder gives a gold burst of
        // 36 particles here and a bronze one of 60 for the bar reset.
        engine.Templates.Register(BURST, () => Burst(BURST, 36, Gold), TAG);
        engine.Templates.Register(BAR_RESET, () => Burst(BAR_RESET, 60, Bronze), TAG);
        engine.Templates.Register(WIN_SCREEN, WinScreen, TAG);
        engine.Templates.Register(CHALLENGE, Challenge, TAG);
    }

    /// <summary>
    /// A displayer wired as the machine's stage wires it, with its challenge parts as a child: for
    /// scenes and tests that have no stage bundle.
    /// </summary>
    public static SpartaDisplayer BuildDisplayer(Engine engine, SceneObject machine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(machine);
        // Uses a copy of the registered challenge piece when there is one and otherwise builds it
        // directly. Only this piece has such a fallback: the seven templates that Wire assigns
        // come from the registry alone.
        var parts = engine.Templates.Get(CHALLENGE, TAG) is { } original ? engine.Instantiate(original, machine) : Challenge();
        // A directly built piece has no parent yet, so it is attached here. Passing false keeps
        // its local placement, so BarPosition is measured from the machine.
        parts.SetParent(machine, false);
        var displayer = new SpartaDisplayer();
        // Wiring comes before the displayer is added to the machine, so whatever runs when it is
        // added already finds its parts set.
        Wire(engine, displayer, parts);
        return machine.Add(displayer);
    }

    /// <summary>Sets the displayer's parts from the challenge piece and its templates from the registry.</summary>
    public static void Wire(Engine engine, SpartaDisplayer displayer, SceneObject parts)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(displayer);
        ArgumentNullException.ThrowIfNull(parts);
        // Paths start below the root of the challenge piece and must match the names given in
        // Challenge. A part that isn't found leaves its field null through the null-conditional
        // calls below instead of throwing, so a renamed child shows up only as a missing part.
        SceneObject? Part(string path) => parts.FindByPath(path);
        // These seven fields receive templates to be copied later, while the fields after them
        // point at live objects inside this one challenge piece.
        displayer.m_GlareSpritePrefab = engine.Templates.Get(GLARE, TAG);
        displayer.m_StickyWildPrefab = engine.Templates.Get(STICKY_WILD, TAG);
        displayer.m_ArrowsPrefab = engine.Templates.Get(ARROWS, TAG);
        displayer.m_ParticleToShootPrefab = engine.Templates.Get(SPARK, TAG);
        displayer.m_ParticleExplosionPrefab = engine.Templates.Get(BURST, TAG);
        displayer.m_BarResetParticlesPrefab = engine.Templates.Get(BAR_RESET, TAG);
        displayer.m_WinScreenPrefab = engine.Templates.Get(WIN_SCREEN, TAG);
        displayer.m_ReelDarkenSprite = Part("ReelDarken")?.Get<ShapeView>();
        displayer.m_ChallengeTextObject = Part("Bar/ChallengeText");
        displayer.m_SymbolCollectionSprite = Part("Bar/SymbolIcon")?.Get<SpriteView>();
        displayer.m_SymbolCollectTextTarget1 = Part("Bar/IconTwoDigits");
        displayer.m_SymbolCollectTextTarget2 = Part("Bar/IconThreeDigits");
        displayer.spriteRelocationObject = Part("Bar/IconTimeUp");
        // The ProgressBar sits on the Fill object itself, while the shape it clips is on a child,
        // so this path stops at Fill.
        displayer.m_BarFillSprite = Part("Bar/Fill")?.Get<UI.Widgets.ProgressBar>();
        displayer.barButton = Part("Bar")?.Get<Platform.Ui.UiButton>();
        displayer.tooltip = Part("Bar/Tooltip")?.Get<ShapeView>();
        displayer.tooltipText = Part("Bar/Tooltip/Text")?.Get<TextLabel>();
        displayer.m_ParticleTarget = Part("Bar/ParticleTarget");
        displayer.m_CollectSound = COLLECT_SOUND;
        displayer.m_BarCompleteSound = BAR_COMPLETE_SOUND;
        displayer.m_AnnouncerSound = ANNOUNCER_SOUND;
        displayer.m_BarEmptySound = BAR_EMPTY_SOUND;
        displayer.m_StickySound = STICKY_SOUND;
        displayer.m_ArrowSound = ARROW_SOUND;
    }

    // A bronze flash that swells and fades over the symbol turning wild.
    private static SceneObject Glare()
    {
        // Only the still shape is built here, one soft-edged ellipse as large as a cell; the
        // swelling and fading are left to the code that shows it. Additive blending makes it
        // brighten the symbol underneath instead of covering it.
        var root = new SceneObject(GLARE) { SortingOrder = Order + 20 };
        root.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(CELL, CELL), Color = Gold.WithAlpha(0.95f), Feather = 70f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        return root;
    }

    // The shield wild: a crimson hoplite shield with a bronze rim, the lambda and "WILD" across it.
    private static SceneObject StickyWild()
    {
        // The layers are concentric and sized as fractions of CELL, so they follow a change of
        // cell size: the rim is 0.9 × 224 = 201.6 wide and the face about 170.2, which leaves a
        // rim of roughly 15.7 all round. The font sizes and text offsets are fixed and would have
        // to be adjusted by hand.
        var root = new SceneObject(STICKY_WILD) { SortingOrder = Order + 30 };
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(CELL, CELL), Gold.WithAlpha(0.55f), Vector3.Zero, Order + 30, 40f);
        SceneArt.Ball(root, "Rim", new Vector2(CELL * 0.9f, CELL * 0.9f), Gold, BronzeDeep, Vector3.Zero, Order + 31);
        SceneArt.Ball(root, "Face", new Vector2(CELL * 0.76f, CELL * 0.76f), SceneArt.Hex("#e0313d"), CrimsonDeep, Vector3.Zero, Order + 32);
        SceneArt.Outline(root, "Inner", ShapeKind.Ellipse, new Vector2(CELL * 0.6f, CELL * 0.6f), 5f, Gold.WithAlpha(0.8f), Vector3.Zero, Order + 33);
        // The emblem is a crossed-swords glyph, raised by 18 so that the WILD label fits below it
        // at -58.
        var lambda = SceneArt.Glyph(root, "Swords", "⚔", 96f, Gold, new Vector3(0f, 18f, 0f), Order + 34);
        lambda.OutlineWidth = 5f;
        lambda.OutlineColor = BronzeDeep;
        var wild = SceneArt.Label(root, "Wild", "WILD", 54f, Parchment, new Vector3(0f, -58f, 0f), Order + 36);
        wild.OutlineWidth = 6f;
        wild.OutlineColor = CrimsonDeep;
        SceneArt.Shine(root, new Vector2(CELL * 0.2f, CELL * 0.9f), Vector3.Zero, Order + 37, 0.35f);
        return root;
    }

    // Spears rain diagonally over the reels while the wilds burn in.
    private static SceneObject Arrows()
    {
        var root = new SceneObject(ARROWS) { SortingOrder = Order + 40 };
        for (var i = 0; i < 9; i++)
        {
            // Nine spears stand 140 apart, from -560 at i = 0 to 560 at i = 8, centred on the
            // root. Their heights cycle through 260, 110 and -40 by i % 3, which breaks up the
            // row.
            var x = -560f + (i * 140f);
            var spear = new SceneObject("Spear" + i, root) { LocalPosition = new Vector3(x, 260f - ((i % 3) * 150f), 0f), LocalEulerAngles = new Vector3(0f, 0f, -26f) };
            SceneArt.Shape(spear, "Shaft", ShapeKind.RoundedRectangle, new Vector2(10f, 220f), SceneArt.Hex("#8b5a2b"), Vector3.Zero, Order + 40);
            // The first point is repeated at the end to close the triangle. The head points down
            // the spear's own axis, and its base at -106 overlaps the shaft, which ends at -110,
            // so no gap shows.
            SceneArt.Stroke(spear, "Head", [new Vector2(-16f, -106f), new Vector2(0f, -156f), new Vector2(16f, -106f), new Vector2(-16f, -106f)], 10f, Bronze, Order + 41);
            // The trail is 40 longer than the shaft and raised by 20, so it ends level with the
            // shaft at the head and reaches 40 past it at the tail. It is sorted one below the
            // shaft.
            SceneArt.Feathered(spear, "Trail", ShapeKind.RoundedRectangle, new Vector2(26f, 260f), Gold.WithAlpha(0.3f), new Vector3(0f, 20f, 0f), Order + 39, 12f);
        }

        return root;
    }

    private static SceneObject Spark()
    {
        // A continuous emitter with a bright head. At 120 particles a second living at most 0.5
        // seconds, about 60 are alive at once, well under the cap of 120, so the trail isn't cut
        // short.
        var root = new SceneObject(SPARK) { SortingOrder = Order + 60 };
        root.Add(new ParticleSystem
        {
            MaxParticles = 120,
            EmissionRate = 120f,
            Lifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(4f, 18f),
            StartSize = new FloatRange(12f, 24f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.1f)]),
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Color.White.WithAlpha(0.9f)),
                new GradientKey(0.4f, Gold.WithAlpha(0.7f)),
                new GradientKey(1f, Crimson.WithAlpha(0f))),
            Drag = 2f,
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        var head = new SceneObject("Head", root) { SortingOrder = Order + 61 };
        head.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(30f, 30f), Color = Parchment, Feather = 12f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        root.Add(new OneTimeParticleTrail());
        return root;
    }

    private static SceneObject Burst(string name, int count, Color colour)
    {
        // A one-shot emitter: the steady rate is zero, so the particles come only from the burst
        // of count on play. The cap follows the count with 10 to spare, for example 46 for a burst
        // of 36, so a larger count needs no second change. The particles start pale and take on
        // the given colour as they fade out.
        var root = new SceneObject(name) { SortingOrder = Order + 62 };
        root.Add(new ParticleSystem
        {
            Looping = false,
            Duration = 0.2f,
            EmissionRate = 0f,
            BurstOnPlay = count,
            MaxParticles = count + 10,
            Lifetime = new FloatRange(0.3f, 0.7f),
            StartSpeed = new FloatRange(120f, 320f),
            StartSize = new FloatRange(10f, 22f),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Parchment), new GradientKey(1f, colour.WithAlpha(0f))),
            Drag = 3f,
            SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
        });
        return root;
    }
}
