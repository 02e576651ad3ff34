using Frelvik.Game.Features.Collect.ItemsBar.Themes;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// What the sledge and flower screens of a full items set share: the amount, the collect button
/// wired by <see cref="Show"/>, the optional win sound over the faded spin sound, and
/// <see cref="close"/>, which hands control back to the items bar once. The markers a screen moves
/// its pieces to stand beside those pieces under one parent (they are read as local positions, so
/// the screen's own grow-in does not shift them). Main thread.
/// </summary>
public abstract class ThemeItemsWinScreen : Component, ICollectableSymbolSideBarWinScreen
{
    public const float OBJECTS_ANIMATION_DURATION = 0.5f;

    public const float SPIN_SOUND_FADE = 2f;

    private bool closed;

    public SceneObject? m_ScoreTextObj { get; set; }

    public TextLabel? m_ScoreText { get; private set; }

    public UiButton? m_Button { get; set; }

    public long m_WinAmount { get; private set; }

    public Action? m_OnClose { get; private set; }

    public SoundClip? m_WinSoundEffect { get; set; }

    public SceneObject? m_ButtonEndPosition { get; set; }

    public void Show(long winAmount, Action onClose)
    {
        m_WinAmount = winAmount;
        m_OnClose = onClose;
        closed = false;
        m_Button?.Clicked -= OnButton;
        m_Button?.Clicked += OnButton;
        if (m_WinSoundEffect is not null && SoundManager.Slot.ValueOrNull is { } sound)
        {
            sound.stopSpinSound(SPIN_SOUND_FADE);
            sound.playEffect(m_WinSoundEffect);
        }

        Play();
    }

    /// <summary>Unwires the button, closes the screen, brings the spin sound back after a win sound, hands control back and hides the screen; once.</summary>
    public void close()
    {
        if (closed)
        {
            return;
        }

        closed = true;
        m_Button?.Clicked -= OnButton;
        Object.Get<Screen>()?.Close();
        if (m_WinSoundEffect is not null)
        {
            SoundManager.Slot.ValueOrNull?.playSpinSound();
        }

        m_OnClose?.Invoke();
        Object.SetActive(false);
    }

    /// <summary>The screen's own show, started by <see cref="Show"/>.</summary>
    protected abstract void Play();

    /// <summary>Writes the amount with group separators.</summary>
    protected void ShowAmount() => m_ScoreText?.Text = Tools.getNumericFormatString(m_WinAmount);

    protected override void OnCreated() => m_ScoreText = m_ScoreTextObj?.GetInChildren<TextLabel>(includeInactive: true);

    private void OnButton(UiButton button) => close();
}
