using System.Numerics;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.DragComponents;

/// <summary>
/// Keeps its object's local x between the local x of <see cref="leftBound"/> and of
/// <see cref="rightBound"/>, and its local y where it was when it was created; z is left alone.
/// The bounds are read once, when the object is created. Every frame.
/// </summary>
public sealed class DragLimit : Component
{
    public SceneObject? leftBound { get; set; }

    public SceneObject? rightBound { get; set; }

    public float minX { get; private set; } = float.NegativeInfinity;

    public float maxX { get; private set; } = float.PositiveInfinity;

    public float minY { get; private set; }

    public float maxY { get; private set; }

    protected override void OnCreated()
    {
        if (leftBound is null || rightBound is null)
        {
            LogManager.sharedManager.LogError("DragLimit on " + Object.Name + " has no left or right bound; only its height is held");
        }

        minX = leftBound?.LocalPosition.X ?? float.NegativeInfinity;
        maxX = rightBound?.LocalPosition.X ?? float.PositiveInfinity;
        minY = maxY = Object.LocalPosition.Y;
    }

    protected override void OnUpdate() => Clamp();

    /// <summary>Puts the object back inside its bounds at once.</summary>
    public void Clamp()
    {
        var at = Object.LocalPosition;
        var x = minX <= maxX ? Math.Clamp(at.X, minX, maxX) : at.X;
        var y = Math.Clamp(at.Y, minY, maxY);
        if (x != at.X || y != at.Y)
        {
            Object.LocalPosition = new Vector3(x, y, at.Z);
        }
    }
}
