/*
 * Draws the lobby's pictures from simple shapes and stores them in the engine's atlas under the
 * names declared here. Bake is the entry point: it returns early when the pictures exist,
 * otherwise it calls Put for each one, and Put has a draw method fill an inactive root before
 * handing it to the atlas. The draw methods share one convention: the origin is the picture's
 * centre, one unit is one pixel, and a higher order lies in front. Sizes written inside them must
 * therefore agree with the size given to Put.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Bonuses.HiLo;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Skins.Yaltor.VideoPoker;

/// <summary>
/// The video-poker lobby's pictures, baked once into named sprites of the group <see cref="GROUP"/>:
/// the hall (a lacquer-red wall framed by bamboo, lanterns and gold medals), the two poker tables
/// with their fans of cards, the bars and the collect plate.
/// </summary>
public static class VideoPokerLobbyArt
{
    /// <summary>
    /// The sprite names below all begin with this group name, and Put passes it with each bake.
    /// </summary>
    public const string GROUP = "videopokerlobby";
    public const string BACKDROP = "videopokerlobby_backdrop";
    public const string JACKS_TABLE = "videopokerlobby_jacksorbetter";
    public const string DEUCES_TABLE = "videopokerlobby_duceswild";
    public const string TOP_BAR = "videopokerlobby_topbar";
    public const string BOTTOM_BAR = "videopokerlobby_bottombar";
    public const string BALANCE_PLATE = "videopokerlobby_balance";
    public const string LEVEL_STAR = "videopokerlobby_levelstar";
    public const string COLLECT_READY = "videopokerlobby_collect";
    public const string COLLECT_WAITING = "videopokerlobby_collected";

    /// <summary>
    /// Used both as the bake size and as the base for the table's nested layers, so changing it
    /// alters the rim, wood, felt and title band, but not the cards or the PLAY pill, which have
    /// fixed places.
    /// </summary>
    public static readonly Vector2 TableSize = new(640f, 560f);

    private static readonly Color Gold = SceneArt.Hex("#facc15");
    private static readonly Color DeepGold = SceneArt.Hex("#92400e");

    /// <summary>Bakes every picture the first time; later calls find them baked.</summary>
    public static void Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The backdrop stands for the whole set: once it is in the atlas, none of the others is
        // looked for, so a new picture belongs in this same run.
        if (engine.Atlas.Contains(BACKDROP))
        {
            return;
        }

        var holder = new SceneObject("VideoPokerLobbyBakes");
        holder.Add<BakeSources>();
        Put(engine, holder, BACKDROP, new Vector2(1920f, 1080f), Backdrop);
        // The fan is drawn left to right in array order, so the ten lies rightmost and on top.
        Put(engine, holder, JACKS_TABLE, TableSize, root => Table(root, "JACKS OR BETTER", SceneArt.Hex("#15803d"), [(HiLoCard.eType.SPADES, HiLoCard.eNumber.JACK), (HiLoCard.eType.HEARTS, HiLoCard.eNumber.QUEEN), (HiLoCard.eType.CLUBS, HiLoCard.eNumber.KING), (HiLoCard.eType.DIAMONDS, HiLoCard.eNumber.ACE), (HiLoCard.eType.HEARTS, HiLoCard.eNumber.TEN)]));
        Put(engine, holder, DEUCES_TABLE, TableSize, root => Table(root, "DEUCES WILD", SceneArt.Hex("#0e7490"), [(HiLoCard.eType.HEARTS, HiLoCard.eNumber.TWO), (HiLoCard.eType.SPADES, HiLoCard.eNumber.TWO), (HiLoCard.eType.DIAMONDS, HiLoCard.eNumber.TWO), (HiLoCard.eType.CLUBS, HiLoCard.eNumber.TWO), (HiLoCard.eType.SPADES, HiLoCard.eNumber.ACE)]));
        // The size is given twice, once for the baked area and once for the drawing; the two must
        // match for the gold edges to fall on the picture's border.
        Put(engine, holder, TOP_BAR, new Vector2(1920f, 140f), root => Bar(root, new Vector2(1920f, 140f)));
        Put(engine, holder, BOTTOM_BAR, new Vector2(1920f, 170f), root => Bar(root, new Vector2(1920f, 170f)));
        Put(engine, holder, BALANCE_PLATE, new Vector2(560f, 96f), BalancePlate);
        Put(engine, holder, LEVEL_STAR, new Vector2(110f, 110f), LevelStar);
        // Both collect states use one drawing with different colours, amber here and grey below,
        // so swapping the sprites does not shift the layout.
        Put(engine, holder, COLLECT_READY, new Vector2(420f, 130f), root => CollectPlate(root, SceneArt.Hex("#f59e0b"), SceneArt.Hex("#b45309")));
        Put(engine, holder, COLLECT_WAITING, new Vector2(420f, 130f), root => CollectPlate(root, SceneArt.Hex("#78716c"), SceneArt.Hex("#292524")));
    }

    /// <summary>
    /// Draws one picture under its own root and bakes a rectangle centred on the origin. For the
    /// 640 by 560 table that is from (-320, -280), at 640 by 560 pixels; whatever reaches past it
    /// is cut off.
    /// </summary>
    private static void Put(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw)
    {
        var root = new SceneObject(name, holder);
        // Switched off before drawing, so the source shapes do not appear in the scene themselves.
        // Draw methods that search their own children must therefore include inactive ones.
        root.SetActive(false);
        draw(root);
        engine.Atlas.Bake(name, GROUP, root, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    private static void Backdrop(SceneObject root)
    {
        SceneArt.Shape(root, "Wall", ShapeKind.Rectangle, new Vector2(1920f, 1080f), SceneArt.Hex("#7f1d1d"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#2a0a06");
        SceneArt.Feathered(root, "Spot", ShapeKind.Ellipse, new Vector2(1500f, 800f), SceneArt.Hex("#fb923c").WithAlpha(0.28f), new Vector3(0f, 60f, 0f), 1, 360f);
        // Thirteen pairs of crossing lines start along the bottom from x -900 to 900. One set
        // leans 300 to the right and reaches 1200 at the top, the other leans left and reaches
        // -1200, so together they cover both upper corners.
        for (var i = -6; i <= 6; i++)
        {
            // Lattice of the wall panels.
            SceneArt.Line(root, "Lattice" + i, new Vector2(i * 150f, -540f), new Vector2((i * 150f) + 300f, 540f), 3f, SceneArt.Hex("#fcd34d").WithAlpha(0.07f), 2);
            SceneArt.Line(root, "LatticeBack" + i, new Vector2(i * 150f, -540f), new Vector2((i * 150f) - 300f, 540f), 3f, SceneArt.Hex("#fcd34d").WithAlpha(0.07f), 2);
        }

        // Spans y -540 to -280, the bottom 260 of the picture, and covers the lattice there
        // because its order is higher.
        SceneArt.Rounded(root, "Floor", new Vector2(1920f, 260f), 0f, SceneArt.Hex("#451a03"), SceneArt.Hex("#1c0a02"), new Vector3(0f, -410f, 0f), 3);
        foreach (var side in new[] { -1f, 1f })
        {
            for (var s = 0; s < 3; s++)
            {
                // The stalks step inwards and get thinner: x 900, 854 and 808 with widths 30, 26
                // and 22. Their order ranges overlap, but 46 between centres is more than the
                // nodes need, so they do not touch.
                Bamboo(root, new Vector3(side * (900f - (s * 46f)), 0f, 0f), 30f - (s * 4f), 10 + s);
            }

            Leaves(root, new Vector3(side * 820f, 380f, 0f), side, 20);
            Lantern(root, new Vector3(side * 640f, 330f, 0f), 30);
            Medal(root, new Vector3(side * 700f, -190f, 0f), 36);
        }
    }

    private static void Bamboo(SceneObject root, Vector3 at, float width, int order)
    {
        var stalk = new SceneObject("Bamboo", root) { LocalPosition = at };
        // At 1100 the stalk is taller than the 1080 picture, so its ends run 10 past the top and
        // bottom edges.
        SceneArt.Rounded(stalk, "Stalk", new Vector2(width, 1100f), width / 2f, SceneArt.Hex("#84cc16"), SceneArt.Hex("#365314"), Vector3.Zero, order);
        SceneArt.Shape(stalk, "Light", ShapeKind.Rectangle, new Vector2(width * 0.25f, 1100f), SceneArt.Hex("#ecfccb").WithAlpha(0.35f), new Vector3(-width * 0.22f, 0f, 0f), order + 1);
        // Nine nodes 125 apart, from y -500 to 500, each standing out 4 on both sides of the
        // stalk.
        for (var k = -4; k <= 4; k++)
        {
            SceneArt.Rounded(stalk, "Node" + k, new Vector2(width + 8f, 12f), 6f, SceneArt.Hex("#4d7c0f"), SceneArt.Hex("#1a2e05"), new Vector3(0f, k * 125f, 0f), order + 2);
        }
    }

    private static void Leaves(SceneObject root, Vector3 at, float side, int order)
    {
        for (var i = 0; i < 5; i++)
        {
            // Each leaf moves 34 towards the centre and 22 down, and turns 14 further. On the
            // right the angles are 20, 6, -8, -22 and -36; the sign of side mirrors them on the
            // left.
            var leaf = new SceneObject("Leaf" + i, root) { LocalPosition = at + new Vector3(side * -i * 34f, -i * 22f, 0f), LocalEulerAngles = new Vector3(0f, 0f, (side * 20f) + (i * side * -14f)) };
            SceneArt.Shape(leaf, "Blade", ShapeKind.Ellipse, new Vector2(220f, 46f), SceneArt.Hex("#65a30d"), Vector3.Zero, order).GradientBottom = SceneArt.Hex("#14532d");
        }
    }

    private static void Lantern(SceneObject root, Vector3 at, int order)
    {
        // The cord runs up to y 540, the backdrop's top edge, so this drawing fits only a picture
        // of that height. Its lower end is hidden behind the gold cap, which has a higher order.
        SceneArt.Line(root, "LanternCord", new Vector2(at.X, at.Y + 60f), new Vector2(at.X, 540f), 4f, SceneArt.Hex("#451a03"), order);
        SceneArt.Feathered(root, "LanternGlow", ShapeKind.Ellipse, new Vector2(260f, 260f), SceneArt.Hex("#fdba74").WithAlpha(0.4f), at, order, 90f);
        SceneArt.Ball(root, "Lantern", new Vector2(130f, 110f), SceneArt.Hex("#f87171"), SceneArt.Hex("#991b1b"), at, order + 1);
        SceneArt.Rounded(root, "LanternTop", new Vector2(70f, 18f), 6f, Gold, DeepGold, at + new Vector3(0f, 60f, 0f), order + 2);
        SceneArt.Rounded(root, "LanternBottom", new Vector2(70f, 18f), 6f, Gold, DeepGold, at + new Vector3(0f, -60f, 0f), order + 2);
        SceneArt.Line(root, "LanternTassel", new Vector2(at.X, at.Y - 68f), new Vector2(at.X, at.Y - 120f), 6f, Gold, order + 2);
    }

    private static void Medal(SceneObject root, Vector3 at, int order)
    {
        foreach (var (side, colour) in new[] { (-1f, "#dc2626"), (1f, "#1d4ed8") })
        {
            // The two ribbons are mirrored by side and tilted 14 each way, so their lower ends
            // spread apart; the medal is drawn over their upper ends.
            var ribbon = new SceneObject("Ribbon", root) { LocalPosition = at + new Vector3(side * 26f, -70f, 0f), LocalEulerAngles = new Vector3(0f, 0f, side * 14f) };
            SceneArt.Rounded(ribbon, "Band", new Vector2(50f, 130f), 6f, SceneArt.Hex(colour), SceneArt.Darker(SceneArt.Hex(colour), 0.45f), Vector3.Zero, order);
        }
        SceneArt.Feathered(root, "MedalGlow", ShapeKind.Ellipse, new Vector2(240f, 240f), Gold.WithAlpha(0.35f), at, order, 70f);
        SceneArt.Ball(root, "Medal", new Vector2(150f, 150f), SceneArt.Hex("#fef08a"), DeepGold, at, order + 1);
        SceneArt.Ball(root, "MedalFace", new Vector2(110f, 110f), Gold, SceneArt.Hex("#b45309"), at, order + 2);
        SceneArt.Label(root, "MedalStar", "\u2605", 70f, SceneArt.Hex("#fff7d6"), at + new Vector3(0f, -4f, 0f), order + 3);
    }

    private static void Table(SceneObject root, string title, Color felt, (HiLoCard.eType Suit, HiLoCard.eNumber Rank)[] fan)
    {
        var size = TableSize;
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, size - new Vector2(20f, 20f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -14f, 0f), 0, 24f).CornerRadius = 60f;
        // Rim, wood and felt are stacked plates of 620, 596 and 556 width, which leaves a gold
        // edge of 12 and a wooden one of 20 visible all round.
        SceneArt.Rounded(root, "Rim", size - new Vector2(20f, 20f), 60f, SceneArt.Hex("#fde68a"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Wood", size - new Vector2(44f, 44f), 50f, SceneArt.Hex("#7c2d12"), SceneArt.Hex("#2a0c04"), Vector3.Zero, 2);
        SceneArt.Rounded(root, "Felt", size - new Vector2(84f, 84f), 40f, SceneArt.Lighter(felt, 0.12f), SceneArt.Darker(felt, 0.55f), Vector3.Zero, 3);
        SceneArt.Feathered(root, "Lamp", ShapeKind.Ellipse, new Vector2(440f, 280f), SceneArt.Hex("#fef9c3").WithAlpha(0.25f), new Vector3(0f, 60f, 0f), 4, 100f);
        for (var i = 0; i < fan.Length; i++)
        {
            // The centre index, 2 for five cards; an even count also stays centred, as four cards
            // give 1.5.
            var middle = (fan.Length - 1) / 2f;
            // Distance from the middle sets place and tilt: the first of five cards lies at x
            // -148, y 46, turned 24; the middle one at x 0, y 70, upright; the last at x 148, y
            // 46, turned -24.
            var card = new SceneObject("Card" + i, root)
            {
                LocalPosition = new Vector3((i - middle) * 74f, 70f - (MathF.Abs(i - middle) * 12f), 0f),
                LocalEulerAngles = new Vector3(0f, 0f, (i - middle) * -12f),
                LocalScale = new Vector3(0.8f, 0.8f, 1f),
            };
            HiLoArt.DrawFace(card, fan[i].Suit, fan[i].Rank);
            // Includes inactive parts because Put has switched the root off; without the flag the
            // parts could be missed and keep their low orders.
            foreach (var part in card.GetAllInChildren<Renderable>(includeInactive: true))
            {
                // Lifts each card into its own band of 20: the first from 10, the fifth from 90. A
                // face must use fewer than 20 orders, or its parts mix with the next card's. The
                // shift is added once per renderable, so it suits one renderable per object.
                part.Object.SortingOrder += 10 + (i * 20);
            }
        }

        var plate = new SceneObject("TitlePlate", root) { LocalPosition = new Vector3(0f, -170f, 0f) };
        // Orders from 200 keep the title above the highest card band.
        SceneArt.Rounded(plate, "Band", new Vector2(size.X - 110f, 96f), 26f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#450a0a"), Vector3.Zero, 200);
        SceneArt.Outline(plate, "BandRim", ShapeKind.RoundedRectangle, new Vector2(size.X - 110f, 96f), 5f, Gold, Vector3.Zero, 201, 26f);
        var label = SceneArt.Label(plate, "Title", title, 52f, SceneArt.Hex("#fff7ed"), Vector3.Zero, 202);
        label.OutlineWidth = 3f;
        label.OutlineColor = SceneArt.Hex("#450a0a");
        // The pill spans y -213 to -263 and overlaps the title band, which ends at -218, by 5; its
        // order of 210 puts it in front. It is part of the baked picture, not a button.
        var play = new SceneObject("Play", root) { LocalPosition = new Vector3(0f, -238f, 0f) };
        SceneArt.Rounded(play, "PlayPill", new Vector2(200f, 50f), 25f, SceneArt.Hex("#4ade80"), SceneArt.Hex("#166534"), Vector3.Zero, 210);
        SceneArt.Label(play, "PlayText", "PLAY", 34f, Color.White, Vector3.Zero, 211);
    }

    private static void Bar(SceneObject root, Vector2 size)
    {
        SceneArt.Shape(root, "Body", ShapeKind.Rectangle, size, SceneArt.Hex("#3b0d05"), Vector3.Zero, 0).GradientBottom = SceneArt.Hex("#150402");
        // The centre lies 4 inside the border, half the stripe's height, so the stripe ends
        // exactly on the picture's edge.
        SceneArt.Shape(root, "EdgeTop", ShapeKind.Rectangle, new Vector2(size.X, 8f), Gold, new Vector3(0f, (size.Y / 2f) - 4f, 0f), 1).GradientBottom = DeepGold;
        SceneArt.Shape(root, "EdgeBottom", ShapeKind.Rectangle, new Vector2(size.X, 8f), Gold, new Vector3(0f, -(size.Y / 2f) + 4f, 0f), 1).GradientBottom = DeepGold;
        // Nineteen studs 100 apart reach from x -900 to 900. The spacing is fixed for a 1920 wide
        // bar and does not follow size.X.
        for (var i = -9; i <= 9; i++)
        {
            SceneArt.Rounded(root, "Stud" + i, new Vector2(14f, 14f), 7f, SceneArt.Hex("#fde68a"), DeepGold, new Vector3(i * 100f, (size.Y / 2f) - 20f, 0f), 2);
        }
    }

    private static void BalancePlate(SceneObject root)
    {
        SceneArt.Rounded(root, "Rim", new Vector2(560f, 96f), 48f, SceneArt.Hex("#fde68a"), DeepGold, Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", new Vector2(540f, 76f), 38f, SceneArt.Hex("#1c0a05"), SceneArt.Hex("#3b1408"), Vector3.Zero, 1);
        // x -232 is the centre of the plate's round left end: -280 plus the radius of 48.
        var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(-232f, 0f, 0f) };
        SceneArt.Coin(coin, 72f, 60f, 30f, Gold, DeepGold, 2);
    }

    private static void LevelStar(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(80f, 80f), Gold.WithAlpha(0.5f), Vector3.Zero, 0, 24f);
        SceneArt.Label(root, "Star", "\u2605", 120f, Gold, new Vector3(0f, -6f, 0f), 1).Gradient = new TextGradient(SceneArt.Hex("#fef9c3"), SceneArt.Hex("#fde047"), Gold, DeepGold);
    }

    private static void CollectPlate(SceneObject root, Color light, Color dark)
    {
        // The glow takes the light colour too, so the grey plate gets a grey glow. Radii here and
        // below are half the heights (56, 55, 47), which gives fully round ends.
        SceneArt.Feathered(root, "Glow", ShapeKind.RoundedRectangle, new Vector2(392f, 112f), light.WithAlpha(0.45f), Vector3.Zero, 0, 14f).CornerRadius = 56f;
        SceneArt.Rounded(root, "Rim", new Vector2(400f, 110f), 55f, SceneArt.Hex("#fde68a"), DeepGold, Vector3.Zero, 1);
        SceneArt.Rounded(root, "Face", new Vector2(384f, 94f), 47f, light, dark, Vector3.Zero, 2);
        // The highlight spans y 7 to 37, inside the upper half of the face, which ends at 47.
        SceneArt.Rounded(root, "Shine", new Vector2(340f, 30f), 15f, Color.White.WithAlpha(0.3f), Color.White.WithAlpha(0.05f), new Vector3(0f, 22f, 0f), 3);
    }
}
