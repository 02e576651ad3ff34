/*
 * Checks that drawing shapes settles into a state where a frame allocates no managed memory.
 * DrawShapes plays one frame over a fixed set of views and is called once before measuring, then
 * 200 times inside the measured callback. The draw list and the geometry are shared by these
 * calls, because reusing their buffers is what keeps the count at zero.
 */
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Rendering;

namespace Frelvik.Platform.Tests.Rendering;

public sealed class ShapeDrawingAllocationTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Collecting_and_building_shapes_allocates_nothing_per_frame()
    {
        var line = new SceneObject("PayLine").Add(new ShapeView { Kind = ShapeKind.Polyline, LineWidth = 8f, Feather = 12f, Join = LineJoin.Round, Cap = LineCap.Round });
        line.Points.AddRange([new(-400f, 0f), new(-200f, 150f), new(0f, 0f), new(200f, -150f), new(400f, 0f)]);
        ShapeView[] views =
        [
            line,
            new SceneObject("Frame").Add(new ShapeView { Kind = ShapeKind.Polyline, Closed = true, LineWidth = 4f, Points = { new(-50f, -50f), new(50f, -50f), new(50f, 50f), new(-50f, 50f) } }),
            new SceneObject("Panel").Add(new ShapeView { Kind = ShapeKind.RoundedRectangle, CornerRadius = 20f, Size = new Vector2(300f, 200f) }),
            new SceneObject("Ring").Add(new ShapeView { Kind = ShapeKind.Ellipse, Filled = false, LineWidth = 3f }),
            new SceneObject("Stem").Add(new ShapeView { Kind = ShapeKind.Line, From = Vector2.Zero, To = new Vector2(0f, 100f) }),
        ];
        var list = new DrawList();
        var geometry = new ShapeGeometry();
        // Warm-up: whatever the first frame allocates, such as buffers growing to size, must not
        // be counted.
        DrawShapes(views, list, geometry);

        var vertices = 0;
        var allocated = Allocations.Fewest(() =>
        {
            for (var i = 0; i < 200; i++)
            {
                // Moves the middle point between y = 0 and 49, so successive passes build a
                // different stroke and can't just repeat the last one.
                line.Points[2] = new Vector2(0f, i % 50);
                vertices = DrawShapes(views, list, geometry);
            }
        });

        Assert.Equal(0, allocated);
        // Five commands after 200 passes show that the list is emptied each time and that a view
        // adds exactly one.
        Assert.Equal(views.Length, list.Commands.Count);
        Assert.True(vertices > 0);
    }

    /// <summary>One frame's draw phase for the shapes: collect, sort, and build each one's geometry as the window's renderer does.</summary>
    private static int DrawShapes(ShapeView[] views, DrawList list, ShapeGeometry geometry)
    {
        list.Clear();
        foreach (var view in views)
        {
            view.CallCollect(list);
        }

        list.Sort();
        var vertices = 0;
        // Walks by index, since a foreach may allocate an enumerator if the list is exposed
        // through an interface.
        for (var i = 0; i < list.Commands.Count; i++)
        {
            var shape = (ShapeCommand)list.Commands[i];
            // Polylines go through the stroke builder and other kinds through the outline builder.
            // Adding up both counts lets the caller see that geometry was really built.
            vertices += shape.Kind == ShapeKind.Polyline
                ? geometry.BuildStroke(shape.Points, shape.Closed, shape.LineWidth, shape.Feather, shape.Join, shape.Cap, shape.MiterLimit, 1.5f)
                : geometry.BuildOutline(shape, 1.5f).Count;
        }

        return vertices;
    }
}
