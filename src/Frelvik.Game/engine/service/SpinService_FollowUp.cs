using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>A feature's extra spin first, then the free spins left, else none.</summary>
    public FOLLOW_UP_SPIN_TYPE hasFollowUpSpin()
    {
        // Asked three times a spin: without features it is one count and one counter, small
        // enough to be inlined where it is asked; the features are asked in a method of their own.
        if (sideExperiences.Count > 0 && AnyFeatureFollowsUp())
        {
            return FOLLOW_UP_SPIN_TYPE.SIDE_EXP_SPIN;
        }

        return spinCounters.CurrentFreeSpins >= 1 ? FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN : FOLLOW_UP_SPIN_TYPE.NONE;
    }

    // By index, without the enumerator's version checks.
    private bool AnyFeatureFollowsUp()
    {
        var features = sideExperiences;
        for (var i = 0; i < features.Count; i++)
        {
            if (features[i].hasFollowUpSpin())
            {
                return true;
            }
        }

        return false;
    }

    public bool isFollowUpSpinScatter() => hasFollowUpSpin() == FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN;

    public ISpinResult addFreeSpinsToSpinResult(int freeSpins)
    {
        var result = RequireResult();
        SpinRules.AddFreeSpins(spinCounters, sideExperiences, result, freeSpins);
        return result;
    }

    public void decreaseFreeSpinsFromSpinResult(int freeSpins)
    {
        var result = RequireResult();
        spinCounters.CurrentFreeSpins = Math.Max(0, spinCounters.CurrentFreeSpins - freeSpins);
        result.freeSpins -= freeSpins;
    }

    private SpinResult RequireResult() => lastSpinResult ?? throw new InvalidOperationException("no spin was played yet");
}
