using System.Numerics;

namespace Frelvik.Platform.Input;

/// <summary>A pointer event delivered to handlers: where on the screen and in the world, and which collider.</summary>
public readonly record struct PointerEvent(Vector2 ScreenPosition, Vector2 WorldPosition, Collider? Collider);

/// <summary>A hit-test result: the collider hit and its layer.</summary>
public readonly record struct HitResult(Collider Collider, int Layer);
