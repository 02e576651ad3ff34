/*
 * Registers the level-up templates and sounds with an engine and draws the banner version in code.
 * Register hands the template store builder methods, and the scene entry wraps the full screen
 * from BuildDefault in a parent object. BuildBanner makes the drawn parts first, then passes the
 * labels, button and badge to the banner component, and last gives that component to the manager
 * on the root. The builders take the engine from Engine.Current, so one must be current when a
 * banner is built. Star, StarPoints and the Order base are shared with the full screens.
 */
using System.Numerics;
using Frelvik.Game.Machines.Art;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.PlayerScreens.Art.PlayerScreenArt;

namespace Frelvik.Game.PlayerScreens.Art;

/// <summary>
/// The built-in level-up templates, drawn in code: "LevelUpScreen" is the product's banner (every
/// machine without its own), "SceneLevelUp" the level-up scene of machines that use scenes (its
/// object "LevelUpScreen" is the default full screen). <see cref="BuildDefault"/> and
/// <see cref="BuildFrelvik"/> draw the two full looks.
/// </summary>
public static partial class LevelUpTemplates
{
    /// <summary>
    /// Both the template's registered name and the name of the object PopCoin builds; BuildBanner
    /// looks the template up by it.
    /// </summary>
    public const string POP_COIN = "LevelUpPopCoin";
    public const string LEVEL_UP_SOUND = "levelup_screen_sound";
    public const string LOYALTY_TIER_UP_SOUND = "loyalty_tierup_sound";

    /// <summary>The banner's place on the view: under the HUD's top bar.</summary>
    public static readonly Vector3 BannerPosition = new(0f, 300f, 0f);

    /// <summary>
    /// Base sorting order of the banner and the full screens. Parts add small offsets to stack
    /// within a template, so the banner's title at Order + 12 sorts at 652.
    /// </summary>
    private const int Order = 640;

