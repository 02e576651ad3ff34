/*
 * Runs the full-screen form from opening to its single closing path. Initialize stores the mission
 * and callbacks, and enabling the object then starts the countdown if the form closes by itself.
 * The collect button and the countdown both end in onCollectPressed, which a subclass can override
 * to do more before it calls CloseForm. The check box only changes local state; the owner hears of
 * it at closing.
 */
using System.Collections;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.DailyMissions;

/// <summary>
/// The big form of a mission screen: a full screen with a collect button and a check box (ticked:
/// show the small form next time); an auto-closing form collects by itself after 8 s.
/// </summary>
public class DailyMissionBigScreen : Component
{
    public const string DAILY_MISSION_COMPLETED_BG_TAG = "DailyMissionsCompleted";

    /// <summary>
    /// Set once the collect button has its handler, so that a repeated Initialize does not
    /// subscribe again and make one click collect twice.
    /// </summary>
    private bool bound;
    private Routine? autoClose;

    public Screen? m_Screen { get; set; }

    public SpriteView? m_Background { get; set; }

    public UiButton? m_CollectButton { get; set; }

    public UiButton? m_CheckedBox { get; set; }

    public UiButton? m_UnCheckedBox { get; set; }

    public float m_CloseWindowDelay { get; set; } = 8f;

    public Action? m_OnCloseCallback { get; protected set; }

    public bool m_IsChecked { get; protected set; }

    public bool m_IsMinimized { get; protected set; }

    public bool m_IsAutoClose { get; protected set; }

    public bool m_IsAnimationFinished { get; protected set; }

    public Action<bool>? m_OnMinimizedValueChanged { get; protected set; }

    public IGUIExtension? m_ExtensionGUI { get; protected set; }

    public BundledPackDailyMissionData? m_Mission { get; protected set; }

    /// <summary>Pays the mission's reward through the missions' server; set by the screen that holds the form.</summary>
    public Action<string, Action<long?>>? CollectReward { get; set; }

    /// <summary>A reward this form collected has landed (the mission id).</summary>
    public Action<string>? TaskCollected { get; set; }

    /// <summary>
    /// Must run before the object is enabled, because OnEnabled reads isAutoClose to decide whether
    /// to start the countdown.
    /// </summary>
    public virtual void Initialize(BundledPackDailyMissionData? mission, IGUIExtension? extensionGUI, bool isMinimized, Action<bool>? onMinimizedValueChanged, bool isAutoClose,
        Action? onCloseCallback)
    {
        m_ExtensionGUI = extensionGUI;
        m_Mission = mission;
        m_OnCloseCallback = onCloseCallback;
        m_IsAutoClose = isAutoClose;
        m_IsMinimized = isMinimized;
        m_OnMinimizedValueChanged = onMinimizedValueChanged;
        if (!bound && m_CollectButton != null)
        {
            bound = true;
            m_CollectButton.Clicked += CollectClicked;
        }

        if (m_Background != null && mission != null)
        {
            // The name has to equal the one DailyMissionsArt.Bake builds from the same tag and
            // group id, or the backdrop is not found under it.
            m_Background.Sprite = DAILY_MISSION_COMPLETED_BG_TAG + mission.GroupId;
        }

        // The box starts equal to m_IsMinimized, so CloseForm can tell a changed choice from an
        // untouched one.
        m_IsChecked = isMinimized;
        UpdateCheckBox();
    }

    /// <summary>Closes the form; a changed check box is told first, then the close callback.</summary>
    public virtual void onCollectPressed() => CloseForm();

    /// <summary>Ticks or unticks the box.</summary>
    public void SetChecked(bool isChecked)
    {
        m_IsChecked = isChecked;
        UpdateCheckBox();
    }

    protected void CloseForm()
    {
        // Ends the countdown first, so that a form closed by a click is not collected again when
        // the delay runs out.
        StopRoutine(autoClose);
        DailyMissionScreenParts.CloseThen(m_Screen, Object, () =>
        {
            // Compares with the value given at opening: opened with false and ticked, it reports
            // true; ticked and unticked again, it reports nothing.
            if (m_IsChecked != m_IsMinimized)
            {
                m_OnMinimizedValueChanged?.Invoke(m_IsChecked);
            }

            m_OnCloseCallback?.Invoke();
        });
    }

    protected override void OnCreated()
    {
        m_Screen ??= Object.Get<Screen>();
        if (m_CheckedBox != null && m_UnCheckedBox != null)
        {
            m_CheckedBox.Clicked += Untick;
            m_UnCheckedBox.Clicked += Tick;
        }
    }

    protected override void OnEnabled()
    {
        if (m_IsAutoClose)
        {
            autoClose = StartRoutine(AutoCollect());
        }
    }

    protected override void OnDestroyed()
    {
        // Same condition as in OnCreated, so the handlers are taken off in the pairs in which they
        // were added.
        if (m_CheckedBox != null && m_UnCheckedBox != null)
        {
            m_CheckedBox.Clicked -= Untick;
            m_UnCheckedBox.Clicked -= Tick;
        }

        if (bound && m_CollectButton != null)
        {
            m_CollectButton.Clicked -= CollectClicked;
        }
    }

    private IEnumerator AutoCollect()
    {
        yield return Wait.Seconds(m_CloseWindowDelay);
        onCollectPressed();
    }

    private void UpdateCheckBox()
    {
        if (m_CheckedBox == null || m_UnCheckedBox == null)
        {
            return;
        }

        // The two buttons lie in for one box: exactly one is visible and clickable, and clicking
        // it switches to the other.
        m_CheckedBox.Object.SetActive(m_IsChecked);
        m_CheckedBox.Enabled = m_IsChecked;
        m_UnCheckedBox.Object.SetActive(!m_IsChecked);
        m_UnCheckedBox.Enabled = !m_IsChecked;
    }

    private void Tick(UiButton button) => SetChecked(true);

    private void Untick(UiButton button) => SetChecked(false);

    private void CollectClicked(UiButton button) => onCollectPressed();
}
