/*
 * Builds the coin rain's scene objects and registers them, with their sounds, under fixed names.
 * Register sets up the clips, then hands the engine one builder for the coin and one for the
 * screen. CoinRainDisplayer loads the screen by its name, and the CoinRainScreen component
 * attached here clones the coin prefab for each drop. The two builders share the palette and the
 * sorting base, which keeps falling coins in front of the banner.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Audio.Synthesis;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.BoardGames.CoinRain.Themes;

/// <summary>
/// The built-in coin rain, drawn in code under bare names so every machine finds it:
/// "CoinRainScreen" (a gold "COIN RAIN!" banner over a soft golden glow, eight drop points above
/// the reels, each paired with a landing point over the win box) and "CoinRainCoin" (a spinning
/// gold coin with a sparkle trail and its "+amount" text); the music and three landing chimes are
/// aliases of synthesized clips.
/// </summary>
public static class CoinRainTemplates
{
    public const string COIN_TEMPLATE = "CoinRainCoin";
    public const string MUSIC = "coinrain_music";
    public const string BIG_COIN_SOUND = "coinrain_big_coin";
    public const string MIDDLE_COIN_SOUND = "coinrain_middle_coin";
    public const string SMALL_COIN_SOUND = "coinrain_small_coin";

    /// <summary>
    /// Base sorting order, with each part at a fixed offset from it: the banner's parts start
    /// between 702 and 707, a falling coin's between 719 and 730.
    /// </summary>
    private const int Order = 700;
    /// <summary>
    /// Number of start and end pairs. The first x in BuildScreen, -840, centres eight lanes 240
    /// apart (7 × 240 / 2 = 840), so a new count needs a new first x.
    /// </summary>
    private const int Lanes = 8;

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Cream = SceneArt.Hex("#fff6d0");

    /// <summary>
    /// BuildScreen fetches its clips by these same names, so a renamed or removed entry must be
    /// changed there too.
    /// </summary>
    private static readonly (string Name, string Clip)[] Sounds =
    [
        (MUSIC, SoundKeys.CoinShower),
        (BIG_COIN_SOUND, SoundKeys.WinSmall),
        (MIDDLE_COIN_SOUND, SoundKeys.Coin),
        (SMALL_COIN_SOUND, SoundKeys.ChimeSmall),
    ];

    /// <summary>Registers the screen, the coin and their sounds; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var clips = ThemeSounds.Register(AudioService.Of(engine).Clips, Sounds);
        // The coin is registered ahead of the screen because BuildScreen gets it from the
        // templates by name.
        engine.Templates.Register(COIN_TEMPLATE, BuildCoin);
        engine.Templates.Register(CoinRainDisplayer.TEMPLATE, () => BuildScreen(engine, clips));
    }

    private static SceneObject BuildScreen(Engine engine, SoundLibrary clips)
    {
        // Child positions are offsets from this root, which CoinRainDisplayer places at the screen
        // centre.
        var root = new SceneObject(CoinRainDisplayer.TEMPLATE) { SortingOrder = Order };
        var veil = SceneArt.Shape(root, "Veil", ShapeKind.Rectangle, new Vector2(2400f, 1400f), new Color(0.05f, 0.02f, 0f, 0.35f), Vector3.Zero, Order);
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(1900f, 900f), Gold.WithAlpha(0.16f), new Vector3(0f, 120f, 0f), Order + 1, 300f);

        var banner = new SceneObject("Banner", root) { LocalPosition = new Vector3(0f, 430f, 0f) };
        SceneArt.Feathered(banner, "Halo", ShapeKind.RoundedRectangle, new Vector2(900f, 200f), Gold.WithAlpha(0.5f), Vector3.Zero, Order + 2, 50f).CornerRadius = 90f;
        SceneArt.Rimmed(banner, new Vector2(780f, 150f), 70f, Cream, GoldDeep, new Vector2(750f, 122f), 58f, SceneArt.Hex("#c2185b"), SceneArt.Hex("#4a0020"), Order + 3, "Plate");
        SceneArt.Shine(banner, new Vector2(560f, 22f), new Vector3(0f, 34f, 0f), Order + 5, 0.35f, 0f);
        var title = SceneArt.Glyph(banner, "Title", "COIN RAIN!", 92f, Gold, new Vector3(0f, -4f, 0f), Order + 6);
        title.OutlineWidth = 7f;
        title.OutlineColor = SceneArt.Hex("#4a0020");
        foreach (var side in new[] { -1f, 1f })
        {
            // The plate is 780 wide, so x = ±430 centres each coin 40 beyond its edge.
            var coin = new SceneObject(side < 0 ? "CoinL" : "CoinR", banner) { LocalPosition = new Vector3(side * 430f, 0f, 0f), SortingOrder = Order + 7 };
            SceneArt.Coin(coin, 130f, 108f, 70f, Cream, GoldDeep, Order + 7);
        }

        SceneArt.Sparkles(root, "Sparkles", new Vector2(1800f, 900f), Gold, Order + 2);

        var starts = new List<SceneObject>();
        var ends = new List<SceneObject>();
        for (var i = 0; i < Lanes; i++)
        {
            var x = -840f + (i * 240f);
            starts.Add(new SceneObject("Start" + i, root) { LocalPosition = new Vector3(x, 640f, 0f) });
            // Landing points squeeze the lanes to 45% of their width, then shift 30 left or right
            // by turns and step through three heights. Lane 0 goes from x = -840 to -378 - 30 =
            // -408 at y = -330; lane 1 from -600 to -270 + 30 = -240 at y = -290.
            ends.Add(new SceneObject("End" + i, root) { LocalPosition = new Vector3((x * 0.45f) + ((i % 2 == 0 ? -1f : 1f) * 30f), -330f + ((i % 3) * 40f), 0f) });
        }

        // Must sit on the same object as CoinRainScreen, which finds it with Object.Get; without
        // it the rain ends by destroying the object, with no fade.
        root.Add(new Screen { fadeLayer = veil, fadeAmount = 0.35f, fadeDuration = 0.4f, fadesOut = true, timeToFade = 0.5f });
        // The lists are read by index: sounds follow CoinRainValueType (BIG 0, MIDDLE 1, SMALL 2),
        // and each start uses the end at its own index.
        root.Add(new CoinRainScreen
        {
            coinPrefab = engine.Templates.Get(COIN_TEMPLATE),
            backgroundSound = ThemeSounds.Clip(clips, MUSIC),
            coinSoundClips = [ThemeSounds.Clip(clips, BIG_COIN_SOUND), ThemeSounds.Clip(clips, MIDDLE_COIN_SOUND), ThemeSounds.Clip(clips, SMALL_COIN_SOUND)],
            startPositions = starts,
            endPositions = ends,
        });
        return root;
    }

    private static SceneObject BuildCoin()
    {
        var root = new SceneObject(COIN_TEMPLATE) { SortingOrder = Order + 20 };
        var trail = new SceneObject("Trail", root) { SortingOrder = Order + 19 };
        // At 28 particles a second living 0.6 s at most, about 17 are alive at once, well below
        // the cap of 60.
        var particles = trail.Add(new ParticleSystem
        {
            MaxParticles = 60,
            EmissionRate = 28f,
            Looping = true,
            PlayOnStart = true,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(20f, 80f),
            Direction = 90f,
            Spread = 60f,
            StartSize = new FloatRange(8f, 18f),
            StartColor = ColorRange.Constant(Gold),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Cream), new GradientKey(1f, Gold.WithAlpha(0f))),
        });
        var sprite = new SceneObject("Sprite", root) { SortingOrder = Order + 21 };
        SceneArt.Feathered(sprite, "Glow", ShapeKind.Ellipse, new Vector2(150f, 150f), Gold.WithAlpha(0.28f), Vector3.Zero, Order + 20, 36f);
        SceneArt.Coin(sprite, 120f, 100f, 66f, Cream, GoldDeep, Order + 21);
        SceneArt.Shine(sprite, new Vector2(60f, 14f), new Vector3(-12f, 26f, 0f), Order + 24, 0.6f, -30f);
        // The text hangs from the root beside the sprite, so scaling or turning the sprite leaves
        // the amount unchanged.
        var text = new SceneObject("Text", root) { SortingOrder = Order + 30 };
        var label = text.Add(new TextLabel { Text = "+0", FontSize = 64f, Color = Color.White, Font = "bold", WordWrap = false });
        label.OutlineWidth = 5f;
        label.OutlineColor = SceneArt.Hex("#3a1600");
        // CoinRainScreen looks for this component on each clone; if it is missing, the clone is
        // destroyed and its amount is added to the win at once.
        root.Add(new CoinRainCoin { particles = particles, textObject = text, sprite = sprite });
        return root;
    }
}
