using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Composite;

/// <summary>A feature of a composite machine that decides which sub-machines spin.</summary>
public interface ICompositeSideExperience : ISideExperience
{
    int[] getInitialStateMachineIDs();

    void beforeResultCalculation();

    int[] getActiveMachinesIDs();

    void afterResultCalculation(CompositeSpinResult result, long bet, long totalBet);

    /// <summary>Adds the feature's stored progress to the machine's opening grids; most features add none.</summary>
    void addSideExperienceInitialData(CompositeResultSet compositeResultSet)
    {
    }
}
