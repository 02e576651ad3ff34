/*
 * Draws the small picture that stands for each mission kind, built from shapes, strokes and labels
 * placed under a scene object the caller supplies. KindIcon is the way in: it lays a soft glow,
 * picks one private drawing method by kind and passes it an order one above the glow. Those
 * methods work in local coordinates centred on the parent and multiply x, y, widths and font sizes
 * by the given size, while z offsets stay fixed numbers. Front pieces get a higher sorting order
 * and, as a rule, a lower z, so a piece that moves forward or back needs both looked at. No state
 * is kept between calls and no earlier children are cleared, so drawing twice on one parent stacks
 * two pictures.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Challenges.DailyMissions;

internal static partial class DailyMissionsArt
{
    /// <summary>
    /// Light and dark shades are kept as pairs and passed side by side to the shaded shapes below.
    /// C# does not define the order in which static initialisers in different files of a partial
    /// class run, so these depend on literals alone and not on colours declared in another file of
    /// the class.
    /// </summary>
    private static readonly Color Ruby = SceneArt.Hex("#ff4d5e");
    private static readonly Color RubyDark = SceneArt.Hex("#a8122b");
    private static readonly Color Ivory = SceneArt.Hex("#fffaf0");
    private static readonly Color IvoryDark = SceneArt.Hex("#d7d2c4");

    /// <summary>
    /// The picture of a mission kind, centred on <paramref name="parent"/>, about <paramref name="size"/>
    /// across: reels for spins (with a "MAX" tag at the highest bet), casino chips for bets, a coin stack
    /// for winning spins, a burst with the class for big, mega and ultra wins, a reel cell with a seven
    /// for symbols, a money sack, a slot cabinet for machines, a treasure chest for bonus games, a level
    /// star, a gift for the daily bonus, a clock with a coin for the hourly bonus, a prize wheel, a store
    /// bag and a trophy for completing all; the kinds without their own picture show the bullseye.
    /// </summary>
    public static void KindIcon(SceneObject parent, eDailyMissionType kind, float size, Palette palette, int order)
    {
        // The glow takes the caller's order itself, so the picture must start at order + 1 to
        // cover it. It is wider than the picture: at size 100 it is 130 across with a feather of
        // 30, which lets the colour show around the edges.
        SceneArt.Feathered(parent, "Glow", ShapeKind.Ellipse, new Vector2(size * 1.3f, size * 1.3f), palette.Glow.WithAlpha(0.4f), Vector3.Zero, order, size * 0.3f);
        // A kind added to the enum without a case here still compiles and falls to the default,
        // where it shows the bullseye.
        switch (kind)
        {
            case eDailyMissionType.COLLECT_SPINS:
                Reels(parent, size, order + 1, false);
                break;
            case eDailyMissionType.SPIN_WITH_MAX_BET:
                Reels(parent, size, order + 1, true);
                break;
            case eDailyMissionType.COLLECT_BET:
                Chips(parent, size, order + 1);
                break;
            case eDailyMissionType.GET_WIN_SPINS:
                CoinStack(parent, size, order + 1);
                break;
            case eDailyMissionType.GET_BIG_WIN:
                // The word also steers the lettering: WinBurst gives words of up to three letters
                // a larger font, so BIG comes out taller than MEGA or ULTRA.
                WinBurst(parent, size, "BIG", SceneArt.Hex("#ffb13b"), order + 1);
                break;
            case eDailyMissionType.GET_MEGA_WIN:
                WinBurst(parent, size, "MEGA", SceneArt.Hex("#ff5fd2"), order + 1);
                break;
            case eDailyMissionType.GET_ULTRA_WIN:
                WinBurst(parent, size, "ULTRA", SceneArt.Hex("#5fe0ff"), order + 1);
                break;
            // Two kinds share one picture; the comparison inside the call then turns on the green
            // frame for the in-win kind.
            case eDailyMissionType.COLLECT_SYMBOLS or eDailyMissionType.COLLECT_SYMBOLS_IN_WIN:
                SymbolCell(parent, size, order + 1, kind == eDailyMissionType.COLLECT_SYMBOLS_IN_WIN);
                break;
            case eDailyMissionType.CATCH_FLYING_SACK:
                Sack(parent, size, order + 1);
                break;
            case eDailyMissionType.PLAY_DIFFERENT_MACHINES:
                // Of the cases, just this one and the default pass the palette on. The others use
                // fixed colours, so between groups they differ in the glow alone.
                Cabinet(parent, size, palette, order + 1);
                break;
            case eDailyMissionType.PLAY_DIFFERENT_BONUS_GAMES:
                BonusChest(parent, size, order + 1);
                break;
            case eDailyMissionType.REACH_LEVELS_AMOUNT:
                LevelStar(parent, size, order + 1);
                break;
            case eDailyMissionType.COLLECT_DAILY_BONUS:
                // The gift gets the Special palette whatever group the caller draws for. It starts
                // nine orders below the ribbon, so its own layers must stay within those nine to
                // remain behind the word.
                Gift(parent, size * 0.95f, Special, order + 1);
                Banner(parent, size, "DAILY", order + 10);
                break;
            case eDailyMissionType.COLLECT_HOURLY_BONUS:
                HourlyClock(parent, size, order + 1);
                break;
            case eDailyMissionType.SPIN_LUCKY_WHEEL:
                PrizeWheel(parent, size, order + 1);
                break;
            case eDailyMissionType.COLLECT_GIFT_IN_STORE:
                StoreBag(parent, size, order + 1);
                break;
            case eDailyMissionType.COMPLETE_DAILY_MISSIONS:
                Trophy(parent, size, order + 1);
                break;
            default:
                Emblem(parent, size, palette, order + 1);
                break;
        }
    }

    /// <summary>
    /// Makes an empty child that groups pieces so they can be placed as one. Callers pass the same
    /// order again to the shapes they hang on it, so a change of order has to be made in both
    /// places.
    /// </summary>
    private static SceneObject Layer(SceneObject parent, string name, float x, float y, float z, int order) =>
        new(name, parent) { LocalPosition = new Vector3(x, y, z), SortingOrder = order };

    // Three little reels in a gold frame showing a seven, a dollar and a seven; with "MAX" on a red tag below.
    private static void Reels(SceneObject parent, float size, int order, bool maxBet)
    {
        // The rim's width is half the difference of the two sizes: at size 100 the plate is 98 by
        // 62 and the inside 90 by 54, which leaves 4 of gold on each side.
        SceneArt.Rimmed(parent, new Vector2(size * 0.98f, size * 0.62f), size * 0.1f, RimLight, RimDark, new Vector2(size * 0.9f, size * 0.54f), size * 0.07f, Night, SceneArt.Darker(Night, 0.4f), order);
        // The loop below reads this array by index up to 2, so it must keep at least three
        // entries.
        var faces = new[] { ("7", Ruby), ("$", SceneArt.Hex("#2fbf5a")), ("7", Ruby) };
        for (var i = 0; i < 3; i++)
        {
            // Reel centres fall at -0.29, 0 and 0.29 of the size. With strips 0.26 wide that
            // leaves gaps of 0.03, and the outer edges end at 0.42, inside the window's half width
            // of 0.45.
            var reel = Layer(parent, "Reel" + i, (i - 1) * size * 0.29f, 0f, -0.2f, order + 2);
            SceneArt.Rounded(reel, "Strip", new Vector2(size * 0.26f, size * 0.46f), size * 0.04f, Ivory, IvoryDark, Vector3.Zero, order + 2);
            SceneArt.Label(reel, "Face", faces[i].Item1, size * 0.28f, faces[i].Item2, new Vector3(0f, 0f, -0.1f), order + 3).OutlineWidth = size * 0.015f;
            // The shade spans 0.15 to 0.23 of the size in height, and 0.23 is the strip's top
            // edge, so it darkens the top of the reel without spilling over the frame.
            SceneArt.Shape(reel, "Shade", ShapeKind.Rectangle, new Vector2(size * 0.26f, size * 0.08f), Night.WithAlpha(0.25f), new Vector3(0f, size * 0.19f, -0.2f), order + 4);
        }

        SceneArt.Shine(parent, new Vector2(size * 0.5f, size * 0.08f), new Vector3(-size * 0.1f, size * 0.2f, -0.5f), order + 5, 0.35f, 0f);
        if (maxBet)
        {
            // The reels and the shine use orders up to order + 5, so the tag at order + 10 covers
            // them.
            Banner(parent, size, "MAX", order + 10);
        }
    }

    // A ribbon across the bottom of a picture with a short word.
    private static void Banner(SceneObject parent, float size, string word, int order)
    {
        // The ribbon spans -0.48 to -0.24 of the size in height, so it stays within the picture's
        // lower half. Its corner radii, 0.12 outside and 0.09 inside, are half the matching
        // heights, which makes the ends fully round.
        var tag = Layer(parent, "Tag", 0f, -size * 0.36f, -0.8f, order);
        SceneArt.Rimmed(tag, new Vector2(size * 0.62f, size * 0.24f), size * 0.12f, RimLight, RimDark, new Vector2(size * 0.56f, size * 0.18f), size * 0.09f, Ruby, RubyDark, order);
        var text = SceneArt.Label(tag, "Word", word, size * 0.15f, Color.White, new Vector3(0f, 0f, -0.2f), order + 3);
        text.OutlineWidth = size * 0.02f;
        text.OutlineColor = SceneArt.Darker(RubyDark, 0.4f);
    }

    // Casino chips: a leaning pile of two and one lying in front.
    private static void Chips(SceneObject parent, float size, int order)
    {
        // Each entry is x, y, light shade and dark shade, listed from back to front, because the
        // loop gives later chips a higher order and a lower z.
        var chips = new[] { (-size * 0.2f, size * 0.16f, SceneArt.Hex("#3f7bff"), SceneArt.Hex("#16318f")), (size * 0.2f, size * 0.12f, SceneArt.Hex("#2fbf5a"), SceneArt.Hex("#0f6a2a")), (0f, -size * 0.14f, Ruby, RubyDark) };
        for (var i = 0; i < chips.Length; i++)
        {
            var (x, y, light, dark) = chips[i];
            // Every chip owns a block of six orders and uses offsets 0 to 4 of it, so no mark of a
            // rear chip shows through a nearer one. The z step of 0.2 follows the same rule: a
            // chip's parts go 0.15 forward at most, so chip 0 ends at -0.35, behind chip 1 at
            // -0.4.
            var chip = Layer(parent, "Chip" + i, x, y, -0.2f * (i + 1), order + (i * 6));
            // Index 2 is the chip in front and is drawn larger, 62 against 50 at size 100. Adding
            // or reordering chips means changing this index too.
            var d = size * (i == 2 ? 0.62f : 0.5f);
            SceneArt.Ball(chip, "Edge", new Vector2(d, d), light, dark, Vector3.Zero, order + (i * 6));
            for (var s = 0; s < 6; s++)
            {
                // Six spots stand 60 degrees apart. Their centres are at 0.4 of the diameter with
                // a radius of 0.07, so they run from 0.33 to 0.47, between the inlay's edge at 0.3
                // and the chip's edge at 0.5.
                var angle = s * MathF.PI / 3f;
                var at = new Vector3(MathF.Cos(angle) * d * 0.4f, MathF.Sin(angle) * d * 0.4f, -0.05f);
                SceneArt.Shape(chip, "Spot" + s, ShapeKind.Ellipse, new Vector2(d * 0.14f, d * 0.14f), Ivory, at, order + (i * 6) + 1);
            }

            SceneArt.Ball(chip, "Inlay", new Vector2(d * 0.6f, d * 0.6f), SceneArt.Lighter(light, 0.35f), dark, new Vector3(0f, 0f, -0.1f), order + (i * 6) + 2);
            SceneArt.Outline(chip, "Ring", ShapeKind.Ellipse, new Vector2(d * 0.6f, d * 0.6f), d * 0.04f, Ivory, new Vector3(0f, 0f, -0.12f), order + (i * 6) + 3);
            SceneArt.Label(chip, "Mark", "$", d * 0.34f, Ivory, new Vector3(0f, 0f, -0.15f), order + (i * 6) + 4);
        }
    }

    // A stack of gold coins seen from the side with one coin standing on top.
    private static void CoinStack(SceneObject parent, float size, int order)
    {
        for (var i = 0; i < 5; i++)
        {
            // The step of 0.11 is smaller than a coin's height of 0.13, so neighbours overlap by
            // 0.02 and no gap opens between them. At size 100 the centres are -34, -23, -12, -1
            // and 10.
            var y = (-size * 0.34f) + (i * size * 0.11f);
            // Odd layers shift right by 0.03 of the size, from -0.08 to -0.05, which makes the
            // stack look a little uneven.
            SceneArt.Rounded(parent, "Layer" + i, new Vector2(size * 0.62f, size * 0.13f), size * 0.06f, RimLight, RimDark, new Vector3(-size * 0.08f + ((i % 2) * size * 0.03f), y, -0.05f * i), order + i);
        }

        // The five layers end at order + 4, so order + 8 puts the standing coin in front. It
        // reaches down to -0.09 of the size while the stack's top is at 0.165, so it overlaps the
        // stack and does not float above it.
        var top = Layer(parent, "Top", size * 0.16f, size * 0.16f, -0.5f, order + 8);
        SceneArt.Coin(top, size * 0.5f, size * 0.41f, size * 0.28f, RimLight, RimDark, order + 8);
        SceneArt.Shine(parent, new Vector2(size * 0.18f, size * 0.08f), new Vector3(size * 0.06f, size * 0.3f, -0.7f), order + 12, 0.6f);
    }

    // A many-pointed burst in the win class's colour with its word.
    private static void WinBurst(SceneObject parent, float size, string word, Color colour, int order)
    {
        var points = new List<Vector2>();
        // Twenty-four corners at 15 degree steps alternate between a tip at 0.48 and a valley at
        // 0.36 of the size, giving twelve points. The core drawn next has a radius of 0.37, just
        // enough to hide the valleys, so the tips alone stick out. Shrinking the core would
        // uncover the inner zigzag.
        for (var i = 0; i < 24; i++)
        {
            var angle = i * MathF.PI / 12f;
            var reach = size * (i % 2 == 0 ? 0.48f : 0.36f);
            points.Add(new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach));
        }

        var burst = SceneArt.Stroke(parent, "Burst", points, size * 0.05f, RimLight, order);
        // The list stops at 345 degrees; closing the stroke draws the last edge back to the first
        // tip.
        burst.Closed = true;
        SceneArt.Ball(parent, "Core", new Vector2(size * 0.74f, size * 0.74f), SceneArt.Lighter(colour, 0.3f), SceneArt.Darker(colour, 0.5f), new Vector3(0f, 0f, -0.1f), order + 1);
        SceneArt.Outline(parent, "Rim", ShapeKind.Ellipse, new Vector2(size * 0.74f, size * 0.74f), size * 0.04f, RimLight, new Vector3(0f, 0f, -0.15f), order + 2);
        // Longer words get a smaller font so they fit the core: BIG uses 24 at size 100, while
        // MEGA and ULTRA use 17.
        var text = SceneArt.Label(parent, "Word", word, size * (word.Length > 3 ? 0.17f : 0.24f), Color.White, new Vector3(0f, size * 0.04f, -0.2f), order + 3);
        text.OutlineWidth = size * 0.025f;
        text.OutlineColor = SceneArt.Darker(colour, 0.7f);
        SceneArt.Label(parent, "Win", "WIN", size * 0.12f, RimLight, new Vector3(0f, -size * 0.16f, -0.2f), order + 3).OutlineWidth = size * 0.015f;
    }

    // A reel cell with a red seven; the in-win kind has a green win frame around it.
    private static void SymbolCell(SceneObject parent, float size, int order, bool inWin)
    {
        // The rim's two shades are all that differs between the two kinds; the cell, the seven and
        // the shine are the same.
        var (rimTop, rimBottom) = inWin ? (SceneArt.Hex("#9dff7a"), SceneArt.Hex("#2aa43c")) : (RimLight, RimDark);
        SceneArt.Rimmed(parent, new Vector2(size * 0.72f, size * 0.8f), size * 0.12f, rimTop, rimBottom, new Vector2(size * 0.62f, size * 0.7f), size * 0.09f, Ivory, IvoryDark, order);
        var seven = SceneArt.Label(parent, "Seven", "7", size * 0.62f, Ruby, new Vector3(0f, 0f, -0.2f), order + 2);
        seven.OutlineWidth = size * 0.03f;
        seven.OutlineColor = RubyDark;
        SceneArt.Shine(parent, new Vector2(size * 0.3f, size * 0.1f), new Vector3(-size * 0.1f, size * 0.26f, -0.4f), order + 3, 0.5f);
    }

    // A brown money sack tied at the neck, a "$" on its side.
    private static void Sack(SceneObject parent, float size, int order)
    {
        // Body and neck share these shades so they read as one piece of cloth, and the dark one
        // also outlines the dollar mark.
        var (light, dark) = (SceneArt.Hex("#d9a05b"), SceneArt.Hex("#6e3f12"));
        SceneArt.Ball(parent, "Body", new Vector2(size * 0.78f, size * 0.7f), light, dark, new Vector3(0f, -size * 0.1f, 0f), order);
        // The neck's bottom at 0.18 of the size lies below the body's top at 0.25, so the two
        // overlap. The tie, from 0.16 to 0.24 and wider than the neck, covers most of that joint.
        SceneArt.Ball(parent, "Neck", new Vector2(size * 0.3f, size * 0.18f), light, dark, new Vector3(0f, size * 0.27f, -0.1f), order + 1);
        SceneArt.Rounded(parent, "Tie", new Vector2(size * 0.36f, size * 0.08f), size * 0.04f, RimLight, RimDark, new Vector3(0f, size * 0.2f, -0.2f), order + 2);
        var mark = SceneArt.Label(parent, "Mark", "$", size * 0.38f, RimLight, new Vector3(0f, -size * 0.12f, -0.2f), order + 3);
        mark.OutlineWidth = size * 0.025f;
        mark.OutlineColor = dark;
        SceneArt.Shine(parent, new Vector2(size * 0.2f, size * 0.1f), new Vector3(-size * 0.18f, size * 0.02f, -0.3f), order + 4, 0.4f);
    }

    // A slot cabinet: a rounded body in the group's colour, a topper, a window with three sevens and a lever.
    private static void Cabinet(SceneObject parent, float size, Palette palette, int order)
    {
        // The line's depth is set on its object after it is made. A z of 0.1 and the lowest order
        // put the lever behind the body, whose half width of 0.33 hides the lower end that starts
        // at 0.3, so the lever seems to come out of the side.
        SceneArt.Line(parent, "Lever", new Vector2(size * 0.3f, 0f), new Vector2(size * 0.42f, size * 0.26f), size * 0.05f, SceneArt.Hex("#c9ccd6"), order).Object.LocalPosition = new Vector3(0f, 0f, 0.1f);
        SceneArt.Ball(parent, "Knob", new Vector2(size * 0.14f, size * 0.14f), Ruby, RubyDark, new Vector3(size * 0.42f, size * 0.28f, 0f), order + 1);
        // The body is the part that takes the group's colour. It starts at order + 2 and the parts
        // on its front start at order + 6, which leaves the rimmed plate four orders for itself.
        SceneArt.Rimmed(parent, new Vector2(size * 0.66f, size * 0.9f), size * 0.1f, RimLight, RimDark, new Vector2(size * 0.58f, size * 0.82f), size * 0.08f, SceneArt.Lighter(palette.Accent, 0.1f), SceneArt.Darker(palette.Accent, 0.6f), order + 2);
        SceneArt.Rounded(parent, "Topper", new Vector2(size * 0.5f, size * 0.16f), size * 0.07f, Ruby, RubyDark, new Vector3(0f, size * 0.3f, -0.3f), order + 6);
        SceneArt.Label(parent, "Sign", "777", size * 0.11f, Color.White, new Vector3(0f, size * 0.3f, -0.4f), order + 7);
        SceneArt.Rounded(parent, "Window", new Vector2(size * 0.48f, size * 0.26f), size * 0.04f, Ivory, IvoryDark, new Vector3(0f, size * 0.04f, -0.3f), order + 6);
        for (var i = 0; i < 3; i++)
        {
            // The sevens stand at -0.15, 0 and 0.15 of the size and share the window's height of
            // 0.04, so moving the window means moving them as well.
            SceneArt.Label(parent, "Seven" + i, "7", size * 0.2f, Ruby, new Vector3((i - 1) * size * 0.15f, size * 0.04f, -0.4f), order + 7);
        }

        SceneArt.Rounded(parent, "Tray", new Vector2(size * 0.4f, size * 0.1f), size * 0.04f, Night, SceneArt.Darker(Night, 0.4f), new Vector3(0f, -size * 0.28f, -0.3f), order + 6);
    }

    // A treasure chest with a gold band, lock and a glint of coins under the lid.
    private static void BonusChest(SceneObject parent, float size, int order)
    {
        var (wood, woodDark) = (SceneArt.Hex("#b5652a"), SceneArt.Hex("#5a2a0c"));
        SceneArt.Ball(parent, "Treasure", new Vector2(size * 0.7f, size * 0.2f), SceneArt.Hex("#fff3b0"), RimDark, new Vector3(0f, size * 0.08f, 0f), order);
        SceneArt.Rounded(parent, "Lid", new Vector2(size * 0.84f, size * 0.3f), size * 0.12f, SceneArt.Lighter(wood, 0.2f), woodDark, new Vector3(0f, size * 0.2f, -0.1f), order + 1);
        // The box's top at 0.09 of the size overlaps the lid's bottom at 0.05, so no slit opens
        // between them.
        SceneArt.Rounded(parent, "Box", new Vector2(size * 0.84f, size * 0.46f), size * 0.06f, wood, woodDark, new Vector3(0f, -size * 0.14f, -0.2f), order + 2);
        // This band spans 0.04 to 0.10 and so covers the seam between lid and box. It is 0.86 wide
        // against their 0.84, so it juts out by 0.01 on each side.
        SceneArt.Rounded(parent, "BandLid", new Vector2(size * 0.86f, size * 0.06f), size * 0.03f, RimLight, RimDark, new Vector3(0f, size * 0.07f, -0.3f), order + 3);
        SceneArt.Rounded(parent, "BandV", new Vector2(size * 0.1f, size * 0.72f), size * 0.03f, RimLight, RimDark, new Vector3(0f, -size * 0.02f, -0.3f), order + 3);
        SceneArt.Rounded(parent, "Lock", new Vector2(size * 0.16f, size * 0.18f), size * 0.04f, SceneArt.Hex("#fff3b0"), RimDark, new Vector3(0f, -size * 0.02f, -0.4f), order + 4);
        SceneArt.Shape(parent, "Keyhole", ShapeKind.Ellipse, new Vector2(size * 0.05f, size * 0.06f), Night, new Vector3(0f, -size * 0.02f, -0.5f), order + 5);
    }

    // A gold star with an up arrow: a level gained.
    private static void LevelStar(SceneObject parent, float size, int order)
    {
        var points = new List<Vector2>();
        // Ten corners at 36 degree steps make a five-pointed star. Starting at 90 degrees puts the
        // first tip straight up, at (0, 46) for size 100; even corners are tips at 0.46 and odd
        // ones valleys at 0.2.
        for (var i = 0; i < 10; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.PI / 5f);
            var reach = size * (i % 2 == 0 ? 0.46f : 0.2f);
            points.Add(new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach));
        }

        var star = SceneArt.Stroke(parent, "Star", points, size * 0.14f, RimLight, order);
        star.Closed = true;
        // The star is a thick closed outline, not a filled shape. This disc, with a radius of 0.23
        // against valleys at 0.2, fills the hollow middle and gives the arrow a ground to stand
        // on.
        SceneArt.Ball(parent, "Heart", new Vector2(size * 0.46f, size * 0.46f), SceneArt.Hex("#fff3b0"), RimLight, new Vector3(0f, 0f, -0.1f), order + 1);
        // The stroke stays open, so the head is a chevron with its tip at 0.11. The stem below
        // starts at 0.08, within the chevron's half thickness of 0.035, so the two join without a
        // notch.
        var arrow = SceneArt.Stroke(parent, "Arrow", [new Vector2(-size * 0.11f, -size * 0.01f), new Vector2(0f, size * 0.11f), new Vector2(size * 0.11f, -size * 0.01f)], size * 0.07f, SceneArt.Hex("#2aa43c"), order + 2);
        arrow.Object.LocalPosition = new Vector3(0f, 0f, -0.2f);
        SceneArt.Line(parent, "Stem", new Vector2(0f, size * 0.08f), new Vector2(0f, -size * 0.12f), size * 0.07f, SceneArt.Hex("#2aa43c"), order + 2).Object.LocalPosition = new Vector3(0f, 0f, -0.2f);
        // The plate is drawn here and not through Banner because it is smaller, 0.4 wide against
        // 0.62, and uses the night colours in place of red.
        var tag = Layer(parent, "Lv", 0f, -size * 0.38f, -0.4f, order + 4);
        SceneArt.Rimmed(tag, new Vector2(size * 0.4f, size * 0.18f), size * 0.09f, RimLight, RimDark, new Vector2(size * 0.35f, size * 0.13f), size * 0.065f, Night, SceneArt.Darker(Night, 0.4f), order + 4);
        SceneArt.Label(tag, "Text", "LEVEL", size * 0.09f, Color.White, new Vector3(0f, 0f, -0.2f), order + 7);
    }

    // The clock with a coin at its side: the hourly bonus.
    private static void HourlyClock(SceneObject parent, float size, int order)
    {
        // The clock is moved up and left and drawn at 0.8 of the size to make room for the coin at
        // the lower right. The coin starts at order + 5, so the clock has five orders before the
        // two would mix.
        var clock = Layer(parent, "Clock", -size * 0.06f, size * 0.04f, 0f, order);
        Clock(clock, size * 0.8f, order);
        var coin = Layer(parent, "Coin", size * 0.28f, -size * 0.26f, -0.5f, order + 5);
        SceneArt.Coin(coin, size * 0.38f, size * 0.31f, size * 0.22f, RimLight, RimDark, order + 5);
    }

    // A prize wheel of eight coloured slices with a gold hub and the pointer on top.
    private static void PrizeWheel(SceneObject parent, float size, int order)
    {
        SceneArt.Ball(parent, "Rim", new Vector2(size * 0.92f, size * 0.92f), RimLight, RimDark, Vector3.Zero, order);
        SceneArt.Ball(parent, "Face", new Vector2(size * 0.8f, size * 0.8f), SceneArt.Hex("#3f7bff"), SceneArt.Hex("#16318f"), new Vector3(0f, 0f, -0.1f), order + 1);
        // Taken in turn over eight places, the four entries run ruby, ivory, green, ivory twice.
        // As ivory fills each odd place, no two neighbours match, not even the last and the first.
        var colours = new[] { Ruby, Ivory, SceneArt.Hex("#2fbf5a"), Ivory };
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            // The spokes end at 0.4 of the size, the radius of the blue face, so they stop where
            // the gold rim begins.
            var from = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * size * 0.4f;
            SceneArt.Line(parent, "Spoke" + i, Vector2.Zero, from, size * 0.03f, RimLight, order + 3).Object.LocalPosition = new Vector3(0f, 0f, -0.2f);
            // Half a step, 22.5 degrees, centres each coloured disc between two spokes. At size
            // 100 a disc's centre is about 9.95 from the spoke's middle line, and the disc's
            // radius of 8 plus half the spoke, 1.5, just fits; larger discs would run under the
            // spokes.
            var mid = angle + (MathF.PI / 8f);
            var at = new Vector3(MathF.Cos(mid) * size * 0.26f, MathF.Sin(mid) * size * 0.26f, -0.15f);
            SceneArt.Shape(parent, "Slice" + i, ShapeKind.Ellipse, new Vector2(size * 0.16f, size * 0.16f), colours[i % colours.Length], at, order + 2);
        }

        SceneArt.Ball(parent, "Hub", new Vector2(size * 0.18f, size * 0.18f), SceneArt.Hex("#fff3b0"), RimDark, new Vector3(0f, 0f, -0.3f), order + 4);
        // The triangle points down: its base is at 0.5 and its tip at 0.36, so it crosses the gold
        // rim and dips 0.04 into the face. Closing the stroke draws the side from the tip back to
        // the first corner.
        var pointer = SceneArt.Stroke(parent, "Pointer", [new Vector2(-size * 0.07f, size * 0.5f), new Vector2(size * 0.07f, size * 0.5f), new Vector2(0f, size * 0.36f)], size * 0.06f, Ruby, order + 5);
        pointer.Closed = true;
        pointer.Object.LocalPosition = new Vector3(0f, 0f, -0.4f);
    }

    // A shopping bag from the store with its handle and a small bow.
    private static void StoreBag(SceneObject parent, float size, int order)
    {
        // Arc takes its angles in degrees, unlike the radian loops above; 0 to 180 gives the upper
        // half. The ends sit at 0.16 of the size, just under the bag's top at 0.17, and the lower
        // order tucks them behind it.
        SceneArt.Stroke(parent, "Handle", SceneArt.Arc(new Vector2(0f, size * 0.16f), new Vector2(size * 0.17f, size * 0.2f), 0f, 180f, 16), size * 0.05f, SceneArt.Hex("#7a2a8a"), order);
        SceneArt.Rounded(parent, "Bag", new Vector2(size * 0.72f, size * 0.62f), size * 0.07f, SceneArt.Hex("#d46be6"), SceneArt.Hex("#6b1a80"), new Vector3(0f, -size * 0.14f, -0.1f), order + 1);
        SceneArt.Shape(parent, "Fold", ShapeKind.Rectangle, new Vector2(size * 0.72f, size * 0.06f), Color.White.WithAlpha(0.25f), new Vector3(0f, size * 0.13f, -0.2f), order + 2);
        var bow = Layer(parent, "Bow", 0f, -size * 0.12f, -0.3f, order + 3);
        // The two loops overlap by 0.02 of the size in the middle, and the knot, one order higher,
        // covers the place where they cross.
        SceneArt.Ball(bow, "L", new Vector2(size * 0.2f, size * 0.14f), RimLight, RimDark, new Vector3(-size * 0.09f, 0f, 0f), order + 3);
        SceneArt.Ball(bow, "R", new Vector2(size * 0.2f, size * 0.14f), RimLight, RimDark, new Vector3(size * 0.09f, 0f, 0f), order + 3);
        SceneArt.Ball(bow, "Knot", new Vector2(size * 0.1f, size * 0.1f), SceneArt.Hex("#fff3b0"), RimDark, new Vector3(0f, 0f, -0.1f), order + 4);
        SceneArt.Label(parent, "Tag", "STORE", size * 0.1f, Color.White, new Vector3(0f, -size * 0.33f, -0.3f), order + 4).OutlineWidth = size * 0.015f;
    }

    // A gold cup on a stand with handles and a star.
    private static void Trophy(SceneObject parent, float size, int order)
    {
        // The left arc runs from 90 to 270 degrees and the right one from -90 to 90, so each bows
        // outward. Their ends lie at 0.24 from the middle, inside the cup's half width of 0.28,
        // and the lower order hides them behind it.
        SceneArt.Stroke(parent, "HandleL", SceneArt.Arc(new Vector2(-size * 0.24f, size * 0.14f), new Vector2(size * 0.13f, size * 0.14f), 90f, 270f, 12), size * 0.06f, RimDark, order);
        SceneArt.Stroke(parent, "HandleR", SceneArt.Arc(new Vector2(size * 0.24f, size * 0.14f), new Vector2(size * 0.13f, size * 0.14f), -90f, 90f, 12), size * 0.06f, RimDark, order);
        SceneArt.Ball(parent, "Cup", new Vector2(size * 0.56f, size * 0.6f), RimLight, RimDark, new Vector3(0f, size * 0.1f, -0.1f), order + 1);
        SceneArt.Rounded(parent, "Brim", new Vector2(size * 0.6f, size * 0.1f), size * 0.05f, SceneArt.Hex("#fff3b0"), RimLight, new Vector3(0f, size * 0.34f, -0.2f), order + 2);
        // The stem spans -0.34 to -0.14 of the size, so its ends overlap the cup, which reaches
        // down to -0.2, and the base, which starts at -0.32. Both have higher orders and hide the
        // stem's ends.
        SceneArt.Rounded(parent, "Stem", new Vector2(size * 0.12f, size * 0.2f), size * 0.03f, RimLight, RimDark, new Vector3(0f, -size * 0.24f, -0.05f), order);
        SceneArt.Rounded(parent, "Base", new Vector2(size * 0.46f, size * 0.12f), size * 0.04f, SceneArt.Hex("#6b3a00"), SceneArt.Hex("#2a1500"), new Vector3(0f, -size * 0.38f, -0.2f), order + 2);
        SceneArt.Glyph(parent, "Star", "★", size * 0.26f, Color.White, new Vector3(0f, size * 0.1f, -0.3f), order + 3);
        SceneArt.Shine(parent, new Vector2(size * 0.1f, size * 0.28f), new Vector3(-size * 0.14f, size * 0.12f, -0.4f), order + 4, 0.45f, 0f);
    }
}
