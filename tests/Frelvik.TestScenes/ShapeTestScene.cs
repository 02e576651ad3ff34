/*
 * Builds ten shapes once, then checks them through the draw commands the renderer recorded rather
 * than through the components themselves. The steps added at the end run against the finished
 * scene: they first wait until all ten shapes have been drawn, and the later look-ups by source
 * object rely on that wait.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.TestScenes;

/// <summary>Procedural shapes: fills and outlines, rounded corners, the three gradients, lines of several widths and a feathered glow.</summary>
public sealed class ShapeTestScene : Frelvik.Platform.Hosting.TestScene
{
    protected override void Create(SceneObject root)
    {
        SceneSetup.CameraAndBackdrop(root);
        var gold = Color.FromBytes(255, 200, 60);
        var glow = SceneSetup.At(root, "Glow", new Vector2(0f, 0f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(900f, 300f), Color = gold.WithAlpha(0.3f), Feather = 120f });
        SceneSetup.At(root, "Vertical", new Vector2(-600f, 250f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(300f, 200f), CornerRadius = 40f, Color = gold, GradientBottom = Color.FromBytes(160, 60, 0) });
        SceneSetup.At(root, "Horizontal", new Vector2(0f, 250f), new ShapeView { Size = new Vector2(300f, 200f), Color = Color.Blue, GradientBottom = Color.Green, Gradient = ShapeGradient.Horizontal });
        SceneSetup.At(root, "Radial", new Vector2(600f, 250f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(220f, 220f), Color = Color.White, GradientBottom = Color.Red, Gradient = ShapeGradient.Radial });
        var outline = SceneSetup.At(root, "Outline", new Vector2(-600f, -250f), new ShapeView { Kind = ShapeKind.RoundedRectangle, Size = new Vector2(300f, 200f), CornerRadius = 60f, Filled = false, LineWidth = 6f, Color = Color.White });
        SceneSetup.At(root, "Ring", new Vector2(600f, -250f), new ShapeView { Kind = ShapeKind.Ellipse, Size = new Vector2(200f, 200f), Filled = false, LineWidth = 2f, Color = Color.Yellow });
        for (var i = 0; i < 4; i++)
        {
            // Gives x = -150, -50, 50, 150 with widths 1, 5, 9, 13; each line leans 60 units right
            // over its 200-unit rise.
            var x = -150f + (i * 100f);
            SceneSetup.At(root, $"Line{i}", Vector2.Zero, new ShapeView { Kind = ShapeKind.Line, From = new Vector2(x, -350f), To = new Vector2(x + 60f, -150f), LineWidth = 1f + (i * 4f), Color = Color.White });
        }

        // Six named shapes plus the four lines make ten, so adding or removing a shape means
        // changing this number.
        AddUntilStep("every shape was drawn", () => Shapes().Count() == 10);
        AddAssert("the outline stays an outline", () => Shapes().Single(s => s.Source == outline.Object) is { Filled: false, LineWidth: 6f });
        AddStep("fade the glow", () => glow.Tint = Color.White.WithAlpha(0.5f));
        // Reads the tint apart from the shape's own 0.3 alpha; 0.5 is exact in binary, so plain
        // equality works.
        AddUntilStep("the drawn glow is half as opaque", () => Shapes().Single(s => s.Source == glow.Object).Tint.A == 0.5f);
    }

    /// <summary>
    /// Leaves out the backdrop by its object name; a command without a source passes the filter and
    /// is counted.
    /// </summary>
    private IEnumerable<ShapeCommand> Shapes() =>
        Recorder.LastFrame.Select(r => r.Command).OfType<ShapeCommand>().Where(s => s.Source?.Name != "Backdrop");
}
