/*
 * Paints what lies behind the scene and what sits in its top corners: Backdrop puts sky, glows and
 * sparkles at negative sorting orders, and Header puts the balance pill and level text at 40 and
 * above. Compose calls Backdrop right after adding the camera and Header last, then passes on the
 * two labels Header returns. The lobby stage keeps those labels to show the player's figures, and
 * it shares LevelText with Header so that both write the level the same way.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.App.StartScenes;

public static partial class StartScene
{
    /// <summary>
    /// Offsets from the centre of the 1920 × 1080 frame, so x must stay within ±960 and y within
    /// ±540 to be in view. Backdrop makes one sparkle per entry.
    /// </summary>
    private static readonly Vector2[] SparkleSpots =
    [
        new(-820f, 420f), new(-640f, 180f), new(-880f, -120f), new(-700f, -380f), new(-420f, 470f),
        new(820f, 400f), new(660f, 150f), new(900f, -160f), new(720f, -400f), new(430f, 480f),
        new(-300f, -470f), new(310f, -480f),
    ];

    private static void Backdrop(SceneObject root)
    {
        var sky = SceneArt.Shape(root, "Backdrop", ShapeKind.Rectangle, new Vector2(3840f, 2160f), SceneArt.Hex("#3b0f5c"), order: -100);
        sky.GradientBottom = SceneArt.Hex("#07031a");
        sky.Object.Add<ViewFill>();
        var glow = SceneArt.Shape(root, "CentreGlow", ShapeKind.Ellipse, new Vector2(1900f, 1000f), SceneArt.Hex("#b03aff").WithAlpha(0.35f), order: -90);
        // Same hue at zero alpha, so the glow fades out without shifting colour.
        glow.GradientBottom = SceneArt.Hex("#b03aff").WithAlpha(0f);
        glow.Gradient = ShapeGradient.Radial;
        var floor = SceneArt.Shape(root, "FloorGlow", ShapeKind.Ellipse, new Vector2(1500f, 260f), SceneArt.Hex("#ff5ad1").WithAlpha(0.22f), new Vector3(0f, -330f, 0f), -80);
        floor.Feather = 120f;
        for (var i = 0; i < SparkleSpots.Length; i++)
        {
            var sparkle = new SceneObject($"Sparkle{i}", root) { SortingOrder = -70 };
            sparkle.LocalPosition = new Vector3(SparkleSpots[i], 0f);
            // Sizes cycle through 26, 40 and 54; sparkle 4 gets 26 + 1 × 14 = 40.
            var size = 26f + (i % 3 * 14f);
            sparkle.Add(new SpriteView { Sprite = "builtin/soft-circle", Size = new Vector2(size, size), Tint = SceneArt.Hex(i % 2 == 0 ? "#fff3b0" : "#ffc6f5") });
            // Differing phases and four speeds (1.1 to 2.15) keep the sparkles from pulsing
            // together. Twinkle rewrites only the alpha, so the tint's hue stays.
            sparkle.Add(new Twinkle { Phase = i * 1.7f, Speed = 1.1f + (i % 4 * 0.35f) });
        }
    }

    /// <summary>A coin that turns on itself: a flip-book of the backend's coin frames.</summary>
    private static void SpinningCoin(SceneObject parent, Vector3 position)
    {
        var coin = new SceneObject("Coin", parent) { SortingOrder = 43, LocalPosition = position };
        coin.Add(new SpriteView { Sprite = CoinFrame(0), Size = new Vector2(52f, 52f) });
        var frames = Enumerable.Range(0, CoinFrameCount).Select(CoinFrame).ToArray();
        var animation = coin.Add(new SpriteAnimation { PlayOnStart = true, DefaultClip = "turn" });
        // The clip's name must match DefaultClip above. Eight frames at 12 a second make one turn
        // last about 0.67 seconds.
        animation.Clips.Add(new SpriteClip("turn", frames, frameRate: 12f));
    }

    private const int CoinFrameCount = 8;

    private static string CoinFrame(int frame) => "builtin/coin-" + frame.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static (TextLabel Coins, TextLabel Level) Header(SceneObject root)
    {
        var balance = new SceneObject("Balance", root) { SortingOrder = 40 };
        // The pill is centred on this object and 320 × 76 in size, so the offset leaves a gap of
        // 190 - 160 = 30 at the side and 60 - 38 = 22 at the top.
        balance.Add(new CameraAnchor { Anchor = ScreenAnchor.TopLeft, Offset = new Vector2(190f, -60f) });
        SceneArt.Rounded(balance, "Pill", new Vector2(320f, 76f), 38f, SceneArt.Hex("#2b0d45"), SceneArt.Hex("#16062a"), order: 40);
        var pillRim = SceneArt.Shape(balance, "PillRim", ShapeKind.RoundedRectangle, new Vector2(320f, 76f), SceneArt.Hex("#ffd54a"), order: 41);
        pillRim.CornerRadius = 38f;
        pillRim.Filled = false;
        pillRim.LineWidth = 3f;
        // Starting text only: it stays until the label's holder changes it, and StartScene.Build
        // drops both labels, so there it remains.
        var coins = SceneArt.Label(balance, "Coins", "10,000", 38f, Color.White, new Vector3(22f, 0f, 0f), 42);
        SpinningCoin(balance, new Vector3(-108f, 0f, 0f));
        var level = new SceneObject("Level", root) { SortingOrder = 40 };
        level.Add(new CameraAnchor { Anchor = ScreenAnchor.TopRight, Offset = new Vector2(-170f, -60f) });
        var levelText = SceneArt.Label(level, "LevelText", LevelText(1), 34f, SceneArt.Hex("#f3e6ff"), order: 42, font: "default");
        return (coins, levelText);
    }

    /// <summary>The header's level text for <paramref name="level"/>.</summary>
    public static string LevelText(int level) =>
        "LEVEL <size=130%><b>" + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</b></size>";
}
