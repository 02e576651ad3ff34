using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.Ambient;

/// <summary>
/// A free-spins banner that rises into place each time it is shown: from the local position it was
/// made at, 100 units up over 2 s. Shown again, it starts again from that place.
/// </summary>
public sealed class RhinoFreeSpinAnimation : Component
{
    public const float RISE = 100f;
    public const float SECONDS = 2f;

    private Tween? rise;

    /// <summary>The local position the banner had when it was made; every rise starts there.</summary>
    public Vector3 originalPosition { get; set; }

    /// <summary>Back to the start and up again; a rise still running is dropped, so two never pull at once.</summary>
    public void runAnimation()
    {
        rise?.Destroy();
        Object.LocalPosition = originalPosition;
        rise = new Tween(Object, SECONDS).Add(new LocalPositionProperty(originalPosition + new Vector3(0f, RISE, 0f)));
        rise.Play();
    }

    protected override void OnCreated() => originalPosition = Object.LocalPosition;

    protected override void OnEnabled() => runAnimation();

    protected override void OnStart() => runAnimation();
}
