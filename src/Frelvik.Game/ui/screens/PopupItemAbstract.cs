using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.UI.Screens;

/// <summary>
/// An info bubble already placed in a screen: hidden until <see cref="Show"/>, then its show
/// animation, <see cref="m_ShowDuration"/> seconds, its close animation, hidden again.
/// </summary>
public class PopupItemAbstract : Component
{
    private Routine? m_ShowCoroutine;
    private Vector3 m_DefaultPosition;

    public Renderable? m_Background { get; set; }

    public TextLabel? m_Title { get; set; }

    public TextLabel? m_Text { get; set; }

    /// <summary>A tap on it hides the bubble.</summary>
    public UiButton? m_Item { get; set; }

    public Renderable? m_darkLayer { get; set; }

    public float m_ShowDuration { get; set; } = 2f;

    public float m_darkLayerAlpha { get; set; } = 0.5f;

    /// <summary>Hides the bubble, places it under <paramref name="parent"/>, sets its texts and starts it again.</summary>
    public void Show(SceneObject? parent, string? text, string? title)
    {
        close();
        Object.SetParent(parent, keepWorldPosition: false);
        Object.LocalPosition = m_DefaultPosition;
        if (m_Text != null && text != null)
        {
            m_Text.Text = text;
        }

        if (m_Title != null && title != null)
        {
            m_Title.Text = title;
        }

        Object.SetActive(true);
        m_ShowCoroutine = StartRoutine(ShowSteps());
    }

    /// <summary>Hides a shown bubble at once.</summary>
    public void close()
    {
        if (!Object.ActiveInHierarchy)
        {
            return;
        }

        StopRoutine(m_ShowCoroutine);
        m_ShowCoroutine = null;
        onClose();
        Object.SetActive(false);
    }

    public virtual void onClose()
    {
    }

    public virtual void startShowAnimation()
    {
    }

    public virtual void startCloseAnimation()
    {
    }

    protected override void OnCreated()
    {
        m_Item?.Clicked += _ => close();
        m_DefaultPosition = Object.LocalPosition;
        close();
    }

    private System.Collections.IEnumerator ShowSteps()
    {
        startShowAnimation();
        yield return Wait.Seconds(m_ShowDuration);
        m_ShowCoroutine = null;
        startCloseAnimation();
    }
}
