using Frelvik.Game.Features.Framework;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;
using Frelvik.Platform.Ui;

namespace Frelvik.Game.Machines.Screens.Scatter;

/// <summary>
/// A screen on which the player picks one of the machine's free-spins packages instead of the
/// scatter's own count: the win's own free spins are taken back and the package's are given. Only
/// the first pick counts; the machine hears of it once, when the screen has closed. It waits for
/// the pick in auto-spin too and does not answer the back key.
/// </summary>
public abstract class PickScatterWinScreen : Component, IScatterWinScreen
{
    private readonly List<(UiButton Button, Action<UiButton> Handler)> bound = [];

    public bool m_Picked { get; private set; }

    public ScatterWin? m_Win { get; private set; }

    public bool IsAutoSpin { get; set; }

    protected Action? m_OnComplete { get; private set; }

    /// <summary>The pick buttons in package order: button i picks package i.</summary>
    public IReadOnlyList<UiButton?> PackageButtons => PickButtons;

    /// <summary>The pick buttons in package order: button i picks package i.</summary>
    protected abstract IReadOnlyList<UiButton?> PickButtons { get; }

    public void Construct(MachineSettings? machineSettings, IWin win, IFreeSpinScreenSideExperienceDataPack? dataPack, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        m_OnComplete = onComplete;
        if (win is not ScatterWin scatter)
        {
            LogManager.sharedManager.LogError($"{Object.Name}: a pick screen needs a scatter win, not {win.GetType().Name}; it picks nothing");
            DisableAll();
            return;
        }

        m_Win = scatter;
        scatter.DecreaseFreeSpins = (int)Math.Clamp(scatter.getWinAmount(), int.MinValue, int.MaxValue);
        var packages = PackageFreeSpins(machineSettings);
        var buttons = PickButtons;
        for (var i = 0; i < buttons.Count; i++)
        {
            if (buttons[i] is not { } button)
            {
                continue;
            }

            if (i >= packages.Count)
            {
                // more buttons than packages: the extra ones offer nothing
                button.Enabled = false;
                continue;
            }

            var spins = packages[i];
            var index = i;
            Action<UiButton> handler = _ => Pick(index, spins);
            button.Clicked += handler;
            bound.Add((button, handler));
        }

        CelebrationSounds.Open(machineSettings?.machineTag, WinScatterScreen.WIN_SOUND);
    }

    /// <summary>The free spins of each package in button order: the machine's odds-table packages unless a screen offers others.</summary>
    protected virtual IReadOnlyList<int> PackageFreeSpins(MachineSettings? machineSettings) =>
        [.. (machineSettings?.data.sideExperiencesConfiguration.oddsTableChangeForFreeSpinsSettings.oddsTableFreeSpinsPairDefinitions ?? []).Select(p => p.freeSpinsToTrigger)];

    /// <summary>Told of the first pick, package <paramref name="index"/> with its free spins, before the win takes them.</summary>
    protected virtual void OnPicked(int index, int freeSpins)
    {
    }

    /// <summary>The first pick gives the package's free spins, disables every button and closes the screen.</summary>
    public void onBtnClick(int freeSpins) => Pick(-1, freeSpins);

    private void Pick(int index, int freeSpins)
    {
        if (m_Picked || m_Win == null)
        {
            return;
        }

        m_Picked = true;
        OnPicked(index, freeSpins);
        m_Win.AdditionalFreeSpins = freeSpins;
        DisableAll();
        if (Object.Get<Screen>() is { } screen)
        {
            screen.onClose += _ => Finish();
            screen.Close();
        }
        else
        {
            Object.Destroy();
            Finish();
        }
    }

    protected override void OnDestroyed()
    {
        Unbind();
        Finish();
    }

    private void Finish()
    {
        var complete = m_OnComplete;
        m_OnComplete = null;
        if (complete == null)
        {
            return;
        }

        CelebrationSounds.Closed();
        complete();
    }

    private void DisableAll()
    {
        Unbind();
        foreach (var button in PickButtons)
        {
            button?.Enabled = false;
        }
    }

    private void Unbind()
    {
        foreach (var (button, handler) in bound)
        {
            button.Clicked -= handler;
        }

        bound.Clear();
    }
}
