/*
 * Builds a symbol's looking-glass twin as a tree of shapes and bakes it into the atlas as a
 * picture of one cell. DrawMirror layers the pieces by sorting order: halo and glass at the
 * bottom, the shared Draw result flipped between them and the frame, then veil, rim, jewels and
 * highlight. BakeMirror hides that tree, bakes it and adds the picture's name to the caller's
 * list. It does not consult HasMirrorLooks, so the decision to make twins rests with its caller.
 */
using System.Drawing;
using System.Numerics;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Art;

public static partial class MachineSymbolArt
{
    /// <summary>The prefix of a kind's looking-glass twin, shown on the mirrored reel of the mirrored spins.</summary>
    public const string MIRROR_PREFIX = "mirror_";

    /// <summary>Whether the machine's mirrored spins show looking-glass twins: every sprite then gets a "mirror_" twin.</summary>
    public static bool HasMirrorLooks(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return settings.data.sideExperiencesConfiguration.lindqualMagicSideExperienceConfigurations.hasExperience;
    }

    /// <summary>Draws a kind's looking-glass twin: its own symbol reversed behind silvered glass in an oval mirror frame.</summary>
    public static SceneObject DrawMirror(SceneObject parent, SymbolLook look)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(look);
        var root = new SceneObject(MIRROR_PREFIX + look.Label, parent);
        SceneArt.Feathered(root, "GlassHalo", ShapeKind.Ellipse, new Vector2(196f, 196f), SceneArt.Hex("#c7d2fe").WithAlpha(0.55f), Vector3.Zero, 0, 10f);
        SceneArt.Ball(root, "Glass", new Vector2(182f, 182f), SceneArt.Hex("#e0e7ff"), SceneArt.Hex("#4338ca"), Vector3.Zero, 1);
        var inner = Draw(root, look);
        // The negative X scale is what reverses the symbol, and 0.8 shrinks it to sit within the
        // frame. Only this child is scaled, so the glass, frame and highlight keep their own size
        // and direction.
        inner.LocalScale = new Vector3(-0.8f, 0.8f, 1f);
        SceneArt.Feathered(root, "Silver", ShapeKind.Ellipse, new Vector2(170f, 170f), SceneArt.Hex("#f5f3ff").WithAlpha(0.18f), Vector3.Zero, 150, 20f);
        SceneArt.Outline(root, "Frame", ShapeKind.Ellipse, new Vector2(186f, 186f), 10f, SceneArt.Hex("#d4af37"), Vector3.Zero, 160);
        SceneArt.Outline(root, "FrameInner", ShapeKind.Ellipse, new Vector2(166f, 166f), 3f, SceneArt.Hex("#fef3c7"), Vector3.Zero, 161);
        // The frame is 186 across, a radius of 93, so an offset of 92 centres each jewel on the
        // rim at the top, bottom, right and left. Order 162 puts them over both outlines.
        foreach (var (x, y) in new[] { (0f, 92f), (0f, -92f), (92f, 0f), (-92f, 0f) })
        {
            SceneArt.Ball(root, "Jewel", new Vector2(20f, 20f), SceneArt.Hex("#f0abfc"), SceneArt.Hex("#86198f"), new Vector3(x, y, 0f), 162);
        }

        SceneArt.Shine(root, new Vector2(40f, 130f), new Vector3(-40f, 30f, 0f), 170, 0.45f, 25f);
        return root;
    }

    private static void BakeMirror(Engine engine, SceneObject holder, string group, string name, SymbolLook look, List<string> baked)
    {
        // DrawMirror lays its pieces around the origin, so the baked area must be centred there
        // too: it runs from minus half a cell to plus half on both axes.
        var rect = new RectangleF(-CELL_SIZE / 2f, -CELL_SIZE / 2f, CELL_SIZE, CELL_SIZE);
        var tree = Hidden(DrawMirror(holder, look));
        engine.Atlas.Bake(MIRROR_PREFIX + name, group, tree, rect, CELL_PIXELS, CELL_PIXELS);
        baked.Add(MIRROR_PREFIX + name);
    }
}
