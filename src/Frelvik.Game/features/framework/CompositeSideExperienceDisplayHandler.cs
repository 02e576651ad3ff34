/*
 * Passes a composite machine's moments on to the feature displayers of its sub-machines and of the
 * machine itself. The constructor builds one list per view and puts the composite view's list
 * last, a position that the composite form of displayInitialState relies on. Plain notifications
 * go through Each, and questions that need one answer go to DisplayerBroadcasts; both work on the
 * flattened copy made by All. A win takes another path, straight to the list kept for the view
 * that raised it.
 */
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.View;
using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The display handler of a composite machine: one displayer list per machine view, the sub-machine
/// views first in the composite view's order, then the composite view with the composite machine's
/// own list. A feature win reaches only the list of the view that raised it; the free-spins screen
/// and pause spots never ask the displayers; every other moment reaches every list.
/// </summary>
public sealed class CompositeSideExperienceDisplayHandler : ISideExperienceDisplayHandler
{
    /// <summary>
    /// An ordered list of pairs and not a dictionary, because broadcasts follow its order and the
    /// last entry must stay the composite view's.
    /// </summary>
    private readonly List<(IMachineView View, List<ISideExperienceDisplayer> Displayers)> viewToExperiencesList = [];

    public CompositeSideExperienceDisplayHandler(ICompositeMachineView view, MachineSettings machineSettings, SideExperienceDisplayersManager.sideExperienceDisplayersDataPack dataPack)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(machineSettings);
        var subSettings = machineSettings.MACHINE_SETTINGS_LIST;
        foreach (var (subView, id) in view.subMachineViews)
        {
            // The id is an index into the sub-machine settings: with three of them 0 to 2 pass,
            // while -1 or 3 is logged and skipped. The skipped view gets no list, so its wins
            // later find no displayer, but the other views still work.
            if (id < 0 || id >= subSettings.Count)
            {
                LogManager.sharedManager.LogError($"Composite machine '{machineSettings.machineTag}': a sub-machine view names settings {id}, outside its {subSettings.Count} sub-machines; its features are not shown");
                continue;
            }

            viewToExperiencesList.Add((subView, SideExperienceDisplayersManager.setSideExperiences(subSettings[id], dataPack)));
        }

        // Must stay after the loop, since the last entry is read as the composite machine's own
        // list.
        viewToExperiencesList.Add((view, SideExperienceDisplayersManager.setSideExperiences(machineSettings, dataPack)));
    }

    /// <summary>The lists in key order, each with its view.</summary>
    public IReadOnlyList<(IMachineView View, List<ISideExperienceDisplayer> Displayers)> viewToExperiencesListDict => viewToExperiencesList;

    /// <summary>
    /// Copied anew on each use, so a displayer that adds another during a broadcast doesn't disturb
    /// the running loop; the added one is reached from the next broadcast on.
    /// </summary>
    private IEnumerable<ISideExperienceDisplayer> All => viewToExperiencesList.SelectMany(e => e.Displayers.ToArray()).ToArray();

    public void displayInitialState(ResultSet resultSet) => Each(d => d.DisplayInitialState(resultSet));

    public IFreeSpinScreenSideExperienceDataPack? onFreeSpinsScreenOpen() => null;

    public void displayInitialState(CompositeSpinResult resultSet)
    {
        // A composite result goes only to the composite machine's own displayers, while the
        // ResultSet form above reaches every list.
        foreach (var displayer in viewToExperiencesList[^1].Displayers.ToArray())
        {
            displayer.DisplayInitialState(resultSet);
        }
    }

    public void addStageData(ISideExperienceDisplayer sideExperienceDisplayer)
    {
        foreach (var entry in viewToExperiencesList)
        {
            // The same instance joins each list, so a win raised by any listed view can reach it.
            entry.Displayers.Add(sideExperienceDisplayer);
        }
    }

    public void handleSpinEnd() => Each(d => d.DisplaySideExperienceOnSpinEnd());

    public void handleAutoSpin(bool isAutoSpinOn) => Each(d => d.OnAutoSpinStatusChanged(isAutoSpinOn));

    public void handleBetDownPressed() => Each(d => d.onBetDownPressed());

    public void handleBetUpPressed() => Each(d => d.onBetUpPressed());

    public void handleMaxBetPressed() => Each(d => d.onMaxBetPressed());

    public bool shouldPromptProgressLoss() => DisplayerBroadcasts.AnyPromptsProgressLoss(All);

    public bool handleBackKey() => DisplayerBroadcasts.AnyTakesBackKey(All);

    public void handleMachineExit() => Each(d => d.OnMachineExit());

    public IStageData? handleExitStageData() => DisplayerBroadcasts.FirstExitStageData(All);

    public void handleSpinStart(ISpinResult spinResult) => Each(d => d.DisplaySideExperienceOnSpinStart(spinResult));

    public void handleNextSpinRequest(ISpinResult spinResult, Action shouldDisableQuickspin, Action shouldDisableStopSpin) =>
        DisplayerBroadcasts.NextSpinRequest(All, spinResult, shouldDisableQuickspin, shouldDisableStopSpin);

    /// <summary>Only the list of this very view; a view without a list shows nothing.</summary>
    public void handleWin(IMachineView view, Action<ISideExperienceDisplayer, IMachineView> winAction)
    {
        // Views are matched by identity, so two views that compare as equal still keep their
        // features apart.
        foreach (var entry in viewToExperiencesList.Where(e => ReferenceEquals(e.View, view)))
        {
            // Iterates over a copy, because the action may lead to a displayer being added to this
            // very list.
            foreach (var displayer in entry.Displayers.ToArray())
            {
                winAction(displayer, view);
            }
        }
    }

    public void handleStopSpin() => Each(d => d.handleStopSpin());

    public float WaitOnPauseSpot() => 0f;

    /// <summary>
    /// Runs in list order on the calling thread; an exception from one displayer ends the broadcast
    /// for those after it.
    /// </summary>
    private void Each(Action<ISideExperienceDisplayer> action)
    {
        foreach (var displayer in All)
        {
            action(displayer);
        }
    }
}
