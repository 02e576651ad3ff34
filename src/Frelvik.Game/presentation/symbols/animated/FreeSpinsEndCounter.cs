using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Presentation.Symbols.Animated;

/// <summary>
/// Tells, result by result, when a run of free spins ends: it enters the run on the result that
/// wins free spins and leaves it on the result that plays the last one. Cascade steps that another
/// cascade follows are not spins of their own.
/// </summary>
public sealed class FreeSpinsEndCounter
{
    public bool isInFreeSpins;
    public int currentFreeSpinsLeft;

    /// <summary>True exactly for the result that ends a run of free spins; call once per result.</summary>
    public bool isFreeSpinsEnd(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        if (spinResult.spinResultType == SPIN_RESULT_TYPE.CASCADE && spinResult is CascadingSpinResult { hasCascade: true })
        {
            return false;
        }

        currentFreeSpinsLeft += spinResult.freeSpins;
        if (spinResult.freeSpins >= 1 && !isInFreeSpins)
        {
            // The spin that won them uses this one up just below.
            currentFreeSpinsLeft++;
        }

        if (currentFreeSpinsLeft > 0)
        {
            isInFreeSpins = true;
            currentFreeSpinsLeft--;
        }
        else if (isInFreeSpins)
        {
            currentFreeSpinsLeft--;
        }

        if (currentFreeSpinsLeft == 0 && isInFreeSpins)
        {
            isInFreeSpins = false;
            return true;
        }

        return false;
    }
}
