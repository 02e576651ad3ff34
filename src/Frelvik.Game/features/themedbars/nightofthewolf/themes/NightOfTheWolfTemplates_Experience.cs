/*
 * Composes the moon bar with its hidden companions, the wild and the big wolf, and connects them
 * to the displayer component that runs them. Experience lays out the bar from FILL_WIDTH and
 * BarHeight, calls Tooltip, Wild and BigWolf to build their parts under the same root, and passes
 * the references and sound clips to the displayer. The two wolf objects are returned inactive, the
 * tooltip starts transparent and the mist emitters do not start by themselves. While the bar runs,
 * TooltipText copies the bubble's opacity to its text.
 */
using System.Numerics;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Picking;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Cascade;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf.Themes;

public static partial class NightOfTheWolfTemplates
{
    /// <summary>Slices of the big wolf, bottom to top.</summary>
    public const int WOLF_SLICES = 4;

    /// <summary>
    /// Height the bar's pieces are derived from: the frame is 90 units high, the fill 42 and the
    /// coin plate 46.
    /// </summary>
    private const float BarHeight = 60f;

    /// <summary>
    /// The moon bar over the reels: a silver frame round a night track, a moonlight fill with a
    /// glowing edge, a full moon at its left end where moon values land, the coins on the right and
    /// a tooltip below; with it the wolf wild and the sliced wolf the bar places when it needs them.
    /// </summary>
    public static SceneObject Experience(SoundLibrary? library = null)
    {
        var root = new SceneObject(NightOfTheWolfSideExperienceDisplayer.TEMPLATE) { SortingOrder = Order };
        var bar = new SceneObject("Bar", root) { SortingOrder = Order };
        // Gives 1060 × 90 units: the 760 of the fill plus 300 shared by the moon's end and the
        // coin plate.
        var frameSize = new Vector2(FILL_WIDTH + 300f, BarHeight + 30f);
        SceneArt.Feathered(bar, "Glow", ShapeKind.RoundedRectangle, frameSize + new Vector2(50f, 40f), Moonlight.WithAlpha(0.16f), Vector3.Zero, Order, 30f).CornerRadius = frameSize.Y / 2f;
        SceneArt.Rounded(bar, "Frame", frameSize, frameSize.Y / 2f, Silver, SilverDeep, Vector3.Zero, Order + 1);
        // Taking 14 off both sides leaves a 7-unit silver edge, and the radius falls from 45 to
        // 38, still half the height, so the track's ends stay fully round.
        SceneArt.Rounded(bar, "Track", frameSize - new Vector2(14f, 14f), (frameSize.Y - 14f) / 2f, SceneArt.Hex("#14244a"), DeepNight, Vector3.Zero, Order + 2);
        for (var i = 0; i < 9; i++)
        {
            SceneArt.Shape(bar, "Tick" + i, ShapeKind.Rectangle, new Vector2(3f, BarHeight - 26f), Silver.WithAlpha(0.18f), new Vector3(-FILL_WIDTH / 2f + 90f + ((i + 1) * FILL_WIDTH / 10f) - 60f, 0f, 0f), Order + 3);
        }

        // Left end of the fill, -440. The fill is shifted 60 units left of the bar's middle to
        // make room for the coins, so its centre is at -60 and its right end at 320.
        var fillLeft = -(FILL_WIDTH / 2f) - 60f;
        var fillObject = new SceneObject("Fill", bar) { LocalPosition = new Vector3(fillLeft + (FILL_WIDTH / 2f), 0f, 0f), SortingOrder = Order + 4 };
        var fill = fillObject.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(FILL_WIDTH, BarHeight - 18f), CornerRadius = (BarHeight - 18f) / 2f, Color = SceneArt.Hex("#7fa7ff"), GradientBottom = Moonlight, Gradient = ShapeGradient.Horizontal });

        // The edge glow rides the fill's end: 500 × (0.52 + 1) = 760 units of travel from −200, set in a holder placed so 0 is the fill's left end.
        var maskHolder = new SceneObject("MaskHolder", bar) { LocalPosition = new Vector3(fillLeft + 200f, 0f, 0f) };
        // The holder stands at -240 and the edge at -200 within it, so the glow starts at -440,
        // exactly on the fill's left end. Moving one of the two without the other separates the
        // glow from the fill.
        var mask = new SceneObject("Edge", maskHolder) { LocalPosition = new Vector3(-200f, 0f, 0f), SortingOrder = Order + 5 };
        SceneArt.Feathered(mask, "Glow", ShapeKind.Ellipse, new Vector2(70f, 70f), Moonlight.WithAlpha(0.8f), Vector3.Zero, Order + 5, 24f);
        SceneArt.Shape(mask, "Core", ShapeKind.Ellipse, new Vector2(16f, 16f), Color.White, Vector3.Zero, Order + 6);
        SceneArt.Sparkles(mask, "Dust", new Vector2(30f, 40f), MoonGold, Order + 6);

        // Stands 60 units beyond the fill's left end, at -500. The displayer receives it as the
        // particles' end point, so moving the moon also moves that target.
        var endPoint = new SceneObject("MoonEnd", bar) { LocalPosition = new Vector3(fillLeft - 60f, 0f, 0f) };
        Moon(endPoint, "Moon", 92f, Vector3.Zero, Order + 7);
        // Centred at 440 with a plate 180 wide, it runs from 350 to 530: 30 units clear of the
        // fill and flush with the frame's right end.
        var coins = new SceneObject("Coins", bar) { LocalPosition = new Vector3((FILL_WIDTH / 2f) + 60f, 0f, 0f), SortingOrder = Order + 8 };
        SceneArt.Rounded(coins, "Plate", new Vector2(180f, BarHeight - 14f), (BarHeight - 14f) / 2f, SceneArt.Hex("#22345e"), DeepNight, Vector3.Zero, Order + 8);
        var coinText = SceneArt.Label(coins, "Value", "0.00", 30f, MoonGold, Vector3.Zero, Order + 9);
        // Leaves 7 units free on either side of the plate, so a long amount keeps clear of its
        // rounded ends.
        coinText.Box = new Vector2(166f, BarHeight - 18f);
        coinText.AutoSize = true;
        coinText.OutlineWidth = 3f;
        coinText.OutlineColor = DeepNight;
        var title = SceneArt.Label(bar, "Title", "MOON BAR", 26f, Silver, new Vector3(fillLeft + (FILL_WIDTH / 2f), 0f, 0f), Order + 9);
        title.OutlineWidth = 3f;
        title.OutlineColor = DeepNight;

        var tooltip = Tooltip(root);
        // An object without a picture of its own; its collider has the frame's size, so the whole
        // bar answers to a press.
        var buttonObject = new SceneObject("BarButton", bar);
        buttonObject.Add(new BoxCollider { Size = frameSize });
        var button = buttonObject.Add(new UiButton());

        var emitters = new List<ParticleSystem>();
        foreach (var side in new[] { -1f, 1f })
        {
            var holder = new SceneObject(side < 0 ? "LeftMist" : "RightMist", root) { LocalPosition = new Vector3(side * 900f, -430f, -20f), SortingOrder = Order + 80 };
            // At 30 particles a second living at most 2.4 seconds, about 72 exist at once, under
            // the cap of 120. The directions 60 and 120 mirror each other about 90, one for each
            // side.
            emitters.Add(holder.Add(new ParticleSystem
            {
                Looping = true,
                PlayOnStart = false,
                EmissionRate = 30f,
                MaxParticles = 120,
                Lifetime = new FloatRange(1.2f, 2.4f),
                StartSpeed = new FloatRange(60f, 180f),
                Direction = side < 0 ? 60f : 120f,
                Spread = 40f,
                StartSize = new FloatRange(14f, 40f),
                StartColor = new ColorRange(Moonlight, SceneArt.Hex("#9fb8ff")),
                ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.3f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
                Shape = EmissionShape.Box,
                ShapeSize = new Vector2(80f, 300f),
                SharedMaterial = Additive(),
            }));
        }

        // Wild and BigWolf are built here as children of the root, so they belong to this bar and
        // go with it. Without a library the clips below are null, and the bar is still built in
        // full.
        var displayer = root.Add(new NightOfTheWolfSideExperienceDisplayer
        {
            barFillClippedSprite = fill,
            barValueText = coinText,
            particlesEndPoint = endPoint,
            barObject = bar,
            particleMask = mask,
            particleMaskXPosOffset = (FILL_WIDTH / 500f) - 1f,
            wildPrefab = Wild(root),
            bigWolfPrefab = BigWolf(root),
            tooltip = tooltip,
            barButton = button,
            wolfHowlClip = Clip(library, HOWL_SOUND),
            wolfGrowl = Clip(library, GROWL_SOUND),
            wolfSliceHitSound = Clip(library, SLICE_HIT_SOUND),
            wolfSliceEndingSound = Clip(library, SLICE_END_SOUND),
            moonAnimationSound = Clip(library, MOON_SOUND),
            moonCollectSound = Clip(library, MOON_COLLECT_SOUND),
        });
        displayer.sideEmitters.AddRange(emitters);
        return root;
    }

    // The bubble under the bar saying what a full bar does.
    private static ShapeView Tooltip(SceneObject root)
    {
        // The frame's lower edge is at -45 and the bubble is 64 high, so centring it at -82 leaves
        // a gap of 5 units.
        var tip = new SceneObject("Tooltip", root) { LocalPosition = new Vector3(0f, -82f, -2f), SortingOrder = Order + 30 };
        var bubble = tip.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(720f, 64f), CornerRadius = 22f, Color = SceneArt.Hex("#e8eefb"), GradientBottom = SceneArt.Hex("#a9b9d8") });
        var text = SceneArt.Label(tip, "Text", "Collect 100 moons to hunt with the wolves for a multiplied prize!", 24f, SceneArt.Hex("#0b1630"), Vector3.Zero, Order + 31);
        text.Box = new Vector2(680f, 54f);
        text.AutoSize = true;
        // Bubble and text both start at alpha 0, so the tooltip is unseen until something raises
        // the bubble's alpha.
        bubble.Tint = bubble.Tint.WithAlpha(0f);
        text.Tint = text.Tint.WithAlpha(0f);
        tip.Add(new TooltipText { Bubble = bubble, Text = text });
        // Only the bubble is returned, since fading it is enough: TooltipText carries the alpha
        // over to the text.
        return bubble;
    }

    // The wolf wild over a first scatter: a midnight tile with a silver rim, the wolf's head before a full moon and WILD.
    private static SceneObject Wild(SceneObject root)
    {
        // Sizes and offsets of the tile, moon and word follow the symbol cell, but the head's
        // scale and the letter size are fixed numbers and need a look if the cell changes.
        var cell = MachineSymbolArt.CELL_SIZE;
        var wild = new SceneObject("WolfWild", root) { SortingOrder = Order + 40 };
        var size = new Vector2(cell - 8f, cell - 8f);
        SceneArt.Feathered(wild, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(26f, 26f), Moonlight.WithAlpha(0.4f), Vector3.Zero, Order + 40, 16f);
        SceneArt.Rounded(wild, "Rim", size, 24f, Silver, SilverDeep, Vector3.Zero, Order + 41);
        SceneArt.Rounded(wild, "Panel", size - new Vector2(14f, 14f), 18f, SceneArt.Hex("#1c2f5c"), DeepNight, Vector3.Zero, Order + 42);
        Moon(wild, "Moon", cell * 0.5f, new Vector3(0f, cell * 0.12f, 0f), Order + 43);
        // Begins at Order + 47, above the moon, which ends at Order + 45. The head reaches Order +
        // 54 and so stays below the lettering at Order + 60.
        var face = new SceneObject("Face", wild) { LocalPosition = new Vector3(0f, cell * 0.02f, 0f), SortingOrder = Order + 47 };
        WolfHead(face, 0.62f, Order + 47, Fur, FurDark);
        // The same word 3 units right and down and one order lower, which makes a drop shadow;
        // keep its text and size equal to the word's.
        SceneArt.Glyph(wild, "Shadow", "WILD", 50f, DeepNight, new Vector3(3f, -cell * 0.33f - 3f, 0f), Order + 60);
        SceneArt.Glyph(wild, "Word", "WILD", 50f, Moonlight, new Vector3(0f, -cell * 0.33f, 0f), Order + 61);
        var glow = new SceneObject("Howl", wild) { SortingOrder = Order + 62 };
        var view = glow.Add(new SpriteView { Sprite = ParticleSystem.SoftCircleSprite, Size = new Vector2(cell * 0.9f), Tint = Moonlight.WithAlpha(0.5f), SharedMaterial = Additive() });
        var clip = glow.Add(new Frelvik.Platform.Animation.SpriteAnimation { Target = view, PlayOnStart = false, DefaultClip = "howl" });
        // Eight equal frames at 16 a second last 0.5 seconds, slightly less than the 0.6-second
        // flash on the same object.
        clip.Clips.Add(new Frelvik.Platform.Animation.SpriteClip("howl", [.. Enumerable.Repeat(ParticleSystem.SoftCircleSprite, 8)], 16f, loop: false));
        glow.Add(new BurstFlash { seconds = 0.6f, fromScale = 0.3f, toScale = 1.5f, fromAlpha = 0.9f });
        // Eight particles a second living up to 1.6 seconds gives about 13 at once, under the cap
        // of 24.
        wild.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = false,
            EmissionRate = 8f,
            MaxParticles = 24,
            Lifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(10f, 40f),
            StartSize = new FloatRange(5f, 12f),
            Shape = EmissionShape.Box,
            Spread = 180f,
            ShapeSize = size * 0.8f,
            StartColor = new ColorRange(Silver, Moonlight),
            SharedMaterial = Additive(),
        });
        wild.SetActive(false);
        return wild;
    }

    // The big wolf of the cut-scene before a huge moon over four moonlit bands that rise away one by one, the wolf with the last.
    private static SceneObject BigWolf(SceneObject root)
    {
        // Its orders start 100 above the bar's base, past the bar, the mist and the wild, so the
        // cut-scene covers them.
        var picture = new SceneObject("BigWolf", root) { LocalPosition = new Vector3(0f, 0f, -30f), SortingOrder = Order + 100 };
        SceneArt.Shape(picture, "Dim", ShapeKind.Rectangle, new Vector2(2400f, 1400f), DeepNight.WithAlpha(0.75f), Vector3.Zero, Order + 100);
        var layers = new SceneObject[WOLF_SLICES];

        for (var i = 0; i < WOLF_SLICES; i++)
        {
            var slice = new SceneObject("Slice" + i, picture) { SortingOrder = Order + 110 + (i * 20) };
            var band = 1080f / WOLF_SLICES;
            // Four bands of 270 units cover the height from -540 to 540, with centres at -405,
            // -135, 135 and 405. Drawing each band 6 units shorter leaves a thin gap between
            // neighbours.
            var y = -540f + (band * (i + 0.5f));
            SceneArt.Rounded(slice, "Band", new Vector2(1900f, band - 6f), 8f, SceneArt.Lighter(Midnight, 0.08f * i), DeepNight, new Vector3(0f, y, 0f), Order + 110 + (i * 20));
            if (i == WOLF_SLICES - 1)
            {
                // The top slice carries the moon and the wolf: the bands below slide away first, then the wolf leaves with the last.
                Moon(slice, "Moon", 520f, new Vector3(0f, 60f, 0f), Order + 111 + (i * 20));
                // Placed near the middle of the picture, not inside the top band. It shows in
                // front of the lower bands because its slice has the highest orders: with i = 3
                // the moon takes Order + 171 to 173 and the wolf Order + 175 to 182.
                var wolf = new SceneObject("Wolf", slice) { LocalPosition = new Vector3(0f, -40f, 0f), SortingOrder = Order + 115 + (i * 20) };
                WolfHead(wolf, 3.2f, Order + 115 + (i * 20), Fur, FurDark);
            }

            // Index 0 is the bottom band and the last index the one with the wolf; the picture
            // component receives the slices in this order.
            layers[i] = slice;
        }

        // Attached to the picture and not to a slice, so it does not move when a slice does; Order
        // + 200 puts it above the wolf.
        var title = SceneArt.Label(picture, "Title", "THE WOLF PACK HUNTS!", 90f, Moonlight, new Vector3(0f, 420f, -1f), Order + 200);
        title.OutlineWidth = 6f;
        title.OutlineColor = DeepNight;
        picture.Add(new NightOfTheWolfBonusPicture { Layers = layers });
        picture.SetActive(false);
        return picture;
    }

    /// <summary>Keeps the tooltip's text as opaque as its bubble, which the bar's fades drive.</summary>
    private sealed class TooltipText : Component
    {
        public ShapeView? Bubble { get; set; }

        public TextLabel? Text { get; set; }

        protected override void OnLateUpdate()
        {
            if (Bubble is not null && Text is not null)
            {
                // Only the alpha is copied, so the text keeps its own colour. Alpha set directly
                // on the text is overwritten at the next late update.
                Text.Tint = Text.Tint.WithAlpha(Bubble.Tint.A);
            }
        }
    }
}
