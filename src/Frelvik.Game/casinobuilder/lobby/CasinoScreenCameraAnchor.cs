using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Keeps a screen laid out around the stage's origin in front of the casino's camera: it is moved
/// by where the camera stands when it starts following, then by what the camera moves in each late
/// update (so a screen whose own animation moves it keeps that motion). Nothing once the camera is gone.
/// </summary>
public sealed class CasinoScreenCameraAnchor : Component
{
    private Camera? camera;
    private Vector3 last;

    /// <summary>Brings the screen in front of <paramref name="target"/> and follows it from there.</summary>
    public void Follow(Camera target)
    {
        ArgumentNullException.ThrowIfNull(target);
        camera = target;
        last = target.Object.Position;
        Object.Position = Object.Position with { X = Object.Position.X + last.X, Y = Object.Position.Y + last.Y };
    }

    protected override void OnLateUpdate()
    {
        if (camera is not { IsAlive: true })
        {
            return;
        }

        var now = camera.Object.Position;
        if (now.X != last.X || now.Y != last.Y)
        {
            Object.Position = Object.Position with { X = Object.Position.X + now.X - last.X, Y = Object.Position.Y + now.Y - last.Y };
            last = now;
        }
    }
}
