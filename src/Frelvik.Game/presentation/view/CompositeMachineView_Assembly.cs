using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.View;

public sealed partial class CompositeMachineView
{
    /// <summary>
    /// Makes the view of a composite machine under <paramref name="parent"/> (the machine stage's
    /// object): its director and one sub-view per sub-machine, each over the reels of its id marker.
    /// Null, with the reason logged, when a sub-view cannot be made (its reels or a drum
    /// sub-machine's drums are missing, say); nothing of it is left in the scene then.
    /// </summary>
    public static CompositeMachineView? Create(MachineSettings machineSettings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(parent);
        var view = new SceneObject("MachineViewComposite", parent).Add<CompositeMachineView>();
        if (!view.construct(machineSettings, parent))
        {
            view.machineViews.ForEach(v => v.Object.Destroy());
            view.machineViews.Clear();
            view.Object.Destroy();
            return null;
        }

        return view;
    }

    /// <summary>The director and the sub-views, each subscribed to; false, logged with the machine and the sub-machine's id, when a sub-view cannot be made.</summary>
    public bool construct(MachineSettings machineSettings, SceneObject parent)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        ArgumentNullException.ThrowIfNull(parent);
        _machineSettings = machineSettings;
        director = new SceneObject("CompositeSpinDirector", Object).Add<CompositeSpinDirector>();
        director.construct(machineSettings, this);
        director.onWinCallBack += win => onWin?.Invoke(win, this);
        director.onPauseSpot += OnPauseSpot;
        var subMachines = machineSettings.MACHINE_SETTINGS_LIST.Count == 0 ? [machineSettings] : machineSettings.MACHINE_SETTINGS_LIST;
        for (var id = 0; id < subMachines.Count; id++)
        {
            if (MachineView.Create(subMachines[id], parent, id) is not { } sub)
            {
                LogManager.sharedManager.LogError($"CompositeMachineView: machine '{machineSettings.machineTag}' is not shown: the view of sub-machine {id} ('{subMachines[id].machineTag}') could not be made");
                return false;
            }

            Subscribe(sub);
            machineViews.Add(sub);
        }

        return true;
    }

    private void Subscribe(MachineView sub)
    {
        sub.onDisplayResult += _ => OnSubDisplayResult();
        sub.onWin += (win, from) => onWin?.Invoke(win, from);
        sub.onSpinEnd += OnSubSpinEnd;
        sub.onSpinStart += _ => OnSubSpinStart();
        sub.onNextSpinRequest += nextSpinRequest;
        sub.onStopSpinAvailable += OnSubStopAvailable;
        sub.onSpinAnimationEnd += OnSubAnimationEnd;
        sub.onPauseSpot += OnPauseSpot;
    }
}
