using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Physics;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Bonuses.Cauldron;

/// <summary>The cauldron's opening (a 2D trigger): an ingredient that falls in is destroyed and paid.</summary>
public sealed class CauldronCollisionScript : Component, ITriggerHandler2D
{
    /// <summary>The object that carries the game.</summary>
    public SceneObject? bonusObject { get; set; }

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        if (overlap.OtherCollider is not CircleCollider2D || !overlap.Other.IsAlive)
        {
            return;
        }

        overlap.Other.Destroy();
        bonusObject?.Get<CauldronFillingBonus>()?.CollisionDetected();
    }
}

/// <summary>The cauldron's outside (a solid 2D collider): whatever strikes it sounds a hit.</summary>
public sealed class OuterCauldronCollisionScript : Component, ICollisionHandler2D
{
    public SceneObject? bonusObject { get; set; }

    public void OnCollisionBegin2D(Collision2D collision) => bonusObject?.Get<CauldronFillingBonus>()?.reactToSideHit();
}

/// <summary>The rising "+N": it floats up by <see cref="m_YOffset"/> growing to 1.5 in 0.8 s, fading over 1 s, then goes.</summary>
public sealed class CauldronFillingPointsScript : Component
{
    public const float RISE_SECONDS = 0.8f;
    public const float FADE_SECONDS = 1f;

    private readonly List<Motion> motions = [];

    public TextLabel? m_Points { get; set; }

    public float m_YOffset { get; set; } = 120f;

    public void SetText(string text) => (m_Points ??= Object.GetInChildren<TextLabel>(includeInactive: true))?.Text = text;

    protected override void OnStart() => tweenToUp();

    public void tweenToUp()
    {
        var rise = new Tween(Object, RISE_SECONDS) { OnComplete = _ => Object.Destroy() }
            .Add(new PositionProperty(new Vector3(0f, m_YOffset, 0f), isRelative: true))
            .Add(new ScaleProperty(new Vector3(1.5f, 1.5f, 1f)));
        motions.Add(rise);
        Engine.Tweens().Play(rise);
        if ((m_Points ??= Object.GetInChildren<TextLabel>()) is { } text)
        {
            var fade = new Tween(text, FADE_SECONDS).Add(ColorProperty.Fade(0f));
            motions.Add(fade);
            Engine.Tweens().Play(fade);
        }
    }

    protected override void OnDestroyed()
    {
        foreach (var motion in motions)
        {
            motion.Destroy();
        }
    }
}

/// <summary>The floor below the cauldron (a 2D trigger): a missed ingredient stops colliding, fades out in 0.2 s and goes.</summary>
public sealed class destructionCollisionScript : Component, ITriggerHandler2D
{
    public const float FADE_SECONDS = 0.2f;

    public void OnTriggerEnter2D(Collision2D overlap)
    {
        ArgumentNullException.ThrowIfNull(overlap);
        destroyItem(overlap.Other);
    }

    public void destroyItem(SceneObject other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Get<CircleCollider2D>() is not { Enabled: true } circle)
        {
            return;
        }

        circle.Enabled = false;
        if (other.GetInChildren<SpriteView>() is { } sprite)
        {
            Engine.Tweens().Play(new Tween(sprite, FADE_SECONDS) { OnComplete = _ => other.Destroy() }.Add(ColorProperty.Fade(0f)));
        }
        else
        {
            other.Destroy();
        }
    }
}
