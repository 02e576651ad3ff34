using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Screens;

/// <summary>A score text on a screen that counts up from 0 to the score when the screen plays it.</summary>
public sealed class ScreenScoreCountUpAnimaton : Component
{
    private long m_Score;
    private long counted;

    /// <summary>The text's object; shown when the count starts.</summary>
    public SceneObject? m_TextObject { get; set; }

    public TextLabel? m_Text { get; private set; }

    /// <summary>Seconds the count takes.</summary>
    public float duration { get; set; } = 1f;

    /// <summary>The score shown, in the shared number format.</summary>
    public long score
    {
        get => m_Score;
        set
        {
            m_Score = value;
            countedScore = value;
        }
    }

    /// <summary>The number the text shows while counting; the score itself stays the count's end.</summary>
    public long countedScore
    {
        get => counted;
        set
        {
            counted = value;
            m_Text?.Text = Tools.getNumericFormatString(value);
        }
    }

    /// <summary>Stops a running count and counts again from 0 to the current score over <see cref="duration"/>.</summary>
    public void playTween()
    {
        var tweens = Engine.Tweens();
        tweens.StopAll(this);
        countedScore = 0;
        new Tween(this, duration) { OnBegin = _ => m_TextObject?.SetActive(true) }
            .Add(new LongProperty(nameof(countedScore), m_Score)).Play();
    }

    protected override void OnCreated() => m_Text = m_TextObject?.GetInChildren<TextLabel>(includeInactive: true);
}
