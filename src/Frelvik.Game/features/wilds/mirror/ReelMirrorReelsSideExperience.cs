using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Mirror;

/// <summary>
/// The reel's part of the mirror reels: the middle reel (index 2) spins on the spin that wins free
/// spins and on the first free spin, then stands still showing the tall wild for the rest of the run
/// (also when a free spin wins more) and spins again once the run is used up. Other reels always spin.
/// On a part made with its reel the tall wild is drawn as one picture over the reel's cells
/// (<see cref="ColumnPicture"/>).
/// </summary>
public sealed class ReelMirrorReelsSideExperience(MachineSettings? settings = null, Reel? reel = null) : NeutralReelSideExperience(settings?.machineTag, settings, reel)
{
    private readonly ColumnPicture? column = reel is null || settings is null ? null : new ColumnPicture(reel, settings, new HashSet<string>(StringComparer.Ordinal) { MirrorReelsSideExperience.TallWildIdentifier });

    /// <summary>The picture over this reel's tall wild, or none.</summary>
    public SceneObject? ColumnPicture => column?.Picture;

    public override void Reset() => column?.Reset();

    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData) => column?.Add(symbol, symbolData);

    public override void HandleStripList(List<Symbol> stripList) => column?.Place();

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
