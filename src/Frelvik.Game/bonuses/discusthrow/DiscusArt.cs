/*
 * Builds the bonus's pictures in code from layered shapes, gradients and text, then has them baked
 * into the engine's atlas under the names declared here. Ensure is the single way in: it hands
 * PickArt.Bake a name, a pixel size and one of the private builder methods for each picture. A
 * builder only adds children to the root it receives and returns nothing. Positions are measured
 * from the middle of the picture with y pointing up, and the whole number near the end of a shape
 * call is its layer, higher ones lying in front. Besides the fixed palette no state is kept here,
 * so the atlas itself tells whether the work has been done.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.DiscusThrow;

/// <summary>
/// The discus field's pictures, baked once into the atlas group <see cref="GROUP"/>: a dusk sky over
/// distant hills, marble flagstones and a fluted column, the colossal bronze head and its jaw,
/// three discs, the lightning bolt, and the instruction plaque with its go button.
/// </summary>
public static class DiscusArt
{
    public const string GROUP = "Discus";
    public const string SKY = "discus_sky";
    public const string GROUND = "discus_ground";
    public const string COLUMN = "discus_column";
    public const string HEAD = "discus_head";
    public const string JAW = "discus_jaw";
    /// <summary>
    /// Only a prefix: the discs are stored as this plus an underscore and a colour word, for
    /// example discus_disc_gold, and nothing is baked under the bare name.
    /// </summary>
    public const string DISC = "discus_disc";
    public const string BOLT = "discus_bolt";
    public const string PLAQUE = "discus_plaque";
    public const string INSTRUCTIONS = "discus_instructions";
    /// <summary>
    /// Also serves as the marker that baking has finished, because Ensure looks this name up and
    /// bakes it last.
    /// </summary>
    public const string GO = "discus_go";

    /// <summary>The head picture's side in pixels; the field scales it up.</summary>
    public const float HEAD_PIXELS = 512f;

    /// <summary>
    /// The order matters: the index is passed to Disc, which picks its colours by number, while the
    /// word goes into the atlas name. Swapping two entries would store silver under the gold name,
    /// and a fourth entry would be drawn in the bronze colours unless Disc gets a case for it.
    /// </summary>
    public static readonly string[] DiscColours = ["gold", "silver", "bronze"];

    /// <summary>
    /// Light and dark tones come in pairs, used as the two ends of a gradient so that flat shapes
    /// look rounded. They are shared between pictures, so a change to the bronze pair alters both
    /// the head and the jaw, which have to match.
    /// </summary>
    private static readonly Color Bronze = SceneArt.Hex("#e0a84a");
    private static readonly Color BronzeDark = SceneArt.Hex("#6a3c12");
    /// <summary>
    /// Shared by the gold disc, the plaque's frame and the title's lettering; the head's aura uses
    /// the light tone alone.
    /// </summary>
    private static readonly Color Gold = SceneArt.Hex("#ffd54a");
    private static readonly Color GoldDeep = SceneArt.Hex("#a85a00");
    private static readonly Color Marble = SceneArt.Hex("#f4efe6");
    private static readonly Color MarbleShade = SceneArt.Hex("#b9b0a2");

    /// <summary>
    /// Must run before the names above are looked up in the atlas. It can be called repeatedly:
    /// once the last picture is present, a further call costs one lookup.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // Finding the last picture means that the bakes before it have returned too. A run broken
        // off by an exception leaves it absent, so the next call starts again; a picture added
        // after it would weaken this test.
        if (engine.Atlas.TryGet(GO, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("DiscusArtBakes");
        PickArt.Bake(engine, holder, GROUP, SKY, new Vector2(1024f, 512f), Sky);
        PickArt.Bake(engine, holder, GROUP, GROUND, new Vector2(256f, 256f), Ground);
        PickArt.Bake(engine, holder, GROUP, COLUMN, new Vector2(128f, 512f), Column);
        PickArt.Bake(engine, holder, GROUP, HEAD, new Vector2(HEAD_PIXELS, HEAD_PIXELS), Head);
        PickArt.Bake(engine, holder, GROUP, JAW, new Vector2(320f, 180f), Jaw);
        for (var i = 0; i < DiscColours.Length; i++)
        {
            // A for loop has one variable for all its turns, so the lambda captures a copy. Were
            // it to capture i and run after the loop, each disc would be drawn with index 3.
            var colour = i;
            PickArt.Bake(engine, holder, GROUP, DISC + "_" + DiscColours[i], new Vector2(256f, 256f), r => Disc(r, colour));
        }

        PickArt.Bake(engine, holder, GROUP, BOLT, new Vector2(256f, 256f), Bolt);
        PickArt.Bake(engine, holder, GROUP, PLAQUE, new Vector2(640f, 400f), Plaque);
        PickArt.Bake(engine, holder, GROUP, INSTRUCTIONS, new Vector2(600f, 240f), Instructions);
        PickArt.Bake(engine, holder, GROUP, GO, new Vector2(280f, 120f), Go);
    }

    // Dusk over the stadium: violet high up, glowing orange at the horizon, a low sun and rolling hills.
    private static void Sky(SceneObject root)
    {
        SceneArt.Rounded(root, "Air", new Vector2(1024f, 512f), 0f, SceneArt.Hex("#2a1f5c"), SceneArt.Hex("#ff9a4a"), Vector3.Zero, 0);
        SceneArt.Feathered(root, "SunGlow", ShapeKind.Ellipse, new Vector2(420f, 300f), SceneArt.Hex("#ffd27a").WithAlpha(0.6f), new Vector3(250f, -120f, 0f), 1, 120f);
        SceneArt.Ball(root, "Sun", new Vector2(110f, 110f), SceneArt.Hex("#fff4c0"), SceneArt.Hex("#ffb347"), new Vector3(250f, -120f, 0f), 2);
        for (var c = 0; c < 5; c++)
        {
            // The remainder is taken before the multiplication, so the clouds alternate between
            // heights 120 and 60 while they step from x -420 to 380 and narrow from 220 to 164.
            SceneArt.Feathered(root, "Cloud" + c, ShapeKind.Ellipse, new Vector2(220f - (c * 14f), 40f), SceneArt.Hex("#ffc6a0").WithAlpha(0.55f), new Vector3(-420f + (c * 200f), 120f - (c % 2 * 60f), 0f), 3, 18f);
        }

        // The centre lies close to the picture's lower edge at -256, so just the upper curve rises
        // into view as a hill, here up to -150.
        SceneArt.Ball(root, "HillFar", new Vector2(900f, 200f), SceneArt.Hex("#7a4a7a"), SceneArt.Hex("#4a2a5a"), new Vector3(-260f, -250f, 0f), 4);
        SceneArt.Ball(root, "HillNear", new Vector2(1000f, 220f), SceneArt.Hex("#5a3a6a"), SceneArt.Hex("#2a1a3a"), new Vector3(360f, -270f, 0f), 5);
        for (var i = 0; i < 7; i++)
        {
            // Seven pillars run from x -330 to -174. Their middle is -252, which is where the roof
            // is centred, so changing the count or the spacing means moving the roof as well.
            var x = -330f + (i * 26f);
            SceneArt.Shape(root, "Temple" + i, ShapeKind.Rectangle, new Vector2(10f, 50f), SceneArt.Hex("#3a2448"), new Vector3(x, -150f, 0f), 6);
        }

        // Its underside is at -118 - 7 = -125, exactly the top of the pillars at -150 + 25.
        SceneArt.Shape(root, "TempleRoof", ShapeKind.Rectangle, new Vector2(200f, 14f), SceneArt.Hex("#3a2448"), new Vector3(-252f, -118f, 0f), 6);
    }

    // The stadium's running track: red lanes with white lines running away from the player, grass at the sides.
    private static void Ground(SceneObject root)
    {
        SceneArt.Rounded(root, "Grass", new Vector2(256f, 256f), 0f, SceneArt.Hex("#3a8a3a"), SceneArt.Hex("#1f5a24"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Track", new Vector2(150f, 256f), 0f, SceneArt.Hex("#c8553a"), SceneArt.Hex("#9a3a24"), Vector3.Zero, 1);
        // Seven lines stand at x -63 to 63, inside the track's edges at -75 and 75, and run the
        // full height of the picture.
        for (var lane = -3; lane <= 3; lane++)
        {
            SceneArt.Shape(root, "Line", ShapeKind.Rectangle, new Vector2(2f, 256f), Color.White.WithAlpha(0.85f), new Vector3(lane * 21f, 0f, 0f), 2);
        }

        foreach (var side in new[] { -1f, 1f })
        {
            // Covers 75 to 81 on either side, so it begins exactly where the track ends.
            SceneArt.Shape(root, "Kerb", ShapeKind.Rectangle, new Vector2(6f, 256f), Marble, new Vector3(side * 78f, 0f, 0f), 2);
        }
    }

    // A fluted marble column with a capital and a base.
    private static void Column(SceneObject root)
    {
        SceneArt.Rounded(root, "Shaft", new Vector2(96f, 512f), 0f, Marble, MarbleShade, Vector3.Zero, 0);
        for (var f = -2; f <= 2; f++)
        {
            // The flutes end at 220 above and below the middle, 4 units past the inner edges of
            // capital and base at 216. Those lie on a higher layer and hide the ends.
            SceneArt.Shape(root, "Flute", ShapeKind.Rectangle, new Vector2(6f, 440f), MarbleShade.WithAlpha(0.8f), new Vector3(f * 18f, 0f, 0f), 1);
        }

        SceneArt.Rounded(root, "Capital", new Vector2(128f, 40f), 8f, Marble, MarbleShade, new Vector3(0f, 236f, 0f), 2);
        SceneArt.Rounded(root, "Base", new Vector2(128f, 40f), 8f, Marble, MarbleShade, new Vector3(0f, -236f, 0f), 2);
    }

    // The colossal bronze head: laurel wreath, stern brows, glowing eyes and a dark mouth the jaw covers.
    private static void Head(SceneObject root)
    {
        SceneArt.Feathered(root, "Aura", ShapeKind.Ellipse, new Vector2(470f, 500f), Gold.WithAlpha(0.35f), new Vector3(0f, 10f, 0f), 0, 30f);
        SceneArt.Ball(root, "Hair", new Vector2(380f, 330f), SceneArt.Hex("#8a5a22"), SceneArt.Hex("#3a2008"), new Vector3(0f, 90f, 0f), 1);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Ball(root, "Ear", new Vector2(60f, 100f), Bronze, BronzeDark, new Vector3(side * 160f, 0f, 0f), 2);
            for (var l = 0; l < 6; l++)
            {
                // Starts at straight up, a quarter turn, and fans out by 0.35 to 1.35 radians,
                // leaving a gap at the top of the wreath. Angles grow anticlockwise, so side 1
                // gives the leaves at negative x; as both sides are drawn, the wreath is still
                // symmetrical.
                var a = (MathF.PI / 2f) + (side * (0.35f + (l * 0.2f)));
                // Places the leaf on an ellipse around (0, 70) with radii 175 and 150. For side 1
                // the first leaf lands near (-60, 211) and the last near (-171, 103).
                var at = new Vector3(MathF.Cos(a) * 175f, 70f + (MathF.Sin(a) * 150f), 0f);
                SceneArt.Ball(root, "Leaf", new Vector2(62f, 30f), SceneArt.Hex("#8ad060"), SceneArt.Hex("#2a6a20"), at, 8);
            }
        }

        SceneArt.Ball(root, "Face", new Vector2(300f, 400f), SceneArt.Lighter(Bronze, 0.25f), BronzeDark, new Vector3(0f, -20f, 0f), 3);
        // The second colour is fully transparent, so the highlight melts into the face instead of
        // ending in a visible edge.
        SceneArt.Ball(root, "Cheeks", new Vector2(270f, 160f), SceneArt.Hex("#f0b860").WithAlpha(0.5f), Bronze.WithAlpha(0f), new Vector3(0f, -60f, 0f), 4);
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(root, "Brow", new Vector2(96f, 22f), 10f, SceneArt.Hex("#5a3410"), SceneArt.Hex("#2a1804"), new Vector3(side * 62f, 62f, 0f), 5);
            SceneArt.Ball(root, "Eye", new Vector2(76f, 42f), Color.White, SceneArt.Hex("#c8d0e0"), new Vector3(side * 62f, 30f, 0f), 5);
            SceneArt.Feathered(root, "EyeGlow", ShapeKind.Ellipse, new Vector2(40f, 40f), SceneArt.Hex("#ffe066").WithAlpha(0.9f), new Vector3(side * 58f, 30f, 0f), 6, 10f);
            // Sits with its glow at 58 while the eye is centred at 62, which turns the gaze
            // slightly inwards.
            SceneArt.Ball(root, "Pupil", new Vector2(22f, 22f), SceneArt.Hex("#3a2a10"), SceneArt.Hex("#000000"), new Vector3(side * 58f, 30f, 0f), 7);
        }

        SceneArt.Rounded(root, "Nose", new Vector2(48f, 100f), 22f, SceneArt.Lighter(Bronze, 0.4f), Bronze, new Vector3(0f, -20f, 0f), 5);
        SceneArt.Ball(root, "Mouth", new Vector2(210f, 120f), SceneArt.Hex("#5a0a10"), SceneArt.Hex("#0a0004"), new Vector3(0f, -130f, 0f), 5);
        SceneArt.Feathered(root, "MouthGlow", ShapeKind.Ellipse, new Vector2(120f, 50f), SceneArt.Hex("#ff6a30").WithAlpha(0.55f), new Vector3(0f, -140f, 0f), 6, 20f);
        // Centred on the mouth's upper edge at -130 + 60 = -70 and layered above mouth and glow,
        // so it covers that edge.
        SceneArt.Rounded(root, "Lip", new Vector2(220f, 26f), 12f, SceneArt.Lighter(Bronze, 0.2f), BronzeDark, new Vector3(0f, -70f, 0f), 7);
    }

    // The chin and the curled beard that drop to open the mouth.
    private static void Jaw(SceneObject root)
    {
        SceneArt.Ball(root, "Beard", new Vector2(300f, 170f), SceneArt.Hex("#8a5a22"), SceneArt.Hex("#3a2008"), new Vector3(0f, -4f, 0f), 0);
        for (var c = -2; c <= 2; c++)
        {
            // The outer curls sit higher, at y -30 against -50 in the middle, so the beard's lower
            // edge is rounded. The spacing of 52 leaves 2 units between curls 50 wide.
            SceneArt.Ball(root, "Curl", new Vector2(50f, 50f), SceneArt.Hex("#a06a2a"), SceneArt.Hex("#4a2a0a"), new Vector3(c * 52f, -50f + (Math.Abs(c) * 10f), 0f), 1);
        }

        SceneArt.Ball(root, "Chin", new Vector2(200f, 110f), SceneArt.Lighter(Bronze, 0.25f), BronzeDark, new Vector3(0f, 24f, 0f), 2);
        SceneArt.Rounded(root, "LowerLip", new Vector2(200f, 24f), 12f, SceneArt.Lighter(Bronze, 0.3f), Bronze, new Vector3(0f, 70f, 0f), 3);
    }

    // A discus: a bright rim, a shaded face and a gleaming boss, in gold, silver or bronze.
    private static void Disc(SceneObject root, int colour)
    {
        // The numbers are indexes into DiscColours; any index other than 0 or 1 gets the bronze
        // pair.
        var (light, dark) = colour switch
        {
            0 => (Gold, GoldDeep),
            1 => (SceneArt.Hex("#f4f8ff"), SceneArt.Hex("#6a7890")),
            _ => (SceneArt.Hex("#f0a060"), SceneArt.Hex("#7a3a10")),
        };
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(200f, 200f), light.WithAlpha(0.45f), Vector3.Zero, 0, 18f);
        SceneArt.Ball(root, "Rim", new Vector2(200f, 200f), SceneArt.Lighter(light, 0.3f), dark, Vector3.Zero, 1);
        // Takes the two tones in the reverse order of the rim, which sets the face off from it.
        // The diameters shrink from 200 through 160 and 118 to 62, so a ring of each part stays
        // visible.
        SceneArt.Ball(root, "Face", new Vector2(160f, 160f), dark, light, Vector3.Zero, 2);
        SceneArt.Outline(root, "Groove", ShapeKind.Ellipse, new Vector2(118f, 118f), 5f, SceneArt.Darker(dark, 0.3f), Vector3.Zero, 3);
        SceneArt.Ball(root, "Boss", new Vector2(62f, 62f), Color.White, light, Vector3.Zero, 4);
        SceneArt.Shine(root, new Vector2(120f, 26f), new Vector3(-20f, 46f, 0f), 5, 0.6f);
    }

    // A jagged bolt of lightning in a white-hot glow.
    private static void Bolt(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(140f, 140f), SceneArt.Hex("#8ad8ff").WithAlpha(0.7f), Vector3.Zero, 0, 36f);
        // The wide outer stroke and the narrow white core follow this same path, which keeps the
        // core in the middle of the bolt.
        var zig = new[] { new Vector2(-20f, 110f), new Vector2(20f, 30f), new Vector2(-18f, 10f), new Vector2(26f, -60f), new Vector2(-4f, -70f), new Vector2(18f, -118f) };
        SceneArt.Stroke(root, "Outer", zig, 22f, SceneArt.Hex("#60c8ff"), 1);
        SceneArt.Stroke(root, "Core", zig, 8f, Color.White, 2);
        // Each fork starts at a corner of the zigzag, its second, third and fourth points, so
        // moving one of those means changing the fork's start too.
        foreach (var (from, to) in new[] { (new Vector2(20f, 30f), new Vector2(90f, 60f)), (new Vector2(-18f, 10f), new Vector2(-96f, -20f)), (new Vector2(26f, -60f), new Vector2(100f, -80f)) })
        {
            // The middle point is pushed off the straight line to give the fork a kink: from (20,
            // 30) to (90, 60) it is (55, 45) shifted to (63, 35).
            SceneArt.Stroke(root, "Fork", [from, (from + to) / 2f + new Vector2(8f, -10f), to], 6f, SceneArt.Hex("#d8f4ff"), 2);
        }

        SceneArt.Feathered(root, "Core", ShapeKind.Ellipse, new Vector2(80f, 80f), Color.White, Vector3.Zero, 3, 20f);
    }

    // The marble plaque with a gilt frame that holds the instructions and, at the end, the win.
    private static void Plaque(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", new Vector2(630f, 390f), 36f, Gold, GoldDeep, Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", new Vector2(590f, 350f), 28f, SceneArt.Hex("#3a2a6a"), SceneArt.Hex("#150c30"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Inlay", ShapeKind.RoundedRectangle, new Vector2(560f, 320f), 3f, Gold.WithAlpha(0.7f), Vector3.Zero, 2, 22f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The centre is 5 units inside the face's corner at (295, 175), so with its radius of
            // 13 the gem covers the joint between face and frame.
            SceneArt.Ball(root, "Gem", new Vector2(26f, 26f), SceneArt.Hex("#ff6a8a"), SceneArt.Hex("#8a0a2a"), new Vector3(side * 290f, 170f, 0f), 3);
            SceneArt.Ball(root, "Gem", new Vector2(26f, 26f), SceneArt.Hex("#ff6a8a"), SceneArt.Hex("#8a0a2a"), new Vector3(side * 290f, -170f, 0f), 3);
        }
    }

    /// <summary>
    /// Draws only the lettering, without a backing, so the plaque stays a separate picture that can
    /// be shown without these words. The text becomes part of the baked picture and cannot be
    /// changed afterwards through these labels' properties here.
    /// </summary>
    private static void Instructions(SceneObject root)
    {
        var title = SceneArt.Label(root, "Title", "DISCUS THROW!", 54f, Gold, new Vector3(0f, 70f, 0f), 1);
        title.OutlineWidth = 5f;
        title.OutlineColor = GoldDeep;
        var body = SceneArt.Label(root, "Body", "TAP THE FLYING DISCS!\nEVERY HIT REVEALS A PRIZE", 34f, SceneArt.Hex("#fff6d0"), new Vector3(0f, -40f, 0f), 1);
        body.OutlineWidth = 3f;
        body.OutlineColor = SceneArt.Hex("#150c30");
    }

    private static void Go(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", new Vector2(270f, 110f), 50f, SceneArt.Hex("#c8ff8a"), SceneArt.Hex("#1a6a10"), Vector3.Zero, 0);
        // Leaves a rim of 10 units at the sides and 9 above and below. Both corner radii are close
        // to half the height, which gives the button its pill shape.
        SceneArt.Rounded(root, "Face", new Vector2(250f, 92f), 44f, SceneArt.Hex("#6ae04a"), SceneArt.Hex("#1a8a1a"), Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(200f, 24f), new Vector3(0f, 26f, 0f), 2, 0.5f, 0f);
        var go = SceneArt.Label(root, "Caption", "GO!", 64f, Color.White, new Vector3(0f, -2f, 0f), 3);
        go.OutlineWidth = 5f;
        go.OutlineColor = SceneArt.Hex("#0a4a0a");
    }
}
