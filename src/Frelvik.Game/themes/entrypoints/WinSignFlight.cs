using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// The win-level sign's flight across the screen: a copy of the sign template, shown where the
/// template stands, flies to the first stop in 0.2 s (sine out), to the second in 0.5 s and off to
/// the finish in 0.2 s, in world positions.
/// </summary>
internal static class WinSignFlight
{
    public const float FirstLeg = 0.2f;
    public const float MiddleLeg = 0.5f;
    public const float LastLeg = 0.2f;

    /// <summary>A shown copy of <paramref name="entry"/> carrying <paramref name="sprite"/> (kept when empty), beside the template.</summary>
    public static SceneObject Clone(SceneObject entry, string? sprite)
    {
        var clone = entry.Engine.Instantiate(entry, entry.Parent);
        clone.Position = entry.Position;
        if (!string.IsNullOrEmpty(sprite) && clone.Get<SpriteView>() is { } view)
        {
            view.Sprite = sprite;
        }

        clone.SetActive(true);
        return clone;
    }

    /// <summary>The three legs of the flight as one chain (not started).</summary>
    public static TweenChain Chain(SceneObject sign, Vector3 firstStop, Vector3 secondStop, Vector3 finish)
    {
        var chain = new TweenChain();
        chain.Append(new Tween(sign, FirstLeg) { Ease = Ease.SineOut }.Add(new PositionProperty(firstStop)));
        chain.Append(new Tween(sign, MiddleLeg).Add(new PositionProperty(secondStop)));
        chain.Append(new Tween(sign, LastLeg).Add(new PositionProperty(finish)));
        return chain;
    }
}
