/*
 * Draws the casino HUD's sprites from simple shapes and bakes them under fixed names. Build lists
 * one job per sprite, holding its name, canvas size and draw method, and hands the list to
 * SpriteBakes, which supplies the root that a draw method fills. Six side buttons share Round,
 * which paints the rim and face and then calls a mark method such as Trophy or Crate; the other
 * sprites have a draw method for the full picture. Coordinates are relative to the canvas centre,
 * and the whole number passed with a shape is its layer within the sprite.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// The casino HUD's own art, drawn once in code and baked into named sprites of the atlas group
/// <see cref="GROUP"/>: the round faces of the side buttons (trophies, emblem, storage, info,
/// ranks, inbox), the slots and play buttons, the members plate, the HUD's own ranking rings and
/// the blank emblem. Loop thread only; a sprite already baked is not baked again.
/// </summary>
internal static partial class CasinoFrelvikLobbyGUIArt
{
    /// <summary>
    /// The sprite names below repeat this prefix by hand, and so does OwnFrame, so renaming the
    /// group means changing them too.
    /// </summary>
    public const string GROUP = "CasinoHud";
    public const string TROPHIES = "CasinoHud_Trophies";
    public const string EMBLEM = "CasinoHud_Emblem";
    public const string STORAGE = "CasinoHud_Storage";
    public const string INFO = "CasinoHud_Info";
    public const string RANKS = "CasinoHud_Ranks";
    public const string INBOX = "CasinoHud_Inbox";
    public const string SLOTS = "CasinoHud_Slots";
    public const string PLAY = "CasinoHud_Play";
    public const string MEMBERS_PLATE = "CasinoHud_MembersPlate";
    public const string BLANK_EMBLEM = "CasinoHud_BlankEmblem";
    public const string PLAY_TEXT = "PLAY";
    public const string SLOTS_TEXT = "SLOTS";

    public static readonly Color Gold = SceneArt.Hex("#ffd54a");
    public static readonly Color DeepGold = SceneArt.Hex("#a8620c");
    public static readonly Color Rim = SceneArt.Hex("#fff1a8");
    /// <summary>
    /// Canvas sizes of the bakes. The draw methods derive their outer shapes from them by
    /// subtracting margins, but marks, captions and studs use fixed coordinates, so a new size does
    /// not scale the whole picture.
    /// </summary>
    public static readonly Vector2 RoundSize = new(124f, 124f);
    public static readonly Vector2 SlotsSize = new(196f, 196f);
    public static readonly Vector2 PlaySize = new(300f, 150f);
    public static readonly Vector2 MembersPlateSize = new(270f, 78f);
    public static readonly Vector2 FrameSize = new(176f, 176f);

    /// <summary>The HUD's own ring standing in for a ranking frame of the emblem sprites.</summary>
    public static string OwnFrame(string frame) => "CasinoHud_" + frame;

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Build(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The lambdas only describe the drawing; nothing is drawn while the list is made. The last
        // argument of RankRing picks the ornaments: 0 for none, 1 for gems, 2 for gems and a
        // crown.
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (TROPHIES, RoundSize, root => Round(root, SceneArt.Hex("#9b4dff"), SceneArt.Hex("#3a0b6e"), Trophy)),
            (EMBLEM, RoundSize, root => Round(root, SceneArt.Hex("#ff6a8a"), SceneArt.Hex("#7a0a32"), Shield)),
            (STORAGE, RoundSize, root => Round(root, SceneArt.Hex("#3fc7ff"), SceneArt.Hex("#0b3c7a"), Crate)),
            (INFO, RoundSize, root => Round(root, SceneArt.Hex("#4d8bff"), SceneArt.Hex("#122a7a"), InfoMark)),
            (RANKS, RoundSize, root => Round(root, SceneArt.Hex("#ffb02e"), SceneArt.Hex("#8a3a00"), Podium)),
            (INBOX, RoundSize, root => Round(root, SceneArt.Hex("#8a4de0"), SceneArt.Hex("#2e0b58"), Envelope)),
            (SLOTS, SlotsSize, SlotsFace),
            (PLAY, PlaySize, PlayFace),
            (MEMBERS_PLATE, MembersPlateSize, MembersPlate),
            (BLANK_EMBLEM, new Vector2(120f, 120f), BlankEmblem),
            (OwnFrame(CasinoFrelvikLobbyGUI.BRONZE_FRAME), FrameSize, root => RankRing(root, SceneArt.Hex("#ffc58a"), SceneArt.Hex("#7a3a10"), 0)),
            (OwnFrame(CasinoFrelvikLobbyGUI.SILVER_FRAME), FrameSize, root => RankRing(root, SceneArt.Hex("#ffffff"), SceneArt.Hex("#6a7890"), 1)),
            (OwnFrame(CasinoFrelvikLobbyGUI.GOLDEN_FRAME), FrameSize, root => RankRing(root, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b07000"), 2)),
        };
        // The last argument joins the texts of both captions drawn by these jobs; keep it in step
        // with the labels in SlotsFace and PlayFace.
        return SpriteBakes.Bake(engine, GROUP, "CasinoHudBakes", jobs, PLAY_TEXT + SLOTS_TEXT);
    }

    // A gold-rimmed round button face with its mark.
    private static void Round(SceneObject root, Color light, Color dark, Action<SceneObject> mark)
    {
        // On the 124 canvas the rim is 112 across and the face 96, which leaves a gold edge 8
        // wide. The marks use layers 4 to 7, between the face at 3 and the shine at 9, and have to
        // stay within the face's radius of 48.
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, RoundSize - new Vector2(8f, 8f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -5f, 0f), 1);
        SceneArt.Ball(root, "Rim", RoundSize - new Vector2(12f, 12f), Rim, DeepGold, Vector3.Zero, 2);
        SceneArt.Ball(root, "Face", RoundSize - new Vector2(28f, 28f), light, dark, Vector3.Zero, 3);
        mark(root);
        SceneArt.Shine(root, new Vector2(52f, 18f), new Vector3(-16f, 32f, 0f), 9, 0.4f);
    }

    // A gold cup with two handles on a stepped base.
    private static void Trophy(SceneObject root)
    {
        // The arcs are the outer halves of two circles, reaching x -34 and 34. Their ends at x -20
        // and 20 fall behind the bowl, which is 44 wide and one layer higher, so the handles look
        // attached.
        SceneArt.Stroke(root, "HandleL", SceneArt.Arc(new Vector2(-20f, 12f), new Vector2(14f, 14f), 90f, 270f), 6f, Gold, 4);
        SceneArt.Stroke(root, "HandleR", SceneArt.Arc(new Vector2(20f, 12f), new Vector2(14f, 14f), -90f, 90f), 6f, Gold, 4);
        SceneArt.Rounded(root, "Bowl", new Vector2(44f, 40f), 18f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), new Vector3(0f, 10f, 0f), 5);
        SceneArt.Rounded(root, "Lip", new Vector2(50f, 8f), 3f, SceneArt.Hex("#fffbe0"), Gold, new Vector3(0f, 30f, 0f), 6);
        // Stem, base and foot each overlap the piece above by at least 1: the bowl ends at y -10
        // and the stem starts at -9, the stem ends at -23 and the base starts at -21. Moving one
        // alone can open a gap.
        SceneArt.Shape(root, "Stem", ShapeKind.Rectangle, new Vector2(10f, 14f), SceneArt.Hex("#e0a400"), new Vector3(0f, -16f, 0f), 5);
        SceneArt.Rounded(root, "Base", new Vector2(38f, 10f), 3f, Gold, DeepGold, new Vector3(0f, -26f, 0f), 6);
        SceneArt.Rounded(root, "Foot", new Vector2(48f, 8f), 3f, SceneArt.Hex("#c77a0c"), DeepGold, new Vector3(0f, -34f, 0f), 6);
        SceneArt.Ball(root, "Star", new Vector2(14f, 14f), Color.White, SceneArt.Hex("#ffe38a"), new Vector3(0f, 12f, 0f), 7);
    }

    // A shield split in two colours with a gold star.
    private static void Shield(SceneObject root)
    {
        // One outline serves two strokes, a blue one 14 wide and a gold one 4 wide on the same
        // centre line. Strokes paint only along the line, so the "Fill" rectangle adds the upper
        // inside, from y -2 to 26.
        var outline = new[] { new Vector2(-24f, 26f), new Vector2(24f, 26f), new Vector2(24f, 2f), new Vector2(0f, -30f), new Vector2(-24f, 2f), new Vector2(-24f, 26f) };
        var body = SceneArt.Stroke(root, "Body", outline, 14f, SceneArt.Hex("#2aa3ff"), 4);
        body.Closed = true;
        SceneArt.Rounded(root, "Fill", new Vector2(44f, 28f), 2f, SceneArt.Hex("#3ab0ff"), SceneArt.Hex("#1a62c8"), new Vector3(0f, 12f, 0f), 4);
        SceneArt.Stroke(root, "Edge", outline, 4f, Gold, 5).Closed = true;
        Star(root, new Vector2(0f, 6f), 14f, Gold, 6);
    }

    // A wooden crate with two iron bands and rivets.
    private static void Crate(SceneObject root)
    {
        SceneArt.Rounded(root, "Box", new Vector2(54f, 46f), 5f, SceneArt.Hex("#d99a52"), SceneArt.Hex("#8a4e1a"), new Vector3(0f, -4f, 0f), 4);
        SceneArt.Rounded(root, "Lid", new Vector2(60f, 14f), 4f, SceneArt.Hex("#e8b070"), SceneArt.Hex("#a4622a"), new Vector3(0f, 22f, 0f), 5);
        foreach (var y in new[] { -16f, 6f })
        {
            SceneArt.Shape(root, "Plank", ShapeKind.Rectangle, new Vector2(54f, 2f), SceneArt.Hex("#6a3a10").WithAlpha(0.6f), new Vector3(0f, y, 0f), 5);
        }

        // The bands are 58 high round y 0, so they run from the lid's top at 29 to just below the
        // box's bottom at -27. Layer 6 puts them over both lid and planks, with the rivets on 7.
        foreach (var x in new[] { -16f, 16f })
        {
            SceneArt.Shape(root, "Band", ShapeKind.Rectangle, new Vector2(7f, 58f), SceneArt.Hex("#5a6a80"), new Vector3(x, 0f, 0f), 6);
            SceneArt.Ball(root, "Rivet", new Vector2(6f, 6f), Color.White, SceneArt.Hex("#8a9ab0"), new Vector3(x, -18f, 0f), 7);
        }

        SceneArt.Ball(root, "Lock", new Vector2(14f, 14f), SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), new Vector3(0f, 14f, 0f), 7);
    }

    // The information mark: a dot over a bar with a foot.
    private static void InfoMark(SceneObject root)
    {
        SceneArt.Ball(root, "Dot", new Vector2(16f, 16f), Color.White, SceneArt.Hex("#d8e4ff"), new Vector3(0f, 22f, 0f), 4);
        SceneArt.Rounded(root, "Bar", new Vector2(12f, 34f), 5f, Color.White, SceneArt.Hex("#d8e4ff"), new Vector3(0f, -6f, 0f), 4);
        SceneArt.Rounded(root, "Foot", new Vector2(26f, 7f), 3f, Color.White, SceneArt.Hex("#d8e4ff"), new Vector3(0f, -24f, 0f), 4);
        // Shifted 3 to the left, the cap spans x -12 to 6 while the bar spans -6 to 6. It
        // therefore sticks out on the left only, like the serif of a printed "i".
        SceneArt.Rounded(root, "Cap", new Vector2(18f, 7f), 3f, Color.White, SceneArt.Hex("#d8e4ff"), new Vector3(-3f, 10f, 0f), 4);
    }

    // A three-step podium with a crown over the top step.
    private static void Podium(SceneObject root)
    {
        // The three steps stand on one floor at y -29, so each centre is -29 plus half the height:
        // 26 high gives -16, 40 gives -9 and 18 gives -20. A changed height needs a new centre.
        SceneArt.Rounded(root, "Second", new Vector2(20f, 26f), 3f, SceneArt.Hex("#eef4ff"), SceneArt.Hex("#8a9ab0"), new Vector3(-20f, -16f, 0f), 4);
        SceneArt.Rounded(root, "First", new Vector2(20f, 40f), 3f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#c77a0c"), new Vector3(0f, -9f, 0f), 5);
        SceneArt.Rounded(root, "Third", new Vector2(20f, 18f), 3f, SceneArt.Hex("#ffc58a"), SceneArt.Hex("#8a4010"), new Vector3(20f, -20f, 0f), 4);
        var crown = new[] { new Vector2(-12f, 16f), new Vector2(-12f, 30f), new Vector2(-6f, 22f), new Vector2(0f, 32f), new Vector2(6f, 22f), new Vector2(12f, 30f), new Vector2(12f, 16f) };
        var band = SceneArt.Stroke(root, "Crown", crown, 5f, Color.White, 6);
        band.Closed = true;
        // The crown is only a stroke, so this bar fills its base between y 16 and 24.
        SceneArt.Shape(root, "CrownFill", ShapeKind.Rectangle, new Vector2(24f, 8f), Color.White, new Vector3(0f, 20f, 0f), 6);
    }

    // A sealed letter.
    private static void Envelope(SceneObject root)
    {
        SceneArt.Rounded(root, "Paper", new Vector2(56f, 40f), 5f, Color.White, SceneArt.Hex("#d6ccf0"), new Vector3(0f, -2f, 0f), 4);
        var ink = SceneArt.Hex("#6a3fb8");
        // The flap's lines meet at (0, -6), the centre of the seal, which covers the join from one
        // layer above.
        SceneArt.Stroke(root, "Flap", [new Vector2(-26f, 16f), new Vector2(0f, -6f), new Vector2(26f, 16f)], 4f, ink, 5);
        SceneArt.Stroke(root, "FoldL", [new Vector2(-26f, -20f), new Vector2(-8f, -4f)], 3f, ink.WithAlpha(0.6f), 5);
        SceneArt.Stroke(root, "FoldR", [new Vector2(26f, -20f), new Vector2(8f, -4f)], 3f, ink.WithAlpha(0.6f), 5);
        SceneArt.Ball(root, "Seal", new Vector2(14f, 14f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#b0101a"), new Vector3(0f, -6f, 0f), 6);
    }

    // The slots button: a small slot cabinet with three reels (cherry, bar, diamond) on a red disc, "SLOTS" under it.
    private static void SlotsFace(SceneObject root)
    {
        var size = SlotsSize;
        SceneArt.Shape(root, "Shadow", ShapeKind.Ellipse, size - new Vector2(8f, 8f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -6f, 0f), 1);
        SceneArt.Ball(root, "Rim", size - new Vector2(12f, 12f), Rim, DeepGold, Vector3.Zero, 2);
        SceneArt.Ball(root, "Face", size - new Vector2(32f, 32f), SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#7a0a1a"), Vector3.Zero, 3);
        // Anchor of the machine: topper, window, reels, symbols, payline and lever are placed from
        // it and move together. At y 14 the cabinet ends at -25, which leaves room for the caption
        // at -50; the caption does not follow the anchor.
        var cabinet = new Vector3(0f, 14f, 0f);
        SceneArt.Rounded(root, "Cabinet", new Vector2(104f, 78f), 12f, SceneArt.Hex("#ffe38a"), SceneArt.Hex("#c77a0c"), cabinet, 4);
        SceneArt.Rounded(root, "Topper", new Vector2(70f, 16f), 8f, SceneArt.Hex("#ff9ad0"), SceneArt.Hex("#c0207a"), cabinet + new Vector3(0f, 44f, 0f), 4);
        SceneArt.Rounded(root, "Window", new Vector2(88f, 50f), 6f, SceneArt.Hex("#1a0630"), SceneArt.Hex("#3b1064"), cabinet, 5);
        for (var i = -1; i <= 1; i++)
        {
            // Reels 26 wide at a step of 28 leave gaps of 2 and span x -41 to 41, inside the
            // window's -44 to 44.
            SceneArt.Rounded(root, "Reel" + i, new Vector2(26f, 44f), 4f, Color.White, SceneArt.Hex("#d8d0e8"), cabinet + new Vector3(i * 28f, 0f, 0f), 6);
        }

        // Cherry on the left reel.
        var left = cabinet + new Vector3(-28f, 0f, 0f);
        // The stem's two lower ends stop inside the cherries, which are one layer higher and hide
        // them.
        SceneArt.Stroke(root, "CherryStem", [new Vector2(left.X - 5f, left.Y - 4f), new Vector2(left.X + 2f, left.Y + 12f), new Vector2(left.X + 6f, left.Y - 4f)], 2f, SceneArt.Hex("#2a8a2a"), 7);
        SceneArt.Ball(root, "CherryA", new Vector2(11f, 11f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a00012"), left + new Vector3(-5f, -7f, 0f), 8);
        SceneArt.Ball(root, "CherryB", new Vector2(11f, 11f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a00012"), left + new Vector3(6f, -7f, 0f), 8);

        // A bar stack on the middle reel.
        foreach (var y in new[] { -9f, 0f, 9f })
        {
            SceneArt.Rounded(root, "Bar" + y, new Vector2(20f, 6f), 2f, SceneArt.Hex("#3a3a4a"), Color.Black, cabinet + new Vector3(0f, y, 0f), 7);
        }

        // A diamond on the right reel.
        var gem = SceneArt.Rounded(root, "Gem", new Vector2(15f, 15f), 2f, SceneArt.Hex("#d8fbff"), SceneArt.Hex("#1fa6e0"), cabinet + new Vector3(28f, 0f, 0f), 7);
        // Turning the 15 wide square by 45 degrees makes the diamond. Its diagonal is about 21, so
        // it still fits the 26 wide reel.
        gem.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        // Layer 9 puts the translucent line over the symbols on 7 and 8, but under the caption on
        // 10.
        SceneArt.Line(root, "Payline", new Vector2(-44f, cabinet.Y), new Vector2(44f, cabinet.Y), 2f, SceneArt.Hex("#ff4f4f").WithAlpha(0.7f), 9);
        SceneArt.Stroke(root, "Lever", [new Vector2(56f, cabinet.Y - 10f), new Vector2(66f, cabinet.Y - 10f), new Vector2(66f, cabinet.Y + 26f)], 4f, SceneArt.Hex("#c0c8d8"), 4);
        // The knob covers the lever's upper end: it is centred 4 above that end and has a radius
        // of 7.
        SceneArt.Ball(root, "Knob", new Vector2(14f, 14f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a00012"), new Vector3(66f, cabinet.Y + 30f, 0f), 5);
        var caption = SceneArt.Label(root, "Caption", SLOTS_TEXT, 30f, Color.White, new Vector3(0f, -50f, 0f), 10);
        caption.OutlineWidth = 3f;
        caption.OutlineColor = SceneArt.Hex("#5a0010");
        SceneArt.Shine(root, new Vector2(80f, 24f), new Vector3(-28f, 58f, 0f), 11, 0.35f);
    }

    // The play button: a green gold-rimmed plate with a play arrow and "PLAY".
    private static void PlayFace(SceneObject root)
    {
        // Taking 20 off leaves 10 free on each side of the 280 by 130 plate, matching the glow's
        // feather of 10.
        var size = PlaySize - new Vector2(20f, 20f);
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, size, SceneArt.Hex("#7dff8a").WithAlpha(0.45f), Vector3.Zero, 1, 10f).CornerRadius = size.Y / 2f;
        SceneArt.Rounded(root, "Shadow", size - new Vector2(6f, 6f), (size.Y - 6f) / 2f, Color.Black.WithAlpha(0.5f), Color.Black.WithAlpha(0.5f), new Vector3(0f, -6f, 0f), 2);
        // A corner radius of half the height gives round pill ends. With the height at 130 the rim
        // gets (130 - 6) / 2 = 62 and the face (130 - 22) / 2 = 54, so each radius must follow its
        // own inset.
        SceneArt.Rounded(root, "Rim", size - new Vector2(6f, 6f), (size.Y - 6f) / 2f, Rim, DeepGold, Vector3.Zero, 3);
        SceneArt.Rounded(root, "Face", size - new Vector2(22f, 22f), (size.Y - 22f) / 2f, SceneArt.Hex("#6cf06a"), SceneArt.Hex("#0f6a18"), Vector3.Zero, 4);
        SceneArt.Shine(root, new Vector2(size.X * 0.55f, 22f), new Vector3(-10f, size.Y * 0.26f, 0f), 5, 0.35f, 0f);
        var arrow = new[] { new Vector2(-84f, 18f), new Vector2(-56f, 0f), new Vector2(-84f, -18f) };
        var tri = SceneArt.Stroke(root, "Arrow", arrow, 12f, Color.White, 6);
        tri.Closed = true;
        // The arrow is a closed stroke with a hollow middle; this ellipse fills it.
        SceneArt.Shape(root, "ArrowFill", ShapeKind.Ellipse, new Vector2(14f, 18f), Color.White, new Vector3(-76f, 0f, 0f), 6);
        // The caption is centred 22 to the right of the middle to make room for the arrow, whose
        // tip is at x -56.
        var caption = SceneArt.Label(root, "Caption", PLAY_TEXT, 52f, Color.White, new Vector3(22f, 0f, 0f), 7);
        caption.OutlineWidth = 4f;
        caption.OutlineColor = SceneArt.Hex("#0b4a14");
    }

    // The members plate: a dark pill with a gold rim and three guests on the left.
    private static void MembersPlate(SceneObject root)
    {
        var size = MembersPlateSize - new Vector2(8f, 8f);
        SceneArt.Rounded(root, "Rim", size, size.Y / 2f, Rim, DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Well", size - new Vector2(8f, 8f), (size.Y - 8f) / 2f, SceneArt.Hex("#1a0630"), SceneArt.Hex("#3b1064"), Vector3.Zero, 2);
        // The plate is 262 wide after its margin, so the icon's centre is -131 + 38 = -93. The
        // disc of 58 then ends at x -64, and the rest of the plate to its right stays empty.
        var icon = new Vector3((-size.X / 2f) + 38f, 0f, 0f);
        SceneArt.Ball(root, "Disc", new Vector2(58f, 58f), SceneArt.Hex("#ffb02e"), SceneArt.Hex("#8a3a00"), icon, 3);
        foreach (var (dx, scale) in new[] { (-13f, 0.8f), (13f, 0.8f), (0f, 1f) })
        {
            var at = icon + new Vector3(dx, -2f, 0f);
            // The scale applies to the offsets as well as the sizes, which keeps body and head
            // together. At 0.8 the body is 16 by 12.8 and sits 6.4 below the guest's centre, with
            // the head 5.6 above it.
            SceneArt.Rounded(root, "Body", new Vector2(20f, 16f) * scale, 8f * scale, Color.White, SceneArt.Hex("#ffe0b0"), at + new Vector3(0f, -8f * scale, 0f), 4);
            SceneArt.Ball(root, "Head", new Vector2(12f, 12f) * scale, Color.White, SceneArt.Hex("#ffe0b0"), at + new Vector3(0f, 7f * scale, 0f), 4);
        }
    }

    // The emblem shown before the player's own one: a red shield with a gold crown.
    private static void BlankEmblem(SceneObject root)
    {
        SceneArt.Ball(root, "Back", new Vector2(116f, 116f), SceneArt.Hex("#4a1a7a"), SceneArt.Hex("#14042a"), Vector3.Zero, 1);
        // Five corners without a repeated first one, so the strokes below depend on Closed for the
        // left edge. The "Field" rectangle shares the outline's top at y 34 and fills the upper
        // part, while the 16 wide stroke thickens the point.
        var outline = new[] { new Vector2(-30f, 34f), new Vector2(30f, 34f), new Vector2(30f, 4f), new Vector2(0f, -38f), new Vector2(-30f, 4f) };
        SceneArt.Rounded(root, "Field", new Vector2(56f, 36f), 2f, SceneArt.Hex("#ff5a5a"), SceneArt.Hex("#a00012"), new Vector3(0f, 16f, 0f), 2);
        SceneArt.Stroke(root, "Point", outline, 16f, SceneArt.Hex("#c0102a"), 2).Closed = true;
        SceneArt.Stroke(root, "Edge", outline, 4f, Gold, 3).Closed = true;
        var crown = new[] { new Vector2(-14f, 4f), new Vector2(-14f, 20f), new Vector2(-7f, 12f), new Vector2(0f, 22f), new Vector2(7f, 12f), new Vector2(14f, 20f), new Vector2(14f, 4f) };
        SceneArt.Stroke(root, "Crown", crown, 5f, Gold, 4).Closed = true;
        // Covers the crown's open base: as wide as the crown, from x -14 to 14, and laid over its
        // lower line at y 4.
        SceneArt.Shape(root, "CrownBand", ShapeKind.Rectangle, new Vector2(28f, 7f), Gold, new Vector3(0f, 6f, 0f), 4);
        SceneArt.Shine(root, new Vector2(40f, 14f), new Vector3(-14f, 30f, 0f), 5, 0.35f);
    }

    // A ranking ring: a metal band with studs; silver adds side gems, gold a crown on top.
    private static void RankRing(SceneObject root, Color light, Color dark, int rank)
    {
        SceneArt.Outline(root, "Shadow", ShapeKind.Ellipse, FrameSize - new Vector2(22f, 26f), 18f, Color.Black.WithAlpha(0.45f), new Vector3(0f, -4f, 0f), 1);
        // The light band has a diameter of 152. The two thin lines at 136 and 164 edge it on the
        // inside and outside, and both take the dark colour, "BandLight" included.
        SceneArt.Outline(root, "Band", ShapeKind.Ellipse, FrameSize - new Vector2(24f, 24f), 16f, light, Vector3.Zero, 2);
        SceneArt.Outline(root, "BandDark", ShapeKind.Ellipse, FrameSize - new Vector2(40f, 40f), 4f, dark, Vector3.Zero, 3);
        SceneArt.Outline(root, "BandLight", ShapeKind.Ellipse, FrameSize - new Vector2(12f, 12f), 3f, dark, Vector3.Zero, 3);
        for (var i = 0; i < 8; i++)
        {
            // Eight studs stand 45 degrees apart, and the start at 22.5 keeps them off the exact
            // sides and top, where gems and crown go. The first lands at about (64.7, 26.8) on the
            // radius of 70.
            var angle = float.DegreesToRadians(22.5f + (i * 45f));
            var at = new Vector3(MathF.Cos(angle) * 70f, MathF.Sin(angle) * 70f, 0f);
            SceneArt.Ball(root, "Stud" + i, new Vector2(10f, 10f), Color.White, dark, at, 4);
        }

        // The checks build on each other: rank 2 passes this one as well and gets the gems along
        // with its crown.
        if (rank >= 1)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Turned by 45 degrees, the gem reaches about 12.7 from its centre at 72, so its
                // tip at about 84.7 stays inside the canvas edge at 88.
                var gem = SceneArt.Rounded(root, "Gem" + side, new Vector2(18f, 18f), 3f, SceneArt.Hex("#d8fbff"), SceneArt.Hex("#1fa6e0"), new Vector3(side * 72f, 0f, 0f), 5);
                gem.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            }
        }

        if (rank >= 2)
        {
            // The crown's base at y 60 lies inside the ring and its points rise past the band's
            // radius of 76, so it sits across the top of the ring. Layer 5 keeps it over the
            // studs.
            var crown = new[] { new Vector2(-20f, 60f), new Vector2(-20f, 82f), new Vector2(-10f, 70f), new Vector2(0f, 86f), new Vector2(10f, 70f), new Vector2(20f, 82f), new Vector2(20f, 60f) };
            SceneArt.Stroke(root, "Crown", crown, 6f, Gold, 5).Closed = true;
            SceneArt.Shape(root, "CrownBand", ShapeKind.Rectangle, new Vector2(40f, 10f), Gold, new Vector3(0f, 64f, 0f), 5);
            SceneArt.Ball(root, "CrownGem", new Vector2(10f, 10f), SceneArt.Hex("#ff6a6a"), SceneArt.Hex("#a00012"), new Vector3(0f, 64f, 0f), 6);
        }
    }

    /// <summary>
    /// Draws a five-pointed star by walking round the centre in steps of 36 degrees, with even
    /// steps on the full radius and odd ones on 0.45 of it. For the shield, centre (0, 6) and
    /// radius 14, step 0 gives the top point (0, 20) and step 1 the inner corner at about (-3.7,
    /// 11.1). Step 10 comes back to the first point.
    /// </summary>
    private static void Star(SceneObject root, Vector2 centre, float radius, Color color, int order)
    {
        var points = new List<Vector2>();
        for (var i = 0; i <= 10; i++)
        {
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            var angle = float.DegreesToRadians(90f + (i * 36f));
            points.Add(centre + new Vector2(MathF.Cos(angle) * r, MathF.Sin(angle) * r));
        }

        SceneArt.Stroke(root, "Star", points, 4f, color, order).Closed = true;
        // The stroke leaves the middle open, so a ball covers it. Its radius is half the star's, a
        // little more than the 0.45 of the inner corners.
        SceneArt.Ball(root, "StarCore", new Vector2(radius, radius), Color.White, color, new Vector3(centre, 0f), order);
    }
}
