/*
 * Draws the money catch's two pictures from shapes and text and has them baked into sprites that
 * the scene then shows by name. Bake pairs each sprite name with its size and its drawing method,
 * and the drawing methods add their parts under the root they are handed. The templates call Bake
 * before they build anything that uses these names.
 */
using System.Numerics;
using Frelvik.Game.Presentation.Art;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Color = Frelvik.Platform.Rendering.Color;

namespace Frelvik.Game.Bonuses.Frenzy3D;

/// <summary>
/// The money catch's sprites, drawn once in code and baked into <see cref="GROUP"/>: the paper
/// bill (shaded whole by its tint) and the "NICE JOB!" title the shine sweeps.
/// </summary>
public static class MoneyCatch3DArt
{
    public const string GROUP = "MoneyCatch3D";
    public const string BILL = "MoneyCatch3DBillSprite";
    public const string NICE_JOB = "MoneyCatch3DNiceJob";
    public const string NICE_JOB_TEXT = "NICE JOB!";

    /// <summary>
    /// The templates use this size for the bill's sprite and touch box and, at 0.8 of it, for its
    /// body box. The corner labels in Bill are placed by fixed numbers, so a new size needs them
    /// moved too.
    /// </summary>
    public static readonly Vector2 BillSize = new(200f, 100f);
    public static readonly Vector2 TitleSize = new(900f, 240f);

    /// <summary>Bakes the sprites not baked yet; the names baked.</summary>
    public static IReadOnlyList<string> Bake(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var jobs = new List<(string Name, Vector2 Size, Action<SceneObject> Draw)>
        {
            (BILL, BillSize, Bill),
            (NICE_JOB, TitleSize, Title),
        };
        // The last argument holds every character the two drawings write: the title's letters, the
        // dollar sign and the digits of the corner labels.
        return SpriteBakes.Bake(engine, GROUP, "MoneyCatch3DBakes", jobs, NICE_JOB_TEXT + "$0123456789");
    }

    private static void Bill(SceneObject root)
    {
        var size = BillSize - new Vector2(8f, 8f);
        SceneArt.Rounded(root, "Paper", size, 8f, SceneArt.Hex("#d9f99d"), SceneArt.Hex("#65a30d"), Vector3.Zero, 1);
        SceneArt.Outline(root, "Border", ShapeKind.RoundedRectangle, size - new Vector2(16f, 16f), 4f, SceneArt.Hex("#365314"), Vector3.Zero, 2, 6f);
        SceneArt.Outline(root, "Inner", ShapeKind.RoundedRectangle, size - new Vector2(30f, 30f), 2f, SceneArt.Hex("#4d7c0f").WithAlpha(0.7f), Vector3.Zero, 2, 4f);
        SceneArt.Ball(root, "Seal", new Vector2(62f, 62f), SceneArt.Hex("#f7fee7"), SceneArt.Hex("#4d7c0f"), Vector3.Zero, 3);
        SceneArt.Glyph(root, "Sign", "$", 44f, SceneArt.Hex("#1a2e05"), new Vector3(0f, -2f, 0f), 4);
        SceneArt.Label(root, "CornerLeft", "100", 20f, SceneArt.Hex("#1a2e05"), new Vector3(-66f, 24f, 0f), 4);
        SceneArt.Label(root, "CornerRight", "100", 20f, SceneArt.Hex("#1a2e05"), new Vector3(66f, -24f, 0f), 4);
        // A corner radius of half the strip's height of 20 gives it fully round ends.
        SceneArt.Shape(root, "Gloss", ShapeKind.RoundedRectangle, new Vector2(size.X - 20f, 20f), Color.White.WithAlpha(0.22f), new Vector3(0f, 30f, 0f), 5).CornerRadius = 10f;
    }

    private static void Title(SceneObject root)
    {
        SceneArt.Feathered(root, "Halo", ShapeKind.Ellipse, new Vector2(640f, 90f), SceneArt.Hex("#fbbf24").WithAlpha(0.4f), Vector3.Zero, 1, 60f);
        // The same text 10 units lower and one layer down, with a wider outline than the front
        // text, so it shows as a dark edge below it.
        var shadow = SceneArt.Glyph(root, "Shadow", NICE_JOB_TEXT, 150f, SceneArt.Hex("#451a03"), new Vector3(0f, -10f, 0f), 2);
        shadow.OutlineWidth = 10f;
        shadow.OutlineColor = SceneArt.Hex("#451a03");
        var text = SceneArt.Glyph(root, "Text", NICE_JOB_TEXT, 150f, SceneArt.Hex("#fde047"), Vector3.Zero, 3);
        text.OutlineWidth = 8f;
        text.OutlineColor = SceneArt.Hex("#b45309");
    }
}
