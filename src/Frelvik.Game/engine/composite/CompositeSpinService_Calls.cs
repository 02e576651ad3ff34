using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Composite;

public partial class CompositeSpinService
{
    /// <summary>The last active sub-service with a follow-up spin of its own; else the composite's free spins; else none.</summary>
    public FOLLOW_UP_SPIN_TYPE hasFollowUpSpin()
    {
        var answer = FOLLOW_UP_SPIN_TYPE.NONE;
        foreach (var id in activeMachinesIDs)
        {
            var own = spinServicesList[id].hasFollowUpSpin();
            if (own != FOLLOW_UP_SPIN_TYPE.NONE)
            {
                answer = own;
            }
        }

        if (answer != FOLLOW_UP_SPIN_TYPE.NONE)
        {
            return answer;
        }

        return spinCounters.CurrentFreeSpins >= 1 ? FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN : FOLLOW_UP_SPIN_TYPE.NONE;
    }

    public bool isFollowUpSpinScatter() => hasFollowUpSpin() == FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN;

    public override void addInitialSideExperienceData(ResultSet resultSet) => spinServicesList.ForEach(s => s.addInitialSideExperienceData(resultSet));

    public ResultSet getResultSet(int columns, int rows) => spinServicesList[0].getResultSet(columns, rows);

    /// <summary>The opening grid of every sub-machine, each of its own layout, by sub-machine id.</summary>
    public CompositeResultSet getCompositeResultSet()
    {
        var set = new CompositeResultSet();
        for (var id = 0; id < spinServicesList.Count; id++)
        {
            var table = machineSettings.MACHINE_SETTINGS_LIST[id].GetMachineTableDimensions(log);
            set.resultSets.Add(spinServicesList[id].getResultSet(table.numOfColumns, table.numOfRows));
        }

        return set;
    }

    /// <summary>Adds the sub-machines' features' opening data, each to its own grid, then the composite features' own.</summary>
    public void addInitialSideExperienceData(CompositeResultSet compositeResultSet)
    {
        ArgumentNullException.ThrowIfNull(compositeResultSet);
        for (var id = 0; id < spinServicesList.Count && id < compositeResultSet.resultSets.Count; id++)
        {
            spinServicesList[id].addInitialSideExperienceData(compositeResultSet.resultSets[id]);
        }

        foreach (var feature in sideExperiences.OfType<ICompositeSideExperience>())
        {
            feature.addSideExperienceInitialData(compositeResultSet);
        }
    }

    public void decreaseFreeSpinsFromSpinResult(int freeSpins)
    {
        spinCounters.CurrentFreeSpins = Math.Max(0, spinCounters.CurrentFreeSpins - freeSpins);
        if (lastSpinResult is not null)
        {
            lastSpinResult.freeSpins -= freeSpins;
        }
    }

    public ISpinResult addFreeSpinsToSpinResult(int freeSpins)
    {
        var result = lastSpinResult ?? throw new InvalidOperationException("no spin was played yet");
        SpinRules.AddFreeSpins(spinCounters, sideExperiences, result, freeSpins);
        return result;
    }

    public ISpinResult addBonusToSpinResult(long bonusScore) => lastSpinResult ?? throw new InvalidOperationException("no spin was played yet");

    public ISpinResult addFlyingSackToSpinResult(bool didCatchSack, long win) => lastSpinResult ?? throw new InvalidOperationException("no spin was played yet");

    public void setCompositeActiveMachines(int[] activeMachinesIDs)
    {
    }

    /// <summary>The composite's features are not told the machine closes.</summary>
    public override void onMachineExit()
    {
    }

    /// <summary>The composite's features are not told the game pauses.</summary>
    public override void onApplicationPause(bool isApplicationPaused)
    {
    }

    /// <summary>Bet × lines × (1 + feature tax) of every active sub-machine, each term truncated.</summary>
    public long getTotalBetWithFeatureTax(long bet) => activeMachinesIDs.Sum(id =>
    {
        var sub = machineSettings.MACHINE_SETTINGS_LIST[id];
        return (long)(bet * sub.NUMBER_OF_LINES * (1 + sub.FEATURE_TAX_PERCENTAGE));
    });

    public void forceWinNextSpin() => spinServicesList.ForEach(s => s.forceWinNextSpin());
}
