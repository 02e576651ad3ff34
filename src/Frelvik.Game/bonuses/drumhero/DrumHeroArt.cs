/*
 * Composes each drum game image from layered shapes under a root object and bakes it into the
 * atlas under a name and a size. Ensure is the entry point: it walks the kinds, the marker, the
 * knob and the crowd poses, handing PickArt.Bake a callback that draws each one. SpriteOf, SizeOf
 * and the public constants give the keys and sizes, so code that looks a sprite up should take its
 * name from them. The drawing methods hold no state; they place shapes around the sprite's centre
 * with y upwards, and the integer passed with each shape sets its layer.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Drumhero;

/// <summary>
/// The drum game's sprites, drawn in code and baked once into <see cref="GROUP"/>: each kind of drum
/// (cymbal, tom, snare, bass drum) dark and lit, the glowing tap marker, the progress bar's
/// drumstick knob and the crowd in three poses (the cheering clip is the last two).
/// </summary>
public static class DrumHeroArt
{
    public const string GROUP = "DrumHero";
    public const string TAP = "drumhero_tap";
    public const string KNOB = "drumhero_knob";
    /// <summary>
    /// A prefix, not a whole sprite name: Ensure appends the frame number, giving drumhero_crowd-0
    /// to drumhero_crowd-2.
    /// </summary>
    public const string CROWD = "drumhero_crowd-";
    /// <summary>
    /// Raising this alone adds no new pose: above 0, Crowd looks only at whether the pose is odd or
    /// even, so a frame 3 would repeat frame 1.
    /// </summary>
    public const int CrowdFrames = 3;

    public static readonly Vector2 CrowdSize = new(1280f, 240f);
    public static readonly Vector2 KnobSize = new(72f, 72f);
    public static readonly Vector2 TapSize = new(200f, 200f);

    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color Cream = SceneArt.Hex("#fff4dc");

    /// <summary>The kinds of drum on the kit.</summary>
    public enum Kind
    {
        Cymbal,
        Tom,
        Snare,
        Bass,
    }

    /// <summary>
    /// The enum member's own name becomes part of the key, so renaming a Kind renames its sprites.
    /// Snare gives drumhero_snare when dark and drumhero_snare-on when lit.
    /// </summary>
    public static string SpriteOf(Kind kind, bool lit) => "drumhero_" + kind.ToString().ToLowerInvariant() + (lit ? "-on" : string.Empty);

    /// <summary>
    /// Dark and lit sprites of a kind share one size, so swapping them does not shift the drum. The
    /// last arm serves Bass and would also catch a newly added kind.
    /// </summary>
    public static Vector2 SizeOf(Kind kind) => kind switch
    {
        Kind.Cymbal => new Vector2(260f, 150f),
        Kind.Tom => new Vector2(220f, 200f),
        Kind.Snare => new Vector2(230f, 170f),
        _ => new Vector2(330f, 330f),
    };

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The tap sprite stands for the whole set here: once it is in the atlas, nothing below
        // runs again.
        if (engine.Atlas.TryGet(TAP, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("DrumHeroArtBakes");
        // Four kinds in two states make eight sprites. The callbacks can capture kind and lit
        // directly, because foreach gives a fresh variable on each pass.
        foreach (var kind in Enum.GetValues<Kind>())
        {
            foreach (var lit in new[] { false, true })
            {
                PickArt.Bake(engine, holder, GROUP, SpriteOf(kind, lit), SizeOf(kind), root => Draw(root, kind, lit));
            }
        }

        PickArt.Bake(engine, holder, GROUP, TAP, TapSize, Tap);
        PickArt.Bake(engine, holder, GROUP, KNOB, KnobSize, Knob);
        for (var frame = 0; frame < CrowdFrames; frame++)
        {
            // A for loop shares one variable among its closures, so a callback run after the loop
            // would read 3. The copy pins each callback to its own frame.
            var pose = frame;
            PickArt.Bake(engine, holder, GROUP, CROWD + frame, CrowdSize, root => Crowd(root, pose));
        }
    }

    private static void Draw(SceneObject root, Kind kind, bool lit)
    {
        if (lit)
        {
            var size = SizeOf(kind);
            // The halo scales with the drum and lies on layer 0, beneath the body: a cymbal of 260
            // by 150 gets 208 by 120 with a feather of 26.
            SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, size * 0.8f, Gold.WithAlpha(0.6f), Vector3.Zero, 0, size.X * 0.1f);
        }

        switch (kind)
        {
            case Kind.Cymbal:
                Cymbal(root, lit);
                break;
            case Kind.Bass:
                Bass(root, lit);
                break;
            // Tom and Snare share one drawing. A new kind would also land here and be drawn as a
            // tom, yet take the bass size from SizeOf, so give it an arm in both switches.
            default:
                Shell(root, kind == Kind.Snare, lit);
                break;
        }
    }

    // A brass cymbal tilted towards the player on its stand.
    private static void Cymbal(SceneObject root, bool lit)
    {
        // The stand's top, at 10, is hidden behind the plate, which reaches down to -10 on the
        // layer above.
        SceneArt.Line(root, "Stand", new Vector2(0f, 10f), new Vector2(0f, -72f), 8f, SceneArt.Hex("#9aa2b0"), 1);
        var light = lit ? SceneArt.Hex("#fffbe0") : SceneArt.Hex("#ffe08a");
        SceneArt.Ball(root, "Plate", new Vector2(236f, 64f), light, lit ? Gold : SceneArt.Hex("#b87a10"), new Vector3(0f, 22f, 0f), 2);
        SceneArt.Outline(root, "Groove", ShapeKind.Ellipse, new Vector2(150f, 38f), 2f, SceneArt.Hex("#8a5a00").WithAlpha(0.5f), new Vector3(0f, 22f, 0f), 3);
        SceneArt.Ball(root, "Bell", new Vector2(52f, 20f), Cream, SceneArt.Hex("#c08a20"), new Vector3(0f, 26f, 0f), 4);
        SceneArt.Shine(root, new Vector2(70f, 14f), new Vector3(-50f, 34f, 0f), 5, lit ? 0.9f : 0.6f, 0f);
    }

    // A tom or a snare: a shell with lugs under a skin seen from a little above.
    private static void Shell(SceneObject root, bool snare, bool lit)
    {
        var top = snare ? SceneArt.Hex("#e4e8f0") : SceneArt.Hex("#ff4a5a");
        var bottom = snare ? SceneArt.Hex("#6a7280") : SceneArt.Hex("#7a0a22");
        var height = snare ? 70f : 100f;
        // The shell is centred on -6, so its top edge is at height / 2 - 6 and the skin's centre
        // sits 2 above it: 46 over 44 for a tom, 31 over 29 for a snare.
        var skinY = height / 2f - 4f;
        SceneArt.Rounded(root, "Shell", new Vector2(196f, height), 10f, top, bottom, new Vector3(0f, -6f, 0f), 1);
        // Centred on the shell's bottom edge and one layer below it, so only the lower half shows
        // and rounds off the base.
        SceneArt.Ball(root, "Foot", new Vector2(196f, 46f), bottom, SceneArt.Darker(bottom, 0.4f), new Vector3(0f, -6f - (height / 2f), 0f), 0);
        for (var i = 0; i < 5; i++)
        {
            // Five lugs at -76, -38, 0, 38 and 76, symmetric and inside the shell's half width of
            // 98.
            var x = -76f + (i * 38f);
            SceneArt.Rounded(root, "Lug" + i, new Vector2(10f, height - 24f), 4f, SceneArt.Hex("#f4f6fa"), SceneArt.Hex("#8a92a0"), new Vector3(x, -6f, 0f), 2);
        }

        SceneArt.Shape(root, "Band", ShapeKind.Rectangle, new Vector2(196f, 8f), Gold, new Vector3(0f, -6f - (height / 2f) + 10f, 0f), 3);
        SceneArt.Ball(root, "Rim", new Vector2(204f, 58f), SceneArt.Hex("#f4f6fa"), SceneArt.Hex("#7a828e"), new Vector3(0f, skinY, 0f), 4);
        // Shares the rim's centre but is 18 narrower and 10 lower, which leaves the rim visible as
        // a border.
        SceneArt.Ball(root, "Skin", new Vector2(186f, 48f), lit ? Color.White : Cream, lit ? SceneArt.Hex("#ffe9a0") : SceneArt.Hex("#d8c8a8"), new Vector3(0f, skinY, 0f), 5);
        if (lit)
        {
            SceneArt.Feathered(root, "Flash", ShapeKind.Ellipse, new Vector2(120f, 26f), Color.White.WithAlpha(0.9f), new Vector3(0f, skinY, 0f), 6, 10f);
        }
    }

    // The bass drum from the front: a big skin with its maker's stripe and a gold hoop.
    private static void Bass(SceneObject root, bool lit)
    {
        SceneArt.Ball(root, "Hoop", new Vector2(310f, 310f), SceneArt.Hex("#ff6a5a"), SceneArt.Hex("#5a0014"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Gold", ShapeKind.Ellipse, new Vector2(296f, 296f), 8f, Gold, Vector3.Zero, 2);
        SceneArt.Ball(root, "Skin", new Vector2(262f, 262f), lit ? Color.White : SceneArt.Hex("#2a1a3a"), lit ? SceneArt.Hex("#ffd96a") : SceneArt.Hex("#0c0614"), new Vector3(0f, 0f, 0f), 3);
        SceneArt.Ball(root, "Badge", new Vector2(150f, 150f), SceneArt.Hex("#ffb03a"), SceneArt.Hex("#c0400a"), Vector3.Zero, 4);
        var star = SceneArt.Label(root, "Mark", "FV", 70f, Cream, Vector3.Zero, 5);
        star.OutlineWidth = 4f;
        star.OutlineColor = SceneArt.Hex("#5a1a00");
        for (var i = 0; i < 8; i++)
        {
            // Steps of 45 degrees, starting at the right. At radius 140 a bolt covers 132 to 148,
            // between the skin's edge at 131 and the hoop's at 155.
            var a = i * MathF.PI / 4f;
            SceneArt.Ball(root, "Bolt" + i, new Vector2(16f, 16f), SceneArt.Hex("#f4f6fa"), SceneArt.Hex("#6a7280"), new Vector3(MathF.Cos(a) * 140f, MathF.Sin(a) * 140f, 0f), 6);
        }

        SceneArt.Shine(root, new Vector2(120f, 40f), new Vector3(-60f, 90f, 0f), 7, lit ? 0.8f : 0.25f);
    }

    // The tap marker: a bright ring that grows over the drum before its beat.
    private static void Tap(SceneObject root)
    {
        // The marker is drawn at one fixed size; no growth happens here.
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(170f, 170f), SceneArt.Hex("#5affc8").WithAlpha(0.35f), Vector3.Zero, 0, 20f);
        SceneArt.Outline(root, "Ring", ShapeKind.Ellipse, new Vector2(176f, 176f), 14f, SceneArt.Hex("#7dffd8"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Inner", ShapeKind.Ellipse, new Vector2(150f, 150f), 4f, Color.White.WithAlpha(0.85f), Vector3.Zero, 2);
        SceneArt.Ball(root, "Dot", new Vector2(36f, 36f), Color.White, SceneArt.Hex("#2ad0a0"), Vector3.Zero, 3);
    }

    // The knob that runs along the progress bar: a drumstick's tip.
    private static void Knob(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(56f, 56f), Gold.WithAlpha(0.6f), Vector3.Zero, 0, 10f);
        SceneArt.Ball(root, "Tip", new Vector2(44f, 44f), Cream, SceneArt.Hex("#c0801a"), Vector3.Zero, 1);
    }

    // A row of fans in silhouette; pose 0 stands, 1 and 2 throw alternate arms up.
    private static void Crowd(SceneObject root, int pose)
    {
        const int people = 22;
        var shades = new[] { SceneArt.Hex("#3a1a5a"), SceneArt.Hex("#2a1048"), SceneArt.Hex("#4a2270") };
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < people; i++)
            {
                // The front row starts 29 further right, about half the 59 step, so its heads fall
                // between those behind.
                var x = -620f + (i * 59f) + (row * 29f);
                // Gives 0, 6 or 12 from the fan's place alone. The pose is left out, so a fan's
                // base height stays the same from frame to frame.
                var bob = ((i * 7) + row) % 3 * 6f;
                // Row 1 stands 40 lower, and a fan with raised arms jumps 14. The jump test must
                // match the one for up below, or arms and jump would part.
                var y = -60f + (row * -40f) + (pose > 0 && (i + pose + row) % 2 == 0 ? 14f : 0f) + bob;
                var shade = shades[(i + row) % 3];
                // A fan uses layers up to order + 3, so a gap of 10 puts all of row 1 in front of
                // row 0.
                var order = row * 10;
                SceneArt.Rounded(root, "Body" + row + "_" + i, new Vector2(64f, 90f), 28f, shade, SceneArt.Darker(shade, 0.5f), new Vector3(x, y - 40f, 0f), order);
                SceneArt.Ball(root, "Head" + row + "_" + i, new Vector2(40f, 44f), SceneArt.Lighter(shade, 0.2f), shade, new Vector3(x, y + 28f, 0f), order + 1);
                // In pose 1 the odd fans of row 0 and the even fans of row 1 have their arms up;
                // pose 2 swaps them, so alternating the two makes the crowd wave.
                var up = pose > 0 && (i + pose + row) % 2 == 0;
                if (up)
                {
                    SceneArt.Line(root, "ArmL" + row + "_" + i, new Vector2(x - 24f, y - 10f), new Vector2(x - 40f, y + 70f), 12f, shade, order + 2);
                    SceneArt.Line(root, "ArmR" + row + "_" + i, new Vector2(x + 24f, y - 10f), new Vector2(x + 40f, y + 70f), 12f, shade, order + 2);
                    // Only even fans can pass, so the lights show in row 1 in pose 1 and in row 0
                    // in pose 2, six at a time, just above the right hand.
                    if (i % 4 == 0)
                    {
                        SceneArt.Feathered(root, "Light" + row + "_" + i, ShapeKind.Ellipse, new Vector2(18f, 18f), Gold, new Vector3(x + 40f, y + 80f, 0f), order + 3, 6f);
                    }
                }
            }
        }
    }
}
