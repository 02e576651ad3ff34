using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.SpinEngine.Service;

public partial class SpinService
{
    /// <summary>A feature's extra spin first, then the free spins left, else none.</summary>
    public FOLLOW_UP_SPIN_TYPE hasFollowUpSpin()
    {
        // Asked two or three times a spin: by index, without the enumerator's version checks.
        var features = sideExperiences;
        for (var i = 0; i < features.Count; i++)
        {
            if (features[i].hasFollowUpSpin())
            {
                return FOLLOW_UP_SPIN_TYPE.SIDE_EXP_SPIN;
            }
        }

        return spinCounters.CurrentFreeSpins >= 1 ? FOLLOW_UP_SPIN_TYPE.SCATTER_SPIN : FOLLOW_UP_SPIN_TYPE.NONE;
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
