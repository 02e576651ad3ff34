using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// A wild-reveal object a match-any runner placed on a reel symbol: it pops in from small when shown,
/// and the reel's part removes it (showing the symbol's face again) before the reel shows another result.
/// </summary>
public sealed class MatchAnyReveal : Component
{
    public const float POP_TIME = 0.35f;

    protected override void OnStart()
    {
        Object.LocalScale = new Vector3(0.3f);
        Engine.Tweens().Play(new Tween(Object, POP_TIME) { Ease = Ease.BackOut }.Add(new ScaleProperty(Vector3.One)));
    }
}
