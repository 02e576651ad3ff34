/*
 * Draws the trail map in two ways. Bake draws the plates, the gate and the pin as object trees and
 * stores them in the engine's atlas under fixed sprite names, which FVTrailChapter then gives to
 * its nodes' sprites, so a name has a picture only once Bake has run for it. Medal, MedalSlot and
 * Landscape instead add live shapes under the caller's object each time they are called. The sizes
 * and colours here are shared by both ways, and the sizes also set how large the nodes are.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The trail map's look, drawn in code: each machine node's round plate (baked once, so the
/// grey shader can draw it locked), the gate's arch, the three medals, the player's pin and each
/// chapter's landscape. Loop thread only.
/// </summary>
internal static class FVTrailArt
{
    /// <summary>
    /// The atlas group that each baked sprite of the trail goes into.
    /// </summary>
    public const string GROUP = "FVTrail";
    public const string GATE_SPRITE = "trail_gate";
    public const string MARKER_SPRITE = "trail_marker";
    /// <summary>
    /// Sizes in scene units that also serve as the baked pixel sizes, one pixel to a unit.
    /// PlateSize is the tap area of a machine node too, so changing it changes more than the
    /// picture.
    /// </summary>
    public static readonly Vector2 PlateSize = new(190f, 190f);
    public static readonly Vector2 GateSize = new(230f, 250f);
    public static readonly Vector2 MarkerSize = new(120f, 150f);
    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");

    /// <summary>Three looks, one per chapter: sky, ground, hill, road and the chapter's name.</summary>
    public static readonly (string Name, Color SkyTop, Color SkyBottom, Color Hill, Color FarHill, Color Road, Color Tree)[] Themes =
    [
        ("SUNNY MEADOWS", SceneArt.Hex("#5ec8ff"), SceneArt.Hex("#c9f1ff"), SceneArt.Hex("#48b04a"), SceneArt.Hex("#86d46b"), SceneArt.Hex("#f3d58b"), SceneArt.Hex("#1f7a35")),
        ("GOLDEN DUNES", SceneArt.Hex("#ff9a4d"), SceneArt.Hex("#ffe1a1"), SceneArt.Hex("#e0a84a"), SceneArt.Hex("#f2c877"), SceneArt.Hex("#fff0c4"), SceneArt.Hex("#3f8f3a")),
        ("FROST PEAKS", SceneArt.Hex("#3558b8"), SceneArt.Hex("#b9d4ff"), SceneArt.Hex("#e9f3ff"), SceneArt.Hex("#a9c6ef"), SceneArt.Hex("#c7e0ff"), SceneArt.Hex("#2e5d6e")),
    ];

    /// <summary>The medals' faces: bronze, silver, gold.</summary>
    public static readonly (Color Light, Color Dark)[] MedalColours =
    [
        (SceneArt.Hex("#ffc08a"), SceneArt.Hex("#9a4d1c")),
        (SceneArt.Hex("#ffffff"), SceneArt.Hex("#7d8ea3")),
        (SceneArt.Hex("#fff3a0"), SceneArt.Hex("#c07a00")),
    ];

    /// <summary>The sprite of a machine's plate.</summary>
    public static string PlateSprite(string machine) => "trail_plate_" + machine;

    /// <summary>A machine's name as a player reads it: "fv_goldenlines" → "GOLDEN LINES" for the built-in names, else the tag's letters.</summary>
    public static string DisplayName(string machine) => machine switch
    {
        "fv_goldenlines" => "GOLDEN LINES",
        "fv_cherryclassic" => "CHERRY CLASSIC",
        "fv_jaguarways" => "JAGUAR WAYS",
        "fv_goldpots" => "GOLD POTS",
        "fv_frostpeaks" => "FROST PEAKS",
        "fv_lockedtreasure" => "LOCKED TREASURE",
        "fv_fortunefrenzy" => "FORTUNE FRENZY",
        "fv_roulettenights" => "ROULETTE NIGHTS",
        "fv_treasuresofpersia" => "PERSIAN TREASURES",
        "fv_jadepagoda" => "JADE PAGODA",
        "fv_emberrespins" => "EMBER RESPINS",
        "fv_eastereggs" => "EASTER EGGS",
        _ => (machine.StartsWith("fv_", StringComparison.Ordinal) ? machine[3..] : machine).ToUpperInvariant(),
    };

    /// <summary>Bakes the plates of <paramref name="machines"/>, the gate and the pin once.</summary>
    public static void Bake(Engine engine, IEnumerable<string> machines)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Counts the machines in list order, which fixes each plate's colour.
        var index = 0;
        var jobs = new List<(string Name, Action<SceneObject> Draw, Vector2 Size)>();
        foreach (var machine in machines)
        {
            // A copy for the lambda below, which runs only after this loop has ended. Capturing
            // index itself would give every plate the final count, and so the same colour.
            var hue = index++;
            jobs.Add((PlateSprite(machine), tree => Plate(tree, machine, hue), PlateSize));
        }

        jobs.Add((GATE_SPRITE, Gate, GateSize));
        jobs.Add((MARKER_SPRITE, Marker, MarkerSize));
        // Drops what the atlas already holds, so a repeated call with the same machines bakes
        // nothing. It comes after the counting, so a new machine's colour follows its place in the
        // list and not how many plates are still to bake.
        jobs.RemoveAll(j => engine.Atlas.Contains(j.Name));
        if (jobs.Count == 0)
        {
            return;
        }

        // The plates' words and the pin's "YOU" are in capitals, so these glyphs go into the
        // shared font before any label is drawn.
        FontLibrary.Shared.AddGlyphs("ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789");
        var holder = new SceneObject("TrailBakes");
        holder.Add<BakeSources>();
        foreach (var (name, draw, size) in jobs)
        {
            var tree = new SceneObject(name, holder);
            draw(tree);
            tree.SetActive(false);
            // The rectangle is centred on the tree's origin, so the drawing methods must lay out
            // around zero: a plate covers -95 to 95 both ways.
            engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
        }
    }

    /// <summary>
    /// Plate face colours, taken in turn; with eight of them the ninth machine has the first one's
    /// colour again.
    /// </summary>
    private static readonly Color[] Faces =
    [
        SceneArt.Hex("#d8262e"), SceneArt.Hex("#2f7de1"), SceneArt.Hex("#7b3fe4"), SceneArt.Hex("#17a673"),
        SceneArt.Hex("#e8731a"), SceneArt.Hex("#c2188d"), SceneArt.Hex("#0fa3b1"), SceneArt.Hex("#5a4bd6"),
    ];

    private static void Plate(SceneObject tree, string machine, int hue)
    {
        var face = Faces[hue % Faces.Length];
        var size = PlateSize;
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, size - new Vector2(10f, 10f), Color.Black.WithAlpha(0.45f), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Ball(tree, "Rim", size - new Vector2(14f, 14f), SceneArt.Hex("#fff1a8"), DeepGold, Vector3.Zero, 2);
        SceneArt.Ball(tree, "Face", size - new Vector2(40f, 40f), SceneArt.Lighter(face, 0.35f), SceneArt.Darker(face, 0.45f), Vector3.Zero, 3);
        SceneArt.Outline(tree, "Inner", ShapeKind.Ellipse, size - new Vector2(52f, 52f), 3f, Gold.WithAlpha(0.7f), Vector3.Zero, 4);
        var words = DisplayName(machine).Split(' ');
        // Draws the first two words at most; a third would be dropped. One word sits in the
        // middle, two go above and below it. Words over seven letters get the smaller type:
        // "PERSIAN" is drawn at 29, "TREASURES" at 23.
        for (var i = 0; i < words.Length && i < 2; i++)
        {
            var y = words.Length == 1 ? 0f : (i == 0 ? 17f : -19f);
            var label = SceneArt.Label(tree, "Word" + i, words[i], words[i].Length > 7 ? 23f : 29f, Color.White, new Vector3(0f, y, 0f), 5);
            label.OutlineWidth = 3f;
            label.OutlineColor = SceneArt.Darker(face, 0.7f);
        }

        SceneArt.Shine(tree, new Vector2(96f, 28f), new Vector3(-22f, 46f, 0f), 6, 0.4f);
    }

    /// <summary>
    /// The doors and pillars are placed to fit: each door is 52 wide and centred 27 from the
    /// middle, so it runs from 1 to 53, and the pillar's inner edge is at 55. Moving one part means
    /// checking the gaps beside it.
    /// </summary>
    private static void Gate(SceneObject tree)
    {
        var stone = SceneArt.Hex("#b99a6a");
        var dark = SceneArt.Hex("#6b4f2a");
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(210f, 40f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -108f, 0f), 1);
        SceneArt.Rounded(tree, "LeftPillar", new Vector2(46f, 190f), 8f, SceneArt.Lighter(stone, 0.2f), dark, new Vector3(-78f, -20f, 0f), 2);
        SceneArt.Rounded(tree, "RightPillar", new Vector2(46f, 190f), 8f, SceneArt.Lighter(stone, 0.2f), dark, new Vector3(78f, -20f, 0f), 2);
        // The arch's ends lie 80 from the middle, over the pillars centred at 78, and the gold
        // line follows the same arc so that it stays in the centre of the stone.
        SceneArt.Stroke(tree, "Arch", SceneArt.Arc(new Vector2(0f, 60f), new Vector2(80f, 56f), 180f, 0f), 30f, stone, 3);
        SceneArt.Stroke(tree, "ArchEdge", SceneArt.Arc(new Vector2(0f, 60f), new Vector2(80f, 56f), 180f, 0f), 6f, Gold, 4);
        SceneArt.Rounded(tree, "DoorLeft", new Vector2(52f, 140f), 4f, SceneArt.Hex("#9c5b2a"), SceneArt.Hex("#4d2a10"), new Vector3(-27f, -40f, 0f), 3);
        SceneArt.Rounded(tree, "DoorRight", new Vector2(52f, 140f), 4f, SceneArt.Hex("#9c5b2a"), SceneArt.Hex("#4d2a10"), new Vector3(27f, -40f, 0f), 3);
        SceneArt.Ball(tree, "Knob", new Vector2(30f, 30f), SceneArt.Hex("#fff1a8"), DeepGold, new Vector3(0f, 100f, 0f), 5);
        SceneArt.Glyph(tree, "Star", "★", 24f, SceneArt.Hex("#7a3b00"), new Vector3(0f, 100f, 0f), 6);
    }

    private static void Marker(SceneObject tree)
    {
        SceneArt.Shape(tree, "Shadow", ShapeKind.Ellipse, new Vector2(60f, 18f), Color.Black.WithAlpha(0.35f), new Vector3(0f, -66f, 0f), 1);
        // An open V whose tip, at y -64, is the pin's point. Its upper ends lie inside the head, a
        // disc of radius 48 around y 18 with a higher order, so the head hides them.
        SceneArt.Stroke(tree, "Pin", [new Vector2(-30f, 6f), new Vector2(0f, -64f), new Vector2(30f, 6f)], 12f, SceneArt.Hex("#c2101e"), 2);
        SceneArt.Ball(tree, "Head", new Vector2(96f, 96f), SceneArt.Hex("#ff6b6b"), SceneArt.Hex("#a00012"), new Vector3(0f, 18f, 0f), 3);
        SceneArt.Ball(tree, "Badge", new Vector2(62f, 62f), SceneArt.Hex("#fff6c8"), SceneArt.Hex("#e0a400"), new Vector3(0f, 18f, 0f), 4);
        var you = SceneArt.Label(tree, "You", "YOU", 22f, SceneArt.Hex("#7a1200"), new Vector3(0f, 18f, 0f), 5);
        you.OutlineWidth = 0f;
        SceneArt.Shine(tree, new Vector2(44f, 14f), new Vector3(-12f, 44f, 0f), 6, 0.5f);
    }

    /// <summary>A medal on a node: a ribbon and a round face in its metal, with a star.</summary>
    public static SceneObject Medal(SceneObject parent, int index, Vector3 at)
    {
        // The index must be 0 to 2 (bronze, silver, gold); any other throws. The object's name
        // counts from one, so index 0 makes "Medal1".
        var (light, dark) = MedalColours[index];
        var medal = new SceneObject("Medal" + (index + 1), parent) { LocalPosition = at };
        SceneArt.Shape(medal, "RibbonL", ShapeKind.Rectangle, new Vector2(14f, 30f), SceneArt.Hex("#d8262e"), new Vector3(-8f, 16f, 0f), 20).Object.LocalEulerAngles = new Vector3(0f, 0f, -18f);
        SceneArt.Shape(medal, "RibbonR", ShapeKind.Rectangle, new Vector2(14f, 30f), SceneArt.Hex("#2f7de1"), new Vector3(8f, 16f, 0f), 20).Object.LocalEulerAngles = new Vector3(0f, 0f, 18f);
        // At 46 across and a higher order, the face fully covers the 40 wide slot when both stand
        // at the same place.
        SceneArt.Ball(medal, "Face", new Vector2(46f, 46f), light, dark, Vector3.Zero, 21);
        SceneArt.Glyph(medal, "Star", "★", 26f, SceneArt.Darker(dark, 0.3f), Vector3.Zero, 22);
        return medal;
    }

    /// <summary>An empty medal slot: a faint ring where the medal will come.</summary>
    public static void MedalSlot(SceneObject parent, Vector3 at) =>
        SceneArt.Shape(parent, "Slot", ShapeKind.Ellipse, new Vector2(40f, 40f), Color.Black.WithAlpha(0.28f), at, 19);

    /// <summary>A chapter's landscape, 1920 wide, centred on the chapter: sky, far and near hills, trees, clouds and the road through <paramref name="road"/>.</summary>
    public static void Landscape(SceneObject chapter, int theme, IReadOnlyList<Vector2> road)
    {
        // The theme is the chapter's number from zero and must not be negative. The colours and
        // name repeat after the last entry: 3 looks up entry 0 again.
        var (name, skyTop, skyBottom, hill, farHill, roadColour, treeColour) = Themes[theme % Themes.Length];
        var land = new SceneObject("Landscape", chapter) { SortingOrder = -100 };
        // At 1924 the sky, like the ground below, reaches 2 past each side of a 1920 wide chapter,
        // so neighbours overlap instead of leaving a seam. The orders run from -100 here up to -90
        // for the banner, all below the nodes.
        SceneArt.Shape(land, "Sky", ShapeKind.Rectangle, new Vector2(1924f, 1080f), skyTop, Vector3.Zero, -100).GradientBottom = skyBottom;
        SceneArt.Feathered(land, "Sun", ShapeKind.Ellipse, new Vector2(220f, 220f), SceneArt.Hex("#fff6b0").WithAlpha(0.85f), new Vector3(600f - (theme * 500f), 380f, 0f), -99, 60f);
        for (var i = 0; i < 4; i++)
        {
            // Four clouds 520 apart at two heights in turn. The remainder shifts the whole row per
            // chapter, by 0, 97 and 64 for the first three, so their skies differ.
            var at = new Vector3(-780f + (i * 520f) + ((theme * 97) % 130), 330f - ((i % 2) * 60f), 0f);
            SceneArt.Feathered(land, "Cloud", ShapeKind.Ellipse, new Vector2(260f, 80f), Color.White.WithAlpha(0.85f), at, -98, 24f);
            SceneArt.Feathered(land, "CloudTop", ShapeKind.Ellipse, new Vector2(140f, 90f), Color.White.WithAlpha(0.9f), at + new Vector3(-20f, 26f, 0f), -98, 20f);
        }

        for (var i = -2; i <= 2; i++)
        {
            // The bit test also works for negative i: -1 & 1 is 1, where -1 % 2 would be -1 and
            // move the hill the wrong way.
            SceneArt.Shape(land, "FarHill", ShapeKind.Ellipse, new Vector2(900f, 520f), farHill, new Vector3(i * 520f, -80f + ((i & 1) * 40f), 0f), -97);
        }

        SceneArt.Shape(land, "Ground", ShapeKind.Rectangle, new Vector2(1924f, 700f), hill, new Vector3(0f, -270f, 0f), -96).GradientBottom = SceneArt.Darker(hill, 0.25f);
        for (var i = -2; i <= 2; i++)
        {
            SceneArt.Shape(land, "Hill", ShapeKind.Ellipse, new Vector2(760f, 300f), SceneArt.Lighter(hill, 0.1f), new Vector3(i * 440f, 40f - ((i & 1) * 30f), 0f), -96);
        }

        // The chapter's number alone seeds the trees, so a chapter has the same ones each time it
        // is built.
        var seed = 17 + (theme * 31);
        for (var i = 0; i < 14; i++)
        {
            // A linear congruential step; the mask clears the sign bit, so the remainders below
            // are never negative. In chapter 0 the first step gives 1579902326, which puts the
            // first tree at x -874, y -405.
            seed = (seed * 1103515245 + 12345) & 0x7fffffff;
            var x = -900f + (i * 135f) + (seed % 60);
            // Trees stand in two bands, y 221 to 290 and -469 to -400, to keep off the road.
            // FVTrailChapter's road peaks at 110, or 158 with its edge, and the lowest trunk of
            // the upper band ends at 161.
            var y = ((seed >> 8) % 2 == 0 ? 290f : -400f) - ((seed >> 4) % 70);
            Tree(land, theme, treeColour, new Vector3(x, y, 0f));
        }

        // The wider stroke lies under the road and shows as a dark border 9 wide on each side.
        SceneArt.Stroke(land, "RoadEdge", road, 96f, SceneArt.Darker(roadColour, 0.35f), -94);
        SceneArt.Stroke(land, "Road", road, 78f, roadColour, -93);
        // Every second point gets a step, so with road points 40 apart in x the steps are 80
        // apart.
        for (var i = 1; i < road.Count; i += 2)
        {
            SceneArt.Shape(land, "Step", ShapeKind.Ellipse, new Vector2(16f, 10f), SceneArt.Darker(roadColour, 0.2f), new Vector3(road[i], 0f), -92);
        }

        // Chapters count from zero in the data and from one for the player: theme 0 reads "CHAPTER
        // 1  ·  SUNNY MEADOWS".
        var banner = SceneArt.Pill(land, "ChapterBanner", $"CHAPTER {theme + 1}  ·  {name}", new Vector2(620f, 64f), new Vector3(0f, 352f, 0f),
            SceneArt.Hex("#8e2de2"), SceneArt.Hex("#3a0b6e"), SceneArt.Hex("#fff1a8"), DeepGold, -90);
        banner.LocalScale = new Vector3(0.9f, 0.9f, 1f);
    }

    /// <summary>
    /// Theme 1 gets cacti and returns early; the others get a trunk and two balls, white at the lit
    /// side for theme 2 and a lighter tree colour otherwise.
    /// </summary>
    private static void Tree(SceneObject land, int theme, Color colour, Vector3 at)
    {
        if (theme == 1)
        {
            // A cactus of the dunes.
            SceneArt.Rounded(land, "Cactus", new Vector2(30f, 110f), 15f, SceneArt.Lighter(colour, 0.2f), colour, at, -95);
            SceneArt.Rounded(land, "Arm", new Vector2(22f, 50f), 11f, SceneArt.Lighter(colour, 0.2f), colour, at + new Vector3(-26f, 10f, 0f), -95);
            return;
        }

        SceneArt.Shape(land, "Trunk", ShapeKind.Rectangle, new Vector2(16f, 40f), SceneArt.Hex("#6b3f1d"), at + new Vector3(0f, -40f, 0f), -95);
        var canopy = theme == 2 ? SceneArt.Hex("#ffffff") : SceneArt.Lighter(colour, 0.25f);
        SceneArt.Ball(land, "Canopy", new Vector2(90f, 100f), canopy, colour, at, -95);
        SceneArt.Ball(land, "CanopyTop", new Vector2(60f, 66f), SceneArt.Lighter(canopy, 0.2f), colour, at + new Vector3(6f, 36f, 0f), -95);
    }
}
