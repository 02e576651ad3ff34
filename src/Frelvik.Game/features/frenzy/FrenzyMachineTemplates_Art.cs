/*
 * Draws the night sky and the two towers beside the reels, and hands back the pieces that other
 * code moves or writes to. A builder calls Sky for the root, then PrizeTower and FanTower with one
 * shared bulb list, and wires the returned counters, plaques, blades and light into the cabinet's
 * components. TowerBody lays the common panel and marquee before a tower adds its own parts.
 * Stacking comes from sorting orders: the sky sits near -99, the towers count up from Order.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Frenzy;

public static partial class FrenzyMachineTemplates
{
    // A night sky over the whole view: a deep gradient, a violet haze low down and scattered stars.
    private static SceneObject Sky(SceneObject root)
    {
        // The sky takes -99, its glows -98 and its stars -97, all under the towers, whose lowest
        // layer is Order - 1. It is returned because the builders keep it as m_SkyBoxMaterial, and
        // the cabinet form also pushes it back in depth.
        var sky = new SceneObject("Sky", root) { SortingOrder = -99 };
        sky.Add(new ShapeView { Kind = ShapeKind.Rectangle, Size = new Vector2(3840f, 2160f), Color = SceneArt.Hex("#0b1033"), GradientBottom = SceneArt.Hex("#2e0a4a") });
        sky.Add(new ViewFill());
        SceneArt.Feathered(sky, "Haze", ShapeKind.Ellipse, new Vector2(2200f, 520f), SceneArt.Hex("#c026d3").WithAlpha(0.22f), new Vector3(0f, -430f, 0f), -98, 260f);
        SceneArt.Feathered(sky, "Moonglow", ShapeKind.Ellipse, new Vector2(420f, 420f), SceneArt.Hex("#fde68a").WithAlpha(0.12f), new Vector3(-380f, 330f, 0f), -98, 160f);
        // The fixed seed gives the same stars on each build. The generator needs its uint
        // arithmetic to wrap on overflow, so it must not run in a checked context.
        var seed = 0x2545F491u;
        for (var i = 0; i < 46; i++)
        {
            seed = (seed * 1664525u) + 1013904223u;
            // The remainder is 0 to 1899, and subtracting a float makes it -950 to 949; an
            // unsigned subtraction would wrap below zero instead.
            var x = ((seed >> 8) % 1900u) - 950f;
            seed = (seed * 1664525u) + 1013904223u;
            var y = ((seed >> 8) % 1040u) - 520f;
            // Size and opacity reuse the seed that gave y: sizes run from 3 to 7, alpha from 0.35
            // to 0.84.
            var size = 3f + ((seed >> 4) % 5u);
            SceneArt.Shape(sky, "Star" + i, ShapeKind.Ellipse, new Vector2(size, size), Color.White.WithAlpha(0.35f + ((seed % 50u) / 100f)), new Vector3(x, y, 0f), -97);
        }

        return sky;
    }

    // The left tower: a lacquered panel with a lit marquee and the four prize plaques.
    private static TextLabel[] PrizeTower(SceneObject tower, List<SceneObject> bulbs, out SceneObject[] plaques)
    {
        TowerBody(tower, "FORTUNE", "PRIZES", bulbs);
        // Both arrays follow the order of Prizes, and the builders read texts[0] as GRAND through
        // texts[3] as MINI, so reordering Prizes alone would put amounts on the wrong plaques.
        var texts = new TextLabel[Prizes.Length];
        plaques = new SceneObject[Prizes.Length];
        for (var i = 0; i < Prizes.Length; i++)
        {
            var (name, light, dark) = Prizes[i];
            // Plaque centres fall at y = 140, 22, -96 and -214. A rim is 104 + 10 = 114 high, so
            // the step of 118 leaves a gap of 4, and the last rim ends at -271, inside the panel's
            // edge at -300.
            var plaque = new SceneObject(name + "Plaque", tower) { LocalPosition = new Vector3(0f, 140f - (i * 118f), 0f) };
            plaques[i] = plaque;
            var size = new Vector2(i == 0 ? 372f : 352f, 104f);
            SceneArt.Feathered(plaque, "Halo", ShapeKind.RoundedRectangle, size + new Vector2(10f, 10f), light.WithAlpha(0.45f), Vector3.Zero, Order + 2, 18f);
            SceneArt.Rounded(plaque, "Rim", size + new Vector2(10f, 10f), 24f, Gold, DeepGold, Vector3.Zero, Order + 3);
            SceneArt.Rounded(plaque, "Face", size, 20f, light, dark, Vector3.Zero, Order + 4);
            SceneArt.Shine(plaque, new Vector2(size.X * 0.8f, 18f), new Vector3(0f, 38f, 0f), Order + 5, 0.25f, 0f);
            SceneArt.Glyph(plaque, "Name", name, i == 0 ? 34f : 30f, Gold, new Vector3(0f, 24f, 0f), Order + 6);
            SceneArt.Rounded(plaque, "Well", new Vector2(size.X - 40f, 44f), 18f, SceneArt.Hex("#0a0212"), SceneArt.Darker(dark, 0.5f), new Vector3(0f, -22f, 0f), Order + 5);
            var amount = SceneArt.Label(plaque, "Amount", "0", 32f, SceneArt.Hex("#fff7d6"), new Vector3(0f, -22f, 0f), Order + 7);
            amount.OutlineWidth = 2f;
            amount.OutlineColor = SceneArt.Darker(dark, 0.6f);
            texts[i] = amount;
        }

        return texts;
    }

    // The right tower: the money-catch fan in its gold housing over a tray of bills, lit from above.
    private static (SceneObject Blades, FrenzySpotLight Light) FanTower(SceneObject tower, List<SceneObject> bulbs)
    {
        TowerBody(tower, "MONEY", "CATCH", bulbs);
        var fan = new SceneObject("Fan", tower) { LocalPosition = new Vector3(0f, 20f, 0f) };
        SceneArt.Ball(fan, "Housing", new Vector2(300f, 300f), Gold, DeepGold, Vector3.Zero, Order + 3);
        SceneArt.Ball(fan, "Well", new Vector2(260f, 260f), SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#05030f"), Vector3.Zero, Order + 4);
        // The blades hang under their own object so that they can turn without the housing, hub or
        // rivets; the builders pass it on as m_FanBlades.
        var blades = new SceneObject("Blades", fan) { SortingOrder = Order + 5 };
        for (var i = 0; i < 6; i++)
        {
            var arm = new SceneObject("Arm" + i, blades) { LocalEulerAngles = new Vector3(0f, 0f, i * 60f) };
            // The arm carries the angle, the blade only an offset: centred 66 out and 108 long, it
            // reaches from 12 to 120. The hub of radius 31 hides the inner end, and the tip stays
            // within the well's radius of 130.
            SceneArt.Rounded(arm, "Blade", new Vector2(108f, 40f), 20f, SceneArt.Hex("#e0e7ff"), SceneArt.Hex("#6366f1"), new Vector3(66f, 0f, 0f), Order + 5);
        }

        SceneArt.Ball(fan, "Hub", new Vector2(62f, 62f), SceneArt.Hex("#fef3c7"), DeepGold, Vector3.Zero, Order + 6);
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of pi / 6 close the circle, and radius 140 is the middle of the gold
            // ring between the well at 130 and the housing at 150.
            var angle = i * MathF.PI / 6f;
            SceneArt.Shape(fan, "Rivet" + i, ShapeKind.Ellipse, new Vector2(10f, 10f), SceneArt.Hex("#fff7d6"), new Vector3(140f * MathF.Cos(angle), 140f * MathF.Sin(angle), 0f), Order + 4);
        }

        var tray = new SceneObject("Tray", tower) { LocalPosition = new Vector3(0f, -205f, 0f) };
        SceneArt.Rounded(tray, "Rim", new Vector2(350f, 82f), 22f, Gold, DeepGold, Vector3.Zero, Order + 3);
        SceneArt.Rounded(tray, "Bed", new Vector2(330f, 62f), 18f, SceneArt.Hex("#052e16"), SceneArt.Hex("#021208"), Vector3.Zero, Order + 4);
        for (var i = 0; i < 5; i++)
        {
            // The remainder gives an uneven but repeatable tilt: i = 0 to 4 yields -12, 1, -10, 3
            // and -8 degrees.
            var bill = new SceneObject("Bill" + i, tray) { LocalPosition = new Vector3(-120f + (i * 60f), (i % 2) * 6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, ((i * 37) % 24) - 12f) };
            // Bills are 84 wide but only 60 apart, so they overlap; adding i to the order lets a
            // later bill cover the earlier one together with its mark.
            SceneArt.Rounded(bill, "Note", new Vector2(84f, 40f), 6f, SceneArt.Hex("#86efac"), SceneArt.Hex("#15803d"), Vector3.Zero, Order + 5 + i);
            SceneArt.Label(bill, "Mark", "$", 26f, SceneArt.Hex("#14532d"), Vector3.Zero, Order + 5 + i);
        }

        // The lamp and its light: a beam, a pool on the fan and one on the tray, all adding light.
        var lamp = new SceneObject("SpotLight", tower) { LocalPosition = new Vector3(0f, 196f, 0f) };
        SceneArt.Rounded(lamp, "Housing", new Vector2(96f, 34f), 12f, SceneArt.Hex("#475569"), SceneArt.Hex("#0f172a"), Vector3.Zero, Order + 8);
        SceneArt.Shape(lamp, "Lens", ShapeKind.Ellipse, new Vector2(70f, 16f), SceneArt.Hex("#fffbeb"), new Vector3(0f, -16f, 0f), Order + 9);
        // Offsets are measured from the lamp at y = 196 and must follow if the lamp, fan or tray
        // moves: 196 - 176 = 20 is the fan's centre, 196 - 401 = -205 the tray's. Order + 10 lays
        // the light over the tower's other parts, which stop at Order + 9.
        ShapeView[] glows =
        [
            Additive(SceneArt.Feathered(lamp, "Beam", ShapeKind.Ellipse, new Vector2(200f, 420f), SceneArt.Hex("#fde68a").WithAlpha(0.26f), new Vector3(0f, -200f, 0f), Order + 10, 80f)),
            Additive(SceneArt.Feathered(lamp, "BeamCore", ShapeKind.Ellipse, new Vector2(70f, 300f), SceneArt.Hex("#fffbeb").WithAlpha(0.16f), new Vector3(0f, -130f, 0f), Order + 10, 40f)),
            Additive(SceneArt.Feathered(lamp, "FanPool", ShapeKind.Ellipse, new Vector2(250f, 250f), SceneArt.Hex("#fef9c3").WithAlpha(0.12f), new Vector3(0f, -176f, 0f), Order + 10, 90f)),
            Additive(SceneArt.Feathered(lamp, "TrayPool", ShapeKind.Ellipse, new Vector2(300f, 70f), SceneArt.Hex("#fde68a").WithAlpha(0.3f), new Vector3(0f, -401f, 0f), Order + 10, 40f)),
            Additive(SceneArt.Feathered(lamp, "Flare", ShapeKind.Ellipse, new Vector2(110f, 40f), Color.White.WithAlpha(0.6f), new Vector3(0f, -16f, 0f), Order + 10, 24f)),
        ];
        var light = lamp.Add(new FrenzySpotLight { m_Glows = glows });
        return (blades, light);
    }

    // A tower's body: rim, lacquered face, a two-line marquee title with a row of bulbs above it.
    private static void TowerBody(SceneObject tower, string title, string subtitle, List<SceneObject> bulbs)
    {
        SceneArt.Feathered(tower, "Shadow", ShapeKind.RoundedRectangle, TowerSize + new Vector2(30f, 30f), Color.Black.WithAlpha(0.5f), new Vector3(8f, -12f, 0f), Order - 1, 30f);
        SceneArt.Rounded(tower, "Rim", TowerSize + new Vector2(16f, 16f), 38f, Gold, DeepGold, Vector3.Zero, Order);
        SceneArt.Rounded(tower, "Face", TowerSize, 32f, Panel, DeepPanel, Vector3.Zero, Order + 1);
        SceneArt.Outline(tower, "Inlay", ShapeKind.RoundedRectangle, TowerSize - new Vector2(26f, 26f), 3f, Gold.WithAlpha(0.5f), Vector3.Zero, Order + 2, 24f);
        var marquee = new SceneObject("Marquee", tower) { LocalPosition = new Vector3(0f, 250f, 0f) };
        SceneArt.Rounded(marquee, "Sign", new Vector2(340f, 70f), 30f, SceneArt.Hex("#be185d"), SceneArt.Hex("#500724"), Vector3.Zero, Order + 3);
        SceneArt.Outline(marquee, "SignRim", ShapeKind.RoundedRectangle, new Vector2(340f, 70f), 4f, Gold, Vector3.Zero, Order + 4, 30f);
        SceneArt.Glyph(marquee, "Title", title + " " + subtitle, 32f, Gold, new Vector3(0f, 2f, 0f), Order + 5);
        for (var i = 0; i < 9; i++)
        {
            // Nine bulbs run from x = -160 to 160, and y = 46 clears the sign's top edge at 35.
            var bulb = new SceneObject("Bulb" + i, marquee) { LocalPosition = new Vector3(-160f + (i * 40f), 46f, 0f) };
            SceneArt.Feathered(bulb, "Glow", ShapeKind.Ellipse, new Vector2(22f, 22f), SceneArt.Hex("#fde047").WithAlpha(0.7f), Vector3.Zero, Order + 5, 8f);
            SceneArt.Shape(bulb, "Lamp", ShapeKind.Ellipse, new Vector2(10f, 10f), SceneArt.Hex("#fffbeb"), Vector3.Zero, Order + 6);
            // Both towers append to this list, so the prize tower's nine bulbs come before the fan
            // tower's nine in m_Bulbs.
            bulbs.Add(bulb);
        }
    }

    private static ShapeView Additive(ShapeView view)
    {
        // Changes the view it was given and returns that same view, so the call can wrap the one
        // that creates the shape.
        view.Material.Blend = BlendMode.Additive;
        return view;
    }
}
