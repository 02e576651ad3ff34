using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>Keeps the two-point line on its object drawn between two objects, wherever they move. Placed in content.</summary>
public sealed class KeptPointsLineRenderer : Component
{
    public SceneObject? firstPoint;

    public SceneObject? secondPoint;

    private ShapeView? myLineRenderer;

    protected override void OnCreated() => myLineRenderer = Object.Get<ShapeView>();

    protected override void OnLateUpdate()
    {
        if (firstPoint is null || secondPoint is null || myLineRenderer is null)
        {
            return;
        }

        // The line's ends are in its object's units; the points are followed in the world.
        var from = Object.InverseTransformPoint(firstPoint.Position);
        var to = Object.InverseTransformPoint(secondPoint.Position);
        myLineRenderer.From = new(from.X, from.Y);
        myLineRenderer.To = new(to.X, to.Y);
    }
}
