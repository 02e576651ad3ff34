using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Store.Screens;

/// <summary>
/// The built-in look of a store screen's free collect: a gold-rimmed green plate with a coin, "FREE
/// COINS" and the amount, shining as the shine shader sweeps it; a "TAP TO COLLECT!" callout above
/// it and the darkening layer over the store for a player who never took the bonus. The two
/// pictures are baked once into <see cref="ART_GROUP"/>. Each store template adds one; loop thread only.
/// </summary>
public static class CoinStoreCollectTemplate
{
    public const string ART_GROUP = "CoinStoreCollect";
    public const string BUTTON_SPRITE = "coinstore_collect_button";
    public const string INDICATION_SPRITE = "coinstore_collect_indication";
    public const string CAPTION = "FREE COINS";
    public const string CALLOUT = "TAP TO COLLECT!";

    public static readonly Vector2 ButtonSize = new(360f, 120f);
    public static readonly Vector2 IndicationSize = new(330f, 104f);

    /// <summary>
    /// Adds the collect button at <paramref name="at"/> under <paramref name="parent"/> (the store's
    /// panel), drawn from <paramref name="order"/> up: the darkening layer at the order itself, the
    /// button and the callout over it. Everything the component drives starts hidden or transparent.
    /// </summary>
    public static CoinStoreCollectComponent Add(SceneObject parent, Vector3 at, int order)
    {
        ArgumentNullException.ThrowIfNull(parent);
        Bake(Engine.Current);
        var root = new SceneObject("CoinStoreCollect", parent) { LocalPosition = at };

        // The darkening layer covers the whole view around the button and takes every touch there.
        var darkLayer = SceneArt.Shape(root, "DarkLayer", ShapeKind.Rectangle, new Vector2(6000f, 4000f), SceneArt.Hex("#05000c"), new Vector3(-at.X, -at.Y, 0f), order);
        darkLayer.Tint = darkLayer.Tint.WithAlpha(0f);
        var darkButton = new SceneObject("DarkLayerButton", root) { LocalPosition = new Vector3(-at.X, -at.Y, 0f), SortingOrder = order };
        darkButton.Add(new BoxCollider { Size = new Vector2(100000f, 100000f) });
        var darkLayerButton = darkButton.Add(new UiButton { PressScaleEnabled = false });
        darkButton.SetActive(false);

        var button = new SceneObject("CollectButton", root) { SortingOrder = order + 10 };
        SceneArt.Feathered(button, "Halo", ShapeKind.RoundedRectangle, ButtonSize + new Vector2(40f, 40f), SceneArt.Hex("#9dff6a").WithAlpha(0.35f), Vector3.Zero, order + 8, 22f).CornerRadius = 70f;
        var face = new SceneObject("Face", button) { SortingOrder = order + 10 };
        var picture = face.Add(new SpriteView { Sprite = BUTTON_SPRITE, Size = ButtonSize });
        picture.Material.Shader = Shaders.Shine;
        picture.Material.SetFloat(Shaders.ShineWidth, 0.18f);
        var amount = SceneArt.Label(button, "Amount", "0", 44f, Color.White, new Vector3(40f, -16f, 0f), order + 12);
        amount.Box = new Vector2(210f, 54f);
        amount.AutoSize = true;
        amount.OutlineWidth = 3f;
        amount.OutlineColor = SceneArt.Hex("#0b4a14");
        amount.Gradient = new TextGradient(Color.White, SceneArt.Hex("#fffbe0"), SceneArt.Hex("#fff1a8"), SceneArt.Hex("#ffd54a"));
        button.Add(new BoxCollider { Size = ButtonSize });
        var collect = button.Add(new UiButton());
        button.SetActive(false);

        var callout = new SceneObject("Indication", root) { LocalPosition = new Vector3(0f, (ButtonSize.Y / 2f) + (IndicationSize.Y / 2f) + 6f, 0f), SortingOrder = order + 14 };
        var indication = callout.Add(new SpriteView { Sprite = INDICATION_SPRITE, Size = IndicationSize });
        indication.Tint = indication.Tint.WithAlpha(0f);

        return root.Add(new CoinStoreCollectComponent
        {
            collectButton = collect,
            amountText = amount,
            buttonRenderer = picture,
            indicationRenderer = indication,
            darkLayerRenderer = darkLayer,
            darkLayerButton = darkLayerButton,
        });
    }

