/*
 * Builds the HUD pieces used by the shoot effects and registers four of them as named templates:
 * the coin particles, their force field and two wands. RegisterExtension stores the builders, and
 * Extension later asks for the same names through the current engine, so registration has to come
 * first. BarContainers supplies the two parents that Extension receives, and the bars' contents
 * should be in them by then, because Extension searches the bottom one and reads balance objects
 * from the HUD. The coins and the force field meet only through COIN_SHOOT_LAYER: one is put on
 * that layer, the other pulls what is on it.
 */
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.Machines.Hud.Extension;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

/// <summary>
/// The skin's effects on the HUD: the two bar containers the slides move, the coin-shoot marker
/// in the balance, the lock-boxes button the wands fly into, the extension component itself, and
/// its coin particles, force field and wands.
/// </summary>
public static partial class MachineHudTemplates
{
    public const string TOP_BAR_CONTAINER = "topBarContainer";
    public const string BOTTOM_BAR_CONTAINER = "bottomBarContainer";
    public const string LOCK_BOXES_BUTTON = "LockBoxesButton";
    /// <summary>
    /// This name and the three below serve twice: as the key a template is registered and fetched
    /// under, and as the name of the root object its builder creates.
    /// </summary>
    public const string COIN_PARTICLES = "HudCoinShootParticles";
    public const string COIN_FORCE_FIELD = "HudCoinShootForceField";
    public const string GOLDEN_WAND = "HudGoldenWand";
    public const string SILVER_WAND = "HudSilverWand";

    private static readonly Color Silver = SceneArt.Hex("#eef4ff");

    /// <summary>
    /// Hands over builders, not finished objects. The wands need lambdas because Wand takes
    /// arguments; one builder serves both, and only the name and the light and dark colours differ.
    /// </summary>
    private static void RegisterExtension(Engine engine)
    {
        engine.Templates.Register(COIN_PARTICLES, CoinParticles);
        engine.Templates.Register(COIN_FORCE_FIELD, CoinForceField);
        engine.Templates.Register(GOLDEN_WAND, () => Wand(GOLDEN_WAND, Gold, DeepGold));
        engine.Templates.Register(SILVER_WAND, () => Wand(SILVER_WAND, Silver, SceneArt.Hex("#7c8db0")));
    }

    // The bars' contents are built into these; both sit at the HUD's origin, so nothing moves.
    private static (SceneObject Top, SceneObject Bottom) BarContainers(SceneObject root) =>
        (new SceneObject(TOP_BAR_CONTAINER, root), new SceneObject(BOTTOM_BAR_CONTAINER, root));

    /// <summary>
    /// Runs after the bars are filled and the HUD's balance fields are set. A missing touch area or
    /// balance object raises no error here: that step is skipped and the rest is still built.
    /// </summary>
    private static void Extension(SceneObject root, MachineGUI hud, SceneObject top, SceneObject bottom)
    {
        // The touch area over the reels stays put when the bottom bar slides.
        bottom.FindChild("ReelsSpinArea")?.SetParent(root);
        if (hud.balanceLabelObject is { } balance && hud.balanceCoinObject is { } coin)
        {
            // The marker is a child of the balance, so the coin's place must be given relative to
            // it. The subtraction holds because both positions are measured from the same parent,
            // as in Balance: for a panel 300 wide the coin is at x -142 and the holder at 30,
            // which gives -172.
            new SceneObject(nameof(ShootPositionHelpScript), balance) { LocalPosition = coin.LocalPosition - balance.LocalPosition }.Add(new ShootPositionHelpScript());
        }

        // The one-argument LockBoxes is chosen here. Panels calls an overload that takes the HUD
        // and sets this same field, so the later of the two calls decides which button the HUD
        // holds.
        hud.m_LockBoxesButton = LockBoxes(top);
        var templates = Engine.Current.Templates;
        // The initializer fills the fields before Add receives the component, so it is never
        // attached half set up.
        root.Add(new FVMachineGUIExtension
        {
            topBarContainer = top,
            bottomBarContainer = bottom,
            m_shootAnimationSound = SoundKeys.CoinShower,
            m_LevelUpShootAnimationSound = SoundKeys.Coin,
            m_CoinParticlesPrefab = templates.Get(COIN_PARTICLES),
            m_CoinParticlesForceField = templates.Get(COIN_FORCE_FIELD),
            m_GoldenWandPrefab = templates.Get(GOLDEN_WAND),
            m_SilverWandPrefab = templates.Get(SILVER_WAND),
        });
    }

