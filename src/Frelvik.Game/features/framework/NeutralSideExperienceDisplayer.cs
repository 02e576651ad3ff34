/*
 * Gives a displayer a do-nothing answer for the moments of play, so that a feature's displayer
 * overrides only the hooks it needs. Notifications have empty bodies, and questions answer false,
 * null or zero, which lets a handler pass on to the next displayer in its list. No hook here reads
 * or changes state.
 */
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Framework;

/// <summary>A displayer that shows nothing: it claims no win, never waits, prompts or hands data on.</summary>
public abstract class NeutralSideExperienceDisplayer : ISideExperienceDisplayer
{
    public Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    public virtual bool shouldDisableQuickSpin => false;

    public virtual bool shouldDisableStopSpin => false;

    public virtual void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate)
    {
    }

    public virtual void SetOnDisplayWinGain(Action<long> onWinGain)
    {
    }

    /// <summary>
    /// Reports the end at once with 0 coins, so a caller waiting on the callback can go on. An
    /// override takes over that duty: it calls onWinEnd exactly once, when its display is over.
    /// </summary>
    public virtual void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd) => onWinEnd(0);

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

    public virtual void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    /// <summary>
    /// Override this together with DisplaySideExperience, since claiming a win promises a display
    /// that ends it.
    /// </summary>
    public virtual bool hasSideExperienceToDisplay(IWin win) => false;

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

    public virtual IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => null;

    public virtual void handleStopSpin()
    {
    }

    /// <summary>
    /// Zero counts as no wait: SideExperienceDisplayHandler then asks the next displayer.
    /// </summary>
    public virtual float WaitOnPauseSpot() => 0f;
}
