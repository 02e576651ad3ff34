/*
 * Builds the drawn scene trees of the phoenix respin: the split-number column, the bird, the frame
 * that ends the run and the glow under held symbols. The Build methods here make a fresh tree,
 * name its root after a template constant and return it with its scripts already attached. Sorting
 * orders are offsets from the shared Order, which stacks the pieces: glow lowest, then finish
 * frame, number column and bird. Parts given alpha 0 are complete but unseen until that alpha is
 * raised.
 */
using System.Numerics;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.Presentation.Symbols.Animated;
using Frelvik.Game.Themes.Ambient;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Themes.Phoenix;

public static partial class PhoenixTemplates
{
    /// <summary>
    /// The palette belongs to the whole partial class: the firelight and the coal seams also draw
    /// with Ember and Flame, so changing those two recolours the lighting as well.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#b86b0a");
    private static readonly Color Cream = SceneArt.Hex("#fff3b0");
    private static readonly Color Flame = SceneArt.Hex("#ff7a1a");
    private static readonly Color Ember = SceneArt.Hex("#c81e1e");
    private static readonly Color Purple = SceneArt.Hex("#b04dff");

    // A golden frame around the first reel and a shuffling number on each of its three cells.
    private static SceneObject BuildLeftColumn()
    {
        var root = new SceneObject(LEFT_COLUMN_TEMPLATE) { SortingOrder = Order };
        var frame = new SceneObject("GoldenFrame", root) { SortingOrder = Order };
        var glow = SceneArt.Outline(frame, "Glow", ShapeKind.RoundedRectangle, new Vector2(176f, 492f), 22f, Gold.WithAlpha(0.45f), Vector3.Zero, Order, 26f);
        glow.Feather = 12f;
        var rim = frame.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Filled = false, LineWidth = 11f, Size = new Vector2(166f, 480f), CornerRadius = 18f, Color = Gold, GradientBottom = GoldDeep });
        // Clears the tint alpha of the glow and the rim so the frame starts unseen, while their
        // own colours stay as set. It walks only the frame's subtree, so the number cells built
        // afterwards keep their own settings.
        foreach (var drawn in frame.GetAllInChildren<Renderable>(includeInactive: true))
        {
            drawn.Tint = Color.White with { A = 0f };
        }

        // Slot i holds the cell named Number(i + 1); the column script receives the array in that
        // order.
        var numbers = new SceneObject?[SPLIT_NUMBERS];
        for (var i = 0; i < SPLIT_NUMBERS; i++)
        {
            numbers[i] = NumberCell(root, i);
        }

        // The script takes direct references to the rim and the cells, so both must exist before
        // it is added.
        root.Add(new FieryPhoenixLeftColumnAnimationScript { goldenFrame = rim, changingNumbersObjectsArray = numbers });
        return root;
    }

    /// <summary>
    /// Taken from the respin controller, so that the column has exactly as many number cells as the
    /// controller splits the reel into.
    /// </summary>
    private const int SPLIT_NUMBERS = FieryPhoenixRespinAnimationController.SPLIT_CELLS;

    /// <summary>
    /// Builds one cell as a star with a digit in front of it, both invisible at first: the star
    /// through its tint alpha, the digit through its text colour's alpha. The index goes into the
    /// name only; no position is set here, so the cells are not spread over the reel by this
    /// method.
    /// </summary>
    private static SceneObject NumberCell(SceneObject parent, int index)
    {
        var cell = new SceneObject($"Number{index + 1}", parent) { SortingOrder = Order + 10 };
        var star = new SceneObject("Star", cell) { SortingOrder = Order + 11 };
        star.Add(new TextLabel { Text = "\u2605", FontSize = 174f, Color = Flame, Font = "bold", WordWrap = false }).Tint = Color.White with { A = 0f };
        var number = new SceneObject("Digit", cell) { SortingOrder = Order + 12, LocalPosition = new Vector3(0f, -4f, 0f) }
            .Add(new TextLabel { Text = "1", FontSize = 98f, Color = Color.White with { A = 0f }, Font = "bold", WordWrap = false, OutlineWidth = 5f, OutlineColor = SceneArt.Hex("#5a1200") });
        number.Gradient = new TextGradient(Cream, Gold, Flame, Ember);
        cell.Add(new RespinNumbersShuffleGraphicScript { spinningStarObject = star, numberTextField = number });
        return cell;
    }

    // The phoenix over the first reel: a fan of flame wings and tail round a golden body, a glowing
    // breast that the shine sweeps, and embers rising from it.
    private static SceneObject BuildPhoenix()
    {
        // The bird takes Order + 30 to Order + 37, from the aura at the back to the embers in
        // front, which keeps it above the column's topmost digit at Order + 12.
        var root = new SceneObject(PHOENIX_TEMPLATE) { LocalPosition = PhoenixPlace, SortingOrder = Order + 30 };
        // The bird is drawn a little smaller than its wingspan so that it stays over the first reel's window.
        var art = new SceneObject("Art", root) { LocalScale = new Vector3(0.62f, 0.62f, 1f), SortingOrder = Order + 30 };
        SceneArt.Feathered(art, "Aura", ShapeKind.Ellipse, new Vector2(420f, 560f), Flame.WithAlpha(0.35f), Vector3.Zero, Order + 30, 120f);
        // Steps from -1 straight to 1, so the body builds two wings and the sign of side mirrors
        // their angles.
        for (var side = -1; side <= 1; side += 2)
        {
            for (var feather = 0; feather < 5; feather++)
            {
                // The pivot sits at the shoulder and carries the rotation, so a feather offset
                // along the pivot's own Y axis swings round its root. The angles run 25, 42, 59,
                // 76 and 93 degrees, negated for the other side.
                var pivot = new SceneObject($"Wing{(side < 0 ? "L" : "R")}{feather}", art) { LocalEulerAngles = new Vector3(0f, 0f, side * (25f + (feather * 17f))), LocalPosition = new Vector3(0f, 40f, 0f), SortingOrder = Order + 31 };
                // The float divisor keeps the fraction: feather 0 is pure Gold, feather 2 is
                // halfway and feather 4 is pure Ember.
                var tone = Color.Lerp(Gold, Ember, feather / 4f);
                // Feathers shrink outwards and their centres move in to match: feather 0 is 46 by
                // 230 at 110 from the pivot, feather 4 is 34 by 174 at 86.
                SceneArt.Shape(pivot, "Feather", ShapeKind.Ellipse, new Vector2(46f - (feather * 3f), 230f - (feather * 14f)), tone, new Vector3(0f, 110f - (feather * 6f), 0f), Order + 31).GradientBottom = Flame;
            }
        }

        for (var feather = -2; feather <= 2; feather++)
        {
            // Turning by 180 degrees points the plumes downwards; the fan then runs from 152 to
            // 208 degrees in steps of 14.
            var pivot = new SceneObject($"Tail{feather + 2}", art) { LocalEulerAngles = new Vector3(0f, 0f, 180f + (feather * 14f)), LocalPosition = new Vector3(0f, -40f, 0f), SortingOrder = Order + 32 };
            // The middle plume is the longest: the lengths are 160, 190, 220, 190 and 160.
            SceneArt.Shape(pivot, "Plume", ShapeKind.Ellipse, new Vector2(40f, 220f - (Math.Abs(feather) * 30f)), Flame, new Vector3(0f, 100f, 0f), Order + 32).GradientBottom = Ember;
        }

        var body = SceneArt.Shape(art, "Body", ShapeKind.Ellipse, new Vector2(96f, 190f), Gold, new Vector3(0f, 10f, 0f), Order + 33);
        body.GradientBottom = Flame;
        // The breast is an object of its own because the shine animator is added to it and should
        // find only this shape there.
        var breast = new SceneObject("Breast", art) { LocalPosition = new Vector3(0f, 30f, 0f), SortingOrder = Order + 34 };
        breast.Add(new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(70f, 120f), Color = Cream, GradientBottom = Gold, Feather = 6f });
        breast.Add<PhoenixShineSpriteAnimator>();
        SceneArt.Ball(art, "Head", new Vector2(64f, 64f), Cream, Gold, new Vector3(0f, 130f, 0f), Order + 35);
        SceneArt.Shape(art, "Beak", ShapeKind.Ellipse, new Vector2(16f, 34f), Ember, new Vector3(0f, 100f, 0f), Order + 36);
        SceneArt.Shape(art, "EyeL", ShapeKind.Ellipse, new Vector2(10f, 12f), SceneArt.Hex("#3a0a00"), new Vector3(-13f, 136f, 0f), Order + 36);
        SceneArt.Shape(art, "EyeR", ShapeKind.Ellipse, new Vector2(10f, 12f), SceneArt.Hex("#3a0a00"), new Vector3(13f, 136f, 0f), Order + 36);
        // Three crest plumes at -22, 0 and 22 degrees. Each is 60 long and centred 30 above its
        // pivot, so its lower end stays on the head while it tilts.
        for (var plume = -1; plume <= 1; plume++)
        {
            var crest = new SceneObject($"Crest{plume + 1}", art) { LocalPosition = new Vector3(0f, 150f, 0f), LocalEulerAngles = new Vector3(0f, 0f, plume * 22f), SortingOrder = Order + 34 };
            SceneArt.Shape(crest, "Plume", ShapeKind.Ellipse, new Vector2(14f, 60f), Flame, new Vector3(0f, 30f, 0f), Order + 34).GradientBottom = Gold;
        }

        var embers = new SceneObject("Embers", art) { LocalPosition = new Vector3(0f, -60f, 0f), SortingOrder = Order + 37 };
        // At 60 particles a second living at most 1.6 s, about 96 are alive at once, so the cap of
        // 200 does not cut the stream. The upward force keeps them rising, and the last colour key
        // has alpha 0 so that they fade out instead of vanishing.
        embers.Add(new ParticleSystem
        {
            MaxParticles = 200,
            EmissionRate = 60f,
            Lifetime = new FloatRange(0.8f, 1.6f),
            StartSpeed = new FloatRange(40f, 120f),
            StartSize = new FloatRange(8f, 20f),
            Force = new Vector2(0f, 60f),
            Shape = EmissionShape.Circle,
            ShapeRadius = 50f,
            ColorOverLife = new ColorGradient(
                new GradientKey(0f, Cream.WithAlpha(0.9f)),
                new GradientKey(0.4f, Flame.WithAlpha(0.7f)),
                new GradientKey(1f, Ember.WithAlpha(0f))),
            SharedMaterial = new Material("PhoenixEmbers") { Blend = BlendMode.Additive },
        });
        return root;
    }

    // A flaming gold frame that takes a held symbol's place as the run ends.
    private static SceneObject BuildFinishSymbol()
    {
        var root = new SceneObject(FINISH_SYMBOL_TEMPLATE) { SortingOrder = Order - 20 };
        var size = new Vector2(157f, 150f);
        SceneArt.Feathered(root, "Embers", ShapeKind.RoundedRectangle, size, Flame.WithAlpha(0.4f), Vector3.Zero, Order - 21, 24f);
        SceneArt.Outline(root, "Fire", ShapeKind.RoundedRectangle, size + new Vector2(16f, 16f), 26f, Flame.WithAlpha(0.5f), Vector3.Zero, Order - 20, 26f).Feather = 12f;
        SceneArt.Outline(root, "Frame", ShapeKind.RoundedRectangle, size, 9f, Gold, Vector3.Zero, Order - 19, 22f);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, size - new Vector2(20f, 20f), 3f, Cream.WithAlpha(0.85f), Vector3.Zero, Order - 18, 16f);
        root.Add<AnimationlessAnimatedSymbol>();
        return root;
    }

    // The purple glow a held symbol sits on; it starts unseen and its shine script fades it.
    private static SceneObject BuildGlow()
    {
        // Sorted below the finish symbol's lowest layer at Order - 21, so the halo stays behind
        // when both are shown at one cell.
        var root = new SceneObject(GLOW_TEMPLATE) { SortingOrder = Order - 30 };
        var halo = new SceneObject("Halo", root) { SortingOrder = Order - 30 };
        // Only the tint hides the halo; Color keeps the full purple, so raising the tint's alpha
        // is enough to show it.
        halo.Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(159f, 148f), CornerRadius = 30f, Color = Purple, Feather = 24f, Tint = Color.White with { A = 0f } });
        halo.Add<FieryPhoenixPurpleShineScript>();
        return root;
    }
}