    /// <summary>Registers the templates; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        RegisterSounds(engine);
        engine.Templates.Register(AbstarctLevelUpScreen.TEMPLATE, BuildBanner);
        engine.Templates.Register(POP_COIN, PopCoin);
        // The builder makes a new scene object and a new screen on each call, so no two scenes
        // share a screen.
        engine.Templates.Register(AbstarctLevelUpScreen.SCENE, () =>
        {
            var scene = new SceneObject(AbstarctLevelUpScreen.SCENE);
            var screen = BuildDefault();
            screen.Name = AbstarctLevelUpScreen.TEMPLATE;
            // Without keeping the world position, the screen's local placement is taken relative
            // to the scene object.
            screen.SetParent(scene, keepWorldPosition: false);
            return scene;
        });
    }

    /// <summary>Every sound name of the player's screens and the built-in clip it copies.</summary>
    public static IEnumerable<(string Name, string BuiltIn)> SoundAliases()
    {
        yield return (LEVEL_UP_SOUND, SoundKeys.ChimeBig);
        yield return (LOYALTY_TIER_UP_SOUND, SoundKeys.WinBig);
    }

    // The names are copies of synthesized clips, so every machine tag finds them under their bare names.
    private static void RegisterSounds(Engine engine)
    {
        // The built-in clips have to be in the library before the loop, because the aliases are
        // looked up there.
        var library = BuiltInSounds.EnsureRegistered(AudioService.Of(engine).Clips);

        foreach (var (name, builtIn) in SoundAliases())
        {
            // A name already in the library keeps its clip, so registering again changes nothing.
            // An alias whose built-in clip is not found is passed over without an error.
            if (!library.Contains(name) && library.TryGet(builtIn, out var clip))
            {
                library.Register(clip.Named(name));
            }
        }
    }

    /// <summary>The product's banner: the manager on the root, the banner (inactive until its turn) below.</summary>
    public static SceneObject BuildBanner()
    {
        var root = new SceneObject(AbstarctLevelUpScreen.TEMPLATE) { SortingOrder = Order };
        var bannerObject = new SceneObject("Banner", root) { LocalPosition = BannerPosition, SortingOrder = Order };
        var container = new SceneObject("Container", bannerObject) { SortingOrder = Order };
        // The layers below derive from this size: the halo is 940 by 240, and the rim is 834 by
        // 164 with a corner radius of 75 + 7 = 82, half its height, which keeps its ends fully
        // round. Labels and icons have fixed positions, so a new size means moving them by hand.
        var size = new Vector2(820f, 150f);
        SceneArt.Feathered(container, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(120f, 90f), Gold.WithAlpha(0.35f), Vector3.Zero, Order, 60f).CornerRadius = 90f;
        SceneArt.Rounded(container, "Shadow", size, size.Y / 2f, Night.WithAlpha(0.55f), Night.WithAlpha(0.2f), new Vector3(0f, -8f, 0f), Order + 1);
        SceneArt.Rimmed(container, size + new Vector2(14f, 14f), (size.Y / 2f) + 7f, Cream, Bronze, size, size.Y / 2f, SceneArt.Hex("#6a2bb0"), SceneArt.Hex("#22073f"), Order + 2);
        SceneArt.Shine(container, new Vector2(size.X - 160f, 16f), new Vector3(30f, 50f, 0f), Order + 4, 0.35f, 0f);
        Star(container, new Vector3(-340f, 0f, 0f), Order + 5);
        var title = Word(container, "Title", "LEVEL UP!", 58f, new Vector3(-60f, 34f, 0f), Order + 12);
        title.Box = new Vector2(420f, 66f);
        title.AutoSize = true;
        var coin = Coin(container, "CoinIcon", 56f, new Vector3(-200f, -32f, 0f), Order + 12);
        var coins = Word(container, "Coins", "0", 46f, new Vector3(-60f, -32f, 0f), Order + 14);
        // Centred on x = -60, the box spans -175 to 55 and so ends before the points well, whose
        // left edge is at 200 - 95 = 105.
        coins.Box = new Vector2(230f, 54f);
        coins.AutoSize = true;
        SceneArt.Rounded(container, "PointsWell", new Vector2(190f, 104f), 40f, SceneArt.Hex("#12031f"), SceneArt.Hex("#2d0b52"), new Vector3(200f, 0f, 0f), Order + 10);
        // The badge starts on the first tier. It takes its picture from the loyalty sheet's own
        // collection, so a "tier_N" name finds a loyalty badge and not another sprite of the same
        // name.
        var badge = new SceneObject("TierBadge", container) { LocalPosition = new Vector3(150f, 0f, 0f), SortingOrder = Order + 12 }
            .Add(new SpriteView { Collection = LoyaltyArt.Sheet(Engine.Current), Sprite = "tier_0", Size = new Vector2(84f, 84f) });
        Text(container, "PointsCaption", "LOYALTY", 20f, new Vector3(236f, 26f, 0f), Order + 12, SceneArt.Hex("#d8b4fe"));
        var points = Word(container, "LoyaltyPoints", "0", 40f, new Vector3(236f, -14f, 0f), Order + 12);
        points.Box = new Vector2(90f, 46f);
        points.AutoSize = true;
        var maximize = Maximize(container, new Vector3(360f, 0f, 0f), Order + 12);
        var screen = bannerObject.Add(new Screen { fadeDuration = 0f });
        var templates = Engine.Current.Templates;
        // The initializer fills in the references before Add runs, so the component already has
        // its parts when it joins the object.
        var banner = bannerObject.Add(new FVMinimizedLevelUpScreen
        {
            m_Container = container,
            m_MaximizeButton = maximize,
            m_CoinsText = coins,
            m_loyaltyPointText = points,
            m_loyaltyTierIndication = badge,
            coinPosition = coin,
            coinsShootParticles = templates.Get(MachineHudTemplates.COIN_PARTICLES),
            coinsShootForceField = templates.Get(MachineHudTemplates.COIN_FORCE_FIELD),
            popcoinParticles = templates.Get(POP_COIN),
        });
        _ = screen;
        // Only the banner object is switched off. The root stays active, so the manager on it can
        // run and bring the banner up.
        bannerObject.SetActive(false);
        // The manager holds a direct reference, so it has no need to search for an inactive
        // object.
        root.Add(new FVLevelUpScreenManager { m_mininizedScreen = banner });
        return root;
    }

    // A star medallion on the banner's left end.
    private static void Star(SceneObject parent, Vector3 at, int order, bool points = true)
    {
        var star = new SceneObject("Star", parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Feathered(star, "Glow", ShapeKind.Ellipse, new Vector2(220f, 220f), Gold.WithAlpha(0.5f), Vector3.Zero, order, 60f);
        SceneArt.Rays(star, 12, 120f, 26f, 26f, SceneArt.Hex("#ffe27a"), 0.35f, 0.35f, order + 1);
        SceneArt.Ball(star, "Rim", new Vector2(150f, 150f), Cream, Bronze, Vector3.Zero, order + 2);
        SceneArt.Ball(star, "Face", new Vector2(128f, 128f), SceneArt.Hex("#ffe27a"), SceneArt.Hex("#d97706"), Vector3.Zero, order + 3);
        // The default full screen passes false to leave the face clear for the level number.
        if (points)
        {
            StarPoints(star, 44f, SceneArt.Hex("#fff7d1"), order + 4);
        }

        SceneArt.Shine(star, new Vector2(80f, 12f), new Vector3(-6f, 40f, 0f), order + 5, 0.5f, -25f);
    }

    // A five-pointed star of strokes from the centre.
    private static void StarPoints(SceneObject parent, float radius, Color color, int order)
    {
        var points = new List<Vector2>();
        // Eleven points for ten corners: the last, at i = 10, has turned a full circle and falls
        // on the first, which closes the outline.
        for (var i = 0; i <= 10; i++)
        {
            // Even steps are tips and odd steps are inner corners. With a radius of 44 the inner
            // corners lie at 19.8.
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            // Starts straight up and turns 36 degrees a step: for radius 44, i = 0 gives (0, 44)
            // and i = 1, at 126 degrees, about (-11.6, 16).
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            points.Add(new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r));
        }

        // The same path is stroked twice, 10 wide in dark and then 5 wide in the face colour one
        // order higher, which leaves a dark edge of 2.5 on either side.
        SceneArt.Stroke(parent, "StarOutline", points, 10f, SceneArt.Hex("#b45309"), order);
        SceneArt.Stroke(parent, "StarFace", points, 5f, color, order + 1);
        // The diameter of 0.9 radius is twice the inner corners' 0.45, so the ball reaches those
        // corners and fills the middle that the strokes leave open.
        SceneArt.Ball(parent, "StarHeart", new Vector2(radius * 0.9f, radius * 0.9f), color, SceneArt.Hex("#fbbf24"), Vector3.Zero, order + 1);
    }

    // The banner's small round button that stores the full-screen preference.
    private static UiButton Maximize(SceneObject parent, Vector3 at, int order)
    {
        var holder = new SceneObject("MaximizeButton", parent) { LocalPosition = at, SortingOrder = order };
        // The touch circle is 68 across, slightly more than the 64 of the drawn rim.
        holder.Add(new CircleCollider { Radius = 34f });
        var button = holder.Add(new UiButton());
        SceneArt.Ball(holder, "Rim", new Vector2(64f, 64f), Cream, Bronze, Vector3.Zero, order);
        SceneArt.Ball(holder, "Face", new Vector2(52f, 52f), SceneArt.Hex("#7ee04a"), SceneArt.Hex("#1f7a12"), Vector3.Zero, order + 1);
        SceneArt.Outline(holder, "Frame", ShapeKind.RoundedRectangle, new Vector2(24f, 24f), 4f, Color.White, Vector3.Zero, order + 2, 4f);
        return button;
    }

    // A coin that pops at the balance when the trail arrives.
    private static SceneObject PopCoin()
    {
        // This order is a fixed number and not based on Order, so the coin sorts below the
        // level-up templates.
        var root = new SceneObject(POP_COIN) { SortingOrder = 205 };
        // With no speed the coins grow and fade where they appear. At 3 a second and 0.45 seconds
        // of life only one or two are alive at once, far below the cap of 12. The system loops, so
        // it does not end by itself.
        root.Add(new ParticleSystem
        {
            Looping = true,
            EmissionRate = 3f,
            MaxParticles = 12,
            Lifetime = FloatRange.Constant(0.45f),
            StartSpeed = FloatRange.Constant(0f),
            StartSize = new FloatRange(70f, 90f),
            SizeOverLife = new AnimationCurve([new CurveKey(0f, 0.6f), new CurveKey(0.4f, 1.2f), new CurveKey(1f, 1.4f)]),
            StartColor = new ColorRange(SceneArt.Hex("#fff6c8"), Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0.9f)), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
        return root;
    }
}
