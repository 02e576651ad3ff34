using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Collect.SideBar.Themes;

/// <summary>
/// Base of a theme's own collect bar: a scene component on the machine's scene that takes the
/// symbol side bar's display in place of the generic bar. The displayers' manager finds it under the
/// machine, calls <see cref="Init"/> once and uses it as the side bar's displayer. Every operation a
/// theme may change has a neutral default here (a bar win handed to a theme that shows nothing ends
/// at once with 0); the pause spot, stop button, free-spins screen and composite initial state are
/// fixed. Main thread.
/// </summary>
public abstract class AbstractSymbolCollectBarDisplayer : Component, ISideExperienceDisplayer
{
    /// <summary>Ignored: a theme bar queues no screen, and answers none.</summary>
    public virtual Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue
    {
        get => null;
        set
        {
        }
    }

    public virtual bool shouldDisableQuickSpin => false;

    public virtual bool shouldDisableStopSpin => false;

    /// <summary>Hands the machine's settings to the theme (<see cref="init"/>) and answers the bar as the side bar's displayer.</summary>
    public ISideExperienceDisplayer Init(MachineSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        init(settings);
        return this;
    }

    /// <summary>Takes what the theme needs from the machine's settings; called once, before any other moment.</summary>
    protected abstract void init(MachineSettings settings);

    public virtual void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate)
    {
    }

    public virtual void SetOnDisplayWinGain(Action<long> onWinGain)
    {
    }

    /// <summary>Shows one bar win; by default it ends at once with 0.</summary>
    public virtual void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        onWinEnd(0);
    }

    public virtual void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
    }

    public virtual void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
    }

    public virtual void DisplaySideExperienceOnSpinEnd()
    {
    }

    public virtual void DisplayInitialState(ResultSet spinResult)
    {
    }

    /// <summary>A theme bar has no composite state to show.</summary>
    public void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    /// <summary>True for the symbol side bar's wins.</summary>
    public virtual bool hasSideExperienceToDisplay(IWin win) => TemplateSideExperience.Shows(win, SIDE_WIN_TYPE.SYMBOL_SIDEBAR_WIN);

    public virtual bool shouldPromptProgressLossOnExit() => false;

    public virtual IStageData? getStageDataByContext(MachineStageDataContext context) => null;

    public virtual void OnMachineExit()
    {
    }

    public virtual void onBetUpPressed()
    {
    }

    public virtual void onBetDownPressed()
    {
    }

    public virtual void onMaxBetPressed()
    {
    }

    public virtual void OnAutoSpinStatusChanged(bool isAutoSpinOn)
    {
    }

    /// <summary>A theme bar never waits at a pause spot.</summary>
    public float WaitOnPauseSpot() => 0f;

    /// <summary>A theme bar is not hurried by the stop button.</summary>
    public void handleStopSpin()
    {
    }

    /// <summary>A theme bar gives the free-spins screen no data.</summary>
    public IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => null;
}
