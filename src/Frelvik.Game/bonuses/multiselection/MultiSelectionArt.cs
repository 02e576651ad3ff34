/*
 * Draws the chests and swirl frames of the multi-selection board and bakes them into the atlas
 * under the names the items ask for. Ensure drives it all: it stops if the set is already there,
 * otherwise it bakes five chest pictures in each of two colours and then the swirl frames. Chest
 * draws the shared body and, for an open one, calls the method passed in to draw what lies inside.
 * MultiSelectionItemBonus calls Ensure when it is created, and SwirlClip describes how the baked
 * frames are played.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;
using Item = Frelvik.Game.Bonuses.MultiSelection.CommonMultiSelectionBonusItem;

namespace Frelvik.Game.Bonuses.MultiSelection;

/// <summary>
/// The multi-selection board's sprites, drawn in code and baked once into <see cref="GROUP"/>: a
/// jewel chest closed ("normal_static", "gold_static") and opened on what it revealed
/// ("normal_selected", "x2_selected", "shuffle_selected", "end_selected", each also in its "gold_"
/// form), and the frames of the swirl a shuffle plays over every chest.
/// </summary>
public static class MultiSelectionArt
{
    public const string GROUP = "MultiSelectionBonus";
    public const string SWIRL_CLIP = "multiselection_swirl";
    public const int SWIRL_FRAMES = 6;

    /// <summary>
    /// Canvas of each baked sprite, centred on zero: drawings have 105 to either side and 95 up and
    /// down.
    /// </summary>
    public static readonly Vector2 ItemSize = new(210f, 190f);

    /// <summary>
    /// Names count from 1 while the list counts from 0, so SwirlFrames[0] is
    /// "multiselection_swirl1". Ensure bakes under these same names.
    /// </summary>
    public static IReadOnlyList<string> SwirlFrames { get; } = [.. Enumerable.Range(1, SWIRL_FRAMES).Select(i => "multiselection_swirl" + i)];

    /// <summary>
    /// Six frames at 12 a second last 0.5 s, which equals ITEM_SHUFFLE_SECONDS in the bonus, so a
    /// chest returns as its swirl ends. Change the frame count, the rate and that constant
    /// together.
    /// </summary>
    public static SpriteClip SwirlClip() => new(SWIRL_CLIP, SwirlFrames, 12f, loop: false);

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // One name stands for the whole set, so later calls cost a single lookup.
        if (engine.Atlas.TryGet(Item.NORMAL_STATIC, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("MultiSelectionArtBakes");
        foreach (var gold in new[] { false, true })
        {
            // Serves the opened faces only; the closed gold face has a name of its own, as
            // CommonMultiSelectionBonusItem expects.
            var prefix = gold ? Item.GOLD_PREFIX : string.Empty;
            // A closed chest never calls its contents method, so an empty one is passed.
            PickArt.Bake(engine, holder, GROUP, gold ? Item.GOLD_STATIC : Item.NORMAL_STATIC, ItemSize, root => Chest(root, gold, open: false, _ => { }));
            PickArt.Bake(engine, holder, GROUP, prefix + Item.NORMAL_SELECTED, ItemSize, root => Chest(root, gold, open: true, Coins));
            PickArt.Bake(engine, holder, GROUP, prefix + Item.X2_SELECTED, ItemSize, root => Chest(root, gold, open: true, X2));
            PickArt.Bake(engine, holder, GROUP, prefix + Item.SHUFFLE_SELECTED, ItemSize, root => Chest(root, gold, open: true, Shuffle));
            PickArt.Bake(engine, holder, GROUP, prefix + Item.END_SELECTED, ItemSize, root => Chest(root, gold, open: true, End));
        }

        for (var i = 0; i < SWIRL_FRAMES; i++)
        {
            // Runs from 1/6 to 1, so the first frame already shows the ring opening. Declared
            // inside the loop, so each drawing method keeps its own value.
            var t = (i + 1f) / SWIRL_FRAMES;
            PickArt.Bake(engine, holder, GROUP, SwirlFrames[i], ItemSize, root => Swirl(root, t));
        }
    }

    // A jewel chest: violet with gold bands, or all gold; opened, its lid stands up behind what it holds.
    private static void Chest(SceneObject root, bool gold, bool open, Action<SceneObject> contents)
    {
        // Light and dark shade the body and lid, band the metalwork; the rest of the method works
        // the same for both colours.
        var light = gold ? SceneArt.Hex("#fde68a") : SceneArt.Hex("#a78bfa");
        var dark = gold ? SceneArt.Hex("#b45309") : SceneArt.Hex("#4c1d95");
        var band = gold ? SceneArt.Hex("#fff7d6") : SceneArt.Hex("#fbbf24");
        SceneArt.Feathered(root, "Shadow", ShapeKind.Ellipse, new Vector2(190f, 40f), new Color(0f, 0f, 0f, 0.4f), new Vector3(0f, -80f, 0f), 0, 14f);
        if (open)
        {
            // Layers 1 to 3 lie behind the box at 4, so its front hides the lower edge of the
            // hollow and the glow seems to rise from inside.
            SceneArt.Rounded(root, "LidOpen", new Vector2(170f, 70f), 24f, SceneArt.Darker(light, 0.2f), SceneArt.Darker(dark, 0.3f), new Vector3(0f, 52f, 0f), 1);
            SceneArt.Rounded(root, "Hollow", new Vector2(160f, 40f), 12f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#0f0a1f"), new Vector3(0f, 12f, 0f), 2);
            SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(190f, 120f), SceneArt.Hex("#fef08a").WithAlpha(0.55f), new Vector3(0f, 30f, 0f), 3, 34f);
        }

        // Spans -80 to 20 in height. Lid, hollow and contents are placed against that top edge by
        // fixed numbers, so moving the box means moving them too.
        SceneArt.Rounded(root, "Box", new Vector2(180f, 100f), 16f, light, dark, new Vector3(0f, -30f, 0f), 4);
        SceneArt.Rounded(root, "Band", new Vector2(180f, 14f), 4f, band, SceneArt.Darker(band, 0.3f), new Vector3(0f, -8f, 0f), 5);
        SceneArt.Rounded(root, "Strap", new Vector2(18f, 100f), 4f, band, SceneArt.Darker(band, 0.3f), new Vector3(0f, -30f, 0f), 5);
        if (!open)
        {
            SceneArt.Rounded(root, "Lid", new Vector2(186f, 66f), 30f, SceneArt.Lighter(light, 0.15f), dark, new Vector3(0f, 40f, 0f), 6);
            SceneArt.Rounded(root, "LidBand", new Vector2(18f, 66f), 4f, band, SceneArt.Darker(band, 0.3f), new Vector3(0f, 40f, 0f), 7);
            SceneArt.Ball(root, "Lock", new Vector2(40f, 40f), SceneArt.Hex("#fef3c7"), SceneArt.Hex("#b45309"), new Vector3(0f, 6f, 0f), 8);
            // The gems change from blue to red on the gold chest, to stand out from its colour.
            SceneArt.Ball(root, "Gem", new Vector2(30f, 30f), gold ? SceneArt.Hex("#fca5a5") : SceneArt.Hex("#67e8f9"), gold ? SceneArt.Hex("#b91c1c") : SceneArt.Hex("#0e7490"), new Vector3(-60f, 40f, 0f), 8);
            SceneArt.Ball(root, "Gem2", new Vector2(30f, 30f), gold ? SceneArt.Hex("#fca5a5") : SceneArt.Hex("#67e8f9"), gold ? SceneArt.Hex("#b91c1c") : SceneArt.Hex("#0e7490"), new Vector3(60f, 40f, 0f), 8);
            SceneArt.Shine(root, new Vector2(30f, 60f), new Vector3(-44f, 52f, 0f), 9, 0.45f, 60f);
        }
        else
        {
            // Lifts the contents 26, to the chest's mouth. The contents methods draw around this
            // point and use layers from 10 up, above anything in the chest itself.
            var inside = new SceneObject("Contents", root) { LocalPosition = new Vector3(0f, 26f, 0f) };
            contents(inside);
        }
    }

    private static void Coins(SceneObject root)
    {
        for (var i = 0; i < 5; i++)
        {
            // Five coins from x = -60 to 60, the odd ones 14 higher at y = 8 instead of -6. The
            // layer grows with i, so each coin overlaps the one to its left.
            var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3((i - 2) * 30f, (i % 2 * 14f) - 6f, 0f) };
            SceneArt.Coin(coin, 48f, 38f, 26f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b45309"), 10 + i);
        }
    }

    private static void X2(SceneObject root)
    {
        SceneArt.Ball(root, "Badge", new Vector2(96f, 96f), SceneArt.Hex("#fb7185"), SceneArt.Hex("#9f1239"), new Vector3(0f, 10f, 0f), 10);
        PickArt.Text(root, "Mark", "x2", 50f, SceneArt.Hex("#fef9c3"), SceneArt.Hex("#4c0519"), new Vector3(0f, 8f, 0f), 11);
    }

    private static void Shuffle(SceneObject root)
    {
        SceneArt.Ball(root, "Badge", new Vector2(96f, 96f), SceneArt.Hex("#5eead4"), SceneArt.Hex("#115e59"), new Vector3(0f, 10f, 0f), 10);
        SceneArt.Stroke(root, "Arrow", SceneArt.Arc(new Vector2(0f, 10f), new Vector2(28f, 28f), 30f, 320f), 8f, Color.White, 11);
        // The arrowhead's three points are fixed numbers, not taken from the arc, so they must be
        // moved by hand if the arc changes.
        SceneArt.Stroke(root, "Head", [new(14f, 36f), new(30f, 26f), new(32f, 46f)], 8f, Color.White, 12);
    }

    private static void End(SceneObject root)
    {
        SceneArt.Rounded(root, "Stamp", new Vector2(130f, 56f), 12f, SceneArt.Hex("#334155"), SceneArt.Hex("#0f172a"), new Vector3(0f, 10f, 0f), 10);
        PickArt.Text(root, "Mark", "END", 40f, SceneArt.Hex("#fecaca"), SceneArt.Hex("#450a0a"), new Vector3(0f, 8f, 0f), 11);
    }

    // A ring of stars whirling outwards and fading.
    private static void Swirl(SceneObject root, float t)
    {
        for (var i = 0; i < 10; i++)
        {
            // Ten sparks stand evenly around the circle, and the added t * 3 turns the ring by
            // half a radian from one frame to the next.
            var a = (i / 10f * MathF.Tau) + (t * 3f);
            // Grows from about 32 in the first frame to 90 in the last, which stays inside the 105
            // available to the side.
            var r = 20f + (t * 70f);
            // By the last frame a spark has shrunk from about 22 to 12 and its alpha has fallen to
            // 0.2. The factor 0.8 on y flattens the ring to suit the canvas, which is wider than
            // tall.
            SceneArt.Feathered(root, "Spark", ShapeKind.Ellipse, new Vector2(20f, 20f) * (1.2f - (t * 0.6f)), SceneArt.Hex("#fef08a").WithAlpha(1f - (t * 0.8f)), new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r * 0.8f, 0f), i, 6f);
        }
    }
}
