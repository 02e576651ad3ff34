using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Lobbies.Sibling;

/// <summary>The sibling tiles' pop animations: out from nothing with a bounce, and in to nothing.</summary>
public static class SiblingTilePop
{
    public const float STEP_SECONDS = 0.15f;

    /// <summary>Scale 0, then 1.05, 0.95 and 1, a step each.</summary>
    public static TweenChain PopOut(SceneObject tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        tile.LocalScale = Vector3.Zero;
        return Steps(tile, 1.05f, 0.95f, 1f);
    }

    /// <summary>1.05, then 0, a step each.</summary>
    public static TweenChain PopIn(SceneObject tile)
    {
        ArgumentNullException.ThrowIfNull(tile);
        return Steps(tile, 1.05f, 0f);
    }

    private static TweenChain Steps(SceneObject tile, params float[] scales)
    {
        var chain = new TweenChain();
        foreach (var scale in scales)
        {
            var step = new Tween(tile, STEP_SECONDS) { Ease = Ease.Linear };
            step.Add(new ScaleProperty(new Vector3(scale, scale, 1f)));
            chain.Append(step);
        }

        chain.Play();
        return chain;
    }
}
