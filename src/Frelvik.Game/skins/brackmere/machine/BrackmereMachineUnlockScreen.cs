using System.Collections;
using Frelvik.Game.Skins.Common;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Skins.Brackmere.Machines;

/// <summary>
/// The Brackmere big unlock screen: the strip skins' screen with a check box asking to see such
/// announcements small next time (reported when the screen closes or the download succeeds), and,
/// in auto-spin, a close of its own after <see cref="AutoSpinCloseDelay"/> unless the player
/// touched it. Loop thread only.
/// </summary>
public sealed class BrackmereMachineUnlockScreen : StripStageUnlockScreen
{
    private bool boxBound;

    public BrackmereSlotsMachineButton? lobbyMachineButton { get; set; }

    /// <summary>The checked face of the check box (a button).</summary>
    public SceneObject? m_CheckedBox { get; set; }

    /// <summary>The unchecked face of the check box (a button).</summary>
    public SceneObject? m_UnCheckedBox { get; set; }

    public bool m_IsChecked { get; set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; }

    public float AutoSpinCloseDelay { get; set; } = 8f;

    public bool m_HadInteraction { get; private set; }

    protected override StripMachineButton? MachineButton => lobbyMachineButton;

    protected override void OnFirstFrame()
    {
        BindBox(true);
        DrawBox();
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
        BindBox(false);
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

    private void DrawBox()
    {
        Face(m_CheckedBox, m_IsChecked);
        Face(m_UnCheckedBox, !m_IsChecked);
    }

    private static void Face(SceneObject? face, bool shown)
    {
        face?.SetActive(shown);
        face?.Get<UiButton>()?.Enabled = shown;
    }

    private void BindBox(bool on)
    {
        if (on == boxBound)
        {
            return;
        }

        boxBound = on;
        if (m_CheckedBox?.Get<UiButton>() is { } checkedFace)
        {
            if (on)
            {
                checkedFace.Clicked += Uncheck;
            }
            else
            {
                checkedFace.Clicked -= Uncheck;
            }
        }

        if (m_UnCheckedBox?.Get<UiButton>() is { } uncheckedFace)
        {
            if (on)
            {
                uncheckedFace.Clicked += Check;
            }
            else
            {
                uncheckedFace.Clicked -= Check;
            }
        }
    }

    private void Uncheck(UiButton button) => Toggle(false);

    private void Check(UiButton button) => Toggle(true);

    private void Toggle(bool isChecked)
    {
        m_HadInteraction = true;
        m_IsChecked = isChecked;
        DrawBox();
    }
}
