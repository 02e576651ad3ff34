/*
 * Spreads each moment of a single machine over one shared, ordered list of displayers.
 * Notifications run through Each, which calls the displayers one after another, while questions
 * stop at the first displayer that gives an answer or go to DisplayerBroadcasts. The list comes
 * from the constructor's caller and is kept, not copied, so its order decides both who is called
 * first and whose answer wins.
 */
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Framework;

/// <summary>The display handler of a single machine: one displayer list, every moment to every displayer in list order.</summary>
public sealed class SideExperienceDisplayHandler(List<ISideExperienceDisplayer> sideExperienceDisplayers) : ISideExperienceDisplayHandler
{
    /// <summary>
    /// A view of the live list, so displayers added later through addStageData show up in it.
    /// </summary>
    public IReadOnlyList<ISideExperienceDisplayer> SideExperienceDisplayers => sideExperienceDisplayers;

    public void displayInitialState(ResultSet resultSet) => Each(d => d.DisplayInitialState(resultSet));

    public IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen()
    {
        foreach (var displayer in sideExperienceDisplayers)
        {
            // Asking stops at the first pack that is not null, so a displayer further down is not
            // told through this call that the screen opened.
            if (displayer.onFreeSpinsScreenOpen() is { } pack)
            {
                return pack;
            }
        }

        return null;
    }

    /// <summary>A composite grid concerns only composite machines.</summary>
    public void displayInitialState(CompositeSpinResult resultSet)
    {
    }

    /// <summary>
    /// Appends at the end: the new displayer is called last, and its answer counts only when those
    /// before it gave none.
    /// </summary>
    public void addStageData(ISideExperienceDisplayer sideExperienceDisplayer) => sideExperienceDisplayers.Add(sideExperienceDisplayer);

    public void handleSpinEnd() => Each(d => d.DisplaySideExperienceOnSpinEnd());

    public void handleAutoSpin(bool isAutoSpinOn) => Each(d => d.OnAutoSpinStatusChanged(isAutoSpinOn));

    public void handleBetDownPressed() => Each(d => d.onBetDownPressed());

    public void handleBetUpPressed() => Each(d => d.onBetUpPressed());

    public void handleMaxBetPressed() => Each(d => d.onMaxBetPressed());

    public bool shouldPromptProgressLoss() => DisplayerBroadcasts.AnyPromptsProgressLoss(sideExperienceDisplayers);

    public bool handleBackKey() => DisplayerBroadcasts.AnyTakesBackKey(sideExperienceDisplayers);

    public void handleMachineExit() => Each(d => d.OnMachineExit());

    public IStageData? handleExitStageData() => DisplayerBroadcasts.FirstExitStageData(sideExperienceDisplayers);

    public void handleSpinStart(ISpinResult spinResult) => Each(d => d.DisplaySideExperienceOnSpinStart(spinResult));

    public void handleNextSpinRequest(ISpinResult spinResult, Action shouldDisableQuickspin, Action shouldDisableStopSpin) =>
        DisplayerBroadcasts.NextSpinRequest(sideExperienceDisplayers, spinResult, shouldDisableQuickspin, shouldDisableStopSpin);

    /// <summary>
    /// No displayer is filtered out here, so winAction itself has to find out whether the displayer
    /// claims the win.
    /// </summary>
    public void handleWin(IMachineView view, Action<ISideExperienceDisplayer, IMachineView> winAction) => Each(d => winAction(d, view));

    public void handleStopSpin() => Each(d => d.handleStopSpin());

    /// <summary>The first positive wait in list order; the displayers after it are not asked.</summary>
    public float WaitOnPauseSpot()
    {
        foreach (var displayer in sideExperienceDisplayers)
        {
            var wait = displayer.WaitOnPauseSpot();
            // Waits are neither added up nor compared: answers of 0, 1.5 and 2 give 1.5, and the
            // third displayer is not called.
            if (wait > 0f)
            {
                return wait;
            }
        }

        return 0f;
    }

    // A displayer added while a broadcast runs (from stage data) is reached from the next broadcast on.
    private void Each(Action<ISideExperienceDisplayer> action)
    {
        // The copy is needed because adding to a List while a foreach runs over it makes the loop
        // throw.
        foreach (var displayer in sideExperienceDisplayers.ToArray())
        {
            action(displayer);
        }
    }
}
