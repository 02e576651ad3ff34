using System.Numerics;
using Frelvik.Game.Machines.Hud.Tiers;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Machines.Art;

public static partial class TierTemplates
{
    public const string TIER_BAR = "BalanceTierBar";
    public const string FLYING_GEM = "TierFlyingGem";

    /// <summary>
    /// The HUD's tier bar at <paramref name="at"/> under <paramref name="parent"/>: a purple plate with
    /// the previous, current and next tier gems, the progress bar under the current one (a crown
    /// in place of the next tier at the top), the gems counter pill on the right and the bet tooltip
    /// resting behind the bar until it rises 120 above it. The bar starts hidden.
    /// </summary>
    public static FVBalanceTierComponentUI BuildBar(SceneObject parent, Vector3 at, int order)
    {
        var bar = Node(parent, TIER_BAR, at, order);
        SceneArt.Feathered(bar, "Glow", ShapeKind.RoundedRectangle, new Vector2(360f, 110f), SceneArt.Hex("#c77dff").WithAlpha(0.35f), Vector3.Zero, order, 18f).CornerRadius = 50f;
        SceneArt.Rimmed(bar, new Vector2(340f, 96f), 46f, SceneArt.Hex("#fff1a8"), GoldDeep, new Vector2(326f, 82f), 40f, SceneArt.Hex("#5a2294"), SceneArt.Hex("#1d0838"), order + 1);
        SceneArt.Shine(bar, new Vector2(250f, 16f), new Vector3(0f, 26f, 0f), order + 2, 0.25f, 0f);
        var left = Sprite(bar, "LeftTier", BalanceTierArt.SideSize, new Vector3(-122f, 4f, 0f), order + 4);
        var right = Sprite(bar, "RightTier", BalanceTierArt.SideSize, new Vector3(122f, 4f, 0f), order + 4);
        var background = Sprite(bar, "MidTierBg", new Vector2(104f, 104f), new Vector3(0f, 10f, 0f), order + 5);
        var mid = Sprite(bar, "MidTier", BalanceTierArt.TierSize, new Vector3(0f, 10f, 0f), order + 6);
        var crown = Crown(bar, new Vector3(122f, 4f, 0f), order + 4);
        var progress = Node(bar, "Progress", new Vector3(0f, -34f, 0f), order + 7);
        var track = Sprite(progress, "ProgressBackground", new Vector2(128f, 18f), Vector3.Zero, order + 7);
        track.Sprite = BalanceTierArt.Name("mid_dark");
        var fill = Sprite(progress, "ProgressFill", new Vector2(122f, 12f), Vector3.Zero, order + 8);
        fill.Sprite = BalanceTierArt.Name("mid_bright");
        var trackCaps = Caps(progress, "ProgressBackgroundCap", "left_dark", new Vector2(11f, 18f), 64f, order + 7);
        var fillCaps = Caps(progress, "ProgressFillCap", "left_bright", new Vector2(7f, 12f), 61f, order + 8);
        var (slider, mask, collected) = GemCounter(bar, order);
        var (tooltip, tooltipBg, min, max) = Tooltip(bar, order);
        bar.Add(new BoxCollider { Size = new Vector2(340f, 96f) });
        var button = bar.Add(new UiButton { PressScaleEnabled = false });

        // Hidden until a machine with balance tiers shows it (MachineGUI.setTierBarShown).
        bar.SetActive(false);
        return bar.Add(new FVBalanceTierComponentUI
        {
            leftTier = left,
            rightTier = right,
            midTier = mid,
            midTierBg = background,
            crown = crown,
            progBar = fill,
            progBarBG = track,
            progBarCaps = trackCaps,
            progBarFillCaps = fillCaps,
            tooltip = tooltip,
            tooltipBG = tooltipBg,
            minTextMesh = min,
            maxTextMesh = max,
            popupButton = button,
            maskObject = mask,
            tierGemSlider = slider,
            collectedValue = collected,
            premiumCurrencyPrefab = Engine.Current.Templates.Get(FLYING_GEM),
            premiumCurrencyOffsetVector = new Vector3(-60f, 0f, -2f),
            spriteCollection = BalanceTierArt.COLLECTION,
        });
    }

    // A bar's rounded ends on both sides of a middle reaching ±<paramref name="edge"/>; the right one is the left picture mirrored.
    private static SpriteView[] Caps(SceneObject parent, string name, string sprite, Vector2 size, float edge, int order)
    {
        var left = Sprite(parent, "Left" + name, size, new Vector3(-edge - (size.X / 2f), 0f, 0f), order);
        var right = Sprite(parent, "Right" + name, size, new Vector3(edge + (size.X / 2f), 0f, 0f), order);
        left.Sprite = right.Sprite = BalanceTierArt.Name(sprite);
        right.FlipX = true;
        return [left, right];
    }

