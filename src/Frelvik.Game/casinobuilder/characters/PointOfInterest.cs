using System.Numerics;
using Frelvik.Platform.Core;

namespace Frelvik.Game.CasinoBuilder.Characters;

/// <summary>
/// A sight of the casino that idle characters visit: they walk near <see cref="viewingPoint"/> and
/// look at the component's own world position. Registers with the world's characters while it
/// lives (from its start to its destruction).
/// </summary>
public sealed class PointOfInterest : Component
{
    private CharactersManager? registeredWith;

    /// <summary>Where a visitor stands, as an offset in the component's local space.</summary>
    public Vector3 position { get; set; }

    /// <summary><see cref="position"/> in world space.</summary>
    public Vector3 viewingPoint => Object.TransformPoint(position);

    protected override void OnStart()
    {
        if (CharactersManager.Near(Object) is { } characters)
        {
            characters.RegisterPointOfInterest(this);
            registeredWith = characters;
        }
    }

    protected override void OnDestroyed()
    {
        if (registeredWith is { IsAlive: true } characters)
        {
            characters.RemovePointOfInterest(this);
        }

        registeredWith = null;
    }
}
