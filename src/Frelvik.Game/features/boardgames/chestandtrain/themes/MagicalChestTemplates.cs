/*
 * Builds the magical chest's scene in code, as a tree of shapes, labels, colliders and markers
 * under one root. Register prepares the sounds and stores a factory, so Build runs when a template
 * is asked for and not at start-up. Build hangs the moving parts under the platform and the fixed
 * parts under the root, then hands the pieces that the scene animates to a controller on that
 * root. RareRewardDisplayer searches the placed instance for its controller and ends the win at
 * once when none is found, so the root has to carry it.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;
using static Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes.RareRewardArt;

namespace Frelvik.Game.Features.BoardGames.ChestAndTrain.Themes;

/// <summary>
/// The built-in chest scene "MagicalChestScene" under the tag "fv_magicalchest", which the bundle's
/// template "fv_magicalchest" places: a dim over the machine, a sunburst backdrop, a stone-and-gold
/// platform carrying the closed chest, the opened chest's three looks, the amount plates and the win
/// panel with its collect button; its sounds are aliases of synthesized clips.
/// </summary>
public static class MagicalChestTemplates
{
    /// <summary>
    /// Names both the registered template and the root object that Build creates.
    /// </summary>
    public const string SCENE_TEMPLATE = "MagicalChestScene";

    public const string OPEN_SOUND = "magicalchest_open";
    public const string AMOUNT_SOUND = "magicalchest_amount";
    public const string PLATFORM_SOUND = "magicalchest_platform";
    public const string APPEAR_SOUND = "magicalchest_appear";

    /// <summary>
    /// Base sorting order that the parts below add to: platform from +9, win panel from +40, amount
    /// plates +50, smoke +60. A new part needs an offset that fits between these layers.
    /// </summary>
    private const int Order = 720;

    /// <summary>
    /// Pairs the scene's own sound name with a shared clip key. Build looks clips up by the left
    /// name, so another sound needs a change only on the right.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (OPEN_SOUND, SoundKeys.ChimeBig),
        (AMOUNT_SOUND, SoundKeys.CoinShower),
        (PLATFORM_SOUND, SoundKeys.ReelSpinLoop),
        (APPEAR_SOUND, SoundKeys.ChimeSmall),
    ];

    /// <summary>Registers the scene; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Comes before the template, because the factory captures the library returned here.
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        engine.Templates.Register(SCENE_TEMPLATE, () => Build(clips), MagicalChestSideExperience.BUNDLE_NAME);
    }

    /// <summary>The whole scene with its controller on the root.</summary>
    public static SceneObject Build(SoundLibrary clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var root = new SceneObject(SCENE_TEMPLATE) { SortingOrder = Order, LocalPosition = new Vector3(0f, 0f, -30f) };
        var dim = SceneArt.Shape(root, "BlackBackground", ShapeKind.Rectangle, new Vector2(6000f, 4000f), Color.Black, Vector3.Zero, Order);
        // The dim starts fully transparent through its tint, so it stays unseen until that alpha
        // is raised.
        dim.Tint = Color.Black.WithAlpha(0f);
        // Covers the same area as the dim, and does so even while the dim is transparent; resize
        // the two together.
        root.Add(new BoxCollider { Size = new Vector2(6000f, 4000f) });

        var backdrop = new SceneObject("Background", root) { LocalPosition = new Vector3(0f, 40f, -0.5f), SortingOrder = Order + 1 };
        var glow = backdrop.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(1500f, 1100f), Color = C("#7c3aed"), GradientBottom = C("#1e0b3a"), Feather = 260f });
        var rays = new SceneObject("Rays", backdrop) { SortingOrder = Order + 1 };
        SceneArt.Rays(rays, 20, 760f, 80f, 34f, C("#fde68a"), 0.14f, 0.08f, Order + 1);
        Hide(backdrop);

        var instructions = SceneArt.Label(root, "Instructions", "TAP THE CHEST TO OPEN IT!", 54f, C("#fde68a"), new Vector3(0f, 400f, -1f), Order + 30);
        instructions.OutlineWidth = 5f;
        instructions.OutlineColor = C("#3b0764");

        var start = Marker(root, "ChestStartingPosition", new Vector3(0f, -1100f, -1f));
        var final = Marker(root, "ChestFinalPosition", new Vector3(0f, -180f, -1f));
        // Start and platform share the root as parent, so the local position can be copied as it
        // is. From y -1100 to the final marker's -180 the platform rises 920.
        var platform = new SceneObject("ChestPlatform", root) { LocalPosition = start.LocalPosition, SortingOrder = Order + 10 };
        platform.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(520f, 70f), Color = C("#9ca3af"), GradientBottom = C("#374151"), CornerRadius = 18f });
        SceneArt.Rounded(platform, "Trim", new Vector2(540f, 18f), 8f, C("#fde68a"), C("#b45309"), new Vector3(0f, 34f, -0.01f), Order + 11);
        SceneArt.Rounded(platform, "Pillar", new Vector2(380f, 240f), 10f, C("#6b7280"), C("#1f2937"), new Vector3(0f, -150f, 0.01f), Order + 9);
        // Gives Gem0, Gem1 and Gem2 at x -150, 0 and 150, with the middle one in its own color.
        for (var i = -1; i <= 1; i++)
        {
            SceneArt.Ball(platform, "Gem" + (i + 1), new Vector2(28f, 28f), i == 0 ? C("#f472b6") : C("#67e8f9"), C("#1e1b4b"), new Vector3(i * 150f, 0f, -0.02f), Order + 12);
        }

        // A child of the platform, so it rides along: at the final marker it rests at y -180 + 160
        // = -20 in the root's space.
        var chest = new SceneObject("ChestButton", platform) { LocalPosition = new Vector3(0f, 160f, -0.1f), SortingOrder = Order + 13 };
        chest.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(360f, 320f), Color = C("#fde68a").WithAlpha(0.25f), Feather = 60f });
        ClosedChest(chest, 1f, Order + 14);
        chest.Add(new BoxCollider { Size = new Vector2(330f, 280f) });
        var chestButton = chest.Add(new UiButton());

        // Has the closed chest's x and y, so swapping the two causes no jump. ShowChestLook
        // selects a look by child name, so the looks must bear the OPEN_CHEST names.
        var open = new SceneObject("OpenChest", platform) { LocalPosition = new Vector3(0f, 160f, -0.2f), SortingOrder = Order + 13 };
        OpenChestLooks(open, 1f, Order + 14);

        var winScreen = new SceneObject("WinScreen", root) { LocalPosition = new Vector3(0f, 0f, -2f), SortingOrder = Order + 40 };
        var banner = SceneArt.GoldPanel(winScreen, new Vector2(640f, 110f), C("#9f1239"), new Vector3(0f, 300f, 0f), C("#fde68a"), C("#b45309"), Order + 40);
        var title = SceneArt.Label(banner, "Title", "MAGICAL CHEST!", 64f, C("#fde68a"), new Vector3(0f, 0f, -0.1f), Order + 44);
        title.OutlineWidth = 5f;
        title.OutlineColor = C("#4c0519");
        var collect = SceneArt.PillButton(winScreen, "CollectButton", "COLLECT", new Vector2(320f, 96f), new Vector3(0f, -420f, -0.1f), C("#4ade80"), C("#166534"), C("#fde68a"), C("#b45309"), Order + 46);
        Hide(winScreen);

        // The plates get no place here: initRewardLabel copies a marker's local position, x 0 for
        // one reward, or -220 for coins and 220 for gems when there are two.
        var coins = AmountPlate(root, "CoinsRewardLabel", true, Order + 50);
        var gems = AmountPlate(root, "GemsRewardLabel", false, Order + 50);
        Hide(coins);
        Hide(gems);
        // Silent until played, then one burst without looping. It hangs under the root, so it does
        // not move with the platform.
        var smoke = SceneArt.Sparkles(root, "Smoke", new Vector2(340f, 120f), C("#e9d5ff"), Order + 60, playOnStart: false);
        smoke.Object.LocalPosition = new Vector3(0f, -60f, -3f);
        smoke.Looping = false;
        smoke.BurstOnPlay = 60;

        // The initializer fills the controller before Add receives it. That order matters:
        // RareRewardScene binds its buttons only once and counts them as bound even when the
        // collect button is still null, so a button set later would never react.
        root.Add(new MagicalChestSideExperienceAnimationController
        {
            m_chestButton = chestButton,
            m_collectButton = collect,
            m_chestPlatform = platform,
            m_background = glow,
            m_instructions = instructions,
            m_chestStartingPosition = start,
            m_chestFinalPosition = final,
            m_winningScreenObject = winScreen,
            m_blackBackground = dim,
            m_openChestSprite = open,
            m_coinsRewardLabel = coins,
            m_gemsRewardLabel = gems,
            m_oneRewardLabelPosition = Marker(root, "OneRewardLabelPosition", new Vector3(0f, -270f, -3f)),
            m_twoRewardsCoinsLabelPosition = Marker(root, "TwoRewardsCoinsLabelPosition", new Vector3(-220f, -270f, -3f)),
            m_twoRewardsGemsLabelPosition = Marker(root, "TwoRewardsGemsLabelPosition", new Vector3(220f, -270f, -3f)),
            m_smokeParticles = smoke,
            m_openChestSound = ThemeSounds.Clip(clips, OPEN_SOUND),
            m_winAmountAppearedSound = ThemeSounds.Clip(clips, AMOUNT_SOUND),
            m_platformRaisingSound = ThemeSounds.Clip(clips, PLATFORM_SOUND),
            m_chestAppearingSound = ThemeSounds.Clip(clips, APPEAR_SOUND),
        });
        return root;
    }
}
