using Frelvik.Game.Features.Stubs;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.Wilds.Mirror;

/// <summary>
/// The reel's part of the mirror reels: the middle reel (index 2) spins on the spin that wins free
/// spins and on the first free spin, then stands still showing the tall wild for the rest of the run
/// (also when a free spin wins more) and spins again once the run is used up. Other reels always spin.
/// </summary>
public sealed class ReelMirrorReelsSideExperience : NeutralReelSideExperience
{
    /// <summary>The index of the reel that holds the tall wild.</summary>
    public const int MiddleReel = 2;

    /// <summary>Free spins of the run still to come.</summary>
    public int freespins { get; private set; }

    /// <summary>True until the first free spin of a run has been let spin.</summary>
    public bool isFirstFreeSpinCheck { get; set; } = true;

    public override bool shouldAnimateReel(ISpinResult? previousSpinResult, ISpinResult currentSpinResult, int reelIndex)
    {
        if (reelIndex != MiddleReel || currentSpinResult is null)
        {
            return true;
        }

        if (currentSpinResult.hasScatter)
        {
            var before = freespins;
            freespins += Math.Max(0, currentSpinResult.freeSpins);
            if (before <= 0)
            {
                isFirstFreeSpinCheck = true;
                return true;
            }
        }

        if (freespins >= 1)
        {
            freespins--;
            if (isFirstFreeSpinCheck)
            {
                isFirstFreeSpinCheck = false;
                return true;
            }

            return false;
        }

        isFirstFreeSpinCheck = true;
        return true;
    }
}
