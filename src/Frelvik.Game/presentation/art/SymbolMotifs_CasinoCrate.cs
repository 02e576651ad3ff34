using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

/// <summary>The casino crate: a planked wooden crate bound in gold, with a gem of its kind's colour set in its front.</summary>
internal static partial class SymbolMotifs
{
    private static readonly Color CrateWood = SceneArt.Hex("#B9783C");
    private static readonly Color CrateWoodDark = SceneArt.Hex("#5C3313");
    private static readonly Color CrateGold = SceneArt.Hex("#FFE07A");
    private static readonly Color CrateGoldDark = SceneArt.Hex("#A86A0A");

    /// <summary>Draws the crate centred on <paramref name="root"/> in a box of about 200 × 200, its gem in <paramref name="colour"/>.</summary>
    internal static void CasinoCrate(SceneObject root, Color colour)
    {
        SceneArt.Glow(root, new Vector2(210f, 210f), colour.WithAlpha(0.5f), Vector3.Zero, BaseOrder);
        SceneArt.Rounded(root, "Shadow", new Vector2(176f, 22f), 11f, Color.Black.WithAlpha(0.35f), Color.Black.WithAlpha(0.1f), new Vector3(4f, -86f, 0f), BaseOrder + 1);
        SceneArt.Rounded(root, "Body", new Vector2(166f, 146f), 8f, SceneArt.Lighter(CrateWood, 0.15f), CrateWoodDark, new Vector3(0f, -6f, 0f), BaseOrder + 2);

        // Planks with their seams and grain, and the diagonal brace of a shipping crate.
        foreach (var y in new[] { 34f, -6f, -46f })
        {
            SceneArt.Line(root, "Seam" + y, new Vector2(-78f, y - 20f), new Vector2(78f, y - 20f), 3f, SceneArt.Darker(CrateWoodDark, 0.2f), BaseOrder + 3);
            SceneArt.Line(root, "Grain" + y, new Vector2(-60f, y - 4f), new Vector2(30f, y - 2f), 1.5f, SceneArt.Lighter(CrateWood, 0.3f).WithAlpha(0.6f), BaseOrder + 3);
        }

        SceneArt.Line(root, "Brace", new Vector2(-64f, -62f), new Vector2(64f, 50f), 14f, SceneArt.Darker(CrateWood, 0.25f), BaseOrder + 4);
        SceneArt.Line(root, "BraceLight", new Vector2(-64f, -56f), new Vector2(62f, 54f), 3f, SceneArt.Lighter(CrateWood, 0.35f), BaseOrder + 4);

        // The gold binding: bands over the lid and the foot, posts at the sides, riveted corners.
        SceneArt.Rounded(root, "Lid", new Vector2(184f, 24f), 6f, SceneArt.Lighter(CrateGold, 0.3f), CrateGoldDark, new Vector3(0f, 66f, 0f), BaseOrder + 5);
        SceneArt.Rounded(root, "Foot", new Vector2(184f, 22f), 6f, CrateGold, CrateGoldDark, new Vector3(0f, -78f, 0f), BaseOrder + 5);
        foreach (var x in new[] { -82f, 82f })
        {
            SceneArt.Rounded(root, "Post" + x, new Vector2(18f, 146f), 5f, CrateGold, CrateGoldDark, new Vector3(x, -6f, 0f), BaseOrder + 5);
            foreach (var y in new[] { 66f, -78f })
            {
                SceneArt.Ball(root, "Rivet" + x + y, new Vector2(12f, 12f), Color.White, CrateGoldDark, new Vector3(x, y, 0f), BaseOrder + 6);
            }
        }

        // The jewel: a gold setting holding a cut gem, turned on its corner.
        SceneArt.Ball(root, "Setting", new Vector2(72f, 72f), SceneArt.Lighter(CrateGold, 0.4f), CrateGoldDark, new Vector3(0f, -6f, 0f), BaseOrder + 7);
        var gem = new SceneObject("Gem", root) { LocalPosition = new Vector3(0f, -6f, 0f), LocalEulerAngles = new Vector3(0f, 0f, 45f) };
        SceneArt.Rounded(gem, "Stone", new Vector2(40f, 40f), 4f, SceneArt.Lighter(colour, 0.45f), SceneArt.Darker(colour, 0.45f), Vector3.Zero, BaseOrder + 8);
        SceneArt.Rounded(gem, "Table", new Vector2(18f, 18f), 3f, SceneArt.Lighter(colour, 0.8f), SceneArt.Lighter(colour, 0.2f), Vector3.Zero, BaseOrder + 9);
        SceneArt.Shine(root, new Vector2(120f, 16f), new Vector3(-20f, 70f, 0f), BaseOrder + 10, 0.45f, 0f);
        Sparkle(root, new Vector3(58f, 78f, 0f), 30f, BaseOrder + 11);
    }
}
