/*
 * Builds the pinata's pictures from simple coloured shapes and bakes them as named sprites of one
 * group. Ensure is the entry point: it looks in the engine's atlas first, and only when the broken
 * sprite is absent does it hand one drawing callback per sprite to the baker. Donkey draws both
 * the whole figure and, through Broken, the split one, while Cracks draws the damage overlays
 * alone. The overlays share the donkey's size and coordinate origin, so moving a body shape means
 * checking the crack points as well.
 */
using System.Numerics;
using Frelvik.Game.Bonuses.Cards;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Pinata;

/// <summary>
/// The pinata's baked sprites: "pinata_body" (a striped paper donkey), the crack overlays
/// "pinata_damage_1" and "pinata_damage_2" drawn over it, and "pinata_broken" (split open, candies
/// spilling).
/// </summary>
internal static class PinataArt
{
    public const string GROUP = "Pinata";
    public const string BODY = "pinata_body";
    public const string BROKEN = "pinata_broken";
    public static readonly Vector2 Size = new(340f, 280f);

    /// <summary>
    /// Shapes pick these colours by fixed index up to 4, so at least five entries must stay;
    /// reordering them recolours the donkey, the sweets and the candy in the hole.
    /// </summary>
    private static readonly Color[] Stripes = [SceneArt.Hex("#ff4f8b"), SceneArt.Hex("#ffb020"), SceneArt.Hex("#3fd0c0"), SceneArt.Hex("#8a5cf0"), SceneArt.Hex("#ffe84a")];
    private static readonly Color Crack = SceneArt.Hex("#2a1020");

    public static void Ensure(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        // The broken sprite stands for the whole set because it is baked last; a sprite added
        // after it would not be covered by this check.
        if (engine.Atlas.TryGet(BROKEN, out _))
        {
            return;
        }

        var holder = PickArt.BakeHolder("PinataArtBakes");
        PickArt.Bake(engine, holder, GROUP, BODY, Size, r => Donkey(r, 0f));
        PickArt.Bake(engine, holder, GROUP, PinataScript.DAMAGE_1, Size, r => Cracks(r, 1));
        PickArt.Bake(engine, holder, GROUP, PinataScript.DAMAGE_2, Size, r => Cracks(r, 2));
        PickArt.Bake(engine, holder, GROUP, BROKEN, Size, Broken);
    }

