/*
 * Builds the ice-and-wolves popup as a tree of scene objects and returns its root. Wolves makes
 * the backdrop, the panel, the scenery, three headers and the ice blocks, then attaches the
 * WolvesSymbolOddsScatterChangePopup component, which receives references to the parts it drives
 * and runs the whole flow. The helpers IceBlock, Wolf, Snowbank and IceWind each build one kind of
 * part and keep no state. Paint order is set by offsets from Order, so a new part needs an offset
 * that fits between its neighbours. The block symbols and the winds are built inactive, and the
 * component switches them on, or copies of them, when their moment comes.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Input;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter.ScatterOdds;

public static partial class ScatterOddsPopupTemplates
{
    // The wolves' popup: a frozen night panel with two howling wolves, the header, and seven ice blocks to pick.
    private static SceneObject Wolves(SoundLibrary clips)
    {
        var root = new SceneObject(WolvesSymbolOddsScatterChangePopup.TEMPLATE) { SortingOrder = Order };
        SceneArt.Shape(root, "Dim", ShapeKind.Rectangle, new Vector2(3840f, 2160f), new Color(0.01f, 0.03f, 0.08f, 0.82f), new Vector3(0f, 0f, 2f), Order);
        // The collider covers the same 3840 by 2160 area as the dim, so the two sizes belong
        // together.
        root.Add(new BoxCollider { Size = new Vector2(3840f, 2160f) });
        var panel = SceneArt.GoldPanel(root, new Vector2(1500f, 860f), Night, Vector3.Zero, Frost, DeepIce, Order + 2);
        SceneArt.Feathered(panel, "Aurora", ShapeKind.Ellipse, new Vector2(1300f, 360f), SceneArt.Hex("#34d399").WithAlpha(0.22f), new Vector3(0f, 240f, 0f), Order + 4, 140f);
        SceneArt.Feathered(panel, "Aurora2", ShapeKind.Ellipse, new Vector2(900f, 240f), SceneArt.Hex("#818cf8").WithAlpha(0.2f), new Vector3(260f, 300f, 0f), Order + 4, 110f);
        SceneArt.Ball(panel, "Moon", new Vector2(150f, 150f), SceneArt.Hex("#f8fafc"), SceneArt.Hex("#94a3b8"), new Vector3(520f, 300f, 0f), Order + 5);
        // The halo shares the moon's centre, is twice its size and sits one order lower, so it
        // shows only around the disc.
        SceneArt.Feathered(panel, "MoonGlow", ShapeKind.Ellipse, new Vector2(300f, 300f), Frost.WithAlpha(0.25f), new Vector3(520f, 300f, 0f), Order + 4, 80f);
        Snowbank(panel, Order + 6);
        // Wolf draws its animal looking right, so the left one is used as drawn and the right one
        // is mirrored; both then face the middle.
        Wolf(panel, "WolfLeft", new Vector3(-640f, -330f, 0f), false, Order + 8);
        Wolf(panel, "WolfRight", new Vector3(640f, -330f, 0f), true, Order + 8);
        var title = SceneArt.Glyph(panel, "Title", "PICK AN ICE BLOCK!", 62f, Frost, new Vector3(0f, 330f, -1f), Order + 12);
        title.OutlineWidth = 5f;
        title.OutlineColor = DeepIce;
        SceneArt.Label(panel, "Caption", "REVEAL THE SYMBOL THAT STACKS IN YOUR FREE SPINS", 26f, Ice, new Vector3(0f, 270f, -1f), Order + 12);
        // All three headers stand on the same spot. The component's Construct hides them and shows
        // the one that fits the free spins, so they must not be visible together.
        var spins5 = Header(panel, 5, new Vector3(0f, -330f, -1f), Ice, DeepIce, Frost, Order + 14);
        var spins10 = Header(panel, 10, new Vector3(0f, -330f, -1f), Ice, DeepIce, Frost, Order + 14);
        var spins15 = Header(panel, 15, new Vector3(0f, -330f, -1f), Ice, DeepIce, Frost, Order + 14);
        var buttons = new List<UiButton>();
        for (var i = 0; i < WOLVES_BUTTONS; i++)
        {
            // Centres the row on x = 0 for whatever count is set. With seven blocks the middle
            // index is 3, so block 0 stands at -525, block 3 at 0 and block 6 at 525.
            var x = (i - ((WOLVES_BUTTONS - 1) / 2f)) * 175f;
            // Even blocks stand at y = 30 and odd ones at y = -10, which gives the row its zigzag.
            var y = (i % 2 == 0 ? 40f : 0f) - 10f;
            buttons.Add(IceBlock(panel, i, new Vector3(x, y, -2f)));
        }

        // The picked block flies here. The component copies this object's local x and y into the
        // block's local position, so both must stay children of the same panel; the z is not used
        // for the flight.
        var center = new SceneObject("Center", panel) { LocalPosition = new Vector3(0f, 20f, -4f) };
        var shatter = Burst("IceShatter", Frost, Ice, Order + 40);
        var windLtr = IceWind("IcewindLTR", true);
        var windRtl = IceWind("IcewindRTL", false);
        foreach (var effect in new[] { shatter, windLtr, windRtl })
        {
            effect.SetParent(root, false);
        }

        // The references are set before the component is attached, because it subscribes to the
        // buttons only once, from the list as it stands then. itemCount keeps its default of 8, so
        // with seven blocks there are enough other symbols for the six blocks not picked.
        root.Add(new WolvesSymbolOddsScatterChangePopup
        {
            buttons = buttons,
            spins5 = spins5,
            spins10 = spins10,
            spins15 = spins15,
            explosion = shatter,
            icewindLTR = windLtr,
            icewindRTL = windRtl,
            howlSound = ThemeSounds.Clip(clips, HOWL_SOUND),
            blizardLoop = ThemeSounds.Clip(clips, BLIZZARD_SOUND),
            explotionSound = ThemeSounds.Clip(clips, ICE_BREAK_SOUND),
            winSound = ThemeSounds.Clip(clips, WOLVES_WIN_SOUND),
            center = center,
            itemSpritePrefix = WOLVES_PREFIX,
        });
        return root;
    }

    // One ice block: a frosted crystal slab with a shine and a snowflake, the hidden item sprite inside.
    private static UiButton IceBlock(SceneObject parent, int index, Vector3 at)
    {
        // Each block takes four consecutive orders, from the glow at the base to the hidden item
        // at +3. The step of 4 keeps neighbours apart: block 0 uses Order + 20 to 23, block 1
        // Order + 24 to 27.
        var order = Order + 20 + (index * 4);
        var block = new SceneObject("IceBlock" + (index + 1), parent) { LocalPosition = at, SortingOrder = order };
        SceneArt.Feathered(block, "Glow", ShapeKind.RoundedRectangle, new Vector2(190f, 230f), Ice.WithAlpha(0.4f), Vector3.Zero, order, 30f).CornerRadius = 40f;
        SceneArt.Rounded(block, "Slab", new Vector2(158f, 200f), 26f, SceneArt.Hex("#bae6fd"), SceneArt.Hex("#0369a1"), Vector3.Zero, order + 1);
        SceneArt.Outline(block, "Rim", ShapeKind.RoundedRectangle, new Vector2(158f, 200f), 5f, Frost, Vector3.Zero, order + 2, 26f);
        SceneArt.Shine(block, new Vector2(40f, 190f), new Vector3(-30f, 10f, 0f), order + 2, 0.35f);
        // The component looks this child up by the name "Flake" to hide it on the reveal, so
        // renaming it here would leave the mark over the symbol.
        SceneArt.Glyph(block, "Flake", "*", 90f, Frost.WithAlpha(0.85f), new Vector3(0f, -12f, 0f), order + 2);
        var item = new SceneObject("Item", block) { LocalPosition = new Vector3(0f, 0f, -1f), SortingOrder = order + 3 };
        item.Add(new SpriteView { Size = new Vector2(150f, 150f) });
        // The item stays off until the reveal gives it a sprite and activates it; the component's
        // search includes inactive children for this reason.
        item.SetActive(false);
        block.Add(new BoxCollider { Size = new Vector2(158f, 200f) });
        return block.Add(new UiButton());
    }

    // A wolf's head raised to the moon, in layered greys with a glinting eye.
    private static void Wolf(SceneObject parent, string name, Vector3 at, bool mirrored, int order)
    {
        // The negative x scale mirrors every child at once, so the shapes below need only one set
        // of coordinates.
        var wolf = new SceneObject(name, parent) { LocalPosition = at, LocalScale = new Vector3(mirrored ? -0.75f : 0.75f, 0.75f, 1f), SortingOrder = order };
        var fur = SceneArt.Hex("#64748b");
        var dark = SceneArt.Hex("#1e293b");
        SceneArt.Shape(wolf, "Body", ShapeKind.Ellipse, new Vector2(170f, 230f), dark, new Vector3(0f, -60f, 0f), order);
        SceneArt.Stroke(wolf, "Neck", [new Vector2(-50f, -20f), new Vector2(0f, 90f), new Vector2(40f, 160f)], 90f, fur, order + 1);
        SceneArt.Shape(wolf, "Head", ShapeKind.Ellipse, new Vector2(120f, 90f), fur, new Vector3(55f, 175f, 0f), order + 2);
        SceneArt.Stroke(wolf, "Snout", [new Vector2(70f, 180f), new Vector2(140f, 240f)], 42f, fur, order + 2);
        SceneArt.Stroke(wolf, "Ear", [new Vector2(20f, 200f), new Vector2(5f, 255f)], 30f, SceneArt.Darker(fur, 0.3f), order + 3);
        SceneArt.Shape(wolf, "Eye", ShapeKind.Ellipse, new Vector2(16f, 10f), SceneArt.Hex("#fde047"), new Vector3(70f, 190f, -1f), order + 4);
        SceneArt.Stroke(wolf, "Chest", [new Vector2(-10f, 20f), new Vector2(20f, -80f)], 40f, SceneArt.Hex("#cbd5e1"), order + 1);
    }

    // Drifts of snow along the panel's foot.
    private static void Snowbank(SceneObject parent, int order)
    {
        for (var i = 0; i < 6; i++)
        {
            // Centres run from -600 to 600 in steps of 240. Each drift is 300 wide, so neighbours
            // overlap by 60 and leave no gap.
            var x = -600f + (i * 240f);
            // The height cycles through -385, -375 and -365. The lowest drifts reach down to -430,
            // which is the foot of the 860-high panel.
            SceneArt.Shape(parent, "Drift" + i, ShapeKind.Ellipse, new Vector2(300f, 90f), Frost.WithAlpha(0.85f), new Vector3(x, -385f + ((i % 3) * 10f), 0f), order);
        }

        SceneArt.Sparkles(parent, "Snowfall", new Vector2(1450f, 800f), Frost, order + 30);
    }

    // The icy wind that blows across the popup as it opens: streaks of snow in one direction.
    private static SceneObject IceWind(string name, bool leftToRight)
    {
        // Each wind starts on the side it blows from, 900 out from the centre, and the two are set
        // 240 apart in height so that they cross at different levels.
        var wind = new SceneObject(name) { LocalPosition = new Vector3(leftToRight ? -900f : 900f, leftToRight ? 120f : -120f, -6f), SortingOrder = Order + 50 };
        // The system loops, so it ends only when its object is destroyed; the component does that
        // to its copies after ICEWIND_SECONDS. At 60 particles a second and at most 2 seconds of
        // life about 120 are alive at once, below the cap of 220.
        wind.Add(new ParticleSystem
        {
            Looping = true,
            PlayOnStart = true,
            Duration = 4f,
            EmissionRate = 60f,
            MaxParticles = 220,
            Shape = EmissionShape.Box,
            ShapeSize = new Vector2(60f, 600f),
            Lifetime = new FloatRange(1.2f, 2f),
            StartSpeed = new FloatRange(700f, 1100f),
            Direction = leftToRight ? 0f : 180f,
            Spread = 8f,
            StartSize = new FloatRange(8f, 22f),
            StartColor = new ColorRange(Frost.WithAlpha(0.9f), Ice.WithAlpha(0.6f)),
            ColorOverLife = new ColorGradient(new GradientKey(0f, Color.White.WithAlpha(0f)), new GradientKey(0.2f, Color.White), new GradientKey(1f, Color.White.WithAlpha(0f))),
        });
        // This object serves as a template: the component clones it and activates the clone, while
        // the template itself stays off.
        wind.SetActive(false);
        return wind;
    }
}
