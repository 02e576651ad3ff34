using Frelvik.Game.Features.Framework;

namespace Frelvik.Game.SpinEngine;

/// <summary>A feature of a composite machine that decides which sub-machines spin.</summary>
public interface ICompositeSideExperience : ISideExperience
{
    int[] getInitialStateMachineIDs();

    void beforeResultCalculation();

    int[] getActiveMachinesIDs();

    void afterResultCalculation(CompositeSpinResult result, long bet, long totalBet);
}
