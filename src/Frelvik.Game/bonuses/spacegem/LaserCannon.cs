using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Bonuses.SpaceGem;

/// <summary>
/// A downward-firing laser cannon of the space-gem game: a tap turns it towards the pointer, at
/// most 65 degrees either side of straight down, and fires its beam. Main thread only.
/// </summary>
public sealed class LaserCannon : Component, IShipWeapon
{
    public const float MAX_TURN = 65f;

    /// <summary>A cannon that is off never fires.</summary>
    public bool off { get; set; }

    /// <summary>The object carrying the beam; inactive while the beam is stowed.</summary>
    public SceneObject? laserBeam { get; set; }

    /// <summary>The beam on <see cref="laserBeam"/>.</summary>
    public LaserBeam? beam => laserBeam?.Get<LaserBeam>();

    /// <summary>True when the beam is stowed and the cannon is on.</summary>
    public bool CanShoot() => !off && beam is { isRunning: false };

    /// <summary>Turns towards the pointer at <paramref name="screenPoint"/> (screen pixels) and fires; nothing while the beam is out.</summary>
    public void PointAndshoot(Vector2 screenPoint)
    {
        if (beam is not { } shot || shot.isRunning)
        {
            return;
        }

        var p = Engine.ScreenToWorld(screenPoint);
        var c = Object.Position;
        Object.LocalEulerAngles = new Vector3(0f, 0f, AimAngle(c.X, c.Y, p.X, p.Y));
        laserBeam!.SetActive(true);
        shot.ShootLaser();
    }

    public void AddStrength() => beam?.AddStrength();

    public void RemoveStrength() => beam?.RemoveStrength();

    /// <summary>
    /// The cannon's turn about z, in degrees, towards a pointer at (<paramref name="px"/>, <paramref name="py"/>)
    /// for a cannon at (<paramref name="cx"/>, <paramref name="cy"/>), screen pixels: 0 straight below, clamped to ±65.
    /// </summary>
    public static float AimAngle(float cx, float cy, float px, float py)
    {
        var a = MathF.Atan2(py - cy, px - cx) * (180f / MathF.PI) + 90f;
        if (a > MAX_TURN && a < 200f)
        {
            a = MAX_TURN;
        }

        if (a >= 200f || a < -MAX_TURN)
        {
            a = -MAX_TURN;
        }

        return a;
    }
}
