using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.Presentation.Art;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Lobbies.Tiles.Art;

/// <summary>
/// A machine's big theme picture for the lobby's backdrop wipe, drawn in code over
/// <see cref="Size"/> in the colours of the machine's presentation: a wash of its background
/// colour, glows of its accent and frame colours, rays and a row of faint gems; no lettering, as the
/// backdrop shows through between the tiles and behind their names. Transparent at the edges, so
/// the lobby's own backdrop shows around it.
/// </summary>
public static class LobbyThemeArt
{
    public static readonly Vector2 Size = new(1920f, 1080f);

    /// <summary>The presentation of a built-in machine; any other one gets the default look.</summary>
    public static MachinePresentation PresentationOf(Engine engine, string machineTag)
    {
        ArgumentNullException.ThrowIfNull(engine);
        if (!BuiltInMachines.IsBuiltIn(machineTag) || ResourceManager.Slot.ValueOrNull is not { } resources)
        {
            return new MachinePresentation();
        }

        return BuiltInMachines.Load(machineTag, engine.Log, resources).Settings.presentation ?? new MachinePresentation();
    }

    /// <summary>A new object (at the root) holding the theme picture of <paramref name="machineTag"/>.</summary>
    public static SceneObject Build(string machineTag, MachinePresentation presentation)
    {
        ArgumentNullException.ThrowIfNull(presentation);
        var root = new SceneObject("Theme_" + machineTag);
        var background = SceneArt.Hex(presentation.backgroundColour);
        var accent = SceneArt.Hex(presentation.accentColour);
        var frame = SceneArt.Hex(presentation.frameColour);
        SceneArt.Feathered(root, "Wash", ShapeKind.Ellipse, new Vector2(2000f, 1100f), SceneArt.Lighter(background, 0.1f).WithAlpha(0.55f), new Vector3(0f, -60f, 0f), 1, 420f);
        SceneArt.Feathered(root, "AccentGlow", ShapeKind.Ellipse, new Vector2(1300f, 520f), accent.WithAlpha(0.16f), new Vector3(0f, 250f, 0f), 2, 300f);
        SceneArt.Feathered(root, "FrameGlow", ShapeKind.Ellipse, new Vector2(1700f, 360f), frame.WithAlpha(0.14f), new Vector3(0f, -420f, 0f), 2, 200f);
        for (var i = -4; i <= 4; i++)
        {
            var ray = SceneArt.Feathered(root, "Ray" + i, ShapeKind.Rectangle, new Vector2(110f, 1700f), accent.WithAlpha(0.05f), new Vector3(i * 30f, 620f, 0f), 3, 50f);
            ray.Object.LocalEulerAngles = new Vector3(0f, 0f, i * 12f);
        }

        for (var i = 0; i < 7; i++)
        {
            var at = new Vector3((i - 3) * 300f, -440f + (i % 2 * 40f), 0f);
            SceneArt.Ball(root, "Gem" + i, new Vector2(120f, 120f), accent.WithAlpha(0.18f), SceneArt.Darker(accent, 0.5f).WithAlpha(0.18f), at, 4);
        }
        return root;
    }
}
