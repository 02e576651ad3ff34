/*
 * Draws the treasure hunt's pictures from simple shapes and bakes each into the engine's atlas
 * under a fixed name. Ensure is the way in: TreasureHunt calls it when created, the first call
 * bakes the whole set, and later calls stop at a single lookup. Each private method fills the root
 * it is given with shapes placed about the centre, the last number or so of a call giving the
 * layer. Pictures lists the reveal names in the order in which TreasureHunt.PictureOf numbers
 * them, so reordering it would show the wrong picture for a reveal.
 */
using System.Globalization;
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.TreasureHunts;

/// <summary>
/// The treasure hunt's sprites, drawn in code and baked once into <see cref="GROUP"/>: the six
/// reveal pictures, the picture at rest, the coffin's case and door, and the lever's two positions.
/// </summary>
public static class TreasureHuntArt
{
    /// <summary>
    /// Passed to each bake in Ensure, so that the whole set belongs to one atlas group.
    /// </summary>
    public const string GROUP = "TreasureHunt";
    public const string AGAIN = "treasure_again";
    public const string END = "treasure_end";
    /// <summary>
    /// The picture at rest. It is left out of Pictures, since no reveal leads to it and an extra
    /// entry would shift the indices.
    /// </summary>
    public const string START = "treasure_start";
    public const string COFFIN_CASE = "coffin_case";
    public const string COFFIN_DOOR = "coffin_door";
    public const string LEVER_UP = "lever_up";
    public const string LEVER_DOWN = "lever_down";
    public const string CABINET = "lever_cabinet";

    /// <summary>
    /// Fits the cabinet's window of 186 with 8 to spare on each side.
    /// </summary>
    public static readonly Vector2 PictureSize = new(170f, 170f);
    /// <summary>
    /// Shared by case and door, so the two sprites line up when drawn at the same place.
    /// </summary>
    public static readonly Vector2 CoffinSize = new(250f, 420f);
    public static readonly Vector2 CabinetSize = new(250f, 360f);
    public static readonly Vector2 LeverSize = new(70f, 220f);

    /// <summary>The reveal pictures in the board's order: again, end, 25, 50, 75, 125.</summary>
    public static IReadOnlyList<string> Pictures { get; } = [AGAIN, END, ValuePicture(25), ValuePicture(50), ValuePicture(75), ValuePicture(125)];

    /// <summary>
    /// Builds the name for both the baking and the Pictures list, which keeps the two in step: 25
    /// gives "treasure_25". The invariant culture keeps the name the same whatever the player's
    /// regional settings.
    /// </summary>
    public static string ValuePicture(int value) => "treasure_" + value.ToString(CultureInfo.InvariantCulture);

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // One picture stands for the whole set: AGAIN is the first one baked, and finding it skips
        // all the rest.
        if (engine.Atlas.TryGet(AGAIN, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("TreasureHuntArtBakes");
        PickArt.Bake(engine, holder, GROUP, AGAIN, PictureSize, Again);
        PickArt.Bake(engine, holder, GROUP, END, PictureSize, End);
        PickArt.Bake(engine, holder, GROUP, START, PictureSize, Start);
        (int Value, int Coins, string Gem)[] values = [(25, 1, "#34d399"), (50, 2, "#60a5fa"), (75, 3, "#f472b6"), (125, 4, "#facc15")];
        // The loop variables are new for each round, so each lambda keeps its own coins and gem
        // even if it is run later. The values must match those in Pictures, or a listed name would
        // have no picture.
        foreach (var (value, coins, gem) in values)
        {
            PickArt.Bake(engine, holder, GROUP, ValuePicture(value), PictureSize, root => Treasure(root, coins, SceneArt.Hex(gem)));
        }

        PickArt.Bake(engine, holder, GROUP, COFFIN_CASE, CoffinSize, Case);
        PickArt.Bake(engine, holder, GROUP, COFFIN_DOOR, CoffinSize, Door);
        PickArt.Bake(engine, holder, GROUP, CABINET, CabinetSize, Cabinet);
        PickArt.Bake(engine, holder, GROUP, LEVER_UP, LeverSize, root => Lever(root, up: true));
        PickArt.Bake(engine, holder, GROUP, LEVER_DOWN, LeverSize, root => Lever(root, up: false));
    }

    private static void Start(SceneObject root)
    {
        SceneArt.Ball(root, "Orb", new Vector2(130f, 130f), SceneArt.Hex("#fef3c7"), SceneArt.Hex("#92400e"), Vector3.Zero, 0);
        PickArt.Text(root, "Mark", "?", 88f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#78350f"), new Vector3(0f, -4f, 0f), 1);
    }

    // A heap of gold coins topped by a gem; more coins for the larger values.
    private static void Treasure(SceneObject root, int coins, Color gem)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(170f, 150f), SceneArt.Hex("#fde68a").WithAlpha(0.5f), Vector3.Zero, 0, 40f);
        // Draws two coins more than the count given, so the four values show heaps of 3, 4, 5 and
        // 6.
        for (var i = 0; i < coins + 2; i++)
        {
            // Centres the row on x 0 with steps of 30; dividing by 2f keeps the half step an even
            // number of coins needs. For coins = 1 the three lie at -30, 0 and 30, for coins = 2
            // the four at -45, -15, 15 and 45.
            var x = (i - ((coins + 1) / 2f)) * 30f;
            // Lowers coins by a fifth of their distance from the middle and lifts every second one
            // by 12. For coins = 1 this gives -46, -28 and -46, a small mound.
            var y = -40f + (MathF.Abs(x) * -0.2f) + (i % 2 * 12f);
            var coin = new SceneObject("Coin", root) { LocalPosition = new Vector3(x, y, 0f) };
            SceneArt.Coin(coin, 56f, 44f, 30f, SceneArt.Hex("#fff3b0"), SceneArt.Hex("#b45309"), 1 + i);
        }

        // The gem rises by 6 for each coin, from y 32 to 50, to sit on the larger heap. Layer 20
        // keeps it in front of the coins, whose layers reach 6 at most, and the shine below uses
        // the same rise so that it stays 10 above the gem's centre.
        SceneArt.Ball(root, "Gem", new Vector2(64f, 64f), SceneArt.Lighter(gem, 0.5f), SceneArt.Darker(gem, 0.4f), new Vector3(0f, 26f + (coins * 6f), 0f), 20);
        SceneArt.Shine(root, new Vector2(16f, 26f), new Vector3(-10f, 36f + (coins * 6f), 0f), 21, 0.8f);
    }

