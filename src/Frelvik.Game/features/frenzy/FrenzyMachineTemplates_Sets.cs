/*
 * Draws the scenery for the cabinet form's two bonus places: the wheel stage above the reels and
 * the money-catch chamber below them. BuildCabinetForm calls both set methods with the root,
 * passing the wheel offsets of its FrenzyCabinetShots so that the scenery lines up with them. The
 * sets use sorting orders from -60 to -53, over the sky and under the towers.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Frenzy;

public static partial class FrenzyMachineTemplates
{
    // The sets stand this far behind their anchors, so the stages placed there draw in front of them.
    private const float SetDepth = 50f;

    // The set behind the wheel stage, above the reels where the camera pans up to: a lit stage
    // under a marquee with a soft pool of light on each wheel's place. It is drawn under whatever
    // the wheel stage anchor receives.
    private static void WheelStageSet(SceneObject root, Vector2 bigWheel, Vector2 smallWheel)
    {
        // The set is a sibling of the wheel stage anchor, not its child, so the anchor stays
        // empty. Both start from WheelStagePlace and move together if it changes; the set lies at
        // depth 50, between the anchor at 0 and the sky at 100.
        var set = new SceneObject("WheelStageSet", root) { LocalPosition = WheelStagePlace + new Vector3(0f, 0f, SetDepth) };
        SceneArt.Feathered(set, "Haze", ShapeKind.Ellipse, new Vector2(1900f, 1000f), SceneArt.Hex("#7c3aed").WithAlpha(0.28f), Vector3.Zero, -60, 320f);
        for (var i = 0; i < 14; i++)
        {
            var ray = SceneArt.Shape(set, "Ray" + i, ShapeKind.Rectangle, new Vector2(1000f, 46f), SceneArt.Hex("#f0abfc").WithAlpha(0.03f), new Vector3(bigWheel.X, bigWheel.Y, 0f), -59);
            // A bar passes through the wheel's centre and shows on both sides, so half a turn is
            // enough: 14 bars about 12.9 degrees apart look like 28 rays.
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, i * (180f / 14f));
        }

        // The pool is wider than the disc mounted over it, so its light shows as a border: (900 -
        // 760) / 2 = 70 around the big wheel and (420 - 300) / 2 = 60 around the small one.
        Additive(SceneArt.Feathered(set, "BigWheelPool", ShapeKind.Ellipse, new Vector2(900f, 900f), SceneArt.Hex("#fde68a").WithAlpha(0.2f), new Vector3(bigWheel.X, bigWheel.Y, 0f), -58, 260f));
        Additive(SceneArt.Feathered(set, "SmallWheelPool", ShapeKind.Ellipse, new Vector2(420f, 420f), SceneArt.Hex("#a5f3fc").WithAlpha(0.18f), new Vector3(smallWheel.X, smallWheel.Y, 0f), -58, 120f));
        Mount(set, "BigWheelMount", bigWheel, 760f);
        Mount(set, "SmallWheelMount", smallWheel, 300f);
        SceneArt.Rounded(set, "Floor", new Vector2(1700f, 120f), 60f, SceneArt.Hex("#4c1d95"), SceneArt.Hex("#12021f"), new Vector3(0f, -470f, 0f), -57);
        SceneArt.Outline(set, "FloorRim", ShapeKind.RoundedRectangle, new Vector2(1700f, 120f), 5f, Gold, new Vector3(0f, -470f, 0f), -56, 60f);
        for (var i = 0; i < 17; i++)
        {
            // Seventeen lights run from x = -800 to 800, inside the floor's half width of 850.
            Additive(SceneArt.Feathered(set, "FloorLight" + i, ShapeKind.Ellipse, new Vector2(26f, 26f), SceneArt.Hex("#fde047").WithAlpha(0.8f), new Vector3(-800f + (i * 100f), -470f, 0f), -55, 8f));
        }

        var marquee = new SceneObject("Marquee", set) { LocalPosition = new Vector3(0f, 470f, 0f) };
        SceneArt.Rounded(marquee, "Sign", new Vector2(620f, 90f), 40f, SceneArt.Hex("#be185d"), SceneArt.Hex("#500724"), Vector3.Zero, -56);
        SceneArt.Outline(marquee, "SignRim", ShapeKind.RoundedRectangle, new Vector2(620f, 90f), 5f, Gold, Vector3.Zero, -55, 40f);
        SceneArt.Glyph(marquee, "Title", "FORTUNE WHEEL", 46f, Gold, new Vector3(0f, 3f, 0f), -54);
    }

    // Where a wheel is mounted: a gold ring on a dark disc, lit from behind.
    private static void Mount(SceneObject set, string name, Vector2 at, float size)
    {
        // Inner ring and hub scale with size while the line widths stay fixed: 760 gives an inner
        // ring of 623.2 and a hub of 91.2, 300 gives 246 and 36.
        var mount = new SceneObject(name, set) { LocalPosition = new Vector3(at.X, at.Y, 0f) };
        SceneArt.Ball(mount, "Disc", new Vector2(size, size), SceneArt.Hex("#2e1065"), SceneArt.Hex("#0b0420"), Vector3.Zero, -57);
        SceneArt.Outline(mount, "Ring", ShapeKind.Ellipse, new Vector2(size, size), 8f, Gold.WithAlpha(0.85f), Vector3.Zero, -56);
        SceneArt.Outline(mount, "Inner", ShapeKind.Ellipse, new Vector2(size * 0.82f, size * 0.82f), 3f, Gold.WithAlpha(0.35f), Vector3.Zero, -56);
        SceneArt.Ball(mount, "Hub", new Vector2(size * 0.12f, size * 0.12f), SceneArt.Hex("#fef3c7"), DeepGold, Vector3.Zero, -55);
    }

    // The money-catch chamber below the reels, where the camera drops: a glass case with a gold
    // frame, the fan's draught drawn as faint streaks and a few bills resting on its floor.
    private static void MoneyCatchSet(SceneObject root)
    {
        var set = new SceneObject("MoneyCatchSet", root) { LocalPosition = MoneyCatchStagePlace + new Vector3(0f, 0f, SetDepth) };
        // Glass, frame and sign height derive from this size; the streaks, shine and bills have
        // fixed positions and need changing by hand if it does.
        var size = new Vector2(1500f, 860f);
        SceneArt.Feathered(set, "Glow", ShapeKind.Ellipse, new Vector2(1900f, 1100f), SceneArt.Hex("#22c55e").WithAlpha(0.16f), Vector3.Zero, -60, 300f);
        SceneArt.Rounded(set, "Frame", size + new Vector2(24f, 24f), 48f, Gold, DeepGold, Vector3.Zero, -59);
        SceneArt.Rounded(set, "Glass", size, 40f, SceneArt.Hex("#0f172a"), SceneArt.Hex("#052e16"), Vector3.Zero, -58);
        for (var i = 0; i < 9; i++)
        {
            // The remainder is taken before the multiplication, so the lengths cycle through 640,
            // 550 and 460.
            SceneArt.Shape(set, "Draught" + i, ShapeKind.Rectangle, new Vector2(4f, 640f - (i % 3 * 90f)), Color.White.WithAlpha(0.06f), new Vector3(-600f + (i * 150f), -40f, 0f), -57);
        }

        SceneArt.Shape(set, "Shine", ShapeKind.Rectangle, new Vector2(60f, 820f), Color.White.WithAlpha(0.05f), new Vector3(-520f, 0f, 0f), -57).Object.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        for (var i = 0; i < 7; i++)
        {
            // Bills alternate between y = -385 and -375, just above the glass's lower edge at
            // -430, with tilts from -15 to 10 degrees. They are 160 apart and 130 wide, so unlike
            // the tray's bills they can share sorting orders.
            var bill = new SceneObject("Bill" + i, set) { LocalPosition = new Vector3(-480f + (i * 160f), -385f + ((i % 2) * 10f), 0f), LocalEulerAngles = new Vector3(0f, 0f, ((i * 41) % 30) - 15f) };
            SceneArt.Rounded(bill, "Note", new Vector2(130f, 60f), 8f, SceneArt.Hex("#86efac"), SceneArt.Hex("#15803d"), Vector3.Zero, -56);
            SceneArt.Label(bill, "Mark", "$", 38f, SceneArt.Hex("#14532d"), Vector3.Zero, -55);
        }

        // Half the height plus 10 gives y = 440, so the plate, 84 high, straddles the frame's top
        // edge at 442.
        var sign = new SceneObject("Sign", set) { LocalPosition = new Vector3(0f, (size.Y / 2f) + 10f, 0f) };
        SceneArt.Rounded(sign, "Plate", new Vector2(520f, 84f), 36f, SceneArt.Hex("#15803d"), SceneArt.Hex("#052e16"), Vector3.Zero, -55);
        SceneArt.Outline(sign, "PlateRim", ShapeKind.RoundedRectangle, new Vector2(520f, 84f), 5f, Gold, Vector3.Zero, -54, 36f);
        SceneArt.Glyph(sign, "Title", "MONEY CATCH", 42f, Gold, new Vector3(0f, 3f, 0f), -53);
    }
}
