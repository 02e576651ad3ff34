using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// Shows one feature win through the displayers: every displayer, in list order, gets the win-gain
/// action; each one that claims the win displays it and then gets the free-spins action. The view is
/// paused once for the win, under its own key, when the first displayer claims it, and continues when
/// the last claimer has ended, so a quick claimer never lets the spin display go on under a slower one.
/// A claimer ends with its win-end action exactly once: each end adds its coins through
/// <c>onWinEnd</c>; a second end of the same claimer is logged and ignored. Main thread.
/// </summary>
public sealed class SideExperienceWinDisplay
{
    public const string PauseKeyPrefix = "SIDE_EXPERIENCE_WIN_";

    private static int lastWin;

    private readonly IWin win;
    private readonly bool isStopSpinPressed;
    private readonly Action<long> onWinGain;
    private readonly Action onFreeSpinsUpdate;
    private readonly Action<long> onWinEnd;
    private readonly string pauseKey = PauseKeyPrefix + Interlocked.Increment(ref lastWin);
    private IMachineView? pausedView;
    private int displaying;
    private bool broadcasting;

    private SideExperienceWinDisplay(IWin win, bool isStopSpinPressed, Action<long> onWinGain, Action onFreeSpinsUpdate, Action<long> onWinEnd)
    {
        this.win = win;
        this.isStopSpinPressed = isStopSpinPressed;
        this.onWinGain = onWinGain;
        this.onFreeSpinsUpdate = onFreeSpinsUpdate;
        this.onWinEnd = onWinEnd;
    }

    /// <summary>Hands <paramref name="win"/>, raised by <paramref name="view"/>, to the manager's displayers; true when any displayer claimed it.</summary>
    public static bool Show(SideExperienceDisplayersManager manager, IMachineView view, IWin win, bool isStopSpinPressed, Action<long> onWinGain, Action onFreeSpinsUpdate, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(win);
        var display = new SideExperienceWinDisplay(win, isStopSpinPressed, onWinGain, onFreeSpinsUpdate, onWinEnd);
        display.broadcasting = true;
        manager.handleWin(view, display.Offer);
        display.broadcasting = false;
        display.ContinueWhenDone();
        return display.pausedView is not null;
    }

    private void Offer(ISideExperienceDisplayer displayer, IMachineView view)
    {
        displayer.SetOnDisplayWinGain(onWinGain);
        if (!displayer.hasSideExperienceToDisplay(win))
        {
            return;
        }

        if (pausedView is null)
        {
            pausedView = view;
            view.Pause(pauseKey);
        }

        displaying++;
        var ended = false;
        displayer.DisplaySideExperience(win, isStopSpinPressed, amount =>
        {
            if (ended)
            {
                LogManager.sharedManager.LogError($"{displayer.GetType().Name} ended its display of a feature win twice; the second end is ignored");
                return;
            }

            ended = true;
            displaying--;
            onWinEnd(amount);
            ContinueWhenDone();
        });
        displayer.SetOnFreeSpinsUpdate(onFreeSpinsUpdate);
    }

    private void ContinueWhenDone()
    {
        if (!broadcasting && displaying == 0 && pausedView is { } view)
        {
            view.Continue(pauseKey);
        }
    }
}
