using System.Collections;
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The small form of a mission screen: a notification that waits its turn among the small
/// notifications, pops in, may be closed after 1 s, closes by itself after 1.5 s and lets the next
/// one show. Its maximize button asks for the big form next time and closes it at once.
/// </summary>
public class DailyMissionsMinimizedScreen : AbstractMinimizedScreen
{
    private bool firstShown;
    private bool maximizeBound;

    public Screen? m_Screen { get; set; }

    public UiButton? m_MaximizeButton { get; set; }

    /// <summary>What pops in.</summary>
    public SceneObject? m_Container { get; set; }

    public float m_WaitSecondsBeforeCloseApprovement { get; set; } = 1f;

    public float m_WaitSecondsBeforeAutoClose { get; set; } = 1.5f;

    public BundledPackDailyMissionData? m_Mission { get; protected set; }

    public IGUIExtension? m_ExtensionGUI { get; protected set; }

    public bool m_CanClose { get; protected set; }

    public Action<bool>? m_OnMinimizedValueChanged { get; protected set; }

    public Action? m_OnCloseCallback { get; protected set; }

    public virtual void Initialize(BundledPackDailyMissionData? mission, IGUIExtension? extensionGUI, Action<bool>? onMinimizedValueChanged, Action? onCloseCallback)
    {
        m_Mission = mission;
        m_ExtensionGUI = extensionGUI;
        m_OnMinimizedValueChanged = onMinimizedValueChanged;
        m_OnCloseCallback = onCloseCallback;
    }

    public override void disableButtons()
    {
    }

    public override void enableButtons()
    {
    }

    /// <summary>Its turn in the queue: the form shows.</summary>
    public override void displayScreen()
    {
        Object.SetActive(true);
        if (!maximizeBound && m_MaximizeButton != null)
        {
            maximizeBound = true;
            m_MaximizeButton.Clicked += Maximize;
        }
    }

    /// <summary>Once it may close: the form closes, then its close callback and the queue's next notification.</summary>
    public virtual void close()
    {
        if (!m_CanClose)
        {
            return;
        }

        m_CanClose = false;
        DailyMissionScreenParts.CloseThen(m_Screen, Object, () =>
        {
            m_OnCloseCallback?.Invoke();
            onCloseEvent?.Invoke();
        });
    }

    protected override void OnEnabled()
    {
        if (firstShown)
        {
            return;
        }

        firstShown = true;
        m_Screen ??= Object.Get<Screen>();
        StartRoutine(AfterSeconds(m_WaitSecondsBeforeCloseApprovement, () => m_CanClose = true));
        StartRoutine(AfterSeconds(m_WaitSecondsBeforeAutoClose, close));
    }

    protected override void OnStart()
    {
        if (m_Container != null)
        {
            m_Container.LocalScale = new Vector3(0f, 0f, 1f);
            new Tween(m_Container, 0.5f) { Ease = Ease.Linear }.Add(new ScaleProperty(Vector3.One)).Play();
        }

        var at = Object.LocalPosition;
        Object.LocalPosition = at with { Z = at.Z + 25f };
    }

    protected override void OnDestroyed()
    {
        if (maximizeBound && m_MaximizeButton != null)
        {
            m_MaximizeButton.Clicked -= Maximize;
        }
    }

    private static IEnumerator AfterSeconds(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }

    private void Maximize(UiButton button)
    {
        button.Enabled = false;
        m_OnMinimizedValueChanged?.Invoke(false);
        m_CanClose = true;
        close();
    }
}
