/*
 * Paints the picture in the middle of each game's badge from simple shapes, strokes and shared
 * symbol motifs. Icon lays down the plate, calls Draw with an empty holder and the game's name,
 * then adds the gloss; Draw picks the painter for that name. Painters work around the holder's
 * origin and stack their shapes by offsets from one base layer. Their numbers are fixed or hashed
 * from an index, so drawing a game again gives the same picture, which the blurred reel sprites
 * need because they overlay five copies of it.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Pickers;

/// <summary>The pictures on the games' badges, one drawing per game, each within about 180 units.</summary>
public static partial class PickerArt
{
    /// <summary>
    /// Base layer of the pictures. The badge's plate uses 0 to 3 and the gloss 90, so a shape from
    /// 20 to 89 lies between them. Blurred lifts each copy by another 100 layers, so going past 99
    /// mixes a picture with the copy above it.
    /// </summary>
    private const int Art = 20;
    /// <summary>
    /// Shared with the regular gift box's ribbon, so a change here recolours that box as well as
    /// the icons.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color DeepGold = SceneArt.Hex("#a8680a");

    /// <summary>
    /// Chooses the painter by exact, case-sensitive name. A name without a case draws nothing and
    /// leaves the bare plate, for which FaceOf has a fallback colour, so a new game needs an entry
    /// in both switches.
    /// </summary>
    private static void Draw(SceneObject art, string name)
    {
        switch (name)
        {
            case nameof(REGULAR_FRELVIK_BONUS.VAULT):
                Vault(art);
                break;
            case nameof(REGULAR_FRELVIK_BONUS.SPACE_GEMS):
                SpaceGems(art);
                break;
            case nameof(REGULAR_FRELVIK_BONUS.MEGABALL):
                MegaBall(art);
                break;
            case nameof(REGULAR_FRELVIK_BONUS.BUBBLES):
                Bubbles(art);
                break;
            case nameof(QUICK_FRELVIK_BONUS.CUT_THE_ROPE):
                CutTheRope(art);
                break;
            case nameof(QUICK_FRELVIK_BONUS.MONEY_COUNT):
                MoneyCount(art);
                break;
            case "GAME_SHOW_BONUS":
                GameShow(art);
                break;
            case "FISHING_BONUS":
                Motif(art, SymbolMotif.Koi, SceneArt.Hex("#fb923c"), 0.78f, new Vector3(-4f, -18f, 0f));
                SceneArt.Line(art, "Line", new Vector2(78f, 100f), new Vector2(22f, 6f), 3f, Color.White.WithAlpha(0.85f), Art + 60);
                // The hook's arc is centred at (22, -6) with a vertical radius of 12 and begins at
                // 90 degrees, which is (22, 6), the point where the line ends. Move both together
                // or the hook comes off the line.
                SceneArt.Stroke(art, "Hook", SceneArt.Arc(new Vector2(22f, -6f), new Vector2(10f, 12f), 90f, 300f, 10), 4f, SceneArt.Hex("#e2e8f0"), Art + 61);
                break;
            case "VOLTAGE_BONUS":
                Motif(art, SymbolMotif.LightningWild, SceneArt.Hex("#facc15"), 0.86f, Vector3.Zero);
                break;
            case "3D_MAZE_BONUS":
                Maze(art);
                break;
            case "BIRDS_BONUS":
                // The clouds use the two layers just under the base, so they stay behind the bird.
                Clouds(art);
                Motif(art, SymbolMotif.Parrot, SceneArt.Hex("#ef4444"), 0.78f, new Vector3(0f, -6f, 0f));
                break;
            case "TRUCK_BONUS":
                Truck(art);
                break;
            case "PINATA_BONUS":
                Pinata(art);
                break;
            case "DISCUS_BONUS":
                Discus(art);
                break;
            case "SKELETON_SMASH_BONUS":
                SkullAndHammer(art);
                break;
        }
    }

    /// <summary>
    /// Draws a shared symbol motif smaller or off centre. The holder carries the scale and position
    /// because the motif is drawn without either; with a scale of 0.56, a motif 100 units wide
    /// comes out 56 wide.
    /// </summary>
    private static void Motif(SceneObject art, SymbolMotif motif, Color colour, float scale, Vector3 at)
    {
        var holder = new SceneObject("Motif", art) { LocalPosition = at, LocalScale = new Vector3(scale, scale, 1f) };
        SymbolMotifs.Draw(holder, motif, colour, string.Empty);
    }

    private static void Vault(SceneObject art)
    {
        SceneArt.Ball(art, "Door", new Vector2(178f, 178f), SceneArt.Hex("#e2e8f0"), SceneArt.Hex("#64748b"), Vector3.Zero, Art);
        SceneArt.Outline(art, "DoorRim", ShapeKind.Ellipse, new Vector2(178f, 178f), 6f, SceneArt.Hex("#f8fafc"), Vector3.Zero, Art + 1);
        SceneArt.Ball(art, "Plate", new Vector2(134f, 134f), SceneArt.Hex("#a3adbf"), SceneArt.Hex("#3f4757"), Vector3.Zero, Art + 2);
        // The half step of 22.5 degrees puts the bolts between the wheel's spokes, which lie on
        // multiples of 45. Their radius of 78 is midway between the plate's edge at 67 and the
        // door's edge at 89, so the 14-unit bolts stay inside the rim.
        for (var i = 0; i < 8; i++)
        {
            var angle = float.DegreesToRadians((i * 45f) + 22.5f);
            SceneArt.Ball(art, "Bolt" + i, new Vector2(14f, 14f), SceneArt.Hex("#f1f5f9"), SceneArt.Hex("#64748b"), new Vector3(MathF.Cos(angle) * 78f, MathF.Sin(angle) * 78f, 0f), Art + 3);
        }

        SceneArt.Outline(art, "Wheel", ShapeKind.Ellipse, new Vector2(92f, 92f), 10f, Gold, Vector3.Zero, Art + 4);
        // Each spoke runs through the centre from one grip to the opposite one, so four angles
        // give eight grips. Angles from 180 on would only repeat them. At 0 degrees the spoke goes
        // from (-60, 0) to (60, 0), 14 units past the wheel's radius of 46.
        foreach (var degrees in new[] { 0f, 45f, 90f, 135f })
        {
            var angle = float.DegreesToRadians(degrees);
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 60f;
            SceneArt.Line(art, "Spoke", -end, end, 10f, Gold, Art + 5);
            SceneArt.Ball(art, "Grip", new Vector2(18f, 18f), SceneArt.Lighter(Gold, 0.4f), DeepGold, new Vector3(end, 0f), Art + 6);
            SceneArt.Ball(art, "Grip", new Vector2(18f, 18f), SceneArt.Lighter(Gold, 0.4f), DeepGold, new Vector3(-end, 0f), Art + 6);
        }

        SceneArt.Ball(art, "Hub", new Vector2(30f, 30f), SceneArt.Lighter(Gold, 0.5f), DeepGold, Vector3.Zero, Art + 7);
        SceneArt.Shine(art, new Vector2(60f, 18f), new Vector3(-38f, 52f, 0f), Art + 8, 0.5f);
    }

    private static void SpaceGems(SceneObject art)
    {
        // Scatters the stars by hash, between -88 and 88 on both axes and 3 to 8 units in size.
        // The offsets 40 and 80 give x, y and size separate inputs (0 to 15, 40 to 55, 80 to 95);
        // with more than 40 stars the ranges would overlap and values would repeat.
        for (var i = 0; i < 16; i++)
        {
            var x = -88f + (Hashed(i) * 176f);
            var y = -88f + (Hashed(i + 40) * 176f);
            var size = 3f + (Hashed(i + 80) * 5f);
            SceneArt.Shape(art, "Star" + i, ShapeKind.Ellipse, new Vector2(size, size), Color.White.WithAlpha(0.8f), new Vector3(x, y, 0f), Art);
        }

        var planet = new SceneObject("Planet", art) { LocalPosition = new Vector3(56f, 56f, 0f) };
        SceneArt.Ball(planet, "Globe", new Vector2(46f, 46f), SceneArt.Hex("#fdba74"), SceneArt.Hex("#c2410c"), Vector3.Zero, Art + 1);
        var ring = SceneArt.Outline(planet, "Ring", ShapeKind.Ellipse, new Vector2(78f, 20f), 4f, SceneArt.Hex("#fde68a"), Vector3.Zero, Art + 2);
        // The outline is tilted through its own object, which leaves the globe unturned.
        ring.Object.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        Motif(art, SymbolMotif.Gem, SceneArt.Hex("#22d3ee"), 0.72f, new Vector3(-10f, -18f, 0f));
    }

    private static void MegaBall(SceneObject art)
    {
        for (var row = 0; row < 4; row++)
        {
            // Alternating six and five pegs staggers the rows: six run from x -75 to 75, five from
            // -60 to 60, so each peg sits over a gap in the next row.
            var count = row % 2 == 0 ? 6 : 5;
            for (var i = 0; i < count; i++)
            {
                // Centres the row on zero. The division must be in floats: for six pegs the middle
                // is 2.5, and integer division would give 2 and push the row 15 units to the
                // right.
                var x = (i - ((count - 1) / 2f)) * 30f;
                SceneArt.Ball(art, "Peg", new Vector2(12f, 12f), SceneArt.Hex("#e0f2fe"), SceneArt.Hex("#7dd3fc"), new Vector3(x, 26f - (row * 26f), 0f), Art);
            }
        }

        SceneArt.Ball(art, "Ball", new Vector2(50f, 50f), SceneArt.Hex("#ffffff"), SceneArt.Hex("#94a3b8"), new Vector3(8f, 70f, 0f), Art + 1);
        SceneArt.Shine(art, new Vector2(16f, 8f), new Vector3(0f, 80f, 0f), Art + 2, 0.8f);
        string[] chests = ["#d97706", "#a855f7", "#ef4444", "#a855f7", "#d97706"];
        for (var i = 0; i < chests.Length; i++)
        {
            var colour = SceneArt.Hex(chests[i]);
            // Subtracting 2 centres five chests, from x -68 to 68. They are 30 wide and 34 apart,
            // which leaves 4 units between them; another number of chests needs another offset.
            var at = new Vector3((i - 2) * 34f, -74f, 0f);
            SceneArt.Rounded(art, "Chest" + i, new Vector2(30f, 26f), 4f, SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.35f), at, Art + 3);
            SceneArt.Shape(art, "Band" + i, ShapeKind.Rectangle, new Vector2(5f, 26f), Gold, at, Art + 4);
            SceneArt.Shape(art, "Lid" + i, ShapeKind.Rectangle, new Vector2(30f, 4f), Gold, at + new Vector3(0f, 5f, 0f), Art + 4);
        }
    }

    private static void Bubbles(SceneObject art)
    {
        (float X, float Y, float Size, string Colour)[] bubbles =
        [
            (-44f, 30f, 84f, "#f472b6"), (40f, 44f, 64f, "#a3e635"), (30f, -34f, 92f, "#facc15"), (-56f, -48f, 52f, "#60a5fa"),
            (72f, -70f, 34f, "#c084fc"), (-8f, 84f, 30f, "#fb923c"), (-78f, 74f, 22f, "#34d399"),
        ];
        // Each bubble takes three layers of its own for ball, film and shine, so a later bubble
        // covers an earlier one whole. The first uses 20 to 22 and the seventh 38 to 40. Array
        // order is therefore depth order.
        for (var i = 0; i < bubbles.Length; i++)
        {
            var (x, y, size, hex) = bubbles[i];
            var colour = SceneArt.Hex(hex);
            var at = new Vector3(x, y, 0f);
            SceneArt.Ball(art, "Bubble" + i, new Vector2(size, size), SceneArt.Lighter(colour, 0.55f), SceneArt.Darker(colour, 0.2f), at, Art + (i * 3));
            SceneArt.Outline(art, "Film" + i, ShapeKind.Ellipse, new Vector2(size, size), 3f, Color.White.WithAlpha(0.7f), at, Art + (i * 3) + 1);
            // The highlight is scaled from the bubble's size, so it keeps its place in the upper
            // left: on the 84-unit bubble it is about 29 by 13 and sits 15 left of and 18 above
            // the centre.
            SceneArt.Shine(art, new Vector2(size * 0.34f, size * 0.16f), at + new Vector3(-size * 0.18f, size * 0.22f, 0f), Art + (i * 3) + 2, 0.85f);
        }
    }

    private static void CutTheRope(SceneObject art)
    {
        var rope = SceneArt.Hex("#a16207");
        SceneArt.Stroke(art, "RopeLeft", [new Vector2(-80f, 96f), new Vector2(-50f, 60f), new Vector2(-22f, 26f), new Vector2(-6f, 4f)], 9f, rope, Art);
        SceneArt.Stroke(art, "RopeRight", [new Vector2(84f, 96f), new Vector2(40f, 84f), new Vector2(22f, 62f)], 9f, rope, Art);
        // The right rope is two strokes, one ending at (22, 62) and the other starting at (14,
        // 44). The gap between them is the cut, and the flash and the slash below are centred on
        // it at (18, 54).
        SceneArt.Stroke(art, "RopeRightEnd", [new Vector2(14f, 44f), new Vector2(6f, 6f)], 9f, rope, Art);
        // The knots are placed by hand along the ropes and do not follow if the rope points
        // change.
        foreach (var at in new[] { new Vector2(-64f, 78f), new Vector2(-36f, 43f), new Vector2(60f, 92f) })
        {
            SceneArt.Shape(art, "Knot", ShapeKind.Ellipse, new Vector2(12f, 12f), SceneArt.Lighter(rope, 0.4f), new Vector3(at, 0f), Art + 1);
        }

        // The snip: a white flash where the right rope was cut.
        SceneArt.Feathered(art, "Snip", ShapeKind.Ellipse, new Vector2(34f, 34f), Color.White.WithAlpha(0.85f), new Vector3(18f, 54f, 0f), Art + 2, 10f);
        SceneArt.Line(art, "Cut", new Vector2(4f, 42f), new Vector2(32f, 66f), 4f, Color.White, Art + 3);
        Motif(art, SymbolMotif.Chest, SceneArt.Hex("#b45309"), 0.56f, new Vector3(0f, -40f, 0f));
    }

    private static void MoneyCount(SceneObject art)
    {
        foreach (var (degrees, at) in new[] { (-16f, new Vector3(-16f, 8f, 0f)), (0f, new Vector3(0f, 0f, 0f)), (16f, new Vector3(16f, -8f, 0f)) })
        {
            var note = new SceneObject("Note", art) { LocalPosition = at, LocalEulerAngles = new Vector3(0f, 0f, degrees), SortingOrder = Art };
            // Gives each note a block of layers so that one note's seal or mark cannot show
            // through the next. The angles -16, 0 and 16 give 20, 52 and 84, and a note uses four
            // layers from there. The angle drives the layer, so notes must be listed with rising
            // angles for later ones to lie on top.
            var order = Art + ((int)(degrees + 16f) * 2);
            SceneArt.Rounded(note, "Paper", new Vector2(156f, 80f), 8f, SceneArt.Hex("#4ade80"), SceneArt.Hex("#15803d"), Vector3.Zero, order);
            SceneArt.Outline(note, "Border", ShapeKind.RoundedRectangle, new Vector2(136f, 62f), 3f, SceneArt.Hex("#dcfce7"), Vector3.Zero, order + 1, 6f);
            SceneArt.Ball(note, "Seal", new Vector2(40f, 40f), SceneArt.Hex("#dcfce7"), SceneArt.Hex("#86efac"), Vector3.Zero, order + 2);
            SceneArt.Label(note, "Mark", "$", 30f, SceneArt.Hex("#166534"), new Vector3(0f, 1f, 0f), order + 3);
            // One sign drives both axes, so the dots land in two opposite corners, (-56, -20) and
            // (56, 20).
            foreach (var side in new[] { -1f, 1f })
            {
                SceneArt.Ball(note, "Corner", new Vector2(14f, 14f), SceneArt.Hex("#bbf7d0"), SceneArt.Hex("#22c55e"), new Vector3(side * 56f, side * 20f, 0f), order + 2);
            }
        }

        // Layer 100 puts the coin above the last note, which ends at 87, and also above the
        // badge's gloss at 90.
        var coin = new SceneObject("Coin", art) { LocalPosition = new Vector3(60f, -62f, 0f), SortingOrder = Art + 80 };
        SceneArt.Coin(coin, 52f, 42f, 28f, Gold, DeepGold, Art + 80);
    }

    private static void GameShow(SceneObject art)
    {
        SceneArt.Feathered(art, "Spot", ShapeKind.Ellipse, new Vector2(170f, 120f), SceneArt.Hex("#fef3c7").WithAlpha(0.55f), new Vector3(0f, 10f, 0f), Art, 40f);
        SceneArt.Rounded(art, "Stage", new Vector2(190f, 22f), 8f, SceneArt.Hex("#92400e"), SceneArt.Hex("#451a03"), new Vector3(0f, -72f, 0f), Art + 1);
        string[] doors = ["#dc2626", "#2563eb", "#16a34a"];
        for (var i = 0; i < doors.Length; i++)
        {
            var colour = SceneArt.Hex(doors[i]);
            // Doors stand at x -60, 0 and 60. The middle one is larger; with 10 units of frame
            // added, the frames are 60, 66 and 60 wide and just overlap, so they read as one row.
            // They lie above the stage's layer and reach a little below its top edge at -61, so
            // they seem to stand on it.
            var at = new Vector3((i - 1) * 60f, -10f, 0f);
            var size = i == 1 ? new Vector2(56f, 108f) : new Vector2(50f, 96f);
            SceneArt.Rounded(art, "Frame" + i, size + new Vector2(10f, 10f), 10f, Gold, DeepGold, at, Art + 2);
            SceneArt.Rounded(art, "Door" + i, size, 8f, SceneArt.Lighter(colour, 0.25f), SceneArt.Darker(colour, 0.35f), at, Art + 3);
            SceneArt.Outline(art, "Panel" + i, ShapeKind.RoundedRectangle, size - new Vector2(16f, 40f), 3f, SceneArt.Lighter(colour, 0.45f), at + new Vector3(0f, 8f, 0f), Art + 4, 4f);
            // The knob's place follows the door's width: 15 units right of the centre on the side
            // doors, 16.8 on the middle one.
            SceneArt.Ball(art, "Knob" + i, new Vector2(10f, 10f), SceneArt.Lighter(Gold, 0.5f), DeepGold, at + new Vector3(size.X * 0.3f, -6f, 0f), Art + 5);
        }

        var star = SceneArt.Label(art, "Star", "★", 44f, Gold, new Vector3(0f, 68f, 0f), Art + 6);
        star.OutlineWidth = 2f;
        star.OutlineColor = DeepGold;
    }

    private static void Maze(SceneObject art)
    {
        var wall = SceneArt.Hex("#4a2e12");
        var sand = SceneArt.Hex("#b8945f");
        for (var ring = 0; ring < 3; ring++)
        {
            // The walls shrink by 52 a ring, to 176, 124 and 72. Each ring takes two layers, one
            // for the wall and one for its gap.
            var size = 176f - (ring * 52f);
            SceneArt.Outline(art, "Wall" + ring, ShapeKind.RoundedRectangle, new Vector2(size, size), 10f, wall, Vector3.Zero, Art + (ring * 2), 8f);

            // Each wall's way through, on alternating sides.
            var gap = ring % 2 == 0 ? new Vector3(0f, size / 2f, 0f) : new Vector3(0f, -size / 2f, 0f);
            // The opening is painted, not cut: a sand-coloured patch one layer above the wall and,
            // at 14 units, thicker than the wall's 10. The patches sit at y 88, -62 and 36.
            SceneArt.Shape(art, "Gap" + ring, ShapeKind.Rectangle, new Vector2(30f, 14f), sand, gap, Art + (ring * 2) + 1);
        }

        // The spurs join the inner wall to the middle one: half of 72 is 36 and half of 124 is 62,
        // so these ends must change with the ring sizes.
        SceneArt.Line(art, "Spur", new Vector2(-62f, 0f), new Vector2(-36f, 0f), 10f, wall, Art + 7);
        SceneArt.Line(art, "Spur", new Vector2(36f, 0f), new Vector2(62f, 0f), 10f, wall, Art + 7);
        SceneArt.Ball(art, "Prize", new Vector2(34f, 34f), SceneArt.Lighter(Gold, 0.5f), DeepGold, Vector3.Zero, Art + 8);
        SceneArt.Shine(art, new Vector2(12f, 6f), new Vector3(-6f, 8f, 0f), Art + 9, 0.8f);
        var path = new[] { new Vector2(0f, 100f), new Vector2(0f, 76f), new Vector2(-50f, 76f), new Vector2(-50f, -50f), new Vector2(0f, -50f), new Vector2(0f, -20f) };
        SceneArt.Stroke(art, "Trail", path, 4f, SceneArt.Hex("#fde68a").WithAlpha(0.8f), Art + 10);
    }

    private static void Clouds(SceneObject art)
    {
        // Each cloud's puff is sized and shifted from the width alone. For 70, the base is 70 by
        // 35 and the puff is 38.5 by 31.5, moved 10.5 left and 11.2 up.
        foreach (var (x, y, w) in new[] { (-52f, 64f, 70f), (58f, -60f, 60f), (70f, 70f, 44f) })
        {
            SceneArt.Ball(art, "Cloud", new Vector2(w, w * 0.5f), Color.White.WithAlpha(0.9f), SceneArt.Hex("#dbeafe"), new Vector3(x, y, 0f), Art - 2);
            SceneArt.Ball(art, "Puff", new Vector2(w * 0.55f, w * 0.45f), Color.White.WithAlpha(0.9f), SceneArt.Hex("#dbeafe"), new Vector3(x - (w * 0.15f), y + (w * 0.16f), 0f), Art - 1);
        }
    }

    private static void Truck(SceneObject art)
    {
        var paint = SceneArt.Hex("#dc2626");
        SceneArt.Rounded(art, "Ground", new Vector2(196f, 14f), 6f, SceneArt.Hex("#78350f"), SceneArt.Hex("#451a03"), new Vector3(0f, -84f, 0f), Art);
        SceneArt.Rounded(art, "Frame", new Vector2(120f, 16f), 6f, SceneArt.Hex("#475569"), SceneArt.Hex("#1e293b"), new Vector3(0f, -20f, 0f), Art + 1);
        SceneArt.Rounded(art, "Bed", new Vector2(150f, 46f), 12f, SceneArt.Lighter(paint, 0.25f), SceneArt.Darker(paint, 0.35f), new Vector3(-6f, 4f, 0f), Art + 2);
        SceneArt.Rounded(art, "Cab", new Vector2(70f, 52f), 14f, SceneArt.Lighter(paint, 0.25f), SceneArt.Darker(paint, 0.3f), new Vector3(34f, 40f, 0f), Art + 3);
        SceneArt.Rounded(art, "Window", new Vector2(42f, 26f), 6f, SceneArt.Hex("#e0f2fe"), SceneArt.Hex("#7dd3fc"), new Vector3(40f, 44f, 0f), Art + 4);
        SceneArt.Shape(art, "Flame", ShapeKind.RoundedRectangle, new Vector2(70f, 8f), SceneArt.Hex("#facc15"), new Vector3(-20f, 6f, 0f), Art + 4);
        // The tyres' lower edge is at -79 and the ground's top at -77, so the wheels sink in by 2
        // units and no gap shows. Their layers are above the frame and the bed, which they partly
        // cover.
        foreach (var x in new[] { -48f, 48f })
        {
            SceneArt.Ball(art, "Tyre", new Vector2(70f, 70f), SceneArt.Hex("#374151"), SceneArt.Hex("#030712"), new Vector3(x, -44f, 0f), Art + 5);
            SceneArt.Outline(art, "Tread", ShapeKind.Ellipse, new Vector2(62f, 62f), 4f, SceneArt.Hex("#111827"), new Vector3(x, -44f, 0f), Art + 6);
            SceneArt.Ball(art, "Hub", new Vector2(26f, 26f), SceneArt.Hex("#e5e7eb"), SceneArt.Hex("#6b7280"), new Vector3(x, -44f, 0f), Art + 7);
        }

        SceneArt.Shine(art, new Vector2(50f, 10f), new Vector3(-30f, 20f, 0f), Art + 8, 0.45f, 0f);
    }

    private static void Pinata(SceneObject art)
    {
        string[] stripes = ["#f43f5e", "#fb923c", "#facc15", "#4ade80", "#38bdf8"];
        SceneArt.Line(art, "String", new Vector2(46f, 100f), new Vector2(46f, 78f), 3f, SceneArt.Hex("#fef3c7"), Art);
        // Body bands are 15 high but 14 apart, and neck bands 13 high but 12 apart, so neighbours
        // overlap by one unit and the badge does not show between them. Body and neck take the
        // same colour at the same index.
        for (var i = 0; i < stripes.Length; i++)
        {
            var colour = SceneArt.Hex(stripes[i]);
            SceneArt.Rounded(art, "Body" + i, new Vector2(104f, 15f), 7f, colour, SceneArt.Darker(colour, 0.2f), new Vector3(-18f, 12f - (i * 14f), 0f), Art + 1);
            SceneArt.Rounded(art, "Neck" + i, new Vector2(28f, 13f), 5f, colour, SceneArt.Darker(colour, 0.2f), new Vector3(30f, 66f - (i * 12f), 0f), Art + 2);
        }

        SceneArt.Rounded(art, "Head", new Vector2(46f, 28f), 12f, SceneArt.Hex("#5eead4"), SceneArt.Hex("#0f766e"), new Vector3(44f, 78f, 0f), Art + 3);
        SceneArt.Rounded(art, "Ear", new Vector2(10f, 22f), 5f, SceneArt.Hex("#5eead4"), SceneArt.Hex("#0f766e"), new Vector3(30f, 96f, 0f), Art + 2);
        SceneArt.Shape(art, "Eye", ShapeKind.Ellipse, new Vector2(7f, 7f), SceneArt.Hex("#111827"), new Vector3(50f, 82f, 0f), Art + 4);
        string[] legs = ["#a855f7", "#facc15", "#f43f5e", "#38bdf8"];
        // The legs' tops reach y -43, into the lowest body band, which spans -51.5 to -36.5. They
        // are drawn after the body but on a lower layer, so the joins are hidden.
        for (var i = 0; i < legs.Length; i++)
        {
            var colour = SceneArt.Hex(legs[i]);
            SceneArt.Rounded(art, "Leg" + i, new Vector2(15f, 46f), 7f, colour, SceneArt.Darker(colour, 0.25f), new Vector3(-56f + (i * 26f), -66f, 0f), Art);
        }

        foreach (var (x, y) in new[] { (-70f, 70f), (76f, -20f), (-84f, -10f) })
        {
            SceneArt.Label(art, "Confetti", "✦", 22f, SceneArt.Hex("#fef08a"), new Vector3(x, y, 0f), Art + 5);
        }
    }

    private static void Discus(SceneObject art)
    {
        // The speed lines thin and fade downwards: widths 6, 5 and 4 with alpha 0.7, 0.55 and 0.4.
        // Both factors fall with the index, so many more lines would reach zero.
        for (var i = 0; i < 3; i++)
        {
            SceneArt.Line(art, "Speed" + i, new Vector2(-92f, 30f - (i * 24f)), new Vector2(-36f, 26f - (i * 22f)), 6f - i, Color.White.WithAlpha(0.7f - (i * 0.15f)), Art);
        }

        // The holder tilts the whole disc by 14 degrees. The darker edge is slightly larger and
        // set 6 units lower inside it, so it shows below the top as the disc's thickness. The
        // twinkle hangs on the picture itself and stays upright.
        var disc = new SceneObject("Disc", art) { LocalPosition = new Vector3(18f, 4f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 14f) };
        SceneArt.Ball(disc, "Edge", new Vector2(152f, 66f), SceneArt.Hex("#cbd5e1"), SceneArt.Hex("#334155"), new Vector3(2f, -6f, 0f), Art + 1);
        SceneArt.Ball(disc, "Top", new Vector2(146f, 56f), SceneArt.Hex("#f8fafc"), SceneArt.Hex("#94a3b8"), Vector3.Zero, Art + 2);
        SceneArt.Outline(disc, "Ring", ShapeKind.Ellipse, new Vector2(96f, 36f), 4f, SceneArt.Hex("#64748b"), Vector3.Zero, Art + 3);
        SceneArt.Ball(disc, "Hub", new Vector2(40f, 16f), SceneArt.Lighter(Gold, 0.5f), DeepGold, Vector3.Zero, Art + 4);
        SceneArt.Shine(disc, new Vector2(50f, 10f), new Vector3(-28f, 12f, 0f), Art + 5, 0.8f, 0f);
        SceneArt.Label(art, "Twinkle", "✦", 30f, Color.White, new Vector3(70f, 56f, 0f), Art + 6);
    }

    private static void SkullAndHammer(SceneObject art)
    {
        var bone = SceneArt.Hex("#f5f5f4");
        var boneDark = SceneArt.Hex("#a8a29e");
        var ink = SceneArt.Hex("#1c1917");
        SceneArt.Ball(art, "Skull", new Vector2(116f, 104f), bone, boneDark, new Vector3(-18f, 8f, 0f), Art);
        SceneArt.Rounded(art, "Jaw", new Vector2(70f, 36f), 12f, bone, boneDark, new Vector3(-18f, -46f, 0f), Art + 1);
        // The sockets lie 24 units either side of x -18, the centre shared by the skull, jaw and
        // nose. Moving the skull means moving them all.
        foreach (var x in new[] { -42f, 6f })
        {
            SceneArt.Ball(art, "Socket", new Vector2(32f, 36f), SceneArt.Hex("#44403c"), ink, new Vector3(x, 14f, 0f), Art + 2);
        }

        SceneArt.Shape(art, "Nose", ShapeKind.Ellipse, new Vector2(12f, 16f), ink, new Vector3(-18f, -14f, 0f), Art + 2);
        for (var i = 0; i < 4; i++)
        {
            // Teeth lines stand at x -36, -24, -12 and 0, centred on -18 like the jaw, and run
            // from -38 to -56, inside the jaw's span of -28 to -64.
            SceneArt.Line(art, "Tooth", new Vector2(-36f + (i * 12f), -38f), new Vector2(-36f + (i * 12f), -56f), 3f, boneDark, Art + 3);
        }

        // The holder turns the hammer as one piece. Inside it the handle ends at y 54 and the head
        // starts at 41 on a higher layer, so the head covers the joint.
        var hammer = new SceneObject("Hammer", art) { LocalPosition = new Vector3(56f, -8f, 0f), LocalEulerAngles = new Vector3(0f, 0f, -32f) };
        SceneArt.Rounded(hammer, "Handle", new Vector2(18f, 128f), 8f, SceneArt.Hex("#b45309"), SceneArt.Hex("#78350f"), new Vector3(0f, -10f, 0f), Art + 4);
        SceneArt.Rounded(hammer, "Head", new Vector2(74f, 42f), 10f, SceneArt.Hex("#e5e7eb"), SceneArt.Hex("#4b5563"), new Vector3(0f, 62f, 0f), Art + 5);
        SceneArt.Rounded(hammer, "Band", new Vector2(10f, 42f), 2f, Gold, DeepGold, new Vector3(0f, 62f, 0f), Art + 6);
        SceneArt.Label(art, "Bang", "✦", 34f, SceneArt.Hex("#fde047"), new Vector3(-80f, 66f, 0f), Art + 7);
    }

    /// <summary>
    /// Turns an index into a fixed fraction from 0 to 1, both ends included. The same index gives
    /// the same result on every call, which a random source would not. Index 0 stays 0 through each
    /// step, so the first star lies exactly at x -88.
    /// </summary>
    private static float Hashed(int i)
    {
        // The products are meant to wrap at 32 bits; unchecked keeps that true even where overflow
        // checks are switched on, and also lets a negative index through the cast.
        var x = unchecked((uint)i * 2654435761u);
        // Folds high bits into the low ones before the second product. The low bits of a product
        // depend only on the low bits of its factors, and only the lowest 16 are kept at the end.
        x ^= x >> 13;
        x = unchecked(x * 1274126177u);
        return (x & 0xFFFF) / 65535f;
    }
}
