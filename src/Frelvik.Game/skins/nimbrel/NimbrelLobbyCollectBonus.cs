using Frelvik.Platform.Animation;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Nimbrel;

/// <summary>The Nimbrel collect-bonus button: COLLECT when ready (animator bool "ready"), the countdown otherwise; a press raises <see cref="onCollect"/> once per ready state.</summary>
public sealed class NimbrelLobbyCollectBonus : Component
{
    public const string READY_BOOL = "ready";
    public const string COLLECT_TRIGGER = "collect";

    private Animator? m_Animator;
    private bool collectedThisState;

    public UiButton? m_Ui { get; private set; }

    public SceneObject? m_TimeTextObject { get; set; }

    public TextLabel? m_TimeText { get; private set; }

    public SceneObject? m_CollectLabelObject { get; set; }

    public event Action? onCollect;

    protected override void OnCreated()
    {
        m_Animator = Object.Get<Animator>();
        m_Ui = Object.Get<UiButton>();
        m_Ui?.Clicked += onClick;
        m_TimeText = m_TimeTextObject?.Get<TextLabel>();
    }

    protected override void OnDestroyed() => m_Ui?.Clicked -= onClick;

    public void updateCollectState(bool canCollect, string newTimeString)
    {
        m_TimeText?.Text = newTimeString ?? string.Empty;
        collectedThisState = false;
        m_Ui?.Enabled = canCollect;
        m_Animator?.SetBool(READY_BOOL, canCollect);
        m_CollectLabelObject?.SetActive(canCollect);
        m_TimeTextObject?.SetActive(!canCollect);
    }

    // A second press on the same ready state would ask the server for the bonus twice.
    private void onClick(UiButton button)
    {
        if (collectedThisState)
        {
            return;
        }

        collectedThisState = true;
        onCollect?.Invoke();
        m_Animator?.SetTrigger(COLLECT_TRIGGER);
    }
}
