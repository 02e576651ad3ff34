using System.Drawing;
using System.Numerics;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Text;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Presentation.Art;

/// <summary>
/// A machine's symbol sprites, drawn from its presentation hints: every kind its sprite definitions
/// list is drawn once as a shape tree (its silhouette, colour and glyph) and baked into the named
/// sprites the list gives, in the atlas group of the machine's tag, each with a grayed-out twin
/// (name + "_grayout"), and the kinds a winning streak turns wild with a wild twin (name + "_wild"), the kinds of a machine with mirrored spins with a looking-glass twin ("mirror_" + name); tall kinds also under their tall names at their tall size, the items a feature lays on a whole reel also as one picture the window's height (name + "_column"), and kinds with a
/// sprite animation also as the frames of their shine. Call on the loop thread when the machine
/// opens; <see cref="Release"/> frees the group when it closes. A composite machine's sub-machines
/// share its group.
/// </summary>
public static partial class MachineSymbolArt
{
    /// <summary>World units and pixels of one cell.</summary>
    public const float CELL_SIZE = 200f;

    public const int CELL_PIXELS = 200;

    public const string GRAYOUT_SUFFIX = "_grayout";

    /// <summary>Frames of a kind's shine, after its own sprite.</summary>
    public const int SHINE_FRAMES = 6;

    /// <summary>
    /// Bakes every sprite of the machine's kinds into the group of its tag, a composite's
    /// sub-machines' kinds too; the names asked for, in bake order.
    /// </summary>
    public static IReadOnlyList<string> Build(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var group = settings.machineTag ?? string.Empty;
        var baked = new List<string>();
        BakeKinds(settings, group, baked);
        if (settings.MACHINE_TYPE == MachineType.COMPOSITE)
        {
            // The sub-machines name their sprites as the composite does, and an atlas name lives in one
            // group only: baked into groups of their own, each would take the names from the one before.
            foreach (var sub in settings.MACHINE_SETTINGS_LIST)
            {
                BakeKinds(sub, group, baked);
            }
        }

        return baked;
    }

    private static void BakeKinds(MachineSettings settings, string group, List<string> baked)
    {
        var engine = Engine.Current;
        var holder = new SceneObject("SymbolArtBakes " + group);
        holder.Add<BakeSources>();
        var wildLooks = WildLookSymbols(settings);
        var mirrorLooks = HasMirrorLooks(settings);
        var columnItems = ColumnItems(settings);
        var rows = settings.MACHINE_TABLE_DIMENSIONS.numOfRows;
        foreach (var entry in settings.data.symbolSpritesDefinitions.symbolsList)
        {
            var look = LookOf(settings, entry, engine.Log);
            var dimensions = settings.data.heightConfiguration.hasItemID(entry.itemIdentifier)
                ? settings.data.heightConfiguration.getFullSymbolDimensionList()[entry.itemIdentifier]
                : null;
            foreach (var name in entry.spriteNames.Where(n => !string.IsNullOrEmpty(n)))
            {
                var spriteLook = PotLook(entry, name, look);
                Bake(engine, holder, group, name, spriteLook, 1, 1, baked);
                if (wildLooks.Contains(entry.symbol))
                {
                    BakeWild(engine, holder, group, name, spriteLook, baked);
                }
                if (entry.hasSpriteAnimation && entry.symbolAnimationType == AnimatedSymbolFactory.AnimatedSymbolType.SPRITE_ANIMATION)
                {
                    BakeShine(engine, holder, group, name, spriteLook, baked);
                }

                if (mirrorLooks)
                {
                    BakeMirror(engine, holder, group, name, spriteLook, baked);
                }

                if (columnItems.Contains(entry.itemIdentifier))
                {
                    BakeColumn(engine, holder, group, name, spriteLook, rows, baked);
                }
            }

            var (width, height) = (Math.Max(1, dimensions?.width ?? 1), Math.Max(1, dimensions?.height ?? 1));
            foreach (var name in (entry.tallSpriteNames ?? []).Where(n => !string.IsNullOrEmpty(n)))
            {
                Bake(engine, holder, group, name, look, width, height, baked);
            }
        }

        BakeMultiplierFaces(engine, holder, group, settings, baked);
    }

    /// <summary>
    /// Every character the symbol art can draw beyond Latin text (the silhouettes' glyphs). A host
    /// that rasterises its fonts ahead asks for these with the rest: a character added later makes
    /// every font atlas again, on the loop, the first time a symbol shows it.
    /// </summary>
    public static string Glyphs { get; } = SymbolMotifs.DrawnGlyphs + string.Concat(SymbolMotifTable.Rows.Select(r => r.Glyph));

    /// <summary>Frees the machine's sprites (its atlas group); the number of sprites removed.</summary>
    public static int Release(string machineTag) => Engine.Current.Atlas.RemoveGroup(machineTag ?? string.Empty);

    /// <summary>The names of a kind's shine frames (its sprite animation): its own sprite, the shine, and back.</summary>
    public static IReadOnlyList<string> ShineFrames(string spriteName) =>
        [spriteName, .. Enumerable.Range(1, SHINE_FRAMES).Select(i => $"{spriteName}_shine{i}"), spriteName];

