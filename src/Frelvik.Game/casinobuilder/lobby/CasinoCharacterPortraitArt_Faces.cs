/*
 * Holds the looks of the characters and the helpers that turn a look and an emotion into facial
 * features, hair, neckwear and props. LookOf maps a character name to a CharacterLook, and that
 * value then travels unchanged through the drawing calls. Hair and neckwear are chosen by the
 * look, eyes and extras by the emotion, and the mouth by the emotion with its lip colour from the
 * look. The helpers keep no state and add shapes to the same bust, so they agree through fixed
 * coordinates, with y pointing up, and through layer numbers.
 */
using System.Numerics;
using Frelvik.Game.CasinoBuilder.Characters;
using Frelvik.Game.CasinoBuilder.World;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

public static partial class CasinoCharacterPortraitArt
{
    /// <summary>
    /// A style decides more than the hair: Crop brings a beard, a moustache and an earpiece, and
    /// Bob brings hoop earrings. DrawHairFront draws Bob in its default branch, so a new style
    /// without its own case would come out as a bob.
    /// </summary>
    private enum HairStyle
    {
        Receding,
        Long,
        Crop,
        Bob,
    }

    /// <summary>
    /// Tie is drawn by the default branch of DrawNeckwear, so a new value without its own case
    /// would show a tie.
    /// </summary>
    private enum Neckwear
    {
        BowTie,
        Scarf,
        Tie,
    }

    // The face of the eyes' whites and the mouth inside.
    private static readonly Color MouthInside = SceneArt.Hex("#7a1a22");

