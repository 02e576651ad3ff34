using System.Numerics;

namespace Frelvik.Game.Bonuses.Pinata;

/// <summary>A bat's strike: the world point where it met the pinata.</summary>
public sealed class BatHitEventArgs(Vector2 hitPosition) : EventArgs
{
    public Vector2 HitPosition { get; } = hitPosition;
}
