/*
 * Draws the side bar, the comet that flies to it and the flash on a collected symbol, using
 * shapes, text and particles set up in code. Register hands the builders to the engine under their
 * template names; each one makes a new tree of scene objects and returns its root. BuildBar
 * creates the pieces first, keeps hold of those that change during play, and then passes them to a
 * SymbolSideBarComponent on the root. The palette, the base sorting order and the Sparkles helper
 * are shared, and the palette also colours the instructions and win screens.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Collect.SideBar;

public static partial class SymbolSideBarTemplates
{
    /// <summary>Where the bar stands beside a machine's reels (left of five 216-unit reels).</summary>
    public static readonly Vector3 BAR_POSITION = new(-735f, 0f, 0f);

    /// <summary>The full fill's size.</summary>
    public static readonly Vector2 FILL_SIZE = new(70f, 270f);

    /// <summary>
    /// Base sorting order of the bar. The plaque uses Order to Order + 10, the symbol flash Order +
    /// 29 to + 32 and the comet Order + 40 to + 42, so a comet passes over both. The highest of
    /// these, 422, stays below ScreenOrder (640), which keeps the screens on top.
    /// </summary>
    private const int Order = 380;

    /// <summary>
    /// One palette serves the bar, its effects and the screens, so a change here shows in all of
    /// them. Shaded shapes take their colours in top and bottom pairs, such as Cream over GoldDeep
    /// for the gilt rims.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a8620a");
    private static readonly Color Cream = SceneArt.Hex("#fff4c2");
    private static readonly Color Teal = SceneArt.Hex("#1f8a8a");
    private static readonly Color TealDeep = SceneArt.Hex("#0b3940");
    private static readonly Color Rose = SceneArt.Hex("#ff6fae");
    private static readonly Color RoseDeep = SceneArt.Hex("#b0165d");
    private static readonly Color Plum = SceneArt.Hex("#3b1456");
    private static readonly Color PlumDeep = SceneArt.Hex("#160627");

    // A tall tea-party plaque: the target in a gilt medallion, a glass tube that fills pink to gold,
    // the "collected / goal" count under it and the reward on a ribbon at the foot.
    private static SceneObject BuildBar(Engine engine, SoundLibrary clips)
    {
        // Every piece below is placed relative to this root, so BAR_POSITION moves the whole bar
        // and nothing else needs to follow.
        var root = new SceneObject(SymbolSideBarSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order, LocalPosition = BAR_POSITION };
        var size = new Vector2(236f, 720f);
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(size.X * 1.9f, size.Y * 1.25f), Rose.WithAlpha(0.22f), Vector3.Zero, Order, 120f);
        // The outer shape is 252 by 736 around an inner one of 236 by 720, which leaves a rim 8
        // units wide on each side.
        SceneArt.Rimmed(root, size + new Vector2(16f, 16f), 44f, Cream, GoldDeep, size, 38f, Plum, PlumDeep, Order + 1);
        SceneArt.Outline(root, "Inlay", ShapeKind.RoundedRectangle, size - new Vector2(24f, 24f), 3f, Gold.WithAlpha(0.6f), Vector3.Zero, Order + 3, 30f);
        // Six rows, 110 apart, run from y = -275 to y = 275 and so sit evenly about the plaque's
        // centre.
        for (var i = 0; i < 6; i++)
        {
            // Checkerboard tiles down the plaque's sides, like the looking-glass floor.
            var y = -275f + (i * 110f);
            foreach (var side in new[] { -1f, 1f })
            {
                // The two sides alternate in opposite phase: row 0 is light on the left and dark
                // on the right, row 1 the reverse.
                var light = (i % 2 == 0) == (side < 0);
                // A tile covers 81 to 103 units from the centre line, between the glass tube's
                // edge at 46 and the inlay at 106.
                SceneArt.Shape(root, $"Tile{i}{(side < 0 ? "L" : "R")}", ShapeKind.RoundedRectangle, new Vector2(22f, 40f), light ? Cream.WithAlpha(0.35f) : PlumDeep.WithAlpha(0.6f), new Vector3(side * 92f, y, 0f), Order + 3);
            }
        }

        var title = SceneArt.Glyph(root, "Title", "COLLECT", 40f, Gold, new Vector3(0f, 326f, 0f), Order + 6);
        title.OutlineWidth = 4f;
        title.OutlineColor = PlumDeep;

        // The medallion with the target symbol; the flights aim at it.
        var icon = new SceneObject("SymbolExample", root) { LocalPosition = new Vector3(0f, 214f, 0f) };
        SceneArt.Feathered(icon, "Glow", ShapeKind.Ellipse, new Vector2(210f, 210f), Gold.WithAlpha(0.45f), Vector3.Zero, Order + 4, 40f);
        SceneArt.Ball(icon, "Rim", new Vector2(176f, 176f), Cream, GoldDeep, Vector3.Zero, Order + 5);
        SceneArt.Ball(icon, "Face", new Vector2(156f, 156f), SceneArt.Lighter(Teal, 0.2f), TealDeep, Vector3.Zero, Order + 6);
        // The sprite view gets only a size here; the component receives it as symbolSprite. It
        // shares the medallion's centre, so sorting order alone puts it over the face and under
        // the burst.
        var spriteHolder = new SceneObject("Symbol", icon) { SortingOrder = Order + 7 };
        var sprite = spriteHolder.Add(new SpriteView { Size = new Vector2(136f, 136f) });
        var switchBurst = new SceneObject("SwitchParticles", icon) { SortingOrder = Order + 9 };
        // With a rate of 0 this system emits only its burst of 40. Looping and PlayOnStart are
        // turned off below, so showing the bar sets off nothing and each play gives a single
        // burst.
        var burst = switchBurst.Add(Sparkles(0f, 40, new FloatRange(0.4f, 0.9f), new FloatRange(120f, 320f), Gold));
        burst.Looping = false;
        burst.PlayOnStart = false;

        // The glass tube and its fill.
        var tube = new SceneObject("Tube", root) { LocalPosition = new Vector3(0f, -26f, 0f) };
        // The glass is 22 units larger than the fill both ways, so a full bar still shows 11 units
        // of dark glass all round.
        SceneArt.Rounded(tube, "Glass", FILL_SIZE + new Vector2(22f, 22f), 46f, SceneArt.Hex("#12061f"), SceneArt.Hex("#2a0e3d"), Vector3.Zero, Order + 4);
        SceneArt.Outline(tube, "GlassRim", ShapeKind.RoundedRectangle, FILL_SIZE + new Vector2(22f, 22f), 4f, Gold, Vector3.Zero, Order + 5, 46f);
        var fillHolder = new SceneObject("Fill", tube) { SortingOrder = Order + 6 };
        // Gold is the top colour and Rose the bottom one, so the tube looks pink at the foot and
        // gold at the brim.
        var fill = fillHolder.Add(new ShapeView
        {
            Kind = ShapeKind.RoundedRectangle,
            Size = FILL_SIZE,
            CornerRadius = 30f,
            Color = Gold,
            GradientBottom = Rose,
        });
        SceneArt.Shine(tube, new Vector2(14f, FILL_SIZE.Y - 30f), new Vector3(-18f, 0f, 0f), Order + 8, 0.35f, 0f);
        // Marks at the quarters: for a height of 270 they fall at y = -67.5, 0 and 67.5. There are
        // none at the ends, where the glass rim already shows the limit.
        for (var i = 1; i < 4; i++)
        {
            SceneArt.Line(tube, "Mark" + i, new Vector2(22f, -FILL_SIZE.Y / 2f + (i * FILL_SIZE.Y / 4f)), new Vector2(36f, -FILL_SIZE.Y / 2f + (i * FILL_SIZE.Y / 4f)), 3f, Cream.WithAlpha(0.7f), Order + 8);
        }

        // FullSize has to match the size of the fill shape, which is why both read FILL_SIZE; the
        // glass and the marks are derived from it too.
        var bar = tube.Add(new ProgressBar { clippedSprite = fill, FullSize = FILL_SIZE, orientation = Orientation.VERTICAL });

        var countHolder = new SceneObject("Count", root) { LocalPosition = new Vector3(0f, -212f, 0f) };
        var countText = new SceneObject("CountText", countHolder) { SortingOrder = Order + 7 };
        var count = countText.Add(new TextLabel { Text = "0 / 0", FontSize = 30f, Color = Color.White, Font = "bold", WordWrap = false });
        count.OutlineWidth = 3f;
        count.OutlineColor = PlumDeep;

        // The reward ribbon.
        var ribbon = new SceneObject("Reward", root) { LocalPosition = new Vector3(0f, -290f, 0f) };
        // The ribbon's rim is 228 wide on a 236 plaque, leaving 4 units on each side, so a wider
        // ribbon would soon stick out.
        SceneArt.Rimmed(ribbon, new Vector2(228f, 70f), 26f, Cream, GoldDeep, new Vector2(216f, 58f), 22f, Rose, RoseDeep, Order + 5);
        var rewardText = new SceneObject("RewardText", ribbon) { SortingOrder = Order + 8, LocalPosition = new Vector3(0f, -2f, 0f) };
        var reward = rewardText.Add(new TextLabel { Text = "0", FontSize = 40f, Color = Color.White, Font = "bold", WordWrap = false });
        reward.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        reward.OutlineWidth = 4f;
        reward.OutlineColor = SceneArt.Hex("#5a1030");

        // The "i" button on the medallion's shoulder.
        var info = new SceneObject("InstructionsButton", root) { SortingOrder = Order + 9, LocalPosition = new Vector3(86f, 150f, 0f) };
        // The ball's centre is about 107 units from the medallion's, while their radii add up to
        // 111, so it just overlaps the rim. Its higher order keeps it in front.
        SceneArt.Ball(info, "Ball", new Vector2(46f, 46f), SceneArt.Lighter(Teal, 0.4f), TealDeep, Vector3.Zero, Order + 9);
        SceneArt.Label(info, "I", "i", 32f, Cream, new Vector3(0f, 1f, 0f), Order + 10);
        // The touch area is 3 units larger than the ball on each side, which makes the small
        // button easier to hit.
        info.Add(new BoxCollider { Size = new Vector2(52f, 52f) });
        var infoButton = info.Add(new UiButton());

        // The four templates are fetched by name while the bar is being built, so they must be
        // registered by then; Register lists the bar last. isVertical has to agree with the
        // progress bar's orientation above. The count and reward go in as scene objects, not as
        // labels, and a clip may be null.
        root.Add(new SymbolSideBarComponent
        {
            endScreenPrefab = engine.Templates.Get(WIN_SCREEN_TEMPLATE),
            particleToShootPrefab = engine.Templates.Get(PARTICLE_TEMPLATE),
            effectOnSymbolPrefab = engine.Templates.Get(SYMBOL_EFFECT_TEMPLATE),
            instructionsScreenPrefab = engine.Templates.Get(INSTRUCTIONS_TEMPLATE),
            shootItemEaseType = Ease.QuadIn,
            symbolSprite = sprite,
            particlesOnSwitch = burst,
            isVertical = true,
            progressBar = bar,
            symbolExample = icon,
            progressInTextObj = countText,
            currentRewardTextObj = rewardText,
            symbolFlyToBarClip = Clip(clips, FLY_SOUND),
            barLevelRisingClip = Clip(clips, RISE_SOUND),
            barCompletionClip = Clip(clips, COMPLETE_SOUND),
            instructionsButton = infoButton,
        });
        // Goes on the same root as the component, after it, so the component is already there when
        // the displayer is added.
        root.Add(new SymbolSideBarSideExperienceDisplayer());
        return root;
    }

    // A pink-gold comet: a bright head trailing sparkles.
    private static SceneObject BuildParticle()
    {
        var root = new SceneObject(PARTICLE_TEMPLATE) { SortingOrder = Order + 40 };
        // A steady trail with no burst: 160 a second living at most 0.55 seconds is about 88
        // sparkles at once, well under the limit of 240.
        root.Add(Sparkles(160f, 0, new FloatRange(0.25f, 0.55f), new FloatRange(6f, 30f), Rose));
        var head = new SceneObject("Head", root) { SortingOrder = Order + 41 };
        // Additive blending and the soft edge make the head glow; the star is a separate label
        // above it, so it stays crisp.
        head.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(54f, 54f), Color = Cream, Feather = 20f, SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive } });
        SceneArt.Label(head, "Star", "\u2605", 40f, Gold, Vector3.Zero, Order + 42);
        return root;
    }

    // A gold ring flashing on a collected symbol, with the amount it added.
    private static SceneObject BuildSymbolEffect()
    {
        // The ring (186) and the glow (200) are both narrower than a 216-unit reel, so the flash
        // stays within the symbol's own column when centred on it.
        var root = new SceneObject(SYMBOL_EFFECT_TEMPLATE) { SortingOrder = Order + 30 };
        SceneArt.Outline(root, "Ring", ShapeKind.RoundedRectangle, new Vector2(186f, 186f), 8f, Gold, Vector3.Zero, Order + 30, 30f).Feather = 6f;
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(200f, 200f), Rose.WithAlpha(0.35f), Vector3.Zero, Order + 29, 40f);
        // Set 58 below the centre, so the amount crosses the lower part of the symbol and leaves
        // its middle visible.
        var text = new SceneObject("AmountText", root) { SortingOrder = Order + 32, LocalPosition = new Vector3(0f, -58f, 0f) };
        var label = text.Add(new TextLabel { Text = "+0", FontSize = 44f, Color = Color.White, Font = "bold", WordWrap = false });
        label.Gradient = new TextGradient(SceneArt.Hex("#fffbe0"), SceneArt.Hex("#ffe680"), Gold, SceneArt.Hex("#e08a00"));
        label.OutlineWidth = 4f;
        label.OutlineColor = SceneArt.Hex("#5a1030");
        return root;
    }

    /// <summary>
    /// Shared recipe for the switch burst (rate 0, burst 40) and the comet's trail (rate 160, burst
    /// 0). Each call makes a new system and material, so turning off looping on the burst does not
    /// touch the trail. Sparkles start near white, take the tint at 35% of their life and end as
    /// fully transparent gold at a tenth of their size, so they fade out without a visible pop.
    /// </summary>
    private static ParticleSystem Sparkles(float rate, int burst, FloatRange life, FloatRange speed, Color tint) => new()
    {
        MaxParticles = 240,
        EmissionRate = rate,
        BurstOnPlay = burst,
        Lifetime = life,
        StartSpeed = speed,
        StartSize = new FloatRange(12f, 26f),
        SizeOverLife = new AnimationCurve([new CurveKey(0f, 1f), new CurveKey(1f, 0.1f)]),
        ColorOverLife = new ColorGradient(
            new GradientKey(0f, Color.White.WithAlpha(0.95f)),
            new GradientKey(0.35f, tint.WithAlpha(0.8f)),
            new GradientKey(1f, Gold.WithAlpha(0f))),
        Drag = 2f,
        SharedMaterial = new Material("Glow") { Blend = BlendMode.Additive },
    };
}
