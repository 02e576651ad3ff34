/*
 * Supplies the colours, ring segments and catch effect that the frenzy templates are drawn with.
 * SliceColours and Pair turn a slice's kind and index into a gradient, and Segment draws the
 * curved pieces both wheels are made of. CatchBurst is fire and forget: it creates its own
 * objects, starts their tweens and lets the tweens destroy them. The class keeps no changing
 * state, and its two base orders set how the wheel and the money catch stack.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Frenzy;

/// <summary>The fortune-frenzy bonus's colours and small effects, drawn in code.</summary>
internal static class FrenzyBonusArt
{
    /// <summary>
    /// Base sorting orders. The wheel's parts are given offsets up to 63, so they end at 763 and
    /// the money catch, from 800, lies above them.
    /// </summary>
    public const int WheelOrder = 700;
    public const int CatchOrder = 800;

    /// <summary>
    /// Chosen by half the slice index, so neighbours in a pair share a colour: indexes 0 and 1 take
    /// the first, 2 and 3 the second, and 8 starts over. Coin slices on every second index
    /// therefore change colour each time.
    /// </summary>
    private static readonly string[] RegularTops = ["#f43f5e", "#8b5cf6", "#0ea5e9", "#f97316"];

    /// <summary>A slice face's top and bottom colours by its kind; coin slices take turns.</summary>
    public static (Color Top, Color Bottom) SliceColours(eRedovadIradodRewardType type, int index) => type switch
    {
        eRedovadIradodRewardType.BONUS => (SceneArt.Hex("#fde047"), SceneArt.Hex("#ca8a04")),
        eRedovadIradodRewardType.REGULAR => Pair(RegularTops[(index / 2) % RegularTops.Length]),
        eRedovadIradodRewardType.GRAND => (SceneArt.Hex("#fb7185"), SceneArt.Hex("#9f1239")),
        eRedovadIradodRewardType.MAJOR => (SceneArt.Hex("#a78bfa"), SceneArt.Hex("#4c1d95")),
        eRedovadIradodRewardType.MINOR => (SceneArt.Hex("#67e8f9"), SceneArt.Hex("#155e75")),
        _ => (SceneArt.Hex("#86efac"), SceneArt.Hex("#166534")),
    };

    /// <summary>A ring segment of a wheel: a stroke along an arc centred on the local up direction.</summary>
    public static ShapeView Segment(SceneObject parent, string name, float radius, float width, float degrees, Color color, int order)
    {
        // The radius is the middle of the stroke, so radius 268 and width 252 cover 142 to 394
        // from the centre. Angles spread evenly about 90 degrees: 22.5 degrees runs from 78.75 to
        // 101.25.
        var segment = SceneArt.Stroke(parent, name, SceneArt.Arc(Vector2.Zero, new Vector2(radius, radius), 90f - (degrees / 2f), 90f + (degrees / 2f), 12), width, color, order);
        // Flat ends stop exactly at the arc's angles; a cap that reached further would spill into
        // the next slice.
        segment.Cap = LineCap.Butt;
        segment.Join = LineJoin.Round;
        return segment;
    }

    /// <summary>A "+value" that flies to the screen's middle and fades, with a ring of sparks where the bill was.</summary>
    public static void CatchBurst(SceneObject parent, Vector3 where, string text)
    {
        var holder = new SceneObject("PointsPopup", parent) { SortingOrder = CatchOrder + 60 };
        // Set as a world position, since the place of the bill is given in world space and the
        // parent may be offset.
        holder.Position = where;
        SceneArt.Glyph(holder, "Points", text, 64f, SceneArt.Hex("#fde047"), Vector3.Zero, CatchOrder + 60);
        // The popup removes itself when its flight ends, so the caller has nothing to clean up.
        new Tween(holder, 1f) { Ease = Ease.QuadIn, OnComplete = _ => holder.Destroy() }
            .Add(new PositionProperty(new Vector3(0f, 0f, where.Z)))
            .Add(new ScaleProperty(new Vector3(0.6f, 0.6f, 1f))).Play();

        for (var i = 0; i < 8; i++)
        {
            // Eight sparks at 45 degree steps make a full ring; spark 2, at 90 degrees, goes
            // straight up by 110.
            var angle = float.DegreesToRadians(i * 45f);
            var spark = SceneArt.Feathered(parent, "Spark", ShapeKind.Ellipse, new Vector2(26f, 26f), SceneArt.Hex("#fef08a"), Vector3.Zero, CatchOrder + 55, 10f);
            spark.Object.Position = where;
            var target = where + new Vector3(MathF.Cos(angle) * 110f, MathF.Sin(angle) * 110f, 0f);
            new Tween(spark.Object, 0.45f) { Ease = Ease.QuadOut, OnComplete = _ => spark.Object.Destroy() }
                .Add(new PositionProperty(target)).Play();
            // Runs as long as the move, so the spark has faded out when the move's completion
            // destroys it.
            new Tween(spark, 0.45f).Add(ColorProperty.Fade(0f)).Play();
        }
    }

    private static (Color Top, Color Bottom) Pair(string hex)
    {
        var top = SceneArt.Hex(hex);
        // Both ends come from one colour, so a new coin colour needs a single entry in
        // RegularTops.
        return (SceneArt.Lighter(top, 0.15f), SceneArt.Darker(top, 0.35f));
    }
}
