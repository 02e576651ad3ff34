using System.Globalization;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Helpers;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// The plain free-spins announcement: the number of free spins and a close button. The machine
/// hears it is done as soon as the close starts; the close animation runs on behind.
/// </summary>
public sealed class WinScatterScreen : Component, IScatterWinScreen, IBackButtonListener
{
    public const string WIN_SOUND = "scatterwin_sound";

    private Action? m_onComplete;
    private bool closing;

    public UiButton? m_CloseButton { get; set; }

    /// <summary>The object whose text shows the free spins.</summary>
    public SceneObject? TextFreeSpinsObject { get; set; }

    public TextLabel? m_TextFreeSpins { get; private set; }

    public Screen? screen { get; private set; }

    public bool ShouldAutoCloseOnAutoSpin { get; set; }

    public float AutoSpinCloseDelay { get; set; } = 8f;

    public string resourceRequestTag { get; private set; } = string.Empty;

    public IWin? m_win { get; private set; }

    public bool IsAutoSpin { get; set; }

    /// <summary>The free spins shown, as plain digits; 0 when the text reads no number.</summary>
    public int FreeSpins
    {
        get => int.TryParse(m_TextFreeSpins?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var spins) ? spins : 0;
        set => m_TextFreeSpins?.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        resourceRequestTag = machineSettings?.machineTag ?? string.Empty;
        m_onComplete = onComplete;
        m_win = win;
        m_TextFreeSpins = TextFreeSpinsObject?.Get<TextLabel>() ?? TextFreeSpinsObject?.GetInChildren<TextLabel>();
        FreeSpins = (int)Math.Clamp(win.getWinAmount(), int.MinValue, int.MaxValue);
    }

    /// <summary>The close button and the back key: the screen closes and the machine is told at once, once.</summary>
    public void onClose()
    {
        if (closing)
        {
            return;
        }

        closing = true;
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        if (screen != null)
        {
            screen.Close(CelebrationSounds.Closed);
        }
        else
        {
            Object.Destroy();
        }

        RaiseComplete();
    }

    public void onBackButtonPress() => onClose();

    protected override void OnStart()
    {
        screen = Object.Get<Screen>();
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked += OnCloseClicked;
        }

        CelebrationSounds.Open(resourceRequestTag, WIN_SOUND);
        if (IsAutoSpin && ShouldAutoCloseOnAutoSpin)
        {
            StartRoutine(Tools.waitRoutine(AutoSpinCloseDelay, onClose));
        }
    }

    protected override void OnDestroyed()
    {
        if (m_CloseButton != null)
        {
            m_CloseButton.Clicked -= OnCloseClicked;
        }

        // a screen taken away without closing still ends the scatter
        RaiseComplete();
    }

    private void OnCloseClicked(UiButton _) => onClose();

    private void RaiseComplete()
    {
        var complete = m_onComplete;
        m_onComplete = null;
        complete?.Invoke();
    }
}
