using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Sticky;

/// <summary>
/// The Easter machine's "StickySymbolsExperience": the sticky-wild controller and its sticky wild,
/// the machine's gold-bar wild in a pastel egg-shell frame with a ribbon and a soft spring glow.
/// </summary>
public static class YaltorEasterStickyTemplates
{
    /// <summary>The machine whose content holds this look.</summary>
    public const string EASTER_TAG = "fv_eastereggs";

    /// <summary>The machine's wild sprite, shown inside the sticky wild.</summary>
    public const string WILD_SPRITE = "eastereggs_goldbar";

    /// <summary>The child of the sticky wild that shows the wild's face.</summary>
    public const string WILD_FACE = "WildFace";

    private const float Cell = StickySymbolsTemplates.CELL;
    private const int Order = 62;
    private static readonly Color Shell = SceneArt.Hex("#fff4fb");
    private static readonly Color Blush = SceneArt.Hex("#f9a8d4");
    private static readonly Color Rose = SceneArt.Hex("#db2777");
    private static readonly Color Mint = SceneArt.Hex("#6ee7b7");
    private static readonly Color Gold = SceneArt.Hex("#fcd34d");
    private static readonly Color DeepGold = SceneArt.Hex("#b45309");

    /// <summary>Registers the Easter look under the machine's tag; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(StickySymbolsSideExperienceDisplayer.TEMPLATE, Experience, EASTER_TAG);
    }

    private static SceneObject Experience()
    {
        var root = new SceneObject(StickySymbolsSideExperienceDisplayer.TEMPLATE);
        var templates = new SceneObject("Templates", root);
        templates.SetActive(false);
        root.Add(new YaltorEasterStickySideExperienceAnimationController { m_StickyWildPrefab = StickyWild(templates) });
        return root;
    }

    // The wild is laid out for a cell of CELL units; its art is scaled to a reel cell (200 units),
    // and the controller sizes the whole to the reel it covers.
    private static SceneObject StickyWild(SceneObject parent)
    {
        var root = new SceneObject("StickyWild", parent);
        var fit = MachineSymbolArt.CELL_SIZE / Cell * 0.98f;
        var wild = new SceneObject("Art", root) { LocalScale = new Vector3(fit, fit, 1f) };
        SceneArt.Feathered(wild, "Glow", ShapeKind.RoundedRectangle, new Vector2(Cell + 30f, Cell + 30f), Blush.WithAlpha(0.45f), Vector3.Zero, Order, 32f);
        // A pink-to-lilac shell, deep enough for the pale gold wild to stand out on it.
        SceneArt.Rounded(wild, "Shell", new Vector2(Cell - 6f, Cell - 6f), 26f, SceneArt.Hex("#fbcfe8"), SceneArt.Hex("#a78bfa"), Vector3.Zero, Order + 1);
        // An egg-paint band low on the shell, under the wild's own banner.
        SceneArt.Shape(wild, "Band", ShapeKind.Rectangle, new Vector2(Cell - 10f, 14f), Mint.WithAlpha(0.8f), new Vector3(0f, -Cell * 0.3f, 0f), Order + 2);
        for (var i = 0; i < 5; i++)
        {
            SceneArt.Shape(wild, $"Dot{i}", ShapeKind.Ellipse, new Vector2(8f, 8f), Shell, new Vector3(-48f + (i * 24f), -Cell * 0.3f, 0f), Order + 3);
        }

        new SceneObject(WILD_FACE, wild) { SortingOrder = Order + 4 }.Add(new SpriteView { Sprite = WILD_SPRITE, Size = new Vector2(Cell - 22f, Cell - 22f) });
        SceneArt.Outline(wild, "Frame", ShapeKind.RoundedRectangle, new Vector2(Cell, Cell), 8f, Gold, Vector3.Zero, Order + 5, 28f);
        SceneArt.Outline(wild, "InnerFrame", ShapeKind.RoundedRectangle, new Vector2(Cell - 14f, Cell - 14f), 3f, Rose.WithAlpha(0.8f), Vector3.Zero, Order + 5, 22f);
        SceneArt.Shine(wild, new Vector2(46f, 90f), new Vector3(-36f, 22f, 0f), Order + 6, 0.35f);

        // The ribbon sits on the top edge, clear of the wild's own banner at the bottom.
        var ribbon = new SceneObject("Ribbon", wild) { LocalPosition = new Vector3(0f, (Cell / 2f) - 4f, 0f) };
        SceneArt.Rounded(ribbon, "Plate", new Vector2(104f, 28f), 14f, SceneArt.Hex("#f472b6"), Rose, Vector3.Zero, Order + 7);
        SceneArt.Outline(ribbon, "Rim", ShapeKind.RoundedRectangle, new Vector2(104f, 28f), 3f, Gold, Vector3.Zero, Order + 8, 15f);
        SceneArt.Label(ribbon, "Text", "STICKY", 17f, SceneArt.Hex("#ffffff"), Vector3.Zero, Order + 9, "bold");

        foreach (var (x, y, size) in new[] { (-1f, 0.55f, 14f), (1f, 0.55f, 11f), (1f, -1f, 16f), (-1f, -1f, 12f) })
        {
            Sparkle(wild, new Vector3(x * (Cell / 2f - 8f), y * (Cell / 2f - 8f), 0f), size, DeepGold);
        }

        wild.Add(new StickyOverlayPulse { period = 1.4f, growth = 0.04f, baseScale = fit });
        return root;
    }

    // A four-pointed twinkle: two crossed thin diamonds over a soft dot.
    private static void Sparkle(SceneObject parent, Vector3 at, float size, Color edge)
    {
        var sparkle = new SceneObject("Sparkle", parent) { LocalPosition = at };
        SceneArt.Feathered(sparkle, "Halo", ShapeKind.Ellipse, new Vector2(size * 1.8f, size * 1.8f), Gold.WithAlpha(0.6f), Vector3.Zero, Order + 8, size * 0.6f);
        SceneArt.Shape(sparkle, "Long", ShapeKind.Ellipse, new Vector2(size * 0.35f, size * 1.6f), SceneArt.Hex("#fffbeb"), Vector3.Zero, Order + 9);
        SceneArt.Shape(sparkle, "Wide", ShapeKind.Ellipse, new Vector2(size * 1.6f, size * 0.35f), SceneArt.Hex("#fffbeb"), Vector3.Zero, Order + 9);
        SceneArt.Shape(sparkle, "Core", ShapeKind.Ellipse, new Vector2(size * 0.45f, size * 0.45f), edge.WithAlpha(0.5f), Vector3.Zero, Order + 10);
    }
}
