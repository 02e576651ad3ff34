using System.Collections;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.View;

/// <summary>
/// The own director of a composite machine: when the sub-machines reach the end of their spin it
/// celebrates what belongs to the composite result as a whole (the composite-wide features' wins, the
/// big win, the level-up), holding every sub-view meanwhile. Its pause keys are a set; the key
/// "CompositeDirectorPause" never reaches it. Main thread.
/// </summary>
public sealed partial class CompositeSpinDirector : Component
{
    /// <summary>Seconds a composite big win or level-up is given before the routine goes on.</summary>
    public const double CELEBRATION_SECONDS = 1.0;

    /// <summary>How often a held routine tests its pause keys again.</summary>
    public const double PAUSED_TEST_SECONDS = 0.1;

    public delegate void winCallBack(IWin win);

    public event winCallBack? onWinCallBack;

    /// <summary>Raised at the director's pause spots with the composite view, when no key is held.</summary>
    public Action<ePauseSpotPosition, IMachineView>? onPauseSpot { get; set; }

    public bool wasPaused { get; private set; }

    public IMachineView? compositeView { get; private set; }

    public List<string> currentPauseKeys { get; } = [];

    public List<ISideExperienceDirector> sideExperienceDirectors { get; } = [];

    /// <summary>Holds the view and makes the directors of the composite-wide features the installed table asks for.</summary>
    public void construct(MachineSettings machineSettings, IMachineView view)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(view);
        compositeView = view;
        sideExperienceDirectors.Clear();
        if (SideExperienceDirectorTable.Slot.ValueOrNull is not { } table)
        {
            return;
        }

        var context = new SideExperienceDirectorContext(machineSettings, null, false, false);
        foreach (var row in table.CompositeRows.Where(r => r.Switch(context)))
        {
            sideExperienceDirectors.Add(row.Create(context));
        }
    }

    /// <summary>Holds the routines under <paramref name="pauseKey"/>; a key held already is not added twice.</summary>
    public void Pause(string pauseKey)
    {
        PauseKeys.Hold(currentPauseKeys, pauseKey);
        wasPaused = true;
    }

    /// <summary>Releases <paramref name="pauseKey"/>; the routines go on once no key is held.</summary>
    public void Continue(string pauseKey)
    {
        if (!PauseKeys.Release(currentPauseKeys, pauseKey))
        {
            wasPaused = false;
        }
    }

    /// <summary>A pause spot: raised when no key is held, then a routine that ends once no key is held.</summary>
    public Routine PauseSpot(ePauseSpotPosition pauseSpotPosition) => StartRoutine(PauseSpotSteps(pauseSpotPosition));

    private IEnumerator PauseSpotSteps(ePauseSpotPosition position)
    {
        if (!wasPaused && compositeView is { } view)
        {
            onPauseSpot?.Invoke(position, view);
        }

        while (wasPaused)
        {
            yield return null;
        }
    }

    private void RaiseWin(IWin win) => onWinCallBack?.Invoke(win);

    private bool HasWinSubscribers => onWinCallBack is not null;
}
