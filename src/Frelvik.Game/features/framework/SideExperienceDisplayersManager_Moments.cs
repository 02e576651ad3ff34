/*
 * Starts the machine's display handler and forwards the moments of play to it. The initialize
 * method picks the handler from the machine type and the view, and stores it in displayHandler,
 * which the forwarding methods share. Until then that property is null, so notifications are
 * dropped, not kept for later, and questions fall back to false, zero or null.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Framework;

public sealed partial class SideExperienceDisplayersManager
{
    /// <summary>
    /// Once, when the machine starts: a composite machine (whose view lists its sub-machine views)
    /// gets one list per view, any other machine one list.
    /// </summary>
    public void initialize(IMachineView view, MachineSettings settings, sideExperienceDisplayersDataPack dataPack)
    {
        // Both checks come before anything is changed, so a null argument leaves the first-time
        // walk and the current handler as they were.
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(dataPack);

        // A machine opened while the lobby's walk is due but the server switched the machine's
        // tutorial off completes the walk at once, so the walk's displayer is not made.
        if (LobbyFirstTimeExperienceQuestion.Slot.ValueOrNull is { } firstTime && firstTime.ShouldStartFirstTimeCoinMachineExperience() && firstTime.ShouldDisableMachineTutorial())
        {
            // This has to come before a handler is built, because setSideExperiences asks the same
            // first-time question again when it fills the context for the table's conditions.
            LobbyFirstTimeExperienceQuestion.CompleteCoinMachineExperience();
        }

        if (settings.MACHINE_TYPE == MachineType.COMPOSITE)
        {
            // The machine type alone is not enough: the composite handler needs a view that lists
            // the sub-machine views.
            if (view is ICompositeMachineView composite)
            {
                displayHandler = new CompositeSideExperienceDisplayHandler(composite, settings, dataPack);
                // Leaving here keeps the single-machine handler below from replacing the composite
                // one.
                return;
            }

            LogManager.sharedManager.LogError($"Composite machine '{settings.machineTag}': its view lists no sub-machine views; its features are shown as on a single machine");
        }

        // Also reached by a composite machine whose view did not fit. With no table installed the
        // list is empty, but the handler still exists and can take displayers through
        // addStageData.
        displayHandler = new SideExperienceDisplayHandler(setSideExperiences(settings, dataPack));
    }

    /// <summary>
    /// Call it after initialize: with no handler yet, the displayer is not stored anywhere.
    /// </summary>
    public void addStageData(ISideExperienceDisplayer sideExperienceDisplayer) => displayHandler?.addStageData(sideExperienceDisplayer);

    public void displayInitialState(ResultSet resultSet) => displayHandler?.displayInitialState(resultSet);

    public void displayInitialState(CompositeSpinResult resultSet) => displayHandler?.displayInitialState(resultSet);

    public void handleSpinStart(ISpinResult spinResult) => displayHandler?.handleSpinStart(spinResult);

    /// <summary>
    /// Without a handler neither callback is run, so quick spin and stop spin stay as the caller
    /// has them.
    /// </summary>
    public void handleNextSpinRequest(ISpinResult spinResult, Action shouldDisableQuickspin, Action shouldDisableStopSpin) =>
        displayHandler?.handleNextSpinRequest(spinResult, shouldDisableQuickspin, shouldDisableStopSpin);

    public void handleStopSpin() => displayHandler?.handleStopSpin();

    public void handleWin(IMachineView view, Action<ISideExperienceDisplayer, IMachineView> winAction) => displayHandler?.handleWin(view, winAction);

    /// <summary>
    /// A result of 0 can mean that there is no handler or that no displayer wants a wait; the
    /// caller cannot tell which.
    /// </summary>
    public float WaitOnPauseSpot() => displayHandler?.WaitOnPauseSpot() ?? 0f;

    public IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => displayHandler?.onFreeSpinsScreenOpen();

    public void handleAutoSpin(bool isAutoSpinOn) => displayHandler?.handleAutoSpin(isAutoSpinOn);

    public void handleBetDownPressed() => displayHandler?.handleBetDownPressed();

    public void handleBetUpPressed() => displayHandler?.handleBetUpPressed();

    public void handleMaxBetPressed() => displayHandler?.handleMaxBetPressed();

    public void handleSpinEnd() => displayHandler?.handleSpinEnd();

    /// <summary>
    /// With no handler the conditional call yields null, which becomes false, so nothing here asks
    /// for a prompt.
    /// </summary>
    public bool shouldPromptProgressLoss() => displayHandler?.shouldPromptProgressLoss() ?? false;

    /// <summary>Offers the device back key to the machine's displayers; true when one took it.</summary>
    public bool handleBackKey() => displayHandler?.handleBackKey() ?? false;

    public void handleMachineExit() => displayHandler?.handleMachineExit();

    public IStageData? handleExitStageData() => displayHandler?.handleExitStageData();
}