    /// <summary>
    /// Draws one symbol's tree (under <paramref name="parent"/>, centred on it) of width × height
    /// cells; an <paramref name="opaque"/> tall plate hides what lies behind it (a column picture
    /// over cells that still scroll beneath it).
    /// </summary>
    public static SceneObject Draw(SceneObject parent, SymbolLook look, int width = 1, int height = 1, bool opaque = false)
    {
        ArgumentNullException.ThrowIfNull(parent);
        FontLibrary.Shared.AddGlyphs(look.Glyph + look.Banner + SymbolMotifs.OwnGlyphs);
        var root = new SceneObject(look.Label, parent);
        if (width > 1 || height > 1)
        {
            var size = new Vector2((width * CELL_SIZE) - 16f, (height * CELL_SIZE) - 16f);
            var alpha = opaque ? 1f : 0.85f;
            SceneArt.Rounded(root, "TallPlate", size, 28f, SceneArt.Darker(look.Colour, 0.35f).WithAlpha(alpha), SceneArt.Darker(look.Colour, 0.8f).WithAlpha(alpha), Vector3.Zero, 2);
            SceneArt.Outline(root, "TallRim", ShapeKind.RoundedRectangle, size, 6f, look.Frame, Vector3.Zero, 3, 28f);
        }

        var motif = new SceneObject("Motif", root) { LocalScale = new Vector3(Math.Min(width, height)) };
        SymbolMotifs.Draw(motif, look.Motif, look.Colour, look.Glyph);
        if (look.Banner.Length > 0)
        {
            Banner(motif, look);
        }

        if (look.Badge.Length > 0)
        {
            Badge(root, look.Badge);
        }

        return root;
    }

    private static void Bake(Engine engine, SceneObject holder, string group, string name, SymbolLook look, int width, int height, List<string> baked, bool opaque = false)
    {
        var rect = new RectangleF(-width * CELL_SIZE / 2f, -height * CELL_SIZE / 2f, width * CELL_SIZE, height * CELL_SIZE);
        var tree = Hidden(Draw(holder, look, width, height, opaque));
        engine.Atlas.Bake(name, group, tree, rect, width * CELL_PIXELS, height * CELL_PIXELS);
        var gray = Hidden(Draw(holder, look, width, height, opaque));
        Grayed(gray);
        engine.Atlas.Bake(name + GRAYOUT_SUFFIX, group, gray, rect, width * CELL_PIXELS, height * CELL_PIXELS);
        baked.Add(name);
        baked.Add(name + GRAYOUT_SUFFIX);
    }

    // A band of light sweeps across the symbol while it swells a little and settles.
    private static void BakeShine(Engine engine, SceneObject holder, string group, string name, SymbolLook look, List<string> baked)
    {
        var rect = new RectangleF(-CELL_SIZE / 2f, -CELL_SIZE / 2f, CELL_SIZE, CELL_SIZE);
        for (var i = 1; i <= SHINE_FRAMES; i++)
        {
            var t = i / (float)(SHINE_FRAMES + 1);
            var tree = Hidden(Draw(holder, look));
            tree.LocalScale = new Vector3(1f + (0.08f * MathF.Sin(t * MathF.PI)));
            var band = SceneArt.Feathered(tree, "ShineBand", ShapeKind.Rectangle, new Vector2(46f, 260f), Color.White.WithAlpha(0.55f), new Vector3(-150f + (300f * t), 0f, 0f), 200, 18f);
            band.Object.LocalEulerAngles = new Vector3(0f, 0f, -25f);
            var frame = $"{name}_shine{i}";
            engine.Atlas.Bake(frame, group, tree, rect, CELL_PIXELS, CELL_PIXELS);
            baked.Add(frame);
        }
    }

    // The trees are never drawn in the scene; a bake ignores its root's own active flag.
    private static SceneObject Hidden(SceneObject tree)
    {
        tree.SetActive(false);
        return tree;
    }

    private static void Grayed(SceneObject tree)
    {
        foreach (var shape in tree.GetAllInChildren<ShapeView>(includeInactive: true))
        {
            shape.Color = SceneArt.Gray(shape.Color);
            shape.GradientBottom = shape.GradientBottom is { } bottom ? SceneArt.Gray(bottom) : null;
        }

        foreach (var label in tree.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            label.Color = SceneArt.Gray(label.Color);
            label.OutlineColor = SceneArt.Gray(label.OutlineColor);
            label.Gradient = label.Gradient is { } g ? new TextGradient(SceneArt.Gray(g.TopLeft), SceneArt.Gray(g.TopRight), SceneArt.Gray(g.BottomLeft), SceneArt.Gray(g.BottomRight)) : null;
        }
    }

    private static void Banner(SceneObject motif, SymbolLook look)
    {
        var at = new Vector3(0f, -70f, 0f);
        SceneArt.Rounded(motif, "Banner", new Vector2(172f, 40f), 12f, SceneArt.Lighter(look.Frame, 0.2f), SceneArt.Darker(look.Frame, 0.45f), at, 150);
        SceneArt.Outline(motif, "BannerEdge", ShapeKind.RoundedRectangle, new Vector2(172f, 40f), 3f, SceneArt.Darker(look.Frame, 0.7f), at, 151, 12f);
        var text = SceneArt.Label(motif, "BannerText", look.Banner, 30f, look.Text, at + new Vector3(0f, 1f, 0f), 152);
        text.Box = new Vector2(160f, 36f);
        text.AutoSize = true;
        text.OutlineWidth = 2.5f;
        text.OutlineColor = SceneArt.Darker(look.Frame, 0.8f);
    }
}
