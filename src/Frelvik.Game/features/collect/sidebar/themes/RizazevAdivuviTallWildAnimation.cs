using System.Numerics;
using Frelvik.Game.UI.Effects;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// The reveal of a tall wild: a mask edge that opens the wild from nothing (220 wide, 0 high) as it
/// and a spark trail climb 550 units in 0.5 s (the trail dies out at the top), then the wild's glow
/// sprite fades away from 1.5 s. The wild is clipped from the mask's start up to the mask, in the
/// mask's parent's space, so the mask and the wild are siblings. The tween group dies with the
/// effect. Main thread.
/// </summary>
public sealed class RizazevAdivuviTallWildAnimation : Component
{
    public const float MASK_WIDTH = 220f;

    public const float RISE = 550f;

    public const float RISE_SECONDS = 0.5f;

    public const float FADE_AT = 1.5f;

    public const float FADE_SECONDS = 0.5f;

    private float maskStart;

    /// <summary>The clipping mask's edge: the wild shows from where it starts up to where it is.</summary>
    public SceneObject? m_Mask { get; set; }

    /// <summary>The mask's size: its width, and its height as the distance it has climbed.</summary>
    public Vector2 maskSize { get; private set; }

    /// <summary>The object the mask clips (the wild's picture).</summary>
    public SceneObject? m_Masked { get; set; }

    public SpriteView? m_Sprite { get; set; }

    public OneTimeParticleTrail? m_Particles { get; set; }

    /// <summary>The running tween group.</summary>
    public TweenFlow? m_Tweens { get; private set; }

    protected override void OnStart()
    {
        maskStart = m_Mask?.LocalPosition.Y ?? 0f;
        Clip(new Vector2(MASK_WIDTH, 0f));
        var flow = new TweenFlow();
        if (m_Mask is { } mask)
        {
            flow.Insert(0f, new Tween(mask, RISE_SECONDS).Add(new LocalPositionProperty(new Vector3(0f, RISE, 0f), isRelative: true)));
        }

        if (m_Particles is { IsAlive: true } particles)
        {
            flow.Insert(0f, new Tween(particles.Object, RISE_SECONDS) { OnComplete = _ => particles.DestroyParticles() }
                .Add(new LocalPositionProperty(new Vector3(0f, RISE, 0f), isRelative: true)));
        }

        if (m_Sprite is { } sprite)
        {
            flow.Insert(FADE_AT, sprite.ColorTo(FADE_SECONDS, Color.White with { A = 0f }, Ease.Linear));
        }

        m_Tweens = flow;
        flow.Play();
    }

    protected override void OnUpdate()
    {
        if (m_Mask is { } mask)
        {
            Clip(new Vector2(MASK_WIDTH, mask.LocalPosition.Y - maskStart));
        }
    }

    protected override void OnDestroyed() => m_Tweens?.Destroy();

    private void Clip(Vector2 size)
    {
        maskSize = size;
        if (m_Masked is { } masked)
        {
            var offset = masked.LocalPosition;
            masked.LocalClip = new ClipRect(new Vector2(-size.X / 2f, maskStart - offset.Y), new Vector2(size.X / 2f, maskStart - offset.Y + size.Y));
        }
    }
}
