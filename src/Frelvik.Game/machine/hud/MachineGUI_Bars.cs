using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Machines.Hud;

/// <summary>The HUD's bars, hidden and shown again by a feature that plays a scene of its own over the machine.</summary>
public partial class MachineGUI
{
    /// <summary>How far the bars move off when hidden.</summary>
    public const float HIDDEN_BARS_OFFSET = 100f;

    private float m_BarsOffset;
    private Tween? barsTween;

    public SceneObject? m_BottomAnchor { get; set; }

    public SceneObject? m_TopAnchor { get; set; }

    public SceneObject? m_TopLeftAnchor { get; set; }

    public SceneObject? m_TopRightAnchor { get; set; }

    /// <summary>Whether the bars are hidden.</summary>
    public bool m_HiddenBars { get; private set; }

    /// <summary>The bars' offset: the bottom anchor moves down by it, the top one up, the top corners up and outward.</summary>
    public float barsOffset
    {
        get => m_BarsOffset;
        set
        {
            m_BarsOffset = value;
            Place(m_BottomAnchor, new Vector3(0f, -value, 0f));
            Place(m_TopAnchor, new Vector3(0f, value, 0f));
            Place(m_TopLeftAnchor, new Vector3(-value, value, 0f));
            Place(m_TopRightAnchor, new Vector3(value, value, 0f));
        }
    }

    /// <summary>Moves the bars off over <paramref name="duration"/> and hides them; nothing while they are hidden. A show still sliding stops.</summary>
    public void HideBars(float duration)
    {
        if (m_HiddenBars)
        {
            return;
        }

        m_HiddenBars = true;
        TweenBarsOffset(HIDDEN_BARS_OFFSET, duration);
        SetAnchorsActive(false);
    }

    /// <summary>Brings hidden bars back over <paramref name="duration"/>; nothing while they are shown. A hide still sliding stops.</summary>
    public void ShowBars(float duration)
    {
        if (!m_HiddenBars)
        {
            return;
        }

        m_HiddenBars = false;
        TweenBarsOffset(0f, duration);
        SetAnchorsActive(true);
    }

    // The latest hide or show decides: a slide still running from the call before stops where it is.
    private void TweenBarsOffset(float target, float duration)
    {
        barsTween?.Destroy();
        var tween = new Tween(this, duration).Add(new FloatProperty(nameof(barsOffset), target));
        tween.OnComplete = done =>
        {
            if (ReferenceEquals(barsTween, done))
            {
                barsTween = null;
            }
        };
        barsTween = tween;
        tween.Play();
    }

    private static void Place(SceneObject? anchor, Vector3 offset)
    {
        if (anchor is { IsAlive: true })
        {
            anchor.LocalPosition = offset;
        }
    }

    private void SetAnchorsActive(bool active)
    {
        foreach (var anchor in new[] { m_BottomAnchor, m_TopAnchor, m_TopLeftAnchor, m_TopRightAnchor })
        {
            if (anchor is { IsAlive: true })
            {
                anchor.SetActive(active);
            }
        }
    }
}
