using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.CasinoBuilder.Lobbies;

/// <summary>
/// Moves its object in x and y by as much as the camera moved since the last late update, so an
/// object placed in the world over the HUD or a screen stays over it while the camera pans (its
/// own moves, scale and depth untouched). Nothing while it has no camera, or while it stands
/// under a <see cref="CasinoHudCameraFollower"/>, which already takes it along.
/// </summary>
public sealed class CasinoCameraMoveFollower : Component
{
    private Camera? camera;
    private System.Numerics.Vector3 last;

    /// <summary>The camera followed; its position now is where following starts from.</summary>
    public Camera? target
    {
        get => camera;
        set
        {
            camera = value;
            if (value is { IsAlive: true })
            {
                last = value.Object.Position;
            }
        }
    }

    protected override void OnLateUpdate()
    {
        if (camera is not { IsAlive: true })
        {
            return;
        }

        var now = camera.Object.Position;
        if (now != last && !UnderHudFollower())
        {
            var position = Object.Position;
            Object.Position = position with { X = position.X + now.X - last.X, Y = position.Y + now.Y - last.Y };
        }

        last = now;
    }

    private bool UnderHudFollower()
    {
        for (var up = Object.Parent; up is not null; up = up.Parent)
        {
            if (up.Get<CasinoHudCameraFollower>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