    // A paper donkey: a striped body, a neck and head with ears, four legs and a tassel tail.
    private static void Donkey(SceneObject root, float split)
    {
        // The rear group moves left and the front group right by split, so 0 leaves the donkey
        // whole and 34 puts 68 extra units between the halves.
        var body = new SceneObject("Body", root) { LocalPosition = new Vector3(-split, 0f, 0f) };
        for (var i = 0; i < 4; i++)
        {
            // Legs stand at x -90, -34, 22 and 78; the modulo wraps the fourth colour index, (3 +
            // 2) % 5, back to 0.
            SceneArt.Rounded(body, "Leg" + i, new Vector2(34f, 90f), 12f, Stripes[(i + 2) % Stripes.Length], SceneArt.Darker(Stripes[(i + 2) % Stripes.Length], 0.3f), new Vector3(-90f + (i * 56f), -80f, 0f), 0);
        }

        SceneArt.Rounded(body, "Trunk", new Vector2(230f, 120f), 50f, Stripes[0], SceneArt.Darker(Stripes[0], 0.35f), new Vector3(-20f, -10f, 0f), 1);
        for (var s = 0; s < 4; s++)
        {
            // Indices 1 to 4 keep every stripe off the trunk's own colour 0; widths alternate 220
            // and 210, and y runs 32, 6, -20, -46.
            SceneArt.Rounded(body, "Stripe" + s, new Vector2(220f - (s % 2 * 10f), 16f), 8f, Stripes[(s + 1) % Stripes.Length], SceneArt.Darker(Stripes[(s + 1) % Stripes.Length], 0.25f), new Vector3(-20f, 32f - (s * 26f), 0f), 2);
        }

        SceneArt.Rounded(body, "Tail", new Vector2(18f, 60f), 9f, Stripes[3], SceneArt.Darker(Stripes[3], 0.3f), new Vector3(-140f, 10f, 0f), 0);
        var front = new SceneObject("Front", root) { LocalPosition = new Vector3(split, 0f, 0f) };
        SceneArt.Rounded(front, "Neck", new Vector2(60f, 110f), 24f, Stripes[1], SceneArt.Darker(Stripes[1], 0.3f), new Vector3(90f, 50f, 0f), 3);
        SceneArt.Rounded(front, "Head", new Vector2(110f, 70f), 30f, Stripes[2], SceneArt.Darker(Stripes[2], 0.35f), new Vector3(120f, 100f, 0f), 4);
        SceneArt.Rounded(front, "EarBack", new Vector2(22f, 56f), 10f, Stripes[4], SceneArt.Darker(Stripes[4], 0.3f), new Vector3(84f, 146f, 0f), 3);
        SceneArt.Rounded(front, "Ear", new Vector2(22f, 60f), 10f, Stripes[0], SceneArt.Darker(Stripes[0], 0.3f), new Vector3(104f, 150f, 0f), 5);
        SceneArt.Ball(front, "Eye", new Vector2(16f, 16f), Color.White, SceneArt.Hex("#dddddd"), new Vector3(130f, 108f, 0f), 6);
        SceneArt.Ball(front, "Pupil", new Vector2(8f, 8f), SceneArt.Hex("#333333"), Color.Black, new Vector3(133f, 107f, 0f), 7);
        SceneArt.Ball(front, "Nose", new Vector2(20f, 14f), SceneArt.Hex("#ff9ab8"), SceneArt.Hex("#c0507a"), new Vector3(168f, 92f, 0f), 6);
    }

    private static void Cracks(SceneObject root, int level)
    {
        var lines = new List<Vector2[]>
        {
            new[] { new Vector2(-80f, 40f), new Vector2(-60f, 10f), new Vector2(-72f, -20f), new Vector2(-50f, -50f) },
            new[] { new Vector2(30f, 45f), new Vector2(10f, 15f), new Vector2(28f, -10f) },
        };
        // Level 2 adds to the level 1 lines instead of replacing them, so the earlier cracks stay
        // in place as damage grows.
        if (level >= 2)
        {
            lines.Add([new Vector2(-20f, 50f), new Vector2(-30f, 20f), new Vector2(-5f, -5f), new Vector2(-25f, -55f)]);
            lines.Add([new Vector2(80f, 70f), new Vector2(100f, 40f), new Vector2(90f, 10f)]);
            SceneArt.Ball(root, "Hole", new Vector2(50f, 34f), SceneArt.Hex("#3a1830"), Crack, new Vector3(-40f, -10f, 0f), 0);
            SceneArt.Ball(root, "Candy", new Vector2(14f, 14f), Stripes[4], SceneArt.Darker(Stripes[4], 0.4f), new Vector3(-44f, -14f, 0f), 1);
        }

        var i = 0;
        foreach (var line in lines)
        {
            SceneArt.Stroke(root, "Crack" + i++, line, 5f, Crack, 2);
        }
    }

    // The two halves apart, candies and coins falling out between them.
    private static void Broken(SceneObject root)
    {
        Donkey(root, 34f);
        var colours = new[] { Stripes[4], Stripes[2], Stripes[0], SceneArt.Hex("#ffd54a") };
        for (var c = 0; c < 9; c++)
        {
            // Four colours cycle against three columns (x -30, -12, 6), so no colour repeats in
            // the same column among the nine sweets; y falls from -20 to -116.
            var colour = colours[c % colours.Length];
            SceneArt.Ball(root, "Sweet" + c, new Vector2(20f, 20f), colour, SceneArt.Darker(colour, 0.4f), new Vector3(-20f + ((c % 3) * 18f) - 10f, -20f - (c * 12f), 0f), 8);
        }
    }
}
