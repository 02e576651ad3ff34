/*
 * Draws the hi-lo bonus's sprites as trees of shapes and glyphs and has the engine's atlas bake
 * each tree under a name. Ensure is the way in: HiLoBonus.OnCreated calls it before setting up its
 * buttons, and it passes one drawing method per sprite to Bake, which builds the tree, draws into
 * it and hands it to the atlas. The drawing methods keep no state. They place parts around a
 * centre at zero with y pointing up, and their last whole number is the draw order, where a higher
 * part covers a lower one.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.HiLo;

/// <summary>
/// The hi-lo bonus's sprites, drawn in code and baked once into the atlas group <see cref="GROUP"/>:
/// the 52 card faces by their face names, "Card_cover", the high and low buttons in their enabled
/// and disabled forms, and the bonus's icon for the selection screen.
/// </summary>
public static class HiLoArt
{
    public const string GROUP = "HiLoBonus";
    public const string ICON = "fv_bonus_hilo_icon";

    /// <summary>
    /// Bake uses this both as the drawn area and as the pixel size, so one unit becomes one pixel.
    /// HiLoBonusTemplates sizes the card sprite, its collider and the table slots from it. The
    /// offsets in DrawFace and the lattice in Cover are fixed numbers that suit 200 by 280, so they
    /// need adjusting along with it.
    /// </summary>
    public static readonly Vector2 CardSize = new(200f, 280f);
    /// <summary>
    /// Also the size of the button's sprite and collider in HiLoBonusTemplates, so the tap area
    /// matches the picture.
    /// </summary>
    public static readonly Vector2 ButtonSize = new(260f, 110f);
    public static readonly Vector2 IconSize = new(256f, 256f);

    private static readonly Color Red = SceneArt.Hex("#d7263d");
    private static readonly Color Black = SceneArt.Hex("#1b1b29");

    /// <summary>
    /// Bakes the whole set on the first call for an engine's atlas and returns at once on later
    /// ones, so each new bonus can call it.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The cover stands for the whole set: once the atlas holds it, none of the other names is
        // checked.
        if (engine.Atlas.Contains(HiLoCard.CARD_COVER))
        {
            return;
        }

        var holder = new SceneObject("HiLoArtBakes");
        holder.Add<BakeSources>();
        Bake(engine, holder, HiLoCard.CARD_COVER, CardSize, Cover);
        // Walks the enums themselves, so the faces baked are exactly the suit and rank pairs that
        // HiLoCard defines, under the names FaceName gives them.
        foreach (var suit in Enum.GetValues<HiLoCard.eType>())
        {
            foreach (var rank in Enum.GetValues<HiLoCard.eNumber>())
            {
                Bake(engine, holder, HiLoCard.FaceName(suit, rank), CardSize, root => DrawFace(root, suit, rank));
            }
        }

        // The four button sprites share one layout. The flag points the arrow up for high and down
        // for low, and the disabled forms differ from the enabled ones only in using the same two
        // greys.
        Bake(engine, holder, HiLoBonus.HIGH_BUTTON_ENABLED_NAME, ButtonSize, root => Button(root, "HIGH", true, SceneArt.Hex("#22c55e"), SceneArt.Hex("#166534")));
        Bake(engine, holder, HiLoBonus.HIGH_BUTTON_DISABLED_NAME, ButtonSize, root => Button(root, "HIGH", true, SceneArt.Hex("#9ca3af"), SceneArt.Hex("#4b5563")));
        Bake(engine, holder, HiLoBonus.LOW_BUTTON_ENABLED_NAME, ButtonSize, root => Button(root, "LOW", false, SceneArt.Hex("#ef4444"), SceneArt.Hex("#991b1b")));
        Bake(engine, holder, HiLoBonus.LOW_BUTTON_DISABLED_NAME, ButtonSize, root => Button(root, "LOW", false, SceneArt.Hex("#9ca3af"), SceneArt.Hex("#4b5563")));
        Bake(engine, holder, ICON, IconSize, Icon);
    }

    /// <summary>The rank as printed in a corner.</summary>
    public static string RankText(HiLoCard.eNumber rank) => rank switch
    {
        HiLoCard.eNumber.ACE => "A",
        HiLoCard.eNumber.JACK => "J",
        HiLoCard.eNumber.QUEEN => "Q",
        HiLoCard.eNumber.KING => "K",
        _ => ((int)rank).ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>A suit mark of <paramref name="size"/> drawn from shapes (the font has no suit glyphs).</summary>
    public static void Suit(SceneObject parent, HiLoCard.eType suit, float size, Vector3 at, int order)
    {
        var colour = suit is HiLoCard.eType.HEARTS or HiLoCard.eType.DIAMONDS ? Red : Black;
        // The shapes are laid out for a mark of size 100 and scaled from there: size 30 gives 0.3,
        // so a club's 44-unit circle becomes 13.2 wide. All parts of a mark share one colour and
        // order, so their overlaps don't show.
        var s = size / 100f;
        switch (suit)
        {
            case HiLoCard.eType.DIAMONDS:
                var gem = SceneArt.Shape(parent, "Diamond", ShapeKind.RoundedRectangle, new Vector2(62f, 62f) * s, colour, at, order);
                gem.CornerRadius = 6f * s;
                gem.Object.LocalScale = new Vector3(0.8f, 1.25f, 1f);
                gem.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
                break;
            case HiLoCard.eType.HEARTS:
                Heart(parent, colour, s, at, order, flip: false);
                break;
            case HiLoCard.eType.SPADES:
                // A spade is an upside-down heart on a stem. Raising it by 8 puts its tip about 52
                // above the centre, which balances the foot reaching 55 below.
                Heart(parent, colour, s, at + new Vector3(0f, 8f * s, 0f), order, flip: true);
                Stem(parent, colour, s, at, order);
                break;
            // Takes clubs, and would draw any suit not named above as a club too.
            default:
                SceneArt.Shape(parent, "ClubTop", ShapeKind.Ellipse, new Vector2(44f, 44f) * s, colour, at + new Vector3(0f, 22f * s, 0f), order);
                SceneArt.Shape(parent, "ClubLeft", ShapeKind.Ellipse, new Vector2(44f, 44f) * s, colour, at + new Vector3(-24f * s, -8f * s, 0f), order);
                SceneArt.Shape(parent, "ClubRight", ShapeKind.Ellipse, new Vector2(44f, 44f) * s, colour, at + new Vector3(24f * s, -8f * s, 0f), order);
                Stem(parent, colour, s, at, order);
                break;
        }
    }

    private static void Heart(SceneObject parent, Color colour, float s, Vector3 at, int order, bool flip)
    {
        // Only the y offsets change sign. Circles and a square standing on its corner look the
        // same upside down, so no part needs turning.
        var up = flip ? -1f : 1f;
        SceneArt.Shape(parent, "LobeLeft", ShapeKind.Ellipse, new Vector2(48f, 48f) * s, colour, at + new Vector3(-19f * s, 12f * s * up, 0f), order);
        SceneArt.Shape(parent, "LobeRight", ShapeKind.Ellipse, new Vector2(48f, 48f) * s, colour, at + new Vector3(19f * s, 12f * s * up, 0f), order);
        // Turned 45 degrees, the 50-unit square reaches about 35 from its centre: one corner makes
        // the heart's point, the opposite one fills the gap between the lobes.
        var point = SceneArt.Shape(parent, "Point", ShapeKind.RoundedRectangle, new Vector2(50f, 50f) * s, colour, at + new Vector3(0f, -10f * s * up, 0f), order);
        point.CornerRadius = 4f * s;
        point.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
    }

    private static void Stem(SceneObject parent, Color colour, float s, Vector3 at, int order)
    {
        // Runs from 8 to 52 below the centre, so its top is tucked into the leaves and its end
        // overlaps the foot, which spans 45 to 55.
        var stem = SceneArt.Shape(parent, "Stem", ShapeKind.RoundedRectangle, new Vector2(12f, 44f) * s, colour, at + new Vector3(0f, -30f * s, 0f), order);
        stem.CornerRadius = 3f * s;
        var foot = SceneArt.Shape(parent, "Foot", ShapeKind.RoundedRectangle, new Vector2(40f, 10f) * s, colour, at + new Vector3(0f, -50f * s, 0f), order);
        foot.CornerRadius = 4f * s;
    }

    /// <summary>
    /// The name goes to both the tree and the atlas entry, so it must be the one that sprites ask
    /// for.
    /// </summary>
    private static void Bake(Engine engine, SceneObject holder, string name, Vector2 size, Action<SceneObject> draw)
    {
        var tree = new SceneObject(name, holder);
        // Set before drawing, so the source shapes never appear in the scene as objects of their
        // own.
        tree.SetActive(false);
        draw(tree);
        // The area is centred on the tree's origin: a card gives x -100, y -140, 200 wide and 280
        // high, at 200 by 280 pixels.
        engine.Atlas.Bake(name, GROUP, tree, new RectangleF(-size.X / 2f, -size.Y / 2f, size.X, size.Y), (int)size.X, (int)size.Y);
    }

    /// <summary>
    /// The base of both the cover and the faces. It takes orders 0 and 1, so callers draw from 2
    /// upwards. The paper is 6 smaller than the edge and its radius 3 less, which leaves an even
    /// 3-unit border round the corners too.
    /// </summary>
    private static void Paper(SceneObject root)
    {
        SceneArt.Rounded(root, "Edge", CardSize, 18f, SceneArt.Hex("#d6d3d1"), SceneArt.Hex("#a8a29e"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Paper", CardSize - new Vector2(6f, 6f), 15f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#f1ede4"), Vector3.Zero, 1);
    }

    private static void Cover(SceneObject root)
    {
        Paper(root);
        SceneArt.Rounded(root, "Back", CardSize - new Vector2(26f, 26f), 10f, SceneArt.Hex("#1e3a8a"), SceneArt.Hex("#172554"), Vector3.Zero, 2);
        SceneArt.Outline(root, "Frame", ShapeKind.RoundedRectangle, CardSize - new Vector2(40f, 40f), 3f, SceneArt.Hex("#fbbf24"), Vector3.Zero, 3, 8f);
        // Nine rows of five lozenges, centred at up to 60 across and 112 up or down. Each reaches
        // about 11 further, so the outermost stay on the blue back, which ends at 87 and 127. The
        // seal covers the middle ones.
        for (var row = -4; row <= 4; row++)
        {
            for (var col = -2; col <= 2; col++)
            {
                var dot = SceneArt.Shape(root, "Lattice", ShapeKind.RoundedRectangle, new Vector2(16f, 16f), SceneArt.Hex("#3b82f6").WithAlpha(0.7f), new Vector3(col * 30f, row * 28f, 0f), 4);
                dot.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
            }
        }

        SceneArt.Ball(root, "Seal", new Vector2(86f, 86f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#b45309"), Vector3.Zero, 5);
        SceneArt.Glyph(root, "Mark", "F", 52f, SceneArt.Hex("#7c2d12"), new Vector3(0f, 2f, 0f), 6);
    }

    /// <summary>Draws a card face of <see cref="CardSize"/> under <paramref name="root"/> (paper, corner marks, pips or court), for a bake.</summary>
    public static void DrawFace(SceneObject root, HiLoCard.eType suit, HiLoCard.eNumber rank)
    {
        Paper(root);
        // The same colour rule as in Suit, which picks its own colour; change both together or
        // rank and suit will differ.
        var colour = suit is HiLoCard.eType.HEARTS or HiLoCard.eType.DIAMONDS ? Red : Black;
        var text = RankText(rank);
        SceneArt.Glyph(root, "RankTop", text, 46f, colour, new Vector3(-66f, 108f, 0f), 3);
        Suit(root, suit, 30f, new Vector3(-66f, 70f, 0f), 3);
        var bottom = SceneArt.Glyph(root, "RankBottom", text, 46f, colour, new Vector3(66f, -108f, 0f), 3);
        bottom.Object.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        Suit(root, suit, 30f, new Vector3(66f, -70f, 0f), 3);
        if (rank is HiLoCard.eNumber.JACK or HiLoCard.eNumber.QUEEN or HiLoCard.eNumber.KING)
        {
            // Order 2 keeps the panel under the corner marks at 3. They overlap it, as the panel
            // ends 60 from the centre and the marks are centred at 66.
            SceneArt.Rounded(root, "Court", new Vector2(120f, 170f), 10f, SceneArt.Hex("#fef3c7"), SceneArt.Hex("#fcd34d"), Vector3.Zero, 2);
            SceneArt.Outline(root, "CourtFrame", ShapeKind.RoundedRectangle, new Vector2(120f, 170f), 3f, colour, Vector3.Zero, 3, 10f);
            SceneArt.Glyph(root, "CourtMark", text, 96f, colour, new Vector3(0f, 14f, 0f), 4);
            Suit(root, suit, 46f, new Vector3(0f, -52f, 0f), 4);
        }
        else
        {
            // Number cards carry one large mark whatever their rank, so only the corners tell a
            // seven from an eight; the ace's mark is larger.
            Suit(root, suit, rank == HiLoCard.eNumber.ACE ? 120f : 90f, new Vector3(0f, 0f, 0f), 3);
        }
    }

    private static void Button(SceneObject root, string text, bool up, Color light, Color dark)
    {
        SceneArt.Rounded(root, "Rim", ButtonSize, 40f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Face", ButtonSize - new Vector2(12f, 12f), 34f, SceneArt.Lighter(light, 0.2f), dark, Vector3.Zero, 1);
        SceneArt.Shine(root, new Vector2(180f, 26f), new Vector3(0f, 26f, 0f), 2, 0.35f, 0f);
        SceneArt.Glyph(root, "Text", text, 48f, Color.White, new Vector3(18f, 0f, 0f), 3);
        // The arrow is a square on its corner with half of it hidden. For high it spans about -28
        // to 20, and the cut painted over it in the face's dark colour covers -36 to -8, leaving a
        // triangle that points up. Low mirrors the y values.
        var arrow = SceneArt.Shape(root, "Arrow", ShapeKind.RoundedRectangle, new Vector2(34f, 34f), Color.White, new Vector3(-74f, up ? -4f : 4f, 0f), 3);
        arrow.CornerRadius = 3f;
        arrow.Object.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        SceneArt.Shape(root, "ArrowCut", ShapeKind.Rectangle, new Vector2(56f, 28f), dark, new Vector3(-74f, up ? -22f : 22f, 0f), 4);
    }

    private static void Icon(SceneObject root)
    {
        SceneArt.Ball(root, "Chip", IconSize - new Vector2(8f, 8f), SceneArt.Hex("#1d4ed8"), SceneArt.Hex("#0b1f5c"), Vector3.Zero, 0);
        SceneArt.Outline(root, "Rim", ShapeKind.Ellipse, IconSize - new Vector2(24f, 24f), 8f, SceneArt.Hex("#fbbf24"), Vector3.Zero, 1);
        // Two blank cards tilted opposite ways make a fan; the higher order puts the right one in
        // front, under the ace.
        var back = SceneArt.Rounded(root, "CardBack", new Vector2(90f, 126f), 10f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e7e5e4"), new Vector3(-30f, 6f, 0f), 2);
        back.Object.LocalEulerAngles = new Vector3(0f, 0f, 12f);
        var front = SceneArt.Rounded(root, "CardFront", new Vector2(90f, 126f), 10f, SceneArt.Hex("#ffffff"), SceneArt.Hex("#e7e5e4"), new Vector3(30f, 6f, 0f), 3);
        front.Object.LocalEulerAngles = new Vector3(0f, 0f, -12f);
        SceneArt.Glyph(root, "Ace", "A", 56f, Red, new Vector3(30f, 10f, 0f), 4);
        SceneArt.Glyph(root, "Title", "HI-LO", 40f, SceneArt.Hex("#fde68a"), new Vector3(0f, -80f, 0f), 5);
    }
}
