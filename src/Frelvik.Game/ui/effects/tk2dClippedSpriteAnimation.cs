using System.Drawing;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>A progress fill: the object's sprite shows from its start up to <see cref="ProgressValue"/> of its width (or height), and can fill in an animation.</summary>
public sealed class tk2dClippedSpriteAnimation : Component
{
    /// <summary>The direction the fill grows in.</summary>
    public enum Orientation
    {
        VERTICAL = 0,
        HORIZONTAL = 1,
    }

    private float m_progressValue;

    public Orientation m_Orientation { get; set; } = Orientation.HORIZONTAL;

    public SpriteView? m_ProgressFillClippedSprite { get; private set; }

    /// <summary>The running fill animation, if any.</summary>
    public Tween? m_progressValueTween { get; private set; }

    /// <summary>The share of the sprite shown, 0 to 1; setting it clips the sprite.</summary>
    public float ProgressValue
    {
        get => m_progressValue;
        set
        {
            m_progressValue = value;
            if (m_ProgressFillClippedSprite is not null)
            {
                m_ProgressFillClippedSprite.Clip = m_Orientation == Orientation.HORIZONTAL
                    ? new RectangleF(0f, 0f, value, 1f)
                    : new RectangleF(0f, 0f, 1f, value);
            }
        }
    }

    /// <summary>
    /// Fills to <paramref name="progress"/> over <paramref name="duration"/> seconds, eased in and out,
    /// then calls <paramref name="onComplete"/>; a fill still running jumps to its end (and calls back) first.
    /// </summary>
    public void StartProgressAnimation(float progress, float duration, Action? onComplete)
    {
        m_progressValueTween?.CompleteNow();
        m_progressValueTween = new Tween(this, duration)
        {
            Ease = Ease.QuadInOut,
            OnComplete = _ => onComplete?.Invoke(),
        }.Add(new FloatProperty(nameof(ProgressValue), progress));
        m_progressValueTween.Play();
    }

    protected override void OnCreated()
    {
        m_ProgressFillClippedSprite = Object.Get<SpriteView>();
        if (m_ProgressFillClippedSprite is null)
        {
            Engine.Log.Error($"'{Name}' has no sprite to clip; the fill shows nothing.");
        }
    }
}