    /// <summary>
    /// The arguments are positional and the first six are all colours: skin, light hair, dark hair,
    /// suit, accent, eyes. Swapping two of them still compiles and just paints the wrong part. A
    /// name that matches no case does not fail but gets the last look, with grey receding hair, a
    /// bow tie and a moustache.
    /// </summary>
    private static CharacterLook LookOf(string character) => character switch
    {
        CasinoCharacters.SIGRID => new(SceneArt.Hex("#ffd9bf"), SceneArt.Hex("#ffd66b"), SceneArt.Hex("#c98a22"), SceneArt.Hex("#d8283e"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#2d6fd0"), HairStyle.Long, Neckwear.Scarf, false, true),
        CasinoCharacters.BJORN => new(SceneArt.Hex("#e9ad84"), SceneArt.Hex("#e0672c"), SceneArt.Hex("#9c3a12"), SceneArt.Hex("#23232f"), SceneArt.Hex("#3a3a4a"), SceneArt.Hex("#3b7a3a"), HairStyle.Crop, Neckwear.Tie, true, false),
        CasinoCharacters.LIV => new(SceneArt.Hex("#b07552"), SceneArt.Hex("#3a2420"), SceneArt.Hex("#1a0e0c"), SceneArt.Hex("#0f6d6a"), SceneArt.Hex("#e2304a"), SceneArt.Hex("#4a2a14"), HairStyle.Bob, Neckwear.BowTie, false, true),
        _ => new(SceneArt.Hex("#f2c29a"), SceneArt.Hex("#c9c2bc"), SceneArt.Hex("#7c746e"), SceneArt.Hex("#7a1436"), SceneArt.Hex("#ffd54a"), SceneArt.Hex("#4a6a9a"), HairStyle.Receding, Neckwear.BowTie, true, false),
    };

    /// <summary>
    /// The pieces sit on layers 5 and 6, over the shirt (3) and the lapels (4), and take their
    /// shades from the look's accent colour.
    /// </summary>
    private static void DrawNeckwear(SceneObject at, CharacterLook look)
    {
        switch (look.Neckwear)
        {
            case Neckwear.BowTie:
                CasinoIsoArt.Poly(at, "BowLeft", [new Vector2(0f, -48f), new Vector2(-38f, -30f), new Vector2(-38f, -70f)], [SceneArt.Lighter(look.Accent, 0.2f), look.Accent, SceneArt.Darker(look.Accent, 0.3f)], 5);
                // The outer corners come in the opposite order to BowLeft's, lower one first, and
                // the colours are swapped with them, so the dark shade stays at the bottom on both
                // sides.
                CasinoIsoArt.Poly(at, "BowRight", [new Vector2(0f, -48f), new Vector2(38f, -70f), new Vector2(38f, -30f)], [SceneArt.Lighter(look.Accent, 0.2f), SceneArt.Darker(look.Accent, 0.3f), look.Accent], 5);
                SceneArt.Ball(at, "BowKnot", new Vector2(20f, 20f), SceneArt.Lighter(look.Accent, 0.3f), SceneArt.Darker(look.Accent, 0.2f), new Vector3(0f, -48f, 0f), 6);
                break;
            case Neckwear.Scarf:
                SceneArt.Ball(at, "ScarfKnot", new Vector2(60f, 34f), SceneArt.Lighter(look.Accent, 0.3f), look.Accent, new Vector3(0f, -44f, 0f), 5);
                CasinoIsoArt.Poly(at, "ScarfTail", [new Vector2(-6f, -50f), new Vector2(18f, -54f), new Vector2(26f, -104f), new Vector2(4f, -100f)], [look.Accent, look.Accent, SceneArt.Darker(look.Accent, 0.3f)], 5);
                break;
            default:
                CasinoIsoArt.Poly(at, "TieKnot", [new Vector2(-14f, -36f), new Vector2(14f, -36f), new Vector2(9f, -56f), new Vector2(-9f, -56f)], [look.Accent], 5);
                // The top edge repeats the lower edge of the knot, from (-9, -56) to (9, -56), so
                // the two pieces join without a gap. Move both together.
                CasinoIsoArt.Poly(at, "Tie", [new Vector2(-9f, -56f), new Vector2(9f, -56f), new Vector2(18f, -130f), new Vector2(0f, -148f), new Vector2(-18f, -130f)], [SceneArt.Lighter(look.Accent, 0.1f), look.Accent, SceneArt.Darker(look.Accent, 0.4f)], 5);
                break;
        }
    }

    /// <summary>
    /// Layer 7 puts this hair over the jacket but behind the ears and face. Receding and Crop have
    /// no case and so get no back hair. Long reaches down to y = -95, Bob only to y = -25.
    /// </summary>
    private static void DrawHairBack(SceneObject at, CharacterLook look)
    {
        switch (look.Hair)
        {
            case HairStyle.Long:
                SceneArt.Rounded(at, "HairBack", new Vector2(220f, 250f), 100f, look.HairLight, look.HairDark, new Vector3(0f, 30f, 0f), 7);
                break;
            case HairStyle.Bob:
                SceneArt.Rounded(at, "HairBack", new Vector2(222f, 190f), 96f, look.HairLight, look.HairDark, new Vector3(0f, 70f, 0f), 7);
                break;
        }
    }

    /// <summary>
    /// Hair on the head uses layers 17 to 23, above the brows at 16 and below the props at 24. The
    /// beard (11) and moustaches (14) are drawn here too but stay under the mouth at 15, so the
    /// lips remain visible.
    /// </summary>
    private static void DrawHairFront(SceneObject at, CharacterLook look)
    {
        switch (look.Hair)
        {
            case HairStyle.Receding:
                SceneArt.Ball(at, "SideLeft", new Vector2(40f, 90f), look.HairLight, look.HairDark, new Vector3(-80f, 92f, 0f), 17);
                SceneArt.Ball(at, "SideRight", new Vector2(40f, 90f), look.HairLight, look.HairDark, new Vector3(80f, 92f, 0f), 17);
                // The arc runs over the upper half of an ellipse, and closing the polygon between
                // its ends gives the cap a straight lower edge at about y = 125, high on the
                // forehead.
                CasinoIsoArt.Poly(at, "Top", [.. SceneArt.Arc(new Vector2(0f, 118f), new Vector2(88f, 52f), 8f, 172f, 16)], [look.HairLight], 17);
                SceneArt.Stroke(at, "Parting", SceneArt.Arc(new Vector2(-10f, 120f), new Vector2(60f, 36f), 40f, 120f, 8), 4f, look.HairDark.WithAlpha(0.6f), 18);
                break;
            case HairStyle.Long:
                CasinoIsoArt.Poly(at, "Top", [.. SceneArt.Arc(new Vector2(0f, 110f), new Vector2(96f, 68f), 0f, 180f, 18)], [SceneArt.Lighter(look.HairLight, 0.2f), look.HairLight], 17);
                CasinoIsoArt.Poly(at, "Fringe", [new Vector2(-96f, 112f), new Vector2(-20f, 150f), new Vector2(40f, 100f), new Vector2(-60f, 90f)], [look.HairLight], 18);
                for (var i = 0; i < 4; i++)
                {
                    // Each ball goes 6 right, 38 down and one layer forward: (96, 0), (102, -38),
                    // (108, -76), (114, -114) on layers 19 to 22. At 46 high, neighbours overlap
                    // by 8 and read as one braid.
                    SceneArt.Ball(at, "Braid" + i, new Vector2(40f, 46f), SceneArt.Lighter(look.HairLight, 0.1f), look.HairDark, new Vector3(96f + (i * 6f), 0f - (i * 38f), 0f), 19 + i);
                }

                // Placed from the last braid ball: the same x of 114, 20 lower, and one layer
                // above it. Changing the number of balls or their step means moving this too.
                SceneArt.Ball(at, "BraidTie", new Vector2(26f, 16f), SceneArt.Lighter(look.Accent, 0.2f), look.Accent, new Vector3(114f, -134f, 0f), 23);
                break;
            case HairStyle.Crop:
                CasinoIsoArt.Poly(at, "Top", [.. SceneArt.Arc(new Vector2(0f, 120f), new Vector2(90f, 50f), 0f, 180f, 18)], [SceneArt.Lighter(look.HairLight, 0.15f), look.HairLight], 17);
                // The beard: a wide jaw of hair with the lips' room left to the mouth drawn over it.
                CasinoIsoArt.Poly(at, "Beard", [new Vector2(-90f, 40f), .. SceneArt.Arc(new Vector2(0f, 30f), new Vector2(92f, 96f), 190f, 350f, 16), new Vector2(90f, 40f), new Vector2(40f, 20f), new Vector2(-40f, 20f)], [look.HairLight, look.HairDark], 11);
                // Part of the Crop style itself and drawn without looking at the Moustache flag.
                SceneArt.Ball(at, "Moustache", new Vector2(110f, 34f), SceneArt.Lighter(look.HairLight, 0.1f), look.HairDark, new Vector3(0f, 20f, 0f), 14);
                SceneArt.Stroke(at, "Earpiece", SceneArt.Arc(new Vector2(-92f, 20f), new Vector2(14f, 30f), 90f, 250f, 8), 3f, SceneArt.Hex("#d0d4e0"), 20);
                break;
            default:
                CasinoIsoArt.Poly(at, "Fringe", [.. SceneArt.Arc(new Vector2(0f, 104f), new Vector2(98f, 72f), 0f, 180f, 18)], [SceneArt.Lighter(look.HairLight, 0.2f), look.HairLight], 17);
                SceneArt.Ball(at, "HoopLeft", new Vector2(24f, 24f), SceneArt.Hex("#fff2a8"), SceneArt.Hex("#c98a1a"), new Vector3(-86f, 10f, 0f), 20);
                SceneArt.Ball(at, "HoopRight", new Vector2(24f, 24f), SceneArt.Hex("#fff2a8"), SceneArt.Hex("#c98a1a"), new Vector3(86f, 10f, 0f), 20);
                break;
        }

        // The flag takes effect only together with Receding; Crop has already drawn its own
        // moustache above. The two halves are 54 wide at x = -22 and 22, so they overlap by 10 in
        // the middle.
        if (look.Moustache && look.Hair == HairStyle.Receding)
        {
            SceneArt.Ball(at, "MoustacheLeft", new Vector2(54f, 24f), look.HairLight, look.HairDark, new Vector3(-22f, 18f, 0f), 14);
            SceneArt.Ball(at, "MoustacheRight", new Vector2(54f, 24f), look.HairLight, look.HairDark, new Vector3(22f, 18f, 0f), 14);
        }
    }

    private static void DrawEyes(SceneObject at, CharacterLook look, eCharacterEmotion emotion)
    {
        // Runs twice, with side -1 for the left of the picture and 1 for the right. Multiplying by
        // side mirrors a position or a brow tilt; values used without it are the same for both
        // eyes.
        for (var side = -1; side <= 1; side += 2)
        {
            var eye = new Vector2(side * 38f, 78f);
            var name = side < 0 ? "Left" : "Right";
            switch (emotion)
            {
                case eCharacterEmotion.HAPPY:
                    // A closed, laughing eye: the stroke follows the top of an ellipse from 20 to
                    // 160 degrees, so it arches upward and needs no iris.
                    SceneArt.Stroke(at, "Eye" + name, SceneArt.Arc(eye - new Vector2(0f, 6f), new Vector2(16f, 14f), 20f, 160f, 10), 6f, Ink, 13);
                    Brow(at, name, eye + new Vector2(0f, 36f), 0f, look);
                    break;
                case eCharacterEmotion.SHOCKED:
                    // A larger white with an iris of 12 instead of 20 gives the stare, and the
                    // brow is raised to 48 to clear the taller eye.
                    OpenEye(at, name, eye + new Vector2(0f, 4f), new Vector2(42f, 50f), new Vector2(12f, 12f), Vector2.Zero, look);
                    Brow(at, name, eye + new Vector2(0f, 48f), 0f, look);
                    break;
                case eCharacterEmotion.SAD:
                    OpenEye(at, name, eye, new Vector2(34f, 34f), new Vector2(20f, 22f), new Vector2(0f, -6f), look);
                    // The inner ends of the brows go up: on the left the tilt is -1 * -18 = 18,
                    // which lifts the right end by 9 and lowers the left end by 9; the right brow
                    // mirrors it.
                    Brow(at, name, eye + new Vector2(0f, 32f), side * -18f, look);
                    break;
                case eCharacterEmotion.PHONE:
                    // The gaze offset is not multiplied by side, so both eyes turn right, towards
                    // the phone.
                    OpenEye(at, name, eye, new Vector2(34f, 38f), new Vector2(20f, 24f), new Vector2(8f, 0f), look);
                    Brow(at, name, eye + new Vector2(0f, 34f), side * 6f, look);
                    break;
                case eCharacterEmotion.THINKING:
                    OpenEye(at, name, eye, new Vector2(34f, 38f), new Vector2(20f, 24f), new Vector2(-6f, 8f), look);
                    // Deliberately uneven: the right brow sits 12 higher and slopes more, giving
                    // one raised brow.
                    Brow(at, name, eye + new Vector2(0f, side > 0 ? 44f : 32f), side > 0 ? 10f : -4f, look);
                    break;
                // Takes DEFAULT and any emotion without its own case, UNSET included.
                default:
                    OpenEye(at, name, eye, new Vector2(34f, 38f), new Vector2(20f, 24f), Vector2.Zero, look);
                    Brow(at, name, eye + new Vector2(0f, 34f), side * 6f, look);
                    break;
            }
        }

        // Stands outside the loop so that there is a single tear, under the left eye.
        if (emotion == eCharacterEmotion.SAD)
        {
            SceneArt.Ball(at, "Tear", new Vector2(14f, 20f), SceneArt.Hex("#e6f6ff"), SceneArt.Hex("#4aa8ff"), new Vector3(-46f, 48f, 0f), 16);
        }
    }

    /// <summary>
    /// Here look is the gaze offset, while the CharacterLook arrives as character. The offset moves
    /// iris, pupil and glint together and leaves the white and its rim in place. The pupil is half
    /// the iris size, so a smaller iris shrinks it as well.
    /// </summary>
    private static void OpenEye(SceneObject at, string name, Vector2 centre, Vector2 size, Vector2 iris, Vector2 look, CharacterLook character)
    {
        var c = new Vector3(centre, 0f);
        SceneArt.Shape(at, "Eye" + name, ShapeKind.Ellipse, size, Color.White, c, 13);
        SceneArt.Outline(at, "EyeRim" + name, ShapeKind.Ellipse, size, 3f, Ink.WithAlpha(0.7f), c, 14);
        SceneArt.Ball(at, "Iris" + name, iris, SceneArt.Lighter(character.Eyes, 0.25f), SceneArt.Darker(character.Eyes, 0.3f), c + new Vector3(look, 0f), 14);
        SceneArt.Shape(at, "Pupil" + name, ShapeKind.Ellipse, iris * 0.5f, Ink, c + new Vector3(look, 0f), 15);
        SceneArt.Shape(at, "Glint" + name, ShapeKind.Ellipse, new Vector2(6f, 6f), Color.White, c + new Vector3(look + new Vector2(4f, 5f), 0f), 16);
    }

    /// <summary>
    /// The tilt is the height difference between the ends of a brow 36 wide, split evenly around
    /// the centre; a positive value raises the right end. Callers mirror it by multiplying with
    /// side.
    /// </summary>
    private static void Brow(SceneObject at, string name, Vector2 centre, float tilt, CharacterLook look) =>
        SceneArt.Line(at, "Brow" + name, centre + new Vector2(-18f, -tilt / 2f), centre + new Vector2(18f, tilt / 2f), 7f, SceneArt.Darker(look.HairDark, 0.2f), 16);

    private static void DrawMouth(SceneObject at, CharacterLook look, eCharacterEmotion emotion)
    {
        // Without lipstick the lips are a darkened skin tone, so they suit each complexion. HAPPY
        // does not use this colour, as its mouth is an open shape without a lip line.
        var lips = look.Lipstick ? SceneArt.Hex("#c2185b") : SceneArt.Darker(look.Skin, 0.45f);
        switch (emotion)
        {
            case eCharacterEmotion.HAPPY:
                // The arc from 180 to 360 degrees is the lower half of an ellipse, closed by a
                // flat top at y = 4: an open grin down to y = -30. The teeth end flush with that
                // top edge and the tongue rests just above the bottom, so the three shapes must
                // move together.
                CasinoIsoArt.Poly(at, "Mouth", [.. SceneArt.Arc(new Vector2(0f, 4f), new Vector2(36f, 34f), 180f, 360f, 16)], [MouthInside], 15);
                SceneArt.Rounded(at, "Teeth", new Vector2(60f, 10f), 4f, Color.White, SceneArt.Hex("#eee"), new Vector3(0f, -1f, 0f), 16);
                SceneArt.Ball(at, "Tongue", new Vector2(30f, 14f), SceneArt.Hex("#ff8a8a"), SceneArt.Hex("#d84a5a"), new Vector3(0f, -22f, 0f), 16);
                break;
            case eCharacterEmotion.SHOCKED:
                SceneArt.Shape(at, "Mouth", ShapeKind.Ellipse, new Vector2(30f, 40f), MouthInside, new Vector3(0f, -12f, 0f), 15);
                SceneArt.Outline(at, "Lips", ShapeKind.Ellipse, new Vector2(30f, 40f), 4f, lips, new Vector3(0f, -12f, 0f), 16);
                // Layer 24 keeps the drop in front of the hair, whose highest layer is 23.
                SceneArt.Ball(at, "Sweat", new Vector2(16f, 24f), SceneArt.Hex("#e6f6ff"), SceneArt.Hex("#4aa8ff"), new Vector3(78f, 118f, 0f), 24);
                break;
            case eCharacterEmotion.SAD:
                // Uses the upper part of the ellipse, so the middle (y = -8) lies above the ends
                // (about -17) and the mouth turns down. The default mouth uses the lower part, 210
                // to 330 degrees, and turns up.
                SceneArt.Stroke(at, "Mouth", SceneArt.Arc(new Vector2(0f, -22f), new Vector2(24f, 14f), 20f, 160f, 10), 6f, lips, 15);
                break;
            case eCharacterEmotion.PHONE:
                SceneArt.Shape(at, "Mouth", ShapeKind.Ellipse, new Vector2(30f, 18f), MouthInside, new Vector3(0f, -4f, 0f), 15);
                SceneArt.Outline(at, "Lips", ShapeKind.Ellipse, new Vector2(30f, 18f), 3f, lips, new Vector3(0f, -4f, 0f), 16);
                break;
            case eCharacterEmotion.THINKING:
                SceneArt.Stroke(at, "Mouth", [new Vector2(-18f, -4f), new Vector2(-4f, -1f), new Vector2(8f, -6f), new Vector2(20f, -2f)], 5f, lips, 15);
                break;
            default:
                SceneArt.Stroke(at, "Mouth", SceneArt.Arc(new Vector2(0f, 12f), new Vector2(30f, 20f), 210f, 330f, 12), 6f, lips, 15);
                break;
        }
    }

    /// <summary>
    /// Adds props for PHONE and THINKING; other emotions leave the bust as it is. Layers 24 to 27
    /// lie above all hair, so a hand or sleeve is not hidden by the braid or the earrings.
    /// </summary>
    private static void DrawExtras(SceneObject at, CharacterLook look, eCharacterEmotion emotion)
    {
        switch (emotion)
        {
            case eCharacterEmotion.PHONE:
                // A phone held to the right ear.
                SceneArt.Rounded(at, "Sleeve", new Vector2(64f, 120f), 28f, SceneArt.Lighter(look.Suit, 0.1f), SceneArt.Darker(look.Suit, 0.3f), new Vector3(118f, -40f, 0f), 24);
                SceneArt.Rounded(at, "Phone", new Vector2(40f, 84f), 10f, SceneArt.Hex("#3a3a48"), SceneArt.Hex("#14141c"), new Vector3(98f, 52f, 0f), 25);
                SceneArt.Rounded(at, "Screen", new Vector2(30f, 66f), 6f, SceneArt.Hex("#8ad8ff"), SceneArt.Hex("#2a7ad0"), new Vector3(98f, 52f, 0f), 26);
                // On the top layer and centred 26 below the phone's middle, so it covers the lower
                // part of the phone and seems to grip it.
                SceneArt.Ball(at, "Hand", new Vector2(58f, 62f), look.Skin, SceneArt.Darker(look.Skin, 0.2f), new Vector3(112f, 26f, 0f), 27);
                break;
            case eCharacterEmotion.THINKING:
                SceneArt.Rounded(at, "Sleeve", new Vector2(70f, 110f), 30f, SceneArt.Lighter(look.Suit, 0.1f), SceneArt.Darker(look.Suit, 0.3f), new Vector3(52f, -100f, 0f), 24);
                // The fist spans y = -61 to -11 and the face ends at y = -43, so the fist overlaps
                // the chin and the head seems to rest on it.
                SceneArt.Ball(at, "Fist", new Vector2(56f, 50f), look.Skin, SceneArt.Darker(look.Skin, 0.2f), new Vector3(40f, -36f, 0f), 25);
                SceneArt.Line(at, "Finger", new Vector2(24f, -22f), new Vector2(52f, -22f), 6f, SceneArt.Darker(look.Skin, 0.35f), 26);
                for (var i = 0; i < 3; i++)
                {
                    // The bubbles grow as they rise to the right: sizes 18, 30 and 42 at (100,
                    // 128), (118, 150) and (136, 172). A fourth would reach x = 181, beyond half
                    // the portrait's width of 340.
                    var size = 18f + (i * 12f);
                    SceneArt.Ball(at, "Thought" + i, new Vector2(size, size), Color.White, SceneArt.Hex("#d8d8f0"), new Vector3(100f + (i * 18f), 128f + (i * 22f), 0f), 27);
                }

                break;
        }
    }

    /// <summary>
    /// LookOf fills this by position, so a change in the order here must be repeated in each of its
    /// cases.
    /// </summary>
    private readonly record struct CharacterLook(Color Skin, Color HairLight, Color HairDark, Color Suit, Color Accent, Color Eyes, HairStyle Hair, Neckwear Neckwear, bool Moustache, bool Lipstick);
}
