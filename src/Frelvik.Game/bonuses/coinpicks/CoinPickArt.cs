/*
 * Draws the sprites of the coin-value bonuses from simple shapes and bakes them into the engine's
 * atlas under fixed names. Ensure is the entry point: it returns at once if the chest is already
 * there, and otherwise bakes the chest, the stage, the coins and each dancer's frames through
 * callbacks that draw into a given root. Callers then refer to the results by the public names,
 * with DancerFrame giving those of the dancers. The colour tables are read by index alongside the
 * coin list and the dancer count, so they must be kept the same length.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.ItemSelection;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.CoinPicks;

/// <summary>The coin-value games' sprites, drawn in code: the chest, four coins by value class, the dancers' stage and each dancer's frames.</summary>
public static class CoinPickArt
{
    public const string GROUP = "CoinPicks";
    public const string CHEST = "coinpick_chest";
    public const string STAGE = "dancer_stage";
    /// <summary>
    /// Indexes Looks, so raising it needs another entry there.
    /// </summary>
    public const int DANCERS = 3;
    /// <summary>
    /// Frame numbers are used directly as the poses 0 to 4 that Dancer draws.
    /// </summary>
    public const int DANCER_FRAMES = 5;

    /// <summary>
    /// Runs parallel to Metals: the coin at an index takes its colours from the same index there,
    /// and index 3 also gets a gem.
    /// </summary>
    public static readonly IReadOnlyList<string> Coins = ["coinpick_bronze", "coinpick_silver", "coinpick_gold", "coinpick_diamond"];

    public static readonly Vector2 ItemSize = new(220f, 200f);

    public static readonly Vector2 StageSize = new(300f, 320f);

    public static readonly Vector2 DancerSize = new(200f, 260f);

    private static readonly (string Light, string Dark)[] Metals = [("#f3c18b", "#9a5524"), ("#f1f5f9", "#8b98a9"), ("#fff3a0", "#d69e10"), ("#e0f2fe", "#38bdf8")];
    private static readonly (string Dress, string Skin, string Hair)[] Looks = [("#ec4899", "#f5c9a8", "#3b1d0e"), ("#22d3ee", "#8d5a3b", "#111827"), ("#facc15", "#e8b48f", "#b45309")];

    /// <summary>
    /// Turns zero-based indexes into one-based names: dancer 0, frame 4 is "dancer_1_5". Ensure
    /// bakes under these names, so a lookup should come through here as well.
    /// </summary>
    public static string DancerFrame(int dancer, int frame) => $"dancer_{dancer + 1}_{frame + 1}";

    /// <summary>
    /// Call this before showing any of these sprites; repeated calls cost one atlas lookup.
    /// </summary>
    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The chest stands for the whole set, so a new sprite belongs below this check along with
        // the others.
        if (engine.Atlas.Contains(CHEST))
        {
            return;
        }

        var holder = PickBonusKit.BakeHolder("CoinPickArtBakes");
        PickBonusKit.Bake(engine, holder, GROUP, CHEST, ItemSize, Chest);
        PickBonusKit.Bake(engine, holder, GROUP, STAGE, StageSize, Stage);
        for (var i = 0; i < Coins.Count; i++)
        {
            // Metal and diamond are locals of the loop body, so each drawing callback keeps its
            // own values; capturing i would share one changing variable.
            var metal = Metals[i];
            var diamond = i == 3;
            PickBonusKit.Bake(engine, holder, GROUP, Coins[i], ItemSize, root =>
            {
                SceneArt.Feathered(root, "Glow", ShapeKind.Ellipse, new Vector2(186f, 186f), SceneArt.Hex(metal.Light).WithAlpha(0.45f), Vector3.Zero, 0, 22f);
                SceneArt.Coin(root, 170f, 134f, 70f, SceneArt.Hex(metal.Light), SceneArt.Hex(metal.Dark), 1);
                if (diamond)
                {
                    SceneArt.Glyph(root, "Gem", "\u2666", 70f, SceneArt.Hex("#f0f9ff"), Vector3.Zero, 10);
                }
            });
        }

        for (var d = 0; d < DANCERS; d++)
        {
            for (var f = 0; f < DANCER_FRAMES; f++)
            {
                // Look and pose are copied for the same reason, as d and f change while the
                // callbacks may still hold them.
                var look = Looks[d];
                var pose = f;
                PickBonusKit.Bake(engine, holder, GROUP, DancerFrame(d, f), DancerSize, root => Dancer(root, SceneArt.Hex(look.Dress), SceneArt.Hex(look.Skin), SceneArt.Hex(look.Hair), pose));
            }
        }
    }

    // A wooden chest with gold bands, its lid shut and a keyhole.
    private static void Chest(SceneObject root)
    {
        SceneArt.Feathered(root, "Shadow", ShapeKind.RoundedRectangle, new Vector2(200f, 70f), new Color(0f, 0f, 0f, 0.45f), new Vector3(0f, -80f, 0f), 0, 18f).CornerRadius = 30f;
        SceneArt.Rounded(root, "Body", new Vector2(190f, 110f), 14f, SceneArt.Hex("#b45309"), SceneArt.Hex("#5c2a06"), new Vector3(0f, -30f, 0f), 1);
        SceneArt.Rounded(root, "Lid", new Vector2(200f, 80f), 36f, SceneArt.Hex("#d97706"), SceneArt.Hex("#7c3a0a"), new Vector3(0f, 48f, 0f), 2);
        // The bands reach from -87 to 99, across both body and lid, and hide the overlap between
        // the two.
        foreach (var x in new[] { -62f, 62f })
        {
            SceneArt.Rounded(root, "Band", new Vector2(22f, 186f), 6f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#b7791f"), new Vector3(x, 6f, 0f), 3);
        }

        SceneArt.Rounded(root, "Lock", new Vector2(44f, 50f), 8f, SceneArt.Hex("#fde68a"), SceneArt.Hex("#b7791f"), new Vector3(0f, 6f, 0f), 4);
        SceneArt.Shape(root, "Keyhole", ShapeKind.Ellipse, new Vector2(12f, 16f), SceneArt.Hex("#3b1d0e"), new Vector3(0f, 6f, 0f), 5);
        SceneArt.Shine(root, new Vector2(140f, 18f), new Vector3(-10f, 70f, 0f), 6, 0.35f, 0f);
    }

    // A round stage with curtains and footlights.
    private static void Stage(SceneObject root)
    {
        SceneArt.Rounded(root, "Back", new Vector2(280f, 300f), 30f, SceneArt.Hex("#312e81"), SceneArt.Hex("#1e1b4b"), Vector3.Zero, 0);
        // Curtains centred at 110 on either side and 70 wide leave a gap of 150 in the middle for
        // the dancer.
        foreach (var side in new[] { -1f, 1f })
        {
            SceneArt.Rounded(root, "Curtain", new Vector2(70f, 290f), 30f, SceneArt.Hex("#e11d48"), SceneArt.Hex("#7f1d1d"), new Vector3(side * 110f, 0f, 0f), 1);
        }

        SceneArt.Rounded(root, "Valance", new Vector2(290f, 50f), 20f, SceneArt.Hex("#f43f5e"), SceneArt.Hex("#881337"), new Vector3(0f, 132f, 0f), 2);
        SceneArt.Ball(root, "Floor", new Vector2(270f, 70f), SceneArt.Hex("#fcd34d"), SceneArt.Hex("#92400e"), new Vector3(0f, -128f, 0f), 2);
        for (var i = 0; i < 5; i++)
        {
            // Five footlights from -100 to 100, 50 apart, drawn above the floor.
            SceneArt.Shape(root, "Light" + i, ShapeKind.Ellipse, new Vector2(16f, 16f), SceneArt.Hex("#fef9c3"), new Vector3(-100f + (i * 50f), -140f, 0f), 3);
        }
    }

    // A dancer in a flared dress; the pose turns arms and skirt from sway (0 to 2) to a bow (3, 4).
    private static void Dancer(SceneObject root, Color dress, Color skin, Color hair, int pose)
    {
        // Sway is -8 or 8 degrees for poses 1 and 2; bow is 14 for pose 3 and 28 for pose 4. One
        // of them is always zero, so the body's angle over poses 0 to 4 is 0, -8, 8, -14, -28.
        var sway = pose switch { 1 => -8f, 2 => 8f, _ => 0f };
        var bow = pose >= 3 ? (pose - 2) * 14f : 0f;
        var body = new SceneObject("Body", root) { LocalEulerAngles = new Vector3(0f, 0f, sway - bow) };
        SceneArt.Shape(body, "LegL", ShapeKind.RoundedRectangle, new Vector2(14f, 70f), skin, new Vector3(-14f, -92f, 0f), 0).CornerRadius = 7f;
        SceneArt.Shape(body, "LegR", ShapeKind.RoundedRectangle, new Vector2(14f, 70f), skin, new Vector3(14f, -92f, 0f), 0).CornerRadius = 7f;
        SceneArt.Ball(body, "Skirt", new Vector2(150f + (pose * 6f), 90f), SceneArt.Lighter(dress, 0.2f), SceneArt.Darker(dress, 0.35f), new Vector3(0f, -40f, 0f), 1);
        SceneArt.Rounded(body, "Top", new Vector2(60f, 70f), 20f, dress, SceneArt.Darker(dress, 0.3f), new Vector3(0f, 14f, 0f), 2);
        // Height of the left hand. While swaying the right hand is at 140 minus it, so one rises
        // as the other falls: pose 1 gives 54 and 86, pose 2 gives 86 and 54. In a bow the hands
        // are fixed at 40 and -10.
        var arm = pose >= 3 ? 40f : 70f + (sway * 2f);
        SceneArt.Line(body, "ArmL", new Vector2(-26f, 36f), new Vector2(-70f, arm), 12f, skin, 1);
        SceneArt.Line(body, "ArmR", new Vector2(26f, 36f), new Vector2(70f, pose >= 3 ? -10f : 140f - arm), 12f, skin, 1);
        SceneArt.Ball(body, "Head", new Vector2(52f, 56f), SceneArt.Lighter(skin, 0.15f), SceneArt.Darker(skin, 0.2f), new Vector3(0f, 78f, 0f), 3);
        SceneArt.Shape(body, "Hair", ShapeKind.Ellipse, new Vector2(60f, 34f), hair, new Vector3(0f, 98f, 0f), 4);
        if (pose == 4)
        {
            // Added to the root and not the body, so the star stays upright while the dancer bows.
            SceneArt.Glyph(root, "Star", "\u2605", 50f, SceneArt.Hex("#fde047"), new Vector3(70f, 100f, 0f), 6);
        }
    }
}