    // A treasure chest in the top bar; the lock-boxes feature shows it.
    private static UiButton LockBoxes(SceneObject top)
    {
        var obj = Node(top, LOCK_BOXES_BUTTON, new Vector2(650f, TopY), 20);
        // The radius is half the rim's width, 92 / 2 = 46, so touches follow the visible disc and
        // not the wider glow.
        obj.Add(new CircleCollider { Radius = 46f });
        var button = obj.Add(new UiButton());
        SceneArt.Glow(obj, new Vector2(130f, 130f), Gold.WithAlpha(0.35f), Vector3.Zero, 20);
        SceneArt.Ball(obj, "Rim", new Vector2(92f, 92f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 21);
        SceneArt.Ball(obj, "Face", new Vector2(76f, 76f), SceneArt.Hex("#6a2aa8"), SceneArt.Hex("#250a45"), Vector3.Zero, 22);
        // Body and lid overlap a little: the body spans y -22 to 6 and the lid 3 to 21. The band,
        // from 0.5 to 5.5, lies over that seam, so moving one piece means moving the others.
        SceneArt.Rounded(obj, "ChestBody", new Vector2(48f, 28f), 5f, SceneArt.Hex("#d9822b"), SceneArt.Hex("#7a3a0c"), new Vector3(0f, -8f, 0f), 23);
        SceneArt.Rounded(obj, "ChestLid", new Vector2(52f, 18f), 8f, SceneArt.Hex("#f2a347"), SceneArt.Hex("#9a4c12"), new Vector3(0f, 12f, 0f), 24);
        SceneArt.Shape(obj, "ChestBand", ShapeKind.Rectangle, new Vector2(52f, 5f), Gold, new Vector3(0f, 3f, 0f), 25);
        SceneArt.Ball(obj, "ChestLock", new Vector2(12f, 12f), SceneArt.Hex("#fff3b0"), DeepGold, new Vector3(0f, -4f, 0f), 26);
        // Hidden only once it is complete; the returned button stays a valid reference for whoever
        // shows it later.
        obj.SetActive(false);
        return button;
    }

    // Spinning coins that fountain out of the source; the shoot stops the emission and a force field takes them.
    internal static SceneObject CoinParticles()
    {
        var root = new SceneObject(COIN_PARTICLES) { SortingOrder = 200 };
        // One burst of 26 plus 22 a second over a life of 2.8 seconds comes to about 88 coins,
        // under the cap of 140. Raising the rate or the lifetime needs a look at MaxParticles too.
        // The downward force works against the upward direction, which bends the paths into a
        // fountain.
        root.Add(new ParticleSystem
        {
            Sprite = "builtin/coin-0",
            Looping = true,
            BurstOnPlay = 26,
            EmissionRate = 22f,
            MaxParticles = 140,
            Lifetime = FloatRange.Constant(2.8f),
            StartSpeed = new FloatRange(700f, 1300f),
            Direction = 90f,
            Spread = 100f,
            StartSize = new FloatRange(40f, 62f),
            StartRotation = new FloatRange(-30f, 30f),
            Spin = new FloatRange(-420f, 420f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 24f,
            Force = new Vector2(0f, -1300f),
            Drag = 1.8f,
        });
        // Glitter lives at most 0.9 seconds, so at 40 a second about 36 pieces exist at once. It
        // fades to transparent gold and is sorted one above the coins.
        new SceneObject("Glitter", root) { SortingOrder = 201 }.Add(new ParticleSystem
        {
            EmissionRate = 40f,
            MaxParticles = 120,
            Lifetime = new FloatRange(0.4f, 0.9f),
            StartSpeed = new FloatRange(120f, 420f),
            Spread = 360f,
            StartSize = new FloatRange(10f, 24f),
            StartColor = new ColorRange(SceneArt.Hex("#fffbe0"), Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
        // Has to follow the creation of the glitter child, since the recursive call reaches only
        // children that exist by now. The force field's mask selects this layer; particles left
        // off it would not be pulled.
        root.SetLayerRecursively(FVMachineGUIExtension.COIN_SHOOT_LAYER);
        return root;
    }

    // Pulls the shot coins into the balance and takes them in there, glowing while it works.
    internal static SceneObject CoinForceField()
    {
        var root = new SceneObject(COIN_FORCE_FIELD) { SortingOrder = 199 };
        // The mask holds one bit per layer, so the layer number is shifted and not used directly:
        // layer 3, for example, would give 8. It must name the same layer CoinParticles sets.
        root.Add(new ParticleAttractor
        {
            LayerMask = 1 << FVMachineGUIExtension.COIN_SHOOT_LAYER,
            Strength = 9000f,
            Radius = 5000f,
            Falloff = 0f,
        });
        // The sink's radius of 64 is smaller than the glow's 95 (190 / 2), so coins are taken in
        // inside the light and not at its rim.
        root.Add(new CoinParticlesSink { Radius = 64f });
        SceneArt.Glow(root, new Vector2(190f, 190f), Gold.WithAlpha(0.55f), Vector3.Zero, 199);
        return root;
    }

    // A star-tipped wand, tilted as if held.
    internal static SceneObject Wand(string name, Color light, Color dark)
    {
        // The tilt sits on the inner body and the root stays unrotated, so whoever moves or turns
        // the root does not overwrite it. Orders 210 to 215 keep the wand above the coins at 200
        // and 201.
        var root = new SceneObject(name) { SortingOrder = 210 };
        var body = new SceneObject("Wand", root) { LocalEulerAngles = new Vector3(0f, 0f, -35f), SortingOrder = 210 };
        SceneArt.Glow(body, new Vector2(260f, 260f), light.WithAlpha(0.35f), new Vector3(0f, 80f, 0f), 210);
        // The parts line up along y before the tilt: the stick runs from -135 to 75, the grip
        // covers its lower end, and the ferrule ends at 75 with it. The tip is centred above, at
        // 110.
        SceneArt.Rounded(body, "Stick", new Vector2(22f, 210f), 11f, SceneArt.Hex("#5a2a10"), SceneArt.Hex("#2a0e04"), new Vector3(0f, -30f, 0f), 211);
        SceneArt.Rounded(body, "Grip", new Vector2(28f, 60f), 10f, light, dark, new Vector3(0f, -110f, 0f), 212);
        SceneArt.Rounded(body, "Ferrule", new Vector2(28f, 14f), 6f, light, dark, new Vector3(0f, 68f, 0f), 212);
        var tip = new SceneObject("Tip", body) { LocalPosition = new Vector3(0f, 110f, 0f), SortingOrder = 213 };
        SceneArt.Shape(tip, "RayLong", ShapeKind.Ellipse, new Vector2(26f, 130f), light, Vector3.Zero, 213);
        SceneArt.Shape(tip, "RayWide", ShapeKind.Ellipse, new Vector2(130f, 26f), light, Vector3.Zero, 213);
        // Turning this node by 45 degrees makes diagonal rays out of two upright ellipses. At 70
        // long against 130 they fall between the main rays, giving a star of eight points.
        var diagonal = new SceneObject("Diagonal", tip) { LocalEulerAngles = new Vector3(0f, 0f, 45f), SortingOrder = 214 };
        SceneArt.Shape(diagonal, "RayA", ShapeKind.Ellipse, new Vector2(16f, 70f), Color.White, Vector3.Zero, 214);
        SceneArt.Shape(diagonal, "RayB", ShapeKind.Ellipse, new Vector2(70f, 16f), Color.White, Vector3.Zero, 214);
        SceneArt.Ball(tip, "Heart", new Vector2(40f, 40f), Color.White, light, Vector3.Zero, 215);
        return root;
    }
}
