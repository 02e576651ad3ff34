using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>A reward that hops off the board: it rises, grows and fades out over <see cref="TWEEN_DURATION"/>, then goes. The caller sets <see cref="m_Reward"/>'s text.</summary>
public sealed class BunnyHopRewardAnimation : Component
{
    public TextLabel? m_Reward { get; set; }

    public float TWEEN_DURATION { get; set; } = 1f;

    /// <summary>World units upward.</summary>
    public float m_YOffset { get; set; }

    public Vector3 scaleVector { get; set; } = new(1.2f, 1.5f, 1f);

    public void playTweenAniamtion()
    {
        new Tween(Object, TWEEN_DURATION) { OnComplete = _ => Object.Destroy() }
            .Add(new PositionProperty(new Vector3(0f, m_YOffset, 0f), isRelative: true))
            .Add(new ScaleProperty(scaleVector))
            .Play();
        m_Reward?.Fade(TWEEN_DURATION, 0f).Play();
    }

    protected override void OnCreated() => playTweenAniamtion();
}
