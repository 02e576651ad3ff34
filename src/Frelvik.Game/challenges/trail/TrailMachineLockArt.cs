using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.Trail;

/// <summary>
/// The trail machine lock's look: the machine's banner with its minimum-bet badge, and the lock
/// layer (hidden until a lock shows it) with a veil over the banner, the level plaque or the
/// high-roller lock, the padlock and the lock text, which is drawn large and scaled down so its
/// "&lt;size=170&gt;" lines come out smaller than the heading. Loop thread only.
/// </summary>
internal static class TrailMachineLockArt
{
    public const string HIGH_ROLLER_SPRITE = TrailMachineLockComponent.BALANCE_LOCK_LAYER_SPRITE_NAME;
    public const string LEVEL_LOCK_SPRITE = "challenge_level_lock";
    public const float TEXT_SCALE = 0.18f;
    public const float TEXT_FONT_SIZE = 230f;
    public static readonly Vector2 BannerSize = new(200f, 200f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>The panel under <paramref name="parent"/> at <paramref name="at"/>: the banner at the left, the lock text beside it.</summary>
    public static TrailMachineLockComponent Build(SceneObject parent, Vector3 at, string bannerSprite, int order)
    {
        var root = new SceneObject("TrailMachineLock", parent) { LocalPosition = at, SortingOrder = order };
        var bannerAt = new Vector3(-300f, 0f, 0f);
        SceneArt.Rounded(root, "BannerFrame", BannerSize + new Vector2(16f, 16f), 24f, SceneArt.Hex("#fff1a8"), DeepGold, bannerAt, order);
        var banner = new SceneObject("Banner", root) { LocalPosition = bannerAt, SortingOrder = order + 1 }.Add(new SpriteView { Sprite = bannerSprite, Size = BannerSize });

        var badge = new SceneObject("MinimumBetBadge", root) { LocalPosition = bannerAt + new Vector3(0f, -118f, -1f) };
        SceneArt.Rounded(badge, "Plate", new Vector2(210f, 44f), 22f, SceneArt.Hex("#2ee68a"), SceneArt.Hex("#0d7a43"), Vector3.Zero, order + 4);
        SceneArt.Label(badge, "Caption", "MIN BET", 18f, Color.White, new Vector3(-58f, 0f, 0f), order + 5);
        var minimum = SceneArt.Label(badge, "MinimumBet", "0", 26f, Color.White, new Vector3(34f, 0f, 0f), order + 5);
        minimum.OutlineWidth = 2f;
        minimum.OutlineColor = SceneArt.Hex("#0a4d2b");

        var layer = new SceneObject("LockLayer", root) { SortingOrder = order + 2 };
        SceneArt.Shape(layer, "Veil", ShapeKind.RoundedRectangle, BannerSize, Color.Black.WithAlpha(0.45f), bannerAt + new Vector3(0f, 0f, -0.5f), order + 2).CornerRadius = 18f;
        var picture = new SceneObject("LockPicture", layer) { LocalPosition = bannerAt + new Vector3(0f, 6f, -1f), SortingOrder = order + 3 }.Add(new SpriteView { Sprite = LEVEL_LOCK_SPRITE, Size = new Vector2(130f, 130f) });
        var padlock = new SceneObject("Padlock", layer) { LocalPosition = bannerAt + new Vector3(70f, -66f, -1.5f), SortingOrder = order + 4 };
        Padlock(padlock, SceneArt.Hex("#eef3fa"), SceneArt.Hex("#7d8ea3"), order + 4);
        var textObject = new SceneObject("LockText", layer) { LocalPosition = new Vector3(110f, 0f, -1f), LocalScale = new Vector3(TEXT_SCALE, TEXT_SCALE, 1f), SortingOrder = order + 5 };
        var text = textObject.Add(new TextLabel
        {
            FontSize = TEXT_FONT_SIZE,
            Font = "bold",
            Color = Color.White,
            OutlineWidth = 12f,
            OutlineColor = SceneArt.Hex("#14062b"),
            Box = new Vector2(620f, 230f) / TEXT_SCALE,
            AutoSize = true,
            WordWrap = false,
            LineSpacing = 0.95f,
            Gradient = new TextGradient(Color.White, Color.White, SceneArt.Hex("#ffe27a"), SceneArt.Hex("#ffc02e")),
        });
        var lockLayer = layer.Add(new TrailLockLayer { lockText = text });
        layer.SetActive(false);

        return root.Add(new TrailMachineLockComponent
        {
            machineBanner = banner,
            lockLayer = lockLayer,
            lockLayerSprite = picture,
            lockLayerTextObject = textObject,
            lockGraphics = padlock,
            minimumBetComponent = minimum.Object,
        });
    }

    /// <summary>A padlock: its shackle, the body in <paramref name="light"/> to <paramref name="dark"/> and the keyhole.</summary>
    public static void Padlock(SceneObject parent, Color light, Color dark, int order)
    {
        SceneArt.Stroke(parent, "Shackle", SceneArt.Arc(new Vector2(0f, 14f), new Vector2(22f, 26f), 0f, 180f), 10f, dark, order);
        SceneArt.Rounded(parent, "Body", new Vector2(70f, 56f), 12f, light, dark, new Vector3(0f, -12f, 0f), order + 1);
        SceneArt.Shape(parent, "Keyhole", ShapeKind.Ellipse, new Vector2(14f, 14f), SceneArt.Darker(dark, 0.6f), new Vector3(0f, -8f, 0f), order + 2);
        SceneArt.Shape(parent, "Slot", ShapeKind.Rectangle, new Vector2(6f, 16f), SceneArt.Darker(dark, 0.6f), new Vector3(0f, -20f, 0f), order + 2);
    }

    /// <summary>The high-roller lock: a gold padlock with a diamond on its body, on a purple glow.</summary>
    public static void HighRollerLock(SceneObject tree)
    {
        SceneArt.Glow(tree, new Vector2(200f, 200f), SceneArt.Hex("#b04dff").WithAlpha(0.6f), Vector3.Zero, 1);
        SceneArt.Stroke(tree, "Shackle", SceneArt.Arc(new Vector2(0f, 20f), new Vector2(40f, 50f), 0f, 180f), 18f, DeepGold, 2);
        SceneArt.Rounded(tree, "Body", new Vector2(130f, 104f), 22f, SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, -26f, 0f), 3);
        SceneArt.Rounded(tree, "Face", new Vector2(112f, 86f), 16f, Gold, SceneArt.Hex("#d98c12"), new Vector3(0f, -26f, 0f), 4);
        var gem = SceneArt.Rounded(tree, "Gem", new Vector2(44f, 44f), 6f, SceneArt.Hex("#f3d9ff"), SceneArt.Hex("#8a2be2"), new Vector3(0f, -26f, 0f), 5);
        gem.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Shine(tree, new Vector2(60f, 18f), new Vector3(-26f, 4f, 0f), 6, 0.5f);
    }

    /// <summary>The level lock's plaque: a blue shield with a gold star.</summary>
    public static void LevelLock(SceneObject tree)
    {
        SceneArt.Glow(tree, new Vector2(150f, 150f), SceneArt.Hex("#4da3ff").WithAlpha(0.5f), Vector3.Zero, 1);
        SceneArt.Ball(tree, "Rim", new Vector2(116f, 116f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 2);
        SceneArt.Ball(tree, "Face", new Vector2(96f, 96f), SceneArt.Hex("#6fc3ff"), SceneArt.Hex("#1746a8"), Vector3.Zero, 3);
        SceneArt.Label(tree, "Rim", "★", 78f, DeepGold, new Vector3(0f, -3f, 0f), 4);
        SceneArt.Label(tree, "Star", "★", 68f, Gold, Vector3.Zero, 5);
    }
}