    private static SpriteView Sprite(SceneObject parent, string name, Vector2 size, Vector3 at, int order) =>
        Node(parent, name, at, order).Add(new SpriteView { Size = size });

    // The top tier's crown: a gold crown with three jewels.
    private static ShapeView Crown(SceneObject bar, Vector3 at, int order)
    {
        var holder = Node(bar, "CrownHolder", at, order);
        var crown = SceneArt.Stroke(holder, "Crown", [new Vector2(-22f, -12f), new Vector2(-24f, 12f), new Vector2(-10f, 0f), new Vector2(0f, 18f), new Vector2(10f, 0f), new Vector2(24f, 12f), new Vector2(22f, -12f), new Vector2(-22f, -12f)], 7f, Gold, order);
        foreach (var x in new[] { -24f, 0f, 24f })
        {
            SceneArt.Ball(crown.Object, "Jewel", new Vector2(10f, 10f), SceneArt.Hex("#ff8fb0"), SceneArt.Hex("#b3123a"), new Vector3(x, x == 0f ? 20f : 14f, 0f), order + 1);
        }

        holder.SetActive(false);
        return crown;
    }

    // The gems counter: a pill tucked behind the bar's right end, so its slide draws it into the bar and out again, a sheen (the slide's mask) and the count.
    private static (SceneObject Slider, SceneObject Mask, TextLabel Count) GemCounter(SceneObject bar, int order)
    {
        var slider = Node(bar, "TierGemSlider", new Vector3(228f, 0f, 0f), order - 2);
        SceneArt.Rounded(slider, "Pill", new Vector2(118f, 54f), 27f, SceneArt.Hex("#1d0838"), SceneArt.Hex("#3d1470"), Vector3.Zero, order - 2);
        Gem(slider, "GemIcon", 30f, new Vector3(-34f, 0f, 0f), order - 1);
        var count = Text(slider, "Collected", "0", 30f, Ink, new Vector3(14f, 0f, 0f), order - 1, new Vector2(70f, 40f));
        count.AutoSize = true;
        var mask = Node(slider, "Mask", new Vector3(24f, 0f, 0f), order - 1);
        SceneArt.Shape(mask, "Sheen", ShapeKind.RoundedRectangle, new Vector2(30f, 40f), Color.White.WithAlpha(0.12f), Vector3.Zero, order - 1).CornerRadius = 12f;
        return (slider, mask, count);
    }

    // The bet tooltip behind the bar: a dark rim, the tier-coloured face, "MIN BET" and "MAX BET" over their amounts.
    private static (SceneObject Tooltip, Renderable Face, TextLabel Min, TextLabel Max) Tooltip(SceneObject bar, int order)
    {
        var tooltip = Node(bar, "Tooltip", Vector3.Zero, order - 5);
        SceneArt.Rounded(tooltip, "Rim", new Vector2(316f, 84f), 20f, SceneArt.Hex("#fff1a8"), GoldDeep, Vector3.Zero, order - 5);
        var face = SceneArt.Rounded(tooltip, "Face", new Vector2(304f, 72f), 16f, Color.White, SceneArt.Hex("#d8d0e8"), Vector3.Zero, order - 4);
        face.Tint = BalanceTierColors.ColorOf(0);
        Text(tooltip, "MinCaption", "MIN BET", 18f, Ink, new Vector3(-76f, 16f, 0f), order - 3, new Vector2(140f, 24f));
        Text(tooltip, "MaxCaption", "MAX BET", 18f, Ink, new Vector3(76f, 16f, 0f), order - 3, new Vector2(140f, 24f));
        var min = Text(tooltip, "MinBet", "0", 28f, Color.White, new Vector3(-76f, -12f, 0f), order - 3, new Vector2(140f, 34f));
        var max = Text(tooltip, "MaxBet", "0", 28f, Color.White, new Vector3(76f, -12f, 0f), order - 3, new Vector2(140f, 34f));
        min.AutoSize = true;
        max.AutoSize = true;
        SceneArt.Line(tooltip, "Divider", new Vector2(0f, -26f), new Vector2(0f, 26f), 3f, Color.White.WithAlpha(0.45f), order - 3);
        return (tooltip, face, min, max);
    }

    // The gem that flies into the bar: drawn 3 units wide (the flight scales it up to 35 times), with sparkles.
    private static SceneObject BuildFlyingGem()
    {
        var holder = new SceneObject(FLYING_GEM) { SortingOrder = Order + 40 };
        Gem(holder, "Gem", 3f, Vector3.Zero, Order + 40);
        new SceneObject("Sparkles", holder) { SortingOrder = Order + 39 }.Add(new ParticleSystem
        {
            EmissionRate = 30f,
            MaxParticles = 40,
            Lifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(0.4f, 1.2f),
            StartSize = new FloatRange(0.2f, 0.4f),
            StartColor = new ColorRange(SceneArt.Hex("#e8fdff"), SceneArt.Hex("#8ff0ff")),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        return holder;
    }
}