    private static void Again(SceneObject root)
    {
        SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(170f, 170f), SceneArt.Hex("#67e8f9").WithAlpha(0.55f), Vector3.Zero, 0, 40f);
        SceneArt.Ball(root, "Scarab", new Vector2(110f, 130f), SceneArt.Hex("#5eead4"), SceneArt.Hex("#0f766e"), new Vector3(0f, 6f, 0f), 1);
        // Runs from -52 to 64, while the body spans -59 to 71, so the line stops 7 short of both
        // ends.
        SceneArt.Line(root, "Split", new Vector2(0f, -52f), new Vector2(0f, 64f), 4f, SceneArt.Hex("#134e4a"), 2);
        PickArt.Text(root, "Caption", "AGAIN", 40f, SceneArt.Hex("#fef9c3"), SceneArt.Hex("#134e4a"), new Vector3(0f, -62f, 0f), 3);
    }

    private static void End(SceneObject root)
    {
        SceneArt.Ball(root, "Skull", new Vector2(110f, 100f), SceneArt.Hex("#f5f5f4"), SceneArt.Hex("#a8a29e"), new Vector3(0f, 16f, 0f), 0);
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(26f, 30f), SceneArt.Hex("#1c1917"), new Vector3(-22f, 20f, 0f), 1);
        SceneArt.Shape(root, "Eye2", ShapeKind.Ellipse, new Vector2(26f, 30f), SceneArt.Hex("#1c1917"), new Vector3(22f, 20f, 0f), 1);
        // Centred on the skull's lower edge at y -34 and one layer above it, so the jaw overlaps
        // the skull and leaves no gap.
        SceneArt.Rounded(root, "Jaw", new Vector2(60f, 30f), 8f, SceneArt.Hex("#e7e5e4"), SceneArt.Hex("#a8a29e"), new Vector3(0f, -34f, 0f), 1);
        PickArt.Text(root, "Caption", "END", 40f, SceneArt.Hex("#fecaca"), SceneArt.Hex("#450a0a"), new Vector3(0f, -64f, 0f), 2);
    }

    // The open coffin: a gilded frame round a dark, painted interior.
    private static void Case(SceneObject root)
    {
        SceneArt.Rounded(root, "Frame", CoffinSize - new Vector2(6f, 6f), 110f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#92400e"), Vector3.Zero, 0);
        // Each inner shape loses about as much corner radius as it is inset: 17 further in per
        // side here for 16 less radius, then 9 for 8 on the band. That keeps the curved borders of
        // even width.
        SceneArt.Rounded(root, "Inside", CoffinSize - new Vector2(40f, 40f), 94f, SceneArt.Hex("#1e1b4b"), SceneArt.Hex("#0c0a09"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Band", ShapeKind.RoundedRectangle, CoffinSize - new Vector2(58f, 58f), 3f, SceneArt.Hex("#fbbf24").WithAlpha(0.4f), Vector3.Zero, 2, 86f);
    }

    // The painted lid: a pharaoh's face, its striped headdress and crossed arms in gold and lapis.
    private static void Door(SceneObject root)
    {
        SceneArt.Rounded(root, "Lid", CoffinSize - new Vector2(10f, 10f), 108f, SceneArt.Hex("#fcd34d"), SceneArt.Hex("#b45309"), Vector3.Zero, 0);
        // Six stripes step down by 26 from y 150 to 20 and narrow by 8 each, from 170 to 130. The
        // face, 96 wide and one layer up, covers the middle of the upper ones, leaving their ends
        // as the headdress at its sides.
        for (var i = 0; i < 6; i++)
        {
            SceneArt.Rounded(root, "Stripe", new Vector2(170f - (i * 8f), 14f), 6f, SceneArt.Hex("#2563eb"), SceneArt.Hex("#1e3a8a"), new Vector3(0f, 150f - (i * 26f), 0f), 1);
        }

        SceneArt.Ball(root, "Face", new Vector2(96f, 110f), SceneArt.Hex("#fde68a"), SceneArt.Hex("#d97706"), new Vector3(0f, 96f, 0f), 2);
        SceneArt.Shape(root, "Eye", ShapeKind.Ellipse, new Vector2(22f, 10f), SceneArt.Hex("#1e3a8a"), new Vector3(-20f, 104f, 0f), 3);
        SceneArt.Shape(root, "Eye2", ShapeKind.Ellipse, new Vector2(22f, 10f), SceneArt.Hex("#1e3a8a"), new Vector3(20f, 104f, 0f), 3);
        SceneArt.Rounded(root, "Beard", new Vector2(20f, 40f), 8f, SceneArt.Hex("#1d4ed8"), SceneArt.Hex("#1e3a8a"), new Vector3(0f, 34f, 0f), 3);
        // The two arms mirror each other and cross at x 0, just below the chest's middle; the
        // scarab is set lower, so it does not hide the crossing.
        SceneArt.Line(root, "Arm", new Vector2(-70f, -20f), new Vector2(60f, -70f), 18f, SceneArt.Hex("#b45309"), 4);
        SceneArt.Line(root, "Arm2", new Vector2(70f, -20f), new Vector2(-60f, -70f), 18f, SceneArt.Hex("#b45309"), 4);
        SceneArt.Ball(root, "Scarab", new Vector2(60f, 50f), SceneArt.Hex("#5eead4"), SceneArt.Hex("#0f766e"), new Vector3(0f, -120f, 0f), 5);
        SceneArt.Outline(root, "Rim", ShapeKind.RoundedRectangle, CoffinSize - new Vector2(28f, 28f), 4f, SceneArt.Hex("#fff7d6").WithAlpha(0.6f), Vector3.Zero, 6, 96f);
        SceneArt.Shine(root, new Vector2(40f, 220f), new Vector3(-60f, 30f, 0f), 7, 0.22f, -8f);
    }

    // A little slot cabinet: a chrome frame, a marquee and the dark window the pictures spin in.
    private static void Cabinet(SceneObject root)
    {
        SceneArt.Rounded(root, "Body", CabinetSize - new Vector2(6f, 6f), 36f, SceneArt.Hex("#dc2626"), SceneArt.Hex("#7f1d1d"), Vector3.Zero, 0);
        SceneArt.Rounded(root, "Marquee", new Vector2(200f, 56f), 20f, SceneArt.Hex("#fde047"), SceneArt.Hex("#ca8a04"), new Vector3(0f, 138f, 0f), 1);
        PickArt.Text(root, "Title", "SPIN!", 34f, SceneArt.Hex("#7f1d1d"), SceneArt.Hex("#fef9c3"), new Vector3(0f, 136f, 0f), 2);
        SceneArt.Rounded(root, "WindowRim", new Vector2(206f, 206f), 24f, SceneArt.Hex("#f1f5f9"), SceneArt.Hex("#64748b"), new Vector3(0f, 10f, 0f), 1);
        // 20 smaller than the rim behind it on the same centre, which leaves a border of 10 all
        // round. The two have to be moved together.
        SceneArt.Rounded(root, "Window", new Vector2(186f, 186f), 18f, SceneArt.Hex("#fffbeb"), SceneArt.Hex("#e7e5e4"), new Vector3(0f, 10f, 0f), 2);
        // Seven bulbs 32 apart run from x -96 to 96, so the row is centred; another count needs a
        // new starting x.
        for (var i = 0; i < 7; i++)
        {
            SceneArt.Ball(root, "Bulb", new Vector2(16f, 16f), SceneArt.Hex("#fef9c3"), SceneArt.Hex("#f59e0b"), new Vector3(-96f + (i * 32f), -150f, 0f), 3);
        }
    }

    /// <summary>
    /// Draws both positions with the same socket and pivot at y -60, so swapping the two sprites
    /// moves only the rod and knob and the base stays still.
    /// </summary>
    private static void Lever(SceneObject root, bool up)
    {
        SceneArt.Rounded(root, "Socket", new Vector2(40f, 50f), 14f, SceneArt.Hex("#e2e8f0"), SceneArt.Hex("#475569"), new Vector3(0f, -60f, 0f), 0);
        // The raised tip is 140 above the pivot and the lowered one only 36 below it, so the rod
        // looks shortened when pulled. The knob is centred on the tip and layered above the rod to
        // cover its end.
        var tip = up ? new Vector2(0f, 80f) : new Vector2(0f, -96f);
        SceneArt.Line(root, "Rod", new Vector2(0f, -60f), tip, 12f, SceneArt.Hex("#cbd5e1"), 1);
        SceneArt.Ball(root, "Knob", new Vector2(52f, 52f), SceneArt.Hex("#fca5a5"), SceneArt.Hex("#b91c1c"), new Vector3(tip, 0f), 2);
    }
}
