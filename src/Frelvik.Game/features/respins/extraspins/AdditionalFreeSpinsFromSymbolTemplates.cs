using System.Globalization;
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Features.Respins.ExtraSpins;

/// <summary>
/// The built-in "AdditionalFreeSpinsFromSymbolSideExperience": a rosette badge per number of
/// extra free spins (1 to 5), a coloured medal with a golden rim, the number and "SPINS" on a
/// ribbon, pinned to the symbol's upper right corner.
/// </summary>
public static class AdditionalFreeSpinsFromSymbolTemplates
{
    /// <summary>The numbers that have a badge.</summary>
    public static readonly int[] Numbers = [1, 2, 3, 4, 5];

    private const float Medal = 84f;
    private const int Order = 66;

    private static readonly Color Gold = SceneArt.Hex("#ffd54f");
    private static readonly Color GoldDeep = SceneArt.Hex("#a66f00");
    private static readonly string[] Faces = ["#1e88e5", "#43a047", "#fb8c00", "#8e24aa", "#e53935"];

    /// <summary>Registers the template for every machine without its own; call on the loop thread at start-up.</summary>
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Templates.Register(AdditionalFreeSpinsFromSymbolDisplayer.TEMPLATE, Build);
    }

    /// <summary>The template: its controller with one badge per number (inactive under it; copies are made of them).</summary>
    public static SceneObject Build()
    {
        var root = new SceneObject(AdditionalFreeSpinsFromSymbolDisplayer.TEMPLATE);
        var controller = root.Add(new AdditionalFreeSpinsFromSymbolAnimationController());
        for (var i = 0; i < Numbers.Length; i++)
        {
            controller.m_additionalFreeSpins.Add(Numbers[i]);
            controller.m_additionalFreeSpinsPrefabs.Add(Badge(root, Numbers[i], SceneArt.Hex(Faces[i % Faces.Length])));
        }

        return root;
    }

    /// <summary>The badge of <paramref name="number"/>, inactive under <paramref name="parent"/>.</summary>
    public static SceneObject Badge(SceneObject parent, int number, Color face)
    {
        var badge = new SceneObject("Badge" + number.ToString(CultureInfo.InvariantCulture), parent) { SortingOrder = Order };
        var pin = new SceneObject("Pin", badge) { LocalPosition = new Vector3(MachineSymbolArt.CELL_SIZE * 0.27f, MachineSymbolArt.CELL_SIZE * 0.22f, 0f) };
        SceneArt.Feathered(pin, "Glow", ShapeKind.Ellipse, new Vector2(Medal + 30f), Gold.WithAlpha(0.5f), Vector3.Zero, Order, 14f);
        SceneArt.Rays(pin, 12, Medal * 0.62f, 12f, 3f, Gold, 0.55f, 0.9f, Order + 1);
        SceneArt.Ball(pin, "Rim", new Vector2(Medal), SceneArt.Lighter(Gold, 0.45f), GoldDeep, Vector3.Zero, Order + 2);
        SceneArt.Ball(pin, "Face", new Vector2(Medal - 12f), SceneArt.Lighter(face, 0.3f), SceneArt.Darker(face, 0.45f), Vector3.Zero, Order + 3);
        SceneArt.Glyph(pin, "Number", number.ToString(CultureInfo.InvariantCulture), 48f, SceneArt.Hex("#fffde7"), new Vector3(0f, 6f, 0f), Order + 4);
        SceneArt.Rounded(pin, "Ribbon", new Vector2(Medal + 6f, 20f), 8f, SceneArt.Lighter(Gold, 0.3f), GoldDeep, new Vector3(0f, -Medal * 0.42f, 0f), Order + 6);
        SceneArt.Label(pin, "Spins", number == 1 ? "SPIN" : "SPINS", 16f, SceneArt.Hex("#4e2600"), new Vector3(0f, -Medal * 0.42f, 0f), Order + 7);
        SceneArt.Shine(pin, new Vector2(Medal * 0.4f, Medal * 0.16f), new Vector3(-Medal * 0.14f, Medal * 0.24f, 0f), Order + 5, 0.5f);
        badge.SetActive(false);
        return badge;
    }
}
