using System.Collections;
using Frelvik.Game.Challenges.DailyMissions;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Challenges.LockBoxes;

/// <summary>The references of a wand tile's template: its four state icons and its button.</summary>
public sealed class BundledLockBoxesWandReferences : Component
{
    public SceneObject? m_UsedIcon { get; set; }

    public SceneObject? m_ExpiredIcon { get; set; }

    public SceneObject? m_NotCompletedIcon { get; set; }

    public SceneObject? m_AvailableIcon { get; set; }

    public UiButton? m_Button { get; set; }
}

/// <summary>
/// The tile of one wand mission in the hub's row, in one of four states, in this order: spent
/// (used icon), available (the wand and its button), expired, not earned yet. Tapping an available
/// wand shows it spent at once and asks the hub to spend it.
/// </summary>
public sealed class BundledLockBoxesWand : Component
{
    private BundledLockBoxesWandReferences? references;
    private bool bound;

    public string Id { get; private set; } = string.Empty;

    public string GroupId { get; private set; } = string.Empty;

    public bool m_IsFinallyCompleted { get; private set; }

    public bool m_IsExpired { get; private set; }

    public bool m_IsUsed { get; private set; }

    /// <summary>The tile was tapped while available (the hub spends the wand).</summary>
    public event Action<BundledLockBoxesWand>? OnPackageButtonClicked;

    public SceneObject? ShownIcon => Icons().FirstOrDefault(i => i is { ActiveSelf: true });

    public bool IsButtonShown => references?.m_Button?.Object.ActiveSelf == true;

    public void Initialize(BundledPackLockBoxesData packageData)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        references = Object.Get<BundledLockBoxesWandReferences>();
        if (!bound && references?.m_Button is { } button)
        {
            bound = true;
            button.Clicked += _ => OnButtonClicked();
        }

        Id = packageData.Id;
        Refresh(packageData);
        SetButtonState(packageData.ActionType == eDailyMissionActionType.Play && m_IsFinallyCompleted && !m_IsUsed);
    }

    public void Refresh(BundledPackLockBoxesData packageData)
    {
        ArgumentNullException.ThrowIfNull(packageData);
        GroupId = packageData.GroupId;
        m_IsFinallyCompleted = packageData.IsFinallyCompleted;
        m_IsExpired = packageData.DurationInSeconds < 1;
        m_IsUsed = packageData.IsUsed;
        setState();
    }

    public void SetButtonState(bool isEnable) => references?.m_Button?.Object.SetActive(isEnable);

    public void OnButtonClicked()
    {
        if (!m_IsFinallyCompleted || m_IsUsed)
        {
            return;
        }

        HideIcons();
        references?.m_UsedIcon?.SetActive(true);
        SetButtonState(false);
        OnPackageButtonClicked?.Invoke(this);
    }

    /// <summary>Shows the tile with its icons faded in after <paramref name="delay"/> × 0.5 s.</summary>
    public void Enable(int delay, Action? onEnd)
    {
        foreach (var icon in Icons().OfType<SceneObject>())
        {
            foreach (var part in icon.GetAllInChildren<Renderable>(includeInactive: true))
            {
                LockBoxesMotion.SetAlpha(part, 0f);
            }
        }

        Object.SetActive(true);
        StartRoutine(FadeIn(delay, onEnd));
    }

    private IEnumerator FadeIn(int delay, Action? onEnd)
    {
        yield return Wait.Seconds(delay * 0.5);
        foreach (var icon in Icons().OfType<SceneObject>())
        {
            StartRoutine(LockBoxesMotion.FadeAll(icon, 1f, 0.2f));
        }

        onEnd?.Invoke();
    }

    private void setState()
    {
        HideIcons();
        var (icon, button) = m_IsUsed ? (references?.m_UsedIcon, false)
            : m_IsFinallyCompleted ? (references?.m_AvailableIcon, true)
            : m_IsExpired ? (references?.m_ExpiredIcon, false)
            : (references?.m_NotCompletedIcon, false);
        icon?.SetActive(true);
        SetButtonState(button);
    }

    private void HideIcons()
    {
        foreach (var icon in Icons())
        {
            icon?.SetActive(false);
        }
    }

    private IEnumerable<SceneObject?> Icons() =>
        references == null ? [] : [references.m_UsedIcon, references.m_AvailableIcon, references.m_ExpiredIcon, references.m_NotCompletedIcon];
}
