using System.Globalization;
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter.NimbrelWheel;

/// <summary>
/// The wheel machine's free-spins screen: it shows the free spins and frames the wheel gave and
/// waits for the player's tap on spin, also in auto-spin. The tap settles the scatter at the number
/// shown (the scatter's own free spins are taken back and the shown ones given), so the machine plays
/// exactly the wheel's count; a second tap does nothing.
/// </summary>
public sealed class NimbrelwheelWinScatterScreen : Component, IScatterWinScreen
{
    public const string TEMPLATE = "NimbrelwheelWinScatterScreen";

    public UiButton? spinButton { get; set; }

    /// <summary>Shows the free spins, and holds the number the tap gives.</summary>
    public TextLabel? m_TextFreeSpins { get; set; }

    public TextLabel? m_TextFrames { get; set; }

    public Screen? screen { get; private set; }

    public string resourceRequestTag { get; private set; } = string.Empty;

    public ScatterWin? m_win { get; private set; }

    public NimbrelWheelFreeSpinScreenSideExperienceDataPack? m_dataPack { get; private set; }

    public bool IsAutoSpin { get; set; }

    private Action? m_onComplete;

    private bool subscribed;

    private int freeSpins;

    private int frames;

    /// <summary>The free spins shown; the text is the store, so a text that is not a number reads as the last number given.</summary>
    public int FreeSpins
    {
        get => m_TextFreeSpins is { } text && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : freeSpins;
        set
        {
            freeSpins = value;
            m_TextFreeSpins?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public int Frames
    {
        get => m_TextFrames is { } text && int.TryParse(text.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) ? shown : frames;
        set
        {
            frames = value;
            m_TextFrames?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        m_onComplete = onComplete;
        resourceRequestTag = machineSettings?.machineTag ?? string.Empty;
        if (win is not ScatterWin scatter)
        {
            LogManager.sharedManager.LogError($"{resourceRequestTag}: the wheel's free-spins screen needs a scatter win, not {win.GetType().Name}; it gives nothing");
            return;
        }

        m_win = scatter;
        var owed = (int)Math.Clamp(scatter.getWinAmount(), int.MinValue, int.MaxValue);
        scatter.DecreaseFreeSpins = owed;
        FreeSpins = owed;
        if (dataPack is NimbrelWheelFreeSpinScreenSideExperienceDataPack pack)
        {
            m_dataPack = pack;
            Frames = pack.Frames;
            FreeSpins = pack.FreeSpins;
        }

        CelebrationSounds.Open(resourceRequestTag, WinScatterScreen.WIN_SOUND);
        if (spinButton is { } button)
        {
            button.Clicked += onSpinClicked;
            subscribed = true;
        }
    }

    protected override void OnStart() => screen = Object.Get<Screen>();

    /// <summary>The first tap settles the win at the shown free spins and closes the screen.</summary>
    public void onSpinClicked(UiButton? button)
    {
        if (!subscribed || m_win is null)
        {
            return;
        }

        subscribed = false;
        if (spinButton is { } spin)
        {
            spin.Clicked -= onSpinClicked;
            spin.Enabled = false;
        }

        m_win.AdditionalFreeSpins = FreeSpins;
        var complete = m_onComplete;
        m_onComplete = null;
        complete?.Invoke();
        onClose();
    }

    public void onClose()
    {
        if ((screen ?? Object.Get<Screen>()) is { } shown)
        {
            shown.onClose += _ => CelebrationSounds.Closed();
            shown.Close();
        }
        else
        {
            CelebrationSounds.Closed();
            Object.Destroy();
        }
    }

    protected override void OnDestroyed()
    {
        if (subscribed && spinButton is { } spin)
        {
            spin.Clicked -= onSpinClicked;
        }

        subscribed = false;
        m_onComplete = null;
    }
}
