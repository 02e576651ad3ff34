using System.Globalization;
using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.PlayerScreens;

/// <summary>
/// The XP bar of the HUD, the lobby and the trail: the bar (a <see cref="SpriteView"/> or
/// <see cref="ShapeView"/>, normally under a clip so only its part inside the track shows) slides
/// right from its empty position by the fraction of the level's XP, a shine flashes while it moves,
/// and the text shows the level (the percentage while the bar moves). The bar, text, shine and
/// sizes are set by the scene template before the component is created. Loop thread only.
/// </summary>
public sealed partial class LevelProgressBar : Component, ILevelProgressDisplay
{
    public Renderable? m_progressBar { get; set; }

    public TextLabel? m_levelText { get; set; }

    /// <summary>Faded in while the bar moves; it should start transparent.</summary>
    public Renderable? m_progressBarShineSprite { get; set; }

    public float m_shineDuration { get; set; } = 0.8f;

    public float m_tweenDuration { get; set; } = 0.8f;

    /// <summary>When set, the bar's width is fitted to the screen's shape between the two widths below when the component is created.</summary>
    public bool m_shouldAdjustProgressBarWidthByScreenRatio { get; set; }

    public float m_minimumBarWidth { get; set; }

    public float m_maximumBarWidth { get; set; }

    /// <summary>The shown fraction of the level's XP, 0 to 1; the target of a running animation.</summary>
    public float m_progress { get; private set; }

    /// <summary>The distance from the empty to the full bar, in the bar's parent units.</summary>
    public float m_progressBarWidth { get; private set; }

    /// <summary>The running animation, or none.</summary>
    public TweenFlow? m_moveProgressBarFlow { get; private set; }

    /// <summary>The bar's local position when empty.</summary>
    public Vector3 m_progressBarStartPosition { get; private set; }

    /// <summary>Shows <paramref name="level"/> in decimal.</summary>
    public void SetLevel(int level) => SetText(level.ToString(CultureInfo.InvariantCulture));

    protected override void OnCreated()
    {
        if (m_progressBar is null)
        {
            Engine.Log.Error($"LevelProgressBar on '{Name}' has no bar.");
            return;
        }

        if (m_shouldAdjustProgressBarWidthByScreenRatio)
        {
            var low = Math.Min(m_minimumBarWidth, m_maximumBarWidth);
            var high = Math.Max(m_minimumBarWidth, m_maximumBarWidth);
            SetBarWidth(Math.Clamp(Tools.getValueByScreenRatioInRange(m_minimumBarWidth, m_maximumBarWidth), low, high));
        }

        var bar = m_progressBar.Object;
        m_progressBarWidth = BarWidth() * bar.LocalScale.X;
        m_progressBarStartPosition = bar.LocalPosition - new Vector3(m_progressBarWidth, 0f, 0f);
        bar.LocalPosition = m_progressBarStartPosition;
    }

    protected override void OnDestroyed()
    {
        m_moveProgressBarFlow?.Destroy();
        m_moveProgressBarFlow = null;
    }

    private float BarWidth() => m_progressBar switch
    {
        SpriteView sprite => sprite.Size.X,
        ShapeView shape => shape.Size.X,
        _ => 0f,
    };

    private void SetBarWidth(float width)
    {
        switch (m_progressBar)
        {
            case SpriteView sprite:
                sprite.Size = sprite.Size with { X = width };
                break;
            case ShapeView shape:
                shape.Size = shape.Size with { X = width };
                break;
        }
    }

    private void SetText(string text)
    {
        if (m_levelText is not null)
        {
            m_levelText.Text = text;
        }
    }
}