    /// <summary>Bakes the button's and the callout's pictures when the atlas does not hold them yet.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        SpriteBakes.Bake(
            engine,
            ART_GROUP,
            "CoinStoreCollectBakes",
            [(BUTTON_SPRITE, ButtonSize, DrawButton), (INDICATION_SPRITE, IndicationSize, DrawIndication)],
            CAPTION + CALLOUT);
    }

    private static void DrawButton(SceneObject root)
    {
        var size = ButtonSize - new Vector2(8f, 8f);
        SceneArt.Rounded(root, "Shadow", size, size.Y / 2f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.3f), new Vector3(0f, -4f, 0f), 1);
        SceneArt.Rounded(root, "Rim", size - new Vector2(2f, 6f), (size.Y - 6f) / 2f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), new Vector3(0f, 2f, 0f), 2);
        var face = size - new Vector2(16f, 20f);
        SceneArt.Rounded(root, "Face", face, face.Y / 2f, SceneArt.Hex("#74f56a"), SceneArt.Hex("#0f6a18"), new Vector3(0f, 2f, 0f), 3);
        SceneArt.Rounded(root, "Gloss", new Vector2(face.X - 40f, face.Y * 0.42f), face.Y * 0.21f, Color.White.WithAlpha(0.4f), Color.White.WithAlpha(0.04f), new Vector3(0f, face.Y * 0.24f, 0f), 4);
        var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3((-face.X / 2f) + 54f, 2f, 0f), SortingOrder = 5 };
        SceneArt.Glow(coin, new Vector2(120f, 120f), SceneArt.Hex("#fff3b0").WithAlpha(0.6f), Vector3.Zero, 5);
        SceneArt.Coin(coin, 74f, 58f, 36f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b86a08"), 6);
        SceneArt.Shine(coin, new Vector2(26f, 10f), new Vector3(-10f, 18f, 0f), 9, 0.6f);
        var caption = SceneArt.Label(root, "Caption", CAPTION, 26f, SceneArt.Hex("#fff6c2"), new Vector3(40f, 26f, 0f), 10);
        caption.OutlineWidth = 2.5f;
        caption.OutlineColor = SceneArt.Hex("#0b4a14");
    }

    private static void DrawIndication(SceneObject root)
    {
        var bubble = new Vector2(IndicationSize.X - 20f, IndicationSize.Y - 34f);
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, bubble, SceneArt.Hex("#ff4fd8").WithAlpha(0.6f), new Vector3(0f, 10f, 0f), 1, 8f).CornerRadius = bubble.Y / 2f;
        SceneArt.Rounded(root, "Rim", bubble, bubble.Y / 2f, SceneArt.Hex("#fff1a8"), SceneArt.Hex("#a8620c"), new Vector3(0f, 10f, 0f), 2);
        SceneArt.Rounded(root, "Face", bubble - new Vector2(10f, 10f), (bubble.Y - 10f) / 2f, SceneArt.Hex("#ff7ae6"), SceneArt.Hex("#a0106e"), new Vector3(0f, 10f, 0f), 3);
        SceneArt.Stroke(root, "Pointer", [new Vector2(-18f, -22f), new Vector2(0f, -44f), new Vector2(18f, -22f)], 10f, SceneArt.Hex("#fff1a8"), 4);
        var text = SceneArt.Label(root, "Text", CALLOUT, 32f, Color.White, new Vector3(0f, 11f, 0f), 5);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#5a0040");
    }
}
