using Frelvik.Platform.Core;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Game.UI.Screens;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// What shows one feature on the machine screen. The displayers manager calls every displayer of its
/// list, in list order, at each moment of play; a displayer that claims a win with
/// <see cref="hasSideExperienceToDisplay"/> ends its display by calling the win-end action exactly
/// once, with the coins the display adds (0 for a display without coins). The moments a displayer
/// has nothing to do at are neutral by default. Main thread.
/// </summary>
public interface ISideExperienceDisplayer
{
    /// <summary>Set by the machine: queues a screen template for the machine's pause-spot launcher.</summary>
    Action<SceneObject, Action<Screen>>? addScreenToScreenLaunchingQueue { get; set; }

    void SetOnFreeSpinsUpdate(Action onFreeSpinsUpdate)
    {
    }

    void SetOnDisplayWinGain(Action<long> onWinGain)
    {
    }

    void DisplaySideExperience(IWin win, bool isStopSpinPressed, Action<long> onWinEnd);

    void DisplaySideExperienceOnSpinStart(ISpinResult spinResult)
    {
    }

    void DisplaySideExperienceOnFollowUpSpin(ISpinResult spinResult)
    {
    }

    void DisplaySideExperienceOnSpinEnd()
    {
    }

    void DisplayInitialState(ResultSet spinResult)
    {
    }

    void DisplayInitialState(CompositeSpinResult compResultSet)
    {
    }

    bool hasSideExperienceToDisplay(IWin win);

    bool shouldPromptProgressLossOnExit() => false;

    IStageData? getStageDataByContext(MachineStageDataContext context) => null;

    void OnMachineExit()
    {
    }

    bool shouldDisableQuickSpin { get; }

    bool shouldDisableStopSpin { get; }

    void onBetUpPressed()
    {
    }

    void onBetDownPressed()
    {
    }

    void onMaxBetPressed()
    {
    }

    void OnAutoSpinStatusChanged(bool isAutoSpinOn)
    {
    }

    IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => null;

    void handleStopSpin()
    {
    }

    float WaitOnPauseSpot() => 0f;

    /// <summary>The device back key on the machine: true when the display took it (the machine then neither leaves nor asks).</summary>
    bool handleBackKey() => false;
}
