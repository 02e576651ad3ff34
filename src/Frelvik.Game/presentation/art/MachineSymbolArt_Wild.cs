/*
 * Gives a symbol a wild version for machines with a consecutive-wins feature. WildLookSymbols
 * reads from the settings which kinds need one. DrawWild wraps the result of the shared Draw in a
 * plate, a double rim and a ribbon, stacked by sorting order, and BakeWild bakes that tree at cell
 * size and records its name. BakeWild does not check the kind against the set, so that choice
 * belongs to its caller.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Presentation.Art;

public static partial class MachineSymbolArt
{
    /// <summary>
    /// Goes after the sprite's name, unlike the mirror twin's prefix, and names both the drawn root
    /// and the baked picture.
    /// </summary>
    public const string WILD_SUFFIX = "_wild";

    private static readonly Color WildGold = SceneArt.Hex("#ffd54f");
    private static readonly Color WildGoldDark = SceneArt.Hex("#e65100");

    /// <summary>The kinds the machine's winning streak turns wild: each gets a "_wild" twin of its sprites.</summary>
    public static HashSet<OddsData.SYMBOLS> WildLookSymbols(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var streak = settings.data.sideExperiencesConfiguration.consecutiveWinsSideExperienceConfiguration;
        // With the feature off, or with a null list, the set is empty. Null entries are dropped,
        // and a kind listed twice appears once because the result is a set.
        return streak.hasConsecutiveWinsSideExperience ? [.. (streak.symbolsList ?? []).Where(s => s is not null).Select(s => s.symbol)] : [];
    }

    /// <summary>Draws a kind's wild look: its own symbol in a burning gold frame under a "WILD" ribbon.</summary>
    public static SceneObject DrawWild(SceneObject parent, SymbolLook look)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(look);
        var root = new SceneObject(look.Label + WILD_SUFFIX, parent);
        SceneArt.Feathered(root, "WildHalo", ShapeKind.RoundedRectangle, new Vector2(186f, 186f), WildGold.WithAlpha(0.6f), Vector3.Zero, 0, 6f);
        SceneArt.Rounded(root, "WildPlate", new Vector2(184f, 184f), 30f, SceneArt.Hex("#7b1fa2"), SceneArt.Hex("#311b92"), Vector3.Zero, 1);
        var inner = Draw(root, look);
        // Shrinking the symbol clears the rim, and the lift of 8 on the next line makes room for
        // the ribbon below. Both act on the symbol's own root, so the plate and rims stay centred.
        inner.LocalScale = new Vector3(0.86f, 0.86f, 1f);
        inner.LocalPosition = new Vector3(0f, 8f, 0f);
        // Size and corner radius repeat the plate's 184 and 30 so the rim follows its edge; change
        // them together. The inner rim is 18 smaller, with a tighter corner of 24.
        SceneArt.Outline(root, "WildRim", ShapeKind.RoundedRectangle, new Vector2(184f, 184f), 9f, WildGold, Vector3.Zero, 160, 30f);
        SceneArt.Outline(root, "WildRimInner", ShapeKind.RoundedRectangle, new Vector2(166f, 166f), 3f, SceneArt.Hex("#fff8e1"), Vector3.Zero, 161, 24f);
        // The ribbon is 44 high, so centred at -66 it spans -88 to -44 and stays just above the
        // plate's bottom edge at -92.
        var at = new Vector3(0f, -66f, 0f);
        SceneArt.Rounded(root, "WildRibbon", new Vector2(150f, 44f), 14f, WildGold, WildGoldDark, at, 170);
        SceneArt.Outline(root, "WildRibbonEdge", ShapeKind.RoundedRectangle, new Vector2(150f, 44f), 3f, SceneArt.Hex("#4e342e"), at, 171, 14f);
        var text = SceneArt.Label(root, "WildText", "WILD", 36f, SceneArt.Hex("#fffde7"), at + new Vector3(0f, 1f, 0f), 172);
        text.OutlineWidth = 3f;
        text.OutlineColor = SceneArt.Hex("#bf360c");
        SceneArt.Shine(root, new Vector2(50f, 120f), new Vector3(-50f, 40f, 0f), 173, 0.35f);
        return root;
    }

    private static void BakeWild(Engine engine, SceneObject holder, string group, string name, SymbolLook look, List<string> baked)
    {
        var rect = new RectangleF(-CELL_SIZE / 2f, -CELL_SIZE / 2f, CELL_SIZE, CELL_SIZE);
        var tree = Hidden(DrawWild(holder, look));
        // The picture is named from the sprite name passed in, while the tree's root is named from
        // the look's label, so the two can differ.
        engine.Atlas.Bake(name + WILD_SUFFIX, group, tree, rect, CELL_PIXELS, CELL_PIXELS);
        baked.Add(name + WILD_SUFFIX);
    }
}
