using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Lines;

/// <summary>
/// A frame drawn without end by one or two particle objects running round it in the same
/// direction from opposite corners, 2 seconds a lap. The corners come from a sprite's bounds or
/// from four set points. Placed in content; it starts when first active and stops when destroyed.
/// </summary>
public sealed class EndlessLineDrawingFrame : Component
{
    public const float LAP_SECONDS = 2f;

    public bool shouldUseGivenSpriteBounds;

    public SpriteView? spriteToUseBoundsFrom;

    /// <summary>The four frame corners (x and y) when no sprite is used.</summary>
    public Vector3[] framePositions = new Vector3[4];

    public SceneObject? firstParticleSystem;

    /// <summary>May be empty.</summary>
    public SceneObject? secondParticleSystem;

    private Tween? tweenOne;
    private Tween? tweenTwo;

    public Tween? TweenOne => tweenOne;

    public Tween? TweenTwo => tweenTwo;

    protected override void OnCreated()
    {
        var corners = Corners();
        if (firstParticleSystem is not null)
        {
            tweenOne = LapPathProperty.Endless(firstParticleSystem, [corners[0], corners[1], corners[2], corners[3], corners[0]], LAP_SECONDS);
            tweenOne.Play();
        }

        if (secondParticleSystem is not null)
        {
            tweenTwo = LapPathProperty.Endless(secondParticleSystem, [corners[2], corners[3], corners[0], corners[1], corners[2]], LAP_SECONDS);
            tweenTwo.Play();
        }
    }

    protected override void OnDestroyed()
    {
        tweenOne?.Destroy();
        tweenTwo?.Destroy();
    }

    private Vector3[] Corners()
    {
        if (shouldUseGivenSpriteBounds && spriteToUseBoundsFrom is not null)
        {
            var e = spriteToUseBoundsFrom.Size / 2f;
            return [new(-e.X, e.Y, 0f), new(e.X, e.Y, 0f), new(e.X, -e.Y, 0f), new(-e.X, -e.Y, 0f)];
        }

        var corners = new Vector3[4];
        for (var i = 0; i < corners.Length; i++)
        {
            var p = framePositions is { } given && i < given.Length ? given[i] : Vector3.Zero;
            corners[i] = new Vector3(p.X, p.Y, 0f);
        }

        return corners;
    }
}
