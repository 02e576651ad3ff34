using Frelvik.Game.SpinEngine.Composite;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.TestScenes;

/// <summary>
/// A composite feature for tests only: the sub-machines it is given spin from the start and on
/// every spin, and it keeps every composite result the engine calculated (the engine still adds
/// its XP and level-up to the very object after this hook, so read them at the end).
/// </summary>
public sealed class SubMachinesFixture(params int[] activeMachineIDs) : SideExperienceAbstract, ICompositeSideExperience
{
    public List<(CompositeSpinResult Result, long TotalBet)> Results { get; } = [];

    /// <summary>The coins the player was charged: the total bet of every spin that was not a follow-up.</summary>
    public long Staked => Results.Where(r => !r.Result.isFreeSpin).Sum(r => r.TotalBet);

    /// <summary>The coins credited for the spins: their wins and the level-up coins due.</summary>
    public long Credited => Results.Sum(r => r.Result.winAmount + (r.Result.hasLevelUp ? r.Result.levelUpAmount : 0));

    public int[] getInitialStateMachineIDs() => [.. activeMachineIDs];

    public void beforeResultCalculation()
    {
    }

    public int[] getActiveMachinesIDs() => [.. activeMachineIDs];

    public void afterResultCalculation(CompositeSpinResult result, long bet, long totalBet) => Results.Add((result, totalBet));
}
