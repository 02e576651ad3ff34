using System.Collections;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Common;

/// <summary>
/// The strip skins' big unlock screen with a check box asking to see such announcements small next
/// time (reported when the screen closes or the download succeeds), and, in auto-spin when
/// <see cref="ShouldAutoCloseOnAutoSpin"/> is set, a close of its own after
/// <see cref="AutoSpinCloseDelay"/> unless the player touched it. The skin names the box's two
/// faces; they are bound on the first frame. Loop thread only.
/// </summary>
public abstract class StripCheckBoxUnlockScreen : StripStageUnlockScreen
{
    private UiButton? boundChecked;
    private UiButton? boundUnchecked;

    public bool m_IsChecked { get; set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; }

    public float AutoSpinCloseDelay { get; set; } = 8f;

    public bool m_HadInteraction { get; private set; }

    /// <summary>The face shown while the box is checked (pressing it unchecks).</summary>
    protected abstract UiButton? CheckedFace { get; }

    /// <summary>The face shown while the box is not checked (pressing it checks).</summary>
    protected abstract UiButton? UncheckedFace { get; }

    /// <summary>Shows the box checked or not (each face enabled only while shown).</summary>
    public void changeCheckState(bool isChecked)
    {
        m_IsChecked = isChecked;
        Face(CheckedFace, isChecked);
        Face(UncheckedFace, !isChecked);
    }

    protected override void OnFirstFrame()
    {
        boundChecked = CheckedFace;
        boundUnchecked = UncheckedFace;
        boundChecked?.Clicked += UncheckPressed;
        boundUnchecked?.Clicked += CheckPressed;
        changeCheckState(m_IsChecked);
        if (IsAutoSpin && ShouldAutoCloseOnAutoSpin)
        {
            StartRoutine(AutoClose());
        }
    }

    protected override void OnPlayPressed() => m_HadInteraction = true;

    protected override void OnClosing() => ReportBox();

    protected override void OnDownloadSucceeded() => ReportBox();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        boundChecked?.Clicked -= UncheckPressed;
        boundUnchecked?.Clicked -= CheckPressed;
        boundChecked = null;
        boundUnchecked = null;
    }

    private static void Face(UiButton? face, bool shown)
    {
        face?.Enabled = shown;
        face?.Object.SetActive(shown);
    }

    private void ReportBox() => onMinimizedValueChanged?.Invoke(m_IsChecked);

    private IEnumerator AutoClose()
    {
        yield return Wait.Seconds(AutoSpinCloseDelay);
        if (!m_HadInteraction)
        {
            m_canChangeStage = false;
            CloseScreen();
        }
    }

    private void UncheckPressed(UiButton button) => Toggle(false);

    private void CheckPressed(UiButton button) => Toggle(true);

    private void Toggle(bool isChecked)
    {
        m_HadInteraction = true;
        changeCheckState(isChecked);
    }
}
