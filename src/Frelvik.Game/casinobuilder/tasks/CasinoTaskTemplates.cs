/*
 * Registers the sounds and two templates the casino tasks use: a progress bar and a complete
 * screen. Register hands the engine one factory per template; when a factory runs, it looks up its
 * clip by alias and passes it, or null, to BuildBar or BuildCompleteScreen. Each builder bakes the
 * pictures it needs, assembles a tree of shapes, labels and sprites, then attaches a component
 * holding references to the parts that change at run time. The fill's name and size are shared by
 * its bake and the bar that draws it, so the two must change together.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Machines;
using Frelvik.Game.Challenges.InMachine;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Tasks;

/// <summary>
/// The task machines' built-in templates, under the bundle <see cref="CasinoChallengeIcons.BUNDLE"/>,
/// the templates' request tag of every casino task (so the machines' and the trail's own templates
/// of the same names stay theirs): the progress bar ("ChallengeProgressBarPrefab"), left of the
/// reels where the challenge displayer puts it, and the complete screen ("ChallengeCompleteScreen").
/// </summary>
public static class CasinoTaskTemplates
{
    public const string WIN_SOUND = "casino_task_complete";
    public const string CLICK_SOUND = "casino_task_click";
    /// <summary>
    /// BakeFill bakes the picture under this name and BuildBar's fill sprite asks for it by the
    /// same name.
    /// </summary>
    public const string BAR_FILL = "casino_task_bar_fill";

    public static readonly Vector2 PanelSize = new(244f, 320f);
    /// <summary>
    /// Sizes the baked fill, its sprite and the track alike, and the rim and shine are derived from
    /// it, so the bar keeps its proportions when this changes. The panel and the labels around it
    /// do not follow.
    /// </summary>
    public static readonly Vector2 FillSize = new(180f, 30f);
    public static readonly Vector3 IconAt = new(0f, 58f, -1f);

    public const string PROGRESS_FOCUS_ANCHOR = "ProgressFocus";

    /// <summary>The progress focus's centre on the bar: over the track and the count.</summary>
    public static readonly Vector3 ProgressFocusAt = new(0f, -100f, 0f);

    /// <summary>
    /// Base of the bar's drawing orders: the offsets used below run from 0 for the glow to 31 for
    /// the shot particle's core, so the values passed are 360 to 391.
    /// </summary>
    private const int BarOrder = 360;
    private const int ScreenOrder = 980;

    /// <summary>
    /// Pairs each task sound name with a built-in sound key. The names are the same constants the
    /// factories in Register look up, so a sound added here also needs a lookup there to be heard.
    /// </summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (WIN_SOUND, SoundKeys.ChimeBig);
        yield return (CLICK_SOUND, SoundKeys.UiClick);
    }

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        Content.SoundAliases.RegisterBuiltIn(engine, SoundAliases());
        var sounds = AudioService.Of(engine).Clips;
        // The clip is looked up inside the factory, so it is resolved when the bar is built and
        // not at registration. A failed lookup passes null and the bar is still built.
        engine.Templates.Register(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE, () => BuildBar(engine, sounds.TryGet(CLICK_SOUND, out var click) ? click : null), CasinoChallengeIcons.BUNDLE);
        engine.Templates.Register(CasinoChallengeCompleteScreen.PREFAB_NAME, () => BuildCompleteScreen(engine, sounds.TryGet(WIN_SOUND, out var win) ? win : null), CasinoChallengeIcons.BUNDLE);
    }

    /// <summary>The bar: a gold-rimmed plate with "CASINO TASK", the kind icon in a halo, the fill's track with the fill and the count under it.</summary>
    public static SceneObject BuildBar(Engine engine, SoundClip? click)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Both bakes come before the tree, whose sprites refer to the baked pictures by name only.
        CasinoChallengeIcons.Bake(engine);
        BakeFill(engine);
        var gold = SceneArt.Hex("#ffd23f");
        var deepGold = SceneArt.Hex("#9a5a06");
        var night = SceneArt.Hex("#1a0838");
        var root = new SceneObject(ChallengeDisplayer.PROGRESS_BAR_TEMPLATE) { SortingOrder = BarOrder };

        // First child: where a guide's focus on the task's progress centres, so its arrow (which
        // stands 150 below it) points up at the count from under the panel.
        _ = new SceneObject(PROGRESS_FOCUS_ANCHOR, root) { LocalPosition = ProgressFocusAt };
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, PanelSize + new Vector2(40f, 40f), gold.WithAlpha(0.25f), new Vector3(0f, 0f, 1f), BarOrder, 28f).CornerRadius = 56f;
        SceneArt.Rounded(root, "Rim", PanelSize, 40f, SceneArt.Hex("#fff1a8"), deepGold, Vector3.Zero, BarOrder + 1);
        // The face is 18 smaller than the rim each way, 226 × 302 inside 244 × 320, which leaves 9
        // of the rim showing on every side.
        SceneArt.Rounded(root, "Face", PanelSize - new Vector2(18f, 18f), 32f, SceneArt.Hex("#5a1f9e"), night, new Vector3(0f, 0f, -0.2f), BarOrder + 2);
        var heading = SceneArt.Label(root, "Heading", "CASINO TASK", 25f, gold, new Vector3(0f, 128f, -1f), BarOrder + 4);
        heading.OutlineWidth = 3f;
        heading.OutlineColor = night;
        heading.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe88a"), gold, deepGold);

        // Centred on the icon but half a unit further back in z (-0.5 against -1) and two orders
        // lower, so the icon stays in front of its glow.
        var halo = SceneArt.Feathered(root, "IconHalo", ShapeKind.Ellipse, new Vector2(170f, 170f), gold.WithAlpha(0.45f), IconAt + new Vector3(0f, 0f, 0.5f), BarOrder + 3, 36f);
        halo.Object.Name = "IconHalo";
        // Left empty here and handed to the progress bar component as its symbol container, one
        // order above the kind icon.
        var container = new SceneObject("SymbolContainer", root) { SortingOrder = BarOrder + 6 };
        var iconObject = new SceneObject("KindIcon", root) { LocalPosition = IconAt, SortingOrder = BarOrder + 5 };
        var icon = iconObject.Add(new SpriteView { Sprite = CasinoChallengeIcons.LOGO_DEFAULT, Size = new Vector2(124f, 124f) });
        // Emits nothing until it is told to play, and then loops until stopped. At 40 particles a
        // second living at most 0.8 seconds, about 32 are alive at once, well under the cap of 60.
        var gain = iconObject.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 40f,
            MaxParticles = 60,
            Lifetime = new FloatRange(0.3f, 0.8f),
            StartSpeed = new FloatRange(60f, 160f),
            Direction = 90f,
            Spread = 360f,
            StartSize = new FloatRange(8f, 18f),
            StartColor = new ColorRange(gold, Color.White),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });

        // Centre shared by the rim, track, fill and shine; each adds only its own small offset, so
        // moving this moves the whole bar.
        var track = new Vector3(0f, -62f, -1f);
        // Sixteen larger than the track each way (196 × 46 around 180 × 30), so 8 of gold shows
        // all round.
        SceneArt.Rounded(root, "TrackRim", FillSize + new Vector2(16f, 16f), 23f, SceneArt.Hex("#fff1a8"), deepGold, track + new Vector3(0f, 0f, 0.2f), BarOrder + 3);
        SceneArt.Rounded(root, "Track", FillSize, 15f, night, SceneArt.Hex("#2e1a5a"), track, BarOrder + 4);
        // The fill is pinned at its left end: its clip's width shows the progress from there.
        var fillObject = new SceneObject("Fill", root) { LocalPosition = track + new Vector3(-FillSize.X / 2f, 0f, -0.1f), SortingOrder = BarOrder + 5 };
        // The pivot at the middle of the left edge, with the object at x = -90, puts the fill's
        // left end on the left end of the 180 wide track. The clip starts with zero width, so a
        // new bar shows no fill.
        var fill = fillObject.Add(new SpriteView { Sprite = BAR_FILL, Size = FillSize, Pivot = new Vector2(0f, 0.5f), Clip = new RectangleF(0f, 0f, 0f, 1f), Tint = CasinoChallengeProgressBar.FillRest });
        SceneArt.Shine(root, new Vector2(FillSize.X - 30f, 8f), track + new Vector3(0f, 7f, -0.3f), BarOrder + 6, 0.3f, 0f);

        var count = SceneArt.Label(root, "Count", "0/0", 44f, Color.White, new Vector3(0f, -116f, -1f), BarOrder + 7);
        count.OutlineWidth = 4f;
        count.OutlineColor = night;
        count.RichText = true;

        var shots = new SceneObject("Shots", root) { SortingOrder = BarOrder + 30 };
        var particle = new SceneObject("ShotParticle", root) { SortingOrder = BarOrder + 30 };
        SceneArt.Feathered(particle, "Orb", ShapeKind.Ellipse, new Vector2(54f, 54f), gold.WithAlpha(0.85f), Vector3.Zero, BarOrder + 30, 16f);
        SceneArt.Feathered(particle, "Core", ShapeKind.Ellipse, new Vector2(22f, 22f), Color.White, new Vector3(0f, 0f, -0.1f), BarOrder + 31, 5f);
        SceneArt.Sparkles(particle, "Trail", new Vector2(30f, 30f), gold, BarOrder + 29);
        particle.Add<OneTimeParticleTrail>();
        // The particle is only a pattern for the shots, so it is switched off once complete; left
        // active, it would show in the middle of the bar.
        particle.SetActive(false);

        // Added last because it takes references to parts made above. They are set in the
        // initializer, so the component already has them when it joins the root.
        root.Add(new CasinoChallengeProgressBar
        {
            m_BarSymbolContainer = container,
            m_ChallengeTypeSprite = icon,
            m_FillClippedSprite = fill,
            m_GainParticles = gain,
            m_ShootParticlesTarget = shots,
            m_ParticleToShootPrefab = particle,
            m_CollectTextIndication = count,
            clickSound = click,
        });
        return root;
    }

    /// <summary>
    /// The complete screen: the dim with a sunburst, a gold panel with "TASK COMPLETE!", the task's
    /// title, the count reached, the instruction's words, the premium coin won, and two buttons:
    /// keep spinning (resume) and back to the casino (exit).
    /// </summary>
    public static SceneObject BuildCompleteScreen(Engine engine, SoundClip? sound)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Must precede the coin sprite below, which draws a picture from this set by name.
        CasinoBuilderMachineArt.Bake(engine);
        var gold = SceneArt.Hex("#ffd23f");
        var deepGold = SceneArt.Hex("#9a5a06");
        var night = SceneArt.Hex("#1a0838");
        // The root carries the components, the content holds everything that scales in, and the
        // dim is kept apart as the layer the screen fades.
        var (root, content, dim) = SceneArt.DimStage(CasinoChallengeCompleteScreen.PREFAB_NAME, gold, ScreenOrder, 0.7f);
        root.LocalPosition = new Vector3(0f, 0f, -60f);
        var panel = SceneArt.GoldPanel(content, new Vector2(760f, 560f), SceneArt.Hex("#4b1f8c"), Vector3.Zero, SceneArt.Hex("#fff1a8"), deepGold, ScreenOrder + 2);
        panel.SortingOrder = ScreenOrder + 2;
        var heading = Text(content, "Heading", "TASK COMPLETE!", 66f, gold, new Vector3(0f, 218f, -2f), ScreenOrder + 6, night, 6f);
        heading.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe88a"), gold, deepGold);
        // Starts empty, like the challenge line below; the complete screen component receives both
        // labels and the target count to write into.
        var title = Text(content, "Title", string.Empty, 34f, SceneArt.Hex("#e8dcff"), new Vector3(0f, 160f, -2f), ScreenOrder + 6, night, 3f);
        var target = Text(content, "Target", "0", 104f, Color.White, new Vector3(-120f, 50f, -2f), ScreenOrder + 6, night, 6f);
        target.Gradient = new TextGradient(Color.White, SceneArt.Hex("#fff6c8"), gold, deepGold);
        var challenge = Text(content, "Challenge", string.Empty, 40f, Color.White, new Vector3(-120f, -30f, -2f), ScreenOrder + 6, night, 4f);
        // The instruction's words are shown as written, with no markup read from them.
        challenge.RichText = false;

        // Groups halo, coin and amount under one object, so the component can handle the won coin
        // as a unit. The amount's "+1" is fixed text: no reference to that label is passed on.
        var currency = new SceneObject("PremiumCoin", content) { LocalPosition = new Vector3(190f, 20f, -2f), SortingOrder = ScreenOrder + 5 };
        SceneArt.Feathered(currency, "Halo", ShapeKind.Ellipse, new Vector2(250f, 250f), gold.WithAlpha(0.5f), new Vector3(0f, 0f, 0.1f), ScreenOrder + 4, 60f);
        new SceneObject("Coin", currency) { SortingOrder = ScreenOrder + 5 }.Add(new SpriteView { Sprite = CasinoBuilderMachineArt.PREMIUM_COIN, Size = CasinoBuilderMachineArt.CoinSize * 0.85f });
        Text(currency, "Amount", "+1", 50f, Color.White, new Vector3(0f, -104f, -1f), ScreenOrder + 7, night, 5f);
        SceneArt.Sparkles(content, "Sparkles", new Vector2(740f, 520f), gold, ScreenOrder + 8);

        // Both buttons are 340 wide and centred at x = -185 and 185, so their inner edges lie at
        // -15 and 15, a gap of 30, and their outer edges at 355, inside the panel's half width of
        // 380.
        var resume = SceneArt.PillButton(content, "CloseButton", "KEEP SPINNING", new Vector2(340f, 70f), new Vector3(-185f, -196f, -2f), SceneArt.Hex("#7dffb5"), SceneArt.Hex("#1f8a4c"), gold, deepGold, ScreenOrder + 9);
        var exit = SceneArt.PillButton(content, "BackToCasino", "BACK TO CASINO", new Vector2(340f, 70f), new Vector3(185f, -196f, -2f), SceneArt.Hex("#ffd23f"), SceneArt.Hex("#c0620a"), SceneArt.Hex("#fff1a8"), deepGold, ScreenOrder + 9);
        // Only the content is scaled in, over 0.3 seconds; the dim is given as the fade layer and
        // takes 0.25.
        root.Add(new Screen { fadeLayer = dim, fadeAmount = 0.75f, fadeDuration = 0.25f, objectToAnimate = content, scalesIn = true, scaleTime = 0.3f });
        root.Add(new CasinoChallengeCompleteScreen
        {
            winScreenSound = sound,
            m_TargeText = target,
            m_TitleText = title,
            m_ChallengeText = challenge,
            m_ExitButton = exit,
            m_ResumeButton = resume,
            m_ChallengeWinCurrencyPrefab = currency,
        });
        return root;
    }

    // The fill: a glossy green-to-lime bar, baked so its clip rectangle can show a part of it.
    private static void BakeFill(Engine engine) => SpriteBakes.Bake(engine, CasinoChallengeIcons.BUNDLE, "CasinoTaskFillBake", [(BAR_FILL, FillSize, o =>
    {
        // A corner radius of half the height, 15 for a height of 30, gives fully round ends that
        // match the track's corners.
        SceneArt.Rounded(o, "Fill", FillSize, FillSize.Y / 2f, SceneArt.Hex("#b6ff5a"), SceneArt.Hex("#1f9a2a"), Vector3.Zero, 1);
        // The gloss is 164 × 9.6 and centred 6 above the middle, so its top edge at 10.8 stays
        // inside the fill's at 15. Its radius is again half its own height.
        SceneArt.Shape(o, "Gloss", ShapeKind.RoundedRectangle, new Vector2(FillSize.X - 16f, FillSize.Y * 0.32f), Color.White.WithAlpha(0.4f), new Vector3(0f, FillSize.Y * 0.2f, -0.1f), 2).CornerRadius = FillSize.Y * 0.16f;
    })], string.Empty);

    /// <summary>
    /// Makes an outlined label for the complete screen and returns it, so callers can still add a
    /// gradient or turn rich text off.
    /// </summary>
    private static TextLabel Text(SceneObject parent, string name, string text, float size, Color color, Vector3 at, int order, Color outline, float width)
    {
        var label = SceneArt.Label(parent, name, text, size, color, at, order);
        label.OutlineWidth = width;
        label.OutlineColor = outline;
        return label;
    }
}
