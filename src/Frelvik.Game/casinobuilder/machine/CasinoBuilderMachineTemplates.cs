/*
 * Builds the casino builder's scene objects for the slot machines in code and registers the ones
 * that are made from templates. Register first files the win sound's alias, then one factory each
 * for the flying gem, the popup and the premium-coin screen. The HUD icon and bar take another
 * path: BuildHud makes them straight under a given HUD and returns their displayer. Each builder
 * bakes the shared pictures first, assembles a tree of objects, and last adds the component that
 * holds references to the parts it drives. The small helpers at the end serve these builders, and
 * the popup and win screen in the other half of the class use them too.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The casino builder's built-in looks on the machines: the HUD's builder icon and bar (built into
/// each machine's HUD by its displayer), and the templates of the flying gem, the builder popup
/// and the premium-coin screen, all over the baked pictures of <see cref="CasinoBuilderMachineArt"/>.
/// </summary>
public static partial class CasinoBuilderMachineTemplates
{
    /// <summary>
    /// One name serves both the alias registration and the clip lookup in Register, so the two
    /// cannot drift apart.
    /// </summary>
    public const string WIN_SOUND = "casino_builder_coin_win";

    /// <summary>Where the builder icon stands on the HUD: right of the reels, under the top bar.</summary>
    public static readonly Vector3 HudAt = new(860f, 262f, -5f);

    /// <summary>
    /// Base sorting order of the HUD parts, which count up from it: icon 32, bar 33, fill 34,
    /// sparkle 35, icon burst 36.
    /// </summary>
    private const int HudOrder = 30;
    /// <summary>
    /// The popup's own parts reach 912 (the close button's cross, 900 + 10 + 2), which stays below
    /// WinOrder. Keep that gap when adding layers.
    /// </summary>
    private const int PopupOrder = 900;
    private const int WinOrder = 980;

    /// <summary>
    /// Pairs each casino builder sound name with the built-in sound that stands behind it; a new
    /// sound needs a further pair here before Register can look it up.
    /// </summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (WIN_SOUND, SoundKeys.CoinShower);
    }

    /// <summary>
    /// Run this before any of the three templates is asked for by name. Nothing is built here: each
    /// lambda keeps the engine and builds its tree only when the template store calls it.
    /// </summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Content.SoundAliases.RegisterBuiltIn(engine, SoundAliases());
        var sounds = AudioService.Of(engine).Clips;
        engine.Templates.Register(FVCasinoBuilderGemScript.PREFAB_NAME, () => BuildGem(engine));
        engine.Templates.Register(FVCasinoBuilderMachinePopupScreen.PREFAB_NAME, () => BuildPopup(engine));
        // The clip is looked up when the factory runs, not at registration, so a clip that becomes
        // available in between is still found. A miss passes null, which BuildWinScreen accepts.
        engine.Templates.Register(FVCasinoBuilderChallengeWinScreen.PREFAB_NAME, () => BuildWinScreen(engine, sounds.TryGet(WIN_SOUND, out var clip) ? clip : null));
    }

    /// <summary>The builder icon with its bet bar in <paramref name="hud"/>; its displayer.</summary>
    public static FVCasinoBuilderSideExperienceDisplayer BuildHud(SceneObject hud)
    {
        ArgumentNullException.ThrowIfNull(hud);
        // The pictures must be baked before the sprite views below refer to them. This builder
        // takes the current engine, as it is handed only the HUD.
        CasinoBuilderMachineArt.Bake(Engine.Current);
        var root = new SceneObject(FVCasinoBuilderSideExperienceDisplayer.OBJECT_NAME, hud) { LocalPosition = HudAt, SortingOrder = HudOrder };
        var icon = new SceneObject("BuilderIcon", root) { SortingOrder = HudOrder + 2 };
        icon.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.ICON, Size = CasinoBuilderMachineArt.IconSize });
        // The tap area is a circle of radius 62 round the icon alone; the bet bar 90 units lower
        // gets no collider here.
        icon.Add(new CircleCollider { Radius = 62f });
        var button = icon.Add(new UiButton());
        // An empty object under the icon, so the point the gems fly to moves with the icon if the
        // HUD layout changes.
        var target = new SceneObject("GemTarget", icon);
        var burst = Burst(icon, "IconBurst", new Vector2(120f, 120f), CasinoBuilderMachineArt.Gold, HudOrder + 6);
        var bar = new SceneObject("BetBar", root) { LocalPosition = new Vector3(0f, -90f, 0f), SortingOrder = HudOrder + 3 };
        bar.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.BAR_BACK, Size = CasinoBuilderMachineArt.BarSize });
        var fillObject = new SceneObject("BetBarFill", bar) { SortingOrder = HudOrder + 4 };
        var fill = fillObject.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.BAR_FILL, Size = CasinoBuilderMachineArt.BarFillSize, Pivot = new Vector2(0.5f, 0.5f) });
        var sparkle = SceneArt.Sparkles(bar, "BarSparkle", new Vector2(170f, 30f), SceneArt.Hex("#bff4ff"), HudOrder + 5, playOnStart: false);
        // The initializer fills in every reference before Add attaches the displayer, so it is
        // never on the object half wired.
        return root.Add(new FVCasinoBuilderSideExperienceDisplayer
        {
            casinoIconButton = button,
            casinoGemFlyPositionObject = target,
            barFillClippedSprite = fill,
            diamondParticle = sparkle,
            diamondScaleParticle = burst,
        });
    }

    // The gem that pops up in the machine's middle, with its glow, four colour bursts and a trail.
    private static SceneObject BuildGem(Engine engine)
    {
        CasinoBuilderMachineArt.Bake(engine);
        // The root stays as the fixed frame while the picture sits on a child. Glow, bursts and
        // trail hang under that child and travel with it.
        var root = new SceneObject(FVCasinoBuilderGemScript.PREFAB_NAME) { LocalPosition = new Vector3(0f, 60f, -12f), SortingOrder = 600 };
        var gem = new SceneObject("Gem", root) { SortingOrder = 602 };
        var glowObject = new SceneObject("Glow", gem) { SortingOrder = 601 };
        var glow = glowObject.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(300f, 300f), Tint = SceneArt.Hex("#fff3c0").WithAlpha(0.85f) });
        SceneArt.Rays(glowObject, 12, 170f, 34f, 4f, SceneArt.Hex("#fff3c0"), 0.25f, 0.5f, 601);
        // The picture begins as the red gem at 1.6 times the baked size; the script holds this
        // view as gemSprite.
        var picture = gem.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.Gem(eCasinoBuilderDiamondTypes.RED), Size = CasinoBuilderMachineArt.GemSize * 1.6f });
        picture.Material.Shader = Shaders.Shine;
        // One burst per colour in RowOrder. A colour listed twice would make ToDictionary throw,
        // and a missing one would fail at the four lookups below.
        var bursts = CasinoBuilderMachineArt.RowOrder.ToDictionary(c => c, c => Burst(gem, "Burst" + c, new Vector2(160f, 160f), CasinoBuilderMachineArt.Shades(c).Light, 603));
        // At 60 particles a second living at most 0.6 seconds, about 36 are alive at once, well
        // under the limit of 120.
        var trail = gem.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 60f,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(10f, 26f),
            StartColor = new ColorRange(SceneArt.Hex("#fff3c0"), Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        // The way points hang under the root, not the gem, so they keep still while the gem moves.
        // With the root at (0, 60), the second lies at (780, 280), close to the HUD icon at (860,
        // 262).
        var way = new List<SceneObject>
        {
            new("WayPoint1", root) { LocalPosition = new Vector3(420f, 300f, 0f) },
            new("WayPoint2", root) { LocalPosition = new Vector3(780f, 220f, 0f) },
        };
        root.Add(new FVCasinoBuilderGemScript
        {
            gem = gem,
            gemSprite = picture,
            glowObject = glowObject,
            glowSprite = glow,
            pathPoints = way,
            particleRed = bursts[eCasinoBuilderDiamondTypes.RED],
            particleGreen = bursts[eCasinoBuilderDiamondTypes.GREEN],
            particleBlue = bursts[eCasinoBuilderDiamondTypes.BLUE],
            particleYellow = bursts[eCasinoBuilderDiamondTypes.YELLOW],
            flightParticle = trail,
        });
        return root;
    }

    /// <summary>
    /// Emits nothing until played, then 24 particles at once and 90 a second until stopped. With
    /// lives up to 0.9 seconds that is at most about 105 alive, so the limit of 120 does not cut
    /// it. The emitting box is 0.3 of the area: 160 gives 48.
    /// </summary>
    private static ParticleSystem Burst(SceneObject parent, string name, Vector2 area, Color colour, int order)
    {
        var holder = new SceneObject(name, parent) { SortingOrder = order };
        return holder.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 90f,
            BurstOnPlay = 24,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(120f, 320f),
            Spread = 360f,
            StartSize = new FloatRange(10f, 24f),
            StartColor = new ColorRange(colour, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
            Shape = EmissionShape.Box,
            ShapeSize = area * 0.3f,
        });
    }

    // A round close button: a red ball with a white cross.
    private static UiButton CloseButton(SceneObject parent, Vector3 at, int order)
    {
        // Takes up three sorting layers, order to order + 2, for rim, face and cross; callers must
        // leave these free.
        var close = new SceneObject("Close", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(close, "Rim", new Vector2(74f, 74f), SceneArt.Hex("#fff1a8"), CasinoBuilderMachineArt.DeepGold, Vector3.Zero, order);
        SceneArt.Ball(close, "Face", new Vector2(62f, 62f), SceneArt.Hex("#ff7a7a"), SceneArt.Hex("#a01020"), Vector3.Zero, order + 1);
        SceneArt.Line(close, "CrossA", new Vector2(-14f, -14f), new Vector2(14f, 14f), 7f, Color.White, order + 2);
        SceneArt.Line(close, "CrossB", new Vector2(-14f, 14f), new Vector2(14f, -14f), 7f, Color.White, order + 2);
        // Radius 37 is half the 74-unit rim, so the whole drawn ball takes taps. Change both
        // together.
        close.Add(new CircleCollider { Radius = 37f });
        return close.Add(new UiButton());
    }

    // A round info button: a blue ball with the info mark drawn as a dot over a bar.
    private static UiButton InfoButton(SceneObject parent, Vector3 at, int order)
    {
        // Layered and sized like the close button: three sorting layers from order, and a collider
        // that matches the rim.
        var info = new SceneObject("Info", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Ball(info, "Rim", new Vector2(74f, 74f), SceneArt.Hex("#fff1a8"), CasinoBuilderMachineArt.DeepGold, Vector3.Zero, order);
        SceneArt.Ball(info, "Face", new Vector2(62f, 62f), SceneArt.Hex("#7ac8ff"), SceneArt.Hex("#1450a8"), Vector3.Zero, order + 1);
        SceneArt.Shape(info, "Dot", ShapeKind.Ellipse, new Vector2(11f, 11f), Color.White, new Vector3(0f, 14f, 0f), order + 2);
        SceneArt.Rounded(info, "Stem", new Vector2(9f, 26f), 4f, Color.White, SceneArt.Hex("#dfefff"), new Vector3(0f, -7f, 0f), order + 2);
        info.Add(new CircleCollider { Radius = 37f });
        return info.Add(new UiButton());
    }

    /// <summary>
    /// Gives the popup's and win screen's labels the same outline colour; headings pass a wider
    /// outline than the default 3.
    /// </summary>
    private static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order, float outline = 3f)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.OutlineWidth = outline;
        label.OutlineColor = CasinoBuilderMachineArt.Night;
        return label;
    }

    /// <summary>
    /// Only content is scaled in, while dim is faded as a separate layer, so the darkening does not
    /// grow with the panel. Both come from SceneArt.DimStage.
    /// </summary>
    private static Screen ScreenOf(SceneObject root, ShapeView dim, SceneObject content) =>
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
}
